namespace Quobb.Client;

public sealed partial class GameInput
{
    /// <summary>An area of the screen that takes one touch at a time.</summary>
    [Content]
    public sealed class Control
    {
        public int controlID;
        public Type type = Type.Drag;
        public Rect rect = Rect.Unit;

        /// <summary>Whether it is the circle within the rectangle.</summary>
        public bool circular;

        /// <summary>A fraction of the radius.</summary>
        public float deadZone = 0.05f;

        /// <summary>Whether it measures from where the touch began, rather than from its own centre.</summary>
        public bool snapToFirstTouch = true;

        [Transient]
        internal InputPoint? inputPoint;

        public enum Type
        {
            Drag = 1,
            Stick = 2,
        }

        public bool Contains(Vector2 point, float aspect) =>
            circular
                ? ((point - rect.Center) * new Vector2(aspect, 1f)).Length() < Radius(aspect)
                : rect.Contains(point);

        /// <summary>In screen heights.</summary>
        internal float Radius(float aspect) => MathF.Min(rect.Width * aspect, rect.Height) / 2f;
    }

    /// <summary>A finger, or the mouse.</summary>
    internal sealed class InputPoint
    {
        public bool active;
        public bool assigned;
        public bool down;
        public bool up;
        public Vector2 startPosition;
        public Vector2 position;

        public Vector2 delta => position - startPosition;

        public void Press(Vector2 at)
        {
            (active, assigned, down, up) = (true, false, true, false);
            startPosition = position = at;
        }

        public void Release(Vector2 at) => (up, position) = (true, at);

        public void EndFrame()
        {
            active &= !up;
            (down, up) = (false, false);
        }
    }
}
