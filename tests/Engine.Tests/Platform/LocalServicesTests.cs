/*
 * Exercises LocalStore, the purchase service, and LocalGamesService, which keeps cloud texts and
 * scores, both over a MemorySaveStore instead of the disk. Requests are made first and their
 * answers arrive through callbacks once TestWorld is stepped, so the tests call tw.Step before
 * checking results. A second service built on the same save store plays the next run and shows
 * what was really kept.
 */
using System.Text;
using SlotKnight.Engine.Platform.GamesService;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.Platform.Store;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Platform;

public class LocalServicesTests
{
    /// <summary>
    /// The first argument is the id used with WithID, the last one the store's own id. Prices are
    /// keyed by the latter: "gem1" sets the price seen on "Gem1".
    /// </summary>
    static readonly ProductDefinition[] Products =
    [
        new("Beginner", ProductType.NonConsumable, "beginner"),
        new("Gem1", ProductType.Consumable, "gem1"),
    ];

    /// <summary>Grants every purchase and remembers what the store said.</summary>
    sealed class Listener : IStoreListener
    {
        public IStoreController? controller;
        public InitializationFailureReason? initFailure;
        public readonly List<string> granted = new();
        public readonly List<PurchaseFailureReason> failures = new();

        public void OnInitialized(IStoreController c, IStoreExtensions extensions) => controller = c;
        public void OnInitializeFailed(InitializationFailureReason error) => initFailure = error;

        public PurchaseProcessingResult ProcessPurchase(Product product)
        {
            granted.Add(product.id);
            // Complete tells the store that the purchase has been handled, so it need not be kept
            // pending.
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => failures.Add(reason);
    }

    /// <summary>Answers every question with the same answer.</summary>
    sealed class Answer(bool yes) : IPurchaseConfirmation
    {
        public void Ask(Product product, Action<bool> answer) => answer(yes);
    }

    /// <summary>
    /// Initializes the store and checks that the listener gets its controller only after a step,
    /// not inside the call. Fits only stores whose set-up is meant to succeed.
    /// </summary>
    static Listener SetUp(TestWorld tw, LocalStore store)
    {
        var listener = new Listener();
        store.Initialize(Products, listener);
        Assert.Null(listener.controller);
        tw.Step();
        Assert.NotNull(listener.controller);
        return listener;
    }

    [Fact]
    public void A_bought_non_consumable_keeps_its_receipt_for_the_next_run_and_a_consumable_does_not()
    {
        using var tw = new TestWorld();
        var files = new MemorySaveStore();
        var store = new LocalStore(files, new Dictionary<string, string> { ["gem1"] = "US$ 0.99" });
        var listener = SetUp(tw, store);
        Assert.Equal("US$ 0.99", store.WithID("Gem1")!.price);

        store.InitiatePurchase(store.WithID("Beginner")!);
        store.InitiatePurchase(store.WithID("Gem1")!);
        // The store answers on a later frame, never inside the call.
        Assert.Empty(listener.granted);
        tw.Step();
        Assert.Equal(["Beginner", "Gem1"], listener.granted);

        // Shares nothing with the first store but the files, so the receipt found below can only
        // have been read from them.
        var nextRun = new LocalStore(files);
        SetUp(tw, nextRun);
        Assert.True(nextRun.WithID("Beginner")!.hasReceipt);
        Assert.False(nextRun.WithID("Gem1")!.hasReceipt);
    }

    [Theory]
    [InlineData(false, PurchaseFailureReason.UserCancelled)]
    [InlineData(true, PurchaseFailureReason.PaymentDeclined)]
    public void A_cancelled_or_declined_purchase_grants_nothing_and_leaves_no_receipt(bool confirmed, PurchaseFailureReason reason)
    {
        using var tw = new TestWorld();
        var files = new MemorySaveStore();
        // When the answer is no, no failure is set, so UserCancelled must come from the refusal
        // itself. When it is yes, the purchase gets past the confirmation and fails with the
        // reason set here.
        var store = new LocalStore(files) { confirmation = new Answer(confirmed), purchaseFailure = confirmed ? reason : null };
        var listener = SetUp(tw, store);

        store.InitiatePurchase(store.WithID("Beginner")!);
        tw.Step();

        Assert.Empty(listener.granted);
        Assert.Equal([reason], listener.failures);
        // The receipts file is not even created when nothing was bought.
        Assert.False(files.Exists(LocalStore.ReceiptsFile));
    }

    [Fact]
    public void An_unreadable_receipts_file_is_set_aside_not_written_over()
    {
        using var tw = new TestWorld();
        var files = new MemorySaveStore();
        files.Write(LocalStore.ReceiptsFile, Encoding.UTF8.GetBytes("not json"));
        var store = new LocalStore(files);
        var listener = SetUp(tw, store);
        Assert.False(store.WithID("Beginner")!.hasReceipt);

        // Buying makes the store write its receipts again, which is the moment the unreadable text
        // could be lost. The single set-aside entry below shows it was moved away first.
        store.InitiatePurchase(store.WithID("Beginner")!);
        tw.Step();

        Assert.Equal(["Beginner"], listener.granted);
        Assert.Contains(tw.log.errors, e => e.Contains(LocalStore.ReceiptsFile));
        Assert.Single(files.setAside);
    }

    [Fact]
    public void A_failed_set_up_leaves_the_store_without_a_controller()
    {
        using var tw = new TestWorld();
        var store = new LocalStore(new MemorySaveStore()) { initializeFailure = InitializationFailureReason.NoProductsAvailable };
        var listener = new Listener();

        store.Initialize(Products, listener);
        tw.Step();

        Assert.Null(listener.controller);
        // The listener hears of the failure through its own callback, with the reason passed on
        // unchanged.
        Assert.Equal(InitializationFailureReason.NoProductsAvailable, listener.initFailure);
    }

    [Theory]
    [InlineData("mysave", true)]
    [InlineData("../mysave", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    public void A_cloud_text_is_kept_only_under_a_plain_name(string name, bool kept)
    {
        using var tw = new TestWorld();
        var files = new MemorySaveStore();
        var games = new LocalGamesService(files, "Tester");
        games.SignIn((_, _) => { });
        tw.Step();
        bool? saved = null;

        games.SaveCloud(name, "want data", ok => saved = ok);
        tw.Step();

        Assert.Equal(kept, saved);
        // Also guards against a bad name being trimmed to a plain one: "../mysave" must not end up
        // as "cloud-mysave".
        Assert.Equal(kept, files.Exists("cloud-mysave"));
    }

    [Fact]
    public void Scores_reach_the_boards_only_when_signed_in_and_only_when_better()
    {
        using var tw = new TestWorld();
        var files = new MemorySaveStore();
        var games = new LocalGamesService(files, "Tester");
        var answers = new List<bool>();

        // Sent before signing in, so it is answered with false and leaves no score.
        games.ReportScore("spins", 5, answers.Add);
        games.SignIn((_, _) => { });
        tw.Step();
        games.ReportScore("spins", 7, answers.Add);
        // A lower score is still answered with true, since the report itself succeeded, but the
        // best stays at 7.
        games.ReportScore("spins", 6, answers.Add);
        tw.Step();

        Assert.Equal([false, true, true], answers);
        Assert.Equal(7, games.bestScores["spins"]);
        games.SignOut();
        // The best score outlives the sign-out and is loaded by a new service without signing in.
        Assert.Equal(7, new LocalGamesService(files, "Tester").bestScores["spins"]);
    }
}
