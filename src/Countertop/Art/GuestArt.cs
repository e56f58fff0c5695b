/*
 * Paints a guest from shapes, taking skin, animation name, animation clock and tint from a
 * `DrawCommand`. `Draw` asks `PoseOf` for this frame's offset, leg swing and state bits, then
 * paints back to front: shadow, moving limbs, the figure through `canvas.Still`, and the mood
 * effects from `Extras`. The skin becomes a `Look`, which picks colours, outfit, hair and
 * accessory; the animation name becomes a `Mood`, which picks face, arm style and effects. Sizes
 * are in figure units, multiplied by `s`, the pixels per unit. Nothing is kept between frames, so
 * motion comes from the two clocks passed in.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The "customer" skeleton: four kinds of guest by skin (student, office worker, granny, jogger), posed by
/// animation. Walking swings arms and legs; "idle" breathes and "idle_nor" waves; "discomfort" sweats and
/// fidgets; "frustrating" turns red, frowns, steams and shakes with crossed arms; "happy" jumps with its arms
/// up and hearts; "happy_out" walks off beaming.
/// </summary>
internal static class GuestArt
{
    /// <summary>
    /// Height of the guest's rectangle in figure units. Dividing the pixel height by it gives `s`:
    /// a rectangle 260 pixels high gives 100 pixels per unit, so the head centre at 1.98 lies 198
    /// pixels above the bottom edge.
    /// </summary>
    private const float Height = 2.6f;

    /// <summary>
    /// Derived from the animation name by `MoodOf`, so several animations can share one face while
    /// their arms and legs still differ.
    /// </summary>
    private enum Mood
    {
        Content,
        Worried,
        Angry,
        Delighted,
    }

    /// <summary>
    /// `Kind` is the value the drawing methods switch on for shoes, outfit, hair and accessory: 0
    /// student, 1 office, 2 granny, 3 jogger. `Bottom` colours the legs and also serves as the
    /// second colour of the torso.
    /// </summary>
    private readonly record struct Look(Color Top, Color Bottom, Color Skin, Color Hair, int Kind);

    private static readonly Look Student = new(new(104, 186, 238, 255), new(52, 78, 140, 255), new(255, 218, 185, 255), new(112, 64, 36, 255), 0);
    private static readonly Look Office = new(new(120, 126, 140, 255), new(70, 74, 88, 255), new(226, 176, 136, 255), new(36, 28, 24, 255), 1);
    private static readonly Look Granny = new(new(186, 132, 220, 255), new(120, 84, 150, 255), new(255, 224, 198, 255), new(214, 214, 222, 255), 2);
    private static readonly Look Jogger = new(new(96, 196, 96, 255), new(48, 120, 56, 255), new(150, 100, 70, 255), new(30, 22, 20, 255), 3);

    /// <summary>Draws the guest in one go.</summary>
    public static void Draw(in DrawCommand cmd, ScreenRect r, float time) => Draw(cmd, r, time, DirectCanvas.Instance);

    /// <summary>
    /// Draws the guest in layers: the shadow stays on the floor; the figure is one still layer per pose and
    /// blink, lifted and shaken as a whole; limbs that swing with the animation are drawn behind it, and
    /// sweat, steam and hearts over it.
    /// </summary>
    public static void Draw(in DrawCommand cmd, ScreenRect r, float time, IArtCanvas canvas)
    {
        var s = r.Height / Height;
        // Below 2 pixels per unit, a rectangle under 5.2 pixels high, nothing is painted, not even
        // the shadow. An empty rectangle ends here too.
        if (s < 2f)
        {
            return;
        }

        var t = cmd.Tint;
        var pose = PoseOf(cmd, r, time);
        Paint.Ellipse(new Vector2(r.CenterX, r.Bottom - (s * 0.02f)), s * 0.45f, s * 0.07f, Paint.Mul(Palette.Shadow, t));

        // Limbs and effects are painted at once, so they need the pose offset already added. The
        // figure gets the plain rectangle and the offset separately; passing `moved` there would
        // count the offset twice.
        var moved = r with { X = r.X + pose.Offset.X, Y = r.Y + pose.Offset.Y };
        // A clear bit means the limbs are in motion and are painted here, before the figure, so
        // that the torso covers their upper ends. When the bit is set, `Figure` paints them
        // instead, so they appear once either way.
        if ((pose.State & LimbsState) == 0)
        {
            Limbs(cmd, moved, s, pose.Swing);
        }

        // `Figure` is told only the command, a rectangle and the state, so whatever changes its
        // look over time has to be a bit in `pose.State`, and whatever moves it as a whole has to
        // be in `pose.Offset`.
        canvas.Still(cmd, r, FigureArea(r, s), Figure, pose.State, pose.Offset);
        // The 1.98 and 0.42 repeat the head centre and radius in `Figure`. Change them together,
        // or sweat, steam and hearts come away from the head.
        var head = new Vector2(moved.CenterX, moved.Bottom - (1.98f * s));
        Extras(MoodOf(cmd.Animation ?? "idle"), head, s * 0.42f, s, t, time, cmd.AnimationTime);
    }

    /// <summary>
    /// Where the guest is in its animation this frame: how far the figure is lifted and shaken (pixels), how
    /// far its legs swing (in guest heights), and the state of its still figure layer.
    /// </summary>
    internal readonly record struct Pose(Vector2 Offset, float Swing, int State);

    /// <summary>
    /// Works from its arguments alone, so the same command, rectangle and time give the same pose.
    /// `cmd.AnimationTime` drives most of the motion; `time` drives the angry shake and the blink.
    /// </summary>
    internal static Pose PoseOf(in DrawCommand cmd, ScreenRect r, float time)
    {
        var s = r.Height / Height;
        var anim = cmd.Animation ?? "idle";
        var at = cmd.AnimationTime;
        var walking = IsWalking(anim);
        // A stride takes 0.8 of animation time and a breath 2.4. At 0.2 into a stride the phase is
        // a quarter turn, so the legs are widest apart (0.22) and the lift peaks at 0.05. `Abs`
        // makes the body rise twice per stride, once for each step.
        var phase = walking ? at / 0.8f * MathF.Tau : at / 2.4f * MathF.Tau;
        var lift = walking ? MathF.Abs(MathF.Sin(phase)) * 0.05f : MathF.Sin(phase) * 0.02f;
        var shake = 0f;
        // Only "happy" replaces the lift worked out above; the two shaking animations keep the
        // breathing lift and add sideways movement to it.
        switch (anim)
        {
            case "happy":
                // `Abs` turns each half wave into a hop, so a jump lasts 0.45 and peaks at 0.14
                // units, which is 14 pixels when `s` is 100.
                lift = MathF.Abs(MathF.Sin(at / 0.9f * MathF.Tau)) * 0.14f;
                break;
            case "frustrating":
                shake = MathF.Sin(time * 38f) * 0.025f;
                break;
            case "discomfort":
                shake = MathF.Sin(at / 1.4f * MathF.Tau * 2f) * 0.03f;
                break;
        }

        // Eyes blink now and then, each guest at its own moment; only a content guest shows it.
        var headX = r.CenterX + (shake * s);
        // The sum grows by 0.31 per unit of time, so a blink comes about every 3.2 and lasts 0.04
        // of that, about 0.13. The head's x position shifts the cycle: guests 40 pixels apart are
        // 0.52 of a cycle apart.
        var blink = MoodOf(anim) == Mood.Content && ((time * 0.31f) + (headX * 0.013f)) % 1f < 0.04f;
        // Must name each animation whose arms or legs depend on the clock in `ArmEnds` or on the
        // swing. One left out would have its limbs painted as part of the still figure. "happy" is
        // not here because its raised arms hold one position.
        var limbsMove = walking || anim is "idle_nor" or "discomfort";
        // Screen y grows downwards, so a positive lift becomes a negative y offset. `Swing` stays
        // in figure units and is scaled later by `Limbs`.
        return new Pose(
            new Vector2(shake * s, -lift * s),
            walking ? MathF.Sin(phase) * 0.22f : 0f,
            (blink ? BlinkState : 0) | (limbsMove ? 0 : LimbsState));
    }

    /// <summary>State bit of the figure layer: eyes shut.</summary>
    internal const int BlinkState = 1;

    /// <summary>State bit of the figure layer: legs and arms held still, so painted with it.</summary>
    internal const int LimbsState = 2;

    /// <summary>Everything the figure layer paints, with its outlines, for the guest's rectangle.</summary>
    internal static ScreenRect FigureArea(ScreenRect r, float s)
    {
        // The second term is the outline width used by `Limbs` and `Figure`, with 2 pixels to
        // spare. The area reaches 1.1 units to each side, 2.75 above the feet and 0.15 below them,
        // which is larger than the guest's own rectangle. Painting that reaches further out needs
        // these numbers raised.
        var margin = 2f + Math.Max(1.2f, s * 0.035f);
        return new ScreenRect(r.CenterX - (1.1f * s) - margin, r.Bottom - (2.75f * s) - margin, (2.2f * s) + (2f * margin), (2.9f * s) + (2f * margin), r.Scale);
    }

    private static bool IsWalking(string anim) => anim is "move" or "happy_out";

    /// <summary>
    /// Names not listed, such as "move", "idle_nor" or an unknown one, count as content.
    /// "happy_out" is delighted here and also walking in `IsWalking`, so it gets the happy face
    /// with striding legs.
    /// </summary>
    private static Mood MoodOf(string anim) => anim switch
    {
        "discomfort" => Mood.Worried,
        "frustrating" => Mood.Angry,
        "happy" or "happy_out" => Mood.Delighted,
        _ => Mood.Content,
    };

    /// <summary>
    /// A null or unknown skin falls back to the student, so a guest always has a complete look.
    /// </summary>
    private static Look LookOf(string? skin) => skin switch
    {
        "office" => Office,
        "granny" => Granny,
        "jogger" => Jogger,
        _ => Student,
    };

    /// <summary>Legs, shoes and (unless crossed in front) arms, behind the body.</summary>
    private static void Limbs(in DrawCommand cmd, ScreenRect r, float s, float swing)
    {
        var t = cmd.Tint;
        var look = LookOf(cmd.Skin);
        var anim = cmd.Animation ?? "idle";
        var feet = new Vector2(r.CenterX, r.Bottom);
        // Turns figure units, measured from the point between the feet with y upwards, into
        // pixels. With the feet at (300, 500) and `s` at 100, `P(0, 1.98)` is (300, 302).
        Vector2 P(float x, float y) => new(feet.X + (x * s), feet.Y - (y * s));
        var ink = Paint.Mul(Palette.Border, t);
        // The outline grows with the guest but stays at least 1.2 pixels wide, a floor that
        // applies while `s` is under about 34.
        var o = Math.Max(1.2f, s * 0.035f);

        var legColor = Paint.Mul(look.Kind == 2 ? Paint.Shade(look.Bottom, 0.9f) : look.Bottom, t);
        // The hips stay put and the feet move in opposite directions. At a swing of 0.22 the left
        // foot goes from -0.14 to 0.08 and the right from 0.14 to -0.08, so they pass each other.
        // The shoes below use the same swing to stay on the feet.
        Limb(P(-0.14f, 0.75f), P(-0.14f + swing, 0.08f), s * 0.2f, o, ink, legColor);
        Limb(P(0.14f, 0.75f), P(0.14f - swing, 0.08f), s * 0.2f, o, ink, legColor);
        Shoe(P(-0.14f + swing, 0.06f), s, o, ink, t, look);
        Shoe(P(0.14f - swing, 0.06f), s, o, ink, t, look);

        // An angry guest's arms are crossed over the chest by `Figure`; painting them here as well
        // would give it four.
        if (MoodOf(anim) != Mood.Angry)
        {
            var shirt = Paint.Mul(look.Top, t);
            var (left, right) = ArmEnds(anim, cmd.AnimationTime, IsWalking(anim) ? swing : 0f);
            // The shoulders at 0.4 to each side and 1.42 up lie inside the torso box, so the body
            // painted afterwards hides where the arms begin.
            Arm(P(-0.4f, 1.42f), P(left.X, left.Y), s, o, ink, shirt, Paint.Mul(look.Skin, t));
            Arm(P(0.4f, 1.42f), P(right.X, right.Y), s, o, ink, shirt, Paint.Mul(look.Skin, t));
        }
    }

    /// <summary>The figure standing still on its feet: body, head and face (and its limbs, when they hold still).</summary>
    private static void Figure(in DrawCommand cmd, ScreenRect r, int state)
    {
        var s = r.Height / Height;
        // Limbs come first so that the body overlaps them. This bit is set only for animations
        // whose arm positions do not use the clock, which is why the limbs can belong to a still
        // layer.
        if ((state & LimbsState) != 0)
        {
            Limbs(cmd, r, s, 0f);
        }

        var t = cmd.Tint;
        var look = LookOf(cmd.Skin);
        var anim = cmd.Animation ?? "idle";
        var mood = MoodOf(anim);
        var feet = new Vector2(r.CenterX, r.Bottom);
        Vector2 P(float x, float y) => new(feet.X + (x * s), feet.Y - (y * s));
        var ink = Paint.Mul(Palette.Border, t);
        var o = Math.Max(1.2f, s * 0.035f);
        var shirt = Paint.Mul(look.Top, t);
        var shirtDark = Paint.Mul(look.Bottom, t);
        // Anger mixes 35 % tomato into the face before the tint is applied. The hands are painted
        // with the plain `look.Skin`, so only the head reddens.
        var skin = Paint.Mul(mood == Mood.Angry ? Paint.Lerp(look.Skin, Palette.Tomato, 0.35f) : look.Skin, t);

        // Body.
        var body = new ScreenRect(P(-0.42f, 1.58f).X, P(0f, 1.58f).Y, s * 0.84f, s * 0.9f, r.Scale);
        Paint.OutlinedBox(body, s * 0.28f, o, ink, Paint.Shade(shirt, 1.08f), shirtDark);
        Outfit(look, body, s, o, ink, t);
        if (mood == Mood.Angry)
        {
            // Crossed arms across the chest.
            Arm(P(-0.38f, 1.4f), P(0.26f, 1.12f), s, o, ink, shirt, Paint.Mul(look.Skin, t));
            // This arm lies over the first one; its slightly different sleeve shade keeps the two
            // apart where they cross.
            Arm(P(0.38f, 1.4f), P(-0.26f, 1.06f), s, o, ink, Paint.Shade(shirt, 0.95f), Paint.Mul(look.Skin, t));
        }

        // Head.
        var head = P(0f, 1.98f);
        var hr = s * 0.42f;
        Paint.OutlinedEllipse(head, hr + o, hr + o, o, ink, skin, Paint.Shade(skin, 0.92f));
        // The order matters: the face goes over the hair, and the accessory last, so that glasses
        // sit over the eyes and the cap or sweatband over the hair.
        Hair(look, head, hr, o, ink, t);
        Face(mood, anim, head, hr, o, ink, t, (state & BlinkState) != 0);
        Accessory(look, head, hr, o, ink, t);
    }

    /// <summary>
    /// Gives the hand positions in figure units from the feet, not pixels; `Limbs` converts them
    /// with its own `P`.
    /// </summary>
    private static (Vector2 Left, Vector2 Right) ArmEnds(string anim, float at, float swing)
    {
        switch (anim)
        {
            case "happy":
                return (new Vector2(-0.75f, 2.05f), new Vector2(0.75f, 2.05f));
            case "idle_nor":
                // A friendly wave with one hand.
                var wave = MathF.Sin(at / 2f * MathF.Tau * 3f) * 0.12f;
                // The raised hand makes three waves per 2 of animation time, moving between 0.66
                // and 0.90 units from the middle while the other hangs still.
                return (new Vector2(-0.52f, 0.88f), new Vector2(0.78f + wave, 1.95f));
            case "discomfort":
                // Fingers drumming on the counter.
                var tap = MathF.Abs(MathF.Sin(at / 1.4f * MathF.Tau * 3f)) * 0.06f;
                // The hands take turns: as `tap` goes from 0 to 0.06 the left rises from 0.95 to
                // 1.01 and the right sinks from 1.01 to 0.95.
                return (new Vector2(-0.45f, 0.95f + tap), new Vector2(0.45f, 0.95f + (0.06f - tap)));
            default:
                // Serves walking, where the hands spread and close together (0.74 out at a swing
                // of 0.22, 0.30 at -0.22), and standing, where a swing of 0 leaves them at 0.52.
                return (new Vector2(-0.52f - swing, 0.85f), new Vector2(0.52f + swing, 0.85f));
        }
    }

    /// <summary>
    /// The outline is a wider copy of the limb in ink, painted first, with the colour laid over it.
    /// With a width of 20 and `o` at 3.5 the ink is 27 wide, leaving 3.5 showing on each side.
    /// </summary>
    private static void Limb(Vector2 from, Vector2 to, float width, float o, Color ink, Color color)
    {
        Paint.Line(from, to, width + (2f * o), ink);
        Paint.Ellipse(to, (width / 2f) + o, (width / 2f) + o, ink);
        Paint.Line(from, to, width, color);
        Paint.Ellipse(to, width / 2f, width / 2f, color);
    }

    private static void Arm(Vector2 shoulder, Vector2 hand, float s, float o, Color ink, Color sleeve, Color skin)
    {
        // The sleeve goes first so that the hand covers its end; the hand's radius of 0.1 is a
        // little more than half the sleeve's 0.17 width.
        Limb(shoulder, hand, s * 0.17f, o, ink, sleeve);
        Paint.OutlinedEllipse(hand, (s * 0.1f) + o, (s * 0.1f) + o, o, ink, skin, Paint.Shade(skin, 0.9f));
    }

    /// <summary>
    /// `ink` arrives already tinted, while the shoe's own colour is tinted here. `Outfit`, `Hair`,
    /// `Accessory` and `Face` follow the same rule; tinting `ink` again would apply the tint twice.
    /// </summary>
    private static void Shoe(Vector2 at, float s, float o, Color ink, EColor t, Look look)
    {
        var color = look.Kind switch
        {
            1 => new Color(40, 30, 26, 255),
            3 => new Color(255, 255, 255, 255),
            _ => Palette.InkSoft,
        };
        // Both shoes are shifted 0.05 units to the right, so the toes point the same way as the
        // peak of the student's cap.
        Paint.OutlinedEllipse(at + new Vector2(s * 0.05f, 0f), (s * 0.16f) + o, (s * 0.08f) + o, o, ink, Paint.Mul(color, t), Paint.Mul(Paint.Shade(color, 0.8f), t));
    }

    private static void Outfit(Look look, ScreenRect body, float s, float o, Color ink, EColor t)
    {
        // Details are placed by fractions of the torso box, so they follow its size. The pocket,
        // for example, starts at 0.22 and is 0.56 wide, which centres it at 0.5.
        switch (look.Kind)
        {
            case 0:
                // Hoodie pocket and strings.
                var pocket = body.Part(0.22f, 0.58f, 0.56f, 0.26f);
                Paint.OutlinedBox(pocket, pocket.Height * 0.3f, o * 0.7f, Paint.Fade(ink, 0.5f), Paint.Mul(Paint.Shade(look.Top, 0.92f), t), Paint.Mul(Paint.Shade(look.Top, 0.85f), t));
                Paint.Line(body.At(0.42f, 0.08f), body.At(0.4f, 0.32f), Math.Max(1f, o * 0.7f), Paint.Mul(Palette.Cream, t));
                Paint.Line(body.At(0.58f, 0.08f), body.At(0.6f, 0.32f), Math.Max(1f, o * 0.7f), Paint.Mul(Palette.Cream, t));
                break;
            case 1:
                // White shirt and red tie under the jacket.
                var shirt = body.Part(0.32f, 0.02f, 0.36f, 0.7f);
                Paint.Box(shirt, shirt.Width * 0.2f, Paint.Mul(Palette.Paper, t));
                Paint.Polygon(body.Part(0.42f, 0.08f, 0.16f, 0.6f), [new(0.5f, 0f), new(1f, 0.25f), new(0.7f, 1f), new(0.3f, 1f), new(0f, 0.25f)], Paint.Mul(Palette.Tomato, t), Paint.Mul(Palette.TomatoDark, t));
                break;
            case 2:
                // Cardigan buttons.
                for (var i = 0; i < 3; i++)
                {
                    // The buttons sit at 0.25, 0.47 and 0.69 of the torso's height.
                    Paint.Ellipse(body.At(0.5f, 0.25f + (i * 0.22f)), s * 0.04f, s * 0.04f, Paint.Mul(Palette.Cream, t));
                }

                break;
            default:
                // Track jacket stripes and zip.
                Paint.Line(body.At(0.12f, 0.15f), body.At(0.12f, 0.9f), Math.Max(1.5f, s * 0.06f), Paint.Mul(Palette.White, t));
                Paint.Line(body.At(0.88f, 0.15f), body.At(0.88f, 0.9f), Math.Max(1.5f, s * 0.06f), Paint.Mul(Palette.White, t));
                Paint.Line(body.At(0.5f, 0.05f), body.At(0.5f, 0.95f), Math.Max(1f, o * 0.7f), Paint.Fade(ink, 0.5f));
                break;
        }
    }

    private static void Hair(Look look, Vector2 head, float hr, float o, Color ink, EColor t)
    {
        var hair = Paint.Mul(look.Hair, t);
        var shade = Paint.Mul(Paint.Shade(look.Hair, 0.85f), t);
        switch (look.Kind)
        {
            case 2:
                // A grey bun on top.
                Paint.OutlinedEllipse(head + new Vector2(0f, -hr * 1.05f), (hr * 0.42f) + o, (hr * 0.34f) + o, o, ink, hair, shade);
                // Painted after the bun to cover its base: the bun begins about 0.71 head radii
                // above the head's centre, and this hair reaches up to 1.05.
                Paint.GradientEllipse(head - new Vector2(0f, hr * 0.5f), hr * 0.98f, hr * 0.55f, Paint.Shade(hair, 1.05f), hair);
                break;
            case 1:
                Paint.GradientEllipse(head - new Vector2(0f, hr * 0.58f), hr * 0.96f, hr * 0.5f, Paint.Shade(hair, 1.2f), hair);
                Paint.Ellipse(head + new Vector2(hr * 0.45f, -hr * 0.5f), hr * 0.45f, hr * 0.3f, hair);
                break;
            default:
                Paint.GradientEllipse(head - new Vector2(0f, hr * 0.55f), hr * 0.95f, hr * 0.55f, Paint.Shade(hair, 1.15f), hair);
                Paint.Ellipse(head + new Vector2(-hr * 0.55f, -hr * 0.35f), hr * 0.35f, hr * 0.3f, hair);
                break;
        }
    }

    private static void Accessory(Look look, Vector2 head, float hr, float o, Color ink, EColor t)
    {
        // Kind 1 has no case, so the office worker wears nothing extra.
        switch (look.Kind)
        {
            case 0:
                // A red cap with its peak to the front.
                var cap = Paint.Mul(Palette.Tomato, t);
                Paint.Dome(head - new Vector2(0f, hr * 0.45f), hr * 0.98f, hr * 0.62f, Paint.Shade(cap, 1.1f), cap);
                // The peak starts at the middle of the head and runs 1.15 radii to the right, so
                // it sticks out past the face.
                Paint.OutlinedBox(new ScreenRect(head.X, head.Y - (hr * 0.55f), hr * 1.15f, hr * 0.22f, 1f), hr * 0.1f, o * 0.7f, ink, cap, Paint.Mul(Palette.TomatoDark, t));
                break;
            case 2:
                // Round glasses.
                for (var side = -1; side <= 1; side += 2)
                {
                    // The offsets 0.38 and 0.08 are those of the eyes in `Face` and must change
                    // with them. Each lens ends 0.38 - 0.24 = 0.14 from the middle, which is where
                    // the bridge below begins and ends.
                    Paint.Arc(head + new Vector2(side * hr * 0.38f, hr * 0.08f), hr * 0.24f, 0f, 360f, Math.Max(1f, o * 0.8f), ink);
                }

                Paint.Line(head + new Vector2(-hr * 0.14f, hr * 0.06f), head + new Vector2(hr * 0.14f, hr * 0.06f), Math.Max(1f, o * 0.8f), ink);
                break;
            case 3:
                // A sweatband.
                var band = new ScreenRect(head.X - (hr * 0.98f), head.Y - (hr * 0.52f), hr * 1.96f, hr * 0.26f, 1f);
                Paint.OutlinedBox(band, band.Height * 0.4f, o * 0.7f, ink, Paint.Mul(Palette.Orange, t), Paint.Mul(Palette.OrangeDark, t));
                break;
        }
    }

    private static void Face(Mood mood, string anim, Vector2 head, float hr, float o, Color ink, EColor t, bool blink)
    {
        var line = Math.Max(1f, o * 0.9f);
        var eyeY = head.Y + (hr * 0.08f);
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(head.X + (side * hr * 0.38f), eyeY);
            // A delighted guest's eyes are curved lines all the time; a content guest's only
            // during a blink. The other moods ignore the flag.
            if (mood == Mood.Delighted || (blink && mood == Mood.Content))
            {
                Paint.Arc(eye + new Vector2(0f, hr * 0.08f), hr * 0.13f, 200f, 340f, line, ink);
            }
            else
            {
                Paint.Ellipse(eye, hr * 0.1f, hr * (mood == Mood.Angry ? 0.09f : 0.14f), ink);
                // The highlight is not mirrored by `side`, so both eyes catch the light from the
                // upper left.
                Paint.Ellipse(eye + new Vector2(-hr * 0.03f, -hr * 0.05f), hr * 0.035f, hr * 0.035f, Paint.Mul(Palette.White, t));
            }

            switch (mood)
            {
                case Mood.Angry:
                    // Brows down towards the nose.
                    Paint.Line(eye + new Vector2(-side * hr * 0.2f, -hr * 0.34f), eye + new Vector2(side * hr * 0.16f, -hr * 0.2f), line * 1.3f, ink);
                    break;
                case Mood.Worried:
                    // Brows up in the middle.
                    Paint.Line(eye + new Vector2(-side * hr * 0.18f, -hr * 0.22f), eye + new Vector2(side * hr * 0.14f, -hr * 0.3f), line, ink);
                    break;
            }
        }

        var cheek = Paint.Mul(mood == Mood.Angry ? new Color(230, 40, 40, 160) : new Color(255, 120, 120, 90), t);
        Paint.Ellipse(head + new Vector2(-hr * 0.62f, hr * 0.38f), hr * 0.16f, hr * 0.1f, cheek);
        Paint.Ellipse(head + new Vector2(hr * 0.62f, hr * 0.38f), hr * 0.16f, hr * 0.1f, cheek);

        var mouth = head + new Vector2(0f, hr * 0.45f);
        switch (mood)
        {
            case Mood.Delighted:
                Paint.OutlinedEllipse(mouth + new Vector2(0f, hr * 0.02f), (hr * 0.24f) + line, (hr * 0.17f) + line, line, ink, Paint.Mul(Palette.TomatoDark, t), Paint.Mul(Palette.RubyDark, t));
                Paint.Ellipse(mouth + new Vector2(0f, hr * 0.1f), hr * 0.12f, hr * 0.06f, Paint.Mul(Palette.RubyLight, t));
                break;
            case Mood.Angry:
                // The arc's centre lies 0.24 radii below the mouth point and its radius is 0.22,
                // so the top of the curve comes out almost exactly at the mouth.
                Paint.Arc(mouth + new Vector2(0f, hr * 0.24f), hr * 0.22f, 215f, 325f, line * 1.2f, ink);
                break;
            case Mood.Worried:
                // A wobbly line.
                var w = hr * 0.18f;
                // Each of the three strokes starts where the one before it ended, so a change to
                // one point has to be made in both strokes.
                Paint.Line(mouth + new Vector2(-w, 0f), mouth + new Vector2(-w / 3f, -hr * 0.05f), line, ink);
                Paint.Line(mouth + new Vector2(-w / 3f, -hr * 0.05f), mouth + new Vector2(w / 3f, hr * 0.04f), line, ink);
                Paint.Line(mouth + new Vector2(w / 3f, hr * 0.04f), mouth + new Vector2(w, -hr * 0.02f), line, ink);
                break;
            default:
                // The centre is raised so that the lower part of the circle forms the smile; the
                // waving guest gets a larger radius and so a broader smile.
                Paint.Arc(mouth - new Vector2(0f, hr * 0.12f), anim == "idle_nor" ? hr * 0.24f : hr * 0.2f, 30f, 150f, line, ink);
                break;
        }
    }

    /// <summary>
    /// Content guests get no effects. Sweat follows the animation clock `at`, while steam and
    /// hearts follow `time` and so do not restart with the animation.
    /// </summary>
    private static void Extras(Mood mood, Vector2 head, float hr, float s, EColor t, float time, float at)
    {
        switch (mood)
        {
            case Mood.Worried:
                {
                    // A sweat drop sliding down the temple.
                    var slide = at / 1.4f % 1f;
                    // Over each 1.4 the drop slides from 0.35 head radii above the head's centre
                    // to 0.15 below it, fading to half strength before it starts again at the top.
                    var drop = head + new Vector2(hr * 0.95f, (-hr * 0.35f) + (slide * hr * 0.5f));
                    Paint.Ellipse(drop, hr * 0.11f, hr * 0.15f, Paint.Mul(Paint.Fade(Palette.SkyLight, 1f - (slide * 0.5f)), t));
                    Paint.Triangle(drop + new Vector2(-hr * 0.1f, -hr * 0.05f), drop + new Vector2(0f, -hr * 0.3f), drop + new Vector2(hr * 0.1f, -hr * 0.05f), Paint.Mul(Paint.Fade(Palette.SkyLight, 1f - (slide * 0.5f)), t));
                    break;
                }

            case Mood.Angry:
                // Steam puffing from both sides of the head.
                for (var i = 0; i < 2; i++)
                {
                    // The two puffs are half a cycle apart: at time 0 the left one is at 0 and the
                    // right one at 0.5. Opacity falls to nothing as `rise` nears 1, which hides
                    // the jump back to the start.
                    var rise = ((time * 1.4f) + (i * 0.5f)) % 1f;
                    var side = i == 0 ? -1f : 1f;
                    var puff = head + new Vector2(side * hr * (1.05f + (rise * 0.3f)), -hr * (0.8f + (rise * 0.9f)));
                    var size = hr * (0.16f + (rise * 0.18f));
                    Paint.Ellipse(puff, size, size * 0.8f, Paint.Mul(Paint.Fade(Palette.White, 0.86f * (1f - rise)), t));
                }

                // And an anger mark.
                var mark = head + new Vector2(-hr * 0.72f, -hr * 0.82f);
                var red = Paint.Mul(Palette.Tomato, t);
                var m = hr * 0.18f;
                // Four short strokes around an empty middle, two level ones above and two upright
                // ones below, each at least 1.5 pixels thick so that the mark survives at small
                // sizes.
                Paint.Line(mark + new Vector2(-m, -m * 0.3f), mark + new Vector2(-m * 0.3f, -m * 0.3f), Math.Max(1.5f, s * 0.05f), red);
                Paint.Line(mark + new Vector2(m * 0.3f, -m * 0.3f), mark + new Vector2(m, -m * 0.3f), Math.Max(1.5f, s * 0.05f), red);
                Paint.Line(mark + new Vector2(-m * 0.3f, m * 0.3f), mark + new Vector2(-m * 0.3f, m), Math.Max(1.5f, s * 0.05f), red);
                Paint.Line(mark + new Vector2(m * 0.3f, m * 0.3f), mark + new Vector2(m * 0.3f, m), Math.Max(1.5f, s * 0.05f), red);
                break;

            case Mood.Delighted:
                // Little hearts floating up.
                for (var i = 0; i < 2; i++)
                {
                    // A heart climbs from 0.6 to 1.8 head radii above the head's centre in about
                    // 1.1, half a cycle apart from the other, and is fully faded by the time it
                    // wraps round.
                    var rise = ((time * 0.9f) + (i * 0.5f)) % 1f;
                    var at2 = head + new Vector2((i == 0 ? -1f : 1f) * hr * 1.1f, -hr * (0.6f + (rise * 1.2f)));
                    var alpha = 1f - rise;
                    DiningArt.Heart(at2, hr * 0.22f, Paint.Mul(Paint.Fade(Palette.Heart, alpha), t), Paint.Mul(Paint.Fade(Palette.HeartDark, alpha), t));
                }

                break;
        }
    }
}
