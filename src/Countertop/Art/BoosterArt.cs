/*
 * Paints the boosters' pictures from Paint primitives sized by the rectangle they are given, in
 * colours multiplied by the command's tint. Register has to run before any drawing: it hands the
 * drawers to the ArtRegistry and keeps that registry, together with a map from locked ids to base
 * ids. The locked pictures and the ruby offers use this saved state to borrow another id's drawer
 * while they draw; the other drawers work from their arguments, plus the glyph painter for the
 * ribbon's text. Shapes go down back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Countertop.Desktop.Text;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The boosters' own art: the pudding and ice-cream icons, the locked pictures of the pause panel's boosters
/// (the booster greyed out behind a padlock), the button slot with its count badge, plus, tick and "best"
/// tag, the ice cream flying to a customer, the ruby offers and the popups' close cross.
/// </summary>
internal sealed class BoosterArt(GlyphPainter glyphs) : IArtSet
{
    /// <summary>
    /// Register gives each number a locked id, so 101000 yields "item.101000.locked". The plain
    /// "item.101000" is not registered from this list: it needs its own Add, and a base id nobody
    /// registers shows the registry's placeholder behind the padlock.
    /// </summary>
    private static readonly int[] LockableBoosters = [100000, 101000, 102000, 110000, 120000, 130000];

    private static readonly Color Custard = new(255, 222, 120, 255);
    private static readonly Color CustardDark = new(232, 170, 64, 255);
    private static readonly Color Caramel = new(150, 74, 26, 255);
    private static readonly Color CaramelLight = new(196, 108, 42, 255);
    private static readonly Color Cherry = new(222, 30, 56, 255);
    private static readonly Color Strawberry = new(255, 156, 186, 255);
    private static readonly Color StrawberryDark = new(226, 100, 140, 255);
    private static readonly Color Mint = new(170, 236, 200, 255);
    private static readonly Color MintDark = new(96, 190, 150, 255);
    private static readonly Color Waffle = new(226, 160, 84, 255);
    private static readonly Color WaffleDark = new(170, 102, 42, 255);
    private static readonly Color Violet = new(196, 150, 240, 255);
    private static readonly Color VioletDark = new(120, 76, 184, 255);
    /// <summary>
    /// Multiplied into the command's tint channel by channel: 255 becomes 150, and 200 becomes 200
    /// * 150 / 255 = 117 in integer division. Its alpha is not read; DrawLocked keeps the command's
    /// own, so fading still works.
    /// </summary>
    private static readonly EColor LockedTint = new(150, 150, 150, 255);

    private readonly Dictionary<string, string> lockedToBase = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until Register runs. DrawLocked and Gem look up other drawers through it at draw time,
    /// so the art they borrow may be registered before or after this set.
    /// </summary>
    private ArtRegistry? registry;

    /// <summary>
    /// Run this once per registry: ArtRegistry throws on an id it already holds, so a repeated
    /// call, or another set claiming one of these ids, fails at startup registration.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        this.registry = registry;
        registry.Add("item.101000", DrawPudding);
        registry.Add("item.102000", DrawIceCream);
        foreach (var id in LockableBoosters)
        {
            var baseId = "item." + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // DrawLocked finds its picture through this entry; a locked id registered without one
            // would show a padlock with nothing behind it.
            lockedToBase[baseId + ".locked"] = baseId;
            registry.Add(baseId + ".locked", DrawLocked);
        }

        registry.Add("booster.slot", DrawSlot);
        registry.Add("booster.tick", DrawTick);
        registry.Add("booster.plus", DrawPlus);
        registry.Add("booster.badge", DrawBadge);
        registry.Add("booster.tag.recommend", DrawRecommend);
        registry.Add("booster.icecream.flying", (in DrawCommand c, ScreenRect r, float time) => Cone(r, c.Tint, time, wobble: true));
        registry.Add("booster.ruby.pouch", DrawPouch);
        registry.Add("booster.ruby.chest", DrawChest);
        registry.Add("booster.button.close", DrawClose);
    }

    /// <summary>A caramel custard with a cherry, wobbling a little, on a violet badge: the patience freeze.</summary>
    private static void DrawPudding(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        // Outlines scale with the picture but stop at 1.2 pixels, reached at a width of about 27,
        // so small icons keep a visible edge.
        var o = Math.Max(1.2f, r.Width * 0.045f);
        Badge(r, t, Violet, VioletDark);
        // Sideways sway in pixels, at most 1.2% of the width, repeating about every 2.1 seconds
        // (2π / 3). The custard's top, drips and cherry share it, while the base and plate stay
        // put.
        var wobble = MathF.Sin(time * 3f) * r.Width * 0.012f;

        // The plate.
        Paint.OutlinedEllipse(r.At(0.5f, 0.76f), r.Width * 0.34f, r.Height * 0.08f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));

        // The custard: a wide base narrowing to a caramel top.
        Span<Vector2> body = stackalloc Vector2[4];
        // Polygon points are fractions of the rectangle, so the pixel sway is divided by the width
        // here, whereas the shapes below add it directly. At width 100 a sway of 1.2 pixels moves
        // this corner from 0.31 to 0.322.
        body[0] = new Vector2(0.31f + (wobble / r.Width), 0.36f);
        body[1] = new Vector2(0.69f + (wobble / r.Width), 0.36f);
        body[2] = new Vector2(0.78f, 0.74f);
        body[3] = new Vector2(0.22f, 0.74f);
        Paint.PolygonOutline(r, body, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.Polygon(r, body, Paint.Mul(Custard, t), Paint.Mul(CustardDark, t));
        var top = r.At(0.5f, 0.36f) + new Vector2(wobble, 0f);
        Paint.OutlinedEllipse(top, r.Width * 0.19f, r.Height * 0.065f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(CaramelLight, t), Paint.Mul(Caramel, t));

        // Caramel running down the sides.
        for (var i = 0; i < 3; i++)
        {
            // Drips start at 0.38, 0.5 and 0.62 across; i % 2 makes the middle one 0.11 of the
            // height long, the outer two 0.07.
            var x = 0.38f + (i * 0.12f);
            var drip = r.At(x, 0.4f) + new Vector2(wobble, 0f);
            Paint.Line(drip, drip + new Vector2(0f, r.Height * (0.07f + (0.04f * (i % 2)))), Math.Max(2f, r.Width * 0.045f), Paint.Mul(Caramel, t));
        }

        Paint.OutlinedEllipse(top + new Vector2(0f, -r.Height * 0.08f), r.Width * 0.065f, r.Width * 0.065f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Cherry, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.Ellipse(top + new Vector2(-r.Width * 0.02f, -r.Height * 0.1f), r.Width * 0.018f, r.Width * 0.014f, Paint.Mul(Palette.White, t));
    }

    /// <summary>A two-scoop cone on a sky badge: the treat that cheers one customer up.</summary>
    private static void DrawIceCream(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Badge(r, t, Palette.SkyLight, Palette.SkyDark);
        Cone(r.Part(0.18f, 0.1f, 0.64f, 0.8f), t, time, wobble: false);
    }

    /// <summary>A waffle cone with a strawberry and a mint scoop.</summary>
    private static void Cone(ScreenRect rect, EColor t, float time, bool wobble)
    {
        var r = rect.Square();
        var o = Math.Max(1.2f, r.Width * 0.05f);
        // The lower scoop moves by this much and the upper one by 1.5 times as much, so the stack
        // leans more towards its top while the waffle stays still. With wobble off the picture no
        // longer depends on time.
        var tilt = wobble ? MathF.Sin(time * 10f) * r.Width * 0.02f : 0f;
        var tip = r.At(0.5f, 0.96f);
        var left = r.At(0.27f, 0.5f);
        var right = r.At(0.73f, 0.5f);
        // An ink triangle with its corners pushed outwards; the waffle painted over it leaves the
        // rim as an outline. The tip is pushed furthest, because a sharp corner needs a longer
        // offset to keep the rim's thickness.
        Paint.Triangle(left + new Vector2(-o, -o * 0.5f), tip + new Vector2(0f, o * 1.4f), right + new Vector2(o, -o * 0.5f), Paint.Mul(Palette.Ink, t));
        Paint.Triangle(left, tip, right, Paint.Mul(Waffle, t));
        foreach (var f in (ReadOnlySpan<float>)[0.3f, 0.6f])
        {
            // Waffle lattice: a stroke starts f of the way down one edge and ends 0.35 f down the
            // other. For f = 0.6 it runs from 0.6 on the left to 0.21 on the right, and the next
            // call mirrors it.
            Paint.Line(Vector2.Lerp(left, tip, f), Vector2.Lerp(right, tip, f * 0.35f), Math.Max(1f, o * 0.5f), Paint.Mul(WaffleDark, t));
            Paint.Line(Vector2.Lerp(right, tip, f), Vector2.Lerp(left, tip, f * 0.35f), Math.Max(1f, o * 0.5f), Paint.Mul(WaffleDark, t));
        }

        var low = r.At(0.5f, 0.44f) + new Vector2(tilt, 0f);
        Paint.OutlinedEllipse(low, r.Width * 0.26f, r.Height * 0.16f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Strawberry, t), Paint.Mul(StrawberryDark, t));
        var high = r.At(0.5f, 0.24f) + new Vector2(tilt * 1.5f, 0f);
        Paint.OutlinedEllipse(high, r.Width * 0.21f, r.Height * 0.15f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Mint, t), Paint.Mul(MintDark, t));
        Paint.Ellipse(high + new Vector2(-r.Width * 0.07f, -r.Height * 0.05f), r.Width * 0.05f, r.Height * 0.03f, Paint.Mul(new Color(255, 255, 255, 200), t));
        Paint.OutlinedEllipse(high + new Vector2(r.Width * 0.02f, -r.Height * 0.15f), r.Width * 0.06f, r.Width * 0.06f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Cherry, t), Paint.Mul(Palette.TomatoDark, t));
    }

    /// <summary>The booster's own picture, greyed, behind a padlock: not yet available.</summary>
    private void DrawLocked(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var r = rect.Square();
        // An id missing from the map, or a draw before Register, leaves just the padlock. The base
        // id lacks the ".locked" suffix, so the lookup asks for a different entry than the one
        // being drawn and does not call itself again.
        if (registry is not null && cmd.Id is not null && lockedToBase.TryGetValue(cmd.Id, out var baseId))
        {
            var inner = cmd;
            inner.Id = baseId;
            inner.Tint = new EColor((byte)(cmd.Tint.R * LockedTint.R / 255), (byte)(cmd.Tint.G * LockedTint.G / 255), (byte)(cmd.Tint.B * LockedTint.B / 255), cmd.Tint.A);
            registry.Find(inner).Drawer(inner, rect, time);
        }

        // The command's own tint applies from here on, so the padlock keeps its full colours in
        // front of the greyed picture.
        var t = cmd.Tint;
        var o = Math.Max(1.5f, r.Width * 0.04f);
        var body = r.Part(0.5f, 0.56f, 0.38f, 0.3f);
        // Angles run clockwise from the right because y points down, so 180 to 360 is the upper
        // half circle, the shackle. The wide ink arc edges the narrower metal one, and the body,
        // painted next, covers the feet of both at its top edge.
        Paint.Arc(new Vector2(body.CenterX, body.Y), body.Width * 0.3f, 180f, 360f, o * 3.2f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(new Vector2(body.CenterX, body.Y), body.Width * 0.3f, 180f, 360f, o * 1.6f, Paint.Mul(new Color(200, 206, 214, 255), t));
        Paint.OutlinedBox(body, body.Height * 0.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Ellipse(body.At(0.5f, 0.42f), body.Width * 0.09f, body.Width * 0.09f, Paint.Mul(Palette.Ink, t));
        Paint.Line(body.At(0.5f, 0.45f), body.At(0.5f, 0.75f), Math.Max(1.5f, body.Width * 0.08f), Paint.Mul(Palette.Ink, t));
    }

    /// <summary>A round wooden slot with a cream face: the place a booster button sits.</summary>
    private static void DrawSlot(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width / 2f;
        // Four discs from back to front: dropped shadow, ink, wood one outline width smaller, and
        // the cream face at 80% of the radius. What each one leaves uncovered forms the outline
        // and the rim.
        Paint.Ellipse(c + new Vector2(0f, o * 1.5f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        Paint.GradientEllipse(c, radius * 0.8f, radius * 0.8f, Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
    }

    private static void DrawTick(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Disc(r, t, Palette.LeafLight, Palette.LeafDark);
        var w = Math.Max(2f, r.Width * 0.13f);
        Paint.Line(r.At(0.27f, 0.52f), r.At(0.44f, 0.7f), w, Paint.Mul(Palette.White, t));
        Paint.Line(r.At(0.42f, 0.7f), r.At(0.75f, 0.32f), w, Paint.Mul(Palette.White, t));
    }

    private static void DrawPlus(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Disc(r, t, Palette.LeafLight, Palette.LeafDark);
        var w = Math.Max(2f, r.Width * 0.15f);
        Paint.Line(r.At(0.5f, 0.25f), r.At(0.5f, 0.75f), w, Paint.Mul(Palette.White, t));
        Paint.Line(r.At(0.25f, 0.5f), r.At(0.75f, 0.5f), w, Paint.Mul(Palette.White, t));
    }

    private static void DrawBadge(in DrawCommand cmd, ScreenRect rect, float time) =>
        Disc(rect.Square(), cmd.Tint, Palette.Tomato, Palette.TomatoDark);

    private static void DrawClose(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Disc(r, t, Palette.Tomato, Palette.TomatoDark);
        var w = Math.Max(2f, r.Width * 0.14f);
        Paint.Line(r.At(0.3f, 0.3f), r.At(0.7f, 0.7f), w, Paint.Mul(Palette.White, t));
        Paint.Line(r.At(0.7f, 0.3f), r.At(0.3f, 0.7f), w, Paint.Mul(Palette.White, t));
    }

    /// <summary>A gold ribbon saying "BEST": the booster this level calls for.</summary>
    private void DrawRecommend(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        // The rectangle is not squared here, and outline and text sizes follow its height alone,
        // so a wider ribbon does not get thicker lines or larger letters.
        var o = Math.Max(1.5f, rect.Height * 0.08f);
        Span<Vector2> ribbon = stackalloc Vector2[6];
        ribbon[0] = new Vector2(0f, 0.05f);
        ribbon[1] = new Vector2(1f, 0.05f);
        ribbon[2] = new Vector2(0.92f, 0.5f);
        ribbon[3] = new Vector2(1f, 0.95f);
        ribbon[4] = new Vector2(0f, 0.95f);
        ribbon[5] = new Vector2(0.08f, 0.5f);
        Paint.PolygonOutline(rect, ribbon, o * 2f, Paint.Mul(Palette.Ink, t));
        Paint.GradientBox(rect.Part(0.06f, 0.08f, 0.88f, 0.84f), 0f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Triangle(rect.At(0f, 0.05f), rect.At(0.08f, 0.5f), rect.At(0f, 0.95f), Paint.Mul(Palette.Gold, t));
        Paint.Triangle(rect.At(1f, 0.05f), rect.At(1f, 0.95f), rect.At(0.92f, 0.5f), Paint.Mul(Palette.Gold, t));
        glyphs.DrawCentered("BEST", rect.Center, rect.Height * 0.62f, Paint.Mul(Palette.White, t), Paint.Mul(Palette.Ink, t), Math.Max(1.5f, rect.Height * 0.07f), rect.Height * 0.03f);
    }

    /// <summary>A cloth pouch with rubies peeking out of its neck.</summary>
    private void DrawPouch(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.5f, r.Width * 0.03f);
        Paint.Ellipse(r.At(0.5f, 0.93f), r.Width * 0.32f, r.Height * 0.05f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.64f), r.Width * 0.32f, r.Height * 0.28f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(236, 196, 140, 255), t), Paint.Mul(new Color(186, 132, 76, 255), t));
        // Gems go over the cloth and the band goes over the gems. They reach down to 0.44 and 0.42
        // of the height, and the band from 0.38 to 0.44 covers that stretch, so they seem to stick
        // out of the neck.
        Gem(r.Part(0.3f, 0.2f, 0.24f, 0.24f), t, time);
        Gem(r.Part(0.48f, 0.16f, 0.26f, 0.26f), t, time);
        Paint.Box(r.Part(0.3f, 0.38f, 0.4f, 0.06f), r.Height * 0.03f, Paint.Mul(Palette.RubyDark, t));
    }

    /// <summary>An open wooden chest heaped with rubies.</summary>
    private void DrawChest(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.5f, r.Width * 0.03f);
        Paint.Ellipse(r.At(0.5f, 0.93f), r.Width * 0.42f, r.Height * 0.05f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0.12f, 0.18f, 0.76f, 0.26f), r.Height * 0.08f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        // Painted after the lid and before the front, so the box's top edge at 0.48 cuts across
        // the even gems, which reach down to 0.54; odd ones sit 0.06 higher. Adding i to the time
        // puts any motion in the ruby art one second out of step from gem to gem.
        for (var i = 0; i < 4; i++)
        {
            Gem(r.Part(0.16f + (i * 0.17f), 0.32f - ((i % 2) * 0.06f), 0.22f, 0.22f), t, time + i);
        }

        var box = r.Part(0.1f, 0.48f, 0.8f, 0.42f);
        Paint.OutlinedBox(box, r.Height * 0.05f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDeep, t));
        Paint.Box(box.Part(0f, 0.18f, 1f, 0.12f), 0f, Paint.Mul(Palette.GoldDark, t));
        Paint.OutlinedBox(box.Part(0.42f, 0.1f, 0.16f, 0.3f), box.Height * 0.04f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
    }

    /// <summary>One ruby, drawn by the currency icon's own art.</summary>
    private void Gem(ScreenRect r, EColor t, float time)
    {
        if (registry is null)
        {
            return;
        }

        // A fresh command that carries over just the tint; its other fields keep their defaults.
        // If the ruby icon is not registered, Find returns the sprite placeholder and that is
        // drawn instead.
        var gem = new DrawCommand { Kind = DrawKind.Sprite, Id = "ui.icon.ruby", Tint = t };
        registry.Find(gem).Drawer(gem, r, time);
    }

    /// <summary>A round outlined disc with a shine, for the small marks on a booster button.</summary>
    private static void Disc(ScreenRect r, EColor t, Color light, Color dark)
    {
        var o = Math.Max(1.2f, r.Width * 0.07f);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(light, t), Paint.Mul(dark, t));
        // The shine reaches from 0.12 to 0.68 of the radius above the centre (0.4 ± 0.28), so it
        // stays inside the disc, and it fades to full transparency at its lower edge.
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.4f), radius * 0.55f, radius * 0.28f, Paint.Mul(new Color(255, 255, 255, 90), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }

    /// <summary>The round badge a booster icon sits on, as the other booster icons have it.</summary>
    private static void Badge(ScreenRect r, EColor t, Color light, Color dark)
    {
        // Unlike Disc, this adds a shadow and takes its outline width from UiArt, as DrawSlot
        // does, so icon and slot outlines follow one rule.
        var o = UiArt.OutlineWidth(r);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o * 1.2f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(light, t), Paint.Mul(dark, t));
        Paint.GradientEllipse(c + new Vector2(0f, -radius * 0.4f), radius * 0.62f, radius * 0.32f, Paint.Mul(new Color(255, 255, 255, 80), t), Paint.Mul(new Color(255, 255, 255, 0), t));
    }
}
