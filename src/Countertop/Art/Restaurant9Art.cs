/*
 * Draws the art for a pastel dessert restaurant: the room, the dishes, the machines and the
 * ingredient trays. Register is the way in: it ties string keys to drawing methods, and nothing is
 * painted until the registry's user calls one of them with a command and a rectangle. Positions
 * are fractions of that rectangle, so the art scales with it, and colours pass through Tinted with
 * the command's tint. Shapes are painted back to front, so the order of calls decides what covers
 * what. The class keeps no changing state; motion comes only from the time argument.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using static Countertop.Desktop.Art.PastryArt;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Dessert Parlour: its pastel room, waffles (plain, syrup, strawberry, both), sundaes in striped cups,
/// the milkshake and its blenders, crepes and their griddle, the batter and topping trays by level, and the
/// small cups the dessert machines fill.
/// </summary>
internal sealed class Restaurant9Art : IArtSet
{
    /// <summary>
    /// Colours come in pairs so that a fill can shade from one to the other. Waffle also colours
    /// the sign cones and the waffle batter tray, so changing it here shows in all three.
    /// </summary>
    private static readonly Color Waffle = new(250, 206, 120, 255);
    private static readonly Color WaffleDark = new(208, 138, 58, 255);
    /// <summary>
    /// Shared by the served crepe, the discs in the crepe tray and the griddle food, which keeps
    /// the three looking like one dough.
    /// </summary>
    private static readonly Color Crepe = new(252, 226, 160, 255);
    private static readonly Color CrepeDark = new(220, 166, 84, 255);
    private static readonly Color Shake = new(255, 170, 196, 255);
    private static readonly Color ShakeLight = new(255, 214, 226, 255);
    private static readonly Color Mint = new(196, 240, 222, 255);
    private static readonly Color MintDark = new(120, 200, 176, 255);
    private static readonly Color Pink = new(255, 214, 228, 255);
    /// <summary>
    /// Centres of the two cone signs as fractions of the room's width. They mirror each other
    /// around 0.5, leaving the middle free.
    /// </summary>
    private static readonly float[] SignX = [0.17f, 0.83f];
    private static readonly Color PinkDark = new(240, 150, 184, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant9.backdrop", DrawBackdrop);
        // The number in a waffle key is 3200 plus 3 for syrup and 4 for strawberry, so 3207 has
        // both. The flags passed must agree with that sum.
        registry.Add("dish.3200", (in DrawCommand c, ScreenRect r, float _) => WaffleDish(c.Tint, r, syrup: false, strawberry: false));
        registry.Add("dish.3203", (in DrawCommand c, ScreenRect r, float _) => WaffleDish(c.Tint, r, syrup: true, strawberry: false));
        registry.Add("dish.3204", (in DrawCommand c, ScreenRect r, float _) => WaffleDish(c.Tint, r, syrup: false, strawberry: true));
        registry.Add("dish.3207", (in DrawCommand c, ScreenRect r, float _) => WaffleDish(c.Tint, r, syrup: true, strawberry: true));
        // Sundaes count up from 3112, with 4 added for strawberry and 8 for chocolate: 3124 is
        // 3112 + 12, so it has both. The crepes below follow the same steps from 3300.
        registry.Add("dish.3112", (in DrawCommand c, ScreenRect r, float _) => Sundae(c.Tint, r, strawberry: false, chocolate: false));
        registry.Add("dish.3116", (in DrawCommand c, ScreenRect r, float _) => Sundae(c.Tint, r, strawberry: true, chocolate: false));
        registry.Add("dish.3120", (in DrawCommand c, ScreenRect r, float _) => Sundae(c.Tint, r, strawberry: false, chocolate: true));
        registry.Add("dish.3124", (in DrawCommand c, ScreenRect r, float _) => Sundae(c.Tint, r, strawberry: true, chocolate: true));
        registry.Add("dish.3400", (in DrawCommand c, ScreenRect r, float time) => Milkshake(c.Tint, r, 1f));
        registry.Add("dish.3300", (in DrawCommand c, ScreenRect r, float _) => CrepeDish(c.Tint, r, strawberry: false, chocolate: false));
        registry.Add("dish.3304", (in DrawCommand c, ScreenRect r, float _) => CrepeDish(c.Tint, r, strawberry: true, chocolate: false));
        registry.Add("dish.3308", (in DrawCommand c, ScreenRect r, float _) => CrepeDish(c.Tint, r, strawberry: false, chocolate: true));
        registry.Add("dish.3312", (in DrawCommand c, ScreenRect r, float _) => CrepeDish(c.Tint, r, strawberry: true, chocolate: true));
        registry.Add("machine.milkshake", DrawBlender);
        registry.Add("machine.milkshake.drink", DrawBlenderGlass);
        registry.Add("machine.crepe", DrawGriddle);
        // CrepeOnGriddle needs an outline width and a cooking state, which a registry drawing
        // method does not receive, so MachineFood wraps it into one that fits.
        registry.Add("machine.crepe.food", MachineFood(CrepeOnGriddle, new Color(255, 240, 196, 255), Crepe));
        for (var level = 1; level <= 3; level++)
        {
            // Invariant formatting keeps the key text the same whatever the player's regional
            // settings are.
            var l = level.ToString(CultureInfo.InvariantCulture);
            // The saucer lambda below runs long after the loop ends and captures the variable, not
            // its value. A for loop shares one variable across its passes, so capturing level
            // itself would make all saucers see 4; this copy keeps 1, 2 and 3 apart.
            var n = level;
            registry.Add("tray.waffle." + l, BowlOf(n, WaffleBatter));
            registry.Add("tray.crepe." + l, BowlOf(n, CrepeBatter));
            registry.Add("topping.syrup." + l, JarOf(n, Syrup, SyrupLight));
            registry.Add("topping.strawberry." + l, BowlOf(n, Strawberries));
            registry.Add("topping.chocolate." + l, JarOf(n, Chocolate, ChocolateLight));
            // The same method serves all three levels and takes no level, so the counter looks
            // alike at each.
            registry.Add("machine.crepe.counter." + l, DrawCrepeCounter);
            registry.Add("plate.cup." + l, (in DrawCommand c, ScreenRect r, float _) => Saucer(c.Tint, r, n));
        }
    }

    /// <summary>Pink and mint stripes, a scalloped awning and a big cone sign; the middle stays calm for the guests.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Room(t, r, Pink, new Color(255, 236, 222, 255), PinkDark, new Color(200, 110, 150, 255), new Color(236, 200, 214, 255), new Color(200, 150, 176, 255));
        // Alpha 160 lets the pink wall show through the mint stripes. They must come after Room,
        // which would otherwise paint over them.
        Stripes(t, r.Part(0f, 0.025f, 1f, 0.56f), 26, Mint with { A = 160 });
        Awning(t, r.Part(0f, 0.02f, 1f, 0.09f), new Color(255, 120, 160, 255), Palette.Paper, 18);
        foreach (var x in SignX)
        {
            // Subtracting half of the 0.07 width centres the sign on x: 0.17 gives a box from
            // 0.135 to 0.205.
            var sign = r.Part(x - 0.035f, 0.16f, 0.07f, 0.3f);
            Cone(t, sign);
        }

        // Painted last, as a pale veil over the wall. Both colours share the same RGB and differ
        // only in alpha, 110 against 0, so the glow fades out without a visible edge.
        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.4f, Tinted(new Color(255, 252, 244, 110), t), Tinted(new Color(255, 252, 244, 0), t));
    }

    private static void Cone(EColor t, ScreenRect r)
    {
        var o = Outline(r);
        // The wafer's corners, with the tip at the bottom centre. It is painted first so that the
        // scoops overlap its top edge.
        Span<Vector2> cone = [new(0.15f, 0.45f), new(0.85f, 0.45f), new(0.5f, 1f)];
        Paint.Polygon(r, cone, Tinted(Waffle, t), Tinted(WaffleDark, t));
        Paint.PolygonOutline(r, cone, o, Ink(t));
        // Both radii come from the width, so the scoops stay nearly round although the sign is a
        // tall box. The higher scoop follows and overlaps this one.
        Paint.OutlinedEllipse(r.At(0.5f, 0.36f), r.Width * 0.4f, r.Width * 0.36f, o, Ink(t), Tinted(ShakeLight, t), Tinted(Shake, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.2f), r.Width * 0.3f, r.Width * 0.28f, o, Ink(t), Tinted(Vanilla, t), Tinted(VanillaShade, t));
        Paint.Ellipse(r.At(0.5f, 0.08f), r.Width * 0.1f, r.Width * 0.1f, Tinted(Strawberry, t));
    }

    // ---- dishes ----

    /// <summary>A golden grid waffle; syrup pools amber over it, strawberry halves sit on top.</summary>
    private static void WaffleDish(EColor t, ScreenRect area, bool syrup, bool strawberry)
    {
        // Limits the waffle's width in wide areas. A 200 by 100 area gives side 125 and a waffle
        // 100 wide and 80 high; a 50 by 100 area gives one 40 wide, still 80 high, because the
        // height follows the area alone.
        var side = Math.Min(area.Width, area.Height * 1.25f);
        var r = new ScreenRect(area.CenterX - (side * 0.4f), area.Y + (area.Height * 0.12f), side * 0.8f, area.Height * 0.8f, area.Scale);
        WaffleSquare(t, r, Waffle, WaffleDark);
        var o = Outline(r);
        if (syrup)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.45f), r.Width * 0.3f, r.Height * 0.2f, o * 0.6f, Tinted(Paint.Shade(Syrup, 0.8f), t), Tinted(SyrupLight, t), Tinted(Syrup, t));
            // The drips start inside the pool, which reaches from 0.2 to 0.8 across, so they seem
            // to run out of it. Their unequal lengths keep the pour from looking mechanical.
            Drip(r.At(0.3f, 0.5f), r.Height * 0.3f, o * 1.2f, Syrup, t);
            Drip(r.At(0.72f, 0.5f), r.Height * 0.22f, o * 1.2f, Syrup, t);
            Paint.Ellipse(r.At(0.42f, 0.38f), r.Width * 0.07f, r.Height * 0.04f, Tinted(new Color(255, 255, 255, 170), t));
        }

        // Comes after the syrup so that the fruit lies on top of the pool.
        if (strawberry)
        {
            StrawberryHalf(r.At(0.3f, 0.28f), r.Width * 0.32f, o, t);
            StrawberryHalf(r.At(0.7f, 0.3f), r.Width * 0.3f, o, t);
        }
    }

    private static void WaffleSquare(EColor t, ScreenRect r, Color main, Color dark)
    {
        var o = Outline(r);
        Paint.SoftShadow(r, r.MinSide * 0.15f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.15f, o, Ink(t), Tinted(Paint.Shade(main, 1.1f), t), Tinted(main, t));
        // Three lines each way, at 0.25, 0.5 and 0.75, make a four by four grid. They stop 0.08
        // short of the edges to stay clear of the outline.
        for (var i = 1; i < 4; i++)
        {
            var fx = i / 4f;
            Paint.Line(r.At(fx, 0.08f), r.At(fx, 0.92f), o * 1.1f, Tinted(dark, t));
            Paint.Line(r.At(0.08f, fx), r.At(0.92f, fx), o * 1.1f, Tinted(dark, t));
        }
    }

    /// <summary>A vanilla scoop in a pink-striped cup; strawberries on top, chocolate sauce poured over.</summary>
    private static void Sundae(EColor t, ScreenRect area, bool strawberry, bool chocolate)
    {
        // Working in a square keeps the cup and scoop in proportion when the area is wide or tall.
        var r = area.Square();
        var o = Outline(r);
        PaperCup(t, r.Part(0.2f, 0.55f, 0.6f, 0.42f), o, Strawberry);
        // Painted after the cup so that the ice cream overlaps the cup's top edge at 0.55.
        Scoop(r.At(0.5f, 0.5f), r.Width * 0.3f, r.Height * 0.2f, o, VanillaShade, Vanilla, t);
        if (chocolate)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.34f), r.Width * 0.24f, r.Height * 0.1f, o * 0.6f, Ink(t), Tinted(ChocolateLight, t), Tinted(Chocolate, t));
            Drip(r.At(0.36f, 0.38f), r.Height * 0.12f, o * 1.3f, Chocolate, t);
            Drip(r.At(0.62f, 0.38f), r.Height * 0.16f, o * 1.3f, Chocolate, t);
        }

        if (strawberry)
        {
            StrawberryHalf(r.At(0.5f, 0.2f), r.Width * 0.26f, o, t);
        }
    }

    /// <summary>
    /// The fill argument is the share of the glass that holds shake; both callers pass 1, a full
    /// glass.
    /// </summary>
    private static void Milkshake(EColor t, ScreenRect area, float fill)
    {
        var r = area.Part(0.22f, 0.22f, 0.56f, 0.74f);
        // Taken from the whole area, not the smaller glass box, so glass and cream share one line
        // width.
        var o = Outline(area);
        TallGlass(t, r, o, Shake, ShakeLight, fill, Palette.Sky);
        // The height 0.22 is the top of the glass box above, so the cream sits on the rim; move
        // both together.
        Cream(area.At(0.5f, 0.22f), area.Width * 0.5f, o, t);
        Paint.Ellipse(area.At(0.52f, 0.05f), area.Width * 0.08f, area.Width * 0.08f, Tinted(Strawberry, t));
    }

    /// <summary>A folded crepe, spotted golden; strawberry slices peek out, chocolate zigzags over it.</summary>
    private static void CrepeDish(EColor t, ScreenRect area, bool strawberry, bool chocolate)
    {
        // Same idea as the waffle with a wider limit: a 100 by 100 area gives a crepe 90 wide and
        // 78 high, starting at 5, 15.
        var side = Math.Min(area.Width, area.Height * 1.3f);
        var r = new ScreenRect(area.CenterX - (side * 0.45f), area.Y + (area.Height * 0.15f), side * 0.9f, area.Height * 0.78f, area.Scale);
        var o = Outline(r);
        // Painted before the crepe, unlike the waffle's fruit, so that the dough hides the lower
        // part and the slices look tucked in.
        if (strawberry)
        {
            StrawberryHalf(r.At(0.3f, 0.3f), r.Width * 0.22f, o, t);
            StrawberryHalf(r.At(0.55f, 0.25f), r.Width * 0.22f, o, t);
        }

        // Corners run around the shape from the top left. The outline joins them in this order, so
        // swapping two would make the edges cross.
        Span<Vector2> fold = [new(0.05f, 0.35f), new(0.95f, 0.2f), new(0.75f, 0.95f), new(0.25f, 0.95f)];
        Paint.Polygon(r, fold, Tinted(Crepe, t), Tinted(CrepeDark, t));
        Paint.PolygonOutline(r, fold, o, Ink(t));
        Paint.Line(r.At(0.05f, 0.35f), r.At(0.5f, 0.95f), o * 0.8f, Tinted(CrepeDark, t));
        for (var i = 0; i < 4; i++)
        {
            // The remainder alternates the height, giving spots at 0.45, 0.55, 0.65 and 0.75
            // across and at 0.45 or 0.65 down.
            Paint.Ellipse(r.At(0.45f + (i * 0.1f), 0.45f + ((i % 2) * 0.2f)), r.Width * 0.025f, r.Height * 0.02f, Tinted(CrepeDark, t));
        }

        if (chocolate)
        {
            Drizzle(r.Part(0.15f, 0.35f, 0.7f, 0.3f), o, Chocolate, t);
        }
    }

    // ---- machines ----

    /// <summary>A blender: a mint base with a dial and a jar of pink shake.</summary>
    private static void DrawBlender(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var jar = area.Part(0.2f, 0.02f, 0.6f, 0.42f);
        Paint.OutlinedBox(jar, jar.Width * 0.12f, o, Tinted(GlassEdge, t), Tinted(Glass, t), Tinted(Glass, t));
        // Painted over the jar at alpha 200, so the glass still shows faintly through the shake.
        Paint.Box(jar.Part(0.08f, 0.45f, 0.84f, 0.5f), jar.Width * 0.1f, Tinted(Shake with { A = 200 }, t));
        Paint.OutlinedBox(area.Part(0.3f, 0f, 0.4f, 0.06f), o, o * 0.7f, Ink(t), Tinted(PinkDark, t), Tinted(Paint.Shade(PinkDark, 0.8f), t));
        // Starts at 0.42, slightly above the jar's end at 0.44, so the base hides the jar's bottom
        // edge. It ends at 0.74, leaving a gap above the foot at 0.94 where a glass can stand.
        var body = area.Part(0.12f, 0.42f, 0.76f, 0.32f);
        Paint.SoftShadow(body, body.Height * 0.3f, o * 2f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(body, body.Height * 0.3f, o, Ink(t), Tinted(Mint, t), Tinted(MintDark, t));
        Paint.OutlinedEllipse(body.At(0.5f, 0.5f), body.Height * 0.25f, body.Height * 0.25f, o * 0.8f, Ink(t), Tinted(Palette.Paper, t), Tinted(Palette.CreamShade, t));
        Paint.OutlinedBox(area.Part(0.18f, 0.94f, 0.64f, 0.05f), o, o * 0.7f, Ink(t), Tinted(MintDark, t), Tinted(Paint.Shade(MintDark, 0.8f), t));
    }

    /// <summary>The glass under the blender: empty while idle, filling under a pink stream while blending, crowned with cream when ready.</summary>
    private static void DrawBlenderGlass(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        // The animation name picks the state. Any name other than the two below, or none at all,
        // shows the empty glass.
        switch (cmd.Animation)
        {
            case "lv1":
                // Starts above the rectangle, at -0.3, to look as if it comes from the blender. It
                // is painted before the glass, and the 1.5 minimum keeps it visible when the
                // rectangle is under about 19 wide.
                Paint.Line(r.At(0.5f, -0.3f), r.At(0.5f, 0.6f), Math.Max(1.5f, r.Width * 0.08f), Tinted(Shake, t));
                // The fill swings between 0.3 and 0.8 with time and does not track real progress:
                // at time 0 it is 0.3, and near 1.05 the sine reaches 1 and gives 0.8. The box
                // matches the idle one, so the glass does not jump when blending starts.
                TallGlass(t, r.Part(0.25f, 0.25f, 0.5f, 0.72f), o, Shake, ShakeLight, 0.3f + (0.5f * MathF.Abs(MathF.Sin(time * 1.5f))), Palette.Clear);
                break;
            case "lv4":
                // Reuses the served drink, so the finished glass matches the dish handed to a
                // guest.
                Milkshake(t, r, 1f);
                Sparkles(r, t, time);
                break;
            default:
                TallGlass(t, r.Part(0.25f, 0.25f, 0.5f, 0.72f), o, Shake, ShakeLight, 0f, Palette.Clear);
                break;
        }
    }

    /// <summary>A round black griddle on a steel stand.</summary>
    private static void DrawGriddle(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        Paint.OutlinedBox(area.Part(0.2f, 0.6f, 0.6f, 0.32f), o, o, Ink(t), Tinted(new Color(214, 220, 228, 255), t), Tinted(new Color(150, 158, 170, 255), t));
        // Covers the stand's top edge: the plate reaches down to 0.75 while the stand begins at
        // 0.6.
        Paint.OutlinedEllipse(area.At(0.5f, 0.55f), area.Width * 0.46f, area.Height * 0.2f, o, Ink(t), Tinted(new Color(116, 120, 132, 255), t), Tinted(new Color(60, 62, 70, 255), t));
        Paint.Ellipse(area.At(0.42f, 0.5f), area.Width * 0.18f, area.Height * 0.05f, Tinted(new Color(255, 255, 255, 50), t));
        Paint.OutlinedEllipse(area.At(0.82f, 0.8f), area.Width * 0.05f, area.Width * 0.05f, o * 0.6f, Ink(t), Tinted(Palette.Tomato, t), Tinted(Palette.TomatoDark, t));
    }

    /// <summary>On the griddle: a pale disc of batter while cooking, a golden folded crepe when ready.</summary>
    private static void CrepeOnGriddle(ScreenRect r, Color main, Color light, float o, EColor t, Cooking cooking)
    {
        // Only Working shows raw batter; every other cooking state falls through to the folded
        // crepe.
        if (cooking == Cooking.Working)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.6f), r.Width * 0.42f, r.Height * 0.26f, o * 0.6f, Tinted(Paint.Shade(main, 0.8f), t), Tinted(light, t), Tinted(main, t));
            return;
        }

        // A flatter version of the fold in CrepeDish, between 0.4 and 0.9 down, so that it seems
        // to lie on the plate.
        Span<Vector2> fold = [new(0.1f, 0.55f), new(0.9f, 0.4f), new(0.7f, 0.9f), new(0.3f, 0.9f)];
        Paint.Polygon(r, fold, Tinted(light, t), Tinted(main, t));
        Paint.PolygonOutline(r, fold, o, Ink(t));
        Paint.Line(r.At(0.1f, 0.55f), r.At(0.5f, 0.9f), o * 0.7f, Tinted(Paint.Shade(main, 0.8f), t));
    }

    private static void DrawCrepeCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        Paint.OutlinedBox(r, r.Height * 0.3f, o, Ink(t), Tinted(Mint, t), Tinted(MintDark, t));
        // A translucent white strip near the top edge gives the counter its shine.
        Paint.Box(r.Part(0.03f, 0.15f, 0.94f, 0.2f), r.Height * 0.1f, Tinted(new Color(255, 255, 255, 80), t));
    }

    // ---- trays ----

    private static void WaffleBatter(EColor t, ScreenRect r, int level) => Batter(t, r, Waffle);

    /// <summary>A stack of thin pale crepe discs, taller the higher the level.</summary>
    private static void CrepeBatter(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        // Level 1 stacks three discs and level 3 stacks five, whose top one is centred at 0.8 - 4
        // × 0.09 = 0.44. Going from the bottom up lets each disc overlap the one beneath it.
        for (var i = 0; i < level + 2; i++)
        {
            var c = r.At(0.5f, 0.8f - (i * 0.09f));
            Paint.OutlinedEllipse(c, r.Width * 0.4f, r.Height * 0.1f, o * 0.6f, Ink(t), Tinted(new Color(255, 240, 196, 255), t), Tinted(Crepe, t));
        }
    }

    /// <summary>
    /// Receives no level, so the batter itself is the same at all three.
    /// </summary>
    private static void Batter(EColor t, ScreenRect r, Color batter)
    {
        var o = Outline(r);
        Paint.OutlinedEllipse(r.At(0.5f, 0.72f), r.Width * 0.44f, r.Height * 0.18f, o * 0.6f, Ink(t), Tinted(Paint.Shade(batter, 1.1f), t), Tinted(batter, t));
        Paint.Arc(r.At(0.45f, 0.72f), r.Width * 0.14f, 200f, 340f, o, Tinted(Paint.Shade(batter, 0.8f), t));
        // The ladle's handle comes before its bowl, which then covers the lower end.
        Paint.Line(r.At(0.62f, 0.72f), r.At(0.85f, 0.1f), o * 1.3f, Tinted(new Color(150, 158, 170, 255), t));
        Paint.OutlinedEllipse(r.At(0.6f, 0.66f), r.Width * 0.08f, r.Height * 0.12f, o * 0.6f, Ink(t), Tinted(new Color(214, 220, 228, 255), t), Tinted(new Color(150, 158, 170, 255), t));
    }

    /// <summary>More strawberries the higher the level.</summary>
    private static void Strawberries(EColor t, ScreenRect r, int level)
    {
        var count = level + 2;
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // Spreads the berries evenly from 0.2 to 0.8: three sit at 0.2, 0.5 and 0.8.
            // Multiplying by 0.6f first keeps the division in floating point, and Math.Max
            // prevents dividing by zero if the count were ever 1.
            var fx = 0.2f + (0.6f * i / Math.Max(1, count - 1));
            StrawberryHalf(r.At(fx, 0.62f + ((i % 2) * 0.12f)), r.Width * 0.3f, o, t);
        }
    }

    /// <summary>A saucer with a lace doily, whose rim shows the machine's level.</summary>
    private static void Saucer(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        // Levels count from 1 but the table from 0, so a level of 0 would fail here.
        var rim = LevelRim[level - 1];
        Paint.SoftShadow(r.Part(0.05f, 0.3f, 0.9f, 0.6f), r.Height * 0.3f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.62f), r.Width * 0.46f, r.Height * 0.3f, o, Ink(t), Tinted(rim, t), Tinted(Paint.Shade(rim, 0.85f), t));
        Paint.Ellipse(r.At(0.5f, 0.6f), r.Width * 0.36f, r.Height * 0.22f, Tinted(Palette.Paper, t));
        for (var i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees make one full turn.
            var a = i * MathF.PI / 5f;
            // The offsets 0.36 and 0.22 equal the doily's radii, so the dots sit on its edge and
            // form the lace; change them together. Using the width for both dot radii keeps the
            // dots round.
            Paint.Ellipse(r.At(0.5f + (0.36f * MathF.Cos(a)), 0.6f + (0.22f * MathF.Sin(a))), r.Width * 0.03f, r.Width * 0.03f, Tinted(Palette.CreamShade, t));
        }
    }
}
