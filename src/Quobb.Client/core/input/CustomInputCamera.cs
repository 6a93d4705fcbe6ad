namespace Quobb.Client;

/// <summary>Gives the gamepad's first button and its d-pad to the selected control.</summary>
public sealed class CustomInputCamera : Component
{
    public static void SetCustomInput() => Ui.AfterKeys = CustomInput;

    /// <summary>
    /// The kit sees the same presses, and lets only one click and one move through in a frame. The stick is left to the
    /// kit alone: it crosses their two thresholds in different frames, and would move twice.
    /// </summary>
    public static void CustomInput()
    {
        if (UIInputHandler.IsBlocked || Ui.Selected is null)
        {
            return;
        }

        if (Controls.WentDown(PadControl.South))
        {
            Ui.Confirm();
        }

        MoveOn(PadControl.DPadUp, Direction.Up);
        MoveOn(PadControl.DPadDown, Direction.Down);
        MoveOn(PadControl.DPadRight, Direction.Right);
        MoveOn(PadControl.DPadLeft, Direction.Left);
    }

    protected override void OnStarted() => SetCustomInput();

    private static void MoveOn(PadControl control, Direction direction)
    {
        if (Controls.WentDown(control))
        {
            Ui.Move(direction);
        }
    }
}
