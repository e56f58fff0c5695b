using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>What an id without art looks like: a soft rounded tile in the tint colour, so it is seen and fixed.</summary>
internal static class PlaceholderArt
{
    public static void Draw(in DrawCommand cmd, ScreenRect r, float time)
    {
        if (r.Width < 0.5f || r.Height < 0.5f)
        {
            return;
        }

        var tint = Paint.FromEngine(cmd.Tint);
        var radius = Math.Min(r.MinSide * 0.22f, r.Scale * 0.3f);
        var o = Bounds.Clamp(r.Scale * 0.03f, 1f, r.MinSide * 0.08f);
        var edge = Paint.Fade(Paint.Shade(tint, 0.7f), 0.8f);
        Paint.OutlinedBox(r, radius, o, edge, Paint.Shade(tint, 1.04f), Paint.Shade(tint, 0.92f));
        var gloss = r.Inset(o * 2f).Part(0f, 0f, 1f, 0.35f);
        Paint.GradientBox(gloss, Math.Max(0f, radius - (o * 2f)), Paint.Mul(new Color(255, 255, 255, 70), cmd.Tint), Paint.Mul(new Color(255, 255, 255, 0), cmd.Tint));
    }
}
