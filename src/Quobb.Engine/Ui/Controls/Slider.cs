namespace Quobb.Engine;

/// <summary>A bar that the player sets by pointer, or by left and right while it is selected.</summary>
public sealed class Slider : ProgressBar, IPressListener, IDragListener, IDirectionListener
{
    [Wired]
    public float KeyStep { get; set; } = 0.05f;

    public void OnPress(bool isDown) => FollowPointer();

    public void OnDrag(Vector2 pixels) => FollowPointer();

    public bool OnDirection(Direction direction)
    {
        if (direction is Direction.Up or Direction.Down)
        {
            return false;
        }

        Value += direction == Direction.Right ? KeyStep : -KeyStep;
        return true;
    }

    private void FollowPointer()
    {
        if (Ui.CurrentPointer is { IsPrimary: true } pointer)
        {
            Value = Maths.Fraction(Track.X, Track.Max.X, Node.Require<Widget>().FromScreen(pointer.Position).X);
        }
    }
}
