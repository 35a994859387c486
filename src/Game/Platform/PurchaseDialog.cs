/*
 * Asks the player to confirm a test purchase and passes the yes or no to the caller's callback.
 * Ask builds the sheet on the shared OverlayLayer canvas, with Goods turning the product into a
 * picture, name and amount through the shop table, and returns before any answer exists. The two
 * buttons and the back key all end in the local Answer, which closes the sheet and then calls
 * back. No goods are granted here; that is left to whoever receives the answer.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Store;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Platform;

/// <summary>
/// The desktop store's payment sheet: the product with its goods and price, marked plainly as a test purchase in
/// which no money moves, with buy and cancel. The back key cancels.
/// </summary>
public sealed class PurchaseDialog : IPurchaseConfirmation
{
    public const string WindowName = "Win_TestPurchase";
    const float Width = 660f, Height = 620f;

    /// <summary>The open sheet's buttons, for a player that presses them.</summary>
    public Button? btnBuy, btnCancel;

    /// <summary>
    /// The answer callback gets true only from the buy button; cancel and the back key give false.
    /// It runs later, from input, and at most once per sheet.
    /// </summary>
    public void Ask(Product product, Action<bool> answer)
    {
        var world = World.Current;
        var layer = OverlayLayer.For(world);
        var (window, panel) = WindowFrame.Popup(layer.Canvas(world), WindowName, Width, Height, Theme.Gold);
        UiKit.LocalLabel(panel, "Title", TextIds.Store_TestPurchase, new Rect(40f, 30f, Width - 80f, 60f), LabelStyle.Strong(40f, Theme.Gold));

        var (sprite, name, amount) = Goods(product);
        var goods = UiKit.Panel(panel, "Goods", new Rect(40f, 110f, Width - 80f, 170f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        UiKit.Icon(goods, "Icon", sprite, new Rect(20f, 15f, 140f, 140f));
        UiKit.LocalLabel(goods, "Name", name, new Rect(180f, 22f, Width - 280f, 56f), LabelStyle.Strong(34f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.Label(goods, "Amount", amount, new Rect(180f, 86f, Width - 280f, 60f), LabelStyle.Strong(40f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));

        UiKit.LocalLabel(panel, "PriceCaption", TextIds.Store_Price, new Rect(40f, 296f, 240f, 60f), LabelStyle.Plain(30f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        // Shown exactly as the product carries it, with no parsing or formatting of the price.
        UiKit.Label(panel, "Price", product.price, new Rect(280f, 296f, Width - 320f, 60f), LabelStyle.Strong(40f, Theme.Text).Aligned(TextAnchor.MiddleRight));
        var note = UiKit.Panel(panel, "TestNote", new Rect(40f, 372f, Width - 80f, 96f), PanelStyle.Flat(Theme.Danger.WithAlpha(0.25f), Theme.RadiusSmall)).rectTransform;
        UiKit.LocalLabel(note, "Text", TextIds.Store_NoMoney, new Rect(16f, 6f, Width - 112f, 84f), LabelStyle.Plain(26f, Theme.Text));

        bool answered = false;
        void Answer(bool yes)
        {
            // The first answer wins. Without this flag, a back key following a press on buy could
            // send false after true.
            if (answered) return;
            answered = true;
            SoundManager.Instance.PlaySound(SoundActs.Play, yes ? SoundNames.Button_Click : SoundNames.Button_Exit);
            GameObject.Destroy(window.gameObject);
            // Reset before the callback, so that if it opens another sheet, the new buttons are
            // not overwritten with null.
            btnBuy = btnCancel = null;
            answer(yes);
        }
        btnCancel = WideButton(panel, "Btn_Cancel", TextIds.Win_Cancel, 40f, Theme.PanelLight);
        btnCancel.onClick.AddListener(() => Answer(false));
        btnBuy = WideButton(panel, "Btn_Buy", TextIds.Store_Buy, Width * 0.5f + 10f, Theme.Button);
        btnBuy.onClick.AddListener(() => Answer(true));
        // The back key takes the same path as cancel, so dismissing the sheet still gives the
        // caller an answer.
        layer.Opened(window.gameObject, () => Answer(false));
    }

    /// <summary>What the product holds, from the shop row of its store key: the picture, the name and the amount.</summary>
    static (string sprite, int name, string amount) Goods(Product product)
    {
        var gui = GuiManager.Instance;
        // Looks for the row whose productKey equals the product's store id and describes the first
        // one found. The checks below run in order: row 0, then potions, then gems for whatever
        // remains.
        foreach (var row in JsonLoader.Instance.tShop.Values)
        {
            if (row.productKey != product.definition.storeId) continue;
            // The beginner row is known by its ID alone and must be tested first, or potions in it
            // would label it a potion pack. Only its gold is displayed.
            if (row.ID == 0) return ("Icons/Btn_Shop", TextIds.Shop_Beginner, "X " + gui.ReturnThreeDivide(row.getGold));
            // The bonus is added into the one figure: 10 potions with a bonus of 2 are shown as
            // 12.
            if (row.getPotion > 0) return ("Icons/ResIcon_Portion", TextIds.Shop_Potions, "X " + gui.ReturnThreeDivide(row.getPotion + row.addBonus));
            return ("Icons/ResIcon_Gem", TextIds.Shop_Gems, "X " + gui.ReturnThreeDivide(row.getGem + row.addBonus));
        }
        // A product without a shop row still gets a sheet, with the general shop picture and its
        // own id in place of an amount.
        return ("Icons/Btn_Shop", TextIds.Hud_Shop, product.id);
    }

    /// <summary>
    /// Makes one of two equal buttons along the bottom. With a Width of 660 each is 280 wide, so
    /// cancel at 40 ends at 320 and buy runs from 340 to 620, leaving 40 at both edges.
    /// </summary>
    static Button WideButton(RectTransform panel, string name, int textID, float x, Engine.Rendering.Color color)
    {
        var button = UiKit.Button(panel, name, new Rect(x, Height - 130f, Width * 0.5f - 50f, 96f), PanelStyle.Raised(color));
        UiKit.LocalLabel(button.rectTransform, "Label", textID, new Rect(10f, 0f, Width * 0.5f - 70f, 96f), LabelStyle.Strong(34f, Theme.Text));
        return button;
    }
}
