using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Core;

/// <summary>The transient flags of one run; nothing here is saved.</summary>
public sealed class StateList : Behaviour
{
    public bool isFreeAds_Thunder;
    public bool isFreeAds_Sword;
    public bool isComboOn;
    public int comboCount;
    public int comboCount_Multi;
    public bool isPlayerDead;
    public bool isClovaWinOpend;
    public int slotCountPlay;
    public bool isDontUseBackBtn;
    public string lastWinName = "";
    /// <summary>"None", "Off", "Ready", "Started" or "End".</summary>
    public string bossBattleCondition = BossStates.None;
    public int crtBossStageID;
    public int tryBattleNum;
    public bool isBossTimeGoing;
    public bool isBossBattle;
    public bool isTryBossBattle;
    public bool isBossBtn_Clicked;
    public bool isRenewGrounds;
    public bool isChangingNextSub;
    public bool isRebirthing;
    public int lastBetID;
    public bool isSlotRolling;
    public bool isSlotRollingToAttack;
    public string gachaWinKind = "";
    public bool isGachaing;
    public int listID_Pop;
    public bool isSelected_Pop;
    public string partKind_Pop = "";
    public int count_Pop;
    public int partID_Pop;
    public int partGrade_Pop;
    public int partLV_Pop;
    public bool isSlotAtuo;
    public bool isAdsAutoSlot;
    public int autoSlotCountPlay;

    /// <summary>From the accepted boss call ("Ready") through the battle and its result to the return to the normal battle.</summary>
    public bool IsInBossFlow => isBossBattle || bossBattleCondition is BossStates.Ready or BossStates.Started or BossStates.End;

    public static StateList Instance => World.Current.Singleton<StateList>("StateList");

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            // Destruction waits for the end of the frame; disabled now, the duplicate never starts.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }

    protected override void Start() => slotCountPlay = 0;
}
