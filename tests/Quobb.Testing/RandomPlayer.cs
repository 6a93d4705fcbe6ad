/*
 * Play alternates Act, which draws one weighted action and sends it to the client, with Recover,
 * which restarts a client that has quit and checks that the game can go on. Each action returns a
 * short description, and the latest ones go into the failure message. The action choices draw from
 * one generator, so adding, removing or reordering a draw changes what an existing seed does from
 * there on.
 */
namespace Quobb.Testing;

/// <summary>
/// Clicks, drags, types and presses at random, and fails on a logged error or a state with no way on. The same seed
/// makes the same choices.
/// </summary>
public sealed class RandomPlayer(Scenario scenario, GameClient client, int seed)
{
    private const int RememberedActions = 14;
    /// <summary>
    /// Counted on the scenario's clock, not in real time.
    /// </summary>
    private const int PatienceSeconds = 45;

    /// <summary>
    /// A repeated entry is likelier: Return has twice the chance of Space.
    /// </summary>
    private static readonly Control[] Buttons =
    [
        Key.Escape,
        Key.Return,
        Key.Return,
        Key.Space,
        Key.Tab,
        Key.Backspace,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.E,
        Key.Q,
        Key.M,
        Key.B,
        Key.Digit1,
        Key.Digit2,
        MouseButton.Right,
        .. Enum.GetValues<PadControl>().Select(control => (Control)control),
    ];

    /// <summary>
    /// Includes a lone high surrogate, which is not valid UTF-16 by itself, format placeholders and
    /// a run of 80 letters.
    /// </summary>
    private static readonly string[] Words =
    [
        "Nipper",
        " ",
        "[FF0000]x[-]",
        "{0}{9}",
        "İıß€蟹",
        "\uD83E",
        new('w', 80),
    ];
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (640, 360), (800, 1000), (2520, 1080)];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _latest = new();
    /// <summary>
    /// Replaced on a restart, so methods must use this and not the constructor's client.
    /// </summary>
    private GameClient _game = client;
    /// <summary>
    /// Has to follow each resize and restart, because random points are scaled by it.
    /// </summary>
    private Vector2 _window = client.Options.ScreenSize;

    /// <summary>Buttons whose names begin so are seldom chosen, which keeps the player where the test wants it.</summary>
    public string[] Shuns { get; init; } = [];

    /// <summary>How often it has aimed a click at each name.</summary>
    public SortedDictionary<string, int> Clicked { get; } = [];

    public void Play(int actions)
    {
        _game.ConnectGamepad();
        for (var done = 0; done < actions; done++)
        {
            try
            {
                Act();
                // Waiting for a way on happens after actions 0, 25, 50 and so on. A quit is looked
                // for after each one.
                Recover(isPatient: done % 25 == 0);
            }
            catch (ScenarioException fault)
            {
                throw new ScenarioException(
                    $"Seed {seed}, action {done}, after {string.Join(", ", _latest)}:\n{fault.Message}"
                );
            }
        }
    }

    private void Act()
    {
        // The limits are cumulative, so each share is the gap to the limit before: 48 in 100 for a
        // click on a target, 6 for a click anywhere, 8 for a drag, 28 for a press, and 3 for a
        // rest.
        _latest.Enqueue(
            _random.Next(100) switch
            {
                < 48 => ClickSomething(),
                < 54 => ClickAnywhere(),
                < 62 => Drag(),
                < 90 => Press(),
                < 93 => TypeAndScroll(),
                < 95 => Resize(),
                < 97 => LookAway(),
                _ => Rest(),
            }
        );
        if (_latest.Count > RememberedActions)
        {
            _latest.Dequeue();
        }

        // Runs 0 to 5 frames, so some actions follow each other without a frame between.
        scenario.Step(_random.Next(6));
    }

    /// <summary>Starts the game again if it was quit, and now and then waits for it to take input.</summary>
    private void Recover(bool isPatient)
    {
        if (_game.Ask(() => World.Current.IsQuitRequested))
        {
            (_game, _window) = (_game.Restart(), _game.Options.ScreenSize);
            // The pad was connected to the client that quit, so the new one needs its own.
            _game.ConnectGamepad();
        }

        // Each round lasts half a second. The 92nd check throws, after 91 rounds or 45.5 seconds.
        // A null or empty reason ends the wait.
        for (var waited = 0; isPatient && _game.Impasse is { Length: > 0 } reason; waited++)
        {
            if (waited > PatienceSeconds * 2)
            {
                throw new ScenarioException($"There is no way on: {reason}.\n{_game.Describe()}");
            }

            scenario.StepSeconds(0.5f);
        }
    }

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private Vector2 Anywhere() => _window * new Vector2(_random.NextSingle(), _random.NextSingle());

    private string ClickSomething()
    {
        // One click in twenty ignores Shuns, so shunned names are rare but not excluded.
        var isBold = _random.Next(20) == 0;
        var targets = Array.FindAll(
            _game.Ask(() => Impasse.Targets()),
            target => isBold || !Shuns.Any(target.Name.StartsWith)
        );
        if (targets.Length == 0)
        {
            return Rest();
        }

        // Curiosity takes it further into the game than chance alone would.
        _random.Shuffle(targets);
        // One time in three takes a random target, otherwise the least clicked name, where an
        // unseen one counts as 0. MinBy keeps the first of equals, so the shuffle above also
        // settles ties.
        var (name, point) =
            _random.Next(3) == 0 ? targets[0] : targets.MinBy(target => Clicked.GetValueOrDefault(target.Name));
        Clicked[name] = Clicked.GetValueOrDefault(name) + 1;
        _game.ClickAt(point);
        // One click in six is followed by a second press at the same point, with no frame stepped
        // here between them.
        if (_random.Next(6) > 0)
        {
            return $"click {name}";
        }

        _game.Press(MouseButton.Left);
        return $"double click {name}";
    }

    private string ClickAnywhere()
    {
        var point = Anywhere();
        _game.ClickAt(point);
        return $"click {point:0}";
    }

    private string Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        _game.MovePointer(from);
        _game.Hold(MouseButton.Left);
        // Stops halfway with the button held, so that the pointer does not cross in a single jump.
        _game.MovePointer((from + to) / 2f);
        _game.MovePointer(to);
        _game.Release(MouseButton.Left);
        return $"drag {from:0} {to:0}";
    }

    private string Press()
    {
        var control = Pick(Buttons);
        _game.Hold(control);
        // One press in four is held for 15 frames, a quarter of a second. The others step no frame
        // before the release.
        scenario.Step(_random.Next(4) == 0 ? 15 : 0);
        _game.Release(control);
        return $"press {control.Name}";
    }

    private string TypeAndScroll()
    {
        _game.Type(Pick(Words));
        // The upper bound is exclusive, so this gives -5 to 5, including 0.
        _game.Scroll(_random.Next(-5, 6));
        return "type and scroll";
    }

    private string Resize()
    {
        var (width, height) = Pick(Windows);
        _window = new Vector2(width, height);
        _game.Resize(width, height);
        return $"resize {_window}";
    }

    private string LookAway()
    {
        // Focus is given back after three frames, so that later actions do not run without it.
        _game.Run(() => World.Current.HasFocus = false);
        scenario.Step(3);
        _game.Run(() => World.Current.HasFocus = true);
        return "look away";
    }

    private string Rest()
    {
        // Half a second at 60 frames per second. It also stands in for a click when there is no
        // target.
        scenario.Step(30);
        return "rest";
    }
}
