/*
 * Paints the pictures for the daily quests and hands them to the art registry under "quest." keys.
 * Register is the way in: it ties each key to a draw method that takes a command carrying the
 * tint, a target rectangle and the running time. The methods store nothing between calls, so
 * movement comes from the time argument alone. Shapes are placed by fractions of the target
 * rectangle and painted back to front, so the order of the Paint calls decides what covers what.
 * The two badges also write text, through the glyph painter given to the constructor.
 */
using System.Numerics;
using Countertop.Desktop.Text;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The daily quests: the menu's quest button (a clipboard of ticked tasks) and its badges, the quest panel's
/// ribbon, rows and banner, the refresh arrows, the row icons and the period's treasure chest.
/// </summary>
internal sealed class QuestArt(GlyphPainter glyphs) : IArtSet
{
    /// <summary>
    /// These are untinted base colours; the draw methods multiply them by the command's tint at the
    /// moment of painting, so a faded or coloured command affects the whole picture evenly.
    /// </summary>
    private static readonly Color Clip = new(150, 160, 176, 255);
    private static readonly Color ClipDark = new(92, 100, 116, 255);
    private static readonly Color RowTop = new(255, 252, 244, 255);
    private static readonly Color RowBottom = new(250, 234, 204, 255);
    private static readonly Color ChestWood = new(178, 102, 52, 255);
    private static readonly Color ChestWoodDark = new(120, 64, 30, 255);
    /// <summary>
    /// The centre of the open chest's light. Chest fades it to the same red, green and blue at
    /// alpha 0, so a change here needs the same change there or the edge shifts in hue.
    /// </summary>
    private static readonly Color Glow = new(255, 240, 150, 150);

    /// <summary>
    /// Methods with the drawer signature are passed directly, and lambdas adapt the helpers that
    /// take other arguments. The two badge drawers are instance methods, so the registry's
    /// delegates keep this object and its glyph painter alive.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("quest.button", DrawButton);
        registry.Add("quest.badge.new", DrawNewBadge);
        registry.Add("quest.badge.claim", DrawClaimBadge);
        registry.Add("quest.ribbon", (in DrawCommand c, ScreenRect r, float _) => LevelArt.Ribbon(r, c.Tint, Palette.Orange, Palette.OrangeDark));
        registry.Add("quest.row", DrawRow);
        registry.Add("quest.banner", DrawBanner);
        registry.Add("quest.refresh", DrawRefresh);
        registry.Add("quest.icon.back", DrawIconBack);
        registry.Add("quest.icon.combo", DrawCombo);
        registry.Add("quest.icon.upgrade", DrawUpgrade);
        registry.Add("quest.icon.orders", DrawOrders);
        // Both chest keys run the same method, so the closed and the open picture share one body
        // and stay aligned when one replaces the other.
        registry.Add("quest.chest", (in DrawCommand c, ScreenRect r, float time) => Chest(r, c.Tint, open: false, time));
        registry.Add("quest.chest.open", (in DrawCommand c, ScreenRect r, float time) => Chest(r, c.Tint, open: true, time));
    }

    /// <summary>
    /// The ink colour under the command's tint, used for outlines and dark shapes so that they fade
    /// together with the fills they surround.
    /// </summary>
    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    /// <summary>A round orange badge holding a clipboard with three ticked lines.</summary>
    private static void DrawButton(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width * 0.48f;
        // Three discs are stacked: a shadow shifted down, a full ink disc, and a gradient disc
        // whose radius is smaller by o. The ink left uncovered is the outline, so the order can't
        // change.
        Paint.Ellipse(c + new Vector2(0f, o * 1.6f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Ink(t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(new Color(255, 200, 96, 255), t), Paint.Mul(Palette.OrangeDark, t));
        // A white sheen that fades from alpha 90 to 0. It is centred 0.45 radius above the middle
        // with a half-height of 0.3, so it spans 0.15 to 0.75 radius up and stays inside the disc.
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.45f), radius * 0.6f, radius * 0.3f, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));

        var board = r.Part(0.28f, 0.2f, 0.44f, 0.58f);
        Paint.OutlinedBox(board, board.Width * 0.1f, o, Ink(t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        var sheet = board.Part(0.12f, 0.12f, 0.76f, 0.8f);
        Paint.GradientBox(sheet, sheet.Width * 0.05f, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        // The negative top puts half of the clip above the board: it runs from -0.08 to 0.08 of
        // the board's height, ending before the sheet starts at 0.12.
        var clip = board.Part(0.3f, -0.08f, 0.4f, 0.16f);
        Paint.OutlinedBox(clip, clip.Height * 0.3f, o * 0.7f, Ink(t), Paint.Mul(Clip, t), Paint.Mul(ClipDark, t));
        // The floor of 1.5 keeps the ticks visible when the button is drawn very small.
        var w = Math.Max(1.5f, sheet.Width * 0.09f);
        for (var i = 0; i < 3; i++)
        {
            // The rows sit at 0.26, 0.52 and 0.78 of the sheet. A tick reaches 0.08 below its row,
            // so the last one ends at 0.86, still on the paper. Its long stroke starts at 0.23,
            // just before the short one ends at 0.24, which closes the joint.
            var y = 0.26f + (i * 0.26f);
            Paint.Line(sheet.At(0.12f, y), sheet.At(0.24f, y + 0.08f), w, Paint.Mul(Palette.LeafDark, t));
            Paint.Line(sheet.At(0.23f, y + 0.08f), sheet.At(0.4f, y - 0.08f), w, Paint.Mul(Palette.LeafDark, t));
            Paint.Line(sheet.At(0.5f, y), sheet.At(0.88f, y), w * 0.8f, Paint.Mul(Palette.InkSoft, t));
        }
    }

    /// <summary>A red tag saying NEW.</summary>
    private void DrawNewBadge(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        // The scale swings between 0.94 and 1.06 of the given size.
        var pulse = 1f + (0.06f * MathF.Sin(time * 5f));
        // Half of the scaled size is taken off the centre, so the tag swells evenly on all sides.
        // At the peak a tag 100 wide becomes 106 and sticks out 3 on each side. The text height
        // follows the tag, while the outline comes from r and keeps its width.
        var tag = new ScreenRect(r.CenterX - (r.Width * pulse / 2f), r.CenterY - (r.Height * pulse / 2f), r.Width * pulse, r.Height * pulse, r.Scale);
        Paint.SoftShadow(tag, tag.Height / 2f, o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(tag, tag.Height / 2f, o, Ink(t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        glyphs.DrawCentered("NEW", tag.Center, tag.Height * 0.6f, Paint.Mul(Palette.White, t), Ink(t), Math.Max(1f, tag.Height * 0.06f), 0f);
    }

    /// <summary>A red dot with an exclamation mark: a quest waits to be claimed.</summary>
    private void DrawClaimBadge(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        // The absolute value turns the sine into repeated hops that only go upward, from 0 to 8%
        // of the height.
        var bounce = MathF.Abs(MathF.Sin(time * 4f)) * r.Height * 0.08f;
        var c = r.Center - new Vector2(0f, bounce);
        var radius = r.Width * 0.46f;
        // The shadow uses r.Center and not the moving c, so it stays on the ground while the badge
        // hops over it.
        Paint.Ellipse(r.Center + new Vector2(0f, o * 1.4f), radius, radius * 0.96f, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Ink(t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        glyphs.DrawCentered("!", c, r.Height * 0.72f, Paint.Mul(Palette.White, t), Ink(t), Math.Max(1f, r.Height * 0.05f), 0f);
    }

    /// <summary>One quest's strip: a soft paper card with a thin brown rim.</summary>
    private static void DrawRow(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 0.8f;
        var radius = r.Height * 0.22f;
        Paint.SoftShadow(r, radius, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.InkSoft, t), Paint.Mul(RowTop, t), Paint.Mul(RowBottom, t));
        // A thin orange bar near the left edge, 0.8% of the row's width; a corner radius of half
        // its width rounds its ends.
        var stripe = r.Part(0.015f, 0.14f, 0.008f, 0.72f);
        Paint.Box(stripe, stripe.Width / 2f, Paint.Mul(Palette.Orange, t));
    }

    /// <summary>The float-up banner: a cream card with a golden frame.</summary>
    private static void DrawBanner(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = r.Height * 0.26f;
        Paint.SoftShadow(r, radius, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.Box(r, radius, Ink(t));
        // Nested boxes make the frame: ink shows for o, then gold for 2 * o, then paper begins at
        // 3 * o. Each radius shrinks by the same inset, which keeps the corners parallel.
        Paint.GradientBox(r.Inset(o), radius - o, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.GradientBox(r.Inset(o * 3f), radius - (o * 3f), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
    }

    /// <summary>Two white arrows chasing each other round a circle.</summary>
    private static void DrawRefresh(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var c = r.Center;
        var radius = r.Width * 0.32f;
        var w = Math.Max(2f, r.Width * 0.13f);
        // Both ink arrows are finished before the white ones begin, so no outline can cut across a
        // white arrow. Ink is 1.6 times as wide, leaving 0.3 * w showing on each side.
        for (var pass = 0; pass < 2; pass++)
        {
            var color = pass == 0 ? Ink(t) : Paint.Mul(Palette.White, t);
            var width = pass == 0 ? w * 1.6f : w;
            for (var half = 0; half < 2; half++)
            {
                // The arcs run from 20 to 150 and from 200 to 330 degrees. The 50 degrees left
                // after each one make room for its arrowhead.
                var start = 20f + (half * 180f);
                Paint.Arc(c, radius, start, start + 130f, width, color);
                var end = (start + 130f) * MathF.PI / 180f;
                var tip = c + new Vector2(MathF.Cos(end), MathF.Sin(end)) * radius;
                // This is the direction of travel at the arc's end, at right angles to the radius;
                // across points out along the radius. Together they turn the head to fit the
                // curve. Its half-width is 2 * w in ink and 1.35 * w in white, so a dark rim
                // remains.
                var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
                var across = new Vector2(MathF.Cos(end), MathF.Sin(end));
                var size = width * (pass == 0 ? 1.25f : 1.35f);
                Paint.Triangle(tip + (along * size * 1.2f), tip + (across * size), tip - (across * size), color);
            }
        }
    }

    private static void DrawIconBack(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r) * 0.8f;
        var radius = r.Width / 2f;
        Paint.Ellipse(r.Center, radius, radius, Paint.Mul(Palette.InkSoft, t));
        Paint.GradientEllipse(r.Center, radius - o, radius - o, Paint.Mul(new Color(255, 236, 196, 255), t), Paint.Mul(new Color(240, 196, 140, 255), t));
    }

    /// <summary>An orange burst with a lightning bolt: a combo.</summary>
    private static void DrawCombo(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var c = r.Center;
        // Both stars get the same point count and angle, so the ink rim turns with the gold burst.
        // The bolt is placed on r and stands still.
        Paint.Star(c, r.Width * 0.5f, r.Width * 0.36f, 10, time * 0.6f, Ink(t), Ink(t));
        Paint.Star(c, r.Width * 0.45f, r.Width * 0.32f, 10, time * 0.6f, Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.Orange, t));
        // The bolt is two triangles that overlap between 0.44 and 0.56 of the height. Both ink
        // triangles come first; otherwise the lower one's ink would cross the white of the upper
        // one.
        Paint.Triangle(r.At(0.56f, 0.18f), r.At(0.32f, 0.56f), r.At(0.52f, 0.56f), Ink(t));
        Paint.Triangle(r.At(0.48f, 0.44f), r.At(0.46f, 0.84f), r.At(0.7f, 0.44f), Ink(t));
        Paint.Triangle(r.At(0.54f, 0.24f), r.At(0.37f, 0.53f), r.At(0.52f, 0.53f), Paint.Mul(Palette.White, t));
        Paint.Triangle(r.At(0.5f, 0.47f), r.At(0.49f, 0.77f), r.At(0.65f, 0.47f), Paint.Mul(Palette.White, t));
    }

    /// <summary>A green arrow up in a round badge: an upgrade.</summary>
    private static void DrawUpgrade(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var lift = MathF.Sin(time * 3f) * r.Height * 0.03f;
        var a = r.Offset(0f, -lift);
        Span<Vector2> arrow = stackalloc Vector2[7];
        // The points are fractions of the square, starting at the tip and going round by the right
        // side. The fills below repeat these numbers, so head and shaft must be changed in both
        // places.
        arrow[0] = new Vector2(0.5f, 0.1f);
        arrow[1] = new Vector2(0.88f, 0.5f);
        arrow[2] = new Vector2(0.65f, 0.5f);
        arrow[3] = new Vector2(0.65f, 0.9f);
        arrow[4] = new Vector2(0.35f, 0.9f);
        arrow[5] = new Vector2(0.35f, 0.5f);
        arrow[6] = new Vector2(0.12f, 0.5f);
        Paint.PolygonOutline(a, arrow, o * 2f, Ink(t));
        Paint.Triangle(a.At(0.5f, 0.1f), a.At(0.88f, 0.5f), a.At(0.12f, 0.5f), Paint.Mul(Palette.LeafLight, t));
        // The shaft starts at 0.49, a little above the head's base at 0.5, so no gap shows between
        // them, and ends at 0.9 like the outline.
        Paint.GradientBox(a.Part(0.35f, 0.49f, 0.3f, 0.41f), 0f, Paint.Mul(Palette.Leaf, t), Paint.Mul(Palette.LeafDark, t));
    }

    /// <summary>An order ticket with a folded corner and written lines.</summary>
    private static void DrawOrders(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var sheet = r.Part(0.2f, 0.1f, 0.6f, 0.8f);
        Paint.SoftShadow(sheet, o, o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(sheet, o, o, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        var w = Math.Max(1.5f, r.Width * 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.26f + (i * 0.16f);
            // The fourth line stops at 0.5, which leaves the corner free for the red dot drawn
            // after the loop.
            Paint.Line(sheet.At(0.18f, y), sheet.At(i == 3 ? 0.5f : 0.82f, y), w, Paint.Mul(Palette.InkSoft, t));
        }

        Paint.Ellipse(sheet.At(0.78f, 0.82f), sheet.Width * 0.13f, sheet.Width * 0.13f, Paint.Mul(Palette.Tomato, t));
    }

    /// <summary>
    /// A wooden chest with gold bands. Closed, it hops and wiggles to be tapped; open, its lid stands up over a
    /// heap of gold that glows.
    /// </summary>
    private static void Chest(ScreenRect rect, EColor t, bool open, float time)
    {
        var o = UiArt.OutlineWidth(rect);
        // Cutting the sine off at zero makes the chest hop for half of each cycle and rest for the
        // other half. An open chest doesn't hop.
        var hop = open ? 0f : MathF.Max(0f, MathF.Sin(time * 5f)) * rect.Height * 0.05f;
        var r = rect.Offset(0f, -hop);
        // The shadow is placed by rect, not by the lifted r, so it stays down during a hop.
        Paint.Ellipse(rect.At(0.5f, 0.94f), rect.Width * 0.4f, rect.Height * 0.05f, Paint.Mul(Palette.Shadow, t));
        if (open)
        {
            Paint.RadialEllipse(r.At(0.5f, 0.45f), r.Width * 0.55f, r.Height * 0.5f, Paint.Mul(Glow, t), Paint.Mul(new Color(255, 240, 150, 0), t));
        }

        var body = r.Part(0.1f, 0.45f, 0.8f, 0.47f);
        Paint.OutlinedBox(body, o * 1.5f, o, Ink(t), Paint.Mul(ChestWood, t), Paint.Mul(ChestWoodDark, t));
        if (open)
        {
            var lid = r.Part(0.14f, 0.04f, 0.72f, 0.36f);
            Paint.OutlinedBox(lid, o * 1.5f, o, Ink(t), Paint.Mul(ChestWoodDark, t), Paint.Mul(ChestWood, t));
            Paint.Box(lid.Part(0.44f, 0f, 0.12f, 1f), 0f, Paint.Mul(Palette.GoldDark, t));
            for (var i = 0; i < 5; i++)
            {
                // The coins stand at 0.26 to 0.74 across, the odd ones 0.04 higher. They come
                // after the body, so they lie over its top edge at 0.45.
                var c = r.At(0.26f + (i * 0.12f), 0.47f - (0.04f * (i % 2)));
                Paint.OutlinedEllipse(c, r.Width * 0.09f, r.Width * 0.09f, o * 0.7f, Ink(t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
            }
        }
        else
        {
            // The closed lid reaches down to 0.5 and so covers the body's top edge at 0.45, hiding
            // the seam.
            var lid = r.Part(0.08f, 0.18f, 0.84f, 0.32f);
            Paint.OutlinedBox(lid, lid.Height * 0.45f, o, Ink(t), Paint.Mul(new Color(206, 128, 72, 255), t), Paint.Mul(ChestWood, t));
            Paint.Box(lid.Part(0.44f, 0f, 0.12f, 1f), 0f, Paint.Mul(Palette.Gold, t));
            // The factor runs from 0 to 1, so the star shrinks away and grows back to 7% of the
            // chest's width.
            var sparkle = 0.5f + (0.5f * MathF.Sin(time * 3f));
            IconArt.Star(r.At(0.86f, 0.16f), r.Width * 0.07f * sparkle, o * 0.5f, t);
        }

        Paint.Box(body.Part(0.44f, 0f, 0.12f, 1f), 0f, Paint.Mul(Palette.Gold, t));
        Paint.Box(body.Part(0f, 0.12f, 1f, 0.12f), 0f, Paint.Mul(Palette.GoldDark, t));
        // Closed, the plate spans 0.42 to 0.6 and straddles the lid's lower edge at 0.5; open, it
        // moves down to sit wholly on the body.
        var lockPlate = r.Part(0.42f, open ? 0.5f : 0.42f, 0.16f, 0.18f);
        Paint.OutlinedBox(lockPlate, o, o * 0.8f, Ink(t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Ellipse(lockPlate.At(0.5f, 0.45f), lockPlate.Width * 0.14f, lockPlate.Width * 0.14f, Ink(t));
    }
}
