/*
 * Shapes a tween's progress over time: Tween.Step passes elapsed time as a fraction of the
 * duration to Evaluate and interpolates with the result.
 */
namespace Countertop.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InSine,
    InQuint,
    OutQuint,
    InOutQuint,
}

public static class Easing
{
    /// <summary>Maps linear progress t in [0, 1] through the curve; every curve starts at 0 and ends at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                // The second half mirrors the first, and both give 0.5 at the midpoint. For t =
                // 0.75, -2t + 2 is 0.5, its square halved is 0.125, and the result is 0.875.
                return t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - (u * u * u);
                }

            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                {
                    var u = 1f - t;
                    return 1f - (u * u * u * u * u);
                }

            case Ease.InOutQuint:
                return t < 0.5f ? 16f * t * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 5f) / 2f);
            // Linear has no case of its own and lands here, as would an undefined enum value.
            default:
                return t;
        }
    }
}
