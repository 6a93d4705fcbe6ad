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

    private void Point(Camera camera, Vector3 goal)
    {
        var seen = camera.WorldToViewport(goal);
        var spot = seen.Z < 0f ? -seen.XY() : seen.XY();
        var fromPlayer = (seen - camera.WorldToViewport(m_playerTM!.Position)) * new Vector3(camera.Aspect, 1f, 1f);
        var direction = s_view.Contains(spot) ? s_fromAbove : fromPlayer.Normalized().XY();

        var arrow = m_pointer.Node;
        var pixel = (WithinScreen(spot) * Host.Current.ScreenSize) - (direction * m_pointer.ScreenRect.Size / 2f);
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
