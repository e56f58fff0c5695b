/*
 * Draws the achievement medals and buttons from code, with every size taken from the target
 * rectangle and every colour combined with the command's tint. Register binds the keys to draw
 * callbacks, and the four medal keys differ only in the colours and star flag they pass to Medal.
 * DrawButton paints its badge first and then calls the same Medal on a smaller part of it, so a
 * change in Medal shows in both places.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The achievements: the menu's medal button, the row medals by tiers claimed (a plain disc, then bronze,
/// silver and gold on a ribbon) and the greyed claim button of a tier not yet reached.
/// </summary>
internal sealed class AchievementArt : IArtSet
{
    private static readonly Color Bronze = new(214, 140, 78, 255);
    private static readonly Color BronzeDark = new(140, 80, 40, 255);
    private static readonly Color Silver = new(236, 240, 248, 255);
    private static readonly Color SilverDark = new(150, 160, 178, 255);
    private static readonly Color Plain = new(226, 214, 196, 255);
    private static readonly Color PlainDark = new(170, 152, 130, 255);
    private static readonly Color GreyLight = new(220, 216, 210, 255);
    private static readonly Color Grey = new(176, 170, 162, 255);
    private static readonly Color GreyDark = new(120, 114, 106, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("achievement.button", DrawButton);
        // The digit in the key picks the colour pair, and only 0 goes without a star. These
        // callbacks ignore the time, so row medals stand still.
        registry.Add("achievement.medal.0", (in DrawCommand c, ScreenRect r, float _) => Medal(r.Square(), c.Tint, Plain, PlainDark, star: false));
        registry.Add("achievement.medal.1", (in DrawCommand c, ScreenRect r, float _) => Medal(r.Square(), c.Tint, Bronze, BronzeDark, star: true));
        registry.Add("achievement.medal.2", (in DrawCommand c, ScreenRect r, float _) => Medal(r.Square(), c.Tint, Silver, SilverDark, star: true));
        registry.Add("achievement.medal.3", (in DrawCommand c, ScreenRect r, float _) => Medal(r.Square(), c.Tint, Palette.GoldLight, Palette.GoldDark, star: true));
        registry.Add("achievement.button.off", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, GreyLight, Grey, GreyDark));
    }

    /// <summary>A round plum badge holding a gold medal.</summary>
    private static void DrawButton(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width * 0.48f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.6f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        // Smaller than the ink disc beneath by one outline width, which leaves that disc visible
        // as the badge's border.
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(new Color(200, 120, 220, 255), t), Paint.Mul(new Color(110, 56, 140, 255), t));
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.45f), radius * 0.6f, radius * 0.3f, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));
        // Swings between -0.02 and 0.02, so the medal's top edge moves between 0.14 and 0.18 of
        // the badge.
        var bob = 0.02f * MathF.Sin(time * 3f);
        Medal(r.Part(0.22f, 0.16f + bob, 0.56f, 0.66f), t, Palette.GoldLight, Palette.GoldDark, star: true);
    }

    /// <summary>A medal on a red and blue ribbon; a star is stamped on a won medal.</summary>
    private static void Medal(ScreenRect r, EColor t, Color light, Color dark, bool star)
    {
        var o = UiArt.OutlineWidth(r) * 0.8f;
        var ink = Paint.Mul(Palette.Ink, t);
        // The ribbons span 0.22 to 0.48 and 0.52 to 0.78 of the width, mirrored around the middle.
        // They are painted before the disc so that it covers their lower ends.
        var left = r.Part(0.22f, 0.0f, 0.26f, 0.52f);
        var right = r.Part(0.52f, 0.0f, 0.26f, 0.52f);
        Paint.OutlinedBox(left, o, o, ink, Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.OutlinedBox(right, o, o, ink, Paint.Mul(Palette.Sky, t), Paint.Mul(Palette.SkyDark, t));
        var center = r.At(0.5f, 0.64f);
        var radius = r.Width * 0.34f;
        Paint.OutlinedEllipse(center, radius, radius, o, ink, Paint.Mul(light, t), Paint.Mul(dark, t));
        // Light and dark are swapped against the outer disc, which sets the inner face apart from
        // its rim.
        Paint.OutlinedEllipse(center, radius * 0.72f, radius * 0.72f, o * 0.6f, Paint.Mul(dark, t), Paint.Mul(dark, t), Paint.Mul(light, t));
        if (star)
        {
            Paint.Star(center, radius * 0.5f, radius * 0.22f, 5, 0f, Paint.Mul(Palette.White, t), Paint.Mul(light, t));
        }
    }
}
