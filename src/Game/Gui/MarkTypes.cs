namespace SlotKnight.Game.Gui;

/// <summary>What <see cref="NewNotiManager.NewMark_ShowHide"/> updates: <c>NewMark_ShowHide(MarkTypes.Gacha)</c>.</summary>
public static class MarkTypes
{
    /// <summary>The finger on the spin button: shown to a new player until the first sub-stage is cleared.</summary>
    public const string Finger_ShowHide = "Finger_ShowHide";
    /// <summary>Every mark but the fingers.</summary>
    public const string All_Show = "All_Show";
    public const string All_Hide = "All_Hide";
    /// <summary>The shop marks, while the free gem can be taken.</summary>
    public const string Shop = "Shop";
    /// <summary>The chest mark, while a box of the stage can be opened.</summary>
    public const string Gacha = "Gacha";
    /// <summary>The clover event mark, while the clovers held can be claimed.</summary>
    public const string Clova = "Clova";
    /// <summary>The mission mark, while a stage reward waits.</summary>
    public const string Mission = "Mission";
    /// <summary>The gear button's mark and the four gear-tab marks.</summary>
    public const string PartsInven_All_Hide = "PartsInven_All_Hide";
    public const string PartsInven_Show = "PartsInven_Show";
    public const string PartsInven_Hide = "PartsInven_Hide";
    public const string Part_Sword_Show = "Part_Sword_Show";
    public const string Part_Sword_Hide = "Part_Sword_Hide";
    public const string Part_Helmet_Show = "Part_Helmet_Show";
    public const string Part_Helmet_Hide = "Part_Helmet_Hide";
    public const string Part_Glove_Show = "Part_Glove_Show";
    public const string Part_Glove_Hide = "Part_Glove_Hide";
    public const string Part_Cloak_Show = "Part_Cloak_Show";
    public const string Part_Cloak_Hide = "Part_Cloak_Hide";
}
