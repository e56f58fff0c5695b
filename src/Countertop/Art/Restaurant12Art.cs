/*
 * Paints another restaurant's pictures from code: the dining room, the counter, the ovens, pans
 * and steamer with their food, the trays, the plates and the dishes. Register is the way in; it
 * files callbacks in an ArtRegistry under string keys, binding the trim colours and the level into
 * the ones that come in three levels. The cooking pictures turn an animation name into a state and
 * choose colours and effects from it, and Chicken, FoieSlab, Spear and TruffleShaving are reused
 * by machines, trays and dishes alike. The backdrop and the gravy boat also receive a canvas,
 * through which they paint a still part before drawing flames or steam over it. The class holds
 * fixed colours and trims and no changing state, so what moves is worked out anew from the time
 * passed in.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Fine Dining: a burgundy dining room with a chandelier, a marble counter, roast ovens with the chicken
/// turning gold behind the glass, foie gras searing in black pans, a bamboo asparagus steamer, china plates,
/// the chicken, foie gras, gravy, truffle and asparagus trays, and every dish of the menu. Each cooking state
/// reads at a glance: an empty cavity, a glowing fire while it works, sparkles when ready, smoke when burned;
/// the gravy is a brown pool, the truffle black shavings and the asparagus green spears.
/// </summary>
internal sealed class Restaurant12Art : IArtSet
{
    /// <summary>
    /// Opaque colours apart from MarbleVein and Glass, whose alpha of 150 lets what lies behind
    /// them show through. Pairs such as Roast and RoastLight are the two ends of a gradient, and
    /// the raw and cooked ones are also blended into each other while food cooks.
    /// </summary>
    private static readonly Color Burgundy = new(122, 30, 46, 255);
    private static readonly Color BurgundyDark = new(84, 18, 32, 255);
    private static readonly Color Damask = new(150, 52, 64, 255);
    private static readonly Color Brass = new(222, 178, 84, 255);
    private static readonly Color BrassDark = new(160, 116, 40, 255);
    private static readonly Color Walnut = new(96, 58, 36, 255);
    private static readonly Color WalnutDark = new(62, 36, 22, 255);
    private static readonly Color Marble = new(246, 244, 240, 255);
    private static readonly Color MarbleShade = new(218, 214, 210, 255);
    private static readonly Color MarbleVein = new(180, 176, 176, 150);
    private static readonly Color China = new(252, 252, 255, 255);
    private static readonly Color ChinaShade = new(214, 222, 234, 255);
    private static readonly Color Steel = new(200, 206, 214, 255);
    private static readonly Color SteelDark = new(120, 128, 140, 255);
    private static readonly Color Cavity = new(46, 30, 26, 255);
    private static readonly Color Fire = new(255, 140, 40, 255);
    private static readonly Color RawSkin = new(250, 214, 190, 255);
    private static readonly Color RawSkinDark = new(226, 170, 150, 255);
    private static readonly Color Roast = new(222, 140, 52, 255);
    private static readonly Color RoastLight = new(250, 196, 96, 255);
    private static readonly Color Burnt = new(58, 42, 36, 255);
    private static readonly Color BurntLight = new(96, 72, 60, 255);
    private static readonly Color Gravy = new(120, 62, 30, 255);
    private static readonly Color GravyLight = new(170, 100, 52, 255);
    private static readonly Color Truffle = new(44, 34, 32, 255);
    private static readonly Color TruffleVein = new(150, 130, 118, 255);
    private static readonly Color Asparagus = new(110, 170, 70, 255);
    private static readonly Color AsparagusLight = new(170, 214, 110, 255);
    private static readonly Color AsparagusTip = new(70, 120, 60, 255);
    private static readonly Color Foie = new(246, 206, 180, 255);
    private static readonly Color FoieShade = new(222, 164, 140, 255);
    private static readonly Color Seared = new(176, 104, 52, 255);
    private static readonly Color Wine = new(128, 16, 48, 255);
    private static readonly Color WineLight = new(190, 40, 80, 255);
    private static readonly Color Glass = new(230, 244, 250, 150);
    private static readonly Color Bamboo = new(214, 170, 96, 255);
    private static readonly Color BambooDark = new(160, 116, 56, 255);
    private static readonly Color Berry = new(196, 36, 70, 255);

    /// <summary>Machine and plate trims of upgrade levels 1 to 3: silver, sapphire, gold.</summary>
    private static readonly (Color Body, Color Dark)[] LevelTrims =
    [
        (new Color(206, 212, 222, 255), new Color(130, 138, 152, 255)),
        (new Color(86, 120, 200, 255), new Color(46, 70, 140, 255)),
        (new Color(240, 196, 80, 255), new Color(190, 138, 30, 255)),
    ];

    /// <summary>
    /// The common states of the food pictures. ChickenState and PlainState translate animation
    /// names into them; Empty is where unknown names end up, and it has no drawing of its own.
    /// </summary>
    private enum Cooking
    {
        Empty,
        Working,
        Ready,
        Burned,
    }

    /// <summary>
    /// Throws on a null registry before adding anything. Callbacks that need a canvas go through
    /// AddLayered, the others through Add. The steamer's body has a single key for its three
    /// levels, because DrawSteamer reads the level from the command's skin instead.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.AddLayered("restaurant12.backdrop", DrawBackdrop);
        registry.Add("restaurant12.counter", DrawCounter);
        registry.Add("machine.roastoven.body", DrawOvenCavity);
        registry.Add("machine.roastoven.food", DrawOvenChicken);
        registry.Add("machine.foiegras.food", DrawPanFoieGras);
        registry.Add("machine.steamer.body", DrawSteamer);
        registry.Add("machine.steamer.food", DrawSteamerAsparagus);
        for (var level = 1; level <= 3; level++)
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            // LevelTrims counts from 0 and levels from 1, hence the minus one. The table has three
            // entries, so a loop up to level 4 would throw an IndexOutOfRangeException here until
            // a fourth trim is added.
            var trim = LevelTrims[level - 1];
            // The lambdas run after the loop has ended and would then see level as 4. This copy is
            // declared inside the body, so the trays, the truffles and the asparagus keep the
            // number of their own round.
            var count = level;
            registry.Add("machine.roastoven." + l, (in DrawCommand cmd, ScreenRect r, float time) => OvenBody(cmd.Tint, r, trim.Body, trim.Dark));
            registry.Add("machine.foiegras." + l, (in DrawCommand cmd, ScreenRect r, float time) => Stove(cmd.Tint, r, trim.Body, trim.Dark));
            registry.Add("plate.china." + l, (in DrawCommand cmd, ScreenRect r, float time) => ChinaPlate(cmd.Tint, r, trim.Body));
            registry.Add("plate.asparagus." + l, (in DrawCommand cmd, ScreenRect r, float time) => LongDish(cmd.Tint, r, trim.Body, trim.Dark));
            registry.Add("tray.chicken." + l, (in DrawCommand cmd, ScreenRect r, float time) => ChickenTray(cmd.Tint, r, count));
            registry.Add("tray.foiegras." + l, (in DrawCommand cmd, ScreenRect r, float time) => FoieTray(cmd.Tint, r, count));
            // The gravy boat receives the position in LevelTrims rather than the colours, because
            // it hands the trim on to canvas.Still as a whole number.
            var trimIndex = level - 1;
            registry.AddLayered("topping.gravy." + l, (in DrawCommand cmd, ScreenRect r, float time, IArtCanvas canvas) => GravyBoat(cmd, r, trimIndex, time, canvas));
            registry.Add("topping.truffle." + l, (in DrawCommand cmd, ScreenRect r, float time) => TruffleBowl(cmd.Tint, r, trim.Body, trim.Dark, count));
            registry.Add("topping.asparagus." + l, (in DrawCommand cmd, ScreenRect r, float time) => AsparagusBunch(cmd.Tint, r, trim.Body, count));
        }

        // Dishes share one drawing method per main ingredient, and the flags choose the extras. A
        // new combination of existing extras needs just another key with its flags.
        registry.Add("dish.11100", (in DrawCommand c, ScreenRect r, float _) => ChickenDish(c.Tint, r, gravy: false, truffle: false, asparagus: false));
        registry.Add("dish.11123", (in DrawCommand c, ScreenRect r, float _) => ChickenDish(c.Tint, r, gravy: true, truffle: false, asparagus: false));
        registry.Add("dish.11146", (in DrawCommand c, ScreenRect r, float _) => ChickenDish(c.Tint, r, gravy: false, truffle: true, asparagus: false));
        registry.Add("dish.11169", (in DrawCommand c, ScreenRect r, float _) => ChickenDish(c.Tint, r, gravy: true, truffle: true, asparagus: false));
        registry.Add("dish.22523", (in DrawCommand c, ScreenRect r, float _) => ChickenDish(c.Tint, r, gravy: true, truffle: false, asparagus: true));
        registry.Add("dish.11200", (in DrawCommand c, ScreenRect r, float _) => FoieDish(c.Tint, r, truffle: false, asparagus: false));
        registry.Add("dish.11246", (in DrawCommand c, ScreenRect r, float _) => FoieDish(c.Tint, r, truffle: true, asparagus: false));
        registry.Add("dish.22600", (in DrawCommand c, ScreenRect r, float _) => FoieDish(c.Tint, r, truffle: false, asparagus: true));
        registry.Add("dish.11300", (in DrawCommand c, ScreenRect r, float _) => WineGlass(c.Tint, r));
        registry.Add("dish.11400", (in DrawCommand c, ScreenRect r, float _) => AsparagusDish(c.Tint, r, truffle: false));
        registry.Add("dish.11446", (in DrawCommand c, ScreenRect r, float _) => AsparagusDish(c.Tint, r, truffle: true));
    }

    /// <summary>
    /// The line width is 4% of the shorter side but at least 1.2, so small pictures keep a visible
    /// outline. A rectangle of 100 by 60 gives 2.4; one of 20 by 20 would give 0.8 and gets 1.2.
    /// </summary>
    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    /// <summary>
    /// Applies the command's tint to a colour through Paint.Mul. A colour handed to Paint without
    /// this step would ignore the tint and stand out whenever the rest of the picture is tinted.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    // ---- room ----

    /// <summary>Burgundy damask walls, gold picture rails, a chandelier, dark wainscot and a parquet floor.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time, IArtCanvas canvas)
    {
        // The room holds still; only the candle flames flicker, drawn over it.
        canvas.Still(cmd, r, r, (in DrawCommand c, ScreenRect rect, int state) => Room(c, rect), 0, default);
        // The flames must come after the still room, or the room would cover them. They find the
        // candles through the same Candle method that Chandelier uses, so the two layers stay
        // aligned.
        CandleFlames(r, cmd.Tint, time);
    }

    /// <summary>
    /// Holds the part of the backdrop that does not move, which is why it takes no time. Something
    /// animated belongs beside CandleFlames, not in here.
    /// </summary>
    private static void Room(in DrawCommand cmd, ScreenRect r)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(Burgundy, t), M(BurgundyDark, t));
        var wall = r.Part(0f, 0f, 1f, 0.6f);
        // Motifs are one sixteenth of the width apart, and there are seventeen in a row because an
        // unshifted row has one centred on the left edge and one on the right. Odd rows are moved
        // by half a cell, so the motifs stand in a brick pattern.
        var cell = wall.Width / 16f;
        for (var row = 0; row < 5; row++)
        {
            for (var i = 0; i < 17; i++)
            {
                var c = new Vector2(wall.X + ((i + ((row % 2) * 0.5f)) * cell), wall.Y + (wall.Height * (0.12f + (row * 0.2f))));
                DamaskMotif(c, cell * 0.32f, M(Damask, t));
            }
        }

        // Warm light from the chandelier.
        Paint.RadialEllipse(r.At(0.5f, 0.22f), r.Width * 0.42f, r.Height * 0.34f, M(new Color(255, 214, 150, 110), t), M(new Color(255, 214, 150, 0), t));

        // Two framed paintings either side of the chandelier.
        Painting(r.Part(0.22f, 0.12f, 0.12f, 0.17f), t, new Color(120, 160, 110, 255));
        // Mirrors the first painting: one ends at 0.34 of the width and the other starts 0.34 from
        // the right edge, so the chandelier hangs midway between them.
        Painting(r.Part(0.66f, 0.12f, 0.12f, 0.17f), t, new Color(110, 140, 190, 255));
        Chandelier(r, t);

        // This rail is painted after the chandelier. Its rod starts at 0.02 of the height and the
        // rail reaches down to 0.03, so the rod seems to come out from behind it.
        Paint.GradientBox(r.Part(0f, 0f, 1f, 0.03f), 0f, M(Brass, t), M(BrassDark, t));
        var wainscot = r.Part(0f, 0.6f, 1f, 0.16f);
        Paint.GradientBox(wainscot, 0f, M(Walnut, t), M(WalnutDark, t));
        // The rail covers 0.585 to 0.607 of the height and so hides the join at 0.6 between the
        // wall and the panelling. It has to be painted after both.
        Paint.GradientBox(r.Part(0f, 0.585f, 1f, 0.022f), 0f, M(Brass, t), M(BrassDark, t));
        var panel = wainscot.Width / 10f;
        for (var i = 0; i < 10; i++)
        {
            // A panel takes 0.8 of its tenth of the width and leaves 0.1 free on either side, so
            // neighbours stand 0.2 of a pitch apart.
            var p = new ScreenRect(wainscot.X + (i * panel) + (panel * 0.1f), wainscot.Y + (wainscot.Height * 0.2f), panel * 0.8f, wainscot.Height * 0.6f, r.Scale);
            Paint.OutlinedBox(p, p.Height * 0.08f, Math.Max(1f, r.Scale * 0.02f), M(WalnutDark, t), M(Paint.Shade(Walnut, 1.2f), t), M(Walnut, t));
        }

        var floor = r.Part(0f, 0.76f, 1f, 0.24f);
        Paint.GradientBox(floor, 0f, M(new Color(120, 76, 44, 255), t), M(new Color(80, 48, 28, 255), t));
        var tile = floor.Width / 20f;
        for (var i = 0; i < 20; i++)
        {
            // The floor lines lean to the right by half a board. The last one starts at 19/20 of
            // the width and ends at 19.5/20, still inside the room.
            var x = floor.X + (i * tile);
            Paint.Line(new Vector2(x, floor.Y), new Vector2(x + (tile * 0.5f), floor.Bottom), Math.Max(1f, r.Scale * 0.01f), M(new Color(60, 36, 20, 140), t));
        }
    }

    /// <summary>
    /// Draws a diamond with a dot above and one below. The dots are centred 1.2 s away with a
    /// radius of 0.2 s, so they just touch the diamond's tips, and the motif is 2.8 s high in
    /// total.
    /// </summary>
    private static void DamaskMotif(Vector2 c, float s, Color color)
    {
        Paint.Quad(c + new Vector2(0f, -s), c + new Vector2(s * 0.6f, 0f), c + new Vector2(0f, s), c + new Vector2(-s * 0.6f, 0f), color, color, color, color);
        Paint.Ellipse(c + new Vector2(0f, -s * 1.2f), s * 0.2f, s * 0.2f, color);
        Paint.Ellipse(c + new Vector2(0f, s * 1.2f), s * 0.2f, s * 0.2f, color);
    }

    private static void Painting(ScreenRect frame, EColor t, Color sky)
    {
        // Line width, shadow and frame all follow from this one number. The picture is inset by
        // 2.2 times it while the outline takes 1.6, which leaves a narrow band of brass visible
        // between the two.
        var o = Math.Max(1.5f, frame.MinSide * 0.05f);
        Paint.SoftShadow(frame, o, o * 1.5f, M(Palette.Shadow, t));
        Paint.OutlinedBox(frame, o, o * 1.6f, M(BrassDark, t), M(Brass, t), M(BrassDark, t));
        var canvas = frame.Inset(o * 2.2f);
        Paint.GradientBox(canvas, 0f, M(sky, t), M(Paint.Shade(sky, 1.3f), t));
        Paint.Dome(canvas.At(0.35f, 1f), canvas.Width * 0.45f, canvas.Height * 0.45f, M(new Color(90, 130, 70, 255), t), M(new Color(60, 100, 50, 255), t));
        Paint.Dome(canvas.At(0.8f, 1f), canvas.Width * 0.35f, canvas.Height * 0.3f, M(new Color(70, 110, 60, 255), t), M(new Color(50, 86, 44, 255), t));
        Paint.Ellipse(canvas.At(0.75f, 0.25f), canvas.Width * 0.08f, canvas.Width * 0.08f, M(new Color(255, 240, 190, 255), t));
    }

    /// <summary>
    /// The chandelier's centre. The rod, arms, drops, candles and flames are all measured from it,
    /// so moving this point moves the whole lamp.
    /// </summary>
    private static Vector2 Hub(ScreenRect r) => r.At(0.5f, 0.14f);

    /// <summary>
    /// Gives the place of candle i, from 0 to 4, with number 2 in the middle. In a room 1000 wide
    /// they stand at -56, -28, 0, 28 and 56 from the hub, and 3% of the height above it. Both the
    /// still room and the moving flames rely on this.
    /// </summary>
    private static Vector2 Candle(ScreenRect r, int i) => Hub(r) + new Vector2((i - 2) * r.Width * 0.028f, -r.Height * 0.03f);

    private static void CandleFlames(ScreenRect r, EColor t, float time)
    {
        for (var i = 0; i < 5; i++)
        {
            // The flame's size swings between 0.85 and 1.15 of normal, and adding i to the angle
            // keeps the five flames from pulsing together.
            var flicker = 1f + (0.15f * MathF.Sin((time * 8f) + i));
            Paint.RadialEllipse(Candle(r, i) - new Vector2(0f, r.Height * 0.03f), r.Width * 0.012f * flicker, r.Height * 0.03f * flicker, M(new Color(255, 230, 150, 230), t), M(new Color(255, 180, 60, 0), t));
        }
    }

    private static void Chandelier(ScreenRect r, EColor t)
    {
        var top = r.At(0.5f, 0.02f);
        var hub = Hub(r);
        var o = Math.Max(1.5f, r.Scale * 0.03f);
        Paint.Line(top, hub, o, M(BrassDark, t));
        Paint.OutlinedEllipse(hub, r.Width * 0.06f, r.Height * 0.02f, o * 0.6f, M(BrassDark, t), M(Brass, t), M(BrassDark, t));
        for (var i = 0; i < 5; i++)
        {
            // The same sideways step as in Candle, used here at half its size so that an arm
            // leaves the hub nearer the middle and spreads outward. Change the 0.028 in both
            // places together.
            var x = (i - 2) * r.Width * 0.028f;
            var candle = Candle(r, i);
            Paint.Line(hub + new Vector2(x * 0.5f, 0f), candle + new Vector2(0f, r.Height * 0.01f), o * 0.8f, M(Brass, t));
            Paint.Box(new ScreenRect(candle.X - (r.Width * 0.004f), candle.Y - (r.Height * 0.02f), r.Width * 0.008f, r.Height * 0.025f, r.Scale), 1f, M(Palette.Cream, t));
        }

        for (var i = 0; i < 7; i++)
        {
            // 3 - |i - 3| gives 0, 1, 2, 3, 2, 1, 0 for the seven drops, so they hang between
            // 0.035 and 0.065 of the height below the hub, with the lowest in the middle.
            var drop = hub + new Vector2((i - 3) * r.Width * 0.016f, r.Height * (0.035f + (0.01f * (3 - Math.Abs(i - 3)))));
            Paint.Ellipse(drop, r.Width * 0.004f, r.Height * 0.01f, M(new Color(236, 248, 255, 230), t));
        }
    }

    /// <summary>A white marble worktop over a dark walnut front with brass handles.</summary>
    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The marble fills the whole rectangle; walnut, brass and shadow are thin strips laid over
        // its top edge at the end of the method.
        Paint.GradientBox(r, 0f, M(Marble, t), M(MarbleShade, t));
        for (var i = 0; i < 9; i++)
        {
            // The nine veins start 0.3 of the way into their ninth of the width. The last one
            // begins at 0.922 and bends out to 0.952, so it stays on the slab.
            var x = r.X + (r.Width * ((i + 0.3f) / 9f));
            Vector2[] vein = [new(x, r.Y + (r.Height * 0.1f)), new(x + (r.Width * 0.03f), r.Y + (r.Height * 0.45f)), new(x - (r.Width * 0.01f), r.Y + (r.Height * 0.9f))];
            Paint.Ribbon(vein, Math.Max(1f, r.Height * 0.006f), Math.Max(0.5f, r.Height * 0.002f), M(MarbleVein, t));
        }

        // These three strips follow on from each other, at 0 to 0.06, 0.06 to 0.085 and 0.085 to
        // 0.115 of the height. The shadow is painted after the veins, so it also darkens their
        // upper ends.
        Paint.Box(r.Part(0f, 0f, 1f, 0.06f), 0f, M(WalnutDark, t));
        Paint.Box(r.Part(0f, 0.06f, 1f, 0.025f), 0f, M(Brass, t));
        Paint.Box(r.Part(0f, 0.085f, 1f, 0.03f), 0f, M(Palette.Shadow, t));
    }

    // ---- roast oven ----

    /// <summary>A tall oven: trimmed in the level's colour, dials on top and a window the cavity shows through.</summary>
    private static void OvenBody(EColor t, ScreenRect area, Color trim, Color dark)
    {
        // Draws the oven's casing without any reference to its state. Glow and flames come from
        // DrawOvenCavity and the bird from DrawOvenChicken, which are registered under keys of
        // their own.
        var o = Outline(area);
        var r = area.Part(0.04f, 0.04f, 0.92f, 0.92f);
        Paint.SoftShadow(r, r.MinSide * 0.1f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.1f, o, Ink(t), M(Paint.Shade(Palette.Cream, 1.02f), t), M(Palette.CreamShade, t));
        var panel = r.Part(0f, 0f, 1f, 0.2f);
        Paint.OutlinedBox(panel, r.MinSide * 0.1f, o, Ink(t), M(Paint.Shade(trim, 1.15f), t), M(dark, t));
        for (var i = 0; i < 3; i++)
        {
            var knob = panel.At(0.25f + (i * 0.25f), 0.5f);
            Paint.OutlinedEllipse(knob, panel.Height * 0.28f, panel.Height * 0.28f, o * 0.7f, Ink(t), M(Palette.White, t), M(Steel, t));
            Paint.Line(knob, knob - new Vector2(0f, panel.Height * 0.22f), o * 0.7f, Ink(t));
        }

        var door = r.Part(0.08f, 0.26f, 0.84f, 0.64f);
        Paint.OutlinedBox(door, door.MinSide * 0.12f, o, Ink(t), M(trim, t), M(dark, t));
        // The window is inset by 2.4 line widths, more than the door's own outline, so a band of
        // the trim colour stays visible around it.
        Paint.Box(door.Inset(o * 2.4f), door.MinSide * 0.08f, M(Cavity, t));
        Paint.OutlinedBox(r.Part(0.2f, 0.92f, 0.6f, 0.05f), o, o * 0.6f, Ink(t), M(Brass, t), M(BrassDark, t));
    }

    /// <summary>The oven's cavity behind its glass: dark while idle, flames while roasting, a warm glow when done.</summary>
    private static void DrawOvenCavity(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var glass = r.Part(0.1f, 0.12f, 0.8f, 0.7f);
        var anim = cmd.Animation;
        // Strength of the fire from 0 to 1: it pulses between 0.5 and 1 during lv1, rests at 0.55
        // for lv2 and at 0.4 for idle_2, and is 0 for other names and for null. The wall colour
        // and the alpha of the light are both derived from it.
        var glow = anim switch
        {
            "lv1" => 0.75f + (0.25f * MathF.Sin(time * 10f)),
            "lv2" => 0.55f,
            "idle_2" => 0.4f,
            _ => 0f,
        };
        Paint.Box(glass, glass.MinSide * 0.1f, M(Paint.Lerp(Cavity, new Color(120, 50, 24, 255), glow), t));
        // At 0 the light would be fully transparent, so it is skipped. Otherwise the alpha is 200
        // times the glow, for instance 110 at lv2 and 80 at idle_2.
        if (glow > 0f)
        {
            Paint.RadialEllipse(glass.At(0.5f, 0.85f), glass.Width * 0.55f, glass.Height * 0.6f, M(new Color(255, 150, 50, (int)(200 * glow)), t), M(new Color(255, 150, 50, 0), t));
        }

        // Rack bars.
        Paint.Line(glass.At(0.05f, 0.78f), glass.At(0.95f, 0.78f), o * 0.7f, M(SteelDark, t));
        if (anim == "lv1")
        {
            for (var i = 0; i < 5; i++)
            {
                // A flame's height runs from 0.08 to 0.2 of the window. The rectangle below starts
                // at 0.98 - h, so the foot stays at 0.98 and the tip alone moves; at its highest
                // it reaches 0.78, the level of the rack. The term with i puts the five flames out
                // of step.
                var h = 0.14f + (0.06f * MathF.Sin((time * 14f) + (i * 1.7f)));
                var flame = glass.Part(0.1f + (i * 0.17f), 0.98f - h, 0.12f, h);
                Paint.Ellipse(flame.Center, flame.Width / 2f, flame.Height / 2f, M(Fire, t));
                // The bright core is half as large as the flame and sits a little lower, which
                // leaves more orange at the tip.
                Paint.Ellipse(flame.Center + new Vector2(0f, flame.Height * 0.15f), flame.Width / 4f, flame.Height / 4f, M(Palette.GoldLight, t));
            }
        }

        // Glass shine over everything.
        Paint.Quad(glass.At(0.08f, 0.05f), glass.At(0.28f, 0.05f), glass.At(0.14f, 0.6f), glass.At(0.02f, 0.6f), M(new Color(255, 255, 255, 50), t), M(new Color(255, 255, 255, 50), t), M(new Color(255, 255, 255, 10), t), M(new Color(255, 255, 255, 10), t));
    }

    /// <summary>
    /// The chicken's names run one step later than those in PlainState: lv2 is cooking here but
    /// ready there, and lv1 shows nothing. Using the wrong mapping would show the food one stage
    /// off.
    /// </summary>
    private static Cooking ChickenState(string? anim) => anim switch
    {
        "lv2" => Cooking.Working,
        "lv3" => Cooking.Ready,
        "lv4" => Cooking.Burned,
        _ => Cooking.Empty,
    };

    /// <summary>
    /// The mapping for the foie gras, where cooking starts at lv1. Names without a case, and null,
    /// become Empty.
    /// </summary>
    private static Cooking PlainState(string? anim) => anim switch
    {
        "lv1" => Cooking.Working,
        "lv2" => Cooking.Ready,
        "lv3" => Cooking.Burned,
        _ => Cooking.Empty,
    };

    /// <summary>The chicken in the oven: pale and browning while it roasts, glossy gold with sparkles, charred and smoking.</summary>
    private static void DrawOvenChicken(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var state = ChickenState(cmd.Animation);
        // Empty has no case, so nothing is painted then and the cavity stays bare.
        switch (state)
        {
            case Cooking.Working:
                // Browning runs from 0 to 1 over the first 5 units of AnimationTime and then stays
                // at 1; at 2.5 the skin is halfway between raw and roasted. At 1 the colours are
                // exactly those of the ready bird, so the change to that state brings no jump in
                // colour.
                var browning = Math.Clamp(cmd.AnimationTime / 5f, 0f, 1f);
                Chicken(t, r, Paint.Lerp(RawSkin, Roast, browning), Paint.Lerp(Palette.White, RoastLight, browning));
                break;
            case Cooking.Ready:
                // The bird hops upward by at most 5% of the height, starting from rest at time 0.
                // The sparkles get the unshifted rectangle and therefore do not hop with it.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                Chicken(t, r.Offset(0f, -bob), Roast, RoastLight);
                Sparkles(t, r, time);
                break;
            case Cooking.Burned:
                Chicken(t, r, Burnt, BurntLight);
                Smoke(t, r, time);
                break;
        }
    }

    /// <summary>A roast chicken: round body, two drumsticks with white bone ends, a shine on top.</summary>
    private static void Chicken(EColor t, ScreenRect r, Color main, Color light)
    {
        var o = Outline(r);
        // The legs are painted before the body, which then covers their inner ends so that they
        // seem to grow out of it. Mirroring is done by the sign: the bones end at 0.08 and 0.92 of
        // the width.
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = r.At(0.5f + (side * 0.27f), 0.66f);
            Paint.OutlinedEllipse(leg, r.Width * 0.14f, r.Height * 0.14f, o, Ink(t), M(light, t), M(main, t));
            var bone = r.At(0.5f + (side * 0.42f), 0.58f);
            // An outlined bone is two lines on the same path, a wide one in ink and a narrower
            // cream one over it. The thick outline elsewhere in this class is often made in the
            // same way.
            Paint.Line(leg, bone, o * 2.2f, Ink(t));
            Paint.Line(leg, bone, o * 1.2f, M(Palette.Cream, t));
            Paint.OutlinedEllipse(bone, r.Width * 0.04f, r.Width * 0.04f, o * 0.6f, Ink(t), M(Palette.White, t), M(Palette.Cream, t));
        }

        Paint.OutlinedEllipse(r.At(0.5f, 0.55f), r.Width * 0.3f, r.Height * 0.3f, o, Ink(t), M(light, t), M(main, t));
        Paint.Ellipse(r.At(0.42f, 0.42f), r.Width * 0.1f, r.Height * 0.06f, M(new Color(255, 255, 255, 110), t));
    }

    private static void Sparkles(EColor t, ScreenRect r, float time)
    {
        // The two stars turn in opposite directions at the same speed. The tint comes first in
        // this class's Sparkles, Smoke and Steam, unlike in the calls Restaurant11Art makes under
        // the same names.
        var spin = time * 120f;
        Paint.Star(r.At(0.9f, 0.15f), r.Width * 0.09f, r.Width * 0.035f, 4, spin, M(Palette.White, t), M(Palette.GoldLight, t));
        Paint.Star(r.At(0.1f, 0.3f), r.Width * 0.06f, r.Width * 0.025f, 4, -spin, M(Palette.White, t), M(Palette.GoldLight, t));
    }

    private static void Smoke(EColor t, ScreenRect r, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            // Phase is a puff's age from 0 to 1. With age it rises by 0.9 of the height, grows
            // from 0.1 to 0.22 of the width and fades from an alpha of 180 to 0, so the jump back
            // to the start happens while it is invisible. Time must not be negative: the remainder
            // would be negative too and push the alpha above 180.
            var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
            var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.35f - (phase * 0.9f));
            var size = r.Width * (0.1f + (phase * 0.12f));
            Paint.RadialEllipse(c, size, size, M(new Color(80, 80, 86, (int)(180 * (1f - phase))), t), M(new Color(80, 80, 86, 0), t));
        }
    }

    /// <summary>
    /// Draws puffs that rise by the given distance from a point, sway by half their size and fade
    /// out on the way. Size and rise are screen lengths, not fractions, so callers scale them from
    /// their rectangle. As in Smoke, a puff starts over when it has become transparent, and time
    /// must not be negative.
    /// </summary>
    private static void Steam(EColor t, Vector2 from, float size, float rise, float time, int puffs = 3)
    {
        for (var i = 0; i < puffs; i++)
        {
            // Puffs are spread evenly over the cycle: three start at 0, 0.33 and 0.67, two at 0
            // and 0.5. Without the cast, i / puffs would be 0 in whole numbers and the puffs would
            // lie on top of each other.
            var phase = ((time * 0.8f) + ((float)i / puffs)) % 1f;
            var c = from + new Vector2(MathF.Sin((time * 3f) + (i * 2f)) * size * 0.5f, -phase * rise);
            Paint.RadialEllipse(c, size, size * 1.2f, M(new Color(255, 255, 255, (int)(180 * (1f - phase))), t), M(Palette.Clear, t));
        }
    }

    // ---- foie gras pan ----

    /// <summary>A hob in the level's colour with a black skillet on it, handle to the right.</summary>
    private static void Stove(EColor t, ScreenRect area, Color trim, Color dark)
    {
        var o = Outline(area);
        var hob = area.Part(0.04f, 0.55f, 0.92f, 0.4f);
        Paint.SoftShadow(hob, hob.MinSide * 0.2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(hob, hob.MinSide * 0.2f, o, Ink(t), M(Paint.Shade(trim, 1.15f), t), M(dark, t));
        Paint.OutlinedEllipse(hob.At(0.2f, 0.65f), hob.Height * 0.13f, hob.Height * 0.13f, o * 0.7f, Ink(t), M(Palette.White, t), M(Steel, t));
        Paint.OutlinedEllipse(hob.At(0.8f, 0.65f), hob.Height * 0.13f, hob.Height * 0.13f, o * 0.7f, Ink(t), M(Palette.White, t), M(Steel, t));
        // The handle is drawn before the pan. It starts at 0.78 of the width and the pan reaches
        // out to 0.84, so the joint is hidden. The wooden line stops slightly short of the ink
        // one, which leaves an outline at the end of the handle.
        Paint.Line(area.At(0.78f, 0.5f), area.At(1.0f, 0.38f), o * 3.4f, Ink(t));
        Paint.Line(area.At(0.78f, 0.5f), area.At(0.99f, 0.385f), o * 2f, M(WalnutDark, t));
        Paint.OutlinedEllipse(area.At(0.46f, 0.52f), area.Width * 0.38f, area.Height * 0.17f, o, Ink(t), M(new Color(70, 70, 76, 255), t), M(new Color(36, 36, 40, 255), t));
        Paint.Ellipse(area.At(0.46f, 0.5f), area.Width * 0.31f, area.Height * 0.12f, M(new Color(56, 56, 62, 255), t));
    }

    /// <summary>Foie gras in the pan: a pink slab sizzling, a seared slab with sparkles, a charred one smoking.</summary>
    private static void DrawPanFoieGras(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // As with the chicken, the empty state has no case, and the pan stays clear.
        switch (PlainState(cmd.Animation))
        {
            case Cooking.Working:
                // Searing stops at 0.6, which is reached at an AnimationTime of 3. The slab
                // therefore stays visibly paler than the ready one, and the last step in colour
                // comes with the change of state.
                var sear = Math.Clamp(cmd.AnimationTime / 5f, 0f, 0.6f);
                FoieSlab(t, r.Part(0.15f, 0.25f, 0.7f, 0.6f), Foie, Paint.Lerp(Foie, Seared, sear));
                for (var i = 0; i < 4; i++)
                {
                    // Four fat droplets, a quarter of a cycle apart, rise from 0.8 to 0.5 of the
                    // height. Their alpha falls from 220 to 0 over the same time, which hides the
                    // return to the start.
                    var phase = ((time * 3f) + (i * 0.25f)) % 1f;
                    Paint.Ellipse(r.At(0.15f + (i * 0.23f), 0.8f - (phase * 0.3f)), r.Width * 0.02f, r.Width * 0.02f, M(new Color(255, 240, 200, (int)(220 * (1f - phase))), t));
                }

                break;
            case Cooking.Ready:
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                FoieSlab(t, r.Part(0.15f, 0.25f, 0.7f, 0.6f).Offset(0f, -bob), Foie, Seared);
                Sparkles(t, r, time);
                break;
            case Cooking.Burned:
                FoieSlab(t, r.Part(0.15f, 0.25f, 0.7f, 0.6f), Burnt, Burnt);
                Smoke(t, r, time);
                break;
        }
    }

    /// <summary>A thick rounded slice of foie gras: pink body, its top seared to <paramref name="top"/> with grill marks.</summary>
    private static void FoieSlab(EColor t, ScreenRect r, Color body, Color top)
    {
        // Used by the pan, the tray and the dish, which differ in the two colours they pass.
        // Passing the same colour twice, as for the burned slab, still shows a crust and grill
        // marks, because the shades are worked out from it.
        var o = Outline(r);
        Paint.OutlinedBox(r, r.MinSide * 0.35f, o, Ink(t), M(Paint.Shade(body, 1.05f), t), M(Paint.Shade(body, 0.88f), t));
        var crust = r.Part(0.06f, 0.08f, 0.88f, 0.45f);
        Paint.GradientBox(crust, crust.MinSide * 0.4f, M(Paint.Shade(top, 1.1f), t), M(top, t));
        for (var i = 0; i < 3; i++)
        {
            // The marks run slanted from 0.15 to 0.3, 0.45 to 0.6 and 0.75 to 0.9 of the crust, so
            // the last one still ends inside it.
            Paint.Line(crust.At(0.15f + (i * 0.3f), 0.15f), crust.At(0.3f + (i * 0.3f), 0.85f), o * 0.9f, M(Paint.Shade(top, 0.6f), t));
        }

        Paint.Ellipse(r.At(0.3f, 0.2f), r.Width * 0.1f, r.Height * 0.06f, M(new Color(255, 255, 255, 90), t));
    }

    // ---- asparagus steamer ----

    /// <summary>A pot in the level's colour under a round bamboo basket; steam and a lifting lid while it works.</summary>
    private static void DrawSteamer(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        // Skins "2" and "3" select the second and third trim; null and other values give the
        // first. The index therefore stays within the three entries of LevelTrims.
        var level = cmd.Skin switch { "2" => 1, "3" => 2, _ => 0 };
        var (trim, dark) = LevelTrims[level];
        var working = cmd.Animation == "lv1";
        var pot = area.Part(0.14f, 0.62f, 0.72f, 0.32f);
        Paint.SoftShadow(pot, pot.MinSide * 0.3f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(pot, pot.MinSide * 0.3f, o, Ink(t), M(Paint.Shade(trim, 1.15f), t), M(dark, t));
        // The basket reaches down to 0.68 of the height and the pot starts at 0.62. Painting the
        // basket second makes it sit over the pot's rim.
        var basket = area.Part(0.08f, 0.34f, 0.84f, 0.34f);
        Paint.OutlinedBox(basket, basket.MinSide * 0.3f, o, Ink(t), M(Bamboo, t), M(BambooDark, t));
        for (var i = 1; i < 3; i++)
        {
            var y = basket.Y + (basket.Height * i / 3f);
            Paint.Line(new Vector2(basket.X + o, y), new Vector2(basket.Right - o, y), o * 0.7f, M(BambooDark, t));
        }

        // The lid hops by up to 4% of the height while working and rests at 0 otherwise. The value
        // is a screen length, so it is divided by the height again wherever At wants a fraction.
        // Both domes and the knob subtract the same lift, which keeps the lid in one piece.
        var lift = working ? MathF.Abs(MathF.Sin(time * 6f)) * area.Height * 0.04f : 0f;
        Paint.Dome(area.At(0.5f, 0.36f - (lift / area.Height)), area.Width * 0.42f, area.Height * 0.2f, Ink(t), Ink(t));
        Paint.Dome(area.At(0.5f, 0.355f - (lift / area.Height)), (area.Width * 0.42f) - o, (area.Height * 0.2f) - o, M(Paint.Shade(Bamboo, 1.1f), t), M(BambooDark, t));
        Paint.OutlinedEllipse(area.At(0.5f, 0.15f - (lift / area.Height)), area.Width * 0.06f, area.Height * 0.035f, o * 0.6f, Ink(t), M(BambooDark, t), M(BambooDark, t));
        if (working)
        {
            Steam(t, area.At(0.3f, 0.12f), area.Width * 0.08f, area.Height * 0.25f, time);
            Steam(t, area.At(0.7f, 0.12f), area.Width * 0.08f, area.Height * 0.25f, time + 0.4f);
        }
    }

    /// <summary>The asparagus peeking out of the basket while it steams; nothing shows while the steamer stands idle.</summary>
    private static void DrawSteamerAsparagus(in DrawCommand cmd, ScreenRect r, float time)
    {
        // The spears show during lv1 alone; for other names and for null the method leaves before
        // painting.
        if (cmd.Animation != "lv1")
        {
            return;
        }

        var t = cmd.Tint;
        for (var i = 0; i < 4; i++)
        {
            // The cut ends stand at 0.25, 0.42, 0.59 and 0.76 of the width. The tips lean 0.04 to
            // the right and sway between 0.15 and 0.25 of the height, each a little out of step
            // with the next.
            var x = 0.25f + (i * 0.17f);
            Spear(t, r, r.At(x, 0.95f), r.At(x + 0.04f, 0.2f + (0.05f * MathF.Sin((time * 4f) + i))));
        }
    }

    /// <summary>One asparagus spear from its cut end to its tip.</summary>
    private static void Spear(EColor t, ScreenRect r, Vector2 from, Vector2 tip)
    {
        // The rectangle is used just to find the thickness, so spears drawn with the same one
        // match whatever their length. The two points must differ, because Vector2.Normalize turns
        // a zero vector into NaN and the head would be lost.
        var o = Outline(r);
        // The thickness is normally 9% of the shorter side. In small pictures the outline stops
        // shrinking at 1.2 and the spear must not become thinner than its line allows: a side of
        // 20 gives 2.64 instead of 1.8.
        var w = Math.Max(o * 2.2f, r.MinSide * 0.09f);
        // The ink line is wider by 1.4 outlines, which leaves 0.7 on either side of the green one.
        // The head below is reduced by the same 0.7, so the rim runs around it at an even width.
        Paint.Line(from, tip, w + (o * 1.4f), Ink(t));
        Paint.Line(from, tip, w, M(Asparagus, t));
        Paint.Line(from + ((tip - from) * 0.1f), tip - ((tip - from) * 0.2f), w * 0.35f, M(AsparagusLight, t));
        var dir = Vector2.Normalize(tip - from);
        // The head is pulled back from the tip by 0.3 of the thickness along the spear, and with
        // its radius of 0.62 it still reaches 0.32 beyond the given point.
        Paint.Ellipse(tip - (dir * w * 0.3f), w * 0.62f, w * 0.62f, Ink(t));
        Paint.Ellipse(tip - (dir * w * 0.3f), (w * 0.62f) - (o * 0.7f), (w * 0.62f) - (o * 0.7f), M(AsparagusTip, t));
        Paint.Line(from + ((tip - from) * 0.45f), from + ((tip - from) * 0.45f) + new Vector2(w * 0.5f, -w * 0.3f), o * 0.8f, M(AsparagusTip, t));
    }

    // ---- plates and trays ----

    /// <summary>A round china plate with a rim in the level's colour.</summary>
    private static void ChinaPlate(EColor t, ScreenRect area, Color trim)
    {
        var o = Outline(area);
        var c = area.At(0.5f, 0.58f);
        Paint.Ellipse(c + new Vector2(0f, o * 2f), area.Width * 0.47f, area.Height * 0.36f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, area.Width * 0.47f, area.Height * 0.36f, o, Ink(t), M(China, t), M(ChinaShade, t));
        // The coloured ring is made by covering: an ellipse of 0.41 in the trim colour, then one
        // of 0.38 in china, which leaves 0.03 of the width in colour. These ellipses share one
        // centre and must be painted from large to small.
        Paint.Ellipse(c, area.Width * 0.41f, area.Height * 0.3f, M(trim, t));
        Paint.Ellipse(c, area.Width * 0.38f, area.Height * 0.27f, M(ChinaShade, t));
        Paint.GradientEllipse(c, area.Width * 0.35f, area.Height * 0.24f, M(ChinaShade, t), M(China, t));
        Paint.Ellipse(area.At(0.3f, 0.42f), area.Width * 0.08f, area.Height * 0.04f, M(new Color(255, 255, 255, 160), t));
    }

    /// <summary>A long oval dish for the steamed asparagus, trimmed in the steamer's level colour.</summary>
    private static void LongDish(EColor t, ScreenRect area, Color trim, Color dark)
    {
        var o = Outline(area);
        var r = area.Part(0.02f, 0.2f, 0.96f, 0.72f);
        Paint.SoftShadow(r, r.Height * 0.5f, o * 1.5f, M(Palette.Shadow, t));
        // A corner radius of half the height turns the ends of the dish into half circles. The
        // dark trim outlines the well, and the light one appears as a thin strip near the upper
        // edge.
        Paint.OutlinedBox(r, r.Height * 0.5f, o, Ink(t), M(China, t), M(ChinaShade, t));
        Paint.OutlinedBox(r.Inset(r.Height * 0.12f), r.Height * 0.4f, o * 0.7f, M(dark, t), M(ChinaShade, t), M(China, t));
        Paint.Box(r.Part(0.1f, 0.08f, 0.8f, 0.06f), o, M(trim, t));
    }

    /// <summary>Raw chickens in a steel tray: more of them, and a parsley garnish, at higher levels.</summary>
    private static void ChickenTray(EColor t, ScreenRect r, int count)
    {
        // One bird more than the level: 2, 3 and 4. Slots are 0.9 / n apart but 1.25 times as
        // wide, so the birds overlap and a later one lies over the one before it. Every second
        // bird sits 0.08 lower.
        var n = count + 1;
        for (var i = 0; i < n; i++)
        {
            var slot = r.Part(0.05f + (i * (0.9f / n)), 0.22f + ((i % 2) * 0.08f), 0.9f / n * 1.25f, 0.62f);
            // The darker skin goes in as the main colour and the lighter one as the highlight, the
            // same order as for the roasted and the burned bird.
            Chicken(t, slot.Part(-0.1f, 0f, 1.05f, 1f), RawSkinDark, RawSkin);
        }

        Stars(t, r, count);
    }

    /// <summary>Pink lobes of raw foie gras on a tray.</summary>
    private static void FoieTray(EColor t, ScreenRect r, int count)
    {
        var n = count + 1;
        for (var i = 0; i < n; i++)
        {
            // Laid out like the chickens but packed more loosely: with two slabs they start at 0.1
            // and 0.5 and are 0.44 wide, so they overlap by 0.04.
            var slab = r.Part(0.1f + (i * (0.8f / n)), 0.3f + ((i % 2) * 0.1f), 0.8f / n * 1.1f, 0.45f);
            FoieSlab(t, slab, Foie, FoieShade);
        }

        Stars(t, r, count);
    }

    /// <summary>The upgrade level as small gold stars along the bottom of a tray picture.</summary>
    private static void Stars(EColor t, ScreenRect r, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres the row for any count: one star stands at 0.5, two at 0.43 and 0.57, three
            // at 0.36, 0.5 and 0.64. Dividing by 2f matters, since a whole-number half would shift
            // an even row sideways.
            var x = 0.5f + ((i - ((count - 1) / 2f)) * 0.14f);
            Paint.Star(r.At(x, 0.9f), r.MinSide * 0.08f, r.MinSide * 0.035f, 5, 0f, M(Palette.GoldLight, t), M(Palette.Gold, t));
        }
    }

    /// <summary>A gravy boat in the level's metal, brown gravy at its lip and a wisp of steam.</summary>
    /// <summary>A gravy boat in the level's metal (<paramref name="trim"/>), held still, its steam rising over it.</summary>
    private static void GravyBoat(in DrawCommand cmd, ScreenRect area, int trim, float time, IArtCanvas canvas)
    {
        // A negative inset makes the rectangle larger, by a tenth of the width or at least 3, so
        // an area 100 wide gets 10 more on each side. The lambda captures nothing: the trim
        // travels through the state argument and comes back as the index into LevelTrims.
        canvas.Still(cmd, area, area.Inset(-Math.Max(3f, area.Width * 0.1f)), (in DrawCommand c, ScreenRect a, int state) => GravyBoatStill(c.Tint, a, LevelTrims[state].Body, LevelTrims[state].Dark), trim, default);
        // This must stay the same part of the area as the hull in GravyBoatStill, because the
        // steam starts from the middle of its upper edge.
        var r = area.Part(0.1f, 0.3f, 0.8f, 0.5f);
        Steam(cmd.Tint, r.At(0.5f, 0f), r.Width * 0.07f, r.Height * 0.5f, time, 2);
    }

    private static void GravyBoatStill(EColor t, ScreenRect area, Color metal, Color dark)
    {
        var o = Outline(area);
        // Foot and handle are painted first and the hull over their ends, so the joints are
        // hidden. The gravy comes last and covers the hull's slanted upper edge.
        var r = area.Part(0.1f, 0.3f, 0.8f, 0.5f);
        Paint.Ellipse(area.At(0.5f, 0.86f), area.Width * 0.3f, area.Height * 0.07f, M(Palette.Shadow, t));
        Paint.OutlinedBox(area.Part(0.38f, 0.72f, 0.24f, 0.14f), o, o, Ink(t), M(metal, t), M(dark, t));
        Paint.Line(r.At(0.95f, 0.25f), area.At(0.92f, 0.7f), o * 3f, Ink(t));
        Paint.Line(r.At(0.95f, 0.25f), area.At(0.92f, 0.7f), o * 1.6f, M(metal, t));
        Vector2[] hull = [new(0f, 0.2f), new(1f, 0.1f), new(0.85f, 1f), new(0.2f, 1f)];
        // The ink copy of the hull is 2% wider at either side and 4% taller above and below than
        // the metal one, and the part that sticks out forms the outline. Both use the same corner
        // list and so keep the same shape.
        Paint.Polygon(r.Part(-0.02f, -0.04f, 1.04f, 1.08f), hull, Ink(t), Ink(t));
        Paint.Polygon(r, hull, M(Paint.Shade(metal, 1.15f), t), M(dark, t));
        Paint.Ellipse(r.At(0.5f, 0.18f), r.Width * 0.42f, r.Height * 0.12f, M(Gravy, t));
        Paint.Ellipse(r.At(0.4f, 0.16f), r.Width * 0.15f, r.Height * 0.05f, M(GravyLight, t));
    }

    /// <summary>Black truffles in a small bowl, one already shaved into slices.</summary>
    private static void TruffleBowl(EColor t, ScreenRect area, Color metal, Color dark, int count)
    {
        var o = Outline(area);
        var bowl = area.Part(0.12f, 0.52f, 0.76f, 0.36f);
        for (var i = 0; i < count + 1; i++)
        {
            // The lumps are spread so that the first is at 0.3 and the last at 0.7 of the width:
            // level 1 gives 0.3 and 0.7, level 3 gives 0.3, 0.433, 0.567 and 0.7. Max keeps a
            // count of 0 from dividing by zero, which would turn the position into NaN.
            var c = area.At(0.3f + (i * (0.4f / Math.Max(1, count))), 0.5f - ((i % 2) * 0.06f));
            TruffleLump(t, c, area.MinSide * 0.16f, o);
        }

        // The bowl is painted after the lumps, so its front hides their lower parts and they seem
        // to lie inside it.
        Paint.OutlinedBox(bowl, bowl.Height * 0.5f, o, Ink(t), M(Paint.Shade(metal, 1.1f), t), M(dark, t));
        Paint.Box(bowl.Part(0.1f, 0.15f, 0.8f, 0.15f), o, M(new Color(255, 255, 255, 90), t));
        TruffleShaving(t, area.At(0.8f, 0.3f), area.MinSide * 0.09f, o);
    }

    private static void TruffleLump(EColor t, Vector2 c, float radius, float o)
    {
        Paint.OutlinedEllipse(c, radius, radius * 0.88f, o, Ink(t), M(Paint.Shade(Truffle, 1.5f), t), M(Truffle, t));
        Paint.Ellipse(c + new Vector2(-radius * 0.3f, -radius * 0.3f), radius * 0.12f, radius * 0.1f, M(new Color(120, 100, 90, 200), t));
        Paint.Ellipse(c + new Vector2(radius * 0.25f, radius * 0.1f), radius * 0.1f, radius * 0.08f, M(new Color(120, 100, 90, 200), t));
    }

    /// <summary>A thin slice of truffle: dark with pale marbling curling through it.</summary>
    private static void TruffleShaving(EColor t, Vector2 c, float radius, float o)
    {
        Paint.OutlinedEllipse(c, radius, radius * 0.8f, o * 0.7f, Ink(t), M(Paint.Shade(Truffle, 1.3f), t), M(Truffle, t));
        // The marbling is never thinner than 1, or it would vanish on the small slices that lie on
        // the dishes.
        var vein = Math.Max(1f, o * 0.45f);
        Paint.Arc(c + new Vector2(-radius * 0.15f, radius * 0.25f), radius * 0.45f, 200f, 320f, vein, M(TruffleVein, t));
        Paint.Arc(c + new Vector2(radius * 0.2f, -radius * 0.1f), radius * 0.35f, 20f, 140f, vein, M(TruffleVein, t));
    }

    /// <summary>A bunch of asparagus tied with a ribbon in the level's colour.</summary>
    private static void AsparagusBunch(EColor t, ScreenRect r, Color ribbon, int count)
    {
        var n = 3 + count;
        for (var i = 0; i < n; i++)
        {
            // Takes the middle of each of n equal shares. The cut ends spread over 0.4 of the
            // width and the tips over 0.64, so the bunch fans out: with four spears the first runs
            // from 0.35 up to 0.26 and the last from 0.65 to 0.74.
            var f = (i + 0.5f) / n;
            Spear(t, r, r.At(0.3f + (f * 0.4f), 0.92f), r.At(0.18f + (f * 0.64f), 0.1f));
        }

        var o = Outline(r);
        // The ribbon is drawn last so that it goes around the front of the spears. It spans 0.26
        // to 0.74 of the width, wider than the bunch at that height.
        Paint.OutlinedBox(r.Part(0.26f, 0.58f, 0.48f, 0.12f), o, o * 0.7f, Ink(t), M(Paint.Shade(ribbon, 1.1f), t), M(ribbon, t));
    }

    // ---- dishes ----

    /// <summary>A roast chicken on its own, in a pool of gravy, under truffle shavings or beside asparagus spears.</summary>
    private static void ChickenDish(EColor t, ScreenRect r, bool gravy, bool truffle, bool asparagus)
    {
        var o = Outline(r);
        // Gravy is painted in two steps, the pool here under the bird and the drizzle after it.
        // Joining them would either hide the pool's place under the bird or bury the drizzle.
        if (gravy)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.74f), r.Width * 0.44f, r.Height * 0.17f, o * 0.7f, M(Paint.Shade(Gravy, 0.8f), t), M(GravyLight, t), M(Gravy, t));
        }

        // With asparagus the bird becomes narrower and starts at 0.2 instead of 0.08 of the width,
        // which makes room for the spears at the lower left. Drizzle, truffle and parsley are
        // placed on this rectangle and move along with it.
        var body = asparagus ? r.Part(0.2f, 0.02f, 0.75f, 0.85f) : r.Part(0.08f, 0.02f, 0.84f, 0.9f);
        Chicken(t, body, Roast, RoastLight);
        if (gravy)
        {
            Vector2[] drizzle = [body.At(0.25f, 0.42f), body.At(0.4f, 0.52f), body.At(0.55f, 0.44f), body.At(0.72f, 0.54f)];
            Paint.Ribbon(drizzle, o * 2.4f, o * 1.2f, M(Gravy, t));
        }

        if (truffle)
        {
            // The slices are placed on the bird but sized from the whole picture, so they do not
            // shrink when the bird makes room for asparagus.
            TruffleShaving(t, body.At(0.38f, 0.36f), r.MinSide * 0.09f, o);
            TruffleShaving(t, body.At(0.6f, 0.32f), r.MinSide * 0.08f, o);
            TruffleShaving(t, body.At(0.5f, 0.55f), r.MinSide * 0.07f, o);
        }

        if (asparagus)
        {
            Spear(t, r, r.At(0.04f, 0.95f), r.At(0.32f, 0.5f));
            Spear(t, r, r.At(0.1f, 0.98f), r.At(0.42f, 0.62f));
        }

        Parsley(t, body.At(0.5f, 0.24f), r.MinSide * 0.06f);
    }

    /// <summary>
    /// The two side leaves reach from 0.1 to 1.3 s on either side and leave a gap of 0.2 s between
    /// them. The lighter middle leaf is painted last and covers it.
    /// </summary>
    private static void Parsley(EColor t, Vector2 c, float s)
    {
        Paint.Ellipse(c + new Vector2(-s * 0.7f, 0f), s * 0.6f, s * 0.45f, M(Palette.LeafDark, t));
        Paint.Ellipse(c + new Vector2(s * 0.7f, 0f), s * 0.6f, s * 0.45f, M(Palette.LeafDark, t));
        Paint.Ellipse(c + new Vector2(0f, -s * 0.4f), s * 0.6f, s * 0.5f, M(Palette.Leaf, t));
    }

    /// <summary>A seared slice of foie gras with a dot of berry sauce; truffle shavings or asparagus spears beside it.</summary>
    private static void FoieDish(EColor t, ScreenRect r, bool truffle, bool asparagus)
    {
        var o = Outline(r);
        Paint.OutlinedEllipse(r.At(0.78f, 0.78f), r.Width * 0.08f, r.Height * 0.08f, o * 0.6f, M(Paint.Shade(Berry, 0.7f), t), M(Paint.Shade(Berry, 1.2f), t), M(Berry, t));
        // The spears are painted before the slab and after the sauce, so the upper one crosses the
        // dot of sauce. Unlike the chicken, the slab keeps its place, since the spears lie below
        // it.
        if (asparagus)
        {
            Spear(t, r, r.At(0.08f, 0.9f), r.At(0.9f, 0.82f));
            Spear(t, r, r.At(0.12f, 0.98f), r.At(0.94f, 0.93f));
        }

        var slab = r.Part(0.2f, 0.22f, 0.6f, 0.5f);
        FoieSlab(t, slab, Foie, Seared);
        if (truffle)
        {
            TruffleShaving(t, slab.At(0.35f, 0.2f), r.MinSide * 0.09f, o);
            TruffleShaving(t, slab.At(0.68f, 0.28f), r.MinSide * 0.08f, o);
        }
    }

    /// <summary>A glass of red wine on a thin stem.</summary>
    private static void WineGlass(EColor t, ScreenRect area)
    {
        // Works in a square so that the glass keeps its proportions when the area is wide or tall.
        var r = area.Square();
        var o = Outline(r);
        var bowl = r.Part(0.22f, 0.06f, 0.56f, 0.5f);
        // The stem starts at 0.5, inside the bowl that ends at 0.56 of the height, and the bowl is
        // painted afterwards, so no gap opens where they meet.
        Paint.Line(r.At(0.5f, 0.5f), r.At(0.5f, 0.86f), o * 2.2f, Ink(t));
        Paint.Line(r.At(0.5f, 0.5f), r.At(0.5f, 0.86f), o * 1f, M(Glass, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.9f), r.Width * 0.2f, r.Height * 0.05f, o * 0.7f, Ink(t), M(Glass, t), M(Glass, t));
        Paint.OutlinedBox(bowl, bowl.Width * 0.48f, o, Ink(t), M(Glass, t), M(Glass, t));
        // The wine fills the bowl from 0.42 downward. The flat ellipse drawn next at 0.46 gives
        // the straight upper edge the look of a round surface, and the pale streak comes last
        // because it lies on the outside of the glass.
        Paint.GradientBox(bowl.Part(0.06f, 0.42f, 0.88f, 0.54f), bowl.Width * 0.4f, M(WineLight, t), M(Wine, t));
        Paint.Ellipse(bowl.At(0.5f, 0.46f), bowl.Width * 0.42f, bowl.Height * 0.06f, M(WineLight, t));
        Paint.Box(bowl.Part(0.18f, 0.12f, 0.1f, 0.45f), o, M(new Color(255, 255, 255, 170), t));
    }

    /// <summary>A bundle of steamed asparagus with a knob of butter; truffle shavings on top when asked.</summary>
    private static void AsparagusDish(EColor t, ScreenRect r, bool truffle)
    {
        var o = Outline(r);
        for (var i = 0; i < 5; i++)
        {
            // The five spears are 0.12 of the height apart, from 0.3 to 0.78, and rise by 0.1 from
            // left to right. They are painted from top to bottom, so a lower one lies over its
            // neighbour.
            var y = 0.3f + (i * 0.12f);
            Spear(t, r, r.At(0.06f, y + 0.06f), r.At(0.92f, y - 0.04f));
        }

        // The butter follows the spears and the truffle follows the butter, which keeps both on
        // top of the bundle.
        Paint.OutlinedBox(r.Part(0.5f, 0.3f, 0.16f, 0.16f), o * 1.5f, o * 0.7f, Ink(t), M(new Color(255, 240, 160, 255), t), M(new Color(250, 214, 110, 255), t));
        if (truffle)
        {
            TruffleShaving(t, r.At(0.3f, 0.35f), r.MinSide * 0.13f, o);
            TruffleShaving(t, r.At(0.75f, 0.45f), r.MinSide * 0.12f, o);
        }
    }
}
