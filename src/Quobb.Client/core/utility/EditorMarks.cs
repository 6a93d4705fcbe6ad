namespace Quobb.Client;

/// <summary>Tells tools that the field names a class of this type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClassTypeAttribute(Type type) : Attribute
{
    public Type classType { get; } = type;
}

/// <summary>Tells tools that the field is a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(string? name = null) : Attribute
{
    public string? enumName { get; } = name;
}

/// <summary>Tells tools that the field is a layer number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>Tells tools the limits of a range field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float minLimit { get; } = min;

    public float maxLimit { get; } = max;
}

/// <summary>Does nothing; something to run routines on.</summary>
public sealed class NullBehaviour : Component;

/// <summary>Marks an object as a development aid.</summary>
public sealed class DebugToggle : Component;

/// <summary>Marks the place of the development log.</summary>
public sealed class LogConsole : Component;
