/*
 * Represents a colour as four floats and converts it from packed numbers, text and HSV, and back
 * to hex text through Color32. The operators work on each channel, alpha included, without
 * clamping, so a result can leave the range of 0 to 1; Lerp limits only its t.
 */
using System.Globalization;

namespace Quillane.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Callers that ignore a false result are left with white.
        color = White;
        if (text is ['#', ..])
            text = text[1..];
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // With eight digits alpha is the lowest byte, so it is shifted out before Hex: "FF000080"
        // gives red with an alpha of 128/255.
        color = text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Hue, saturation and value all run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets place each channel's dip around the hue circle. At hue 0 the sectors are 5,
        // 3 and 1, whose clamped minima are 0, 1 and 1: red keeps the full value, while green and
        // blue fall to value * (1 - saturation).
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>"RRGGBB", as label markup wants it.</summary>
    public readonly string ToHex()
    {
        // The conversion to Color32 turns the channels into bytes; alpha is left out of the text.
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}";
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too: opaque white times 0.5 is grey at half alpha.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
