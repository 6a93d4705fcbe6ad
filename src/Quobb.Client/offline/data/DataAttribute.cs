namespace Quobb.Client.LocalGameMode;

/// <summary>Marks a member that <see cref="LocalDatabase"/> fills with a record.</summary>
/// <param name="key">The entity whose record it takes; empty for the entity being filled.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataAttribute(string key = "") : Attribute
{
    public string key { get; } = key;
}
