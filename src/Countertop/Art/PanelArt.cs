/*
 * Draws the artwork of the result, pause and event panels as layers of simple shapes. Register
 * hands the drawers to the registry under string keys; a drawer then receives a draw command, a
 * target rectangle and the clock. It takes its sizes from the rectangle and any motion from the
 * command's animation time or the clock, then paints back to front, so the order of the Paint
 * calls decides what covers what. Card, Coins, Key and Medallion are pieces the drawers build on.
 * Confetti alone keeps state between calls, in static fields, so its result depends on the order
 * in which pieces are drawn.
 */
using System.Numerics;
using Countertop.Engine.Rendering;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The level's result and pause panels: the win's reward cards (a gold card, joined by a key card when the
/// win earns the level's key), the loss's tipped-over teacup, confetti, the video button, the pause and quit
/// icons, and the event panels' strip of level medallions.
/// </summary>
internal sealed class PanelArt : IArtSet
{
    private static readonly Color CardFace = new(255, 250, 236, 255);
    /// <summary>
    /// Also fills the hole in the key (see Key), which has to blend into the card face behind it.
    /// </summary>
    private static readonly Color CardShade = new(250, 226, 178, 255);
    private static readonly Color KeyBlue = new(92, 148, 228, 255);
    private static readonly Color KeyBlueDark = new(46, 92, 176, 255);
    private static readonly Color Plum = new(170, 110, 230, 255);
    private static readonly Color PlumLight = new(206, 160, 255, 255);
    private static readonly Color PlumDark = new(112, 62, 170, 255);
    private static readonly Color Stone = new(196, 190, 184, 255);
    private static readonly Color StoneDark = new(132, 126, 122, 255);
    private static readonly Color Tea = new(186, 112, 52, 255);
    private static readonly Color Porcelain = new(255, 255, 255, 255);
    private static readonly Color PorcelainShade = new(220, 226, 238, 255);
    private static readonly Color Blush = new(255, 150, 150, 150);

    /// <summary>
    /// DrawConfetti picks an entry by remainder, so the array may grow or shrink as long as it is
    /// not empty, but any change of length or order recolours the pieces.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    [
        Palette.Tomato, Palette.Gold, Palette.Leaf, Palette.Sky, Palette.Ruby, new(170, 110, 230, 255),
    ];

    // The confetti drawer's memory of the frame it is drawing (see DrawConfetti).
    private static float confettiFrame = float.NaN;
    /// <summary>
    /// Birth step of the last piece drawn; int.MinValue means none yet at this clock value, so the
    /// next piece starts a new run.
    /// </summary>
    private static int confettiBirth;
    /// <summary>
    /// Place of the current piece among consecutive pieces with the same birth step, counted from
    /// 0.
    /// </summary>
    private static int confettiRun;

    /// <summary>
    /// A null registry throws ArgumentNullException before anything is added. The keys tie art
    /// names to drawers, so a key renamed here has to change wherever it is requested. The two
    /// lambdas adapt helpers whose parameters differ from the drawer signature, and fix their
    /// colours at this point.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("panel.win.cards", DrawWinCards);
        registry.Add("panel.lose.banner", DrawLoseBanner);
        registry.Add("particle.confetti", DrawConfetti);
        registry.Add("panel.button.video", (in DrawCommand c, ScreenRect r, float _) => UiArt.Button(r, c.Tint, PlumLight, Plum, PlumDark));
        registry.Add("panel.icon.video", DrawVideoIcon);
        registry.Add("panel.icon.pause", DrawPauseIcon);
        registry.Add("panel.icon.quit", DrawQuitIcon);
        registry.Add("panel.event.level.won", (in DrawCommand c, ScreenRect r, float _) => Medallion(r.Square(), c.Tint, Palette.GoldLight, Palette.GoldDark, star: true));
        registry.Add("panel.event.level.next", DrawNextMedallion);
        registry.Add("panel.event.level.locked", DrawLockedMedallion);
        registry.Add("panel.event.tick", DrawTick);
        registry.Add("panel.event.focus", DrawFocus);
    }

    /// <summary>
    /// The reward cards. "start_*" flips them in one after the other with an overshoot; "loop_*" bobs them
    /// gently while a shine sweeps across. The gold card carries a pile of coins, the key card a golden key.
    /// </summary>
    private static void DrawWinCards(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The name carries two independent choices: the prefix "start" selects the entrance
        // instead of the idle loop, and the suffix "2card" selects two cards instead of one.
        // "start_2card" sets both; a null name, or one that matches neither test, gives a single
        // idling card.
        var anim = cmd.Animation ?? "loop_1card";
        var twoCards = anim.EndsWith("2card", StringComparison.Ordinal);
        var starting = anim.StartsWith("start", StringComparison.Ordinal);
        var at = cmd.AnimationTime;
        // Card size follows the height alone, so the rectangle has to be wide enough. One card is
        // about 0.68 of r.Height wide; a pair spans 2.24 card widths, about 1.52 times r.Height.
        var cardH = r.Height * 0.92f;
        var cardW = cardH * 0.74f;
        var centre = r.Center;
        if (twoCards)
        {
            // Offset of each card from the middle. The centres lie 1.24 card widths apart, which
            // leaves 0.24 of a width between resting cards and enough room for the overshoot of
            // Pop.
            var gap = cardW * 0.62f;
            // The entrances overlap: the gold card grows from 0 to 0.5 s and the key card from 0.3
            // to 0.8 s. Until 0.3 s the key card has size 0 and Card skips it.
            var keyPop = starting ? Pop((at - 0.3f) / 0.5f) : 1f;
            var goldPop = starting ? Pop(at / 0.5f) : 1f;
            // One bob takes two seconds and moves 2% of the card height each way. It is zero at
            // time 0, so a loop whose time starts there picks up at the resting position of the
            // entrance.
            var bob = starting ? 0f : MathF.Sin(at / 2f * MathF.Tau) * cardH * 0.02f;
            Card(new Vector2(centre.X - gap, centre.Y + bob), cardW * goldPop, cardH * goldPop, r.Scale, t, key: false, shine: starting ? -1f : at / 2f);
            // The key card bobs against the gold one, and its shine runs half a cycle later, so
            // the two glints alternate. A shine of -1 turns the glint off during the entrance.
            Card(new Vector2(centre.X + gap, centre.Y - bob), cardW * keyPop, cardH * keyPop, r.Scale, t, key: true, shine: starting ? -1f : (at / 2f) + 0.5f);
        }
        else
        {
            var pop = starting ? Pop(at / 0.5f) : 1f;
            var bob = starting ? 0f : MathF.Sin(at / 2f * MathF.Tau) * cardH * 0.02f;
            Card(new Vector2(centre.X, centre.Y + bob), cardW * pop, cardH * pop, r.Scale, t, key: false, shine: starting ? -1f : at / 2f);
        }
    }

    /// <summary>An overshooting grow from 0 to 1 over t in [0, 1].</summary>
    private static float Pop(float t)
    {
        // The clamps let callers pass times before the start or long after the end: the size stays
        // 0 until the animation begins and exactly 1 once it is over.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // s sets the overshoot. With u running from -1 to 0 the formula gives 0 at the start and 1
        // at the end, and peaks near 1.2 at about t = 0.52, so a card briefly grows 20% too large
        // before it settles.
        var s = 1.70158f * 1.5f;
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }

    /// <summary>
    /// Paints one reward card centred on c, from shadow and outline inward to rim, face, reward and
    /// ribbon. key chooses the blue key card over the gold coin card; shine is a running count of
    /// sweeps, of which only the fraction matters, and a negative value means no glint.
    /// </summary>
    private static void Card(Vector2 c, float w, float h, float scale, EColor t, bool key, float shine)
    {
        // An entrance passes sizes that start at 0; below 2 units there is no room for the outline
        // and the nested insets, so nothing is drawn.
        if (w < 2f || h < 2f)
        {
            return;
        }

        var r = new ScreenRect(c.X - (w / 2f), c.Y - (h / 2f), w, h, scale);
        var o = Math.Max(1.5f, w * 0.035f);
        // Each inner box reduces its corner radius by the distance it was inset, which keeps the
        // corners concentric. For w = 200, o is 7 and the radii run 24, 17 and 5.8, the last after
        // insets of 7 and 11.2.
        var radius = w * 0.12f;
        Paint.SoftShadow(r, radius, h * 0.04f, Paint.Mul(Palette.Shadow, t));
        Paint.Box(r, radius, Paint.Mul(Palette.Ink, t));
        var rim = r.Inset(o);
        var rimTop = key ? KeyBlue : Palette.Gold;
        var rimBottom = key ? KeyBlueDark : Palette.GoldDark;
        Paint.GradientBox(rim, radius - o, Paint.Mul(rimTop, t), Paint.Mul(rimBottom, t));
        var face = rim.Inset(o * 1.6f);
        Paint.GradientBox(face, radius - (o * 2.6f), Paint.Mul(CardFace, t), Paint.Mul(CardShade, t));

        // Sun rays behind the reward.
        var rays = face.At(0.5f, 0.45f);
        // The outer colour repeats the inner one with zero alpha, so the glow fades without a
        // change of hue.
        Paint.RadialEllipse(rays, face.Width * 0.48f, face.Width * 0.48f, Paint.Mul(new Color(255, 236, 150, 200), t), Paint.Mul(new Color(255, 236, 150, 0), t));
        if (key)
        {
            Key(face.Part(0.12f, 0.18f, 0.76f, 0.56f), o, t);
        }
        else
        {
            Coins(face.Part(0.14f, 0.16f, 0.72f, 0.6f), o, t);
        }

        // A ribbon band at the bottom of the card.
        var band = face.Part(0.08f, 0.78f, 0.84f, 0.13f);
        Paint.GradientBox(band, band.Height * 0.4f, Paint.Mul(key ? KeyBlue : Palette.Tomato, t), Paint.Mul(key ? KeyBlueDark : Palette.TomatoDark, t));
        IconArt.Star(band.Center, band.Height * 0.38f, Math.Max(1f, o * 0.6f), t);

        if (shine >= 0f)
        {
            // A diagonal shine sweeps across every two seconds.
            var p = shine % 1f;
            // Maps p from 0..1 to an offset of -0.3 to 1.3 face widths, so the glint enters and
            // leaves outside the face and a pause separates two sweeps.
            var x = face.X + ((p * 1.6f) - 0.3f) * face.Width;
            // Draws the glint only while its lower edge lies on the face, that is for p between
            // about 0.19 and 0.75. Its upper edge leans 0.2 widths further right, so the corners
            // there are clamped to face.Right to keep it off the rim.
            if (x > face.X && x < face.Right - (face.Width * 0.1f))
            {
                var glint = Paint.Mul(new Color(255, 255, 255, 90), t);
                Paint.Quad(
                    new Vector2(x, face.Bottom),
                    new Vector2(x + (face.Width * 0.1f), face.Bottom),
                    new Vector2(Math.Min(face.Right, x + (face.Width * 0.3f)), face.Y),
                    new Vector2(Math.Min(face.Right, x + (face.Width * 0.2f)), face.Y),
                    glint,
                    glint,
                    glint,
                    glint);
            }
        }
    }

    /// <summary>
    /// Paints four overlapping coins. Each is finished, shadow included, before the next begins, so
    /// the order of spots is the stacking order and the last one, low in the middle, lies in front.
    /// </summary>
    private static void Coins(ScreenRect r, float o, EColor t)
    {
        var radius = r.Width * 0.24f;
        Vector2[] spots = [r.At(0.26f, 0.7f), r.At(0.74f, 0.7f), r.At(0.5f, 0.36f), r.At(0.5f, 0.78f)];
        foreach (var c in spots)
        {
            Paint.Ellipse(c + new Vector2(0f, o), radius, radius, Paint.Mul(Palette.Shadow, t));
            Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
            Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
            Paint.GradientEllipse(c, radius * 0.64f, radius * 0.64f, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.Gold, t));
            Paint.Star(c, radius * 0.36f, radius * 0.17f, 5, 0f, Paint.Mul(Palette.GoldDark, t), Paint.Mul(Palette.GoldDark, t));
        }
    }

    /// <summary>
    /// Paints the key in two passes over the same points: first everything in ink, widened by o on
    /// each side, then everything in gold. Outlining part by part would leave ink lines across the
    /// joints of shaft, teeth and bow.
    /// </summary>
    private static void Key(ScreenRect r, float o, EColor t)
    {
        var bow = r.At(0.3f, 0.35f);
        var bowR = r.Width * 0.2f;
        var shaftA = r.At(0.42f, 0.45f);
        var shaftB = r.At(0.85f, 0.85f);
        var ink = Paint.Mul(Palette.Ink, t);
        Paint.Line(shaftA, shaftB, (r.Width * 0.12f) + (o * 2f), ink);
        Paint.Line(r.At(0.72f, 0.72f), r.At(0.62f, 0.84f), (r.Width * 0.09f) + (o * 2f), ink);
        Paint.Line(r.At(0.84f, 0.84f), r.At(0.74f, 0.96f), (r.Width * 0.09f) + (o * 2f), ink);
        Paint.Ellipse(bow, bowR + o, bowR + o, ink);
        var gold = Paint.Mul(Palette.Gold, t);
        Paint.Line(shaftA, shaftB, r.Width * 0.12f, gold);
        Paint.Line(r.At(0.72f, 0.72f), r.At(0.62f, 0.84f), r.Width * 0.09f, gold);
        Paint.Line(r.At(0.84f, 0.84f), r.At(0.74f, 0.96f), r.Width * 0.09f, gold);
        Paint.GradientEllipse(bow, bowR, bowR, Paint.Mul(Palette.GoldLight, t), Paint.Mul(Palette.GoldDark, t));
        // The hole is painted rather than cut out, so it looks right only on a background close to
        // CardShade.
        Paint.Ellipse(bow, bowR * 0.42f, bowR * 0.42f, Paint.Mul(CardShade, t));
        Paint.Arc(bow, bowR * 0.75f, 200f, 260f, Math.Max(1f, o * 0.8f), Paint.Mul(new Color(255, 255, 255, 200), t));
    }

    /// <summary>
    /// The loss: a teacup tipped on its side with a little spill and a sad face. "start" drops it in with a
    /// bounce; "loop" rocks it and lets a sigh of steam rise.
    /// </summary>
    private static void DrawLoseBanner(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        var at = cmd.AnimationTime;
        // Only the exact name "start" plays the entrance; null and other names play the loop.
        var starting = (cmd.Animation ?? "loop") == "start";
        var s = r.MinSide;
        var drop = 0f;
        var rock = 0f;
        if (starting)
        {
            var p = Math.Clamp(at / 0.5f, 0f, 1f);
            // Screen y grows downward, so a negative drop lifts the cup. It starts 0.8 of the
            // height up and lands after 0.5 s; at 0.1 s p is 0.2, BounceOut gives 0.3025, and the
            // cup is still about 0.56 of the height up.
            drop = (1f - BounceOut(p)) * -r.Height * 0.8f;
        }
        else
        {
            // The rocking is a sideways slide of 2% of the size with a period of 2.4 s, not a
            // rotation.
            rock = MathF.Sin(at / 2.4f * MathF.Tau) * s * 0.02f;
        }

        var o = Math.Max(1.5f, s * 0.03f);
        // Shadow and spill hang from ground and stay still, while handle, rim and face are placed
        // relative to body and move with the cup. A new part has to use the anchor that suits it.
        var ground = r.At(0.5f, 0.86f);
        Paint.Ellipse(ground + new Vector2(s * 0.05f, 0f), s * 0.42f, s * 0.07f, Paint.Mul(Palette.Shadow, t));

        // The spill, a puddle of tea in front of the cup.
        Paint.OutlinedEllipse(ground + new Vector2(s * 0.26f, -s * 0.02f), s * 0.22f, s * 0.06f, o * 0.8f, Paint.Mul(Palette.Ink, t), Paint.Mul(Tea, t), Paint.Mul(Paint.Shade(Tea, 0.8f), t));

        // The cup lies on its side: an ellipse body with its open rim facing right, the handle on top.
        var body = new Vector2(r.CenterX - (s * 0.06f) + rock, r.Y + (r.Height * 0.58f) + drop);
        var bw = s * 0.3f;
        var bh = s * 0.24f;
        Paint.Arc(body + new Vector2(-bw * 0.2f, -bh * 0.95f), bh * 0.42f, 180f, 360f, o * 2.4f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(body + new Vector2(-bw * 0.2f, -bh * 0.95f), bh * 0.42f, 180f, 360f, o * 1.1f, Paint.Mul(Porcelain, t));
        Paint.OutlinedEllipse(body, bw, bh, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Porcelain, t), Paint.Mul(PorcelainShade, t));
        var rim = body + new Vector2(bw * 0.82f, 0f);
        Paint.OutlinedEllipse(rim, bw * 0.3f, bh * 0.98f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Porcelain, t), Paint.Mul(PorcelainShade, t));
        Paint.GradientEllipse(rim, bw * 0.2f, bh * 0.8f, Paint.Mul(Paint.Shade(Tea, 0.7f), t), Paint.Mul(Tea, t));

        // The sad face: eyes drooping to the outside, a frown, rosy cheeks and a falling tear.
        var eyeY = body.Y - (bh * 0.18f);
        var ink = Paint.Mul(Palette.Ink, t);
        Paint.Line(new Vector2(body.X - (bw * 0.5f), eyeY + (bh * 0.06f)), new Vector2(body.X - (bw * 0.3f), eyeY - (bh * 0.04f)), o * 1.3f, ink);
        Paint.Line(new Vector2(body.X - (bw * 0.02f), eyeY - (bh * 0.04f)), new Vector2(body.X + (bw * 0.18f), eyeY + (bh * 0.06f)), o * 1.3f, ink);
        Paint.Arc(new Vector2(body.X - (bw * 0.16f), body.Y + (bh * 0.5f)), bw * 0.14f, 205f, 335f, o * 1.2f, ink);
        Paint.Ellipse(new Vector2(body.X - (bw * 0.58f), body.Y + (bh * 0.14f)), bw * 0.08f, bh * 0.06f, Paint.Mul(Blush, t));
        Paint.Ellipse(new Vector2(body.X + (bw * 0.26f), body.Y + (bh * 0.14f)), bw * 0.08f, bh * 0.06f, Paint.Mul(Blush, t));
        // The remainder makes the tear restart at the eye: it falls 0.06 of the size per second
        // over a path of 0.072, so one fall takes 1.2 s.
        var tear = new Vector2(body.X - (bw * 0.46f), eyeY + (bh * 0.18f) + ((at * s * 0.06f) % (bh * 0.3f)));
        Paint.Ellipse(tear, o * 1.4f, o * 1.9f, Paint.Mul(Palette.SkyLight, t));

        if (!starting)
        {
            // A sigh of steam from the rim.
            var rise = at % 2.4f / 2.4f;
            var puff = new Vector2(rim.X + (bw * 0.1f), body.Y - (bh * 0.7f) - (rise * s * 0.3f));
            var steam = Paint.Mul(new Color(255, 255, 255, (int)(160 * (1f - rise))), t);
            Paint.RadialEllipse(puff, s * 0.07f, s * 0.07f, steam, steam with { A = 0 });
        }
    }

    /// <summary>
    /// Maps p in 0..1 to the progress of a fall that bounces on landing. The curve is four joined
    /// parabolas that touch 1 at p of about 0.36, 0.73, 0.91 and 1; between them it dips to 0.75,
    /// 0.9375 and 0.984375, so the rebounds reach 1/4, 1/16 and 1/64 of the drop. The caller clamps
    /// p, because the last branch keeps rising past 1.
    /// </summary>
    private static float BounceOut(float p)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (p < 1f / d)
        {
            return n * p * p;
        }

        if (p < 2f / d)
        {
            p -= 1.5f / d;
            return (n * p * p) + 0.75f;
        }

        if (p < 2.5f / d)
        {
            p -= 2.25f / d;
            return (n * p * p) + 0.9375f;
        }

        p -= 2.625f / d;
        return (n * p * p) + 0.984375f;
    }

    /// <summary>
    /// A paper piece that tumbles as it flies. Particles carry no identity, so each keeps its colour through
    /// its birth time (now minus its age) and, for pieces born together in one burst, its place in the burst.
    /// </summary>
    private static void DrawConfetti(in DrawCommand cmd, ScreenRect r, float time)
    {
        // Rounding to steps of 1/32 s absorbs the float error in time minus age, so a piece gets
        // the same number in each frame. At time 10 with age 0.5 the step is 304.
        var birth = (int)MathF.Round((time - cmd.AnimationTime) * 32f);
        // A new clock value means a new frame, so the run starts over. The initial NaN differs
        // from every number, which makes the very first call reset too.
        if (time != confettiFrame)
        {
            confettiFrame = time;
            confettiBirth = int.MinValue;
        }

        // Colours hold steady only while the pieces of a burst are drawn one after another and in
        // the same order from frame to frame.
        confettiRun = birth == confettiBirth ? confettiRun + 1 : 0;
        confettiBirth = birth;
        // Scrambles birth and place into a seed from 0 to 9972; the cast to uint keeps it
        // non-negative, as an array index has to be. For birth step 0, places 0, 1 and 2 give
        // seeds 0, 611 and 1222, and so colours 0, 5 and 4.
        var seed = (int)((uint)((birth * 2654435761u) + (uint)(confettiRun * 40503)) % 9973u);
        var color = Paint.Mul(ConfettiColors[seed % ConfettiColors.Length], cmd.Tint);
        var c = r.Center;
        // The seed also shifts the starting angle and the flip, so pieces born together do not
        // tumble in step.
        var angle = (cmd.AnimationTime * 7f) + (seed % 7);
        var flip = MathF.Abs(MathF.Cos((cmd.AnimationTime * 9f) + seed));
        var hw = r.Width * 0.5f;
        // The flip squashes the height to suggest a sheet turning over; the floor of 0.3 keeps the
        // piece from shrinking to a line.
        var hh = r.Height * 0.28f * (0.3f + (0.7f * flip));
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // Turns a corner offset by angle around the centre. It works from locals because C# does
        // not let a local function capture the in parameter cmd.
        Vector2 P(float x, float y) => c + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        Paint.Quad(P(-hw, -hh), P(hw, -hh), P(hw, hh), P(-hw, hh), color, color, color, color);
    }

    /// <summary>A little screen with a play triangle: "watch a video".</summary>
    private static void DrawVideoIcon(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect;
        var o = Math.Max(1.5f, r.MinSide * 0.07f);
        Paint.OutlinedBox(r, r.Height * 0.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        // The inset is measured from the height on all sides, and the icon is not squared, so the
        // triangle follows the width of the rectangle.
        var play = r.Inset(r.Height * 0.24f);
        Paint.Triangle(play.At(0.3f, 0f), play.At(0.3f, 1f), play.At(0.85f, 0.5f), Paint.Mul(Palette.Tomato, t));
    }

    /// <summary>A round clock face with two pause bars.</summary>
    private static void DrawPauseIcon(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.5f, r.Width * 0.06f);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedEllipse(c, radius - o, radius - o, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.SkyLight, t), Paint.Mul(Palette.Sky, t));
        for (var i = 0; i < 12; i++)
        {
            // Twelve dots, 30 degrees apart, mark the hours.
            var a = i / 12f * MathF.Tau;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Paint.Ellipse(c + (d * radius * 0.72f), o * 0.5f, o * 0.5f, Paint.Mul(Palette.SkyDark, t));
        }

        // X is a placeholder that both uses replace. The bars cover -0.3 to -0.1 and 0.1 to 0.3 of
        // the radius, so the pair is centred with a gap as wide as one bar.
        var bar = new ScreenRect(0f, c.Y - (radius * 0.38f), radius * 0.2f, radius * 0.76f, r.Scale);
        Paint.OutlinedBox(bar with { X = c.X - (radius * 0.3f) }, bar.Width * 0.3f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
        Paint.OutlinedBox(bar with { X = c.X + (radius * 0.1f) }, bar.Width * 0.3f, o * 0.7f, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Paper, t), Paint.Mul(Palette.CreamShade, t));
    }

    /// <summary>The restaurant's open door with an arrow pointing out: "leave the level".</summary>
    private static void DrawQuitIcon(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.5f, r.Width * 0.05f);
        var frame = r.Part(0.12f, 0.06f, 0.5f, 0.88f);
        Paint.SoftShadow(frame, frame.Width * 0.1f, o, Paint.Mul(Palette.Shadow, t));
        Paint.OutlinedBox(frame, frame.Width * 0.1f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodDeep, t), Paint.Mul(Palette.WoodDeep, t));
        // The door ends at 0.48 of the icon width and the frame at 0.62, which leaves a dark strip
        // for the opening. The arrow starts at 0.5, inside that strip, so it seems to come out of
        // the doorway.
        var door = frame.Part(0.1f, 0.06f, 0.62f, 0.9f);
        Paint.OutlinedBox(door, door.Width * 0.08f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.WoodLight, t), Paint.Mul(Palette.Wood, t));
        Paint.Ellipse(door.At(0.78f, 0.52f), o * 1.2f, o * 1.2f, Paint.Mul(Palette.Gold, t));
        var from = r.At(0.5f, 0.5f);
        var to = r.At(0.92f, 0.5f);
        Paint.Line(from, to, o * 3.4f, Paint.Mul(Palette.Ink, t));
        Paint.Line(from, to, o * 1.8f, Paint.Mul(Palette.Orange, t));
        // The head comes after the whole shaft, so its ink edge covers the end of the shaft and
        // separates the two.
        Paint.Triangle(r.At(0.98f, 0.5f), r.At(0.8f, 0.34f), r.At(0.8f, 0.66f), Paint.Mul(Palette.Ink, t));
        Paint.Triangle(r.At(0.94f, 0.5f), r.At(0.82f, 0.39f), r.At(0.82f, 0.61f), Paint.Mul(Palette.Orange, t));
    }

    /// <summary>
    /// Disc shared by the won, next and locked levels. Its radius comes from the width alone, so
    /// callers pass a squared rectangle.
    /// </summary>
    private static void Medallion(ScreenRect r, EColor t, Color light, Color dark, bool star)
    {
        var o = Math.Max(1.5f, r.Width * 0.06f);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.Ellipse(c + new Vector2(0f, o), radius, radius, Paint.Mul(Palette.Shadow, t));
        Paint.Ellipse(c, radius, radius, Paint.Mul(Palette.Ink, t));
        Paint.GradientEllipse(c, radius - o, radius - o, Paint.Mul(light, t), Paint.Mul(dark, t));
        // The inner disc swaps light and dark, which makes the middle look sunk into the rim.
        Paint.GradientEllipse(c, radius * 0.72f, radius * 0.72f, Paint.Mul(dark, t), Paint.Mul(light, t));
        if (star)
        {
            Paint.Star(c, radius * 0.62f, radius * 0.3f, 5, 0f, Paint.Mul(new Color(255, 255, 255, 70), t), Paint.Mul(new Color(255, 255, 255, 30), t));
        }

        Paint.Arc(c, radius * 0.84f, 200f, 250f, Math.Max(1f, o * 0.8f), Paint.Mul(new Color(255, 255, 255, 190), t));
    }

    private static void DrawNextMedallion(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var r = rect.Square();
        var glow = Paint.Mul(new Color(255, 200, 90, 160), cmd.Tint);
        // Drawn before the disc, so just the part beyond its edge remains visible. The glow
        // reaches 0.62 of the width from the centre, 0.12 past the rectangle on each side.
        Paint.RadialEllipse(r.Center, r.Width * 0.62f, r.Width * 0.62f, glow, glow with { A = 0 });
        Medallion(r, cmd.Tint, new Color(255, 190, 96, 255), Palette.OrangeDark, star: false);
    }

    private static void DrawLockedMedallion(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        Medallion(r, t, Stone, StoneDark, star: false);

        // A small padlock hangs at the bottom edge, below the number.
        var o = Math.Max(1.2f, r.Width * 0.04f);
        var body = r.Part(0.36f, 0.72f, 0.28f, 0.22f);
        // Half a ring centred on the top edge of the padlock forms the shackle: a thick ink arc,
        // then a thinner one over it that leaves ink on both sides.
        Paint.Arc(new Vector2(body.CenterX, body.Y), body.Width * 0.32f, 180f, 360f, o * 2.4f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(new Vector2(body.CenterX, body.Y), body.Width * 0.32f, 180f, 360f, o, Paint.Mul(Palette.SkyLight, t));
        Paint.OutlinedBox(body, body.Height * 0.2f, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.Gold, t), Paint.Mul(Palette.GoldDark, t));
    }

    /// <summary>A green check in a white-ringed badge: "won".</summary>
    private static void DrawTick(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        var o = Math.Max(1.5f, r.Width * 0.07f);
        var c = r.Center;
        var radius = r.Width / 2f;
        Paint.OutlinedEllipse(c, radius - o, radius - o, o, Paint.Mul(Palette.Ink, t), Paint.Mul(Palette.LeafLight, t), Paint.Mul(Palette.LeafDark, t));
        var a = r.At(0.28f, 0.52f);
        var b = r.At(0.44f, 0.68f);
        var d = r.At(0.74f, 0.34f);
        // Both ink strokes come before both white ones; finishing one stroke at a time would put
        // ink across the white at the corner b.
        Paint.Line(a, b, o * 2.6f, Paint.Mul(Palette.Ink, t));
        Paint.Line(b, d, o * 2.6f, Paint.Mul(Palette.Ink, t));
        Paint.Line(a, b, o * 1.4f, Paint.Mul(Palette.White, t));
        Paint.Line(b, d, o * 1.4f, Paint.Mul(Palette.White, t));
    }

    /// <summary>The pulsing golden ring around the next level to play.</summary>
    private static void DrawFocus(in DrawCommand cmd, ScreenRect rect, float time)
    {
        var t = cmd.Tint;
        var r = rect.Square();
        // Uses the clock instead of the animation time, so focus rings drawn in one frame pulse
        // together. pulse runs from 0 to 1 and back in about 1.57 s, moving the radius between
        // 0.44 and 0.48 of the width and the glow's alpha between 90 and 170.
        var pulse = 0.5f + (0.5f * MathF.Sin(time * 4f));
        var radius = r.Width * (0.44f + (0.04f * pulse));
        var o = Math.Max(2f, r.Width * 0.05f);
        Paint.RadialEllipse(r.Center, radius * 1.15f, radius * 1.15f, Paint.Mul(new Color(255, 230, 120, (int)(90 + (80 * pulse))), t), Paint.Mul(new Color(255, 230, 120, 0), t));
        Paint.Arc(r.Center, radius, 0f, 360f, o * 1.8f, Paint.Mul(Palette.Ink, t));
        Paint.Arc(r.Center, radius, 0f, 360f, o, Paint.Mul(Palette.Gold, t));
    }
}
