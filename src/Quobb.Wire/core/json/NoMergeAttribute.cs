namespace Quobb.Client;

/// <summary>A member that a delta replaces whole, in place of merging into it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoMergeAttribute : Attribute;
