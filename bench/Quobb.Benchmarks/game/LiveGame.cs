using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Quobb.BareWindow;
using Quobb.Client;
using Quobb.LocalServices;
using Quobb.Preview;
using Quobb.Testing;

namespace Quobb.Benchmarks;

/// <summary>The real game in a real window, against the stand-ins. They run between frames, and are not measured.</summary>
internal sealed class LiveGame : IDisposable
{
    private const int LongestWait = 3600;

    /// <summary>
    /// Code compiled ahead is compiled again, with counters, once it is hot, and then once more, and the runtime waits for
    /// a quiet moment each time: frames back to back take about 1,400 frames and some seconds to settle, where code
    /// compiled as it runs settles in about 300.
    /// </summary>
    private const int WarmUpFrames = 2000;

    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(4);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quobb-bench");
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
    private readonly MessagesInFlight _messages = new();
    private readonly Studio _studio;

    /// <param name="eventType">The game to boot into, or "" for the menus.</param>
    public LiveGame(string eventType)
    {
        Services = ServiceHost.Start(
            new ServicesOptions
            {
                DataFolder = _folder.FullName,
                ContentFolder = Scenario.ContentFolder,
                Time = _time,
                Seed = 1,
            }
        );
        _studio = new Studio(network: new NetworkOptions { MapAddress = Services.MapAddress }, time: _time);
        ClientSettings.Current = new() { LaunchParameters = new Dictionary<string, string> { ["event"] = eventType } };
        var account = new GameDatabase();
        UserId = Services.Backend.CreateUser();
        account.SetUserID(UserId);
        GameDatabase.Save("db.dat", account);
        Preferences.SetInt(nameof(SaveKey.OnboardingFirstTime), 1);
        Preferences.SetInt("news_welcome", 1);
        _studio.World.Scenes.Load(Bootloader.kName, additive: false);
    }

    /// <summary>Raised before each frame, for staging.</summary>
    public event Action? Stepping;

    public ServiceHost Services { get; }

    /// <summary>The player's account, which the services can change before the game fetches it.</summary>
    public string UserId { get; }

    public void DrawBareFrame() => BareProgram.DrawFrame(_studio.Host.Window);

    /// <returns>The longest frame, in milliseconds.</returns>
    public double RunUntil(Func<bool> condition, bool draws = false) => FramesUntil(condition, draws).Longest;

    public Frames FramesUntil(Func<bool> condition, bool draws = false)
    {
        var frames = new List<Frame>();
        while (!condition())
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(frames.Count, LongestWait);
            frames.Add(Step(draws));
        }

        return new([.. frames]);
    }

    /// <returns>The longest frame, in milliseconds.</returns>
    public double RunUntilState(string name, bool draws = false) =>
        RunUntil(() => App.exists && App.instance.stateMachine.currentState.name == name, draws);

    public Frames Run(int count, bool draws = false) => new([.. Enumerable.Range(0, count).Select(_ => Step(draws))]);

    /// <summary>Plays without drawing until what is hot runs as fast as it will.</summary>
    public void WarmUp()
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < WarmUpFrames || Stopwatch.GetElapsedTime(start) < WarmUpTime; frame++)
        {
            Step(draws: false);
        }
    }

    /// <summary>Runs frames without keeping their figures, drawing one in every <paramref name="drawnEvery"/>.</summary>
    public void Play(int count, int drawnEvery)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Step(draws: frame % drawnEvery == 0);
        }
    }

    public void Dispose()
    {
        _studio.Dispose();
        Services.Dispose();
        _folder.Delete(recursive: true);
    }

    private Frame Step(bool draws)
    {
        var (world, host) = (_studio.World, _studio.Host);
        Stepping?.Invoke();
        SpinWait.SpinUntil(() => world.Background.IsIdle);
        Settle();
        _time.Advance(Studio.FrameLength);
        Settle();

        host.Draws = draws;
        world.Graphics.Settings = world.Graphics.Settings with { VerticalSync = false };
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        world.RunFrame();
        if (draws)
        {
            host.Window.Gl.Finish();
        }

        return new(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            host.DrawCalls
        );
    }

    private void Settle() =>
        _messages.Settle(Services.Arena.Traffic, () => (_studio.World.Traffic.Sent, _studio.World.Traffic.Received));
}
