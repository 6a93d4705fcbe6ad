/*
 * Has the minimap track the node with the icon and size from each message, the first included, and
 * stops when the component is destroyed.
 */
namespace Quobb.Client;

/// <summary>Puts an object on the minimap.</summary>
public sealed class MapMarker : Component
{
    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) => OnRemoteUpdate(buffer, frameOffset);

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var (icon, size) = (buffer.ReadByte(), buffer.ReadMeasure());
        MiniMap.instance?.TrackObject(icon, Node, size);
    }

    protected override void OnDestroyed() => MiniMap.instance?.UntrackObject(Node);
}
