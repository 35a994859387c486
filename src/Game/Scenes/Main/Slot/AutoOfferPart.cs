/*
 * Creates the timed auto spin controller and builds the two pieces of screen it drives: the
 * remaining time above the auto button and the offer popup. Build makes the controller first,
 * gives it to the slot control and the GUI manager, then fills its fields with the labels and
 * buttons. Both pieces end up hidden, and no click handlers are attached here.
 */
using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// Timed auto spin: the offer that opens above the auto button (an ad or gems for a few minutes of auto spin)
/// and the time left, shown over the auto button while a bought run lasts.
/// </summary>
public sealed class AutoOfferPart : IMainScenePart
{
    public void Build(MainSceneContext ctx)
    {
        var slot = ctx.Get<SlotControl>();
        // Make records the controller in the context and throws if one is already there.
        // SideButtonsPart later fetches this same object with Get, so this part has to run before
        // it.
        var auto = ctx.Make<AutoTimeCtrl>("AutoTimeCtrl");
        slot._autoTimeCtrl = auto;
        ctx.Get<GuiManager>().autoTimeCtrl = auto;

        // Being a child of the auto button, the label moves with it. It spans -42 to -4
        // vertically, which leaves 4 units above the button's top edge.
        auto.txt_RemainAutoTime = UiKit.Label(slot.btn_BattingAuto.rectTransform, "RemainAutoTime", "00:00", new Rect(0f, -42f, 190f, 38f), LabelStyle.Strong(30f, Theme.Gold));
        auto.txt_RemainAutoTime.gameObject.SetActive(false);

        var popup = UiKit.Bubble(ctx.Canvas("CanvasPopup1"), "Popup_AutoAds", new Rect(440f, 1010f, 430f, 330f), new Vector2(300f, 316f));
        var rt = popup.rectTransform;
        auto.popupAutoAdsWin = popup.gameObject;

        UiKit.LocalLabel(rt, "Title", TextIds.Slot_AutoOfferTitle, new Rect(24f, 14f, 320f, 48f), LabelStyle.Strong(32f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(rt, "Body", TextIds.Slot_AutoOfferBody, new Rect(24f, 62f, 382f, 44f), LabelStyle.Plain(22f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        UiKit.Icon(rt, "AutoIcon", "Icons/ResIcon_Auto", new Rect(24f, 112f, 64f, 64f));
        auto.txt_AddTime = UiKit.Label(rt, "AddTime", "+300s", new Rect(100f, 112f, 200f, 64f), LabelStyle.Strong(44f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        auto.btn_Close_GetAutoWin = UiKit.IconButton(rt, "Btn_Close", "Icons/Btn_Close", 362f, 12f, 54f, Theme.Danger);

        // The ad and gem buttons split the 430 unit popup evenly: 20 to 210 and 220 to 410, with a
        // 10 unit gap. Their icons are centred by (190 - 56) / 2 = 67.
        var ad = UiKit.Button(rt, "Btn_AdsAuto", new Rect(20f, 200f, 190f, 106f), PanelStyle.Raised(Theme.Button));
        UiKit.Icon(ad.rectTransform, "Icon", "Icons/Btn_Ads", new Rect(67f, 8f, 56f, 56f));
        UiKit.LocalLabel(ad.rectTransform, "Caption", TextIds.Slot_WatchAd, new Rect(6f, 64f, 178f, 36f), LabelStyle.Strong(24f, Theme.Text));
        auto.btn_Ads_GetAuto = ad;

        var gem = UiKit.Button(rt, "Btn_GemAuto", new Rect(220f, 200f, 190f, 106f), PanelStyle.Raised(Theme.ButtonDark));
        UiKit.Icon(gem.rectTransform, "Icon", "Icons/ResIcon_Gem", new Rect(67f, 8f, 56f, 56f));
        auto.txt_GemCost = UiKit.Label(gem.rectTransform, "Cost", "0", new Rect(6f, 64f, 178f, 36f), LabelStyle.Strong(30f, Theme.Gem));
        auto.btn_Gem_GetAuto = gem;

        popup.gameObject.SetActive(false);
    }
}
