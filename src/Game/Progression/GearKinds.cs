using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The four gear kinds and what belongs to each: its page of the gear window, its table, and the record's equipped
/// index and flag. Every gear operation branches on the kind's text through here.
/// </summary>
public static class GearKinds
{
    /// <summary>The kinds by page of the gear window and by the gacha's kind draw.</summary>
    public static readonly string[] ByPage = ["Weapon", "Helmet", "Glove", "Cloak"];

    /// <summary>The page of a kind, or -1 for a text that is none of the four.</summary>
    public static int Page(string kind) => Array.IndexOf(ByPage, kind);

    public static string? KindOfPage(int page) => page >= 0 && page < ByPage.Length ? ByPage[page] : null;

    /// <summary>The gear table of a kind; null for a text that is none of the four.</summary>
    public static GameTable<Stat_Parts>? Table(string kind)
    {
        var loader = JsonLoader.Instance;
        return kind switch
        {
            "Weapon" => loader.tPartWeapon,
            "Helmet" => loader.tPartHelmet,
            "Glove" => loader.tPartGlove,
            "Cloak" => loader.tPartCloak,
            _ => null,
        };
    }

    public static int EquippedIndex(MyAccount a, string kind) => kind switch
    {
        "Weapon" => a.crtMyWeaponListID,
        "Helmet" => a.crtMyHelmetListID,
        "Glove" => a.crtMyGloveListID,
        "Cloak" => a.crtMyCloakListID,
        _ => -1,
    };

    public static void SetEquippedIndex(MyAccount a, string kind, int index)
    {
        switch (kind)
        {
            case "Weapon": a.crtMyWeaponListID = index; break;
            case "Helmet": a.crtMyHelmetListID = index; break;
            case "Glove": a.crtMyGloveListID = index; break;
            case "Cloak": a.crtMyCloakListID = index; break;
        }
    }

    /// <summary>A part of the kind is worn.</summary>
    public static bool IsEquipped(MyAccount a, string kind) => kind switch
    {
        "Weapon" => a.isWeaponEquied,
        "Helmet" => a.isHelmetEquied,
        "Glove" => a.isGloveEquied,
        "Cloak" => a.isCloakEquied,
        _ => false,
    };

    public static void SetEquipped(MyAccount a, string kind)
    {
        switch (kind)
        {
            case "Weapon": a.isWeaponEquied = true; break;
            case "Helmet": a.isHelmetEquied = true; break;
            case "Glove": a.isGloveEquied = true; break;
            case "Cloak": a.isCloakEquied = true; break;
        }
    }

    /// <summary>
    /// Whether the item at <paramref name="index"/> may be equipped or sold: never the worn one, and a weapon or glove
    /// only while another is owned; a helmet or cloak also whenever none of the kind is worn.
    /// </summary>
    public static bool CanEquipOrSell(MyAccount a, string kind, int index)
    {
        var list = a.PartList(kind);
        if (list == null || index < 0 || index >= list.Count) return false;
        bool another = list.Count > 1 && index != EquippedIndex(a, kind);
        return kind is "Helmet" or "Cloak" ? !IsEquipped(a, kind) || another : another;
    }
}
