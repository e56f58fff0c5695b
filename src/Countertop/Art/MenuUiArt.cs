/*
 * Paints the pieces of the menu, each under a string key that Register binds to a small lambda.
 * The lambda passes the painter the rectangle, the command's tint and, where the piece moves, the
 * time; several keys share one painter and differ only in colours or a flag. Painters keep no
 * state between calls: sizes are fractions of the rectangle and motion is a function of time
 * alone. They paint from back to front, so the order of the calls decides what covers what. M
 * carries the tint into the colours and O gives the usual outline width.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The main menu's pieces: padlocks and keys, the key box, banners and plaques, the signpost, page arrows,
/// the level map's round level buttons (passed, current, locked) on their trail, star slots, the restaurant
/// panel's wooden board with its tabs, and the trophy of a mastered level.
/// </summary>
internal sealed class MenuUiArt : IArtSet
{
    /// <summary>
    /// Binds keys to painters. Painters that measure both axes by the width get r.Square(), so that
    /// circles and stars keep their proportions, while banners and boards get the full rectangle. A
    /// lambda that discards its time argument draws a still picture.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        // Throws before the first key is added, so a null registry leaves nothing half registered.
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("menu.padlock", (in DrawCommand c, ScreenRect r, float _) => Padlock(r, c.Tint));
        registry.Add("menu.key", (in DrawCommand c, ScreenRect r, float time) => Key(r.Square(), c.Tint, time));
        // Both key box states share one painter, so the body stays in the same place when the box
        // opens; only the flag differs.
        registry.Add("menu.keybox", (in DrawCommand c, ScreenRect r, float time) => KeyBox(r, c.Tint, time, open: false));
        registry.Add("menu.keybox.open", (in DrawCommand c, ScreenRect r, float time) => KeyBox(r, c.Tint, time, open: true));
        registry.Add("menu.keybanner", (in DrawCommand c, ScreenRect r, float _) => Pill(r, c.Tint, new Color(120, 70, 160, 255), new Color(84, 44, 120, 255)));
        registry.Add("menu.plaque", (in DrawCommand c, ScreenRect r, float _) => Pill(r, c.Tint, Palette.Wood, Palette.WoodDeep));
        registry.Add("menu.glow", (in DrawCommand c, ScreenRect r, float time) => Glow(r, c.Tint, time));
        registry.Add("menu.signpost", (in DrawCommand c, ScreenRect r, float time) => Signpost(r, c.Tint, time));
        registry.Add("menu.arrow.left", (in DrawCommand c, ScreenRect r, float _) => Arrow(r, c.Tint, -1f));
        registry.Add("menu.arrow.right", (in DrawCommand c, ScreenRect r, float _) => Arrow(r, c.Tint, 1f));
        // The 0f given as time keeps this disc still, because LevelDisc draws its shimmer ring
        // only for a time above zero. The locked disc relies on the same rule.
        registry.Add("menu.level.passed", (in DrawCommand c, ScreenRect r, float _) => LevelDisc(r.Square(), c.Tint, Palette.LeafLight, Palette.LeafDark, 0f));
        registry.Add("menu.level.current", (in DrawCommand c, ScreenRect r, float time) => LevelDisc(r.Square(), c.Tint, new Color(255, 190, 110, 255), Palette.OrangeDark, time));
        registry.Add("menu.level.locked", (in DrawCommand c, ScreenRect r, float _) => LevelDisc(r.Square(), c.Tint, new Color(200, 190, 200, 255), new Color(130, 120, 134, 255), 0f));
        registry.Add("menu.level.focus", (in DrawCommand c, ScreenRect r, float time) => Focus(r.Square(), c.Tint, time));
        registry.Add("menu.level.path", (in DrawCommand c, ScreenRect r, float _) => Trail(r, c.Tint));
        registry.Add("menu.star.slot", (in DrawCommand c, ScreenRect r, float _) => StarSlot(r.Square(), c.Tint));
        registry.Add("menu.board", (in DrawCommand c, ScreenRect r, float _) => Board(r, c.Tint));
        registry.Add("menu.tab", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, Palette.WoodLight, Palette.Wood, Palette.WoodDark));
        registry.Add("menu.tab.active", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, new Color(255, 200, 96, 255), Palette.Orange, Palette.OrangeDark));
        registry.Add("menu.button.close", (in DrawCommand c, ScreenRect r, float _) => Close(r.Square(), c.Tint));
        registry.Add("menu.detail.card", (in DrawCommand c, ScreenRect r, float _) => Card(r, c.Tint));
        registry.Add("menu.trophy", (in DrawCommand c, ScreenRect r, float time) => Trophy(r.Square(), c.Tint, time));
        registry.Add("menu.energy.unlimited", (in DrawCommand c, ScreenRect r, float time) => Unlimited(r.Square(), c.Tint, time));
        registry.Add("menu.card.upgrade", (in DrawCommand c, ScreenRect r, float _) => Card(r, c.Tint));
        registry.Add("menu.card.machine", (in DrawCommand c, ScreenRect r, float time) => Stove(r.Square(), c.Tint, time));
        registry.Add("menu.card.ingredient", (in DrawCommand c, ScreenRect r, float _) => Basket(r.Square(), c.Tint));
        registry.Add("menu.extrajob", (in DrawCommand c, ScreenRect r, float _) => ExtraJob(r.Square(), c.Tint));
    }

    /// <summary>
    /// Multiplies a colour by the command's tint. A new layer that skips this step would keep its
    /// full colour while the rest of the piece is tinted or faded.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>
    /// Outline width: 5% of the shorter side, but at least 2. A side of 100 gives 5, and a side of
    /// 30 gives 2 instead of 1.5. Callers that scale the result down afterwards can still go below
    /// 2.
    /// </summary>
    private static float O(ScreenRect r) => Math.Max(2f, r.MinSide * 0.05f);

    private static void Padlock(ScreenRect r, EColor t)
    {
        var o = O(r);
        var ink = M(Palette.Ink, t);
        // The half circle from 180 to 360 degrees is the upper one, since y grows downwards. The
        // wide ink arc comes first, and the narrower grey one on top leaves an ink edge on both
        // sides.
        Paint.Arc(r.At(0.5f, 0.42f), r.Width * 0.28f, 180f, 360f, r.Width * 0.12f, ink);
        Paint.Arc(r.At(0.5f, 0.42f), r.Width * 0.28f, 180f, 360f, r.Width * 0.07f, M(new Color(200, 206, 216, 255), t));
        // The body starts at 0.4 of the height, just above the shackle's ends at 0.42, and is
        // painted later, so it hides the open ends of the arcs.
        var body = r.Part(0.1f, 0.4f, 0.8f, 0.56f);
        Paint.OutlinedBox(body, r.Width * 0.12f, o, ink, M(Palette.Gold, t), M(Palette.GoldDark, t));
        Paint.Ellipse(body.At(0.5f, 0.42f), r.Width * 0.08f, r.Width * 0.08f, ink);
        // The slot runs from 0.45 to 0.75 of the body's height and so overlaps the round hole
        // centred at 0.42; together they read as one keyhole.
        Paint.Box(new ScreenRect(body.CenterX - (r.Width * 0.03f), body.Y + (body.Height * 0.45f), r.Width * 0.06f, body.Height * 0.3f, r.Scale), 2f, ink);
    }

    private static void Key(ScreenRect r, EColor t, float time)
    {
        var o = Math.Max(1.5f, r.MinSide * 0.05f);
        var ink = M(Palette.Ink, t);
        // Maps the sine from -1..1 to 0..1, so the sparkle's points shrink and grow without the
        // size turning negative.
        var shine = 0.5f + (0.5f * MathF.Sin(time * 2.5f));
        var ring = r.At(0.32f, 0.35f);
        Paint.OutlinedEllipse(ring, r.Width * 0.24f, r.Width * 0.24f, o, ink, M(Palette.GoldLight, t), M(Palette.GoldDark, t));
        Paint.Ellipse(ring, r.Width * 0.09f, r.Width * 0.09f, ink);
        // The shaft is an ink line with a narrower gold line on top, which leaves an ink border.
        // The two teeth below are gold only and start near the shaft, so they must follow the ink.
        Paint.Line(r.At(0.44f, 0.47f), r.At(0.88f, 0.88f), r.Width * 0.14f, ink);
        Paint.Line(r.At(0.44f, 0.47f), r.At(0.88f, 0.88f), r.Width * 0.08f, M(Palette.Gold, t));
        Paint.Line(r.At(0.72f, 0.73f), r.At(0.62f, 0.84f), r.Width * 0.08f, M(Palette.Gold, t));
        Paint.Line(r.At(0.82f, 0.82f), r.At(0.72f, 0.93f), r.Width * 0.08f, M(Palette.Gold, t));
        Paint.Star(r.At(0.2f, 0.22f), r.Width * 0.1f * shine, r.Width * 0.03f, 4, 0f, M(Palette.White, t), M(Palette.White, t));
    }

    private static void KeyBox(ScreenRect r, EColor t, float time, bool open)
    {
        var o = O(r);
        var ink = M(Palette.Ink, t);
        // The body is shared by both states; everything from the open check onwards depends on the
        // flag.
        var body = r.Part(0.08f, 0.38f, 0.84f, 0.58f);
        Paint.SoftShadow(body, o * 2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(body, o * 2f, o, ink, M(new Color(160, 90, 200, 255), t), M(new Color(100, 50, 150, 255), t));
        // The strip starts at 0.42 and is 0.16 wide, so its middle falls at 0.5. The closed lid
        // repeats these fractions, and since body and lid are both centred in the rectangle the
        // two strips line up.
        Paint.Box(body.Part(0.42f, 0f, 0.16f, 1f), 0f, M(Palette.Gold, t));
        if (open)
        {
            // Painted after the body, so the light spills over its upper part. The outer colour is
            // the same yellow with zero alpha, which makes the glow fade out without changing hue.
            Paint.RadialEllipse(r.At(0.5f, 0.36f), r.Width * 0.5f, r.Height * 0.4f, M(new Color(255, 240, 150, 220), t), M(new Color(255, 240, 150, 0), t));
            var lid = r.Part(0.04f, 0.02f, 0.92f, 0.22f);
            Paint.OutlinedBox(lid, o * 2f, o, ink, M(new Color(180, 110, 220, 255), t), M(new Color(120, 60, 170, 255), t));
            for (var i = 0; i < 5; i++)
            {
                // Five stars at x 0.2, 0.35, 0.5, 0.65 and 0.8. Odd ones sit 0.04 higher, at 0.28
                // instead of 0.32, which breaks up the row. The time goes in directly as the
                // turning angle.
                Paint.Star(r.At(0.2f + (i * 0.15f), 0.32f - (0.04f * (i % 2))), r.Width * 0.06f, r.Width * 0.025f, 5, time, M(Palette.Ruby, t), M(Palette.RubyDark, t));
            }

            // Leaves before the closed lid, its clasp and the twinkle, which would otherwise cover
            // the rubies.
            return;
        }

        // The closed lid spans 0.22 to 0.46 of the height and so overlaps the body, which starts
        // at 0.38; no gap shows between them.
        var lidClosed = r.Part(0.04f, 0.22f, 0.92f, 0.24f);
        Paint.OutlinedBox(lidClosed, o * 2f, o, ink, M(new Color(190, 120, 230, 255), t), M(new Color(130, 70, 180, 255), t));
        Paint.Box(lidClosed.Part(0.42f, 0f, 0.16f, 1f), 0f, M(Palette.GoldLight, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.5f), r.Width * 0.09f, r.Width * 0.09f, o * 0.7f, ink, M(Palette.GoldLight, t), M(Palette.GoldDark, t));
        Paint.Star(r.At(0.78f, 0.2f), r.Width * 0.07f * (0.6f + (0.4f * MathF.Sin(time * 3f))), r.Width * 0.02f, 4, 0f, M(Palette.White, t), M(Palette.White, t));
    }

    /// <summary>
    /// Measures the outline and corners by the height alone, so a long banner and a short plaque of
    /// equal height get the same edge. A corner radius of half the height rounds the ends fully.
    /// </summary>
    private static void Pill(ScreenRect r, EColor t, Color face, Color dark)
    {
        var o = Math.Max(2f, r.Height * 0.07f);
        Paint.SoftShadow(r, r.Height / 2f, o, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height / 2f, o, M(Palette.Ink, t), M(face, t), M(dark, t));
        Paint.Box(r.Part(0.08f, 0.12f, 0.84f, 0.22f), r.Height * 0.1f, M(new Color(255, 255, 255, 60), t));
    }

    private static void Glow(ScreenRect r, EColor t, float time)
    {
        // Swings between 0.7 and 1.0. Because it never passes 1, the halo's radius stays within
        // half the rectangle.
        var pulse = 0.85f + (0.15f * MathF.Sin(time * 3f));
        Paint.RadialEllipse(r.Center, r.Width * 0.5f * pulse, r.Height * 0.5f * pulse, M(new Color(255, 236, 140, 200), t), M(new Color(255, 236, 140, 0), t));
        for (var i = 0; i < 6; i++)
        {
            // Six sparks stand 60 degrees apart and circle together, as the time adds the same
            // angle to each.
            var a = (time * 0.8f) + (i * MathF.PI / 3f);
            // Width and height scale the two axes separately, so the orbit is an ellipse in a
            // rectangle that is not square. With the spark's own size it reaches about 0.42 of
            // each side from the centre, inside the edge.
            var p = r.Center + new Vector2(MathF.Cos(a) * r.Width * 0.38f, MathF.Sin(a) * r.Height * 0.38f);
            Paint.Star(p, r.MinSide * 0.04f, r.MinSide * 0.012f, 4, 0f, M(Palette.White, t), M(Palette.GoldLight, t));
        }
    }

    private static void Signpost(ScreenRect r, EColor t, float time)
    {
        var o = O(r) * 0.6f;
        var ink = M(Palette.Ink, t);
        Paint.Ellipse(r.At(0.5f, 0.95f), r.Width * 0.35f, r.Height * 0.04f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0.44f, 0.2f, 0.12f, 0.76f), o, o, ink, M(Palette.WoodLight, t), M(Palette.WoodDark, t));
        // At most 1% of the width to either side. Only the board is offset by it; the post and its
        // shadow stand still.
        var sway = MathF.Sin(time * 1.5f) * r.Width * 0.01f;
        // Corners as fractions of the rectangle, listed in order around the shape, with the tip at
        // (0.98, 0.3). Fill and outline must use the same list and the same shifted rectangle, or
        // the ink would part from the green.
        ReadOnlySpan<Vector2> arrow = [new(0.04f, 0.12f), new(0.78f, 0.12f), new(0.98f, 0.3f), new(0.78f, 0.48f), new(0.04f, 0.48f)];
        var board = r.Offset(sway, 0f);
        Paint.Polygon(board, arrow, M(new Color(90, 170, 80, 255), t), M(new Color(50, 120, 50, 255), t));
        Paint.PolygonOutline(board, arrow, o, ink);
    }

    /// <summary>
    /// The direction is -1 for left or 1 for right and multiplies only the x offsets. With a
    /// shorter side of 100, s is 22: the right arrow's base lies 13.2 left of the centre and its
    /// tip 22 right of it, and the left arrow mirrors both.
    /// </summary>
    private static void Arrow(ScreenRect r, EColor t, float direction)
    {
        UiArt.Button(r, t, new Color(255, 200, 96, 255), Palette.Orange, Palette.OrangeDark);
        var c = r.At(0.5f, 0.45f);
        var s = r.MinSide * 0.22f;
        // Mirroring reverses the order of the corners on screen, and Raylib shows a triangle only
        // when its corners run counter-clockwise. This order suits the right arrow.
        Paint.Triangle(c + new Vector2(-s * direction * 0.6f, -s), c + new Vector2(-s * direction * 0.6f, s), c + new Vector2(s * direction, 0f), M(Palette.White, t));
        // The same triangle with its base corners swapped, which is the order the left arrow
        // needs. Dropping either call would put one of the two directions at risk.
        Paint.Triangle(c + new Vector2(-s * direction * 0.6f, s), c + new Vector2(-s * direction * 0.6f, -s), c + new Vector2(s * direction, 0f), M(Palette.White, t));
    }

    /// <summary>A round level button like a plate seen from above, with a gloss; the current one shimmers.</summary>
    private static void LevelDisc(ScreenRect r, EColor t, Color light, Color dark, float time)
    {
        var o = O(r);
        var ink = M(Palette.Ink, t);
        var c = r.Center;
        // Leaves 3% of the width free on each side for the outline and part of the shimmer ring.
        var radius = r.Width * 0.47f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.5f), radius, radius, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius, radius, o, ink, M(light, t), M(dark, t));
        // The inner disc at 72% of the radius makes the rim of a plate. Its faint white outline
        // and slightly shifted shades separate it from the outer disc of the same colours.
        Paint.OutlinedEllipse(c, radius * 0.72f, radius * 0.72f, o * 0.5f, M(new Color(255, 255, 255, 90), t), M(Paint.Shade(light, 1.05f), t), M(Paint.Shade(dark, 1.1f), t));
        Paint.Ellipse(c + new Vector2(-radius * 0.3f, -radius * 0.45f), radius * 0.32f, radius * 0.14f, M(new Color(255, 255, 255, 110), t));
        // The time doubles as a switch: passed and locked levels hand in zero and skip the ring.
        if (time > 0f)
        {
            // The phase, time * 1.2 % 1, runs from 0 to 1 and starts again, while the ring grows
            // from 1.05 to 1.13 of the radius. At its widest it goes slightly beyond the
            // rectangle.
            var ring = radius * (1.05f + (0.08f * (time * 1.2f % 1f)));
            // The alpha falls as the ring grows: 200 at phase 0, 100 at phase 0.5 and almost
            // nothing before the restart, so the jump back to the small ring isn't seen as a large
            // ring vanishing.
            Paint.Arc(c, ring, 0f, 360f, o * 0.8f, M(new Color(255, 240, 160, (int)(200 * (1f - (time * 1.2f % 1f)))), t));
        }
    }

    private static void Focus(ScreenRect r, EColor t, float time)
    {
        // Swings between 0.88 and 1.0, so the ring's radius never passes 0.46 of the width.
        var pulse = 0.94f + (0.06f * MathF.Sin(time * 5f));
        Paint.Arc(r.Center, r.Width * 0.46f * pulse, 0f, 360f, r.Width * 0.06f, M(new Color(255, 236, 120, 255), t));
        Paint.RadialEllipse(r.Center, r.Width * 0.5f, r.Width * 0.5f, M(new Color(255, 240, 160, 90), t), M(new Color(255, 240, 160, 0), t));
    }

    /// <summary>A dotted cobbled trail through the row's three levels, curling down to the next row at one end.</summary>
    private static void Trail(ScreenRect r, EColor t)
    {
        var y = r.Y + (r.Height * 0.4f);
        var dot = r.Height * 0.05f;
        // The spacing is 2.6 dot radii, which leaves a gap of 0.6 radii between dots. It depends
        // on the height only, so a wider row gets more dots and not wider gaps.
        for (var x = r.X + (r.Width * 0.12f); x < r.X + (r.Width * 0.88f); x += dot * 2.6f)
        {
            Paint.Ellipse(new Vector2(x, y), dot, dot * 0.7f, M(new Color(236, 206, 160, 255), t));
        }

        // The curl to the next row sits at the right end; the map mirrors every other row.
        var c = new Vector2(r.X + (r.Width * 0.88f), y + (r.Height * 0.5f));
        // The angles run from -90 in steps of 22 and end at 86, which gives nine dots. The first
        // lies at 0.4 of the height, level with the row, and the last near 1.4, so the curl is
        // painted below the rectangle on purpose of reaching the next row. The factor 0.4 flattens
        // the bulge to 0.2 of the height.
        for (var a = -90f; a <= 90f; a += 22f)
        {
            var rad = a * MathF.PI / 180f;
            Paint.Ellipse(c + new Vector2(MathF.Cos(rad) * r.Height * 0.5f * 0.4f, MathF.Sin(rad) * r.Height * 0.5f), dot, dot * 0.7f, M(new Color(236, 206, 160, 255), t));
        }
    }

    /// <summary>
    /// The -90 degrees turns the first point straight up. The partly transparent browns let the
    /// background show through an empty slot.
    /// </summary>
    private static void StarSlot(ScreenRect r, EColor t) =>
        Paint.Star(r.Center, r.Width * 0.48f, r.Width * 0.22f, 5, -90f, M(new Color(150, 110, 90, 160), t), M(new Color(110, 80, 60, 160), t));

    private static void Board(ScreenRect r, EColor t)
    {
        var o = O(r) * 0.25f;
        var radius = r.Height * 0.06f;
        Paint.SoftShadow(r, radius, o * 3f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o * 2f, M(Palette.Ink, t), M(Palette.WoodLight, t), M(Palette.WoodDark, t));
        var planks = 6;
        // Starts at 1 and stops before 6: five seams make six planks. On a board 600 high they lie
        // at 100, 200 and so on to 500 below the top.
        for (var i = 1; i < planks; i++)
        {
            var y = r.Y + (r.Height * i / planks);
            // Both ends are drawn in by three units of o, past the outline's two, so the seams do
            // not cross the ink edge.
            Paint.Line(new Vector2(r.X + (o * 3f), y), new Vector2(r.Right - (o * 3f), y), Math.Max(1.5f, o * 0.6f), M(new Color(120, 70, 40, 120), t));
        }

        for (var i = 0; i < 4; i++)
        {
            // The index picks the corner: odd or even chooses the side, and below 2 means the top.
            // So 0 is top left, 1 top right, 2 bottom left and 3 bottom right.
            var p = r.At(i % 2 == 0 ? 0.02f : 0.98f, i < 2 ? 0.04f : 0.96f);
            Paint.Ellipse(p, o * 1.6f, o * 1.6f, M(new Color(220, 200, 170, 255), t));
        }
    }

    private static void Close(ScreenRect r, EColor t)
    {
        UiArt.Button(r, t, new Color(255, 140, 120, 255), Palette.Tomato, Palette.TomatoDark);
        var s = r.Width * 0.2f;
        var c = r.At(0.5f, 0.45f);
        // The two strokes run through the same centre to opposite corners of a square with half
        // side s, which keeps the cross symmetrical.
        Paint.Line(c - new Vector2(s, s), c + new Vector2(s, s), r.Width * 0.12f, M(Palette.White, t));
        Paint.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), r.Width * 0.12f, M(Palette.White, t));
    }

    private static void Card(ScreenRect r, EColor t)
    {
        // The corner grows with the card up to a cap of 30: a shorter side of 200 gives 16, while
        // 500 would give 40 and is held at 30. The outline follows r.Scale instead, so cards of
        // different sizes at one scale share the same edge.
        var radius = Math.Min(r.MinSide * 0.08f, 30f);
        Paint.OutlinedBox(r, radius, Math.Max(2f, r.Scale * 0.04f), M(new Color(150, 96, 56, 255), t), M(Palette.Paper, t), M(Palette.Cream, t));
    }

    private static void Trophy(ScreenRect r, EColor t, float time)
    {
        var o = O(r) * 0.6f;
        var ink = M(Palette.Ink, t);
        Paint.RadialEllipse(r.At(0.5f, 0.4f), r.Width * 0.5f, r.Height * 0.45f, M(new Color(255, 240, 160, 150), t), M(new Color(255, 240, 160, 0), t));
        Paint.OutlinedBox(r.Part(0.3f, 0.8f, 0.4f, 0.12f), o, o, ink, M(Palette.WoodLight, t), M(Palette.WoodDark, t));
        Paint.OutlinedBox(r.Part(0.45f, 0.6f, 0.1f, 0.22f), o, o, ink, M(Palette.Gold, t), M(Palette.GoldDark, t));
        // The left handle is the half circle from 90 to 270 degrees and the right one from -90 to
        // 90. They come before the cup, which covers their inner ends.
        Paint.Arc(r.At(0.24f, 0.36f), r.Width * 0.1f, 90f, 270f, o * 1.5f, M(Palette.GoldDark, t));
        Paint.Arc(r.At(0.76f, 0.36f), r.Width * 0.1f, -90f, 90f, o * 1.5f, M(Palette.GoldDark, t));
        // The negative height turns the dome upside down into a cup. It hangs from 0.22 to 0.62 of
        // the height and so covers the top of the stem, which begins at 0.6.
        Paint.Dome(r.At(0.5f, 0.22f), r.Width * 0.27f, -r.Height * 0.4f, M(Palette.GoldLight, t), M(Palette.GoldDark, t));
        // Rocks up to 5 degrees to either side of upright.
        Paint.Star(r.At(0.5f, 0.36f), r.Width * 0.12f, r.Width * 0.05f, 5, -90f + (MathF.Sin(time) * 5f), M(Palette.White, t), M(Palette.GoldLight, t));
    }

    /// <summary>Unlimited energy: a bolt on a violet badge with an endless loop under it.</summary>
    private static void Unlimited(ScreenRect r, EColor t, float time)
    {
        var o = O(r);
        var glow = 0.9f + (0.1f * MathF.Sin(time * 4f));
        // The halo's radius reaches 0.55 of the width at its largest, a little beyond the square;
        // the badge painted next hides its middle.
        Paint.RadialEllipse(r.Center, r.Width * 0.55f * glow, r.Width * 0.55f * glow, M(new Color(200, 150, 255, 140), t), M(new Color(200, 150, 255, 0), t));
        Paint.OutlinedEllipse(r.Center, r.Width * 0.44f, r.Width * 0.44f, o, M(Palette.Ink, t), M(new Color(170, 110, 240, 255), t), M(new Color(110, 60, 180, 255), t));
        ReadOnlySpan<Vector2> bolt = [new(0.56f, 0.14f), new(0.3f, 0.52f), new(0.48f, 0.52f), new(0.4f, 0.82f), new(0.7f, 0.42f), new(0.52f, 0.42f)];
        Paint.Polygon(r, bolt, M(Palette.GoldLight, t), M(Palette.Gold, t));
        Paint.PolygonOutline(r, bolt, o * 0.6f, M(Palette.Ink, t));
        // Two rings of radius 0.07 with centres 0.16 apart sit side by side and read as the
        // endless loop.
        Paint.Arc(r.At(0.4f, 0.86f), r.Width * 0.07f, 0f, 360f, o * 0.7f, M(Palette.White, t));
        Paint.Arc(r.At(0.56f, 0.86f), r.Width * 0.07f, 0f, 360f, o * 0.7f, M(Palette.White, t));
    }

    /// <summary>A little kitchen range with a steaming pot: a machine of the restaurant.</summary>
    private static void Stove(ScreenRect r, EColor t, float time)
    {
        var o = O(r) * 0.6f;
        var ink = M(Palette.Ink, t);
        var body = r.Part(0.14f, 0.42f, 0.72f, 0.5f);
        Paint.OutlinedBox(body, o * 2f, o, ink, M(new Color(214, 220, 228, 255), t), M(new Color(150, 158, 170, 255), t));
        // Measured in fractions of the body, so the door and the knobs below follow if the body is
        // moved or resized.
        var door = body.Part(0.14f, 0.38f, 0.72f, 0.5f);
        Paint.OutlinedBox(door, o, o * 0.8f, ink, M(new Color(255, 190, 110, 255), t), M(Palette.OrangeDark, t));
        for (var i = 0; i < 3; i++)
        {
            Paint.Ellipse(body.At(0.25f + (i * 0.25f), 0.18f), r.Width * 0.035f, r.Width * 0.035f, M(Palette.Tomato, t));
        }

        // The pot ends at 0.44 of the height, slightly below the range's top at 0.42, so it stands
        // on the range without a gap.
        var pot = r.Part(0.3f, 0.24f, 0.4f, 0.2f);
        Paint.OutlinedBox(pot, o * 1.5f, o, ink, M(Palette.Sky, t), M(Palette.SkyDark, t));
        // Steam gets the tint itself rather than a tinted colour. It starts at 0.22, just above
        // the pot's rim.
        RestaurantArtKit.Steam(r.At(0.5f, 0.22f), r.Width * 0.12f, r.Width * 0.2f, time, t);
    }

    /// <summary>A wicker basket of bread, a tomato and greens: an ingredient of the restaurant.</summary>
    private static void Basket(ScreenRect r, EColor t)
    {
        var o = O(r) * 0.6f;
        var ink = M(Palette.Ink, t);
        // The food is painted first. The bread reaches down to 0.6 of the height and the basket
        // starts at 0.5, so its front hides the lower parts and the food seems to lie inside.
        Paint.OutlinedEllipse(r.At(0.36f, 0.46f), r.Width * 0.18f, r.Width * 0.14f, o, ink, M(new Color(236, 176, 96, 255), t), M(new Color(190, 120, 60, 255), t));
        Paint.OutlinedEllipse(r.At(0.62f, 0.44f), r.Width * 0.14f, r.Width * 0.14f, o, ink, M(Palette.Tomato, t), M(Palette.TomatoDark, t));
        Paint.Ellipse(r.At(0.5f, 0.36f), r.Width * 0.12f, r.Width * 0.06f, M(Palette.Leaf, t));
        var basket = r.Part(0.16f, 0.5f, 0.68f, 0.34f);
        Paint.OutlinedBox(basket, o * 2f, o, ink, M(Palette.WoodLight, t), M(Palette.WoodDark, t));
        for (var i = 1; i < 5; i++)
        {
            // Four strands at 0.2, 0.4, 0.6 and 0.8 of the basket's width. Dividing by 5f matters,
            // because whole-number division would put each of them at 0.
            Paint.Line(basket.At(i / 5f, 0.1f), basket.At(i / 5f, 0.9f), o * 0.6f, M(new Color(120, 70, 40, 150), t));
        }
    }

    private static void ExtraJob(ScreenRect r, EColor t)
    {
        Paint.OutlinedEllipse(r.Center, r.Width * 0.45f, r.Width * 0.45f, O(r), M(Palette.Ink, t), M(Palette.RubyLight, t), M(Palette.RubyDark, t));
        Paint.Star(r.Center, r.Width * 0.3f, r.Width * 0.13f, 5, -90f, M(Palette.White, t), M(Palette.GoldLight, t));
    }
}
