using Countertop.Engine.Rendering;

namespace Countertop.Game.Guidance;

/// <summary>
/// A quest progress bar by its filled width in reference pixels, as the quest panels reckon it. The picture
/// shows at most a full bar: a count past the threshold fills it, it never spills out of its frame.
/// </summary>
internal static class QuestBar
{
    /// <summary>The width the bar shows now.</summary>
    public static float Width(UIImage bar) => bar.FillAmount * bar.SizePx.X;

    public static void SetWidth(UIImage bar, float width, float fullWidth) =>
        bar.FillAmount = fullWidth <= 0f ? 0f : Math.Clamp(width / fullWidth, 0f, 1f);

    /// <summary>The width of <paramref name="part"/> out of <paramref name="whole"/> on a bar <paramref name="fullWidth"/> wide.</summary>
    public static float WidthOf(float fullWidth, int part, int whole) => whole <= 0 ? fullWidth : fullWidth * part / whole;
}
