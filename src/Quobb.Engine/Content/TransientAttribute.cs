namespace Quobb.Engine;

/// <summary>Keeps a member of a <see cref="ContentAttribute"/> record out of archives and copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
