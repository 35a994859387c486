/*
 * Builds all the screens that follow a boss battle and stores their controls in one
 * WinBossBattleResult, which GuiManager then points to. The victory and defeat windows go on
 * CanvasWindow, the four unlock pop-ups on CanvasPopup1 and the new-stage banner on CanvasTopUI.
 * The windows and pop-ups start hidden, and the code here only lays them out; showing them and
 * writing the amounts goes through the stored fields. Popup gives the four pop-ups their common
 * frame, Cell makes the reward cells, and Needle is public so that other panels can use the same
 * multiplier bar.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Scenes.Ui;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The boss result: the victory window with its reward cells, the multiplier needle over three bands and the two
/// ways to take the reward; the defeat window; the pop-ups that announce what the new stage unlocks; and the
/// new-stage banner over everything.
/// </summary>
public sealed class BossResultPart : IMainScenePart
{
    /// <summary>
    /// Takes its value from NeedleBar, so the name here can't drift from that of the clip the bar
    /// is built with.
    /// </summary>
    public const string NeedleClip = NeedleBar.SweepClip;
    public const string NextStageClip = "GUI_ChangeStage_Main";

    const float SuccessWidth = 780f;
    /// <summary>
    /// Screen height of the victory panel's top edge. It places the panel and also turns the
    /// banner's screen position into one inside the panel, so both uses must share this constant.
    /// </summary>
    const float SuccessTop = 300f;
    const float CellWidth = 220f;
    const float CellHeight = 270f;

    public void Build(MainSceneContext ctx)
    {
        // Another part may have made GuiManager already, and then that one is used; the result
        // object is made here.
        var gui = ctx.GetOrMake<GuiManager>("GuiManager");
        var win = ctx.Make<WinBossBattleResult>("WinBossBattleResult");
        gui.winBossBattleResult = win;
        BuildSuccess(ctx.Canvas("CanvasWindow"), win);
        BuildFail(ctx.Canvas("CanvasWindow"), win);

        var popups = ctx.Canvas("CanvasPopup1");
        BuildBetUp(popups, win);
        BuildSwordUp(popups, win);
        BuildPotionUp(popups, win);
        BuildFreeAutoUp(popups, win);
        BuildNextStage(ctx.Canvas("CanvasTopUI"), win);
    }

    static void BuildSuccess(RectTransform canvas, WinBossBattleResult win)
    {
        // The slot's combo and jackpot banner rides over this window (the result moves it there), so the panel
        // keeps a band free where the banner sits on the screen.
        float bannerY = ScreenLayout.ComboBanner.y - SuccessTop;
        var (window, panel) = WindowFrame.Window(canvas, WindowNames.BossBattle_Success, SuccessWidth, 1020f, SuccessTop);
        win.winBossBattle_Success = window.gameObject;
        WindowFrame.Ribbon(panel, SuccessWidth, TextIds.Battle_Victory, Theme.Gold, Theme.TextDark);
        // This group and BossBattle_Reward2 below cover exactly the same area, from 96 to 430.
        // Only one should be active at a time: the three-cell group is left on and the single-cell
        // one is switched off.
        var three = UiKit.Node(panel, "BossBattle_Reward1", new Rect(0f, 96f, SuccessWidth, 64f + CellHeight));
        win.bossBattle_Reward1 = three.gameObject;
        Caption(three, TextIds.Boss_Reward);
        // Three cells leave 120 of the 780, shared as four gaps of 30: the cells start at 30, 280
        // and 530, and the last ends at 750.
        float gap = (SuccessWidth - 3f * CellWidth) / 4f;
        // The order is potion, gold, gem. Code that writes amounts by index depends on it, so a
        // cell can't be moved by swapping indexes here alone.
        win._slotBossRewards[0] = Cell(three, "Slot_Potion", gap, "Icons/ResIcon_Portion", Theme.Potion);
        win._slotBossRewards[1] = Cell(three, "Slot_Gold", gap * 2f + CellWidth, "Icons/ResIcon_Gold", Theme.Gold);
        win._slotBossRewards[2] = Cell(three, "Slot_Gem", gap * 3f + CellWidth * 2f, "Icons/ResIcon_Gem", Theme.Gem);

        var one = UiKit.Node(panel, "BossBattle_Reward2", new Rect(0f, 96f, SuccessWidth, 64f + CellHeight));
        win.bossBattle_Reward2 = one.gameObject;
        Caption(one, TextIds.Boss_MissionReward);
        // One centred cell lands at x = 280, where the middle cell of the other group stands.
        win._slotBossReward_Try = Cell(one, "Slot_Try", (SuccessWidth - CellWidth) * 0.5f, "Icons/ResIcon_Gem", Theme.Gem);
        one.gameObject.SetActive(false);

        // Runs through the middle of the band kept for the banner; the 1 subtracted is half of the
        // line's thickness. The needle starts 12 below the band and is 224 tall, while the buttons
        // start at 850, so bannerY plus the banner's height may be 614 at most. Moving the banner
        // or SuccessTop means checking this again.
        UiKit.Panel(panel, "Divider", new Rect(60f, bannerY + ScreenLayout.ComboBanner.height * 0.5f - 1f, SuccessWidth - 120f, 2f), PanelStyle.Flat(Theme.TextDim.WithAlpha(0.3f), 1f));
        (win.txtAdsRewardMulti, win.slider_adsReward, win.anim_adsSlider) = Needle(panel, SuccessWidth, bannerY + ScreenLayout.ComboBanner.height + 12f);

        // This button covers 40 to 370 and the ad button 410 to 740, so margins and gap are all
        // 40. Only this one is marked as the window's main button.
        var take = UiKit.Button(panel, "Btn_Success", new Rect(40f, 850f, 330f, 140f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(take.rectTransform, "Caption", TextIds.Boss_Claim, new Rect(10f, 20f, 310f, 100f), LabelStyle.Strong(44f, Theme.Text));
        win.btnSuccess = take;
        WindowMainButton.Mark(window.gameObject, take);

        var ads = UiKit.Button(panel, "Btn_Success_Ads", new Rect(SuccessWidth - 370f, 850f, 330f, 140f), PanelStyle.Raised(Theme.Exp));
        UiKit.Icon(ads.rectTransform, "Icon", "Icons/Btn_Ads", new Rect(18f, 30f, 80f, 80f));
        UiKit.LocalLabel(ads.rectTransform, "Caption", TextIds.Slot_WatchAd, new Rect(104f, 20f, 210f, 100f), LabelStyle.Strong(36f, Theme.TextDark));
        win.btnSuccess_Ads = ads;

        window.gameObject.SetActive(false);
    }

    /// <summary>
    /// The multiplier read-out and the needle sweeping over its three bands (the middle one pays the most), across a
    /// panel <paramref name="width"/> wide from <paramref name="y"/> down, 224 units tall; the sweep is the clip
    /// <see cref="NeedleClip"/> of the animation returned.
    /// </summary>
    public static (Text multi, Slider needle, EngineAnimation sweep) Needle(RectTransform panel, float width, float y)
    {
        UiKit.LocalLabel(panel, "AdsHint", TextIds.Boss_AdsMulti, new Rect(40f, y, width - 80f, 46f), LabelStyle.Plain(28f, Theme.Text));
        // The text is just a starting value; the read-out is returned so that the caller can write
        // the multiplier as the needle moves.
        var multi = UiKit.Label(panel, "AdsRewardMulti", "X 1.5", new Rect(40f, y + 50f, width - 80f, 90f), LabelStyle.Strong(72f, Theme.Gold));

        float barX = 60f, barWidth = width - 120f, barHeight = 64f;
        // The bar ends at y + 224, the height promised above. Bands are given from left to right,
        // so the names run 1, 3, 2 while the captions read X1.5, X3, X2. The captions are plain
        // text: changing one doesn't change what is paid, and the code that turns the needle's
        // position into a multiplier must agree with this order.
        var (slider, sweep, _) = NeedleBar.Build(panel, "AdsSlider", new Rect(barX, y + 160f, barWidth, barHeight),
            new("Band_1", Theme.PanelLight, "X1.5", Theme.Text),
            new("Band_3", Theme.Gold, "X3", Theme.TextDark),
            new("Band_2", Theme.Orange, "X2", Theme.TextDark));
        return (multi, slider, sweep);
    }

    static void Caption(RectTransform group, int textID)
        => UiKit.LocalLabel(group, "Caption", textID, new Rect(40f, 0f, SuccessWidth - 80f, 50f), LabelStyle.Strong(32f, Theme.TextDim));

    /// <summary>
    /// Makes one reward cell at the given x, always 64 down to leave room for the group's caption.
    /// The component sits on the cell's own object and holds the icon and both texts, so the caller
    /// needs to keep nothing else. The accent colours the glow and the amount, while the bonus line
    /// below starts empty.
    /// </summary>
    static SlotBossReward Cell(RectTransform parent, string name, float x, string icon, Color accent)
    {
        var panel = UiKit.Panel(parent, name, new Rect(x, 64f, CellWidth, CellHeight), PanelStyle.Raised(Theme.PanelDark, Theme.Radius));
        var rt = panel.rectTransform;
        // The corner radius of 70 is half of the 140 side, which makes the glow a circle. Its
        // centre is at (110, 86), the same as the icon's, so both must be moved together.
        UiKit.Panel(rt, "Glow", new Rect(40f, 16f, CellWidth - 80f, CellWidth - 80f), PanelStyle.Flat(accent.WithAlpha(0.18f), (CellWidth - 80f) * 0.5f));
        var cell = rt.gameObject.AddComponent<SlotBossReward>();
        cell.iconImg = UiKit.Icon(rt, "Icon", icon, new Rect(50f, 26f, CellWidth - 100f, CellWidth - 100f));
        cell.textReward = UiKit.Label(rt, "Amount", "0", new Rect(10f, 160f, CellWidth - 20f, 58f), LabelStyle.Strong(46f, accent));
        cell.textReward_Add = UiKit.Label(rt, "Bonus", "", new Rect(10f, 216f, CellWidth - 20f, 40f), LabelStyle.Strong(28f, Theme.Exp));
        return cell;
    }

    static void BuildFail(RectTransform canvas, WinBossBattleResult win)
    {
        const float width = 720f;
        // No top is passed, unlike for the victory window, so the frame's default decides the
        // height at which this panel stands.
        var (window, panel) = WindowFrame.Window(canvas, WindowNames.BossBattle_Fail, width, 620f);
        win.winBossBattle_Fail = window.gameObject;
        WindowFrame.Ribbon(panel, width, TextIds.Battle_Defeat, Theme.Danger, Theme.Text);
        // A radius of 110 on a square of 220 gives a round plate, and the boss icon inside it
        // keeps 30 free on all sides.
        var plate = UiKit.Panel(panel, "Plate", new Rect((width - 220f) * 0.5f, 110f, 220f, 220f), PanelStyle.Flat(Theme.PanelDark, 110f));
        var boss = UiKit.Icon(plate.rectTransform, "Boss", "Icons/Btn_Boss", new Rect(30f, 30f, 160f, 160f));
        // Tints the picture darker, with slightly more blue than red and green, so the boss looks
        // muted here without a second image.
        boss.color = new Color(0.6f, 0.6f, 0.66f);
        UiKit.LocalLabel(panel, "Body", TextIds.Boss_FailBody, new Rect(50f, 350f, width - 100f, 100f), LabelStyle.Plain(30f, Theme.TextDim));
        var back = UiKit.Button(panel, "Btn_Fail", new Rect((width - 360f) * 0.5f, 470f, 360f, 120f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(back.rectTransform, "Caption", TextIds.Battle_TryAgain, new Rect(10f, 10f, 340f, 100f), LabelStyle.Strong(42f, Theme.Text));
        win.btnFail = back;
        WindowMainButton.Mark(window.gameObject, back);
        window.gameObject.SetActive(false);
    }

    static void BuildBetUp(RectTransform canvas, WinBossBattleResult win)
    {
        var (window, panel) = Popup(canvas, WindowNames.MaxBetUp, TextIds.Boss_MaxBetUp, out var close);
        win.winMaxBetUp = window.gameObject;
        win.btnCloseMaxBetWin = close;
        // The starting text carries an X because the bet is a multiple; the potion cap further
        // down is shown as a bare number.
        win.txtMaxBet = PotionAmount(panel, "MaxBet", "X1", Theme.Gold);
    }

    static void BuildSwordUp(RectTransform canvas, WinBossBattleResult win)
    {
        var (window, panel) = Popup(canvas, WindowNames.MaxSwordUp, TextIds.Boss_SwordUp, out var close);
        win.winMaxSwordUp = window.gameObject;
        win.btnCloseMaxSwordWin = close;
        // The two swords and the arrow are centred on the same height, 195, although the new sword
        // is 190 large and the old one 170. Both images are stored so that their sprites can be
        // replaced by those of the real upgrade.
        win.sword_Before = UiKit.Icon(panel, "Sword_Before", "Icons/Symbol_04_1", new Rect(70f, 110f, 170f, 170f));
        UiKit.Label(panel, "Arrow", ">>", new Rect(250f, 140f, 100f, 110f), LabelStyle.Strong(72f, Theme.Gold));
        win.sword_After = UiKit.Icon(panel, "Sword_After", "Icons/Symbol_04_2", new Rect(360f, 100f, 190f, 190f));
        // Aligned right and ending at 380, while the number starts at 390 and is aligned left, so
        // the two read as one line however long the translation is.
        UiKit.LocalLabel(panel, "CountLabel", TextIds.Boss_SwordsPerStrike, new Rect(60f, 300f, 320f, 60f), LabelStyle.Plain(30f, Theme.TextDim).Aligned(TextAnchor.MiddleRight));
        win.txtNormalSwordCount = UiKit.Label(panel, "NormalSwordCount", "X 1", new Rect(390f, 290f, 180f, 80f), LabelStyle.Strong(56f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
    }

    static void BuildPotionUp(RectTransform canvas, WinBossBattleResult win)
    {
        var (window, panel) = Popup(canvas, WindowNames.MaxPotionUp, TextIds.Boss_PotionUp, out var close);
        win.winMaxPotionUp = window.gameObject;
        win.btnCloseMaxPotionWin = close;
        win.txtMaxPotionAmount = PotionAmount(panel, "MaxPotion", "30", Theme.Potion);
    }

    /// <summary>A potion and, beside it, a large amount: the bet's multiple or the new potion cap.</summary>
    static Text PotionAmount(RectTransform panel, string name, string text, Color color)
    {
        UiKit.Icon(panel, "Potion", "Icons/ResIcon_Portion", new Rect(110f, 120f, 180f, 180f));
        return UiKit.Label(panel, name, text, new Rect(300f, 120f, 240f, 180f), LabelStyle.Strong(110f, color));
    }

    static void BuildFreeAutoUp(RectTransform canvas, WinBossBattleResult win)
    {
        var (window, panel) = Popup(canvas, WindowNames.FreeAutoUp, TextIds.Boss_FreeAutoUp, out var close);
        win.winFreeAutoUp = window.gameObject;
        win.btnCloseFreeAutoWin = close;
        // This pop-up has nothing that varies, so only its window and close button are stored.
        UiKit.Icon(panel, "Auto", "Icons/ResIcon_Auto", new Rect(220f, 110f, 200f, 200f));
    }

    /// <summary>A pop-up with its title, room for its content and the button that closes it and moves the chain on.</summary>
    static (RectTransform window, RectTransform panel) Popup(RectTransform canvas, string name, int titleID, out Button close)
    {
        // Callers have the space between the ribbon and the button at 410 for their content. They
        // add it after the window was hidden here, which is fine because children of an inactive
        // object stay hidden with it. The button is passed out because each pop-up keeps its own
        // in a separate field.
        const float width = 640f;
        var (window, panel) = WindowFrame.Window(canvas, name, width, 560f);
        WindowFrame.Ribbon(panel, width, titleID, Theme.Gold, Theme.TextDark);
        close = UiKit.Button(panel, "Btn_Close", new Rect((width - 300f) * 0.5f, 410f, 300f, 110f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(close.rectTransform, "Caption", TextIds.Win_OK, new Rect(10f, 10f, 280f, 90f), LabelStyle.Strong(42f, Theme.Text));
        WindowMainButton.Mark(window.gameObject, close);
        window.gameObject.SetActive(false);
        return (window, panel);
    }

    static void BuildNextStage(RectTransform canvas, WinBossBattleResult win)
    {
        // The root carries the animation and the banner is the part that scales, so the fade
        // covers everything while the pop affects the plate alone.
        var (root, banner) = WindowFrame.Banner(canvas, "NextStage", new Vector2(720f, 260f));
        banner.anchoredPosition = new Vector2(0f, -180f);
        // The two gold edges are 14 thick and lie flush with the top and bottom: 246 + 14 is the
        // banner's full 260. A new banner height has to be carried over to the lower one.
        UiKit.Panel(banner, "Edge", new Rect(0f, 0f, 720f, 14f), PanelStyle.Flat(Theme.Gold, 7f));
        UiKit.Panel(banner, "EdgeLow", new Rect(0f, 246f, 720f, 14f), PanelStyle.Flat(Theme.Gold, 7f));
        UiKit.LocalLabel(banner, "Stage", TextIds.Boss_Stage, new Rect(0f, 24f, 720f, 70f), LabelStyle.Strong(52f, Theme.TextDim));
        win.txtNextStageNum = UiKit.Label(banner, "NextStageNum", "1", new Rect(0f, 88f, 720f, 150f), LabelStyle.Strong(130f, Theme.Gold));

        // The clip runs 2.2 seconds. The plate grows from half size to 1.12 at 0.25 and settles at
        // 1 by 0.4, passing 1.06 halfway at 0.325; the fade starts at 1.8 and is at half alpha at
        // 2.0. Alpha is 0 at both ends, so nothing visible remains once it has played through. The
        // scale track finds its target by the name Banner, which the object under the root must
        // keep.
        var anim = UiKit.Animation(root.gameObject, NextStage());
        win.animNextStage = anim;
    }

    /// <summary>The banner pops in, holds, then fades away.</summary>
    public static AnimationClip NextStage() => new AnimationClip(NextStageClip, 2.2f)
        .AddAlpha("", Interpolation.Linear, (0f, 0f), (0.25f, 1f), (1.8f, 1f), (2.2f, 0f))
        .AddScale("Banner", Interpolation.Linear, (0f, new Vector3(0.5f)), (0.25f, new Vector3(1.12f)), (0.4f, Vector3.One), (2.2f, Vector3.One));
}
