using System.Collections.Concurrent;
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

    public abstract object Read(ReadOnlySpan<byte> bytes);

    public Span<byte> Of(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * Size);
}

internal sealed class PlainBytes<T> : PlainBytes
    where T : struct
{
    public override bool Applies => !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    public override int Size => Unsafe.SizeOf<T>();

    public override void Write(BinaryWriter writer, object value) => writer.Write(MemoryMarshal.AsBytes<T>([(T)value]));

    public override object Read(ReadOnlySpan<byte> bytes) => MemoryMarshal.Read<T>(bytes);
}
