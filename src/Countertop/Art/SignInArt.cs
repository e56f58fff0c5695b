/*
 * Draws the sign-in sprites from shapes at whatever size the command asks for. Register ties each
 * SignInSprites key to a callback that gets the command, its pixel rectangle and the animation
 * time; the dark button is passed on to UiArt.Button, and both cloud icons share DrawCloud with a
 * flag. There are no fields, so each picture depends on those inputs alone, and only the spinner
 * and the cloud with the arrow move with time. Shapes are painted back to front and their colours
 * are multiplied by the command's tint.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Countertop.Game.Online;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Countertop.Desktop.Art;

/// <summary>The sign-in screens: text fields, the dark button, account and cloud icons, choices and the spinner.</summary>
internal sealed class SignInArt : IArtSet
{
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(SignInSprites.Field, DrawField);
        // The tint is handed over separately, so the three colours are given here without it. The
        // time is ignored.
        registry.Add(SignInSprites.DarkButton, (in DrawCommand cmd, ScreenRect r, float _) =>
            UiArt.Button(r, cmd.Tint, new Color(92, 80, 76, 255), new Color(52, 44, 42, 255), new Color(24, 18, 16, 255)));
        registry.Add(SignInSprites.AccountIcon, DrawAccount);
        registry.Add(SignInSprites.CloudIcon, (in DrawCommand cmd, ScreenRect r, float time) => DrawCloud(cmd, r, time, off: false));
        registry.Add(SignInSprites.NoCloudIcon, (in DrawCommand cmd, ScreenRect r, float time) => DrawCloud(cmd, r, time, off: true));
        registry.Add(SignInSprites.ToggleBox, DrawToggleBox);
        registry.Add(SignInSprites.ToggleTick, DrawTick);
        registry.Add(SignInSprites.Spinner, DrawSpinner);
        registry.Add(SignInSprites.CloseButton, DrawClose);
        registry.Add(SignInSprites.DeviceIcon, DrawDevice);
    }

    private static void DrawField(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var radius = r.Height * 0.3f;
        Paint.OutlinedBox(r, radius, o, Paint.Mul(Palette.InkSoft, t), Paint.Mul(new Color(236, 224, 206, 255), t), Paint.Mul(Palette.White, t));
        var inner = r.Inset(o);
        // A strip over the top 22% of the inside, fading from a faint brown to fully clear, which
        // makes the field look sunken. Its corner radius is the field's less the outline, so it
        // follows the inner curve; the clamp to zero covers an outline thicker than the radius. A
        // 40 pixel high field with an outline of 2 gets a strip 7.92 high with radius 10.
        var lip = inner with { Height = inner.Height * 0.22f };
        Paint.GradientBox(lip, Math.Max(0f, radius - o), Paint.Mul(new Color(120, 80, 50, 60), t), Paint.Mul(new Color(120, 80, 50, 0), t));
    }

    private static void DrawAccount(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var c = r.Center;
        // The portrait's parts are placed and sized in multiples of this radius, so it stays in
        // proportion in a rectangle that isn't square.
        var rad = r.MinSide * 0.48f;
        var o = UiArt.OutlineWidth(r);
        Paint.OutlinedEllipse(c, rad, rad, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        // Shoulders and face.
        Paint.Dome(new Vector2(c.X, c.Y + (rad * 0.86f)), rad * 0.62f, rad * 0.5f, Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
        Paint.OutlinedEllipse(new Vector2(c.X, c.Y + (rad * 0.08f)), rad * 0.3f, rad * 0.3f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(new Color(255, 220, 180, 255), t), Paint.Mul(new Color(244, 190, 150, 255), t));
        // The chef's hat.
        var hat = new Vector2(c.X, c.Y - (rad * 0.38f));
        // Three overlapping puffs form the hat's crown. The band follows them to cover their lower
        // edge, and reaches 0.03 of the radius below the top of the face so that no gap shows
        // between hat and head.
        Paint.Ellipse(hat with { X = hat.X - (rad * 0.18f) }, rad * 0.2f, rad * 0.18f, Paint.Mul(Palette.White, t));
        Paint.Ellipse(hat with { X = hat.X + (rad * 0.18f) }, rad * 0.2f, rad * 0.18f, Paint.Mul(Palette.White, t));
        Paint.Ellipse(hat with { Y = hat.Y - (rad * 0.1f) }, rad * 0.22f, rad * 0.2f, Paint.Mul(Palette.White, t));
        Paint.Box(new ScreenRect(hat.X - (rad * 0.28f), hat.Y + (rad * 0.05f), rad * 0.56f, rad * 0.14f, r.Scale), rad * 0.04f, Paint.Mul(Palette.CreamShade, t));
        Paint.Ellipse(new Vector2(c.X - (rad * 0.1f), c.Y + (rad * 0.06f)), rad * 0.035f, rad * 0.05f, Paint.Mul(Palette.Ink, t));
        Paint.Ellipse(new Vector2(c.X + (rad * 0.1f), c.Y + (rad * 0.06f)), rad * 0.035f, rad * 0.05f, Paint.Mul(Palette.Ink, t));
    }

    /// <summary>
    /// Paints the cloud in two passes: first the whole silhouette in ink, grown by the outline
    /// width, then the same shapes at true size in colour. Outlining each puff on its own would
    /// leave ink lines across the inside of the cloud. With off set, the cloud is grey and crossed
    /// out, and time has no effect.
    /// </summary>
    private static void DrawCloud(in DrawCommand cmd, ScreenRect r, float time, bool off)
    {
        var t = cmd.Tint;
        var c = r.Center;
        var w = r.Width * 0.5f;
        var h = r.Height * 0.5f;
        var light = off ? new Color(214, 210, 206, 255) : Palette.White;
        var dark = off ? new Color(170, 164, 160, 255) : Palette.SkyLight;
        var outline = Paint.Mul(Palette.Ink, t);
        var o = UiArt.OutlineWidth(r);
        // X is a fraction of the half-width and Y of the half-height, both from the centre. Z is
        // the radius as a fraction of the half-width on both axes, so puffs stay round in any
        // rectangle. At 100 by 80 pixels, the first one sits 25 left and 7.2 below the centre with
        // radius 18.
        ReadOnlySpan<Vector3> puffs =
        [
            new(-0.5f, 0.18f, 0.36f),
            new(0.5f, 0.16f, 0.38f),
            new(-0.1f, -0.2f, 0.5f),
            new(0.3f, -0.05f, 0.42f),
        ];
        foreach (var p in puffs)
        {
            Paint.Ellipse(new Vector2(c.X + (p.X * w), c.Y + (p.Y * h)), (p.Z * w) + o, (p.Z * w) + o, outline);
        }

        // The cloud's flat base. It grows by the outline on each side, and its corner radius grows
        // by the same amount, which keeps the rim even around the corners. Any change here must be
        // repeated in the fill box below.
        Paint.Box(new ScreenRect(c.X - (w * 0.86f) - o, c.Y + (h * 0.05f) - o, (w * 1.72f) + (o * 2f), (h * 0.55f) + (o * 2f), r.Scale), (h * 0.27f) + o, outline);
        foreach (var p in puffs)
        {
            Paint.GradientEllipse(new Vector2(c.X + (p.X * w), c.Y + (p.Y * h)), p.Z * w, p.Z * w, Paint.Mul(light, t), Paint.Mul(dark, t));
        }

        Paint.GradientBox(new ScreenRect(c.X - (w * 0.86f), c.Y + (h * 0.05f), w * 1.72f, h * 0.55f, r.Scale), h * 0.27f, Paint.Mul(light, t), Paint.Mul(dark, t));
        if (off)
        {
            // One length serves both axes, so the strokes cross at 45 degrees whatever the
            // rectangle's shape.
            var s = w * 0.28f;
            var at = new Vector2(c.X, c.Y + (h * 0.1f));
            Paint.Line(at + new Vector2(-s, -s), at + new Vector2(s, s), o * 2.2f, Paint.Mul(Palette.Tomato, t));
            Paint.Line(at + new Vector2(-s, s), at + new Vector2(s, -s), o * 2.2f, Paint.Mul(Palette.Tomato, t));
            return;
        }

        // An arrow going up into the cloud, bobbing gently.
        var bob = MathF.Sin(time * 3f) * h * 0.05f;
        // The head and shaft are both measured from this point, so the bob moves them as one.
        var tip = new Vector2(c.X, c.Y - (h * 0.28f) + bob);
        var arrow = Paint.Mul(Palette.SkyDark, t);
        Paint.Triangle(tip, new Vector2(tip.X - (w * 0.2f), tip.Y + (h * 0.28f)), new Vector2(tip.X + (w * 0.2f), tip.Y + (h * 0.28f)), arrow);
        // The shaft starts at 0.26 of the half-height below the tip while the head ends at 0.28;
        // the overlap prevents a seam.
        Paint.Box(new ScreenRect(tip.X - (w * 0.08f), tip.Y + (h * 0.26f), w * 0.16f, h * 0.36f, r.Scale), w * 0.03f, arrow);
    }

    /// <summary>
    /// Paints just the empty box. The tick is a sprite of its own, so a ticked box takes both, with
    /// the tick drawn after.
    /// </summary>
    private static void DrawToggleBox(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r) * 1.2f;
        Paint.SoftShadow(r, r.MinSide * 0.25f, r.Height * 0.06f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.25f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.White, t), Paint.Mul(Palette.CreamShade, t));
    }

    private static void DrawTick(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The stroke width follows the box, but the ink adds a fixed 3 pixels, 1.5 on each side. A
        // 50 pixel box gives a green stroke of 8 over an ink one of 11.
        var o = r.MinSide * 0.16f;
        var a = r.At(0.18f, 0.52f);
        var b = r.At(0.42f, 0.78f);
        var c = r.At(0.86f, 0.2f);
        var ink = Paint.Mul(Palette.Ink, t);
        // Both ink strokes come before both green ones; otherwise the second ink stroke would cut
        // across the first green one where they meet.
        Paint.Line(a, b, o + 3f, ink);
        Paint.Line(b, c, o + 3f, ink);
        Paint.Line(a, b, o, Paint.Mul(Palette.Leaf, t));
        Paint.Line(b, c, o, Paint.Mul(Palette.Leaf, t));
    }

    private static void DrawSpinner(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var c = r.Center;
        var rad = r.MinSide * 0.38f;
        const int Dots = 8;
        // The brightest dot moves on ten times per unit of time, so a full turn takes 0.8.
        var lead = (int)(time * 10f) % Dots;
        for (var i = 0; i < Dots; i++)
        {
            // Dot 0 is at the right, and since y grows downwards, rising indexes go clockwise.
            var angle = i * MathF.Tau / Dots;
            var p = new Vector2(c.X + (MathF.Cos(angle) * rad), c.Y + (MathF.Sin(angle) * rad));
            // How many steps ago the lead was at this dot. Adding Dots first keeps the result from
            // going negative, as C#'s remainder takes the sign of its left side. With lead 2 and
            // dot 5, (2 - 5 + 8) % 8 = 5.
            var age = (lead - i + Dots) % Dots;
            // The cast avoids integer division, which would give zero for each age. Opacity falls
            // from 1 at the lead to 0.3 at age 7; age 5 gives 0.5 and, below, a size of 0.07 of
            // the short side.
            var alpha = 1f - (age / (float)Dots * 0.8f);
            var size = r.MinSide * (0.1f - (age * 0.006f));
            Paint.Ellipse(p, size, size, Paint.Fade(Paint.Mul(Palette.Cream, t), alpha));
        }
    }

    private static void DrawClose(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var c = r.Center;
        var rad = r.MinSide * 0.46f;
        var o = UiArt.OutlineWidth(r);
        Paint.Ellipse(c with { Y = c.Y + (rad * 0.1f) }, rad, rad, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, rad, rad, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        // The cross's arms reach about 0.59 of the radius from the centre, well inside the disc.
        var s = rad * 0.42f;
        Paint.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), rad * 0.24f, Paint.Mul(Palette.White, t));
        Paint.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), rad * 0.24f, Paint.Mul(Palette.White, t));
    }

    private static void DrawDevice(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = UiArt.OutlineWidth(r);
        var ink = Paint.Mul(Palette.Ink, t);
        // A computer screen on its stand.
        var screen = new ScreenRect(r.X + (r.Width * 0.04f), r.Y + (r.Height * 0.12f), r.Width * 0.7f, r.Height * 0.5f, r.Scale);
        Paint.OutlinedBox(screen, screen.Height * 0.1f, o, ink, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        Paint.GradientBox(screen.Inset(o * 2.5f), screen.Height * 0.06f, Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        Paint.Box(new ScreenRect(screen.Center.X - (r.Width * 0.05f), screen.Bottom, r.Width * 0.1f, r.Height * 0.14f, r.Scale), 0f, ink);
        // The foot starts 0.12 of the height below the screen while the neck is 0.14 long, so they
        // overlap and read as one stand.
        Paint.Box(new ScreenRect(screen.Center.X - (r.Width * 0.18f), screen.Bottom + (r.Height * 0.12f), r.Width * 0.36f, r.Height * 0.06f, r.Scale), r.Height * 0.03f, ink);
        // A phone leaning in front.
        var phone = new ScreenRect(r.X + (r.Width * 0.66f), r.Y + (r.Height * 0.34f), r.Width * 0.3f, r.Height * 0.56f, r.Scale);
        // The phone's left edge at 0.66 lies within the screen's right edge at 0.74, so it must be
        // painted after the screen to appear in front.
        Paint.OutlinedBox(phone, phone.Width * 0.2f, o, ink, Paint.Mul(new Color(80, 70, 66, 255), t), Paint.Mul(new Color(52, 44, 42, 255), t));
        Paint.GradientBox(phone.Inset(o * 2.2f), phone.Width * 0.12f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
    }
}
