/*
 * Paints a burger restaurant from simple shapes and registers a drawing function per string key
 * for its room, counter, trays, toppings and dishes. Register ties keys to painters, and the
 * counter, soda urn and glasses come from shared kit helpers that are given this restaurant's
 * colours. Painters lay shapes from back to front at fractions of the rectangle they receive, so
 * layer order and fractions together decide what stays visible. The topping trays start from Dish,
 * which paints the plate and returns the area to fill, while OpenBun and Burger share BurgerArea
 * and the two bun halves. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.RestaurantArtKit;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Burger Diner: a roadside diner wall with a checkered band, a chrome rail and a glowing burger sign, a
/// red counter with a chrome top, the patty and sausage trays, the cheese, lettuce and mustard trays, the soda
/// fountain and its glass, the fry baskets, and every dish: an open bun, the four burgers (each topping shows
/// as its own layer), the three hot dogs, a soda with a straw and a carton of fries.
/// </summary>
internal sealed class Restaurant8Art : IArtSet
{
    /// <summary>
    /// Colours before tinting. The painters send them through M with the command's tint, or pass
    /// both to a kit helper, so the tint reaches the whole picture. Where a light and a darker tone
    /// are paired, they are usually the two ends of a gradient.
    /// </summary>
    private static readonly Color Bun = new(232, 158, 70, 255);
    private static readonly Color BunLight = new(252, 200, 116, 255);
    private static readonly Color BunInside = new(255, 230, 170, 255);
    private static readonly Color Sesame = new(255, 246, 214, 255);
    private static readonly Color Patty = new(122, 66, 36, 255);
    private static readonly Color PattyLight = new(162, 94, 52, 255);
    /// <summary>
    /// Raw and cooked meat have separate colours, so the trays can be recoloured without touching
    /// the burgers and hot dogs.
    /// </summary>
    private static readonly Color RawPatty = new(226, 100, 104, 255);
    private static readonly Color RawPattyLight = new(246, 150, 150, 255);
    private static readonly Color Sausage = new(196, 82, 52, 255);
    private static readonly Color SausageLight = new(232, 124, 84, 255);
    private static readonly Color RawSausage = new(240, 150, 140, 255);
    private static readonly Color Cheese = new(255, 196, 40, 255);
    private static readonly Color CheeseLight = new(255, 224, 110, 255);
    private static readonly Color Lettuce = new(110, 196, 70, 255);
    private static readonly Color LettuceLight = new(170, 230, 110, 255);
    private static readonly Color Mustard = new(248, 200, 30, 255);
    private static readonly Color MustardDark = new(200, 150, 10, 255);
    private static readonly Color Cola = new(110, 50, 34, 255);
    private static readonly Color ColaDark = new(70, 28, 20, 255);
    private static readonly Color Fizz = new(250, 236, 214, 255);
    private static readonly Color Fries = new(255, 214, 90, 255);
    private static readonly Color FriesDark = new(226, 164, 50, 255);
    /// <summary>
    /// The diner's signature red is shared by counter, soda urn, lower wall, basket checks, bottle
    /// cap and fries carton, so a change here recolours all of them.
    /// </summary>
    private static readonly Color DinerRed = new(214, 46, 52, 255);
    private static readonly Color DinerRedDark = new(160, 26, 36, 255);
    private static readonly Color Mint = new(150, 220, 200, 255);
    private static readonly Color MintDark = new(96, 180, 160, 255);

    /// <summary>
    /// Adds the fixtures, then six keys per level from 1 to 3, then the dishes. Burgers and hot
    /// dogs use one painter each and differ by topping flags, so every registered combination keeps
    /// the same bun and meat.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant8.backdrop", DrawBackdrop);
        registry.Add("restaurant8.counter", (in DrawCommand c, ScreenRect r, float _) => Counter(c.Tint, r, Steel, Porcelain, DinerRed, DinerRedDark, 8));
        registry.Add("restaurant8.soda", (in DrawCommand c, ScreenRect r, float _) => Urn(c.Tint, r, DinerRed, DinerRedDark, Cola));
        registry.Add("restaurant8.soda.glass", (in DrawCommand c, ScreenRect r, float _) => UrnGlass(c, r, Cola, ColaDark, Fizz, straw: true));
        for (var level = 1; level <= 3; level++)
        {
            // The lambdas run long after the loop has ended and capture variables, not values. The
            // loop's own variable is shared by all passes and would read 4 by then; this copy is
            // new on each pass and keeps its level.
            var l = level;
            var n = level.ToString(CultureInfo.InvariantCulture);
            // Patties and sausages get a count of level + 1, so 2, 3 or 4 pieces. The topping
            // painters take the level itself, since they also need it for the colour of the rim.
            registry.Add("restaurant8.tray.patty." + n, (in DrawCommand c, ScreenRect r, float _) => RawPatties(c.Tint, r, l + 1));
            registry.Add("restaurant8.tray.sausage." + n, (in DrawCommand c, ScreenRect r, float _) => RawSausages(c.Tint, r, l + 1));
            registry.Add("restaurant8.topping.cheese." + n, (in DrawCommand c, ScreenRect r, float _) => CheeseSlices(c.Tint, r, l));
            registry.Add("restaurant8.topping.lettuce." + n, (in DrawCommand c, ScreenRect r, float _) => LettuceLeaves(c.Tint, r, l));
            registry.Add("restaurant8.topping.mustard." + n, (in DrawCommand c, ScreenRect r, float _) => MustardBottle(c.Tint, r, l));
            registry.Add("restaurant8.basket." + n, (in DrawCommand c, ScreenRect r, float _) => Basket(c.Tint, r, l));
        }

        registry.Add("dish.2100", (in DrawCommand c, ScreenRect r, float _) => OpenBun(c.Tint, r));
        registry.Add("dish.2106", (in DrawCommand c, ScreenRect r, float _) => Burger(c.Tint, r, cheese: false, lettuce: false));
        registry.Add("dish.2107", (in DrawCommand c, ScreenRect r, float _) => Burger(c.Tint, r, cheese: true, lettuce: false));
        registry.Add("dish.2108", (in DrawCommand c, ScreenRect r, float _) => Burger(c.Tint, r, cheese: false, lettuce: true));
        registry.Add("dish.2109", (in DrawCommand c, ScreenRect r, float _) => Burger(c.Tint, r, cheese: true, lettuce: true));
        registry.Add("dish.2112", (in DrawCommand c, ScreenRect r, float _) => HotDog(c.Tint, r, cheese: false, mustard: false));
        registry.Add("dish.2113", (in DrawCommand c, ScreenRect r, float _) => HotDog(c.Tint, r, cheese: true, mustard: false));
        registry.Add("dish.2136", (in DrawCommand c, ScreenRect r, float _) => HotDog(c.Tint, r, cheese: false, mustard: true));
        registry.Add("dish.2200", (in DrawCommand c, ScreenRect r, float _) => TallGlass(c.Tint, r, Cola, ColaDark, Fizz, straw: true));
        registry.Add("dish.2300", (in DrawCommand c, ScreenRect r, float _) => FriesCarton(c.Tint, r));
    }

    // ---- the room ----

    /// <summary>Mint wall, a black-and-white checkered band with a chrome rail, round windows and a glowing burger sign.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Scales with the room's height but does not drop below 1.5, so outlines survive in a
        // small window.
        var thin = Math.Max(1.5f, r.Height * 0.005f);
        Paint.GradientBox(r, 0f, M(new Color(196, 238, 224, 255), t), M(Mint, t));
        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.35f, M(new Color(255, 255, 240, 110), t), M(new Color(255, 255, 240, 0), t));

        // Two round windows with a view of the road and the sky.
        foreach (var fx in new[] { 0.1f, 0.9f })
        {
            var c = r.At(fx, 0.26f);
            // Both radii come from the height, which keeps the windows round whatever the width of
            // the room.
            var rad = r.Height * 0.11f;
            Paint.OutlinedEllipse(c, rad, rad, thin * 2.5f, M(Steel, t), M(new Color(170, 220, 250, 255), t), M(new Color(120, 190, 236, 255), t));
            Paint.Ellipse(c + new Vector2(-rad * 0.3f, -rad * 0.3f), rad * 0.25f, rad * 0.15f, M(new Color(255, 255, 255, 150), t));
        }

        // The sign: a burger drawn in neon tubes, blinking gently.
        var glow = 0.75f + (0.25f * MathF.Sin(time * 2.2f));
        var sign = r.Part(0.4f, 0.04f, 0.2f, 0.16f);
        Paint.OutlinedBox(sign, sign.Height * 0.25f, thin, M(Palette.Ink, t), M(new Color(60, 40, 60, 255), t), M(new Color(40, 26, 44, 255), t));
        Paint.RadialEllipse(sign.Center, sign.Width * 0.6f, sign.Height * 0.7f, M(new Color(255, 120, 90, (int)(90 * glow)), t), M(new Color(255, 120, 90, 0), t));
        var tube = Math.Max(2f, sign.Height * 0.07f);
        // The half circle from 180 to 360 degrees is the upper half, as y grows downwards, and
        // forms the top bun. The two lines below it stand for the patty and the bottom bun.
        Paint.Arc(sign.At(0.5f, 0.52f), sign.Height * 0.34f, 180f, 360f, tube, M(new Color(255, 190, 80, (int)(255 * glow)), t));
        Paint.Line(sign.At(0.3f, 0.62f), sign.At(0.7f, 0.62f), tube, M(new Color(255, 110, 90, (int)(255 * glow)), t));
        Paint.Line(sign.At(0.32f, 0.76f), sign.At(0.68f, 0.76f), tube, M(new Color(255, 190, 80, (int)(255 * glow)), t));

        // Chrome rail and the checkered band down to the floor.
        Paint.GradientBox(r.Part(0f, 0.555f, 1f, 0.03f), 0f, M(Porcelain, t), M(SteelDark, t));
        var band = r.Part(0f, 0.585f, 1f, 0.18f);
        // Three rows fill the band, so its height sets the size of the square tiles.
        var size = band.Height / 3f;
        // Rounds up so that the last column reaches the right edge. In a room of 1000 by 600 the
        // band is 108 high and a tile 36, so 27.8 becomes 28 columns and the last one runs 8 past
        // the edge.
        var cols = (int)MathF.Ceiling(band.Width / size);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                var dark = (row + col) % 2 == 0;
                // Tiles are 0.5 larger than their step, so neighbours overlap slightly and no seam
                // shows where positions fall between pixels.
                Paint.Box(new ScreenRect(band.X + (col * size), band.Y + (row * size), size + 0.5f, size + 0.5f, r.Scale), 0f, M(dark ? new Color(40, 40, 48, 255) : Porcelain, t));
            }
        }

        // Continues where the band ends, at 0.585 + 0.18 = 0.765. Coming after the tiles, it also
        // covers the half pixel by which the bottom row overlaps. Moving the band means moving
        // this box and the rail too.
        Paint.GradientBox(r.Part(0f, 0.765f, 1f, 0.235f), 0f, M(DinerRed, t), M(DinerRedDark, t));
    }

    // ---- trays and toppings ----

    private static void RawPatties(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // Spreads the patties evenly from 0.28 to 0.72; three of them sit at 0.28, 0.5 and
            // 0.72. A single patty is centred, which also avoids dividing by count - 1 = 0.
            var fx = count == 1 ? 0.5f : 0.28f + (i * 0.44f / (count - 1));
            // Every second patty sits 0.08 lower, so the row looks loosely laid and overlaps stay
            // readable.
            var c = r.At(fx, 0.5f + ((i % 2) * 0.08f));
            Paint.OutlinedEllipse(c, r.Width * 0.2f, r.Height * 0.24f, o, Ink(t), M(RawPattyLight, t), M(RawPatty, t));
            Paint.Ellipse(c + new Vector2(-r.Width * 0.05f, -r.Height * 0.07f), r.Width * 0.04f, r.Height * 0.03f, M(new Color(255, 230, 230, 200), t));
        }
    }

    private static void RawSausages(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // The centre line of one sausage, spread from 0.3 to 0.72 of the height. With four the
            // step is 0.14 while a sausage is 0.18 high, so each overlaps the one above it.
            // Math.Max keeps the divisor at 1 for a single sausage, which then lies at 0.3.
            var y = r.Height * (0.3f + (i * 0.42f / Math.Max(1, count - 1)));
            // y is a centre measured from the top of the slot, so half the sausage's height, 0.09,
            // is taken off to get the top edge.
            var link = new ScreenRect(r.X + (r.Width * 0.15f), r.Y + y - (r.Height * 0.09f), r.Width * 0.7f, r.Height * 0.18f, r.Scale);
            Paint.OutlinedBox(link, link.Height * 0.5f, o, Ink(t), M(RawSausage, t), M(Paint.Shade(RawSausage, 0.85f), t));
            Paint.Line(link.At(0.2f, 0.3f), link.At(0.7f, 0.3f), o * 0.8f, M(new Color(255, 220, 214, 200), t));
        }
    }

    /// <summary>A little dish whose rim wears the upgrade colour; what sits in it is drawn on top.</summary>
    private static ScreenRect Dish(EColor t, ScreenRect r, int level)
    {
        // Paints shadow, rim and plate, then returns the dish's rectangle. Callers need to call
        // this before painting their topping, or the plate would cover it, and they place the
        // topping relative to the result.
        var o = Outline(r);
        var rim = LevelColor(level);
        var dish = r.Part(0.08f, 0.18f, 0.84f, 0.7f);
        Paint.Ellipse(dish.At(0.5f, 0.62f) + new Vector2(0f, o * 2f), dish.Width * 0.5f, dish.Height * 0.4f, M(Palette.Shadow, t));
        Paint.OutlinedEllipse(dish.At(0.5f, 0.6f), dish.Width * 0.5f, dish.Height * 0.4f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        // Smaller than the rim ellipse, with radii of 0.4 and 0.3 against 0.5 and 0.4, so a ring
        // of the level's colour stays visible around the plate.
        Paint.GradientEllipse(dish.At(0.5f, 0.58f), dish.Width * 0.4f, dish.Height * 0.3f, M(PorcelainShade, t), M(Porcelain, t));
        return dish;
    }

    private static void CheeseSlices(EColor t, ScreenRect r, int level)
    {
        var dish = Dish(t, r, level);
        var o = Outline(r);
        // Three to five slices for levels 1 to 3, so the stack as well as the rim shows the
        // upgrade.
        for (var i = 0; i < 2 + level; i++)
        {
            // Each slice moves 0.08 right and 0.06 down and lies on the one before. That shift is
            // enough to cover the earlier slice's hole, so the hole shows on the top slice. At
            // level 3 the last slice ends at 0.94 of the dish both ways.
            var s = new ScreenRect(dish.X + (dish.Width * (0.2f + (i * 0.08f))), dish.Y + (dish.Height * (0.2f + (i * 0.06f))), dish.Width * 0.42f, dish.Height * 0.5f, r.Scale);
            Paint.OutlinedBox(s, o, o, Ink(t), M(CheeseLight, t), M(Cheese, t));
            Paint.Ellipse(s.At(0.3f, 0.4f), s.Width * 0.07f, s.Height * 0.07f, M(Paint.Shade(Cheese, 0.85f), t));
        }
    }

    private static void LettuceLeaves(EColor t, ScreenRect r, int level)
    {
        var dish = Dish(t, r, level);
        var o = Outline(r);
        for (var i = 0; i < 2 + level; i++)
        {
            // Leaves spread from 0.3 to 0.7 whatever their number, with odd ones raised by 0.1.
            // Level 1 gives three at 0.3, 0.5 and 0.7; higher levels pack them closer.
            var c = dish.At(0.3f + (i * 0.4f / (1 + level)), 0.5f - ((i % 2) * 0.1f));
            Paint.OutlinedEllipse(c, dish.Width * 0.2f, dish.Height * 0.26f, o, M(Palette.LeafDark, t), M(LettuceLight, t), M(Lettuce, t));
            Paint.Line(c - new Vector2(0f, dish.Height * 0.2f), c + new Vector2(0f, dish.Height * 0.2f), o * 0.6f, M(LettuceLight, t));
        }
    }

    /// <summary>A yellow squeeze bottle with a red cap in its dish.</summary>
    private static void MustardBottle(EColor t, ScreenRect r, int level)
    {
        var dish = Dish(t, r, level);
        var o = Outline(r);
        // Takes its horizontal place from the dish but its top from the whole slot, so the bottle
        // stands up above the rim. Left edge 0.34 and width 0.32 centre it on the plate. The level
        // changes the rim colour alone, not the bottle.
        var bottle = new ScreenRect(dish.X + (dish.Width * 0.34f), r.Y + (r.Height * 0.02f), dish.Width * 0.32f, dish.Height * 0.92f, r.Scale);
        // The cap goes first: its base at 0.22 reaches under the body, which starts at 0.2, so the
        // two join without a gap.
        Paint.Triangle(bottle.At(0.5f, -0.02f), bottle.At(0.3f, 0.22f), bottle.At(0.7f, 0.22f), M(DinerRed, t));
        Paint.OutlinedBox(bottle.Part(0f, 0.2f, 1f, 0.8f), bottle.Width * 0.3f, o, Ink(t), M(Mustard, t), M(MustardDark, t));
        Paint.Box(bottle.Part(0.15f, 0.35f, 0.15f, 0.5f), o, M(new Color(255, 255, 255, 120), t));
        Paint.Line(dish.At(0.12f, 0.62f), dish.At(0.3f, 0.55f), o * 1.4f, M(Mustard, t));
    }

    /// <summary>A red-and-white checkered paper basket; its rim wears the fryer's upgrade colour.</summary>
    private static void Basket(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var b = r.Part(0.08f, 0.35f, 0.84f, 0.6f);
        Paint.Ellipse(b.At(0.5f, 1f), b.Width * 0.45f, b.Height * 0.12f, M(Palette.Shadow, t));
        // The border is made by filling the tapered shape with ink and then painting the same
        // shape, inset by the outline width, on top. The two point lists have to stay equal, or
        // the border becomes uneven.
        Paint.Polygon(b, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], Ink(t), Ink(t));
        var inner = b.Inset(o);
        Paint.Polygon(inner, [new(0f, 0f), new(1f, 0f), new(0.88f, 1f), new(0.12f, 1f)], M(Porcelain, t), M(PorcelainShade, t));
        for (var i = 0; i < 4; i++)
        {
            // Four checks alternate between two heights, 0.3 and 0.6. Their columns fit the
            // slanted sides: the last one ends at 0.89 across and 0.88 down, where the wall is at
            // about 0.894, so a wider check would stick out.
            Paint.Box(inner.Part(0.08f + (i * 0.23f), 0.3f + ((i % 2) * 0.3f), 0.12f, 0.28f), 0f, M(DinerRed, t) with { A = 200 });
        }

        // The rim is painted last, to cover the upper edge of the paper.
        Paint.OutlinedBox(r.Part(0.06f, 0.3f, 0.88f, 0.1f), o, o, Ink(t), M(LevelColor(level), t), M(Paint.Shade(LevelColor(level), 0.85f), t));
    }

    // ---- dishes ----

    /// <summary>The bun waiting for its filling: the bottom half with the top half lifted above it.</summary>
    private static void OpenBun(EColor t, ScreenRect area)
    {
        var r = BurgerArea(area);
        var o = Outline(r);
        // Both halves get the stroke width worked out for the whole burger. Taking it from their
        // own smaller rectangles would give the two halves different outlines.
        BottomBun(t, r.Part(0.04f, 0.7f, 0.92f, 0.26f), o);
        Paint.Ellipse(r.At(0.5f, 0.72f), r.Width * 0.38f, r.Height * 0.05f, M(BunInside, t));
        // The lid ends at 0.48 and the lower half starts at 0.7, and that gap is what makes the
        // bun read as open.
        TopBun(t, r.Part(0f, 0.02f, 1f, 0.46f), o);
    }

    /// <summary>A burger in layers, so each topping reads at a glance: lettuce frills, a melting cheese slice.</summary>
    private static void Burger(EColor t, ScreenRect area, bool cheese, bool lettuce)
    {
        var r = BurgerArea(area);
        var o = Outline(r);
        // Builds upwards from the bottom bun, and each later layer hides the edge of the one
        // before. Reordering these blocks would bury a topping or lay it over the bun.
        BottomBun(t, r.Part(0.04f, 0.74f, 0.92f, 0.24f), o);
        if (lettuce)
        {
            for (var i = 0; i < 6; i++)
            {
                // Six leaves with centres from 0.1 to 0.9 and a radius of 0.1 span the full width.
                // They reach from 0.62 to 0.78 of the height, and the patty, painted next, hides
                // the part above 0.7, so a frill hangs out below the meat.
                var c = r.At(0.1f + (i * 0.16f), 0.7f);
                Paint.OutlinedEllipse(c, r.Width * 0.1f, r.Height * 0.08f, o * 0.8f, M(Palette.LeafDark, t), M(LettuceLight, t), M(Lettuce, t));
            }
        }

        var patty = r.Part(0.02f, 0.5f, 0.96f, 0.2f);
        Paint.OutlinedBox(patty, patty.Height * 0.45f, o, Ink(t), M(PattyLight, t), M(Patty, t));
        Paint.Line(patty.At(0.15f, 0.35f), patty.At(0.85f, 0.35f), o * 0.7f, M(Paint.Shade(PattyLight, 1.15f), t));
        if (cheese)
        {
            // Reaches from 0.44 to 0.54. The top bun comes down to 0.5 and is painted later, so a
            // thin strip of cheese shows beneath it.
            var slice = r.Part(0.06f, 0.44f, 0.88f, 0.1f);
            Paint.OutlinedBox(slice, o, o * 0.8f, Ink(t), M(CheeseLight, t), M(Cheese, t));
            // Heights above 1 lie below the slice. The two tips at 2.2 and 2.6 of its height land
            // at 0.66 and 0.70 of the burger, so the melted corners hang over the patty and end at
            // its lower edge.
            Paint.Triangle(slice.At(0.2f, 0.9f), slice.At(0.34f, 0.9f), slice.At(0.27f, 2.2f), M(Cheese, t));
            Paint.Triangle(slice.At(0.62f, 0.9f), slice.At(0.78f, 0.9f), slice.At(0.7f, 2.6f), M(Cheese, t));
        }

        TopBun(t, r.Part(0f, 0.04f, 1f, 0.46f), o);
    }

    /// <summary>
    /// Gives the open bun and the burgers the same frame, so a bun does not jump in size when it is
    /// filled. The width is limited to 1.25 times the height: a slot of 200 by 100 gives a centred
    /// frame 125 wide and 92 high.
    /// </summary>
    private static ScreenRect BurgerArea(ScreenRect area)
    {
        var side = Math.Min(area.Width, area.Height * 1.25f);
        return new ScreenRect(area.CenterX - (side / 2f), area.Y + (area.Height * 0.04f), side, area.Height * 0.92f, area.Scale);
    }

    /// <summary>
    /// Paints an ink dome and then a smaller coloured one over it, which leaves ink showing at the
    /// sides and along the base. Dividing o by r.Height turns the stroke width into a fraction for
    /// At, so the rectangle needs a height above zero.
    /// </summary>
    private static void TopBun(EColor t, ScreenRect r, float o)
    {
        Paint.Dome(r.At(0.5f, 1f), r.Width * 0.5f, r.Height, Ink(t), Ink(t));
        Paint.Dome(r.At(0.5f, 1f - (o / r.Height)), (r.Width * 0.5f) - o, r.Height - o, M(BunLight, t), M(Bun, t));
        Paint.Ellipse(r.At(0.32f, 0.35f), r.Width * 0.09f, r.Height * 0.1f, M(new Color(255, 255, 255, 90), t));
        // Hand-placed fractions of the bun, all inside the dome's curve, so the seeds scale with
        // it and stay still between frames.
        ReadOnlySpan<Vector2> seeds = [new(0.3f, 0.55f), new(0.45f, 0.32f), new(0.6f, 0.5f), new(0.72f, 0.3f), new(0.52f, 0.7f), new(0.8f, 0.65f), new(0.2f, 0.75f)];
        foreach (var s in seeds)
        {
            Paint.Ellipse(r.At(s.X, s.Y), r.Width * 0.025f, r.Height * 0.05f, M(Sesame, t));
        }
    }

    private static void BottomBun(EColor t, ScreenRect r, float o)
    {
        Paint.OutlinedBox(r, r.Height * 0.45f, o, Ink(t), M(BunLight, t), M(Bun, t));
        // A pale strip along the top edge suggests the cut face. In a burger, the lettuce is
        // painted over it.
        Paint.Box(r.Part(0.06f, 0.05f, 0.88f, 0.25f), r.Height * 0.1f, M(BunInside, t));
    }

    /// <summary>A long bun along the picture, the sausage poking out at both ends, with its topping on top.</summary>
    private static void HotDog(EColor t, ScreenRect area, bool cheese, bool mustard)
    {
        var o = Outline(area);
        var r = area.Part(0.02f, 0.12f, 0.96f, 0.8f);
        Paint.Ellipse(r.At(0.5f, 0.95f), r.Width * 0.42f, r.Height * 0.08f, M(Palette.Shadow, t));
        // The back half of the bun goes first and the front half last, so the sausage and its
        // topping appear to lie between them.
        var back = r.Part(0.08f, 0.18f, 0.84f, 0.5f);
        Paint.OutlinedBox(back, back.Height * 0.5f, o, Ink(t), M(BunLight, t), M(Bun, t));
        // Spans the full width while the bun halves stop at 0.06 to 0.08 from the sides, which
        // leaves both ends sticking out.
        var sausage = r.Part(0f, 0.3f, 1f, 0.3f);
        Paint.OutlinedBox(sausage, sausage.Height * 0.5f, o, Ink(t), M(SausageLight, t), M(Sausage, t));
        Paint.Line(sausage.At(0.12f, 0.3f), sausage.At(0.85f, 0.3f), o * 0.8f, M(new Color(255, 190, 150, 200), t));
        if (cheese)
        {
            // Starts at -0.1, slightly above the sausage, so the cheese drapes over its top. The
            // drips below end at about 0.5 of the hot dog's height, above the front bun at 0.55,
            // and so stay visible.
            var melt = sausage.Part(0.12f, -0.1f, 0.76f, 0.45f);
            Paint.Box(melt, melt.Height * 0.4f, M(Cheese, t));
            Paint.Triangle(melt.At(0.25f, 0.8f), melt.At(0.4f, 0.8f), melt.At(0.32f, 1.7f), M(Cheese, t));
            Paint.Triangle(melt.At(0.65f, 0.8f), melt.At(0.8f, 0.8f), melt.At(0.72f, 1.5f), M(Cheese, t));
        }

        if (mustard)
        {
            Span<Vector2> zig = stackalloc Vector2[8];
            for (var i = 0; i < zig.Length; i++)
            {
                // Eight points run from 0.12 to 0.89 of the sausage and alternate between 0.15 and
                // 0.55 of its height. The front bun covers the sausage from about 0.83 down, so
                // the whole zigzag stays in view.
                zig[i] = sausage.At(0.12f + (i * 0.11f), i % 2 == 0 ? 0.15f : 0.55f);
            }

            // The wider dark ribbon goes beneath the narrower yellow one along the same points,
            // which leaves a dark edge on both sides.
            Paint.Ribbon(zig, o * 1.8f, o * 1.8f, M(MustardDark, t));
            Paint.Ribbon(zig, o * 1.1f, o * 1.1f, M(Mustard, t));
        }

        var front = r.Part(0.06f, 0.55f, 0.88f, 0.35f);
        Paint.OutlinedBox(front, front.Height * 0.5f, o, Ink(t), M(BunLight, t), M(Bun, t));
        Paint.Line(front.At(0.15f, 0.35f), front.At(0.85f, 0.35f), o * 0.8f, M(new Color(255, 236, 190, 180), t));
    }

    /// <summary>A red carton stuffed with golden fries.</summary>
    private static void FriesCarton(EColor t, ScreenRect area)
    {
        var o = Outline(area);
        var r = area.Part(0.14f, 0.04f, 0.72f, 0.92f);
        for (var i = 0; i < 7; i++)
        {
            var x = 0.16f + (i * 0.11f);
            // Varies the height of the fries without a random source, so they stay still between
            // frames. For i = 0 to 6, i * 37 % 5 gives 0, 2, 4, 1, 3, 0, 2, so the tops lie
            // between 0.04 and 0.20.
            var top = 0.04f + ((i * 37 % 5) * 0.04f);
            var fry = r.Part(x, top, 0.1f, 0.6f);
            Paint.OutlinedBox(fry, o * 0.5f, o * 0.7f, Ink(t), M(Fries, t), M(FriesDark, t));
        }

        // Painted after the fries to hide their lower ends, which stop between 0.64 and 0.80. The
        // box starts at 0.4, and its front edge dips to about 0.5 in the middle.
        var box = r.Part(0f, 0.4f, 1f, 0.6f);
        // Ink first, then the same shape inset by the outline width, which leaves a border. Both
        // point lists have to be changed together.
        Paint.Polygon(box, [new(0f, 0f), new(0.5f, 0.16f), new(1f, 0f), new(0.86f, 1f), new(0.14f, 1f)], Ink(t), Ink(t));
        Paint.Polygon(box.Inset(o), [new(0f, 0f), new(0.5f, 0.16f), new(1f, 0f), new(0.86f, 1f), new(0.14f, 1f)], M(DinerRed, t), M(DinerRedDark, t));
        Paint.OutlinedEllipse(box.At(0.5f, 0.58f), box.Width * 0.16f, box.Height * 0.16f, o * 0.7f, Ink(t), M(Palette.Gold, t), M(Palette.GoldDark, t));
    }
}
