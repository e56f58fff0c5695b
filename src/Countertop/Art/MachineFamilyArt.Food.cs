/*
 * Draws the food inside the cooking machines, with glow, sparkles or smoke to show how far it has
 * come. RegisterFood files one drawer per food, each built by Food from a shape, a raw and a
 * cooked colour, and a function that reads the state from the animation name. On every draw, that
 * drawer works out the state, picks the colours, and calls the shape between or before its
 * effects. Shapes place everything as fractions of the rectangle they are given and keep nothing
 * between calls, so motion comes only from the times passed in.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>What cooks in the timed machines, the grills and the pizza oven, by the state in the animation name.</summary>
internal sealed partial class MachineFamilyArt
{
    /// <summary>
    /// The burnt pair is shared by all foods and replaces both their raw and cooked colours, so a
    /// burned food is told apart by its shape alone.
    /// </summary>
    private static readonly Color Burnt = new(56, 42, 36, 255);
    private static readonly Color BurntLight = new(92, 70, 58, 255);

    private enum Cooking
    {
        /// <summary>
        /// Food has no case for this state, so an empty machine shows no food and a shape is never
        /// called with it.
        /// </summary>
        Empty,
        Working,
        Ready,
        Burned,
    }

    /// <summary>Draws one food in its colours; <paramref name="main"/> and <paramref name="light"/> already carry the state.</summary>
    private delegate void FoodShape(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time);

    /// <summary>
    /// Each entry gives the raw colour first and the cooked one second. The stew needs its own
    /// state function because its names run one level later: "lv2" means ready elsewhere but still
    /// working here, and "lv1" leaves the pot empty.
    /// </summary>
    private static void RegisterFood(ArtRegistry registry)
    {
        registry.Add("machine.cake.food", Food(Cake, new Color(255, 232, 180, 255), new Color(200, 120, 70, 255), StandardStates));
        registry.Add("machine.croissant.food", Food(Croissant, new Color(252, 226, 170, 255), new Color(230, 150, 60, 255), StandardStates));
        registry.Add("machine.lobster.food", Food(Lobster, new Color(96, 116, 150, 255), new Color(232, 72, 52, 255), StandardStates));
        registry.Add("machine.sashimi.food", Food(Sashimi, new Color(250, 140, 110, 255), new Color(252, 120, 90, 255), StandardStates));
        registry.Add("machine.stew.food", Food(Stew, new Color(176, 110, 60, 255), new Color(196, 120, 50, 255), StewStates));
        registry.Add("machine.waffle.food", Food(Waffle, new Color(250, 226, 170, 255), new Color(234, 166, 70, 255), StandardStates));
        registry.Add("machine.whippedcream.food", Food(Cream, new Color(250, 246, 236, 255), new Color(255, 255, 255, 255), StandardStates));
        registry.Add("machine.grill.steak.meat", Food(Steak, new Color(224, 110, 114, 255), new Color(150, 84, 52, 255), StandardStates));
        registry.Add("machine.grill.sausage.meat", Food(Sausage, new Color(236, 146, 136, 255), new Color(196, 96, 56, 255), StandardStates));
        registry.Add("machine.pizzaoven.pizza", Food(Pizza, new Color(252, 226, 170, 255), new Color(238, 176, 90, 255), StandardStates));
    }

    /// <summary>"idle" empty, "lv1" working, "lv2" ready, "lv3" burned.</summary>
    private static Cooking StandardStates(string? anim) => anim switch
    {
        "lv1" => Cooking.Working,
        "lv2" => Cooking.Ready,
        "lv3" => Cooking.Burned,
        _ => Cooking.Empty,
    };

    /// <summary>The stew's food: "lv2" simmering, "lv3" ready, "lv4" burned.</summary>
    private static Cooking StewStates(string? anim) => anim switch
    {
        "lv2" => Cooking.Working,
        "lv3" => Cooking.Ready,
        "lv4" => Cooking.Burned,
        _ => Cooking.Empty,
    };

    /// <summary>The drawer of one food skeleton: state effects around the food in raw, cooked or burnt colours.</summary>
    private static ArtDrawer Food(FoodShape shape, Color raw, Color cooked, Func<string?, Cooking> states) =>
        (in DrawCommand cmd, ScreenRect r, float time) =>
        {
            var t = cmd.Tint;
            var o = Outline(r);
            var cooking = states(cmd.Animation);
            // A null or unknown animation name has already become Empty and falls through here
            // without drawing anything.
            switch (cooking)
            {
                case Cooking.Working:
                    // Runs from 0 to 1, which takes the glow's alpha from 80 up to 160.
                    var heat = 0.5f + (0.5f * MathF.Sin(time * 9f));
                    Paint.RadialEllipse(r.At(0.5f, 0.85f), r.Width * 0.55f, r.Height * 0.3f, Paint.Mul(new Color(255, 150, 40, (int)(80 + (80 * heat))), t), Paint.Mul(new Color(255, 150, 40, 0), t));
                    // Main and light are passed untinted. The shapes multiply by the tint
                    // themselves, so doing it here as well would apply it twice.
                    shape(r, raw, Paint.Shade(raw, 1.2f), o, t, cmd.Skin, cooking, time);
                    // The remainder makes each streak climb a fifth of the height and then jump
                    // back. At time 0.3 the first has risen 0.15, so it runs from 0.05 up to -0.1,
                    // above the rectangle. The second uses 0.6 instead of 0.5 and so drifts out of
                    // step.
                    Paint.Line(r.At(0.3f, 0.2f - (time * 0.5f % 0.2f)), r.At(0.32f, 0.05f - (time * 0.5f % 0.2f)), o, Paint.Mul(new Color(255, 190, 90, 170), t));
                    Paint.Line(r.At(0.7f, 0.25f - (time * 0.6f % 0.2f)), r.At(0.68f, 0.1f - (time * 0.6f % 0.2f)), o, Paint.Mul(new Color(255, 190, 90, 170), t));
                    break;
                case Cooking.Ready:
                    // Uses the animation's own time, so at zero the food starts from rest. The
                    // absolute value turns the sine into hops that never dip below the resting
                    // place.
                    var bob = MathF.Abs(MathF.Sin(cmd.AnimationTime * 3.5f)) * r.Height * 0.05f;
                    // Only the food gets the shifted rectangle; the stars below stay anchored to
                    // the unshifted one.
                    shape(r.Offset(0f, -bob), cooked, Paint.Shade(cooked, 1.3f), o, t, cmd.Skin, cooking, time);
                    var spin = time * 120f;
                    Paint.Star(r.At(0.9f, 0.12f), r.Width * 0.08f, r.Width * 0.03f, 4, spin, Paint.Mul(Palette.White, t), Paint.Mul(Palette.GoldLight, t));
                    Paint.Star(r.At(0.1f, 0.3f), r.Width * 0.06f, r.Width * 0.02f, 4, -spin, Paint.Mul(Palette.White, t), Paint.Mul(Palette.GoldLight, t));
                    break;
                case Cooking.Burned:
                    shape(r, Burnt, BurntLight, o, t, cmd.Skin, cooking, time);
                    for (var i = 0; i < 3; i++)
                    {
                        // Each puff's life runs from 0 to 1 and starts over, with the three about
                        // a third apart. At time 1 the phases are 0.6, 0.93 and 0.26.
                        var phase = ((time * 0.6f) + (i * 0.33f)) % 1f;
                        // As the phase grows, the puff rises from 0.3 to 0.6 above the top edge
                        // and widens from 0.1 to 0.22 of the width. Its alpha falls from 170 to 0
                        // meanwhile, so the jump back to the start is not seen.
                        var c = r.At(0.35f + (i * 0.15f) + (MathF.Sin((time * 2f) + i) * 0.05f), 0.3f - (phase * 0.9f));
                        var size = r.Width * (0.1f + (phase * 0.12f));
                        Paint.RadialEllipse(c, size, size, Paint.Mul(new Color(80, 80, 86, (int)(170 * (1f - phase))), t), Paint.Mul(new Color(80, 80, 86, 0), t));
                    }

                    break;
            }
        };

    /// <summary>A round cake; its frosting shows the oven's level (cream, strawberry, chocolate) once baked.</summary>
    private static void Cake(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        var body = r.Part(0.18f, 0.4f, 0.64f, 0.42f);
        Paint.OutlinedBox(body, o * 2f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        // The skin counts only when ready, and any value other than "2" or "3", null included,
        // gives cream. In the other states the frosting takes the light colour of that state, so a
        // burned cake has burnt frosting too.
        var frosting = cooking == Cooking.Ready
            ? skin switch { "2" => new Color(250, 150, 180, 255), "3" => new Color(120, 70, 46, 255), _ => Palette.Cream }
            : light;
        Paint.OutlinedEllipse(r.At(0.5f, 0.42f), r.Width * 0.34f, r.Height * 0.1f, o, Ink(t), Paint.Mul(frosting, t), Paint.Mul(Paint.Shade(frosting, 0.9f), t));
        if (cooking == Cooking.Ready)
        {
            Paint.Ellipse(r.At(0.5f, 0.3f), r.Width * 0.06f, r.Width * 0.06f, Paint.Mul(Palette.Ruby, t));
        }
    }

    /// <summary>A crescent of three puffed rolls.</summary>
    private static void Croissant(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        // The two ends come first so that the middle roll covers their inner edges: the left one
        // reaches to 0.41 of the width, while the middle begins at 0.26.
        Paint.OutlinedEllipse(r.At(0.25f, 0.62f), r.Width * 0.16f, r.Height * 0.16f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.75f, 0.62f), r.Width * 0.16f, r.Height * 0.16f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.55f), r.Width * 0.24f, r.Height * 0.22f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.Line(r.At(0.4f, 0.45f), r.At(0.45f, 0.68f), o * 0.8f, Paint.Mul(Paint.Shade(main, 0.75f), t));
        Paint.Line(r.At(0.58f, 0.45f), r.At(0.55f, 0.68f), o * 0.8f, Paint.Mul(Paint.Shade(main, 0.75f), t));
    }

    /// <summary>A lobster: an oval shell, a tail fan and two claws, grey-blue raw and bright red cooked.</summary>
    private static void Lobster(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        // The claws go under the shell and the tail over it, so this order decides which outlines
        // stay visible where they overlap.
        Paint.OutlinedEllipse(r.At(0.18f, 0.5f), r.Width * 0.12f, r.Height * 0.1f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.82f, 0.5f), r.Width * 0.12f, r.Height * 0.1f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.62f), r.Width * 0.24f, r.Height * 0.2f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.86f), r.Width * 0.14f, r.Height * 0.08f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.Ellipse(r.At(0.44f, 0.55f), r.Width * 0.03f, r.Width * 0.03f, Ink(t));
        Paint.Ellipse(r.At(0.56f, 0.55f), r.Width * 0.03f, r.Width * 0.03f, Ink(t));
    }

    /// <summary>Fish slices; a knife flashes while it cuts and a dab of wasabi joins the ready plate.</summary>
    private static void Sashimi(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            // Slices are 0.24 wide but only 0.22 apart, so each overlaps the one before it
            // slightly, and the row spans 0.14 to 0.82 of the width.
            var slice = r.Part(0.14f + (i * 0.22f), 0.5f, 0.24f, 0.3f);
            Paint.OutlinedBox(slice, slice.Width * 0.4f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
            Paint.Line(slice.At(0.2f, 0.4f), slice.At(0.8f, 0.6f), o * 0.7f, Paint.Mul(new Color(255, 236, 226, 200), t));
        }

        if (cooking == Cooking.Working)
        {
            // Maps the sine from -1..1 to 0.2..0.8 of the width, which sweeps the blade back and
            // forth across the slices.
            var x = 0.2f + (0.6f * (0.5f + (0.5f * MathF.Sin(time * 6f))));
            Paint.Line(r.At(x, 0.2f), r.At(x, 0.55f), o * 1.6f, Paint.Mul(Palette.White, t));
        }
        else if (cooking == Cooking.Ready)
        {
            Paint.OutlinedEllipse(r.At(0.86f, 0.78f), r.Width * 0.07f, r.Height * 0.06f, o * 0.7f, Ink(t), Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.Leaf, t));
        }
    }

    /// <summary>The stew in the pot: bubbling while it simmers, with chicken pieces once ready.</summary>
    private static void Stew(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        Paint.OutlinedEllipse(r.At(0.5f, 0.5f), r.Width * 0.36f, r.Height * 0.14f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        if (cooking == Cooking.Working)
        {
            for (var i = 0; i < 3; i++)
            {
                // Each bubble swells from nothing to 4 percent of the width, then bursts as the
                // phase wraps to 0. The 0.33 offset keeps the three from bursting together.
                var phase = ((time * 1.5f) + (i * 0.33f)) % 1f;
                Paint.Ellipse(r.At(0.3f + (i * 0.2f), 0.5f), r.Width * 0.04f * phase, r.Width * 0.04f * phase, Paint.Mul(Paint.Shade(light, 1.2f), t));
            }
        }
        else if (cooking == Cooking.Ready)
        {
            Paint.OutlinedEllipse(r.At(0.38f, 0.48f), r.Width * 0.08f, r.Height * 0.06f, o * 0.6f, Ink(t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
            Paint.OutlinedEllipse(r.At(0.62f, 0.52f), r.Width * 0.07f, r.Height * 0.05f, o * 0.6f, Ink(t), Paint.Mul(Palette.Cream, t), Paint.Mul(Palette.CreamShade, t));
            Paint.Ellipse(r.At(0.5f, 0.44f), r.Width * 0.03f, r.Width * 0.03f, Paint.Mul(Palette.Leaf, t));
        }
    }

    /// <summary>A square waffle with its grid.</summary>
    private static void Waffle(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        var w = r.Part(0.2f, 0.4f, 0.6f, 0.44f);
        Paint.OutlinedBox(w, w.MinSide * 0.2f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        // Derived from the main colour, so the grid darkens along with the waffle when it burns.
        var grid = Paint.Mul(Paint.Shade(main, 0.75f), t);
        // Counts 1 to 3 give lines at a quarter, half and three quarters; 0 and 4 would fall on
        // the outline.
        for (var i = 1; i < 4; i++)
        {
            Paint.Line(w.At(i / 4f, 0.1f), w.At(i / 4f, 0.9f), o * 0.6f, grid);
            Paint.Line(w.At(0.08f, i / 4f), w.At(0.92f, i / 4f), o * 0.6f, grid);
        }
    }

    /// <summary>A swirl of cream; the whisk spins while it whips.</summary>
    private static void Cream(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        // The tiers are painted from the bottom up, each narrower than the last and covering the
        // top of the one below.
        Paint.OutlinedEllipse(r.At(0.5f, 0.72f), r.Width * 0.3f, r.Height * 0.12f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.6f), r.Width * 0.22f, r.Height * 0.1f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.5f), r.Width * 0.12f, r.Height * 0.08f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        if (cooking == Cooking.Working)
        {
            var a = time * 12f;
            var c = r.At(0.5f, 0.35f);
            // Flattening the vertical part to 0.3 makes the turning bar look like a circle seen
            // from the side. At angle 0 it reaches 0.15 of the width to either side; a quarter
            // turn later it is short and upright.
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.3f) * r.Width * 0.15f;
            Paint.Line(c - d, c + d, o, Paint.Mul(Steel, t));
            Paint.Line(c, r.At(0.5f, 0.05f), o, Paint.Mul(SteelDark, t));
        }
    }

    /// <summary>A patty with grill marks once it is done.</summary>
    private static void Steak(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        Paint.OutlinedEllipse(r.At(0.5f, 0.6f), r.Width * 0.34f, r.Height * 0.2f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        // As shapes are not called when empty, this means ready or burned. The marks are a darker
        // main colour, so they suit both.
        if (cooking != Cooking.Working)
        {
            for (var i = 0; i < 3; i++)
            {
                Paint.Line(r.At(0.3f + (i * 0.15f), 0.5f), r.At(0.4f + (i * 0.15f), 0.7f), o, Paint.Mul(Paint.Shade(main, 0.6f), t));
            }
        }
    }

    /// <summary>A sausage with marks once grilled.</summary>
    private static void Sausage(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        var s = r.Part(0.12f, 0.5f, 0.76f, 0.24f);
        Paint.OutlinedBox(s, s.Height * 0.5f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        if (cooking != Cooking.Working)
        {
            // The marks start at 0.2, 0.4, 0.6 and 0.8 of the length; the last ends at 0.88, still
            // inside the sausage.
            for (var i = 0; i < 4; i++)
            {
                Paint.Line(s.At(0.2f + (i * 0.2f), 0.2f), s.At(0.28f + (i * 0.2f), 0.8f), o * 0.8f, Paint.Mul(Paint.Shade(main, 0.6f), t));
            }
        }
    }

    /// <summary>A pizza; its topping shows which pizza bakes: basil (skin 1), pepperoni (2) or mushrooms (3).</summary>
    private static void Pizza(ScreenRect r, Color main, Color light, float o, EColor t, string? skin, Cooking cooking, float time)
    {
        var c = r.At(0.5f, 0.6f);
        Paint.OutlinedEllipse(c, r.Width * 0.4f, r.Height * 0.24f, o, Ink(t), Paint.Mul(light, t), Paint.Mul(main, t));
        // A burned pizza keeps just its charred base, since the layers below use fixed colours
        // that would look fresh on it.
        if (cooking == Cooking.Burned)
        {
            return;
        }

        // Sauce and cheese share the crust's centre with smaller radii, 0.32 and 0.26 of the width
        // against 0.4, which leaves a rim of each layer showing.
        Paint.Ellipse(c, r.Width * 0.32f, r.Height * 0.18f, Paint.Mul(Palette.Tomato, t));
        Paint.Ellipse(c, r.Width * 0.26f, r.Height * 0.14f, Paint.Mul(cooking == Cooking.Ready ? Palette.GoldLight : Palette.Cream, t));
        for (var i = 0; i < 4; i++)
        {
            // Puts the four toppings a quarter turn apart; the extra 0.4 radians keeps them off
            // the horizontal and vertical axes.
            var a = (i * MathF.Tau / 4f) + 0.4f;
            // The ring is an ellipse like the pizza. A topping reaches at most 0.16 + 0.045 =
            // 0.205 of the width from the centre, inside the cheese's 0.26.
            var p = c + (new Vector2(MathF.Cos(a) * r.Width * 0.16f, MathF.Sin(a) * r.Height * 0.08f));
            // The skin picks the topping while baking as well as when ready, so the kind of pizza
            // can be read early. Null or an unknown skin gives the same green as skin 1.
            var topping = skin switch { "2" => Palette.TomatoDark, "3" => new Color(214, 196, 176, 255), _ => Palette.LeafDark };
            Paint.Ellipse(p, r.Width * 0.045f, r.Height * 0.035f, Paint.Mul(topping, t));
        }
    }
}
