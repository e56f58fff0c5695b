/*
 * Drives purchases through a scripted store, which holds each request until the test completes,
 * fails or cancels it. A completed result runs the buyer's grant callback, adds to the recorded
 * spend and enters the transaction id in the ledger file. That id is what stops a second grant,
 * both within one run and after a restart with the same ledger.
 */
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

/// <summary>Real-money purchases through the store and the ledger: each delivered exactly once.</summary>
public sealed class PurchaseTests
{
    /// <summary>
    /// Reads the recorded spend from the settings, with 0 when nothing has been bought.
    /// </summary>
    private static float Spend(ShopFixture shop) => shop.Host.Settings.GetFloat(PlayerClassifyController.USER_IAP_VALUE, 0f);

    [Fact]
    public void A_completed_purchase_is_granted_once_recorded_and_counted_as_spend_and_a_repeat_grants_nothing()
    {
        using var shop = new ShopFixture();
        var purchases = PurchaseController.Instance!;
        var granted = 0;
        var refused = new List<string>();

        purchases.Buy(ShopProducts.RubiesSmall, () => granted++, refused.Add);
        Assert.True(purchases.IsBuying(ShopProducts.RubiesSmall));
        // A second Buy of the same product while the first is pending never reaches the store. It
        // also reports no refusal, as the list checked below holds a single entry.
        purchases.Buy(ShopProducts.RubiesSmall, () => granted++, refused.Add);
        Assert.Single(shop.Store.Asked);
        var result = shop.Store.Complete();

        Assert.Equal(1, granted);
        Assert.True(purchases.Ledger.Contains(result.TransactionId));
        Assert.Equal(0.99f, Spend(shop), 3);
        Assert.Contains(result.TransactionId, File.ReadAllText(purchases.Ledger.FilePath), StringComparison.Ordinal);

        shop.Store.Redeliver(purchases.OnStoreResult);
        // This Buy gives the old result a waiting buyer. The known transaction id must then end in
        // a refusal, not in a second grant.
        purchases.Buy(ShopProducts.RubiesSmall, () => granted++, refused.Add);
        purchases.OnStoreResult(result);

        Assert.Equal(1, granted);
        Assert.Equal(["already delivered"], refused);
        Assert.Equal(0.99f, Spend(shop), 3);
        Assert.Equal(1, purchases.Ledger.Count);
    }

    [Theory]
    [InlineData(PurchaseStatus.Failed)]
    [InlineData(PurchaseStatus.Cancelled)]
    public void A_failed_or_cancelled_purchase_grants_nothing_and_says_why(PurchaseStatus status)
    {
        using var shop = new ShopFixture();
        var granted = 0;
        string? reason = null;

        PurchaseController.Instance!.Buy(ShopProducts.ChefBox, () => granted++, r => reason = r);
        _ = status == PurchaseStatus.Failed ? shop.Store.Fail() : shop.Store.Cancel();

        Assert.Equal(0, granted);
        Assert.NotNull(reason);
        Assert.Equal(0f, Spend(shop));
        Assert.Equal(0, PurchaseController.Instance.Ledger.Count);
        // The product must be free again after a failure, or the player could not retry.
        Assert.False(PurchaseController.Instance.IsBuying(ShopProducts.ChefBox));
    }

    [Fact]
    public void A_transaction_delivered_in_an_earlier_run_grants_nothing_after_a_restart()
    {
        string ledger;
        PurchaseResult first;
        using (var earlier = new ShopFixture())
        {
            PurchaseController.Instance!.Buy(ShopProducts.RemoveAds, () => { });
            first = earlier.Store.Complete();
            ledger = File.ReadAllText(PurchaseController.Instance.Ledger.FilePath);
        }

        // Puts the earlier run's ledger text into the new data folder through the hook, so that it
        // is there when the ledger is first read.
        using var shop = new ShopFixture(before: h => File.WriteAllText(Path.Combine(h.DataFolder, PurchaseLedger.FileName), ledger));
        var granted = 0;
        PurchaseController.Instance!.Buy(ShopProducts.RemoveAds, () => granted++);
        PurchaseController.Instance.OnStoreResult(first);
        // Only the product id differs and the transaction id is the same, so this still counts as
        // delivered.
        PurchaseController.Instance.OnStoreResult(first with { ProductId = "unknown" });

        Assert.Equal(0, granted);
        Assert.Contains(shop.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("delivered before", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_ledger_is_kept_aside_and_a_new_one_started()
    {
        // The JSON stops inside the array and cannot be parsed. Buying has to work regardless,
        // with the bad file kept under a new name.
        using var shop = new ShopFixture(before: h => File.WriteAllText(Path.Combine(h.DataFolder, PurchaseLedger.FileName), "{\"transactions\":["));
        var granted = 0;

        PurchaseController.Instance!.Buy(ShopProducts.RubiesSmall, () => granted++);
        shop.Store.Complete();

        Assert.Equal(1, granted);
        Assert.Single(Directory.GetFiles(shop.Host.DataFolder, PurchaseLedger.FileName + ".unreadable*"));
        Assert.Contains(shop.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("ledger is damaged", StringComparison.Ordinal));
    }
}
