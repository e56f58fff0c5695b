/*
 * Registers one drawing function per string key, and holds the functions that paint the room,
 * dishes, machines and trays. A drawing function receives a command, a target rectangle and the
 * time, and places its shapes as fractions of that rectangle, so a picture scales with its slot.
 * Shapes are painted from back to front, so the order of calls decides what covers what. Dish
 * painters are shared: Cake also stocks the wall shelves, MousseCup fills the chiller,
 * HotChocolate draws the mug under the urn, and PuffShape serves dish, siphon and tray. Nothing is
 * remembered between frames; what varies comes from the command and the time.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Rendering;
using static Countertop.Desktop.Art.PastryArt;
using Color = Raylib_cs.Color;
using EColor = Countertop.Engine.Rendering.Color;

namespace Countertop.Desktop.Art;

/// <summary>
/// The Patisserie: its lavender room with cake shelves, sponge cakes (plain, frosted, berry, both), chocolate
/// mousses (plain, berry, caramel), hot chocolate, cream puffs (plain, caramel), the mousse chiller by level,
/// the hot chocolate urn, the cream puff filling in the siphon, and the trays by level.
/// </summary>
internal sealed class Restaurant6Art : IArtSet
{
    /// <summary>
    /// These are raylib colours before tinting. The painters pass them through Tinted with the
    /// command's tint, or hand both to a helper, so a colour painted without the tint would stand
    /// out from the rest of its picture.
    /// </summary>
    private static readonly Color Lavender = new(232, 220, 250, 255);
    private static readonly Color LavenderDark = new(176, 150, 214, 255);
    private static readonly Color Sponge = new(250, 214, 140, 255);
    private static readonly Color SpongeDark = new(214, 160, 82, 255);
    /// <summary>
    /// Used for both chocolate desserts: the mousse glass shades from light to dark, and the hot
    /// chocolate reuses the pair for its drink, its cocoa dots and the stream from the urn. A
    /// change here shows in all of them.
    /// </summary>
    private static readonly Color Mousse = new(120, 66, 40, 255);
    private static readonly Color MousseLight = new(170, 104, 70, 255);
    private static readonly Color Raspberry = new(214, 40, 80, 255);
    private static readonly Color RaspberryLight = new(255, 100, 130, 255);
    private static readonly Color Puff = new(236, 180, 100, 255);
    private static readonly Color PuffDark = new(190, 120, 56, 255);
    private static readonly Color Urn = new(190, 110, 70, 255);
    private static readonly Color UrnDark = new(130, 70, 44, 255);

    /// <summary>The chiller's body by level: lilac, rose, gold.</summary>
    private static readonly Color[] ChillerBody = [new(190, 176, 236, 255), new(250, 150, 180, 255), new(255, 204, 70, 255)];

    /// <summary>
    /// Adds fixed keys for room, dishes and machines, then a set of keys per level from 1 to 3.
    /// Dish variants share one painter and differ just in their flags, so a new variant needs a key
    /// and a flag combination, not a new picture.
    /// </summary>
    public void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add("restaurant6.backdrop", DrawBackdrop);
        registry.Add("dish.9100", (in DrawCommand c, ScreenRect r, float _) => Cake(c.Tint, r, frosting: false, berries: false));
        registry.Add("dish.9119", (in DrawCommand c, ScreenRect r, float _) => Cake(c.Tint, r, frosting: true, berries: false));
        registry.Add("dish.9138", (in DrawCommand c, ScreenRect r, float _) => Cake(c.Tint, r, frosting: false, berries: true));
        registry.Add("dish.9157", (in DrawCommand c, ScreenRect r, float _) => Cake(c.Tint, r, frosting: true, berries: true));
        registry.Add("dish.9200", (in DrawCommand c, ScreenRect r, float _) => MousseCup(c.Tint, r, berries: false, caramel: false));
        registry.Add("dish.9238", (in DrawCommand c, ScreenRect r, float _) => MousseCup(c.Tint, r, berries: true, caramel: false));
        registry.Add("dish.9276", (in DrawCommand c, ScreenRect r, float _) => MousseCup(c.Tint, r, berries: false, caramel: true));
        registry.Add("dish.9300", DrawHotChocolate);
        registry.Add("dish.9400", (in DrawCommand c, ScreenRect r, float _) => CreamPuff(c.Tint, r, caramel: false));
        registry.Add("dish.9476", (in DrawCommand c, ScreenRect r, float _) => CreamPuff(c.Tint, r, caramel: true));
        registry.Add("machine.mousse.food", DrawChilling);
        registry.Add("machine.hotchocolate", DrawUrn);
        registry.Add("machine.hotchocolate.drink", DrawUrnMug);
        registry.Add("machine.creampuff.food", MachineFood(PuffInSiphon, new Color(250, 226, 180, 255), Puff));
        for (var level = 1; level <= 3; level++)
        {
            // The invariant culture keeps the digit in the key the same whatever the player's
            // locale is.
            var l = level.ToString(CultureInfo.InvariantCulture);
            // Declared inside the loop so that the chiller lambda captures a separate colour per
            // level. Levels start at 1 and the array at 0, so level 3 reads index 2; raising the
            // loop's limit needs another entry in ChillerBody.
            var body = ChillerBody[level - 1];
            registry.Add("machine.mousse." + l, (in DrawCommand c, ScreenRect r, float _) => Chiller(c.Tint, r, body));
            registry.Add("tray.sponge." + l, BowlOf(level, RawSponges));
            registry.Add("tray.choux.bun." + l, BowlOf(level, RawPuffs));
            registry.Add("topping.frosting." + l, BowlOf(level, FrostingSwirl));
            registry.Add("topping.berries." + l, BowlOf(level, BerryPile));
            registry.Add("topping.caramel." + l, JarOf(level, Caramel, CaramelLight));
        }
    }

    /// <summary>Lavender walls with white stripes and shelves of cakes; the middle stays calm for the guests.</summary>
    private static void DrawBackdrop(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // The room has to come first because it is the ground on which stripes, awning, shelves
        // and glow are laid.
        Room(t, r, Lavender, new Color(246, 236, 250, 255), LavenderDark, new Color(130, 104, 176, 255), new Color(226, 210, 190, 255), new Color(190, 166, 146, 255));
        Stripes(t, r.Part(0f, 0.025f, 1f, 0.56f), 30, new Color(255, 255, 255, 110));
        Awning(t, r.Part(0f, 0.02f, 1f, 0.08f), LavenderDark, Palette.Paper, 20);
        foreach (var x in ShelfX)
        {
            // The shelf is 0.14 wide and starts 0.07 left of x, so x is its centre: 0.12 gives a
            // shelf from 0.05 to 0.19 of the wall.
            var shelf = r.Part(x - 0.07f, 0.3f, 0.14f, 0.12f);
            Paint.Box(shelf.Part(0f, 0.85f, 1f, 0.15f), 0f, Tinted(Palette.WoodDark, t));
            // Cake ends its body at 0.92 of the area it gets. With this area starting at 0.1 and
            // 0.8 high, the cake's base lands at about 0.84 of the shelf, just above the board at
            // 0.85.
            Cake(t, shelf.Part(0f, 0.1f, 0.5f, 0.8f), frosting: true, berries: false);
            Cake(t, shelf.Part(0.5f, 0.1f, 0.5f, 0.8f), frosting: true, berries: true);
        }

        // Painted last, so the pale glow also softens the inner shelf edges. The outer colour is
        // the same white with alpha 0, which lets the glow fade out without a visible rim.
        Paint.RadialEllipse(r.At(0.5f, 0.3f), r.Width * 0.45f, r.Height * 0.4f, Tinted(new Color(255, 252, 255, 110), t), Tinted(new Color(255, 252, 255, 0), t));
    }

    /// <summary>
    /// Shelf centres as fractions of the wall's width, mirrored around 0.5 to leave the middle
    /// free.
    /// </summary>
    private static readonly float[] ShelfX = [0.12f, 0.88f];

    // ---- dishes ----

    /// <summary>A round sponge cake in two layers with cream between; white frosting runs down, berries crown it.</summary>
    private static void Cake(EColor t, ScreenRect area, bool frosting, bool berries)
    {
        // Limits the width to 1.2 times the height, so a wide slot does not stretch the cake. A
        // slot of 100 by 50 gives side 60 and a cake about 50 wide and 31 high. The cake starts
        // 0.3 down the slot, which leaves room above it for berries.
        var side = Math.Min(area.Width, area.Height * 1.2f);
        var r = new ScreenRect(area.CenterX - (side * 0.42f), area.Y + (area.Height * 0.3f), side * 0.84f, area.Height * 0.62f, area.Scale);
        var o = Outline(r);
        Paint.SoftShadow(r, r.Height * 0.2f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(r.Part(0f, 0.15f, 1f, 0.85f), r.Height * 0.2f, o, Ink(t), Tinted(Sponge, t), Tinted(SpongeDark, t));
        Paint.Box(r.Part(0.02f, 0.52f, 0.96f, 0.1f), 0f, Tinted(Palette.Paper, t));
        var top = frosting ? Palette.White : Paint.Shade(Sponge, 1.08f);
        // The top face is painted after the body and cream band, and spans 0.01 to 0.33 of the
        // height, so it hides the body's upper edge at 0.15 and makes the box read as a cylinder.
        Paint.OutlinedEllipse(r.At(0.5f, 0.17f), r.Width * 0.5f, r.Height * 0.16f, o, Ink(t), Tinted(top, t), Tinted(frosting ? Palette.CreamShade : Sponge, t));
        if (frosting)
        {
            for (var i = 0; i < 4; i++)
            {
                // Four drips start at 0.14, 0.38, 0.62 and 0.86 of the width. The i % 2 term
                // alternates their length between 0.12 and 0.22 of the height, so the frosting's
                // edge looks uneven yet stays the same from frame to frame.
                Drip(r.At(0.14f + (i * 0.24f), 0.25f), r.Height * (0.12f + ((i % 2) * 0.1f)), o * 1.6f, Palette.White, t);
            }
        }

        if (berries)
        {
            Berry(r.At(0.32f, 0.05f), r.Width * 0.2f, o, Raspberry, RaspberryLight, t);
            Berry(r.At(0.52f, 0.0f), r.Width * 0.2f, o, Blueberry, BlueberryLight, t);
            Berry(r.At(0.7f, 0.06f), r.Width * 0.2f, o, Raspberry, RaspberryLight, t);
        }
    }

    /// <summary>A glass of chocolate mousse with a cream swirl; berries, or a caramel pour, on top.</summary>
    private static void MousseCup(EColor t, ScreenRect area, bool berries, bool caramel)
    {
        var r = area.Square();
        var o = Outline(r);
        var glass = r.Part(0.18f, 0.3f, 0.64f, 0.66f);
        // Corners in unit coordinates, wide at the top and narrow at the base. The same shape is
        // scaled into the glass, the mousse and the outline, so one edit changes all three
        // together.
        Span<Vector2> shape = [new(0f, 0f), new(1f, 0f), new(0.85f, 1f), new(0.15f, 1f)];
        Paint.Polygon(glass, shape, Tinted(Glass, t), Tinted(Glass, t));
        // Slightly smaller than the glass, so the mousse stays inside the sloping walls: its top
        // left corner is at 0.04 where the wall is at 0.03, and its bottom left corner at about
        // 0.18 where the wall is at about 0.15.
        Paint.Polygon(glass.Part(0.04f, 0.2f, 0.92f, 0.78f), shape, Tinted(MousseLight, t), Tinted(Mousse, t));
        Paint.Box(glass.Part(0.1f, 0.55f, 0.8f, 0.06f), 0f, Tinted(new Color(255, 240, 220, 200), t));
        Paint.PolygonOutline(glass, shape, o * 0.8f, Tinted(GlassEdge, t));
        Cream(r.At(0.5f, 0.3f), r.Width * 0.34f, o, t);
        if (caramel)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.22f), r.Width * 0.2f, r.Height * 0.07f, o * 0.6f, Tinted(Paint.Shade(Caramel, 0.8f), t), Tinted(CaramelLight, t), Tinted(Caramel, t));
            Drip(r.At(0.38f, 0.26f), r.Height * 0.14f, o * 1.3f, Caramel, t);
            Drip(r.At(0.62f, 0.26f), r.Height * 0.1f, o * 1.3f, Caramel, t);
        }

        if (berries)
        {
            Berry(r.At(0.4f, 0.13f), r.Width * 0.15f, o, Raspberry, RaspberryLight, t);
            Berry(r.At(0.58f, 0.11f), r.Width * 0.15f, o, Blueberry, BlueberryLight, t);
        }
    }

    /// <summary>A tall glass mug of hot chocolate with whipped cream and cocoa dust, steaming.</summary>
    private static void DrawHotChocolate(in DrawCommand cmd, ScreenRect area, float time) => HotChocolate(cmd.Tint, area, time, 1f);

    /// <summary>
    /// Shared by the finished dish and the mug under the urn. The fill value runs from 0 for empty
    /// to 1 for full, and a full glass is what brings on cream, cocoa and steam.
    /// </summary>
    private static void HotChocolate(EColor t, ScreenRect area, float time, float fill)
    {
        var o = Outline(area);
        var r = area.Part(0.18f, 0.3f, 0.58f, 0.64f);
        // The handle is a whole ellipse centred just beyond the glass's right edge. It goes first
        // so that the glass covers its inner part and a loop remains outside.
        Paint.OutlinedEllipse(r.At(1.04f, 0.45f), r.Width * 0.2f, r.Height * 0.22f, o, Tinted(GlassEdge, t), Tinted(Glass, t), Tinted(Glass, t));
        TallGlass(t, r, o, Mousse, MousseLight, fill, Palette.Clear);
        // The pouring mug stays at or below about 0.8, so it gets no cream or steam until it is
        // ready.
        if (fill >= 1f)
        {
            Cream(area.At(0.47f, 0.28f), area.Width * 0.44f, o, t);
            for (var i = 0; i < 3; i++)
            {
                Paint.Ellipse(area.At(0.38f + (i * 0.09f), 0.2f + ((i % 2) * 0.03f)), area.Width * 0.02f, area.Width * 0.02f, Tinted(Mousse, t));
            }

            for (var i = 0; i < 2; i++)
            {
                // Runs from 0 to 1 in about 1.4 time units and then restarts; the offset of 0.5
                // keeps the two wisps half a cycle apart. The remainder keeps the sign of its
                // input, so this relies on time not being negative.
                var phase = ((time * 0.7f) + (i * 0.5f)) % 1f;
                var c = area.At(0.38f + (i * 0.2f), 0.1f - (phase * 0.25f));
                // A wisp fades as it climbs. At phase 0.5 its alpha is 70 and it sits at -0.025,
                // already above the slot; it reaches alpha 0 just as it jumps back down, so the
                // restart does not show.
                Paint.RadialEllipse(c, area.Width * 0.07f, area.Width * 0.09f, Tinted(new Color(255, 255, 255, (int)(140 * (1f - phase))), t), Tinted(new Color(255, 255, 255, 0), t));
            }
        }
    }

    /// <summary>A round golden puff, split and filled with cream, dusted with sugar; caramel runs over it.</summary>
    private static void CreamPuff(EColor t, ScreenRect area, bool caramel)
    {
        var r = area.Square().Part(0.08f, 0.1f, 0.84f, 0.84f);
        var o = Outline(r);
        // The whole puff goes down first, because caramel and sugar are laid on its raised lid.
        PuffShape(t, r, Puff, PuffDark, filled: true);
        if (caramel)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.27f), r.Width * 0.34f, r.Height * 0.13f, o * 0.7f, Tinted(Paint.Shade(Caramel, 0.7f), t), Tinted(CaramelLight, t), Tinted(Caramel, t));
            Drip(r.At(0.24f, 0.32f), r.Height * 0.2f, o * 1.8f, Caramel, t);
            Drip(r.At(0.5f, 0.36f), r.Height * 0.12f, o * 1.8f, Caramel, t);
            Drip(r.At(0.74f, 0.32f), r.Height * 0.24f, o * 1.8f, Caramel, t);
            Paint.Ellipse(r.At(0.42f, 0.24f), r.Width * 0.07f, r.Height * 0.03f, Tinted(new Color(255, 255, 255, 170), t));
        }
        else
        {
            for (var i = 0; i < 6; i++)
            {
                // The remainders scatter six sugar dots without a random source, so they do not
                // flicker between frames. For i = 3, 0.51 % 0.45 gives 0.06 and 0.33 % 0.15 gives
                // 0.03, so the dot lands at (0.36, 0.28). All six fall on the lid.
                Paint.Ellipse(r.At(0.3f + ((i * 0.17f) % 0.45f), 0.25f + ((i * 0.11f) % 0.15f)), r.Width * 0.02f, r.Width * 0.02f, Tinted(Palette.White, t));
            }
        }
    }

    /// <summary>
    /// Builds the bun from a lower half, an optional cream layer and a lid, in that order, so each
    /// covers part of the one before. Callers choose the colours, which is how raw buns and golden
    /// puffs share it.
    /// </summary>
    private static void PuffShape(EColor t, ScreenRect r, Color main, Color dark, bool filled)
    {
        var o = Outline(r);
        Paint.SoftShadow(r.Part(0.1f, 0.5f, 0.8f, 0.45f), r.Height * 0.2f, o * 1.5f, Tinted(Palette.Shadow, t));
        Paint.OutlinedEllipse(r.At(0.5f, 0.72f), r.Width * 0.42f, r.Height * 0.2f, o, Ink(t), Tinted(main, t), Tinted(dark, t));
        if (filled)
        {
            Paint.OutlinedEllipse(r.At(0.5f, 0.56f), r.Width * 0.4f, r.Height * 0.13f, o * 0.7f, Ink(t), Tinted(Palette.White, t), Tinted(Palette.CreamShade, t));
        }

        // Filling lifts the lid from 0.55 to 0.38. Its lower edge is then at 0.58 while the cream
        // reaches down to 0.69, so a band of cream stays visible. The arc below moves up by the
        // same 0.17 to stay on the lid.
        Paint.OutlinedEllipse(r.At(0.5f, filled ? 0.38f : 0.55f), r.Width * 0.36f, r.Height * 0.2f, o, Ink(t), Tinted(Paint.Shade(main, 1.12f), t), Tinted(main, t));
        Paint.Arc(r.At(0.45f, filled ? 0.36f : 0.53f), r.Width * 0.16f, 200f, 320f, o * 0.8f, Tinted(dark, t));
    }

    // ---- machines ----

    /// <summary>A chiller cabinet with a frosted glass door, coloured by the machine's level.</summary>
    private static void Chiller(EColor t, ScreenRect area, Color body)
    {
        var o = Outline(area);
        var r = area.Part(0.08f, 0.04f, 0.84f, 0.9f);
        Paint.SoftShadow(r, r.Width * 0.16f, o * 2f, Tinted(Palette.Shadow, t));
        // Both cabinet shades derive from the level's one colour, so a new level needs a single
        // entry in ChillerBody. The door and handle look the same at every level.
        Paint.OutlinedBox(r, r.Width * 0.16f, o, Ink(t), Tinted(Paint.Shade(body, 1.15f), t), Tinted(Paint.Shade(body, 0.85f), t));
        var door = r.Part(0.14f, 0.1f, 0.72f, 0.5f);
        Paint.OutlinedBox(door, door.Width * 0.12f, o, Ink(t), Tinted(new Color(226, 244, 255, 255), t), Tinted(new Color(170, 214, 244, 255), t));
        Paint.Star(door.At(0.3f, 0.3f), door.Width * 0.12f, door.Width * 0.04f, 6, 0f, Tinted(Palette.White, t), Tinted(Palette.SkyLight, t));
        Paint.Line(door.At(0.85f, 0.3f), door.At(0.85f, 0.7f), o * 1.2f, Tinted(new Color(150, 158, 170, 255), t));
        Paint.OutlinedBox(r.Part(0.3f, 0.64f, 0.4f, 0.08f), o * 0.5f, o * 0.6f, Ink(t), Tinted(new Color(214, 220, 228, 255), t), Tinted(new Color(150, 158, 170, 255), t));
    }

    /// <summary>The mousse in the chiller: nothing while idle, a glass under drifting frost while chilling, set and sparkling when done.</summary>
    private static void DrawChilling(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        // Other animation names draw nothing, which leaves the chiller empty. Frost and sparkles
        // follow the cup so that they lie over it.
        switch (cmd.Animation)
        {
            case "lv1":
                MousseCup(t, r, berries: false, caramel: false);
                Frost(r, t, time);
                break;
            case "lv4":
                MousseCup(t, r, berries: false, caramel: false);
                Sparkles(r, t, time);
                break;
        }
    }

    /// <summary>A copper urn with a tap.</summary>
    private static void DrawUrn(in DrawCommand cmd, ScreenRect area, float time)
    {
        var t = cmd.Tint;
        var o = Outline(area);
        var body = area.Part(0.16f, 0.06f, 0.68f, 0.56f);
        Paint.SoftShadow(body, body.Width * 0.3f, o * 2f, Tinted(Palette.Shadow, t));
        Paint.OutlinedBox(body, body.Width * 0.35f, o, Ink(t), Tinted(Urn, t), Tinted(UrnDark, t));
        Paint.Box(body.Part(0.15f, 0.15f, 0.14f, 0.6f), body.Width * 0.06f, Tinted(new Color(255, 255, 255, 80), t));
        Paint.OutlinedEllipse(area.At(0.5f, 0.05f), area.Width * 0.16f, area.Height * 0.04f, o * 0.7f, Ink(t), Tinted(Palette.GoldLight, t), Tinted(Palette.GoldDark, t));
        // The tap starts at 0.6, just inside the body's lower edge at 0.62, so no gap shows
        // between them. The space from here to the drip tray at 0.92 is left open for the mug,
        // which has its own key.
        Paint.OutlinedBox(area.Part(0.44f, 0.6f, 0.12f, 0.08f), o * 0.4f, o * 0.6f, Ink(t), Tinted(Palette.GoldLight, t), Tinted(Palette.GoldDark, t));
        Paint.OutlinedBox(area.Part(0.14f, 0.92f, 0.72f, 0.06f), o, o * 0.7f, Ink(t), Tinted(UrnDark, t), Tinted(Paint.Shade(UrnDark, 0.8f), t));
    }

    /// <summary>The mug under the urn: empty while idle, filling under a stream while pouring, crowned with cream when ready.</summary>
    private static void DrawUrnMug(in DrawCommand cmd, ScreenRect r, float time)
    {
        var t = cmd.Tint;
        switch (cmd.Animation)
        {
            case "lv1":
                // Starts at -0.3, above the mug's own slot, to reach up towards the tap. It is
                // painted before the mug so that the glass lies over it, and stays at least 1.5
                // thick in small slots.
                Paint.Line(r.At(0.5f, -0.3f), r.At(0.5f, 0.6f), Math.Max(1.5f, r.Width * 0.08f), Tinted(Mousse, t));
                // The level swings between 0.3 and 0.8 with the clock and does not follow the real
                // cooking progress.
                HotChocolate(t, r, time, 0.3f + (0.5f * MathF.Abs(MathF.Sin(time * 1.5f))));
                break;
            case "lv4":
                HotChocolate(t, r, time, 1f);
                Sparkles(r, t, time);
                break;
            default:
                HotChocolate(t, r, time, 0f);
                break;
        }
    }

    /// <summary>Under the siphon: a pale bun while the cream goes in, a golden cream puff when ready.</summary>
    private static void PuffInSiphon(ScreenRect r, Color main, Color light, float o, EColor t, Cooking cooking)
    {
        // The cream layer and raised lid appear in the Ready state alone; any other state shows
        // the closed bun. The lower half's shade is derived from main, so one colour sets the
        // whole bun.
        PuffShape(t, r.Part(0.15f, 0.05f, 0.7f, 0.95f), main, Paint.Shade(main, 0.8f), filled: cooking == Cooking.Ready);
    }

    // ---- trays ----

    private static void RawSponges(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        for (var i = 0; i < level + 1; i++)
        {
            // Spreads level + 1 sponges evenly from 0.2 to 0.8: level 1 gives 0.2 and 0.8, level 2
            // adds one at 0.5. Math.Max keeps the division valid for level 0, where 0 / 0 would
            // give NaN.
            var c = r.At(0.2f + (i * 0.6f / Math.Max(1, level)), 0.7f);
            Paint.OutlinedEllipse(c, r.Width * 0.2f, r.Height * 0.16f, o * 0.7f, Ink(t), Tinted(new Color(255, 240, 200, 255), t), Tinted(new Color(240, 214, 160, 255), t));
        }
    }

    private static void RawPuffs(EColor t, ScreenRect r, int level)
    {
        for (var i = 0; i < level + 2; i++)
        {
            // Spreads level + 2 buns with left edges from 0.02 to 0.77: at level 1 they are 0.02,
            // 0.395 and 0.77. Later buns overlap earlier ones as the tray fills up.
            PuffShape(t, r.Part(0.02f + (i * 0.75f / (level + 1)), 0.45f, 0.32f, 0.45f), new Color(252, 232, 190, 255), new Color(222, 188, 130, 255), filled: false);
        }
    }

    private static void FrostingSwirl(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        for (var i = 0; i < level; i++)
        {
            // The step is fixed, so a higher level adds a swirl to the right, at 0.5 and then 0.7,
            // and leaves the earlier ones in place.
            Cream(r.At(0.3f + (i * 0.2f), 0.62f), r.Width * 0.36f, o, t);
        }
    }

    private static void BerryPile(EColor t, ScreenRect r, int level)
    {
        var o = Outline(r);
        // Gives 5, 7 and 9 berries for levels 1 to 3. Even positions are raspberries, so at level
        // 1 there are three of them and two blueberries.
        for (var i = 0; i < 3 + (level * 2); i++)
        {
            var raspberry = i % 2 == 0;
            // A fixed scatter that depends on i alone, so berries keep their place between frames
            // and across levels. Centres stay within 0.15 to 0.85 across and 0.55 to 0.85 down; i
            // = 3 lands at (0.38, 0.76).
            Berry(r.At(0.15f + ((i * 0.31f) % 0.7f), 0.55f + ((i * 0.17f) % 0.3f)), r.Width * 0.2f, o, raspberry ? Raspberry : Blueberry, raspberry ? RaspberryLight : BlueberryLight, t);
        }
    }
}
