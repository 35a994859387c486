using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>The beginner package's panel: what it holds, its price and buy button, and the mark once it is owned.</summary>
public sealed class SlotShop_Beginner : Behaviour
{
    public string productKey = "";
    public Text txtGetAmountGold = null!;
    public Text txtGetAmountGem = null!;
    public Text txtGetAmountPotion = null!;
    public Text txtGetAmountBluestone = null!;
    public Button btnBuy = null!;
    public Text? txtCost;
    public Button btnPannel = null!;
    /// <summary>Shown once the package is owned.</summary>
    public GameObject purchasedObj = null!;

    protected override void Start() => btnBuy.onClick.AddListener(BTN_A_Buy);

    public void BTN_A_Buy()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var shop = ShopManager.Instance;
        shop.ProcessPurchase(shop.productBeginner);
    }
}
