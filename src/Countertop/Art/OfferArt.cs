/*
 * Paints the offers' buttons, panels, cards and ornaments, each bound to a string key in Register.
 * A painter takes the tint from the command, derives its outline from its rectangle and then
 * layers shapes from back to front, so later calls cover earlier ones. The starter icon and the
 * full crate share DrawCrate and Sparkle, the present and the seasonal panel share Leaf, and the
 * present and the single snowflake share Flake. Nothing is kept between calls except constant
 * colours; movement comes from the time argument alone.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The offers: the starter pack's ribboned crate (on the menu button and, overflowing with rubies and boosters,
/// on its sunny orange panel), the red discount starburst, and the year-end offer dressed for winter: a snowy
/// present for the button, a deep red panel with a gold rim, a snowdrift and holly, candy-cane pack cards and
/// slowly turning snowflakes.
/// </summary>
internal sealed class OfferArt : IArtSet
{
    /// <summary>
    /// These colours are untinted, so a painter must multiply them by the command's tint on use.
    /// Most come in pairs, a lighter tone for the face and a darker one for the shade.
    /// </summary>
    private static readonly Color Crate = new(196, 128, 70, 255);
    private static readonly Color CrateDark = new(140, 84, 44, 255);
    private static readonly Color Sun = new(255, 176, 64, 255);
    private static readonly Color SunDeep = new(238, 112, 40, 255);
    private static readonly Color Festive = new(176, 32, 44, 255);
    private static readonly Color FestiveDeep = new(110, 14, 30, 255);
    private static readonly Color Holly = new(40, 132, 70, 255);
    private static readonly Color HollyDark = new(22, 84, 44, 255);
    private static readonly Color Snow = new(250, 252, 255, 255);
    private static readonly Color SnowShade = new(200, 222, 240, 255);
    private static readonly Color Tag = new(232, 48, 52, 255);
    private static readonly Color TagDark = new(170, 20, 30, 255);

    // Little potion bottles standing in the crate, as (x, width, colour index) fractions.
    private static readonly Color[] Bottles = [new(90, 170, 240, 255), new(120, 210, 90, 255), new(250, 200, 60, 255), new(200, 110, 230, 255)];

    /// <summary>
    /// The painters match the registry's delegate and are passed directly, so each receives the
    /// whole command and decides itself whether to square its rectangle.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        // Stops a null registry before any key has been added.
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("offer.starter.icon", DrawStarterIcon);
        registry.Add("offer.starter.panel", DrawStarterPanel);
        registry.Add("offer.starter.crate", DrawCrateFull);
        registry.Add("offer.sale.tag", DrawSaleTag);
        registry.Add("offer.content.plate", DrawPlate);
        registry.Add("offer.seasonal.button", DrawPresent);
        registry.Add("offer.seasonal.panel", DrawSeasonalPanel);
        registry.Add("offer.seasonal.card", DrawCandyCard);
        registry.Add("offer.snowflake", DrawSnowflake);
        registry.Add("offer.banner", DrawBanner);
    }

    private static void DrawStarterIcon(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Paint.RadialEllipse(r.Center, r.Width * 0.5f, r.Height * 0.5f, Paint.Mul(new Color(255, 230, 140, 170), t), Paint.Mul(new Color(255, 200, 80, 0), t));
        // Moves the crate up and down by at most 2.5% of the height. The box ends at 0.96 of the
        // square, so even at its lowest it stays inside. The glow and the sparkle use r and do not
        // move.
        var bob = MathF.Sin(time * 2.4f) * r.Height * 0.025f;
        var box = r.Part(0.12f, 0.2f, 0.76f, 0.76f).Offset(0f, bob);
        // Painted before the crate. The ruby ends at 0.32 of the box and the crate starts at 0.22,
        // so its lower part is hidden and it seems to stick out of the top.
        IconArt.DrawRuby(cmd, box.Part(0.3f, -0.08f, 0.4f, 0.4f), time);
        DrawCrate(cmd, box.Part(0f, 0.22f, 1f, 0.78f), time, true);
        // The absolute value makes the sparkle swell twice in each sine cycle, between 60% and
        // 100% of its size.
        Sparkle(r.At(0.82f, 0.2f), r.Width * 0.07f * (0.6f + (0.4f * MathF.Abs(MathF.Sin(time * 3f)))), t);
    }

    private static void DrawCrateFull(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        Paint.RadialEllipse(r.At(0.5f, 0.45f), r.Width * 0.55f, r.Height * 0.5f, Paint.Mul(new Color(255, 250, 200, 200), t), Paint.Mul(new Color(255, 220, 120, 0), t));
        // The crate's place is fixed here, but it is painted only after its contents.
        var body = r.Part(0.1f, 0.5f, 0.8f, 0.44f);

        // What spills over the rim: rubies, bottles and a gold coin, behind the front boards.
        for (var i = 0; i < Bottles.Length; i++)
        {
            // The array gives only the colours and the number of bottles; the index gives the
            // place. Bottles stand at x 0.2, 0.36, 0.52 and 0.68, the odd ones 0.06 lower. They
            // end at 0.56 or 0.62, below the crate's top at 0.5, so the boards hide their feet. A
            // fifth colour would add a bottle at 0.84, beyond the crate's even row.
            var bottle = r.Part(0.2f + (i * 0.16f), 0.28f + ((i % 2) * 0.06f), 0.12f, 0.28f);
            // The glass body fills the lower 70% of the bottle's box. The cork ends at 0.34 of it
            // and is painted next, so it overlaps the glass neck slightly.
            Paint.OutlinedBox(bottle.Part(0f, 0.3f, 1f, 0.7f), o * 1.5f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Bottles[i], t), Paint.Mul(Paint.Shade(Bottles[i], 0.7f), t));
            Paint.OutlinedBox(bottle.Part(0.3f, 0.08f, 0.4f, 0.26f), o * 0.5f, o * 0.6f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
            Paint.Ellipse(bottle.At(0.32f, 0.5f), bottle.Width * 0.1f, bottle.Height * 0.08f, Paint.Mul(new Color(255, 255, 255, 180), t));
        }

        // The three rubies end at 0.6 of the height, behind the boards like the bottles, and cover
        // parts of the bottles because they come later.
        IconArt.DrawRuby(cmd, r.Part(0.08f, 0.34f, 0.26f, 0.26f), time);
        IconArt.DrawRuby(cmd, r.Part(0.64f, 0.3f, 0.3f, 0.3f), time);
        IconArt.DrawRuby(cmd, r.Part(0.38f, 0.36f, 0.24f, 0.24f), time);
        // Comes after the contents so that its front covers them, and without a bow, which would
        // sit in the middle of the spilling pieces.
        DrawCrate(cmd, body, time, false);
        for (var i = 0; i < 3; i++)
        {
            // An offset of 2.1 radians is about a third of a full turn, so the three sparkles
            // swell one after another and not together.
            var phase = (time * 1.3f) + (i * 2.1f);
            var size = r.Width * 0.05f * (0.5f + (0.5f * MathF.Abs(MathF.Sin(phase))));
            Sparkle(r.At(0.15f + (i * 0.35f), 0.18f + ((i % 2) * 0.12f)), size, t);
        }
    }

    /// <summary>A wooden crate with boards, a gold ribbon across and, when <paramref name="bow"/>, a bow on top.</summary>
    private static void DrawCrate(in DrawCommand cmd, ScreenRect box, float time, bool bow)
    {
        var t = cmd.Tint;
        // Taken from the crate's own box, so the lines stay in proportion whether the crate fills
        // a button or part of a large picture.
        var o = UiArt.OutlineWidth(box);
        Paint.SoftShadow(box, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(box, o * 1.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Crate, t), Paint.Mul(CrateDark, t));
        // Two lines, at one and two thirds of the height, divide the front into three boards.
        for (var i = 1; i < 3; i++)
        {
            var y = box.Y + (box.Height * i / 3f);
            Paint.Line(new Vector2(box.X + o, y), new Vector2(box.Right - o, y), o * 0.7f, Paint.Mul(Palette.WoodDeep, t));
        }

        // The rim stands out 4% of the box on the left, on the right and above, so a crate paints
        // slightly outside the box it is given.
        var rim = box.Part(-0.04f, -0.04f, 1.08f, 0.2f);
        Paint.OutlinedBox(rim, o, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Crate, t));
        // Painted over the rim, starting level with its top and ending at the crate's bottom:
        // -0.04 plus 1.04 is 1. The width of 0.16 from 0.42 centres it.
        var ribbon = box.Part(0.42f, -0.04f, 0.16f, 1.04f);
        Paint.OutlinedBox(ribbon, o * 0.5f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        if (bow)
        {
            // The bow sits on the box's top edge. With a box 100 wide, w is 16: the loops are
            // centred 16 to each side and raised by 6.4, so they meet in the middle, where the
            // knot, painted last, covers the join.
            var knot = new Vector2(box.CenterX, box.Y);
            var w = box.Width * 0.16f;
            Paint.OutlinedEllipse(knot + new Vector2(-w, -w * 0.4f), w, w * 0.6f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
            Paint.OutlinedEllipse(knot + new Vector2(w, -w * 0.4f), w, w * 0.6f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
            Paint.OutlinedEllipse(knot, w * 0.45f, w * 0.45f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
        }
    }

    private static void DrawStarterPanel(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 1.4f;
        // The corner is the smaller of 8% of the shorter side and 0.4 of the scale, so it stays
        // modest on a large panel and still fits a small one.
        var radius = Math.Min(r.MinSide * 0.08f, r.Scale * 0.4f);
        Paint.SoftShadow(r, radius, r.Scale * 0.08f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Sun, t), Paint.Mul(SunDeep, t));

        // A slow sunburst behind the crate, kept inside the card.
        var inner = r.Inset(o * 2f);
        var centre = inner.At(0.27f, 0.5f);
        // Limits the rays by height and by the distance to the left edge, the nearer side. In an
        // inner area of 1000 by 600 the centre is 270 from the left, so the reach is 261.9 rather
        // than 288, and turning rays stay inside.
        var reach = Math.Min(inner.Height * 0.48f, (centre.X - inner.X) * 0.97f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, each 0.16 radians or about 9 degrees wide, so
            // the gaps are wider than the rays. The time turns them all together.
            var a = (time * 0.15f) + (i * MathF.PI / 6f);
            var b = a + 0.16f;
            // The larger angle b comes before a so that the corners run counter-clockwise on
            // screen, the order in which Raylib shows a triangle.
            Paint.Triangle(centre, centre + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * reach), centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach), Paint.Mul(new Color(255, 236, 150, 70), t));
        }

        Paint.Box(inner.Part(0f, 0f, 1f, 0.05f), radius * 0.6f, Paint.Mul(new Color(255, 255, 255, 60), t));
        var dots = 14;
        for (var i = 0; i < dots; i++)
        {
            // Adding a half puts each dot in the middle of one of 14 equal cells, leaving half a
            // gap at both ends. For a width of 1400 the dots lie at 50, 150 and so on to 1350.
            var x = inner.X + ((i + 0.5f) * inner.Width / dots);
            Paint.Ellipse(new Vector2(x, inner.Bottom - (o * 2f)), o * 0.9f, o * 0.9f, Paint.Mul(new Color(255, 236, 160, 160), t));
        }
    }

    private static void DrawSaleTag(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var c = r.Center;
        // Up to 6 degrees either way. The shadow, ink and red stars must get the same angle, or
        // their points would no longer lie over each other.
        var wobble = MathF.Sin(time * 2f) * 6f;
        var outer = r.Width * 0.5f;
        Paint.Star(c + new Vector2(0f, r.Height * 0.03f), outer, outer * 0.82f, 14, wobble, Paint.Mul(Palette.Shadow, t), Paint.Mul(Palette.Shadow, t));
        Paint.Star(c, outer, outer * 0.82f, 14, wobble, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        // The red star is smaller than the ink star behind it in both radii, 0.92 against 1 and
        // 0.75 against 0.82, and the ink left showing forms the outline.
        Paint.Star(c, outer * 0.92f, outer * 0.75f, 14, wobble, Paint.Mul(Tag, t), Paint.Mul(TagDark, t));
        // A highlight at the upper left. It does not take the wobble, so it stays put while the
        // starburst rocks under it.
        Paint.Arc(c, outer * 0.62f, 200f, 260f, Math.Max(1.5f, outer * 0.06f), Paint.Mul(new Color(255, 255, 255, 150), t));
    }

    private static void DrawPlate(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        // The smaller of the two limits wins: with a shorter side of 200 and a scale of 60 the
        // values are 24 and 18, so the corner is 18.
        var radius = Math.Min(r.MinSide * 0.12f, r.Scale * 0.3f);
        Paint.SoftShadow(r, radius, r.Scale * 0.05f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.Cream, t));
    }

    private static void DrawPresent(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        Paint.RadialEllipse(r.Center, r.Width * 0.5f, r.Height * 0.5f, Paint.Mul(new Color(200, 230, 255, 170), t), Paint.Mul(new Color(160, 200, 255, 0), t));
        // Body and lid are both shifted by this amount. The ribbon, snow and holly are placed from
        // the shifted lid and follow it, while the glow and falling flakes stay with the square.
        var bob = MathF.Sin(time * 2.2f) * r.Height * 0.02f;
        var body = r.Part(0.16f, 0.44f, 0.68f, 0.48f).Offset(0f, bob);
        Paint.SoftShadow(body, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(body, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Festive, t), Paint.Mul(FestiveDeep, t));
        // The lid spans 0.32 to 0.48 and the body starts at 0.44, so the later lid overlaps the
        // body's top. It also sticks out 0.06 of the width on each side.
        var lid = r.Part(0.1f, 0.32f, 0.8f, 0.16f).Offset(0f, bob);
        Paint.OutlinedBox(lid, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Paint.Shade(Festive, 1.2f), t), Paint.Mul(Festive, t));
        // Built from coordinates and not as a part of one box, because it runs over two: from the
        // lid's top to the body's bottom.
        var ribbon = new ScreenRect(r.CenterX - (r.Width * 0.07f), lid.Y, r.Width * 0.14f, body.Bottom - lid.Y, r.Scale);
        Paint.OutlinedBox(ribbon, o, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));

        // Snow lying on the lid, dripping over its edge.
        var snowTop = lid.Y + (o * 0.5f);
        Paint.Box(new ScreenRect(lid.X + o, snowTop - (o * 1.5f), lid.Width - (2f * o), o * 3f, r.Scale), o * 1.5f, Paint.Mul(Snow, t));
        for (var i = 0; i < 4; i++)
        {
            // Four drips at 0.16, 0.38, 0.6 and 0.82 of the lid's width. Their vertical radius
            // alternates between 1.6 and 2.6 outline widths, so the edge looks uneven.
            Paint.Ellipse(new Vector2(lid.X + (lid.Width * (0.16f + (i * 0.22f))), snowTop + o), lid.Width * 0.07f, o * (1.6f + (i % 2)), Paint.Mul(Snow, t));
        }

        // Holly on top: two leaves and three berries.
        var knot = new Vector2(r.CenterX, lid.Y - (o * 1.2f));
        // Opposite angles mirror the leaves, and their outer tips droop. Their inner tips stop
        // short of the knot, and the berries painted next fill the space between.
        Leaf(knot + new Vector2(-r.Width * 0.1f, 0f), r.Width * 0.12f, r.Width * 0.055f, -0.35f, o, t);
        Leaf(knot + new Vector2(r.Width * 0.1f, 0f), r.Width * 0.12f, r.Width * 0.055f, 0.35f, o, t);
        for (var i = 0; i < 3; i++)
        {
            // The index gives x steps of -1, 0 and 1. The middle berry is raised and the outer two
            // slightly lowered, which makes a small triangle.
            var berry = knot + new Vector2((i - 1) * r.Width * 0.045f, (i == 1 ? -1f : 0.3f) * r.Width * 0.035f);
            Paint.OutlinedEllipse(berry, r.Width * 0.04f, r.Width * 0.04f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        }

        for (var i = 0; i < 3; i++)
        {
            // Runs from 0 to 1 and wraps once every 4 units of time. The 0.33 offsets spread the
            // flakes over the fall, so they do not drop side by side.
            var fall = ((time * 0.25f) + (i * 0.33f)) % 1f;
            var p = r.At(0.12f + (i * 0.38f), 0.05f + (fall * 0.9f));
            // The opacity is 1 - fall, so a flake has faded away by the time it jumps back to the
            // top.
            Flake(p, r.Width * 0.045f, time + i, Math.Max(1f, o * 0.5f), Paint.Fade(Paint.Mul(Snow, t), 1f - fall));
        }
    }

    private static void DrawSeasonalPanel(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 1.4f;
        var radius = Math.Min(r.MinSide * 0.08f, r.Scale * 0.4f);
        Paint.SoftShadow(r, radius, r.Scale * 0.08f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        // The gold box is painted over the whole panel first; the strip left uncovered by this
        // inset is the gold rim.
        var inner = r.Inset(o * 2.2f);
        Paint.GradientBox(inner, radius * 0.8f, Paint.Mul(Festive, t), Paint.Mul(FestiveDeep, t));

        // Faint stars twinkling on the red.
        for (var i = 0; i < 10; i++)
        {
            // The places look scattered but are fixed, so the stars do not jump between frames.
            // The remainder of i * 37 by 10 gives 0, 7, 4, 1, 8, 5, 2, 9, 6, 3, ten different
            // heights between 0.3 and about 0.8.
            var p = inner.At(0.06f + (i * 0.097f), 0.3f + (((i * 37) % 10) * 0.055f));
            // The opacity swings between 0 and 0.5, and 1.3 radians per star keep neighbours out
            // of step.
            var a = 0.25f + (0.25f * MathF.Sin((time * 1.7f) + (i * 1.3f)));
            Paint.Star(p, inner.Height * 0.014f, inner.Height * 0.006f, 4, 0f, Paint.Mul(Paint.Fade(Palette.GoldLight, a), t), Paint.Mul(Paint.Fade(Palette.GoldLight, a), t));
        }

        // A snowdrift along the top edge.
        var drift = inner.Part(0f, 0f, 1f, 0.07f);
        Paint.Box(drift, radius * 0.8f, Paint.Mul(Snow, t));
        var bumps = 11;
        for (var i = 0; i < bumps; i++)
        {
            var x = inner.X + ((i + 0.5f) * inner.Width / bumps);
            // A horizontal radius of 0.62 cells makes each bump 1.24 cells wide, so neighbours
            // overlap and no red shows between them at the drift's edge.
            var rx = inner.Width / bumps * 0.62f;
            // The bumps are centred on the drift's lower edge. Their vertical radius repeats in
            // threes, 0.55, 0.8 and 1.05 of the drift's height.
            Paint.GradientEllipse(new Vector2(x, drift.Bottom), rx, drift.Height * (0.55f + (0.25f * (i % 3))), Paint.Mul(Snow, t), Paint.Mul(SnowShade, t));
        }

        // Holly sprigs in the bottom corners.
        foreach (var corner in new[] { inner.At(0.04f, 0.94f), inner.At(0.96f, 0.94f) })
        {
            // The one size for the sprig: leaves, berries and their offsets are multiples of it,
            // so changing 0.09 scales the whole sprig.
            var s = inner.Height * 0.09f;
            Leaf(corner + new Vector2(-s * 0.6f, -s * 0.2f), s, s * 0.45f, -0.6f, o * 0.7f, t);
            Leaf(corner + new Vector2(s * 0.6f, -s * 0.2f), s, s * 0.45f, 0.6f, o * 0.7f, t);
            for (var i = 0; i < 3; i++)
            {
                var berry = corner + new Vector2((i - 1) * s * 0.32f, -s * (i == 1 ? 0.55f : 0.3f));
                Paint.OutlinedEllipse(berry, s * 0.22f, s * 0.22f, o * 0.5f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
            }
        }
    }

    private static void DrawCandyCard(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = Math.Min(r.MinSide * 0.1f, r.Scale * 0.3f);
        Paint.SoftShadow(r, radius, r.Scale * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));

        // Candy-cane stripes: white slants along the red rim, then the cream face over the middle.
        var band = o * 3.2f;
        var white = Paint.Mul(Palette.White, t);
        // A stripe is 0.8 bands wide and the step is 1.8, which leaves one full band of red
        // between stripes.
        var step = band * 1.8f;
        var slant = new Vector2(band * 0.7f, 0f);
        // Keeps the stripes away from the rounded corners. For a card from 0 to 400 with radius 30
        // and band 16, x starts at 30, moves by 28.8 and must stay below 354, which gives 12
        // stripes.
        for (var x = r.X + radius; x < r.Right - radius - band; x += step)
        {
            // The lower two corners are moved left by 0.7 bands, which tilts the stripe. The next
            // call repeats it along the bottom edge with the same tilt.
            Paint.Quad(new Vector2(x, r.Y + o), new Vector2(x + band * 0.8f, r.Y + o), new Vector2(x + band * 0.8f, r.Y + o + band) - slant, new Vector2(x, r.Y + o + band) - slant, white, white, white, white);
            Paint.Quad(new Vector2(x, r.Bottom - o - band), new Vector2(x + band * 0.8f, r.Bottom - o - band), new Vector2(x + band * 0.8f, r.Bottom - o) - slant, new Vector2(x, r.Bottom - o) - slant, white, white, white, white);
        }

        var drop = new Vector2(0f, band * 0.7f);
        for (var y = r.Y + radius; y < r.Bottom - radius - band; y += step)
        {
            // On the sides the tilt is vertical: the right-hand corners are lowered by 0.7 bands.
            Paint.Quad(new Vector2(r.X + o, y), new Vector2(r.X + o + band, y) + drop, new Vector2(r.X + o + band, y + band * 0.8f) + drop, new Vector2(r.X + o, y + band * 0.8f), white, white, white, white);
            Paint.Quad(new Vector2(r.Right - o - band, y), new Vector2(r.Right - o, y) + drop, new Vector2(r.Right - o, y + band * 0.8f) + drop, new Vector2(r.Right - o - band, y + band * 0.8f), white, white, white, white);
        }

        // Comes last, since it covers the red middle. Its inset of o + band begins exactly where
        // the stripes end, so the border keeps its full width.
        Paint.OutlinedBox(r.Inset(o + band), radius * 0.7f, o * 0.7f, Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.Cream, t));
    }

    private static void DrawSnowflake(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var r = rect.Square();
        // The opacity swings between 0.2 and 0.9. The flake's x position serves as phase, so
        // flakes at different places twinkle out of step without an index.
        var alpha = 0.55f + (0.35f * MathF.Sin((time * 1.5f) + r.X));
        Flake(r.Center, r.Width * 0.48f, time * 0.4f, Math.Max(1.5f, r.Width * 0.07f), Paint.Fade(Paint.Mul(Snow, cmd.Tint), alpha));
    }

    private static void DrawBanner(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var tail = r.Width * 0.12f;
        // The ribbon's tail, with a notch cut in to 0.06 at mid-height; the right tail mirrors it
        // at 0.94. The inner ends at 0.16 and 0.84 are square because the face covers them.
        ReadOnlySpan<Vector2> left = [new(0f, 0.3f), new(0.16f, 0.3f), new(0.16f, 0.9f), new(0f, 0.9f), new(0.06f, 0.6f)];
        ReadOnlySpan<Vector2> right = [new(0.84f, 0.3f), new(1f, 0.3f), new(0.94f, 0.6f), new(1f, 0.9f), new(0.84f, 0.9f)];
        // The outline is painted before the fill, which then covers the part of the line that
        // falls inside the tail.
        Paint.PolygonOutline(r, left, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, left, Paint.Mul(HollyDark, t), Paint.Mul(HollyDark, t));
        Paint.PolygonOutline(r, right, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, right, Paint.Mul(HollyDark, t), Paint.Mul(HollyDark, t));
        // The face spans 0.096 to 0.904 of the width, so it overlaps both tails, which reach in to
        // 0.16 and 0.84. It ends at 0.76 of the height while the tails go on to 0.9, so they seem
        // to hang behind it.
        var face = new ScreenRect(r.X + (tail * 0.8f), r.Y + (r.Height * 0.1f), r.Width - (tail * 1.6f), r.Height * 0.66f, r.Scale);
        Paint.SoftShadow(face, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(face, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.LeafLight, t), Paint.Mul(Holly, t));
        Paint.Box(face.Part(0.03f, 0.1f, 0.94f, 0.18f), o, Paint.Mul(new Color(255, 255, 255, 60), t));
    }

    /// <summary>
    /// Draws a diamond-shaped leaf. The length runs from tip to tip, but the width is added on both
    /// sides of the middle, so the leaf is twice that broad. The angle is in radians, with zero
    /// lying flat.
    /// </summary>
    private static void Leaf(Vector2 centre, float length, float width, float angle, float outline, Engine.Rendering.Color tint)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The direction turned by a quarter, which points across the leaf.
        var side = new Vector2(-dir.Y, dir.X);
        var a = centre - (dir * length * 0.5f);
        var b = centre + (dir * length * 0.5f);
        var ink = Paint.Mul(Palette.Ink, tint);
        // The same diamond grown by the outline on all four corners, painted first in ink so that
        // its edge shows around the green.
        Paint.Quad(a - (dir * outline), centre + (side * (width + outline)), b + (dir * outline), centre - (side * (width + outline)), ink, ink, ink, ink);
        var top = Paint.Mul(Holly, tint);
        var bottom = Paint.Mul(HollyDark, tint);
        // Colours go by corner: the first tip and one side are light, the other tip and side dark,
        // which shades the leaf across its surface.
        Paint.Quad(a, centre + (side * width), b, centre - (side * width), top, top, bottom, bottom);
        Paint.Line(a, b, Math.Max(1f, outline * 0.5f), Paint.Mul(HollyDark, tint));
    }

    /// <summary>
    /// Draws six arms 60 degrees apart, with spin in radians. The colour is used as given, so the
    /// caller must already have applied tint and fading.
    /// </summary>
    private static void Flake(Vector2 centre, float radius, float spin, float thickness, Color color)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = spin + (i * MathF.PI / 3f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = centre + (dir * radius);
            Paint.Line(centre, tip, thickness, color);
            var mid = centre + (dir * radius * 0.6f);
            var side = new Vector2(-dir.Y, dir.X) * radius * 0.22f;
            // The side twigs leave the arm at 0.6 of the radius and end at 0.75 along it, 0.22 to
            // the side. They stay inside the arm's tip, so the radius is the flake's full reach
            // apart from line thickness.
            Paint.Line(mid, mid + side + (dir * radius * 0.15f), thickness * 0.8f, color);
            Paint.Line(mid, mid - side + (dir * radius * 0.15f), thickness * 0.8f, color);
        }
    }

    /// <summary>
    /// Here the size is the radius to the points, and the inner radius of 28% makes them thin.
    /// Unlike Flake it applies the tint itself, so callers pass the plain tint.
    /// </summary>
    private static void Sparkle(Vector2 centre, float size, Engine.Rendering.Color tint)
    {
        var c = Paint.Mul(new Color(255, 255, 240, 230), tint);
        Paint.Star(centre, size, size * 0.28f, 4, 0f, c, c);
    }
}
