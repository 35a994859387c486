/*
 * Builds the offline reward window and stores its widgets on GuiManager, which must already exist
 * because no controller is made here. Build stacks the gold box, the four lines about the time
 * away, the multiplier needle and the two claim buttons, then hides the window. Line makes the
 * icon and text rows, and the needle comes from BossResultPart, so a change to that helper shows
 * up here as well.
 */
using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The offline reward window: the gold of the time away with the helmet's share, a glance at what the time away
/// did (how long, the cap, the potions, the thunder buff), the multiplier needle and the two ways to take it.
/// </summary>
public sealed class ReconnectWindowPart : IMainScenePart
{
    /// <summary>
    /// Blocks from the top: gold 120 to 340, time away 360 to 660, needle from 690. The buttons are
    /// placed from the bottom, at 970 to 1110, so a change of Height moves them and widens or
    /// narrows the space under the needle.
    /// </summary>
    const float Width = 780f, Height = 1150f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var (window, panel) = WindowFrame.Window(ctx.Canvas("CanvasWindow"), WindowNames.Reconnect, Width, Height);
        // The pop-in starts at 0.6 of full size and is attached to the panel, not to the window
        // object that holds it.
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        WindowFrame.Ribbon(panel, Width, TextIds.Reconnect_Title, Theme.Gold, Theme.TextDark);

        var gold = UiKit.Panel(panel, "Gold", new Rect(40f, 120f, Width - 80f, 220f), PanelStyle.Flat(Theme.PanelDark, Theme.Radius)).rectTransform;
        UiKit.LocalLabel(gold, "Caption", TextIds.Reconnect_Gold, new Rect(20f, 10f, Width - 120f, 44f), LabelStyle.Strong(30f, Theme.TextDim));
        UiKit.Icon(gold, "Icon", "Icons/ResIcon_Gold", new Rect(60f, 66f, 110f, 110f));
        gui.txtReconnectAmount = UiKit.Label(gold, "Amount", "0", new Rect(190f, 60f, 420f, 90f), LabelStyle.Strong(68f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        gui.txtReconnectAmount_Plus = UiKit.Label(gold, "Bonus", "+0", new Rect(190f, 148f, 420f, 50f), LabelStyle.Strong(32f, Theme.Exp).Aligned(TextAnchor.MiddleLeft));
        // Points at the amount's own transform, so it follows that label if the layout moves.
        gui.centerPosiotion = gui.txtReconnectAmount.transform;

        var away = UiKit.Panel(panel, "TimeAway", new Rect(40f, 360f, Width - 80f, 300f), PanelStyle.Flat(Theme.PanelDark, Theme.Radius)).rectTransform;
        // The last argument is the row index, which alone sets the height of the line; two equal
        // indices would draw over each other.
        gui.txtReconnectTime = Line(away, "Time", "Icons/Btn_Clock", 0);
        gui.txtReconnectCap = Line(away, "Cap", "Icons/ResIcon_Gold", 1);
        gui.txtReconnectPotion = Line(away, "Potion", "Icons/ResIcon_Portion", 2);
        gui.txtReconnectThunder = Line(away, "Thunder", "Icons/ResIcon_Thunder", 3);

        (gui.txtAdsRewardMulti, gui.slider_adsReward, gui.anim_adsSlider) = BossResultPart.Needle(panel, Width, 690f);

        var take = UiKit.Button(panel, "Btn_GetReward", new Rect(40f, Height - 180f, 330f, 140f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(take.rectTransform, "Caption", TextIds.Boss_Claim, new Rect(10f, 20f, 310f, 100f), LabelStyle.Strong(44f, Theme.Text));
        gui.btnGetReconnectReward = take;
        // The plain claim is marked as the window's main button, not the one that plays an ad.
        WindowMainButton.Mark(window.gameObject, take);
        // Starts at 410, 40 units after the plain button ends at 370, and ends at 740 for an equal
        // margin.
        var ads = UiKit.Button(panel, "Btn_GetReward_Ads", new Rect(Width - 370f, Height - 180f, 330f, 140f), PanelStyle.Raised(Theme.Exp));
        UiKit.Icon(ads.rectTransform, "Icon", "Icons/Btn_Ads", new Rect(18f, 30f, 80f, 80f));
        UiKit.LocalLabel(ads.rectTransform, "Caption", TextIds.Slot_WatchAd, new Rect(104f, 20f, 210f, 100f), LabelStyle.Strong(36f, Theme.TextDark));
        gui.btnGetReconnectReward_Double = ads;

        gui.reconnectWin = window.gameObject;
        window.gameObject.SetActive(false);
    }

    /// <summary>One line of the glance at the time away: an icon and the text the window fills in.</summary>
    static Text Line(RectTransform box, string name, string icon, int row)
    {
        // Row 0 starts at 14 and row 3 at 224; with a height of 68 the last line ends at 292
        // inside the 300 box, so a fifth line needs a taller box.
        float y = 14f + row * 70f;
        UiKit.Icon(box, name + "Icon", icon, new Rect(24f, y + 8f, 52f, 52f));
        return UiKit.Label(box, name, "", new Rect(92f, y, Width - 200f, 68f), LabelStyle.Plain(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
    }
}
