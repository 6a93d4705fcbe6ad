/*
 * Of marks each cell that a rectangle touches, Add merges masks and Overlaps looks for a shared
 * bit. Touched cells count whole, so a shared bit means only that two areas may overlap. Parts
 * outside the screen leave no mark.
 */
using System.Runtime.CompilerServices;

namespace Quobb.Engine;

/// <summary>The cells of a coarse grid over the screen that something covers, for telling cheaply what may overlap.</summary>
internal struct CoverMask
{
    private const int Columns = 64;
    private const int Rows = 36;

    private Words _words;

    /// <param name="area">In pixels from the screen's centre.</param>
    public static CoverMask Of(Rect area, Vector2 screenSize)
    {
        var mask = default(CoverMask);
        if (area.IsEmpty)
        {
            return mask;
        }

        var cell = screenSize / new Vector2(Columns, Rows);
        var (low, high) = ((area.Min + (screenSize / 2f)) / cell, (area.Max + (screenSize / 2f)) / cell);
        // On a 1920-wide screen a cell is 30 wide, so x from -960 to -900 gives columns 0 to 1;
        // the minus one keeps an edge on a boundary out of the next cell. An area wholly off the
        // screen gives an empty range.
        var (left, right) = (
            Math.Max((int)MathF.Floor(low.X), 0),
            Math.Min((int)MathF.Ceiling(high.X) - 1, Columns - 1)
        );
        var (bottom, top) = (Math.Max((int)MathF.Floor(low.Y), 0), Math.Min((int)MathF.Ceiling(high.Y) - 1, Rows - 1));
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                // Row 2, column 5 is bit 133: word 2, bit 5.
                var bit = (row * Columns) + column;
                mask._words[bit / 64] |= 1ul << (bit % 64);
            }
        }

        return mask;
    }

    public void Add(in CoverMask other)
    {
        for (var i = 0; i < Words.Length; i++)
        {
            _words[i] |= other._words[i];
        }
    }

    public readonly bool Overlaps(in CoverMask other)
    {
        for (var i = 0; i < Words.Length; i++)
        {
            if ((_words[i] & other._words[i]) != 0)
            {
                return true;
            }
        }

        return false;
    }

    [InlineArray(Length)]
    private struct Words
    {
        /// <summary>
        /// Comes to 36 words; a cell count not divisible by 64 would lose its last cells.
        /// </summary>
        public const int Length = Columns * Rows / 64;

        private ulong _first;
    }
}
