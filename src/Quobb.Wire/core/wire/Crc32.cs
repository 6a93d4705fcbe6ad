namespace Quobb.Client;

/// <summary>The standard CRC-32: the checksum of stored data, and the way in which names become ids.</summary>
public static class Crc32
{
    private static readonly uint[] m_table = CrcTable.For(0xEDB88320);

    public static uint Crc(ReadOnlySpan<byte> data) => System.IO.Hashing.Crc32.HashToUInt32(data);

    /// <summary>The id of a name. Only the low byte of each character counts, and case matters.</summary>
    public static uint Crc(string text) => NameHash.Of(text);

    /// <summary>Goes on from the checksum of the bytes before these.</summary>
    public static uint ContinueCrc(uint start, ReadOnlySpan<byte> data) => ~CrcTable.Run(m_table, ~start, data);

    public static uint FileCrc(string fileName)
    {
        using var file = File.OpenRead(fileName);
        var crc = new System.IO.Hashing.Crc32();
        crc.Append(file);
        return crc.GetCurrentHashAsUInt32();
    }

    /// <summary>Robert Jenkins' six-step integer hash.</summary>
    public static uint Hash(uint value)
    {
        value = value + 0x7ED55D16 + (value << 12);
        value = value ^ 0xC761C23C ^ (value >> 19);
        value = value + 0x165667B1 + (value << 5);
        value = (value + 0xD3A2646C) ^ (value << 9);
        value = value + 0xFD7046C5 + (value << 3);
        return value ^ 0xB55A4F09 ^ (value >> 16);
    }

    public static int Hash(int value) => (int)Hash((uint)value);
}
