/*
 * Paints the dining room's pieces from the command, the rectangle and the clock, keeping no state.
 * Register ties ids to drawers: the door and the guests are registered as layered art, the rest as
 * plain drawers. The door shows how layering works: its leaf goes through the canvas as a still
 * picture, and the swinging sign is painted over it each frame. Line widths come mostly from the
 * rectangle's Scale with a minimum in pixels, so they stay alike across pieces of different sizes
 * and remain visible when small.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The dining room: the doors, the bar the guests sit at, the speech-bubble order boards with their patience
/// bars, hearts and ticks, the pudding's jelly, and the guests themselves. A guest's mood reads at a glance:
/// smiling while content, sweating when it starts to worry, red and steaming when it is about to storm out,
/// beaming with hearts when served.
/// </summary>
internal sealed class DiningArt : IArtSet
{
    private static readonly Color Green = new(96, 196, 72, 255);
    private static readonly Color GreenDark = new(52, 140, 40, 255);
    private static readonly Color Yellow = new(255, 204, 56, 255);
    private static readonly Color YellowDark = new(214, 150, 20, 255);
    private static readonly Color Red = new(236, 72, 56, 255);
    private static readonly Color RedDark = new(170, 36, 30, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.AddLayered("dining.door", DrawDoor);
        registry.Add("dining.bar", DrawBar);
        registry.Add("dining.order_board", DrawBoard);
        registry.Add("dining.patience.back", DrawBarBack);
        // The three patience levels share one drawer and differ just in their colour pair. They
        // are added without fill awareness, so the renderer clips a partial fill and DrawBarFill
        // never reads it.
        registry.Add("dining.patience.high", (in DrawCommand c, ScreenRect r, float t) => DrawBarFill(c, r, Green, GreenDark));
        registry.Add("dining.patience.middle", (in DrawCommand c, ScreenRect r, float t) => DrawBarFill(c, r, Yellow, YellowDark));
        registry.Add("dining.patience.low", (in DrawCommand c, ScreenRect r, float t) => DrawBarFill(c, r, Red, RedDark));
        registry.Add("dining.heart", DrawHeart);
        registry.Add("dining.tick", DrawTick);
        registry.Add("dining.pudding", DrawPudding);
        registry.AddLayered("customer", GuestArt.Draw);
    }

    /// <summary>A wooden door, still, with its "open" sign swinging.</summary>
    private static void DrawDoor(in DrawCommand cmd, ScreenRect r, float time, IArtCanvas canvas)
    {
        // The leaf has a single state, 0, and no offset, because it never moves. The lambda must
        // capture nothing, since the painter is part of the texture's key, and the negative inset
        // enlarges the area so that it holds everything DoorLeaf paints, edges included.
        canvas.Still(cmd, r, r.Inset(-2f), (in DrawCommand c, ScreenRect rect, int state) => DoorLeaf(c, rect), 0, default);
        DoorSign(cmd, r, time);
    }

    /// <summary>
    /// May depend on nothing that changes with the clock, because its result can be kept in a
    /// texture; anything that moves belongs in DoorSign.
    /// </summary>
    private static void DoorLeaf(in DrawCommand cmd, ScreenRect r)
    {
        var t = cmd.Tint;
        var o = Math.Max(1.5f, r.Scale * 0.04f);
        var ink = Paint.Mul(Palette.Border, t);
        Paint.OutlinedBox(r, r.Width * 0.12f, o, ink, Paint.Mul(Palette.WoodDark, t), Paint.Mul(Palette.WoodDeep, t));
        var leaf = r.Part(0.12f, 0.08f, 0.76f, 0.92f);
        Paint.OutlinedBox(leaf, leaf.Width * 0.08f, o, ink, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        var window = leaf.Part(0.16f, 0.08f, 0.68f, 0.3f);
        Paint.OutlinedBox(window, window.Width * 0.2f, o, ink, Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        Paint.Line(window.At(0.5f, 0f), window.At(0.5f, 1f), o, ink);
        Paint.Box(window.Part(0.12f, 0.12f, 0.2f, 0.5f), window.Width * 0.05f, Paint.Mul(new Color(255, 255, 255, 120), t));
        Paint.OutlinedBox(leaf.Part(0.16f, 0.5f, 0.68f, 0.4f), leaf.Width * 0.06f, o * 0.7f, Paint.Fade(ink, 0.5f), Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDark, t));
        Paint.OutlinedEllipse(leaf.At(0.82f, 0.48f), leaf.Width * 0.07f, leaf.Width * 0.07f, o * 0.7f, ink, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
    }

    private static void DoorSign(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Math.Max(1.5f, r.Scale * 0.04f);
        var ink = Paint.Mul(Palette.Border, t);
        // These fractions repeat the leaf in DoorLeaf and have to change together with it, or the
        // sign no longer hangs where the door is.
        var leaf = r.Part(0.12f, 0.08f, 0.76f, 0.92f);

        // A little "open" sign swinging on the door.
        var swing = MathF.Sin(time * 1.6f) * r.Width * 0.015f;
        var sign = new ScreenRect(leaf.X + (leaf.Width * 0.14f) + swing, leaf.Y + (leaf.Height * 0.4f), leaf.Width * 0.56f, leaf.Height * 0.09f, r.Scale);
        Paint.OutlinedBox(sign, sign.Height * 0.3f, o * 0.6f, ink, Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.Line(sign.At(0.2f, 0.5f), sign.At(0.8f, 0.5f), Math.Max(1f, o * 0.6f), Paint.Mul(Palette.Cream, t));
    }

    private static void DrawBar(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Math.Max(1.5f, r.Scale * 0.04f);
        var ink = Paint.Mul(Palette.Border, t);
        var front = r.Part(0f, 0.18f, 1f, 0.82f);
        Paint.GradientBox(front, 0f, Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDark, t));
        // About one panel per 1.8 Scale units of width, rounded down but at least one. With a
        // Scale of 50, a bar 900 wide gets 10 panels, and one 60 wide gets 1 instead of 0.
        var panels = Math.Max(1, (int)(r.Width / (r.Scale * 1.8f)));
        for (var i = 0; i < panels; i++)
        {
            // A panel takes 84% of its share of the width with 8% free on either side, so
            // neighbours and the bar's ends keep even gaps.
            var panel = front.Part((i + 0.08f) / panels, 0.22f, 0.84f / panels, 0.6f);
            Paint.OutlinedBox(panel, panel.Height * 0.15f, o * 0.6f, Paint.Fade(ink, 0.45f), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        }

        // The counter top sticks out 1% at both ends and reaches down to 0.22, past the front's
        // upper edge at 0.18, so painting it last hides the seam.
        var top = r.Part(-0.01f, 0f, 1.02f, 0.22f);
        Paint.SoftShadow(top, top.Height * 0.3f, top.Height * 0.3f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(top, top.Height * 0.35f, o, ink, Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Box(top.Part(0.01f, 0.18f, 0.98f, 0.16f), top.Height * 0.08f, Paint.Mul(new Color(255, 255, 255, 140), t));
    }

    private static void DrawBoard(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Math.Max(1.5f, r.Scale * 0.035f);
        var ink = Paint.Mul(Palette.Border, t);
        var bubble = r.Part(0f, 0f, 1f, 0.86f);
        var tail = bubble.At(0.5f, 1f);
        var tw = r.Height * 0.16f;
        Paint.SoftShadow(bubble, bubble.Height * 0.3f, o * 2f, Paint.Mul(Palette.Shadow, t));
        // The tail takes three steps: a larger ink triangle, the bubble over its base, then a
        // cream triangle that starts above the bubble's lower outline and erases it there, joining
        // the two. With a height of 100 and an outline of 3, the ink tip ends at 103, just past
        // the rectangle, and the cream one at 97.
        Paint.Triangle(tail + new Vector2(-tw - o, -o), tail + new Vector2(0f, (r.Height * 0.14f) + o), tail + new Vector2(tw + o, -o), ink);
        Paint.OutlinedBox(bubble, bubble.Height * 0.32f, o, ink, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Triangle(tail + new Vector2(-tw, -o * 2f), tail + new Vector2(0f, r.Height * 0.14f - o), tail + new Vector2(tw, -o * 2f), Paint.Mul(Palette.CreamShade, t));
    }

    private static void DrawBarBack(in DrawCommand cmd, ScreenRect r, float time)
    {
        var o = Math.Max(1f, r.Scale * 0.03f);
        Paint.OutlinedBox(r, r.Width * 0.5f, o, Paint.Mul(Palette.Border, cmd.Tint), Paint.Mul(Palette.WoodDeep, cmd.Tint), Paint.Mul(Palette.InkSoft, cmd.Tint));
    }

    private static void DrawBarFill(in DrawCommand cmd, ScreenRect r, Color light, Color dark)
    {
        // A bar under one pixel high is skipped, so an almost empty one leaves no sliver with a
        // shine on it. Rounding and shine are sized by the width, as the bar stands upright.
        if (r.Height < 1f)
        {
            return;
        }

        Paint.GradientBox(r, r.Width * 0.5f, Paint.Mul(Paint.Shade(light, 1.1f), cmd.Tint), Paint.Mul(dark, cmd.Tint));
        Paint.Box(r.Part(0.18f, 0.04f, 0.25f, 0.92f), r.Width * 0.12f, Paint.Mul(new Color(255, 255, 255, 110), cmd.Tint));
    }

    private static void DrawHeart(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Cutting off the negative half of the sine gives a beat and a rest: the heart swells by
        // up to 8% for about half a second, then stays at its plain size for as long.
        var beat = 1f + (MathF.Max(0f, MathF.Sin(time * 6f)) * 0.08f);
        var s = r.Square();
        var c = s.Center;
        var size = s.Width * 0.5f * beat;
        var o = Math.Max(1.2f, r.Scale * 0.03f);
        Heart(c, size + o, Paint.Mul(Palette.Border, t), Paint.Mul(Palette.Border, t));
        Heart(c, size, Paint.Mul(Palette.Heart, t), Paint.Mul(Palette.HeartDark, t));
        Paint.Ellipse(c + new Vector2(-size * 0.45f, -size * 0.35f), size * 0.16f, size * 0.12f, Paint.Mul(new Color(255, 255, 255, 170), t));
    }

    /// <summary>A heart of half-width <paramref name="size"/> centred on <paramref name="c"/>.</summary>
    internal static void Heart(Vector2 c, float size, Color top, Color bottom)
    {
        var lobe = size * 0.52f;
        // The lobes reach 0.99 of the size sideways (0.47 + 0.52) and overlap in the middle, and
        // the quad below narrows to a tip at 0.95. At size 50 that is 49.5 pixels to each side, 37
        // up and 47.5 down.
        Paint.GradientEllipse(c + new Vector2(-size * 0.47f, -size * 0.22f), lobe, lobe, top, bottom);
        Paint.GradientEllipse(c + new Vector2(size * 0.47f, -size * 0.22f), lobe, lobe, top, bottom);
        Paint.Quad(
            c + new Vector2(-size * 0.98f, -size * 0.1f),
            c + new Vector2(0f, -size * 0.05f),
            c + new Vector2(size * 0.98f, -size * 0.1f),
            c + new Vector2(0f, size * 0.95f),
            top,
            top,
            top,
            bottom);
    }

    private static void DrawTick(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var s = r.Square();
        var o = Math.Max(1.5f, r.Scale * 0.04f);
        var radius = s.Width * 0.46f;
        Paint.OutlinedEllipse(s.Center, radius, radius, o, Paint.Mul(Palette.Border, t), Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.LeafDark, t));
        var white = Paint.Mul(Palette.White, t);
        var width = s.Width * 0.12f;
        Paint.Line(s.At(0.27f, 0.52f), s.At(0.44f, 0.7f), width, white);
        Paint.Line(s.At(0.44f, 0.7f), s.At(0.75f, 0.32f), width, white);
    }

    private static void DrawPudding(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Added to the width and taken from the height, so the jelly flattens as it spreads: 0.51
        // by 0.39 at one extreme, 0.45 by 0.45 at the other, about every 1.3 seconds.
        var wobble = MathF.Sin(time * 5f) * 0.03f;
        var c = r.At(0.5f, 0.6f);
        var rx = r.Width * (0.48f + wobble);
        var ry = r.Height * (0.42f - wobble);
        // Low alpha values let whatever was painted beneath the jelly show through.
        Paint.GradientEllipse(c, rx, ry, Paint.Mul(new Color(255, 214, 120, 120), t), Paint.Mul(new Color(232, 150, 60, 150), t));
        Paint.Arc(c, Math.Min(rx, ry) * 0.98f, 200f, 340f, Math.Max(1.5f, r.Scale * 0.04f), Paint.Mul(new Color(255, 255, 255, 170), t));
        Paint.Ellipse(c + new Vector2(-rx * 0.45f, -ry * 0.55f), rx * 0.14f, ry * 0.08f, Paint.Mul(new Color(255, 255, 255, 190), t));
        var cap = r.Part(0.3f, 0.02f, 0.4f, 0.14f);
        Paint.GradientBox(cap, cap.Height * 0.5f, Paint.Mul(new Color(150, 80, 40, 230), t), Paint.Mul(new Color(110, 56, 28, 230), t));
        for (var i = 0; i < 3; i++)
        {
            // Each sparkle runs from 0 to 1 in 1.25 seconds, a third of a cycle apart from the
            // next. It rises from 0.9 to 0.1 of the height while fading out, so the jump back to
            // the bottom is not seen. At time 0 the middle one has phase 0.33, height 0.636 and
            // opacity 0.67. A quarter turn maps a four-pointed star onto itself.
            var phase = ((time * 0.8f) + (i * 0.33f)) % 1f;
            var p = r.At(0.2f + (i * 0.3f), 0.9f - (phase * 0.8f));
            Paint.Star(p, r.Width * 0.05f, r.Width * 0.02f, 4, phase * 90f, Paint.Mul(Paint.Fade(Palette.White, 1f - phase), t), Paint.Mul(Paint.Fade(Palette.SkyLight, 1f - phase), t));
        }
    }
}
