namespace Countertop.Game.Shop;

/// <summary>The localisation keys of the shop's and the test store's fixed texts.</summary>
public static class ShopTexts
{
    public const string Title = "shop_title";
    public const string TabPackages = "shop_tab_packages";
    public const string TabBoosters = "shop_tab_boosters";
    public const string TabRubies = "shop_tab_rubies";
    public const string Free = "shop_free";
    public const string WatchVideo = "shop_watch_video";
    public const string FreeRubies = "shop_free_rubies";
    public const string RemoveAdsTitle = "shop_remove_ads";
    public const string FreeCoins = "shop_free_coins";
    public const string NoInterstitialTitle = "shop_no_interstitial";
    public const string PurchaseFailed = "shop_purchase_failed";
    public const string PurchaseCancelled = "shop_purchase_cancelled";
    public const string TestStoreBadge = "store_test_badge";
    public const string TestStoreNote = "store_test_note";
    public const string TestStoreBuy = "store_test_buy";
    public const string TestStoreFail = "store_test_fail";

    /// <summary>The name of a real-money product; the sale offers' packs share one name per kind.</summary>
    public static string ProductKey(string productId) =>
        SaleOfferIds.KindOf(productId) is >= 0 and var kind ? PackTexts.ProductName(kind) : "product_" + productId;
}
