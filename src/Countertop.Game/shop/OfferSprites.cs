namespace Countertop.Game.Shop;

/// <summary>The art ids of the starter and the year-end offers.</summary>
public static class OfferSprites
{
    /// <summary>The menu's starter icon: a small ribboned crate with a ruby peeking out.</summary>
    public const string StarterIcon = "offer.starter.icon";

    /// <summary>The starter panel's card: warm orange with a sunburst behind the crate.</summary>
    public const string StarterPanel = "offer.starter.panel";

    /// <summary>The wooden gift crate overflowing with rubies and boosters.</summary>
    public const string StarterCrate = "offer.starter.crate";

    /// <summary>A red starburst badge for the discount.</summary>
    public const string SaleTag = "offer.sale.tag";

    /// <summary>A cream plaque under an offer's contents.</summary>
    public const string ContentPlate = "offer.content.plate";

    /// <summary>The menu's year-end button: a wrapped present with snow on its lid and a sprig of holly.</summary>
    public const string SeasonalButton = "offer.seasonal.button";

    /// <summary>The year-end panel: deep red with a gold rim, snow along the top and holly in the corners.</summary>
    public const string SeasonalPanel = "offer.seasonal.panel";

    /// <summary>One pack's card on the year-end panel: cream with a candy-cane border.</summary>
    public const string SeasonalCard = "offer.seasonal.card";

    /// <summary>A falling snowflake.</summary>
    public const string Snowflake = "offer.snowflake";

    /// <summary>A green ribbon banner for a title.</summary>
    public const string Banner = "offer.banner";
}
