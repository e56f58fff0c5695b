/*
 * Paints one restaurant's pictures from code: the room, the counter, the oven and its bread, the
 * drinks, the toppings and the finished dishes. Register is the way in; it files drawing callbacks
 * in an ArtRegistry under string keys, and a callback later receives a draw command, a screen
 * rectangle and a time. Positions and sizes are fractions of that rectangle, so a picture scales
 * with it, and shapes are painted back to front, which makes the order of the calls part of the
 * drawing. The class holds fixed colours and no changing state; what varies comes in with the
 * tint, the animation name, the level and the time. Flatbread, Bowl, Steam and similar helpers are
 * reached through the static import of RestaurantArtKit.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.RestaurantArtKit;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Tandoor House: a saffron wall with arched niches and brass lamps, a carved wooden counter with a brass
/// rail, the clay tandoor with its fire and the naan that shows its state (pale dough on the wall of the oven,
/// golden and blistered, charred), the dough tray, the garlic butter, paneer and coriander dishes, the lassi
/// urn and its glass, and every dish: naan with its toppings, curry with and without coriander, mango lassi
/// and masala chai in a clay cup.
/// </summary>
internal sealed class Restaurant11Art : IArtSet
{
    /// <summary>
    /// Many of these colours work in pairs as the two ends of a gradient, such as TerracottaLight
    /// and TerracottaDark on both the oven and the tea cup. Several pictures share them, so a
    /// change to Naan recolours the ready bread in the oven and the naan dishes together.
    /// </summary>
    private static readonly Color Saffron = new(252, 196, 110, 255);
    private static readonly Color SaffronDeep = new(236, 150, 70, 255);
    private static readonly Color Terracotta = new(196, 96, 56, 255);
    private static readonly Color TerracottaDark = new(146, 64, 36, 255);
    private static readonly Color TerracottaLight = new(226, 136, 90, 255);
    private static readonly Color Brass = new(230, 180, 70, 255);
    private static readonly Color BrassDark = new(170, 120, 30, 255);
    private static readonly Color Teak = new(124, 66, 36, 255);
    private static readonly Color TeakDark = new(84, 42, 22, 255);
    private static readonly Color Dough = new(250, 240, 214, 255);
    private static readonly Color DoughLight = new(255, 250, 234, 255);
    private static readonly Color Naan = new(240, 190, 110, 255);
    private static readonly Color NaanLight = new(255, 226, 160, 255);
    private static readonly Color NaanSpots = new(150, 90, 40, 255);
    private static readonly Color Butter = new(255, 226, 110, 255);
    private static readonly Color ButterLight = new(255, 246, 190, 255);
    private static readonly Color Garlic = new(250, 246, 230, 255);
    private static readonly Color Paneer = new(255, 252, 240, 255);
    private static readonly Color PaneerShade = new(236, 220, 190, 255);
    private static readonly Color Coriander = new(70, 170, 60, 255);
    private static readonly Color CorianderLight = new(130, 210, 90, 255);
    private static readonly Color Curry = new(220, 90, 40, 255);
    private static readonly Color CurryLight = new(250, 140, 60, 255);
    private static readonly Color Mango = new(255, 180, 40, 255);
    private static readonly Color MangoDark = new(236, 140, 20, 255);
    private static readonly Color Chai = new(200, 140, 90, 255);
    private static readonly Color ChaiLight = new(226, 180, 130, 255);

    /// <summary>
    /// Rejects a null registry before anything is added. Pictures with upgrade levels get three
    /// keys ending in 1, 2 and 3; the rest get a single key. Callbacks that name the time argument
    /// with an underscore ignore it and so hold still, while the curry, the tea and the oven pass
    /// it on to move.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant11.backdrop", DrawBackdrop);
        registry.Add("restaurant11.counter", DrawCounter);
        registry.Add("machine.tandoor.food", DrawNaanInOven);
        registry.Add("machine.lassi", (in DrawCommand c, ScreenRect r, float _) => Urn(c.Tint, r, new Color(250, 246, 236, 255), new Color(214, 206, 190, 255), Mango));
        registry.Add("machine.lassi.drink", (in DrawCommand c, ScreenRect r, float _) => UrnGlass(c, r, Mango, MangoDark, new Color(255, 246, 220, 255), straw: true));
        for (var level = 1; level <= 3; level++)
        {
            // A for loop has one variable for the whole loop, and the lambdas below run after it
            // has ended. Capturing level itself would show them 4 at all three keys; a copy
            // declared inside the body is new in each round and keeps 1, 2 or 3.
            var l = level;
            // The invariant culture keeps the key suffix a plain digit whatever the machine's
            // regional settings are.
            var n = level.ToString(CultureInfo.InvariantCulture);
            registry.Add("machine.tandoor." + n, (in DrawCommand c, ScreenRect r, float time) => Tandoor(c.Tint, r, l, time));
            // The dough tray is passed one more than the level, so levels 1, 2 and 3 pass 2, 3 and
            // 4.
            registry.Add("tray.naan." + n, (in DrawCommand c, ScreenRect r, float _) => DoughBalls(c.Tint, r, l + 1, Dough, DoughLight));
            registry.Add("topping.garlicbutter." + n, (in DrawCommand c, ScreenRect r, float _) => ToppingDish(c.Tint, r, l, Topping.GarlicButter));
            registry.Add("topping.paneer." + n, (in DrawCommand c, ScreenRect r, float _) => ToppingDish(c.Tint, r, l, Topping.Paneer));
            registry.Add("topping.coriander." + n, (in DrawCommand c, ScreenRect r, float _) => ToppingDish(c.Tint, r, l, Topping.Coriander));
        }

        registry.Add("dish.10100", (in DrawCommand c, ScreenRect r, float _) => NaanDish(c.Tint, r, garlic: false, paneer: false));
        registry.Add("dish.10121", (in DrawCommand c, ScreenRect r, float _) => NaanDish(c.Tint, r, garlic: true, paneer: false));
        registry.Add("dish.10142", (in DrawCommand c, ScreenRect r, float _) => NaanDish(c.Tint, r, garlic: false, paneer: true));
        registry.Add("dish.10163", (in DrawCommand c, ScreenRect r, float _) => NaanDish(c.Tint, r, garlic: true, paneer: true));
        registry.Add("dish.10200", (in DrawCommand c, ScreenRect r, float time) => CurryDish(c.Tint, r, coriander: false, time));
        registry.Add("dish.10284", (in DrawCommand c, ScreenRect r, float time) => CurryDish(c.Tint, r, coriander: true, time));
        registry.Add("dish.10300", (in DrawCommand c, ScreenRect r, float _) => TallGlass(c.Tint, r, Mango, MangoDark, new Color(255, 246, 220, 255), straw: true));
        registry.Add("dish.10400", (in DrawCommand c, ScreenRect r, float time) => ChaiCup(c.Tint, r, time));
    }

    private enum Topping
    {
        GarlicButter,
        Paneer,
        Coriander,
    }

    // ---- the room ----

    /// <summary>A warm saffron wall with three arched niches holding pots, hanging brass lamps and a patterned border.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        // The room is built in layers: wall, niches, lamps, a glow over them, and then the bands
        // of the lower half. The glow is centred at 0.35 of the height and reaches 0.32 further
        // down, to 0.67; the border and the lower bands start at 0.52 and are painted later, so
        // they cut it off cleanly.
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(Saffron, t), M(SaffronDeep, t));
        var thin = Math.Max(1.5f, r.Height * 0.005f);
        for (var i = 0; i < 3; i++)
        {
            // The niches start at 0.14, 0.43 and 0.72 of the width and are 0.14 wide, which leaves
            // gaps between them where the lamps hang.
            Niche(t, r.Part(0.14f + (i * 0.29f), 0.14f, 0.14f, 0.34f), thin);
        }

        for (var i = 0; i < 4; i++)
        {
            // Lamps hang from the top edge at 0.07, 0.36, 0.65 and 0.94 of the width, in the gaps
            // beside the niches. The index goes in as the phase, so that they do not swing in
            // step.
            Lamp(t, r.At(0.07f + (i * 0.29f), 0.0f), r.Height * 0.05f, time, i);
        }

        Paint.RadialEllipse(r.At(0.5f, 0.35f), r.Width * 0.45f, r.Height * 0.32f, M(new Color(255, 240, 200, 90), t), M(new Color(255, 240, 200, 0), t));

        // A painted border of diamonds and dots under the niches.
        var border = r.Part(0f, 0.52f, 1f, 0.06f);
        Paint.Box(border, 0f, M(TerracottaDark, t));
        var count = 30;
        for (var i = 0; i < count; i++)
        {
            var c = border.At((i + 0.5f) / count, 0.5f);
            var s = border.Height * 0.32f;
            Paint.Quad(c + new Vector2(0f, -s), c + new Vector2(s, 0f), c + new Vector2(0f, s), c + new Vector2(-s, 0f), M(Brass, t), M(Brass, t), M(BrassDark, t), M(Brass, t));
            // Dots sit at i / 30 and diamonds at (i + 0.5) / 30, so the two alternate along the
            // band. The cast to float matters: in whole numbers i / count is 0 for i below 30, and
            // the dots would pile up at the left edge.
            Paint.Ellipse(border.At((float)i / count, 0.5f), s * 0.25f, s * 0.25f, M(Palette.Cream, t));
        }

        // The two lower bands cover 0.58 to 0.76 and 0.76 to 1 of the height, so they meet the
        // border above and each other without a gap. Moving one edge means moving its neighbour as
        // well.
        Paint.GradientBox(r.Part(0f, 0.58f, 1f, 0.18f), 0f, M(TerracottaLight, t), M(Terracotta, t));
        Paint.GradientBox(r.Part(0f, 0.76f, 1f, 0.24f), 0f, M(new Color(150, 80, 50, 255), t), M(new Color(116, 60, 36, 255), t));
    }

    /// <summary>
    /// Draws an arch as a dome on top of a box, first in a dark frame colour and then smaller in
    /// the lit clay colours, so that a rim of the dark one stays visible. The frame runs from -0.06
    /// to 1.06 of the given width, which means the niche sticks out a little beyond its rectangle.
    /// </summary>
    private static void Niche(EColor t, ScreenRect r, float thin)
    {
        var arch = r.At(0.5f, 0.32f);
        Paint.Dome(arch, r.Width * 0.56f, r.Height * 0.36f, M(TerracottaDark, t), M(TerracottaDark, t));
        // The box starts one pixel above the foot of the dome so that no seam shows between them.
        // Its width of 1.12 is twice the dome's 0.56 and must follow it when either changes.
        Paint.Box(new ScreenRect(r.X - (r.Width * 0.06f), arch.Y - 1f, r.Width * 1.12f, r.Height * 0.7f, r.Scale), 0f, M(TerracottaDark, t));
        Paint.Dome(arch, r.Width * 0.48f, r.Height * 0.3f, M(new Color(140, 60, 40, 255), t), M(new Color(170, 80, 50, 255), t));
        Paint.GradientBox(new ScreenRect(r.X + (r.Width * 0.02f), arch.Y - 1f, r.Width * 0.96f, r.Height * 0.64f, r.Scale), 0f, M(new Color(170, 80, 50, 255), t), M(new Color(126, 54, 34, 255), t));
        // The pot's centre is at 0.78 and its half height is 0.14, so its foot is at 0.92, just
        // where the cream shelf begins.
        var pot = r.At(0.5f, 0.78f);
        Paint.OutlinedEllipse(pot, r.Width * 0.26f, r.Height * 0.14f, thin, M(Palette.Ink, t), M(Brass, t), M(BrassDark, t));
        Paint.Box(new ScreenRect(pot.X - (r.Width * 0.12f), pot.Y - (r.Height * 0.2f), r.Width * 0.24f, r.Height * 0.08f, r.Scale), thin, M(BrassDark, t));
        Paint.Box(new ScreenRect(r.X, r.Y + (r.Height * 0.92f), r.Width, r.Height * 0.05f, r.Scale), 0f, M(Palette.Cream, t));
    }

    /// <summary>
    /// Hangs one lamp from its mount point. The sway moves the lamp sideways by up to a tenth of
    /// its size while the mount stays put, so the cord tilts with it; phase shifts the swing of one
    /// lamp against another.
    /// </summary>
    private static void Lamp(EColor t, Vector2 mount, float size, float time, int phase)
    {
        var sway = MathF.Sin((time * 1.1f) + phase) * size * 0.1f;
        var at = mount + new Vector2(sway, size * 2.6f);
        // The cord ends 0.6 of the size above the lamp's centre. That is the top of the shade,
        // whose foot is 0.3 below the centre and whose height is 0.9. The glow comes next and the
        // shade after it, so the brass is not washed out by its own light.
        Paint.Line(mount, at - new Vector2(0f, size * 0.6f), Math.Max(1f, size * 0.06f), M(Palette.Ink, t));
        Paint.RadialEllipse(at + new Vector2(0f, size * 0.4f), size * 2f, size * 2f, M(new Color(255, 220, 130, 100), t), M(new Color(255, 220, 130, 0), t));
        Paint.Dome(at + new Vector2(0f, size * 0.3f), size * 0.8f, size * 0.9f, M(Brass, t), M(BrassDark, t));
        Paint.Ellipse(at + new Vector2(0f, size * 0.35f), size * 0.8f, size * 0.2f, M(BrassDark, t));
        Paint.Ellipse(at + new Vector2(0f, size * 0.5f), size * 0.3f, size * 0.2f, M(new Color(255, 240, 180, 255), t));
    }

    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Counter(t, r, BrassDark, Brass, Teak, TeakDark, 8);
        // The with expression makes a changed copy of the colour, so Brass itself stays opaque for
        // the other pictures.
        var line = M(Brass with { A = 150 }, t);
        for (var i = 0; i < 8; i++)
        {
            // One panel is an eighth of the width, 0.125. The lozenge starts 0.015 in and is 0.095
            // wide, which leaves 0.015 on its other side as well and keeps it centred.
            var panel = r.Part((i / 8f) + 0.015f, 0.2f, 0.095f, 0.7f);
            Paint.PolygonOutline(panel, [new(0.5f, 0f), new(1f, 0.5f), new(0.5f, 1f), new(0f, 0.5f)], Math.Max(1f, r.Height * 0.008f), line);
        }
    }

    // ---- the tandoor and its naan ----

    /// <summary>A barrel of clay with the fire glowing in its mouth; its bands show the upgrade (plain, blue tiles, brass).</summary>
    private static void Tandoor(EColor t, ScreenRect area, int level, float time)
    {
        // The outline is made by painting the barrel in ink and then the same shape again, inset
        // by the line width, in clay. Both polygons must keep the same corner list, or the line
        // becomes uneven.
        var o = Outline(area);
        var r = area.Part(0.1f, 0.22f, 0.8f, 0.74f);
        Paint.SoftShadow(r, r.Width * 0.2f, o * 2f, M(Palette.Shadow, t));
        Paint.Polygon(r, [new(0.08f, 0f), new(0.92f, 0f), new(1f, 0.5f), new(0.94f, 1f), new(0.06f, 1f), new(0f, 0.5f)], Ink(t), Ink(t));
        Paint.Polygon(r.Inset(o), [new(0.08f, 0f), new(0.92f, 0f), new(1f, 0.5f), new(0.94f, 1f), new(0.06f, 1f), new(0f, 0.5f)], M(TerracottaLight, t), M(TerracottaDark, t));
        // Level 2 gives a blue band and level 3 a brass one; level 1 and other values fall back to
        // terracotta. The cream dots below appear from level 2 on.
        var band = level switch { 2 => Palette.Sky, 3 => Brass, _ => Terracotta };
        Paint.OutlinedBox(r.Part(0.02f, 0.55f, 0.96f, 0.12f), o, o * 0.7f, Ink(t), M(Paint.Shade(band, 1.15f), t), M(band, t));
        if (level >= 2)
        {
            for (var i = 0; i < 6; i++)
            {
                // Six dots from 0.12 to 0.88 of the width, so the row is centred, on the middle
                // line of the band: 0.55 plus half of 0.12 is 0.61.
                Paint.Ellipse(r.At(0.12f + (i * 0.152f), 0.61f), r.Width * 0.025f, r.Width * 0.025f, M(Palette.Cream, t));
            }
        }

        // The mouth with the fire inside.
        var mouth = r.At(0.5f, 0.04f);
        Paint.OutlinedEllipse(mouth, r.Width * 0.46f, r.Height * 0.1f, o, Ink(t), M(TerracottaDark, t), M(Terracotta, t));
        // Flicker runs from 0.2 to 1. The fire in the mouth then has an alpha of 186 to 250 and
        // the lower opening one of 28 to 140, both within the 255 a colour channel can hold. Check
        // that limit when changing the factors.
        var flicker = 0.6f + (0.4f * MathF.Sin(time * 11f));
        Paint.Ellipse(mouth, r.Width * 0.36f, r.Height * 0.06f, M(new Color(60, 20, 10, 255), t));
        Paint.RadialEllipse(mouth, r.Width * 0.32f, r.Height * 0.05f, M(new Color(255, 200, 80, (int)(170 + (80 * flicker))), t), M(new Color(230, 80, 20, 0), t));
        Paint.Ellipse(r.At(0.5f, 0.84f), r.Width * 0.12f, r.Height * 0.07f, M(new Color(60, 20, 10, 255), t));
        Paint.RadialEllipse(r.At(0.5f, 0.84f), r.Width * 0.1f, r.Height * 0.06f, M(new Color(255, 160, 60, (int)(140 * flicker)), t), M(new Color(255, 100, 30, 0), t));
    }

    /// <summary>The naan over the oven's mouth: pale dough slapped on the heat, golden and blistered when ready, black when burned.</summary>
    private static void DrawNaanInOven(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var c = r.At(0.5f, 0.62f);
        // The animation name picks the state: lv1 is baking, lv2 ready and lv3 burned. Other
        // names, and null, match no case and leave the oven's mouth without bread. The three
        // states share the same bread size, so it does not jump when the state changes.
        switch (cmd.Animation)
        {
            case "lv1":
                Heat(r, time, t);
                Flatbread(t, c, r.Width * 0.36f, r.Height * 0.24f, o, Dough, DoughLight, new Color(236, 220, 190, 255), teardrop: true);
                break;
            case "lv2":
                // The absolute sine makes the bread hop upward from its resting place and never
                // sink below it, by at most 5% of the height. It uses AnimationTime, so the hop
                // starts from rest when that is 0.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                Flatbread(t, c - new Vector2(0f, bob), r.Width * 0.36f, r.Height * 0.24f, o, Naan, NaanLight, NaanSpots, teardrop: true);
                Sparkles(r, time, t);
                break;
            case "lv3":
                Flatbread(t, c, r.Width * 0.36f, r.Height * 0.24f, o, Burnt, BurntLight, new Color(30, 22, 18, 255), teardrop: true);
                Smoke(r, time, t);
                break;
        }
    }

    // ---- toppings ----

    private static void ToppingDish(EColor t, ScreenRect r, int level, Topping topping)
    {
        var o = Outline(r);
        // The rim shows the level and the porcelain well the contents. The well is painted over
        // the rim and the topping over the well, which is why the switch comes last.
        var rim = LevelColor(level);
        Paint.OutlinedEllipse(r.At(0.5f, 0.6f), r.Width * 0.44f, r.Height * 0.32f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        Paint.GradientEllipse(r.At(0.5f, 0.58f), r.Width * 0.34f, r.Height * 0.22f, M(PorcelainShade, t), M(Porcelain, t));
        var c = r.At(0.5f, 0.5f);
        switch (topping)
        {
            case Topping.GarlicButter:
                var pat = new ScreenRect(c.X - (r.Width * 0.18f), c.Y - (r.Height * 0.16f), r.Width * 0.36f, r.Height * 0.3f, r.Scale);
                Paint.OutlinedBox(pat, o * 1.5f, o, Ink(t), M(ButterLight, t), M(Butter, t));
                GarlicClove(t, c + new Vector2(-r.Width * 0.2f, r.Height * 0.12f), r.Width * 0.08f, o);
                GarlicClove(t, c + new Vector2(r.Width * 0.22f, r.Height * 0.1f), r.Width * 0.08f, o);
                break;
            case Topping.Paneer:
                PaneerCubes(t, c, r.Width * 0.1f, o);
                break;
            // Coriander is handled by the default branch, so a new Topping value without its own
            // case would be drawn as leaves.
            default:
                Leaves(t, c, r.Width * 0.12f, o);
                break;
        }
    }

    private static void GarlicClove(EColor t, Vector2 c, float size, float o)
    {
        Paint.OutlinedEllipse(c, size, size * 1.1f, o * 0.7f, Ink(t), M(Palette.White, t), M(Garlic, t));
        // The stalk leans to the right, because subtracting the negative x adds it: with a size of
        // 10 it runs from (0, -10) to (2, -15), measured from the clove's centre.
        Paint.Line(c - new Vector2(0f, size), c - new Vector2(-size * 0.2f, size * 1.5f), o * 0.6f, M(new Color(200, 180, 140, 255), t));
    }

    /// <summary>
    /// Offsets are in units of the cube size, so one number scales the whole heap. The two front
    /// cubes come last in the list and overlap the ones behind. The heap reaches from 0.7 sizes
    /// above the given point to 1.45 below it, so it hangs lower than that point.
    /// </summary>
    private static void PaneerCubes(EColor t, Vector2 c, float size, float o)
    {
        ReadOnlySpan<Vector2> at = [new(-1.1f, 0.2f), new(0f, -0.2f), new(1.1f, 0.25f), new(-0.5f, 0.9f), new(0.6f, 0.95f)];
        foreach (var a in at)
        {
            var p = c + (a * size);
            var cube = new ScreenRect(p.X - (size * 0.5f), p.Y - (size * 0.5f), size, size, 1f);
            Paint.OutlinedBox(cube, o * 0.5f, o * 0.7f, Ink(t), M(Paneer, t), M(PaneerShade, t));
            Paint.Box(cube.Part(0.1f, 0.1f, 0.8f, 0.25f), o * 0.3f, M(new Color(240, 170, 90, 170), t));
        }
    }

    /// <summary>
    /// Scatters five leaves around a point, with offsets in units of the leaf size, for both the
    /// topping dish and the curry. The vein runs 0.4 sizes to either side inside a leaf of half
    /// width 0.6, so it does not poke out.
    /// </summary>
    private static void Leaves(EColor t, Vector2 c, float size, float o)
    {
        ReadOnlySpan<Vector2> at = [new(-1f, 0.3f), new(0f, -0.3f), new(1f, 0.3f), new(-0.4f, 0.8f), new(0.5f, 0.85f)];
        foreach (var a in at)
        {
            var p = c + (a * size);
            Paint.OutlinedEllipse(p, size * 0.6f, size * 0.45f, o * 0.6f, M(new Color(40, 110, 40, 255), t), M(CorianderLight, t), M(Coriander, t));
            Paint.Line(p - new Vector2(size * 0.4f, 0f), p + new Vector2(size * 0.4f, 0f), o * 0.4f, M(new Color(40, 110, 40, 200), t));
        }
    }

    // ---- dishes ----

    /// <summary>A golden teardrop naan; garlic naan glistens with butter and garlic, paneer naan carries white cubes.</summary>
    private static void NaanDish(EColor t, ScreenRect area, bool garlic, bool paneer)
    {
        var r = area.Part(0.04f, 0.1f, 0.92f, 0.86f);
        var o = Outline(r);
        var c = r.At(0.5f, 0.56f);
        Flatbread(t, c, r.Width * 0.44f, r.Height * 0.36f, o, Naan, NaanLight, NaanSpots, teardrop: true);
        // The two flags are independent, and the dish with both draws both. The butter goes
        // straight onto the bread, garlic and herbs on the butter, and the paneer last so that it
        // lies on top.
        if (garlic)
        {
            Paint.Ellipse(c - new Vector2(r.Width * 0.06f, r.Height * 0.05f), r.Width * 0.28f, r.Height * 0.2f, M(new Color(255, 236, 120, 150), t));
            GarlicClove(t, c + new Vector2(-r.Width * 0.2f, -r.Height * 0.04f), r.Width * 0.05f, o * 0.8f);
            GarlicClove(t, c + new Vector2(r.Width * 0.14f, r.Height * 0.08f), r.Width * 0.05f, o * 0.8f);
            for (var i = 0; i < 4; i++)
            {
                // For i from 0 to 3 the specks stand at -0.15, -0.05, 0.05 and 0.15 of the width
                // from the centre, while i % 2 puts them in turn 0.1 of the height above and below
                // it, a zigzag.
                Paint.Ellipse(c + new Vector2((i - 1.5f) * r.Width * 0.1f, ((i % 2) - 0.5f) * r.Height * 0.2f), r.Width * 0.02f, r.Width * 0.015f, M(Coriander, t));
            }
        }

        if (paneer)
        {
            PaneerCubes(t, c + new Vector2(r.Width * 0.02f, -r.Height * 0.08f), r.Width * 0.07f, o * 0.8f);
        }
    }

    /// <summary>A copper bowl of red-orange curry with chunks and a swirl of cream; coriander leaves on top when ordered.</summary>
    private static void CurryDish(EColor t, ScreenRect area, bool coriander, float time)
    {
        // Bowl paints the dish and returns the rectangle of its contents; cream, chunks and leaves
        // are placed in that one. The line width is taken from the whole area instead, so that the
        // pieces match the rest of the picture.
        var inside = Bowl(t, area, Brass, BrassDark, Curry, CurryLight);
        var o = Outline(area);
        Paint.Arc(inside.At(0.5f, 0.1f), inside.Width * 0.18f, 190f, 350f, o * 0.9f, M(new Color(255, 240, 220, 220), t));
        Paint.OutlinedBox(new ScreenRect(inside.X + (inside.Width * 0.18f), inside.Y - (inside.Height * 0.02f), inside.Width * 0.12f, inside.Height * 0.12f, inside.Scale), o * 0.5f, o * 0.6f, Ink(t), M(Paneer, t), M(PaneerShade, t));
        Paint.OutlinedBox(new ScreenRect(inside.X + (inside.Width * 0.7f), inside.Y + (inside.Height * 0.02f), inside.Width * 0.11f, inside.Height * 0.11f, inside.Scale), o * 0.5f, o * 0.6f, Ink(t), M(new Color(200, 110, 70, 255), t), M(new Color(150, 70, 40, 255), t));
        if (coriander)
        {
            Leaves(t, inside.At(0.5f, 0.04f), inside.Width * 0.09f, o * 0.8f);
        }

        // Steam starts slightly above the surface and is drawn last, so it passes in front of the
        // leaves.
        Steam(inside.At(0.5f, -0.1f), area.Width * 0.07f, area.Height * 0.3f, time, t);
    }

    /// <summary>A clay kulhad of milky spiced tea with a cardamom pod beside it, steaming.</summary>
    private static void ChaiCup(EColor t, ScreenRect area, float time)
    {
        var r = area.Part(0.2f, 0.32f, 0.6f, 0.6f);
        var o = Outline(area);
        Paint.Polygon(r, [new(0f, 0f), new(1f, 0f), new(0.8f, 1f), new(0.2f, 1f)], Ink(t), Ink(t));
        Paint.Polygon(r.Inset(o), [new(0f, 0f), new(1f, 0f), new(0.8f, 1f), new(0.2f, 1f)], M(TerracottaLight, t), M(TerracottaDark, t));
        // The cup narrows by 0.2 of its width on either side from top to foot, so at 0.3 of the
        // height its wall stands at 0.06. Starting the band at 0.08 keeps it just inside the clay.
        Paint.Line(r.At(0.08f, 0.3f), r.At(0.92f, 0.3f), o * 0.7f, M(TerracottaDark, t));
        // The tea is as wide as the cup's mouth and is painted over the straight top edge of the
        // polygon, which makes the opening look round.
        Paint.OutlinedEllipse(r.At(0.5f, 0.03f), r.Width * 0.5f, r.Height * 0.12f, o * 0.7f, Ink(t), M(ChaiLight, t), M(Chai, t));
        Paint.Ellipse(r.At(0.38f, 0.0f), r.Width * 0.12f, r.Height * 0.04f, M(new Color(255, 240, 220, 170), t));
        Paint.OutlinedEllipse(area.At(0.86f, 0.86f), area.Width * 0.07f, area.Height * 0.04f, o * 0.6f, Ink(t), M(Palette.LeafLight, t), M(Palette.LeafDark, t));
        Steam(r.At(0.5f, -0.08f), area.Width * 0.08f, area.Height * 0.3f, time, t);
    }
}
