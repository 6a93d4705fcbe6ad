/*
 * Plays mouse input into a GameInput that has one stick and checks which stick events come out.
 * The constructor's handlers note each event as a word in _heard. Drag supplies a press, a path
 * and a release, and the tests compare the words.
 */
namespace Quobb.Tests;

public sealed class GameInputTests : WorldTest
{
    private readonly List<string> _heard = [];
    private readonly GameInput _input;

    public GameInputTests()
    {
        _input = new Node("Input").Add(
            new GameInput { m_controls = [new() { controlID = 1, type = GameInput.Control.Type.Stick }] }
        );
        _input.stickStarted += (_, _, _) => _heard.Add("start");
        _input.stickMoved += (_, direction, _, _) => _heard.Add(direction == Vector2.Zero ? "still" : "tilted");
        _input.stickEnded += (_, _) => _heard.Add("end");
    }

    [Fact]
    public void AStickIsStillInItsDeadZoneAndOnRelease()
    {
        // The press gives start, then each step gives one move: 300 and 305 are still, 400 is
        // tilted. The release adds a last still before end.
        Drag(300f, 305f, 400f);
        Assert.Equal(["start", "still", "still", "tilted", "still", "end"], _heard);
    }

    [Fact]
    public void ARefusedTouchNeverGetsTheStick()
    {
        // The press at 300 is refused; reaching 400, which the filter accepts, must not start the
        // stick later.
        _input.filterInput += pixel => pixel.X > 350f;
        Drag(300f, 400f);
        Assert.Empty(_heard);
    }

    [Fact]
    public void AClickWithinOneFrameIsAWholeTap()
    {
        World.Input.MovePointer(new Vector2(300f));
        World.Input.Press(MouseButton.Left);
        World.Input.Release(MouseButton.Left);
        Step(3);
        Assert.Equal(("start", "end"), (_heard[0], _heard[^1]));
    }

    private void Drag(params float[] path)
    {
        // The pointer is placed first so that the press lands on the path's first point.
        World.Input.MovePointer(new Vector2(path[0], 300f));
        World.Input.Press(MouseButton.Left);
        foreach (var x in path)
        {
            World.Input.MovePointer(new Vector2(x, 300f));
            Step();
        }

        World.Input.Release(MouseButton.Left);
        Step(2);
    }
}
