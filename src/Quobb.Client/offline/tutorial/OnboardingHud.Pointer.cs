namespace Quobb.Client.LocalGameMode;

// The arrow that hangs over the nearest goal, or waits at the screen's edge on the way to it.
public sealed partial class OnboardingHud
{
    private const float kTurnRate = 0.15f;
    private const float kMoveRate = 0.25f;
    private const float kFadeRate = 0.2f;
    private const float kFadeMargin = 0.05f;

    /// <summary>The part of the screen in which the arrow fits above its goal.</summary>
    private static readonly Rect s_view = new(0.05f, 0f, 0.9f, 0.85f);
    private static readonly Vector2 s_middle = new(0.5f);
    private static readonly Vector2 s_fromAbove = new(0f, -1.5f);

    [Wired]
    internal Widget m_pointer = null!;

    /// <summary>The buttons and panels that the arrow, waiting at the screen's edge, must not cover.</summary>
    [Wired]
    internal List<Node> m_pointerKeepsClearOf = [];

    private readonly List<Node> m_targets = [];
    private Node? m_playerTM;

    /// <summary>The goal that the arrow shows.</summary>
    internal Node? pointedAt { get; private set; }

    public void AddPointer(Node target)
    {
        if (!m_targets.Contains(target))
        {
            m_targets.Add(target);
        }
    }

    public void RemovePointer(Node target) => m_targets.Remove(target);

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        m_targets.RemoveAll(static target => !target.IsAlive());
        pointedAt = m_playerTM.IsAlive() ? NearestTo(m_playerTM.Position.XY()) : null;
        if (pointedAt is not null && Camera.Main is { } camera)
        {
            Point(camera, pointedAt.Position);
            Fade(to: 1f);
        }
        else
        {
            Fade(to: 0f);
        }
    }

    /// <summary>Keeps a point within the screen, on its line from the middle.</summary>
    private static Vector2 WithinScreen(Vector2 point)
    {
        var offset = point - s_middle;
        var overshoot = 2f * MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
        return s_middle + (offset / MathF.Max(overshoot, 1f));
    }

    private Node? NearestTo(Vector2 position)
    {
        var (nearest, least) = ((Node?)null, float.MaxValue);
        foreach (var target in m_targets)
        {
            var distance = Vector2.DistanceSquared(position, target.Position.XY());
            if (distance < least)
            {
                (nearest, least) = (target, distance);
            }
        }

        return nearest;
    }

    private void Point(Camera camera, Vector3 target)
    {
        var seen = camera.WorldToViewport(target);
        var spot = seen.Z < 0f ? -seen.XY() : seen.XY();
        var fromPlayer = (seen - camera.WorldToViewport(m_playerTM!.Position)) * new Vector3(camera.Aspect, 1f, 1f);
        var isOnScreen = s_view.Contains(spot);
        var direction = isOnScreen ? s_fromAbove : fromPlayer.Normalized().XY();

        var (arrow, screenSize) = (m_pointer.Node, Host.Current.ScreenSize);
        var halfSize = m_pointer.ScreenRect.Size / screenSize / 2f;
        var goal = WithinScreen(spot) - (direction * halfSize);
        if (!isOnScreen)
        {
            // Wholly on screen, beside the buttons: in a corner it would hang half off the edge over the menu button.
            goal = Vector2.Clamp(goal, halfSize, Vector2.One - halfSize);
            goal = PointerClearance.KeptClear(goal, halfSize, screenSize, m_pointerKeepsClearOf);
        }

        var pixel = goal * screenSize;
        arrow.LocalRotation = Rotations.Blend(
            arrow.LocalRotation,
            Rotations.AboutZ(direction.Heading() - 90f),
            kTurnRate
        );
        arrow.Position = Maths.Lerp(arrow.Position, Ui.FromScreen(pixel).WithZ(0f), kMoveRate);
    }

    private void Fade(float to)
    {
        var alpha = Maths.Lerp(m_pointer.Alpha, to, kFadeRate);
        m_pointer.Alpha = MathF.Abs(to - alpha) < kFadeMargin ? to : alpha;
        m_pointer.Node.Active = m_pointer.Alpha > 0f;
    }
}
