namespace Quobb.Client;

/// <summary>When and where a dropped item appeared.</summary>
public sealed class Loot : Component
{
    /// <summary>In the server's seconds; 0 until the server has said.</summary>
    public double spawnedTime { get; internal set; }

    public Vector2 worldPosition { get; internal set; }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset) =>
        (spawnedTime, worldPosition) = (buffer.ReadDouble(), buffer.ReadVector2());
}
