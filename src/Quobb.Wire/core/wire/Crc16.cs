using System.Text;

namespace Quobb.Client;

/// <summary>CRC-16/ARC, which turns the names of components and modules into wire keys.</summary>
public static class Crc16
{
    private static readonly uint[] m_crcTab = CrcTable.For(0xA001);

    public static ushort Crc(ReadOnlySpan<byte> data) => ContinueCrc(0, data);

    /// <summary>Over the text as ASCII, with "?" for any other character.</summary>
    public static ushort Crc(string text) => Crc(Encoding.ASCII.GetBytes(text));

    public static ushort ContinueCrc(ushort start, ReadOnlySpan<byte> data) =>
        (ushort)CrcTable.Run(m_crcTab, start, data);
}
