/*
 * Builds the widgets of the thunder buff and stores them in ThunderTimeCtrl, which is also
 * registered with GuiManager. Build makes the glow and the button group on the main canvas and the
 * offer on a popup canvas, passing the same controller to all three helpers. The countdown, the
 * free mark, the offer and the glow all start hidden, so only the open button shows until other
 * code switches the stored objects.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The thunder buff on the main screen: its button at the foot of the right-hand column (the time left in its
/// place while the buff runs), the offer of thunder for an advertisement or gems that opens beside it, and the
/// golden glow around the battle field while the buff lasts.
/// </summary>
public sealed class ThunderPopupPart : IMainScenePart
{
    public const string GlowClip = "FX_ThunderOn";

    /// <summary>
    /// The group, the countdown's bolt and the caption are all sized from this, so they stay
    /// aligned when it changes.
    /// </summary>
    const float ButtonSize = 84f;
    const float GroupX = 800f;
    // Under the right column of side buttons, clear of the last one's caption.
    const float GroupY = 566f;

    public void Build(MainSceneContext ctx)
    {
        // GetOrMake lets this part run whether or not another part has already made these two
        // objects.
        var gui = ctx.GetOrMake<GuiManager>("GuiManager");
        var thunder = ctx.GetOrMake<ThunderTimeCtrl>("ThunderTimeCtrl");
        gui.thunderTimeCtrl = thunder;
        var main = ctx.Canvas("CanvasMain");
        // Made before the group on the same canvas, so the button comes after the glow among the
        // canvas's children.
        BuildGlow(main, thunder);
        BuildGroup(main, thunder);
        BuildPopup(ctx.Canvas("CanvasPopup1"), thunder);
    }

    static void BuildGroup(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        var group = UiKit.Node(canvas, "ThunderGroup", new Rect(GroupX, GroupY, ButtonSize + 12f, ButtonSize + 40f));
        thunder.thunderGroup = group.gameObject;

        var open = UiKit.IconButton(group, "Btn_OpenThunderPopup", "Icons/ResIcon_Thunder", 6f, 0f, ButtonSize, Theme.PanelLight);
        // 124 wide from -20, which centres the caption under the 84-unit button. As the button's
        // child it disappears with it, leaving its place to the countdown.
        UiKit.LocalLabel(open.rectTransform, "Caption", TextIds.Hud_Thunder, new Rect(-20f, ButtonSize - 4f, ButtonSize + 40f, 34f), LabelStyle.Strong(22f, Theme.Text).Outlined());
        thunder.btn_OpenTunderPopup = open;

        var free = UiKit.Panel(open.rectTransform, "MarkFree", new Rect(ButtonSize - 36f, -10f, 50f, 34f), PanelStyle.Raised(Theme.Danger, 17f));
        thunder.markFree_Thunder = free.gameObject;
        thunder.txtFreeThunder_Count = UiKit.Label(free.rectTransform, "Count", "X3", new Rect(0f, 0f, 50f, 34f), LabelStyle.Strong(22f, Theme.Text));
        free.gameObject.SetActive(false);

        // While the buff runs the button makes room for a charged bolt with the time left under it.
        var time = UiKit.Label(group, "RemainTime", "00:00", new Rect(-14f, ButtonSize - 4f, ButtonSize + 40f, 40f), LabelStyle.Strong(30f, Theme.Gold).Outlined());
        var rt = time.rectTransform;
        // Children of the time label, placed back over the button: x -14 + 20 = 6 and y 80 - 80 =
        // 0 in the group, exactly where the button stands. Switching the label therefore shows or
        // hides the bolt and the time together.
        UiKit.Panel(rt, "Charge", new Rect(20f, -(ButtonSize - 4f), ButtonSize, ButtonSize), PanelStyle.Raised(Theme.Gold, ButtonSize * 0.5f));
        // A margin of 0.14 on both sides of 0.72 adds up to 1, so the bolt sits centred in the
        // disc at any ButtonSize.
        UiKit.Icon(rt, "Bolt", "Icons/ResIcon_Thunder", new Rect(20f + ButtonSize * 0.14f, -(ButtonSize - 4f) + ButtonSize * 0.14f, ButtonSize * 0.72f, ButtonSize * 0.72f));
        thunder.remainTime = time;
        time.gameObject.SetActive(false);
    }

    static void BuildPopup(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        const float width = 430f, height = 350f;
        // Its right edge falls 14 units left of the group: x runs from 356 to 786, against GroupX
        // at 800. The last argument's y of 150 is 596 on the canvas, level with the open button,
        // which spans 566 to 650, so moving the group carries the popup along.
        var popup = UiKit.Bubble(canvas, "Popup_ThunderAds", new Rect(GroupX - width - 14f, GroupY - 120f, width, height), new Vector2(width - 16f, 150f));
        var rt = popup.rectTransform;
        thunder.popupThunderAdsWin = popup.gameObject;

        UiKit.LocalLabel(rt, "Title", TextIds.Hud_Thunder, new Rect(24f, 14f, 320f, 48f), LabelStyle.Strong(34f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(rt, "Body", TextIds.Thunder_Body, new Rect(24f, 62f, 382f, 60f), LabelStyle.Plain(22f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        UiKit.Icon(rt, "ThunderIcon", "Icons/ResIcon_Thunder", new Rect(24f, 128f, 64f, 64f));
        thunder.txtAdsThunderTime = UiKit.Label(rt, "AdsThunderTime", "", new Rect(100f, 128f, 300f, 64f), LabelStyle.Strong(44f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        thunder.btn_Close_GetThunderWin = UiKit.IconButton(rt, "Btn_Close", "Icons/Btn_Close", width - 68f, 12f, 54f, Theme.Danger);

        // The two offers are 190 wide at 20 and 220, leaving 20 at the sides of the 430-unit popup
        // and 10 between them.
        var ad = UiKit.Button(rt, "Btn_AdsThunder", new Rect(20f, 216f, 190f, 112f), PanelStyle.Raised(Theme.Button));
        UiKit.Icon(ad.rectTransform, "Icon", "Icons/Btn_Ads", new Rect(67f, 8f, 56f, 56f));
        UiKit.LocalLabel(ad.rectTransform, "Caption", TextIds.Slot_WatchAd, new Rect(6f, 66f, 178f, 38f), LabelStyle.Strong(24f, Theme.Text));
        thunder.btn_AdsThunder = ad;

        var gem = UiKit.Button(rt, "Btn_Gem_GetThunder", new Rect(220f, 216f, 190f, 112f), PanelStyle.Raised(Theme.ButtonDark));
        UiKit.Icon(gem.rectTransform, "Icon", "Icons/ResIcon_Gem", new Rect(67f, 8f, 56f, 56f));
        // Placeholder cost; the real price is written through txt_GemCost.
        thunder.txt_GemCost = UiKit.Label(gem.rectTransform, "Cost", "0", new Rect(6f, 66f, 178f, 38f), LabelStyle.Strong(30f, Theme.Gem));
        thunder.btn_Gem_GetThunder = gem;

        popup.gameObject.SetActive(false);
    }

    /// <summary>A pulsing golden frame around the battle field; it never takes a press.</summary>
    static void BuildGlow(RectTransform canvas, ThunderTimeCtrl thunder)
    {
        var field = ScreenLayout.BattleField;
        var glow = UiKit.Node(canvas, "FX_ThunderOn", field);
        // Set on the group rather than on each strip, so presses pass through all four edges to
        // the battle field.
        glow.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        const float edge = 14f;
        var gold = Theme.Gold.WithAlpha(0.55f);
        // Four thin strips rather than one panel, which leaves the middle of the field uncovered.
        UiKit.Panel(glow, "Top", new Rect(0f, 0f, field.width, edge), PanelStyle.Flat(gold, edge * 0.5f));
        UiKit.Panel(glow, "Bottom", new Rect(0f, field.height - edge, field.width, edge), PanelStyle.Flat(gold, edge * 0.5f));
        UiKit.Panel(glow, "Left", new Rect(0f, 0f, edge, field.height), PanelStyle.Flat(gold, edge * 0.5f));
        UiKit.Panel(glow, "Right", new Rect(field.width - edge, 0f, edge, field.height), PanelStyle.Flat(gold, edge * 0.5f));

        // Alpha goes from 0.35 to 1 at 0.6 seconds and back by 1.2. The first and last keys are
        // equal, so the loop repeats without a jump.
        UiKit.Playing(glow.gameObject, new AnimationClip(GlowClip, 1.2f, WrapMode.Loop)
            .AddAlpha("", Interpolation.Smooth, (0f, 0.35f), (0.6f, 1f), (1.2f, 0.35f)));
        thunder.fx_thunderOn = glow.gameObject;
        glow.gameObject.SetActive(false);
    }
}
