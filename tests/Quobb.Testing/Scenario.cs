using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Quobb.LocalServices;

namespace Quobb.Testing;

/// <summary>
/// The base of tests that play the real game: the stand-ins and any number of clients on one manual clock. A logged
/// error fails the test unless it was expected. Scenarios share nothing, so their classes run side by side.
/// </summary>
public abstract class Scenario : IDisposable
{
    public const int FramesPerSecond = 60;

    public static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "Content");

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly List<GameClient> _clients = [];
    private readonly Lazy<ServiceHost> _services;
    private readonly MessagesInFlight _messages = new();
    private int _launches;

    protected Scenario() => _services = new Lazy<ServiceHost>(StartServices);

    /// <summary>Raised after each frame of all the clients.</summary>
    public event Action? Stepped;

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The stand-ins, for staging things. They start when they are first needed.</summary>
    public ServiceHost Services => _services.Value;

    public IReadOnlyList<GameClient> Clients => _clients;

    /// <summary>The clock stands still while any of these is true, as it does while requests are in flight.</summary>
    public List<Func<bool>> Holds { get; } = [];

    internal ErrorLog Errors { get; } = new();

    /// <summary>Starts the game as the program does.</summary>
    /// <param name="options">The client's machine.</param>
    /// <param name="prepare">Runs inside the client before its first scene, for instance to set preferences.</param>
    public GameClient Launch(ClientOptions? options = null, Action? prepare = null)
    {
        var client = LaunchEmpty(options);
        if (prepare is not null)
        {
            client.Run(prepare);
        }

        client.Run(() => Seat.Boot());
        Step();
        return client;
    }

    /// <summary>Starts a client with the lasting objects, every archive and the catalogue, but no state or screen.</summary>
    public GameClient LaunchWorkbench(ClientOptions? options = null)
    {
        var client = LaunchEmpty(options);
        client.Run(() => Workbench.SetUp());
        client.WaitUntil(() => !PrefabManager.instance.isLoading);
        return client;
    }

    /// <summary>Starts a client whose world has no scene.</summary>
    public GameClient LaunchEmpty(ClientOptions? options = null)
    {
        options ??= new ClientOptions();
        var wiring = new Wiring(_folder.File(options.Name), Time, ++_launches, MapAddress, Errors.Add);
        var client = new GameClient(this, options, wiring);
        _clients.Add(client);
        return client;
    }

    /// <summary>Runs frames of every client.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Advance(FrameLength);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Lets a long time pass in one frame, as when the machine has slept.</summary>
    public void Skip(TimeSpan time) => Advance(time);

    /// <summary>Steps until a condition of the test or the stand-ins holds.</summary>
    public void StepUntil(
        Func<bool> condition,
        float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * FramesPerSecond)
            {
                throw new ScenarioException($"Still waiting after {seconds} s for {what}.\n{DescribeScreens()}")
                {
                    DescribesScreens = true,
                };
            }

            Step();
        }
    }

    /// <summary>
    /// Runs one named step of a long scenario. When anything in it fails, the failure names the step and tells what
    /// could be clicked and read then. In a step within a step, the innermost one is named.
    /// </summary>
    public void Phase(string name, Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception failure) when (failure is not ScenarioException { NamesStep: true })
        {
            var screens = failure is ScenarioException { DescribesScreens: true } ? "" : $"\n{DescribeScreens()}";
            throw new ScenarioException($"The step '{name}' failed: {failure.Message}{screens}", failure)
            {
                DescribesScreens = true,
                NamesStep = true,
            };
        }
    }

    /// <summary>From now on excuses errors with this text, and requires that at least one is logged.</summary>
    public void ExpectError(string text) => Errors.Expect(text);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        _clients.ToList().ForEach(client => client.Quit());
        if (_services.IsValueCreated)
        {
            Services.Dispose();
        }

        _folder.Dispose();
        Errors.ThrowIfAny();
        Errors.ThrowIfMissed();
    }

    internal void Forget(GameClient client) => _clients.Remove(client);

    /// <summary>What each client shows: its scenes, and what could be clicked and read.</summary>
    private string DescribeScreens() => string.Join('\n', _clients.Select(client => client.Describe()));

    protected virtual ServicesOptions Configure(ServicesOptions options) => options;

    private Uri MapAddress(Uri asked) => Services.MapAddress(asked);

    private ServiceHost StartServices() =>
        ServiceHost.Start(
            Configure(
                new ServicesOptions
                {
                    DataFolder = _folder.File("services"),
                    ContentFolder = ContentFolder,
                    Time = Time,
                    Seed = 1,
                    OnError = (message, exception) => Errors.Add($"services: {message}: {exception}"),
                }
            )
        );

    private void Advance(TimeSpan time)
    {
        Settle();

        // This also steps the arena, whose messages then reach the clients within the same frame.
        Time.Advance(time);
        SettleMessages();
        _clients.ForEach(client => client.RunFrame());
        Stepped?.Invoke();
        Errors.ThrowIfAny();
    }

    private void Settle()
    {
        var start = Stopwatch.GetTimestamp();
        for (var spinner = default(SpinWait); IsInFlight(); spinner.SpinOnce())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestHold)
            {
                throw new ScenarioException("A request or message stayed in flight.");
            }
        }

        SettleMessages();
    }

    private void SettleMessages()
    {
        if (_services.IsValueCreated)
        {
            _messages.Settle(
                Services.Arena.Traffic,
                _clients.ConvertAll<Func<(long, long)>>(client => () => client.Traffic)
            );
        }
    }

    private bool IsInFlight()
    {
        // The services count a held request until they notice that its caller hung up, which may be a while after the
        // caller gave up on it; so a request that is winding down is waited for whatever the count says.
        if (_clients.Exists(client => client.WorkStopping > 0))
        {
            return true;
        }

        var held = _services.IsValueCreated ? Services.Held.Count : 0;
        return _clients.Sum(client => client.WorkInFlight) > held || Holds.Exists(hold => hold());
    }
}
