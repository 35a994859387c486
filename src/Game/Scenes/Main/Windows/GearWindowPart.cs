/*
 * Builds the hero gear window and hands its objects to a WinMainHero, whose fields are this code's
 * main output. Build makes that controller, looks up objects that other parts must already have
 * placed, then lets Header, Status, Tabs, Grid and Actions each add one area and fill in the
 * matching fields. The new marks of the tabs go to the NewNotiManager instead. One index, 0 to 3
 * for weapon, helmet, glove and cloak, ties the tabs, colours, pictures and marks together. The
 * finished window is left inactive, so it stays hidden until something switches it on.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The hero gear window over the battle screen: the battle field shows the hero turning on the preview podium with
/// the worn parts' values beside it; below, the four page tabs, the grid of part cards and the three actions
/// (upgrade, equip, sell). The upgrade window, the sell confirmation and the help are in
/// <see cref="GearPopupsPart"/>.
/// </summary>
public sealed class GearWindowPart : IMainScenePart
{
    /// <summary>The panel colours of weapon, helmet, glove and cloak cards.</summary>
    public static readonly Color[] KindColors =
    [
        Color.FromBytes(168, 62, 58),
        Color.FromBytes(58, 104, 178),
        Color.FromBytes(58, 138, 84),
        Color.FromBytes(120, 72, 164),
    ];

    /// <summary>The tab pictures: the first part of each kind.</summary>
    static readonly string[] TabIcons = ["Icons/Part_Weapon_01", "Icons/Part_Helmet_01", "Icons/Part_Glove_01", "Icons/Part_Cloak_01"];
    /// <summary>
    /// Tabs reads this array, TabIcons and KindColors with the same index, so the three must keep
    /// one order and hold at least four entries.
    /// </summary>
    static readonly int[] TabTexts = [TextIds.Gear_Weapon, TextIds.Gear_Helmet, TextIds.Gear_Glove, TextIds.Gear_Cloak];
    /// <summary>
    /// Status pairs these pictures with StatTexts and KindColors by line number; reordering one
    /// array alone would put a picture beside the wrong caption or colour.
    /// </summary>
    static readonly string[] StatIcons = ["Icons/Part_Stat_Power", "Icons/Part_Stat_Up_Gold", "Icons/Part_Glove_00", "Icons/Part_Stat_Speed"];
    static readonly int[] StatTexts = [TextIds.Gear_Power, TextIds.Gear_GoldBonus, TextIds.Gear_Grip, TextIds.Gear_Speed];

    /// <summary>
    /// The panel's top in window coordinates. GridTop and GridHeight are measured in the window
    /// too, so code that places children inside the panel subtracts this first: 904 - 784 = 120.
    /// </summary>
    const float PanelTop = 784f;
    /// <summary>
    /// The tabs end at 14 + 96 = 110 inside the panel and the grid starts at 120, which leaves 10
    /// between them. Raising the grid means moving or shortening the tabs as well.
    /// </summary>
    public const float GridTop = 904f;
    public const float GridHeight = 524f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var hero = ctx.Make<WinMainHero>("WinMainHero");
        gui.winMainHero = hero;
        // The card template is registered with the shared prefab list here, so this part has to
        // run before anything makes a card from prefabPartSlot.
        ctx.Get<PrefabsList>().prefabPartSlot = PartCardTemplate.Card();
        hero.kindColors = KindColors;
        hero.maxCountColor = Theme.Gold;

        var main = ctx.Canvas("CanvasMain");
        // The side buttons must be built and side_Btn_Group set before this part runs, because the
        // button that opens the window belongs to that group and is looked up by name.
        hero.btn_OpenWin_Hero = SideButtonsPart.Find(ctx.Get<GuiManager>().side_Btn_Group.transform, "btn_OpenWin_Hero")!;
        // The resource bar is found by name under the main canvas, so it must have been built
        // there first; a missing bar would stop the build at this line with a null reference.
        gui.res_Info_Group = main.transform.Find(ResourceBarPart.BarName)!.gameObject;

        var window = UiKit.Fill(ctx.Canvas("CanvasWindow"), WindowNames.MainHero);
        // The controller gets the root object, which holds the backdrop as well as the panel, so
        // switching this one object shows or hides everything together.
        hero.thisWindow = window.gameObject;
        // Clear over the field so the preview shows; it still takes the presses meant for the battle screen.
        UiKit.Fill(window, "Backdrop").gameObject.AddComponent<Backdrop>().color = new Color(0f, 0f, 0f, 0f);

        Header(window, hero);
        Status(window, hero);
        // The hint sits at 784 - 48 = 736 and is 40 high, so it ends 8 above the panel.
        UiKit.LocalLabel(window, "DragHint", TextIds.Gear_DragHint, new Rect(0f, PanelTop - 48f, ScreenLayout.Width, 40f), LabelStyle.Plain(24f, Theme.TextDim));

        // The extra 40 carries the panel past the bottom of the screen, so its lower rounded
        // corners fall outside the view and it looks joined to the screen's edge.
        var panel = UiKit.Panel(window, "Panel", new Rect(0f, PanelTop, ScreenLayout.Width, ScreenLayout.Height - PanelTop + 40f), PanelStyle.Raised(Theme.Panel)).rectTransform;
        // Makes the panel itself take presses, so that one landing between the cards and buttons
        // stops here.
        panel.gameObject.GetComponent<Image>()!.raycastTarget = true;
        // The notification manager is shared with the mission window: whichever part is built
        // first makes it, and the other gets the same one. That is why this is GetOrMake and the
        // parts may run in either order as far as it is concerned.
        Tabs(panel, hero, ctx.GetOrMake<NewNotiManager>("NewNotiManager"));
        Grid(panel, hero);
        Actions(panel, hero);
        // Hidden last, once all areas have been added and the controller's fields are filled.
        window.gameObject.SetActive(false);
    }

    static void Header(RectTransform window, WinMainHero hero)
    {
        // Both buttons are placed from the right edge: close takes the last 88 and help starts 80
        // further left, leaving 16 between them. At 64 high in a bar of 86, an offset of 11
        // centres them.
        var bar = UiKit.Panel(window, "Header", new Rect(0f, 74f, ScreenLayout.Width, 86f), PanelStyle.Flat(Theme.PanelDark.WithAlpha(0.92f), 0f)).rectTransform;
        UiKit.Icon(bar, "Icon", "Icons/Btn_Gear", new Rect(18f, 8f, 70f, 70f));
        UiKit.LocalLabel(bar, "Title", TextIds.Gear_Title, new Rect(100f, 8f, 520f, 70f), LabelStyle.Strong(44f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        hero.btn_Info_Help = UiKit.IconButton(bar, "Btn_Help", "Icons/Btn_Help", ScreenLayout.Width - 168f, 11f, 64f, Theme.Button);
        var close = UiKit.IconButton(bar, "Btn_Close", "Icons/Btn_Close", ScreenLayout.Width - 88f, 11f, 64f, Theme.Danger);
        // Closing is left to this component, so the close button is not handed to the controller
        // as the help button is.
        close.gameObject.AddComponent<CloseWindow>();
    }

    /// <summary>The worn parts' values at the left of the preview, one line a kind; the line of a selected part's kind pulses.</summary>
    static void Status(RectTransform window, WinMainHero hero)
    {
        var card = UiKit.Panel(window, "Status", new Rect(16f, 176f, 360f, 312f), PanelStyle.Raised(Theme.PanelDark.WithAlpha(0.84f))).rectTransform;
        var texts = new Text[4];
        for (int k = 0; k < 4; k++)
        {
            // Lines are 74 apart: the last starts at 12 + 3 * 74 = 234 and ends at 304, just
            // inside the card's 312. A fifth line would need a taller card, and the sword symbol
            // below would have to move.
            var line = UiKit.Node(card, "Line_" + k, new Rect(12f, 12f + k * 74f, 336f, 70f));
            UiKit.Panel(line, "Back", new Rect(0f, 0f, 336f, 66f), PanelStyle.Flat(KindColors[k].WithAlpha(0.35f), Theme.RadiusSmall));
            UiKit.Icon(line, "Icon", StatIcons[k], new Rect(6f, 5f, 56f, 56f));
            UiKit.LocalLabel(line, "Label", StatTexts[k], new Rect(68f, 2f, 150f, 62f), LabelStyle.Plain(24f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
            texts[k] = UiKit.Label(line, "Value", "0", new Rect(206f, 2f, 124f, 62f), LabelStyle.Strong(34f, Theme.Text).Aligned(TextAnchor.MiddleRight));
        }
        hero.txt_Info_Power = texts[0];
        hero.txt_Info_Portion = texts[1];
        hero.txt_Info_Gold = texts[2];
        hero.txt_Info_Speed = texts[3];
        // The sword the current stage fights with, beside the status.
        var sword = UiKit.Panel(window, "SwordSymbol", new Rect(16f, 500f, 108f, 108f), PanelStyle.Raised(Theme.PanelDark.WithAlpha(0.84f), 54f)).rectTransform;
        // The picture given here is a starting one; the controller holds the icon so that it can
        // be changed. The corner radius of 54 on a 108 square makes the plate behind it a circle.
        hero.crtSwordSymbol = UiKit.Icon(sword, "Icon", "Icons/Symbol_04_1", new Rect(12f, 12f, 84f, 84f));
    }

    /// <summary>The page tabs, each with the new mark of its kind.</summary>
    static void Tabs(RectTransform panel, WinMainHero hero, NewNotiManager noti)
    {
        hero.btn_Parts = new Button[4];
        var marks = new GameObject[4];
        // Each tab advances by 203 + 14 = 217, so the four start at 14, 231, 448 and 665, and the
        // last ends at 868.
        const float width = 203f, gap = 14f;
        for (int k = 0; k < 4; k++)
        {
            var tab = UiKit.Panel(panel, "Tab_" + k, new Rect(gap + k * (width + gap), 14f, width, 96f), PanelStyle.Raised(KindColors[k], Theme.RadiusSmall)).rectTransform;
            // The shade darkens the tabs that are not chosen; the chosen one (not pressable) shows clear.
            var shade = UiKit.Panel(tab, "Shade", new Rect(0f, 0f, width, 96f), PanelStyle.Flat(new Color(0.06f, 0.08f, 0.16f, 0.55f), Theme.RadiusSmall));
            // The shade covers the whole tab and is the graphic that catches its presses.
            shade.raycastTarget = true;
            var button = tab.gameObject.AddComponent<Button>();
            button.targetGraphic = shade;
            // The button tints the shade, not the tab. Disabling the button makes the shade fully
            // transparent, so the chosen tab is shown by setting it not interactable, with no
            // separate highlight to keep in step.
            button.disabledTint = new Color(1f, 1f, 1f, 0f);
            UiKit.Icon(tab, "Icon", TabIcons[k], new Rect(8f, 8f, 80f, 80f));
            UiKit.LocalLabel(tab, "Label", TabTexts[k], new Rect(88f, 8f, width - 94f, 80f), LabelStyle.Strong(26f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
            hero.btn_Parts[k] = button;
            // The mark overhangs the tab's corner on purpose: it starts 12 above the tab and ends
            // at 153 + 56 = 209, 6 past its right edge.
            marks[k] = UiKit.Icon(tab, "MarkNew", "Icons/Mark_New", new Rect(width - 50f, -12f, 56f, 34f)).gameObject;
            marks[k].SetActive(false);
        }
        (noti.newMark_Part_Sword, noti.newMark_Part_Helmet, noti.newMark_Part_Glove, noti.newMark_Part_Cloak) = (marks[0], marks[1], marks[2], marks[3]);
    }

    static void Grid(RectTransform panel, WinMainHero hero)
    {
        var area = new Rect(20f, GridTop - PanelTop, ScreenLayout.Width - 40f, GridHeight);
        var view = UiKit.Panel(panel, "Content", area, PanelStyle.Flat(Theme.PanelDark, Theme.Radius));
        view.raycastTarget = true;
        // Clips the cards to the rounded view, so rows scrolled partly out do not cover the tabs
        // or the actions.
        view.gameObject.AddComponent<Mask>();
        var grid = view.gameObject.AddComponent<ScrollGrid>();
        Cells(grid);
        hero.contentObj = view.gameObject;

        // Shares the grid's area but is a child of the panel, not of the view, so the mask and the
        // card layout do not apply to it. It starts hidden.
        var empty = UiKit.Node(panel, "EmptyGroup", area);
        UiKit.Icon(empty, "Chest", "Icons/Gocha_Box_Gold", new Rect(area.width * 0.5f - 90f, 110f, 180f, 180f));
        UiKit.LocalLabel(empty, "Text", TextIds.Gear_Empty, new Rect(60f, 300f, area.width - 120f, 110f), LabelStyle.Plain(30f, Theme.TextDim));
        hero.emptyGroup = empty.gameObject;
        empty.gameObject.SetActive(false);
    }

    /// <summary>The card grid both windows use: five cards a row.</summary>
    public static void Cells(ScrollGrid grid)
    {
        // Taken from the card template, so a change to the card's size reaches both grids without
        // an edit here.
        grid.cellSize = new System.Numerics.Vector2(PartCardTemplate.Width, PartCardTemplate.Height);
        grid.spacing = new System.Numerics.Vector2(16f, 18f);
        grid.padding = 16f;
    }

    static void Actions(RectTransform panel, WinMainHero hero)
    {
        // The row lies 14 under the grid, in panel coordinates: 904 - 784 + 524 + 14 = 658.
        float y = GridTop - PanelTop + GridHeight + 14f;
        const float width = 272f, height = 120f, gap = 14f;
        // Three groups share this first slot: upgrade, unlock and maximum level. Upgrade alone
        // starts active; code that switches between them must hide the other two or they will
        // overlap.
        var upgrade = UiKit.Node(panel, "UpgradeInfGroup", new Rect(gap, y, width, height));
        hero.btn_Open_UpgradeWin = Action(upgrade, "Btn_Open_UpgradeWin", new Rect(0f, 0f, width, height), Theme.Button, "Icons/Part_Stat_Power", TextIds.Gear_Upgrade, Theme.Text);
        hero.upgradeInfGroup = upgrade.gameObject;

        var unlock = UiKit.Node(panel, "UnlockInfGroup", new Rect(gap, y, width, height));
        hero.btn_Ads_Unlock = Action(unlock, "Btn_Ads_Unlock", new Rect(0f, 0f, width, height), Theme.Exp, "Icons/Mark_Lock", TextIds.Gear_Unlock, Theme.TextDark);
        hero.unlockInfGroup = unlock.gameObject;
        unlock.gameObject.SetActive(false);

        var max = UiKit.Panel(panel, "MaxUpgradedGroup", new Rect(gap, y, width, height), PanelStyle.Flat(Theme.PanelDark, Theme.Radius));
        UiKit.LocalLabel(max.rectTransform, "Label", TextIds.Gear_MaxLevel, new Rect(10f, 10f, width - 20f, height - 20f), LabelStyle.Strong(34f, Theme.Gold));
        hero.maxUpgradedGroup = max.gameObject;
        max.gameObject.SetActive(false);

        // The slots advance by 272 + 14, so equip starts at 300 and sell at 586. Unlike the first
        // slot, these two have no group around them.
        hero.btn_Equipment = Action(panel, "Btn_Equipment", new Rect(gap * 2f + width, y, width, height), Theme.Exp, "Icons/Mark_Check", TextIds.Gear_Equip, Theme.TextDark);
        hero.btn_OpneSellWin = Action(panel, "Btn_OpneSellWin", new Rect(gap * 3f + width * 2f, y, width, height), Theme.Orange, "Icons/ResIcon_Gold", TextIds.Gear_Sell, Theme.TextDark);
    }

    /// <summary>A wide action button with its picture at the left and its caption.</summary>
    public static Button Action(RectTransform parent, string name, Rect area, Color color, string icon, int textID, Color textColor)
    {
        var button = UiKit.Button(parent, name, area, PanelStyle.Raised(color));
        var rt = button.rectTransform;
        // The picture is a square 20 clear of the top and bottom, so the button must be higher
        // than 40. At 272 by 120 the picture is 80 wide and the caption runs from 100 to 262, 10
        // short of the right edge.
        float size = area.height - 40f;
        UiKit.Icon(rt, "Icon", icon, new Rect(14f, 20f, size, size));
        UiKit.LocalLabel(rt, "Caption", textID, new Rect(size + 20f, 10f, area.width - size - 30f, area.height - 20f), LabelStyle.Strong(36f, textColor));
        return button;
    }
}
