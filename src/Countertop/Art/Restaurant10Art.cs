/*
 * Paints the night market restaurant: its room, grill, ingredient trays and dishes. Register binds
 * a key to each picture, and the registry's user then supplies the tint, the rectangle and the
 * running time for a draw. Raw and cooked food go through the same shape helpers with different
 * colours, so a skewer looks alike on the tray, on the grill and as a dish. Nothing is stored
 * between draws: state comes from the command's animation name, upgrade level from the key, and
 * movement from time. Parts are painted back to front, so call order matters throughout.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.RestaurantArtKit;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Night Market: a starry evening sky over striped stall awnings and a string of glowing lanterns, a dark
/// wooden stall counter, the charcoal grill whose pork shows its state (raw slices over the embers, browned and
/// glossy, charred), the flatbread basket, the pork, chicken and beef trays, the onion and chili bowls, the beef
/// skewer over the coals, the matcha bowls, and every dish: a flatbread, the four kebabs (onion rings and chili
/// sauce on top where ordered), matcha, a chicken and a beef skewer.
/// </summary>
internal sealed class Restaurant10Art : IArtSet
{
    private static readonly Color Night = new(34, 40, 92, 255);
    private static readonly Color Dusk = new(96, 70, 140, 255);
    private static readonly Color Lantern = new(236, 70, 48, 255);
    private static readonly Color LanternGlow = new(255, 190, 90, 255);
    private static readonly Color StallWood = new(120, 72, 44, 255);
    private static readonly Color StallWoodDark = new(84, 48, 30, 255);
    /// <summary>
    /// The name is shared with a helper from the static import. Written as a call, Flatbread(...)
    /// binds to that method, because C# skips members that can't be invoked; written as an argument
    /// it is this colour.
    /// </summary>
    private static readonly Color Flatbread = new(236, 190, 116, 255);
    private static readonly Color FlatbreadLight = new(252, 222, 160, 255);
    private static readonly Color FlatbreadSpots = new(196, 130, 60, 255);
    /// <summary>
    /// Raw and cooked foods have separate colours, and a "Light" partner is the first of the two
    /// fill colours given to a piece. Cooking a piece means passing another pair to the same
    /// helper.
    /// </summary>
    private static readonly Color RawPork = new(240, 164, 160, 255);
    private static readonly Color RawPorkLight = new(252, 206, 200, 255);
    private static readonly Color Pork = new(176, 92, 46, 255);
    private static readonly Color PorkLight = new(216, 136, 72, 255);
    private static readonly Color Onion = new(246, 236, 250, 255);
    private static readonly Color OnionRim = new(176, 110, 190, 255);
    private static readonly Color Chili = new(220, 40, 30, 255);
    private static readonly Color ChiliLight = new(250, 100, 70, 255);
    private static readonly Color RawChicken = new(250, 214, 196, 255);
    private static readonly Color Chicken = new(226, 160, 70, 255);
    private static readonly Color ChickenLight = new(250, 204, 110, 255);
    private static readonly Color RawBeef = new(196, 60, 70, 255);
    private static readonly Color Beef = new(120, 58, 34, 255);
    private static readonly Color BeefLight = new(164, 90, 52, 255);
    private static readonly Color Pepper = new(96, 170, 60, 255);
    private static readonly Color Stick = new(222, 190, 130, 255);
    private static readonly Color Matcha = new(128, 176, 70, 255);
    private static readonly Color MatchaFoam = new(186, 220, 120, 255);
    private static readonly Color Ceramic = new(92, 80, 74, 255);
    private static readonly Color CeramicLight = new(140, 124, 112, 255);
    private static readonly Color Coal = new(50, 44, 44, 255);
    private static readonly Color Ember = new(255, 110, 40, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant10.backdrop", DrawBackdrop);
        registry.Add("restaurant10.counter", (in DrawCommand c, ScreenRect r, float _) => Counter(c.Tint, r, StallWoodDark, StallWood, new Color(70, 52, 70, 255), new Color(44, 32, 48, 255), 7));
        registry.Add("restaurant10.grill", (in DrawCommand c, ScreenRect r, float time) => CharcoalGrill(c.Tint, r, time));
        registry.Add("restaurant10.grill.pork", DrawPorkOnGrill);
        registry.Add("restaurant10.skewer.beef", DrawBeefSkewerOnGrill);
        // Each upgradable item gets one key per level, ending in 1, 2 or 3.
        for (var level = 1; level <= 3; level++)
        {
            // A for loop has one variable for all its rounds, and the lambdas run long after the
            // loop. Without this copy they would all read its final value, 4.
            var l = level;
            var n = level.ToString(CultureInfo.InvariantCulture);
            // Breads and trays show one piece more than the level, so levels 1 to 3 hold 2 to 4
            // pieces. The bowls below take the level itself.
            registry.Add("restaurant10.flatbread." + n, (in DrawCommand c, ScreenRect r, float _) => FlatbreadStack(c.Tint, r, l + 1));
            registry.Add("restaurant10.tray.pork." + n, (in DrawCommand c, ScreenRect r, float _) => RawPorkSlices(c.Tint, r, l + 1));
            registry.Add("restaurant10.tray.chicken." + n, (in DrawCommand c, ScreenRect r, float _) => RawSkewers(c.Tint, r, l + 1, RawChicken, beef: false));
            registry.Add("restaurant10.tray.beef." + n, (in DrawCommand c, ScreenRect r, float _) => RawSkewers(c.Tint, r, l + 1, RawBeef, beef: true));
            registry.Add("restaurant10.topping.onion." + n, (in DrawCommand c, ScreenRect r, float _) => OnionBowl(c.Tint, r, l));
            registry.Add("restaurant10.topping.chili." + n, (in DrawCommand c, ScreenRect r, float _) => ChiliBowl(c.Tint, r, l));
            registry.Add("restaurant10.bowl." + n, (in DrawCommand c, ScreenRect r, float _) => Saucer(c.Tint, r, l));
        }

        registry.Add("dish.4100", (in DrawCommand c, ScreenRect r, float _) => PlainFlatbread(c.Tint, r));
        // Among the four kebab keys, onion adds 16 and chili adds 32: 4109 is plain, 4125 has
        // onion, 4141 has chili and 4157 has both. The flags passed here must agree with the key.
        registry.Add("dish.4109", (in DrawCommand c, ScreenRect r, float _) => Kebab(c.Tint, r, onion: false, chili: false));
        registry.Add("dish.4125", (in DrawCommand c, ScreenRect r, float _) => Kebab(c.Tint, r, onion: true, chili: false));
        registry.Add("dish.4141", (in DrawCommand c, ScreenRect r, float _) => Kebab(c.Tint, r, onion: false, chili: true));
        registry.Add("dish.4157", (in DrawCommand c, ScreenRect r, float _) => Kebab(c.Tint, r, onion: true, chili: true));
        registry.Add("dish.4200", (in DrawCommand c, ScreenRect r, float time) => MatchaBowl(c.Tint, r, time));
        registry.Add("dish.4300", (in DrawCommand c, ScreenRect r, float _) => Skewer(c.Tint, r, Chicken, ChickenLight, pepper: false));
        registry.Add("dish.4400", (in DrawCommand c, ScreenRect r, float _) => Skewer(c.Tint, r, Beef, BeefLight, pepper: true));
    }

    // ---- the room ----

    /// <summary>An evening sky with stars, striped awnings of the stalls behind, and a line of swaying lanterns.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var thin = Math.Max(1.5f, r.Height * 0.005f);
        Paint.GradientBox(r.Part(0f, 0f, 1f, 0.6f), 0f, M(Night, t), M(Dusk, t));
        for (var i = 0; i < 40; i++)
        {
            // Multiplying and taking the remainder scatters the stars without a random source, so
            // each keeps its place from frame to frame. Star 3 gets 111 % 100 = 11 and 159 % 45 =
            // 24, which puts it at (0.11, 0.24).
            var fx = ((i * 37) % 100) / 100f;
            var fy = ((i * 53) % 45) / 100f;
            // Adding i shifts the phase, so the stars don't blink together. Twinkle runs from 0 to
            // 1, taking alpha from 120 to 240 and the radius from 0.6 to 1.2 of thin.
            var twinkle = 0.5f + (0.5f * MathF.Sin((time * 2f) + i));
            Paint.Ellipse(r.At(fx, fy), thin * (0.6f + twinkle * 0.6f), thin * (0.6f + twinkle * 0.6f), M(new Color(255, 250, 220, (int)(120 + (120 * twinkle))), t));
        }

        Paint.Ellipse(r.At(0.82f, 0.12f), r.Height * 0.05f, r.Height * 0.05f, M(new Color(255, 246, 210, 255), t));
        // A slightly smaller disc in the sky's top colour, shifted right and up, covers part of
        // the moon and leaves a crescent. It has to follow the moon directly.
        Paint.Ellipse(r.At(0.835f, 0.11f), r.Height * 0.045f, r.Height * 0.045f, M(Night, t));

        // Stall roofs across the back, each with a striped awning and a scalloped edge.
        var stalls = 5;
        for (var i = 0; i < stalls; i++)
        {
            // Each stall takes a fifth of the width and stands from 0.34 to 0.6 of the height,
            // where the ground begins. It covers the stars that fall behind it.
            var s = r.Part(i / (float)stalls, 0.34f, 1f / stalls, 0.26f);
            Paint.Box(s.Part(0.04f, 0.2f, 0.92f, 0.8f), 0f, M(new Color(70, 52, 70, 255), t));
            Paint.RadialEllipse(s.At(0.5f, 0.7f), s.Width * 0.4f, s.Height * 0.4f, M(new Color(255, 190, 110, 110), t), M(new Color(255, 190, 110, 0), t));
            var awning = s.Part(0f, 0f, 1f, 0.3f);
            var stripes = 6;
            for (var k = 0; k < stripes; k++)
            {
                // Stripes alternate between the stall's own colour and cream; even stalls are red
                // and odd ones green. Adding i swaps the starting stripe, so stall 0 begins with
                // red and stall 1 with cream.
                var color = (k + i) % 2 == 0 ? (i % 2 == 0 ? Lantern : new Color(60, 150, 120, 255)) : Palette.Cream;
                // The extra 0.01 of width slides under the next stripe and hides hairline gaps
                // from rounding.
                Paint.Box(awning.Part(k / (float)stripes, 0f, 1f / stripes + 0.01f, 1f), 0f, M(color, t));
                // A disc half as wide in radius as its stripe sits on the awning's lower edge, and
                // its lower half forms one scallop.
                Paint.Ellipse(awning.At((k + 0.5f) / stripes, 1f), awning.Width / stripes / 2f, awning.Height * 0.3f, M(color, t));
            }
        }

        // The lantern string, swinging a little.
        var sway = MathF.Sin(time * 1.3f) * r.Height * 0.006f;
        for (var i = 0; i < 12; i++)
        {
            var fx = (i + 0.5f) / 12f;
            var sag = MathF.Sin(fx * MathF.PI * 3f) * 0.02f;
            var c = r.At(fx, 0.1f + sag) + new Vector2(sway, 0f);
            if (i > 0)
            {
                // The previous hanging point is worked out again with the formula used for c. If
                // the sag or the height changes in one place it must change in the other, or the
                // cord will miss the lanterns. The first lantern has no cord to its left.
                var prevFx = (i - 0.5f) / 12f;
                Paint.Line(r.At(prevFx, 0.1f + (MathF.Sin(prevFx * MathF.PI * 3f) * 0.02f)) + new Vector2(sway, 0f), c, thin, M(Palette.Ink, t));
            }

            // The glow keeps the lantern's colour and fades its alpha from 110 to 0. It is painted
            // before the lantern, which hangs 0.03 of the height below the cord.
            Paint.RadialEllipse(c + new Vector2(0f, r.Height * 0.03f), r.Height * 0.06f, r.Height * 0.06f, M(LanternGlow with { A = 110 }, t), M(LanternGlow with { A = 0 }, t));
            Paint.OutlinedEllipse(c + new Vector2(0f, r.Height * 0.03f), r.Height * 0.025f, r.Height * 0.03f, thin, M(Palette.Ink, t), M(i % 3 == 0 ? Palette.Gold : Lantern, t), M(Palette.TomatoDark, t));
        }

        // The ground comes last because the stall lights reach 0.7 + 0.4 = 1.1 of a stall's
        // height; it cuts them off at a straight edge.
        Paint.GradientBox(r.Part(0f, 0.6f, 1f, 0.4f), 0f, M(new Color(84, 70, 80, 255), t), M(new Color(56, 46, 56, 255), t));
    }

    // ---- grill and skewers ----

    /// <summary>A black charcoal box with glowing embers under a steel grate.</summary>
    private static void CharcoalGrill(EColor t, ScreenRect r, float time)
    {
        var o = Outline(r);
        var box = r.Part(0.04f, 0.34f, 0.92f, 0.6f);
        Paint.SoftShadow(box, box.Height * 0.2f, o * 2f, M(Palette.Shadow, t));
        Paint.OutlinedBox(box, box.Height * 0.16f, o, Ink(t), M(new Color(70, 66, 70, 255), t), M(Coal, t));
        var bed = box.Part(0.08f, 0.12f, 0.84f, 0.4f);
        Paint.Box(bed, o, M(new Color(40, 30, 30, 255), t));
        for (var i = 0; i < 7; i++)
        {
            // The 1.7 step in phase makes neighbouring embers brighten at different moments, each
            // moving between dark red and full ember colour.
            var glow = 0.5f + (0.5f * MathF.Sin((time * 3f) + (i * 1.7f)));
            Paint.Ellipse(bed.At(0.08f + (i * 0.14f), 0.55f), bed.Width * 0.06f, bed.Height * 0.32f, M(Paint.Lerp(new Color(120, 40, 20, 255), Ember, glow), t));
        }

        for (var i = 0; i < 6; i++)
        {
            // Six bars stand in the middle of six equal slices of the bed. They follow the embers
            // so that they lie over them, and overshoot by o at both ends to look fixed to the
            // box.
            var x = bed.X + (bed.Width * (i + 0.5f) / 6f);
            Paint.Line(new Vector2(x, bed.Y - o), new Vector2(x, bed.Bottom + o), o * 0.7f, M(Steel, t));
        }

        // The feet start inside the box at 0.9 and end at 1.1 of its height, which is 0.34 + 0.66
        // = 1, the bottom of the whole rectangle.
        Paint.Box(box.Part(0.1f, 0.9f, 0.08f, 0.2f), o * 0.3f, M(Coal, t));
        Paint.Box(box.Part(0.82f, 0.9f, 0.08f, 0.2f), o * 0.3f, M(Coal, t));
    }

    /// <summary>Pork on the grill: nothing while idle, raw slices over the embers, browned and glossy when done, charred when burned.</summary>
    private static void DrawPorkOnGrill(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The animation name carries the cooking state, and a name without a case draws nothing,
        // leaving the bare grill. Heat goes down before the raw slices, so it stays behind them;
        // sparkles and smoke come after the meat, in front of it.
        switch (cmd.Animation)
        {
            case "lv1":
                Heat(r, time, t);
                PorkSlices(t, r, RawPorkLight, RawPork, time);
                break;
            case "lv2":
                PorkSlices(t, r, PorkLight, Pork, 0f);
                Sparkles(r, time, t);
                break;
            case "lv3":
                PorkSlices(t, r, BurntLight, Burnt, 0f);
                Smoke(r, time, t);
                break;
        }
    }

    /// <summary>
    /// Takes the light colour before the main one, the reverse of Skewer. The sizzle value is the
    /// running time for raw meat and 0 for finished meat, which then lies still.
    /// </summary>
    private static void PorkSlices(EColor t, ScreenRect r, Color light, Color main, float sizzle)
    {
        var o = Outline(r);
        for (var i = 0; i < 3; i++)
        {
            // Using i as a phase lets the three slices jump in turn, up to 3% of the height. The
            // absolute value keeps them from sinking below the grate.
            var jump = sizzle > 0f ? MathF.Abs(MathF.Sin((sizzle * 8f) + i)) * r.Height * 0.03f : 0f;
            var s = r.Part(0.1f + (i * 0.27f), 0.35f, 0.26f, 0.42f).Offset(0f, -jump);
            Paint.OutlinedBox(s, s.Width * 0.3f, o, Ink(t), M(light, t), M(main, t));
            Paint.Line(s.At(0.2f, 0.35f), s.At(0.8f, 0.35f), o * 0.7f, M(Paint.Shade(light, 1.2f), t));
            Paint.Line(s.At(0.2f, 0.7f), s.At(0.8f, 0.7f), o * 0.7f, M(Paint.Shade(main, 0.8f), t));
        }
    }

    /// <summary>A beef skewer over the coals: nothing while idle, raw cubes under flames, browned when done.</summary>
    private static void DrawBeefSkewerOnGrill(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Raw and done beef use the same skewer layout, so the change of state alters colour and
        // effect but not position. Other names draw nothing.
        switch (cmd.Animation)
        {
            case "lv1":
                Heat(r, time, t);
                Skewer(t, r, RawBeef, Paint.Shade(RawBeef, 1.3f), pepper: true);
                break;
            case "lv2":
                Skewer(t, r, Beef, BeefLight, pepper: true);
                Sparkles(r, time, t);
                break;
        }
    }

    /// <summary>A skewer standing upright: the stick and four pieces of meat, with green pepper between on beef.</summary>
    private static void Skewer(EColor t, ScreenRect area, Color meat, Color meatLight, bool pepper)
    {
        var o = Outline(area);
        var r = area.Part(0.1f, 0.02f, 0.8f, 0.96f);
        // The ink line is 2.2 * o wide and the stick on it 1.2 * o, which leaves an outline of 0.5
        // * o on each side.
        Paint.Line(r.At(0.5f, 0f), r.At(0.5f, 1f), o * 2.2f, Ink(t));
        Paint.Line(r.At(0.5f, 0f), r.At(0.5f, 1f), o * 1.2f, M(Stick, t));
        for (var i = 0; i < 4; i++)
        {
            // The pieces start at 0.08, 0.26, 0.44 and 0.62. Each is 0.16 tall, so the stick shows
            // through gaps of 0.02 and stays bare below 0.78 as a handle.
            var piece = r.Part(0.08f, 0.08f + (i * 0.18f), 0.84f, 0.16f);
            // With pepper on, the second and fourth pieces turn green, leaving two of meat. Only
            // meat gets the white gloss line below.
            var isPepper = pepper && i % 2 == 1;
            Paint.OutlinedBox(piece, piece.Height * 0.3f, o, Ink(t), M(isPepper ? Paint.Shade(Pepper, 1.2f) : meatLight, t), M(isPepper ? Pepper : meat, t));
            if (!isPepper)
            {
                Paint.Line(piece.At(0.2f, 0.3f), piece.At(0.8f, 0.3f), o * 0.6f, M(new Color(255, 255, 255, 90), t));
            }
        }
    }

    // ---- trays and toppings ----

    private static void FlatbreadStack(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        var basket = r.Part(0.08f, 0.5f, 0.84f, 0.44f);
        for (var i = 0; i < count; i++)
        {
            // Each bread lies 0.08 higher than the last and over it, so four of them rise from 0.5
            // to 0.26. The basket is painted afterwards and hides their lower parts.
            var c = r.At(0.5f, 0.5f - (i * 0.08f));
            Flatbread(t, c, r.Width * 0.38f, r.Height * 0.14f, o, Flatbread, FlatbreadLight, FlatbreadSpots, teardrop: false);
        }

        Paint.Polygon(basket, [new(0f, 0f), new(1f, 0f), new(0.9f, 1f), new(0.1f, 1f)], Ink(t), Ink(t));
        // The same tapering shape is repeated on an inset rectangle, and the ink left around it
        // becomes the outline. Both point lists must stay equal.
        Paint.Polygon(basket.Inset(o), [new(0f, 0f), new(1f, 0f), new(0.9f, 1f), new(0.1f, 1f)], M(new Color(214, 160, 90, 255), t), M(new Color(170, 116, 60, 255), t));
        for (var i = 1; i < 4; i++)
        {
            Paint.Line(basket.At(0.05f, i * 0.25f), basket.At(0.95f, i * 0.25f), o * 0.6f, M(new Color(140, 90, 46, 200), t));
        }
    }

    private static void RawPorkSlices(EColor t, ScreenRect r, int count)
    {
        var o = Outline(r);
        for (var i = 0; i < count; i++)
        {
            // The step shrinks as the count grows, so the slices overlap more but stay on the
            // tray. Two start at 0.14 and 0.44; four start at 0.14, 0.29, 0.44 and 0.59, the last
            // ending at 0.89. Odd slices lie a little lower.
            var s = r.Part(0.14f + (i * 0.6f / Math.Max(1, count)), 0.25f + ((i % 2) * 0.08f), 0.3f, 0.5f);
            Paint.OutlinedBox(s, s.Width * 0.3f, o, Ink(t), M(RawPorkLight, t), M(RawPork, t));
            Paint.Line(s.At(0.2f, 0.3f), s.At(0.8f, 0.3f), o * 0.8f, M(Palette.White, t));
        }
    }

    private static void RawSkewers(EColor t, ScreenRect r, int count, Color meat, bool beef)
    {
        for (var i = 0; i < count; i++)
        {
            // The skewers are spread evenly from 0.2 to 0.8, so four stand at 0.2, 0.4, 0.6 and
            // 0.8. A single one goes in the middle, which also avoids dividing by count - 1 = 0.
            var fx = count == 1 ? 0.5f : 0.2f + (i * 0.6f / (count - 1));
            // Taking off 0.09, half of the 0.18 width, centres the skewer on fx.
            var s = new ScreenRect(r.X + (r.Width * (fx - 0.09f)), r.Y + (r.Height * 0.08f), r.Width * 0.18f, r.Height * 0.84f, r.Scale);
            Skewer(t, s, meat, Paint.Shade(meat, 1.15f), beef);
        }
    }

    /// <summary>A little bowl whose rim wears the upgrade colour; what is in it is drawn on top.</summary>
    private static ScreenRect ToppingBowl(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        var rim = LevelColor(level);
        var bowl = r.Part(0.12f, 0.3f, 0.76f, 0.62f);
        Paint.Ellipse(bowl.At(0.5f, 1f), bowl.Width * 0.4f, bowl.Height * 0.1f, M(Palette.Shadow, t));
        Paint.Polygon(bowl, [new(0f, 0.1f), new(1f, 0.1f), new(0.82f, 0.9f), new(0.18f, 0.9f)], Ink(t), Ink(t));
        Paint.Polygon(bowl.Inset(o), [new(0f, 0.1f), new(1f, 0.1f), new(0.82f, 0.9f), new(0.18f, 0.9f)], M(Ceramic, t), M(Paint.Shade(Ceramic, 0.8f), t));
        Paint.OutlinedEllipse(bowl.At(0.5f, 0.1f), bowl.Width * 0.5f, bowl.Height * 0.16f, o, Ink(t), M(rim, t), M(Paint.Shade(rim, 0.85f), t));
        // Callers need this rectangle to place the food relative to the bowl, so they call this
        // method first and paint over its result.
        return bowl;
    }

    private static void OnionBowl(EColor t, ScreenRect r, int level)
    {
        var bowl = ToppingBowl(t, r, level);
        var o = Outline(r);
        for (var i = 0; i < 4; i++)
        {
            // The rings alternate between 0.04 and -0.04 of the bowl's height; the negative value
            // lifts them above its top for a heaped look.
            var c = bowl.At(0.24f + (i * 0.17f), 0.04f - ((i % 2) * 0.08f));
            OnionRing(t, c, bowl.Width * 0.14f, bowl.Height * 0.14f, o);
        }
    }

    /// <summary>
    /// Four ellipses from large to small give a ring with a second ring inside. Each covers the
    /// middle of the one before, so only thin purple edges remain, o wide outside and 0.6 * o
    /// inside.
    /// </summary>
    private static void OnionRing(EColor t, Vector2 c, float rx, float ry, float o)
    {
        Paint.Ellipse(c, rx, ry, M(OnionRim, t));
        Paint.Ellipse(c, rx - o, ry - o, M(Onion, t));
        Paint.Ellipse(c, rx * 0.5f, ry * 0.5f, M(OnionRim, t));
        Paint.Ellipse(c, (rx * 0.5f) - (o * 0.6f), (ry * 0.5f) - (o * 0.6f), M(Onion, t));
    }

    private static void ChiliBowl(EColor t, ScreenRect r, int level)
    {
        var bowl = ToppingBowl(t, r, level);
        var o = Outline(r);
        // The sauce shares its centre with the rim but is smaller, 0.42 by 0.11 against 0.5 by
        // 0.16, so the level colour stays visible around it.
        Paint.OutlinedEllipse(bowl.At(0.5f, 0.1f), bowl.Width * 0.42f, bowl.Height * 0.11f, o * 0.6f, M(Palette.TomatoDark, t), M(ChiliLight, t), M(Chili, t));
        // The pod takes its x from the bowl but its y from the whole rectangle. It spans 0.05 to
        // 0.35 there, while the bowl starts at 0.3, so the tip dips into the sauce.
        var pod = new ScreenRect(bowl.X + (bowl.Width * 0.55f), r.Y + (r.Height * 0.05f), bowl.Width * 0.3f, r.Height * 0.3f, r.Scale);
        Paint.Polygon(pod, [new(0.2f, 0f), new(0.6f, 0.1f), new(1f, 1f), new(0f, 0.3f)], M(Chili, t), M(Palette.TomatoDark, t));
        Paint.Line(pod.At(0.1f, 0.05f), pod.At(-0.1f, -0.15f), o * 1.2f, M(Pepper, t));
    }

    // ---- dishes ----

    private static void PlainFlatbread(EColor t, ScreenRect area)
    {
        var o = Outline(area);
        // The helper and colours match the breads in the basket, at a larger size and nearly
        // centred.
        Flatbread(t, area.At(0.5f, 0.55f), area.Width * 0.44f, area.Height * 0.36f, o, Flatbread, FlatbreadLight, FlatbreadSpots, teardrop: false);
    }

    /// <summary>A flatbread folded around grilled pork, with onion rings and a red chili drizzle on top where ordered.</summary>
    private static void Kebab(EColor t, ScreenRect area, bool onion, bool chili)
    {
        var o = Outline(area);
        var r = area.Part(0.04f, 0.08f, 0.92f, 0.86f);
        Paint.Ellipse(r.At(0.5f, 0.95f), r.Width * 0.44f, r.Height * 0.08f, M(Palette.Shadow, t));

        // The back of the wrap, the pork strips peeking out over its edge, then the front fold.
        Paint.OutlinedBox(r.Part(0.02f, 0.28f, 0.96f, 0.5f), r.Height * 0.25f, o, Ink(t), M(FlatbreadLight, t), M(Flatbread, t));
        for (var i = 0; i < 5; i++)
        {
            // Each strip is 0.17 wide at a step of 0.16, so neighbours overlap by a hair. Their
            // tops, at 0.16 or 0.22, rise above the back of the wrap, which starts at 0.28.
            var s = r.Part(0.1f + (i * 0.16f), 0.16f + ((i % 2) * 0.06f), 0.17f, 0.26f);
            Paint.OutlinedBox(s, s.Width * 0.3f, o * 0.8f, Ink(t), M(PorkLight, t), M(Pork, t));
        }

        // The rings go over the pork and before the front fold, and end at or above 0.29, well
        // clear of the fold at 0.44.
        if (onion)
        {
            OnionRing(t, r.At(0.3f, 0.2f), r.Width * 0.08f, r.Height * 0.09f, o * 0.8f);
            OnionRing(t, r.At(0.62f, 0.16f), r.Width * 0.08f, r.Height * 0.09f, o * 0.8f);
        }

        var front = r.Part(0f, 0.44f, 1f, 0.44f);
        Paint.OutlinedBox(front, front.Height * 0.5f, o, Ink(t), M(FlatbreadLight, t), M(Flatbread, t));
        ReadOnlySpan<Vector2> spots = [new(0.2f, 0.5f), new(0.45f, 0.65f), new(0.7f, 0.45f), new(0.85f, 0.7f)];
        foreach (var s in spots)
        {
            Paint.Ellipse(front.At(s.X, s.Y), front.Width * 0.03f, front.Height * 0.08f, M(FlatbreadSpots, t));
        }

        if (chili)
        {
            Span<Vector2> drizzle = stackalloc Vector2[7];
            for (var i = 0; i < drizzle.Length; i++)
            {
                // The points zigzag from 0.12 to 0.9 across, at heights of 0.22 and 0.36, so the
                // sauce runs over the pork and stays above the front fold.
                drizzle[i] = r.At(0.12f + (i * 0.13f), i % 2 == 0 ? 0.22f : 0.36f);
            }

            // The same path is painted twice, dark at 1.6 * o and red at o, which gives the sauce
            // an edge of 0.3 * o.
            Paint.Ribbon(drizzle, o * 1.6f, o * 1.6f, M(Palette.TomatoDark, t));
            Paint.Ribbon(drizzle, o, o, M(Chili, t));
        }
    }

    /// <summary>A dark ceramic bowl of frothy green matcha, steaming.</summary>
    private static void MatchaBowl(EColor t, ScreenRect area, float time)
    {
        var bowl = Bowl(t, area, Ceramic, Paint.Shade(Ceramic, 0.75f), Matcha, MatchaFoam);
        Paint.Line(bowl.At(0.3f, 0.5f), bowl.At(0.7f, 0.5f), Outline(area) * 0.8f, M(CeramicLight, t));
        // The steam starts just above the rectangle returned by Bowl and is the part of this dish
        // that moves with time.
        Steam(bowl.At(0.5f, -0.05f), area.Width * 0.08f, area.Height * 0.3f, time, t);
    }
}
