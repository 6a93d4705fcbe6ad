using System.IO.Hashing;

namespace Quobb.Engine;

/// <summary>Turns names into ids, so that the frame compares numbers.</summary>
public static class NameHash
{
    private const int LongestOnStack = 256;

    /// <summary>The CRC-32 of the low byte of each character.</summary>
    public static uint Of(ReadOnlySpan<char> name)
    {
        var bytes = name.Length <= LongestOnStack ? stackalloc byte[name.Length] : new byte[name.Length];
        for (var i = 0; i < name.Length; i++)
        {
            bytes[i] = (byte)name[i];
        }

        return Crc32.HashToUInt32(bytes);
    }
}
