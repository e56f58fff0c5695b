/*
 * Paints the room, fish trays, garnish dishes, cutting board and finished plates of one restaurant
 * out of simple shapes. Register binds string keys to delegates that receive a draw command, a
 * target rectangle and a time, and pass the command's tint on to static painters. Those place
 * their shapes by fractions of the rectangle, so the art scales with it, and they paint from back
 * to front, so moving a call changes what covers what. Slices serves both the tuna board and the
 * sashimi plates, and the wasabi, ginger and roe painters serve both the topping dishes and those
 * plates. Nothing is remembered between frames: motion is computed from the time values alone.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.RestaurantArtKit;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Sushi Bar: a shoji-screen wall under a red noren with paper lanterns, a pale cypress counter, the salmon
/// and tuna trays, the wasabi, pickled ginger and fish roe dishes, the tuna on its board in every state, and
/// each dish: salmon and tuna slices on a shiso leaf with their garnish, black tea and curry rice. The bamboo
/// mats and tea saucers of the side machines are drawn here too.
/// </summary>
internal sealed class Restaurant2Art : IArtSet
{
    /// <summary>
    /// A colour and its Light partner travel together into the painters as the two ends of one
    /// gradient, light end first, so changing one usually means changing the other.
    /// </summary>
    private static readonly Color Salmon = new(250, 132, 84, 255);
    private static readonly Color SalmonLight = new(255, 176, 130, 255);
    private static readonly Color Tuna = new(196, 34, 52, 255);
    private static readonly Color TunaLight = new(232, 76, 92, 255);
    /// <summary>
    /// The spoiled pair takes the place of the tuna pair in the same Slices call, so spoiling
    /// changes the colour and not the shape of the fish.
    /// </summary>
    private static readonly Color Spoiled = new(128, 140, 110, 255);
    private static readonly Color SpoiledLight = new(160, 170, 140, 255);
    private static readonly Color Wasabi = new(132, 196, 64, 255);
    private static readonly Color WasabiLight = new(176, 226, 110, 255);
    private static readonly Color Ginger = new(246, 140, 160, 255);
    private static readonly Color GingerLight = new(255, 214, 220, 255);
    private static readonly Color Roe = new(255, 120, 30, 255);
    private static readonly Color RoeLight = new(255, 196, 110, 255);
    private static readonly Color Shiso = new(84, 170, 70, 255);
    private static readonly Color ShisoDark = new(50, 120, 44, 255);
    private static readonly Color Cypress = new(240, 214, 168, 255);
    private static readonly Color CypressDark = new(206, 170, 118, 255);
    private static readonly Color Noren = new(178, 40, 48, 255);
    private static readonly Color Tea = new(150, 58, 30, 255);
    private static readonly Color TeaLight = new(200, 100, 50, 255);
    private static readonly Color Curry = new(150, 92, 34, 255);
    private static readonly Color CurryLight = new(196, 132, 56, 255);
    private static readonly Color Rice = new(255, 255, 250, 255);

    /// <summary>
    /// Binds the art of this restaurant to its keys and throws on a null registry before anything
    /// is added. The keys are plain strings, so renaming one here breaks whoever asks for it by the
    /// old name, without a compile error.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant2.backdrop", DrawBackdrop);
        registry.Add("restaurant2.counter", (in DrawCommand c, ScreenRect r, float _) => Counter(c.Tint, r, CypressDark, Cypress, new Color(120, 70, 40, 255), new Color(84, 46, 26, 255), 9));
        registry.Add("machine.sashimi.tuna.food", DrawTunaOnBoard);
        for (var level = 1; level <= 3; level++)
        {
            // The lambdas below run long after the loop has ended, and a for loop has a single
            // variable shared by its passes. Without this copy they would all see the final value
            // 4 instead of 1, 2 or 3.
            var l = level;
            // The invariant culture keeps the key suffix the same whatever the regional settings
            // of the machine.
            var n = level.ToString(CultureInfo.InvariantCulture);
            // One block more than the level: levels 1, 2 and 3 show 2, 3 and 4 blocks.
            registry.Add("tray.salmon." + n, (in DrawCommand c, ScreenRect r, float _) => Fillets(c.Tint, r, Salmon, SalmonLight, l + 1));
            registry.Add("tray.tuna." + n, (in DrawCommand c, ScreenRect r, float _) => Fillets(c.Tint, r, Tuna, TunaLight, l + 1));
            registry.Add("topping.wasabi." + n, (in DrawCommand c, ScreenRect r, float _) => Dish(c.Tint, r, l, Garnish.Wasabi));
            registry.Add("topping.ginger." + n, (in DrawCommand c, ScreenRect r, float _) => Dish(c.Tint, r, l, Garnish.Ginger));
            registry.Add("topping.roe." + n, (in DrawCommand c, ScreenRect r, float _) => Dish(c.Tint, r, l, Garnish.Roe));
            registry.Add("plate.bamboomat." + n, (in DrawCommand c, ScreenRect r, float _) => Mat(c.Tint, r, l));
            registry.Add("plate.teasaucer." + n, (in DrawCommand c, ScreenRect r, float _) => Saucer(c.Tint, r, l));
        }

        // The flags must agree with the number in the key. Wasabi adds 13 to the plain dish, as in
        // 5100 to 5113 and 5250 to 5263; ginger adds 26 on salmon and roe adds 50 on tuna, and the
        // sums combine, so 5139 is salmon with both wasabi and ginger.
        registry.Add("dish.5100", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Salmon, SalmonLight, wasabi: false, ginger: false, roe: false));
        registry.Add("dish.5113", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Salmon, SalmonLight, wasabi: true, ginger: false, roe: false));
        registry.Add("dish.5126", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Salmon, SalmonLight, wasabi: false, ginger: true, roe: false));
        registry.Add("dish.5139", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Salmon, SalmonLight, wasabi: true, ginger: true, roe: false));
        registry.Add("dish.5200", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Tuna, TunaLight, wasabi: false, ginger: false, roe: false));
        registry.Add("dish.5213", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Tuna, TunaLight, wasabi: true, ginger: false, roe: false));
        registry.Add("dish.5250", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Tuna, TunaLight, wasabi: false, ginger: false, roe: true));
        registry.Add("dish.5263", (in DrawCommand c, ScreenRect r, float _) => Sashimi(c.Tint, r, Tuna, TunaLight, wasabi: true, ginger: false, roe: true));
        registry.Add("dish.5300", DrawBlackTea);
        registry.Add("dish.5400", DrawCurryRice);
    }

    // ---- the room ----

    /// <summary>Shoji panels with a dark wooden grid, a red noren across the top, two glowing lanterns and a wooden wainscot.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        // The room is stacked in horizontal bands given as fractions of the height: the screens
        // run from 0.1 to 0.6, the wainscot from 0.6 to 0.76 and the lowest band from there to 1.
        // Moving one edge means moving its neighbour too, or a gap opens.
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, M(new Color(248, 238, 214, 255), t), M(new Color(232, 214, 180, 255), t));
        var wall = r.Part(0f, 0.1f, 1f, 0.5f);
        var frame = M(new Color(110, 70, 44, 255), t);
        // The base width for the line work of the backdrop. The floor of 1.5 takes over below a
        // height of 250, where 0.6 percent would give lines too fine to see well; at a height of
        // 1000 the width is 6.
        var thin = Math.Max(1.5f, r.Height * 0.006f);
        var panels = 8;
        // Runs up to and including the panel count, because eight panels need nine posts to close
        // the right edge.
        for (var i = 0; i <= panels; i++)
        {
            var x = wall.X + (wall.Width * i / panels);
            Paint.Line(new Vector2(x, wall.Y), new Vector2(x, wall.Bottom), thin * 2.2f, frame);
        }

        // Rows 1 to 3 give rails at a quarter, half and three quarters of the wall; the top and
        // bottom edges are left out because the noren and the wainscot meet the wall there.
        for (var row = 1; row < 4; row++)
        {
            var y = wall.Y + (wall.Height * row / 4f);
            Paint.Line(new Vector2(wall.X, y), new Vector2(wall.Right, y), thin, frame);
        }

        // The half step puts a thin bar through the middle of a panel, between two of the thick
        // posts.
        for (var i = 0; i < panels; i++)
        {
            var x = wall.X + (wall.Width * (i + 0.5f) / panels);
            Paint.Line(new Vector2(x, wall.Y), new Vector2(x, wall.Bottom), thin, frame);
        }

        // A warm glow that falls from alpha 110 to nothing. It comes after the grid, so it softens
        // the bars as well as the paper, and before the noren and lanterns, which stay crisp.
        Paint.RadialEllipse(r.At(0.5f, 0.35f), r.Width * 0.45f, r.Height * 0.35f, M(new Color(255, 250, 230, 110), t), M(new Color(255, 250, 230, 0), t));

        // The noren: a red curtain in split panels with a white wave crest.
        var noren = r.Part(0f, 0f, 1f, 0.13f);
        Paint.GradientBox(noren, 0f, M(Paint.Shade(Noren, 1.1f), t), M(Noren, t));
        // Eleven slits cut the curtain into twelve strips. They start a quarter of the way down,
        // which leaves the cloth in one piece along the top.
        for (var i = 1; i < 12; i++)
        {
            var x = noren.X + (noren.Width * i / 12f);
            Paint.Line(new Vector2(x, noren.Y + (noren.Height * 0.25f)), new Vector2(x, noren.Bottom), thin * 1.5f, M(new Color(120, 20, 28, 255), t));
        }

        // The crests are centred on odd twelfths of the width, 1/12, 3/12 and so on up to 11/12,
        // so each pair of arcs sits across one of the slits drawn above.
        for (var i = 0; i < 6; i++)
        {
            var c = noren.At((i + 0.5f) / 6f, 0.62f);
            Paint.Arc(c, noren.Height * 0.2f, 180f, 360f, thin * 1.6f, M(Palette.Cream, t));
            Paint.Arc(c, noren.Height * 0.1f, 180f, 360f, thin * 1.2f, M(Palette.Cream, t));
        }

        // Painted over the finished curtain, so that the cloth seems to hang from this beam.
        Paint.Box(r.Part(0f, 0f, 1f, 0.02f), 0f, frame);
        // The last argument is the phase of the swing; 0 here and 1.3 on the right keep the two
        // lanterns from moving in step.
        Lantern(t, r.At(0.09f, 0.22f), r.Height * 0.07f, time, 0f);
        Lantern(t, r.At(0.91f, 0.22f), r.Height * 0.07f, time, 1.3f);

        var wainscot = r.Part(0f, 0.6f, 1f, 0.16f);
        Paint.GradientBox(wainscot, 0f, M(new Color(150, 96, 58, 255), t), M(new Color(110, 66, 38, 255), t));
        // Board seams start at the left edge and stop one fortieth short of the right one.
        for (var i = 0; i < 40; i++)
        {
            var x = wainscot.X + (wainscot.Width * i / 40f);
            Paint.Line(new Vector2(x, wainscot.Y), new Vector2(x, wainscot.Bottom), thin, M(new Color(90, 52, 30, 160), t));
        }

        Paint.GradientBox(r.Part(0f, 0.76f, 1f, 0.24f), 0f, M(new Color(214, 190, 140, 255), t), M(new Color(186, 156, 104, 255), t));
    }

    /// <summary>
    /// Draws one lantern hanging around the point c. The string's upper end stays at c while its
    /// lower end, the glow, the body, the ribs and the caps follow the swaying point, so anything
    /// added to the lantern should be placed from the swaying point too.
    /// </summary>
    private static void Lantern(EColor t, Vector2 c, float size, float time, float phase)
    {
        // The swing is sideways only and reaches at most 8 percent of size to either side; one
        // full swing takes about 5.2 units of time, which is 2π divided by 1.2.
        var sway = MathF.Sin((time * 1.2f) + phase) * size * 0.08f;
        var at = c + new Vector2(sway, 0f);
        Paint.Line(new Vector2(c.X, c.Y - (size * 2.4f)), at - new Vector2(0f, size), Math.Max(1f, size * 0.06f), M(Palette.Ink, t));
        // The halo goes down before the body, which would otherwise be washed over by it.
        Paint.RadialEllipse(at, size * 1.8f, size * 1.8f, M(new Color(255, 190, 110, 90), t), M(new Color(255, 190, 110, 0), t));
        Paint.OutlinedEllipse(at, size * 0.8f, size, size * 0.08f, M(Palette.Ink, t), M(new Color(255, 110, 80, 255), t), M(new Color(206, 40, 40, 255), t));
        // Three ribs, at 0.45 of size above the middle, on it, and the same distance below.
        for (var i = -1; i <= 1; i++)
        {
            Paint.Line(at + new Vector2(-size * 0.75f, i * size * 0.45f), at + new Vector2(size * 0.75f, i * size * 0.45f), Math.Max(1f, size * 0.05f), M(new Color(140, 20, 20, 200), t));
        }

        // The two caps are centred on the top and bottom points of the body, reaching from 0.9 to
        // 1.1 of size, so they hide its outline there.
        Paint.Box(new ScreenRect(at.X - (size * 0.4f), at.Y - (size * 1.1f), size * 0.8f, size * 0.2f, 1f), size * 0.05f, M(Palette.Ink, t));
        Paint.Box(new ScreenRect(at.X - (size * 0.4f), at.Y + (size * 0.9f), size * 0.8f, size * 0.2f, 1f), size * 0.05f, M(Palette.Ink, t));
    }

    // ---- trays, toppings ----

    /// <summary>Raw fish blocks side by side on the tray, more of them at higher levels.</summary>
    private static void Fillets(EColor t, ScreenRect r, Color fish, Color light, int count)
    {
        // The outline width is taken from the whole tray, so it does not depend on how many blocks
        // are drawn.
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            var w = r.Width * 0.6f;
            // Spreads the blocks evenly so that the first starts at 0.08 of the width and the last
            // ends at 0.92. With three blocks the left edges are 0.08, 0.20 and 0.32; at a width
            // of 0.6 they overlap, later ones on top. The Max guards a count of 1, where zero
            // divided by zero would give a position that is not a number.
            var x = r.X + (r.Width * 0.08f) + (i * (r.Width * 0.84f - w) / Math.Max(1, count - 1));
            // Odd blocks sit 8 percent lower, which keeps the overlapping row from looking like
            // one long bar.
            var block = new ScreenRect(x, r.Y + (r.Height * (0.22f + (i % 2 * 0.08f))), w, r.Height * 0.5f, r.Scale);
            Paint.OutlinedBox(block, block.Height * 0.3f, o, Ink(t), M(light, t), M(fish, t));
            // The fat lines lean: their upper ends are at 0.32, 0.52 and 0.72 of the block and
            // their lower ends 0.07 further left.
            for (var s = 1; s < 4; s++)
            {
                Paint.Line(block.At(0.12f + (s * 0.2f), 0.15f), block.At(0.05f + (s * 0.2f), 0.85f), o * 0.7f, M(new Color(255, 240, 230, 190), t));
            }
        }
    }

    /// <summary>
    /// Picks the painter inside Dish. Roe has no case label there and is reached through the
    /// default branch, so a new member would be drawn as roe until it gets a case of its own.
    /// </summary>
    private enum Garnish
    {
        Wasabi,
        Ginger,
        Roe,
    }

    /// <summary>A small dish in the level colour holding a garnish.</summary>
    private static void Dish(EColor t, ScreenRect r, int level, Garnish garnish)
    {
        // The level shows only in the colour of the rim; the amount of garnish is the same at all
        // levels.
        var o = Outline(r);
        var rim = LevelColor(level);
        Paint.OutlinedEllipse(r.At(0.5f, 0.6f), r.Width * 0.44f, r.Height * 0.32f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        Paint.GradientEllipse(r.At(0.5f, 0.58f), r.Width * 0.34f, r.Height * 0.22f, M(PorcelainShade, t), M(Porcelain, t));
        // The garnish is placed in a smaller box set high in the dish: its middle falls at 0.45 of
        // the full height while the dish is centred at 0.6, so the heap rises above the rim
        // instead of lying flat.
        var inner = r.Part(0.1f, 0.05f, 0.8f, 0.8f);
        switch (garnish)
        {
            case Garnish.Wasabi:
                WasabiMound(t, inner.At(0.5f, 0.5f), inner.Width * 0.3f, o);
                break;
            case Garnish.Ginger:
                GingerPetals(t, inner.At(0.5f, 0.52f), inner.Width * 0.32f, o);
                break;
            default:
                RoeBeads(t, inner.At(0.5f, 0.5f), inner.Width * 0.3f, o);
                break;
        }
    }

    /// <summary>
    /// Builds the outline by hand: the ink shapes come first and the green ones on top are smaller
    /// by o, leaving an ink edge. With size 10 and o 1 the ink dome measures 9 by 9.5 and the green
    /// one 8 by 8.5. The size must stay well above o, or the green shapes shrink to nothing.
    /// </summary>
    private static void WasabiMound(EColor t, Vector2 c, float size, float o)
    {
        Paint.Ellipse(c + new Vector2(0f, size * 0.35f), size * 0.95f, size * 0.45f, Ink(t));
        Paint.Dome(c + new Vector2(0f, size * 0.35f), size * 0.9f, size * 0.95f, Ink(t), Ink(t));
        Paint.Dome(c + new Vector2(0f, size * 0.3f), size * 0.9f - o, size * 0.95f - o, M(WasabiLight, t), M(Wasabi, t));
        // Rounds off the flat underside of the dome; it must follow the dome to hide the straight
        // edge.
        Paint.Ellipse(c + new Vector2(0f, size * 0.3f), size * 0.9f - o, size * 0.3f, M(Wasabi, t));
        Paint.Ellipse(c + new Vector2(-size * 0.3f, -size * 0.25f), size * 0.18f, size * 0.12f, M(new Color(255, 255, 255, 140), t));
    }

    /// <summary>
    /// Fans four petals around c. The angles come out as -0.81, -0.27, 0.27 and 0.81 radians,
    /// symmetrical about the vertical, and the negated cosine lifts the two middle petals slightly
    /// higher than the outer ones. Later petals overlap earlier ones.
    /// </summary>
    private static void GingerPetals(EColor t, Vector2 c, float size, float o)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = (-0.9f + (i * 0.6f)) * 0.9f;
            var at = c + new Vector2(MathF.Sin(a) * size * 0.45f, -MathF.Cos(a) * size * 0.2f);
            Paint.OutlinedEllipse(at, size * 0.5f, size * 0.32f, o * 0.8f, M(new Color(190, 80, 110, 255), t), M(GingerLight, t), M(Ginger, t));
        }
    }

    /// <summary>
    /// The bead offsets are in units of size. The farthest lies about 0.75 from the centre and a
    /// bead has a radius of 0.24, so the heap keeps within a circle of radius size; a new offset
    /// should respect that, since callers place the heap by this measure.
    /// </summary>
    private static void RoeBeads(EColor t, Vector2 c, float size, float o)
    {
        ReadOnlySpan<Vector2> beads = [new(0f, 0f), new(-0.5f, 0.1f), new(0.5f, 0.12f), new(-0.25f, -0.35f), new(0.28f, -0.32f), new(-0.2f, 0.42f), new(0.25f, 0.42f), new(0f, -0.62f), new(-0.7f, -0.25f), new(0.72f, -0.2f)];
        foreach (var b in beads)
        {
            var at = c + (b * size);
            Paint.OutlinedEllipse(at, size * 0.24f, size * 0.24f, o * 0.6f, M(new Color(200, 80, 20, 255), t), M(RoeLight, t), M(Roe, t));
            // The glint belongs inside the loop: a later bead then covers the glint of the one
            // beneath it along with the bead itself.
            Paint.Ellipse(at - new Vector2(size * 0.07f, size * 0.07f), size * 0.07f, size * 0.07f, M(new Color(255, 255, 255, 200), t));
        }
    }

    // ---- the tuna board ----

    /// <summary>The tuna on its board: a raw block under a moving knife while cutting, fanned slices when ready, grey and smelly when spoiled.</summary>
    private static void DrawTunaOnBoard(in DrawCommand cmd, ScreenRect r, float time)
    {
        // The animation name selects the state: lv1 is being cut, lv2 ready and lv3 spoiled. There
        // is no default branch, so with another name nothing is drawn on the board.
        var t = cmd.Tint;
        var o = Outline(r);
        switch (cmd.Animation)
        {
            case "lv1":
                var block = r.Part(0.18f, 0.5f, 0.64f, 0.32f);
                Paint.OutlinedBox(block, block.Height * 0.3f, o, Ink(t), M(TunaLight, t), M(Tuna, t));
                // Turns the sine into a sweep between 0.25 and 0.75 of the width. The blade is
                // 0.04 wide on either side of x, so it travels from 0.21 to 0.79 and stays above
                // the block, which spans 0.18 to 0.82.
                var x = 0.25f + (0.5f * (0.5f + (0.5f * MathF.Sin(time * 6f))));
                // The blade reaches down to 0.54 while the block starts at 0.5, so its edge bites
                // into the fish; this needs the block to be painted first.
                var blade = r.Part(x - 0.04f, 0.12f, 0.08f, 0.42f);
                Paint.OutlinedBox(blade, o, o * 0.7f, Ink(t), M(Palette.White, t), M(Steel, t));
                // The handle overlaps the top of the blade, from 0.12 to 0.16, and covers the
                // joint.
                Paint.OutlinedBox(r.Part(x - 0.05f, 0.0f, 0.1f, 0.16f), o, o * 0.7f, Ink(t), M(Palette.WoodLight, t), M(Palette.WoodDark, t));
                break;
            case "lv2":
                // The hop runs on the command's own animation time, unlike the other motion here.
                // Taking the absolute value makes the slices bounce up from their resting place,
                // by at most 5 percent of the height, and not dip below it.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                Slices(t, r.Offset(0f, -bob).Part(0.1f, 0.3f, 0.8f, 0.6f), Tuna, TunaLight, o, leaf: true);
                // The sparkles get the rectangle without the hop, so they do not bounce with the
                // fish.
                Sparkles(r, time, t);
                break;
            case "lv3":
                // Uses the same part of the board as the ready slices at rest, so the fish does
                // not jump when it spoils.
                Slices(t, r.Part(0.1f, 0.3f, 0.8f, 0.6f), Spoiled, SpoiledLight, o, leaf: false);
                for (var i = 0; i < 3; i++)
                {
                    // Each of the three smell wisps loops from 0 to 1, about a third of a cycle
                    // apart. Height and alpha follow the phase: at 0.5 a wisp has risen from 0.4
                    // to 0.2 and its alpha is 110. It has faded out when the phase wraps, which
                    // hides the jump back down.
                    var phase = ((time * 0.8f) + (i * 0.33f)) % 1f;
                    var at = r.At(0.3f + (i * 0.2f), 0.4f - (phase * 0.4f));
                    Paint.Arc(at, r.Width * 0.05f, 200f, 340f, o, M(new Color(120, 150, 70, (int)(220 * (1f - phase))), t));
                }

                break;
        }
    }

    /// <summary>Three fanned fish slices with white fat lines, on a shiso leaf when <paramref name="leaf"/>.</summary>
    private static void Slices(EColor t, ScreenRect r, Color fish, Color light, float o, bool leaf)
    {
        // The leaf and its vein have to come before the slices, which lie on top of it.
        if (leaf)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.62f), r.Width * 0.48f, r.Height * 0.3f, o, M(ShisoDark, t), M(Shiso, t), M(ShisoDark, t));
            Paint.Line(r.At(0.08f, 0.62f), r.At(0.92f, 0.62f), o * 0.6f, M(new Color(160, 220, 130, 200), t));
        }

        for (var i = 0; i < 3; i++)
        {
            // The slices start at 0.12, 0.36 and 0.60 and are 0.3 wide, so neighbours overlap by
            // 0.06. The absolute distance from the middle index drops the two outer slices by
            // 0.06, which makes the fan.
            var slice = r.Part(0.12f + (i * 0.24f), 0.2f + (MathF.Abs(i - 1) * 0.06f), 0.3f, 0.56f);
            Paint.OutlinedBox(slice, slice.Width * 0.42f, o, Ink(t), M(light, t), M(fish, t));
            Paint.Line(slice.At(0.2f, 0.3f), slice.At(0.8f, 0.5f), o * 0.7f, M(new Color(255, 240, 230, 210), t));
            Paint.Line(slice.At(0.2f, 0.6f), slice.At(0.8f, 0.8f), o * 0.7f, M(new Color(255, 240, 230, 210), t));
        }
    }

    // ---- dishes ----

    /// <summary>Fish slices on a leaf, with wasabi on the left, ginger petals and roe beads on the right.</summary>
    private static void Sashimi(EColor t, ScreenRect area, Color fish, Color light, bool wasabi, bool ginger, bool roe)
    {
        var r = area.Part(0.04f, 0.06f, 0.92f, 0.9f);
        var o = Outline(r);
        var garnished = wasabi || ginger || roe;
        // Any garnish narrows the fish to the span from 0.16 to 0.84, freeing a margin on both
        // sides; a plain plate lets it fill 0.05 to 0.95.
        var fishArea = garnished ? r.Part(0.16f, 0.05f, 0.68f, 0.9f) : r.Part(0.05f, 0.05f, 0.9f, 0.9f);
        Slices(t, fishArea, fish, light, o, leaf: true);
        if (wasabi)
        {
            // Painted after the fish, because the mound is wider than the margin and rests on the
            // edge of the leaf.
            WasabiMound(t, r.At(0.14f, 0.62f), r.Width * 0.13f, o);
        }

        if (ginger)
        {
            GingerPetals(t, r.At(0.85f, 0.58f), r.Width * 0.18f, o * 0.8f);
        }

        // Roe takes nearly the same spot as the ginger and would cover it. No registered dish asks
        // for both.
        if (roe)
        {
            RoeBeads(t, r.At(0.85f, 0.56f), r.Width * 0.1f, o * 0.8f);
        }
    }

    /// <summary>A white cup with a blue band, dark red tea and a tea-bag tag, steaming.</summary>
    private static void DrawBlackTea(in DrawCommand cmd, ScreenRect area, float time)
    {
        // The cup fills only part of the area: the space to its right holds the handle and the
        // tag, the space above it the steam.
        var t = cmd.Tint;
        var r = area.Part(0.16f, 0.34f, 0.6f, 0.56f);
        var o = Outline(area);
        // The handle comes first so that the cup body hides its inner half.
        Paint.OutlinedEllipse(r.At(1.06f, 0.42f), r.Width * 0.18f, r.Height * 0.2f, o, Ink(t), M(Porcelain, t), M(PorcelainShade, t));
        // An ink shape with the same shape inset by o on top of it forms the outline, so the two
        // point lists must stay equal.
        Paint.Polygon(r, [new(0f, 0f), new(1f, 0f), new(0.85f, 1f), new(0.15f, 1f)], Ink(t), Ink(t));
        var inner = r.Inset(o);
        Paint.Polygon(inner, [new(0f, 0f), new(1f, 0f), new(0.85f, 1f), new(0.15f, 1f)], M(Porcelain, t), M(PorcelainShade, t));
        Paint.Box(inner.Part(0.05f, 0.45f, 0.9f, 0.16f), 0f, M(Palette.Sky, t));
        // The tea surface is centred near the cup's top edge and painted after the body, covering
        // that straight edge with an oval.
        Paint.OutlinedEllipse(r.At(0.5f, 0.04f), r.Width * 0.5f, r.Height * 0.12f, o * 0.7f, Ink(t), M(TeaLight, t), M(Tea, t));
        // The string starts on the tea and ends under the tag, so it goes between those two.
        Paint.Line(r.At(0.75f, 0.02f), r.At(0.92f, 0.5f), o * 0.6f, Ink(t));
        Paint.OutlinedBox(r.Part(0.84f, 0.48f, 0.2f, 0.2f), o * 0.4f, o * 0.6f, Ink(t), M(Palette.Mustard, t), M(Palette.GoldDark, t));
        Steam(r.At(0.5f, -0.05f), area.Width * 0.08f, area.Height * 0.3f, time, t);
    }

    /// <summary>An oval plate: a dome of white rice and brown curry with carrot and potato chunks.</summary>
    private static void DrawCurryRice(in DrawCommand cmd, ScreenRect area, float time)
    {
        // Paints the plate, then the curry, then the rice. The curry starts at 0.32 of the width
        // and the rice ends at 0.56, so the rice must follow to rest on the sauce.
        var t = cmd.Tint;
        var r = area.Part(0.04f, 0.2f, 0.92f, 0.76f);
        var o = Outline(r);
        var c = r.At(0.5f, 0.62f);
        Paint.OutlinedEllipse(c, r.Width * 0.48f, r.Height * 0.36f, o, Ink(t), M(Porcelain, t), M(PorcelainShade, t));
        Paint.OutlinedEllipse(r.At(0.62f, 0.62f), r.Width * 0.3f, r.Height * 0.24f, o * 0.7f, M(Paint.Shade(Curry, 0.7f), t), M(CurryLight, t), M(Curry, t));
        Paint.Dome(r.At(0.32f, 0.72f), r.Width * 0.24f, r.Height * 0.5f, Ink(t), Ink(t));
        // The white dome is smaller by o and set slightly higher than the ink dome, which leaves a
        // dark line around it that is thicker at the foot.
        Paint.Dome(r.At(0.32f, 0.7f), (r.Width * 0.24f) - o, (r.Height * 0.5f) - o, M(Rice, t), M(new Color(236, 236, 226, 255), t));
        // Five faint grains step to the right in a zigzag, at heights 0.42 and 0.54 by turns.
        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(r.At(0.22f + (i * 0.05f), 0.42f + (i % 2 * 0.12f)), r.Width * 0.02f, r.Height * 0.03f, M(new Color(226, 226, 214, 255), t));
        }

        // The three chunks lie within the curry to the right of the rice, whose edge is at 0.56.
        Paint.OutlinedBox(r.Part(0.56f, 0.5f, 0.1f, 0.12f), o * 0.5f, o * 0.6f, Ink(t), M(Palette.Orange, t), M(Palette.OrangeDark, t));
        Paint.OutlinedBox(r.Part(0.72f, 0.6f, 0.11f, 0.12f), o * 0.5f, o * 0.6f, Ink(t), M(new Color(255, 230, 150, 255), t), M(new Color(230, 190, 100, 255), t));
        Paint.OutlinedBox(r.Part(0.64f, 0.72f, 0.09f, 0.1f), o * 0.5f, o * 0.6f, Ink(t), M(Palette.Orange, t), M(Palette.OrangeDark, t));
        Steam(r.At(0.6f, 0.35f), area.Width * 0.06f, area.Height * 0.3f, time, t);
    }
}
