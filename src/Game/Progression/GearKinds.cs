using SlotKnight.Game.Core;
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
    public static readonly string[] ByPage = [PartKinds.Weapon, PartKinds.Helmet, PartKinds.Glove, PartKinds.Cloak];

    /// <summary>The page of a kind, or -1 for a text that is none of the four.</summary>
    public static int Page(string kind) => Array.IndexOf(ByPage, kind);

    public static string? KindOfPage(int page) => page >= 0 && page < ByPage.Length ? ByPage[page] : null;

    /// <summary>The gear table of a kind; null for a text that is none of the four.</summary>
    public static GameTable<Stat_Parts>? Table(string kind) => JsonLoader.Instance.PartTable(kind);

    public static int EquippedIndex(MyAccount a, string kind) => kind switch
    {
        PartKinds.Weapon => a.crtMyWeaponListID,
        PartKinds.Helmet => a.crtMyHelmetListID,
        PartKinds.Glove => a.crtMyGloveListID,
        PartKinds.Cloak => a.crtMyCloakListID,
        _ => -1,
    };

    public static void SetEquippedIndex(MyAccount a, string kind, int index)
    {
        switch (kind)
        {
            case PartKinds.Weapon: a.crtMyWeaponListID = index; break;
            case PartKinds.Helmet: a.crtMyHelmetListID = index; break;
            case PartKinds.Glove: a.crtMyGloveListID = index; break;
            case PartKinds.Cloak: a.crtMyCloakListID = index; break;
        }
    }

    /// <summary>A part of the kind is worn.</summary>
    public static bool IsEquipped(MyAccount a, string kind) => kind switch
    {
        PartKinds.Weapon => a.isWeaponEquied,
        PartKinds.Helmet => a.isHelmetEquied,
        PartKinds.Glove => a.isGloveEquied,
        PartKinds.Cloak => a.isCloakEquied,
        _ => false,
    };

    public static void SetEquipped(MyAccount a, string kind)
    {
        switch (kind)
        {
            case PartKinds.Weapon: a.isWeaponEquied = true; break;
            case PartKinds.Helmet: a.isHelmetEquied = true; break;
            case PartKinds.Glove: a.isGloveEquied = true; break;
            case PartKinds.Cloak: a.isCloakEquied = true; break;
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
        return kind is PartKinds.Helmet or PartKinds.Cloak ? !IsEquipped(a, kind) || another : another;
    }
}
