/*
 * Holds a colour as four bytes and converts it from hex text, to and from fractional opacity, and
 * by channel-wise tinting.
 */
using System.Globalization;

namespace Countertop.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White with zero alpha, so raising its opacity with WithAlpha gives white, not black.
    /// </summary>
    public static readonly Color Clear = new(255, 255, 255, 0);

    /// <summary>The same colour with opacity <paramref name="alpha"/> in [0, 1].</summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };

    public float Alpha => A / 255f;

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the leading '#' optional); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves opaque white in the out value.
        color = White;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Six digits gain an opaque alpha byte, giving both forms one layout: "FF8000" becomes
        // 0xFF8000FF.
        if (text.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>
    /// Bytes are multiplied as int, so 255 * 255 does not overflow. A channel of 255 leaves the
    /// other unchanged, and division rounds down: 128 with 128 gives 16384 / 255 = 64.
    /// </summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
