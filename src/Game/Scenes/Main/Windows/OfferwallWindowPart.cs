/*
 * Builds the free-gems popup under CanvasWindow and hands its widgets to AdsManager, which this
 * code uses as the holder of the window's references. Build first links AdsManager and
 * AdsOfferwall to each other, then lays out the panel from top to bottom, storing each live widget
 * in an AdsManager field as it is made. The reward plate carries both the gem amount and a spinner
 * that starts hidden. The window is switched off as the last step, so it is complete but unseen
 * when Build returns.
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
/// The free-gems window that the side button opens: the gems the offerwall's balance would bring, and the buttons
/// to open the offers, claim and refresh; a turning icon while the offerwall answers.
/// </summary>
public sealed class OfferwallWindowPart : IMainScenePart
{
    public const string SpinClip = "GUI_OfferwallRefresh";
    const float Width = 720f, Height = 760f;

    public void Build(MainSceneContext ctx)
    {
        // GetOrMake lets this part share an AdsManager that another part has already made; the
        // offerwall object is made here, and the two then point at each other.
        var ads = ctx.GetOrMake<AdsManager>("AdsManager");
        var offerwall = ctx.Make<AdsOfferwall>("AdsOfferwall");
        offerwall.ads = ads;
        ads._adsOfferwall = offerwall;
        ads.btnOpenOfferwallWin = ShopWindowPart.SideButton(ctx, "btnOpenOfferwallWin");

        var (window, panel) = WindowFrame.Popup(ctx.Canvas("CanvasWindow"), WindowNames.Offerwall, Width, Height, Theme.Gem);
        ads.winOfferwall = window.gameObject;
        UiKit.Icon(panel, "Icon", "Icons/Btn_Offerwall", new Rect(36f, 30f, 84f, 84f));
        UiKit.LocalLabel(panel, "Title", TextIds.Hud_FreeGems, new Rect(136f, 30f, Width - 260f, 84f), LabelStyle.Strong(44f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        // At x 670 and y -22 with a size of 72, the button hangs 22 units over the panel's right
        // and top edges.
        UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 50f, -22f, 72f, Theme.PanelLight).gameObject.AddComponent<CloseWindow>();
        UiKit.LocalLabel(panel, "Body", TextIds.Offerwall_Body, new Rect(40f, 130f, Width - 80f, 60f), LabelStyle.Plain(30f, Theme.TextDim));

        var plate = UiKit.Panel(panel, "Plate", new Rect(100f, 210f, Width - 200f, 200f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        ads.offerwallGemIcon = UiKit.Icon(plate, "GemIcon", "Icons/ResIcon_Gem", new Rect(40f, 30f, 140f, 140f)).gameObject;
        ads.txtOfferwallReward = UiKit.Label(plate, "Reward", "X 0", new Rect(190f, 30f, Width - 430f, 140f), LabelStyle.Strong(64f, Theme.Gem).Aligned(TextAnchor.MiddleLeft));
        // Centred on the 520 by 200 plate: (520 - 110) / 2 = 205 across and (200 - 110) / 2 = 45
        // down. It shares the plate with the gem icon and the amount, so it would overlap them if
        // all were shown.
        var spinner = UiKit.Icon(plate, "RefreshIcon", "Icons/ResIcon_Gem", new Rect((Width - 200f - 110f) * 0.5f, 45f, 110f, 110f));
        // A full turn ends in the pose it began with, and linear keys hold the speed constant, so
        // the loop shows no jump at 1.2 seconds.
        UiKit.Playing(spinner.gameObject, new AnimationClip(SpinClip, 1.2f, WrapMode.Loop).AddRotation("", Interpolation.Linear, (0f, Vector3.Zero), (1.2f, new Vector3(0f, 0f, -360f))));
        ads.offerwallRefreshIcon = spinner.gameObject;
        spinner.gameObject.SetActive(false);

        ads.btnOfferwallReward = UiKit.Button(panel, "Btn_Claim", new Rect(100f, 440f, Width - 200f, 120f), PanelStyle.Raised(Theme.Exp));
        UiKit.LocalLabel(ads.btnOfferwallReward.rectTransform, "Label", TextIds.Offerwall_Claim, new Rect(10f, 0f, Width - 220f, 120f), LabelStyle.Strong(46f, Theme.TextDark));
        // Claiming starts disabled, matching the "X 0" placeholder above.
        ads.btnOfferwallReward.interactable = false;
        WindowMainButton.Mark(window.gameObject, ads.btnOfferwallReward);

        ads.btnOpenOfferWall = UiKit.Button(panel, "Btn_OpenOfferWall", new Rect(40f, 600f, 400f, 110f), PanelStyle.Raised(Theme.Button));
        UiKit.Icon(ads.btnOpenOfferWall.rectTransform, "Icon", "Icons/Btn_Offerwall", new Rect(16f, 20f, 70f, 70f));
        UiKit.LocalLabel(ads.btnOpenOfferWall.rectTransform, "Label", TextIds.Offerwall_Open, new Rect(90f, 0f, 300f, 110f), LabelStyle.Strong(34f, Theme.Text));
        ads.btnOfferwallRefresh = UiKit.Button(panel, "Btn_Refresh", new Rect(Width - 260f, 600f, 220f, 110f), PanelStyle.Raised(Theme.ButtonDark));
        UiKit.LocalLabel(ads.btnOfferwallRefresh.rectTransform, "Label", TextIds.Offerwall_Refresh, new Rect(10f, 0f, 200f, 110f), LabelStyle.Strong(32f, Theme.Text));
        window.gameObject.SetActive(false);
    }
}
