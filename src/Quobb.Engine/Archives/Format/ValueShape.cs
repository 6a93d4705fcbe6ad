using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quobb.Engine;

/// <summary>The ways in which a value is stored.</summary>
public enum ValueKind
{
    /// <summary>Not content, or a type that only says what a field may hold.</summary>
    Other,

    /// <summary>A struct without references, stored as its bytes.</summary>
    Plain,
    Optional,
    Text,
    Record,
    Array,
    List,
    Dictionary,
}

/// <summary>How the values of one type are stored.</summary>
public sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> Shapes = new();

    private ValueShape(Type type)
    {
        Arguments = type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments();
        if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
        {
            var bytes = (PlainBytes)Activator.CreateInstance(typeof(PlainBytes<>).MakeGenericType(type))!;
            Bytes = bytes.Applies ? bytes : null;
        }

        Kind = Bytes is null ? Classify(type) : ValueKind.Plain;
    }

    public ValueKind Kind { get; }

    /// <summary>The type of its items, or of its keys and values.</summary>
    public Type[] Arguments { get; }

    internal PlainBytes? Bytes { get; }

    public static ValueShape Of(Type type) => Shapes.GetOrAdd(type, key => new ValueShape(key));

    private static ValueKind Classify(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return type switch
        {
            _ when type == typeof(string) => ValueKind.Text,
            _ when generic == typeof(Nullable<>) => ValueKind.Optional,
            _ when generic == typeof(List<>) => ValueKind.List,
            _ when generic == typeof(Dictionary<,>) => ValueKind.Dictionary,
            _ when type.IsSZArray || generic == typeof(IReadOnlyList<>) => ValueKind.Array,
            _ when type.IsValueType || (ContentLayout.IsRecord(type) && !type.IsAbstract) => ValueKind.Record,
            _ => ValueKind.Other,
        };
    }
}

/// <summary>Moves structs without references to and from their bytes.</summary>
internal abstract class PlainBytes
{
    public abstract bool Applies { get; }

    public abstract int Size { get; }

    public abstract void Write(BinaryWriter writer, object value);

    /// <summary>Writes the bytes of all the items, as <see cref="Write"/> writes one.</summary>
    public abstract void WriteAll(BinaryWriter writer, Array array);

    public abstract object Read(ReadOnlySpan<byte> bytes);

    public Span<byte> Of(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * Size);
}

internal sealed class PlainBytes<T> : PlainBytes
    where T : struct
{
    /// <summary>
    /// Which bytes of a value belong to its fields, or null if all do. A copy of a value need not copy the gaps that
    /// its layout leaves between fields, so they are written as zeroes: the same content always gives the same bytes.
    /// </summary>
    private static readonly byte[]? FieldBytes = FieldBytesOf();

    public override bool Applies => !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    public override int Size => Unsafe.SizeOf<T>();

    public override void Write(BinaryWriter writer, object value) =>
        WriteCleared(writer, MemoryMarshal.AsBytes<T>([(T)value]));

    public override void WriteAll(BinaryWriter writer, Array array) => WriteCleared(writer, Of(array));

    public override object Read(ReadOnlySpan<byte> bytes) => MemoryMarshal.Read<T>(bytes);

    private static void WriteCleared(BinaryWriter writer, ReadOnlySpan<byte> bytes)
    {
        if (FieldBytes is null)
        {
            writer.Write(bytes);
            return;
        }

        var cleared = bytes.ToArray();
        for (var i = 0; i < cleared.Length; i++)
        {
            cleared[i] &= FieldBytes[i % FieldBytes.Length];
        }

        writer.Write(cleared);
    }

    /// <summary>Copies a value whose bytes are all set field by field into a blank one, and sees which bytes arrive.</summary>
    private static byte[]? FieldBytesOf()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>() || typeof(T).IsPrimitive || typeof(T).IsEnum)
        {
            return null;
        }

        var full = new byte[Unsafe.SizeOf<T>()];
        full.AsSpan().Fill(0xFF);
        object source = MemoryMarshal.Read<T>(full);
        object copy = default(T);
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            field.SetValue(copy, field.GetValue(source));
        }

        var mask = new byte[full.Length];
        var value = (T)copy;
        MemoryMarshal.Write(mask, in value);
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = mask[i] == 0 ? (byte)0 : (byte)0xFF;
        }

        return mask.AsSpan().IndexOf((byte)0) < 0 ? null : mask;
    }
}
