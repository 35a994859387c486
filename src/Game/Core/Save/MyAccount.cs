using SlotKnight.Game.Core;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Everything the player owns and every setting that survives a restart. Held by <see cref="SaveData"/> and
/// changed in place; amounts change through the game manager's ledger. A fresh record is all zeros and empty
/// lists; the first play fills in the starting goods.
/// </summary>
public sealed class MyAccount
{
    /// <summary>The format of the record; files written before it was numbered read as 0 and are brought up by <see cref="SaveMigration"/>.</summary>
    public int saveVersion;
    public string playerID = "";
    public string crtLanguage = "";
    public bool isFirstPlayed;
    public bool isViewFirstCutScene;
    public bool isHighGraphic;
    public bool isSound;
    public bool isNoti_On;
    public int repeatNotiID;
    public int reconnectNotiID;
    public int allPlayCount;
    public long allCount_Gold;
    public long allCount_SpinSlot;
    public int adsAllCount_Thunder;
    public int adsAllCount_Sword;
    public bool isGotFirstWeapon;
    public bool isGotFirstHelmet;
    public bool isGotFirstGolve;
    public bool isGotFirstCloak;
    public int crtStageID;
    public int crtBetID;
    public long crtPortionAmount;
    public int crtClovaAmount;
    public long crtGoldAmount;
    public long crtGemAmount;
    public long crtSpeGemAmount;
    public long crtSwordAmount;
    public long crtFreeGacha_Parts;
    public int crtRebirthCount;
    public int crtRebirthHighStageID;
    public int crtBluestoneCount_All;
    public int crtBluestoneCount_Gold;
    public int crtBluestoneCount_Power;
    public long crtBluestoneCount_ThunderTime;
    public int crtBluestoneCount_Box;
    public int crtBluestoneCount_Gold_Lv;
    public int crtBluestoneCount_Power_Lv;
    public int crtBluestoneCount_ThunderTime_Lv;
    public int crtBluestoneCount_Box_Lv;
    public bool isGetBeginner;
    public int crtMyWeaponListID;
    public int crtMyHelmetListID;
    public int crtMyGloveListID;
    public int crtMyCloakListID;
    public bool isWeaponEquied;
    public bool isHelmetEquied;
    public bool isGloveEquied;
    public bool isCloakEquied;
    public bool isThunder_On;
    public float crtRemainThunderTime;
    public bool isReconnectRewarded;
    public bool isShopGemWaiting;
    public bool isClovaTimeGoing;
    public bool isWaitingNextClova;
    public bool isClovaCleared;
    public int beforeClovaEventID;
    public int crtClovaEventID;
    public int clearClovaEventCount;
    public bool isCloseFirstTutoWin;
    public bool isReviewed;
    public List<MyParts> myWeaponList = new();
    public List<MyParts> myHelmetList = new();
    public List<MyParts> myGloveList = new();
    public List<MyParts> myCloakList = new();
    public long crtStageExp;
    public List<MyMissions> myMissionList = new();
    public Dictionary<int, int> randomValueMap = new();

    /// <summary>The owned list of a gear kind ("Weapon", "Helmet", "Glove", "Cloak"), or null for any other text.</summary>
    public List<MyParts>? PartList(string partKind) => partKind switch
    {
        PartKinds.Weapon => myWeaponList,
        PartKinds.Helmet => myHelmetList,
        PartKinds.Glove => myGloveList,
        PartKinds.Cloak => myCloakList,
        _ => null,
    };
}
