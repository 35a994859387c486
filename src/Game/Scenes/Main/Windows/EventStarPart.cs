using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The clover event: the side button's countdown and progress bar, and the window with the clovers held, the
/// progress to the event's cost, the reward on offer (or the note that the next event follows), its marks and the claim.
/// </summary>
public sealed class EventStarPart : IMainScenePart
{
    public const string OpenButtonName = "btn_OpenEventWin";
    const float Width = 780f, Height = 1040f;
    static readonly Color Clover = Color.FromBytes(96, 210, 96);

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var win = ctx.Make<WinEventStar>("WinEventStar");
        gui.winEventStar = win;
        SideStatus(gui, win);

        var (window, panel) = WindowFrame.Titled(ctx.Canvas("CanvasWindow"), WindowNames.EventStar, Width, Height, TextIds.Hud_CloverEvent, Clover, Theme.TextDark);
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        win.thisWindow = window.gameObject;

        var time = UiKit.Panel(panel, "MarkRemainTime", new Rect(200f, 118f, Width - 400f, 64f), PanelStyle.Flat(Theme.PanelDark, 32f)).rectTransform;
        win.markRemainTimeObj = time.gameObject;
        UiKit.Icon(time, "Icon", "Icons/Btn_Clock", new Rect(14f, 6f, 52f, 52f));
        win.txtRemainTime = UiKit.Label(time, "RemainTime", "30:00", new Rect(76f, 0f, Width - 500f, 64f), LabelStyle.Strong(38f, Theme.Text));

        var held = UiKit.Panel(panel, "Held", new Rect(40f, 206f, Width - 80f, 250f), PanelStyle.Flat(Theme.PanelDark, Theme.Radius)).rectTransform;
        UiKit.LocalLabel(held, "Caption", TextIds.Clover_Held, new Rect(20f, 12f, Width - 120f, 44f), LabelStyle.Strong(30f, Theme.TextDim));
        UiKit.Icon(held, "Icon", "Icons/ResIcon_Clova", new Rect(190f, 60f, 100f, 100f));
        win.txtMyClovaAmount = UiKit.Label(held, "Amount", "0", new Rect(300f, 60f, 260f, 100f), LabelStyle.Strong(72f, Clover).Aligned(TextAnchor.MiddleLeft));
        win.clovaSlider = UiKit.Bar(held, "ClovaSlider", new Rect(40f, 178f, Width - 180f, 44f), Theme.Backdrop, Clover);
        win.txtCrtClovaInfo = UiKit.Label(win.clovaSlider.rectTransform, "Info", "0/0", new Rect(0f, 0f, Width - 180f, 44f), LabelStyle.Strong(28f, Theme.Text));

        var reward = UiKit.Panel(panel, "RewardGroup", new Rect(40f, 480f, Width - 80f, 300f), PanelStyle.Flat(Theme.PanelLight, Theme.Radius)).rectTransform;
        win.rewardGroup = reward.gameObject;
        UiKit.LocalLabel(reward, "Caption", TextIds.Clover_Reward, new Rect(20f, 12f, Width - 120f, 44f), LabelStyle.Strong(30f, Theme.TextDim));
        UiKit.Panel(reward, "Glow", new Rect((Width - 80f) * 0.5f - 90f, 64f, 180f, 180f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.2f), 90f));
        win.rewardIcon = UiKit.Icon(reward, "RewardIcon", "Icons/ResIcon_Sword", new Rect((Width - 80f) * 0.5f - 75f, 72f, 150f, 150f));
        win.txtRewardAmount = UiKit.Label(reward, "RewardAmount", "", new Rect(20f, 232f, Width - 120f, 60f), LabelStyle.Strong(48f, Theme.Gold));
        win.markClearObj = Badge(panel, "MarkClear", TextIds.Clover_GoalReached, Theme.Exp, Theme.TextDark, 800f);

        var next = UiKit.Panel(panel, "RewardNextGroup", new Rect(40f, 480f, Width - 80f, 300f), PanelStyle.Flat(Theme.PanelLight, Theme.Radius)).rectTransform;
        win.rewardNextGroup = next.gameObject;
        UiKit.Icon(next, "Icon", "Icons/Btn_Clova_Grey", new Rect((Width - 80f) * 0.5f - 70f, 30f, 140f, 140f));
        UiKit.LocalLabel(next, "Note", TextIds.Clover_NextEvent, new Rect(30f, 180f, Width - 140f, 100f), LabelStyle.Plain(32f, Theme.Text));
        win.markWaitingObj = Badge(panel, "MarkWaiting", TextIds.Clover_Waiting, Theme.Orange, Theme.TextDark, 800f);

        win.btnClaim = UiKit.Button(panel, "Btn_Claim", new Rect((Width - 360f) * 0.5f, Height - 170f, 360f, 130f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(win.btnClaim.rectTransform, "Caption", TextIds.Boss_Claim, new Rect(10f, 15f, 340f, 100f), LabelStyle.Strong(44f, Theme.Text));
        WindowMainButton.Mark(window.gameObject, win.btnClaim);
        // Never shown by the window: a new event starts by itself when one ends.
        win.btnStart = UiKit.IconButton(panel, "Btn_Start", "Icons/Btn_Clova", 40f, Height - 160f, 110f, Theme.Exp);

        window.gameObject.SetActive(false);
    }

    /// <summary>
    /// Over the side button's top, as a tab: the clovers' progress fills it behind the event's countdown, clear of the
    /// picture and the caption, and to the left of the corner where the button's new mark shows. Its picture turns grey
    /// while the next event is awaited.
    /// </summary>
    static void SideStatus(GuiManager gui, WinEventStar win)
    {
        var button = Hud.SideButtonsPart.Find(gui.side_Btn_Group.transform, OpenButtonName)!;
        win.btn_OpenEventWin = button;
        win.iconClovaIcon = button.transform.Find(SideButtonsPart.PictureName)!.GetComponent<Image>();
        var rt = button.rectTransform;
        var tab = TimeTab(rt.sizeDelta.X);
        win.clovaSlider_Out = UiKit.Bar(rt, "ClovaSlider_Out", tab, Theme.PanelDark.WithAlpha(0.9f), Clover.WithAlpha(0.75f));
        var bar = win.clovaSlider_Out.GetComponent<RectTransform>()!;
        win.txtRemainTime_Out = UiKit.Label(bar, "RemainTime_Out", "", new Rect(0f, 0f, tab.width, tab.height), LabelStyle.Strong(19f, Theme.Text).Outlined());
    }

    /// <summary>Where the countdown tab sits on a side button <paramref name="size"/> wide: straddling its top edge, shifted off the badge corner.</summary>
    static Rect TimeTab(float size) => new(-14f, -16f, size - 2f, 24f);

    static GameObject Badge(RectTransform parent, string name, int textID, Color color, Color textColor, float y)
    {
        var badge = UiKit.Panel(parent, name, new Rect(parent.sizeDelta.X * 0.5f - 220f, y, 440f, 56f), PanelStyle.Raised(color, 28f)).rectTransform;
        UiKit.LocalLabel(badge, "Label", textID, new Rect(10f, 0f, 420f, 56f), LabelStyle.Strong(28f, textColor));
        return badge.gameObject;
    }
}
