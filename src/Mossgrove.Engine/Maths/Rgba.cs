/*
 * Holds a colour as four floats and converts it from hex text and to a packed integer. Arithmetic
 * does not clamp channels to 0..1; only packing does.
 */
using System.Globalization;

namespace Mossgrove.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Tints channel by channel, alpha included; White leaves the other colour unchanged.
    /// </summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Maths.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        // The leading # is optional.
        var text = hex.TrimStart('#');
        if (text.Length is not (6 or 8))
            throw new FormatException($"Not a colour: {hex}");
        // Each pair of digits is one channel, so 80 gives 128 / 255, about 0.502. Digits that are
        // not hexadecimal throw FormatException from the parse.
        float Channel(int i) => int.Parse(text.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), text.Length == 8 ? Channel(3) : 1);
    }

    public uint ToPackedRgba()
    {
        static uint C(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        // Red takes the lowest byte and alpha the highest: opaque red packs to 0xFF0000FF.
        return C(R) | (C(G) << 8) | (C(B) << 16) | (C(A) << 24);
    }
}
