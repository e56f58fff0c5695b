/*
 * Paints the zone-choosing scene and its menu badge from plain shapes, with no image files.
 * Register ties ids to painters; when one is drawn, its lambda hands the rectangle, tint and clock
 * to Sea, ZonesIcon or Island. Island lays the ground, passes control to Town, Harbour, City or
 * Palms for the scenery, and for a locked zone covers the result. Later shapes cover earlier ones,
 * so the order of calls is the depth order. No state is kept between frames: movement is computed
 * from the time passed in, and the same time gives the same picture.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The zones scene: a bright sea with glinting waves, and one round island per zone, each showing its zone at a
/// glance (a town with a windmill, a harbour with a lighthouse, an evening city, a far palm isle). A locked
/// island lies under a cool mist with a padlock.
/// </summary>
internal sealed class ZonesArt : IArtSet
{
    /// <summary>
    /// Sand, SandDark and Outline are shared by the island's body and smaller details such as the
    /// menu badge and the keyhole, so a change here shows in several places.
    /// </summary>
    private static readonly Color Sand = new(250, 226, 164, 255);
    private static readonly Color SandDark = new(226, 190, 120, 255);
    private static readonly Color Outline = new(90, 50, 34, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("zones.sea", (in DrawCommand c, ScreenRect r, float time) => Sea(r, c.Tint, time));
        registry.Add("menu.icon.zones", (in DrawCommand c, ScreenRect r, float time) => ZonesIcon(r.Square(), c.Tint, time));
        // Registers "zones.island.0" to "zones.island.3", each with a ".locked" twin that differs
        // only in the last argument. The bound matches the zones Island tells apart; a further
        // zone needs its own case there, or it is painted as the palm isle.
        for (var zone = 0; zone < 4; zone++)
        {
            // A for loop has one variable for all its rounds, and the lambdas run long after the
            // loop ends. Without this copy they would all read 4, and each id would paint the palm
            // isle.
            var z = zone;
            // The invariant culture keeps the id the same text on any system language, since ids
            // are looked up by their exact spelling.
            var id = "zones.island." + zone.ToString(System.Globalization.CultureInfo.InvariantCulture);
            registry.Add(id, (in DrawCommand c, ScreenRect r, float time) => Island(r, c.Tint, time, z, false));
            registry.Add(id + ".locked", (in DrawCommand c, ScreenRect r, float time) => Island(r, c.Tint, time, z, true));
        }
    }

    /// <summary>
    /// Applies the command's tint to one colour. The colours drawn in this class all pass through
    /// here, so a new shape that skips it would not follow the tint the rest of the scene takes.
    /// </summary>
    private static Color M(Color c, EColor t) => Paint.Mul(c, t);

    /// <summary>The menu's zones button: a round sea badge with a little island on it.</summary>
    private static void ZonesIcon(ScreenRect r, EColor t, float time)
    {
        var c = r.Center;
        // A radius of 0.46 of the width leaves a margin of 0.04 on each side for the outline.
        var radius = r.Width * 0.46f;
        Paint.OutlinedEllipse(c, radius, radius, Math.Max(3f, r.Width * 0.05f), M(new Color(255, 247, 230, 255), t), M(new Color(120, 206, 246, 255), t), M(new Color(50, 140, 210, 255), t));
        Paint.GradientEllipse(c + new Vector2(0f, r.Height * 0.12f), radius * 0.7f, radius * 0.32f, M(Sand, t), M(SandDark, t));
        Paint.GradientEllipse(c + new Vector2(0f, r.Height * 0.08f), radius * 0.52f, radius * 0.22f, M(new Color(140, 210, 100, 255), t), M(new Color(96, 170, 70, 255), t));
        // The palm stands slightly right of the middle and leans right as it rises; Y grows
        // downwards, so the negative offset points up.
        var foot = c + new Vector2(r.Width * 0.05f, r.Height * 0.06f);
        var top = foot + new Vector2(r.Width * 0.04f, -r.Height * 0.3f);
        Paint.Line(foot, top, r.Width * 0.04f, M(new Color(160, 110, 70, 255), t));
        for (var k = 0; k < 5; k++)
        {
            // Five fronds fan over the upper half circle, from 1.05π (left) to 1.93π (right), and
            // sway together by 0.06 radians. The 0.5 added to the sine below bends them down: the
            // middle one still rises, by about 0.5 of the length, while the leftmost goes from
            // -0.16 to +0.34 and hangs.
            var a = (MathF.PI * (1.05f + (k * 0.22f))) + (MathF.Sin(time * 1.5f) * 0.06f);
            Paint.Line(top, top + (new Vector2(MathF.Cos(a), MathF.Sin(a) + 0.5f) * r.Width * 0.16f), r.Width * 0.04f, M(new Color(70, 170, 80, 255), t));
        }
    }

    private static void Sea(ScreenRect r, EColor t, float time)
    {
        Paint.GradientBox(r, 0f, M(new Color(110, 200, 240, 255), t), M(new Color(40, 130, 200, 255), t));
        for (var i = 0; i < 90; i++)
        {
            // Waves are scattered by multiplying the index, not by random numbers, so they keep
            // their places from frame to frame. They drift right at one of three speeds, and the
            // remainder brings them back in at the left edge. At time 0, wave 10 starts at 1.37,
            // which wraps to 0.37.
            var fx = ((i * 0.137f) + (time * 0.01f * ((i % 3) + 1))) % 1f;
            // Heights fall between 0.05 and 0.95 of the rectangle; wave 10 lands at 0.05 + 0.789 =
            // 0.839.
            var fy = 0.05f + ((i * 0.0789f) % 0.9f);
            var p = r.At(fx, fy);
            var w = r.Height * (0.02f + (0.01f * (i % 3)));
            // Opacity swings between 30 and 190, and adding the index shifts the phase so that
            // neighbouring waves don't glint together.
            var a = (int)(110 + (80 * MathF.Sin((time * 1.7f) + i)));
            Paint.Arc(p, w, 200f, 340f, Math.Max(2f, r.Height * 0.004f), M(new Color(235, 250, 255, Math.Clamp(a, 20, 220)), t));
        }
    }

    /// <summary>
    /// Paints from back to front: pale shallows, sand, ground, the zone's scenery, then mist and
    /// padlock if locked. The sand is centred at 0.6 of the height with a half height of 0.3, so it
    /// spans 0.3 to 0.9; scenery with its foot in that band stands on the island.
    /// </summary>
    private static void Island(ScreenRect r, EColor t, float time, int zone, bool locked)
    {
        var c = r.At(0.5f, 0.6f);
        var rx = r.Width * 0.46f;
        var ry = r.Height * 0.3f;
        // The glow reaches a little past the rectangle, 0.515 of the width to either side of the
        // centre, but it fades to zero opacity at its rim, so no edge shows.
        Paint.RadialEllipse(c + new Vector2(0f, ry * 0.25f), rx * 1.12f, ry * 1.1f, M(new Color(200, 245, 255, 200), t), M(new Color(200, 245, 255, 0), t));
        Paint.OutlinedEllipse(c, rx, ry, Math.Max(3f, r.Width * 0.006f), M(Outline, t), M(Sand, t), M(SandDark, t));
        // Only zones 1 and 2 have ground of their own, pale gold and dusky violet; 0 and 3 share
        // the green.
        var grass = zone switch
        {
            1 => (new Color(250, 220, 150, 255), new Color(230, 196, 120, 255)),
            2 => (new Color(150, 140, 170, 255), new Color(110, 100, 140, 255)),
            _ => (new Color(140, 210, 100, 255), new Color(96, 170, 70, 255)),
        };
        Paint.GradientEllipse(c - new Vector2(0f, ry * 0.12f), rx * 0.86f, ry * 0.72f, M(grass.Item1, t), M(grass.Item2, t));
        // Scenery takes its sizes from the height alone but its places from both sides of the
        // rectangle, so a wider island spreads things out without stretching them.
        var s = r.Height;
        switch (zone)
        {
            case 0:
                Town(r, t, time, s);
                break;
            case 1:
                Harbour(r, t, time, s);
                break;
            case 2:
                City(r, t, time, s);
                break;
            default:
                Palms(r, t, time, s);
                break;
        }

        if (locked)
        {
            // The mist is translucent, so the scenery shows through it. Its centre is at 0.45 of
            // the height and its half height is 0.45, so it runs from the rectangle's top edge to
            // the sand's lower edge. The padlock comes after it and stays clear.
            Paint.GradientEllipse(c - new Vector2(0f, ry * 0.5f), rx * 1.02f, ry * 1.5f, M(new Color(220, 230, 246, 190), t), M(new Color(190, 204, 228, 200), t));
            var lockAt = r.At(0.5f, 0.42f);
            Paint.Arc(lockAt - new Vector2(0f, s * 0.06f), s * 0.07f, 180f, 360f, s * 0.03f, M(new Color(150, 150, 170, 255), t));
            Paint.OutlinedBox(new ScreenRect(lockAt.X - (s * 0.1f), lockAt.Y - (s * 0.05f), s * 0.2f, s * 0.16f, r.Scale), s * 0.03f, Math.Max(3f, s * 0.008f), M(Outline, t), M(new Color(255, 210, 80, 255), t), M(new Color(220, 160, 40, 255), t));
            Paint.Ellipse(lockAt + new Vector2(0f, s * 0.02f), s * 0.02f, s * 0.025f, M(Outline, t));
        }
    }

    /// <summary>
    /// The foot is the middle of the house's base, and the parts are measured upwards from it, so
    /// callers place a house by the spot it stands on.
    /// </summary>
    private static void House(Vector2 foot, float s, Color wall, Color roof, EColor t)
    {
        var w = s * 0.12f;
        var h = s * 0.1f;
        Paint.OutlinedBox(new ScreenRect(foot.X - (w / 2f), foot.Y - h, w, h, 1f), s * 0.01f, Math.Max(2f, s * 0.005f), M(Outline, t), M(wall, t), M(Paint.Shade(wall, 0.9f), t));
        Paint.Triangle(new Vector2(foot.X - (w * 0.62f), foot.Y - h), new Vector2(foot.X, foot.Y - h - (s * 0.07f)), new Vector2(foot.X + (w * 0.62f), foot.Y - h), M(roof, t));
        Paint.Box(new ScreenRect(foot.X - (w * 0.12f), foot.Y - (h * 0.5f), w * 0.24f, h * 0.5f, 1f), s * 0.005f, M(new Color(150, 96, 60, 255), t));
    }

    private static void Town(ScreenRect r, EColor t, float time, float s)
    {
        House(r.At(0.32f, 0.62f), s, new Color(255, 240, 214, 255), new Color(226, 80, 60, 255), t);
        House(r.At(0.55f, 0.7f), s, new Color(255, 226, 180, 255), new Color(90, 150, 220, 255), t);
        House(r.At(0.7f, 0.58f), s, new Color(250, 250, 236, 255), new Color(240, 160, 60, 255), t);
        var mill = r.At(0.45f, 0.5f);
        // The corner points are shares of the box: the top runs from 0.25 to 0.75 and the base
        // over the full width, which gives a tapering tower standing on the mill point.
        Paint.Polygon(new ScreenRect(mill.X - (s * 0.04f), mill.Y - (s * 0.2f), s * 0.08f, s * 0.2f, 1f), [new(0.25f, 0f), new(0.75f, 0f), new(1f, 1f), new(0f, 1f)], M(new Color(250, 236, 210, 255), t), M(new Color(220, 196, 160, 255), t));
        var hub = mill - new Vector2(0f, s * 0.19f);
        for (var i = 0; i < 4; i++)
        {
            // Four sails a quarter turn apart share one turning angle. The hub sits 0.19 up a
            // tower 0.2 high, just under its top.
            var a = (time * 1.5f) + (i * MathF.PI / 2f);
            Paint.Line(hub, hub + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.1f), s * 0.018f, M(new Color(255, 248, 230, 255), t));
        }

        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(r.At(0.2f + (i * 0.15f), 0.78f - ((i % 2) * 0.05f)), s * 0.03f, s * 0.03f, M(new Color(70, 150, 60, 255), t));
        }
    }

    private static void Harbour(ScreenRect r, EColor t, float time, float s)
    {
        // The pool goes first, because the boat drawn later has to float on top of it.
        Paint.GradientEllipse(r.At(0.66f, 0.66f), s * 0.16f, s * 0.07f, M(new Color(90, 190, 230, 255), t), M(new Color(60, 150, 210, 255), t));
        House(r.At(0.3f, 0.62f), s, new Color(240, 250, 255, 255), new Color(60, 120, 200, 255), t);
        House(r.At(0.45f, 0.7f), s, new Color(255, 236, 200, 255), new Color(230, 100, 80, 255), t);
        var tower = r.At(0.75f, 0.5f);
        Paint.Polygon(new ScreenRect(tower.X - (s * 0.035f), tower.Y - (s * 0.22f), s * 0.07f, s * 0.22f, 1f), [new(0.2f, 0f), new(0.8f, 0f), new(1f, 1f), new(0f, 1f)], M(new Color(255, 255, 255, 255), t), M(new Color(230, 230, 236, 255), t));
        Paint.Box(new ScreenRect(tower.X - (s * 0.03f), tower.Y - (s * 0.14f), s * 0.06f, s * 0.03f, 1f), 0f, M(new Color(230, 70, 60, 255), t));
        var glow = 0.5f + (0.5f * MathF.Sin(time * 3f));
        // The lamp's opacity pulses between 120 and 240 and fades to nothing at the rim.
        Paint.RadialEllipse(tower - new Vector2(0f, s * 0.23f), s * 0.06f, s * 0.06f, M(new Color(255, 240, 150, (int)(120 + (120 * glow))), t), M(new Color(255, 240, 150, 0), t));
        // The boat's parts are all placed from this swaying point, so they move as one; the sway
        // of 0.02 is small beside the pool's half width of 0.16.
        var boat = r.At(0.64f, 0.66f) + new Vector2(MathF.Sin(time) * s * 0.02f, 0f);
        Paint.Polygon(new ScreenRect(boat.X - (s * 0.05f), boat.Y - (s * 0.02f), s * 0.1f, s * 0.03f, 1f), [new(0f, 0f), new(1f, 0f), new(0.8f, 1f), new(0.2f, 1f)], M(new Color(200, 90, 60, 255), t), M(new Color(160, 60, 40, 255), t));
        Paint.Triangle(boat + new Vector2(0f, -s * 0.02f), boat + new Vector2(0f, -s * 0.1f), boat + new Vector2(s * 0.05f, -s * 0.02f), M(new Color(255, 255, 255, 255), t));
    }

    private static void City(ScreenRect r, EColor t, float time, float s)
    {
        // One building per entry, at steps of 0.1 of the width from 0.25; six entries end at 0.75,
        // and a longer list would run on towards the island's edge.
        float[] heights = [0.16f, 0.24f, 0.2f, 0.3f, 0.18f, 0.22f];
        for (var i = 0; i < heights.Length; i++)
        {
            var foot = r.At(0.25f + (i * 0.1f), 0.7f - ((i % 2) * 0.04f));
            var h = s * heights[i];
            var w = s * 0.08f;
            var body = new ScreenRect(foot.X - (w / 2f), foot.Y - h, w, h, 1f);
            Paint.OutlinedBox(body, s * 0.008f, Math.Max(2f, s * 0.004f), M(Outline, t), M(new Color(120, 100, 170, 255), t), M(new Color(80, 66, 130, 255), t));
            for (var k = 0; k < 4; k++)
            {
                // A window is lit while its sine is above -0.3, roughly 60% of the time. Building
                // and row shift the phase, so the windows switch at different moments.
                var lit = MathF.Sin((time * 0.8f) + (i * 3) + k) > -0.3f;
                Paint.Box(body.Part(0.25f, 0.12f + (k * 0.2f), 0.5f, 0.1f), 0f, M(lit ? new Color(255, 226, 120, 255) : new Color(70, 60, 110, 255), t));
            }
        }

        Paint.Ellipse(r.At(0.78f, 0.2f), s * 0.04f, s * 0.04f, M(new Color(255, 246, 210, 255), t));
    }

    private static void Palms(ScreenRect r, EColor t, float time, float s)
    {
        for (var i = 0; i < 3; i++)
        {
            // The palms stand at 0.35, 0.5 and 0.65 of the width, the middle one a little higher
            // up and so seemingly further back.
            var foot = r.At(0.35f + (i * 0.15f), 0.7f - ((i % 2) * 0.06f));
            var top = foot + new Vector2(s * 0.03f, -s * 0.2f);
            Paint.Line(foot, top, s * 0.025f, M(new Color(160, 110, 70, 255), t));
            for (var k = 0; k < 5; k++)
            {
                // The same drooping fan as on the menu badge, but the index in the sine makes each
                // palm sway out of step with the others.
                var a = MathF.PI * (1.05f + (k * 0.22f)) + (MathF.Sin(time + i) * 0.05f);
                Paint.Line(top, top + (new Vector2(MathF.Cos(a), MathF.Sin(a) + 0.5f) * s * 0.09f), s * 0.022f, M(new Color(70, 170, 80, 255), t));
            }
        }

        Paint.Box(new ScreenRect(r.At(0.6f, 0.7f).X, r.At(0.6f, 0.7f).Y - (s * 0.06f), s * 0.09f, s * 0.06f, 1f), s * 0.01f, M(new Color(200, 140, 80, 255), t));
    }
}
