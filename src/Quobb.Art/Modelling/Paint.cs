namespace Quobb.Art;

/// <summary>
/// A colour, or a blend of two, written as 0xRRGGBB or as a pair. It runs from the top of a body to its underside,
/// from the root of a limb to its tip, and from the face of a plate to its edge.
/// </summary>
public readonly record struct Paint(Color From, Color To)
{
    public static readonly Paint White = 0xFFFFFF;
    public static readonly Paint Ink = 0x0B2545;
    public static readonly Paint Cream = 0xFFF1D0;
    public static readonly Paint Gold = (0xFFD848, 0xE8901A);
    public static readonly Paint Steel = (0xE0F0FF, 0x8FAAC8);
    public static readonly Paint Iron = (0x64769C, 0x323E64);
    public static readonly Paint Wood = (0xC07A40, 0x7A4226);
    public static readonly Paint Leaf = (0x8CE050, 0x1E9A50);
    public static readonly Paint Red = (0xFF5C54, 0xD02848);
    public static readonly Paint Blue = (0x4CB4FF, 0x2468D8);
    public static readonly Paint Purple = (0xB078FF, 0x6236C4);
    public static readonly Paint Snow = (0xFFFFFF, 0xD4E0F4);

    public Paint Reversed => new(To, From);

    public static implicit operator Paint(int rgb) => Color.Hex((uint)rgb);

    public static implicit operator Paint(Color color) => new(color, color);

    public static implicit operator Paint((Paint From, Paint To) pair) => new(pair.From.From, pair.To.To);

    public Color At(float fraction) => Color.Lerp(From, To, fraction);
}
