using System.Buffers.Binary;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>
/// Checks every length in a BSON document before it is read. The reader trusts them: it would allocate whatever a
/// damaged one asks for, and take a document that is cut short for a whole one.
/// </summary>
internal static class BsonLengths
{
    public const int MaxDepth = 64;

    public static void Check(ReadOnlySpan<byte> data) => CheckDocument(data, depth: 0);

    private static int CheckDocument(ReadOnlySpan<byte> data, int depth)
    {
        var length = LengthAt(data);
        Require(depth < MaxDepth && length >= 5 && data[length - 1] == 0);
        var elements = data[4..(length - 1)];
        while (!elements.IsEmpty)
        {
            var keyEnd = elements[1..].IndexOf((byte)0);
            Require(keyEnd >= 0);
            var value = elements[(keyEnd + 2)..];
            var size = SizeOf(elements[0], value, depth);
            Require(size <= value.Length);
            elements = value[size..];
        }

        return length;
    }

    private static int SizeOf(byte kind, ReadOnlySpan<byte> value, int depth) =>
        kind switch
        {
            0x0A => 0, // null
            0x08 => 1, // boolean
            0x10 => 4, // 32-bit integer
            0x01 or 0x09 or 0x11 or 0x12 => 8, // double, date, time stamp, 64-bit integer
            0x07 => 12, // object id
            0x02 => 4 + LengthAt(value), // text
            0x05 => 5 + LengthAt(value), // bytes
            0x03 or 0x04 => CheckDocument(value, depth + 1), // document, array
            _ => throw Damaged(),
        };

    private static int LengthAt(ReadOnlySpan<byte> data)
    {
        Require(
            BinaryPrimitives.TryReadInt32LittleEndian(data, out var length) && length >= 0 && length <= data.Length
        );
        return length;
    }

    private static void Require(bool condition)
    {
        if (!condition)
        {
            throw Damaged();
        }
    }

    private static JsonReaderException Damaged() => new("The BSON document is damaged.");
}
