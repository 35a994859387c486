/*
 * Builds three pieces of interface for the ads manager and stores the references it needs in that
 * manager's fields. Each piece goes on its own canvas: the loading screen on CanvasCutAction, the
 * floating offer button on CanvasMain and the offer window on CanvasWindow. All three start
 * hidden, and this code never shows them; it only lays them out. The button and the window repeat
 * the same offer, so the time bar and the free mark exist twice, in fields ending in _Out for the
 * button and _In for the window.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// What the ads manager shows of its own: the loading screen over everything while an ad loads and plays, and the
/// timed sword offer, a floating button over the battle field with its countdown and the window it opens.
/// </summary>
public sealed class AdsPart : IMainScenePart
{
    public const string SpinClip = "GUI_LoadingSpin";
    const float OfferWidth = 250f, OfferHeight = 150f;
    const float WinWidth = 700f, WinHeight = 780f;

    public void Build(MainSceneContext ctx)
    {
        // GuiManager is expected to exist already, while the ads manager is made here if no one
        // has asked for it yet. Linking the two first gives the rest of the game a way to it
        // through gui.adsManager.
        var gui = ctx.Get<GuiManager>();
        var ads = ctx.GetOrMake<AdsManager>("AdsManager");
        gui.adsManager = ads;
        ads.loadingScreen = LoadingScreen(ctx.Canvas("CanvasCutAction"));
        OfferButton(ctx.Canvas("CanvasMain"), ads);
        OfferWindow(ctx.Canvas("CanvasWindow"), ads);
    }

    static Engine.Core.GameObject LoadingScreen(RectTransform canvas)
    {
        var root = UiKit.Fill(canvas, "AdsLoadingScreen");
        UiKit.Fill(root, "Backdrop").gameObject.AddComponent<Backdrop>().color = Theme.Dim;
        var box = RectTransform.Create("Box", root);
        // Everything inside is placed against this 520 by 300 box; the spinner's x of 200 centres
        // its 120 width.
        box.sizeDelta = new Vector2(520f, 300f);
        var face = box.gameObject.AddComponent<Image>();
        face.color = Theme.Panel;
        face.cornerRadius = Theme.Radius;
        face.softShadow = true;
        var spinner = UiKit.Icon(box, "Spinner", "Icons/Btn_Ads", new Rect(200f, 36f, 120f, 120f));
        // One turn a second at constant speed. The end pose of -360 degrees looks the same as the
        // start at 0, so the loop has no visible jump; any end angle that isn't a whole turn would
        // make the icon snap back each second.
        UiKit.Playing(spinner.gameObject, new AnimationClip(SpinClip, 1f, WrapMode.Loop).AddRotation("", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, -360f))));
        UiKit.LocalLabel(box, "Label", TextIds.Ad_Loading, new Rect(20f, 180f, 480f, 80f), LabelStyle.Strong(34f, Theme.Text));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    static void OfferButton(RectTransform canvas, AdsManager ads)
    {
        var field = ScreenLayout.BattleField;
        // Placed from the battle field's measures, so the button follows when the layout changes:
        // half of the width left over at each side, and 14 below the field's top.
        var button = UiKit.Button(canvas, "Btn_OpenLoopAdsWin", new Rect((field.width - OfferWidth) * 0.5f, field.y + 14f, OfferWidth, OfferHeight), PanelStyle.Raised(Theme.Orange));
        var rt = button.rectTransform;
        UiKit.Icon(rt, "Swords", "Icons/ResIcon_Sword", new Rect(10f, 12f, 86f, 86f));
        UiKit.LocalLabel(rt, "Title", TextIds.Sword_Title, new Rect(96f, 10f, OfferWidth - 104f, 44f), LabelStyle.Strong(30f, Theme.Text));
        // The text is only a starting value, as are the X0 labels in the window; the real time has
        // to be written through the field.
        ads.txtSwordAdsTime = UiKit.Label(rt, "Time", "01:00", new Rect(96f, 54f, OfferWidth - 104f, 46f), LabelStyle.Strong(36f, Theme.Gold));
        ads.loopAdsSlider_Out = UiKit.Bar(rt, "TimeBar", new Rect(14f, 114f, OfferWidth - 28f, 18f), Theme.PanelDark, Theme.Gold);
        // The mark is meant to stick out of the button: it runs from 180 to 266 on a button 250
        // wide and starts 16 above its top edge.
        var free = UiKit.Panel(rt, "MarkFree", new Rect(OfferWidth - 70f, -16f, 86f, 40f), PanelStyle.Raised(Theme.Exp, 20f)).rectTransform;
        UiKit.LocalLabel(free, "Label", TextIds.Gacha_Free, new Rect(4f, 0f, 78f, 40f), LabelStyle.Strong(24f, Theme.TextDark));
        ads.markFree_Sword_Out = free.gameObject;
        button.gameObject.AddComponent<AutoScaleUpDown>();
        ads.btnOpenLoopAdsWin = button;
        // The whole button is one object, so activating it brings up the countdown, the bar and
        // the mark together.
        button.gameObject.SetActive(false);
    }

    static void OfferWindow(RectTransform canvas, AdsManager ads)
    {
        var (window, panel) = UiKit.Window(canvas, WindowNames.LoopAds, WinWidth, WinHeight, Theme.Dim);
        ads.loopAdsWin = window.gameObject;
        // The panel, not the window, gets the scaling, so the dimmed area around it keeps its full
        // size while the panel grows from 0.6.
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        UiKit.Panel(panel, "Header", new Rect(0f, 0f, WinWidth, 90f), PanelStyle.Flat(Theme.Orange));
        UiKit.LocalLabel(panel, "Title", TextIds.Sword_Title, new Rect(40f, 10f, WinWidth - 160f, 70f), LabelStyle.Strong(44f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        // The close button overhangs the corner by 22 both ways: it covers 650 to 722 on a panel
        // 700 wide and begins at -22.
        UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", WinWidth - 50f, -22f, 72f, Theme.PanelLight).gameObject.AddComponent<CloseWindow>();
        UiKit.LocalLabel(panel, "Body", TextIds.Sword_Body, new Rect(40f, 110f, WinWidth - 80f, 70f), LabelStyle.Plain(30f, Theme.TextDim));

        var plate = UiKit.Panel(panel, "Plate", new Rect((WinWidth - 300f) * 0.5f, 200f, 300f, 240f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        UiKit.Icon(plate, "Swords", "Icons/ResIcon_Sword", new Rect(50f, 10f, 200f, 170f));
        ads.txtLoopAdsRward = UiKit.Label(plate, "Reward", "X0", new Rect(0f, 176f, 300f, 60f), LabelStyle.Strong(48f, Theme.Gold));
        var free = UiKit.Panel(plate, "MarkFree", new Rect(210f, -14f, 110f, 48f), PanelStyle.Raised(Theme.Exp, 24f)).rectTransform;
        UiKit.LocalLabel(free, "Label", TextIds.Gacha_Free, new Rect(4f, 0f, 102f, 48f), LabelStyle.Strong(28f, Theme.TextDark));
        ads.markFree_Sword_In = free.gameObject;

        ads.loopAdsSlider_In = UiKit.Bar(panel, "TimeBar", new Rect(80f, 470f, WinWidth - 160f, 22f), Theme.PanelDark, Theme.Gold);

        var confirm = UiKit.Button(panel, "Btn_LoopAdsConfirm", new Rect((WinWidth - 420f) * 0.5f, 540f, 420f, 150f), PanelStyle.Raised(Theme.Exp));
        var crt = confirm.rectTransform;
        // Both icons occupy the same 80 by 80 place and both are left active here. They are stored
        // as separate objects so that one can be switched off, depending on whether the swords
        // cost an ad or are free; with both on they would overlap.
        ads.mark_AdsIcon = UiKit.Icon(crt, "AdsIcon", "Icons/Btn_Ads", new Rect(30f, 35f, 80f, 80f)).gameObject;
        ads.mark_FreeSwordIcon = UiKit.Icon(crt, "FreeIcon", "Icons/ResIcon_Sword", new Rect(30f, 35f, 80f, 80f)).gameObject;
        UiKit.LocalLabel(crt, "Label", TextIds.Sword_Get, new Rect(120f, 20f, 200f, 110f), LabelStyle.Strong(48f, Theme.TextDark));
        ads.txtFreeSword_Count = UiKit.Label(crt, "FreeCount", "X0", new Rect(310f, 20f, 100f, 110f), LabelStyle.Strong(34f, Theme.TextDark));
        ads.loopAdsConfirm = confirm;
        WindowMainButton.Mark(window.gameObject, confirm);
        window.gameObject.SetActive(false);
    }
}
