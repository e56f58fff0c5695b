/*
 * Paints an animated kitchen scene into the rectangle a draw command supplies, under the one art
 * key it registers. The handler calls a chain of static painters from back to front; later shapes
 * cover earlier ones, so the order of the calls is the depth order. Places and sizes are fractions
 * of the target rectangle, so the scene stretches with it. The painters share no fields:
 * rectangle, tint and, for lamps and steam, the time come in as arguments. Heights are repeated as
 * plain numbers between painters, so moving the counter from 0.7 also means moving the tiles'
 * lower edge, the pot and the board.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The full-screen kitchen behind the loading and sign-in screens: a tiled wall under two warm lamps,
/// shelves of jars and pots, and a wooden counter with a steaming pot. The middle is kept calm for the logo.
/// </summary>
internal sealed class KitchenBackdropArt : IArtSet
{
    /// <summary>
    /// Points along one wisp of steam. Pot sizes its stack buffer with it and divides by one less
    /// than it, so it has to be at least 2: with 1 the fraction would be 0 / 0, which is NaN.
    /// </summary>
    private const int WispPoints = 16;

    /// <summary>
    /// Registers a delegate to a static method, so the registry keeps no reference to this object
    /// through it. A null registry throws before anything is added.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("ui.loading.background", DrawBackdrop);
    }

    /// <summary>
    /// Keep the calls in this order when adding a layer: the shelves, counter, pot and board rely
    /// on the wall being finished before them, and the pot and board also rely on the counter being
    /// there to stand on.
    /// </summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, Paint.Mul(Palette.WallTop, t), Paint.Mul(Palette.WallBottom, t));
        Tiles(r.Part(0f, 0f, 1f, 0.7f), t);
        // The glow ends in its own colour at alpha 0, so it fades out without shifting in hue.
        // Drawn after the tiles and before the furniture, it brightens the wall and leaves the
        // shelves' colours alone.
        Paint.RadialEllipse(r.At(0.5f, 0.33f), r.Width * 0.42f, r.Height * 0.42f, Paint.Mul(new Color(255, 252, 236, 150), t), Paint.Mul(new Color(255, 252, 236, 0), t));
        Lamp(r, 0.16f, t, time);
        // The added 1.3 puts this lamp 1.3 * 2.1 = 2.73 radians ahead in its flicker, so the two
        // lamps do not pulse together.
        Lamp(r, 0.84f, t, time + 1.3f);
        LeftShelf(r, t);
        RightShelf(r, t);
        Counter(r, t);
        Pot(r, t, time);
        Board(r, t);
        // Comes last so that the darkened edges fall on the shelves, counter and pot as well as on
        // the wall.
        Vignette(r, t);
    }

    private static void Tiles(ScreenRect wall, EColor t)
    {
        // Seven rows fill the wall's height exactly, and square tiles then decide the columns.
        // With a wall 1920 wide and 756 high a tile is 108, so the count is ceil(17.78) + 1 = 19.
        // Those 2052 units are centred, starting 66 left of the wall's middle-aligned edge; the
        // extra column is what lets the row overhang both sides and leave no bare strip.
        var size = wall.Height / 7f;
        var columns = (int)MathF.Ceiling(wall.Width / size) + 1;
        var startX = wall.CenterX - (columns * size / 2f);
        var gap = Math.Max(1f, size * 0.045f);
        var grout = Paint.Mul(new Color(232, 196, 152, 255), t);
        // The grout is one rectangle under the tiles. Every tile is shrunk by the gap on its four
        // sides, so the joints are simply the places where this colour still shows, two gaps wide
        // between neighbours.
        Raylib.DrawRectangleRec(wall.ToRectangle(), grout);
        for (var row = 0; row < 7; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                var tile = new ScreenRect(startX + (col * size) + gap, wall.Y + (row * size) + gap, size - (2f * gap), size - (2f * gap), wall.Scale);
                // Row plus column makes a checkerboard: (0, 0) and (1, 1) are even and take Tile,
                // (0, 1) is odd and takes TileAlt.
                var alt = (row + col) % 2 == 0;
                var top = alt ? Palette.Tile : Palette.TileAlt;
                Paint.GradientBox(tile, size * 0.1f, Paint.Mul(Paint.Shade(top, 1.03f), t), Paint.Mul(Paint.Shade(top, 0.97f), t));
                Paint.Box(new ScreenRect(tile.X + (size * 0.1f), tile.Y + (size * 0.08f), size * 0.22f, size * 0.06f, wall.Scale), size * 0.03f, Paint.Mul(new Color(255, 255, 255, 110), t));
            }
        }

        // The wall under the tiles ends in a wooden rail.
        var rail = new ScreenRect(wall.X, wall.Bottom - (wall.Height * 0.03f), wall.Width, wall.Height * 0.035f, wall.Scale);
        Paint.GradientBox(rail, 0f, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
    }

    /// <summary>
    /// Draws one hanging lamp with its light; fx is the horizontal centre as a fraction of the
    /// width. The beam and glow go down first because the shade has to cover their upper edges.
    /// </summary>
    private static void Lamp(ScreenRect r, float fx, EColor t, float time)
    {
        var o = UiArt.OutlineWidth(r) * 0.9f;
        var cord = r.At(fx, 0f);
        var hang = r.At(fx, 0.13f);
        Paint.Line(cord, hang, Math.Max(1.5f, r.Height * 0.004f), Paint.Mul(Palette.Ink, t));
        // Swings between 0.84 and 1.0. The beam's alpha, cut to a whole number, therefore runs
        // from 58 to 70 and the glow's from 168 to 200; one swing takes 2π / 2.1, about 3 units of
        // time.
        var flicker = 0.92f + (0.08f * MathF.Sin(time * 2.1f));

        // A soft cone of light down to the counter.
        var beamTop = r.Width * 0.035f;
        var beamBottom = r.Width * 0.14f;
        // The beam starts at 0.2 of the height, just above the shade's lower edge at 0.13 + 0.075
        // = 0.205, so its flat top is hidden. It has faded out at 0.72, a little below the
        // counter's upper edge.
        var y0 = r.Height * 0.2f;
        var y1 = r.Height * 0.72f;
        var warm = Paint.Mul(new Color(255, 240, 190, (int)(70 * flicker)), t);
        var none = Paint.Mul(new Color(255, 240, 190, 0), t);
        // Corners run top left, top right, bottom right, bottom left, and the four colours follow
        // the same order: warm above, clear below.
        Paint.Quad(new Vector2(hang.X - beamTop, r.Y + y0), new Vector2(hang.X + beamTop, r.Y + y0), new Vector2(hang.X + beamBottom, r.Y + y1), new Vector2(hang.X - beamBottom, r.Y + y1), warm, warm, none, none);

        var shade = new ScreenRect(hang.X - (r.Width * 0.045f), hang.Y, r.Width * 0.09f, r.Height * 0.075f, r.Scale);
        Paint.RadialEllipse(new Vector2(hang.X, shade.Bottom), r.Width * 0.05f, r.Width * 0.05f, Paint.Mul(new Color(255, 244, 200, (int)(200 * flicker)), t), none);
        // The bulb is a full ellipse centred on the shade's lower edge. The dome and rim painted
        // afterwards hide its upper part, so it seems to sit inside.
        Paint.Ellipse(new Vector2(hang.X, shade.Bottom), shade.Width * 0.18f, shade.Width * 0.14f, Paint.Mul(new Color(255, 250, 220, 255), t));
        var baseCenter = new Vector2(hang.X, shade.Bottom);
        // A dome larger by the outline width, in ink, lies under the coloured one and shows as its
        // outline.
        Paint.Dome(baseCenter, (shade.Width / 2f) + o, shade.Height + o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Ink, t));
        Paint.Dome(baseCenter, shade.Width / 2f, shade.Height, Paint.Mul(new Color(248, 112, 84, 255), t), Paint.Mul(Palette.TomatoDark, t));
        Paint.OutlinedEllipse(new Vector2(hang.X, shade.Y - (o * 0.5f)), o * 2.2f, o * 1.6f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        var rim = new ScreenRect(shade.X - (o * 0.5f), shade.Bottom - (o * 1.5f), shade.Width + o, o * 2.2f, r.Scale);
        Paint.OutlinedBox(rim, o, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Ellipse(new Vector2(shade.X + (shade.Width * 0.3f), shade.Y + (shade.Height * 0.35f)), shade.Width * 0.08f, shade.Height * 0.12f, Paint.Mul(new Color(255, 255, 255, 150), t));
    }

    /// <summary>
    /// x0, x1 and y are fractions of the whole screen, and y is the plank's upper face. Things on
    /// the shelf use that same y as their base line, so LeftShelf and RightShelf pass one constant
    /// to both.
    /// </summary>
    private static void Plank(ScreenRect r, float x0, float x1, float y, EColor t)
    {
        var o = UiArt.OutlineWidth(r) * 0.9f;
        var plank = new ScreenRect(r.X + (x0 * r.Width), r.Y + (y * r.Height), (x1 - x0) * r.Width, r.Height * 0.028f, r.Scale);
        Paint.SoftShadow(plank, o, r.Height * 0.012f, Paint.Mul(Palette.Shadow, t));
        // Brackets go before the plank and start one outline width above its lower edge, so the
        // plank covers the joint.
        Bracket(plank, 0.15f, o, t);
        Bracket(plank, 0.85f, o, t);
        Paint.OutlinedBox(plank, o * 1.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
    }

    private static void Bracket(ScreenRect plank, float fx, float o, EColor t)
    {
        // Subtracting 0.4 of the plank's height, half the bracket's width, centres the bracket on
        // fx.
        var bracket = new ScreenRect(plank.X + (plank.Width * fx) - (plank.Height * 0.4f), plank.Bottom - o, plank.Height * 0.8f, plank.Height * 1.6f, plank.Scale);
        Paint.OutlinedBox(bracket, o, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodDark, t), Paint.Mul(Palette.WoodDeep, t));
    }

    private static void LeftShelf(ScreenRect r, EColor t)
    {
        // One height for the plank and its jars; changing it moves the shelf as a whole. The jars'
        // fx values are left edges: the first spans 0.06 to 0.105, clear of the next at 0.12.
        const float shelfY = 0.42f;
        Plank(r, 0.025f, 0.26f, shelfY, t);
        Jar(r, 0.06f, shelfY, 0.045f, 0.13f, Palette.Orange, t);
        Jar(r, 0.12f, shelfY, 0.05f, 0.10f, Palette.Leaf, t);
        Jar(r, 0.185f, shelfY, 0.04f, 0.15f, Palette.Tomato, t);
        Jar(r, 0.232f, shelfY, 0.032f, 0.08f, Palette.Mustard, t);
    }

    /// <summary>
    /// Draws one jar standing on shelfY. fx is its left edge and fw, fh its size, as fractions of
    /// the screen; content colours the filling. The lid is extra and rises above fh.
    /// </summary>
    private static void Jar(ScreenRect r, float fx, float shelfY, float fw, float fh, Color content, EColor t)
    {
        var o = UiArt.OutlineWidth(r) * 0.85f;
        // The rectangle is measured up from the shelf: with shelfY 0.42 and fh 0.13 it starts at
        // 0.29 and ends on the plank.
        var jar = new ScreenRect(r.X + (fx * r.Width), r.Y + ((shelfY - fh) * r.Height), fw * r.Width, fh * r.Height, r.Scale);
        var radius = jar.Width * 0.28f;
        Paint.OutlinedBox(jar, radius, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(236, 246, 246, 255), t), Paint.Mul(new Color(206, 226, 228, 255), t));
        // The filling starts 0.38 down and stops one outline width short of the sides and base, so
        // the ink edge stays whole. Its corner radius shrinks by the same width to run parallel to
        // the jar's.
        var fill = new ScreenRect(jar.X + o, jar.Y + (jar.Height * 0.38f), jar.Width - (2f * o), (jar.Height * 0.62f) - o, r.Scale);
        Paint.GradientBox(fill, radius - o, Paint.Mul(Paint.Shade(content, 1.1f), t), Paint.Mul(Paint.Shade(content, 0.85f), t));
        var label = new ScreenRect(jar.X + (jar.Width * 0.18f), jar.Y + (jar.Height * 0.5f), jar.Width * 0.64f, jar.Height * 0.22f, r.Scale);
        Paint.OutlinedBox(label, label.Height * 0.2f, Math.Max(1f, o * 0.6f), Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        // The lid begins a tenth of the jar's height above it and is 0.16 high, so it overlaps the
        // glass by 0.06 and hides the upper outline.
        var lid = new ScreenRect(jar.X - (o * 0.6f), jar.Y - (jar.Height * 0.1f), jar.Width + (o * 1.2f), jar.Height * 0.16f, r.Scale);
        Paint.OutlinedBox(lid, lid.Height * 0.35f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        // The shine is painted after the label and crosses its left end, which makes the label
        // look as if it were behind the glass.
        Paint.Box(new ScreenRect(jar.X + (jar.Width * 0.16f), jar.Y + (jar.Height * 0.12f), jar.Width * 0.12f, jar.Height * 0.6f, r.Scale), jar.Width * 0.06f, Paint.Mul(new Color(255, 255, 255, 150), t));
    }

    private static void RightShelf(ScreenRect r, EColor t)
    {
        const float shelfY = 0.42f;
        Plank(r, 0.74f, 0.975f, shelfY, t);
        var o = UiArt.OutlineWidth(r) * 0.85f;

        // A stack of plates.
        for (var i = 0; i < 4; i++)
        {
            // Plates are drawn from the bottom up. Centres rise by 0.02 while a plate is 0.032
            // high, so a later plate covers the back of the one beneath and leaves its front edge
            // visible. The lowest centre is 0.402 and the highest 0.342.
            var y = r.Y + ((shelfY - 0.018f - (i * 0.02f)) * r.Height);
            var c = new Vector2(r.X + (0.79f * r.Width), y);
            Paint.OutlinedEllipse(c, r.Width * 0.04f, r.Height * 0.016f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(new Color(214, 232, 244, 255), t));
        }

        // A big pot with a lid and handles.
        var pot = new ScreenRect(r.X + (0.845f * r.Width), r.Y + ((shelfY - 0.11f) * r.Height), r.Width * 0.1f, r.Height * 0.11f, r.Scale);
        // The handles are a single bar 1.2 pot widths long. The pot painted over it leaves a tenth
        // of its width showing at either side.
        Paint.OutlinedBox(new ScreenRect(pot.X - (pot.Width * 0.1f), pot.Y + (pot.Height * 0.25f), pot.Width * 1.2f, pot.Height * 0.16f, r.Scale), pot.Height * 0.08f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.Ink, t));
        Paint.OutlinedBox(pot, pot.Width * 0.12f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Sky, t), Paint.Mul(Palette.SkyDark, t));
        Paint.Box(new ScreenRect(pot.X + (pot.Width * 0.12f), pot.Y + (pot.Height * 0.18f), pot.Width * 0.1f, pot.Height * 0.55f, r.Scale), pot.Width * 0.05f, Paint.Mul(new Color(255, 255, 255, 120), t));
        var lid = new ScreenRect(pot.X - (o * 0.5f), pot.Y - (pot.Height * 0.16f), pot.Width + o, pot.Height * 0.2f, r.Scale);
        Paint.OutlinedBox(lid, lid.Height * 0.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        Paint.OutlinedEllipse(new Vector2(lid.CenterX, lid.Y), lid.Height * 0.35f, lid.Height * 0.3f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
    }

    private static void Counter(ScreenRect r, EColor t)
    {
        var o = UiArt.OutlineWidth(r);
        // The top reaches 0.01 past both sides so that its outlined, rounded ends fall outside the
        // picture. It ends at 0.755, over the front that starts at 0.745, and is painted later to
        // hide the seam.
        var top = r.Part(-0.01f, 0.7f, 1.02f, 0.055f);
        var front = r.Part(0f, 0.745f, 1f, 0.26f);
        Paint.GradientBox(front, 0f, Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDark, t));

        // Cupboard doors along the front, each with a knob.
        const int doors = 6;
        var doorWidth = front.Width / doors;
        for (var i = 0; i < doors; i++)
        {
            var door = new ScreenRect(front.X + (i * doorWidth) + (doorWidth * 0.06f), front.Y + (front.Height * 0.12f), doorWidth * 0.88f, front.Height * 0.8f, r.Scale);
            Paint.OutlinedBox(door, door.Width * 0.06f, o * 0.8f, Paint.Mul(Palette.WoodDeep, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
            var panel = door.Inset(door.Width * 0.1f);
            // The panel's gradient runs from dark to light, the reverse of the door's, so it looks
            // sunk into it.
            Paint.GradientBox(panel, door.Width * 0.04f, Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodLight, t));
            // Even doors have the knob on the right and odd ones on the left, so doors 0 and 1, 2
            // and 3, 4 and 5 read as pairs opening from the middle.
            var knobX = i % 2 == 0 ? door.Right - (door.Width * 0.16f) : door.X + (door.Width * 0.16f);
            Paint.OutlinedEllipse(new Vector2(knobX, door.Y + (door.Height * 0.3f)), o * 2.2f, o * 2.2f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        }

        // The shade under the counter's lip covers the first 0.08 of the front. The doors start at
        // 0.12, so it does not touch them; its upper half goes under the top painted next.
        Paint.GradientBox(front.Part(0f, 0f, 1f, 0.08f), 0f, Paint.Mul(new Color(40, 20, 10, 110), t), Paint.Mul(new Color(40, 20, 10, 0), t));
        Paint.SoftShadow(top, o, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(top, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(250, 236, 214, 255), t), Paint.Mul(new Color(226, 202, 170, 255), t));
        Paint.Box(top.Part(0.01f, 0.2f, 0.98f, 0.18f), o, Paint.Mul(new Color(255, 255, 255, 120), t));
    }

    private static void Pot(ScreenRect r, EColor t, float time)
    {
        var o = UiArt.OutlineWidth(r);
        // The pot stands from 0.6 to 0.71 of the height, its base just below the counter's back
        // edge at 0.7. Steam is drawn before the body so that it seems to come out of the pot.
        var pot = new ScreenRect(r.X + (0.065f * r.Width), r.Y + (0.6f * r.Height), r.Width * 0.13f, r.Height * 0.11f, r.Scale);

        // Steam rises and fades in a loop.
        for (var k = 0; k < 6; k++)
        {
            // Six puffs share one cycle, a sixth apart, and one cycle takes 1 / 0.3, about 3.3
            // units of time. At time 0 puff 3 is at phase 0.5, halfway up. The remainder keeps the
            // sign of its input, so this counts on time not being negative.
            var phase = ((time * 0.3f) + (k / 6f)) % 1f;
            var x = pot.CenterX + (MathF.Sin((phase * 5f) + (k * 1.7f)) * pot.Width * 0.18f);
            var y = pot.Y - (phase * r.Height * 0.26f);
            var radius = (0.022f + (phase * 0.03f)) * r.Height;
            // The sine is 0 at both ends of the phase, so a puff is invisible when it jumps back
            // to the pot. At the middle it is 0.7, an alpha of 178 at the puff's centre.
            var alpha = MathF.Sin(phase * MathF.PI) * 0.7f;
            // A brownish halo, slightly larger and lower, goes under the white puff so that it
            // stands out from the pale tiles.
            Paint.RadialEllipse(new Vector2(x, y + (radius * 0.12f)), radius * 1.15f, radius * 1.15f, Paint.Mul(new Color(190, 150, 120, (int)(alpha * 90)), t), Paint.Mul(new Color(190, 150, 120, 0), t));
            Paint.RadialEllipse(new Vector2(x, y), radius, radius, Paint.Mul(new Color(255, 255, 255, (int)(alpha * 255)), t), Paint.Mul(new Color(255, 255, 255, (int)(alpha * 40)), t));
        }

        // Curly wisps over the puffs, swaying: each a tapering ribbon, so its fade has no overlapping beads.
        Span<Vector2> wisp = stackalloc Vector2[WispPoints];
        for (var k = 0; k < 3; k++)
        {
            var x0 = pot.CenterX + ((k - 1) * pot.Width * 0.26f);
            var rise = r.Height * (0.13f + (0.03f * (k % 2)));
            for (var i = 0; i < WispPoints; i++)
            {
                // Runs from 0 at the pot to 1 at the tip. The sway is scaled by 0.4 + f, so the
                // root moves little and the tip 3.5 times as far.
                var f = i / (WispPoints - 1f);
                wisp[i] = new Vector2(
                    x0 + (MathF.Sin((f * 7f) + (time * 2.2f) + (k * 2.1f)) * pot.Width * 0.07f * (0.4f + f)),
                    pot.Y - (r.Height * 0.02f) - (f * rise));
            }

            Paint.Ribbon(wisp, o * 2.4f, 0.4f, Paint.Mul(new Color(255, 255, 255, 230), t));
        }

        var handle = new ScreenRect(pot.X - (pot.Width * 0.12f), pot.Y + (pot.Height * 0.22f), pot.Width * 1.24f, pot.Height * 0.18f, r.Scale);
        Paint.OutlinedBox(handle, handle.Height * 0.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.Ink, t));
        Paint.OutlinedBox(pot, pot.Width * 0.14f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        var band = pot.Part(0f, 0.55f, 1f, 0.12f).Inset(o * 0.5f);
        Paint.Box(band, 0f, Paint.Mul(new Color(255, 255, 255, 70), t));
        Paint.Box(new ScreenRect(pot.X + (pot.Width * 0.1f), pot.Y + (pot.Height * 0.15f), pot.Width * 0.08f, pot.Height * 0.45f, r.Scale), pot.Width * 0.04f, Paint.Mul(new Color(255, 255, 255, 130), t));
        // Painted last and wider than the body, so it covers the pot's upper outline and the foot
        // of the steam.
        var rim = new ScreenRect(pot.X - (o * 0.8f), pot.Y - (pot.Height * 0.07f), pot.Width + (o * 1.6f), pot.Height * 0.16f, r.Scale);
        Paint.OutlinedBox(rim, rim.Height * 0.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(255, 130, 110, 255), t), Paint.Mul(Palette.Tomato, t));
    }

    private static void Board(ScreenRect r, EColor t)
    {
        var o = UiArt.OutlineWidth(r);
        // The board spans 0.675 to 0.72 of the height, across the counter's back edge. The food is
        // placed from the board's own rectangle, so it moves along with it.
        var board = new ScreenRect(r.X + (0.79f * r.Width), r.Y + (0.675f * r.Height), r.Width * 0.16f, r.Height * 0.045f, r.Scale);
        Paint.SoftShadow(board, board.Height * 0.4f, o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(board, board.Height * 0.4f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        Paint.OutlinedEllipse(new Vector2(board.Right - (board.Height * 0.55f), board.CenterY), board.Height * 0.22f, board.Height * 0.22f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));

        // A tomato and a wedge of cheese waiting to be chopped.
        var tomato = new Vector2(board.X + (board.Width * 0.3f), board.Y - (r.Height * 0.022f));
        var tr = r.Height * 0.038f;
        Paint.OutlinedEllipse(tomato, tr * 1.1f, tr, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(255, 110, 84, 255), t), Paint.Mul(Palette.TomatoDark, t));
        Paint.Star(new Vector2(tomato.X, tomato.Y - (tr * 0.8f)), tr * 0.5f, tr * 0.2f, 5, 0f, Paint.Mul(Palette.LeafDark, t), Paint.Mul(Palette.Leaf, t));
        Paint.Ellipse(new Vector2(tomato.X - (tr * 0.45f), tomato.Y - (tr * 0.3f)), tr * 0.22f, tr * 0.14f, Paint.Mul(new Color(255, 255, 255, 170), t));
        var a = new Vector2(board.X + (board.Width * 0.52f), board.Y + (o * 0.5f));
        var b = new Vector2(board.X + (board.Width * 0.78f), board.Y + (o * 0.5f));
        var c = new Vector2(board.X + (board.Width * 0.7f), board.Y - (r.Height * 0.05f));
        // Strokes twice the outline width go first. The filled triangle then covers their inner
        // half, leaving an outline of normal width outside.
        Paint.Line(a, b, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Line(b, c, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Line(c, a, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Triangle(a, b, c, Paint.Mul(Palette.Mustard, t));
        // The midpoint of the left slope would put this hole on the edge, so it is pushed right by
        // two outline widths.
        Paint.Ellipse(Vector2.Lerp(a, c, 0.5f) + new Vector2(o * 2f, 0f), o * 1.2f, o, Paint.Mul(new Color(230, 160, 30, 255), t));
    }

    /// <summary>
    /// Darkens the left, right and upper edges with strips that fade inwards, and leaves the lower
    /// edge alone. In the upper corners two strips overlap and the shade is deeper. Colours are
    /// given in corner order, so the dark pair has to match the outer corners.
    /// </summary>
    private static void Vignette(ScreenRect r, EColor t)
    {
        var dark = Paint.Mul(new Color(70, 30, 10, 70), t);
        var none = Paint.Mul(new Color(70, 30, 10, 0), t);
        var w = r.Width * 0.12f;
        Paint.Quad(r.At(0f, 0f), new Vector2(r.X + w, r.Y), new Vector2(r.X + w, r.Bottom), r.At(0f, 1f), dark, none, none, dark);
        Paint.Quad(new Vector2(r.Right - w, r.Y), r.At(1f, 0f), r.At(1f, 1f), new Vector2(r.Right - w, r.Bottom), none, dark, dark, none);
        var h = r.Height * 0.1f;
        Paint.Quad(r.At(0f, 0f), r.At(1f, 0f), new Vector2(r.Right, r.Y + h), new Vector2(r.X, r.Y + h), dark, dark, none, none);
    }
}
