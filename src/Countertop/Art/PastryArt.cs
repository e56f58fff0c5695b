/*
 * Draws dessert-room shapes from parameters alone: nothing is kept between calls, and movement
 * comes from the time value passed in. Paint calls run back to front, so a later call covers an
 * earlier one and reordering them changes the picture. Stroke widths mostly start from Outline and
 * are handed on as o, and colours go through Tinted or Ink so that the draw command's tint reaches
 * them. MachineFood, BowlOf and JarOf return ArtDrawer delegates that capture their arguments for
 * later, while the shape methods paint at once.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The shapes the Dessert Parlour, the Paris Bistro and the Patisserie share: outlines, the cooking states of
/// a machine's food, trays and bowls by upgrade level, cups and glasses, fruit, drizzles and the walls of a room.
/// Every dish is drawn as its base with its toppings on top, so a topping reads the same on any dish.
/// </summary>
internal static class PastryArt
{
    /// <summary>
    /// MachineFood passes this pair to the shape in place of the raw and cooked colours, so burning
    /// replaces the food's own colours.
    /// </summary>
    public static readonly Color Burnt = new(56, 42, 36, 255);
    public static readonly Color BurntLight = new(92, 70, 58, 255);

    public static readonly Color Strawberry = new(226, 44, 64, 255);
    public static readonly Color StrawberryLight = new(255, 112, 122, 255);
    public static readonly Color Chocolate = new(104, 56, 34, 255);
    public static readonly Color ChocolateLight = new(156, 92, 56, 255);
    public static readonly Color Syrup = new(206, 112, 26, 255);
    public static readonly Color SyrupLight = new(250, 176, 70, 255);
    public static readonly Color Vanilla = new(255, 248, 226, 255);
    public static readonly Color VanillaShade = new(240, 222, 182, 255);
    public static readonly Color Pastry = new(246, 196, 112, 255);
    public static readonly Color PastryDark = new(206, 128, 52, 255);
    public static readonly Color Almond = new(240, 214, 170, 255);
    public static readonly Color AlmondDark = new(190, 140, 84, 255);
    public static readonly Color Apricot = new(255, 150, 40, 255);
    public static readonly Color ApricotLight = new(255, 196, 90, 255);
    public static readonly Color Caramel = new(214, 130, 40, 255);
    public static readonly Color CaramelLight = new(246, 184, 90, 255);
    public static readonly Color Blueberry = new(70, 80, 170, 255);
    public static readonly Color BlueberryLight = new(120, 134, 220, 255);
    public static readonly Color Leaf = new(90, 170, 70, 255);
    /// <summary>
    /// Alpha 150 out of 255 leaves the glass see-through, so what was painted earlier, such as the
    /// straw in TallGlass, still shows behind it.
    /// </summary>
    public static readonly Color Glass = new(214, 236, 250, 150);
    public static readonly Color GlassEdge = new(150, 190, 220, 255);

    /// <summary>Container colours by upgrade level: plain white, sky-blue rim, golden rim.</summary>
    public static readonly Color[] LevelRim = [new(236, 226, 210, 255), new(104, 186, 238, 255), new(255, 200, 64, 255)];

    /// <summary>
    /// Empty comes first and is therefore the default value; StandardStates also falls back to it
    /// for a null or unknown animation name.
    /// </summary>
    public enum Cooking
    {
        Empty,
        Working,
        Ready,
        Burned,
    }

    /// <summary>Draws what a bowl or board holds, at the container's upgrade level.</summary>
    public delegate void BowlFill(EColor t, ScreenRect r, int level);

    /// <summary>Draws the view through a window.</summary>
    public delegate void WindowView(EColor t, ScreenRect glass);

    /// <summary>Draws one food in its colours; <paramref name="main"/> and <paramref name="light"/> already carry the state.</summary>
    public delegate void FoodShape(ScreenRect r, Color main, Color light, float o, EColor t, Cooking cooking);

    /// <summary>
    /// Stroke width is 4% of MinSide with a floor of 1.2, so small pictures keep a visible line: a
    /// MinSide of 100 gives 4, and 30 or less gives 1.2.
    /// </summary>
    public static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    /// <summary>
    /// Outlines take the same multiplication as fills, so a tinted or faded picture changes as a
    /// whole instead of keeping full-strength lines.
    /// </summary>
    public static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    public static Color Tinted(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>"idle" empty, "lv1" working, "lv2" ready, "lv3" burned.</summary>
    public static Cooking StandardStates(string? anim) => anim switch
    {
        "lv1" => Cooking.Working,
        "lv2" => Cooking.Ready,
        "lv3" => Cooking.Burned,
        _ => Cooking.Empty,
    };

    /// <summary>
    /// The drawer of a timed machine's food: nothing while empty, raw food over a warm glow while it works,
    /// golden food that bobs under sparkles when ready, black food under smoke when burned.
    /// </summary>
    public static ArtDrawer MachineFood(FoodShape shape, Color raw, Color cooked) =>
        (in DrawCommand cmd, ScreenRect r, float time) =>
        {
            var t = cmd.Tint;
            var o = Outline(r);
            // Cooking.Empty has no case, so an idle machine or an unknown animation name paints
            // nothing here.
            switch (StandardStates(cmd.Animation))
            {
                case Cooking.Working:
                    // Maps the sine from -1..1 to 0..1, which makes the glow's alpha pulse between
                    // 80 and 160; a full pulse takes 2π/9, about 0.7 units of time.
                    var heat = 0.5f + (0.5f * MathF.Sin(time * 9f));
                    // The glow goes down before the food so that the food covers its middle. Its
                    // outer colour repeats the same red, green and blue with alpha 0, so it fades
                    // out without shifting hue.
                    Paint.RadialEllipse(r.At(0.5f, 0.85f), r.Width * 0.55f, r.Height * 0.3f, Tinted(new Color(255, 150, 40, (int)(80 + (80 * heat))), t), Tinted(new Color(255, 150, 40, 0), t));
                    shape(r, raw, Paint.Shade(raw, 1.15f), o, t, Cooking.Working);
                    Steam(r, t, o, time);
                    break;
                case Cooking.Ready:
                    // The absolute value turns the sine into hops that rise from the resting place
                    // and never dip below it. The peak is 5% of the height, so 5 units for a
                    // rectangle 100 high; y grows downward, hence the minus in the offset.
                    var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                    shape(r.Offset(0f, -bob), cooked, Paint.Shade(cooked, 1.25f), o, t, Cooking.Ready);
                    // Sparkles get the unshifted rectangle, so they hold their place while the
                    // food hops.
                    Sparkles(r, t, time);
                    break;
                case Cooking.Burned:
                    shape(r, Burnt, BurntLight, o, t, Cooking.Burned);
                    Smoke(r, t, time);
                    break;
            }
        };

    /// <summary>
    /// Two short strokes climb by 0.2 of the height and then jump back. Subtracting the same
    /// remainder from both ends keeps a stroke's length constant, and the speeds 0.5 and 0.6
    /// (cycles of 0.4 and about 0.33) keep the two out of step. The upper ends pass above the
    /// rectangle, down to a y fraction of about -0.15.
    /// </summary>
    public static void Steam(ScreenRect r, EColor t, float o, float time)
    {
        Paint.Line(r.At(0.3f, 0.2f - (time * 0.5f % 0.2f)), r.At(0.32f, 0.05f - (time * 0.5f % 0.2f)), o, Tinted(new Color(255, 190, 90, 170), t));
        Paint.Line(r.At(0.7f, 0.25f - (time * 0.6f % 0.2f)), r.At(0.68f, 0.1f - (time * 0.6f % 0.2f)), o, Tinted(new Color(255, 190, 90, 170), t));
    }

    public static void Sparkles(ScreenRect r, EColor t, float time)
    {
        // One angle drives both stars, and the second takes it negated so that they turn in
        // opposite directions.
        var spin = time * 120f;
        Paint.Star(r.At(0.9f, 0.12f), r.Width * 0.08f, r.Width * 0.03f, 4, spin, Tinted(Palette.White, t), Tinted(Palette.GoldLight, t));
        Paint.Star(r.At(0.1f, 0.3f), r.Width * 0.06f, r.Width * 0.02f, 4, -spin, Tinted(Palette.White, t), Tinted(Palette.GoldLight, t));
    }

    public static void Smoke(ScreenRect r, EColor t, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            // Phase runs from 0 to 1 and wraps, one third apart between puffs: at time 0 the three
            // stand at 0, 0.33 and 0.66. One rise lasts 1/0.6, about 1.67 units of time.
            var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
            var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.3f - (phase * 0.9f));
            var size = r.Width * (0.1f + (phase * 0.12f));
            // Alpha falls from 170 to nearly 0 as the phase nears 1, so a puff has faded out by
            // the time it wraps back to the bottom. Growth in size follows the same phase, from
            // 0.1 to 0.22 of the width.
            Paint.RadialEllipse(c, size, size, Tinted(new Color(80, 80, 86, (int)(170 * (1f - phase))), t), Tinted(new Color(80, 80, 86, 0), t));
        }
    }

    /// <summary>Frosty specks drifting up: something chilling.</summary>
    public static void Frost(ScreenRect r, EColor t, float time)
    {
        for (var i = 0; i < 4; i++)
        {
            // Four specks spaced 0.25 apart divide the cycle evenly, so one restarts every half
            // unit of time. Changing the number of specks calls for a new spacing to keep the
            // stream even.
            var phase = ((time * 0.5f) + (i * 0.25f)) % 1f;
            var c = r.At(0.2f + (i * 0.2f), 0.85f - (phase * 0.8f));
            Paint.Star(c, r.Width * 0.05f, r.Width * 0.015f, 6, time * 40f, Tinted(new Color(255, 255, 255, (int)(230 * (1f - phase))), t), Tinted(new Color(170, 220, 255, (int)(200 * (1f - phase))), t));
        }
    }

    /// <summary>A shallow bowl or board whose rim shows the upgrade level, with its contents drawn by <paramref name="fill"/>.</summary>
    public static void Bowl(EColor t, ScreenRect r, int level, BowlFill fill)
    {
        var o = Outline(r);
        // Levels start at 1 and the array at 0. Clamping first keeps the index valid: level 0
        // gives the plain rim and level 7 the golden one.
        var rim = LevelRim[Math.Clamp(level, 1, 3) - 1];
        var bowl = r.Part(0.06f, 0.42f, 0.88f, 0.52f);
        Paint.SoftShadow(bowl, bowl.Height * 0.4f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(bowl, bowl.Height * 0.45f, o, Ink(t), Tinted(Palette.Paper, t), Tinted(Palette.CreamShade, t));
        // The rim ellipse is painted over the box's upper edge, which turns the flat box into a
        // bowl seen from slightly above.
        Paint.OutlinedEllipse(bowl.At(0.5f, 0.12f), bowl.Width * 0.5f, bowl.Height * 0.2f, o, Ink(t), Tinted(rim, t), Tinted(Paint.Shade(rim, 0.85f), t));
        // The fill receives the level as it came in, not clamped, so a BowlFill that indexes by
        // level has to limit it itself. Its area starts at the top of r and reaches into the bowl,
        // which lets the contents heap above the rim.
        fill(t, r.Part(0.1f, 0.0f, 0.8f, 0.62f), level);
        if (level >= 3)
        {
            Paint.Star(r.At(0.88f, 0.5f), r.Width * 0.07f, r.Width * 0.025f, 4, 0f, Tinted(Palette.White, t), Tinted(Palette.GoldLight, t));
        }
    }

    /// <summary>The drawer of a bowl picture at one upgrade level.</summary>
    public static ArtDrawer BowlOf(int level, BowlFill fill) => (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, level, fill);

    /// <summary>The drawer of a jar picture at one upgrade level.</summary>
    public static ArtDrawer JarOf(int level, Color sauce, Color sauceLight) => (in DrawCommand c, ScreenRect r, float _) => Jar(c.Tint, r, level, sauce, sauceLight);

    /// <summary>A small jar with a label band in the level colour, holding a sauce of <paramref name="sauce"/>.</summary>
    public static void Jar(EColor t, ScreenRect area, int level, Color sauce, Color sauceLight)
    {
        var o = Outline(area);
        var rim = LevelRim[Math.Clamp(level, 1, 3) - 1];
        var r = area.Part(0.26f, 0.18f, 0.48f, 0.76f);
        Paint.SoftShadow(r, r.Width * 0.2f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Width * 0.22f, o, Ink(t), Tinted(sauceLight, t), Tinted(sauce, t));
        Paint.Box(r.Part(0.12f, 0.12f, 0.14f, 0.7f), r.Width * 0.06f, Tinted(new Color(255, 255, 255, 90), t));
        // The label is painted after the shine, so the shine shows above and below the band but
        // not across it.
        Paint.OutlinedBox(r.Part(0f, 0.45f, 1f, 0.26f), 0f, o * 0.7f, Ink(t), Tinted(rim, t), Tinted(Paint.Shade(rim, 0.85f), t));
        // The lid is wider than the jar (0.56 against 0.48 of the area) and covers the jar's upper
        // edge, which begins at 0.18 while the lid ends at 0.24.
        Paint.OutlinedBox(area.Part(0.22f, 0.08f, 0.56f, 0.16f), o, o, Ink(t), Tinted(Palette.Paper, t), Tinted(Palette.CreamShade, t));
        // The drop starts at 0.24, exactly the lid's lower edge, so it seems to run out from under
        // the lid.
        Drip(area.At(0.4f, 0.24f), area.Height * 0.2f, o * 1.6f, sauce, t);
    }

    /// <summary>A drop running down from <paramref name="top"/>.</summary>
    public static void Drip(Vector2 top, float length, float width, Color color, EColor t)
    {
        Paint.Line(top, top + new Vector2(0f, length), width, Tinted(color, t));
        // The end blob is 1.6 times as wide as the line, because the ellipse takes radii; that
        // swelling makes the stroke read as a drop.
        Paint.Ellipse(top + new Vector2(0f, length), width * 0.8f, width * 0.9f, Tinted(color, t));
    }

    /// <summary>A zigzag drizzle across a rectangle of the dish.</summary>
    public static void Drizzle(ScreenRect r, float o, Color color, EColor t, int turns = 4)
    {
        // Two points per turn plus a closing one: 4 turns give 9 points, and the odd count makes
        // the line start and end at the same height. The buffer lives on the stack, so turns
        // should stay small, and it must be at least 1 or the division below becomes 0/0.
        Span<Vector2> points = stackalloc Vector2[(turns * 2) + 1];
        for (var i = 0; i < points.Length; i++)
        {
            // The cast applies to i before the division, which keeps the fractions; integer
            // division would give 0 for all points but the last.
            var fx = (float)i / (points.Length - 1);
            points[i] = r.At(fx, i % 2 == 0 ? 0.2f : 0.8f);
        }

        Paint.Ribbon(points, o * 1.8f, o * 1.4f, Tinted(color, t));
    }

    /// <summary>A strawberry half: red heart shape with seeds and a leaf cap.</summary>
    public static void StrawberryHalf(Vector2 c, float size, float o, EColor t)
    {
        Paint.OutlinedEllipse(c, size * 0.5f, size * 0.56f, o * 0.7f, Tinted(Palette.RubyDark, t), Tinted(StrawberryLight, t), Tinted(Strawberry, t));
        Paint.Ellipse(c + new Vector2(0f, size * 0.05f), size * 0.26f, size * 0.32f, Tinted(new Color(255, 190, 190, 200), t));
        for (var i = 0; i < 3; i++)
        {
            Paint.Ellipse(c + new Vector2((i - 1) * size * 0.22f, size * 0.22f), size * 0.04f, size * 0.05f, Tinted(Palette.GoldLight, t));
        }

        // The leaf cap comes last so that it overlaps the fruit's upper edge.
        Paint.Triangle(c + new Vector2(-size * 0.3f, -size * 0.48f), c + new Vector2(0f, -size * 0.3f), c + new Vector2(size * 0.3f, -size * 0.48f), Tinted(Leaf, t));
    }

    /// <summary>A round berry: a blueberry or a raspberry.</summary>
    public static void Berry(Vector2 c, float size, float o, Color main, Color light, EColor t)
    {
        Paint.OutlinedEllipse(c, size * 0.5f, size * 0.5f, o * 0.6f, Ink(t), Tinted(light, t), Tinted(main, t));
        Paint.Ellipse(c - new Vector2(size * 0.15f, size * 0.15f), size * 0.12f, size * 0.12f, Tinted(new Color(255, 255, 255, 150), t));
    }

    /// <summary>A flaked almond slice.</summary>
    public static void AlmondSlice(Vector2 c, float size, float o, EColor t, float tilt)
    {
        // The tilt is in radians. These two values are half the slice's length along each axis, so
        // c stays its middle.
        var dx = size * 0.5f * MathF.Cos(tilt);
        var dy = size * 0.5f * MathF.Sin(tilt);
        Paint.Line(c - new Vector2(dx, dy), c + new Vector2(dx, dy), size * 0.42f, Tinted(AlmondDark, t));
        // A shorter, thinner line over the dark one leaves a dark border: with size 10 and tilt 0,
        // the outer stroke is 10 long and 4.2 thick, the inner one 8.5 long and 2.8 thick.
        Paint.Line(c - new Vector2(dx * 0.85f, dy * 0.85f), c + new Vector2(dx * 0.85f, dy * 0.85f), size * 0.28f, Tinted(Almond, t));
    }

    /// <summary>A paper cup with stripes in the colour of <paramref name="stripe"/>, for ice cream and mousse.</summary>
    public static void PaperCup(EColor t, ScreenRect r, float o, Color stripe)
    {
        var top = r.Y;
        var bottom = r.Bottom;
        // Corners are fractions of r, going round the cup; the base is drawn in by 18% on both
        // sides.
        Span<Vector2> cup = [new(0f, 0f), new(1f, 0f), new(0.82f, 1f), new(0.18f, 1f)];
        Paint.Polygon(r, cup, Tinted(Palette.Paper, t), Tinted(Palette.CreamShade, t));
        for (var i = 0; i < 3; i++)
        {
            var fx = 0.22f + (i * 0.28f);
            // The lower end moves a quarter of the way towards the middle to follow the cup's
            // taper: stripes at 0.22, 0.5 and 0.78 end at 0.29, 0.5 and 0.71.
            Paint.Line(new Vector2(r.X + (r.Width * fx), top + o), new Vector2(r.X + (r.Width * (fx + ((0.5f - fx) * 0.25f))), bottom - o), o * 1.6f, Tinted(stripe, t));
        }

        Paint.PolygonOutline(r, cup, o, Ink(t));
    }

    /// <summary>A stemmed glass bowl, filled from <paramref name="level"/> (0 to 1) with <paramref name="drink"/>.</summary>
    public static void CoupeGlass(EColor t, ScreenRect r, float o, Color drink, Color drinkLight, float level)
    {
        var bowl = r.Part(0.1f, 0f, 0.8f, 0.6f);
        // The stem starts at 0.58, just inside the bowl that ends at 0.6, so no gap opens between
        // them.
        Paint.Line(r.At(0.5f, 0.58f), r.At(0.5f, 0.9f), o * 1.4f, Tinted(GlassEdge, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.93f), r.Width * 0.26f, r.Height * 0.05f, o * 0.7f, Tinted(GlassEdge, t), Tinted(Glass, t), Tinted(Glass, t));
        Span<Vector2> shape = [new(0f, 0f), new(1f, 0f), new(0.75f, 0.85f), new(0.5f, 1f), new(0.25f, 0.85f)];
        Paint.Polygon(bowl, shape, Tinted(Glass, t), Tinted(Glass, t));
        if (level > 0f)
        {
            // The drink reuses the bowl's outline in a smaller rectangle that narrows as the level
            // drops yet stays centred. At level 1 it begins at x 0.08 with width 0.84; at 0.5 it
            // begins at 0.155 with width 0.69. Nothing is clamped, so level should stay within 0
            // to 1.
            var filled = bowl.Part(0.08f + (0.15f * (1f - level)), 1f - level, 0.84f - (0.3f * (1f - level)), level * 0.95f);
            Paint.Polygon(filled, shape, Tinted(drinkLight, t), Tinted(drink, t));
        }

        Paint.PolygonOutline(bowl, shape, o * 0.8f, Tinted(GlassEdge, t));
        Paint.Line(bowl.At(0.2f, 0.15f), bowl.At(0.3f, 0.6f), o, Tinted(new Color(255, 255, 255, 170), t));
    }

    /// <summary>A scoop of ice cream or a dome of mousse.</summary>
    public static void Scoop(Vector2 baseCenter, float rx, float ry, float o, Color main, Color light, EColor t)
    {
        Paint.OutlinedEllipse(baseCenter - new Vector2(0f, ry * 0.4f), rx, ry, o, Ink(t), Tinted(light, t), Tinted(main, t));
        for (var i = 0; i < 3; i++)
        {
            // Three lobes are painted over the lower edge of the main ellipse to give the scoop
            // its ruffled foot.
            Paint.OutlinedEllipse(baseCenter + new Vector2((i - 1) * rx * 0.62f, ry * 0.35f), rx * 0.36f, ry * 0.3f, o * 0.7f, Ink(t), Tinted(light, t), Tinted(main, t));
        }

        Paint.Ellipse(baseCenter - new Vector2(rx * 0.35f, ry * 0.8f), rx * 0.18f, ry * 0.14f, Tinted(new Color(255, 255, 255, 170), t));
    }

    /// <summary>A tall drink glass with a straw; <paramref name="fill"/> 0 to 1.</summary>
    public static void TallGlass(EColor t, ScreenRect r, float o, Color drink, Color drinkLight, float fill, Color straw)
    {
        Span<Vector2> glass = [new(0f, 0f), new(1f, 0f), new(0.86f, 1f), new(0.14f, 1f)];
        // The straw goes in before the glass and the drink so that it appears to stand inside. Its
        // tip lies at y -0.18, above r, so callers need to leave room there.
        Paint.Line(r.At(0.62f, 0.35f), r.At(0.82f, -0.18f), o * 1.6f, Tinted(straw, t));
        Paint.Polygon(r, glass, Tinted(Glass, t), Tinted(Glass, t));
        if (fill > 0f)
        {
            // Keeps the drink centred within the tapering glass: a fill of 0.5 gives x 0.09, width
            // 0.82 and a top at half height.
            var level = r.Part(0.04f + (0.1f * (1f - fill)), 1f - fill, 0.92f - (0.2f * (1f - fill)), fill * 0.96f);
            Paint.Polygon(level, glass, Tinted(drinkLight, t), Tinted(drink, t));
        }

        Paint.PolygonOutline(r, glass, o * 0.8f, Tinted(GlassEdge, t));
        Paint.Line(r.At(0.18f, 0.1f), r.At(0.24f, 0.85f), o, Tinted(new Color(255, 255, 255, 160), t));
    }

    /// <summary>A puff of whipped cream with a tip.</summary>
    public static void Cream(Vector2 c, float size, float o, EColor t)
    {
        Paint.OutlinedEllipse(c + new Vector2(0f, size * 0.15f), size * 0.55f, size * 0.3f, o * 0.7f, Ink(t), Tinted(Palette.White, t), Tinted(Palette.CreamShade, t));
        Paint.OutlinedEllipse(c - new Vector2(0f, size * 0.12f), size * 0.34f, size * 0.24f, o * 0.7f, Ink(t), Tinted(Palette.White, t), Tinted(Palette.CreamShade, t));
        Paint.Triangle(c - new Vector2(size * 0.14f, size * 0.28f), c - new Vector2(0f, size * 0.55f), c - new Vector2(-size * 0.14f, size * 0.28f), Tinted(Palette.White, t));
    }

    /// <summary>A room's wall in two bands, with a rail and a floor under the bar, for every backdrop.</summary>
    public static void Room(EColor t, ScreenRect r, Color wallTop, Color wallBottom, Color rail, Color railDark, Color floor, Color floorDark)
    {
        Paint.GradientBox(r, 0f, Tinted(wallTop, t), Tinted(wallBottom, t));
        Paint.GradientBox(r.Part(0f, 0f, 1f, 0.025f), 0f, Tinted(rail, t), Tinted(railDark, t));
        Paint.GradientBox(r.Part(0f, 0.585f, 1f, 0.025f), 0f, Tinted(rail, t), Tinted(railDark, t));
        // The bands meet without gaps: the rail covers 0.585 to 0.61, the lower wall 0.61 to 0.76
        // and the floor the rest. Moving one edge means moving its neighbour, or the wall gradient
        // shows through.
        var lower = r.Part(0f, 0.61f, 1f, 0.15f);
        Paint.GradientBox(lower, 0f, Tinted(Paint.Shade(wallBottom, 0.9f), t), Tinted(Paint.Shade(wallBottom, 0.8f), t));
        var floorArea = r.Part(0f, 0.76f, 1f, 0.24f);
        Paint.GradientBox(floorArea, 0f, Tinted(floor, t), Tinted(floorDark, t));
        var tile = floorArea.Width / 16f;
        for (var i = 0; i < 16; i++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Paints alternate cells of a 16 by 3 grid, 24 in total. Their alpha of 90 lets
                // the floor gradient remain visible under the pattern.
                if ((i + row) % 2 == 0)
                {
                    Raylib.DrawRectangleRec(new Rectangle(floorArea.X + (i * tile), floorArea.Y + (row * floorArea.Height / 3f), tile, floorArea.Height / 3f), Tinted(floorDark with { A = 90 }, t));
                }
            }
        }
    }

    /// <summary>Vertical stripes across the top part of a wall.</summary>
    public static void Stripes(EColor t, ScreenRect wall, int count, Color stripe)
    {
        var width = wall.Width / count;
        // The step of 2 leaves gaps as wide as the stripes. An odd count puts a stripe at both
        // edges: 5 paints columns 0, 2 and 4.
        for (var i = 0; i < count; i += 2)
        {
            Raylib.DrawRectangleRec(new Rectangle(wall.X + (i * width), wall.Y, width, wall.Height), Tinted(stripe, t));
        }
    }

    /// <summary>A scalloped awning across the top of the room.</summary>
    public static void Awning(EColor t, ScreenRect r, Color a, Color b, int count)
    {
        var w = r.Width / count;
        for (var i = 0; i < count; i++)
        {
            var c = i % 2 == 0 ? a : b;
            var part = new ScreenRect(r.X + (i * w), r.Y, w, r.Height * 0.7f, r.Scale);
            Paint.GradientBox(part, 0f, Tinted(Paint.Shade(c, 1.1f), t), Tinted(c, t));
            // The ellipse is centred on the panel's lower edge at 0.7 of the height with a
            // vertical radius of 0.3, so the scallops end exactly at the bottom of r.
            Paint.Ellipse(new Vector2(part.CenterX, part.Bottom), w * 0.5f, r.Height * 0.3f, Tinted(c, t));
        }
    }

    /// <summary>An arched window with a view drawn by <paramref name="view"/>.</summary>
    public static void ArchWindow(EColor t, ScreenRect r, Color frame, WindowView view)
    {
        var o = Math.Max(1.5f, r.Width * 0.05f);
        var glass = r.Inset(o);
        // The frame is a box topped by a circle whose radius is half the width, so the box starts
        // that far down. The window must be taller than half its width for the box to have any
        // height.
        Paint.Box(new ScreenRect(r.X, r.Y + (r.Width * 0.5f), r.Width, r.Height - (r.Width * 0.5f), r.Scale), 0f, Tinted(frame, t));
        Paint.Ellipse(new Vector2(r.CenterX, r.Y + (r.Width * 0.5f)), r.Width * 0.5f, r.Width * 0.5f, Tinted(frame, t));
        Paint.GradientBox(new ScreenRect(glass.X, glass.Y + (glass.Width * 0.5f), glass.Width, glass.Height - (glass.Width * 0.5f), r.Scale), 0f, Tinted(Palette.SkyLight, t), Tinted(Palette.Sky, t));
        Paint.Ellipse(new Vector2(glass.CenterX, glass.Y + (glass.Width * 0.5f)), glass.Width * 0.5f, glass.Width * 0.5f, Tinted(Palette.SkyLight, t));
        // The view paints over the sky and under the bars. It receives the bounding rectangle of
        // the pane, so it has to keep out of the top corners, which lie outside the arch.
        view(t, glass);
        Paint.Line(new Vector2(r.CenterX, r.Y + o), new Vector2(r.CenterX, r.Bottom - o), o * 0.6f, Tinted(frame, t));
        Paint.Line(new Vector2(r.X + o, r.Y + (r.Height * 0.55f)), new Vector2(r.Right - o, r.Y + (r.Height * 0.55f)), o * 0.6f, Tinted(frame, t));
    }
}
