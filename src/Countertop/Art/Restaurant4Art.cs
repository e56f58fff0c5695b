/*
 * Paints everything for one restaurant scene by handing an art registry a drawing delegate for
 * each string key. Register is the entry point: methods such as DrawBackdrop receive the whole
 * draw command, while lambdas unpack the tint and fix a level or the ordered extras before calling
 * a painter. Painters work in fractions of the rectangle they are given, so a picture scales with
 * it, and they layer from back to front, which makes statement order part of the result. The only
 * shared state is the read-only palette; motion comes from the time value or the command's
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
/// The Seafood Shack: a plank wall in sea blue with portholes onto the waves, a fishing net and a life ring,
/// a weathered counter edged with rope, the lobster tray, the lemon butter, garlic and tartar trays, the orange
/// juicer (squeezing while it works) with its glasses, the newspaper-lined fish baskets, and every dish: boiled
/// lobster with its butter cup and garlic where ordered, orange juice, and fish and chips with or without tartar.
/// </summary>
internal sealed class Restaurant4Art : IArtSet
{
    /// <summary>
    /// Base colours before tinting. Painters pass them through M with the command's tint, or hand
    /// them together with the tint to a shared helper such as Counter, so a colour drawn straight
    /// from here would ignore the tint.
    /// </summary>
    private static readonly Color Sea = new(70, 160, 200, 255);
    private static readonly Color SeaDark = new(40, 110, 160, 255);
    private static readonly Color Plank = new(120, 182, 206, 255);
    private static readonly Color PlankDark = new(86, 148, 176, 255);
    private static readonly Color Driftwood = new(196, 170, 130, 255);
    private static readonly Color DriftwoodDark = new(150, 122, 88, 255);
    private static readonly Color Rope = new(222, 196, 140, 255);
    private static readonly Color RawLobster = new(70, 96, 130, 255);
    private static readonly Color RawLobsterLight = new(110, 140, 176, 255);
    private static readonly Color Lobster = new(226, 62, 44, 255);
    private static readonly Color LobsterLight = new(250, 120, 90, 255);
    private static readonly Color Butter = new(255, 222, 100, 255);
    private static readonly Color ButterLight = new(255, 242, 170, 255);
    private static readonly Color Lemon = new(255, 226, 50, 255);
    private static readonly Color LemonDark = new(220, 180, 20, 255);
    private static readonly Color Garlic = new(250, 244, 230, 255);
    /// <summary>
    /// Also outlines the tartar sauce on the tray dish and on the fish plate, so changing it for
    /// the garlic shifts those edges too.
    /// </summary>
    private static readonly Color GarlicShade = new(220, 206, 186, 255);
    private static readonly Color Parsley = new(80, 170, 60, 255);
    private static readonly Color Orange = new(255, 150, 30, 255);
    private static readonly Color OrangeDark = new(222, 110, 20, 255);
    private static readonly Color OrangeLight = new(255, 200, 100, 255);
    private static readonly Color Batter = new(232, 168, 70, 255);
    private static readonly Color BatterLight = new(252, 206, 110, 255);
    private static readonly Color Chips = new(255, 216, 110, 255);
    private static readonly Color ChipsDark = new(226, 170, 60, 255);
    private static readonly Color Tartar = new(250, 248, 236, 255);
    private static readonly Color Newspaper = new(236, 232, 220, 255);

    /// <summary>
    /// A null registry throws before anything is added. The delegates capture nothing beyond a
    /// level, so one registration serves any number of draws.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant4.backdrop", DrawBackdrop);
        registry.Add("restaurant4.counter", DrawCounter);
        registry.Add("restaurant4.juicer", DrawJuicer);
        registry.Add("restaurant4.glass", (in DrawCommand c, ScreenRect r, float _) => EmptyGlass(c.Tint, r));
        for (var level = 1; level <= 3; level++)
        {
            // A for loop has one variable for all its passes, so lambdas capturing level itself
            // would see its final value, 4, when they run later. The copy gives each pass its own
            // 1, 2 or 3.
            var l = level;
            var n = level.ToString(CultureInfo.InvariantCulture);
            registry.Add("restaurant4.tray.lobster." + n, (in DrawCommand c, ScreenRect r, float _) => RawLobsters(c.Tint, r, l));
            registry.Add("restaurant4.topping.lemonbutter." + n, (in DrawCommand c, ScreenRect r, float _) => LemonButterDish(c.Tint, r, l));
            registry.Add("restaurant4.topping.garlic." + n, (in DrawCommand c, ScreenRect r, float _) => GarlicDish(c.Tint, r, l));
            registry.Add("restaurant4.topping.tartar." + n, (in DrawCommand c, ScreenRect r, float _) => TartarDish(c.Tint, r, l));
            registry.Add("restaurant4.basket." + n, (in DrawCommand c, ScreenRect r, float _) => FishBasket(c.Tint, r, l));
        }

        // Butter adds 15 to 7100, garlic adds 30, and both give 7145. The flags are written by
        // hand beside each key, so key and flags must be changed together.
        registry.Add("dish.7100", (in DrawCommand c, ScreenRect r, float _) => LobsterPlate(c.Tint, r, butter: false, garlic: false));
        registry.Add("dish.7115", (in DrawCommand c, ScreenRect r, float _) => LobsterPlate(c.Tint, r, butter: true, garlic: false));
        registry.Add("dish.7130", (in DrawCommand c, ScreenRect r, float _) => LobsterPlate(c.Tint, r, butter: false, garlic: true));
        registry.Add("dish.7145", (in DrawCommand c, ScreenRect r, float _) => LobsterPlate(c.Tint, r, butter: true, garlic: true));
        registry.Add("dish.7200", (in DrawCommand c, ScreenRect r, float _) => OrangeJuice(c.Tint, r));
        registry.Add("dish.7300", (in DrawCommand c, ScreenRect r, float _) => FishAndChips(c.Tint, r, tartar: false));
        registry.Add("dish.7352", (in DrawCommand c, ScreenRect r, float _) => FishAndChips(c.Tint, r, tartar: true));
    }

    // ---- the room ----

    /// <summary>Sea-blue planks with portholes onto rolling waves, a net hung in a corner and a red-and-white life ring.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // One stroke width for the whole wall: half a percent of the height, so 1000 gives 5, with
        // a floor of 1.5 that takes over below a height of 300.
        var thin = Math.Max(1.5f, r.Height * 0.005f);
        Paint.GradientBox(r, 0f, M(Plank, t), M(PlankDark, t));
        for (var i = 1; i < 18; i++)
        {
            var x = r.X + (r.Width * i / 18f);
            Paint.Line(new Vector2(x, r.Y), new Vector2(x, r.Bottom), thin, M(Paint.Shade(PlankDark, 0.85f), t) with { A = 140 });
        }

        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.35f, M(new Color(255, 255, 240, 90), t), M(new Color(255, 255, 240, 0), t));

        foreach (var fx in new[] { 0.1f, 0.9f })
        {
            var c = r.At(fx, 0.24f);
            var rad = r.Height * 0.1f;
            Paint.OutlinedEllipse(c, rad, rad, thin * 3f, M(new Color(200, 150, 60, 255), t), M(new Color(170, 220, 250, 255), t), M(new Color(150, 206, 240, 255), t));
            // The porthole's own x fraction shifts the phase, by 1 radian on the left and 9 on the
            // right, so the two do not rise together. The swing is 8% of the radius, and both
            // water boxes add the same offset to stay together.
            var wave = MathF.Sin(time * 1.5f + fx * 10f) * rad * 0.08f;
            Paint.Box(new ScreenRect(c.X - (rad * 0.8f), c.Y + (rad * 0.1f) + wave, rad * 1.6f, rad * 0.55f, r.Scale), rad * 0.2f, M(Sea, t));
            Paint.Box(new ScreenRect(c.X - (rad * 0.7f), c.Y + (rad * 0.45f) + wave, rad * 1.4f, rad * 0.3f, r.Scale), rad * 0.15f, M(SeaDark, t));
        }

        // A fishing net in the top corner and a life ring beside the sign.
        var net = r.Part(0.2f, 0.0f, 0.18f, 0.22f);
        // Seven strands run down and seven across. The outer downward strands lean in from x 0 to
        // 0.2 and from 1 to 0.8, and the cross strands shorten by 0.2 times their depth, which
        // keeps their ends on them. The 0.6 and the 0.2 must change together, since 0.6 is 1 - 2 ×
        // 0.2.
        for (var i = 0; i <= 6; i++)
        {
            Paint.Line(net.At(i / 6f, 0f), net.At(0.5f + ((i / 6f) - 0.5f) * 0.6f, 1f), thin, M(Rope, t) with { A = 200 });
            Paint.Line(net.At(0.2f * (i / 6f), i / 6f), net.At(1f - (0.2f * (i / 6f)), i / 6f), thin, M(Rope, t) with { A = 200 });
        }

        var ring = r.At(0.7f, 0.14f);
        var rr = r.Height * 0.065f;
        // Eight arcs of 45 degrees close the circle. The count has to be even for the colours to
        // alternate where the last piece meets the first.
        for (var i = 0; i < 8; i++)
        {
            Paint.Arc(ring, rr, i * 45f, (i + 1) * 45f, rr * 0.55f, M(i % 2 == 0 ? Palette.Tomato : Palette.White, t));
        }

        // Goes on last because the plank seams run to the bottom of the rectangle and have to be
        // covered here.
        Paint.GradientBox(r.Part(0f, 0.76f, 1f, 0.24f), 0f, M(Driftwood, t), M(DriftwoodDark, t));
    }

    /// <summary>Weathered planks with a rope along the worktop edge.</summary>
    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Counter(t, r, DriftwoodDark, Driftwood, new Color(60, 120, 150, 255), new Color(40, 90, 120, 255), 9);
        var y = r.Y + (r.Height * 0.1f);
        // Sets bead size and spacing together. The lower limit of 2 also keeps the loop's step at
        // 4.4 or more, so the loop still advances when the height is tiny or zero.
        var twist = Math.Max(2f, r.Height * 0.02f);
        // Beads are 2.4 twists wide but set 2.2 apart, so neighbours overlap and read as one rope.
        // A height of 200 gives a twist of 4: beads 9.6 wide every 8.8.
        for (var x = r.X; x < r.Right; x += twist * 2.2f)
        {
            Paint.Ellipse(new Vector2(x, y), twist * 1.2f, twist * 0.8f, M(Rope, t));
            Paint.Line(new Vector2(x - twist, y - (twist * 0.5f)), new Vector2(x + twist, y + (twist * 0.5f)), Math.Max(1f, twist * 0.3f), M(Paint.Shade(Rope, 0.75f), t));
        }
    }

    // ---- the juicer and its glasses ----

    /// <summary>An orange juicer skinned by its level: a basket of oranges on top, the press coming down and juice pouring while it works.</summary>
    private static void DrawJuicer(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        // Skin is compared as text; null, or any value but 2 or 3, falls back to level 1.
        var level = cmd.Skin switch { "2" => 2, "3" => 3, _ => 1 };
        var working = cmd.Animation == "lv2";
        var body = r.Part(0.18f, 0.3f, 0.64f, 0.62f);
        Paint.SoftShadow(body, body.Width * 0.2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(body, body.Width * 0.18f, o, Ink(t), M(Paint.Shade(level == 1 ? Orange : LevelColor(level), 1.1f), t), M(OrangeDark, t));
        Paint.OutlinedEllipse(body.At(0.5f, 0.45f), body.Width * 0.2f, body.Width * 0.2f, o * 0.8f, Ink(t), M(Palette.Paper, t), M(Palette.CreamShade, t));
        OrangeFruit(t, body.At(0.5f, 0.45f), body.Width * 0.13f, o * 0.6f);

        // The hopper of oranges and the press above it.
        var hopper = r.Part(0.2f, 0.12f, 0.6f, 0.2f);
        Paint.OutlinedBox(hopper, o, o, Ink(t), M(GlassTint, t), M(GlassTint, t));
        // The hopper holds level + 1 oranges. Dividing the 0.6 span by level puts the first at 0.2
        // and the last at 0.8, with 0.4 and 0.6 between them at level 3.
        for (var i = 0; i < 1 + level; i++)
        {
            OrangeFruit(t, hopper.At(0.2f + (i * 0.6f / Math.Max(1, level)), 0.5f), hopper.Height * 0.38f, o * 0.6f);
        }

        // The command's own animation time drives the stroke, so it starts raised when that time
        // is 0. The absolute sine allows only downward travel, up to 6% of the height: the lower
        // edge goes from 0.10 to 0.16, past the hopper's top at 0.12, and being drawn later it
        // shows in front.
        var press = working ? MathF.Abs(MathF.Sin(cmd.AnimationTime * 6f)) * r.Height * 0.06f : 0f;
        Paint.OutlinedBox(new ScreenRect(r.X + (r.Width * 0.34f), r.Y + press, r.Width * 0.32f, r.Height * 0.1f, r.Scale), o, o, Ink(t), M(Steel, t), M(SteelDark, t));
        var spout = body.At(0.5f, 0.92f);
        Paint.OutlinedBox(new ScreenRect(spout.X - (o * 2f), spout.Y - (o * 1.5f), o * 4f, o * 3f, r.Scale), o * 0.5f, o * 0.6f, Ink(t), M(Steel, t), M(SteelDark, t));
        // The juice leaves the spout at 0.3 + 0.92 × 0.62 ≈ 0.87 of the height and falls another
        // 0.1, so the splash is centred at about 0.97, still inside the rectangle.
        if (working)
        {
            Paint.Line(spout, spout + new Vector2(0f, r.Height * 0.1f), o * 1.4f, M(Orange, t));
            Paint.Ellipse(spout + new Vector2(0f, r.Height * 0.1f), o * 1.5f, o * 1.0f, M(OrangeLight, t));
        }
    }

    /// <summary>
    /// One radius serves both axes, which keeps the fruit round whatever the shape of the rectangle
    /// it sits in.
    /// </summary>
    private static void OrangeFruit(EColor t, Vector2 c, float radius, float o)
    {
        Paint.OutlinedEllipse(c, radius, radius, o, M(OrangeDark, t), M(OrangeLight, t), M(Orange, t));
        Paint.Ellipse(c + new Vector2(-radius * 0.3f, -radius * 0.3f), radius * 0.25f, radius * 0.18f, M(new Color(255, 255, 255, 150), t));
    }

    /// <summary>An empty glass on a coaster, waiting to be filled.</summary>
    private static void EmptyGlass(EColor t, ScreenRect area)
    {
        var o = Outline(area);
        Paint.Ellipse(area.At(0.5f, 0.75f), area.Width * 0.38f, area.Height * 0.2f, M(Paint.Shade(Driftwood, 0.9f), t));
        Paint.Ellipse(area.At(0.5f, 0.72f), area.Width * 0.2f, area.Height * 0.1f, M(GlassTint, t));
        // The glass shrunk by o at the sides but only half of o at top and bottom, which leaves a
        // rim that is thinner vertically, in keeping with the flattened view.
        Paint.Ellipse(area.At(0.5f, 0.72f), (area.Width * 0.2f) - o, (area.Height * 0.1f) - (o * 0.5f), M(new Color(255, 255, 255, 90), t));
    }

    // ---- trays and toppings ----

    private static void RawLobsters(EColor t, ScreenRect r, int level)
    {
        // Higher levels show more stock: 2, 3 or 4 lobsters. Their starting points split a 0.7
        // span, 0.06 and 0.41 at level 1, while each stays half the tray wide, so they crowd and
        // later ones overlap earlier ones.
        var count = level + 1;
        for (var i = 0; i < count; i++)
        {
            var s = r.Part(0.06f + (i * 0.7f / count), 0.12f + ((i % 2) * 0.1f), 0.5f, 0.72f);
            LobsterBody(t, s, RawLobster, RawLobsterLight);
        }
    }

    /// <summary>A lobster seen from above, head up: claws, a segmented body and a fanned tail.</summary>
    private static void LobsterBody(EColor t, ScreenRect r, Color main, Color light)
    {
        var o = Outline(r);
        var ink = Ink(t);

        // Claws on their arms, then the antennae.
        foreach (var side in new[] { -1f, 1f })
        {
            // Side is -1 for left and 1 for right, so the same code mirrors the limbs about x 0.5.
            // Limbs go first because the head drawn later must cover the shoulder ends.
            var shoulder = r.At(0.5f + (side * 0.12f), 0.34f);
            var claw = r.At(0.5f + (side * 0.3f), 0.14f);
            // The coloured line that follows is half as thick, which leaves an ink border of 0.6 o
            // on each side.
            Paint.Line(shoulder, claw, o * 2.4f, ink);
            Paint.Line(shoulder, claw, o * 1.2f, M(main, t));
            Paint.OutlinedEllipse(claw, r.Width * 0.13f, r.Height * 0.1f, o, ink, M(light, t), M(main, t));
            Paint.Line(claw - new Vector2(0f, r.Height * 0.06f), claw + new Vector2(side * r.Width * 0.04f, -r.Height * 0.14f), o, ink);
            Paint.Line(r.At(0.5f + (side * 0.04f), 0.26f), r.At(0.5f + (side * 0.2f), -0.02f), o * 0.5f, ink);
        }

        for (var i = 0; i < 4; i++)
        {
            // Segments step 0.12 down while each is 0.16 tall, so they overlap like plates of
            // shell. The half-width shrinks from 0.16 to 0.115 of the rectangle towards the tail.
            Paint.OutlinedEllipse(r.At(0.5f, 0.36f + (i * 0.12f)), r.Width * (0.16f - (i * 0.015f)), r.Height * 0.08f, o, ink, M(light, t), M(main, t));
        }

        Paint.Triangle(r.At(0.5f, 0.78f), r.At(0.3f, 0.96f), r.At(0.7f, 0.96f), ink);
        Paint.Triangle(r.At(0.5f, 0.8f), r.At(0.34f, 0.94f), r.At(0.66f, 0.94f), M(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.28f), r.Width * 0.14f, r.Height * 0.12f, o, ink, M(light, t), M(main, t));
        Paint.Ellipse(r.At(0.45f, 0.24f), r.Width * 0.02f, r.Height * 0.02f, ink);
        Paint.Ellipse(r.At(0.55f, 0.24f), r.Width * 0.02f, r.Height * 0.02f, ink);
    }

    /// <summary>A small sauce dish whose rim wears the upgrade colour.</summary>
    private static ScreenRect SauceDish(EColor t, ScreenRect r, int level)
    {
        // Paints the empty dish and returns its rectangle, so the butter, garlic and tartar
        // painters place food in fractions of the dish, not of the whole tray. It has to run
        // before the food is drawn, since its porcelain would cover it.
        var o = Outline(r);
        var rim = LevelColor(level);
        var dish = r.Part(0.08f, 0.2f, 0.84f, 0.7f);
        Paint.Ellipse(dish.At(0.5f, 0.62f) + new Vector2(0f, o * 2f), dish.Width * 0.5f, dish.Height * 0.4f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(dish.At(0.5f, 0.6f), dish.Width * 0.5f, dish.Height * 0.4f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        Paint.GradientEllipse(dish.At(0.5f, 0.58f), dish.Width * 0.4f, dish.Height * 0.3f, M(PorcelainShade, t), M(Porcelain, t));
        return dish;
    }

    private static void LemonButterDish(EColor t, ScreenRect r, int level)
    {
        var dish = SauceDish(t, r, level);
        var o = Outline(r);
        Paint.OutlinedEllipse(dish.At(0.42f, 0.58f), dish.Width * 0.28f, dish.Height * 0.2f, o * 0.7f, M(LemonDark, t), M(ButterLight, t), M(Butter, t));
        LemonWedge(t, dish.Part(0.52f, 0.16f, 0.4f, 0.4f), o);
    }

    /// <summary>
    /// Three pies share a centre. The second is smaller by o, so the rind is one stroke thick:
    /// width 40 with o 2 gives radii 20, 18 and 12.8. The stroke comes from the caller, which keeps
    /// a small wedge in step with the picture around it.
    /// </summary>
    private static void LemonWedge(EColor t, ScreenRect r, float o)
    {
        Paint.Pie(r.At(0.5f, 0.7f), r.Width * 0.5f, 0.5f, M(LemonDark, t));
        Paint.Pie(r.At(0.5f, 0.7f), (r.Width * 0.5f) - o, 0.5f, M(Lemon, t));
        Paint.Pie(r.At(0.5f, 0.7f), r.Width * 0.32f, 0.5f, M(new Color(255, 246, 190, 255), t));
    }

    private static void GarlicDish(EColor t, ScreenRect r, int level)
    {
        var dish = SauceDish(t, r, level);
        var o = Outline(r);
        // Level + 1 bulbs share a 0.6 span: level 1 starts them at 0.15 and 0.45, level 3 at 0.15,
        // 0.30, 0.45 and 0.60, where the last ends at 0.96 of the dish.
        for (var i = 0; i < 1 + level; i++)
        {
            GarlicBulb(t, dish.Part(0.15f + (i * 0.6f / (1 + level)), 0.12f + ((i % 2) * 0.08f), 0.36f, 0.56f), o);
        }
    }

    private static void GarlicBulb(EColor t, ScreenRect r, float o)
    {
        Paint.OutlinedEllipse(r.At(0.5f, 0.62f), r.Width * 0.42f, r.Height * 0.36f, o, M(GarlicShade, t), M(Garlic, t), M(GarlicShade, t));
        Paint.Line(r.At(0.5f, 0.3f), r.At(0.5f, 0.9f), o * 0.6f, M(GarlicShade, t));
        Paint.Triangle(r.At(0.5f, 0.05f), r.At(0.38f, 0.3f), r.At(0.62f, 0.3f), M(Garlic, t));
    }

    private static void TartarDish(EColor t, ScreenRect r, int level)
    {
        var dish = SauceDish(t, r, level);
        var o = Outline(r);
        Paint.OutlinedEllipse(dish.At(0.5f, 0.55f), dish.Width * 0.3f, dish.Height * 0.24f, o * 0.6f, M(GarlicShade, t), M(Tartar, t), M(Tartar, t));
        // Fixed positions keep the specks still from one draw to the next, and all four lie within
        // the sauce's ellipse.
        ReadOnlySpan<Vector2> herbs = [new(0.4f, 0.5f), new(0.55f, 0.45f), new(0.62f, 0.6f), new(0.46f, 0.64f)];
        foreach (var h in herbs)
        {
            Paint.Ellipse(dish.At(h.X, h.Y), dish.Width * 0.025f, dish.Height * 0.03f, M(Parsley, t));
        }
    }

    /// <summary>A wire basket lined with newspaper; its rim wears the fryer's upgrade colour.</summary>
    private static void FishBasket(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var b = r.Part(0.08f, 0.36f, 0.84f, 0.58f);
        Paint.Ellipse(b.At(0.5f, 1f), b.Width * 0.45f, b.Height * 0.12f, M(Palette.Shadow, t));
        // The same trapezoid is drawn in ink and then inset by o, which leaves the ink as an
        // outline. The two point lists must stay equal or the border becomes uneven.
        Paint.Polygon(b, [new(0f, 0f), new(1f, 0f), new(0.86f, 1f), new(0.14f, 1f)], Ink(t), Ink(t));
        Paint.Polygon(b.Inset(o), [new(0f, 0f), new(1f, 0f), new(0.86f, 1f), new(0.14f, 1f)], M(Newspaper, t), M(Paint.Shade(Newspaper, 0.9f), t));
        for (var i = 0; i < 3; i++)
        {
            Paint.Line(b.At(0.2f, 0.3f + (i * 0.2f)), b.At(0.8f, 0.3f + (i * 0.2f)), o * 0.6f, M(new Color(150, 150, 150, 200), t));
        }

        // Painted last so it covers the basket's upper edge: the rim spans 0.31 to 0.41 of the
        // height and the basket begins at 0.36.
        Paint.OutlinedBox(r.Part(0.06f, 0.31f, 0.88f, 0.1f), o, o, Ink(t), M(LevelColor(level), t), M(Paint.Shade(LevelColor(level), 0.85f), t));
    }

    // ---- dishes ----

    /// <summary>A red boiled lobster on its plate, with a butter cup and lemon, and garlic and parsley, where ordered.</summary>
    private static void LobsterPlate(EColor t, ScreenRect area, bool butter, bool garlic)
    {
        var o = Outline(area);
        var plate = area.Part(0.02f, 0.3f, 0.96f, 0.66f);
        Paint.Ellipse(plate.Center + new Vector2(0f, o * 2f), plate.Width * 0.5f, plate.Height * 0.45f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(plate.Center, plate.Width * 0.5f, plate.Height * 0.45f, o, Ink(t), M(Porcelain, t), M(PorcelainShade, t));

        // The lobster lies across the plate, head to the left.
        LobsterLying(t, area.Part(0.06f, 0.18f, 0.7f, 0.7f));
        // The cup begins at 0.70 while the lobster's area reaches 0.76, so the cup must follow the
        // lobster to lie in front of its tail.
        if (butter)
        {
            var cup = area.Part(0.7f, 0.42f, 0.26f, 0.34f);
            Paint.OutlinedEllipse(cup.Center, cup.Width * 0.5f, cup.Height * 0.45f, o * 0.8f, Ink(t), M(Porcelain, t), M(PorcelainShade, t));
            Paint.Ellipse(cup.Center, cup.Width * 0.38f, cup.Height * 0.32f, M(Butter, t));
            LemonWedge(t, area.Part(0.72f, 0.16f, 0.22f, 0.24f), o * 0.7f);
        }

        if (garlic)
        {
            // The bits end left of 0.6, clear of the butter cup, so the two extras combine without
            // a special case.
            ReadOnlySpan<Vector2> bits = [new(0.2f, 0.4f), new(0.34f, 0.56f), new(0.48f, 0.38f), new(0.56f, 0.58f), new(0.3f, 0.32f)];
            foreach (var b in bits)
            {
                Paint.OutlinedEllipse(area.At(b.X, b.Y), area.Width * 0.03f, area.Height * 0.05f, o * 0.5f, M(GarlicShade, t), M(Garlic, t), M(Garlic, t));
            }

            Paint.Ellipse(area.At(0.42f, 0.48f), area.Width * 0.025f, area.Height * 0.04f, M(Parsley, t));
            Paint.Ellipse(area.At(0.26f, 0.5f), area.Width * 0.025f, area.Height * 0.04f, M(Parsley, t));
        }
    }

    /// <summary>A lobster seen from above lying on its side of the plate, claws forward, tail fanned behind.</summary>
    private static void LobsterLying(EColor t, ScreenRect r)
    {
        // Same construction as LobsterBody with the axes exchanged: side now moves the limbs up
        // and down, and the segments run along x from 0.38 to 0.74. A change to one pose does not
        // carry over to the other.
        var o = Outline(r);
        var ink = Ink(t);
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = r.At(0.3f, 0.5f + (side * 0.1f));
            var claw = r.At(0.1f, 0.5f + (side * 0.34f));
            Paint.Line(shoulder, claw, o * 2.4f, ink);
            Paint.Line(shoulder, claw, o * 1.2f, M(Lobster, t));
            Paint.OutlinedEllipse(claw, r.Width * 0.09f, r.Height * 0.13f, o, ink, M(LobsterLight, t), M(Lobster, t));
        }

        for (var i = 0; i < 4; i++)
        {
            Paint.OutlinedEllipse(r.At(0.38f + (i * 0.12f), 0.5f), r.Width * 0.08f, r.Height * (0.2f - (i * 0.02f)), o, ink, M(LobsterLight, t), M(Lobster, t));
        }

        Paint.Triangle(r.At(0.82f, 0.5f), r.At(0.98f, 0.28f), r.At(0.98f, 0.72f), ink);
        Paint.Triangle(r.At(0.84f, 0.5f), r.At(0.96f, 0.32f), r.At(0.96f, 0.68f), M(Lobster, t));
        Paint.OutlinedEllipse(r.At(0.3f, 0.5f), r.Width * 0.1f, r.Height * 0.18f, o, ink, M(LobsterLight, t), M(Lobster, t));
        Paint.Ellipse(r.At(0.26f, 0.44f), r.Width * 0.015f, r.Height * 0.025f, ink);
        Paint.Ellipse(r.At(0.26f, 0.56f), r.Width * 0.015f, r.Height * 0.025f, ink);
    }

    private static void OrangeJuice(EColor t, ScreenRect area)
    {
        TallGlass(t, area, Orange, OrangeDark, OrangeLight, straw: true);
        var o = Outline(area);
        var slice = area.At(0.28f, 0.2f);
        // Both radii come from the width, so the slice stays round in a tall rectangle; it follows
        // the glass to lie in front of it.
        Paint.OutlinedEllipse(slice, area.Width * 0.14f, area.Width * 0.14f, o * 0.7f, M(OrangeDark, t), M(OrangeLight, t), M(Orange, t));
        Paint.Ellipse(slice, area.Width * 0.08f, area.Width * 0.08f, M(OrangeLight, t));
    }

    /// <summary>A battered fish fillet over a heap of chips, with a dollop of tartar sauce where ordered.</summary>
    private static void FishAndChips(EColor t, ScreenRect area, bool tartar)
    {
        var o = Outline(area);
        var r = area.Part(0.04f, 0.08f, 0.92f, 0.86f);
        Paint.Ellipse(r.At(0.5f, 0.95f), r.Width * 0.46f, r.Height * 0.08f, M(Palette.Shadow, t));
        for (var i = 0; i < 7; i++)
        {
            // Each chip is 0.1 wide and they stand 0.12 apart, leaving gaps of 0.02. The remainder
            // by 3 drops them by 0, 0.05 or 0.10 in turn, so the heap looks uneven yet is the same
            // at each draw.
            var chip = r.Part(0.06f + (i * 0.12f), 0.48f + ((i % 3) * 0.05f), 0.1f, 0.42f);
            Paint.OutlinedBox(chip, o * 0.5f, o * 0.7f, Ink(t), M(Chips, t), M(ChipsDark, t));
        }

        var fish = r.Part(0.08f, 0.14f, 0.8f, 0.44f);
        // The tail reaches 1.06 of the fish's width, beyond the fish's box but only to 0.08 + 1.06
        // × 0.8 ≈ 0.93 of the dish area. It precedes the body, whose right end at 0.90 hides the
        // tail's point at 0.86.
        Paint.Triangle(fish.At(0.86f, 0.5f), fish.At(1.06f, 0.1f), fish.At(1.06f, 0.9f), Ink(t));
        Paint.Triangle(fish.At(0.88f, 0.5f), fish.At(1.03f, 0.2f), fish.At(1.03f, 0.8f), M(Batter, t));
        Paint.OutlinedEllipse(fish.At(0.44f, 0.5f), fish.Width * 0.46f, fish.Height * 0.5f, o, Ink(t), M(BatterLight, t), M(Batter, t));
        ReadOnlySpan<Vector2> crumbs = [new(0.25f, 0.4f), new(0.4f, 0.65f), new(0.55f, 0.35f), new(0.7f, 0.6f), new(0.32f, 0.7f)];
        foreach (var c in crumbs)
        {
            Paint.Ellipse(fish.At(c.X, c.Y), fish.Width * 0.025f, fish.Height * 0.06f, M(Paint.Shade(Batter, 0.8f), t));
        }

        LemonWedge(t, r.Part(0.74f, 0.5f, 0.24f, 0.3f), o * 0.7f);
        if (tartar)
        {
            // Placed in fractions of the dish area, not of the fish, so moving the fish means
            // moving this as well. The parsley goes last to stay visible on the sauce.
            var dollop = r.At(0.3f, 0.24f);
            Paint.OutlinedEllipse(dollop, r.Width * 0.14f, r.Height * 0.12f, o * 0.7f, M(GarlicShade, t), M(Tartar, t), M(Tartar, t));
            Paint.Ellipse(dollop + new Vector2(0f, -r.Height * 0.08f), r.Width * 0.06f, r.Height * 0.06f, M(Tartar, t));
            Paint.Ellipse(dollop + new Vector2(-r.Width * 0.04f, 0f), r.Width * 0.015f, r.Height * 0.02f, M(Parsley, t));
            Paint.Ellipse(dollop + new Vector2(r.Width * 0.05f, r.Height * 0.02f), r.Width * 0.015f, r.Height * 0.02f, M(Parsley, t));
        }
    }
}
