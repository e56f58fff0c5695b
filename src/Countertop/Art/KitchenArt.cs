/*
 * Paints the kitchen scene, from the counter and its food to the machines and clocks, out of
 * simple shapes sized as fractions of the given rectangle. Register binds each art id to a small
 * draw function, and most of these only pick colours, a level or toppings before handing over to a
 * shared painter such as Slice, Jar or Cup. Painters work back to front, so the order of calls
 * decides what covers what, and colours are multiplied by the command's tint. The set keeps no
 * state between frames: movement comes from the time argument and from the command's animation
 * name and time.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The kitchen of a level: the counter, trays of bread and toppings, toasters whose toast shows its state
/// at a glance (raw and glowing, golden and popped up, black and smoking), plates, every dish of the cafe,
/// the coffee and cocoa dispensers, the trash bin and the countdown clocks.
/// </summary>
internal sealed class KitchenArt : IArtSet
{
    /// <summary>
    /// Crust and crumb colours go in pairs, one pair per state of the bread: Crust with Crumb is
    /// raw, CrustDark with Toasted is golden, Burnt with BurntCrumb is black.
    /// </summary>
    private static readonly Color Crust = new(196, 118, 50, 255);
    private static readonly Color CrustDark = new(150, 82, 30, 255);
    private static readonly Color Crumb = new(255, 232, 176, 255);
    private static readonly Color Toasted = new(236, 172, 84, 255);
    private static readonly Color Burnt = new(58, 42, 36, 255);
    private static readonly Color BurntCrumb = new(92, 66, 52, 255);
    private static readonly Color Jam = new(214, 40, 70, 255);
    private static readonly Color JamLight = new(246, 96, 120, 255);
    private static readonly Color Butter = new(255, 230, 120, 255);
    private static readonly Color ButterLight = new(255, 246, 190, 255);
    private static readonly Color Honey = new(240, 160, 30, 255);
    private static readonly Color HoneyLight = new(255, 206, 90, 255);
    /// <summary>
    /// Coffee is the drink and CoffeeLight its foam. Cocoa has no light partner because its callers
    /// pass a cream shade as foam.
    /// </summary>
    private static readonly Color Coffee = new(110, 62, 34, 255);
    private static readonly Color CoffeeLight = new(170, 110, 66, 255);
    private static readonly Color Cocoa = new(136, 80, 52, 255);
    private static readonly Color Steel = new(214, 220, 228, 255);
    private static readonly Color SteelDark = new(150, 158, 170, 255);
    private static readonly Color Porcelain = new(255, 255, 255, 255);
    private static readonly Color PorcelainShade = new(222, 226, 236, 255);

    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("kitchen.counter", DrawCounter);
        registry.Add("tray.empty", DrawEmptyTray);
        // Builds ids such as "tray.bread.1" to "tray.bread.3". The default arm of each switch
        // stands for level 3, so raising the loop limit alone would register higher levels with
        // the level 3 drawing.
        for (var level = 1; level <= 3; level++)
        {
            var l = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            registry.Add("tray.bread." + l, level switch { 1 => DrawBread1, 2 => DrawBread2, _ => DrawBread3 });
            registry.Add("topping.jam." + l, level switch { 1 => DrawJam1, 2 => DrawJam2, _ => DrawJam3 });
            registry.Add("topping.butter." + l, level switch { 1 => DrawButter1, 2 => DrawButter2, _ => DrawButter3 });
            registry.Add("topping.honey." + l, level switch { 1 => DrawHoney1, 2 => DrawHoney2, _ => DrawHoney3 });
            registry.Add("machine.toaster." + l, level switch { 1 => DrawToaster1, 2 => DrawToaster2, _ => DrawToaster3 });
            registry.Add("plate." + l, level switch { 1 => DrawPlate1, 2 => DrawPlate2, _ => DrawPlate3 });
        }

        // These ids have no level suffix, so one drawing serves all levels. The toaster's food is
        // separate from its body, and only the food reacts to the animation.
        registry.Add("machine.toaster.food", DrawToasterFood);
        registry.Add("dish.1100", DrawToast);
        registry.Add("dish.1110", DrawJamToast);
        registry.Add("dish.1120", DrawButterToast);
        registry.Add("dish.1130", DrawButterJamToast);
        registry.Add("dish.1140", DrawHoneyToast);
        registry.Add("dish.1160", DrawHoneyButterToast);
        registry.Add("dish.1200", DrawCoffeeCup);
        registry.Add("dish.1300", DrawCocoaMug);
        registry.Add("machine.coffee", DrawCoffeeMaker);
        registry.Add("machine.cocoa", DrawCocoaMaker);
        registry.Add("machine.coffee.drink", DrawCoffeeDrink);
        registry.Add("machine.cocoa.drink", DrawCocoaDrink);
        registry.Add("trash.bin", DrawBin);
        registry.Add("clock.work", DrawWorkClock);
        registry.Add("clock.burn", DrawBurnClock);
        registry.Add("clock.warning", DrawWarningClock);
    }

    /// <summary>
    /// Line width is 4% of the shorter side, with a floor of 1.2 pixels that applies below 30
    /// pixels. A side of 100 gives 4.
    /// </summary>
    private static float Outline(ScreenRect r) => Math.Max(1.2f, r.MinSide * 0.04f);

    private static Color Ink(EColor t) => Paint.Mul(Palette.Ink, t);

    // ---- counter and trays ----

    private static void DrawCounter(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        Paint.GradientBox(r, 0f, Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        var plank = Paint.Mul(Palette.WoodDark, t) with { A = 110 };
        for (var i = 1; i < 4; i++)
        {
            // The plank seams fall at 0.34, 0.56 and 0.78 of the height.
            var y = r.Y + (r.Height * (0.12f + (i * 0.22f)));
            Paint.Line(new Vector2(r.X, y), new Vector2(r.Right, y), Math.Max(1f, r.Height * 0.008f), plank);
        }

        // The dark back edge fills the top 7% and the shadow strip the next 3%. Both come after
        // the wood, which would otherwise cover them.
        Paint.Box(r.Part(0f, 0f, 1f, 0.07f), 0f, Paint.Mul(Palette.WoodDeep, t));
        Paint.Box(r.Part(0f, 0.07f, 1f, 0.03f), 0f, Paint.Mul(Palette.Shadow, t));
    }

    private static void DrawEmptyTray(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        var radius = r.MinSide * 0.22f;
        Paint.SoftShadow(r, radius, o * 1.5f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r, radius, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        // The steel gradient is reversed against the rim's, dark at the top, which makes the tray
        // look hollow.
        Paint.GradientBox(r.Inset(r.MinSide * 0.12f), radius * 0.6f, Paint.Mul(SteelDark, t), Paint.Mul(Steel, t));
    }

    /// <summary>
    /// Each level shows one slice more than its number: two, three and four.
    /// </summary>
    private static void DrawBread1(in DrawCommand cmd, ScreenRect r, float time) => BreadStack(cmd.Tint, r, 2);

    private static void DrawBread2(in DrawCommand cmd, ScreenRect r, float time) => BreadStack(cmd.Tint, r, 3);

    private static void DrawBread3(in DrawCommand cmd, ScreenRect r, float time) => BreadStack(cmd.Tint, r, 4);

    /// <summary>
    /// Spreads the slices evenly between two fixed ends, so more slices means more overlap, not a
    /// wider stack. Later slices cover earlier ones.
    /// </summary>
    private static void BreadStack(EColor t, ScreenRect r, int slices)
    {
        var w = r.Width * 0.5f;
        var h = r.Height * 0.72f;
        for (var i = 0; i < slices; i++)
        {
            // At width 100 a slice is 50 wide and the offsets cover 35, so three slices start at
            // 10, 27.5 and 45, and the last ends at 95. Math.Max keeps the divisor at 1 for a
            // single slice, where it would be zero.
            var x = r.X + (r.Width * 0.1f) + (i * (r.Width * 0.4f - (w * 0.1f)) / Math.Max(1, slices - 1)) * 1.0f;
            Slice(new ScreenRect(x, r.Y + (r.Height * 0.12f), w, h, r.Scale), Crust, Crumb, t);
        }
    }

    /// <summary>A slice of bread seen from the front: a square body under a two-lobed top.</summary>
    private static void Slice(ScreenRect r, Color crust, Color crumb, EColor t)
    {
        // Ink, crust and crumb are the same silhouette with a growing inset. With a shorter side
        // of 100 the ink border is 4 pixels and the crust ring 6.4, since the crumb starts at
        // 10.4.
        var o = Outline(r);
        Lobes(r, 0f, Palette.Ink, t);
        Lobes(r, o, crust, t);
        Lobes(r, o * 2.6f, crumb, t);
    }

    /// <summary>
    /// Paints one bread silhouette in a single colour, pulled in by inset pixels. It is built from
    /// a body, two lobes and a filler, which must shrink together or the borders drawn by Slice
    /// become uneven.
    /// </summary>
    private static void Lobes(ScreenRect r, float inset, Color color, EColor t)
    {
        var c = Paint.Mul(color, t);
        // Only the sides and bottom are inset here. The top edge stays at 32% because the lobes
        // cover it.
        var body = new ScreenRect(r.X + inset, r.Y + (r.Height * 0.32f), r.Width - (2f * inset), (r.Height * 0.68f) - inset, r.Scale);
        Paint.Box(body, r.MinSide * 0.12f, c);
        Paint.Ellipse(r.At(0.3f, 0.32f), (r.Width * 0.3f) - inset, (r.Height * 0.3f) - inset, c);
        Paint.Ellipse(r.At(0.7f, 0.32f), (r.Width * 0.3f) - inset, (r.Height * 0.3f) - inset, c);
        // Fills most of the notch where the lobes cross. Its top is 3% of the height below the
        // lobe tops, which leaves the shallow dip of a loaf.
        Paint.Box(new ScreenRect(r.X + (r.Width * 0.3f), r.Y + inset + (r.Height * 0.05f), r.Width * 0.4f, r.Height * 0.4f, r.Scale), 0f, c);
    }

    /// <summary>
    /// For jam and honey the level is passed on as the number of label stars, and the lid colour
    /// changes with it.
    /// </summary>
    private static void DrawJam1(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Jam, JamLight, Palette.Tomato, 1);

    private static void DrawJam2(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Jam, JamLight, Palette.Gold, 2);

    private static void DrawJam3(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Jam, JamLight, Palette.Ruby, 3);

    private static void DrawHoney1(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Honey, HoneyLight, Palette.Wood, 1);

    private static void DrawHoney2(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Honey, HoneyLight, Palette.Gold, 2);

    private static void DrawHoney3(in DrawCommand cmd, ScreenRect r, float time) => Jar(cmd.Tint, r, Honey, HoneyLight, Palette.Ruby, 3);

    /// <summary>A glass jar of a spread with a lid; higher levels get a shinier lid and stars on the label.</summary>
    private static void Jar(EColor t, ScreenRect area, Color fill, Color light, Color lid, int level)
    {
        // The jar keeps to the middle 56% of the width, which leaves room for the lid to stick out
        // by 6% of the jar's width on each side.
        var r = area.Part(0.22f, 0.05f, 0.56f, 0.9f);
        var o = Outline(r);
        var body = r.Part(0f, 0.22f, 1f, 0.78f);
        Paint.OutlinedBox(body, body.MinSide * 0.3f, o, Ink(t), Paint.Mul(new Color(236, 246, 255, 255), t), Paint.Mul(new Color(200, 220, 236, 255), t));
        // The spread starts 18% down the inner glass, so a strip of empty jar shows above it.
        Paint.GradientBox(body.Inset(o * 1.6f).Part(0f, 0.18f, 1f, 0.82f), body.MinSide * 0.24f, Paint.Mul(light, t), Paint.Mul(fill, t));
        Paint.Box(body.Part(0.12f, 0.12f, 0.12f, 0.55f), o, Paint.Mul(new Color(255, 255, 255, 150), t));
        // The lid reaches from 2% to 28% of the jar while the glass starts at 22%, so it has to be
        // painted after the body to cover its top edge.
        Paint.OutlinedBox(r.Part(-0.06f, 0.02f, 1.12f, 0.26f), o * 1.5f, o, Ink(t), Paint.Mul(Paint.Shade(lid, 1.2f), t), Paint.Mul(lid, t));
        var label = body.Part(0.18f, 0.42f, 0.64f, 0.32f);
        Paint.OutlinedBox(label, o, o * 0.6f, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        for (var i = 0; i < level; i++)
        {
            // Centres each star in an equal share of the label: one star at 0.5, two at 0.25 and
            // 0.75, three at about 0.17, 0.5 and 0.83.
            var x = (i + 0.5f) / level;
            Paint.Star(label.At(x, 0.5f), label.Height * 0.32f, label.Height * 0.14f, 5, 0f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
        }
    }

    /// <summary>
    /// Butter levels differ only in the colour of the dish.
    /// </summary>
    private static void DrawButter1(in DrawCommand cmd, ScreenRect r, float time) => ButterDish(cmd.Tint, r, Palette.Sky);

    private static void DrawButter2(in DrawCommand cmd, ScreenRect r, float time) => ButterDish(cmd.Tint, r, Palette.Leaf);

    private static void DrawButter3(in DrawCommand cmd, ScreenRect r, float time) => ButterDish(cmd.Tint, r, Palette.Gold);

    private static void ButterDish(EColor t, ScreenRect r, Color dish)
    {
        var o = Outline(r);
        Paint.OutlinedEllipse(r.At(0.5f, 0.72f), r.Width * 0.44f, r.Height * 0.2f, o, Ink(t), Paint.Mul(Paint.Shade(dish, 1.25f), t), Paint.Mul(dish, t));
        // The block ends at 70% of the height, just above the dish's centre at 72%, and is painted
        // after it, so it appears to stand on the dish.
        var block = r.Part(0.24f, 0.28f, 0.52f, 0.42f);
        Paint.OutlinedBox(block, o * 1.5f, o, Ink(t), Paint.Mul(ButterLight, t), Paint.Mul(Butter, t));
        Paint.Box(block.Part(0.1f, 0.12f, 0.8f, 0.18f), o, Paint.Mul(new Color(255, 255, 255, 170), t));
    }

    // ---- toaster ----

    private static void DrawToaster1(in DrawCommand cmd, ScreenRect r, float time) => Toaster(cmd.Tint, r, Palette.Sky, Palette.SkyDark);

    private static void DrawToaster2(in DrawCommand cmd, ScreenRect r, float time) => Toaster(cmd.Tint, r, Palette.Tomato, Palette.TomatoDark);

    private static void DrawToaster3(in DrawCommand cmd, ScreenRect r, float time) => Toaster(cmd.Tint, r, Palette.Gold, Palette.GoldDark);

    private static void Toaster(EColor t, ScreenRect area, Color body, Color dark)
    {
        var r = area.Part(0.06f, 0.3f, 0.88f, 0.62f);
        // The line width is measured on the whole picture, not on the smaller body. For a square
        // of 100 this gives 4 instead of about 2.5.
        var o = Outline(area);
        Paint.SoftShadow(r, r.Height * 0.3f, o * 2f, Paint.Mul(Palette.Shadow, t));
        // The feet are painted before the body, which hides their upper ends: they start at 90% of
        // the height and the body ends at 92%.
        Paint.Box(area.Part(0.16f, 0.9f, 0.14f, 0.08f), o, Ink(t));
        Paint.Box(area.Part(0.7f, 0.9f, 0.14f, 0.08f), o, Ink(t));
        Paint.OutlinedBox(r, r.Height * 0.32f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(dark, t));
        Paint.Box(r.Part(0.1f, 0.1f, 0.8f, 0.12f), o, Paint.Mul(new Color(255, 255, 255, 120), t));

        // Two bread slots on top, and the lever and dial on the front.
        Paint.Box(r.Part(0.16f, -0.02f, 0.3f, 0.1f), o, Ink(t));
        // Both slots start slightly above the body's top edge, so they break its outline and read
        // as openings.
        Paint.Box(r.Part(0.54f, -0.02f, 0.3f, 0.1f), o, Ink(t));
        Paint.OutlinedEllipse(r.At(0.28f, 0.62f), r.Height * 0.13f, r.Height * 0.13f, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.Line(r.At(0.28f, 0.62f), r.At(0.33f, 0.52f), o, Ink(t));
        Paint.OutlinedBox(r.Part(0.62f, 0.5f, 0.26f, 0.14f), o, o * 0.8f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    /// <summary>The toast in the slots: nothing while empty, glowing raw bread while working, golden toast popped up when ready, black smoking toast when burned.</summary>
    private static void DrawToasterFood(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // A missing animation counts as idle. That name has no case below, so nothing is drawn,
        // and the same goes for any unknown name.
        var anim = cmd.Animation ?? "idle";
        var slot = r.Width * 0.33f;
        switch (anim)
        {
            case "lv1":
                // Swings between 0 and 1 about every 0.7 seconds, which moves the glow's alpha
                // between 90 and 170.
                var heat = 0.5f + (0.5f * MathF.Sin(time * 9f));
                Paint.RadialEllipse(r.At(0.5f, 0.95f), r.Width * 0.55f, r.Height * 0.35f, Paint.Mul(new Color(255, 150, 40, (int)(90 + (80 * heat))), t), Paint.Mul(new Color(255, 150, 40, 0), t));
                // The second argument is the top of the slices as a share of the height, so a
                // smaller number sits higher: raw bread at 0.62, burnt at 0.3, ready toast at
                // 0.18.
                TwoSlices(r, 0.62f, slot, Crust, Crumb, t);
                for (var i = 0; i < 3; i++)
                {
                    var x = r.X + (r.Width * (0.3f + (i * 0.2f)));
                    // Each heat line climbs from 35% of the height to the top in 1.25 seconds and
                    // starts again. The 0.33 steps keep the three about a third of a cycle apart.
                    var y = r.Y + (r.Height * (0.35f - (((time * 0.8f) + (i * 0.33f)) % 1f * 0.35f)));
                    Paint.Line(new Vector2(x, y), new Vector2(x + (MathF.Sin((time * 6f) + i) * r.Width * 0.03f), y - (r.Height * 0.15f)), Math.Max(1f, r.Width * 0.02f), Paint.Mul(new Color(255, 190, 90, 180), t));
                }

                break;
            case "lv2":
                // The bounce follows the animation's own time, so it begins at rest when that time
                // is zero. The absolute value keeps it at or above the resting place, by up to 6%
                // of the height.
                var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.06f;
                TwoSlices(r.Offset(0f, -bob), 0.18f, slot, CrustDark, Toasted, t);
                var spin = time * 120f;
                // At takes fractions, so the bounce in pixels is divided by the height to keep the
                // sparkles moving with the toast. The second star spins the other way.
                Paint.Star(r.At(0.9f, 0.12f - (bob / r.Height)), r.Width * 0.08f, r.Width * 0.03f, 4, spin, Paint.Mul(Palette.White, t), Paint.Mul(Palette.GoldLight, t));
                Paint.Star(r.At(0.1f, 0.3f - (bob / r.Height)), r.Width * 0.06f, r.Width * 0.02f, 4, -spin, Paint.Mul(Palette.White, t), Paint.Mul(Palette.GoldLight, t));
                break;
            case "lv3":
                TwoSlices(r, 0.3f, slot, Burnt, BurntCrumb, t);
                for (var i = 0; i < 3; i++)
                {
                    // Runs from 0 to 1 in about 1.7 seconds, and the rest of the puff is derived
                    // from it. Halfway up, a puff is at -0.2 of the height, above the rectangle,
                    // with a radius of 16% of the width and alpha 85.
                    var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
                    var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.25f - (phase * 0.9f));
                    var size = r.Width * (0.1f + (phase * 0.12f));
                    // Alpha reaches zero as the phase ends, so the jump back to the start is not
                    // seen.
                    Paint.RadialEllipse(c, size, size, Paint.Mul(new Color(80, 80, 86, (int)(170 * (1f - phase))), t), Paint.Mul(new Color(80, 80, 86, 0), t));
                }

                break;
        }
    }

    /// <summary>
    /// Places two equal slices side by side. With the caller's width of 33% they cover 0.16 to 0.49
    /// and 0.52 to 0.85, leaving a narrow gap.
    /// </summary>
    private static void TwoSlices(ScreenRect r, float top, float width, Color crust, Color crumb, EColor t)
    {
        var h = r.Height * 0.8f;
        Slice(new ScreenRect(r.X + (r.Width * 0.16f), r.Y + (r.Height * top), width, h, r.Scale), crust, crumb, t);
        Slice(new ScreenRect(r.X + (r.Width * 0.52f), r.Y + (r.Height * top), width, h, r.Scale), crust, crumb, t);
    }

    // ---- plates and dishes ----

    private static void DrawPlate1(in DrawCommand cmd, ScreenRect r, float time) => Plate(cmd.Tint, r, PorcelainShade);

    private static void DrawPlate2(in DrawCommand cmd, ScreenRect r, float time) => Plate(cmd.Tint, r, Palette.Sky);

    private static void DrawPlate3(in DrawCommand cmd, ScreenRect r, float time) => Plate(cmd.Tint, r, Palette.Gold);

    /// <summary>
    /// Only the rim colour tells plate levels apart; the white centre is the same for all.
    /// </summary>
    private static void Plate(EColor t, ScreenRect r, Color rim)
    {
        var o = Outline(r);
        var c = r.At(0.5f, 0.56f);
        Paint.Ellipse(c + new Vector2(0f, o * 2f), r.Width * 0.47f, r.Height * 0.34f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, r.Width * 0.47f, r.Height * 0.34f, o, Ink(t), Paint.Mul(rim, t), Paint.Mul(Paint.Shade(rim, 0.85f), t));
        // The centre is darker at the top, opposite to the rim, so the plate looks slightly
        // dished.
        Paint.GradientEllipse(c, r.Width * 0.36f, r.Height * 0.24f, Paint.Mul(PorcelainShade, t), Paint.Mul(Porcelain, t));
    }

    private static void DrawToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: false, butter: false, honey: false);

    private static void DrawJamToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: true, butter: false, honey: false);

    private static void DrawButterToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: false, butter: true, honey: false);

    private static void DrawButterJamToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: true, butter: true, honey: false);

    private static void DrawHoneyToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: false, butter: false, honey: true);

    private static void DrawHoneyButterToast(in DrawCommand cmd, ScreenRect r, float time) => ToastDish(cmd.Tint, r, jam: false, butter: true, honey: true);

    /// <summary>A golden toast with its toppings on top: a red jam spread, a butter pat, an amber honey drizzle.</summary>
    private static void ToastDish(EColor t, ScreenRect area, bool jam, bool butter, bool honey)
    {
        // Limits the toast's width in wide areas so it is not stretched. An area of 200 by 100
        // gives a side of 120 and a toast about 101 wide; a square of 100 gives 84. The 0.42 below
        // is half of 0.84, which keeps it centred.
        var side = Math.Min(area.Width, area.Height * 1.2f);
        var r = new ScreenRect(area.CenterX - (side * 0.42f), area.Y + (area.Height * 0.02f), side * 0.84f, area.Height * 0.92f, area.Scale);
        Slice(r, CrustDark, Toasted, t);
        var o = Outline(r);
        // Toppings are independent flags painted in a fixed order, jam, honey, butter, so the
        // butter pat ends up on top of any spread.
        if (jam)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.56f), r.Width * 0.3f, r.Height * 0.24f, o * 0.7f, Paint.Mul(Palette.TomatoDark, t), Paint.Mul(JamLight, t), Paint.Mul(Jam, t));
            Paint.Ellipse(r.At(0.4f, 0.48f), r.Width * 0.07f, r.Height * 0.04f, Paint.Mul(new Color(255, 255, 255, 170), t));
        }

        if (honey)
        {
            Paint.Line(r.At(0.22f, 0.42f), r.At(0.78f, 0.5f), o * 1.6f, Paint.Mul(Honey, t));
            Paint.Line(r.At(0.26f, 0.62f), r.At(0.74f, 0.7f), o * 1.6f, Paint.Mul(Honey, t));
            Paint.Ellipse(r.At(0.5f, 0.58f), r.Width * 0.12f, r.Height * 0.12f, Paint.Mul(HoneyLight, t));
        }

        if (butter)
        {
            // Without jam the pat is centred across the toast. With jam it moves to the upper
            // right so that most of the red spread stays visible.
            var pat = r.Part(jam ? 0.5f : 0.34f, jam ? 0.3f : 0.42f, 0.32f, 0.24f);
            Paint.OutlinedBox(pat, o, o * 0.7f, Ink(t), Paint.Mul(ButterLight, t), Paint.Mul(Butter, t));
        }
    }

    private static void DrawCoffeeCup(in DrawCommand cmd, ScreenRect r, float time) => Cup(cmd.Tint, r, Porcelain, PorcelainShade, Coffee, CoffeeLight, marshmallows: false, time, filled: true);

    private static void DrawCocoaMug(in DrawCommand cmd, ScreenRect r, float time) => Cup(cmd.Tint, r, Palette.Tomato, Palette.TomatoDark, Cocoa, Palette.CreamShade, marshmallows: true, time, filled: true);

    /// <summary>A full cup with a handle and rising steam; cocoa comes in a red mug with marshmallows.</summary>
    private static void Cup(EColor t, ScreenRect area, Color body, Color shade, Color drink, Color foam, bool marshmallows, float time, bool filled = false)
    {
        // A served cup fills its picture like a plated dish does, so an order bubble shows it as large as the
        // food; under the dispenser it leaves room for the spout.
        var r = filled ? area.Part(0.05f, 0.22f, 0.76f, 0.74f) : area.Part(0.12f, 0.3f, 0.66f, 0.62f);
        var o = Outline(area);
        // The handle goes first so the cup's body hides its inner part. In the served layout its
        // right side reaches the picture's edge: 0.05 + 0.76 × 1.25 = 1.
        Paint.OutlinedEllipse(r.At(1.05f, 0.45f), r.Width * 0.2f, r.Height * 0.22f, o, Ink(t), Paint.Mul(body, t), Paint.Mul(shade, t));
        Paint.Ellipse(r.At(1.05f, 0.45f), r.Width * 0.09f, r.Height * 0.1f, Paint.Mul(Palette.Cream, t) with { A = 0 });
        Paint.OutlinedBox(r, r.Width * 0.22f, o, Ink(t), Paint.Mul(body, t), Paint.Mul(shade, t));
        // The drink is seen as a flat ellipse at the rim, painted over the body and running from
        // the foam colour down to the drink colour.
        Paint.OutlinedEllipse(r.At(0.5f, 0.08f), r.Width * 0.44f, r.Height * 0.1f, o * 0.7f, Ink(t), Paint.Mul(foam, t), Paint.Mul(drink, t));
        if (marshmallows)
        {
            // The marshmallows straddle the cup's top edge and must follow the drink's surface to
            // look afloat.
            Paint.OutlinedBox(new ScreenRect(r.X + (r.Width * 0.22f), r.Y - (r.Height * 0.06f), r.Width * 0.2f, r.Height * 0.14f, r.Scale), o, o * 0.6f, Ink(t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
            Paint.OutlinedBox(new ScreenRect(r.X + (r.Width * 0.5f), r.Y - (r.Height * 0.03f), r.Width * 0.2f, r.Height * 0.14f, r.Scale), o, o * 0.6f, Ink(t), Paint.Mul(Palette.RubyLight, t), Paint.Mul(Palette.CreamShade, t));
        }

        for (var i = 0; i < 2; i++)
        {
            // Two steam puffs run half a cycle apart, each lasting about 1.4 seconds. Each rises
            // by a quarter of the picture's height while its alpha falls from 150 to 0, so one is
            // still visible when the other restarts.
            var phase = ((time * 0.7f) + (i * 0.5f)) % 1f;
            var c = new Vector2(r.X + (r.Width * (0.35f + (i * 0.3f))) + (MathF.Sin((time * 3f) + i) * r.Width * 0.06f), r.Y - (area.Height * 0.05f) - (phase * area.Height * 0.25f));
            var size = area.Width * 0.09f;
            Paint.RadialEllipse(c, size, size * 1.3f, Paint.Mul(new Color(255, 255, 255, (int)(150 * (1f - phase))), t), Paint.Mul(new Color(255, 255, 255, 0), t));
        }
    }

    // ---- drink dispensers ----

    private static void DrawCoffeeMaker(in DrawCommand cmd, ScreenRect r, float time) => Dispenser(cmd.Tint, r, Palette.InkSoft, Palette.WoodDeep, Coffee);

    private static void DrawCocoaMaker(in DrawCommand cmd, ScreenRect r, float time) => Dispenser(cmd.Tint, r, Palette.RubyLight, Palette.Ruby, Cocoa);

    private static void Dispenser(EColor t, ScreenRect r, Color body, Color dark, Color bean)
    {
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.05f, 0.05f, 0.9f, 0.92f), r.Width * 0.2f, o * 2f, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0.05f, 0.05f, 0.9f, 0.3f), r.Width * 0.18f, o, Ink(t), Paint.Mul(Paint.Shade(body, 1.2f), t), Paint.Mul(body, t));
        // The column overlaps the head above it, and its foot is covered by the steel base painted
        // next, so the three parts look joined.
        Paint.OutlinedBox(r.Part(0.12f, 0.3f, 0.22f, 0.62f), o, o, Ink(t), Paint.Mul(body, t), Paint.Mul(dark, t));
        Paint.OutlinedBox(r.Part(0.05f, 0.88f, 0.9f, 0.1f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        Paint.OutlinedBox(r.Part(0.45f, 0.33f, 0.2f, 0.08f), o * 0.5f, o * 0.7f, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
        // The badge takes the drink's colour, and both radii come from the width so it stays round
        // in a rectangle that is not square.
        Paint.OutlinedEllipse(r.At(0.5f, 0.15f), r.Width * 0.12f, r.Width * 0.12f, o * 0.7f, Ink(t), Paint.Mul(Paint.Shade(bean, 1.3f), t), Paint.Mul(bean, t));
    }

    private static void DrawCoffeeDrink(in DrawCommand cmd, ScreenRect r, float time) => DispenserCup(cmd, r, time, Porcelain, PorcelainShade, Coffee, CoffeeLight, false);

    private static void DrawCocoaDrink(in DrawCommand cmd, ScreenRect r, float time) => DispenserCup(cmd, r, time, Palette.Tomato, Palette.TomatoDark, Cocoa, Palette.CreamShade, true);

    /// <summary>The cup under the spout: empty while idle, filling under a stream while brewing, full and steaming when ready.</summary>
    private static void DispenserCup(in DrawCommand cmd, ScreenRect r, float time, Color body, Color shade, Color drink, Color foam, bool marshmallows)
    {
        var t = cmd.Tint;
        // The state names differ from the toaster's: here the finished state is "lv4", not "lv2".
        // Any other value, null included, falls to the default and shows only a shadow where the
        // cup would stand.
        switch (cmd.Animation)
        {
            case "lv1":
                var o = Outline(r);
                var cup = r.Part(0.2f, 0.36f, 0.6f, 0.56f);
                // The stream starts above the rectangle and is painted before the cup, so the cup
                // hides its lower end and the drink seems to fall inside.
                Paint.Line(r.At(0.5f, -0.2f), r.At(0.5f, 0.7f), Math.Max(1.5f, r.Width * 0.07f), Paint.Mul(drink, t));
                Paint.OutlinedBox(cup, cup.Width * 0.22f, o, Ink(t), Paint.Mul(body, t), Paint.Mul(shade, t));
                // The level swings between 0.5 and 0.9 about every two seconds. It is a looping
                // effect driven by the clock and does not measure brewing progress.
                var level = 0.5f + (0.4f * MathF.Abs(MathF.Sin(time * 1.5f)));
                // The box grows from the bottom: a level of 0.7 starts it at 0.3 and ends it at 1.
                Paint.Box(cup.Inset(o * 1.5f).Part(0f, 1f - level, 1f, level), cup.Width * 0.15f, Paint.Mul(drink, t) with { A = 120 });
                break;
            case "lv4":
                // Leaves out the filled argument, so Cup uses its smaller layout with space above
                // for the spout.
                Cup(t, r, body, shade, drink, foam, marshmallows, time);
                break;
            default:
                var ring = r.Part(0.2f, 0.78f, 0.6f, 0.14f);
                Paint.Ellipse(ring.Center, ring.Width / 2f, ring.Height / 2f, Paint.Mul(Palette.Shadow, t));
                break;
        }
    }

    // ---- trash bin and clocks ----

    private static void DrawBin(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var o = Outline(r);
        // The lid is up only for the first 0.35 seconds of "on". After that it is drawn shut even
        // if the animation name stays the same.
        var open = cmd.Animation == "on" && cmd.AnimationTime < 0.35f;
        var body = r.Part(0.12f, 0.3f, 0.76f, 0.68f);
        Paint.SoftShadow(body, body.Width * 0.1f, o * 2f, Paint.Mul(Palette.Shadow, t));
        // The outline is made of two trapezoids, a dark one at full size and a lighter one inset
        // by the line width. Both narrow to 80% at the bottom.
        Paint.Polygon(body, [new(0f, 0f), new(1f, 0f), new(0.9f, 1f), new(0.1f, 1f)], Paint.Mul(Palette.LeafDark, t), Paint.Mul(Palette.LeafDark, t));
        Paint.Polygon(body.Inset(o), [new(0f, 0f), new(1f, 0f), new(0.9f, 1f), new(0.1f, 1f)], Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.Leaf, t));
        for (var i = 1; i < 4; i++)
        {
            var x = i / 4f;
            // The ribs lean inwards with the sides: the one at 0.25 ends at 0.3, the middle one
            // stays upright and the one at 0.75 ends at 0.7.
            Paint.Line(body.At(x, 0.15f), body.At(x - ((x - 0.5f) * 0.2f), 0.88f), o, Paint.Mul(Palette.LeafDark, t));
        }

        var lid = r.Part(0.06f, 0.18f, 0.88f, 0.14f);
        if (open)
        {
            // Moves the lid up and to the left, then paints the dark mouth it uncovers. This has
            // to come after the body and before the lid.
            lid = lid.Offset(-r.Width * 0.18f, -r.Height * 0.14f);
            Paint.Ellipse(body.At(0.5f, 0.02f), body.Width * 0.45f, body.Height * 0.05f, Paint.Mul(Palette.Border, t));
        }

        Paint.OutlinedBox(lid, lid.Height * 0.4f, o, Ink(t), Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.LeafDark, t));
        // The handle is placed relative to the lid, so it follows when the lid moves.
        Paint.OutlinedBox(lid.Part(0.38f, -0.6f, 0.24f, 0.7f), o, o, Ink(t), Paint.Mul(Steel, t), Paint.Mul(SteelDark, t));
    }

    private static void DrawWorkClock(in DrawCommand cmd, ScreenRect r, float time) => ClockFace(cmd.Tint, r, Palette.LeafDark, 1f);

    private static void DrawBurnClock(in DrawCommand cmd, ScreenRect r, float time) => ClockFace(cmd.Tint, r, Palette.OrangeDark, 1f);

    /// <summary>
    /// The pulse swells the whole clock by up to 8% and peaks about three times a second. The
    /// absolute value means it never shrinks below normal size.
    /// </summary>
    private static void DrawWarningClock(in DrawCommand cmd, ScreenRect r, float time) =>
        ClockFace(cmd.Tint, r, Palette.TomatoDark, 1f + (0.08f * MathF.Abs(MathF.Sin(time * 10f))));

    /// <summary>A white dial with a coloured ring; the fill drawn over it shows the countdown.</summary>
    private static void ClockFace(EColor t, ScreenRect area, Color ring, float pulse)
    {
        var c = area.Center;
        // The pulse scales the radius, and the line widths follow from it. A steady clock in a
        // square of 100 has radius 50; at full pulse it is 54 and extends 4 pixels past each side.
        var radius = area.MinSide * 0.5f * pulse;
        var o = Math.Max(1.5f, radius * 0.14f);
        Paint.Ellipse(c + new Vector2(0f, o * 0.6f), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        // Each disc covers the middle of the one before, leaving rings. At radius 50 the line
        // width is 7, so ink shows from 50 to 47.2, the coloured ring down to 43, and paper
        // inside.
        Paint.Ellipse(c, radius - (o * 0.4f), radius - (o * 0.4f), Paint.Mul(ring, t));
        Paint.Ellipse(c, radius - o, radius - o, Paint.Mul(Palette.Paper, t));
        // The centre pin is at least 1 pixel in radius so it does not vanish on small clocks.
        Raylib.DrawCircleV(c, Math.Max(1f, o * 0.35f), Paint.Mul(Palette.Ink, t));
    }
}
