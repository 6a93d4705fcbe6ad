using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Quobb.Tests;

/// <summary>
/// Gives each test an empty world on a manual clock, and fails it on a logged error that it did not expect. There is
/// one current world to a process, so these tests take turns.
/// </summary>
[Collection(nameof(WorldTest))]
public abstract class WorldTest : IDisposable
{
    protected static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60.0);

    private readonly TempFolder _dataFolder = new();
    private readonly ConcurrentQueue<string> _errors = new();

    protected WorldTest()
    {
        Log.Written += RecordError;
        World = NewWorld();
    }

    protected World World { get; private set; }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));

    protected string DataFolder => _dataFolder.Path;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        World.Dispose();
        Log.Written -= RecordError;
        _dataFolder.Dispose();
        Assert.True(_errors.IsEmpty, string.Join("\n", _errors));
    }

    /// <summary>Changes what the world is made with. It runs before the subclass's constructor body.</summary>
    protected virtual WorldOptions Configure(WorldOptions options) => options;

    /// <summary>Quits, and starts an empty world on the same data folder.</summary>
    protected void Restart()
    {
        World.Dispose();
        World = NewWorld();
    }

    /// <summary>Runs frames. The clock stands still while background work is in flight.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(SpinWait.SpinUntil(() => World.Background.IsIdle, 30_000), "Background work never ended.");
            Time.Advance(FrameLength);
            World.RunFrame();
        }
    }

    /// <summary>The bytes that so many frames allocate, after as many to warm up.</summary>
    protected long GarbageOf(int frames) =>
        Allocations.Of(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                Time.Advance(FrameLength);
                World.RunFrame();
            }
        });

    protected void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    protected void StepUntil(Func<bool> condition, float seconds = 30f)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < seconds * 60f, $"Still waiting after {seconds} s. {string.Join("\n", _errors)}");
            Step();
        }
    }

    /// <summary>Asserts that errors with this text were logged, and excuses them.</summary>
    protected void ExpectError(string text)
    {
        Assert.Contains(_errors, error => error.Contains(text));
        Excuse(text);
    }

    /// <summary>Forgets the errors with this text, if any were logged.</summary>
    protected void Excuse(string text)
    {
        var logged = _errors.ToArray();
        _errors.Clear();
        foreach (var other in logged.Where(error => !error.Contains(text)))
        {
            _errors.Enqueue(other);
        }
    }

    private World NewWorld() =>
        new(
            Configure(
                new WorldOptions
                {
                    DataFolder = DataFolder,
                    Time = Time,
                    Seed = 1,
                    ContentAssemblies = [typeof(ClientAssembly).Assembly, typeof(WorldTest).Assembly],
                }
            )
        );

    private void RecordError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _errors.Enqueue(entry.ToString());
        }
    }
}
