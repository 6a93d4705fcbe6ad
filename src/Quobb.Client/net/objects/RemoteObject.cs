namespace Quobb.Client;

/// <summary>Marks an object that the server replicates.</summary>
public sealed partial class RemoteObject : Component
{
    /// <summary>Its network id.</summary>
    public uint id { get; internal set; }
}
