/*
 * Flies a node from a start to a landing point near the ground beneath a target. Tween resets the
 * state of the flight, shows the objects and one random child, and finds the landing point with a
 * ray. OnFrame then moves the node along the path until the time is up, hides the objects and
 * marks the flight as done. Z grows downwards, so negative heights lie above.
 */
namespace Quobb.Client;

/// <summary>Flies its node to just above the ground under a target, straight or on an arc.</summary>
public sealed class TweenBehaviour : Component
{
    private const float DefaultDuration = 2f;
    private const float LandingHeight = -0.15f;
    private const float ProbeHeight = 10f;

    /// <summary>Of the arc; up is negative.</summary>
    [Wired]
    internal float m_height = -0.7f;

    /// <summary>Shown only during a flight.</summary>
    [Wired]
    internal Node[] m_Objects = [];

    [Wired]
    internal ProjectileType m_ProjectileType;

    /// <summary>Each flight shows one of its children.</summary>
    [Wired]
    internal Node? m_RandomizerParent;

    private readonly List<Node> m_Randomizer = [];
    private bool m_ready;
    private bool m_isDone;
    private float m_elapsed;
    private float m_duration = DefaultDuration;
    private Vector3 m_start;
    private Vector3 m_destination;

    public enum ProjectileType
    {
        Direct,
        Arc,
    }

    /// <summary>
    /// The factor 4t(1 - t) is 0 at both ends and 1 halfway, so the height is the greatest distance
    /// from the straight line. A height of -0.7 lifts by 0.7 at t = 0.5 and by 0.525 at t = 0.25.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Maths.Lerp(start, end, t) + (Vector3.UnitZ * 4f * height * t * (1f - t));

    /// <summary>1 until a flight has ended, and then 0.</summary>
    public float Duration() => m_isDone ? 0f : 1f;

    public void Tween(Vector3 from, Vector3 to, float duration)
    {
        SetVisible(true);
        SelectRandomChild();
        (m_ready, m_isDone, m_start, m_elapsed) = (true, false, from, 0f);
        // The duration must stay above 0, because OnFrame divides by it.
        m_duration = duration > 0f ? duration : DefaultDuration;
        // The ray starts 10 above the target and points down, so it also finds ground that lies
        // somewhat above the target. Without a hit the ground counts as 0, which gives a landing Z
        // of -0.15.
        var probe = new Ray(to - (Vector3.UnitZ * ProbeHeight), Vector3.UnitZ);
        var ground = SolidPhysics.Current.Cast(probe, out var hit, 1 << (int)Layers.Default) ? hit.Point.Z : 0f;
        m_destination = to.WithZ(ground + LandingHeight);
        Node.Face(m_destination, Vector3.UnitY);
    }

    public void SetVisible(bool visible)
    {
        foreach (var shown in m_Objects)
        {
            shown.Active = visible;
        }

        m_RandomizerParent?.Active = visible;
    }

    public void SelectRandomChild()
    {
        var chosen = Dice.Between(0, m_Randomizer.Count);
        for (var i = 0; i < m_Randomizer.Count; i++)
        {
            m_Randomizer[i].Active = i == chosen;
        }
    }

    protected override void OnCreated()
    {
        if (m_RandomizerParent is not null)
        {
            // The children are taken once, so nodes added to the parent later are neither chosen
            // nor hidden by SelectRandomChild.
            m_Randomizer.AddRange(m_RandomizerParent.Children);
        }
    }

    protected override void OnFrame()
    {
        if (!m_ready)
        {
            return;
        }

        m_elapsed += Clock.Delta;
        if (m_elapsed < m_duration)
        {
            Node.Position = Parabola(
                m_start,
                m_destination,
                m_ProjectileType == ProjectileType.Arc ? m_height : 0f,
                m_elapsed / m_duration
            );
        }
        else
        {
            SetVisible(false);
            (m_ready, m_isDone) = (false, true);
        }
    }
}
