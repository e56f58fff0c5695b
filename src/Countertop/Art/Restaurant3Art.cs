/*
 * Paints the room, dishes, oven, siphon filling and ingredient trays of a second restaurant.
 * Register ties string keys to delegates; some are plain methods, some are lambdas that fix the
 * topping flags, and others are made by MachineFood, BowlOf and JarOf around a painter from this
 * class. Crescent draws croissants both raw and baked, and EclairShape draws the served eclair,
 * the one in the siphon and the raw choux, so a change to either shows in several places.
 * Positions are fractions of the target rectangle and later calls cover earlier ones. The only
 * shared data are read-only colours and the tables that lay out a croissant.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.PastryArt;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Paris Bistro: its green and cream room with arched windows onto the city, croissants (plain, almond,
/// chocolate, both, apricot), onion soup, eclairs (cream, almond, chocolate), red wine, the croissant oven,
/// the eclair filling in the siphon, and the dough, choux and topping trays by level.
/// </summary>
internal sealed class Restaurant3Art : IArtSet
{
    /// <summary>
    /// The two greens colour the wainscot and the front of the oven, and the darker one also goes
    /// to the arched windows, so a change here shows in all of them.
    /// </summary>
    private static readonly Color Bistro = new(46, 110, 84, 255);
    private static readonly Color BistroDark = new(28, 74, 56, 255);
    private static readonly Color Wall = new(250, 238, 214, 255);
    private static readonly Color WallShade = new(236, 214, 178, 255);
    private static readonly Color Croissant = new(244, 184, 92, 255);
    private static readonly Color CroissantDark = new(196, 112, 40, 255);
    private static readonly Color Soup = new(200, 120, 56, 255);
    private static readonly Color Cheese = new(255, 214, 110, 255);
    private static readonly Color Wine = new(140, 20, 56, 255);
    private static readonly Color WineLight = new(196, 50, 90, 255);
    /// <summary>
    /// Used for the served eclair and also handed to MachineFood for the siphon, which keeps the
    /// two in the same shade.
    /// </summary>
    private static readonly Color Choux = new(236, 176, 96, 255);
    private static readonly Color ChouxDark = new(188, 116, 48, 255);

    // The five rolls of a croissant, drawn from the tips inwards so the middle one sits on top.
    private static readonly float[] RollX = [0.1f, 0.28f, 0.5f, 0.72f, 0.9f];
    /// <summary>
    /// RollX, RollY and RollSize are read with the same index, one entry per roll, so they must
    /// keep equal lengths. Heights count downwards: the tips at 0.72 hang below the middle at 0.5,
    /// and that bends the row into a crescent. The values mirror around the centre.
    /// </summary>
    private static readonly float[] RollY = [0.72f, 0.56f, 0.5f, 0.56f, 0.72f];
    /// <summary>
    /// A fraction of the width for the horizontal radius; Crescent multiplies it by 1.5 before
    /// applying it to the height.
    /// </summary>
    private static readonly float[] RollSize = [0.1f, 0.16f, 0.22f, 0.16f, 0.1f];
    /// <summary>
    /// Holds indices into the three tables above. An index left out means a roll that is not drawn,
    /// and one out of range would throw.
    /// </summary>
    private static readonly int[] RollOrder = [0, 4, 1, 3, 2];

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant3.backdrop", DrawBackdrop);
        // Flags and key numbers go together: almond adds 14 to the plain dish, chocolate 28, both
        // 42, and apricot 56. The eclairs below use the same steps of 14 and 28 from 6300.
        registry.Add("dish.6100", (in DrawCommand c, ScreenRect r, float _) => CroissantDish(c.Tint, r, almond: false, chocolate: false, apricot: false));
        registry.Add("dish.6114", (in DrawCommand c, ScreenRect r, float _) => CroissantDish(c.Tint, r, almond: true, chocolate: false, apricot: false));
        registry.Add("dish.6128", (in DrawCommand c, ScreenRect r, float _) => CroissantDish(c.Tint, r, almond: false, chocolate: true, apricot: false));
        registry.Add("dish.6142", (in DrawCommand c, ScreenRect r, float _) => CroissantDish(c.Tint, r, almond: true, chocolate: true, apricot: false));
        registry.Add("dish.6156", (in DrawCommand c, ScreenRect r, float _) => CroissantDish(c.Tint, r, almond: false, chocolate: false, apricot: true));
        registry.Add("dish.6200", DrawOnionSoup);
        registry.Add("dish.6300", (in DrawCommand c, ScreenRect r, float _) => Eclair(c.Tint, r, almond: false, chocolate: false));
        registry.Add("dish.6314", (in DrawCommand c, ScreenRect r, float _) => Eclair(c.Tint, r, almond: true, chocolate: false));
        registry.Add("dish.6328", (in DrawCommand c, ScreenRect r, float _) => Eclair(c.Tint, r, almond: false, chocolate: true));
        registry.Add("dish.6400", DrawWineGlass);
        registry.Add("machine.croissant.oven", DrawOven);
        registry.Add("machine.eclair.food", MachineFood(EclairInSiphon, new Color(250, 226, 180, 255), Choux));
        // Here the level is passed as an argument and so copied at the call, which is why the loop
        // needs no local copy for a lambda to capture.
        for (var level = 1; level <= 3; level++)
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            // The second argument is the painter for the contents, called with a tint, a rectangle
            // and the level; the painters turn that level into a number of pieces.
            registry.Add("tray.croissant." + l, BowlOf(level, RawCroissants));
            registry.Add("tray.choux." + l, BowlOf(level, RawChoux));
            registry.Add("topping.glaze." + l, JarOf(level, Chocolate, ChocolateLight));
            registry.Add("topping.almond." + l, BowlOf(level, Almonds));
            registry.Add("topping.apricot." + l, JarOf(level, Apricot, ApricotLight));
        }
    }

    /// <summary>Cream walls over a bottle-green wainscot, arched windows with the tower and the roofs outside.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Room(t, r, Wall, WallShade, Bistro, BistroDark, new Color(70, 54, 46, 255), new Color(40, 30, 26, 255));
        // Lays a gradient over the room from 0.61 to 0.76 of the height, so it has to follow the
        // Room call.
        Paint.GradientBox(r.Part(0f, 0.61f, 1f, 0.15f), 0f, Tinted(Bistro, t), Tinted(BistroDark, t));
        Awning(t, r.Part(0f, 0.02f, 1f, 0.08f), new Color(176, 36, 48, 255), Palette.Paper, 22);
        // Four windows centred at 0.1, 0.35, 0.6 and 0.85 of the width. CityView is passed as the
        // painter for what is seen through the glass.
        for (var i = 0; i < 4; i++)
        {
            var x = 0.1f + (i * 0.25f);
            ArchWindow(t, r.Part(x - 0.06f, 0.14f, 0.12f, 0.36f), BistroDark, CityView);
        }

        // Comes last, so the warm light also falls over the windows.
        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.4f, Tinted(new Color(255, 244, 210, 90), t), Tinted(new Color(255, 244, 210, 0), t));
    }

    /// <summary>Roofs and, in the middle window, the iron tower.</summary>
    private static void CityView(EColor t, ScreenRect g)
    {
        // Receives only the tint and the pane, not which window it is for, so roofs and tower look
        // the same in each window that uses it.
        var roof = new Color(110, 120, 150, 255);
        Paint.Box(g.Part(0f, 0.8f, 1f, 0.2f), 0f, Tinted(roof, t));
        Paint.Box(g.Part(0.1f, 0.7f, 0.3f, 0.12f), 0f, Tinted(Paint.Shade(roof, 0.85f), t));
        Paint.Box(g.Part(0.6f, 0.72f, 0.3f, 0.1f), 0f, Tinted(Paint.Shade(roof, 0.9f), t));
        var tower = new Color(96, 86, 90, 200);
        Paint.Triangle(g.At(0.5f, 0.18f), g.At(0.3f, 0.8f), g.At(0.7f, 0.8f), Tinted(tower, t));
        // Cuts the space between the tower's legs by painting a smaller triangle in sky colour
        // over it. The colour has to match the sky behind, or the cut shows as a patch.
        Paint.Triangle(g.At(0.5f, 0.45f), g.At(0.4f, 0.8f), g.At(0.6f, 0.8f), Tinted(Palette.SkyLight, t));
        // The crossbar follows the cut so that it bridges the open space between the legs.
        Paint.Line(g.At(0.36f, 0.55f), g.At(0.64f, 0.55f), Math.Max(1f, g.Width * 0.03f), Tinted(tower, t));
    }

    // ---- dishes ----

    /// <summary>A golden crescent; almond flakes, a chocolate stripe or an apricot glaze on top.</summary>
    private static void CroissantDish(EColor t, ScreenRect area, bool almond, bool chocolate, bool apricot)
    {
        // Limits the width to 1.4 times the height so that a wide area does not stretch the
        // pastry. An area of 200 by 100 gives 140, and the croissant becomes 128.8 wide and 75
        // high; 0.46 is half of 0.92, which centres it.
        var side = Math.Min(area.Width, area.Height * 1.4f);
        var r = new ScreenRect(area.CenterX - (side * 0.46f), area.Y + (area.Height * 0.15f), side * 0.92f, area.Height * 0.75f, area.Scale);
        // Apricot also changes the dough to a lighter glaze colour, besides adding the blob below.
        Crescent(t, r, apricot ? ApricotLight : Croissant, CroissantDark);
        var o = Outline(r);
        if (apricot)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.42f), r.Width * 0.18f, r.Height * 0.16f, o * 0.6f, Tinted(Paint.Shade(Apricot, 0.8f), t), Tinted(ApricotLight, t), Tinted(Apricot, t));
            Paint.Ellipse(r.At(0.46f, 0.38f), r.Width * 0.05f, r.Height * 0.04f, Tinted(new Color(255, 255, 255, 170), t));
        }

        if (chocolate)
        {
            Drizzle(r.Part(0.18f, 0.32f, 0.64f, 0.25f), o, Chocolate, t, 5);
        }

        // The flakes come after the chocolate, so on the dish with both they lie on top of the
        // stripe.
        if (almond)
        {
            for (var i = 0; i < 5; i++)
            {
                AlmondSlice(r.At(0.22f + (i * 0.14f), 0.36f + ((i % 2) * 0.12f)), r.Width * 0.12f, o, t, 0.4f + (i * 0.5f));
            }
        }
    }

    /// <summary>Five puffed rolls in a crescent, biggest in the middle.</summary>
    private static void Crescent(EColor t, ScreenRect r, Color main, Color dark)
    {
        // Expects a rectangle already in the right proportions and fills it. The colours come from
        // the caller, which is how raw dough and baked croissants share this code.
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.05f, 0.5f, 0.9f, 0.45f), r.Height * 0.2f, o * 1.5f, Tinted(Palette.Shadow, t));
        for (var i = 0; i < RollOrder.Length; i++)
        {
            var roll = RollOrder[i];
            var c = r.At(RollX[roll], RollY[roll]);
            var size = RollSize[roll];
            // The middle roll, with size 0.22, gets radii of 0.22 of the width and 0.33 of the
            // height, against 0.1 and 0.15 for the tips.
            Paint.OutlinedEllipse(c, r.Width * size, r.Height * size * 1.5f, o, Ink(t), Tinted(Paint.Shade(main, 1.1f), t), Tinted(main, t));
            // The crease is drawn together with its roll, so the next roll covers the part of it
            // that it overlaps.
            Paint.Arc(c, r.Width * size * 0.6f, 200f, 320f, o * 0.8f, Tinted(dark, t));
        }
    }

    /// <summary>A brown bowl of soup under a bubbling cheese crust and a slice of bread.</summary>
    private static void DrawOnionSoup(in DrawCommand cmd, ScreenRect area, float time)
    {
        // The soup and the crust are painted before the bowl. Both ovals reach below 0.32 of the
        // height, where the bowl begins, so the bowl hides their front halves and the food appears
        // to sit inside it.
        var t = cmd.Tint;
        var r = area.Part(0.08f, 0.2f, 0.84f, 0.76f);
        var o = Outline(r);
        Paint.OutlinedEllipse(r.At(0.5f, 0.32f), r.Width * 0.46f, r.Height * 0.18f, o, Ink(t), Tinted(Soup, t), Tinted(Paint.Shade(Soup, 0.8f), t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.3f), r.Width * 0.36f, r.Height * 0.13f, o * 0.7f, Tinted(Paint.Shade(Cheese, 0.8f), t), Tinted(Cheese, t), Tinted(Paint.Shade(Cheese, 0.9f), t));
        Paint.Ellipse(r.At(0.4f, 0.28f), r.Width * 0.05f, r.Height * 0.03f, Tinted(Paint.Shade(Cheese, 0.7f), t));
        Paint.Ellipse(r.At(0.62f, 0.32f), r.Width * 0.04f, r.Height * 0.025f, Tinted(Paint.Shade(Cheese, 0.7f), t));
        var bowl = r.Part(0.06f, 0.32f, 0.88f, 0.6f);
        // One list of corners serves the fill and the outline, so the two cannot drift apart.
        Span<Vector2> shape = [new(0f, 0f), new(1f, 0f), new(0.82f, 1f), new(0.18f, 1f)];
        Paint.Polygon(bowl, shape, Tinted(new Color(150, 90, 60, 255), t), Tinted(new Color(104, 58, 38, 255), t));
        Paint.PolygonOutline(bowl, shape, o, Ink(t));
        // The handles are centred just outside the bowl's sides and painted over its outline, so
        // they look attached in front.
        Paint.OutlinedEllipse(bowl.At(-0.02f, 0.2f), bowl.Width * 0.07f, bowl.Height * 0.14f, o * 0.7f, Ink(t), Tinted(new Color(150, 90, 60, 255), t), Tinted(new Color(104, 58, 38, 255), t));
        Paint.OutlinedEllipse(bowl.At(1.02f, 0.2f), bowl.Width * 0.07f, bowl.Height * 0.14f, o * 0.7f, Ink(t), Tinted(new Color(150, 90, 60, 255), t), Tinted(new Color(104, 58, 38, 255), t));
        for (var i = 0; i < 2; i++)
        {
            // Two puffs of steam run half a cycle apart, one starting as the other is halfway. A
            // puff climbs from 0.1 to -0.2 of the bowl's rectangle, still inside the full area,
            // while its alpha falls from 140 to 0, so the restart is not seen.
            var phase = ((time * 0.7f) + (i * 0.5f)) % 1f;
            var c = r.At(0.38f + (i * 0.24f), 0.1f - (phase * 0.3f));
            Paint.RadialEllipse(c, r.Width * 0.08f, r.Width * 0.1f, Tinted(new Color(255, 255, 255, (int)(140 * (1f - phase))), t), Tinted(new Color(255, 255, 255, 0), t));
        }
    }

    /// <summary>A long choux finger with cream at its ends; a chocolate top, or almond flakes.</summary>
    private static void Eclair(EColor t, ScreenRect area, bool almond, bool chocolate)
    {
        // The width is capped at 1.6 times the height: an area of 200 by 100 gives 160, and an
        // eclair 147.2 wide and 50 high.
        var side = Math.Min(area.Width, area.Height * 1.6f);
        var r = new ScreenRect(area.CenterX - (side * 0.46f), area.Y + (area.Height * 0.3f), side * 0.92f, area.Height * 0.5f, area.Scale);
        EclairShape(t, r, Choux, ChouxDark, cream: true);
        var o = Outline(r);
        if (chocolate)
        {
            // The icing starts at 0.05, a little above the body's top edge at 0.1, so it looks
            // laid on the pastry.
            Paint.OutlinedBox(r.Part(0.1f, 0.05f, 0.8f, 0.4f), r.Height * 0.2f, o * 0.7f, Ink(t), Tinted(ChocolateLight, t), Tinted(Chocolate, t));
            Paint.Line(r.At(0.2f, 0.16f), r.At(0.6f, 0.16f), o, Tinted(new Color(255, 255, 255, 110), t));
        }

        if (almond)
        {
            for (var i = 0; i < 5; i++)
            {
                // Flakes are sized from the height here, because the eclair is long and flat and
                // its width would make them too large.
                AlmondSlice(r.At(0.2f + (i * 0.15f), 0.2f + ((i % 2) * 0.12f)), r.Height * 0.35f, o, t, 0.3f + (i * 0.6f));
            }
        }
    }

    /// <summary>
    /// Draws one choux finger filling the rectangle. The cream flag only decides whether white
    /// shows at the ends; the colours and the rest of the shape do not depend on it.
    /// </summary>
    private static void EclairShape(EColor t, ScreenRect r, Color main, Color dark, bool cream)
    {
        var o = Outline(r);
        Paint.SoftShadow(r, r.Height * 0.45f, o * 1.5f, Tinted(Palette.Shadow, t));
        if (cream)
        {
            // The cream blobs are centred on the ends of the body and painted before it, so only
            // their outer halves stick out. After the body they would lie on top as full ovals.
            Paint.Ellipse(r.At(0.04f, 0.55f), r.Height * 0.22f, r.Height * 0.2f, Tinted(Palette.White, t));
            Paint.Ellipse(r.At(0.96f, 0.55f), r.Height * 0.22f, r.Height * 0.2f, Tinted(Palette.White, t));
        }

        Paint.OutlinedBox(r.Part(0.04f, 0.1f, 0.92f, 0.85f), r.Height * 0.42f, o, Ink(t), Tinted(Paint.Shade(main, 1.1f), t), Tinted(main, t));
        Paint.Line(r.At(0.15f, 0.7f), r.At(0.85f, 0.7f), o * 0.7f, Tinted(dark, t));
    }

    /// <summary>A red wine glass, a little swirl catching the light.</summary>
    private static void DrawWineGlass(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        // The glass gets a slightly inset rectangle, but its outline width is taken from the full
        // area.
        var r = area.Part(0.05f, 0.08f, 0.9f, 0.9f);
        CoupeGlass(t, r, Outline(area), Wine, WineLight, 0.55f);
    }

    // ---- machines ----

    /// <summary>A little deck oven: a stone front, a window glowing warm, two knobs.</summary>
    private static void DrawOven(in DrawCommand cmd, ScreenRect area, float time)
    {
        // Reads nothing but the tint from the command, so the window glows the same whatever the
        // oven is doing.
        var t = cmd.Tint;
        var o = Outline(area);
        var r = area.Part(0.06f, 0.12f, 0.88f, 0.8f);
        Paint.SoftShadow(r, r.MinSide * 0.14f, o * 2f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.14f, o, Ink(t), Tinted(Bistro, t), Tinted(BistroDark, t));
        var window = r.Part(0.12f, 0.18f, 0.76f, 0.52f);
        Paint.OutlinedBox(window, window.Height * 0.2f, o, Ink(t), Tinted(new Color(255, 200, 120, 255), t), Tinted(new Color(220, 120, 60, 255), t));
        Paint.Box(window.Part(0.06f, 0.1f, 0.5f, 0.18f), window.Height * 0.08f, Tinted(new Color(255, 255, 255, 80), t));
        Paint.OutlinedBox(r.Part(0.1f, 0.04f, 0.8f, 0.08f), o, o * 0.6f, Ink(t), Tinted(Palette.GoldLight, t), Tinted(Palette.GoldDark, t));
        for (var i = 0; i < 2; i++)
        {
            // Both radii come from the height, which keeps the knobs round when the oven is wider
            // than it is tall.
            Paint.OutlinedEllipse(r.At(0.3f + (i * 0.4f), 0.84f), r.Height * 0.06f, r.Height * 0.06f, o * 0.6f, Ink(t), Tinted(Palette.GoldLight, t), Tinted(Palette.GoldDark, t));
        }
    }

    /// <summary>Under the siphon: a pale choux finger while cream goes in, a filled golden eclair when ready.</summary>
    private static void EclairInSiphon(ScreenRect r, Color main, Color light, float o, EColor t, Cooking cooking)
    {
        // Cream shows while the siphon is working and when the eclair is ready, and in no other
        // state. The crease colour is derived from main, so it follows whatever dough colour the
        // caller passes.
        EclairShape(t, r.Part(0.05f, 0.3f, 0.9f, 0.55f), main, Paint.Shade(main, 0.8f), cream: cooking is Cooking.Ready or Cooking.Working);
    }

    // ---- trays ----

    private static void RawCroissants(EColor t, ScreenRect r, int level)
    {
        // One croissant more than the level. The step shrinks as the number grows: at level 1 it
        // is 0.4, giving left edges of 0.05 and 0.45, and at level 3 it is 0.2, so they overlap
        // more. Odd ones sit 0.1 lower.
        for (var i = 0; i < level + 1; i++)
        {
            var part = r.Part(0.05f + (i * 0.8f / (level + 1)), 0.45f + ((i % 2) * 0.1f), 0.5f, 0.4f);
            Crescent(t, part, new Color(252, 224, 170, 255), new Color(220, 170, 110, 255));
        }
    }

    private static void RawChoux(EColor t, ScreenRect r, int level)
    {
        // Stacks level + 1 fingers downwards, each over the one before. At level 1 they start at
        // 0.35 and 0.6; at level 3 the step is 0.125, less than their height of 0.22, so they
        // overlap.
        for (var i = 0; i < level + 1; i++)
        {
            EclairShape(t, r.Part(0.05f, 0.35f + (i * 0.5f / (level + 1)), 0.9f, 0.22f), new Color(250, 226, 180, 255), new Color(220, 180, 120, 255), cream: false);
        }
    }

    private static void Almonds(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        // Gives 6, 8 and 10 flakes for levels 1 to 3.
        for (var i = 0; i < 4 + (level * 2); i++)
        {
            // The remainders scatter the flakes without random numbers, so they stay put from
            // frame to frame. Flake 2 gets 0.74 % 0.7 = 0.04 across and 0.46 % 0.35 = 0.11 down,
            // which puts it at 0.19 and 0.61. Positions stay between 0.15 and 0.85 across and 0.5
            // and 0.85 down.
            AlmondSlice(r.At(0.15f + ((i * 0.37f) % 0.7f), 0.5f + ((i * 0.23f) % 0.35f)), r.Width * 0.18f, o, t, i * 0.9f);
        }
    }
}
