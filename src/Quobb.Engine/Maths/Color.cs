namespace Quobb.Engine;

/// <summary>A colour in sRGB with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Reads a colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = 0u;
        var isColor =
            text is ['#', .. { Length: 6 or 8 } hex]
            && uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out digits);
        color = text.Length == 7 ? Hex(digits) : Hex(digits >> 8, (byte)digits / 255f);
        return isColor;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255f);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>The reverse of <see cref="Pack"/>.</summary>
    public static Color Unpack(uint packed) =>
        FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>Mixes two colours; the fraction is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float fraction) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(fraction)));

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color left, Color right) => FromVector(left.ToVector() + right.ToVector());

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Brightens or darkens the colour and leaves its alpha alone.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes with red lowest, which is R, G, B, A in memory.</summary>
    public readonly uint Pack()
    {
        var bytes = (Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255f) + new Vector4(0.5f);
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
    }
}
