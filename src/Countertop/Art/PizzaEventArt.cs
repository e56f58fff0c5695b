/*
 * Fills an ArtRegistry with drawers for two pizza rooms, their counter, machines, bowls and
 * dishes. Register is the entry point; it stores delegates under string keys, and painting happens
 * later when such a delegate is invoked with a command, a rectangle and a time. Pizza and
 * GarlicBread are shared by the menu dishes and the oven drawers, which pick colours and layers
 * from the command's animation name. No state is kept between draws, and later paint calls cover
 * earlier ones, so their order matters.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The two pizza event restaurants: a sunny parlour with bunting and shutters, an evening room under string
/// lights, a butcher-block counter, the dough board, bowls of sauce, mozzarella, pepperoni, mushroom, ham and
/// pineapple, the garlic bread oven and its boards, the evening oven's pizzas, and every pizza and side of both
/// menus. A pizza shows what is on it at a glance: red sauce, white mozzarella, the topping's own shape.
/// </summary>
internal sealed class PizzaEventArt : IArtSet
{
    /// <summary>
    /// Dough and DoughShade colour the unbaked crust, CrustLight and Crust the baked one; the same
    /// Pizza method serves both and receives one pair or the other.
    /// </summary>
    private static readonly Color Dough = new(250, 232, 196, 255);
    private static readonly Color DoughShade = new(232, 200, 150, 255);
    private static readonly Color Crust = new(232, 170, 90, 255);
    private static readonly Color CrustLight = new(250, 206, 130, 255);
    private static readonly Color Sauce = new(214, 52, 36, 255);
    private static readonly Color SauceLight = new(240, 96, 70, 255);
    private static readonly Color Mozzarella = new(255, 252, 240, 255);
    private static readonly Color MozzarellaShade = new(236, 228, 206, 255);
    /// <summary>
    /// Used for the melted layer on pizzas and for the cheese on garlic bread, so a change here
    /// alters both.
    /// </summary>
    private static readonly Color Melted = new(255, 220, 110, 255);
    private static readonly Color Basil = new(60, 150, 60, 255);
    private static readonly Color Pepperoni = new(190, 44, 40, 255);
    private static readonly Color PepperoniDark = new(130, 24, 24, 255);
    private static readonly Color Mushroom = new(226, 204, 176, 255);
    private static readonly Color MushroomDark = new(150, 110, 80, 255);
    private static readonly Color Ham = new(246, 160, 170, 255);
    private static readonly Color HamDark = new(214, 110, 124, 255);
    private static readonly Color Pineapple = new(255, 214, 60, 255);
    private static readonly Color PineappleDark = new(220, 160, 30, 255);
    private static readonly Color Bread = new(230, 164, 80, 255);
    private static readonly Color BreadLight = new(252, 212, 130, 255);
    /// <summary>
    /// Pizzas and garlic bread in the ovens share this pair for their burned state.
    /// </summary>
    private static readonly Color Burnt = new(58, 42, 36, 255);
    private static readonly Color BurntLight = new(96, 72, 60, 255);
    private static readonly Color Wine = new(128, 16, 48, 255);
    private static readonly Color WineLight = new(190, 40, 80, 255);
    private static readonly Color Glass = new(230, 244, 250, 150);
    private static readonly Color Cola = new(96, 48, 26, 255);
    /// <summary>
    /// Alpha 150 lets the wood show through, so the patches look like a dusting.
    /// </summary>
    private static readonly Color Flour = new(255, 255, 255, 150);
    private static readonly Color Block = new(226, 178, 116, 255);
    private static readonly Color BlockDark = new(186, 130, 72, 255);
    /// <summary>
    /// Shared by the checked tablecloth, one of the three bunting flags, and the soda cup's straw
    /// and stripes.
    /// </summary>
    private static readonly Color Check = new(214, 48, 48, 255);
    private static readonly Color Stucco = new(255, 232, 176, 255);
    private static readonly Color StuccoShade = new(246, 204, 140, 255);
    private static readonly Color Shutter = new(70, 150, 90, 255);
    private static readonly Color Terracotta = new(196, 100, 60, 255);
    private static readonly Color TerracottaDark = new(150, 70, 40, 255);
    private static readonly Color Night = new(40, 44, 86, 255);
    private static readonly Color NightDark = new(24, 26, 56, 255);
    private static readonly Color Brick = new(168, 70, 50, 255);
    private static readonly Color BrickDark = new(120, 46, 34, 255);

    /// <summary>Bowl rims and oven trims of upgrade levels 1 to 3: white, blue, gold.</summary>
    private static readonly (Color Body, Color Dark)[] LevelTrims =
    [
        (new Color(250, 250, 250, 255), new Color(200, 204, 212, 255)),
        (new Color(96, 150, 220, 255), new Color(52, 96, 170, 255)),
        (new Color(250, 204, 80, 255), new Color(200, 146, 30, 255)),
    ];

    /// <summary>
    /// Indexed by level minus 1, like LevelTrims, so both need an entry for each level that
    /// Register's loop visits.
    /// </summary>
    private static readonly Color[] BoardWoods = [new(214, 160, 100, 255), new(170, 110, 66, 255), new(236, 190, 100, 255)];

    /// <summary>
    /// None means the layer is skipped; Fresh draws separate rounds and Melted one joined sheet.
    /// </summary>
    private enum Cheese
    {
        None,
        Fresh,
        Melted,
    }

    /// <summary>
    /// None has no case in Pizza's switch, so such a pizza gets neither topping pieces nor the leaf
    /// in its middle.
    /// </summary>
    private enum Topping
    {
        None,
        Basil,
        Pepperoni,
        Mushroom,
        Ham,
        Pineapple,
    }

    public void Register(ArtRegistry registry)
    {
        // A null registry raises ArgumentNullException here, before anything has been added.
        ArgumentNullException.ThrowIfNull(registry);
        // The keys are plain strings that must match what the drawing side asks for; the compiler
        // can't catch a misspelling.
        registry.Add("eventrestaurant51.backdrop", DrawParlour);
        registry.Add("eventrestaurant52.backdrop", DrawNight);
        registry.Add("eventrestaurant.counter", DrawCounter);
        registry.Add("machine.dough.board", DrawDoughBoard);
        registry.Add("machine.garlicoven.food", DrawOvenGarlicBread);
        registry.Add("machine.pizzaoven.night", DrawNightOvenPizza);
        // The upper bound of 3 equals the length of LevelTrims and BoardWoods. Raising it without
        // extending both arrays would throw an index error during registration.
        for (var level = 1; level <= 3; level++)
        {
            // Formatting with the invariant culture keeps the keys the same whatever the user's
            // regional settings.
            var l = level.ToString(CultureInfo.InvariantCulture);
            var trim = LevelTrims[level - 1];
            var wood = BoardWoods[level - 1];
            // The lambdas below run long after the loop has ended. A for loop has a single level
            // variable, which would read 4 by then, so they capture this per-iteration copy
            // instead.
            var count = level;
            // Adding one gives 2, 3 and 4 balls for levels 1 to 3, which suits the two-row layout
            // in DoughBalls.
            registry.Add("machine.dough." + l, (in DrawCommand c, ScreenRect r, float _) => DoughBalls(c.Tint, r, count + 1));
            registry.Add("machine.garlicoven." + l, (in DrawCommand c, ScreenRect r, float _) => GarlicOven(c.Tint, r, trim.Body, trim.Dark));
            registry.Add("tray.garlicbread." + l, (in DrawCommand c, ScreenRect r, float _) => GarlicBasket(c.Tint, r, count));
            registry.Add("plate.board." + l, (in DrawCommand c, ScreenRect r, float _) => ServingBoard(c.Tint, r, wood));
            // The six topping bowls differ just in the last argument, the method that paints the
            // contents; the rim colours come from the level.
            registry.Add("topping.tomatosauce." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, SauceInBowl));
            registry.Add("topping.mozzarella." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, MozzarellaInBowl));
            registry.Add("topping.pepperoni." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, PepperoniInBowl));
            registry.Add("topping.mushroom." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, MushroomInBowl));
            registry.Add("topping.ham." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, HamInBowl));
            registry.Add("topping.pineapple." + l, (in DrawCommand c, ScreenRect r, float _) => Bowl(c.Tint, r, trim.Body, trim.Dark, PineappleInBowl));
        }

        // The entries describe pizzas as combinations of sauce, cheese and topping. The raw flag
        // affects the crust colours alone, so a half-built pizza can show melted cheese on pale
        // dough, as 52118 does.
        AddPizza(registry, 51100, false, Cheese.None, Topping.None, raw: true);
        AddPizza(registry, 51105, true, Cheese.None, Topping.None, raw: true);
        AddPizza(registry, 51111, false, Cheese.Fresh, Topping.None, raw: true);
        AddPizza(registry, 51116, true, Cheese.Fresh, Topping.Basil, raw: false);
        AddPizza(registry, 51138, true, Cheese.Fresh, Topping.Pepperoni, raw: false);
        AddPizza(registry, 51160, true, Cheese.Fresh, Topping.Mushroom, raw: false);
        AddPizza(registry, 52100, false, Cheese.None, Topping.None, raw: true);
        AddPizza(registry, 52107, true, Cheese.None, Topping.None, raw: true);
        AddPizza(registry, 52118, false, Cheese.Melted, Topping.None, raw: true);
        AddPizza(registry, 52125, true, Cheese.Melted, Topping.None, raw: false);
        AddPizza(registry, 52161, true, Cheese.Melted, Topping.Ham, raw: false);
        AddPizza(registry, 52197, true, Cheese.Melted, Topping.Pineapple, raw: false);
        registry.Add("dish.51200", (in DrawCommand c, ScreenRect r, float time) => SodaCup(c.Tint, r));
        registry.Add("dish.52200", (in DrawCommand c, ScreenRect r, float _) => WineGlass(c.Tint, r));
        registry.Add("dish.52300", (in DrawCommand c, ScreenRect r, float _) => GarlicBread(c.Tint, r, BreadLight, Bread, cheesy: false));
        registry.Add("dish.52318", (in DrawCommand c, ScreenRect r, float _) => GarlicBread(c.Tint, r, BreadLight, Bread, cheesy: true));
    }

    /// <summary>
    /// The captured arguments fix the look of one dish at registration; the command then supplies
    /// just the tint, and the time is ignored, so menu pizzas don't move.
    /// </summary>
    private static void AddPizza(ArtRegistry registry, int id, bool sauce, Cheese cheese, Topping topping, bool raw) =>
        registry.Add("dish." + id.ToString(CultureInfo.InvariantCulture), (in DrawCommand c, ScreenRect r, float _) => Pizza(c.Tint, r, sauce, cheese, topping, raw ? Dough : CrustLight, raw ? DoughShade : Crust));

    /// <summary>
    /// Stroke width is 4% of MinSide but at least 1.2: a MinSide of 50 gives 2, and anything up to
    /// 30 gives 1.2.
    /// </summary>
    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    /// <summary>
    /// Applies the command's tint to a colour. A colour painted without it would ignore fades and
    /// highlights set on the command.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    // ---- rooms ----

    /// <summary>Sunny stucco, arched windows with green shutters, a bunting of green, white and red, terracotta below.</summary>
    private static void DrawParlour(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(Stucco, t), M(StuccoShade, t));
        foreach (var x in new[] { 0.2f, 0.5f, 0.8f })
        {
            // The shutters add 0.45 of a window's width on both sides, so a window takes up 0.266
            // of the room in total. With centres 0.3 apart, about 0.034 stays free between
            // neighbours; wider windows would make the shutters collide.
            var window = r.Part(x - 0.07f, 0.12f, 0.14f, 0.34f);
            ShutteredWindow(window, t, new Color(150, 210, 250, 255), new Color(210, 240, 255, 255), Shutter);
        }

        // Painted after the windows so that the flags hang in front of them.
        Bunting(r, t, 0.06f, time);
        // The wainscot spans 0.6 to 0.76 of the height and the floor takes over at 0.76, so the
        // two bands join without a gap.
        Wainscot(r, t, Terracotta, TerracottaDark);
        Floor(r, t, new Color(200, 120, 70, 255), new Color(150, 84, 50, 255));
    }

    /// <summary>An evening room: navy walls, a window on the moon, string lights glowing and a brick wainscot.</summary>
    private static void DrawNight(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(NightDark, t), M(Night, t));
        foreach (var x in new[] { 0.2f, 0.8f })
        {
            var window = r.Part(x - 0.08f, 0.12f, 0.16f, 0.34f);
            ShutteredWindow(window, t, new Color(20, 26, 70, 255), new Color(60, 60, 130, 255), new Color(120, 60, 50, 255));
            // An inset of 12% of the window's width keeps the moon and stars clear of the frame.
            var sky = window.Inset(window.Width * 0.12f);
            Paint.Ellipse(sky.At(0.65f, 0.35f), sky.Width * 0.16f, sky.Width * 0.16f, M(new Color(255, 248, 210, 255), t));
            // A second disc in the colour of the upper sky, shifted up and to the right, covers
            // part of the pale one and leaves a crescent. It must keep the same colour as the
            // skyTop argument above, or the covering disc becomes visible.
            Paint.Ellipse(sky.At(0.72f, 0.3f), sky.Width * 0.14f, sky.Width * 0.14f, M(new Color(20, 26, 70, 255), t));
            for (var i = 0; i < 4; i++)
            {
                // Ranges from 0.2 to 1.0 and scales the outer radius alone. The 1.9 offset between
                // stars keeps them from twinkling together.
                var twinkle = 0.6f + (0.4f * MathF.Sin((time * 2f) + (i * 1.9f)));
                // Places the stars at x 0.15, 0.37, 0.59 and 0.81, with heights alternating
                // between 0.15 and 0.6.
                Paint.Star(sky.At(0.15f + (i * 0.22f), 0.15f + ((i % 2) * 0.45f)), sky.Width * 0.05f * twinkle, sky.Width * 0.02f, 4, 0f, M(Palette.White, t), M(Palette.GoldLight, t));
            }
        }

        // A big chalkboard menu between the windows.
        var board = r.Part(0.38f, 0.1f, 0.24f, 0.3f);
        Paint.OutlinedBox(board, board.MinSide * 0.05f, Math.Max(2f, board.MinSide * 0.04f), M(Palette.WoodDark, t), M(new Color(50, 66, 56, 255), t), M(new Color(36, 50, 42, 255), t));
        for (var i = 0; i < 3; i++)
        {
            // The chalk lines get shorter going down, 0.7, 0.6 and then 0.5 of the board's width,
            // so they look like writing. The dot to the right is set 0.02 lower because a line is
            // 0.04 high and the dot is placed by its centre.
            var line = board.Part(0.15f, 0.25f + (i * 0.22f), 0.7f - (i * 0.1f), 0.04f);
            Paint.Box(line, line.Height, M(new Color(236, 236, 220, 200), t));
            Paint.Ellipse(board.At(0.88f, 0.27f + (i * 0.22f)), board.Width * 0.03f, board.Width * 0.03f, M(new Color(236, 236, 220, 200), t));
        }

        // The lights come after the windows and the chalkboard, so cords and glows pass in front
        // of both.
        StringLights(r, t, time);
        Wainscot(r, t, Brick, BrickDark);
        Floor(r, t, new Color(90, 60, 50, 255), new Color(56, 36, 30, 255));
    }

    private static void ShutteredWindow(ScreenRect window, EColor t, Color skyTop, Color skyBottom, Color shutter)
    {
        var o = Math.Max(1.5f, window.MinSide * 0.04f);
        Paint.SoftShadow(window, window.Width * 0.5f, o * 2f, M(Palette.Shadow, t));
        // Negative and above-1 fractions place the shutters outside the window's rectangle: the
        // left one spans -0.45 to -0.03, the right one 1.03 to 1.45. Callers must leave that room
        // free.
        Paint.Box(window.Part(-0.45f, 0f, 0.42f, 1f), o, M(shutter, t));
        Paint.Box(window.Part(1.03f, 0f, 0.42f, 1f), o, M(shutter, t));
        // Starting at 1 and stopping before 6 draws five lines, which divide a shutter into six
        // slats without doubling its edges.
        for (var i = 1; i < 6; i++)
        {
            var y = window.Y + (window.Height * i / 6f);
            Paint.Line(new Vector2(window.X - (window.Width * 0.42f), y), new Vector2(window.X - (window.Width * 0.05f), y), o * 0.6f, M(Paint.Shade(shutter, 0.7f), t));
            Paint.Line(new Vector2(window.Right + (window.Width * 0.05f), y), new Vector2(window.Right + (window.Width * 0.42f), y), o * 0.6f, M(Paint.Shade(shutter, 0.7f), t));
        }

        // The window covers the middle of the scene after its shadow; the cream bars that follow
        // need to stay on top of the sky colours.
        Paint.OutlinedBox(window, window.Width * 0.5f, o * 1.4f, M(Palette.Cream, t), M(skyTop, t), M(skyBottom, t));
        Paint.Line(window.At(0.5f, 0.05f), window.At(0.5f, 1f), o, M(Palette.Cream, t));
        Paint.Line(window.At(0f, 0.55f), window.At(1f, 0.55f), o, M(Palette.Cream, t));
        // The sill sticks out by 10% of the width on both sides and covers the window's lower
        // edge.
        Paint.Box(window.Part(-0.1f, 0.96f, 1.2f, 0.06f), o, M(Palette.Cream, t));
    }

    /// <summary>Little flags in the colours of the oven's country strung across the wall, swaying.</summary>
    private static void Bunting(ScreenRect r, EColor t, float y, float time)
    {
        Color[] flags = [new(60, 160, 80, 255), Palette.White, Check];
        var o = Math.Max(1f, r.Scale * 0.02f);
        for (var swag = 0; swag < 3; swag++)
        {
            var left = r.At(swag / 3f, y);
            var right = r.At((swag + 1) / 3f, y);
            const int n = 9;
            for (var i = 0; i < n; i++)
            {
                // Adding a half centres the flags in their share of the cord: with nine flags f
                // runs from about 0.06 to 0.94, so none sits on the point where two swags meet.
                var f = (i + 0.5f) / n;
                // Half a sine wave is 0 at both ends and 1 in the middle, so the fifth flag, at f
                // 0.5, hangs lowest, by 6% of the height. The cord's middle point below uses the
                // same 6%; change them together.
                var sag = MathF.Sin(f * MathF.PI) * r.Height * 0.06f;
                var p = Vector2.Lerp(left, right, f) + new Vector2(0f, sag);
                // The sway is added to the flag's tip alone, so its upper edge stays fixed to the
                // cord. Adding i and swag shifts the phase, which sends the movement along the row
                // like a wave.
                var sway = MathF.Sin((time * 2f) + i + swag) * r.Width * 0.002f;
                var w = r.Width * 0.014f;
                // Nine flags hold three full rounds of the three colours, so the colour sequence
                // continues unbroken into the next swag.
                Paint.Triangle(p + new Vector2(-w, 0f), p + new Vector2(w, 0f), p + new Vector2(sway, r.Height * 0.045f), M(flags[i % 3], t));
            }

            Vector2[] cord = [left, Vector2.Lerp(left, right, 0.5f) + new Vector2(0f, r.Height * 0.06f), right];
            // The cord is painted after the flags and covers their upper edges, as if they were
            // sewn to it.
            Paint.Ribbon(cord, o, o, M(Palette.InkSoft, t));
        }
    }

    private static void StringLights(ScreenRect r, EColor t, float time)
    {
        Color[] bulbs = [new(255, 220, 120, 255), new(255, 160, 120, 255), new(180, 230, 160, 255)];
        var o = Math.Max(1f, r.Scale * 0.02f);
        for (var swag = 0; swag < 4; swag++)
        {
            var left = r.At(swag / 4f, 0.04f);
            var right = r.At((swag + 1) / 4f, 0.04f);
            Vector2[] cord = [left, Vector2.Lerp(left, right, 0.5f) + new Vector2(0f, r.Height * 0.07f), right];
            Paint.Ribbon(cord, o, o, M(new Color(30, 30, 30, 255), t));
            const int n = 6;
            for (var i = 0; i < n; i++)
            {
                var f = (i + 0.5f) / n;
                // Follows the cord's sag of 7% of the height and adds 1.2% so that the bulbs hang
                // just below the cord.
                var p = Vector2.Lerp(left, right, f) + new Vector2(0f, (MathF.Sin(f * MathF.PI) * r.Height * 0.07f) + (r.Height * 0.012f));
                // Varies from 0.4 to 1.0, so a halo shrinks but does not vanish.
                var glow = 0.7f + (0.3f * MathF.Sin((time * 3f) + (i * 1.3f) + swag));
                // Six bulbs are two full rounds of three colours, so without adding swag the swags
                // would all start with the same colour.
                var color = bulbs[(i + swag) % 3];
                // The halo fades from alpha 140 to 0 in the bulb's own colour and is painted
                // first, leaving the solid bulb on top.
                Paint.RadialEllipse(p, r.Width * 0.018f * glow, r.Width * 0.018f * glow, M(color with { A = 140 }, t), M(color with { A = 0 }, t));
                Paint.Ellipse(p, r.Width * 0.005f, r.Height * 0.011f, M(color, t));
            }
        }
    }

    private static void Wainscot(ScreenRect r, EColor t, Color brick, Color mortarDark)
    {
        var wainscot = r.Part(0f, 0.6f, 1f, 0.16f);
        // This dark background becomes the mortar: the bricks leave gaps between them through
        // which it shows.
        Paint.GradientBox(wainscot, 0f, M(mortarDark, t), M(Paint.Shade(mortarDark, 0.8f), t));
        var rows = 3;
        var h = wainscot.Height / rows;
        var w = wainscot.Width / 18f;
        for (var row = 0; row < rows; row++)
        {
            // One extra brick at either end covers the half-brick shift. In the shifted row, the
            // brick at -1 starts half a brick left of the wall and closes the gap there. Bricks
            // therefore run past the sides of r.
            for (var i = -1; i < 19; i++)
            {
                // The second of the three rows moves by half a brick, which staggers the vertical
                // joints.
                var x = wainscot.X + (i * w) + ((row % 2) * w * 0.5f);
                // A brick fills 90% of its cell's width and 84% of its height, with the remainder
                // split evenly as joints.
                var b = new ScreenRect(x + (w * 0.05f), wainscot.Y + (row * h) + (h * 0.08f), w * 0.9f, h * 0.84f, r.Scale);
                Paint.GradientBox(b, h * 0.1f, M(Paint.Shade(brick, 1.1f), t), M(brick, t));
            }
        }

        // The rail reaches from 0.585 to 0.607 and hides the seam at 0.6 where wall and wainscot
        // meet, so it has to be painted last.
        Paint.GradientBox(r.Part(0f, 0.585f, 1f, 0.022f), 0f, M(Palette.WoodLight, t), M(Palette.WoodDeep, t));
    }

    private static void Floor(ScreenRect r, EColor t, Color light, Color dark)
    {
        var floor = r.Part(0f, 0.76f, 1f, 0.24f);
        Paint.GradientBox(floor, 0f, M(light, t), M(dark, t));
        var tile = floor.Width / 16f;
        // Draws the 15 inner joints of 16 boards; the floor's outer edges get no line.
        for (var i = 1; i < 16; i++)
        {
            var x = floor.X + (i * tile);
            Paint.Line(new Vector2(x, floor.Y), new Vector2(x, floor.Bottom), Math.Max(1f, r.Scale * 0.01f), M(Paint.Shade(dark, 0.7f) with { A = 140 }, t));
        }
    }

    /// <summary>A butcher-block worktop with a red-and-white checked cloth along its front edge.</summary>
    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(Block, t), M(BlockDark, t));
        var strip = r.Width / 28f;
        for (var i = 0; i < 28; i++)
        {
            var x = r.X + (i * strip);
            Paint.Line(new Vector2(x, r.Y), new Vector2(x, r.Bottom), Math.Max(1f, r.Scale * 0.01f), M(new Color(160, 110, 60, 90), t));
        }

        var cloth = r.Part(0f, 0f, 1f, 0.09f);
        // Two rows of squares fill the cloth's height exactly, so the height sets the size of the
        // squares and the width sets how many there are.
        var square = cloth.Height / 2f;
        // The cast drops the fraction, and the added column covers the strip that is left. For a
        // counter 1000 by 300 the squares are 13.5 wide, 1000/13.5 is 74.07, and 75 columns are
        // used; the last one ends at 1012.5, slightly past the edge.
        var columns = (int)(cloth.Width / square) + 1;
        Paint.Box(cloth, 0f, M(Palette.White, t));
        for (var row = 0; row < 2; row++)
        {
            // Row 0 starts at column 0 and row 1 at column 1, both in steps of two, which gives
            // the checked pattern. The white squares are the background painted above.
            for (var i = row % 2; i < columns; i += 2)
            {
                Paint.Box(new ScreenRect(cloth.X + (i * square), cloth.Y + (row * square), square, square, r.Scale), 0f, M(Check, t));
            }
        }

        // A shadow strip right below the cloth, from 0.09 to 0.12 of the height, lifts the cloth
        // off the wood.
        Paint.Box(r.Part(0f, 0.09f, 1f, 0.03f), 0f, M(Palette.Shadow, t));
    }

    // ---- dough and toppings ----

    /// <summary>A wooden board dusted with flour where the dough balls wait.</summary>
    private static void DrawDoughBoard(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var r = area.Part(0.04f, 0.3f, 0.92f, 0.62f);
        Paint.SoftShadow(r, r.MinSide * 0.2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.2f, o, Ink(t), M(Palette.WoodLight, t), M(Palette.Wood, t));
        for (var i = 0; i < 7; i++)
        {
            // Spreads seven patches from x 0.12 to 0.9, while the heights cycle through 0.3, 0.52
            // and 0.74 so that they don't form a line.
            Paint.Ellipse(r.At(0.12f + (i * 0.13f), 0.3f + ((i % 3) * 0.22f)), r.Width * 0.07f, r.Height * 0.06f, M(Flour, t));
        }
    }

    /// <summary>Round balls of dough, more of them at higher levels.</summary>
    private static void DoughBalls(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // The first two balls form the lower row at 0.62; the others go to the upper row at
            // 0.38.
            var row = i < 2 ? 1 : 0;
            var inRow = row == 1 ? Math.Min(count, 2) : count - 2;
            var index = row == 1 ? i : i - 2;
            // Centres a row around 0.5 with 0.34 between balls. Two balls land at 0.33 and 0.67, a
            // single one at 0.5. Register asks for 2 to 4 balls, so a row holds at most two; a
            // larger count would stretch the upper row towards the edges.
            var x = 0.5f + ((index - ((inRow - 1) / 2f)) * 0.34f);
            var c = r.At(x, row == 1 ? 0.62f : 0.38f);
            Paint.OutlinedEllipse(c, r.Width * 0.18f, r.Height * 0.22f, o, Ink(t), M(Palette.White, t), M(DoughShade, t));
            Paint.Ellipse(c - new Vector2(r.Width * 0.05f, r.Height * 0.08f), r.Width * 0.05f, r.Height * 0.04f, M(new Color(255, 255, 255, 200), t));
        }
    }

    /// <summary>
    /// Paints a topping inside the bowl's opening. The rectangle encloses the opening's ellipse, so
    /// its corners lie on the rim.
    /// </summary>
    private delegate void BowlContent(EColor t, ScreenRect inside, float o);

    /// <summary>A bowl seen from slightly above, its rim in the level's colour, the topping heaped in it.</summary>
    private static void Bowl(EColor t, ScreenRect area, Color rim, Color rimDark, BowlContent content)
    {
        var o = Outline(area);
        var c = area.At(0.5f, 0.5f);
        Paint.Ellipse(c + new Vector2(0f, area.Height * 0.25f), area.Width * 0.4f, area.Height * 0.12f, M(Palette.Shadow, t));
        Paint.OutlinedBox(area.Part(0.12f, 0.45f, 0.76f, 0.4f), area.Height * 0.2f, o, Ink(t), M(rim, t), M(rimDark, t));
        Paint.OutlinedEllipse(c, area.Width * 0.44f, area.Height * 0.26f, o, Ink(t), M(rim, t), M(rimDark, t));
        // The opening's radii, 0.38 and 0.2 of the area, are smaller than the rim's 0.44 and 0.26,
        // and the difference is the visible ring in the level's colour.
        var inside = new ScreenRect(c.X - (area.Width * 0.38f), c.Y - (area.Height * 0.2f), area.Width * 0.76f, area.Height * 0.4f, area.Scale);
        // The dark interior shows between the pieces of topping and gives the bowl its depth.
        Paint.Ellipse(c, inside.Width / 2f, inside.Height / 2f, M(new Color(90, 60, 40, 255), t));
        // The contents come last and are not clipped, so pieces may rise above the rim, as the
        // handle in the sauce does.
        content(t, inside, o);
    }

    private static void SauceInBowl(EColor t, ScreenRect r, float o)
    {
        Paint.GradientEllipse(r.Center, r.Width / 2f, r.Height / 2f, M(SauceLight, t), M(Sauce, t));
        Paint.Ellipse(r.At(0.35f, 0.35f), r.Width * 0.12f, r.Height * 0.1f, M(new Color(255, 255, 255, 110), t));
        // The handle is a wide ink line with a thinner wooden line on top, which leaves an edge of
        // 0.6 o on both sides. Its upper end, at y -0.4, lies outside the opening on purpose for
        // the layering: it must be painted after the sauce.
        Paint.Line(r.At(0.6f, 0.5f), r.At(0.95f, -0.4f), o * 2.4f, Ink(t));
        Paint.Line(r.At(0.6f, 0.5f), r.At(0.95f, -0.4f), o * 1.2f, M(Palette.WoodLight, t));
    }

    private static void MozzarellaInBowl(EColor t, ScreenRect r, float o)
    {
        Vector2[] at = [new(0.3f, 0.45f), new(0.55f, 0.35f), new(0.72f, 0.55f), new(0.45f, 0.65f), new(0.5f, 0.2f)];
        foreach (var p in at)
        {
            // The opening is about half as high as wide, so the vertical share is larger to keep
            // the pieces round. In a square area, 0.16 of the width 0.76 and 0.3 of the height 0.4
            // both come to about 0.12.
            Paint.OutlinedEllipse(r.At(p.X, p.Y), r.Width * 0.16f, r.Height * 0.3f, o * 0.7f, Ink(t), M(Mozzarella, t), M(MozzarellaShade, t));
        }
    }

    private static void PepperoniInBowl(EColor t, ScreenRect r, float o)
    {
        Vector2[] at = [new(0.28f, 0.5f), new(0.5f, 0.35f), new(0.72f, 0.5f), new(0.5f, 0.65f)];
        foreach (var p in at)
        {
            // The two shares differ for the same reason as in MozzarellaInBowl: in a square area
            // both radii come to about 0.13, so the slice looks round.
            PepperoniSlice(t, r.At(p.X, p.Y), r.Width * 0.17f, r.Height * 0.32f, o * 0.7f);
        }
    }

    private static void MushroomInBowl(EColor t, ScreenRect r, float o)
    {
        Vector2[] at = [new(0.3f, 0.45f), new(0.55f, 0.3f), new(0.7f, 0.6f), new(0.42f, 0.7f)];
        foreach (var p in at)
        {
            MushroomSlice(t, r.At(p.X, p.Y), r.Width * 0.15f, o * 0.7f);
        }
    }

    private static void HamInBowl(EColor t, ScreenRect r, float o)
    {
        Vector2[] at = [new(0.3f, 0.5f), new(0.52f, 0.32f), new(0.7f, 0.55f), new(0.46f, 0.66f)];
        foreach (var p in at)
        {
            HamPiece(t, r.At(p.X, p.Y), r.Width * 0.13f, o * 0.7f);
        }
    }

    private static void PineappleInBowl(EColor t, ScreenRect r, float o)
    {
        Vector2[] at = [new(0.3f, 0.5f), new(0.52f, 0.32f), new(0.7f, 0.55f), new(0.46f, 0.68f)];
        foreach (var p in at)
        {
            PineapplePiece(t, r.At(p.X, p.Y), r.Width * 0.12f, o * 0.7f);
        }
    }

    /// <summary>
    /// Takes two radii so that the same slice can be round in a bowl or flattened to match a pizza.
    /// The flecks scale with those radii and stay inside the slice.
    /// </summary>
    private static void PepperoniSlice(EColor t, Vector2 c, float rx, float ry, float o)
    {
        Paint.OutlinedEllipse(c, rx, ry, o, Ink(t), M(Pepperoni, t), M(PepperoniDark, t));
        Paint.Ellipse(c + new Vector2(-rx * 0.3f, -ry * 0.2f), rx * 0.15f, ry * 0.15f, M(new Color(240, 150, 130, 255), t));
        Paint.Ellipse(c + new Vector2(rx * 0.3f, ry * 0.25f), rx * 0.12f, ry * 0.12f, M(new Color(240, 150, 130, 255), t));
    }

    /// <summary>A mushroom slice: the cap's curve on top of a short stem.</summary>
    private static void MushroomSlice(EColor t, Vector2 c, float s, float o)
    {
        // The stem is painted first so that the cap hides its upper end. The last argument is the
        // rectangle's scale, which other calls copy from their area; a free-standing point has no
        // area to copy from.
        Paint.OutlinedBox(new ScreenRect(c.X - (s * 0.3f), c.Y - (s * 0.1f), s * 0.6f, s * 0.8f, 1f), s * 0.2f, o, Ink(t), M(Mushroom, t), M(Mushroom, t));
        // An ink dome enlarged by o lies under the coloured one and supplies the cap's outline.
        Paint.Dome(c + new Vector2(0f, s * 0.1f), s + o, (s * 0.7f) + o, Ink(t), Ink(t));
        Paint.Dome(c + new Vector2(0f, s * 0.1f - o), s, s * 0.7f, M(Paint.Shade(MushroomDark, 1.2f), t), M(MushroomDark, t));
    }

    private static void HamPiece(EColor t, Vector2 c, float s, float o)
    {
        // Here s is half the width: the piece is 2s wide and 1.6s high, centred on c.
        var r = new ScreenRect(c.X - s, c.Y - (s * 0.8f), s * 2f, s * 1.6f, 1f);
        Paint.OutlinedBox(r, s * 0.3f, o, Ink(t), M(Ham, t), M(HamDark, t));
        Paint.Line(r.At(0.15f, 0.3f), r.At(0.85f, 0.3f), o, M(new Color(255, 220, 224, 255), t));
    }

    private static void PineapplePiece(EColor t, Vector2 c, float s, float o)
    {
        // The outline is a larger ink triangle placed behind the yellow one, with its corners
        // pushed outward by o.
        Paint.Triangle(c + new Vector2(-s - o, s * 0.8f + o), c + new Vector2(s + o, s * 0.8f + o), c + new Vector2(0f, -s - o), Ink(t));
        Paint.Triangle(c + new Vector2(-s, s * 0.8f), c + new Vector2(s, s * 0.8f), c + new Vector2(0f, -s), M(Pineapple, t));
        Paint.Line(c + new Vector2(-s * 0.8f, s * 0.6f), c + new Vector2(s * 0.8f, s * 0.6f), o, M(PineappleDark, t));
    }

    private static void BasilLeaf(EColor t, Vector2 c, float s, float angle)
    {
        // The angle is in radians. The vector d has length s and sets the direction of the vein,
        // which runs 0.7 s to both sides of the centre.
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s;
        Paint.Ellipse(c, s * 0.9f, s * 0.55f, M(Basil, t));
        Paint.Line(c - (d * 0.7f), c + (d * 0.7f), Math.Max(1f, s * 0.12f), M(Paint.Shade(Basil, 0.7f), t));
    }

    // ---- pizzas ----

    /// <summary>A pizza from above: crust ring, then sauce, cheese and topping, each only when it is on.</summary>
    private static void Pizza(EColor t, ScreenRect area, bool sauce, Cheese cheese, Topping topping, Color crustLight, Color crust)
    {
        var o = Outline(area);
        var c = area.At(0.5f, 0.52f);
        var rx = area.Width * 0.45f;
        var ry = area.Height * 0.4f;
        Paint.Ellipse(c + new Vector2(0f, o * 2f), rx, ry, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, rx, ry, o, Ink(t), M(crustLight, t), M(crust, t));
        // The area inside the crust ring. Sauce, cheese and toppings are all measured from these
        // radii, so changing them rescales the layers together.
        var inner = new Vector2(rx * 0.82f, ry * 0.8f);
        Paint.Ellipse(c, inner.X, inner.Y, M(Paint.Shade(crustLight, 1.04f), t));
        if (sauce)
        {
            // Stops slightly short of the inner edge, which leaves a thin line of dough between
            // sauce and crust.
            Paint.GradientEllipse(c, inner.X * 0.96f, inner.Y * 0.95f, M(SauceLight, t), M(Sauce, t));
        }

        switch (cheese)
        {
            case Cheese.Fresh:
                // Offsets are in units of the inner radii, with the pizza's centre at 0,0, so the
                // rounds follow the flattened shape.
                Vector2[] rounds = [new(-0.45f, -0.3f), new(0.4f, -0.35f), new(0f, 0.05f), new(-0.4f, 0.4f), new(0.45f, 0.35f)];
                foreach (var p in rounds)
                {
                    Paint.OutlinedEllipse(c + new Vector2(p.X * inner.X, p.Y * inner.Y), inner.X * 0.2f, inner.Y * 0.2f, o * 0.5f, M(MozzarellaShade, t), M(Mozzarella, t), M(MozzarellaShade, t));
                }

                break;
            case Cheese.Melted:
                Paint.GradientEllipse(c, inner.X * 0.8f, inner.Y * 0.75f, M(Paint.Shade(Melted, 1.08f), t), M(Melted, t));
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6f;
                    // Six blobs, 60 degrees apart, overlap the edge of the sheet and make it wavy.
                    // They reach 0.91 of the inner width, less than the sauce's 0.96, so a rim of
                    // sauce remains visible.
                    Paint.Ellipse(c + new Vector2(MathF.Cos(a) * inner.X * 0.75f, MathF.Sin(a) * inner.Y * 0.7f), inner.X * 0.16f, inner.Y * 0.14f, M(Melted, t));
                }

                break;
        }

        for (var i = 0; i < 5; i++)
        {
            // Five places, 72 degrees apart; the added 0.6 radians turns the ring so that no piece
            // points straight to the right.
            var a = (i * MathF.Tau / 5f) + 0.6f;
            var p = c + new Vector2(MathF.Cos(a) * inner.X * 0.55f, MathF.Sin(a) * inner.Y * 0.55f);
            switch (topping)
            {
                case Topping.Basil:
                    // Lets indexes 0, 2 and 4 through, so a basil pizza gets three leaves where
                    // the other toppings get five pieces.
                    if (i % 2 == 0)
                    {
                        BasilLeaf(t, p, inner.X * 0.16f, a);
                    }

                    break;
                case Topping.Pepperoni:
                    PepperoniSlice(t, p, inner.X * 0.17f, inner.Y * 0.17f, o * 0.6f);
                    break;
                case Topping.Mushroom:
                    MushroomSlice(t, p, inner.X * 0.14f, o * 0.6f);
                    break;
                case Topping.Ham:
                    HamPiece(t, p, inner.X * 0.13f, o * 0.6f);
                    break;
                case Topping.Pineapple:
                    PineapplePiece(t, p, inner.X * 0.13f, o * 0.6f);
                    break;
            }
        }

        // The ring leaves the middle empty, and these four toppings fill it with a basil leaf. The
        // basil pizza and the plain ones are left out.
        if (topping is Topping.Pepperoni or Topping.Ham or Topping.Pineapple or Topping.Mushroom)
        {
            BasilLeaf(t, c, inner.X * 0.12f, 0.8f);
        }
    }

    /// <summary>The evening oven's pizza by its place on the menu: "1" cheese, "2" ham, "3" pineapple; baking, baked, burned.</summary>
    private static void DrawNightOvenPizza(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // A skin other than "2" or "3", including null, gives a plain cheese pizza.
        var topping = cmd.Skin switch { "2" => Topping.Ham, "3" => Topping.Pineapple, _ => Topping.None };
        // An animation name without a case, such as an idle one, paints nothing, so an empty oven
        // needs no special treatment.
        switch (cmd.Animation)
        {
            case "lv1":
                var heat = 0.5f + (0.5f * MathF.Sin(time * 9f));
                Paint.RadialEllipse(r.At(0.5f, 0.6f), r.Width * 0.55f, r.Height * 0.5f, M(new Color(255, 150, 40, (int)(90 + (80 * heat))), t), M(new Color(255, 150, 40, 0), t));
                // While baking, the dough is pale and the cheese still in separate rounds; "lv2"
                // swaps in the melted sheet and the baked crust, so the change of state is visible
                // at a glance.
                Pizza(t, r, true, Cheese.Fresh, topping, Dough, DoughShade);
                break;
            case "lv2":
                // The absolute sine makes the pizza hop upward from rest, by at most 5% of the
                // height. It runs on AnimationTime, whereas the glow and the stars run on the time
                // argument.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                Pizza(t, r.Offset(0f, -bob), true, Cheese.Melted, topping, CrustLight, Crust);
                Paint.Star(r.At(0.92f, 0.12f), r.Width * 0.08f, r.Width * 0.03f, 4, time * 120f, M(Palette.White, t), M(Palette.GoldLight, t));
                Paint.Star(r.At(0.08f, 0.25f), r.Width * 0.06f, r.Width * 0.02f, 4, -time * 120f, M(Palette.White, t), M(Palette.GoldLight, t));
                break;
            case "lv3":
                // Sauce, cheese and topping are all dropped, so the burned pizza looks the same
                // for the three skins.
                Pizza(t, r, false, Cheese.None, Topping.None, BurntLight, Burnt);
                Smoke(t, r, time);
                break;
        }
    }

    private static void Smoke(EColor t, ScreenRect r, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            // The three puffs are a third of a cycle apart, and one climb takes about 1.67 units
            // of time. At phase 0.5 a puff has alpha 90 and a radius of 0.16 of the width.
            var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
            var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.35f - (phase * 0.9f));
            var size = r.Width * (0.1f + (phase * 0.12f));
            // Because alpha nears 0 at the end of the climb, the jump back to the start goes
            // unseen.
            Paint.RadialEllipse(c, size, size, M(new Color(80, 80, 86, (int)(180 * (1f - phase))), t), M(new Color(80, 80, 86, 0), t));
        }
    }

    // ---- garlic bread ----

    /// <summary>A countertop oven in the level's colour with a glass door and two dials.</summary>
    private static void GarlicOven(EColor t, ScreenRect area, Color trim, Color dark)
    {
        var o = Outline(area);
        var r = area.Part(0.04f, 0.2f, 0.92f, 0.72f);
        Paint.SoftShadow(r, r.MinSide * 0.14f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.14f, o, Ink(t), M(Paint.Shade(trim, 1.1f), t), M(dark, t));
        // The door ends at 0.72 of the oven's width, which leaves the strip on the right free for
        // the two dials at 0.86.
        var door = r.Part(0.06f, 0.12f, 0.66f, 0.76f);
        Paint.OutlinedBox(door, door.MinSide * 0.1f, o, Ink(t), M(new Color(70, 50, 40, 255), t), M(new Color(40, 28, 24, 255), t));
        // The warm glow lies over the dark door and fades to alpha 0. It belongs to the oven
        // picture and does not depend on what is cooking.
        Paint.RadialEllipse(door.At(0.5f, 0.8f), door.Width * 0.5f, door.Height * 0.5f, M(new Color(255, 150, 60, 90), t), M(new Color(255, 150, 60, 0), t));
        for (var i = 0; i < 2; i++)
        {
            var knob = r.At(0.86f, 0.3f + (i * 0.38f));
            Paint.OutlinedEllipse(knob, r.Width * 0.07f, r.Width * 0.07f, o * 0.7f, Ink(t), M(Palette.White, t), M(new Color(200, 206, 214, 255), t));
        }

        Paint.Box(r.Part(0.1f, 0.06f, 0.6f, 0.04f), o, M(new Color(255, 255, 255, 90), t));
        // The feet begin at 0.92, exactly where the oven body ends (0.2 plus 0.72), so both
        // numbers must move together.
        Paint.Box(area.Part(0.12f, 0.92f, 0.12f, 0.06f), o, Ink(t));
        Paint.Box(area.Part(0.76f, 0.92f, 0.12f, 0.06f), o, Ink(t));
    }

    /// <summary>The garlic bread behind the oven's glass: pale slices warming, golden with sparkles, charred and smoking.</summary>
    private static void DrawOvenGarlicBread(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Keeps the bread in the left part of the picture, ending at 0.65; the star in the ready
        // state sits right beside it at 0.66.
        var slices = r.Part(0.05f, 0.05f, 0.6f, 0.9f);
        // Names other than "lv1", "lv2" and "lv3" draw nothing, which leaves the oven empty.
        switch (cmd.Animation)
        {
            case "lv1":
                GarlicBread(t, slices, Dough, DoughShade, cheesy: false);
                break;
            case "lv2":
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                GarlicBread(t, slices.Offset(0f, -bob), BreadLight, Bread, cheesy: false);
                Paint.Star(r.At(0.66f, 0.12f), r.Width * 0.08f, r.Width * 0.03f, 4, time * 120f, M(Palette.White, t), M(Palette.GoldLight, t));
                break;
            case "lv3":
                GarlicBread(t, slices, BurntLight, Burnt, cheesy: false);
                // The smoke is measured from the slices and not from the whole rectangle, so it
                // rises from the bread itself.
                Smoke(t, slices, time);
                break;
        }
    }

    /// <summary>Three slanted slices of baguette with butter and green herbs; melted cheese on the cheesy ones.</summary>
    private static void GarlicBread(EColor t, ScreenRect area, Color light, Color crust, bool cheesy)
    {
        var o = Outline(area);
        for (var i = 0; i < 3; i++)
        {
            // Slices start at 0.06, 0.34 and 0.62 and are 0.34 wide, so neighbours overlap by 0.06
            // and the last ends at 0.96. The middle one sits 0.08 lower.
            var slice = area.Part(0.06f + (i * 0.28f), 0.24f + ((i % 2) * 0.08f), 0.34f, 0.56f);
            Paint.OutlinedEllipse(slice.Center, slice.Width / 2f, slice.Height / 2f, o, Ink(t), M(crust, t), M(Paint.Shade(crust, 0.85f), t));
            // Taking 2.2 o off both radii leaves an even band of crust, and the shift up by o
            // makes it thicker at the bottom. In an area of 100 by 100, o is 4 and the radii
            // shrink from 17 and 28 to 8.2 and 19.2.
            Paint.GradientEllipse(slice.Center - new Vector2(0f, o), (slice.Width / 2f) - (o * 2.2f), (slice.Height / 2f) - (o * 2.2f), M(light, t), M(Paint.Shade(light, 0.92f), t));
            if (cheesy)
            {
                Paint.Ellipse(slice.Center - new Vector2(0f, slice.Height * 0.05f), slice.Width * 0.36f, slice.Height * 0.34f, M(Melted, t));
                // A small blob near the lower edge makes the cheese look as if it runs over the
                // crust.
                Paint.Ellipse(slice.At(0.5f, 0.85f), slice.Width * 0.1f, slice.Height * 0.12f, M(Melted, t));
            }

            // The herbs come after the cheese so that they stay visible on both kinds of bread.
            for (var k = 0; k < 3; k++)
            {
                Paint.Ellipse(slice.At(0.3f + (k * 0.2f), 0.35f + ((k % 2) * 0.25f)), slice.Width * 0.05f, slice.Width * 0.05f, M(Basil, t));
            }
        }
    }

    /// <summary>A wicker basket of baguette pieces with a bulb of garlic, more bread at higher levels.</summary>
    private static void GarlicBasket(EColor t, ScreenRect area, int count)
    {
        var o = Outline(area);
        for (var i = 0; i < count + 1; i++)
        {
            // The spacing shrinks as loaves are added, so they stay within the basket: level 1
            // puts two at 0.12 and 0.42, level 3 puts four at 0.12, 0.27, 0.42 and 0.57. Closely
            // spaced loaves overlap, with the right one on top.
            var loaf = area.Part(0.12f + (i * (0.6f / (count + 1))), 0.18f, 0.22f, 0.6f);
            Paint.OutlinedBox(loaf, loaf.Width * 0.5f, o, Ink(t), M(BreadLight, t), M(Bread, t));
            Paint.Line(loaf.At(0.2f, 0.3f), loaf.At(0.8f, 0.2f), o * 0.8f, M(Paint.Shade(Bread, 0.75f), t));
            Paint.Line(loaf.At(0.2f, 0.55f), loaf.At(0.8f, 0.45f), o * 0.8f, M(Paint.Shade(Bread, 0.75f), t));
        }

        var garlic = area.At(0.78f, 0.5f);
        Paint.OutlinedEllipse(garlic, area.Width * 0.12f, area.Height * 0.14f, o, Ink(t), M(Palette.White, t), M(new Color(236, 226, 214, 255), t));
        Paint.Line(garlic, garlic - new Vector2(0f, area.Height * 0.18f), o, Ink(t));
        var basket = area.Part(0.06f, 0.55f, 0.88f, 0.38f);
        // The basket is painted over the bread and garlic and hides their lower ends from 0.55
        // down, which makes them appear to stand in it.
        Paint.OutlinedBox(basket, basket.Height * 0.4f, o, Ink(t), M(new Color(214, 160, 90, 255), t), M(new Color(170, 116, 56, 255), t));
        for (var i = 1; i < 6; i++)
        {
            Paint.Line(basket.At(i / 6f, 0.1f), basket.At(i / 6f, 0.9f), o * 0.6f, M(new Color(150, 100, 50, 255), t));
        }
    }

    /// <summary>A wooden serving board with a handle; its wood darkens, then turns golden, with the level.</summary>
    private static void ServingBoard(EColor t, ScreenRect area, Color wood)
    {
        var o = Outline(area);
        var board = area.Part(0.02f, 0.26f, 0.78f, 0.6f);
        Paint.SoftShadow(board, board.Height * 0.3f, o * 1.5f, M(Palette.Shadow, t));
        // The handle comes before the board, which then covers its inner end between 0.74 and 0.8
        // and hides the joint.
        Paint.OutlinedBox(area.Part(0.74f, 0.46f, 0.24f, 0.2f), o * 2f, o, Ink(t), M(Paint.Shade(wood, 1.1f), t), M(Paint.Shade(wood, 0.85f), t));
        Paint.OutlinedEllipse(area.At(0.92f, 0.56f), area.Height * 0.04f, area.Height * 0.04f, o * 0.5f, Ink(t), M(Palette.Ink, t), M(Palette.Ink, t));
        Paint.OutlinedBox(board, board.Height * 0.3f, o, Ink(t), M(Paint.Shade(wood, 1.1f), t), M(Paint.Shade(wood, 0.85f), t));
        for (var i = 1; i < 4; i++)
        {
            // Three grain lines at a quarter, half and three quarters of the height, each dropping
            // by 0.04 towards the right so that they don't look ruled.
            Paint.Line(board.At(0.06f, i / 4f), board.At(0.94f, (i / 4f) + 0.04f), o * 0.5f, M(Paint.Shade(wood, 0.75f) with { A = 120 }, t));
        }
    }

    // ---- drinks ----

    /// <summary>A striped soda cup with a lid and a straw.</summary>
    private static void SodaCup(EColor t, ScreenRect area)
    {
        // Positions below are fractions of this frame instead of the whole area, so the cup keeps
        // its proportions in a wide or tall slot.
        var r = area.Square();
        var o = Outline(r);
        Vector2[] cup = [new(0.22f, 0.28f), new(0.78f, 0.28f), new(0.68f, 0.95f), new(0.32f, 0.95f)];
        Paint.Line(r.At(0.55f, 0.3f), r.At(0.68f, 0.04f), o * 2.6f, Ink(t));
        Paint.Line(r.At(0.55f, 0.3f), r.At(0.68f, 0.04f), o * 1.4f, M(Check, t));
        // The same cup shape in a slightly larger frame, painted in ink, forms the outline: the
        // white cup on top leaves about 1% of the frame uncovered around it.
        Paint.Polygon(r.Part(-0.02f, -0.01f, 1.04f, 1.02f), cup, Ink(t), Ink(t));
        Paint.Polygon(r, cup, M(Palette.White, t), M(new Color(230, 230, 236, 255), t));
        for (var i = 0; i < 2; i++)
        {
            var y = 0.45f + (i * 0.25f);
            // The corners follow the sloping sides. For the upper stripe, the cup's left side lies
            // at about 0.245 at height 0.45 and 0.26 at 0.55, as used here; the second stripe is
            // drawn in by another 0.03.
            Paint.Quad(r.At(0.245f + (i * 0.03f), y), r.At(0.755f - (i * 0.03f), y), r.At(0.74f - (i * 0.03f), y + 0.1f), r.At(0.26f + (i * 0.03f), y + 0.1f), M(Check, t), M(Check, t), M(Check, t), M(Check, t));
        }

        // The lid spans 0.22 to 0.32, so it hides both the cup's upper edge at 0.28 and the foot
        // of the straw at 0.3. It has to come after them.
        Paint.OutlinedBox(r.Part(0.18f, 0.22f, 0.64f, 0.1f), o * 2f, o, Ink(t), M(Cola, t), M(Paint.Shade(Cola, 0.8f), t));
    }

    /// <summary>A glass of red wine on a thin stem.</summary>
    private static void WineGlass(EColor t, ScreenRect area)
    {
        var r = area.Square();
        var o = Outline(r);
        var bowl = r.Part(0.22f, 0.06f, 0.56f, 0.5f);
        // The stem starts at 0.5, above the bowl's lower edge at 0.56, so that the bowl painted
        // later covers the join.
        Paint.Line(r.At(0.5f, 0.5f), r.At(0.5f, 0.86f), o * 2.2f, Ink(t));
        Paint.Line(r.At(0.5f, 0.5f), r.At(0.5f, 0.86f), o * 1f, M(Glass, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.9f), r.Width * 0.2f, r.Height * 0.05f, o * 0.7f, Ink(t), M(Glass, t), M(Glass, t));
        Paint.OutlinedBox(bowl, bowl.Width * 0.48f, o, Ink(t), M(Glass, t), M(Glass, t));
        // The wine fills the bowl from 42% of its height down to 96%, leaving a margin of glass at
        // the sides and the bottom.
        Paint.GradientBox(bowl.Part(0.06f, 0.42f, 0.88f, 0.54f), bowl.Width * 0.4f, M(WineLight, t), M(Wine, t));
        // A flat ellipse across the top of the wine shows its surface from slightly above. It is
        // centred at 0.46 with a radius of 0.06, so it spans 0.4 to 0.52 and hides the straight
        // upper edge.
        Paint.Ellipse(bowl.At(0.5f, 0.46f), bowl.Width * 0.42f, bowl.Height * 0.06f, M(WineLight, t));
        Paint.Box(bowl.Part(0.18f, 0.12f, 0.1f, 0.45f), o, M(new Color(255, 255, 255, 170), t));
    }
}
