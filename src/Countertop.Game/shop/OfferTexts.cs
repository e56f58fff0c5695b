namespace Countertop.Game.Shop;

/// <summary>The localisation keys of the starter and the year-end offers.</summary>
public static class OfferTexts
{
    public const string StarterTitle = "starter_pack_title";
    public const string StarterSubtitle = "starter_pack_subtitle";
    public const string StarterEnergy = "starter_pack_energy";
    public const string StarterBoosters = "starter_pack_boosters";
    public const string StarterOnce = "starter_pack_once";
    public const string SeasonalTitle = "seasonal_offer_title";
    public const string SeasonalEnds = "seasonal_offer_ends";
    public const string SeasonalOnce = "seasonal_offer_once";

    /// <summary>The name of one year-end pack.</summary>
    public static string SeasonalPackKey(string packSku) => "product_" + packSku;
}
