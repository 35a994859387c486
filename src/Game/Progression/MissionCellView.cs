/*
 * Shows one entry of the mission list and carries out the claims and boss battles offered on it.
 * SetData hands over an entry, RefreshSlotInfo turns on the group for its kind and fills it from
 * the stage table and the saved account, and RefreshCrtSlot redraws the parts that change with
 * play. The claim, battle and partial refresh methods go by the stageID stored by the last full
 * refresh, so a row must be given its data before they run. A plain claim pays at once, while an
 * advertisement claim leaves this row with the mission window and requests the advertisement.
 */
using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Progression;

/// <summary>
/// One row of the mission list, reused for any row: it shows the one group of its row's kind — a stage's progress
/// and try battles, an unlock, or a stage reward with its claim buttons.
/// </summary>
public sealed class MissionCellView : CellView
{
    public const string ClearMarkClip = "GUI_ClearMark";

    /// <summary>
    /// Zero-based stage index, copied from the data at each full refresh; it picks both the stage
    /// table row and the saved mission.
    /// </summary>
    public int stageID;
    public int listID;
    /// <summary>
    /// Null until SetData runs; until then RefreshSlotInfo only records the list place and draws
    /// nothing.
    /// </summary>
    public MissionData? data;

    /// <summary>
    /// Unlike the other groups this one is no kind of its own: it accompanies the stage group on
    /// the last stage of the table.
    /// </summary>
    public GameObject group_CommingSoon = null!;
    public GameObject group_BossBattle = null!;
    public GameObject group_Sword = null!;
    public GameObject group_BetLimit = null!;
    public GameObject group_GemReward = null!;
    public GameObject group_BoxReward = null!;
    public GameObject group_Auto = null!;
    public GameObject group_Potion = null!;
    public Image bgPannel_1 = null!;
    public Image bgPannel_2 = null!;

    public Text txtPotionMax = null!;
    public Image bgImg = null!;
    public GameObject betGroup_Lock = null!;
    public GameObject betGroup_UnLock = null!;
    public Text txtBetLimit = null!;
    public GameObject swordGroup_Lock = null!;
    public GameObject swordGroup_UnLock = null!;
    public Text txtSwordCount = null!;
    public Image imgSword = null!;

    /// <summary>
    /// Box and gem rewards have separate widgets and separate saved flags, so claiming one leaves
    /// the other open.
    /// </summary>
    public GameObject markClaimed_Box = null!;
    public GameObject markEffect_Box = null!;
    public Button btnC_Claim_Box = null!;
    public Button btnC_Claim_Box_Ads = null!;
    public Text txtReward_Box = null!;
    public GameObject markClaimed_Gem = null!;
    public GameObject markEffect_Gem = null!;
    public Button btnC_Claim_Gem = null!;
    public Button btnC_Claim_Gem_Ads = null!;
    public Text txtReward_Gem = null!;

    public Text txt_StageNum = null!;
    public GameObject markCurrentStage = null!;
    public EngineAnimation markAnim = null!;
    /// <summary>
    /// The three bars are only ever set empty or full here, one for each sub-stage cleared.
    /// </summary>
    public Slider slider_Sub_1 = null!;
    public Slider slider_Sub_2 = null!;
    public Slider slider_Sub_3 = null!;
    /// <summary>
    /// Two bars serve three bosses: the first fills at one boss beaten, the second at two, and the
    /// third win moves neither.
    /// </summary>
    public Slider slider_Boss_1 = null!;
    public Slider slider_Boss_2 = null!;
    public GameObject bossClear_1 = null!;
    public GameObject bossClear_2 = null!;
    public GameObject bossClear_3 = null!;
    public GameObject bossLock_1 = null!;
    public GameObject bossLock_2 = null!;
    public GameObject bossLock_3 = null!;
    /// <summary>The try-battle buttons of the second and third boss.</summary>
    public Button btns_Boss_2 = null!;
    public Button btns_Boss_3 = null!;
    public Text txtRewardAmount_2 = null!;
    public Text txtRewardAmount_3 = null!;
    public GameObject activeBtnEffect_1 = null!;
    public GameObject activeBtnEffect_2 = null!;
    public GameObject activeBtnEffect_3 = null!;
    public GameObject battleONImg_1 = null!;
    public GameObject battleONImg_2 = null!;
    public GameObject battleONImg_3 = null!;

    static MyAccount Account => SaveData.Instance.myAccount;

    /// <summary>
    /// For actions that cannot go on without the window, so its absence throws; ShowProgress reads
    /// the manager directly instead and tolerates null.
    /// </summary>
    static WinMainMission Window => GuiManager.Instance.winMainMission ?? throw new InvalidOperationException("The GUI manager has no mission window.");

    /// <summary>
    /// The handlers hold no stage of their own and read stageID when pressed, so they stay right
    /// when the row is reused for another entry.
    /// </summary>
    protected override void Awake()
    {
        btnC_Claim_Box.onClick.AddListener(BTN_A_Claim_Box);
        btnC_Claim_Box_Ads.onClick.AddListener(BTN_A_Claim_Box_Ads);
        btnC_Claim_Gem.onClick.AddListener(BTN_A_Claim_Gem);
        btnC_Claim_Gem_Ads.onClick.AddListener(BTN_A_Claim_Gem_Ads);
        btns_Boss_2.onClick.AddListener(() => BTN_A_OpenBattleWin(0));
        btns_Boss_3.onClick.AddListener(() => BTN_A_OpenBattleWin(1));
    }

    public void SetData(MissionData missionData)
    {
        data = missionData;
        RefreshSlotInfo(missionData.listID);
    }

    /// <summary>Fills the row for its data: the background by place, the group of its kind and that group's state.</summary>
    public void RefreshSlotInfo(int listID)
    {
        this.listID = listID;
        if (data == null) return;
        // Stored before any group is drawn, because RefreshCrtSlot takes no stage and reads this
        // field.
        int k = stageID = data.stageID;
        bgPannel_1.gameObject.SetActive(listID % 2 == 0);
        bgPannel_2.gameObject.SetActive(listID % 2 != 0);
        string kind = data.slotKind;
        group_BossBattle.SetActive(kind == "Stage");
        group_Auto.SetActive(kind == "Auto");
        group_Potion.SetActive(kind == "Potion");
        group_Sword.SetActive(kind == "Sword");
        group_BetLimit.SetActive(kind == "Bet");
        group_BoxReward.SetActive(kind == "Box");
        group_GemReward.SetActive(kind == "Gem");
        // Reset for each entry, since a reused row may last have shown the final stage; the stage
        // case below turns it on again where needed.
        group_CommingSoon.SetActive(false);

        var tables = JsonLoader.Instance;
        var row = tables.tStage[k];
        // The current stage counts as reached: with crtStageID at 3, stages 0 to 3 are open and 4
        // is locked.
        bool reached = k <= Account.crtStageID;
        // An "Auto" row has no case because showing its group is all it needs.
        switch (kind)
        {
            case "Bet":
                betGroup_Lock.SetActive(!reached);
                betGroup_UnLock.SetActive(reached);
                // The stage row gives only the key of a bet; the amount shown is that bet's value.
                txtBetLimit.text = "X " + Number(tables.tBetting[row.unlockBetID].value);
                break;
            case "Sword":
                swordGroup_Lock.SetActive(!reached);
                swordGroup_UnLock.SetActive(reached);
                // The sprite set of the bet row's sword, as the unlock pop-up shows it, not the row's number.
                var bet = tables.tBetting[row.unlockSwordID];
                imgSword.sprite = "Icons/Symbol_04_" + Number(bet.swordID);
                txtSwordCount.text = "X " + Number(bet.swordOutCount);
                break;
            case "Potion":
                txtPotionMax.text = "= " + Number(row.maxPotion);
                bgImg.sprite = "Icons/" + row.bgSetImgName;
                break;
            case "Gem":
                txtReward_Gem.text = "X " + Number(row.stageGemReward);
                RefreshCrtSlot("Gem");
                break;
            case "Box":
                txtReward_Box.text = "X " + Number(row.stageBoxReward);
                RefreshCrtSlot("Box");
                break;
            case "Stage":
                txt_StageNum.text = Number(k + 1);
                bool current = k == Account.crtStageID;
                markCurrentStage.SetActive(current);
                if (current) markAnim.Play(ClearMarkClip);
                // Only the table's last stage qualifies: with 20 stages that is k = 19, shown to
                // the player as 20.
                group_CommingSoon.SetActive(k + 1 == tables.tStage.Count);
                RefreshCrtSlot("Stage");
                break;
        }
    }

    /// <summary>Refreshes one group of the row already shown: "Box", "Gem" or "Stage".</summary>
    public void RefreshCrtSlot(string type)
    {
        // Read anew at each refresh, so a claim made just before is already reflected in the
        // flags.
        var mission = Account.myMissionList[stageID];
        bool reached = stageID <= Account.crtStageID;
        switch (type)
        {
            case "Gem":
                ShowClaim(reached, mission.isStageGemRewaded, btnC_Claim_Gem, btnC_Claim_Gem_Ads, markClaimed_Gem, markEffect_Gem);
                break;
            case "Box":
                ShowClaim(reached, mission.isStageBoxRewaded, btnC_Claim_Box, btnC_Claim_Box_Ads, markClaimed_Box, markEffect_Box);
                break;
            case "Stage":
                ShowProgress(mission);
                var row = JsonLoader.Instance.tStage[stageID];
                txtRewardAmount_2.text = "+" + Number(row.subPortionReward_1);
                txtRewardAmount_3.text = "+" + Number(row.subPortionReward_2);
                break;
        }
    }

    /// <summary>Unreached: both buttons shown but locked. Reached: both pressable. Claimed: the buttons go and the claimed mark shows.</summary>
    static void ShowClaim(bool reached, bool claimed, Button normal, Button ads, GameObject markClaimed, GameObject markEffect)
    {
        // Both buttons answer to the same flag, so a claim through either one removes both.
        normal.gameObject.SetActive(!claimed);
        ads.gameObject.SetActive(!claimed);
        normal.interactable = reached && !claimed;
        ads.interactable = reached && !claimed;
        markClaimed.SetActive(claimed);
        markEffect.SetActive(!claimed);
    }

    /// <summary>The sub-stage bars and the three boss marks, buttons and panel colour by the stage's progress.</summary>
    void ShowProgress(MyMissions mission)
    {
        GameObject[] bossClear = [bossClear_1, bossClear_2, bossClear_3];
        GameObject[] bossLock = [bossLock_1, bossLock_2, bossLock_3];
        GameObject[] activeBtnEffect = [activeBtnEffect_1, activeBtnEffect_2, activeBtnEffect_3];
        GameObject[] battleONImg = [battleONImg_1, battleONImg_2, battleONImg_3];
        int sub = mission.subClearNum;
        // A count outside 0 to 3 leaves the bars and the first battle's marks as they were.
        if (sub is >= 0 and <= 3)
        {
            slider_Sub_1.value = sub >= 1 ? 1f : 0f;
            slider_Sub_2.value = sub >= 2 ? 1f : 0f;
            slider_Sub_3.value = sub >= 3 ? 1f : 0f;
            // The first boss battle lights up once all three sub-stages are cleared; the boss part
            // below overrides this as soon as a boss has been beaten.
            battleONImg[0].SetActive(sub == 3);
            activeBtnEffect[0].SetActive(sub == 3);
        }
        int boss = mission.bossClearNum;
        // An unexpected count also leaves the boss marks, buttons and panel colour unchanged.
        if (boss is < 0 or > 3) return;
        for (int i = 0; i < 3; i++)
        {
            bossClear[i].SetActive(boss > i);
            // The next battle is open, the ones after it locked; the first is never shown locked.
            bossLock[i].SetActive(i > 0 && i > boss);
        }
        slider_Boss_1.value = boss >= 1 ? 1f : 0f;
        slider_Boss_2.value = boss >= 2 ? 1f : 0f;
        // Each button is pressable only while its own battle is next: one boss beaten opens the
        // second, two open the third, and three close both.
        btns_Boss_2.interactable = boss == 1;
        btns_Boss_3.interactable = boss == 2;
        if (boss > 0)
        {
            // With one boss beaten, only the second battle has the effect, while the first and
            // second show the battle image. With three beaten, no effect remains and all three
            // images show.
            for (int i = 0; i < 3; i++) activeBtnEffect[i].SetActive(i == boss && boss < 3);
            for (int i = 0; i < 3; i++) battleONImg[i].SetActive(i <= boss);
        }
        else
        {
            // Index 0 is left alone here, since the sub-stage count above has already decided it.
            activeBtnEffect[1].SetActive(false);
            activeBtnEffect[2].SetActive(false);
            battleONImg[1].SetActive(false);
            battleONImg[2].SetActive(false);
        }
        var window = GuiManager.Instance.winMainMission;
        if (window == null) return;
        var colour = boss switch { 0 => window.colorPannel_Locked, 3 => window.colorPannel_Clear, _ => window.colorPannel_Normal };
        // Both panels are coloured because the place in the list decides which of them is visible.
        bgPannel_1.color = colour;
        bgPannel_2.color = colour;
    }

    public void BTN_A_Claim_Gem() => Get_Reward_Gem("Normal");

    public void BTN_A_Claim_Box() => Get_Reward_Box("Normal");

    /// <summary>The doubled claim waits for the advertisement; its reward handler finds this row through the window.</summary>
    public void BTN_A_Claim_Gem_Ads()
    {
        // Set before the advertisement is requested, so that the reward handler cannot find a
        // previously pressed row.
        Window._missionCellView = this;
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Stage_Reward_Gem);
    }

    public void BTN_A_Claim_Box_Ads()
    {
        Window._missionCellView = this;
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Stage_Reward_Box);
    }

    /// <summary>"Normal" pays the stage's gems, "Ads" twice as many; a reward already claimed pays nothing again.</summary>
    public void Get_Reward_Gem(string type)
    {
        var mission = Account.myMissionList[stageID];
        if (mission.isStageGemRewaded) return;
        // Marked before paying, so a repeated call stops at the check above; the refresh at the
        // end then reads the flag as claimed.
        mission.isStageGemRewaded = true;
        Pay(type, JsonLoader.Instance.tStage[stageID].stageGemReward, 2, 2, txtReward_Gem, type == "Ads" ? btnC_Claim_Gem_Ads : btnC_Claim_Gem);
        RefreshCrtSlot("Gem");
    }

    /// <summary>The same for the free gacha tickets of the stage.</summary>
    public void Get_Reward_Box(string type)
    {
        var mission = Account.myMissionList[stageID];
        if (mission.isStageBoxRewaded) return;
        mission.isStageBoxRewaded = true;
        // Ledger and flying icons number things separately: tickets are resource 10 but icon 7,
        // the same pair the clover event uses, while gems are 2 in both.
        Pay(type, JsonLoader.Instance.tStage[stageID].stageBoxReward, 10, 7, txtReward_Box, type == "Ads" ? btnC_Claim_Box_Ads : btnC_Claim_Box);
        RefreshCrtSlot("Box");
    }

    /// <summary>Credits the reward through the ledger and flies its icons from the amount shown on the row.</summary>
    void Pay(string type, long tableAmount, int resID, int iconKind, Text from, Button pressed)
    {
        long amount = Amount(type, tableAmount);
        GameManager.Instance.SetMyRes(LedgerOps.Add, resID, amount);
        Actions_GUI.Instance.ResIconMoving(iconKind, amount, from.transform.position);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        Actions_GUI.Instance.ObjScaleUpDown(pressed.gameObject, 0.9f);
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Mission);
    }

    /// <summary>
    /// A table amount of 5 pays 5 for "Normal" and 10 for "Ads"; any other text gives 0.
    /// </summary>
    static long Amount(string type, long tableAmount) => type switch
    {
        "Normal" => tableAmount,
        "Ads" => tableAmount * 2,
        _ => 0,
    };

    /// <summary>Offers the second (0) or third (1) boss battle of this row's stage in the try window.</summary>
    public void BTN_A_OpenBattleWin(int num)
    {
        // Checked first because below this point anything but 0 would be treated as the third
        // boss's button.
        if (num != 0 && num != 1) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown((num == 0 ? btns_Boss_2 : btns_Boss_3).gameObject, 0.9f);
        // The row itself is passed along, so the window can tell which stage the battle belongs
        // to.
        Window.OpenTryWindow(this, num);
    }

    /// <summary>
    /// Invariant culture keeps digits and signs the same whatever the device's language.
    /// </summary>
    static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
