namespace Countertop.Game.Shop;

/// <summary>The art ids of the sale offers.</summary>
public static class PackSprites
{
    /// <summary>The menu icon of an origin pack: a gift hamper with a gold star.</summary>
    public const string IconOrigin = "pack.icon.origin";

    /// <summary>The menu icon of a sale pack: the hamper with a red price tag.</summary>
    public const string IconSale = "pack.icon.sale";

    /// <summary>The red ribbon banner across the top of an offer panel.</summary>
    public const string Ribbon = "pack.ribbon";

    /// <summary>The spiky sale badge that carries the discount.</summary>
    public const string Badge = "pack.badge";

    /// <summary>The slowly turning sun rays behind the offer's picture.</summary>
    public const string Rays = "pack.rays";

    /// <summary>The offer's picture: an open hamper spilling rubies and treats.</summary>
    public const string Hamper = "pack.hamper";

    /// <summary>The little framed tile of one thing in the pack.</summary>
    public const string Tile = "pack.tile";

    /// <summary>The small tag on the menu icon.</summary>
    public const string Tag = "pack.tag";
}
