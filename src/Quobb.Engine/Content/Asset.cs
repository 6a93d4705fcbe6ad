namespace Quobb.Engine;

/// <summary>Content that many objects share by reference, such as a mesh or a sound. Only wired members are baked.</summary>
public abstract class Asset
{
    [Wired]
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
