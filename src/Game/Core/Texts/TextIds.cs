namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// Every id of the text table that code or scenes show; nothing names a text by a bare number. Ids come in
/// blocks of a thousand by where the text is shown; a new text takes the next free id of its block and a row
/// in Data/LocalText.json with all thirteen languages.
/// <list type="bullet">
/// <item>10000–10999: start and loading scene (10000 itself is the offline-reward notice)</item>
/// <item>11000–11999: HUD and the main screen's side buttons</item>
/// <item>12000–12999: slot machine</item>
/// <item>13000–13999: battle and boss battle</item>
/// <item>14000–14999: windows in general: buttons, exit, settings</item>
/// <item>15000–15999: progression windows: gear, chests, rebirth, missions, clover event</item>
/// <item>16000–16999: shop, advertisements, offerwall, games service</item>
/// <item>17000–17999: the player's instruments: odds sheet, spin ledger, auto-spin stop rules, save backups, notation, comfort</item>
/// <item>90000–90999: notifications</item>
/// </list>
/// </summary>
public static class TextIds
{
    /// <summary>Title and body of the offline-reward notification.</summary>
    public const int Notice_Reconnect = 10000;
    public const int Loading_Now = 10001;
    /// <summary>The game's name.</summary>
    public const int Loading_Title = 10002;
    /// <summary>Play hints; the loading screen shows one of them.</summary>
    public static readonly int[] Loading_Tips = [10003, 10004, 10005, 10006, 10007, 10008];

    /// <summary>The offline reward window; {0} is a time ("02:00:00") or an amount.</summary>
    public const int Reconnect_Title = 10100;
    public const int Reconnect_TimeAway = 10101;
    public const int Reconnect_CapReached = 10102;
    public const int Reconnect_CapNotReached = 10103;
    public const int Reconnect_Potions = 10104;
    public const int Reconnect_PotionsFull = 10105;
    public const int Reconnect_ThunderEnded = 10106;
    public const int Reconnect_ThunderNone = 10107;
    public const int Reconnect_Gold = 10108;

    /// <summary>The notice of unreadable preferences: what happened, how they go on, a file that could not be moved.</summary>
    public const int PrefsNotice_Unreadable = 10200;
    public const int PrefsNotice_FromBackup = 10201;
    public const int PrefsNotice_Fresh = 10202;
    /// <summary>The notice of a save that could not be written, and that play goes on.</summary>
    public const int SaveNotice_WriteFailed = 10203;
    public const int SaveNotice_WriteGoesOn = 10204;
    public const int PrefsNotice_NotMoved = 10205;

    public const int Hud_Gear = 11000;
    public const int Hud_Chests = 11001;
    public const int Hud_Missions = 11002;
    public const int Hud_Rebirth = 11003;
    public const int Hud_CloverEvent = 11004;
    public const int Hud_Shop = 11005;
    public const int Hud_FreeGems = 11006;
    public const int Hud_Thunder = 11007;
    public const int Hud_BossBattle = 11008;
    public const int Hud_GiveUp = 11009;
    /// <summary>On the boss call button of the last stage, whose boss is not out yet.</summary>
    public const int Hud_BossComingSoon = 11010;

    public const int Slot_Spin = 12000;
    public const int Slot_Auto = 12001;
    public const int Slot_Combo = 12002;
    public const int Slot_Jackpot = 12003;
    public const int Slot_Bet = 12004;
    public const int Slot_Symbols = 12005;
    /// <summary>The mark on the bet button at the stage's highest bet.</summary>
    public const int Slot_Max = 12006;
    /// <summary>The symbol help window: what each symbol pays, and the three values it fills in.</summary>
    public const int Slot_HelpPotion = 12007;
    public const int Slot_HelpClover = 12008;
    public const int Slot_HelpGem = 12009;
    public const int Slot_HelpThunder = 12010;
    public const int Slot_HelpSword = 12011;
    public const int Slot_HelpThreeOfAKind = 12012;
    public const int Slot_HelpThunderPower = 12013;
    public const int Slot_HelpThunderSpeed = 12014;
    /// <summary>The timed auto-spin offer.</summary>
    public const int Slot_AutoOfferTitle = 12015;
    public const int Slot_AutoOfferBody = 12016;
    public const int Slot_WatchAd = 12017;
    /// <summary>The potion-ad button in the spin button's place.</summary>
    public const int Slot_FreePotions = 12018;

    public const int Battle_Victory = 13000;
    public const int Battle_Defeat = 13001;
    public const int Battle_TryAgain = 13002;

    public const int Boss_Reward = 13010;
    public const int Boss_Claim = 13011;
    /// <summary>The hint over the boss result's multiplier needle.</summary>
    public const int Boss_AdsMulti = 13012;
    public const int Boss_FailBody = 13013;
    public const int Boss_MaxBetUp = 13014;
    public const int Boss_SwordUp = 13015;
    public const int Boss_PotionUp = 13016;
    public const int Boss_FreeAutoUp = 13017;
    /// <summary>The word over the number of the new-stage banner.</summary>
    public const int Boss_Stage = 13018;
    public const int Boss_MissionReward = 13019;
    public const int Boss_SwordsPerStrike = 13020;
    public const int Thunder_Body = 13021;

    public const int Win_OK = 14000;
    public const int Win_Cancel = 14001;
    public const int Win_Close = 14002;
    public const int Win_Yes = 14003;
    public const int Win_No = 14004;
    public const int Win_Settings = 14005;
    public const int Win_ExitQuestion = 14006;
    public const int Win_Quit = 14007;
    /// <summary>The exit window's second button: rate the game in its store, then quit.</summary>
    public const int Win_Review = 14008;
    /// <summary>
    /// The notice of a save that could not be read: what happened, where the file was kept ({0} the name it now
    /// has), or that it could not be moved ({0} its name), and whether play goes on from the backup or fresh.
    /// </summary>
    public const int SaveNotice_Title = 14009;
    public const int SaveNotice_Unreadable = 14010;
    public const int SaveNotice_KeptAside = 14011;
    public const int SaveNotice_NotMoved = 14012;
    public const int SaveNotice_FromBackup = 14013;
    public const int SaveNotice_Fresh = 14014;

    /// <summary>The hero gear window: its pages, status lines, actions and help.</summary>
    public const int Gear_Title = 15000;
    public const int Gear_Weapon = 15001;
    public const int Gear_Helmet = 15002;
    public const int Gear_Glove = 15003;
    public const int Gear_Cloak = 15004;
    public const int Gear_Power = 15005;
    public const int Gear_GoldBonus = 15006;
    public const int Gear_Grip = 15007;
    public const int Gear_Speed = 15008;
    public const int Gear_Upgrade = 15009;
    public const int Gear_Equip = 15010;
    public const int Gear_Sell = 15011;
    public const int Gear_Empty = 15012;
    public const int Gear_MaxLevel = 15013;
    public const int Gear_Unlock = 15014;
    public const int Gear_SellQuestion = 15015;
    public const int Gear_Copies = 15016;
    public const int Gear_HelpTitle = 15017;
    public const int Gear_HelpWeapon = 15018;
    public const int Gear_HelpHelmet = 15019;
    public const int Gear_HelpCloak = 15020;
    public const int Gear_HelpUpgrade = 15021;
    public const int Gear_UpgradeTitle = 15022;
    public const int Gear_DragHint = 15023;
    public const int Gear_HelpGlove = 15190;
    /// <summary>The chests window and its help.</summary>
    public const int Gacha_Title = 15200;
    public const int Gacha_GoldBox = 15201;
    public const int Gacha_GemBox = 15202;
    public const int Gacha_Free = 15203;
    public const int Gacha_Remain = 15205;
    public const int Gacha_Speed = 15206;
    public const int Gacha_HelpTitle = 15207;
    public const int Gacha_PartsPerBox = 15208;
    public const int Gacha_Stars = 15209;
    public const int Gacha_Chance = 15210;
    public const int Gacha_FromStage = 15211;
    public const int Gacha_AdsHint = 15212;
    public const int Gacha_Body = 15213;
    public const int Settings_Sound = 14100;
    public const int Settings_Notifications = 14101;
    public const int Settings_Graphics = 14102;
    public const int Settings_Language = 14103;
    /// <summary>Each column holds its own language's name, so the settings window names the language it shows.</summary>
    public const int Settings_LanguageName = 14104;
    public const int Settings_Rate = 14105;
    public const int Settings_GamesService = 14106;
    public const int Settings_SignIn = 14107;
    public const int Settings_SignOut = 14108;
    public const int Settings_Leaderboards = 14109;
    /// <summary>The settings window's help button and the title of the tutorial window it opens.</summary>
    public const int Settings_Help = 14110;
    public const int Settings_On = 14111;
    public const int Settings_Off = 14112;
    /// <summary>The keyboard part of the tutorial window: its title and the three actions no button names.</summary>
    public const int Keys_Title = 14113;
    public const int Keys_Focus = 14114;
    public const int Keys_Confirm = 14115;
    public const int Keys_Back = 14116;

    /// <summary>The opening comic: its two buttons and the captions of its panels, page by page.</summary>
    public const int Story_Skip = 14200;
    public const int Story_Next = 14201;
    public static readonly int[] Story_Page1 = [14202, 14203, 14204];
    public static readonly int[] Story_Page2 = [14205, 14206, 14207];

    /// <summary>The review prompt.</summary>
    public const int Review_Title = 14300;
    public const int Review_Body = 14301;
    public const int Review_Rate = 14302;
    public const int Review_Later = 14303;

    /// <summary>The first tutorial window: how a run goes, in four lines, and its button.</summary>
    public static readonly int[] Tuto_Lines = [14400, 14401, 14402, 14403];
    public const int Tuto_Start = 14404;
    // The rebirth window.
    public const int Rebirth_Count = 15401;
    public const int Rebirth_BestStage = 15402;
    public const int Rebirth_Stones = 15403;
    public const int Rebirth_Power = 15404;
    public const int Rebirth_Gold = 15405;
    public const int Rebirth_Thunder = 15406;
    public const int Rebirth_Box = 15407;
    public const int Rebirth_Explain = 15408;
    public const int Rebirth_NeedStage = 15409;
    public const int Rebirth_Reward = 15410;
    public const int Rebirth_Buy = 15411;
    public const int Rebirth_Upgrades = 15412;

    // The mission window and its try-battle offer.
    public const int Mission_Auto = 15602;
    public const int Mission_Potion = 15603;
    public const int Mission_Sword = 15604;
    public const int Mission_Bet = 15605;
    public const int Mission_Tickets = 15606;
    public const int Mission_Gems = 15607;
    public const int Mission_Claimed = 15609;
    public const int Mission_Rematch = 15611;
    public const int Mission_Fight = 15612;
    public const int Mission_Pass = 15613;
    public const int Mission_Reward = 15614;
    public const int Mission_Now = 15615;

    /// <summary>The clover event window, titled by the side button's text.</summary>
    public const int Clover_Held = 15801;
    public const int Clover_Reward = 15802;
    public const int Clover_GoalReached = 15803;
    public const int Clover_NextEvent = 15804;
    public const int Clover_Waiting = 15805;

    public const int Shop_Beginner = 16000;
    public const int Shop_OncePerPlayer = 16001;
    public const int Shop_Potions = 16002;
    public const int Shop_Gems = 16003;
    public const int Shop_FreeGem = 16004;
    public const int Shop_NextIn = 16005;
    public const int Shop_Restore = 16006;
    public const int Shop_Owned = 16007;
    public const int Shop_TestStore = 16009;
    public const int Store_TestPurchase = 16010;
    public const int Store_NoMoney = 16011;
    public const int Store_Buy = 16012;
    public const int Store_Price = 16013;
    public const int Ad_Title = 16020;
    public const int Ad_StandIn = 16021;
    public const int Ad_RewardIn = 16022;
    public const int Ad_RewardReady = 16023;
    public const int Ad_CloseEarly = 16024;
    public const int Ad_EndsIn = 16025;
    public const int Ad_AlwaysInstant = 16026;
    public const int Ad_Loading = 16027;
    public const int Sword_Title = 16030;
    public const int Sword_Body = 16031;
    public const int Sword_Get = 16033;
    public const int Offerwall_Body = 16040;
    public const int Offerwall_Open = 16041;
    public const int Offerwall_Claim = 16042;
    public const int Offerwall_Refresh = 16043;
    public const int Offerwall_ViewTitle = 16044;
    public const int Offerwall_ViewNote = 16045;
    public const int Offer_Trailer = 16046;
    public const int Offer_Survey = 16047;
    public const int Offer_PartnerGame = 16048;
    public const int Offer_Complete = 16049;
    public const int Board_Spins = 16061;
    public const int Board_Stage = 16062;
    public const int Board_Gold = 16063;
    public const int Board_Local = 16064;
    public const int Board_NotSignedIn = 16065;

    /// <summary>The odds and payout sheet.</summary>
    public const int Odds_Title = 17000;
    public const int Odds_PerReel = 17001;
    public const int Odds_AnyThree = 17002;
    public const int Odds_Average = 17003;
    public const int Odds_PotionsSpent = 17004;
    public const int Odds_Potions = 17005;
    public const int Odds_Clovers = 17006;
    public const int Odds_Gems = 17007;
    public const int Odds_ThunderSeconds = 17008;
    public const int Odds_Swords = 17009;
    public const int Odds_FixedSpins = 17010;
    public const int Odds_FirstBossSpins = 17011;
    public const int Odds_GoldNote = 17012;

    /// <summary>The session totals of the spin ledger; the resource lines share the odds sheet's labels.</summary>
    public const int Totals_Title = 17020;
    public const int Totals_Spins = 17021;
    public const int Totals_Thunder = 17022;
    public const int Totals_Jackpots = 17023;
    public const int Totals_Biggest = 17024;
    public const int Totals_Export = 17025;
    public const int Totals_Exported = 17026;
    public const int Totals_Kept = 17027;

    /// <summary>The auto spin's stop rules, chosen as it starts; titled like the timed auto offer.</summary>
    public const int AutoStop_Spins = 17041;
    public const int AutoStop_Potions = 17042;
    public const int AutoStop_Jackpot = 17043;
    public const int AutoStop_Boss = 17044;
    public const int AutoStop_Start = 17045;
    public const int AutoStop_BetNote = 17046;
    public const int Settings_Backups = 17500;
    public const int Backups_Title = 17501;
    public const int Backups_Export = 17502;
    public const int Backups_Import = 17503;
    public const int Backups_Exported = 17504;
    public const int Backups_ImportHint = 17505;
    public const int Backups_Refused = 17506;
    public const int Backups_None = 17507;
    public const int Backups_Generation = 17508;
    public const int Backups_Daily = 17509;
    public const int Backups_Stage = 17510;
    public const int Backups_WriteFailed = 17511;
    public const int Backups_NoImportFile = 17512;
    public const int Backups_RestoreHint = 17513;
    public const int Settings_UiScale = 17520;

    /// <summary>The settings row of the number notation.</summary>
    public const int Settings_Numbers = 17060;
    /// <summary>The settings switch of reduced motion.</summary>
    public const int Settings_ReducedMotion = 17061;
    /// <summary>The settings switch of the symbols' shape marks.</summary>
    public const int Settings_ShapeMarks = 17062;
    /// <summary>The chest odds sheet.</summary>
    public const int ChestOdds_AdChest = 17400;
    public const int ChestOdds_EachPart = 17401;
    public const int ChestOdds_Copies = 17402;
    public const int ChestOdds_Others = 17403;
    public const int ChestOdds_OneStar = 17404;
    public const int ChestOdds_Note = 17405;
    public const int ChestOdds_Ticket = 17406;

    public const int Notice_WeeklyTitle = 90252;
    public const int Notice_WeeklyBody = 90253;
}
