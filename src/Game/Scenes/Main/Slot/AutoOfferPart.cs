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
        var auto = ctx.Make<AutoTimeCtrl>("AutoTimeCtrl");
        slot._autoTimeCtrl = auto;
        ctx.Get<GuiManager>().autoTimeCtrl = auto;

        auto.txt_RemainAutoTime = UiKit.Label(slot.btn_BattingAuto.rectTransform, "RemainAutoTime", "00:00", 0f, -42f, 190f, 38f, 30f, TextAnchor.MiddleCenter, Theme.Gold, bold: true);
        auto.txt_RemainAutoTime.gameObject.SetActive(false);

        var popup = UiKit.Bubble(ctx.Canvas("CanvasPopup1"), "Popup_AutoAds", 440f, 1010f, 430f, 330f, 300f, 316f);
        var rt = popup.rectTransform;
        auto.popupAutoAdsWin = popup.gameObject;

        UiKit.LocalLabel(rt, "Title", TextIds.Slot_AutoOfferTitle, 24f, 14f, 320f, 48f, 32f, TextAnchor.MiddleLeft, Theme.Text, bold: true);
        UiKit.LocalLabel(rt, "Body", TextIds.Slot_AutoOfferBody, 24f, 62f, 382f, 44f, 22f, TextAnchor.MiddleLeft, Theme.TextDim);
        UiKit.Icon(rt, "AutoIcon", "Icons/ResIcon_Auto", 24f, 112f, 64f, 64f);
        auto.txt_AddTime = UiKit.Label(rt, "AddTime", "+300s", 100f, 112f, 200f, 64f, 44f, TextAnchor.MiddleLeft, Theme.Gold, bold: true);
        auto.btn_Close_GetAutoWin = UiKit.IconButton(rt, "Btn_Close", "Icons/Btn_Close", 362f, 12f, 54f, Theme.Danger);

        var ad = UiKit.Button(rt, "Btn_AdsAuto", 20f, 200f, 190f, 106f, Theme.Button);
        UiKit.Icon(ad.rectTransform, "Icon", "Icons/Btn_Ads", 67f, 8f, 56f, 56f);
        UiKit.LocalLabel(ad.rectTransform, "Caption", TextIds.Slot_WatchAd, 6f, 64f, 178f, 36f, 24f, TextAnchor.MiddleCenter, Theme.Text, bold: true);
        auto.btn_Ads_GetAuto = ad;

        var gem = UiKit.Button(rt, "Btn_GemAuto", 220f, 200f, 190f, 106f, Theme.ButtonDark);
        UiKit.Icon(gem.rectTransform, "Icon", "Icons/ResIcon_Gem", 67f, 8f, 56f, 56f);
        auto.txt_GemCost = UiKit.Label(gem.rectTransform, "Cost", "0", 6f, 64f, 178f, 36f, 30f, TextAnchor.MiddleCenter, Theme.Gem, bold: true);
        auto.btn_Gem_GetAuto = gem;

        popup.gameObject.SetActive(false);
    }
}
