namespace Quobb.Engine;

/// <summary>
/// Marks a field, or a property with a backing field, that content sets: it is baked into archives and carried over
/// when a template is copied. The bake insists that a wired reference is set unless its type is nullable.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
