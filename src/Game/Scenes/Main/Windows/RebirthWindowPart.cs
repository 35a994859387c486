/*
 * Builds three separate pieces of rebirth UI and gathers their widgets in one WinRebirth: the
 * window on CanvasWindow, the banner on CanvasCutAction, and the marks on a side button that must
 * already exist. Build creates the controller first, because each helper writes its widgets
 * straight into it; Upgrade instead returns a tuple that Build unpacks. Vertical positions derive
 * from RowTop and RowHeight, so the blocks below the upgrades move with them. GuiManager has to be
 * present, with its side button group filled, before Build runs. The window and the banner are
 * both left inactive.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The rebirth window: the rebirth count, the best stage reborn from and the stones owned; the four upgrades with
/// their values, levels and stone prices; stones for gems; and the rebirth itself with what it gives or the stage it
/// needs. The rebirth banner that shows as the gate opens again sits over the gate.
/// </summary>
public sealed class RebirthWindowPart : IMainScenePart
{
    /// <summary>
    /// The height has to hold the whole stack: the rows end at 946, the stone purchase spans 974 to
    /// 1084, the explanation starts at 1100, the start button ends at 1308 and the stage notice at
    /// 1370, which leaves 30 units. Adding a row or raising RowHeight means raising Height too.
    /// </summary>
    const float Width = 820f, Height = 1400f;
    const float RowHeight = 150f, RowTop = 360f;
    /// <summary>
    /// Shared accent for the window's title ribbon, stone amounts, start button, banner and side
    /// badge.
    /// </summary>
    static readonly Color Stone = Color.FromBytes(96, 170, 255);

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var win = ctx.Make<WinRebirth>("WinRebirth");
        gui.winRebirth = win;
        // The value is read at this moment, so battleCutAnim has to be assigned before this part
        // builds; a later assignment on GuiManager does not reach the rebirth controller.
        win.changeCutAnim = gui.battleCutAnim;

        var (window, panel) = WindowFrame.Titled(ctx.Canvas("CanvasWindow"), WindowNames.Rebirth, Width, Height, TextIds.Hud_Rebirth, Stone, Theme.TextDark);
        win.thisWindow = window.gameObject;

        Summary(panel, win);
        UiKit.LocalLabel(panel, "UpgradesCaption", TextIds.Rebirth_Upgrades, new Rect(40f, RowTop - 56f, Width - 80f, 48f), LabelStyle.Strong(34f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        // The tuple's first four items are all Text, so the compiler does not catch a swapped
        // pair. Keep the targets in the order value, step, level, price, button here and in the
        // three rows below.
        var power = Upgrade(panel, 0, "Upgrade_Power", "Icons/Part_Stat_Power", TextIds.Rebirth_Power, Theme.Danger);
        (win.txt_PowerPercent, win.txt_PowerPercent_Add, win.txt_Power_LV, win.txt_Power_PayAmount, win.btn_ApplyPower) = power;
        var gold = Upgrade(panel, 1, "Upgrade_Gold", "Icons/Part_Stat_Up_Gold", TextIds.Rebirth_Gold, Theme.Gold);
        (win.txt_GoldPercent, win.txt_GoldPercent_Add, win.txt_Gold_LV, win.txt_Gold_PayAmount, win.btn_ApplyGold) = gold;
        var thunder = Upgrade(panel, 2, "Upgrade_Thunder", "Icons/ResIcon_Thunder", TextIds.Rebirth_Thunder, Theme.Orange);
        (win.txt_ThunderPercent, win.txt_ThunderPercent_Add, win.txt_ThunderTime_LV, win.txt_ThunderTime_PayAmount, win.btn_ApplyThunder) = thunder;
        var box = Upgrade(panel, 3, "Upgrade_Box", "Icons/ResIcon_Gacha", TextIds.Rebirth_Box, Theme.Exp);
        (win.txt_BoxPercent, win.txt_BoxPercent_Add, win.txt_Box_LV, win.txt_Box_PayAmount, win.btn_ApplyBox) = box;
        // Four rows of 150 from 360 end at 960, and 14 more puts this block at 974. The 4 is the
        // number of Upgrade calls above and has to change with them.
        BuyStone(panel, win, RowTop + 4f * RowHeight + 14f);
        StartRow(panel, win, RowTop + 4f * RowHeight + 140f);
        // Hides the window alone. The banner hangs under another canvas and hides itself in Logo,
        // while the side button stays as it is.
        window.gameObject.SetActive(false);

        Logo(ctx.Canvas("CanvasCutAction"), win);
        SideButton(ctx, win);
    }

    /// <summary>Three tiles: rebirths taken, the best stage reborn from with its bar over all stages, and the stones owned.</summary>
    static void Summary(RectTransform panel, WinRebirth win)
    {
        // (820 - 100) / 3 = 240. The tiles then start at 40, 290 and 540 and the last ends at 780,
        // so the side margins are 40 and the gaps 10.
        float tile = (Width - 100f) / 3f;
        var count = Tile(panel, "Tile_Count", 40f, tile, TextIds.Rebirth_Count);
        UiKit.Icon(count, "Icon", "Icons/Btn_Rebirth", new Rect(16f, 66f, 84f, 84f));
        win.txt_RebirthCount = UiKit.Label(count, "Count", "0", new Rect(100f, 62f, tile - 116f, 92f), LabelStyle.Strong(58f, Theme.Text));

        var best = Tile(panel, "Tile_BestStage", 50f + tile, tile, TextIds.Rebirth_BestStage);
        win.txt_highStageNum = UiKit.Label(best, "Stage", "1", new Rect(10f, 58f, tile - 20f, 70f), LabelStyle.Strong(54f, Theme.Gold));
        win.highStageSlider = UiKit.Bar(best, "Slider_HighStage", new Rect(20f, 136f, tile - 40f, 20f), Theme.PanelDark, Theme.Gold);

        var stones = Tile(panel, "Tile_Stones", 60f + 2f * tile, tile, TextIds.Rebirth_Stones);
        UiKit.Icon(stones, "Icon", "Icons/ResIcon_Bluestone", new Rect(16f, 66f, 84f, 84f));
        win.txt_StoneCount = UiKit.Label(stones, "Count", "0", new Rect(100f, 62f, tile - 116f, 92f), LabelStyle.Strong(58f, Stone));
    }

    /// <summary>
    /// The caller chooses only the column; the vertical band is fixed at 96 to 276, above the
    /// upgrades caption at 304. The returned rect is the parent for the tile's own content, whose
    /// coordinates start at the tile's corner.
    /// </summary>
    static RectTransform Tile(RectTransform panel, string name, float x, float width, int captionID)
    {
        var tile = UiKit.Panel(panel, name, new Rect(x, 96f, width, 180f), PanelStyle.Raised(Theme.PanelDark)).rectTransform;
        UiKit.LocalLabel(tile, "Caption", captionID, new Rect(10f, 10f, width - 20f, 44f), LabelStyle.Strong(26f, Theme.TextDim));
        return tile;
    }

    /// <summary>An upgrade row: its picture, name and level, the value now and what one step adds, and the buy button with the stone price.</summary>
    static (Text value, Text add, Text level, Text price, Button buy) Upgrade(RectTransform panel, int index, string name, string icon, int titleID, Color accent)
    {
        // Each row is 14 units shorter than its pitch, which forms the gap: index 0 spans 360 to
        // 496 and index 1 starts at 510.
        var row = UiKit.Panel(panel, name, new Rect(40f, RowTop + index * RowHeight, Width - 80f, RowHeight - 14f), PanelStyle.Flat(Theme.PanelLight.WithAlpha(0.55f))).rectTransform;
        // A radius of 54 on a 108 square makes a disc, and the 88 icon sits 10 units inside it on
        // each side.
        UiKit.Panel(row, "IconBack", new Rect(14f, 14f, 108f, 108f), PanelStyle.Flat(accent.WithAlpha(0.25f), 54f));
        UiKit.Icon(row, "Icon", icon, new Rect(24f, 24f, 88f, 88f));
        UiKit.LocalLabel(row, "Title", titleID, new Rect(138f, 12f, 300f, 50f), LabelStyle.Strong(32f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        var level = UiKit.Label(row, "Level", "LV.1", new Rect(420f, 12f, 110f, 50f), LabelStyle.Strong(28f, Theme.TextDim).Aligned(TextAnchor.MiddleRight));
        var value = UiKit.Label(row, "Value", "+ 0 %", new Rect(138f, 66f, 210f, 56f), LabelStyle.Strong(40f, accent).Aligned(TextAnchor.MiddleLeft));
        // The box ends at 550, exactly where the buy button starts, so widening either one makes
        // them overlap.
        var add = UiKit.Label(row, "Add", "+ 50 %", new Rect(350f, 70f, 200f, 48f), LabelStyle.Strong(30f, Theme.Exp).Aligned(TextAnchor.MiddleLeft));

        // In the 740 wide row the button runs from 550 to 722, and 22 units above and below centre
        // it in the 136 height.
        var buy = UiKit.Button(row, "Btn_Apply", new Rect(Width - 80f - 190f, 22f, 172f, 92f), PanelStyle.Raised(Theme.Button));
        UiKit.Icon(buy.rectTransform, "Stone", "Icons/ResIcon_Bluestone", new Rect(16f, 16f, 60f, 60f));
        var price = UiKit.Label(buy.rectTransform, "Price", "1", new Rect(78f, 6f, 80f, 80f), LabelStyle.Strong(44f, Theme.Text));
        // The texts set above are placeholders; the controller reaches them through the fields
        // that Build assigns from this tuple.
        return (value, add, level, price, buy);
    }

    /// <summary>Stones for gems: "+ 1" stone for the gem price.</summary>
    static void BuyStone(RectTransform panel, WinRebirth win, float y)
    {
        // The caller passes y, since this block's place depends on how many upgrade rows stand
        // above it.
        var row = UiKit.Panel(panel, "BuyStone", new Rect(40f, y, Width - 80f, 110f), PanelStyle.Raised(Theme.PanelDark)).rectTransform;
        UiKit.Icon(row, "Stone", "Icons/ResIcon_Bluestone", new Rect(20f, 15f, 80f, 80f));
        win.txt_addStoneCount = UiKit.Label(row, "AddStone", "+ 1", new Rect(106f, 15f, 120f, 80f), LabelStyle.Strong(44f, Stone).Aligned(TextAnchor.MiddleLeft));
        UiKit.Icon(row, "Gem", "Icons/ResIcon_Gem", new Rect(250f, 22f, 66f, 66f));
        win.txt_payGemAmont = UiKit.Label(row, "GemPrice", "500", new Rect(322f, 15f, 170f, 80f), LabelStyle.Strong(40f, Theme.Gem).Aligned(TextAnchor.MiddleLeft));
        // Starts at 510 and ends at 722, so its right edge lines up with the upgrade rows' buy
        // buttons.
        var buy = UiKit.Button(row, "Btn_BuyStone", new Rect(Width - 80f - 230f, 14f, 212f, 82f), PanelStyle.Raised(Theme.Gem));
        UiKit.LocalLabel(buy.rectTransform, "Label", TextIds.Rebirth_Buy, new Rect(10f, 4f, 192f, 74f), LabelStyle.Strong(36f, Theme.TextDark));
        win.btn_butStone = buy;
    }

    /// <summary>What a rebirth does, the stones it gives now, the stage it needs while that is not reached, and its button.</summary>
    static void StartRow(RectTransform panel, WinRebirth win, float y)
    {
        UiKit.LocalLabel(panel, "Explain", TextIds.Rebirth_Explain, new Rect(40f, y, Width - 80f, 70f), LabelStyle.Plain(26f, Theme.TextDim));
        // The explanation takes 70 units and 8 are left as a gap. The reward box and the start
        // button both hang from this value, so they stay level with each other.
        float top = y + 78f;
        var reward = UiKit.Panel(panel, "Reward", new Rect(40f, top, 330f, 130f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        UiKit.LocalLabel(reward, "Caption", TextIds.Rebirth_Reward, new Rect(10f, 6f, 310f, 40f), LabelStyle.Strong(26f, Theme.TextDim));
        UiKit.Icon(reward, "Stone", "Icons/ResIcon_Bluestone", new Rect(40f, 50f, 70f, 70f));
        win.txt_AddedStoneCount = UiKit.Label(reward, "Added", "+ 0", new Rect(120f, 48f, 190f, 74f), LabelStyle.Strong(50f, Stone).Aligned(TextAnchor.MiddleLeft));

        // The reward box ends at 370 and this starts at 390 with a width of 390, ending at 780 for
        // the same 40 margin as the rows.
        var start = UiKit.Button(panel, "Btn_StartRebirth", new Rect(390f, top, Width - 430f, 130f), PanelStyle.Raised(Stone));
        UiKit.Icon(start.rectTransform, "Icon", "Icons/Btn_Rebirth", new Rect(20f, 21f, 88f, 88f));
        // One word in most languages: it shrinks to fit rather than breaking.
        UiKit.LocalLabel(start.rectTransform, "Label", TextIds.Hud_Rebirth, new Rect(110f, 10f, Width - 560f, 110f), LabelStyle.Strong(44f, Theme.TextDark)).wrap = false;
        win.btn_StartRebirth = start;

        // Sits 8 units under the 130 tall start button; a radius of 27 on a height of 54 gives
        // round ends.
        var need = UiKit.Panel(panel, "NeedStage", new Rect(390f, top + 138f, Width - 430f, 54f), PanelStyle.Flat(Theme.Danger.WithAlpha(0.85f), 27f)).rectTransform;
        UiKit.LocalLabel(need, "Label", TextIds.Rebirth_NeedStage, new Rect(14f, 2f, Width - 560f, 50f), LabelStyle.Strong(26f, Theme.Text).Aligned(TextAnchor.MiddleRight));
        win.txt_needStageID = UiKit.Label(need, "Stage", "10", new Rect(Width - 540f, 2f, 90f, 50f), LabelStyle.Strong(34f, Theme.Gold));
        // This field takes the whole pill and not a text, so switching it off hides the caption
        // and the stage number together. The number itself is written through txt_needStageID.
        win.txtNeedStage = need.gameObject;
    }

    /// <summary>The banner with the new rebirth count that pops in over the opening gate.</summary>
    static void Logo(RectTransform canvas, WinRebirth win)
    {
        // The root carries the animation and is what gets hidden, while the content goes on the
        // inner banner. LogoClip scales a node by the path "Banner", so that name has to match the
        // node made here.
        var (root, banner) = WindowFrame.Banner(canvas, "RebirthLogo", new Vector2(640f, 420f));
        UiKit.Panel(banner, "Edge", new Rect(0f, 0f, 640f, 14f), PanelStyle.Flat(Stone, 7f));
        UiKit.Icon(banner, "Icon", "Icons/Btn_Rebirth", new Rect(250f, 30f, 140f, 140f));
        UiKit.LocalLabel(banner, "Title", TextIds.Hud_Rebirth, new Rect(20f, 176f, 600f, 90f), LabelStyle.Strong(66f, Stone));
        win.txt_RebirthNum = UiKit.Label(banner, "RebirthNum", "1", new Rect(20f, 268f, 600f, 130f), LabelStyle.Strong(110f, Theme.Gold));
        // Alpha goes from 0 to 1 in 0.2 seconds while the scale overshoots from 0.4 to 1.15, then
        // settles at 1 by 0.35; the equal keys at 1.2 keep it still until the end.
        win.changeCutAnim_RebirthLogo = UiKit.Animation(root.gameObject, LogoClip());
        root.gameObject.SetActive(false);
    }

    /// <summary>The banner pops in with the opening gate and holds until the sequence hides it.</summary>
    public static AnimationClip LogoClip() => new AnimationClip(WinRebirth.LogoClip, 1.2f)
        .AddAlpha("", Interpolation.Linear, (0f, 0f), (0.2f, 1f), (1.2f, 1f))
        .AddScale("Banner", Interpolation.Linear, (0f, new Vector3(0.4f)), (0.2f, new Vector3(1.15f)), (0.35f, Vector3.One), (1.2f, Vector3.One));

    /// <summary>The side button's mark and its count of rebirths.</summary>
    static void SideButton(MainSceneContext ctx, WinRebirth win)
    {
        // The side buttons belong to another part, so that part has to run first. A missing button
        // stops the build here with a clear message, where a null would fail later and further
        // from the cause.
        var button = Hud.SideButtonsPart.Find(ctx.Get<GuiManager>().side_Btn_Group.transform, "btn_OpenRebirthWin")
            ?? throw new InvalidOperationException("The rebirth side button has not been built yet.");
        win.btn_OpenRebirthWin = button;
        var rt = button.rectTransform;
        // Parented to the button, so the mark and the badge move and hide with it. The negative
        // offsets let them stick out past the button's edges.
        win.markNew = UiKit.Icon(rt, "MarkNew", "Icons/Mark_New", new Rect(56f, -14f, 48f, 48f)).gameObject;
        var badge = UiKit.Panel(rt, "RebirthCount", new Rect(-12f, -12f, 46f, 40f), PanelStyle.Raised(Stone, 20f)).rectTransform;
        win.txt_RebirthCount_out = UiKit.Label(badge, "Count", "0", new Rect(0f, 0f, 46f, 40f), LabelStyle.Strong(26f, Theme.TextDark));
    }
}
