using SlotKnight.Engine.Animation;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The thunder buff on the main screen: its button at the foot of the right-hand column (the time left in its
/// place while the buff runs), the offer of thunder for an advertisement or gems that opens beside it, and the
/// golden glow around the battle field while the buff lasts.
/// </summary>
public sealed class ThunderPopupPart : IMainScenePart
{
    public const string GlowClip = "FX_ThunderOn";

    const float ButtonSize = 84f;
    const float GroupX = 800f;
    const float GroupY = 536f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.GetOrMake<GuiManager>("GuiManager");
        var thunder = ctx.GetOrMake<ThunderTimeCtrl>("ThunderTimeCtrl");
        gui.thunderTimeCtrl = thunder;
        var main = ctx.Canvas("CanvasMain");
        BuildGlow(main, thunder);
        BuildGroup(main, thunder);
        BuildPopup(ctx.Canvas("CanvasPopup1"), thunder);
    }

    static void BuildGroup(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        var group = UiKit.Node(canvas, "ThunderGroup", GroupX, GroupY, ButtonSize + 12f, ButtonSize + 40f);
        thunder.thunderGroup = group.gameObject;

        var open = UiKit.IconButton(group, "Btn_OpenThunderPopup", "Icons/ResIcon_Thunder", 6f, 0f, ButtonSize, Theme.PanelLight);
        UiKit.LocalLabel(open.rectTransform, "Caption", TextIds.Hud_Thunder, -20f, ButtonSize - 4f, ButtonSize + 40f, 34f, 22f, TextAnchor.MiddleCenter, Theme.Text, bold: true);
        thunder.btn_OpenTunderPopup = open;

        var free = UiKit.Panel(open.rectTransform, "MarkFree", ButtonSize - 36f, -10f, 50f, 34f, Theme.Danger, 17f);
        thunder.markFree_Thunder = free.gameObject;
        thunder.txtFreeThunder_Count = UiKit.Label(free.rectTransform, "Count", "X3", 0f, 0f, 50f, 34f, 22f, TextAnchor.MiddleCenter, Theme.Text, bold: true);
        free.gameObject.SetActive(false);

        // While the buff runs the button makes room for a charged bolt with the time left under it.
        var time = UiKit.Label(group, "RemainTime", "00:00", -14f, ButtonSize - 4f, ButtonSize + 40f, 40f, 30f, TextAnchor.MiddleCenter, Theme.Gold, bold: true);
        var rt = time.rectTransform;
        UiKit.Panel(rt, "Charge", 20f, -(ButtonSize - 4f), ButtonSize, ButtonSize, Theme.Gold, ButtonSize * 0.5f);
        UiKit.Icon(rt, "Bolt", "Icons/ResIcon_Thunder", 20f + ButtonSize * 0.14f, -(ButtonSize - 4f) + ButtonSize * 0.14f, ButtonSize * 0.72f, ButtonSize * 0.72f);
        thunder.remainTime = time;
        time.gameObject.SetActive(false);
    }

    static void BuildPopup(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        const float width = 430f, height = 350f;
        var popup = UiKit.Bubble(canvas, "Popup_ThunderAds", GroupX - width - 14f, GroupY - 120f, width, height, width - 16f, 150f);
        var rt = popup.rectTransform;
        thunder.popupThunderAdsWin = popup.gameObject;

        UiKit.LocalLabel(rt, "Title", TextIds.Hud_Thunder, 24f, 14f, 320f, 48f, 34f, TextAnchor.MiddleLeft, Theme.Gold, bold: true);
        UiKit.LocalLabel(rt, "Body", TextIds.Thunder_Body, 24f, 62f, 382f, 60f, 22f, TextAnchor.MiddleLeft, Theme.TextDim);
        UiKit.Icon(rt, "ThunderIcon", "Icons/ResIcon_Thunder", 24f, 128f, 64f, 64f);
        thunder.txtAdsThunderTime = UiKit.Label(rt, "AdsThunderTime", "", 100f, 128f, 300f, 64f, 44f, TextAnchor.MiddleLeft, Theme.Gold, bold: true);
        thunder.btn_Close_GetThunderWin = UiKit.IconButton(rt, "Btn_Close", "Icons/Btn_Close", width - 68f, 12f, 54f, Theme.Danger);

        var ad = UiKit.Button(rt, "Btn_AdsThunder", 20f, 216f, 190f, 112f, Theme.Button);
        UiKit.Icon(ad.rectTransform, "Icon", "Icons/Btn_Ads", 67f, 8f, 56f, 56f);
        UiKit.LocalLabel(ad.rectTransform, "Caption", TextIds.Slot_WatchAd, 6f, 66f, 178f, 38f, 24f, TextAnchor.MiddleCenter, Theme.Text, bold: true);
        thunder.btn_AdsThunder = ad;

        var gem = UiKit.Button(rt, "Btn_Gem_GetThunder", 220f, 216f, 190f, 112f, Theme.ButtonDark);
        UiKit.Icon(gem.rectTransform, "Icon", "Icons/ResIcon_Gem", 67f, 8f, 56f, 56f);
        thunder.txt_GemCost = UiKit.Label(gem.rectTransform, "Cost", "0", 6f, 66f, 178f, 38f, 30f, TextAnchor.MiddleCenter, Theme.Gem, bold: true);
        thunder.btn_Gem_GetThunder = gem;

        popup.gameObject.SetActive(false);
    }

    /// <summary>A pulsing golden frame around the battle field; it never takes a press.</summary>
    static void BuildGlow(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        var field = ScreenLayout.BattleField;
        var glow = UiKit.Node(canvas, "FX_ThunderOn", field);
        glow.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        const float edge = 14f;
        var gold = Theme.Gold.WithAlpha(0.55f);
        UiKit.Panel(glow, "Top", 0f, 0f, field.width, edge, gold, edge * 0.5f, shadow: false);
        UiKit.Panel(glow, "Bottom", 0f, field.height - edge, field.width, edge, gold, edge * 0.5f, shadow: false);
        UiKit.Panel(glow, "Left", 0f, 0f, edge, field.height, gold, edge * 0.5f, shadow: false);
        UiKit.Panel(glow, "Right", field.width - edge, 0f, edge, field.height, gold, edge * 0.5f, shadow: false);

        var anim = glow.gameObject.AddComponent<EngineAnimation>();
        anim.clip = new AnimationClip(GlowClip, 1.2f, WrapMode.Loop)
            .AddAlpha("", Interpolation.Smooth, (0f, 0.35f), (0.6f, 1f), (1.2f, 0.35f));
        anim.AddClip(anim.clip);
        thunder.fx_thunderOn = glow.gameObject;
        glow.gameObject.SetActive(false);
    }
}
