/*
 * Paints pots, brewers, grills, racks and dispensers together with the food or drink in them,
 * built from layered shapes in fractions of a given rectangle. Register must run first; it files
 * the drawings under string keys, and several machines are split into a body key and a food key so
 * that the two can be drawn separately. Level colours come from LevelColors, either captured at
 * registration for the numbered keys or looked up from cmd.Skin at draw time. Is compares
 * cmd.Animation with state names, and an unknown or missing name gives the resting picture. No
 * state is held between calls: loops are computed from time, and later Paint calls cover earlier
 * ones.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The batch machines, the self-refilling drink machines and the dispensers of the later kitchens: curry pot,
/// soft-serve machine, fryer, skewer grill and skewer plate; tea brewer, soup pot, shaved-ice machine and
/// kettle; wine rack, soda fountain and bun basket. Every state reads at a glance: an empty pot or cup while
/// idle, bubbles, steam, swirls and streams while working, a heaped or glossy portion when done. Bodies that
/// follow an upgrade level change colour (blue, red, gold), as the toaster does.
/// </summary>
internal sealed class MachineKindsArt : IArtSet
{
    private static readonly Color Steel = new(214, 220, 228, 255);
    private static readonly Color SteelDark = new(150, 158, 170, 255);
    private static readonly Color Curry = new(226, 150, 40, 255);
    private static readonly Color CurryDark = new(176, 96, 24, 255);
    private static readonly Color Vanilla = new(255, 246, 220, 255);
    private static readonly Color Strawberry = new(255, 160, 186, 255);
    private static readonly Color Oil = new(250, 204, 90, 255);
    private static readonly Color Fries = new(255, 214, 96, 255);
    private static readonly Color Coal = new(62, 48, 44, 255);
    private static readonly Color Ember = new(255, 112, 40, 255);
    private static readonly Color RawMeat = new(236, 128, 128, 255);
    private static readonly Color Grilled = new(176, 92, 44, 255);
    private static readonly Color Glaze = new(128, 58, 26, 255);
    private static readonly Color Matcha = new(140, 190, 80, 255);
    private static readonly Color Soup = new(232, 170, 90, 255);
    private static readonly Color Ice = new(236, 246, 255, 255);
    private static readonly Color Tea = new(170, 90, 40, 255);
    private static readonly Color Wine = new(140, 20, 56, 255);
    private static readonly Color Glass = new(220, 240, 230, 200);
    private static readonly Color Soda = new(120, 70, 40, 255);
    private static readonly Color Bun = new(226, 156, 72, 255);
    private static readonly Color BunLight = new(250, 200, 120, 255);
    private static readonly Color Wicker = new(196, 140, 70, 255);

    /// <summary>
    /// Corners as fractions of the target rectangle, in order around the shape: full width at the
    /// top, cut in by 15% on both sides at the bottom. The skewer grill, the drink cup and the bun
    /// basket share it, so an edit changes all three.
    /// </summary>
    private static readonly Vector2[] Trapezium = [new(0f, 0f), new(1f, 0f), new(0.85f, 1f), new(0.15f, 1f)];

    /// <summary>
    /// Files every drawing of this class and throws on a null registry before adding any. Where a
    /// machine has both numbered keys and a ".food", ".pot" or ".skewer" key, the numbered ones
    /// draw the body and the others its contents.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("machine.curry.body", DrawCurryPot);
        registry.Add("machine.curry.food", DrawCurry);
        registry.Add("machine.icecream.food", DrawSoftServe);
        registry.Add("machine.fryer", DrawFryer);
        registry.Add("machine.yakitori.skewer", DrawSkewer);
        registry.Add("plate.skewer", DrawSkewerPlate);
        registry.Add("machine.greentea", DrawTeaBrewer);
        registry.Add("machine.soup.pot", DrawSoup);
        registry.Add("machine.kachang.body", DrawIceShaver);
        registry.Add("machine.kachang.food", DrawShavedIce);
        registry.Add("machine.koucha", DrawKettle);
        registry.Add("machine.wine", DrawWineRack);
        registry.Add("machine.wine.bottle", DrawWineBottle);
        registry.Add("machine.dispenser", DrawFountain);
        registry.Add("machine.dispenser.drink", DrawFountainCup);
        registry.Add("machine.bun.stand", DrawBasket);
        for (var level = 1; level <= 3; level++)
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            // Goes through the same mapping that the draw methods apply to cmd.Skin, so a numbered
            // body and a part coloured by its skin agree at each level.
            var (body, dark) = LevelColors(l);
            // A copy per pass is needed because a for loop has a single counter that its lambdas
            // would share. Capturing level directly would make each bun key read 4, the value left
            // after the loop, and pile up five buns.
            var buns = level;
            registry.Add("machine.icecream." + l, (in DrawCommand cmd, ScreenRect r, float time) => SoftServeMachine(cmd.Tint, r, body, dark));
            registry.Add("machine.yakitori." + l, (in DrawCommand cmd, ScreenRect r, float time) => Grill(cmd.Tint, r, body, dark, time));
            registry.Add("machine.soup." + l, (in DrawCommand cmd, ScreenRect r, float time) => Stove(cmd.Tint, r, body, dark, time));
            registry.Add("machine.water.front." + l, (in DrawCommand cmd, ScreenRect r, float time) => CounterFront(cmd.Tint, r, body, dark));
            registry.Add("machine.bun." + l, (in DrawCommand cmd, ScreenRect r, float time) => BunPile(cmd.Tint, r, buns));
        }
    }

    /// <summary>
    /// Edge width follows the shorter side at 4% until that side drops below 30, where the floor of
    /// 1.2 takes over. A side of 50 gives 2.
    /// </summary>
    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    /// <summary>
    /// Edges are tinted like the fills, so that a tinted picture does not keep outlines in the
    /// plain ink colour.
    /// </summary>
    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    /// <summary>The body colours of upgrade levels 1 to 3 (skins "1" to "3"): blue, red, gold.</summary>
    private static (Color Body, Color Dark) LevelColors(string? level) => level switch
    {
        "2" => (Palette.Tomato, Palette.TomatoDark),
        "3" => (Palette.Gold, Palette.GoldDark),
        _ => (Palette.Sky, Palette.SkyDark),
    };

    /// <summary>
    /// The comparison is case-sensitive and accepts null, which matches no state name. Callers rely
    /// on this to draw their idle picture for a command without an animation.
    /// </summary>
    private static bool Is(in DrawCommand cmd, string animation) => string.Equals(cmd.Animation, animation, StringComparison.Ordinal);

    /// <summary>Two or three puffs rising from a point and fading.</summary>
    private static void Steam(EColor t, Vector2 from, float size, float rise, float time, int puffs = 3)
    {
        // A puff climbs from the given point to rise above it, swaying by up to half its size, and
        // fades on the way. With three puffs at time 0 the phases are 0, 0.33 and 0.67, so the
        // alphas are 170, 113 and 56 and the heights 0, a third and two thirds of rise. Minus
        // phase moves upward because y grows downward.
        for (var i = 0; i < puffs; i++)
        {
            var phase = ((time * 0.8f) + ((float)i / puffs)) % 1f;
            var c = from + new Vector2(MathF.Sin((time * 3f) + (i * 2f)) * size * 0.5f, -phase * rise);
            Paint.RadialEllipse(c, size, size * 1.2f, Paint.Mul(new Color(255, 255, 255, (int)(170 * (1f - phase))), t), Paint.Mul(Palette.Clear, t));
        }
    }

    /// <summary>Bubbles popping up and down across a liquid surface.</summary>
    private static void Bubbles(EColor t, ScreenRect surface, Color light, float time, int count = 5)
    {
        // Each bubble has its own column and a start shifted by 0.37 of a cycle, so neighbours do
        // not move together.
        for (var i = 0; i < count; i++)
        {
            var phase = ((time * 1.6f) + (i * 0.37f)) % 1f;
            // The sine depends on the index alone. It nudges a bubble off the even grid by up to
            // 5% of the width, and the nudge stays the same from frame to frame, so bubbles do not
            // jitter sideways.
            var x = surface.X + (surface.Width * ((i + 0.5f) / count)) + (MathF.Sin(i * 7f) * surface.Width * 0.05f);
            // Grows from 12% of the surface height to 32% at mid-cycle and shrinks back. The
            // bubble is therefore at its smallest when the phase wraps and it drops back to its
            // starting height.
            var radius = surface.Height * (0.12f + (0.2f * MathF.Sin(phase * MathF.PI)));
            Paint.Ellipse(new Vector2(x, surface.CenterY - (phase * surface.Height * 0.3f)), radius, radius, Paint.Mul(light, t));
        }
    }

    // ---- curry pot ----

    /// <summary>The pot: skinned by level, it jiggles on its burner while the curry cooks.</summary>
    private static void DrawCurryPot(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var (body, dark) = LevelColors(cmd.Skin);
        // A sideways shift of at most 1% of the width while cooking. It is applied to the pot's
        // rectangle alone, so the handles, shine and rim derived from that rectangle shake along
        // while the burner and flames stay put.
        var shake = Is(cmd, "lv1") ? MathF.Sin(time * 30f) * area.Width * 0.01f : 0f;
        var o = Outline(area);
        Paint.Box(area.Part(0.2f, 0.86f, 0.6f, 0.1f), o, Paint.Mul(Coal, t));
        if (Is(cmd, "lv1"))
        {
            for (var i = 0; i < 4; i++)
            {
                // The four flames hang from a fixed top edge at 78% of the height and flicker
                // between 9% and 15% tall, the index shifting their rhythm. The pot reaches to 82%
                // and is painted later, so it covers their tips.
                var flame = area.Part(0.26f + (i * 0.13f), 0.78f, 0.1f, 0.12f + (0.03f * MathF.Sin((time * 12f) + i)));
                Paint.Ellipse(flame.Center, flame.Width / 2f, flame.Height / 2f, Paint.Mul(Ember, t));
            }
        }

        var pot = area.Part(0.12f, 0.32f, 0.76f, 0.5f).Offset(shake, 0f);
        // Fractions below 0 or above 1 place a part outside its rectangle. The handles stick out
        // by a tenth of the pot's width, and their inner ends are hidden once the pot is painted
        // over them.
        Paint.OutlinedBox(pot.Part(-0.1f, 0.1f, 0.16f, 0.16f), o, o, Ink(t), Paint.Mul(dark, t), Paint.Mul(dark, t));
        Paint.OutlinedBox(pot.Part(0.94f, 0.1f, 0.16f, 0.16f), o, o, Ink(t), Paint.Mul(dark, t), Paint.Mul(dark, t));
        Paint.OutlinedBox(pot, pot.Height * 0.3f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(dark, t));
        Paint.Box(pot.Part(0.1f, 0.18f, 0.8f, 0.1f), o, Paint.Mul(new Color(255, 255, 255, 110), t));
        // A horizontal radius of 52% makes the rim 4% wider than the pot, so it overhangs a little
        // on both sides. It is painted last to cover the pot's rounded top.
        Paint.OutlinedEllipse(pot.At(0.5f, 0f), pot.Width * 0.52f, pot.Height * 0.16f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.3f), t), Paint.Mul(body, t));
    }

    /// <summary>The curry inside the pot: an empty dark pot while idle, bubbling and steaming while it cooks.</summary>
    private static void DrawCurry(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var surface = r.Part(0.1f, 0.3f, 0.8f, 0.36f);
        // Curry appears in "lv1" alone; every other animation shows the dark, empty inside.
        if (!Is(cmd, "lv1"))
        {
            Paint.Ellipse(surface.Center, surface.Width / 2f, surface.Height / 2f, Paint.Mul(Paint.Shade(Palette.WoodDeep, 0.6f), t));
            return;
        }

        // Despite its name, level is a colour: the dark shade of the machine's level. It tints the
        // second piece floating in the curry, while the first one stays green.
        var (_, level) = LevelColors(cmd.Skin);
        Paint.GradientEllipse(surface.Center, surface.Width / 2f, surface.Height / 2f, Paint.Mul(Curry, t), Paint.Mul(CurryDark, t));
        Paint.Ellipse(surface.At(0.3f, 0.45f), surface.Width * 0.08f, surface.Height * 0.14f, Paint.Mul(Palette.Leaf, t));
        Paint.Ellipse(surface.At(0.7f, 0.55f), surface.Width * 0.07f, surface.Height * 0.12f, Paint.Mul(level, t));
        Bubbles(t, surface, Paint.Shade(Curry, 1.3f), time, 4);
        Steam(t, r.At(0.5f, 0.2f), r.Width * 0.12f, r.Height * 0.5f, time);
    }

    // ---- soft-serve machine ----

    private static void SoftServeMachine(EColor t, ScreenRect area, Color body, Color dark)
    {
        // Casing, window, nozzle and drip tray. The nozzle ends at 68% of the height and the tray
        // begins at 90%, which leaves the space between them open. The cone and its ice cream come
        // from DrawSoftServe under a key of their own.
        var o = Outline(area);
        var box = area.Part(0.1f, 0.04f, 0.8f, 0.56f);
        Paint.SoftShadow(box, box.Width * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(box, box.Width * 0.22f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.25f), t), Paint.Mul(dark, t));
        Paint.OutlinedEllipse(box.At(0.5f, 0.35f), box.Width * 0.22f, box.Width * 0.22f, o, Ink(t), Paint.Mul(Vanilla, t), Paint.Mul(Strawberry, t));
        Paint.OutlinedBox(area.Part(0.42f, 0.58f, 0.16f, 0.1f), o * 0.5f, o * 0.7f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(area.Part(0.14f, 0.9f, 0.72f, 0.08f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    /// <summary>The ice cream under the nozzle: an empty cone while idle, a growing swirl while working, a crowned cone when done.</summary>
    private static void DrawSoftServe(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var cone = r.Part(0.34f, 0.6f, 0.32f, 0.38f);
        // The fill and the outline receive the same three corners separately, so a change to the
        // cone's shape has to be made in both calls.
        Paint.Polygon(cone, [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        Paint.PolygonOutline(cone, [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], o * 0.7f, Ink(t));
        // The skin selects the flavour here, not a body colour; anything but "2" and "3" is
        // vanilla.
        var cream = cmd.Skin == "2" ? Strawberry : cmd.Skin == "3" ? Palette.CreamShade : Vanilla;
        if (Is(cmd, "lv1"))
        {
            // Climbs from 0.3 to 1 and starts over, about every 1.67 units of time. It follows the
            // clock, not the real progress of the work, so the swirl may refill several times
            // before the state changes.
            var grow = 0.3f + (0.7f * ((time * 0.6f) % 1f));
            // The stream's lower end moves up from 51% to 30% of the height as grow increases, so
            // that it keeps meeting the top of the rising swirl.
            Paint.Line(r.At(0.5f, 0f), r.At(0.5f, 0.6f - (0.3f * grow)), Math.Max(2f, r.Width * 0.08f), Paint.Mul(cream, t));
            Swirl(t, r, cream, grow);
        }
        else if (Is(cmd, "lv4"))
        {
            Swirl(t, r, cream, 1f);
            Paint.Star(r.At(0.78f, 0.2f), r.Width * 0.1f, r.Width * 0.04f, 4, time, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        }
    }

    private static void Swirl(EColor t, ScreenRect r, Color cream, float grow)
    {
        var o = Outline(r);
        // Tiers are stacked from the widest to the narrowest, and tier i appears once grow reaches
        // i/3. For grow 0.5 the first two pass (0 and 0.33) and the third (0.67) ends the loop.
        // Growing from 0.3 to 1 thus shows one, two and then three tiers.
        for (var i = 0; i < 3; i++)
        {
            if (grow < i / 3f)
            {
                break;
            }

            var width = r.Width * (0.2f - (i * 0.05f));
            Paint.OutlinedEllipse(r.At(0.5f, 0.56f - (i * 0.12f)), width, r.Height * 0.08f, o * 0.6f, Ink(t), Paint.Mul(Paint.Shade(cream, 1.05f), t), Paint.Mul(Paint.Shade(cream, 0.92f), t));
        }
    }

    // ---- fryer ----

    /// <summary>The fryer: the basket hangs up over calm oil while idle and sinks into bubbling oil while it fries.</summary>
    private static void DrawFryer(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var (body, dark) = LevelColors(cmd.Skin);
        var o = Outline(area);
        // The fryer's working state is "lv2", unlike the pots and brewers here, which work in
        // "lv1".
        var frying = Is(cmd, "lv2");
        var tank = area.Part(0.08f, 0.4f, 0.84f, 0.56f);
        Paint.SoftShadow(tank, tank.Height * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(tank, tank.Height * 0.18f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        var oil = tank.Part(0.08f, 0.08f, 0.84f, 0.26f);
        Paint.GradientBox(oil, o, Paint.Mul(Paint.Shade(Oil, 1.15f), t), Paint.Mul(Oil, t));
        // At 0.1 the basket ends at 32% of the area's height, clear of the tank that begins at
        // 40%. At 0.36 it spans 36% to 58% and lies within the oil, whose lower edge is near 59%.
        // The handle is computed from the same value and moves along.
        var basketTop = frying ? 0.36f : 0.1f;
        var basket = area.Part(0.24f, basketTop, 0.52f, 0.22f);
        Paint.Line(basket.At(1f, 0.1f), area.At(0.94f, basketTop - 0.06f), o * 1.4f, Ink(t));
        Paint.OutlinedBox(basket, o, o, Ink(t), Paint.Mul(SteelDark, t), Paint.Mul(Paint.Shade(SteelDark, 0.8f), t));
        // The fries start 40% of the basket's height above its rim and end just inside it, so they
        // stick out at the top. Being placed relative to the basket, they sink with it.
        for (var i = 0; i < 4; i++)
        {
            var stick = basket.Part(0.12f + (i * 0.2f), -0.4f, 0.1f, 0.55f);
            Paint.Box(stick, o * 0.4f, Paint.Mul(Fries, t));
        }

        // Bubbles and steam come after the basket so that the oil seems to boil over and around
        // it.
        if (frying)
        {
            Bubbles(t, oil, new Color(255, 250, 220, 255), time, 6);
            Steam(t, area.At(0.5f, 0.3f), area.Width * 0.08f, area.Height * 0.3f, time, 2);
        }

        // The front panel is the one part that shows the upgrade level; the tank is steel at all
        // levels.
        Paint.OutlinedBox(tank.Part(0.3f, 0.55f, 0.4f, 0.26f), o, o * 0.7f, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(dark, t));
    }

    // ---- skewer grill ----

    private static void Grill(EColor t, ScreenRect area, Color body, Color dark, float time)
    {
        var o = Outline(area);
        var box = area.Part(0.04f, 0.46f, 0.92f, 0.44f);
        Paint.SoftShadow(box, box.Height * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        // The edge is made by filling the whole shape with ink and then painting the same shape,
        // inset by o, on top. Reversing the two calls would leave a solid ink block.
        Paint.Polygon(box, Trapezium, Ink(t), Ink(t));
        Paint.Polygon(box.Inset(o), Trapezium, Paint.Mul(Paint.Shade(body, 1.15f), t), Paint.Mul(dark, t));
        var coals = area.Part(0.1f, 0.36f, 0.8f, 0.14f);
        for (var i = 0; i < 7; i++)
        {
            // The absolute value keeps the glow between 0.6 and 1, so the coals' cores do not go
            // dark. The index shifts the phase by 1.3, so the seven coals pulse one after another.
            // The result blends the core from the coal colour towards the ember colour.
            var glow = 0.6f + (0.4f * MathF.Abs(MathF.Sin((time * 2f) + (i * 1.3f))));
            var c = coals.At((i + 0.5f) / 7f, 0.6f);
            Paint.Ellipse(c, coals.Width * 0.07f, coals.Height * 0.45f, Paint.Mul(Coal, t));
            Paint.Ellipse(c, coals.Width * 0.04f, coals.Height * 0.25f, Paint.Mul(Paint.Lerp(Coal, Ember, glow), t));
        }

        Paint.Line(area.At(0.06f, 0.42f), area.At(0.94f, 0.42f), o * 1.2f, Paint.Mul(SteelDark, t));
    }

    /// <summary>One skewer over the coals: nothing while idle, raw meat under flames while grilling, glazed and glossy when done.</summary>
    private static void DrawSkewer(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // An idle skewer paints nothing at all, leaving the grill beneath it visible. Past this
        // test the state is either "lv1" (grilling) or "lv2" (done), so the single flag below is
        // enough to tell them apart.
        if (!Is(cmd, "lv1") && !Is(cmd, "lv2"))
        {
            return;
        }

        var done = Is(cmd, "lv2");
        var o = Outline(r);
        Paint.Line(r.At(0.5f, 0.02f), r.At(0.5f, 0.98f), Math.Max(1.5f, r.Width * 0.08f), Paint.Mul(Palette.WoodLight, t));
        var meat = done ? Grilled : RawMeat;
        var shine = done ? Glaze : Paint.Shade(RawMeat, 1.2f);
        for (var i = 0; i < 3; i++)
        {
            // Chunks start at 14%, 36% and 58% of the height and are 20% tall, which leaves a 2%
            // gap where the stick, painted earlier, shows through.
            var chunk = r.Part(0.14f, 0.14f + (i * 0.22f), 0.72f, 0.2f);
            Paint.OutlinedBox(chunk, chunk.MinSide * 0.35f, o * 0.7f, Ink(t), Paint.Mul(Paint.Shade(meat, 1.1f), t), Paint.Mul(meat, t));
            Paint.Line(chunk.At(0.2f, 0.35f), chunk.At(0.8f, 0.35f), o * 0.6f, Paint.Mul(shine, t) with { A = 180 });
        }

        if (done)
        {
            Paint.Star(r.At(0.8f, 0.12f), r.Width * 0.22f, r.Width * 0.08f, 4, time, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        }
        else
        {
            Steam(t, r.At(0.5f, 0.1f), r.Width * 0.25f, r.Height * 0.3f, time, 2);
            for (var i = 0; i < 2; i++)
            {
                // Two flames near the lower end of the skewer, 8% to 16% of the height tall. Their
                // top edge is fixed, so at full size they reach slightly past the bottom of r.
                var flame = r.Part(0.2f + (i * 0.4f), 0.86f, 0.2f, 0.12f + (0.04f * MathF.Sin((time * 14f) + i)));
                Paint.Ellipse(flame.Center, flame.Width / 2f, flame.Height / 2f, Paint.Mul(Ember, t));
            }
        }
    }

    /// <summary>
    /// A still picture that ignores the skin, the animation and the time. The plate's corner radius
    /// is 32% of r's height against a plate 70% tall, close to half, so its ends look almost
    /// semicircular. Shadow and plate repeat the same fractions and have to be changed together.
    /// </summary>
    private static void DrawSkewerPlate(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.02f, 0.2f, 0.96f, 0.7f), r.Height * 0.3f, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0.02f, 0.2f, 0.96f, 0.7f), r.Height * 0.32f, o, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Box(r.Part(0.08f, 0.34f, 0.84f, 0.42f), r.Height * 0.2f, Paint.Mul(Palette.Tile, t));
        Paint.Line(r.At(0.1f, 0.8f), r.At(0.9f, 0.8f), o * 0.8f, Paint.Mul(Palette.Tomato, t) with { A = 160 });
    }

    // ---- tea brewer ----

    /// <summary>A tea urn skinned by level; while it brews it rocks and steams, with a green drip from its tap.</summary>
    private static void DrawTeaBrewer(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var (body, dark) = LevelColors(cmd.Skin);
        var brewing = Is(cmd, "lv1");
        var o = Outline(area);
        // This is a sideways shift of up to 1.2% of the width, not a rotation. Parts placed from
        // urn rock with it, including the tap and the drip; the foot is placed from area and
        // stands still.
        var tilt = brewing ? MathF.Sin(time * 12f) * area.Width * 0.012f : 0f;
        var urn = area.Part(0.18f, 0.16f, 0.64f, 0.66f).Offset(tilt, 0f);
        Paint.SoftShadow(urn, urn.Width * 0.3f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(urn, urn.Width * 0.36f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.25f), t), Paint.Mul(dark, t));
        Paint.OutlinedBox(urn.Part(0.2f, 0.3f, 0.6f, 0.3f), o, o * 0.7f, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Ellipse(urn.At(0.5f, 0.45f), urn.Width * 0.12f, urn.Height * 0.09f, Paint.Mul(Matcha, t));
        Paint.OutlinedBox(urn.Part(0.35f, -0.1f, 0.3f, 0.12f), o, o * 0.7f, Ink(t), Paint.Mul(dark, t), Paint.Mul(dark, t));
        Paint.OutlinedBox(area.Part(0.12f, 0.84f, 0.76f, 0.1f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(urn.Part(0.88f, 0.7f, 0.22f, 0.08f), o * 0.5f, o * 0.6f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        if (brewing)
        {
            // Falls from 0 to 12% of the area's height and restarts, twice per unit of time. The
            // drop begins just under the tap, which is why its position is taken from urn as well.
            var drip = ((time * 2f) % 1f) * area.Height * 0.12f;
            Paint.Ellipse(urn.At(1.06f, 0.82f) + new Vector2(0f, drip), o * 1.1f, o * 1.5f, Paint.Mul(Matcha, t));
            Steam(t, urn.At(0.5f, -0.12f), area.Width * 0.09f, area.Height * 0.25f, time);
        }
    }

    // ---- soup pot ----

    private static void Stove(EColor t, ScreenRect area, Color body, Color dark, float time)
    {
        // Burner, handles, pot and rim for the numbered soup keys. The pot's lower edge and the
        // burner's upper edge meet at 86% of the height. The soup itself is drawn by DrawSoup, and
        // the opening painted last here is the surface it belongs on.
        var o = Outline(area);
        var pot = area.Part(0.1f, 0.3f, 0.8f, 0.56f);
        Paint.Box(area.Part(0.16f, 0.86f, 0.68f, 0.1f), o, Paint.Mul(Coal, t));
        Paint.SoftShadow(pot, pot.Height * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(pot.Part(-0.08f, 0.12f, 0.14f, 0.12f), o, o, Ink(t), Paint.Mul(Coal, t), Paint.Mul(Coal, t));
        Paint.OutlinedBox(pot.Part(0.94f, 0.12f, 0.14f, 0.12f), o, o, Ink(t), Paint.Mul(Coal, t), Paint.Mul(Coal, t));
        Paint.OutlinedBox(pot, pot.Height * 0.16f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(dark, t));
        Paint.Box(pot.Part(0.08f, 0.14f, 0.84f, 0.08f), o, Paint.Mul(new Color(255, 255, 255, 110), t));
        Paint.OutlinedEllipse(pot.At(0.5f, 0f), pot.Width * 0.52f, pot.Height * 0.14f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.3f), t), Paint.Mul(body, t));
    }

    /// <summary>The soup: an empty pot while idle, simmering under steam while it cooks, a full ladle lifted when done.</summary>
    private static void DrawSoup(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var surface = r.Part(0.06f, 0.26f, 0.88f, 0.36f);
        // Both the cooking and the finished state need soup in the pot; any other animation ends
        // here with the dark, empty inside.
        if (!Is(cmd, "lv1") && !Is(cmd, "lv4"))
        {
            Paint.Ellipse(surface.Center, surface.Width / 2f, surface.Height / 2f, Paint.Mul(Paint.Shade(Palette.WoodDeep, 0.6f), t));
            return;
        }

        // The skin changes the kind of soup by colour. The bubbles and the ladle derive their
        // shades from this value, so they match without further cases.
        var soup = cmd.Skin == "3" ? Palette.Tomato : cmd.Skin == "2" ? Palette.Orange : Soup;
        Paint.GradientEllipse(surface.Center, surface.Width / 2f, surface.Height / 2f, Paint.Mul(Paint.Shade(soup, 1.15f), t), Paint.Mul(soup, t));
        // Cooking returns early, so the ladle below belongs to "lv4" alone.
        if (Is(cmd, "lv1"))
        {
            Bubbles(t, surface, Paint.Shade(soup, 1.35f), time);
            Steam(t, r.At(0.5f, 0.15f), r.Width * 0.12f, r.Height * 0.5f, time);
            return;
        }

        // The handle runs to 30% of the height above r, so the finished soup paints outside its
        // own rectangle at the top.
        Paint.Line(r.At(0.62f, 0.4f), r.At(0.92f, -0.3f), o * 1.6f, Paint.Mul(SteelDark, t));
        Paint.OutlinedEllipse(r.At(0.56f, 0.18f), r.Width * 0.14f, r.Height * 0.14f, o * 0.8f, Ink(t), Paint.Mul(Paint.Shade(soup, 1.2f), t), Paint.Mul(soup, t));
    }

    // ---- shaved-ice machine ----

    /// <summary>The ice shaver: a block of ice under a crank that turns while it works.</summary>
    private static void DrawIceShaver(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var (body, dark) = LevelColors(cmd.Skin);
        var o = Outline(area);
        // The post is painted before the head, which shares its left and top edges and covers its
        // upper part.
        Paint.OutlinedBox(area.Part(0.12f, 0.04f, 0.12f, 0.9f), o, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(dark, t));
        var head = area.Part(0.12f, 0.04f, 0.76f, 0.3f);
        Paint.OutlinedBox(head, head.Height * 0.35f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.25f), t), Paint.Mul(dark, t));
        Paint.OutlinedBox(head.Part(0.3f, 0.25f, 0.4f, 0.6f), o, o * 0.7f, Ink(t), Paint.Mul(Ice, t), Paint.Mul(Palette.SkyLight, t));
        // In radians: while working, the crank makes a full turn about every 0.79 units of time.
        // Otherwise it rests at 0.6, which puts the knob to the lower right of the hub.
        var angle = Is(cmd, "lv1") ? time * 8f : 0.6f;
        var hub = area.At(0.84f, 0.1f);
        // Both offsets use the width, so the knob travels on a circle even when the area is not
        // square.
        var knob = hub + new Vector2(MathF.Cos(angle) * area.Width * 0.12f, MathF.Sin(angle) * area.Width * 0.12f);
        Paint.Line(hub, knob, o * 1.2f, Paint.Mul(Palette.Ink, t));
        Paint.OutlinedEllipse(knob, o * 2f, o * 2f, o * 0.6f, Ink(t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.OutlinedBox(area.Part(0.1f, 0.9f, 0.8f, 0.08f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    /// <summary>The dessert: an empty bowl while idle, a mound of snow-white ice with coloured syrups heaping up while it works.</summary>
    private static void DrawShavedIce(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var bowl = r.Part(0.14f, 0.6f, 0.72f, 0.34f);
        // Ice appears in "lv1" alone; other states go straight on to the empty bowl.
        if (Is(cmd, "lv1"))
        {
            // Runs from 0.4 to 1 every two units of time and then starts again, so the mound is
            // seen to heap up repeatedly while the state lasts.
            var grow = 0.4f + (0.6f * ((time * 0.5f) % 1f));
            var mound = r.At(0.5f, 0.62f);
            Paint.Dome(mound, r.Width * 0.3f, r.Height * 0.5f * grow, Paint.Mul(Ice, t), Paint.Mul(Palette.SkyLight, t));
            // The syrup's vertical offset is multiplied by grow, as the mound's height is, so it
            // rides up with the ice. At full growth the mound is 50% of r's height and this patch
            // sits 20% above its base.
            Paint.Ellipse(mound + new Vector2(-r.Width * 0.1f, -r.Height * 0.2f * grow), r.Width * 0.1f, r.Height * 0.08f, Paint.Mul(Strawberry, t));
            Paint.Ellipse(mound + new Vector2(r.Width * 0.1f, -r.Height * 0.12f * grow), r.Width * 0.09f, r.Height * 0.07f, Paint.Mul(Matcha, t));
            for (var i = 0; i < 3; i++)
            {
                // Three flakes a third of a cycle apart fall from the top of r to its middle, on
                // to the growing mound.
                var flake = ((time * 2f) + (i * 0.33f)) % 1f;
                Paint.Ellipse(r.At(0.4f + (i * 0.1f), flake * 0.5f), o * 0.8f, o * 0.8f, Paint.Mul(Palette.White, t));
            }
        }

        // The bowl is painted after the ice. Its edge lies at 60% of the height and the mound's
        // base at 62%, so the bowl hides the flat base and the ice seems to sit inside.
        Paint.Polygon(bowl, [new(0f, 0f), new(1f, 0f), new(0.75f, 1f), new(0.25f, 1f)], Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.PolygonOutline(bowl, [new(0f, 0f), new(1f, 0f), new(0.75f, 1f), new(0.25f, 1f)], o * 0.8f, Ink(t));
        var (body, _) = LevelColors(cmd.Skin);
        Paint.Line(bowl.At(0.1f, 0.3f), bowl.At(0.9f, 0.3f), o, Paint.Mul(body, t));
    }

    // ---- kettle ----

    /// <summary>The kettle: upright while idle, tipped forward pouring a stream of tea while it brews.</summary>
    private static void DrawKettle(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var (body, dark) = LevelColors(cmd.Skin);
        var pouring = Is(cmd, "lv1");
        var o = Outline(area);
        // Pouring raises the kettle by 10% of the height, negative being up; the body is moved,
        // not turned. The spout, handle, stream and steam are placed from pot and follow it.
        var lift = pouring ? -area.Height * 0.1f : 0f;
        var pot = area.Part(0.2f, 0.3f, 0.6f, 0.5f).Offset(0f, lift);
        if (pouring)
        {
            // Measured in pixels, hence the division by the width when it is passed to At, which
            // takes fractions. It moves the foot of the stream while the upper end stays at the
            // spout.
            var wobble = MathF.Sin(time * 10f) * area.Width * 0.01f;
            Paint.Line(pot.At(-0.18f, 0.2f), area.At(0.12f + (wobble / area.Width), 1f), Math.Max(1.5f, area.Width * 0.05f), Paint.Mul(Tea, t));
        }

        // The spout is one line drawn twice. The ink pass is 2.4 outlines wide and the coloured
        // pass 1.2, which leaves an edge of 0.6 on both sides. The body comes later and covers the
        // spout's inner end.
        Paint.Line(pot.At(0.1f, 0.5f), pot.At(-0.2f, 0.15f), o * 2.4f, Ink(t));
        Paint.Line(pot.At(0.1f, 0.5f), pot.At(-0.2f, 0.15f), o * 1.2f, Paint.Mul(dark, t));
        Paint.Arc(pot.At(0.5f, 0.05f), pot.Width * 0.32f, 180f, 360f, o * 1.4f, Ink(t));
        Paint.OutlinedBox(pot, pot.Height * 0.45f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.25f), t), Paint.Mul(dark, t));
        Paint.OutlinedEllipse(pot.At(0.5f, 0.05f), pot.Width * 0.12f, pot.Height * 0.08f, o * 0.6f, Ink(t), Paint.Mul(dark, t), Paint.Mul(dark, t));
        Paint.Box(pot.Part(0.16f, 0.2f, 0.14f, 0.4f), o, Paint.Mul(new Color(255, 255, 255, 120), t));
        if (pouring)
        {
            Steam(t, pot.At(-0.2f, 0.1f), area.Width * 0.08f, area.Height * 0.25f, time, 2);
        }
    }

    // ---- wine rack ----

    private static void DrawWineRack(in DrawCommand cmd, ScreenRect r, float time)
    {
        // The rack is the same in every state and at every level. Its bottle is drawn by
        // DrawWineBottle under a separate key, which is where state and skin show.
        var t = cmd.Tint;
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.02f, 0.05f, 0.96f, 0.9f), r.Height * 0.08f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0.02f, 0.05f, 0.96f, 0.9f), r.Height * 0.08f, o, Ink(t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        Paint.OutlinedBox(r.Part(0.06f, 0.1f, 0.26f, 0.5f), o, o * 0.7f, Ink(t), Paint.Mul(Palette.WoodDark, t), Paint.Mul(Palette.WoodDeep, t));
        for (var i = 0; i < 3; i++)
        {
            // Three holes at 40%, 59% and 78% of the width, each 15% wide. The wine-coloured
            // ellipse inside has 60% of the hole's size, so a dark ring remains around the bottle
            // end.
            var hole = r.Part(0.4f + (i * 0.19f), 0.12f, 0.15f, 0.2f);
            Paint.Ellipse(hole.Center, hole.Width / 2f, hole.Height / 2f, Paint.Mul(Palette.WoodDeep, t));
            Paint.Ellipse(hole.Center, hole.Width * 0.3f, hole.Height * 0.3f, Paint.Mul(Wine, t));
        }

        Paint.OutlinedBox(r.Part(0.04f, 0.62f, 0.92f, 0.08f), o, o * 0.7f, Ink(t), Paint.Mul(Palette.WoodDark, t), Paint.Mul(Palette.WoodDeep, t));
    }

    /// <summary>The bottle: upright while the rack waits, tipped and pouring while it fills a glass, with a last drop when poured.</summary>
    private static void DrawWineBottle(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var pouring = Is(cmd, "lv1");
        var bottle = area.Part(0.3f, 0.1f, 0.4f, 0.82f);
        if (pouring)
        {
            // The bottle must be moved before the stream is drawn, because the stream starts at
            // the mouth of the moved bottle. It ends at 130% of the width and 105% of the height,
            // outside this rectangle. The bottle is shifted right and up but not rotated.
            bottle = bottle.Offset(area.Width * 0.15f, -area.Height * 0.05f);
            Paint.Line(bottle.At(0.5f, 0f), area.At(1.3f, 1.05f), Math.Max(1.5f, area.Width * 0.06f), Paint.Mul(Wine, t));
        }

        // The skin changes the label alone; glass and wine look the same at all levels.
        var label = cmd.Skin == "3" ? Palette.Gold : cmd.Skin == "2" ? Palette.Paper : Palette.CreamShade;
        // The neck reaches to 40% of the bottle and the body starts at 32%, so painting the body
        // second hides the joint.
        Paint.OutlinedBox(bottle.Part(0.32f, 0f, 0.36f, 0.4f), o, o, Ink(t), Paint.Mul(Paint.Shade(Wine, 0.7f), t), Paint.Mul(Paint.Shade(Wine, 0.5f), t));
        Paint.OutlinedBox(bottle.Part(0f, 0.32f, 1f, 0.68f), bottle.Width * 0.3f, o, Ink(t), Paint.Mul(Paint.Shade(Wine, 0.8f), t), Paint.Mul(Paint.Shade(Wine, 0.5f), t));
        Paint.OutlinedBox(bottle.Part(0.12f, 0.56f, 0.76f, 0.24f), o * 0.5f, o * 0.6f, Ink(t), Paint.Mul(label, t), Paint.Mul(Paint.Shade(label, 0.9f), t));
        Paint.Box(bottle.Part(0.16f, 0.38f, 0.12f, 0.5f), o, Paint.Mul(new Color(255, 255, 255, 90), t));
        if (Is(cmd, "lv4"))
        {
            // Uses the command's AnimationTime where the other movements here use the time
            // argument. The drop falls from 30% to 90% of the height and repeats every half unit
            // while "lv4" lasts.
            var drop = (cmd.AnimationTime * 2f) % 1f;
            Paint.Ellipse(area.At(0.9f, 0.3f + (drop * 0.6f)), o * 1.2f, o * 1.6f, Paint.Mul(Wine, t));
        }
    }

    // ---- drink fountain ----

    private static void CounterFront(EColor t, ScreenRect r, Color body, Color dark)
    {
        // A steel front that fills the whole rectangle, without margins. The level shows in two
        // strips, the lighter colour at the top and the darker one near the bottom.
        var o = Outline(r);
        Paint.SoftShadow(r, r.Height * 0.12f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, r.Height * 0.12f, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.Box(r.Part(0.03f, 0.82f, 0.94f, 0.1f), o, Paint.Mul(dark, t));
        Paint.Box(r.Part(0.03f, 0.06f, 0.94f, 0.06f), o, Paint.Mul(body, t));
    }

    /// <summary>
    /// Draws the fountain in the same red whatever the skin, animation or time. The star gets a
    /// constant 0 where the sparkling stars elsewhere get the time. The cup and the stream belong
    /// to DrawFountainCup.
    /// </summary>
    private static void DrawFountain(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var head = r.Part(0.08f, 0.04f, 0.84f, 0.34f);
        Paint.OutlinedBox(head, head.Height * 0.3f, o, Ink(t), Paint.Mul(Paint.Shade(Palette.Tomato, 1.2f), t), Paint.Mul(Palette.TomatoDark, t));
        Paint.OutlinedEllipse(head.At(0.5f, 0.45f), head.Width * 0.22f, head.Height * 0.28f, o * 0.7f, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.Star(head.At(0.5f, 0.45f), head.Height * 0.2f, head.Height * 0.08f, 5, 0f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        Paint.OutlinedBox(r.Part(0.16f, 0.36f, 0.16f, 0.56f), o, o, Ink(t), Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
        Paint.OutlinedBox(r.Part(0.44f, 0.37f, 0.14f, 0.08f), o * 0.5f, o * 0.6f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(r.Part(0.05f, 0.9f, 0.9f, 0.08f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    /// <summary>The cup under the spout: a ring while idle, filling under a stream while pouring, full with a straw when poured.</summary>
    private static void DrawFountainCup(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var cup = r.Part(0.22f, 0.3f, 0.56f, 0.64f);
        var poured = Is(cmd, "lv4");
        // With neither pouring nor poured, a flat shadow marks the cup's place and nothing else is
        // drawn.
        if (!Is(cmd, "lv1") && !poured)
        {
            Paint.Ellipse(r.At(0.5f, 0.88f), r.Width * 0.3f, r.Height * 0.06f, Paint.Mul(Palette.Shadow, t));
            return;
        }

        // The fraction of the cup that is filled. While pouring it loops from 0.3 to 0.8: at time
        // 1 it is 0.3 + 0.5 × 0.7 = 0.65. The poured cup stands at 0.85, above anything the loop
        // reaches, so the change to "lv4" looks like the final top-up.
        var level = poured ? 0.85f : 0.3f + (0.5f * ((time * 0.7f) % 1f));
        if (!poured)
        {
            // The stream starts above r by 20% of its height. It is painted before the cup, which
            // then covers its lower end; the straw in the other branch is placed behind the cup in
            // the same way.
            Paint.Line(r.At(0.5f, -0.2f), r.At(0.5f, 0.6f), Math.Max(1.5f, r.Width * 0.07f), Paint.Mul(Soda, t));
        }
        else
        {
            Paint.Line(cup.At(0.62f, 0.4f), cup.At(0.8f, -0.3f), o * 1.4f, Paint.Mul(Palette.Tomato, t));
        }

        Paint.Polygon(cup, Trapezium, Ink(t), Ink(t));
        Paint.Polygon(cup.Inset(o), Trapezium, Paint.Mul(Glass, t), Paint.Mul(Glass, t));
        // The drink is a slice of the inset cup anchored at the bottom: it starts at 1 - level and
        // is level tall, so a level of 0.65 leaves the top 35% free. The larger inset keeps a rim
        // of glass around it.
        Paint.Polygon(cup.Inset(o * 1.6f).Part(0f, 1f - level, 1f, level), Trapezium, Paint.Mul(Paint.Shade(Soda, 1.3f), t), Paint.Mul(Soda, t));
        // The bubble strip starts at the same 1 - level, so it follows the surface as the cup
        // fills.
        Bubbles(t, cup.Part(0.2f, 1f - level, 0.6f, 0.2f), new Color(255, 255, 255, 160), time, 3);
    }

    // ---- bun basket ----

    private static void DrawBasket(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var basket = r.Part(0.06f, 0.46f, 0.88f, 0.5f);
        Paint.SoftShadow(basket, basket.Height * 0.3f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.Polygon(basket, Trapezium, Ink(t), Ink(t));
        Paint.Polygon(basket.Inset(o), Trapezium, Paint.Mul(Paint.Shade(Wicker, 1.15f), t), Paint.Mul(Wicker, t));
        for (var i = 1; i < 4; i++)
        {
            // Weave lines at 25%, 50% and 75% of the height. Each is 2% shorter at both ends than
            // the one above it, which keeps them inside the basket's sloping sides.
            Paint.Line(basket.At(0.08f + (i * 0.02f), i * 0.25f), basket.At(0.92f - (i * 0.02f), i * 0.25f), o * 0.6f, Paint.Mul(Palette.WoodDark, t));
        }

        // The rim extends slightly beyond the basket on the left, right and top, and is painted
        // last to cover the upper edge of the wicker.
        Paint.OutlinedBox(basket.Part(-0.02f, -0.06f, 1.04f, 0.16f), o, o * 0.8f, Ink(t), Paint.Mul(Paint.Shade(Wicker, 1.2f), t), Paint.Mul(Palette.WoodDark, t));
    }

    /// <summary>Buns heaped in the basket: more and shinier buns at higher ingredient levels.</summary>
    private static void BunPile(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        // Levels 1, 2 and 3 give two, three and four buns.
        var count = level + 1;
        for (var i = 0; i < count; i++)
        {
            // The first two buns form the lower row at 30% and 70% of the width, and the rest go
            // on top. Since the upper row is painted later, it overlaps the lower one.
            var row = i < 2 ? 0 : 1;
            // A third bun alone sits centred at 0.5. With four, the upper pair is moved left by
            // 0.15 to stay centred: 0.5 - 0.15 = 0.35 and 0.5 + 0.3 - 0.15 = 0.65.
            var x = row == 0 ? 0.3f + (i * 0.4f) : 0.5f + ((i - 2) * 0.3f) - (count > 3 ? 0.15f : 0f);
            var c = r.At(x, row == 0 ? 0.62f : 0.4f);
            var rx = r.Width * 0.22f;
            var ry = r.Height * 0.24f;
            Paint.OutlinedEllipse(c, rx, ry, o, Ink(t), Paint.Mul(BunLight, t), Paint.Mul(Bun, t));
            Paint.Ellipse(c + new Vector2(-rx * 0.3f, -ry * 0.4f), rx * 0.25f, ry * 0.16f, Paint.Mul(new Color(255, 255, 255, 130), t));
            for (var s = 0; s < level; s++)
            {
                // One seed per level, spread evenly around the middle of the bun: offsets 0 for
                // level 1, -0.5 and 0.5 for level 2, and -1, 0 and 1 for level 3, times 35% of the
                // bun's radius. Dividing by 2f matters, because integer division would turn level
                // 2 into 0 and 1 and push the seeds to the right.
                Paint.Ellipse(c + new Vector2((s - ((level - 1) / 2f)) * rx * 0.35f, -ry * 0.1f), o * 0.5f, o * 0.9f, Paint.Mul(Palette.Cream, t));
            }
        }
    }
}
