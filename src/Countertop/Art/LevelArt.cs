/*
 * Registers painters for a level's backdrop, HUD, result ribbons and booster icons, so that a draw
 * command's key picks the method. Handlers pull the tint from the command, usually cut the
 * rectangle to a square, and build the picture from back to front out of shared pieces such as
 * ToastSlice, Guest, Stopwatch, NoRing and Badge. Two icons with moving parts are registered as
 * layered and hand their motionless parts to the canvas, while the motion is drawn directly.
 * Nothing changes between calls: animation comes from the time argument, and the glyph painter is
 * used just for booster captions.
 */
using System.Numerics;
using Countertop.Desktop.Text;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The level's own art: the cafe's wall behind the dining room, the HUD's wooden boards and its objective,
/// limit and condition icons, the pause button, the result ribbons and the booster icons. Condition icons
/// carry a red "no" ring so a rule reads at a glance; booster badges say what they add.
/// </summary>
internal sealed class LevelArt(GlyphPainter glyphs) : IArtSet
{
    private static readonly Color Steel = new(150, 164, 178, 255);
    private static readonly Color SteelDark = new(96, 108, 122, 255);
    /// <summary>
    /// Passed to ToastSlice as the crust's upper and lower colour. The crumb is shaded from the
    /// first one, so changing it recolours both.
    /// </summary>
    private static readonly Color Toast = new(236, 176, 96, 255);
    private static readonly Color ToastDark = new(184, 112, 50, 255);
    /// <summary>
    /// The same pair for the burned slice in the "no burned" icon; the shared slice painter needs
    /// no case of its own for it.
    /// </summary>
    private static readonly Color Burnt = new(74, 48, 34, 255);
    private static readonly Color BurntDark = new(36, 24, 18, 255);
    private static readonly Color Wallpaper = new(255, 238, 206, 255);
    private static readonly Color WallpaperStripe = new(250, 224, 186, 255);
    private static readonly Color Ice = new(226, 246, 255, 255);

    /// <summary>
    /// Add takes handlers that get command, rectangle and time; AddLayered takes those that also
    /// need a canvas. The captioned boosters are instance methods, so their delegates keep this
    /// object and its glyph painter alive as long as the registry holds them.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant1.backdrop", DrawBackdrop);
        registry.Add("hud.frame", DrawFrame);
        // Dish takes a box and a tint, not a command, because the auto-serve booster reuses it.
        // The lambda adapts it, squares the box and drops the time.
        registry.Add("hud.objective.dishes", (in DrawCommand c, ScreenRect r, float _) => Dish(r.Square(), c.Tint));
        registry.AddLayered("hud.limit.seconds", DrawClock);
        registry.Add("hud.limit.customers", (in DrawCommand c, ScreenRect r, float _) => Guest(r.Square(), c.Tint, Palette.Sky, Palette.SkyDark, angry: false));
        registry.AddLayered("hud.condition.no_burned", DrawNoBurned);
        registry.Add("hud.condition.no_thrown", DrawNoThrown);
        registry.Add("hud.condition.no_unserved", DrawNoUnserved);
        registry.Add("hud.button.pause", DrawPause);
        // Both results share one shape and differ in the colour pair alone.
        registry.Add("panel.ribbon.win", (in DrawCommand c, ScreenRect r, float _) => Ribbon(r, c.Tint, Palette.Leaf, Palette.LeafDark));
        registry.Add("panel.ribbon.lose", (in DrawCommand c, ScreenRect r, float _) => Ribbon(r, c.Tint, Palette.Tomato, Palette.TomatoDark));
        registry.Add("item.100000", DrawAntiOvercook);
        registry.Add("item.100100", DrawAddCustomers);
        registry.Add("item.100200", DrawAddSeconds);
        registry.Add("item.100300", DrawSecondChance);
        registry.Add("item.110000", DrawDoubleCoin);
        registry.Add("item.120000", DrawInstantCook);
        registry.Add("item.130000", DrawAutoServe);
    }

    /// <summary>Striped wallpaper over a wooden wainscot and a plank floor; the middle stays calm for the guests.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, Paint.Mul(Wallpaper, t), Paint.Mul(Palette.WallBottom, t));
        var wall = r.Part(0f, 0f, 1f, 0.6f);
        // The wall is cut into 24 columns. Even ones get a stripe and odd ones keep the gradient,
        // where the diamonds go. At a width of 1920 a column is 80 wide. The count 24 is repeated
        // in both loops and has to change in all three places.
        var stripe = wall.Width / 24f;
        for (var i = 0; i < 24; i += 2)
        {
            Raylib.DrawRectangleRec(new Rectangle(wall.X + (i * stripe), wall.Y, stripe, wall.Height), Paint.Mul(WallpaperStripe, t));
        }

        // Little diamonds between the stripes keep the wall from looking empty.
        for (var row = 0; row < 4; row++)
        {
            for (var i = 1; i < 24; i += 2)
            {
                // The half step centres the diamond in its odd column: with 80-wide columns the
                // first is at 1.5 * 80 = 120. Rows sit at 0.2, 0.4, 0.6 and 0.8 of the wall's
                // height.
                var c = new Vector2(wall.X + ((i + 0.5f) * stripe), wall.Y + (wall.Height * (0.2f + (row * 0.2f))));
                var s = stripe * 0.18f;
                // Corners go top, right, bottom, left; s is the distance from the centre to a
                // corner.
                Paint.Quad(c + new Vector2(0f, -s), c + new Vector2(s, 0f), c + new Vector2(0f, s), c + new Vector2(-s, 0f), Paint.Mul(Palette.TileAlt, t), Paint.Mul(Palette.TileAlt, t), Paint.Mul(Palette.TileAlt, t), Paint.Mul(Palette.TileAlt, t));
            }
        }

        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.4f, Paint.Mul(new Color(255, 252, 236, 120), t), Paint.Mul(new Color(255, 252, 236, 0), t));

        // Crown moulding along the top.
        Paint.GradientBox(r.Part(0f, 0f, 1f, 0.025f), 0f, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));

        // Wainscot: a rail, panels, a skirting board.
        var wainscot = r.Part(0f, 0.6f, 1f, 0.16f);
        Paint.GradientBox(wainscot, 0f, Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDark, t));
        // Spans 0.585 to 0.61, across the seam between wallpaper and wainscot, and so has to be
        // painted after both.
        Paint.GradientBox(r.Part(0f, 0.585f, 1f, 0.025f), 0f, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDeep, t));
        var panel = wainscot.Width / 10f;
        for (var i = 0; i < 10; i++)
        {
            // A tenth of the column is left free on either side, which makes the space between two
            // panels a fifth of a column.
            var p = new ScreenRect(wainscot.X + (i * panel) + (panel * 0.1f), wainscot.Y + (wainscot.Height * 0.2f), panel * 0.8f, wainscot.Height * 0.6f, r.Scale);
            Paint.OutlinedBox(p, p.Height * 0.1f, Math.Max(1f, r.Scale * 0.02f), Paint.Mul(Palette.WoodDeep, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        }

        // Floor planks; the kitchen counter covers most of them.
        var floor = r.Part(0f, 0.76f, 1f, 0.24f);
        Paint.GradientBox(floor, 0f, Paint.Mul(Palette.WoodDark, t), Paint.Mul(Palette.WoodDeep, t));
        // Starts at 1 because the floor's upper edge needs no line. Three lines make four planks,
        // at 0.82, 0.88 and 0.94 of the full height.
        for (var i = 1; i < 4; i++)
        {
            var y = floor.Y + (floor.Height * i / 4f);
            Paint.Line(new Vector2(floor.X, y), new Vector2(floor.Right, y), Math.Max(1f, r.Scale * 0.01f), Paint.Mul(new Color(70, 40, 22, 160), t));
        }
    }

    /// <summary>A wooden board with a dark outline and a darker inset, for the HUD's counters.</summary>
    private static void DrawFrame(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        // The radius follows the height, so a long board keeps the same corners as a short one.
        // Boxes inside subtract their inset from it to keep the curves parallel.
        var radius = r.Height * 0.32f;
        Paint.SoftShadow(r, radius, r.Height * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.Box(r, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(r.Inset(o), radius - o, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        // An inset of 2.6 outline widths leaves a light wooden frame 1.6 widths wide between the
        // ink edge and the dark inset.
        var inner = r.Inset(o * 2.6f);
        Paint.GradientBox(inner, radius - (o * 2.6f), Paint.Mul(Palette.WoodDeep, t), Paint.Mul(Palette.WoodDark, t));
        Paint.GradientBox(inner.Part(0.02f, 0.05f, 0.96f, 0.3f), inner.Height * 0.15f, Paint.Mul(new Color(255, 255, 255, 40), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    /// <summary>A white plate with a slice of toast: "serve dishes".</summary>
    private static void Dish(ScreenRect r, EColor t)
    {
        // Five percent of the width, but not under 1.2, so that the outline survives on tiny
        // icons. The floor takes over below a width of 24.
        var o = Math.Max(1.2f, r.Width * 0.05f);
        var plate = r.At(0.5f, 0.68f);
        Paint.Ellipse(plate + new Vector2(0f, o), r.Width * 0.47f, r.Height * 0.2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(plate, r.Width * 0.47f, r.Height * 0.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Ellipse(plate, r.Width * 0.3f, r.Height * 0.11f, Paint.Mul(new Color(236, 226, 210, 255), t));
        // The slice spans 0.08 to 0.68 of the height, so its lower edge lies on the plate's centre
        // line and it seems to stand on the plate. Moving the plate means moving this box.
        ToastSlice(r.Part(0.22f, 0.08f, 0.56f, 0.6f), o, t, Toast, ToastDark, jam: true);
    }

    /// <summary>
    /// Nests three rounded boxes: ink, crust one outline width in, crumb 2.6 widths in. The caller
    /// supplies the outline width because the icons use different ones for slices of different
    /// size. Jam is placed relative to the crumb, so it stays within it.
    /// </summary>
    private static void ToastSlice(ScreenRect r, float o, EColor t, Color crust, Color crustDark, bool jam)
    {
        var radius = r.Width * 0.3f;
        Paint.Box(r, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(r.Inset(o), radius - o, Paint.Mul(crust, t), Paint.Mul(crustDark, t));
        var crumb = r.Inset(o * 2.6f);
        Paint.GradientBox(crumb, radius - (o * 2.6f), Paint.Mul(Paint.Shade(crust, 1.25f), t), Paint.Mul(crust, t));
        if (jam)
        {
            Paint.Ellipse(crumb.At(0.5f, 0.55f), crumb.Width * 0.32f, crumb.Height * 0.22f, Paint.Mul(Palette.Tomato, t));
            Paint.Ellipse(crumb.At(0.42f, 0.5f), crumb.Width * 0.08f, crumb.Height * 0.05f, Paint.Mul(new Color(255, 200, 200, 220), t));
        }
    }

    /// <summary>A stopwatch whose hand sweeps slowly: "a time limit".</summary>
    /// <summary>The level's clock: its face still, its hand going round.</summary>
    private static void DrawClock(in DrawCommand cmd, ScreenRect r, float time, IArtCanvas canvas)
    {
        var face = r.Square();
        // The face's painter receives no time, so nothing in it may depend on time. The area is
        // larger than the square because the face's shadow leaves it: its centre at 0.56 plus an
        // offset of 0.06 and a radius of 0.46 reaches 1.08. A tenth, or at least 3, covers that.
        // The lambda captures nothing and squares the rectangle itself, as r goes in unsquared.
        canvas.Still(cmd, r, face.Inset(-Math.Max(3f, face.Width * 0.1f)), (in DrawCommand c, ScreenRect rect, int state) => StopwatchFace(rect.Square(), c.Tint), 0, default);
        StopwatchHand(face, cmd.Tint, time);
    }

    /// <summary>
    /// Face and hand in one call, for the "+20" booster, whose plain handler has no canvas to split
    /// the layers with.
    /// </summary>
    private static void Stopwatch(ScreenRect r, EColor t, float time)
    {
        StopwatchFace(r, t);
        StopwatchHand(r, t, time);
    }

    private static void StopwatchFace(ScreenRect r, EColor t)
    {
        // Outline, centre and radius are worked out by the same three formulas in StopwatchHand.
        // Change them together, or the hand will no longer turn about the middle of the face.
        var o = Math.Max(1.2f, r.Width * 0.06f);
        var c = r.At(0.5f, 0.56f);
        var radius = r.Width * 0.4f;
        // The button on top goes first, since the case painted later has to cover its foot: the
        // button ends at 0.18 of the height and the case starts at 0.10.
        Paint.Box(new ScreenRect(c.X - (r.Width * 0.09f), r.Y + (r.Height * 0.04f), r.Width * 0.18f, r.Height * 0.14f, r.Scale), r.Width * 0.04f, Paint.Mul(Palette.Ink, t));
        Paint.Box(new ScreenRect(c.X - (r.Width * 0.06f), r.Y + (r.Height * 0.06f), r.Width * 0.12f, r.Height * 0.1f, r.Scale), r.Width * 0.03f, Paint.Mul(Palette.Tomato, t));
        Paint.Ellipse(c + new Vector2(0f, o), radius + o, radius + o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius + o, radius + o, o * 1.6f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.GradientEllipse(c, radius - (o * 0.6f), radius - (o * 0.6f), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks, 30 degrees apart, the first pointing right. They run from 0.72 to 0.86
            // of the radius, just outside the hand's reach of 0.7.
            var a = i * MathF.Tau / 12f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Paint.Line(c + (d * radius * 0.72f), c + (d * radius * 0.86f), Math.Max(1f, o * 0.5f), Paint.Mul(Palette.InkSoft, t));
        }
    }

    private static void StopwatchHand(ScreenRect r, EColor t, float time)
    {
        var o = Math.Max(1.2f, r.Width * 0.06f);
        var c = r.At(0.5f, 0.56f);
        var radius = r.Width * 0.4f;
        // One turn takes 1 / 0.6, about 1.67 units of time. Taking the remainder before scaling
        // keeps the angle within one turn, and the quarter turn subtracted makes time 0 point up.
        // At time 0.5 the hand has gone 0.3 of a turn, 108 degrees, and points a little below
        // three o'clock.
        var angle = (time * 0.6f % 1f * MathF.Tau) - (MathF.PI / 2f);
        Paint.Line(c, c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.7f), Math.Max(1.2f, o * 0.8f), Paint.Mul(Palette.Ink, t));
        Paint.Ellipse(c, o, o, Paint.Mul(Palette.Ink, t));
    }

    /// <summary>A guest's head and shoulders; angry guests are red-faced with a frown.</summary>
    private static void Guest(ScreenRect r, EColor t, Color shirt, Color shirtDark, bool angry)
    {
        var o = Math.Max(1.2f, r.Width * 0.06f);
        var body = r.At(0.5f, 0.95f);
        // The ink dome is larger and also moved down by one outline width, so the outline shows
        // along the flat base too.
        Paint.Dome(body + new Vector2(0f, o), r.Width * 0.4f + o, r.Height * 0.36f + o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        Paint.Dome(body, r.Width * 0.4f, r.Height * 0.36f, Paint.Mul(shirt, t), Paint.Mul(shirtDark, t));
        var head = r.At(0.5f, 0.36f);
        var skin = angry ? new Color(246, 128, 110, 255) : new Color(255, 214, 176, 255);
        // Both radii come from the width, so the head stays round in boxes that are not square,
        // such as the 0.5 by 0.6 one in the customers booster. It is painted after the shoulders
        // to cover their top.
        Paint.OutlinedEllipse(head, r.Width * 0.24f, r.Width * 0.24f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(skin, t), Paint.Mul(Paint.Shade(skin, 0.9f), t));
        var eye = r.Width * 0.035f;
        Paint.Ellipse(head + new Vector2(-r.Width * 0.08f, -r.Width * 0.02f), eye, eye, Paint.Mul(Palette.Ink, t));
        Paint.Ellipse(head + new Vector2(r.Width * 0.08f, -r.Width * 0.02f), eye, eye, Paint.Mul(Palette.Ink, t));
        if (angry)
        {
            // The brows drop from 0.1 above the head's centre at the outer end to 0.06 at the
            // inner one, which makes the scowl.
            Paint.Line(head + new Vector2(-r.Width * 0.13f, -r.Width * 0.1f), head + new Vector2(-r.Width * 0.04f, -r.Width * 0.06f), o * 0.8f, Paint.Mul(Palette.Ink, t));
            Paint.Line(head + new Vector2(r.Width * 0.13f, -r.Width * 0.1f), head + new Vector2(r.Width * 0.04f, -r.Width * 0.06f), o * 0.8f, Paint.Mul(Palette.Ink, t));
            // Angles grow clockwise because y points down. An arc from 200 to 340 degrees passes
            // over the top and curves like a frown; the smile below, from 20 to 160, passes under
            // the bottom. The frown's centre is set lower, so both mouths end up in the lower part
            // of the face.
            Paint.Arc(head + new Vector2(0f, r.Width * 0.14f), r.Width * 0.07f, 200f, 340f, o * 0.7f, Paint.Mul(Palette.Ink, t));
        }
        else
        {
            Paint.Arc(head + new Vector2(0f, r.Width * 0.04f), r.Width * 0.08f, 20f, 160f, o * 0.7f, Paint.Mul(Palette.Ink, t));
        }
    }

    /// <summary>The red "not allowed" ring with its slash, over the bottom right of a condition icon.</summary>
    private static void NoRing(ScreenRect r, EColor t)
    {
        // The ring is centred on the box it is given and fills most of it, so the icon beneath has
        // to be small enough to show through the opening.
        var c = r.At(0.5f, 0.5f);
        var radius = r.Width * 0.44f;
        var thick = Math.Max(2f, r.Width * 0.09f);
        // A white arc half as thick again goes under the red one and leaves a pale edge that
        // separates the ring from dark icons.
        Paint.Arc(c, radius, 0f, 360f, thick + (thick * 0.5f), Paint.Mul(Palette.White, t));
        Paint.Arc(c, radius, 0f, 360f, thick, Paint.Mul(Palette.Tomato, t));
        // At 135 degrees, with the sine negated, d points up and to the left, so the slash runs
        // from upper left to lower right. In a box 100 wide the radius is 44 and d is about
        // (-29.6, -29.6); the factor 0.95 keeps the ends within the ring's band.
        var d = new Vector2(MathF.Cos(MathF.PI * 0.75f), -MathF.Sin(MathF.PI * 0.75f)) * (radius * 0.95f);
        Paint.Line(c + d, c - d, thick, Paint.Mul(Palette.Tomato, t));
    }

    /// <summary>A burned slice under a "no" ring: slice and ring still, the smoke between them curling.</summary>
    private static void DrawNoBurned(in DrawCommand cmd, ScreenRect rect, float time, IArtCanvas canvas)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        // Both still layers get this same enlarged area, which leaves room for the ring's
        // thickness near the edges of the square.
        var area = r.Inset(-Math.Max(3f, r.Width * 0.1f));
        // Three steps in a fixed order: slice, smoke, ring. The state number tells the shared
        // painter which layer is wanted, and splitting it in two is what lets the moving smoke
        // pass behind the ring.
        canvas.Still(cmd, rect, area, NoBurnedLayer, 0, default);

        // Smoke curls off the burned slice.
        for (var i = 0; i < 2; i++)
        {
            var x = r.X + (r.Width * (0.42f + (i * 0.16f)));
            // The second column is one radian ahead. The lower puff adds the sway and the upper
            // one subtracts it, so they lean apart and the smoke seems to curl, by at most 0.03 of
            // the width either way.
            var sway = MathF.Sin((time * 2f) + i) * r.Width * 0.03f;
            Paint.Ellipse(new Vector2(x + sway, r.Y + (r.Height * 0.2f)), r.Width * 0.05f, r.Width * 0.05f, Paint.Mul(new Color(120, 110, 104, 170), t));
            Paint.Ellipse(new Vector2(x - sway, r.Y + (r.Height * 0.12f)), r.Width * 0.04f, r.Width * 0.04f, Paint.Mul(new Color(150, 140, 134, 130), t));
        }

        canvas.Still(cmd, rect, area, NoBurnedLayer, 1, default);
    }

    /// <summary>The burned slice (state 0) or the ring over it (state 1).</summary>
    private static void NoBurnedLayer(in DrawCommand cmd, ScreenRect rect, int state)
    {
        var r = rect.Square();
        // State 0 is the slice and any other value gives the ring, so a third layer would need its
        // own case here.
        if (state == 0)
        {
            ToastSlice(r.Part(0.24f, 0.26f, 0.52f, 0.5f), Math.Max(1.2f, r.Width * 0.05f), cmd.Tint, Burnt, BurntDark, jam: false);
        }
        else
        {
            NoRing(r, cmd.Tint);
        }
    }

    /// <summary>
    /// The time is not used; it is in the parameter list because the registry's handlers have that
    /// shape. The same holds for the other motionless icons.
    /// </summary>
    private static void DrawNoThrown(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.05f);
        var bin = r.Part(0.3f, 0.3f, 0.4f, 0.46f);
        Paint.Box(bin, bin.Width * 0.12f, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(bin.Inset(o), bin.Width * 0.1f, Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.LeafDark, t));
        // Ribs at one, two and three quarters of the width; starting at 1 and stopping before 4
        // keeps them off the sides.
        for (var i = 1; i < 4; i++)
        {
            var x = bin.X + (bin.Width * i / 4f);
            Paint.Line(new Vector2(x, bin.Y + (bin.Height * 0.2f)), new Vector2(x, bin.Bottom - (bin.Height * 0.15f)), Math.Max(1f, o * 0.6f), Paint.Mul(Palette.LeafDark, t));
        }

        // The lid runs from 0.26 to 0.74, wider than the bin's 0.3 to 0.7, and ends at 0.32, so it
        // overlaps the bin's upper edge at 0.3 and hides it.
        var lid = r.Part(0.26f, 0.24f, 0.48f, 0.08f);
        Paint.Box(lid, lid.Height * 0.5f, Paint.Mul(Palette.Ink, t));
        Paint.Box(lid.Inset(o * 0.6f), lid.Height * 0.4f, Paint.Mul(Palette.Leaf, t));
        NoRing(r, t);
    }

    private static void DrawNoUnserved(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        // The guest's box stays well inside the square so that the ring, painted afterwards,
        // frames it instead of covering the face.
        Guest(r.Part(0.2f, 0.16f, 0.6f, 0.64f), t, Palette.Sky, Palette.SkyDark, angry: true);
        NoRing(r, t);
    }

    /// <summary>A round orange button with two cream bars.</summary>
    private static void DrawPause(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.5f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(new Color(255, 200, 96, 255), t), Paint.Mul(Palette.OrangeDark, t));
        // A white patch fading downwards above the centre gives the button its domed look. It
        // comes before the bars, which would otherwise be tinted by it.
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.35f), radius * 0.6f, radius * 0.3f, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));
        var bar = new Vector2(r.Width * 0.12f, r.Height * 0.4f);
        // The offsets are the bars' centres. With a width of 0.12 the right bar spans 0.07 to 0.19
        // from the middle, which leaves a gap of 0.14. Listing constants in a read-only span
        // avoids an array on the heap at each draw.
        foreach (var dx in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        {
            var b = new ScreenRect(c.X + (dx * r.Width) - (bar.X / 2f), c.Y - (bar.Y / 2f), bar.X, bar.Y, r.Scale);
            // A negative inset grows the box, so this ink copy sticks out around the cream bar as
            // its outline.
            Paint.Box(b.Inset(-o * 0.6f), bar.X * 0.4f, Paint.Mul(Palette.Ink, t));
            Paint.Box(b, bar.X * 0.35f, Paint.Mul(Palette.Cream, t));
        }
    }

    /// <summary>A banner with folded tails for the result panels' titles.</summary>
    internal static void Ribbon(ScreenRect r, EColor t, Color face, Color dark)
    {
        var o = UiArt.OutlineWidth(r);
        var band = r.Part(0.1f, 0.18f, 0.8f, 0.6f);
        // Holds one tail's corners as fractions of r, with the notch as the fifth. It is allocated
        // before the loop and refilled for the second side.
        Span<Vector2> tail = stackalloc Vector2[5];
        for (var side = 0; side < 2; side++)
        {
            var x0 = side == 0 ? 0f : 1f;
            // The tails reach 0.16 and 0.84, under the band that starts at 0.1 and ends at 0.9.
            // Since the band is painted last, the overlap hides their inner ends. They hang down
            // to 0.92 while the band stops at 0.78, which gives the folded look.
            var x1 = side == 0 ? 0.16f : 0.84f;
            tail[0] = new Vector2(x0, 0.3f);
            tail[1] = new Vector2(x1, 0.3f);
            tail[2] = new Vector2(x1, 0.92f);
            tail[3] = new Vector2(x0, 0.92f);
            tail[4] = new Vector2(side == 0 ? 0.06f : 0.94f, 0.61f);
            Paint.PolygonOutline(r, tail, o * 2f, Paint.Mul(Palette.Ink, t));
            // The outline uses the five points, but the fill takes the first four and is a plain
            // rectangle. The triangle after it paints the notch in Paper colour, so the notch is
            // not see-through and what lies behind the ribbon does not show there.
            Paint.Polygon(r, tail[..4], Paint.Mul(dark, t), Paint.Mul(Paint.Shade(dark, 0.8f), t));
            Paint.Triangle(r.At(x0, 0.3f), r.At(tail[4].X, 0.61f), r.At(x0, 0.92f), Paint.Mul(Palette.Paper, t));
        }

        Paint.Box(band, band.Height * 0.2f, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(band.Inset(o), band.Height * 0.18f, Paint.Mul(Paint.Shade(face, 1.15f), t), Paint.Mul(face, t));
        Paint.GradientBox(band.Inset(o * 2f).Part(0f, 0f, 1f, 0.35f), band.Height * 0.1f, Paint.Mul(new Color(255, 255, 255, 80), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    /// <summary>The round badge every booster sits on.</summary>
    private static void Badge(ScreenRect r, EColor t, Color light, Color dark)
    {
        // Draws shadow, ink disc, coloured disc and gloss in that order. The boosters call it
        // first, as it would cover anything painted before it. The radius uses the width alone, so
        // r is expected to be square.
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.2f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(light, t), Paint.Mul(dark, t));
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.4f), radius * 0.62f, radius * 0.32f, Paint.Mul(new Color(255, 255, 255, 80), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    /// <summary>
    /// Writes white text with an ink outline centred in the badge's lower right, and is called last
    /// so that it lies over the picture. Sizes scale with the height: on a badge 100 high the text
    /// is 36 and the outline 4. The text is a literal in the caller and is not read from the item's
    /// data.
    /// </summary>
    private void Caption(ScreenRect r, string text, EColor t, float size = 0.36f) =>
        glyphs.DrawCentered(text, r.At(0.66f, 0.76f), r.Height * size, Paint.Mul(Palette.White, t), Paint.Mul(Palette.Ink, t), Math.Max(1.5f, r.Height * 0.04f), r.Height * 0.02f);

    private static void DrawAntiOvercook(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.SkyLight, Palette.SkyDark);
        ToastSlice(r.Part(0.26f, 0.28f, 0.48f, 0.44f), Math.Max(1.2f, r.Width * 0.04f), t, Toast, ToastDark, jam: false);

        // A snowflake: the toast stays cool and never burns.
        var c = r.At(0.7f, 0.3f);
        var arm = r.Width * 0.14f;
        // Three strokes through the centre, 60 degrees apart, make six arms. A thick dark stroke
        // under a thin ice-coloured one gives the arm its edge; the minimum widths of 2 and 1 keep
        // that edge on small icons.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * arm;
            Paint.Line(c - d, c + d, Math.Max(2f, r.Width * 0.06f), Paint.Mul(Palette.SkyDark, t));
            Paint.Line(c - d, c + d, Math.Max(1f, r.Width * 0.03f), Paint.Mul(Ice, t));
        }
    }

    private void DrawAddCustomers(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.LeafLight, Palette.LeafDark);
        // Placed towards the upper left to leave the lower right free for the caption; the
        // stopwatch and coin boosters do the same.
        Guest(r.Part(0.16f, 0.14f, 0.5f, 0.6f), t, Palette.Sky, Palette.SkyDark, angry: false);
        Caption(r, "+3", t);
    }

    private void DrawAddSeconds(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.LeafLight, Palette.LeafDark);
        Stopwatch(r.Part(0.12f, 0.1f, 0.55f, 0.55f), t, time);
        // Three characters are wider than two, so the text is smaller than the default 0.36.
        Caption(r, "+20", t, 0.32f);
    }

    private static void DrawSecondChance(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.RubyLight, Palette.RubyDark);

        // A round arrow around a heart: the broken rule is forgiven and play goes on.
        var c = r.Center;
        var radius = r.Width * 0.3f;
        var thick = Math.Max(2f, r.Width * 0.07f);
        // Sweeps 300 degrees, from 200 round to 500, which is 140 plus a full turn. The end is
        // written as 500 so that it stays above the start, and the 60 degrees left open are on the
        // left side.
        Paint.Arc(c, radius, 200f, 500f, thick + 3f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(c, radius, 200f, 500f, thick, Paint.Mul(Palette.White, t));
        // The point at the arc's start, 200 degrees: in a badge 100 wide it lies about 28 left of
        // the centre and 10 above it. The arrowhead's base is centred there and its tip points
        // down into the opening, so a new start angle has to be changed here too.
        var tip = c + (new Vector2(MathF.Cos(200f * MathF.PI / 180f), MathF.Sin(200f * MathF.PI / 180f)) * radius);
        Paint.Triangle(tip + new Vector2(-thick * 1.4f, 0f), tip + new Vector2(thick * 1.4f, 0f), tip + new Vector2(0f, thick * 1.8f), Paint.Mul(Palette.White, t));
        var heart = r.Part(0.38f, 0.38f, 0.24f, 0.24f);
        // Two circles and a triangle pointing down form the heart. The triangle starts at 0.45,
        // within the circles, so they merge without a seam.
        Paint.Ellipse(heart.At(0.3f, 0.35f), heart.Width * 0.28f, heart.Width * 0.28f, Paint.Mul(Palette.Heart, t));
        Paint.Ellipse(heart.At(0.7f, 0.35f), heart.Width * 0.28f, heart.Width * 0.28f, Paint.Mul(Palette.Heart, t));
        Paint.Triangle(heart.At(0.03f, 0.45f), heart.At(0.97f, 0.45f), heart.At(0.5f, 0.95f), Paint.Mul(Palette.Heart, t));
    }

    private void DrawDoubleCoin(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, new Color(255, 200, 96, 255), Palette.OrangeDark);
        var coin = r.Part(0.16f, 0.14f, 0.5f, 0.5f);
        var o = Math.Max(1.2f, coin.Width * 0.07f);
        Paint.Ellipse(coin.Center, coin.Width / 2f, coin.Width / 2f, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(coin.Center, (coin.Width / 2f) - o, (coin.Width / 2f) - o, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        // Equal inner and outer colours make the star flat, like a stamp in the coin.
        Paint.Star(coin.Center, coin.Width * 0.2f, coin.Width * 0.09f, 5, 0f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.GoldDark, t));
        Caption(r, "x2", t);
    }

    private static void DrawInstantCook(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.SkyLight, Palette.SkyDark);
        var bolt = r.Part(0.22f, 0.16f, 0.56f, 0.68f);
        var top = Paint.Mul(Palette.GoldLight, t);
        var mid = Paint.Mul(Palette.Gold, t);
        var bottom = Paint.Mul(Palette.Orange, t);
        var ink = Paint.Mul(Palette.Ink, t);
        // A slightly larger box for an ink copy of the bolt, painted first. The same outline
        // points stretched over it stick out around the coloured bolt.
        var grow = bolt.Inset(-Math.Max(1.5f, r.Width * 0.03f));
        Paint.Triangle(grow.At(0.62f, 0.02f), grow.At(0.18f, 0.58f), grow.At(0.56f, 0.4f), ink);
        Paint.Quad(grow.At(0.56f, 0.4f), grow.At(0.84f, 0.4f), grow.At(0.36f, 0.98f), grow.At(0.46f, 0.58f), ink, ink, ink, ink);
        Paint.Triangle(grow.At(0.18f, 0.58f), grow.At(0.46f, 0.58f), grow.At(0.56f, 0.4f), ink);
        // The bolt is two triangles and a quad that meet at (0.54, 0.40) and (0.47, 0.57). Those
        // points recur in several calls, and changing one alone would open a crack. Colours go
        // from light gold at the top to orange at the quad's third corner, the lower tip.
        Paint.Triangle(bolt.At(0.60f, 0.05f), bolt.At(0.22f, 0.57f), bolt.At(0.54f, 0.40f), top);
        Paint.Triangle(bolt.At(0.22f, 0.57f), bolt.At(0.47f, 0.57f), bolt.At(0.54f, 0.40f), mid);
        Paint.Quad(bolt.At(0.54f, 0.40f), bolt.At(0.80f, 0.40f), bolt.At(0.38f, 0.95f), bolt.At(0.47f, 0.57f), mid, mid, bottom, mid);
    }

    private static void DrawAutoServe(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.LeafLight, Palette.LeafDark);
        // Leaves the upper right of the badge free for the arrow, which then starts over the
        // plate's right side.
        Dish(r.Part(0.14f, 0.22f, 0.56f, 0.56f), t);

        // An arrow off the plate: dishes go to the guest by themselves.
        var from = r.At(0.56f, 0.62f);
        var to = r.At(0.84f, 0.34f);
        var thick = Math.Max(2f, r.Width * 0.07f);
        // The ink line is 3 units thicker at any size, so 1.5 show on either side of the white
        // shaft.
        Paint.Line(from, to, thick + 3f, Paint.Mul(Palette.Ink, t));
        Paint.Line(from, to, thick, Paint.Mul(Palette.White, t));
        // The last corner is the tip, beyond the end of the shaft along its diagonal. In a badge
        // 100 wide the thickness is 7 and the shaft ends at (84, 34), so the tip is at about
        // (90.3, 27.7). The other two corners lie to either side of the shaft.
        Paint.Triangle(to + new Vector2(-thick * 1.6f, -thick * 0.2f), to + new Vector2(thick * 0.3f, thick * 1.6f), to + new Vector2(thick * 0.9f, -thick * 0.9f), Paint.Mul(Palette.White, t));
    }
}
