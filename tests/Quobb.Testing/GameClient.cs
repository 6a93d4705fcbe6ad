using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quobb.Testing;

/// <summary>
/// One running game in a load context of its own. Code given to <see cref="Ask"/>, <see cref="Run"/> and
/// <see cref="WaitUntil"/> runs inside it: it sees that game's statics, and copies of the local values it captured.
/// </summary>
public sealed partial class GameClient
{
    private readonly Scenario _scenario;
    private readonly ClientContext _context;
    private readonly Action _runFrame;
    private readonly Func<int> _workInFlight;
    private readonly Func<int> _workStopping;
    private readonly Func<(long Sent, long Received)> _traffic;

    internal GameClient(Scenario scenario, ClientOptions options, Wiring wiring)
    {
        _scenario = scenario;
        _context = new ClientContext(options.Name);
        Options = options;
        DataFolder = wiring.DataFolder;
        Run(() => Seat.Start(options, wiring));
        _runFrame = Ask<Action>(() => Seat.RunFrame);
        _workInFlight = Ask<Func<int>>(() => () => World.Current.Background.InFlight);
        _workStopping = Ask<Func<int>>(() => () => World.Current.Background.Stopping);
        _traffic = Ask<Func<(long, long)>>(() => () => (World.Current.Traffic.Sent, World.Current.Traffic.Received));
    }

    public ClientOptions Options { get; }

    public string DataFolder { get; }

    /// <summary>How many messages its game sockets have sent and received.</summary>
    public (long Sent, long Received) Traffic => _traffic();

    internal int WorkInFlight => _workInFlight();

    internal int WorkStopping => _workStopping();

    /// <summary>Reads something inside the game. The answer must be a value, not a live object.</summary>
    public T Ask<T>(Func<T> question) => Bring<T>(_context.Import(question)());

    /// <summary>Stages something inside the game that no player could bring about.</summary>
    public void Run(Action action) => _context.Import(action)();

    /// <summary>Steps until a condition inside the game holds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var inside = _context.Import(condition);
        _scenario.StepUntil(() => (bool)inside()!, seconds, what);
    }

    /// <summary>Closes the game as its window's close button does.</summary>
    public void Quit()
    {
        _scenario.Forget(this);
        Run(() => Seat.Stop());
    }

    /// <summary>Quits, and starts the game again on the same data folder.</summary>
    public GameClient Restart()
    {
        Quit();
        return _scenario.Launch(Options);
    }

    internal void RunFrame() => _runFrame();

    internal string Describe() => $"{Options.Name}: {Ask(() => Sight.Describe())}";

    private static T Bring<T>(object? answer)
    {
        var carried = Crossing.Carry(answer, AssemblyLoadContext.Default);
        return answer is not null && carried is null
            ? throw new ScenarioException($"A {answer.GetType().Name} cannot leave the game: ask for its values.")
            : (T)carried!;
    }
}
