/*
 * Draws the bodies of ovens, grills, stoves, pots and boards as layered shapes scaled to the
 * rectangle they are given. Register comes first and files the drawings under string keys; the
 * registered delegates then receive a command, a rectangle and a time. Upgrade level reaches a
 * drawing in one of two ways: the numbered keys capture their colour at registration, while the
 * stew pot and the waffle iron look at cmd.Skin on every call. No state is kept between calls, so
 * movement is computed from the time argument and the pose from cmd.Animation. Shapes are painted
 * back to front, so the order of the Paint calls in a method decides what covers what.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The timed machines that burn their food, the grills and the pizza oven: their bodies (by upgrade level
/// where they change), the locks over slots not bought yet, and (in the food part) what cooks in them, drawn
/// so the state reads at a glance: nothing while empty, raw food glowing while it works, golden food that
/// bobs and sparkles when ready, black food under smoke when burned.
/// </summary>
internal sealed partial class MachineFamilyArt : IArtSet
{
    private static readonly Color Steel = new(214, 220, 228, 255);
    private static readonly Color SteelDark = new(150, 158, 170, 255);
    private static readonly Color Iron = new(70, 72, 80, 255);
    private static readonly Color IronLight = new(116, 120, 132, 255);
    private static readonly Color Brick = new(196, 96, 66, 255);
    private static readonly Color BrickDark = new(140, 62, 44, 255);
    /// <summary>
    /// Base colour for heat. Callers take a copy through "with" to set its alpha, which leaves this
    /// shared value unchanged.
    /// </summary>
    private static readonly Color Ember = new(255, 120, 40, 255);

    /// <summary>Body colours by upgrade level: a plain first level, a brighter second, a golden third.</summary>
    private static readonly Color[] LevelBody = [new(120, 186, 230, 255), new(232, 96, 80, 255), new(255, 204, 70, 255)];

    /// <summary>
    /// Wood colours indexed by level minus one, like LevelBody. Register reads entries 0 to 2 of
    /// both arrays, so shortening either one makes registration throw.
    /// </summary>
    private static readonly Color[] LevelWood = [new(214, 160, 104, 255), new(160, 104, 62, 255), new(236, 196, 110, 255)];

    /// <summary>
    /// Fills the registry in one pass and throws on a null registry before anything is added. Some
    /// keys share a method on purpose: both lock keys draw the same cover, and steak and sausage
    /// grills look alike.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("machine.cake", DrawCakeOven);
        registry.Add("machine.croissant", DrawGriddle);
        registry.Add("machine.croissant.lock", DrawLock);
        registry.Add("machine.grill.lock", DrawLock);
        registry.Add("machine.lobster", DrawLobsterPot);
        registry.Add("machine.grill.steak", DrawGrill);
        registry.Add("machine.grill.sausage", DrawGrill);
        registry.Add("machine.pizzaoven", DrawPizzaOven);
        for (var level = 1; level <= 3; level++)
        {
            // The invariant culture keeps the key suffix at plain "1", "2" or "3" whatever the
            // user's regional settings are.
            var l = level.ToString(CultureInfo.InvariantCulture);
            // Declared inside the loop so that the lambdas of one pass hold their own colours.
            // Declared outside, the three levels would share one variable and all be painted in
            // the last, golden colour.
            var body = LevelBody[level - 1];
            var wood = LevelWood[level - 1];
            registry.Add("machine.sashimi." + l, (in DrawCommand cmd, ScreenRect r, float time) => Board(cmd.Tint, r, wood));
            registry.Add("machine.stew." + l, (in DrawCommand cmd, ScreenRect r, float time) => Stove(cmd.Tint, r, body, time));
            registry.Add("machine.whippedcream." + l, (in DrawCommand cmd, ScreenRect r, float time) => Mixer(cmd.Tint, r, body));
            registry.Add("plate.pizza." + l, (in DrawCommand cmd, ScreenRect r, float time) => Peel(cmd.Tint, r, wood));
        }

        // These two keys carry no level number, because their methods choose the body colour from
        // cmd.Skin when they draw.
        registry.Add("machine.stew.body", DrawStewPot);
        registry.Add("machine.waffle.body", DrawWaffleIron);
        RegisterFood(registry);
    }

    /// <summary>
    /// Line width is 4% of the shorter side but at least 1.2, so small pictures keep a visible
    /// edge: a shorter side of 100 gives 4, while 20 would give 0.8 and is raised to 1.2. Many
    /// corner radii and small parts are multiples of this value, so changing it reshapes them too.
    /// </summary>
    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    /// <summary>
    /// Skins other than "2" and "3", null included, fall back to the first level's colour. The
    /// array must hold at least three entries.
    /// </summary>
    private static Color ByLevel(Color[] colors, string? skin) => skin switch
    {
        "2" => colors[1],
        "3" => colors[2],
        _ => colors[0],
    };

    // ---- bodies ----

    /// <summary>A squat oven with a round window that glows warm.</summary>
    private static void DrawCakeOven(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var r = area.Part(0.06f, 0.16f, 0.88f, 0.78f);
        Paint.SoftShadow(r, r.MinSide * 0.18f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.18f, o, Ink(t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.56f), r.Width * 0.3f, r.Height * 0.3f, o, Ink(t), Paint.Mul(new Color(255, 196, 120, 255), t), Paint.Mul(new Color(232, 120, 60, 255), t));
        // Three knobs at 25%, 50% and 75% of the width. Both radii come from the height, which
        // keeps the knobs round although the oven is wider or narrower than it is tall.
        for (var i = 0; i < 3; i++)
        {
            Paint.OutlinedEllipse(r.At(0.25f + (i * 0.25f), 0.13f), r.Height * 0.06f, r.Height * 0.06f, o * 0.6f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        }
    }

    /// <summary>A flat hot plate on short legs.</summary>
    private static void DrawGriddle(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        // The legs go down first. They start at 78% of the height and the plate reaches to 81%, so
        // the plate painted later hides their upper ends and no gap shows at the joint.
        Paint.Box(area.Part(0.14f, 0.78f, 0.1f, 0.18f), o, Ink(t));
        Paint.Box(area.Part(0.76f, 0.78f, 0.1f, 0.18f), o, Ink(t));
        var r = area.Part(0.04f, 0.55f, 0.92f, 0.26f);
        Paint.SoftShadow(r, r.Height * 0.4f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height * 0.4f, o, Ink(t), Paint.Mul(IronLight, t), Paint.Mul(Iron, t));
        Paint.Box(r.Part(0.08f, 0.15f, 0.84f, 0.2f), o, Paint.Mul(new Color(255, 255, 255, 70), t));
    }

    /// <summary>A greyed cover with a padlock: a slot the upgrade does not provide yet.</summary>
    private static void DrawLock(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        // The cover has an alpha of 150 out of 255, so whatever was painted beneath it still shows
        // through darkly.
        Paint.Box(area, area.MinSide * 0.18f, Paint.Mul(new Color(60, 50, 46, 150), t));
        // The padlock is laid out in area.Square() so that its proportions do not stretch with a
        // wide or tall slot.
        var s = area.Square().Part(0.3f, 0.25f, 0.4f, 0.5f);
        // The arc from 180 to 360 degrees is the upper half of a circle, since y grows downward on
        // screen. Its centre lies at 40% of the height, exactly where the lock's body begins, and
        // the body is painted afterwards over the shackle's ends.
        Paint.Arc(s.At(0.5f, 0.4f), s.Width * 0.32f, 180f, 360f, o * 1.6f, Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(s.Part(0f, 0.4f, 1f, 0.6f), o * 1.5f, o, Ink(t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        Paint.Ellipse(s.At(0.5f, 0.66f), s.Width * 0.09f, s.Width * 0.09f, Ink(t));
    }

    /// <summary>A big steel pot with two handles.</summary>
    private static void DrawLobsterPot(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var r = area.Part(0.1f, 0.3f, 0.8f, 0.64f);
        // Handles come before the pot. The left one spans 2% to 16% of the width and the pot
        // starts at 10%, so its inner end disappears behind the wall and looks attached; the right
        // one mirrors this.
        Paint.OutlinedBox(area.Part(0.02f, 0.38f, 0.14f, 0.1f), o, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(area.Part(0.84f, 0.38f, 0.14f, 0.1f), o, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.SoftShadow(r, r.MinSide * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.MinSide * 0.2f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.02f), r.Width * 0.5f, r.Height * 0.1f, o, Ink(t), Paint.Mul(SteelDark, t), Paint.Mul(Iron, t));
        Paint.Box(r.Part(0.1f, 0.2f, 0.1f, 0.6f), o, Paint.Mul(new Color(255, 255, 255, 90), t));
    }

    /// <summary>A black grate over glowing coals.</summary>
    private static void DrawGrill(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var r = area.Part(0.04f, 0.45f, 0.92f, 0.5f);
        Paint.SoftShadow(r, r.Height * 0.25f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height * 0.25f, o, Ink(t), Paint.Mul(IronLight, t), Paint.Mul(Iron, t));
        // Swings between 0.2 and 1.0, which makes the alpha below run from 136 to 200 and stay
        // inside the range of a byte. The outer colour of the gradient is the same ember at alpha
        // 0, so the glow fades out without changing hue.
        var glow = 0.6f + (0.4f * MathF.Sin(time * 3f));
        Paint.RadialEllipse(r.At(0.5f, 0.45f), r.Width * 0.42f, r.Height * 0.32f, Paint.Mul(Ember with { A = (byte)(120 + (80 * glow)) }, t), Paint.Mul(Ember with { A = 0 }, t));
        // Six bars from 12% to 88% of the width in steps of 15.2%, which leaves equal margins left
        // and right. They come after the glow so that the coals shine between them.
        for (var i = 0; i < 6; i++)
        {
            var x = r.X + (r.Width * (0.12f + (i * 0.152f)));
            Paint.Line(new Vector2(x, r.Y + (r.Height * 0.15f)), new Vector2(x, r.Y + (r.Height * 0.75f)), o * 0.9f, Paint.Mul(Palette.Ink, t));
        }
    }

    /// <summary>A brick dome with a dark mouth and a fire inside.</summary>
    private static void DrawPizzaOven(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var baseRect = area.Part(0.02f, 0.78f, 0.96f, 0.2f);
        Paint.OutlinedBox(baseRect, o * 1.5f, o, Ink(t), Paint.Mul(Palette.CreamShade, t), Paint.Mul(Palette.WoodLight, t));
        // The outline is a dome larger by o in both radii, painted first in ink; the brick dome
        // then covers all but its edge. The domes share one base point, so all three must move
        // together.
        Paint.Dome(area.At(0.5f, 0.8f), (area.Width * 0.46f) + o, (area.Height * 0.7f) + o, Ink(t), Ink(t));
        Paint.Dome(area.At(0.5f, 0.8f), area.Width * 0.46f, area.Height * 0.7f, Paint.Mul(Brick, t), Paint.Mul(BrickDark, t));
        Paint.Dome(area.At(0.5f, 0.8f), area.Width * 0.24f, area.Height * 0.34f, Paint.Mul(new Color(50, 30, 24, 255), t), Paint.Mul(new Color(80, 40, 28, 255), t));
        // Runs from 0.4 to 1.0 and scales just the fire's width: the horizontal radius breathes
        // between 7.2% and 18% of the area while height and colours hold still.
        var flicker = 0.7f + (0.3f * MathF.Sin(time * 7f));
        Paint.RadialEllipse(area.At(0.5f, 0.74f), area.Width * 0.18f * flicker, area.Height * 0.12f, Paint.Mul(new Color(255, 190, 80, 220), t), Paint.Mul(Ember with { A = 0 }, t));
    }

    /// <summary>A wooden cutting board; a darker or golden wood at higher levels.</summary>
    private static void Board(EColor t, ScreenRect area, Color wood)
    {
        var o = Outline(area);
        var r = area.Part(0.04f, 0.5f, 0.92f, 0.36f);
        Paint.SoftShadow(r, r.Height * 0.3f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height * 0.3f, o, Ink(t), Paint.Mul(Paint.Shade(wood, 1.15f), t), Paint.Mul(wood, t));
        Paint.Line(r.At(0.15f, 0.45f), r.At(0.7f, 0.45f), o * 0.6f, Paint.Mul(Paint.Shade(wood, 0.8f), t));
        // The hole near the right end takes both radii from the board's height, so it stays
        // circular on a long board.
        Paint.OutlinedEllipse(r.At(0.88f, 0.5f), r.Height * 0.1f, r.Height * 0.1f, o * 0.5f, Ink(t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
    }

    /// <summary>A stove with a burner that glows softly; the pot stands on it.</summary>
    private static void Stove(EColor t, ScreenRect area, Color body, float time)
    {
        var o = Outline(area);
        var r = area.Part(0.06f, 0.62f, 0.88f, 0.34f);
        Paint.SoftShadow(r, r.Height * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height * 0.2f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(body, t));
        // Between 0.2 and 1.0, giving an alpha of 106 to 170 below. The glow is centred near the
        // stove's top edge, so part of it rises above the body, where a pot would stand.
        var glow = 0.6f + (0.4f * MathF.Sin(time * 4f));
        Paint.RadialEllipse(r.At(0.5f, 0.05f), r.Width * 0.36f, r.Height * 0.2f, Paint.Mul(Ember with { A = (byte)(90 + (80 * glow)) }, t), Paint.Mul(Ember with { A = 0 }, t));
        for (var i = 0; i < 2; i++)
        {
            Paint.OutlinedEllipse(r.At(0.3f + (i * 0.4f), 0.6f), r.Height * 0.16f, r.Height * 0.16f, o * 0.6f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        }
    }

    /// <summary>A stand mixer with a bowl under its head.</summary>
    private static void Mixer(EColor t, ScreenRect area, Color body)
    {
        // Column, head, foot and bowl are painted in that order. The bowl's lower edge at 88% of
        // the height meets the top of the foot, and its right side slightly overlaps the column.
        // The bowl stays steel while the other parts take the level's colour.
        var o = Outline(area);
        Paint.OutlinedBox(area.Part(0.62f, 0.12f, 0.22f, 0.8f), o * 2f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(body, t));
        Paint.OutlinedBox(area.Part(0.2f, 0.08f, 0.64f, 0.2f), o * 3f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.25f), t), Paint.Mul(body, t));
        Paint.OutlinedBox(area.Part(0.1f, 0.88f, 0.8f, 0.1f), o * 2f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.1f), t), Paint.Mul(Paint.Shade(body, 0.85f), t));
        Paint.OutlinedBox(area.Part(0.14f, 0.55f, 0.5f, 0.33f), o * 4f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    /// <summary>A round wooden pizza peel with its handle.</summary>
    private static void Peel(EColor t, ScreenRect area, Color wood)
    {
        var o = Outline(area);
        // The handle is painted before the disc, which reaches to 87% of the width and so hides
        // the handle's first 7%.
        Paint.OutlinedBox(area.Part(0.8f, 0.46f, 0.2f, 0.12f), o, o * 0.8f, Ink(t), Paint.Mul(wood, t), Paint.Mul(Paint.Shade(wood, 0.8f), t));
        var c = area.At(0.45f, 0.54f);
        Paint.Ellipse(c + new Vector2(0f, o * 2f), area.Width * 0.42f, area.Height * 0.38f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, area.Width * 0.42f, area.Height * 0.38f, o, Ink(t), Paint.Mul(Paint.Shade(wood, 1.15f), t), Paint.Mul(wood, t));
    }

    /// <summary>The stew pot: lid on while idle, rattling in steam while it simmers, a puff when ready, lid off once settled.</summary>
    private static void DrawStewPot(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var color = ByLevel(LevelBody, cmd.Skin);
        var r = area.Part(0.14f, 0.34f, 0.72f, 0.5f);
        Paint.OutlinedBox(area.Part(0.04f, 0.42f, 0.14f, 0.1f), o, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(area.Part(0.82f, 0.42f, 0.14f, 0.1f), o, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(r, r.MinSide * 0.25f, o, Ink(t), Paint.Mul(Paint.Shade(color, 1.2f), t), Paint.Mul(color, t));
        // A command without an animation counts as "idle", which puts the lid on and draws no
        // steam.
        var anim = cmd.Animation ?? "idle";
        if (anim == "idle_2")
        {
            // The lid rests beside the pot so the stew shows.
            Paint.OutlinedEllipse(area.At(0.86f, 0.2f), area.Width * 0.12f, area.Height * 0.05f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
            return;
        }

        // The lid's rise in pixels. In "lv1" the absolute value makes it bounce between 0 and 3%
        // of the height without sinking below its resting place; "lv2" holds it at 6%. Other names
        // leave it at 0.
        var lift = anim == "lv1" ? MathF.Abs(MathF.Sin(time * 14f)) * area.Height * 0.03f : anim == "lv2" ? area.Height * 0.06f : 0f;
        // At expects fractions, so the lift is divided by the height again: in "lv2" the lid's
        // centre goes from 0.34 to 0.28. The knob below subtracts the same amount to stay on the
        // lid.
        Paint.OutlinedEllipse(area.At(0.5f, 0.34f - (lift / area.Height)), area.Width * 0.38f, area.Height * 0.07f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedEllipse(area.At(0.5f, 0.27f - (lift / area.Height)), area.Width * 0.06f, area.Height * 0.04f, o * 0.7f, Ink(t), Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        // The test is for "not idle", so a name without a case of its own still gets two puffs
        // over a resting lid.
        if (anim != "idle")
        {
            Steam(area.Part(0.2f, 0f, 0.6f, 0.3f), t, time, anim == "lv2" ? 4 : 2);
        }
    }

    /// <summary>The waffle iron: open while empty or done ("idle", "on"), shut and glowing while it bakes ("off").</summary>
    private static void DrawWaffleIron(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var color = ByLevel(LevelBody, cmd.Skin);
        var bottom = area.Part(0.06f, 0.66f, 0.88f, 0.26f);
        Paint.SoftShadow(bottom, bottom.Height * 0.4f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(bottom, bottom.Height * 0.4f, o, Ink(t), Paint.Mul(Paint.Shade(color, 1.2f), t), Paint.Mul(color, t));
        // "off" is the baking state here. Any other value, null included, falls through to the
        // open iron.
        if (cmd.Animation == "off")
        {
            // The lid reaches down to 70% of the height and the lower half begins at 66%, so the
            // two overlap and close without a gap. The glow is then painted over that seam, its
            // alpha swinging from 80 to 170.
            var lid = area.Part(0.06f, 0.46f, 0.88f, 0.24f);
            Paint.OutlinedBox(lid, lid.Height * 0.45f, o, Ink(t), Paint.Mul(Paint.Shade(color, 1.3f), t), Paint.Mul(color, t));
            var glow = 0.5f + (0.5f * MathF.Sin(time * 8f));
            Paint.RadialEllipse(area.At(0.5f, 0.7f), area.Width * 0.5f, area.Height * 0.1f, Paint.Mul(Ember with { A = (byte)(80 + (90 * glow)) }, t), Paint.Mul(Ember with { A = 0 }, t));
            Steam(area.Part(0.25f, 0.1f, 0.5f, 0.35f), t, time, 2);
            return;
        }

        // Open: the lid stands up behind, its grid showing.
        var open = area.Part(0.12f, 0.04f, 0.76f, 0.5f);
        Paint.OutlinedBox(open, open.MinSide * 0.3f, o, Ink(t), Paint.Mul(Paint.Shade(color, 1.1f), t), Paint.Mul(Paint.Shade(color, 0.85f), t));
        Paint.Box(open.Inset(open.MinSide * 0.16f), open.MinSide * 0.14f, Paint.Mul(Iron, t));
    }

    /// <summary>
    /// Loops puffs up through r, computing each from time alone. Phase 0 is the bottom and 1 the
    /// top; puffs are spaced evenly, widen and fade as they climb. With two puffs at time 0, the
    /// first sits at the bottom with alpha 170 and the second halfway up with alpha 85. Time should
    /// not be negative, because % keeps the sign and the phase would leave its range.
    /// </summary>
    private static void Steam(ScreenRect r, EColor t, float time, int puffs)
    {
        for (var i = 0; i < puffs; i++)
        {
            // The cast to float matters: integer division would give 0 for every puff and they
            // would all rise as one.
            var phase = ((time * 0.8f) + ((float)i / puffs)) % 1f;
            var c = r.At(((i + 0.5f) / puffs) + (MathF.Sin((time * 3f) + i) * 0.06f), 1f - phase);
            var size = r.Width * (0.08f + (phase * 0.1f));
            Paint.RadialEllipse(c, size, size * 1.2f, Paint.Mul(new Color(255, 255, 255, (int)(170 * (1f - phase))), t), Paint.Mul(new Color(255, 255, 255, 0), t));
        }
    }
}
