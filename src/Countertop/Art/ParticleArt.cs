/*
 * Draws sparkles and steam puffs from a draw command's tint and animation time, registered under
 * two particle keys. Nothing is remembered between calls: variation between particles comes from
 * their horizontal position, so the same command and rectangle give the same picture.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>Particles: sparkles (rewards, upgrades) and steam puffs (hot food). The tint colours them.</summary>
internal sealed class ParticleArt : IArtSet
{
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("particle.sparkle", DrawSparkle);
        registry.Add("particle.steam", DrawSteam);
    }

    private static void DrawSparkle(in DrawCommand cmd, ScreenRect r, float time)
    {
        var size = r.MinSide / 2f;
        var c = r.Center;
        var glow = Paint.Mul(new Color(255, 240, 170, 150), cmd.Tint);
        Paint.RadialEllipse(c, size * 1.1f, size * 1.1f, glow, glow with { A = 0 });
        // The position offset keeps neighbours from turning in step; sparkles 100 units apart
        // differ by 70 in angle.
        var spin = (cmd.AnimationTime * 180f) + (c.X * 0.7f);
        Paint.Star(c, size, size * 0.2f, 4, spin, Paint.Mul(new Color(255, 255, 255, 255), cmd.Tint), Paint.Mul(new Color(255, 226, 120, 255), cmd.Tint));
    }

    private static void DrawSteam(in DrawCommand cmd, ScreenRect r, float time)
    {
        var size = r.MinSide / 2f;
        var c = r.Center;
        // Sways by up to 15% of the size, with a phase taken from the position. Only the main puff
        // sways; the two smaller ones keep their offsets, so the cloud changes shape.
        var wobble = MathF.Sin((cmd.AnimationTime * 4f) + (c.X * 0.05f)) * size * 0.15f;
        var inner = Paint.Mul(new Color(255, 255, 255, 170), cmd.Tint);
        // Same colour with zero alpha, so the edges fade out without darkening.
        var outer = inner with { A = 0 };
        Paint.RadialEllipse(c + new Vector2(wobble, 0f), size, size, inner, outer);
        Paint.RadialEllipse(c + new Vector2(-size * 0.45f, size * 0.2f), size * 0.7f, size * 0.7f, inner, outer);
        Paint.RadialEllipse(c + new Vector2(size * 0.45f, size * 0.15f), size * 0.65f, size * 0.65f, inner, outer);
    }
}
