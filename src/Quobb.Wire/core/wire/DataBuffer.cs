using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quobb.Client;

/// <summary>
/// The growable bytes behind every message. Numbers have fixed widths, and texts are UTF-8 with a closing zero. A read
/// that finds too few bytes gives 0 and does not move.
/// </summary>
public sealed class DataBuffer
{
    /// <summary>The storage. Messages go out as this whole array, so the way it grows is part of the wire format.</summary>
    public byte[] buffer = [];

    private const int m_growSize = 32;

    private int m_position;
    private int m_length;

    public DataBuffer() { }

    /// <summary>Starts attached to the bytes.</summary>
    public DataBuffer(byte[] data) => Attach(data);

    public enum SEEK
    {
        Set,
        Current,
        End,
    }

    public bool isLittleEndian { get; set; } = true;

    public int position
    {
        get => m_position;
        set => m_position = Math.Clamp(value, 0, m_length);
    }

    /// <summary>The number of valid bytes, which may be less than the storage holds.</summary>
    public int length => m_length;

    public int size => m_length;

    public int remaining => m_length - m_position;

    private bool isReversed => isLittleEndian != BitConverter.IsLittleEndian;

    public void Seek(int offset, SEEK from)
    {
        long origin = from switch
        {
            SEEK.End => m_length,
            SEEK.Current => m_position,
            _ => 0,
        };
        m_position = (int)Math.Clamp(origin + offset, 0, m_length);
    }

    /// <summary>Shrinks the storage to the valid bytes.</summary>
    public void Trim() => Array.Resize(ref buffer, m_length);

    /// <summary>Adopts that very array, to read it from the start.</summary>
    public void Attach(byte[] data)
    {
        buffer = data;
        m_position = 0;
        m_length = data.Length;
    }

    public void Detach() => Attach([]);

    public void Resize(int newSize)
    {
        m_length = Math.Max(newSize, 0);
        Trim();
        m_position = Math.Min(m_position, m_length);
    }

    /// <returns>Whether the file has any bytes.</returns>
    public bool LoadFile(string fileName)
    {
        Attach(File.ReadAllBytes(fileName));
        return m_length > 0;
    }

    public void WriteData(ReadOnlySpan<byte> data, bool reverse = false) => Copy(data, Reserve(data.Length), reverse);

    /// <returns>False, without moving, when fewer bytes remain.</returns>
    public bool ReadData(Span<byte> data, int count, bool reverse = false)
    {
        if (count < 0 || count > remaining)
        {
            return false;
        }

        Copy(buffer.AsSpan(m_position, count), data[..count], reverse);
        m_position += count;
        return true;
    }

    public void Write(byte value) => WriteNumber(value);

    public void Write(short value) => WriteNumber(value);

    public void Write(ushort value) => WriteNumber(value);

    public void Write(int value) => WriteNumber(value);

    public void Write(uint value) => WriteNumber(value);

    public void Write(long value) => WriteNumber(value);

    public void Write(ulong value) => WriteNumber(value);

    public void Write(float value) => WriteNumber(value);

    public void Write(double value) => WriteNumber(value);

    public void Write(string text)
    {
        var target = Reserve(Encoding.UTF8.GetByteCount(text) + 1);
        Encoding.UTF8.GetBytes(text, target);
        target[^1] = 0;
    }

    public byte ReadByte() => ReadNumber<byte>();

    public short ReadShort() => ReadNumber<short>();

    public ushort ReadUShort() => ReadNumber<ushort>();

    public int ReadInt() => ReadNumber<int>();

    public uint ReadUInt() => ReadNumber<uint>();

    public long ReadLong() => ReadNumber<long>();

    public ulong ReadULong() => ReadNumber<ulong>();

    public float ReadFloat() => ReadNumber<float>();

    public double ReadDouble() => ReadNumber<double>();

    /// <summary>The text up to the next zero byte, or up to the end.</summary>
    public string ReadString()
    {
        var rest = buffer.AsSpan(m_position, remaining);
        var end = rest.IndexOf((byte)0);
        m_position += end < 0 ? rest.Length : end + 1;
        return Encoding.UTF8.GetString(end < 0 ? rest : rest[..end]);
    }

    private static void Copy(ReadOnlySpan<byte> source, Span<byte> target, bool reverse)
    {
        source.CopyTo(target);
        if (reverse)
        {
            target.Reverse();
        }
    }

    private void WriteNumber<T>(T value)
        where T : unmanaged => WriteData(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)), isReversed);

    private T ReadNumber<T>()
        where T : unmanaged
    {
        T value = default;
        ReadData(MemoryMarshal.AsBytes(new Span<T>(ref value)), Unsafe.SizeOf<T>(), isReversed);
        return value;
    }

    private Span<byte> Reserve(int count)
    {
        var room = buffer.Length - m_position;
        if (room < count)
        {
            Array.Resize(ref buffer, m_length + Math.Max(m_growSize, room + count));
        }

        var target = buffer.AsSpan(m_position, count);
        m_position += count;
        m_length = Math.Max(m_length, m_position);
        return target;
    }
}
