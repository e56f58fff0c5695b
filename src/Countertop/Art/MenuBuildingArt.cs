/*
 * Draws twelve restaurant buildings from simple shapes and registers each with the art registry
 * under a numbered key. Registration pairs every row of a static table of looks with a drawing
 * callback, which runs later with the target rectangle, tint and time. A drawing is layered back
 * to front: ground, wall, roof, windows, door, awning, then the sign, plus lanterns for tent
 * roofs. Positions are fractions of the target rectangle, so a building scales with it. Nothing is
 * kept between draws; movement comes only from the time passed in.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The restaurants as buildings on the zone maps, each with a look of its own: the cafe's red gable and striped
/// awning, the diner's chrome and round sign, the parlour's scalloped pink roof, the night market's lantern
/// tent, the sushi bar's pagoda roof, and so on; the sign on each shows what it serves.
/// </summary>
internal sealed class MenuBuildingArt : IArtSet
{
    /// <summary>
    /// Picks the branch in Roofs. Scaffold has no case of its own and is what the default branch
    /// draws, so a new member without a case would also come out as scaffolding.
    /// </summary>
    private enum Roof
    {
        Gable,
        Flat,
        Scallop,
        Tent,
        Pagoda,
        Mansard,
        Dome,
        Onion,
        Columns,
        Scaffold,
    }

    /// <summary>
    /// Picks the picture in SignBoard. Question is the only member without a case and lands in the
    /// default branch; Fish and Lobster share one drawing and differ in colour.
    /// </summary>
    private enum Sign
    {
        Toast,
        Burger,
        Cone,
        Skewer,
        Fish,
        Croissant,
        Lobster,
        Cup,
        Cake,
        Pot,
        Cloche,
        Question,
    }

    /// <summary>
    /// The light and dark colours of a pair are passed together as the two fill colours of a shape.
    /// The six colours are positional and of one type, so swapping two in a table row still
    /// compiles and only shows on screen.
    /// </summary>
    private readonly record struct Look(Color Wall, Color WallDark, Color RoofColor, Color RoofDark, Color AwningA, Color AwningB, Roof Roof, Sign Sign);

    /// <summary>
    /// Row order is part of the contract: the row at index i is registered as number i + 1, so the
    /// first row answers to "menu.building.1" and the last to "menu.building.12". Inserting or
    /// moving a row renumbers those after it; append new looks at the end.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(new(255, 240, 214, 255), new(240, 210, 170, 255), Palette.Tomato, Palette.TomatoDark, Palette.Tomato, Palette.White, Roof.Gable, Sign.Toast),
        new(new(150, 220, 214, 255), new(100, 180, 176, 255), new(230, 236, 244, 255), new(170, 180, 196, 255), Palette.Tomato, Palette.Mustard, Roof.Flat, Sign.Burger),
        new(new(255, 214, 226, 255), new(240, 170, 196, 255), new(255, 140, 180, 255), new(210, 90, 140, 255), new(255, 150, 190, 255), Palette.White, Roof.Scallop, Sign.Cone),
        new(new(120, 70, 50, 255), new(84, 48, 34, 255), new(140, 80, 190, 255), new(96, 50, 140, 255), Palette.Tomato, Palette.Mustard, Roof.Tent, Sign.Skewer),
        new(new(226, 190, 140, 255), new(190, 150, 100, 255), new(60, 80, 130, 255), new(36, 50, 90, 255), new(40, 60, 120, 255), Palette.White, Roof.Pagoda, Sign.Fish),
        new(new(250, 244, 230, 255), new(220, 210, 190, 255), new(90, 110, 140, 255), new(60, 76, 100, 255), new(60, 150, 90, 255), Palette.White, Roof.Mansard, Sign.Croissant),
        new(new(110, 170, 210, 255), new(70, 126, 170, 255), new(240, 236, 226, 255), new(200, 190, 176, 255), Palette.Tomato, Palette.White, Roof.Flat, Sign.Lobster),
        new(new(255, 220, 120, 255), new(230, 180, 70, 255), new(230, 120, 60, 255), new(180, 80, 40, 255), new(60, 150, 100, 255), Palette.White, Roof.Gable, Sign.Cup),
        new(new(220, 200, 250, 255), new(180, 160, 220, 255), new(255, 180, 210, 255), new(220, 120, 170, 255), new(255, 160, 200, 255), Palette.White, Roof.Dome, Sign.Cake),
        new(new(230, 140, 90, 255), new(190, 100, 60, 255), new(255, 200, 80, 255), new(210, 140, 30, 255), Palette.Orange, Palette.Mustard, Roof.Onion, Sign.Pot),
        new(new(120, 110, 120, 255), new(80, 72, 84, 255), new(50, 44, 56, 255), new(30, 26, 34, 255), new(120, 30, 50, 255), Palette.Gold, Roof.Columns, Sign.Cloche),
        new(new(200, 180, 150, 255), new(160, 140, 110, 255), new(180, 160, 130, 255), new(130, 110, 90, 255), Palette.Mustard, new(60, 60, 60, 255), Roof.Scaffold, Sign.Question),
    ];

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var i = 0; i < Looks.Length; i++)
        {
            // Copied into a local inside the loop so that each callback captures its own look.
            // Capturing i instead would leave all callbacks reading its final value, 12, which is
            // past the end of the table.
            var look = Looks[i];
            // The invariant culture keeps the number in the key the same whatever the machine's
            // regional settings.
            registry.Add("menu.building." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (in DrawCommand c, ScreenRect r, float time) => Building(r, c.Tint, look, time));
        }
    }

    /// <summary>
    /// Applies the draw command's tint to one colour. Colours here go through it before reaching
    /// Paint; one that skipped it would stay unchanged when the building is tinted.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    private static void Building(ScreenRect r, EColor t, Look look, float time)
    {
        // Base outline width, 1.4% of the shorter side but at least 2: a side of 200 gives 2.8,
        // while a side of 100 would give 1.4 and is raised to 2. Other line widths and corner
        // sizes are mostly multiples of it.
        var o = Math.Max(2f, r.MinSide * 0.014f);
        var ink = M(Palette.Ink, t);

        // Its own patch of ground with a shadow, so each building sits on the map.
        Paint.Ellipse(r.At(0.5f, 0.93f), r.Width * 0.46f, r.Height * 0.07f, M(new Color(60, 40, 20, 60), t));
        // Slightly smaller and higher than the shadow beneath, so a rim of shadow stays visible
        // around the grass.
        Paint.GradientEllipse(r.At(0.5f, 0.92f), r.Width * 0.42f, r.Height * 0.05f, M(new Color(200, 220, 150, 255), t), M(new Color(150, 180, 110, 255), t));

        // Covers 0.16 to 0.84 across and 0.44 to 0.91 down. The roof, window and door fractions
        // are chosen against these edges, so moving the wall means moving them too.
        var wall = r.Part(0.16f, 0.44f, 0.68f, 0.47f);
        Paint.OutlinedBox(wall, o, o, ink, M(look.Wall, t), M(look.WallDark, t));
        // Comes after the wall so the roof covers its top edge, and before the windows and door so
        // that columns and scaffold poles, which run down the wall, pass behind them.
        Roofs(r, wall, look, t, o, time);

        // Windows with warm light, the door, the awning.
        var lit = M(new Color(255, 232, 160, 255), t);
        // The step of 2 skips 0, giving one window on each side: -1 spans 0.19 to 0.37 across and
        // 1 spans 0.63 to 0.81, mirrored about the centre.
        for (var side = -1; side <= 1; side += 2)
        {
            var w = r.Part(0.5f + (side * 0.22f) - 0.09f, 0.6f, 0.18f, 0.18f);
            Paint.OutlinedBox(w, o * 0.6f, o * 0.8f, ink, lit, M(new Color(255, 200, 110, 255), t));
            Paint.Line(new Vector2(w.CenterX, w.Y), new Vector2(w.CenterX, w.Bottom), o * 0.7f, ink);
        }

        // Its foot is at 0.64 + 0.27 = 0.91, level with the foot of the wall.
        var door = r.Part(0.42f, 0.64f, 0.16f, 0.27f);
        Paint.OutlinedBox(door, o, o, ink, M(Palette.WoodLight, t), M(Palette.WoodDark, t));
        Paint.Ellipse(door.At(0.78f, 0.55f), o * 0.9f, o * 0.9f, M(Palette.Gold, t));
        // Reaches 0.03 past the wall on both sides. Drawn after the windows because its scalloped
        // edge hangs to about 0.606, just over their tops at 0.6.
        Awning(r.Part(0.13f, 0.5f, 0.74f, 0.085f), look, t, o);
        // Follows the roof so that the board covers the middle of it. In a square rectangle the
        // board spans 0.21 to 0.47 down, clear of the awning's top at 0.5.
        SignBoard(r.At(0.5f, 0.34f), r.MinSide * 0.13f, look, t, o, time);
        // The lanterns hang along the awning's top edge, so they have to be drawn after it.
        if (look.Roof == Roof.Tent)
        {
            Lanterns(r, t, time);
        }
    }

    /// <summary>
    /// Polygon points, like the other positions here, are fractions of the whole building
    /// rectangle, not of the wall. Branches that outline a polygon repeat the same points for fill
    /// and outline, so change both lists together or the ink will leave the edge.
    /// </summary>
    private static void Roofs(ScreenRect r, ScreenRect wall, Look look, EColor t, float o, float time)
    {
        var ink = M(Palette.Ink, t);
        var top = M(look.RoofColor, t);
        var dark = M(look.RoofDark, t);
        switch (look.Roof)
        {
            case Roof.Gable:
                Paint.Polygon(r, [new(0.1f, 0.46f), new(0.5f, 0.14f), new(0.9f, 0.46f)], top, dark);
                Paint.PolygonOutline(r, [new(0.1f, 0.46f), new(0.5f, 0.14f), new(0.9f, 0.46f)], o, ink);
                Paint.OutlinedBox(r.Part(0.68f, 0.16f, 0.08f, 0.16f), 2f, o * 0.8f, ink, M(Palette.TomatoDark, t), M(Palette.TomatoDark, t));
                // Starts at the middle of the chimney, 0.02 above its top.
                RestaurantArtKit.Steam(r.At(0.72f, 0.14f), r.MinSide * 0.05f, r.MinSide * 0.12f, time, t);
                break;
            case Roof.Flat:
                Paint.OutlinedBox(r.Part(0.12f, 0.36f, 0.76f, 0.1f), o, o, ink, top, dark);
                Paint.Box(r.Part(0.14f, 0.37f, 0.72f, 0.025f), o, M(new Color(255, 255, 255, 120), t));
                break;
            case Roof.Scallop:
                Paint.OutlinedBox(r.Part(0.12f, 0.34f, 0.76f, 0.12f), o, o, ink, top, dark);
                // Centres run from 0.18 to 0.82 in steps of 0.128. The half-width of 0.064 is half
                // a step, so neighbours just touch and the row spans 0.116 to 0.884, about the
                // width of the band above.
                for (var i = 0; i < 6; i++)
                {
                    Paint.OutlinedEllipse(r.At(0.18f + (i * 0.128f), 0.46f), r.Width * 0.064f, r.Height * 0.04f, o * 0.7f, ink, top, dark);
                }

                Paint.Dome(r.At(0.5f, 0.35f), r.Width * 0.2f, r.Height * 0.14f, top, dark);
                // Both radii come from the width so the ball stays round when the rectangle is not
                // square; the roof beads and the lantern glow do the same.
                Paint.Ellipse(r.At(0.5f, 0.2f), r.Width * 0.03f, r.Width * 0.03f, M(Palette.Tomato, t));
                break;
            case Roof.Tent:
                Paint.Polygon(r, [new(0.06f, 0.47f), new(0.5f, 0.12f), new(0.94f, 0.47f)], top, dark);
                // Stripes fan from the peak to 0.17, 0.39, 0.61 and 0.83 on the lower edge. The
                // outline follows them so that it covers their ends.
                for (var i = 0; i < 4; i++)
                {
                    Paint.Line(r.At(0.5f, 0.12f), r.At(0.17f + (i * 0.22f), 0.47f), o * 1.2f, M(Palette.Mustard, t));
                }

                Paint.PolygonOutline(r, [new(0.06f, 0.47f), new(0.5f, 0.12f), new(0.94f, 0.47f)], o, ink);
                break;
            case Roof.Pagoda:
                Paint.Polygon(r, [new(0.04f, 0.46f), new(0.2f, 0.36f), new(0.8f, 0.36f), new(0.96f, 0.46f)], top, dark);
                Paint.Polygon(r, [new(0.14f, 0.34f), new(0.3f, 0.22f), new(0.7f, 0.22f), new(0.86f, 0.34f)], top, dark);
                // The storey between the two eaves: it fills the gap from 0.34 to 0.36 and, being
                // drawn after the upper tier, also hides the middle of that tier's lower edge.
                Paint.OutlinedBox(r.Part(0.3f, 0.3f, 0.4f, 0.06f), 2f, o * 0.6f, ink, M(look.Wall, t), M(look.WallDark, t));
                Paint.Polygon(r, [new(0.36f, 0.22f), new(0.5f, 0.12f), new(0.64f, 0.22f)], top, dark);
                break;
            case Roof.Mansard:
                Paint.Polygon(r, [new(0.1f, 0.46f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.9f, 0.46f)], top, dark);
                Paint.PolygonOutline(r, [new(0.1f, 0.46f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.9f, 0.46f)], o, ink);
                // Dormers span 0.27 to 0.39 and 0.61 to 0.73, mirrored about the centre.
                for (var i = 0; i < 2; i++)
                {
                    var dormer = r.Part(0.27f + (i * 0.34f), 0.26f, 0.12f, 0.12f);
                    Paint.OutlinedBox(dormer, o, o * 0.7f, ink, M(new Color(255, 232, 160, 255), t), M(new Color(240, 200, 120, 255), t));
                }

                break;
            case Roof.Dome:
                Paint.Dome(r.At(0.5f, 0.46f), r.Width * 0.36f, r.Height * 0.3f, top, dark);
                Paint.Ellipse(r.At(0.5f, 0.15f), r.Width * 0.035f, r.Width * 0.035f, M(Palette.Gold, t));
                for (var i = 0; i < 5; i++)
                {
                    Paint.Ellipse(r.At(0.24f + (i * 0.13f), 0.44f), r.Width * 0.02f, r.Width * 0.02f, M(Palette.White, t));
                }

                break;
            case Roof.Onion:
                Paint.OutlinedBox(r.Part(0.12f, 0.38f, 0.76f, 0.08f), o, o, ink, top, dark);
                Paint.GradientEllipse(r.At(0.5f, 0.28f), r.Width * 0.17f, r.Height * 0.12f, top, dark);
                // The spire's base at 0.2 lies inside the bulb, whose top is at 0.16, so the two
                // join without a gap.
                Paint.Triangle(r.At(0.42f, 0.2f), r.At(0.5f, 0.08f), r.At(0.58f, 0.2f), top);
                Paint.Dome(r.At(0.2f, 0.38f), r.Width * 0.06f, r.Height * 0.08f, top, dark);
                Paint.Dome(r.At(0.8f, 0.38f), r.Width * 0.06f, r.Height * 0.08f, top, dark);
                break;
            case Roof.Columns:
                Paint.Polygon(r, [new(0.08f, 0.42f), new(0.5f, 0.22f), new(0.92f, 0.42f)], top, dark);
                Paint.PolygonOutline(r, [new(0.08f, 0.42f), new(0.5f, 0.22f), new(0.92f, 0.42f)], o, M(Palette.Gold, t));
                // Left edges fall at 0.19, 0.38, 0.57 and 0.76, which with a width of 0.05 makes
                // the row symmetrical. The windows later cover part of the outer two.
                for (var i = 0; i < 4; i++)
                {
                    Paint.OutlinedBox(r.Part(0.19f + (i * 0.19f), 0.44f, 0.05f, 0.46f), 2f, o * 0.5f, ink, M(new Color(240, 236, 226, 255), t), M(new Color(200, 194, 184, 255), t));
                }

                break;
            // Scaffold: each pass draws one pole and one plank, with poles at 0.12, 0.37, 0.62 and
            // 0.87 across and planks at 0.35, 0.5, 0.65 and 0.8 down. The wall shows through
            // between them.
            default:
                for (var i = 0; i < 4; i++)
                {
                    Paint.Line(r.At(0.12f + (i * 0.25f), 0.9f), r.At(0.12f + (i * 0.25f), 0.3f), o * 1.5f, M(Palette.WoodDark, t));
                    Paint.Line(r.At(0.1f, 0.35f + (i * 0.15f)), r.At(0.9f, 0.35f + (i * 0.15f)), o * 1.2f, M(Palette.Wood, t));
                }

                break;
        }

        _ = wall;
    }

    /// <summary>
    /// Splits the strip into eight equal stripes, even ones in AwningA and odd ones in AwningB.
    /// With a width of 160 each is 20 wide, and stripe 3 starts 60 from the left in AwningB. The
    /// even count means the two ends differ in colour.
    /// </summary>
    private static void Awning(ScreenRect a, Look look, EColor t, float o)
    {
        var stripes = 8;
        var w = a.Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var part = new ScreenRect(a.X + (i * w), a.Y, w, a.Height, a.Scale);
            Paint.Box(part, 0f, M(i % 2 == 0 ? look.AwningA : look.AwningB, t));
            // Rounds off the stripe's lower end. The half-width is half a stripe and the colour
            // choice matches the box above, so each scallop reads as the same piece of cloth.
            Paint.Dome(new Vector2(part.CenterX, part.Bottom + (a.Height * 0.25f)), w * 0.5f, a.Height * 0.25f, M(i % 2 == 0 ? look.AwningA : look.AwningB, t), M(i % 2 == 0 ? look.AwningA : look.AwningB, t));
        }

        Paint.Line(new Vector2(a.X, a.Y), new Vector2(a.Right, a.Y), o, M(Palette.Ink, t));
    }

    private static void Lanterns(ScreenRect r, EColor t, float time)
    {
        for (var i = 0; i < 5; i++)
        {
            // Adding i to the time puts each lantern at a different point of the sway, so they
            // don't move as one. The swing is 0.5% of the height either way, 1 unit for a height
            // of 200.
            var p = r.At(0.14f + (i * 0.18f), 0.5f + (MathF.Sin(time + i) * 0.005f));
            // The outer colour is the inner one with zero alpha, so the glow fades out without
            // changing hue.
            Paint.RadialEllipse(p, r.Width * 0.05f, r.Width * 0.05f, M(new Color(255, 200, 120, 120), t), M(new Color(255, 200, 120, 0), t));
            Paint.GradientEllipse(p, r.Width * 0.028f, r.Width * 0.036f, M(Palette.Tomato, t), M(Palette.TomatoDark, t));
        }
    }

    /// <summary>A round sign board above the door with what the restaurant serves.</summary>
    private static void SignBoard(Vector2 c, float radius, Look look, EColor t, float o, float time)
    {
        // Moves by up to 3% of the radius each way, repeating about every 3.9 units of time. The
        // centre is shifted before anything is drawn, so the board and its picture move together.
        var bob = MathF.Sin(time * 1.6f) * radius * 0.03f;
        c += new Vector2(0f, bob);
        Paint.OutlinedEllipse(c, radius, radius, o, M(Palette.Ink, t), M(Palette.Cream, t), M(Palette.CreamShade, t));
        // Half-size of the picture, and the unit for the offsets below. The corners of a square
        // reaching s each way lie at about 0.88 of the radius, so shapes of that size stay on the
        // round board.
        var s = radius * 0.62f;
        var ink = M(Palette.Ink, t);
        switch (look.Sign)
        {
            case Sign.Toast:
                Paint.OutlinedBox(new ScreenRect(c.X - s, c.Y - (s * 0.9f), s * 2f, s * 1.8f, 1f), s * 0.5f, o * 0.7f, ink, M(new Color(236, 176, 96, 255), t), M(new Color(200, 130, 60, 255), t));
                Paint.Box(new ScreenRect(c.X - (s * 0.7f), c.Y - (s * 0.5f), s * 1.4f, s * 1.2f, 1f), s * 0.3f, M(new Color(255, 226, 170, 255), t));
                Paint.Ellipse(c + new Vector2(0f, s * 0.1f), s * 0.4f, s * 0.3f, M(Palette.Ruby, t));
                break;
            case Sign.Burger:
                Paint.Dome(c, s, s * 0.7f, M(new Color(236, 170, 80, 255), t), M(new Color(200, 130, 50, 255), t));
                // Lettuce, patty and lower bun each begin at or slightly above the end of the
                // layer before (0.25 s against 0.22 s, 0.57 s against 0.55 s), so no board shows
                // between them.
                Paint.Box(new ScreenRect(c.X - s, c.Y, s * 2f, s * 0.25f, 1f), s * 0.1f, M(Palette.Leaf, t));
                Paint.Box(new ScreenRect(c.X - s, c.Y + (s * 0.22f), s * 2f, s * 0.35f, 1f), s * 0.15f, M(new Color(120, 64, 40, 255), t));
                Paint.Box(new ScreenRect(c.X - s, c.Y + (s * 0.55f), s * 2f, s * 0.3f, 1f), s * 0.15f, M(new Color(236, 170, 80, 255), t));
                break;
            case Sign.Cone:
                Paint.Triangle(c + new Vector2(-s * 0.6f, 0f), c + new Vector2(0f, s * 1.1f), c + new Vector2(s * 0.6f, 0f), M(new Color(230, 170, 90, 255), t));
                // Drawn over the cone so that the scoop hides its flat top edge.
                Paint.Ellipse(c - new Vector2(0f, s * 0.2f), s * 0.65f, s * 0.55f, M(new Color(255, 170, 200, 255), t));
                Paint.Ellipse(c - new Vector2(0f, s * 0.75f), s * 0.18f, s * 0.18f, M(Palette.Tomato, t));
                break;
            case Sign.Skewer:
                Paint.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), o * 0.9f, M(Palette.WoodDark, t));
                for (var i = 0; i < 3; i++)
                {
                    // Pieces sit at (-0.5, 0.5), (0, 0) and (0.5, -0.5) times s. Both offsets
                    // change by equal and opposite steps, which keeps them on the diagonal stick.
                    Paint.Ellipse(c + new Vector2((-0.5f + (i * 0.5f)) * s, (0.5f - (i * 0.5f)) * s), s * 0.3f, s * 0.3f, M(new Color(170, 90, 50, 255), t));
                }

                break;
            case Sign.Fish:
            case Sign.Lobster:
                // One silhouette serves both: body, tail on the right and eye on the left, with
                // only the body colour telling them apart.
                var body = look.Sign == Sign.Fish ? new Color(110, 170, 220, 255) : Palette.Tomato;
                Paint.Ellipse(c, s, s * 0.55f, M(body, t));
                Paint.Triangle(c + new Vector2(s * 0.8f, 0f), c + new Vector2(s * 1.3f, -s * 0.5f), c + new Vector2(s * 1.3f, s * 0.5f), M(body, t));
                Paint.Ellipse(c + new Vector2(-s * 0.5f, -s * 0.1f), s * 0.12f, s * 0.12f, ink);
                break;
            case Sign.Croissant:
                // The angles are centred on 270, which keeps the two tips level.
                Paint.Arc(c + new Vector2(0f, s * 0.5f), s * 0.8f, 200f, 340f, s * 0.6f, M(new Color(230, 160, 70, 255), t));
                break;
            case Sign.Cup:
                Paint.OutlinedBox(new ScreenRect(c.X - (s * 0.7f), c.Y - (s * 0.4f), s * 1.4f, s * 1.2f, 1f), s * 0.25f, o * 0.7f, ink, M(Palette.White, t), M(Palette.CreamShade, t));
                // The handle's centre is just outside the cup's right side, 0.75 s against 0.7 s,
                // so the half ring starts and ends at the cup.
                Paint.Arc(c + new Vector2(s * 0.75f, s * 0.2f), s * 0.3f, -90f, 90f, o, ink);
                RestaurantArtKit.Steam(c - new Vector2(0f, s * 0.5f), s * 0.5f, s * 0.8f, time, t);
                break;
            case Sign.Cake:
                Paint.OutlinedBox(new ScreenRect(c.X - s, c.Y - (s * 0.2f), s * 2f, s * 0.9f, 1f), s * 0.15f, o * 0.6f, ink, M(new Color(255, 200, 220, 255), t), M(new Color(240, 150, 190, 255), t));
                // Starts slightly above the cake and is drawn after it, so the icing covers the
                // cake's top outline.
                Paint.Box(new ScreenRect(c.X - s, c.Y - (s * 0.25f), s * 2f, s * 0.25f, 1f), s * 0.1f, M(Palette.White, t));
                Paint.Ellipse(c - new Vector2(0f, s * 0.55f), s * 0.2f, s * 0.2f, M(Palette.Tomato, t));
                break;
            case Sign.Pot:
                Paint.GradientEllipse(c + new Vector2(0f, s * 0.25f), s, s * 0.75f, M(new Color(200, 120, 60, 255), t), M(new Color(150, 80, 40, 255), t));
                // The lighter, flatter ellipse overlaps the top of the body and turns it into an
                // open pot seen from above.
                Paint.Ellipse(c - new Vector2(0f, s * 0.35f), s * 0.85f, s * 0.25f, M(new Color(240, 170, 60, 255), t));
                RestaurantArtKit.Steam(c - new Vector2(0f, s * 0.6f), s * 0.5f, s * 0.8f, time, t);
                break;
            case Sign.Cloche:
                Paint.Dome(c + new Vector2(0f, s * 0.4f), s, s * 0.9f, M(new Color(230, 234, 240, 255), t), M(new Color(170, 176, 190, 255), t));
                // The tray's top edge is at 0.4 s, the same height as the dome's anchor point, so
                // the lid rests on it.
                Paint.Box(new ScreenRect(c.X - (s * 1.1f), c.Y + (s * 0.4f), s * 2.2f, s * 0.2f, 1f), s * 0.1f, M(Palette.Gold, t));
                Paint.Ellipse(c - new Vector2(0f, s * 0.55f), s * 0.15f, s * 0.15f, M(Palette.Gold, t));
                break;
            // Question: a large disc above a small one, both in mustard.
            default:
                Paint.Ellipse(c - new Vector2(0f, s * 0.2f), s * 0.5f, s * 0.5f, M(Palette.Mustard, t));
                Paint.Ellipse(c + new Vector2(0f, s * 0.7f), s * 0.15f, s * 0.15f, M(Palette.Mustard, t));
                break;
        }
    }
}
