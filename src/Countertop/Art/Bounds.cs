namespace Countertop.Desktop.Art;

/// <summary>
/// Clamping for sizes computed while drawing. Bounds worked out in floating point can cross by a rounding step
/// (a bar at its smallest fill has its two round ends meet), and <see cref="Math.Clamp(float, float, float)"/>
/// throws then; here the lower bound wins instead, and nothing ever throws mid-frame.
/// </summary>
internal static class Bounds
{
    public static float Clamp(float value, float min, float max)
    {
        if (max < min)
        {
            max = min;
        }

        return value < min ? min : value > max ? max : value;
    }
}
