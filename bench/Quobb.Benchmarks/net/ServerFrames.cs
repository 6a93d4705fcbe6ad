/*
 * Times the parsing of one hand-built server frame, at 400 and at 4,000 objects. Apply registers
 * the objects under ids counted from 0, and FrameThatMoves writes one block for each of the same
 * ids, so the two loops have to agree. Measure sets the two sizes side by side to show how the
 * cost grows.
 */
using Quobb.Client;
using Quobb.Preview;

namespace Quobb.Benchmarks;

/// <summary>Applying the server's frames, each of which moves every object.</summary>
internal sealed class ServerFrames : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        var (few, fewGarbage) = Apply(400);
        var (many, manyGarbage) = Apply(4000);
        yield return new("A frame that moves 400 objects", few, "ms");
        yield return new("A frame that moves 4,000", many, "ms");
        yield return new("Ten times the objects cost", many / few, "times", Goal: 12);
        // Subtracting the small frame's garbage cancels what a frame costs whatever its size. What
        // is left belongs to 4,000 - 400 = 3,600 blocks, one for each object.
        yield return new(
            "Garbage for each transform or body block",
            (manyGarbage - fewGarbage) / 3600,
            "bytes",
            Goal: 0
        );
    }

    private static (double Time, double Garbage) Apply(ushort count)
    {
        using var studio = new Studio();
        var objects = new Node("Server").Add<RemoteObjectManager>();
        objects.Node.Add<GameServer>();
        for (uint id = 0; id < count; id++)
        {
            objects.AddObject(id, objects.Node.AddChild("Object"));
        }

        var (frame, data) = (new FrameMsg(), FrameThatMoves(count));
        return (MedianOf(() => frame.Parse(data)), GarbageOf(() => frame.Parse(data)));
    }

    private static byte[] FrameThatMoves(ushort count)
    {
        const byte simulatedAndAwake = 0x30;
        var frame = new DataBuffer();
        frame.WriteData([(byte)GameServerMsg.Type.Frame, .. new byte[12]]);
        frame.Write(count);
        frame.Write(0u);
        for (uint id = 0; id < count; id++)
        {
            // Even ids get a body block of 7 floats and a flag byte, odd ones a transform block of
            // 10 floats, so 400 objects make 200 of each.
            var isBody = id % 2 == 0;
            float[] fields = isBody ? [id, 0f, 1f, 0.5f, 1f, 0f, 0.5f] : [1f, 1f, 1f, id, 0f, 0f, 0f, 0f, 0f, 1f];
            frame.Write(id);
            frame.Write((byte)1);
            frame.Write(isBody ? RemoteComponentMapper.kBodyKey : RemoteComponentMapper.kTransformKey);
            Array.ForEach(fields, frame.Write);
            frame.WriteData(isBody ? [simulatedAndAwake] : []);
        }

        return frame.buffer;
    }
}
