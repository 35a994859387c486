namespace SlotKnight.Game.Gui;

/// <summary>
/// The names of the window objects, which the window stack records in <c>StateList.lastWinName</c>; a new window
/// takes its name from here, and the scene part that builds it names its object with it.
/// </summary>
public static class WindowNames
{
    /// <summary>No window is open.</summary>
    public const string Normal = "Normal";
    public const string Exit = "Win_Exit";
    public const string SaveNotice = "Win_SaveNotice";
    /// <summary>The symbol help; the timed auto spin and the thunder clock still run under it.</summary>
    public const string HelpSymbols = "Win_Help_Symbols";
    /// <summary>The odds and payout sheet, opened from the symbol help.</summary>
    public const string Odds = "Win_Odds";
    /// <summary>The chest odds sheet, opened from the symbol help.</summary>
    public const string ChestOdds = "Win_ChestOdds";
    /// <summary>The session totals of the spin ledger, opened from the symbol help.</summary>
    public const string SpinTotals = "Win_SpinTotals";
    public const string Backups = "Win_Backups";
    /// <summary>The stop rules chosen as auto spin starts.</summary>
    public const string AutoStop = "Win_AutoStop";
    public const string BossBattle_Success = "Win_BossBattle_Success";
    public const string BossBattle_Fail = "Win_BossBattle_Fail";
    public const string MaxBetUp = "Win_MaxBetUp";
    public const string MaxSwordUp = "Win_MaxSwordUp";
    public const string MaxPotionUp = "Win_MaxPotionUp";
    public const string FreeAutoUp = "Win_FreeAutoUp";
    public const string MainHero = "Win_MainHero";
    /// <summary>The gear window's part information and upgrade window.</summary>
    public const string MainHero_Upgrade = "Win_MainHero_Upgrade";
    public const string MainHero_Sell = "Win_MainHero_Sell";
    public const string MainHero_Help = "Win_MainHero_Help";
    public const string GachaBox = "Win_GachaBox";
    public const string GachaBox_Help = "Win_GachaBox_Help";
    public const string Settings = "Win_Settings";
    /// <summary>The first tutorial, which the settings window's help opens again.</summary>
    public const string FirstTuto = "Win_FirstTuto";
    public const string Review = "Win_Review";
    public const string Rebirth = "Win_Rebirth";
    public const string MainMission = "Win_MainMission";
    /// <summary>The try-battle offer over the mission list.</summary>
    public const string TryBattle = "Win_TryBattle";
    /// <summary>The offline reward.</summary>
    public const string Reconnect = "Win_Reconnect";
    public const string EventStar = "Win_EventStar";
    public const string Shop = "Win_Shop";
    public const string LoopAds = "Win_LoopAds";
    public const string Offerwall = "Win_Offerwall";
}
