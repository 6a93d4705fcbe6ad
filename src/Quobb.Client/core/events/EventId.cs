using System.Runtime.CompilerServices;

namespace Quobb.Client;

/// <summary>A value of any enumeration, without boxing. Two ids are equal when both enumeration and value are.</summary>
public readonly record struct EventId(Type Enumeration, long Value)
{
    public static EventId Of<TEnum>(TEnum value)
        where TEnum : struct, Enum
    {
        var bits = Unsafe.SizeOf<TEnum>() switch
        {
            1 => Unsafe.As<TEnum, byte>(ref value),
            2 => Unsafe.As<TEnum, ushort>(ref value),
            4 => Unsafe.As<TEnum, int>(ref value),
            _ => Unsafe.As<TEnum, long>(ref value),
        };
        return new EventId(typeof(TEnum), bits);
    }

    public override string ToString() => $"{Enumeration.Name}.{Enum.ToObject(Enumeration, Value)}";
}
