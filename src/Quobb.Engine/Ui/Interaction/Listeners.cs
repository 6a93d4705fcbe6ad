namespace Quobb.Engine;

/// <summary>The way of an arrow key or a stick.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Hears a press and release on its node, or the confirming key while the node is selected.</summary>
public interface IClickListener
{
    void OnClick();
}

/// <summary>Hears the second of two quick clicks, after that click itself.</summary>
public interface IDoubleClickListener
{
    void OnDoubleClick();
}

/// <summary>Hears any button or finger go down on its node, and come up again anywhere.</summary>
public interface IPressListener
{
    void OnPress(bool isDown);
}

/// <summary>Hears the mouse, or the selection while that shows, come and go.</summary>
public interface IHoverListener
{
    void OnHover(bool isOver);
}

/// <summary>Hears a drag that began on its node, or below it where nothing nearer listens. A drag is no click.</summary>
public interface IDragListener
{
    void OnDrag(Vector2 pixels);

    void OnDragEnd() { }
}

/// <summary>Hears the wheel over its node, or below it where nothing nearer listens.</summary>
public interface IWheelListener
{
    void OnWheel(float notches);
}

/// <summary>Is offered a direction while its node is selected.</summary>
public interface IDirectionListener
{
    /// <returns>True to keep the selection from moving.</returns>
    bool OnDirection(Direction direction);
}

/// <summary>
/// Leads Page Down, Page Up, End and Home along a list that is no <see cref="ScrollView"/>, such as one whose items stand
/// in the world, from a selection at or below its node.
/// </summary>
public interface ILeapListener
{
    /// <param name="from">The selection.</param>
    /// <param name="pages">The screens' worth to move by: negative towards the start, infinite for an end.</param>
    /// <returns>What to select, or null to leave the keys to any list around it.</returns>
    Node? LeapFrom(Node from, float pages);
}
