namespace Quobb.Engine;

/// <summary>The things that content refers to by name.</summary>
public enum NameKind
{
    Text,
    Sprite,
    Effect,
    Sound,
    Template,
}

/// <summary>Marks a wired string, or a list of them, that the bake looks up. An empty one names nothing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RefersToAttribute(NameKind kind) : Attribute
{
    public NameKind Kind => kind;
}

/// <summary>Marks the wired string that gives a thing the name by which <see cref="RefersToAttribute"/> finds it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DefinesAttribute(NameKind kind) : Attribute
{
    public NameKind Kind => kind;
}
