using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The tutorial hints: the veil with its window of light, the head chef who talks the player through the first
/// level, the speech bubble and the little "tap" badge.
/// </summary>
internal sealed class TutorialArt : IArtSet
{
    private const int WindowSegments = 18;

    private static readonly Color Glow = new(255, 226, 120, 255);
    private static readonly Color HatShade = new(232, 226, 214, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.AddFillAware("tut.spotlight", DrawSpotlight);
        registry.Add("tut.chef", DrawChef);
        registry.Add("tut.bubble", DrawBubble);
        registry.Add("tut.tap", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, Palette.GoldLight, Palette.Orange, Palette.OrangeDark));
    }

    /// <summary>
    /// The veil over everything but a round window at the image's centre, whose radius is the command's fill
    /// times the image's height; a soft golden rim pulses around the window.
    /// </summary>
    private static void DrawSpotlight(in DrawCommand cmd, ScreenRect r, float time)
    {
        var veil = Paint.FromEngine(cmd.Tint);
        var c = r.Center;
        var radius = cmd.Fill >= 1f ? 0f : Math.Max(0f, cmd.Fill * r.Height);
        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleRec(r.ToRectangle(), veil);
            return;
        }

        // Four bands around the window's square, then each corner of the square minus its quarter circle.
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, c.Y - radius - r.Y), veil);
        Raylib.DrawRectangleRec(new Rectangle(r.X, c.Y + radius, r.Width, r.Bottom - (c.Y + radius)), veil);
        Raylib.DrawRectangleRec(new Rectangle(r.X, c.Y - radius, c.X - radius - r.X, radius * 2f), veil);
        Raylib.DrawRectangleRec(new Rectangle(c.X + radius, c.Y - radius, r.Right - (c.X + radius), radius * 2f), veil);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var sx = quarter is 0 or 3 ? 1f : -1f;
            var sy = quarter < 2 ? 1f : -1f;
            var corner = c + new Vector2(sx * radius, sy * radius);
            for (var i = 0; i < WindowSegments; i++)
            {
                var a0 = (quarter * MathF.PI / 2f) + (i * MathF.PI / 2f / WindowSegments);
                var a1 = a0 + (MathF.PI / 2f / WindowSegments);
                var p0 = c + new Vector2(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius);
                var p1 = c + new Vector2(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
                Fan(corner, p0, p1, veil);
            }
        }

        var pulse = 0.5f + (0.5f * MathF.Sin(time * 4f));
        var rim = Math.Max(2f, radius * 0.06f);
        Paint.Arc(c, radius + (rim * 0.5f), 0f, 360f, rim, Paint.Fade(Glow, 0.55f + (0.35f * pulse)));
        Paint.Arc(c, radius + rim + (pulse * rim * 1.5f), 0f, 360f, rim * 0.6f, Paint.Fade(Glow, 0.35f * (1f - pulse)));
    }

    /// <summary>One triangle, wound the way the renderer keeps.</summary>
    private static void Fan(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Paint.Triangle(a, b, c, color);
        }
        else
        {
            Paint.Triangle(a, c, b, color);
        }
    }

    /// <summary>The friendly cook of the customers' art in a tall white hat and a red neckerchief.</summary>
    private static void DrawChef(in DrawCommand cmd, ScreenRect rect, float time)
    {
        CharacterArt.Draw(cmd with { Id = "tut.chef.body", Skin = "rosa" }, rect, time);

        // Where the character art puts the head and the shoulders, as shares of its square.
        var s = Math.Min(rect.Width, rect.Height);
        var top = rect.Bottom - s;
        var cx = rect.CenterX;
        var o = Math.Max(1.5f, s * 0.02f);
        var ink = Palette.Ink;
        var crown = top + (s * 0.02f);
        Paint.OutlinedEllipse(new Vector2(cx - (s * 0.1f), crown), s * 0.11f, s * 0.1f, o, ink, Palette.White, HatShade);
        Paint.OutlinedEllipse(new Vector2(cx + (s * 0.1f), crown), s * 0.11f, s * 0.1f, o, ink, Palette.White, HatShade);
        Paint.OutlinedEllipse(new Vector2(cx, crown - (s * 0.05f)), s * 0.12f, s * 0.11f, o, ink, Palette.White, HatShade);
        Paint.OutlinedBox(new ScreenRect(cx - (s * 0.19f), top + (s * 0.06f), s * 0.38f, s * 0.08f, rect.Scale), s * 0.03f, o, ink, Palette.White, HatShade);

        var neck = new Vector2(cx, top + (s * 0.42f));
        Fan(neck + new Vector2(-s * 0.1f, 0f), neck + new Vector2(s * 0.1f, 0f), neck + new Vector2(0f, s * 0.09f), Palette.Tomato);
    }

    private static void DrawBubble(in DrawCommand cmd, ScreenRect r, float time)
    {
        var o = UiArt.OutlineWidth(r);
        var radius = Math.Min(r.Height * 0.25f, r.Scale * 0.35f);
        Paint.SoftShadow(r, radius, r.Scale * 0.08f, Paint.Mul(Palette.Shadow, cmd.Tint));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, cmd.Tint), Paint.Mul(Palette.Paper, cmd.Tint), Paint.Mul(Palette.Cream, cmd.Tint));
        var inner = r.Inset(o * 3f);
        Paint.Box(new ScreenRect(inner.X + radius, inner.Y, inner.Width - (radius * 2f), Math.Max(1f, o * 0.8f), r.Scale), o, Paint.Mul(Paint.Fade(Palette.White, 0.8f), cmd.Tint));
    }
}
