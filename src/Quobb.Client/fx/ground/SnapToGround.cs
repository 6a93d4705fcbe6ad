namespace Quobb.Client;

/// <summary>Keeps its node on the ground, and can tilt a model to the slope. At rest it casts no rays.</summary>
public sealed class SnapToGround : Component
{
    /// <summary>What is tilted; its scale also sizes the triangle of rays.</summary>
    [Wired]
    internal Node? m_target;

    /// <summary>Three rays and a tilt, or one ray for the height alone.</summary>
    [Wired]
    internal bool m_snapRotation = true;

    [Wired]
    internal float m_scale = 0.25f;

    [Wired]
    internal Vector3 m_offset;

    [Wired]
    internal bool m_clampToWaterHeight;

    [Wired]
    internal float m_waterHeightOffset;

    [Wired]
    internal bool m_removeAfterSnap;

    private Vector3 m_oldPosition = new(float.MinValue, float.MaxValue, 0f);
    private bool m_firstUpdate = true;

    public event Action<Vector3>? OnFirstSnap;

    public Node? target
    {
        get => m_target;
        set => m_target = value;
    }

    public bool removeAfterSnap
    {
        get => m_removeAfterSnap;
        set => m_removeAfterSnap = value;
    }

    protected override void OnLateFrame()
    {
        var position = Node.Position;

        // Most of an arena's thousand items lie still, and even setting the same position costs a change of space.
        if (position == m_oldPosition)
        {
            return;
        }

        if (position.XY() == m_oldPosition.XY())
        {
            Node.Position = m_oldPosition;
        }
        else if (m_snapRotation && m_target is not null ? SnapToSlope(position, m_target) : SnapToPoint(position))
        {
            FinishSnap();
        }
    }

    private bool SnapToPoint(Vector3 position)
    {
        if (Ground.Under(position) is not { } point)
        {
            return false;
        }

        MoveTo(position.WithZ(point.Z));
        return true;
    }

    private bool SnapToSlope(Vector3 position, Node tilted)
    {
        var reach = tilted.Scale * m_scale;
        var (right, ahead) = (Vector3.UnitX * reach, Vector3.UnitY * reach);
        if (
            Ground.Under(position - right - ahead) is not { } a
            || Ground.Under(position + ahead) is not { } b
            || Ground.Under(position + right - ahead) is not { } c
        )
        {
            return false;
        }

        // Scaled up first, because the triangle under a small crab is too small to have a direction.
        var normal = Vector3.Cross((b - a).Normalized(), (c - a).Normalized()).Normalized();
        var depth =
            MathF.Abs(normal.Z) < 1e-6f
                ? position.Z - 10f
                : a.Z - (Vector2.Dot(normal.XY(), (position - a).XY()) / normal.Z);
        MoveTo(position.WithZ(depth) + m_offset);

        var slope = Rotations.Facing(-normal.Rotated(Quaternion.Inverse(Node.Rotation)), Vector3.UnitY);
        tilted.LocalRotation = Rotations.Blend(tilted.LocalRotation, slope, 10f * Clock.UnscaledDelta);
        return true;
    }

    private void MoveTo(Vector3 position)
    {
        if (m_clampToWaterHeight && App.instance.eventDispatcher is IHasWaterHeight game)
        {
            position.Z = MathF.Max(position.Z, game.waterHeight + m_waterHeightOffset);
        }

        Node.Position = position;
    }

    private void FinishSnap()
    {
        m_oldPosition = Node.Position;
        if (m_removeAfterSnap)
        {
            DestroyNow();
        }

        if (m_firstUpdate)
        {
            m_firstUpdate = false;
            OnFirstSnap?.Invoke(m_oldPosition);
        }
    }
}

/// <summary>The controller of an online game, whose level has a water height that things can be kept to.</summary>
public interface IHasWaterHeight
{
    float waterHeight { get; }
}
