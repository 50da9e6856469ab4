/*
 * Holds colours as four floats and converts them to and from bytes and hex text. Parsing splits
 * the hex number into bytes that are divided by 255, and writing goes back through one rounding
 * helper. Construction and multiplication clamp nothing, so a channel above 1 survives until it is
 * turned into a byte.
 */
using System.Globalization;

namespace Busway.Platform;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha along with the rest: white times 0.5 is a half-transparent grey, not an opaque
    /// one.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between the two colours; a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        // Six digits get an opaque alpha in the low byte, so one set of shifts serves both forms:
        // FF8000 becomes FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Writes this colour as four RGBA bytes at the start of <paramref name="rgba"/>.</summary>
    public void WriteTo(Span<byte> rgba)
    {
        rgba[0] = R8;
        rgba[1] = G8;
        rgba[2] = B8;
        rgba[3] = A8;
    }

    internal byte R8 => ToByte(R);
    internal byte G8 => ToByte(G);
    internal byte B8 => ToByte(B);
    internal byte A8 => ToByte(A);

    /// <summary>
    /// Clamping precedes the cast so that 1.2, which scales to 306, becomes 255 instead of
    /// overflowing the byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
