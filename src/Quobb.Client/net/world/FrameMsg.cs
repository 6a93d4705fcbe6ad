/*
 * Applies a frame to the scene while reading it from front to back. Parse reads the header, then
 * runs the destroys, the adds and the updates in the order in which the message holds them. Add
 * and Update hand the component blocks to RemoteComponentMapper, whose readers advance the same
 * buffer, so each read has to match what was written or everything behind it shifts.
 */
namespace Quobb.Client;

/// <summary>One step of the server's world: what is gone, what is new and what has changed. Parsing applies it.</summary>
public sealed class FrameMsg : GameServerMsg
{
    /// <summary>
    /// An add entry without blocks: 4 bytes of id, 4 of template id and 1 of block count.
    /// </summary>
    private const int kSmallestAddEntry = 9;

    public static byte FactoryKey() => (byte)Type.Frame;

    public override bool Parse(byte[] data)
    {
        if (GameServer.instance is not { } server || GameServer.remoteObjectManager is not { } objects)
        {
            return true;
        }

        var body = BodyOf(data);
        // Grows with the age of the frame: a clock at 12.50 and a frame stamped 12.38 give 0.12.
        // The subtraction is done in double, because large times would lose their small difference
        // as floats.
        var frameOffset = (float)(server.clock.serverTime - body.ReadDouble());
        var (destroyCount, addCount, updateCount) = (body.ReadUShort(), body.ReadUShort(), body.ReadUShort());
        var cameraTarget = body.ReadUInt();
        GameModule.current?.SetCameraTarget(cameraTarget);
        for (var i = 0; i < destroyCount; i++)
        {
            objects.DestroyObject(body.ReadUInt());
        }

        // A count that outruns the message would otherwise make thousands of objects out of zeros.
        for (var i = 0; i < addCount && body.remaining >= kSmallestAddEntry; i++)
        {
            Add(objects, body, frameOffset);
        }

        for (var i = 0; i < updateCount; i++)
        {
            // After a false the buffer stands at blocks of unknown length, so the rest of the
            // updates cannot be found.
            if (!Update(objects, body, frameOffset))
            {
                break;
            }
        }

        return true;
    }

    private static void Add(RemoteObjectManager objects, DataBuffer body, float frameOffset)
    {
        var id = body.ReadUInt();
        var node = Make(id, templateId: body.ReadUInt(), objects);
        // Entering the object first destroys an older one with this id and gives the node its
        // RemoteObject before any block is read.
        objects.AddObject(id, node);
        for (int left = body.ReadByte(); left > 0; left--)
        {
            RemoteComponentMapper.instance.RemoteAdd(node, body.ReadUShort(), body, frameOffset);
        }

        // Sent last, so that receivers find the values of the first blocks in place.
        node.Send("OnRemoteAwake");
    }

    /// <returns>False for an unknown object, whose blocks cannot be skipped because they have no lengths.</returns>
    private static bool Update(RemoteObjectManager objects, DataBuffer body, float frameOffset)
    {
        var node = objects.FindObject(body.ReadUInt());
        int count = body.ReadByte();
        if (node is null)
        {
            // With no blocks there is nothing to skip, and the next entry can still be read.
            return count == 0;
        }

        for (var i = 0; i < count; i++)
        {
            RemoteComponentMapper.instance.RemoteUpdate(node, body.ReadUShort(), body, frameOffset);
        }

        return true;
    }

    private static Node Make(uint id, uint templateId, RemoteObjectManager objects)
    {
        if (templateId == 0)
        {
            return objects.Node.AddChild($"remote[{id}] ");
        }

        // A missing manager, template or spawned node all end in the placeholder, so later updates
        // for the id still find an object.
        var node = PrefabManager.instance?.GetPrefab(templateId)?.Spawn(objects.Node) ?? Placeholder(objects);
        node.Name = $"remote[{id}] - {node.Name} : ";
        return node;
    }

    private static Node Placeholder(RemoteObjectManager objects)
    {
        var cube = objects.Node.AddChild("Cube");
        cube.Add(new ModelRenderer { Mesh = objects.m_placeholderMesh, Material = objects.m_placeholderMaterial });
        return cube;
    }
}
