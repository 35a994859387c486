using System.Text.Json;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Platform.Store;

/// <summary>
/// A store kept on this machine: no money moves. Each completed purchase leaves a receipt in the save folder, so a
/// non-consumable stays owned across restarts and a restore finds it. A confirmation, when given, asks the player
/// first; the failure fields make the store refuse as a real one can.
/// </summary>
public sealed class LocalStore(ISaveStore files, IReadOnlyDictionary<string, string>? prices = null) : IPurchaseService, IStoreController, IStoreExtensions
{
    public const string ReceiptsFile = "receipts.json";

    readonly List<Product> list = new();
    IStoreListener? listener;
    List<StoreReceipt>? receipts;

    /// <summary>Asks before each purchase; null lets every purchase through at once.</summary>
    public IPurchaseConfirmation? confirmation;
    /// <summary>Set to make the set-up fail with that reason.</summary>
    public InitializationFailureReason? initializeFailure;
    /// <summary>Set to make every purchase fail with that reason.</summary>
    public PurchaseFailureReason? purchaseFailure;
    public bool restoreSucceeds = true;
    public bool canRestore { get; set; } = true;

    public IReadOnlyList<Product> products => list;

    /// <summary>The game's answers to the purchases it was told of, in order.</summary>
    public readonly List<(string id, PurchaseProcessingResult result)> processed = new();

    public void Initialize(IReadOnlyList<ProductDefinition> definitions, IStoreListener storeListener)
    {
        listener = storeListener;
        var world = World.Current;
        DeferredCalls.Later(() =>
        {
            if (initializeFailure is { } failure)
            {
                storeListener.OnInitializeFailed(failure);
                return;
            }
            list.Clear();
            foreach (var d in definitions)
                list.Add(new Product(d, prices?.GetValueOrDefault(d.storeId) ?? "", availableToPurchase: true) { hasReceipt = Owns(world, d) });
            storeListener.OnInitialized(this, this);
        });
    }

    public Product? WithID(string id) => list.Find(p => p.id == id);

    public void InitiatePurchase(Product product)
    {
        var world = World.Current;
        if (confirmation == null)
        {
            DeferredCalls.Later(() => Finish(world, product, confirmed: true));
            return;
        }
        confirmation.Ask(product, yes => DeferredCalls.Later(() => Finish(world, product, yes)));
    }

    void Finish(World world, Product product, bool confirmed)
    {
        if (listener == null) return;
        PurchaseFailureReason? failure = !confirmed ? PurchaseFailureReason.UserCancelled
            : !product.availableToPurchase ? PurchaseFailureReason.ProductUnavailable
            : purchaseFailure;
        if (failure is { } reason)
        {
            listener.OnPurchaseFailed(product, reason);
            return;
        }
        var receipt = new StoreReceipt { productId = product.id, storeId = product.definition.storeId, transactionId = "test-" + Guid.NewGuid().ToString("N"), utc = DateTime.UtcNow, test = true };
        Receipts(world).Add(receipt);
        WriteReceipts(world);
        if (product.definition.type == ProductType.NonConsumable) product.hasReceipt = true;
        processed.Add((product.id, listener.ProcessPurchase(product)));
    }

    public void RestoreTransactions(Action<bool> done)
    {
        var world = World.Current;
        DeferredCalls.Later(() =>
        {
            if (restoreSucceeds)
            {
                receipts = null;
                foreach (var p in list) p.hasReceipt = Owns(world, p.definition);
            }
            done(restoreSucceeds);
        });
    }

    bool Owns(World world, ProductDefinition d)
        => d.type == ProductType.NonConsumable && Receipts(world).Exists(r => r.productId == d.id);

    /// <summary>The receipts on file; an unreadable file is set aside, never written over.</summary>
    List<StoreReceipt> Receipts(World world)
    {
        if (receipts != null) return receipts;
        try
        {
            var bytes = files.Read(ReceiptsFile);
            receipts = bytes == null ? new() : JsonSerializer.Deserialize<List<StoreReceipt>>(bytes) ?? new();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            string? aside = files.SetAside(ReceiptsFile);
            world.Log.Error($"영수증 파일을 읽을 수 없어 {aside}(으)로 옮겼습니다: {e.Message}");
            receipts = new();
        }
        return receipts;
    }

    void WriteReceipts(World world)
    {
        files.Write(ReceiptsFile, JsonSerializer.SerializeToUtf8Bytes(receipts));
        if (files.writeFailure is { } failure) world.Log.Error("영수증을 저장하지 못했습니다: " + failure);
    }
}
