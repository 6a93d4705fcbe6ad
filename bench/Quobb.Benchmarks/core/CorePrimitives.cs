/*
 * Prices two hot paths by handing one closure for each to Both, which passes it to MedianOf and
 * then to GarbageOf. The buffer, the bus and the arguments are made once outside the closures, so
 * only the reads and dispatches are counted.
 */
using Quobb.Client;

namespace Quobb.Benchmarks;

/// <summary>What every message from the game server goes through: reading its bytes, and dispatching it.</summary>
internal sealed class CorePrimitives : Benchmark
{
    private const int Batch = 10_000;

    public override IEnumerable<Figure> Measure() =>
        [.. Both("10,000 reads from a DataBuffer", Reading()), .. Both("10,000 dispatches of an event", Dispatching())];

    /// <summary>
    /// With a goal of 0, any average above zero bytes a batch counts as over.
    /// </summary>
    private static Figure[] Both(string name, Action work) =>
        [new(name, MedianOf(work), "ms"), new($"{name}: garbage", GarbageOf(work), "bytes", 0)];

    private static Action Reading()
    {
        var buffer = new DataBuffer(new byte[Batch * sizeof(float)]);
        return () =>
        {
            // The buffer holds one batch, 40,000 bytes, so each run must start again at its
            // beginning.
            buffer.position = 0;
            for (var i = 0; i < Batch; i += 2)
            {
                buffer.ReadInt();
                buffer.ReadFloat();
            }
        };
    }

    private static Action Dispatching()
    {
        var bus = new EventDispatcher<EventId>();
        var heard = 0;
        bus.AddEventListener(UIEvent.OnInputButton, args => heard += args.Length);
        object?[] arguments = [UICommand.OK];
        return () =>
        {
            for (var i = 0; i < Batch; i++)
            {
                bus.DispatchEvent(UIEvent.OnInputButton, arguments);
            }
        };
    }
}
