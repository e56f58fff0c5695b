namespace Countertop.Game.Shop;

/// <summary>The localisation keys of the sale offers' icon and panel.</summary>
public static class PackTexts
{
    /// <summary>The panel countdown's lead-in; the offer panels of the starter pack use it too.</summary>
    public const string SaleDescription = "sale_description";
    public const string SaleDescriptionFallback = "Sale time left:";

    public const string IconOffer = "pack_icon_offer";
    public const string IconSale = "pack_icon_sale";
    public const string Discount = "pack_discount";
    public const string Minutes = "pack_minutes";

    /// <summary>The panel's title for a pack of <paramref name="kind"/> (origin, first sale, second sale).</summary>
    public static string Title(int kind) => "pack_title_" + KindWord(kind);

    /// <summary>The product name the store shows for a pack of <paramref name="kind"/>.</summary>
    public static string ProductName(int kind) => "product_pack_" + KindWord(kind);

    private static string KindWord(int kind) => kind switch
    {
        SaleOfferIds.FirstSale => "sale1",
        SaleOfferIds.SecondSale => "sale2",
        _ => "origin",
    };
}
