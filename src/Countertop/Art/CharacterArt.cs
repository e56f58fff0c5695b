/*
 * Builds a whole character from the command and the clock, holding no state between frames. Draw
 * hashes the id and skin to choose colours, looks for words in the animation name to choose pose
 * and mood, then paints from back to front: shadow, legs, arms, body, apron, head and face. The
 * hip is placed first, and body and head are measured from it, so one vertical bob carries the
 * figure. Leg and Arm paint in their own rotated coordinates around the joint.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// A friendly round character for skeletons without their own art, animated from the command alone: it
/// bobs while idle, swings its legs and arms on walk or run animations, sits on sit animations, and smiles
/// or frowns with happy or angry ones. Colours come from the skeleton id and skin, so each kind looks its own.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// The hash modulo the array length picks the entry, here and in the two arrays below, so
    /// adding, removing or reordering colours changes how existing characters look.
    /// </summary>
    private static readonly Color[] Shirts =
    [
        new(104, 186, 238, 255), new(124, 200, 76, 255), new(255, 150, 48, 255), new(186, 120, 220, 255),
        new(240, 96, 120, 255), new(255, 200, 64, 255), new(80, 190, 170, 255),
    ];

    private static readonly Color[] SkinTones =
    [
        new(255, 218, 185, 255), new(240, 190, 150, 255), new(206, 150, 110, 255), new(160, 110, 76, 255), new(120, 80, 56, 255),
    ];

    private static readonly Color[] Hair =
    [
        new(74, 44, 29, 255), new(40, 28, 24, 255), new(200, 120, 50, 255), new(240, 200, 110, 255), new(150, 60, 40, 255),
    ];

    public static void Draw(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var side = Math.Min(rect.Width, rect.Height);
        if (side < 2f)
        {
            return;
        }

        // The largest square that fits, centred across and resting on the bottom edge, so feet
        // stay on the floor: a 100 by 160 rectangle gives a 100 pixel square starting 60 pixels
        // down.
        var r = new ScreenRect(rect.CenterX - (side / 2f), rect.Bottom - side, side, side, rect.Scale);
        // Multiplying the skin's hash keeps an id and a skin with the same text from cancelling to
        // zero in the XOR.
        var hash = Hash(cmd.Id) ^ (Hash(cmd.Skin) * 31u);
        var shirt = Paint.Mul(Shirts[hash % (uint)Shirts.Length], t);
        // Skin and hair use different bits of the hash. Both arrays have five entries, so the same
        // bits would tie each skin tone to a single hair colour.
        var skin = Paint.Mul(SkinTones[(hash >> 5) % (uint)SkinTones.Length], t);
        var hair = Paint.Mul(Hair[(hash >> 11) % (uint)Hair.Length], t);
        var ink = Paint.Mul(Palette.Ink, t);
        var o = Math.Max(1.2f, side * 0.025f);

        var anim = cmd.Animation ?? "";
        var at = cmd.AnimationTime;
        // Words are matched anywhere in the name and the flags are independent, so "walk_angry"
        // both swings the legs and frowns. A null or unmatched name gives the idle pose.
        var walking = Has(anim, "walk") || Has(anim, "run") || Has(anim, "move");
        var sitting = Has(anim, "sit");
        var happy = Has(anim, "happy") || Has(anim, "eat") || Has(anim, "pay") || Has(anim, "win") || Has(anim, "love");
        var angry = Has(anim, "angry") || Has(anim, "mad") || Has(anim, "leave") || Has(anim, "lose");
        // Positive values lift the figure, since the bob is subtracted from the hip's y. Walking
        // uses the absolute sine, which gives two hops of up to 3% per leg cycle, one for each
        // step; idling drifts 1.2% either way.
        var bob = walking ? MathF.Abs(MathF.Sin(at * 8f)) * side * 0.03f : MathF.Sin(at * 2.4f) * side * 0.012f;
        var swing = walking ? MathF.Sin(at * 8f) * 28f : 0f;

        Paint.Ellipse(r.At(0.5f, 0.97f), side * 0.22f, side * 0.04f, Paint.Mul(Palette.Shadow, t));
        var hip = r.At(0.5f, sitting ? 0.8f : 0.72f) - new Vector2(0f, bob);
        // Seated, the shins are foreshortened towards the viewer.
        var legLength = sitting ? 0.5f : 1f;
        Leg(hip + new Vector2(-side * 0.08f, 0f), side, swing, legLength, o, ink, Paint.Shade(shirt, 0.55f));
        Leg(hip + new Vector2(side * 0.08f, 0f), side, -swing, legLength, o, ink, Paint.Shade(shirt, 0.55f));

        var body = new ScreenRect(r.X + (side * 0.3f), hip.Y - (side * 0.3f), side * 0.4f, side * 0.34f, r.Scale);
        // Arms swing against the leg on their own side, at 80% of its angle, around a resting lean
        // of 10 degrees outwards. At a swing of 28 this arm is at -12.4 degrees and the other at
        // 12.4.
        Arm(new Vector2(body.X + (o * 0.5f), body.Y + (side * 0.06f)), side, -swing * 0.8f + 10f, o, ink, shirt, skin);
        Arm(new Vector2(body.Right - (o * 0.5f), body.Y + (side * 0.06f)), side, swing * 0.8f - 10f, o, ink, shirt, skin);
        Paint.OutlinedBox(body, side * 0.14f, o, ink, Paint.Shade(shirt, 1.08f), Paint.Shade(shirt, 0.85f));
        var apron = new ScreenRect(body.X + (body.Width * 0.22f), body.Y + (body.Height * 0.35f), body.Width * 0.56f, body.Height * 0.55f, r.Scale);
        Paint.OutlinedBox(apron, side * 0.05f, o * 0.7f, Paint.Fade(ink, 0.6f), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));

        var head = new Vector2(r.CenterX, body.Y - (side * 0.15f));
        var hr = side * 0.19f;
        Paint.OutlinedEllipse(head, hr + o, hr + o, o, ink, skin, Paint.Shade(skin, 0.92f));
        Paint.GradientEllipse(head - new Vector2(0f, hr * 0.55f), hr * 0.95f, hr * 0.55f, Paint.Shade(hair, 1.1f), hair);
        Paint.Ellipse(head + new Vector2(-hr * 0.55f, -hr * 0.35f), hr * 0.35f, hr * 0.3f, hair);

        // Eyes blink now and then, each character on its own beat.
        var blink = ((time * 0.37f) + ((hash & 0xFF) / 255f)) % 1f < 0.035f;
        var eyeY = head.Y + (hr * 0.1f);
        for (var s = -1; s <= 1; s += 2)
        {
            var eye = new Vector2(head.X + (s * hr * 0.38f), eyeY);
            if (blink || happy)
            {
                Paint.Arc(eye + new Vector2(0f, hr * 0.08f), hr * 0.12f, 200f, 340f, Math.Max(1f, o * 0.9f), ink);
            }
            else
            {
                Paint.Ellipse(eye, hr * 0.1f, hr * 0.14f, ink);
                Paint.Ellipse(eye + new Vector2(-hr * 0.03f, -hr * 0.05f), hr * 0.035f, hr * 0.035f, Paint.Mul(Palette.White, t));
            }

            if (angry)
            {
                Paint.Line(eye + new Vector2(-s * hr * 0.16f, -hr * 0.3f), eye + new Vector2(s * hr * 0.12f, -hr * 0.18f), Math.Max(1f, o), ink);
            }
        }

        var cheek = Paint.Mul(angry ? new Color(240, 60, 60, 150) : new Color(255, 120, 120, 90), t);
        Paint.Ellipse(head + new Vector2(-hr * 0.62f, hr * 0.38f), hr * 0.16f, hr * 0.1f, cheek);
        Paint.Ellipse(head + new Vector2(hr * 0.62f, hr * 0.38f), hr * 0.16f, hr * 0.1f, cheek);
        var mouth = head + new Vector2(0f, hr * 0.42f);
        // Anger wins over happiness for the mouth when a name matches both. With y pointing down,
        // 220 to 320 degrees is the top of a circle, a frown, and 30 to 150 the bottom, a smile.
        if (angry)
        {
            Paint.Arc(mouth + new Vector2(0f, hr * 0.22f), hr * 0.22f, 220f, 320f, Math.Max(1f, o), ink);
        }
        else
        {
            Paint.Arc(mouth - new Vector2(0f, hr * 0.12f), happy ? hr * 0.3f : hr * 0.2f, 30f, 150f, Math.Max(1f, o), ink);
        }
    }

    private static void Leg(Vector2 hip, float side, float angle, float length, float o, Color ink, Color color)
    {
        // Moving the origin to the hip before rotating makes the leg turn around its joint. The
        // push needs its matching pop, or whatever is drawn next would be shifted and turned too.
        Rlgl.PushMatrix();
        Rlgl.Translatef(hip.X, hip.Y, 0f);
        Rlgl.Rotatef(angle, 0f, 0f, 1f);
        var leg = new ScreenRect(-side * 0.055f, -side * 0.02f, side * 0.11f, side * 0.24f * length, 1f);
        Paint.OutlinedBox(leg, side * 0.05f, o, ink, color, Paint.Shade(color, 0.85f));
        var shoe = new ScreenRect(-side * 0.07f, leg.Bottom - (side * 0.05f), side * 0.15f, side * 0.07f, 1f);
        Paint.OutlinedBox(shoe, side * 0.035f, o, ink, Paint.Mul(Palette.InkSoft, new EColor(255, 255, 255, ink.A)), ink);
        Rlgl.PopMatrix();
    }

    private static void Arm(Vector2 shoulder, float side, float angle, float o, Color ink, Color shirt, Color skin)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(shoulder.X, shoulder.Y, 0f);
        Rlgl.Rotatef(angle, 0f, 0f, 1f);
        var arm = new ScreenRect(-side * 0.045f, -side * 0.02f, side * 0.09f, side * 0.2f, 1f);
        Paint.OutlinedBox(arm, side * 0.045f, o, ink, shirt, Paint.Shade(shirt, 0.85f));
        Paint.OutlinedEllipse(new Vector2(0f, side * 0.19f), side * 0.045f + o, side * 0.045f + o, o, ink, skin, skin);
        Rlgl.PopMatrix();
    }

    private static bool Has(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>FNV-1a: stable across runs, unlike string hash codes, so a customer keeps its colours.</summary>
    private static uint Hash(string? text)
    {
        // Null and empty text both return this starting value. The multiplication below relies on
        // uint overflow wrapping around.
        var h = 2166136261u;
        if (text is null)
        {
            return h;
        }

        foreach (var c in text)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }
}
