using System.Buffers;
using System.Text;

namespace Quobb.LocalServices;

/// <summary>Writes the fields of a message or block. Each method names its width, since one byte off ruins a frame.</summary>
internal sealed class Wire
{
    private readonly ArrayBufferWriter<byte> _bytes = new();

    public int Length => _bytes.WrittenCount;

    public ReadOnlySpan<byte> Written => _bytes.WrittenSpan;

    public static Wire Message(GameServerMsg.Type type) => new Wire().U8((int)type);

    /// <summary>The id under which the client knows a template.</summary>
    public static uint TemplateId(string name) => Crc32.Crc(name.ToLowerInvariant());

    public void Clear() => _bytes.ResetWrittenCount();

    public byte[] ToArray() => Written.ToArray();

    public Wire U8(int value) => Number((byte)value);

    public Wire Flag(bool value) => U8(value ? 1 : 0);

    public Wire U16(int value) => Number(ushort.CreateSaturating(value));

    public Wire I32(int value) => Number(value);

    public Wire U32(uint value) => Number(value);

    public Wire F32(float value) => Number(BitConverter.SingleToInt32Bits(value));

    public Wire F64(double value) => Number(BitConverter.DoubleToInt64Bits(value));

    public Wire Point(Vector2 point) => F32(point.X).F32(point.Y);

    /// <summary>The CRC-32 of a name.</summary>
    public Wire Id(string name) => U32(Crc32.Crc(name));

    public Wire Text(string text)
    {
        // A zero inside a player's name would end the field early.
        Encoding.UTF8.GetBytes(text.Replace('\0', ' '), _bytes);
        return U8(0);
    }

    public Wire Raw(ReadOnlySpan<byte> bytes)
    {
        _bytes.Write(bytes);
        return this;
    }

    private Wire Number<T>(T value)
        where T : IBinaryInteger<T>
    {
        _bytes.Advance(value.WriteLittleEndian(_bytes.GetSpan(sizeof(long))));
        return this;
    }
}
