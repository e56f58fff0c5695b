/*
 * Draws the shop's sprites from shapes, with no image files. Register ties each sprite key to a
 * draw callback, which receives the draw command, its pixel rectangle and the animation time. The
 * class keeps no changing state: a picture is worked out afresh on each call from those three
 * inputs, and sizes are fractions of the rectangle, so it scales with the window. Except for the
 * card, which fills its whole rectangle, the drawings first take the centred square so they keep
 * their proportions. Colours are multiplied by the command's tint, and gems are left to
 * IconArt.DrawRuby, placed by the Piles table that the piles and the chest share. Later shapes
 * cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The shop: the menu's market-stall button, the shop's cream cards, a package's ribboned gift box, the
/// crossed-out advert of the remove-ads offer, and ruby piles growing from a handful to a chest.
/// </summary>
internal sealed class ShopArt : IArtSet
{
    private static readonly Color Awning = new(232, 84, 60, 255);
    private static readonly Color BoxBlue = new(92, 148, 228, 255);
    private static readonly Color BoxBlueDark = new(46, 92, 176, 255);
    private static readonly Color Screen = new(70, 80, 100, 255);

    // Where the rubies of each pile sit, as (x, y, size) fractions of the pile's square, back to front.
    private static readonly Vector3[][] Piles =
    [
        [new(0.2f, 0.35f, 0.5f), new(0.38f, 0.25f, 0.5f)],
        [new(0.05f, 0.42f, 0.42f), new(0.5f, 0.42f, 0.42f), new(0.28f, 0.2f, 0.46f), new(0.27f, 0.48f, 0.46f)],
        [new(0.0f, 0.5f, 0.36f), new(0.62f, 0.5f, 0.36f), new(0.12f, 0.28f, 0.38f), new(0.48f, 0.28f, 0.38f), new(0.3f, 0.08f, 0.4f), new(0.3f, 0.52f, 0.42f)],
    ];

    /// <summary>
    /// Throws on a null registry before anything is added. The string keys must match the sprite
    /// names that draw commands carry.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("shop.icon", DrawStall);
        registry.Add("shop.card", DrawCard);
        registry.Add("shop.pack.box", DrawBox);
        registry.Add("shop.noads", DrawNoAds);
        // DrawPile needs a pile index that the callback signature has no room for, so lambdas
        // supply it. Keys count from 1 and Piles from 0, hence rubies.1 draws Piles[0]; the fourth
        // key has no row of its own and goes to DrawChest.
        registry.Add("shop.rubies.1", (in DrawCommand c, ScreenRect r, float t) => DrawPile(c, r, t, 0));
        registry.Add("shop.rubies.2", (in DrawCommand c, ScreenRect r, float t) => DrawPile(c, r, t, 1));
        registry.Add("shop.rubies.3", (in DrawCommand c, ScreenRect r, float t) => DrawPile(c, r, t, 2));
        registry.Add("shop.rubies.4", DrawChest);
    }

    private static void DrawCard(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        // The corner radius is a tenth of the short side, capped at 0.3 world units so that large
        // cards don't become overly round. A 200 by 300 pixel card at 50 pixels per unit gets
        // min(20, 15) = 15.
        var radius = Math.Min(r.MinSide * 0.1f, r.Scale * 0.3f);
        Paint.SoftShadow(r, radius, r.Scale * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.InkSoft, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
    }

    private static void DrawStall(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var counter = r.Part(0.12f, 0.48f, 0.76f, 0.42f);
        Paint.SoftShadow(counter, o * 2f, o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(counter, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        var window = counter.Part(0.18f, 0.12f, 0.64f, 0.4f);
        Paint.OutlinedBox(window, o, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        // The awning starts above the counter and ends at 0.52 of the square, past the counter's
        // top at 0.48, so painting it second hides the counter's upper edge.
        var awning = r.Part(0.04f, 0.16f, 0.92f, 0.36f);
        Paint.Box(awning.Offset(0f, o), o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(awning, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Awning, t), Paint.Mul(Palette.TomatoDark, t));
        // The outline is taken off both sides before dividing by five, so the stripes fill just
        // the inside. With a width of 92 and an outline of 1, each stripe is 18 wide.
        var stripe = (awning.Width - (2f * o)) / 5f;
        // Visits stripes 1 and 3 only; stripes 0, 2 and 4 are the awning box showing through.
        for (var i = 1; i < 5; i += 2)
        {
            var s = new ScreenRect(awning.X + o + (i * stripe), awning.Y + o, stripe, awning.Height - (2f * o), r.Scale);
            Paint.Box(s, 0f, Paint.Mul(Palette.Cream, t));
        }

        // The scalloped hem: one ellipse under each stripe, centred on the awning's bottom edge.
        // Its half-width is half a stripe, so neighbours just touch, and the even and odd colours
        // must follow the stripes above.
        for (var i = 0; i < 5; i++)
        {
            var c = new Vector2(awning.X + o + ((i + 0.5f) * stripe), awning.Bottom);
            Paint.Ellipse(c, stripe * 0.5f, stripe * 0.3f, Paint.Mul(i % 2 == 0 ? Awning : Palette.Cream, t));
        }

        IconArt.DrawRuby(cmd, r.Part(0.6f, 0.56f, 0.34f, 0.34f), time);
    }

    private static void DrawBox(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        // Sways by 2% of the square's height either way. Body and lid add it themselves; the
        // ribbon and bow take their position from the lid and body, so adding it to them again
        // would pull them off the box.
        var bob = MathF.Sin(time * 2f) * r.Height * 0.02f;
        var body = r.Part(0.14f, 0.42f, 0.72f, 0.5f).Offset(0f, bob);
        Paint.SoftShadow(body, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(body, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(BoxBlue, t), Paint.Mul(BoxBlueDark, t));
        var lid = r.Part(0.08f, 0.3f, 0.84f, 0.16f).Offset(0f, bob);
        Paint.OutlinedBox(lid, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.SkyLight, t), Paint.Mul(BoxBlue, t));
        // Runs from the lid's top to the body's bottom. The sway cancels out in the height, which
        // stays at 0.62 of the square.
        var ribbon = new ScreenRect(r.CenterX - (r.Width * 0.07f), lid.Y, r.Width * 0.14f, body.Bottom - lid.Y, r.Scale);
        Paint.OutlinedBox(ribbon, o, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        var knot = new Vector2(r.CenterX, lid.Y);
        // Each loop is offset by its own half-width, so the two meet at the centre line, and the
        // knot painted last covers the join.
        Paint.OutlinedEllipse(knot + new Vector2(-r.Width * 0.12f, -r.Height * 0.06f), r.Width * 0.12f, r.Height * 0.07f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        Paint.OutlinedEllipse(knot + new Vector2(r.Width * 0.12f, -r.Height * 0.06f), r.Width * 0.12f, r.Height * 0.07f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        Paint.OutlinedEllipse(knot, r.Width * 0.06f, r.Width * 0.06f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
    }

    private static void DrawNoAds(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var tv = r.Part(0.08f, 0.2f, 0.84f, 0.6f);
        Paint.SoftShadow(tv, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(tv, o * 2.5f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.WoodDark, t));
        // Three outline widths in from the edge, which leaves a wooden frame visible between the
        // ink outline and the screen.
        var glass = tv.Inset(o * 3f);
        Paint.Box(glass, o * 1.5f, Paint.Mul(Screen, t));
        Paint.Triangle(glass.At(0.4f, 0.3f), glass.At(0.4f, 0.7f), glass.At(0.65f, 0.5f), Paint.Mul(Palette.White, t));
        var c = r.At(0.5f, 0.5f);
        var radius = r.Width * 0.42f;
        Raylib.DrawRing(c, radius - (o * 2.5f), radius, 0f, 360f, 48, Paint.Mul(Palette.Tomato, t));
        // A vector at 135 degrees, with the sine negated because y grows downwards, so it points
        // to the upper left and the bar runs from there to the lower right. Its length stops one
        // outline short of the ring's outer radius, which puts the ends within the ring's band.
        // With radius 42 and outline 2, it is about (-28.3, -28.3).
        var d = new Vector2(MathF.Cos(MathF.PI * 0.75f), -MathF.Sin(MathF.PI * 0.75f)) * (radius - o);
        Raylib.DrawLineEx(c + d, c - d, o * 2.5f, Paint.Mul(Palette.Tomato, t));
    }

    /// <summary>
    /// Draws one row of Piles; size is the row's index and must be 0 to 2, or the array access
    /// throws. Rows are painted in order, so later gems cover earlier ones. Z serves as both width
    /// and height, which keeps each gem's rectangle square: in a 200 pixel square, (0.2, 0.35, 0.5)
    /// lands at (40, 70) with a side of 100.
    /// </summary>
    private static void DrawPile(in DrawCommand cmd, ScreenRect rect, float time, int size)
    {
        var r = rect.Square();
        foreach (var gem in Piles[size])
        {
            IconArt.DrawRuby(cmd, r.Part(gem.X, gem.Y, gem.Z, gem.Z), time);
        }
    }

    private static void DrawChest(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = UiArt.OutlineWidth(r);
        var body = r.Part(0.1f, 0.48f, 0.8f, 0.42f);
        Paint.SoftShadow(body, o * 2f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        // The gems go in before the chest body, which then hides their lower parts so they look
        // heaped inside.
        foreach (var gem in Piles[2])
        {
            // Squeezes the largest pile into the chest's opening. The top gem (0.3, 0.08, 0.4)
            // becomes x 0.36, y 0.156, size 0.28, so it ends at 0.436, clear of the body's top at
            // 0.48.
            IconArt.DrawRuby(cmd, r.Part(0.12f + (gem.X * 0.8f), 0.1f + (gem.Y * 0.7f), gem.Z * 0.7f, gem.Z * 0.7f), time);
        }

        Paint.OutlinedBox(body, o * 2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Wood, t), Paint.Mul(Palette.WoodDeep, t));
        var band = new ScreenRect(body.X, body.Y + (body.Height * 0.3f), body.Width, body.Height * 0.16f, r.Scale);
        Paint.Box(band, 0f, Paint.Mul(Palette.GoldDark, t));
        // Placed on the square rather than on the band, so both must move together: the band
        // covers about 0.61 to 0.67 of the height and the lock 0.56 to 0.72, straddling it.
        var lockRect = r.Part(0.44f, 0.56f, 0.12f, 0.16f);
        Paint.OutlinedBox(lockRect, o, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
    }
}
