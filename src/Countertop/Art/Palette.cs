/*
 * Holds fixed RGBA colours as shared read-only fields, with no logic of its own. The drawing code
 * reads them by name, usually multiplies them by the tint of the draw command, and passes them on
 * as fills, gradient ends and outlines. Changing one value recolours each drawing that reads it,
 * so a shade needed in a single place sits better beside that drawing, as PanelArt does with its
 * card and medallion tones.
 */
using Raylib_cs;

namespace Countertop.Desktop.Art;

/// <summary>The warm kitchen colours every piece of art draws from, so screens feel like one game.</summary>
internal static class Palette
{
    public static readonly Color Ink = new(74, 44, 29, 255);
    public static readonly Color InkSoft = new(112, 72, 46, 255);
    public static readonly Color Cream = new(255, 247, 230, 255);
    public static readonly Color CreamShade = new(244, 224, 192, 255);
    public static readonly Color Paper = new(255, 251, 242, 255);
    public static readonly Color Border = new(46, 28, 20, 255);

    /// <summary>
    /// The wood tones darken from WoodLight to WoodDeep. The quit icon relies on that: its
    /// WoodLight-to-Wood door stands out against a WoodDeep frame, which reads as the dark opening.
    /// </summary>
    public static readonly Color Wood = new(196, 128, 74, 255);
    public static readonly Color WoodLight = new(224, 164, 104, 255);
    public static readonly Color WoodDark = new(146, 88, 48, 255);
    public static readonly Color WoodDeep = new(104, 60, 34, 255);

    public static readonly Color Tomato = new(232, 84, 60, 255);
    public static readonly Color TomatoDark = new(176, 52, 38, 255);
    public static readonly Color Mustard = new(255, 200, 64, 255);
    public static readonly Color Orange = new(255, 150, 48, 255);
    public static readonly Color OrangeDark = new(206, 96, 24, 255);
    public static readonly Color Leaf = new(124, 200, 76, 255);
    public static readonly Color LeafLight = new(168, 226, 104, 255);
    public static readonly Color LeafDark = new(64, 138, 44, 255);
    public static readonly Color Sky = new(104, 186, 238, 255);
    public static readonly Color SkyLight = new(150, 214, 250, 255);
    public static readonly Color SkyDark = new(46, 124, 196, 255);
    public static readonly Color Gold = new(255, 208, 64, 255);
    public static readonly Color GoldLight = new(255, 236, 140, 255);
    public static readonly Color GoldDark = new(212, 146, 26, 255);
    public static readonly Color Ruby = new(232, 48, 92, 255);
    public static readonly Color RubyLight = new(255, 120, 160, 255);
    public static readonly Color RubyDark = new(160, 20, 64, 255);
    public static readonly Color Heart = new(240, 70, 80, 255);
    public static readonly Color HeartDark = new(180, 36, 52, 255);

    public static readonly Color WallTop = new(255, 232, 192, 255);
    public static readonly Color WallBottom = new(250, 204, 150, 255);
    public static readonly Color Tile = new(255, 240, 214, 255);
    public static readonly Color TileAlt = new(250, 220, 184, 255);

    public static readonly Color White = new(255, 255, 255, 255);
    /// <summary>
    /// White with zero alpha, so a blend between White and Clear changes alpha alone and does not
    /// turn grey on the way.
    /// </summary>
    public static readonly Color Clear = new(255, 255, 255, 0);
    /// <summary>
    /// Translucent (alpha 70 of 255), so the surface beneath shows through.
    /// </summary>
    public static readonly Color Shadow = new(60, 30, 10, 70);
}
