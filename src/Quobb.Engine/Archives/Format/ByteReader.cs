/*
 * Turns a block of memory into numbers, text, structs and lists, moving one position forward
 * through it. Reads end in Take, which checks the length before it moves, so calls must follow the
 * order in which the values were written. Failed checks throw InvalidDataException through
 * Require.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quobb.Engine;

/// <summary>Reads bytes that cannot be trusted: no length may promise more than is left.</summary>
internal sealed class ByteReader(ReadOnlyMemory<byte> bytes)
{
    private int _position;

    private int Left => bytes.Length - _position;

    public ReadOnlySpan<byte> Take(int length)
    {
        Require(length <= Left, "It ends too soon.");
        _position += length;
        return bytes.Span.Slice(_position - length, length);
    }

    public T Plain<T>()
        where T : unmanaged => MemoryMarshal.Read<T>(Take(Unsafe.SizeOf<T>()));

    /// <summary>A number from zero up, seven bits to a byte.</summary>
    public int Number()
    {
        // Low bits come first: 0xAC 0x02 gives 44 + (2 << 7) = 300. The long leaves room for a
        // fifth byte's bits, so a value past int.MaxValue is seen instead of wrapping.
        var value = 0L;
        for (var shift = 0; ; shift += 7)
        {
            var next = Plain<byte>();
            value |= (next & 0x7FL) << shift;
            Require(shift < 32 && value <= int.MaxValue, "A number is too large.");
            if (next < 0x80)
            {
                return (int)value;
            }
        }
    }

    public int Count(int bytesEach = 1)
    {
        var count = Number();
        // With 10 bytes left and 4 for each item, at most 2 are allowed, so a false count fails
        // before a list is made for it.
        Require(count <= Left / bytesEach, "A list is longer than the file.");
        return count;
    }

    public string Text() => Encoding.UTF8.GetString(Take(Count()));

    /// <summary>Reads a place in the list, and gives what is there.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => At(items, Number());

    public List<T> List<T>(Func<T> read) => [.. Enumerable.Range(0, Count()).Select(_ => read())];

    public static T At<T>(IReadOnlyList<T> items, int index)
    {
        Require(index < items.Count, "A reference leads nowhere.");
        return items[index];
    }

    public static void Require(bool isSound, string fault)
    {
        if (!isSound)
        {
            throw new InvalidDataException(fault);
        }
    }
}
