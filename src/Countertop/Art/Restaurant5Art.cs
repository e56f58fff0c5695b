/*
 * Supplies the pictures of one coffee-shop scene by registering a delegate for each string key,
 * each taking a command, a rectangle and a time. Pictures are built from small painters here, such
 * as FriedEgg, Skewer and Shutter, and from imported helpers such as Bowl and Flatbread; Bowl
 * returns the area that later layers are placed in, so it has to run first. Positions are
 * fractions of the given rectangle, and later statements cover earlier ones. No state is kept
 * between draws: movement is computed afresh from the time passed in or from the command's
 * animation time.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.RestaurantArtKit;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Kopitiam: a tiled coffee-shop wall with shuttered windows and a turning ceiling fan, a marble-topped
/// counter, the roti griddle whose roti shows its state (pale dough on the heat, golden and flaky, charred),
/// the dough and satay trays, the curry sauce and fried egg dishes, the teh tarik urn and its glass, and
/// every dish: roti with its curry dip and egg, pulled tea, ais kacang and satay with peanut sauce.
/// </summary>
internal sealed class Restaurant5Art : IArtSet
{
    private static readonly Color Teal = new(46, 150, 140, 255);
    private static readonly Color TealDark = new(24, 104, 98, 255);
    private static readonly Color TealLight = new(120, 204, 190, 255);
    private static readonly Color Marble = new(246, 246, 240, 255);
    private static readonly Color MarbleShade = new(214, 214, 206, 255);
    private static readonly Color Dough = new(252, 236, 200, 255);
    private static readonly Color DoughLight = new(255, 248, 226, 255);
    private static readonly Color Roti = new(232, 168, 80, 255);
    private static readonly Color RotiLight = new(252, 214, 130, 255);
    private static readonly Color RotiSpots = new(196, 120, 50, 255);
    private static readonly Color CurrySauce = new(220, 120, 40, 255);
    private static readonly Color CurrySauceLight = new(246, 168, 70, 255);
    private static readonly Color Yolk = new(255, 190, 30, 255);
    private static readonly Color YolkLight = new(255, 226, 110, 255);
    private static readonly Color MilkTea = new(196, 132, 80, 255);
    private static readonly Color MilkTeaDark = new(160, 98, 56, 255);
    private static readonly Color Foam = new(250, 236, 214, 255);
    private static readonly Color Meat = new(236, 150, 140, 255);
    private static readonly Color Grilled = new(170, 90, 44, 255);
    /// <summary>
    /// Same RGB as RotiSpots but a separate field, so adjusting the peanut sauce leaves the bread's
    /// spots alone.
    /// </summary>
    private static readonly Color Peanut = new(196, 120, 50, 255);
    private static readonly Color Copper = new(214, 124, 70, 255);
    private static readonly Color CopperDark = new(160, 80, 40, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant5.backdrop", DrawBackdrop);
        registry.Add("restaurant5.counter", DrawCounter);
        registry.Add("machine.roti.food", DrawRotiOnGriddle);
        registry.Add("machine.tehtarik", (in DrawCommand c, ScreenRect r, float _) => Urn(c.Tint, r, Copper, CopperDark, MilkTea));
        registry.Add("machine.tehtarik.drink", (in DrawCommand c, ScreenRect r, float _) => UrnGlass(c, r, MilkTea, MilkTeaDark, Foam, straw: false));
        for (var level = 1; level <= 3; level++)
        {
            // Each lambda needs its own copy, because the loop variable is shared by all passes
            // and has reached 4 by the time a delegate runs. The trays turn the level into a
            // count, l + 1, so level 3 shows 4 items.
            var l = level;
            var n = level.ToString(CultureInfo.InvariantCulture);
            registry.Add("machine.roti." + n, (in DrawCommand c, ScreenRect r, float time) => Griddle(c.Tint, r, l, time));
            registry.Add("tray.roti." + n, (in DrawCommand c, ScreenRect r, float _) => DoughBalls(c.Tint, r, l + 1, Dough, DoughLight));
            registry.Add("tray.satay." + n, (in DrawCommand c, ScreenRect r, float _) => RawSkewers(c.Tint, r, l + 1));
            registry.Add("topping.currysauce." + n, (in DrawCommand c, ScreenRect r, float _) => SauceBowl(c.Tint, r, l));
            registry.Add("topping.egg." + n, (in DrawCommand c, ScreenRect r, float _) => EggDish(c.Tint, r, l));
        }

        // Curry adds 17 to 8100 and egg adds 34, so both give 8151. The flags are spelled out
        // beside each key and must agree with it.
        registry.Add("dish.8100", (in DrawCommand c, ScreenRect r, float _) => RotiDish(c.Tint, r, curry: false, egg: false));
        registry.Add("dish.8117", (in DrawCommand c, ScreenRect r, float _) => RotiDish(c.Tint, r, curry: true, egg: false));
        registry.Add("dish.8134", (in DrawCommand c, ScreenRect r, float _) => RotiDish(c.Tint, r, curry: false, egg: true));
        registry.Add("dish.8151", (in DrawCommand c, ScreenRect r, float _) => RotiDish(c.Tint, r, curry: true, egg: true));
        registry.Add("dish.8200", (in DrawCommand c, ScreenRect r, float time) => TehTarik(c.Tint, r, time));
        registry.Add("dish.8300", (in DrawCommand c, ScreenRect r, float _) => AisKacang(c.Tint, r));
        registry.Add("dish.8400", (in DrawCommand c, ScreenRect r, float _) => Satay(c.Tint, r));
    }

    // ---- the room ----

    /// <summary>Cream upper wall, a band of teal and white tiles, green shuttered windows and a slow ceiling fan.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(new Color(255, 244, 214, 255), t), M(new Color(250, 226, 180, 255), t));
        var thin = Math.Max(1.5f, r.Height * 0.005f);
        // The 0.04 margin leaves room for the outer shutter, which Window hangs outside the
        // rectangle it gets: 0.32 × 0.13 ≈ 0.042 of the wall, just enough to reach the edge.
        Window(t, r.Part(0.04f, 0.14f, 0.13f, 0.34f), thin);
        Window(t, r.Part(0.83f, 0.14f, 0.13f, 0.34f), thin);

        // A painted sign board across the wall.
        var sign = r.Part(0.36f, 0.035f, 0.28f, 0.07f);
        Paint.OutlinedBox(sign, sign.Height * 0.2f, thin, M(Palette.Ink, t), M(new Color(200, 50, 40, 255), t), M(new Color(160, 30, 30, 255), t));
        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(sign.At(0.14f + (i * 0.18f), 0.5f), sign.Height * 0.26f, sign.Height * 0.26f, M(Palette.Gold, t));
        }

        // The hub hangs at 0.9 × 0.09 ≈ 0.08 of the height, within the sign's span of 0.035 to
        // 0.105, so the fan must be drawn after the sign to turn in front of it.
        Fan(t, r.At(0.5f, 0.0f), r.Height * 0.09f, time);
        Paint.RadialEllipse(r.At(0.5f, 0.35f), r.Width * 0.45f, r.Height * 0.3f, M(new Color(255, 252, 236, 110), t), M(new Color(255, 252, 236, 0), t));

        // Tiles from mid-wall down to the wainscot.
        var tiles = r.Part(0f, 0.5f, 1f, 0.26f);
        // The row count fixes the tile size, and the column count is rounded up so that the last
        // column may run past the right edge instead of leaving a gap. At 1280 by 720 a tile is
        // 37.44 across, 34.19 columns fit, and 35 are drawn.
        var rows = 5;
        var size = tiles.Height / rows;
        var cols = (int)MathF.Ceiling(tiles.Width / size);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                var cell = new ScreenRect(tiles.X + (col * size), tiles.Y + (row * size), size, size, r.Scale);
                var dark = (row + col) % 2 == 0;
                Paint.Box(cell, 0f, M(dark ? Teal : Marble, t));
                // The with expression binds tighter than the conditional, so only the dots on
                // marble tiles drop to alpha 120; those on teal tiles keep the full colour.
                Paint.Ellipse(cell.Center, size * 0.16f, size * 0.16f, M(dark ? TealLight : TealLight with { A = 120 }, t));
            }
        }

        Paint.Box(r.Part(0f, 0.495f, 1f, 0.012f), 0f, M(TealDark, t));
        // Starts at 0.76, where the tiles end (0.5 + 0.26); changing the tile band means moving
        // this with it.
        Paint.GradientBox(r.Part(0f, 0.76f, 1f, 0.24f), 0f, M(new Color(200, 90, 70, 255), t), M(new Color(160, 64, 50, 255), t));
    }

    private static void Window(EColor t, ScreenRect r, float thin)
    {
        Paint.OutlinedBox(r, thin * 2f, thin * 1.5f, M(Palette.Ink, t), M(new Color(190, 230, 250, 255), t), M(new Color(150, 206, 236, 255), t));
        Paint.Line(r.At(0.5f, 0f), r.At(0.5f, 1f), thin * 1.5f, M(Palette.Ink, t));
        Paint.Line(r.At(0f, 0.5f), r.At(1f, 0.5f), thin * 1.5f, M(Palette.Ink, t));
        // Each shutter is 0.3 of the window wide with a gap of 0.02, hence the offset of 0.32
        // here. Both lie outside r, so the caller must leave that space.
        var left = new ScreenRect(r.X - (r.Width * 0.32f), r.Y, r.Width * 0.3f, r.Height, r.Scale);
        var right = new ScreenRect(r.Right + (r.Width * 0.02f), r.Y, r.Width * 0.3f, r.Height, r.Scale);
        Shutter(t, left, thin);
        Shutter(t, right, thin);
    }

    private static void Shutter(EColor t, ScreenRect shutter, float thin)
    {
        Paint.OutlinedBox(shutter, thin, thin, M(Palette.Ink, t), M(new Color(90, 170, 110, 255), t), M(new Color(50, 120, 80, 255), t));
        for (var i = 1; i < 7; i++)
        {
            var y = shutter.Y + (shutter.Height * i / 7f);
            Paint.Line(new Vector2(shutter.X + thin, y), new Vector2(shutter.Right - thin, y), thin, M(new Color(40, 96, 64, 255), t));
        }
    }

    private static void Fan(EColor t, Vector2 mount, float size, float time)
    {
        var hub = mount + new Vector2(0f, size * 0.9f);
        Paint.Line(mount, hub, Math.Max(1.5f, size * 0.08f), M(Palette.Ink, t));
        for (var i = 0; i < 3; i++)
        {
            // The blades stand a third of a turn apart and complete a turn in about 2.9 units of
            // time (2π / 2.2). The tips follow a wide, flat ellipse, 1.6 across against 0.3 down,
            // so the fan appears seen nearly edge-on.
            var a = (time * 2.2f) + (i * MathF.Tau / 3f);
            var tip = hub + new Vector2(MathF.Cos(a) * size * 1.6f, MathF.Sin(a) * size * 0.3f);
            Paint.Line(hub, tip, size * 0.22f, M(new Color(140, 96, 60, 230), t));
        }

        Paint.OutlinedEllipse(hub, size * 0.22f, size * 0.16f, size * 0.05f, M(Palette.Ink, t), M(Steel, t), M(SteelDark, t));
    }

    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Counter(t, r, MarbleShade, Marble, Teal, TealDark, 10);
        var tiles = r.Part(0f, 0.12f, 1f, 0.88f);
        // The lines mark the upper edge of each row, from 0.12 to about 0.85 of the height; the
        // bottom edge gets none.
        var size = tiles.Height / 6f;
        for (var row = 0; row < 6; row++)
        {
            var y = tiles.Y + (row * size);
            Paint.Line(new Vector2(tiles.X, y), new Vector2(tiles.Right, y), Math.Max(1f, r.Height * 0.006f), M(TealLight with { A = 90 }, t));
        }
    }

    // ---- the griddle and its roti ----

    /// <summary>A flat steel griddle on a cabinet whose front shows the upgrade colour, its plate glowing faintly.</summary>
    private static void Griddle(EColor t, ScreenRect area, int level, float time)
    {
        var o = Outline(area);
        // Any level other than 2 or 3 gets teal. The choice is made here and not by LevelColor, so
        // a change to the upgrade colours there does not reach the griddle.
        var body = level switch { 2 => Palette.Tomato, 3 => Palette.Gold, _ => Teal };
        var cabinet = area.Part(0.08f, 0.55f, 0.84f, 0.4f);
        Paint.SoftShadow(cabinet, o * 2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(cabinet, o * 2f, o, Ink(t), M(Paint.Shade(body, 1.15f), t), M(Paint.Shade(body, 0.8f), t));
        Paint.OutlinedBox(cabinet.Part(0.1f, 0.3f, 0.35f, 0.5f), o, o * 0.7f, Ink(t), M(Paint.Shade(body, 1.25f), t), M(body, t));
        Paint.OutlinedBox(cabinet.Part(0.55f, 0.3f, 0.35f, 0.5f), o, o * 0.7f, Ink(t), M(Paint.Shade(body, 1.25f), t), M(body, t));
        // Follows the cabinet because it overlaps its top: the plate spans 0.44 to 0.58 and the
        // cabinet begins at 0.55.
        var plate = area.Part(0.02f, 0.44f, 0.96f, 0.14f);
        Paint.OutlinedBox(plate, o * 2f, o, Ink(t), M(Steel, t), M(new Color(90, 96, 106, 255), t));
        // Maps the sine from -1..1 to 0..1, so the alpha at the centre below moves between 40 and
        // 80 and the glow never goes out.
        var glow = 0.5f + (0.5f * MathF.Sin(time * 3f));
        Paint.RadialEllipse(plate.Center, plate.Width * 0.4f, plate.Height * 0.6f, M(new Color(255, 140, 50, (int)(40 + (40 * glow))), t), M(new Color(255, 140, 50, 0), t));
    }

    /// <summary>The roti on the griddle: pale dough over the heat, golden and flaky when ready, charred and smoking when burned.</summary>
    private static void DrawRotiOnGriddle(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        // All three states share this centre, so the roti keeps its place when the state changes.
        // A null or other animation name matches no case and nothing is drawn.
        var c = r.At(0.5f, 0.82f);
        switch (cmd.Animation)
        {
            case "lv1":
                Heat(r, time, t);
                var wobble = 1f + (0.05f * MathF.Sin(time * 8f));
                Paint.OutlinedEllipse(c, r.Width * 0.4f * wobble, r.Height * 0.16f, o, Ink(t), M(DoughLight, t), M(Dough, t));
                // Start and end add the same offset, so the swirl stays 120 degrees long while it
                // turns. The remainder keeps the offset under 360: at time 2, 400 becomes 40 and
                // the arc runs from 240 to 360.
                Paint.Arc(c, r.Width * 0.18f, 200f + (time * 200f % 360f), 320f + (time * 200f % 360f), o * 0.7f, M(new Color(230, 200, 150, 255), t));
                break;
            case "lv2":
                // The absolute sine only lifts the bread, by up to 5% of the height, and never
                // pushes it into the griddle. It uses the command's animation time, so the hop
                // starts from rest when that is 0, while the sparkles use the general time.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                Flatbread(t, c - new Vector2(0f, bob), r.Width * 0.4f, r.Height * 0.17f, o, Roti, RotiLight, RotiSpots, teardrop: false);
                Sparkles(r, time, t);
                break;
            case "lv3":
                Flatbread(t, c, r.Width * 0.4f, r.Height * 0.17f, o, Burnt, BurntLight, new Color(30, 22, 18, 255), teardrop: false);
                Smoke(r, time, t);
                break;
        }
    }

    // ---- trays, toppings ----

    private static void RawSkewers(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // Spreads the skewers evenly from 0.25 to 0.80: four land at about 0.25, 0.43, 0.62
            // and 0.80. The maximum avoids dividing by zero for a single skewer, which would stay
            // at 0.25.
            var y = 0.25f + (i * 0.55f / Math.Max(1, count - 1));
            Paint.Line(r.At(0.06f, y + 0.05f), r.At(0.94f, y - 0.05f), o, M(new Color(214, 176, 120, 255), t));
            for (var k = 0; k < 4; k++)
            {
                // The stick rises from left to right, so each piece sits 0.025 higher than the one
                // before. The first starts 0.03 below y, about where the stick passes at x 0.24.
                var at = r.At(0.24f + (k * 0.17f), y + 0.03f - (k * 0.025f));
                Paint.OutlinedBox(new ScreenRect(at.X - (r.Width * 0.07f), at.Y - (r.Height * 0.08f), r.Width * 0.14f, r.Height * 0.16f, r.Scale), o, o * 0.7f, Ink(t), M(Paint.Shade(Meat, 1.1f), t), M(Meat, t));
            }
        }
    }

    private static void SauceBowl(EColor t, ScreenRect r, int level)
    {
        var rim = LevelColor(level);
        var inside = Bowl(t, r, rim, Paint.Shade(rim, 0.8f), CurrySauce, CurrySauceLight);
        Paint.Ellipse(inside.At(0.36f, 0.08f), inside.Width * 0.08f, inside.Height * 0.04f, M(new Color(255, 220, 150, 200), t));
        Paint.Ellipse(inside.At(0.64f, 0.12f), inside.Width * 0.05f, inside.Height * 0.03f, M(new Color(150, 60, 20, 200), t));
    }

    private static void EggDish(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var rim = LevelColor(level);
        Paint.OutlinedEllipse(r.At(0.5f, 0.62f), r.Width * 0.46f, r.Height * 0.3f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        FriedEgg(t, r.At(0.38f, 0.52f), r.Width * 0.22f, o);
        // Smaller than the first egg and painted over its right side. Both eggs appear at every
        // level; only the rim changes.
        FriedEgg(t, r.At(0.64f, 0.6f), r.Width * 0.2f, o);
    }

    /// <summary>
    /// All offsets and radii derive from size, so the egg keeps its proportions on the tray dish
    /// and on the roti. The yolk sits up and left of the centre, and the glint goes last to stay on
    /// top.
    /// </summary>
    private static void FriedEgg(EColor t, Vector2 c, float size, float o)
    {
        Paint.OutlinedEllipse(c, size, size * 0.62f, o, Ink(t), M(Palette.White, t), M(new Color(246, 244, 236, 255), t));
        Paint.Ellipse(c + new Vector2(size * 0.3f, size * 0.1f), size * 0.4f, size * 0.26f, M(Palette.White, t));
        Paint.OutlinedEllipse(c - new Vector2(size * 0.1f, size * 0.08f), size * 0.36f, size * 0.3f, o * 0.7f, M(new Color(220, 140, 20, 255), t), M(YolkLight, t), M(Yolk, t));
        Paint.Ellipse(c - new Vector2(size * 0.2f, size * 0.18f), size * 0.1f, size * 0.07f, M(new Color(255, 255, 255, 200), t));
    }

    // ---- dishes ----

    /// <summary>A golden folded roti; a small bowl of curry dip beside it and a fried egg on top as ordered.</summary>
    private static void RotiDish(EColor t, ScreenRect area, bool curry, bool egg)
    {
        var r = area.Part(0.04f, 0.08f, 0.92f, 0.88f);
        var o = Outline(r);
        // With curry the bread's centre moves from 0.5 to 0.4 and its size drops from 0.44 to
        // 0.36, making room for the bowl that starts at 0.64. The fold line and the egg are placed
        // from breadAt, so they move with it.
        var breadAt = curry ? r.At(0.4f, 0.58f) : r.At(0.5f, 0.58f);
        Flatbread(t, breadAt, r.Width * (curry ? 0.36f : 0.44f), r.Height * 0.34f, o, Roti, RotiLight, RotiSpots, teardrop: false);
        Paint.Arc(breadAt, r.Width * 0.16f, 160f, 340f, o * 0.8f, M(RotiSpots, t));
        if (egg)
        {
            FriedEgg(t, breadAt - new Vector2(0f, r.Height * 0.08f), r.Width * 0.2f, o);
        }

        if (curry)
        {
            var bowl = r.Part(0.64f, 0.2f, 0.36f, 0.75f);
            Bowl(t, bowl, Palette.White, PorcelainShade, CurrySauce, CurrySauceLight);
        }
    }

    /// <summary>A tall glass of milky pulled tea under a thick froth, the froth still settling.</summary>
    private static void TehTarik(EColor t, ScreenRect r, float time)
    {
        TallGlass(t, r, MilkTea, MilkTeaDark, Foam, straw: false);
        var o = Outline(r);
        var froth = r.Part(0.26f, 0.08f, 0.48f, 0.2f);
        // The blobs are centred 0.23 apart and each is 0.28 wide, so they merge into one head of
        // froth.
        for (var i = 0; i < 4; i++)
        {
            var bob = MathF.Sin((time * 2f) + i) * froth.Height * 0.05f;
            Paint.OutlinedEllipse(froth.At(0.15f + (i * 0.23f), 0.55f + bob), froth.Width * 0.14f, froth.Height * 0.36f, o * 0.5f, M(new Color(220, 196, 160, 255), t), M(Palette.White, t), M(Foam, t));
        }
    }

    /// <summary>A bowl heaped with shaved ice striped red and green, with sweet corn and red beans on top.</summary>
    private static void AisKacang(EColor t, ScreenRect area)
    {
        var r = area.Part(0.06f, 0.0f, 0.88f, 1f);
        var o = Outline(r);
        var inside = Bowl(t, r.Part(0f, 0.3f, 1f, 0.7f), Palette.SkyLight, Palette.Sky, new Color(236, 246, 255, 255), Palette.White);
        var peak = r.At(0.5f, 0.36f);
        // An ink dome with a white one over it, smaller by o in both directions, leaves the
        // outline. Both take their position from the area Bowl returned, so the heap follows the
        // bowl.
        Paint.Dome(new Vector2(peak.X, inside.Y + (inside.Height * 0.1f)), inside.Width * 0.46f, r.Height * 0.36f, Ink(t), Ink(t));
        Paint.Dome(new Vector2(peak.X, inside.Y + (inside.Height * 0.08f)), (inside.Width * 0.46f) - o, (r.Height * 0.36f) - o, M(Palette.White, t), M(new Color(230, 240, 250, 255), t));
        // A box laid roughly over the heap gives the syrup, corn and beans coordinates of their
        // own. It runs from 0.30 of the height above the bowl's inner top to 0.02 below it, so a y
        // near 0 is the crown.
        var dome = new ScreenRect(peak.X - (inside.Width * 0.42f), inside.Y - (r.Height * 0.3f), inside.Width * 0.84f, r.Height * 0.32f, r.Scale);
        Paint.Line(dome.At(0.2f, 0.75f), dome.At(0.45f, 0.15f), o * 2.6f, M(new Color(236, 60, 100, 220), t));
        Paint.Line(dome.At(0.55f, 0.2f), dome.At(0.8f, 0.8f), o * 2.6f, M(new Color(90, 190, 90, 220), t));
        Paint.Line(dome.At(0.38f, 0.9f), dome.At(0.62f, 0.35f), o * 2f, M(new Color(140, 90, 200, 200), t));
        ReadOnlySpan<Vector2> corn = [new(0.3f, 0.55f), new(0.5f, 0.3f), new(0.7f, 0.6f), new(0.42f, 0.72f)];
        foreach (var k in corn)
        {
            Paint.OutlinedEllipse(dome.At(k.X, k.Y), dome.Width * 0.05f, dome.Height * 0.08f, o * 0.5f, Ink(t), M(YolkLight, t), M(Yolk, t));
        }

        Paint.OutlinedEllipse(dome.At(0.62f, 0.42f), dome.Width * 0.05f, dome.Height * 0.08f, o * 0.5f, Ink(t), M(new Color(180, 60, 60, 255), t), M(new Color(130, 30, 40, 255), t));
        Paint.OutlinedEllipse(dome.At(0.5f, 0.02f), dome.Width * 0.07f, dome.Height * 0.12f, o * 0.5f, Ink(t), M(Palette.RubyLight, t), M(Palette.Ruby, t));
    }

    /// <summary>Satay: one grilled skewer where the picture is tall (the skewer plate), three with a peanut sauce dip where it is wide.</summary>
    private static void Satay(EColor t, ScreenRect r)
    {
        var o = Outline(r);
        // The shape of the rectangle chooses the picture. At 100 by 150 the height exceeds 140 and
        // gives the single skewer; at 100 by 140 it does not, and three are drawn.
        if (r.Height > r.Width * 1.4f)
        {
            Skewer(t, r.At(0.5f, 0.98f), r.At(0.5f, 0.02f), r.Width * 0.42f, o);
            return;
        }

        var sauce = r.Part(0.6f, 0.35f, 0.38f, 0.6f);
        Bowl(t, sauce, Palette.White, PorcelainShade, Peanut, new Color(226, 160, 80, 255));
        for (var i = 0; i < 3; i++)
        {
            // Tops are 0.14 apart and bottoms 0.12, so the skewers fan out slightly upwards.
            // Thickness comes from the height here but from the width in the single view.
            Skewer(t, r.At(0.08f + (i * 0.12f), 0.95f), r.At(0.32f + (i * 0.14f), 0.08f), r.Height * 0.17f, o);
        }
    }

    private static void Skewer(EColor t, Vector2 bottom, Vector2 top, float width, float o)
    {
        Paint.Line(bottom, top, Math.Max(1f, o * 0.9f), M(new Color(214, 176, 120, 255), t));
        for (var k = 0; k < 4; k++)
        {
            // Pieces sit at 0.30, 0.47, 0.64 and 0.81 of the way up, leaving the lowest part bare
            // as a handle. Interpolating along the stick works for any slant, while the ellipses
            // themselves stay level.
            var at = Vector2.Lerp(bottom, top, 0.3f + (k * 0.17f));
            Paint.OutlinedEllipse(at, width * 0.5f, width * 0.42f, o * 0.8f, Ink(t), M(new Color(206, 120, 60, 255), t), M(Grilled, t));
            Paint.Line(at - new Vector2(width * 0.3f, 0f), at + new Vector2(width * 0.3f, -width * 0.1f), o * 0.6f, M(new Color(90, 40, 20, 200), t));
        }
    }
}
