using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Store;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;

namespace SlotKnight.Game.Services;

/// <summary>
/// The shop: seven products sold through the store, granted when the store reports them bought, the beginner
/// package restored from its receipt, and the shop window's panels filled from the shop table.
/// </summary>
public sealed class ShopManager : Behaviour, IStoreListener
{
    // The game's product ids; shop table row i carries the store key of the i-th.
    public string productBeginner = "Beginner";
    public string productPotion1 = "Potion1";
    public string productPotion2 = "Potion2";
    public string productPotion3 = "Potion3";
    public string productGem1 = "Gem1";
    public string productGem2 = "Gem2";
    public string productGem3 = "Gem3";
    /// <summary>Bluestones in the beginner package.</summary>
    public int getStoneAmount = 2;

    public IStoreController? storeController;
    public IStoreExtensions? storeExtensionProvider;

    public Button? btn_OpenShopWin;
    public GameObject? thisWindow;
    public Button? btn_Restore;
    public SlotShop_Beginner? _slotShop_Beginner;
    /// <summary>Panel i shows table row i + 1.</summary>
    public SlotShop_Res[] _slotShop_ResPotion = [];
    /// <summary>Panel i shows table row i + 4.</summary>
    public SlotShop_Res[] _slotShop_ResGem = [];
    /// <summary>The free-gem offer; the timer manager switches its look and writes its countdown.</summary>
    public SlotShop_Ads? slotShop_AdsGem;
    PlayerHit? _playerHit;

    public static ShopManager Instance => World.Current.Singleton<ShopManager>("ShopManager");

    public bool IsInitialized => storeController != null && storeExtensionProvider != null;

    static MyAccount Account => SaveData.Instance.myAccount;

    static IReadOnlyDictionary<int, Stat_Shop> Rows => JsonLoader.Instance.tShop;

    /// <summary>The product ids in table row order.</summary>
    string[] ProductIds() => [productBeginner, productPotion1, productPotion2, productPotion3, productGem1, productGem2, productGem3];

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        InitializePurchasing();
    }

    protected override void Start()
    {
        btn_OpenShopWin?.onClick.AddListener(BTN_A_OpenShopWin);
        btn_Restore?.onClick.AddListener(BTN_A_Restore);
    }

    /// <summary>Registers the beginner package (bought once) and the six consumables with the store.</summary>
    public void InitializePurchasing()
    {
        var ids = ProductIds();
        var products = new List<ProductDefinition>(ids.Length);
        for (int row = 0; row < ids.Length; row++)
        {
            if (!Rows.TryGetValue(row, out var shop)) continue;
            products.Add(new ProductDefinition(ids[row], row == 0 ? ProductType.NonConsumable : ProductType.Consumable, shop.productKey));
        }
        world.Services.store.Initialize(products, this);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        storeController = controller;
        storeExtensionProvider = extensions;
        world.Log.Info("결제 초기화 성공");
        if (thisWindow != null && thisWindow.activeSelf) Refresh_ShopInfo();
    }

    public void OnInitializeFailed(InitializationFailureReason error) => world.Log.Error("결제 초기화 실패: " + error);

    /// <summary>Starts buying a product; nothing while the store is not set up or the product cannot be bought.</summary>
    public void ProcessPurchase(string productId)
    {
        if (!IsInitialized) return;
        var product = storeController!.WithID(productId);
        if (product == null || !product.availableToPurchase)
        {
            world.Log.Info("구매 시도 불가 - " + productId);
            return;
        }
        world.Log.Info("구매 시도 - " + product.id);
        storeController.InitiatePurchase(product);
    }

    /// <summary>The product id of the resource row (1 to 6) whose store key is <paramref name="productKey"/>; null when none is.</summary>
    public string? ProductOfKey(string productKey)
    {
        var ids = ProductIds();
        for (int row = 1; row < ids.Length; row++)
            if (Rows.TryGetValue(row, out var shop) && shop.productKey == productKey) return ids[row];
        return null;
    }

    /// <summary>The store reports a purchase: the goods are granted and the purchase is done, whatever it was.</summary>
    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        world.Log.Info("구매 성공 - ID : " + product.id);
        var ids = ProductIds();
        int row = Array.IndexOf(ids, product.id);
        if (row >= 0)
        {
            AddProductResult(ids[row]);
            world.Log.Info(row == 0 ? "초심자패키지 - 비소모품 구매 완료 => 상품 지급!" : $"{ProductLogName(row)} - 소모품 구매 완료 => 상품 지급!");
            // A grant is never left to the next autosave.
            SaveData.Instance.SaveData_Account();
        }
        return PurchaseProcessingResult.Complete;
    }

    static string ProductLogName(int row) => row <= 3 ? "포션" + row : "보석" + (row - 3);

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => world.Log.Info($"구매 실패 - {product.id}, {reason}");

    /// <summary>Grants one product by its id through the ledger, the goods flying from its panel.</summary>
    public void AddProductResult(string productKind)
    {
        var ids = ProductIds();
        int row = Array.IndexOf(ids, productKind);
        if (row < 0 || !Rows.TryGetValue(row, out var shop)) return;
        var game = GameManager.Instance;
        var fx = Actions_GUI.Instance;
        if (row == 0)
        {
            var account = Account;
            account.isGetBeginner = true;
            game.SetMyRes(LedgerOps.Add, 100, shop.getGold);
            game.SetMyRes(LedgerOps.Add, 2, shop.getGem);
            game.SetMyRes(LedgerOps.Add, 0, shop.getPotion);
            account.crtBluestoneCount_All += getStoneAmount;
            Refresh_ShopInfo();
            var from = _slotShop_Beginner?.btnBuy.transform.position ?? default;
            fx.ResIconMoving(100, shop.getGold, from);
            fx.ResIconMoving(2, shop.getGem, from);
            fx.ResIconMoving(0, shop.getPotion, from);
            GuiManager.Instance.winRebirth?.NotiMarkCheck();
            return;
        }
        bool potion = row <= 3;
        var panels = potion ? _slotShop_ResPotion : _slotShop_ResGem;
        int panel = potion ? row - 1 : row - 4;
        long amount = (potion ? shop.getPotion : shop.getGem) + shop.addBonus;
        game.SetMyRes(LedgerOps.Add, potion ? 0 : 2, amount);
        if (panel < panels.Length)
            fx.ResIconMoving(potion ? 0 : 2, potion ? shop.getPotion : shop.getGem, panels[panel].resIcon.transform.position);
    }

    /// <summary>Asks the store to give back what its receipts show owned; the beginner package is granted when its receipt is there.</summary>
    public void RestorePurchase()
    {
        if (!IsInitialized || !storeExtensionProvider!.canRestore) return;
        world.Log.Info("구매복구 시도");
        storeExtensionProvider.RestoreTransactions(success =>
        {
            world.Log.Info("구매복구 결과: " + success);
            if (success && HadPurchased(productBeginner) && !Account.isGetBeginner)
            {
                AddProductResult(productBeginner);
                SaveData.Instance.SaveData_Account();
            }
        });
    }

    /// <summary>The store knows the product and holds a receipt for it.</summary>
    public bool HadPurchased(string productId) => storeController?.WithID(productId) is { hasReceipt: true };

    public void BTN_A_OpenShopWin()
    {
        var hit = _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<PlayerHit>(includeInactive: true);
        if (PlayerHit.IsHeroBusy(hit) || thisWindow == null) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (StateList.Instance.isSlotRollingToAttack) return;
        Refresh_ShopInfo();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    public void BTN_A_Restore()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        RestorePurchase();
    }

    /// <summary>Fills the panels from the shop table and shows whether the beginner package is owned.</summary>
    public void Refresh_ShopInfo()
    {
        var gui = GuiManager.Instance;
        bool owned = Account.isGetBeginner;
        if (btn_Restore != null)
        {
            btn_Restore.gameObject.SetActive(storeExtensionProvider?.canRestore == true);
            btn_Restore.interactable = !owned;
        }
        if (_slotShop_Beginner is { } beginner && Rows.TryGetValue(0, out var first))
        {
            beginner.btnPannel.interactable = !owned;
            beginner.btnBuy.gameObject.SetActive(!owned);
            beginner.purchasedObj.SetActive(owned);
            beginner.productKey = first.productKey;
            beginner.txtGetAmountGold.text = "X " + gui.ReturnThreeDivide(first.getGold);
            beginner.txtGetAmountGem.text = "X " + gui.ReturnThreeDivide(first.getGem);
            beginner.txtGetAmountPotion.text = "X " + gui.ReturnThreeDivide(first.getPotion);
            beginner.txtGetAmountBluestone.text = "X " + getStoneAmount;
            ShowPrice(beginner.txtCost, productBeginner);
        }
        FillResPanels(_slotShop_ResPotion, 1, shop => shop.getPotion);
        FillResPanels(_slotShop_ResGem, 4, shop => shop.getGem);
    }

    void FillResPanels(SlotShop_Res[] panels, int firstRow, Func<Stat_Shop, long> goods)
    {
        var gui = GuiManager.Instance;
        var ids = ProductIds();
        for (int i = 0; i < panels.Length; i++)
        {
            if (!Rows.TryGetValue(firstRow + i, out var shop)) continue;
            panels[i].productKey = shop.productKey;
            panels[i].txtGetAmount.text = "X " + gui.ReturnThreeDivide(goods(shop) + shop.addBonus);
            ShowPrice(panels[i].txtCost, ids[firstRow + i]);
        }
    }

    /// <summary>The price the store names for the product, once it is set up; the scene's label until then.</summary>
    void ShowPrice(Text? label, string productId)
    {
        if (label != null && storeController?.WithID(productId)?.price is { Length: > 0 } price) label.text = price;
    }
}
