/*
 * Drives purchases through the shop window and a local store and checks what reaches the account.
 * A buy press goes by the panel's `productKey`, the store answers over the next steps, and a
 * completed purchase is granted from the amounts in its `tShop` row. Row 0 is the beginner
 * package, potion panels start at row 1 and gem panels at row 4. Store faults and earlier receipts
 * are given through `beforeStart`, so that the shop is set up with them already in place.
 */
using System.Text;
using SlotKnight.Engine.Platform.Store;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Services;

public class ShopManagerTests
{
    static ShopManager Shop(GameFixture fx) => fx.Gui().shopManager!;

    /// <summary>
    /// Settles the start, opens the shop by its own button and returns it ready for taps. Table
    /// values that a panel should show are changed before this call.
    /// </summary>
    static ShopManager OpenShop(GameFixture fx)
    {
        fx.Settle();
        var shop = Shop(fx);
        fx.Click(shop.btn_OpenShopWin!);
        Assert.Equal(WindowNames.Shop, fx.State.lastWinName);
        // The window pops in; a tap lands once it stands still.
        fx.RunFor(0.5f);
        return shop;
    }

    [Fact]
    public void Buying_the_second_gem_pack_adds_its_gems_and_bonus_as_its_panel_shows()
    {
        using var fx = new GameFixture();
        var row = JsonLoader.Instance.tShop[5];
        // Fixed numbers make the check independent of the table's own: 500 gems and a bonus of 50
        // must show as "X 550" and be paid as 550.
        row.getGem = 500;
        row.addBonus = 50;
        var shop = OpenShop(fx);
        var panel = shop._slotShop_ResGem[1];
        Assert.Equal("X 550", panel.txtGetAmount.text);
        Assert.Equal(row.productKey, panel.productKey);
        long gems = fx.Account.crtGemAmount;

        fx.Click(panel.btnBuy);
        fx.Step(2);

        Assert.Equal(gems + 550, fx.Account.crtGemAmount);
        // The store lists the purchase under its product id, not under the key the panel carries,
        // and `Complete` shows that the shop finished it.
        Assert.Equal([("Gem2", PurchaseProcessingResult.Complete)], fx.tw.store.processed);
        // A grant is saved at once.
        Assert.True(fx.tw.saves.Exists("Local_1234567890.json"));
    }

    [Theory]
    [InlineData(0, "Potion1")]
    [InlineData(2, "Potion3")]
    public void A_potion_panel_buys_its_product(int panel, string product)
    {
        using var fx = new GameFixture();
        var shop = OpenShop(fx);
        // Row 0 belongs to the beginner package, so a potion panel's row is its index plus one:
        // panel 2 is paid from row 3.
        var row = JsonLoader.Instance.tShop[panel + 1];
        long potions = fx.Account.crtPortionAmount;

        fx.Click(shop._slotShop_ResPotion[panel].btnBuy);
        fx.Step(2);

        Assert.Equal(product, Assert.Single(fx.tw.store.processed).id);
        Assert.Equal(potions + row.getPotion + row.addBonus, fx.Account.crtPortionAmount);
    }

    [Fact]
    public void A_store_key_that_matches_no_product_row_starts_no_purchase()
    {
        using var fx = new GameFixture();
        var shop = OpenShop(fx);
        var panel = shop._slotShop_ResGem[0];
        // Overwritten after the panel was filled, so the press below carries a key that the lookup
        // cannot resolve.
        panel.productKey = "slotknight.unknown";
        Assert.Null(shop.ProductOfKey("slotknight.unknown"));
        // The beginner row's key is not a resource product either.
        Assert.Null(shop.ProductOfKey(JsonLoader.Instance.tShop[0].productKey));
        long gems = fx.Account.crtGemAmount;

        panel.BTN_A_Buy();
        fx.Step(2);

        Assert.Empty(fx.tw.store.processed);
        Assert.Equal(gems, fx.Account.crtGemAmount);
    }

    [Fact]
    public void The_beginner_package_grants_its_goods_once_and_shows_it_owned_after_a_restart()
    {
        using var first = new GameFixture();
        var shop = OpenShop(first);
        var row = JsonLoader.Instance.tShop[0];
        var a = first.Account;
        long gold = a.crtGoldAmount, gems = a.crtGemAmount, potions = a.crtPortionAmount;

        first.Click(shop._slotShop_Beginner!.btnBuy);
        first.Step(2);

        Assert.True(a.isGetBeginner);
        // Gold, gems and potions are compared as differences, but the stones with a plain 2, which
        // relies on a new account starting with none.
        Assert.Equal((gold + row.getGold, gems + row.getGem, potions + row.getPotion, 2), (a.crtGoldAmount, a.crtGemAmount, a.crtPortionAmount, a.crtBluestoneCount_All));
        AssertOwnedLook(shop);
        // The second game starts from what the first one leaves behind, so the first is told to
        // quit before that. It stays undisposed until the method ends.
        first.world.NotifyQuit();

        using var again = new GameFixture(restartOf: first);
        var reopened = OpenShop(again);
        AssertOwnedLook(reopened);
        Assert.True(again.tw.store.WithID("Beginner")!.hasReceipt);
    }

    /// <summary>
    /// Used right after the purchase and again after a restart, so both ways of reaching the owned
    /// state must give the same look. Restore is off too, as nothing is left to restore.
    /// </summary>
    static void AssertOwnedLook(ShopManager shop)
    {
        var panel = shop._slotShop_Beginner!;
        Assert.True(panel.purchasedObj.activeSelf);
        Assert.False(panel.btnBuy.gameObject.activeSelf);
        Assert.False(panel.btnPannel.interactable);
        Assert.False(shop.btn_Restore!.interactable);
    }

    /// <summary>
    /// The columns are whether the restore succeeds, whether a receipt exists and whether the
    /// package is granted. The second row also shows that a receipt found at start grants nothing
    /// by itself.
    /// </summary>
    public static TheoryData<bool, bool, bool> Restores => new()
    {
        { true, true, true },
        { false, true, false },
        { true, false, false },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_restore_grants_the_beginner_package_only_when_it_succeeds_and_finds_the_receipt(bool succeeds, bool receipt, bool granted)
    {
        using var fx = new GameFixture(beforeStart: tw =>
        {
            tw.store.restoreSucceeds = succeeds;
            // Written before the start, so the store knows of a purchase that the account has not
            // been paid for, as after losing a save.
            if (receipt) tw.serviceFiles.Write(LocalStore.ReceiptsFile, Encoding.UTF8.GetBytes("""[{"productId":"Beginner","storeId":"slotknight.beginner","transactionId":"t1","test":true}]"""));
        });
        var shop = OpenShop(fx);
        Assert.True(shop.btn_Restore!.gameObject.activeSelf);

        fx.Click(shop.btn_Restore);
        fx.Step(2);

        Assert.Equal(granted, fx.Account.isGetBeginner);
        Assert.Equal(granted ? 2 : 0, fx.Account.crtBluestoneCount_All);
    }

    [Fact]
    public void A_store_without_restore_hides_the_restore_button()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.store.canRestore = false);
        var shop = OpenShop(fx);
        Assert.False(shop.btn_Restore!.gameObject.activeSelf);
    }

    [Fact]
    public void A_store_that_could_not_be_set_up_opens_the_shop_but_buys_nothing()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.store.initializeFailure = InitializationFailureReason.PurchasingUnavailable);
        var shop = OpenShop(fx);
        Assert.False(shop.IsInitialized);
        long gems = fx.Account.crtGemAmount;

        // The press still has to be harmless: the shop window opens even though the store behind
        // it was not set up.
        fx.Click(shop._slotShop_ResGem[0].btnBuy);
        fx.Step(2);

        Assert.Equal(gems, fx.Account.crtGemAmount);
        Assert.Empty(fx.tw.store.processed);
        // The logged text says that the payment initialisation failed.
        Assert.Contains(fx.tw.log.errors, l => l.Contains("결제 초기화 실패"));
    }

    [Fact]
    public void A_failed_purchase_grants_nothing()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.store.purchaseFailure = PurchaseFailureReason.PaymentDeclined);
        var shop = OpenShop(fx);

        fx.Click(shop._slotShop_Beginner!.btnBuy);
        fx.Step(2);

        Assert.False(fx.Account.isGetBeginner);
        Assert.Empty(fx.tw.store.processed);
        // The receipt is checked apart from the grant, because a receipt left by a declined
        // payment could be restored later as the beginner package.
        Assert.False(fx.tw.serviceFiles.Exists(LocalStore.ReceiptsFile));
    }

    [Fact]
    public void The_free_gem_offer_pays_after_its_ad_and_then_waits_with_its_button_off()
    {
        using var fx = new GameFixture();
        var shop = OpenShop(fx);
        var offer = shop.slotShop_AdsGem!;
        Assert.Equal("X30", offer.txtAmountRes!.text);
        Assert.True(offer.adsGroup_On!.activeSelf);
        long gems = fx.Account.crtGemAmount;

        fx.Click(offer.btnSeeAds!);
        fx.FinishAd();

        Assert.Equal(gems + 30, fx.Account.crtGemAmount);
        Assert.True(fx.Account.isShopGemWaiting);
        Assert.False(offer.adsGroup_On.activeSelf);
        Assert.True(offer.adsGroup_Off!.activeSelf);
        Assert.False(offer.btnSeeAds!.interactable);
        // Gives the countdown time to write its text; only the two-digit minutes and seconds
        // format is checked, as the exact value depends on the time passed.
        fx.RunFor(2f);
        Assert.Matches(@"^\d\d:\d\d$", offer.txtWaitingTime!.text);
    }
}
