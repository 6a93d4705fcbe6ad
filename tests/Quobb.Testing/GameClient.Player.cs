namespace Quobb.Testing;

// What a player can see and do. A target is a node's name, the end of its path ("Popup/Close"), the text of a label or
// that text's key.
public sealed partial class GameClient
{
    private const int DragSteps = 8;

    /// <summary>The texts of the visible labels.</summary>
    public string[] Texts => Ask(() => Sight.Texts());

    /// <summary>The name of what keys and the gamepad act on.</summary>
    public string? Selection => Ask(() => Ui.Selected?.Name);

    /// <summary>The raw text keys, labels wider than their plates and buttons that cannot be hit.</summary>
    public string[] ScreenFaults => Ask(() => ScreenChecks.Faults());

    public bool Sees(string target) => Ask(() => Sight.Sees(target));

    /// <summary>What keeps the player from going on, as the random player judges it; empty when nothing does.</summary>
    public string Impasse => Ask(() => Testing.Impasse.Reason());

    /// <summary>The text of the first visible label at or below the target.</summary>
    public string TextOf(string target)
    {
        WaitFor(target);
        return Ask(() => Sight.TextOf(target));
    }

    /// <summary>The whole number that the target shows, in groups of digits or not; null for any other text.</summary>
    public int? FigureOf(string target) =>
        LocaliseNumbers.TryReadFigures(TextOf(target), out var number) ? number : null;

    public void WaitFor(string target, float seconds = 30f) =>
        WaitUntil(() => Sight.Sees(target), seconds, $"'{target}' to show");

    public void WaitUntilGone(string target, float seconds = 30f) =>
        WaitUntil(() => !Sight.Sees(target), seconds, $"'{target}' to go");

    public void WaitForScene(string scene, float seconds = 60f) =>
        WaitUntil(() => Sight.ShowsScene(scene), seconds, $"the scene '{scene}'");

    /// <summary>Waits until the pointer can reach the target and it has stopped moving, and tells where it is.</summary>
    public Vector2 Locate(string target, float seconds = 30f)
    {
        var look = _context.Import(() => Sight.Reach(target));
        Vector2? last = null;
        _scenario.StepUntil(IsAtRest, seconds, $"'{target}' to be within reach");
        return last!.Value;

        bool IsAtRest()
        {
            var before = last;
            last = (Vector2?)look();
            return (last - before)?.Length() < 2f;
        }
    }

    public void Click(string target, float seconds = 30f) => ClickAt(Locate(target, seconds));

    /// <param name="point">In pixels from the bottom left.</param>
    /// <param name="button">Which button.</param>
    public void ClickAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        MovePointer(point);
        Press(button);
    }

    public void MovePointer(Vector2 point) => Act(() => World.Current.Input.MovePointer(point));

    public void Drag(string target, Vector2 pixels)
    {
        var start = Locate(target);
        MovePointer(start);
        Hold(MouseButton.Left);
        for (var step = 1; step <= DragSteps; step++)
        {
            MovePointer(start + (pixels * step / DragSteps));
        }

        Release(MouseButton.Left);
    }

    public void Scroll(float notches) => Act(() => World.Current.Input.Scroll(notches));

    /// <summary>Presses and releases keys, mouse buttons or gamepad controls, one after the other.</summary>
    public void Press(params Control[] controls)
    {
        foreach (var control in controls)
        {
            Hold(control);
            Release(control);
        }
    }

    public void Hold(Control control, float value = 1f) => Act(() => World.Current.Input.SetValue(control, value));

    public void Release(Control control) => Hold(control, 0f);

    public void Type(string text) => Act(() => World.Current.Input.Type(text));

    public void ConnectGamepad(bool isConnected = true) =>
        Act(() => World.Current.Input.SetGamepadCount(isConnected ? 1 : 0));

    public void Resize(int width, int height) => Act(() => Host.Current.ScreenSize = new Vector2(width, height));

    /// <summary>Fails on any of the <see cref="ScreenFaults"/>. A tour saves a picture.</summary>
    public void Look(string name)
    {
        Picture(name);
        if (ScreenFaults is { Length: > 0 } faults)
        {
            throw new ScenarioException($"On '{name}':\n{string.Join('\n', faults)}");
        }
    }

    /// <summary>Runs one frame, which a tour saves as a picture.</summary>
    public void Picture(string name)
    {
        _scenario.Step();
        Tour.Photograph(this, _scenario.GetType().Name, name);
    }

    private void Act(Action input)
    {
        Run(input);
        _scenario.Step();
    }
}
