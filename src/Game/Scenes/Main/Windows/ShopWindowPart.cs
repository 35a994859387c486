/*
 * Builds the shop window's object tree and hands its widgets to ShopManager; no buying happens
 * here. Build makes the manager, registers it with GuiManager, then works down the panel.
 * Beginner, FreeGems and Row each put a cell component on a card, fill that component's fields and
 * return it for the manager to hold. GuiManager and the side buttons have to exist before Build
 * runs. Amounts and costs start as placeholder texts, and the window is left hidden.
 */
using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The shop window: the beginner package at the top, the free-gem offer under it, then three potion and three gem
/// products, and the restore button where the store offers one. The side button's shop opens it.
/// </summary>
public sealed class ShopWindowPart : IMainScenePart
{
    /// <summary>
    /// Inner is Width less one Margin on each side (840 - 2 * 30 = 780), written out by hand, so
    /// change the three together.
    /// </summary>
    const float Width = 840f, Height = 1440f, Inner = 780f, Margin = 30f;
    /// <summary>
    /// Three cells take 720 of the 780 units of Inner; Row shares the remaining 60 between the two
    /// gaps.
    /// </summary>
    const float CellWidth = 240f, CellHeight = 262f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var shop = ctx.Make<ShopManager>("ShopManager");
        gui.shopManager = shop;
        shop.btn_OpenShopWin = SideButton(ctx, "btn_OpenShopWin");

        var (window, panel) = WindowFrame.Popup(ctx.Canvas("CanvasWindow"), WindowNames.Shop, Width, Height, Theme.Gold);
        // The manager gets the window's root, not the panel, so switching it also switches the
        // dimmed backdrop that Popup asks for.
        shop.thisWindow = window.gameObject;
        UiKit.Icon(panel, "ShopIcon", "Icons/Btn_Shop", new Rect(Margin, 28f, 76f, 76f));
        UiKit.LocalLabel(panel, "Title", TextIds.Hud_Shop, new Rect(120f, 28f, 400f, 76f), LabelStyle.Strong(46f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(panel, "TestStore", TextIds.Shop_TestStore, new Rect(Margin, 106f, Inner, 36f), LabelStyle.Plain(22f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        // Spans 790 to 862 across a panel 840 wide and starts 22 above it, so it rides the corner.
        // CloseWindow does the closing, so the manager needs no reference to this button.
        UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 50f, -22f, 72f, Theme.PanelLight).gameObject.AddComponent<CloseWindow>();

        // The y positions are set by hand: this card is 320 high and ends at 470, 20 above the
        // next one at 490. A change to one height means moving everything below it.
        shop._slotShop_Beginner = Beginner(panel, 150f);
        // Has to be assigned before the badge is made, because the badge hangs on this cell's
        // btnSeeAds.
        shop.slotShop_AdsGem = FreeGems(panel, 490f);
        // The free gem's mark inside the shop, beside the one on the shop button.
        ctx.GetOrMake<NewNotiManager>("NewNotiManager").newMark_Shop_In = NewMarksPart.Badge(shop.slotShop_AdsGem.btnSeeAds!.rectTransform);
        Section(panel, "PotionsCaption", TextIds.Shop_Potions, 654f);
        // The array keeps the cells from left to right, so an index here stands for a position in
        // the row.
        shop._slotShop_ResPotion = Row(panel, "Potion", 700f, "Icons/ResIcon_Portion", Theme.Potion);
        Section(panel, "GemsCaption", TextIds.Shop_Gems, 976f);
        shop._slotShop_ResGem = Row(panel, "Gem", 1022f, "Icons/ResIcon_Gem", Theme.Gem);

        var restore = UiKit.Button(panel, "Btn_Restore", new Rect((Width - 420f) * 0.5f, 1320f, 420f, 84f), PanelStyle.Raised(Theme.ButtonDark));
        UiKit.LocalLabel(restore.rectTransform, "Label", TextIds.Shop_Restore, new Rect(10f, 0f, 400f, 84f), LabelStyle.Strong(30f, Theme.Text));
        shop.btn_Restore = restore;
        // Hidden until other code switches it on through btn_Restore, so a store without a restore
        // never shows it.
        restore.gameObject.SetActive(false);
        // Popup returns its window without hiding it, unlike WindowFrame.Closable, so it is done
        // here once the content is in place.
        window.gameObject.SetActive(false);
    }

    /// <summary>A button of the side columns, which the side buttons' part made before this one.</summary>
    public static Button SideButton(MainSceneContext ctx, string name)
        => SideButtonsPart.Find(ctx.Get<GuiManager>().side_Btn_Group.transform, name)!;

    /// <summary>
    /// The whole card is a button (btnPannel) with the buy button nested inside it, so the cell
    /// holds two separate press targets.
    /// </summary>
    static SlotShop_Beginner Beginner(RectTransform panel, float y)
    {
        var face = UiKit.Button(panel, "SlotShop_Beginner", new Rect(Margin, y, Inner, 320f), PanelStyle.Raised(Theme.PanelLight));
        var rt = face.rectTransform;
        var cell = face.gameObject.AddComponent<SlotShop_Beginner>();
        cell.btnPannel = face;
        UiKit.Panel(rt, "Ribbon", new Rect(0f, 0f, Inner, 70f), PanelStyle.Flat(Theme.Orange, Theme.Radius));
        UiKit.LocalLabel(rt, "Title", TextIds.Shop_Beginner, new Rect(24f, 4f, 460f, 62f), LabelStyle.Strong(38f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(rt, "Once", TextIds.Shop_OncePerPlayer, new Rect(Inner - 300f, 4f, 276f, 62f), LabelStyle.Plain(24f, Theme.Text).Aligned(TextAnchor.MiddleRight));

        // Two columns (x 24 and 270) by two rows (y 90 and 200). An entry is 244 wide, so the
        // first column ends at 268 and the second at 514, just short of the buy button at 516.
        cell.txtGetAmountGold = Goods(rt, "Gold", "Icons/ResIcon_Gold", 24f, 90f, Theme.Gold);
        cell.txtGetAmountGem = Goods(rt, "Gem", "Icons/ResIcon_Gem", 24f, 200f, Theme.Gem);
        cell.txtGetAmountPotion = Goods(rt, "Potion", "Icons/ResIcon_Portion", 270f, 90f, Theme.Potion);
        cell.txtGetAmountBluestone = Goods(rt, "Bluestone", "Icons/ResIcon_Bluestone", 270f, 200f, Theme.Gem);

        cell.btnBuy = UiKit.Button(rt, "Btn_Buy", new Rect(Inner - 264f, 150f, 240f, 110f), PanelStyle.Raised(Theme.Exp));
        cell.txtCost = UiKit.Label(cell.btnBuy.rectTransform, "Cost", "", new Rect(8f, 0f, 224f, 110f), LabelStyle.Strong(36f, Theme.TextDark));

        // Covers the buy button entirely: it spans 496 to 756 by 140 to 270, around the button's
        // 516 to 756 by 150 to 260. Keep it the larger of the two if either moves.
        var owned = UiKit.Panel(rt, "Purchased", new Rect(Inner - 284f, 140f, 260f, 130f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        UiKit.Icon(owned, "Check", "Icons/Mark_Check", new Rect(16f, 25f, 80f, 80f));
        UiKit.LocalLabel(owned, "Label", TextIds.Shop_Owned, new Rect(100f, 0f, 150f, 130f), LabelStyle.Strong(34f, Theme.Exp));
        cell.purchasedObj = owned.gameObject;
        owned.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Only the amount label is returned, since the icon never needs to be reached again; "X 0"
    /// stands until the real amount is written.
    /// </summary>
    static Text Goods(RectTransform parent, string name, string sprite, float x, float y, Color color)
    {
        UiKit.Icon(parent, name + "Icon", sprite, new Rect(x, y, 84f, 84f));
        return UiKit.Label(parent, name + "Amount", "X 0", new Rect(x + 94f, y, 150f, 84f), LabelStyle.Strong(34f, color).Aligned(TextAnchor.MiddleLeft));
    }

    static SlotShop_Ads FreeGems(RectTransform panel, float y)
    {
        var face = UiKit.Panel(panel, "SlotShop_Ads", new Rect(Margin, y, Inner, 150f), PanelStyle.Raised(Theme.PanelLight));
        var rt = face.rectTransform;
        var cell = face.gameObject.AddComponent<SlotShop_Ads>();
        cell.adsKind = AdsTypes.Gem_Shop;
        UiKit.Icon(rt, "GemIcon", "Icons/ResIcon_Gem", new Rect(20f, 25f, 100f, 100f));
        UiKit.LocalLabel(rt, "Caption", TextIds.Shop_FreeGem, new Rect(136f, 14f, 360f, 64f), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        cell.txtAmountRes = UiKit.Label(rt, "Amount", "X0", new Rect(136f, 76f, 300f, 60f), LabelStyle.Strong(40f, Theme.Gem).Aligned(TextAnchor.MiddleLeft));

        var watch = UiKit.Button(rt, "Btn_SeeAds", new Rect(Inner - 280f, 20f, 260f, 110f), PanelStyle.Raised(Theme.Button));
        cell.btnSeeAds = watch;
        // The two fills share one button, and switching between adsGroup_On and adsGroup_Off
        // changes its face from the offer to the countdown. Just one of them should be active at a
        // time.
        var on = UiKit.Fill(watch.rectTransform, "AdsGroup_On");
        UiKit.Icon(on, "AdIcon", "Icons/Btn_Ads", new Rect(14f, 25f, 60f, 60f));
        UiKit.LocalLabel(on, "Label", TextIds.Slot_WatchAd, new Rect(80f, 0f, 170f, 110f), LabelStyle.Strong(30f, Theme.Text));
        cell.adsGroup_On = on.gameObject;
        var off = UiKit.Fill(watch.rectTransform, "AdsGroup_Off");
        UiKit.LocalLabel(off, "Label", TextIds.Shop_NextIn, new Rect(8f, 8f, 244f, 44f), LabelStyle.Plain(24f, Theme.TextDim));
        cell.txtWaitingTime = UiKit.Label(off, "WaitingTime", "00:00", new Rect(8f, 52f, 244f, 52f), LabelStyle.Strong(38f, Theme.Gold));
        cell.adsGroup_Off = off.gameObject;
        // The cell starts on the offer face, matching the "on" group, which is left active.
        off.gameObject.SetActive(false);
        return cell;
    }

    static void Section(RectTransform panel, string name, int textID, float y)
        => UiKit.LocalLabel(panel, name, textID, new Rect(Margin + 10f, y, Inner, 44f), LabelStyle.Strong(32f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));

    /// <summary>
    /// Makes three product cells side by side; kind only goes into the object names, which count
    /// from 1 while the array counts from 0.
    /// </summary>
    static SlotShop_Res[] Row(RectTransform panel, string kind, float y, string sprite, Color color)
    {
        var cells = new SlotShop_Res[3];
        // (780 - 720) / 2 = 30, so the cells start at 30, 300 and 570, and the last ends at 810,
        // one Margin from the panel's edge.
        float gap = (Inner - 3f * CellWidth) / 2f;
        for (int i = 0; i < cells.Length; i++)
        {
            var face = UiKit.Panel(panel, $"SlotShop_{kind}{i + 1}", new Rect(Margin + i * (CellWidth + gap), y, CellWidth, CellHeight), PanelStyle.Raised(Theme.PanelLight));
            var rt = face.rectTransform;
            var cell = face.gameObject.AddComponent<SlotShop_Res>();
            // A bigger pack, a bigger pile: the icon grows along the row.
            float size = 86f + i * 14f;
            // Sizes run 86, 100, 114. Each icon is centred in the same 114-unit band, at y 26, 19
            // and 12, so their middles line up at 69 and the largest ends at 126, above the amount
            // at 128.
            cell.resIcon = UiKit.Icon(rt, "ResIcon", sprite, new Rect((CellWidth - size) * 0.5f, 12f + (114f - size) * 0.5f, size, size)).gameObject;
            cell.txtGetAmount = UiKit.Label(rt, "Amount", "X 0", new Rect(10f, 128f, CellWidth - 20f, 46f), LabelStyle.Strong(34f, color));
            cell.btnBuy = UiKit.Button(rt, "Btn_Buy", new Rect(20f, 184f, CellWidth - 40f, 64f), PanelStyle.Raised(Theme.Exp));
            cell.txtCost = UiKit.Label(cell.btnBuy.rectTransform, "Cost", "", new Rect(6f, 0f, CellWidth - 52f, 64f), LabelStyle.Strong(28f, Theme.TextDark));
            cells[i] = cell;
        }
        return cells;
    }
}
