namespace Quobb.Engine;

/// <summary>
/// Marks a plain record that may sit in a wired field. It is a value: all its fields are baked, and each copy of a
/// template gets its own. A class needs a constructor without parameters, which may be private.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ContentAttribute : Attribute;
