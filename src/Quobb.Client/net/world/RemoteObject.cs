namespace Quobb.Client;

/// <summary>Marks an object that the server replicates.</summary>
public sealed class RemoteObject : Component
{
    public uint networkID { get; internal set; }

    protected override void OnCreated() => Node.GetBelow<Puppet>()?.Node.GetOrAdd<AnimationEventHandler>();
}
