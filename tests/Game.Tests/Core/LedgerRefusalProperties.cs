/*
 * Generates ledger calls and checks that those the rules refuse leave the serialized record
 * unchanged. Refused restates the rules apart from the game's code, using Held for the balance,
 * and the property calls SetMyRes only when it says no.
 */
using System.Text.Json;
using FsCheck.Xunit;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core;

/// <summary>The ledger's refusals, checked over generated calls: a refused call leaves every field of the record as it was.</summary>
public class LedgerRefusalProperties
{
    static readonly string[] kinds = [LedgerOps.Add, LedgerOps.Minus, LedgerOps.Set, "add", "", "Sub"];
    /// <summary>
    /// Mixes IDs the ledger knows with neighbours it does not, such as 8, 11 and 99, so that
    /// unknown IDs come up often.
    /// </summary>
    static readonly int[] ids = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 99, 100, 101];
    static readonly int[] added = [0, 1, 2, 3, 4, 5, 6, 7, 10, 100];
    static readonly int[] spent = [0, 1, 2, 4, 5, 6, 7, 100];
    /// <summary>
    /// The record keeps its data in public fields, which System.Text.Json skips by default; without
    /// this option the comparison would miss them.
    /// </summary>
    static readonly JsonSerializerOptions fields = new() { IncludeFields = true };

    /// <summary>
    /// The default arm stands for gold, ID 100. Unknown IDs never get here, because Refused checks
    /// the spent list first.
    /// </summary>
    static long Held(MyAccount a, int id) => id switch
    {
        0 => a.crtPortionAmount,
        1 => a.crtClovaAmount,
        2 => a.crtGemAmount,
        4 or 5 or 6 => a.crtSwordAmount,
        7 => a.crtSpeGemAmount,
        _ => a.crtGoldAmount,
    };

    /// <summary>The ledger's rules for a refusal, written out on their own.</summary>
    static bool Refused(MyAccount a, string kind, int id, long amount) =>
        amount < 1
        || kind is not (LedgerOps.Add or LedgerOps.Minus or LedgerOps.Set)
        || (kind == LedgerOps.Set && id != 0)
        || (kind == LedgerOps.Add && !added.Contains(id))
        || (kind == LedgerOps.Minus && (!spent.Contains(id) || Held(a, id) < amount));

    [Property(MaxTest = 400)]
    public bool A_refused_ledger_call_changes_no_field_of_the_record(byte kindPick, byte idPick, long amount, int heldSeed)
    {
        using var tw = new TestWorld();
        var a = SaveData.Instance.myAccount;
        // Widened before Math.Abs, which throws for int.MinValue as an int.
        long held = Math.Abs((long)heldSeed);
        a.crtPortionAmount = held;
        a.crtClovaAmount = (int)Math.Min(held, int.MaxValue);
        a.crtGemAmount = held / 2;
        a.crtSwordAmount = held + 3;
        a.crtSpeGemAmount = held % 97;
        a.crtGoldAmount = held * 3;
        a.crtFreeGacha_Parts = held;
        string kind = kinds[kindPick % kinds.Length];
        int id = ids[idPick % ids.Length];
        // Calls the ledger would accept pass without being made.
        if (!Refused(a, kind, id, amount)) return true;
        string before = JsonSerializer.Serialize(a, fields);

        GameManager.Instance.SetMyRes(kind, id, amount);

        return JsonSerializer.Serialize(a, fields) == before;
    }
}
