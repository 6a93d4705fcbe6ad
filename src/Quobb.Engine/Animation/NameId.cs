namespace Quobb.Engine;

/// <summary>A state or parameter, given by its name or by the name's CRC-32.</summary>
public readonly record struct NameId(int Value)
{
    public static implicit operator NameId(string name) => NameHash.Of(name);

    public static implicit operator NameId(uint hash) => new(unchecked((int)hash));

    public static implicit operator NameId(int hash) => new(hash);
}
