/*
 * Builds a 256-entry lookup table from a reflected polynomial in For, with which Run takes one
 * byte per step; callers do any inverting or narrowing themselves.
 */
namespace Quobb.Client;

/// <summary>The table-driven loop that reflected checksums of any width share.</summary>
internal static class CrcTable
{
    public static uint[] For(uint reflectedPolynomial)
    {
        var table = new uint[256];
        for (var value = 0u; value < table.Length; value++)
        {
            var register = value;
            for (var bit = 0; bit < 8; bit++)
            {
                // Multiplying by the low bit applies the polynomial only when a 1 is shifted out.
                register = (register >> 1) ^ ((register & 1) * reflectedPolynomial);
            }

            table[value] = register;
        }

        return table;
    }

    public static uint Run(uint[] table, uint register, ReadOnlySpan<byte> data)
    {
        foreach (var value in data)
        {
            register = table[(byte)(register ^ value)] ^ (register >> 8);
        }

        return register;
    }
}
