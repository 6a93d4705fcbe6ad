namespace Quobb.Engine;

/// <summary>Content that many objects share by reference, such as a mesh or a sound. Only wired members are baked.</summary>
public abstract class Asset
{
    [Wired]
    public string Name { get; set; } = "";

    /// <summary>Whether it was read from an archive, whose assets nothing changes once they are loaded.</summary>
    public bool IsFromArchive { get; internal set; }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
