using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Battle;

/// <summary>
/// Regenerates potions: one bundle, the cost of a spin at the stage's highest bet, every few seconds while the
/// stock is below the stage's cap, never lifting it above the cap. Progress toward the next bundle is not saved.
/// </summary>
public sealed class PotionTimeCtrl : Behaviour
{
    /// <summary>Progress toward the next bundle, 0 to 1.</summary>
    public Slider sliderPotion = null!;
    /// <summary>Time to the next bundle and its size, such as '00:25 +5'.</summary>
    public Text txt_ChargeTime = null!;
    public float addIntervalTime;
    public float potionTime;
    public int crtStageID;
    public int crtBetMaxID;
    public int crtMaxBetPotion;

    // What the charge text last showed; it is rebuilt only when one of them changes.
    long shownSeconds = -1;
    int shownBundle = -1;

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Start()
    {
        addIntervalTime = JsonLoader.Instance.tBalance[0].potionAddTime;
        potionTime = 0f;
        sliderPotion.value = 0f;
    }

    protected override void Update()
    {
        int cap = RefreshStage();
        var a = Account;
        if (a.crtPortionAmount >= cap)
        {
            sliderPotion.value = 0f;
            if (txt_ChargeTime.gameObject.activeSelf) txt_ChargeTime.gameObject.SetActive(false);
            return;
        }
        if (!txt_ChargeTime.gameObject.activeSelf) txt_ChargeTime.gameObject.SetActive(true);
        potionTime += Time.deltaTime;
        sliderPotion.value = CalcFunctions.Instance.GetSliderValue(potionTime, 1f, addIntervalTime);
        ShowChargeTime(addIntervalTime - potionTime);
        if (potionTime > addIntervalTime)
        {
            potionTime = 0f;
            sliderPotion.value = 0f;
            long bundle = a.crtPortionAmount + crtMaxBetPotion > cap ? cap - a.crtPortionAmount : crtMaxBetPotion;
            GameManager.Instance.SetMyRes(LedgerOps.Add, 0, bundle);
            GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
            SlotControl.Instance.CheckAdsPotionBtn();
        }
        SlotControl.Instance.Check_SlotBtn_Activation();
    }

    /// <summary>The refill after time away: 1 % of the offline gold reward, up to the stage's cap. Returns the potions added.</summary>
    public long FirstAddPotion()
    {
        int n = (int)(GuiManager.Instance.reconnectReward * 0.01f);
        world.Log.Info($"접속 보상 포션 = {n}");
        int cap = RefreshStage();
        var a = Account;
        long amount = a.crtPortionAmount + n < cap ? n : cap - a.crtPortionAmount;
        GameManager.Instance.SetMyRes(LedgerOps.Add, 0, amount);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
        SlotControl.Instance.CheckAdsPotionBtn();
        SlotControl.Instance.Check_SlotBtn_Activation();
        return Math.Max(amount, 0);
    }

    /// <summary>Reads the stage's bundle size and returns its cap.</summary>
    int RefreshStage()
    {
        crtStageID = Account.crtStageID;
        var stage = JsonLoader.Instance.tStage[crtStageID];
        crtBetMaxID = stage.unlockBetID;
        crtMaxBetPotion = JsonLoader.Instance.tBetting[crtBetMaxID].value;
        return stage.maxPotion;
    }

    void ShowChargeTime(float secondsLeft)
    {
        long whole = (long)secondsLeft;
        if (whole == shownSeconds && crtMaxBetPotion == shownBundle) return;
        shownSeconds = whole;
        shownBundle = crtMaxBetPotion;
        txt_ChargeTime.text = GuiManager.Instance.GetTimeString(secondsLeft) + " +" + crtMaxBetPotion;
    }
}
