using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>A potion or gem product's panel: the amount, the icon the goods fly from, the price and the buy button.</summary>
public sealed class SlotShop_Res : Behaviour
{
    /// <summary>The store key of the product shown, set by the shop from its table.</summary>
    public string productKey = "";
    public Text txtGetAmount = null!;
    public GameObject resIcon = null!;
    public Button btnBuy = null!;
    public Text? txtCost;

    protected override void Start() => btnBuy.onClick.AddListener(BTN_A_Buy);

    /// <summary>Buys the product whose table row carries this panel's key; a key of no row buys nothing.</summary>
    public void BTN_A_Buy()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (ShopManager.Instance.ProductOfKey(productKey) is { } product) ShopManager.Instance.ProcessPurchase(product);
    }
}
