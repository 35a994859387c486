using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// Under the reels: the potion counter with its refill timer and the sword counter; then the bet button at the
/// left, the large spin orb (or the potion-ad button in its place) in the middle, auto spin at the right and the
/// symbol help.
/// </summary>
public sealed class SlotControlsPart : IMainScenePart
{
    public const float OrbSize = 232f;
    // Each button of the row sits in a holder of its own that grows with the UI scale about the button's middle.
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public void Build(MainSceneContext ctx)
    {
        var slot = ctx.Get<SlotControl>();
        var canvas = ctx.Canvas("CanvasMain");
        var gui = ctx.Get<GuiManager>();
        var potionTime = ctx.GetOrMake<PotionTimeCtrl>("PotionTimeCtrl");
        ctx.Get<TimerManager>().potionTimeCtrl = potionTime;
        BuildCounters(canvas, slot, gui, potionTime);
        BuildButtons(canvas, slot, gui, ctx.GetOrMake<AdsManager>("AdsManager"));
    }

    static void BuildCounters(RectTransform canvas, SlotControl slot, GuiManager gui, PotionTimeCtrl potionTime)
    {
        var area = ScreenLayout.Counters;
        // The two counters grow as one about their middle; the sword counter pulses, so a holder takes the scale.
        var counters = UiScaleUnit.Holder(UiKit.Node(canvas, "Counters", area), "CountersPlace", Middle);
        float h = area.height;

        var potions = UiKit.Panel(counters, "Potions", new Rect(0f, 0f, 440f, h), PanelStyle.Raised(Theme.Panel, h * 0.5f)).rectTransform;
        slot.posPortionInScreen = UiKit.Icon(potions, "PotionIcon", "Icons/ResIcon_Portion", new Rect(8f, 4f, h - 8f, h - 8f)).gameObject;
        gui.txtAmountPortion = UiKit.Label(potions, "Amount", "30/30", new Rect(60f, 0f, 140f, h), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        var plus = UiKit.Node(potions, "Plus", new Rect(196f, 0f, 80f, h));
        slot.posPortionInScreenPlus = plus.gameObject;
        gui.txtAmountPortionPlus = UiKit.Label(plus, "PlusAmount", "+0", new Rect(0f, 0f, 80f, h), LabelStyle.Strong(26f, Theme.Potion).Aligned(TextAnchor.MiddleLeft));
        plus.gameObject.SetActive(false);
        potionTime.txt_ChargeTime = UiKit.Label(potions, "ChargeTime", "", new Rect(276f, 0f, 150f, h - 10f), LabelStyle.Plain(24f, Theme.TextDim).Aligned(TextAnchor.MiddleRight));
        potionTime.sliderPotion = UiKit.Bar(potions, "ChargeBar", new Rect(60f, h - 12f, 360f, 6f), Theme.PanelDark, Theme.Potion);

        var swords = UiKit.Panel(counters, "Swords", new Rect(460f, 0f, 360f, h), PanelStyle.Raised(Theme.Panel, h * 0.5f)).rectTransform;
        slot.posSwordInScreen = UiKit.Icon(swords, "SwordIcon", "Icons/Symbol_04_1", new Rect(8f, 2f, h - 4f, h - 4f)).gameObject;
        gui.txtAttackSword = UiKit.Label(swords, "Amount", "0", new Rect(64f, 0f, 280f, h), LabelStyle.Strong(32f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
    }

    static void BuildButtons(RectTransform canvas, SlotControl slot, GuiManager gui, AdsManager ads)
    {
        var area = ScreenLayout.Controls;
        var controls = UiKit.Node(canvas, "SlotControls", area);

        // Bet: the value of the current bet, with a mark at the stage's highest one.
        var bet = UiKit.Button(SideOfOrb(controls, "BetPlace"), "Btn_Bet", new Rect(50f, 45f, 190f, 120f), PanelStyle.Raised(Theme.Button));
        slot.btn_Batting = bet;
        UiKit.LocalLabel(bet.rectTransform, "Caption", TextIds.Slot_Bet, new Rect(0f, 8f, 190f, 34f), LabelStyle.Plain(24f, Theme.TextDim));
        gui.txtBattingNum = UiKit.Label(bet.rectTransform, "Value", "X1", new Rect(0f, 40f, 190f, 70f), LabelStyle.Strong(48f, Theme.Text));
        var max = UiKit.Panel(bet.rectTransform, "MaxBet", new Rect(120f, -16f, 86f, 38f), PanelStyle.Raised(Theme.Danger, 19f));
        UiKit.LocalLabel(max.rectTransform, "Label", TextIds.Slot_Max, new Rect(0f, 0f, 86f, 38f), LabelStyle.Strong(22f, Theme.Text));
        slot.maxBetObj = max.gameObject;
        slot.maxBetObj.SetActive(false);

        // The orb and the potion offer share one place.
        var spin = UiScaleUnit.Holder(controls, "SpinPlace", Middle);
        BuildSpinOrb(spin, slot);
        BuildPotionAdButton(spin, ads);

        // Auto spin: a lit ring and a tick while it runs, and the time left of a bought run.
        var auto = UiKit.Button(SideOfOrb(controls, "AutoPlace"), "Btn_Auto", new Rect(660f, 45f, 190f, 120f), PanelStyle.Raised(Theme.Button));
        slot.btn_BattingAuto = auto;
        var on = UiKit.Panel(auto.rectTransform, "AutoOn", new Rect(-5f, -5f, 200f, 130f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.8f), Theme.Radius + 4f));
        on.transform.SetAsFirstSibling();
        UiKit.Icon(on.rectTransform, "Tick", "Icons/Mark_Check", new Rect(160f, -6f, 40f, 40f));
        slot.batAutoObj = on.gameObject;
        UiKit.Icon(auto.rectTransform, "Icon", "Icons/ResIcon_Auto", new Rect(65f, 10f, 60f, 60f));
        UiKit.LocalLabel(auto.rectTransform, "Caption", TextIds.Slot_Auto, new Rect(0f, 70f, 190f, 40f), LabelStyle.Strong(26f, Theme.Text));
        slot.batAutoObj.SetActive(false);

        slot.btn_HelpSymbol = UiKit.IconButton(UiScaleUnit.Holder(controls, "HelpPlace", Middle), "Btn_HelpSymbol", "Icons/Btn_Help", 770f, 184f, 64f, Theme.PanelLight);
    }

    /// <summary>The bet and the auto button flank the orb and grow alike, as far as the tighter of them may.</summary>
    static RectTransform SideOfOrb(RectTransform controls, string name)
    {
        var holder = UiScaleUnit.Holder(controls, name, Middle);
        holder.gameObject.GetComponent<UiScaleUnit>()!.match = "OrbSides";
        return holder;
    }

    static void BuildSpinOrb(RectTransform controls, SlotControl slot)
    {
        float x = (ScreenLayout.Width - OrbSize) * 0.5f;
        var rt = UiKit.Node(controls, "Btn_Spin", new Rect(x, 10f, OrbSize, OrbSize));
        var orb = rt.gameObject.AddComponent<Orb>();
        orb.surfaceColor = Theme.Orange;
        orb.accentColor = Theme.Gold;
        orb.baseColor = Color.FromBytes(150, 60, 18);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = orb;
        slot.btn_Slot = button;
        slot._orbFill = orb;
        slot._orbColor = orb;
        slot.startSurfaceColor_Deactive = Color.FromBytes(96, 100, 116);
        slot.startAccentColor_Deactive = Color.FromBytes(150, 156, 172);
        slot.startBaseColor_Deactive = Color.FromBytes(44, 48, 62);

        slot.slotActiveImg_On = UiKit.LocalLabel(rt, "SpinOn", TextIds.Slot_Spin, new Rect(20f, 80f, OrbSize - 40f, 72f), LabelStyle.Strong(52f, Theme.TextDark)).gameObject;
        slot.slotActiveImg_Off = UiKit.LocalLabel(rt, "SpinOff", TextIds.Slot_Spin, new Rect(20f, 80f, OrbSize - 40f, 72f), LabelStyle.Strong(52f, Theme.TextDim)).gameObject;
        slot.slotActiveImg_Off.SetActive(false);
    }

    /// <summary>Shown in the orb's place while the potions do not cover the bet: a rewarded ad refills them.</summary>
    static void BuildPotionAdButton(RectTransform controls, AdsManager ads)
    {
        float x = (ScreenLayout.Width - OrbSize) * 0.5f;
        var button = UiKit.Button(controls, "Btn_AdsPotion", new Rect(x, 10f, OrbSize, OrbSize), PanelStyle.Raised(Theme.Potion, OrbSize * 0.5f));
        var rt = button.rectTransform;
        UiKit.Icon(rt, "Potion", "Icons/ResIcon_Portion", new Rect(56f, 36f, 120f, 120f));
        UiKit.Icon(rt, "Ad", "Icons/Btn_Ads", new Rect(140f, 20f, 56f, 56f));
        UiKit.LocalLabel(rt, "Caption", TextIds.Slot_FreePotions, new Rect(16f, 150f, OrbSize - 32f, 50f), LabelStyle.Strong(28f, Theme.Text));
        ads.btn_AdsPortion = button;
        button.gameObject.SetActive(false);
    }
}
