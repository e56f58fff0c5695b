using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// Buys real-money products through the installed store and delivers each completed purchase exactly once:
/// the transaction goes into the ledger first, its price is added to the recorded spend ("user_iap_value",
/// which the player class reads), and only then does the buyer's grant run. A failed or cancelled purchase
/// grants nothing and tells the buyer why; so does a completion that the ledger already holds.
/// </summary>
public sealed class PurchaseController : Component
{
    private readonly Dictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private PurchaseLedger? ledger;
    private Action<PurchaseResult>? onResult;

    public static PurchaseController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<PurchaseController>();

    public PurchaseLedger Ledger =>
        ledger ??= new PurchaseLedger(Runtime.Services.Device.DataFolder, Runtime.Services.Log, Runtime.Services.Clock);

    /// <summary>A purchase of the product is waiting for the store's answer.</summary>
    public bool IsBuying(string productId) => pending.ContainsKey(productId);

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<PurchaseController>(null);
        }
    }

    /// <summary>
    /// Asks the store for the product. <paramref name="onGranted"/> runs once when the purchase is delivered;
    /// <paramref name="onNotGranted"/> gets the reason when it is not. A second buy of a product still waiting
    /// for its answer is ignored.
    /// </summary>
    public void Buy(string productId, Action onGranted, Action<string>? onNotGranted = null)
    {
        ArgumentNullException.ThrowIfNull(onGranted);
        var log = Runtime.Services.Log;
        if (ShopProducts.Find(productId) is not { } product)
        {
            log.Error("Unknown product " + productId + ": nothing was bought.");
            onNotGranted?.Invoke("unknown product");
            return;
        }

        if (Runtime.Services.Find<IPurchaseStore>() is not { } store)
        {
            log.Warning("No store is installed: nothing was bought.");
            onNotGranted?.Invoke("no store");
            return;
        }

        if (!pending.TryAdd(productId, new Pending(product, onGranted, onNotGranted)))
        {
            return;
        }

        onResult ??= OnStoreResult;
        store.Purchase(product, onResult);
    }

    /// <summary>The store's answer, for a purchase asked for in this run or one the store delivers again.</summary>
    public void OnStoreResult(PurchaseResult result)
    {
        var log = Runtime.Services.Log;
        pending.Remove(result.ProductId, out var buyer);
        if (result.Status != PurchaseStatus.Completed)
        {
            log.Info($"The purchase of {result.ProductId} was {(result.Status == PurchaseStatus.Cancelled ? "cancelled" : "not completed")}: {result.Message}");
            buyer?.OnNotGranted?.Invoke(result.Message);
            return;
        }

        if (buyer is null && !Ledger.Contains(result.TransactionId))
        {
            log.Warning($"The purchase {result.TransactionId} of {result.ProductId} arrived with no buyer waiting; it is left undelivered for the store to offer again.");
            return;
        }

        var price = ShopProducts.Find(result.ProductId)?.Price ?? 0f;
        if (string.IsNullOrEmpty(result.TransactionId) || !Ledger.TryRecord(result.TransactionId, result.ProductId, price))
        {
            log.Warning($"The purchase {result.TransactionId} of {result.ProductId} was delivered before; nothing more is granted.");
            buyer?.OnNotGranted?.Invoke("already delivered");
            return;
        }

        var settings = Runtime.Services.Settings;
        settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, settings.GetFloat(PlayerClassifyController.USER_IAP_VALUE, 0f) + price);
        settings.Save();
        buyer!.OnGranted();
    }

    private sealed record Pending(StoreProduct Product, Action OnGranted, Action<string>? OnNotGranted);
}
