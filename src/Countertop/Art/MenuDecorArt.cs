/*
 * Paints the zone maps' decorations from simple shapes placed at fractions of the given rectangle,
 * so each picture scales with it. Register ties five keys to static painters, which the registry
 * calls with a draw command, a rectangle and the time. Nothing is remembered between frames: a
 * picture follows from those inputs and the fixed colours alone. DrawPlane is the one painter that
 * reads the clock and the command's animation, and it reuses Cloud for its resting place.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The zone maps' moving decorations: puffy clouds, windmill sails on a little tower, a fairground wheel with
/// coloured cabins, and a red propeller plane that idles on its cloud, takes off trailing a banner and lands.
/// </summary>
internal sealed class MenuDecorArt : IArtSet
{
    private static readonly Color CloudWhite = new(255, 255, 255, 240);
    private static readonly Color CloudShade = new(222, 236, 250, 240);
    private static readonly Color Wood = new(196, 134, 80, 255);
    private static readonly Color WoodDark = new(140, 88, 50, 255);
    private static readonly Color Canvas = new(255, 244, 222, 255);
    private static readonly Color PlaneRed = new(230, 70, 60, 255);
    private static readonly Color PlaneDark = new(170, 40, 40, 255);
    private static readonly Color Outline = new(90, 50, 34, 255);

    /// <summary>
    /// The length of this array sets the number of spokes and cabins, because Wheel divides the
    /// circle by it: eight entries stand 45 degrees apart.
    /// </summary>
    private static readonly Color[] Cabins =
    [
        new(240, 90, 80, 255), new(255, 196, 60, 255), new(90, 180, 230, 255), new(130, 200, 100, 255),
        new(240, 130, 200, 255), new(255, 150, 60, 255), new(160, 120, 230, 255), new(80, 200, 190, 255),
    ];

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("menu.deco.cloud", (in DrawCommand c, ScreenRect r, float _) => Cloud(r, c.Tint));
        registry.Add("menu.deco.sails", (in DrawCommand c, ScreenRect r, float _) => Sails(r, c.Tint));
        registry.Add("menu.deco.wheel", (in DrawCommand c, ScreenRect r, float _) => Wheel(r, c.Tint));
        registry.Add("menu.deco.mast", (in DrawCommand c, ScreenRect r, float _) => Mast(r, c.Tint));
        registry.Add("menu.deco.plane", DrawPlane);
    }

    /// <summary>
    /// Each colour passes through here on its way to Paint, which is how a command's tint reaches
    /// the whole picture; a colour handed over directly would ignore it.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>
    /// Layers from back to front. The shade ellipse reaches down to 0.72 + 0.26 = 0.98 of the
    /// height while the white puffs end at 0.9 or above, so a bluish rim stays visible underneath.
    /// </summary>
    private static void Cloud(ScreenRect r, EColor t)
    {
        var w = r.Width;
        var h = r.Height;
        Paint.Ellipse(r.At(0.5f, 0.72f), w * 0.46f, h * 0.26f, M(CloudShade, t));
        Paint.Ellipse(r.At(0.3f, 0.6f), w * 0.22f, h * 0.3f, M(CloudWhite, t));
        Paint.Ellipse(r.At(0.55f, 0.42f), w * 0.26f, h * 0.4f, M(CloudWhite, t));
        Paint.Ellipse(r.At(0.75f, 0.58f), w * 0.2f, h * 0.28f, M(CloudWhite, t));
        Paint.Ellipse(r.At(0.5f, 0.66f), w * 0.4f, h * 0.22f, M(CloudWhite, t));
        Paint.Ellipse(r.At(0.45f, 0.3f), w * 0.1f, h * 0.12f, M(new Color(255, 255, 255, 255), t));
    }

    private static void Sails(ScreenRect r, EColor t)
    {
        var s = r.Square();
        var c = s.Center;
        // A sail's far corner lies about 0.495 of the width from the centre (the root of 0.48² +
        // 0.12²), so the sails fit inside the square at whatever angle they are turned.
        var len = s.Width * 0.48f;
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn of dir, so the canvas hangs on the same rotational side of each arm:
            // for i = 0 the arm points right and the canvas lies below it.
            var side = new Vector2(-dir.Y, dir.X);
            var inner = c + (dir * len * 0.2f);
            var outer = c + (dir * len);
            Paint.Line(c, outer, s.Width * 0.04f, M(WoodDark, t));
            var w = s.Width * 0.12f;
            Paint.Quad(inner, outer, outer + (side * w), inner + (side * w), M(Canvas, t), M(Canvas, t), M(new Color(236, 220, 190, 255), t), M(new Color(236, 220, 190, 255), t));
            for (var k = 1; k < 4; k++)
            {
                var p = Vector2.Lerp(inner, outer, k / 4f);
                Paint.Line(p, p + (side * w), Math.Max(1.5f, s.Width * 0.012f), M(Wood, t));
            }
        }

        Paint.OutlinedEllipse(c, s.Width * 0.07f, s.Width * 0.07f, Math.Max(2f, s.Width * 0.015f), M(Outline, t), M(new Color(240, 90, 70, 255), t), M(new Color(190, 60, 50, 255), t));
    }

    private static void Wheel(ScreenRect r, EColor t)
    {
        var s = r.Square();
        var c = s.Center;
        // Leaves room for the cabins centred on the rim: 0.4 + 0.065 = 0.465 of the width, just
        // inside the half.
        var radius = s.Width * 0.4f;
        var thick = Math.Max(2f, s.Width * 0.02f);
        Paint.Arc(c, radius, 0f, 360f, thick * 1.6f, M(new Color(250, 250, 255, 255), t));
        Paint.Arc(c, radius * 0.72f, 0f, 360f, thick, M(new Color(220, 230, 250, 255), t));
        for (var i = 0; i < Cabins.Length; i++)
        {
            var a = i * MathF.PI * 2f / Cabins.Length;
            var p = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            Paint.Line(c, p, thick, M(new Color(236, 240, 250, 255), t));
            Paint.OutlinedEllipse(p, s.Width * 0.065f, s.Width * 0.065f, thick * 0.7f, M(Outline, t), M(Cabins[i], t), M(Paint.Shade(Cabins[i], 0.8f), t));
        }

        Paint.OutlinedEllipse(c, s.Width * 0.06f, s.Width * 0.06f, thick, M(Outline, t), M(new Color(255, 210, 80, 255), t), M(new Color(220, 160, 40, 255), t));
    }

    private static void Mast(ScreenRect r, EColor t)
    {
        // The fill and the outline below list the same four corners; change both together or the
        // edge leaves the wall.
        Paint.Polygon(r, [new(0.3f, 0.05f), new(0.7f, 0.05f), new(0.95f, 1f), new(0.05f, 1f)], M(new Color(250, 236, 210, 255), t), M(new Color(226, 200, 160, 255), t));
        Paint.PolygonOutline(r, [new(0.3f, 0.05f), new(0.7f, 0.05f), new(0.95f, 1f), new(0.05f, 1f)], Math.Max(2f, r.Width * 0.04f), M(Outline, t));
        Paint.Box(r.Part(0.38f, 0.7f, 0.24f, 0.3f), r.Width * 0.1f, M(WoodDark, t));
        Paint.Box(r.Part(0.4f, 0.3f, 0.2f, 0.14f), r.Width * 0.05f, M(new Color(120, 190, 230, 255), t));
    }

    /// <summary>
    /// One height factor, rise, runs from 0 (parked) to 1 (aloft), and sway, position and banner
    /// follow it. "on" reaches 1 after 1.5 seconds; "off" counts down from 1 over 2.5 seconds,
    /// whatever height was reached before; another name stays at 0.
    /// </summary>
    private static void DrawPlane(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var at = cmd.AnimationTime;
        var anim = cmd.Animation ?? "idle";

        // Idle: parked on its cloud, bobbing, the propeller ticking over. On: it climbs and loops about the sky
        // with its banner. Off: it glides back down to the cloud.
        var rise = anim switch
        {
            "on" => Math.Min(1f, at / 1.5f),
            "off" => Math.Max(0f, 1f - (at / 2.5f)),
            _ => 0f,
        };
        // Scaled by rise so that a parked plane does not drift sideways; the bob below is unscaled
        // and goes on in each state.
        var sway = rise * MathF.Sin(time * 1.4f) * rect.Width * 0.2f;
        var bob = MathF.Sin(time * 2.2f) * rect.Height * 0.03f;
        // Y grows downwards, so climbing subtracts: the centre moves from 0.62 of the height to
        // 0.17 at full rise, give or take the bob.
        var center = rect.At(0.5f, 0.62f) + new Vector2(sway, bob - (rise * rect.Height * 0.45f));
        var s = rect.Width * 0.5f;

        // Placed from rect and not from center, so the cloud stays put when the plane leaves.
        Cloud(new ScreenRect(rect.X + (rect.Width * 0.1f), rect.Y + (rect.Height * 0.62f), rect.Width * 0.8f, rect.Height * 0.4f, rect.Scale), t);
        // The banner is out from 0.45 seconds into "on" until 1.75 seconds into "off". Its alpha
        // follows rise, so it appears at about 76 and reaches 255 at the top.
        if (rise > 0.3f)
        {
            var bannerY = center.Y - (s * 0.05f);
            var banner = new ScreenRect(center.X - (s * 1.3f), bannerY - (s * 0.13f), s * 0.7f, s * 0.26f, rect.Scale);
            Paint.Line(new Vector2(banner.Right, bannerY), center - new Vector2(s * 0.5f, 0f), Math.Max(1.5f, s * 0.015f), M(Outline, t));
            Paint.Box(banner, s * 0.04f, M(new Color(255, 236, 150, (int)(255 * Math.Min(1f, rise))), t));
            for (var k = 0; k < 3; k++)
            {
                Paint.Ellipse(banner.At(0.22f + (k * 0.28f), 0.5f), s * 0.05f, s * 0.05f, M(new Color(230, 80, 70, 255), t));
            }
        }

        // Body, tail, wing, cockpit and propeller, facing right.
        var body = new ScreenRect(center.X - (s * 0.55f), center.Y - (s * 0.14f), s * 1.05f, s * 0.28f, rect.Scale);
        Paint.Triangle(center + new Vector2(-s * 0.45f, -s * 0.06f), center + new Vector2(-s * 0.62f, -s * 0.36f), center + new Vector2(-s * 0.3f, -s * 0.06f), M(PlaneDark, t));
        Paint.OutlinedBox(body, s * 0.14f, Math.Max(2f, s * 0.025f), M(Outline, t), M(PlaneRed, t), M(PlaneDark, t));
        Paint.Box(body.Part(0.12f, 0.55f, 0.8f, 0.18f), s * 0.04f, M(new Color(255, 255, 255, 200), t));
        Paint.OutlinedBox(new ScreenRect(center.X - (s * 0.18f), center.Y - (s * 0.02f), s * 0.36f, s * 0.12f, rect.Scale), s * 0.05f, Math.Max(2f, s * 0.02f), M(Outline, t), M(new Color(255, 220, 90, 255), t), M(new Color(230, 170, 40, 255), t));
        Paint.OutlinedEllipse(center + new Vector2(s * 0.08f, -s * 0.16f), s * 0.12f, s * 0.09f, Math.Max(2f, s * 0.02f), M(Outline, t), M(new Color(190, 236, 255, 255), t), M(new Color(120, 190, 230, 255), t));
        var nose = center + new Vector2(s * 0.52f, 0f);
        Paint.Ellipse(nose, s * 0.05f, s * 0.05f, M(new Color(250, 250, 250, 255), t));
        var spin = time * (anim == "idle" ? 6f : 30f);
        // The absolute sine stretches the blade from nothing to 0.26s and back, like a propeller
        // seen edge-on. It peaks about 1.9 times a second when idle and 9.5 times otherwise.
        var blade = MathF.Abs(MathF.Sin(spin)) * s * 0.26f;
        Paint.Box(new ScreenRect(nose.X - (s * 0.02f), nose.Y - blade, s * 0.04f, blade * 2f, rect.Scale), s * 0.02f, M(new Color(90, 80, 80, 220), t));
    }
}
