/*
 * Builds the chest-opening window and its odds pop-up, and wires their changing pieces into the
 * WinGachaBox controller. Build makes the controller first, since each helper writes the texts,
 * buttons and animated objects it creates into that one shared object. Chest, Speed, Boxes and
 * Grid fill the box from top to bottom, Result lays the large card over it on the window itself,
 * and Help goes to another canvas. The side buttons must exist before Build runs, because the
 * button that opens this window is looked up among them. Prices, counts and odds get only a first
 * text here; the fields let them be set later.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The chests window: the chest on its glowing ring, the gold, gem and free chests with their prices (the
/// advertisement chest with its moving slider takes the gold chest's place when the gold is short), the speed of an
/// opening, the large card each part shows on as it comes out and the grid where the parts of the opening stay.
/// The odds help is a pop-up of its own.
/// </summary>
public sealed class GachaWindowPart : IMainScenePart
{
    /// <summary>
    /// The box's own size. The helpers place things in the box's coordinates, so a change here
    /// moves the centred and right-hand pieces but not those at fixed offsets, such as the speed
    /// button.
    /// </summary>
    const float Width = 860f;
    const float Height = 1440f;
    const float Top = 110f;
    /// <summary>
    /// The top of the chest buttons. The line of text above them ends at 512 + 44 = 556, so raising
    /// the buttons by more than 4 would make them cover it.
    /// </summary>
    const float ButtonsY = 560f;
    // Below the advertisement chest's needle bar and its hint, which hang under the chest buttons.
    const float GridY = 1000f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var gacha = ctx.Make<WinGachaBox>("WinGachaBox");
        gui.winGachaBox = gacha;
        // Reads side_Btn_Group at once, so the part that builds the side buttons has to run before
        // this one; with the group unset this line would throw.
        gacha.btn_OpenWin_Gold = SideButtonsPart.Find(ctx.Get<GuiManager>().side_Btn_Group.transform, "btn_OpenWin_Gold")!;

        var window = UiKit.Fill(ctx.Canvas("CanvasWindow"), WindowNames.GachaBox);
        gacha.thisWindow = window.gameObject;
        UiKit.Fill(window, "Backdrop").gameObject.AddComponent<Backdrop>();
        // Tinted with the controller's own colorBG_Gold, which is one reason the controller is
        // made before any of the window. The image is kept in backPannel, so the colour can change
        // with the window already built.
        var back = UiKit.Panel(window, "BackPannel", new Rect((ScreenLayout.Width - Width) * 0.5f, Top, Width, Height), PanelStyle.Raised(gacha.colorBG_Gold));
        // Lets the box itself catch presses that miss its buttons; otherwise they would pass
        // through to the backdrop behind it.
        back.raycastTarget = true;
        gacha.backPannel = back;
        var panel = back.rectTransform;
        // A darker inner field keeps the box colour as a frame.
        UiKit.Panel(panel, "Inner", new Rect(14f, 14f, Width - 28f, Height - 28f), PanelStyle.Flat(Theme.Panel.WithAlpha(0.82f), Theme.Radius - 4f));

        WindowFrame.Ribbon(panel, Width, TextIds.Gacha_Title, Theme.Gold, Theme.TextDark);
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 92f, 26f, 66f, Theme.Danger);
        close.gameObject.AddComponent<CloseWindow>();
        // Sits left of the close button: it spans 694 to 760 and close spans 768 to 834, which
        // leaves 8 between the two and 26 to the box's right edge.
        gacha.btn_Info_Help = UiKit.IconButton(panel, "Btn_Help", "Icons/Btn_Help", Width - 166f, 26f, 66f, Theme.Button);

        Chest(panel, gacha);
        Speed(panel, gacha);
        Boxes(panel, gacha);
        Grid(panel, gacha);
        // Takes the window and not the panel, and comes after the box is filled, so the card lies
        // over everything in it and is placed in screen coordinates.
        Result(window, gacha);
        window.gameObject.SetActive(false);

        Help(ctx.Canvas("CanvasPopup1"), gacha);
    }

    /// <summary>The chest on its ring, the parts still to come under it and the line about where gear comes from.</summary>
    static void Chest(RectTransform panel, WinGachaBox gacha)
    {
        // The corner radius is half the side, which turns the square into a disc. The smaller disc
        // is inset by 40 all round, so the two share a centre, and where they overlap the gold
        // adds up to 1 - 0.7 * 0.65, about 0.55 opaque, a brighter core.
        var ring = UiKit.Panel(panel, "FX_Ring", new Rect(Width * 0.5f - 200f, 90f, 400f, 400f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.3f), 200f));
        UiKit.Panel(ring.rectTransform, "Inner", new Rect(40f, 40f, 320f, 320f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.35f), 160f));
        // Both clips sit on the outer disc, and the inner one is its child, so the two grow, turn
        // and shrink together.
        UiKit.Animation(ring.gameObject, RingUp(), RingDown());
        gacha.fx_Ring = ring.gameObject;
        gacha.imgGachaBox = UiKit.Icon(panel, "GachaBox", "Icons/Gocha_Box_Gold", new Rect(Width * 0.5f - 150f, 130f, 300f, 300f));

        var remain = UiKit.Panel(panel, "RemainCount", new Rect(Width * 0.5f - 170f, 440f, 340f, 70f), PanelStyle.Raised(Theme.PanelDark, 35f)).rectTransform;
        UiKit.LocalLabel(remain, "Label", TextIds.Gacha_Remain, new Rect(20f, 5f, 210f, 60f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        gacha.txtCount = UiKit.Label(remain, "Count", "3", new Rect(230f, 5f, 90f, 60f), LabelStyle.Strong(44f, Theme.Gold));
        gacha.remainCountObj = remain.gameObject;

        gacha.txtDiscObj = UiKit.LocalLabel(panel, "Disc", TextIds.Gacha_Body, new Rect(40f, 512f, Width - 80f, 44f), LabelStyle.Plain(22f, Theme.TextDim)).gameObject;
    }

    /// <summary>
    /// Overshoots to 1.1 at 0.45 s and settles at full size at 0.6 s, while the turn runs evenly
    /// from -90 degrees to zero; at the overshoot 22.5 degrees are still left. It ends at the scale
    /// RingDown starts from, so one can follow the other without a jump.
    /// </summary>
    public static AnimationClip RingUp() => new AnimationClip(WinGachaBox.RingUpClip, 0.6f)
        .AddScale("", Interpolation.Linear, (0f, new Vector3(0.2f)), (0.45f, new Vector3(1.1f)), (0.6f, Vector3.One))
        .AddRotation("", Interpolation.Linear, (0f, new Vector3(0f, 0f, -90f)), (0.6f, Vector3.Zero));

    /// <summary>
    /// Stops at a tenth of the size and not at zero, so the clip alone does not make the ring
    /// vanish.
    /// </summary>
    public static AnimationClip RingDown() => new AnimationClip(WinGachaBox.RingDownClip, 0.4f)
        .AddScale("", Interpolation.Linear, (0f, Vector3.One), (0.4f, new Vector3(0.1f)));

    /// <summary>The speed of an opening, X1 to X5, with its max mark.</summary>
    static void Speed(RectTransform panel, WinGachaBox gacha)
    {
        // Below the title ribbon, with room for the max mark over its corner.
        var button = UiKit.Button(panel, "Btn_TimeScale", new Rect(30f, 92f, 150f, 110f), PanelStyle.Raised(Theme.PanelLight));
        var rt = button.rectTransform;
        UiKit.LocalLabel(rt, "Caption", TextIds.Gacha_Speed, new Rect(6f, 6f, 138f, 36f), LabelStyle.Plain(24f, Theme.TextDim));
        gacha.txtTimeScale = UiKit.Label(rt, "Scale", "X1", new Rect(6f, 40f, 138f, 64f), LabelStyle.Strong(52f, Theme.Text));
        // Spans 96 to 168 on a button 150 wide and starts at -14, so it sticks out 18 to the right
        // and 14 above.
        var max = UiKit.Panel(rt, "MarkMax", new Rect(96f, -14f, 72f, 34f), PanelStyle.Raised(Theme.Danger, 10f));
        UiKit.Label(max.rectTransform, "Label", "MAX", new Rect(0f, 0f, 72f, 34f), LabelStyle.Strong(22f, Theme.Text));
        gacha.markMax = max.gameObject;
        gacha.markMax.SetActive(false);
        gacha.btn_TimeScale = button;
    }

    static void Boxes(RectTransform panel, WinGachaBox gacha)
    {
        const float w = 250f, h = 300f, gap = 25f;
        // Centres the row of three: 3 * 250 + 2 * 25 = 800, so x0 is 30 and the chests start at
        // 30, 305 and 580, the last ending 30 short of the edge.
        float x0 = (Width - 3f * w - 2f * gap) * 0.5f;
        var gold = Box(panel, "Btn_Go_Gacha_Gold", new Rect(x0, ButtonsY, w, h), Theme.Gold, "Icons/Gocha_Box_Gold", TextIds.Gacha_GoldBox, "Icons/ResIcon_Gold", out gacha.txtAmount_Gold);
        gacha.btn_Go_Gacha_Gold = gold;
        var count = UiKit.Panel(gold.rectTransform, "BoxCount", new Rect(w - 92f, 150f, 80f, 44f), PanelStyle.Raised(Theme.PanelDark, 22f)).rectTransform;
        gacha.txtGetBoxCount = UiKit.Label(count, "Count", "X 3", new Rect(4f, 2f, 72f, 40f), LabelStyle.Strong(28f, Theme.Gold));

        // Shares the gold chest's exact place, so only one of the two should be active at a time.
        // The row has four buttons but three places.
        var ads = Box(panel, "Btn_Go_Gacha_Ads", new Rect(x0, ButtonsY, w, h), Theme.Exp, "Icons/Gocha_Box_Gold", TextIds.Slot_WatchAd, "Icons/Btn_Ads", out var adsCount);
        gacha.btn_Go_Gacha_Ads = ads;
        gacha.txtAdsRewardMulti = adsCount;
        // The slider is made a child of this button, so hiding the button on the next line hides
        // the bar and its hint as well.
        AdsSlider(ads, gacha);
        ads.gameObject.SetActive(false);

        gacha.btn_Go_Gacha_Gem = Box(panel, "Btn_Go_Gacha_Gem", new Rect(x0 + w + gap, ButtonsY, w, h), Theme.Gem, "Icons/Gocha_Box_Gem", TextIds.Gacha_GemBox, "Icons/ResIcon_Gem", out gacha.txtAmount_Gem);
        gacha.btn_Go_Gacha_Free = Box(panel, "Btn_Go_Gacha_Free", new Rect(x0 + 2f * (w + gap), ButtonsY, w, h), Theme.Orange, "Icons/Gocha_Box_Gold", TextIds.Gacha_Free, "Icons/ResIcon_Gacha", out gacha.txtAmount_Gold_Free);
    }

    /// <summary>A chest button: its name, the chest, and its price with the resource that pays it.</summary>
    static Button Box(RectTransform panel, string name, Rect area, Color color, string chest, int textID, string priceIcon, out Text price)
    {
        // The caption and chest are measured from the top and end at 204, while the price plate
        // hangs from the bottom at height - 86. At a height of 300 the plate starts at 214; below
        // 290 it would run into the chest.
        var button = UiKit.Button(panel, name, area, PanelStyle.Raised(color));
        var rt = button.rectTransform;
        UiKit.LocalLabel(rt, "Caption", textID, new Rect(10f, 8f, area.width - 20f, 44f), LabelStyle.Strong(30f, Theme.TextDark));
        UiKit.Icon(rt, "Chest", chest, new Rect(area.width * 0.5f - 75f, 54f, 150f, 150f));
        var plate = UiKit.Panel(rt, "Price", new Rect(14f, area.height - 86f, area.width - 28f, 72f), PanelStyle.Flat(Theme.PanelDark.WithAlpha(0.8f), 36f)).rectTransform;
        UiKit.Icon(plate, "Icon", priceIcon, new Rect(8f, 6f, 60f, 60f));
        price = UiKit.Label(plate, "Amount", "0", new Rect(72f, 4f, area.width - 108f, 64f), LabelStyle.Strong(40f, Theme.Text));
        return button;
    }

    /// <summary>The slider under the advertisement chest: where it stops sets the extra parts; the middle third gives the most.</summary>
    static void AdsSlider(Button ads, WinGachaBox gacha)
    {
        // The needle points down at the bar from above it, so the hint goes under the bar.
        var group = UiKit.Node(ads.rectTransform, "AdsSlider", new Rect(-20f, 308f, 800f, 124f));
        // The zones are listed from left to right, and the labels are read back in that order, 0
        // to 2, for the L, M and R fields. Reordering the zones means reordering those fields too.
        var (slider, sweep, labels) = NeedleBar.Build(group, "Bar", new Rect(0f, 30f, 800f, 56f),
            new("Zone_L", Theme.PanelLight, "+ 1", Theme.Text),
            new("Zone_M", Theme.Gold, "+ 10", Theme.TextDark),
            new("Zone_R", Theme.Orange, "+ 5", Theme.TextDark));
        gacha.slider_adsReward = slider;
        gacha.anim_adsSlider = sweep;
        (gacha.txt_adsMulti_L, gacha.txt_adsMulti_M, gacha.txt_adsMulti_R) = (labels[0], labels[1], labels[2]);
        UiKit.LocalLabel(group, "Hint", TextIds.Gacha_AdsHint, new Rect(0f, 90f, 800f, 34f), LabelStyle.Plain(22f, Theme.TextDim));
    }

    static void Grid(RectTransform panel, WinGachaBox gacha)
    {
        var view = UiKit.Panel(panel, "Content", new Rect(30f, GridY, Width - 60f, Height - GridY - 30f), PanelStyle.Flat(Theme.PanelDark, Theme.Radius));
        view.raycastTarget = true;
        // Clips the cells to the view, which is only 1440 - 1000 - 30 = 410 high; without it,
        // scrolled cells would show over the chest buttons.
        view.gameObject.AddComponent<Mask>();
        // The cell layout comes from the gear window's helper, so a change to it shows in both
        // grids.
        GearWindowPart.Cells(view.gameObject.AddComponent<ScrollGrid>());
        gacha.contentObj = view.gameObject;
    }

    /// <summary>The large card each part shows on as it comes out of the chest.</summary>
    static void Result(RectTransform window, WinGachaBox gacha)
    {
        // Centred on the screen's width. The holder is what the clip moves and scales, while the
        // card inside keeps its own scale of 2.2; the two multiply, so the clip's peak of 1.12
        // shows the card at about 2.46.
        var holder = UiKit.Node(window, "ResultPartCard", new Rect(ScreenLayout.Width * 0.5f - 165f, 300f, 330f, 418f));
        var card = PartCardTemplate.Build(window.world);
        card.transform.SetParent(holder.transform);
        var rt = card.GetComponent<RectTransform>()!;
        // Anchors and position are relative to the parent, so they are set only after the card has
        // been put in the holder.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        card.transform.localScale = new Vector3(2.2f);
        var slot = card.GetComponent<UI_Slot_Parts>()!;
        // The card is for show only: its press is switched off here and on the next line, and of
        // its level, count bar and count only the count stays visible.
        slot.isUseButton = false;
        slot.btn_OpenPartInfo!.enabled = false;
        slot.partLV.gameObject.SetActive(false);
        slot.partCountSlider.gameObject.SetActive(false);
        slot.partCount.gameObject.SetActive(true);
        UiKit.Animation(holder.gameObject, ShowResult());
        gacha.resultPartCard = holder.gameObject;
        holder.gameObject.SetActive(false);
    }

    /// <summary>The card bursts out of the chest, holds, then shrinks towards the grid.</summary>
    public static AnimationClip ShowResult() => new AnimationClip(WinGachaBox.ResultClip, 0.9f)
        .AddScale("", Interpolation.Linear, (0f, new Vector3(0.2f)), (0.2f, new Vector3(1.12f)), (0.32f, Vector3.One), (0.75f, Vector3.One), (0.9f, new Vector3(0.4f)))
        .AddPosition("", Interpolation.Linear, (0f, new Vector3(0f, 80f, 0f)), (0.2f, Vector3.Zero), (0.75f, Vector3.Zero), (0.9f, new Vector3(0f, 420f, 0f)));

    static void Help(RectTransform canvas, WinGachaBox gacha)
    {
        const float width = 740f, height = 900f;
        var (window, panel) = WindowFrame.Closable(canvas, WindowNames.GachaBox_Help, width, height, TextIds.Gacha_HelpTitle);
        gacha.helpWin = window.gameObject;
        UiKit.LocalLabel(panel, "PerBox", TextIds.Gacha_PartsPerBox, new Rect(40f, 100f, width - 80f, 50f), LabelStyle.Plain(28f, Theme.TextDim));
        UiKit.Icon(panel, "Gold", "Icons/Gocha_Box_Gold", new Rect(90f, 160f, 110f, 110f));
        gacha.txtHelpAmount_Gold = UiKit.Label(panel, "GoldCount", "X 3", new Rect(210f, 160f, 140f, 110f), LabelStyle.Strong(48f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        UiKit.Icon(panel, "Gem", "Icons/Gocha_Box_Gem", new Rect(400f, 160f, 110f, 110f));
        gacha.txtHelpAmount_Gem = UiKit.Label(panel, "GemCount", "X 8", new Rect(520f, 160f, 140f, 110f), LabelStyle.Strong(48f, Theme.Gem).Aligned(TextAnchor.MiddleLeft));

        float y = 300f;
        var look = LabelStyle.Strong(26f, Theme.TextDim);
        UiKit.LocalLabel(panel, "Grade", TextIds.Gacha_Stars, new Rect(40f, y, 240f, 50f), look);
        UiKit.LocalLabel(panel, "Chance", TextIds.Gacha_Chance, new Rect(290f, y, 200f, 50f), look);
        UiKit.LocalLabel(panel, "FromStage", TextIds.Gacha_FromStage, new Rect(500f, y, 200f, 50f), look);
        // Both arrays are indexed by stars minus one, and the loop fills every slot, so entry 2
        // belongs to the row with three stars.
        gacha.txtStarChance = new Text[PartCardTemplate.Stars];
        gacha.txtUnlockStageNum = new Text[PartCardTemplate.Stars];
        for (int k = 0; k < PartCardTemplate.Stars; k++)
        {
            // Rows start at 360 and step by 78, so a fifth would end at 742, above the OK button
            // at 760. A sixth would run into the button, and its six stars would reach into the
            // chance column.
            float rowY = y + 60f + k * 78f;
            var row = UiKit.Panel(panel, "Row_" + k, new Rect(30f, rowY, width - 60f, 70f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
            for (int s = 0; s <= k; s++) UiKit.Icon(row, "Star_" + s, "Icons/Star_Grade", new Rect(14f + s * 44f, 13f, 44f, 44f));
            // A row starts at x 30, so 260 here lines up with the Chance heading at 290, and 470
            // below with the stage heading at 500.
            gacha.txtStarChance[k] = UiKit.Label(row, "Chance", "0%", new Rect(260f, 5f, 200f, 60f), LabelStyle.Strong(32f, Theme.Text));
            gacha.txtUnlockStageNum[k] = UiKit.Label(row, "Stage", "0", new Rect(470f, 5f, 200f, 60f), LabelStyle.Strong(32f, Theme.Gold));
        }
        WindowFrame.OkButton(panel, width, height - 140f);
    }
}
