namespace Countertop.Game.Guidance;

/// <summary>The art ids of the tutorial hints.</summary>
public static class HintSprites
{
    /// <summary>A dark veil over the screen with a round window at its centre; the image's fill is the window's radius as a share of the image's height.</summary>
    public const string Spotlight = "tut.spotlight";

    /// <summary>The head chef who talks the player through the first level (a skeleton).</summary>
    public const string Chef = "tut.chef";

    /// <summary>The cream speech bubble of a hint's text.</summary>
    public const string Bubble = "tut.bubble";

    /// <summary>The little "tap" badge under a hint's text.</summary>
    public const string TapBadge = "tut.tap";

    public const int CanvasSortOrder = 60;

    /// <summary>The veil's size in reference pixels: twice the screen, so its window can sit anywhere on it.</summary>
    public const float SpotlightWidth = 3840f;
    public const float SpotlightHeight = 2160f;
}
