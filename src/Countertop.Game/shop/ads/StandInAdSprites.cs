namespace Countertop.Game.Shop;

/// <summary>The art ids of the test advert.</summary>
public static class StandInAdSprites
{
    /// <summary>The advert's picture: a sunburst behind a bouncing serving cloche.</summary>
    public const string Screen = "ad.test.screen";

    /// <summary>The striped "test advert" tag.</summary>
    public const string Badge = "ad.test.badge";

    /// <summary>The round close button with its cross.</summary>
    public const string Close = "ad.test.close";

    /// <summary>The round stopwatch face behind the countdown.</summary>
    public const string Timer = "ad.test.timer";
}
