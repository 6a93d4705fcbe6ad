/*
 * Flies one gull at a time along the first path. OnLateFrame moves the bird while there is one;
 * otherwise it counts down and calls Spawn, which flattens the path into m_currentPoints and sets
 * a bird on its first point. Fly then takes it from point to point, and destroys it at the last.
 */
namespace Quobb.Client;

/// <summary>Sends a seagull over the level now and then, while the player is small.</summary>
public sealed class LocalSeagullSpawner : Component
{
    private const float kSecondsBetweenBirds = 180f;
    private const float kTurnSpeed = 190f;

    [Wired]
    internal float m_maxSizeVisible = 0.5f;

    [Wired]
    internal float m_flyingSpeed = 0.2f;

    [Wired]
    internal float m_HeightFromGround = -1.5f;

    /// <summary>Only the first is flown.</summary>
    [Wired]
    internal List<FlightPath> m_Paths = [];

    private readonly List<Vector2> m_currentPoints = [];
    private Node? m_seagull;
    /// <summary>
    /// The first bird comes after 5 s, later ones after kSecondsBetweenBirds.
    /// </summary>
    private float m_rangeCheckTimer = 5f;
    private int m_currentPointIndex;

    /// <summary>
    /// Two points at least, as Spawn sets off from the first towards the second.
    /// </summary>
    private bool m_canFlyOver => m_Paths is [{ points.Length: >= 2 }, ..];

    private bool IsPlayerSmall =>
        GameModule.current is not null
        && HUDController.instance is { } hud
        && hud.LocalPlayer.IsAlive()
        && hud.Size <= m_maxSizeVisible;

    protected override void OnLateFrame()
    {
        if (m_seagull.OrNull() is { } bird)
        {
            Fly(bird);
        }
        else if (m_canFlyOver && IsPlayerSmall && (m_rangeCheckTimer -= Clock.Delta) <= 0f)
        {
            // The countdown runs only while no bird flies and the player is small. It is reset
            // before Spawn, so that a missing template is not tried again each frame.
            m_rangeCheckTimer = kSecondsBetweenBirds;
            Spawn();
        }
    }

    private void Spawn()
    {
        m_currentPoints.Clear();
        foreach (var point in m_Paths[0].points)
        {
            m_currentPoints.Add(new Vector2(point.X, point.Z));
        }

        var template = PrefabManager.instance.GetPrefab(Crc32.Crc("seagull_flying"));
        m_seagull = template?.Spawn(m_currentPoints[0].WithZ(m_HeightFromGround), Quaternion.Identity);
        if (m_seagull is not null)
        {
            m_currentPointIndex = 1;
            m_seagull.Get<Seagull>()?.SetHeight(m_HeightFromGround);
            m_seagull.Get<FlatCircle>()?.Enabled = false;
            Fly(m_seagull);
        }
    }

    private void Fly(Node bird)
    {
        // The bird's own Z is kept, since its height is left to Seagull.
        var destination = m_currentPoints[m_currentPointIndex].WithZ(bird.Position.Z);
        bird.Position = Maths.Approach(bird.Position, destination, m_flyingSpeed * Clock.Delta);
        // The index moves on only on arrival. With three points it goes from 1 to 2 and then to 3,
        // which ends the flight.
        if (
            Vector3.DistanceSquared(bird.Position, destination) < 1e-10f
            && ++m_currentPointIndex == m_currentPoints.Count
        )
        {
            bird.Destroy();
            m_seagull = null;
            return;
        }

        var ahead = (m_currentPoints[m_currentPointIndex] - bird.Position.XY()).WithZ(0f);
        // The spawner's own rotation holds the heading between frames, and the bird copies it.
        Node.Rotation = Rotations.Approach(
            Node.Rotation,
            Rotations.Facing(ahead, Vector3.UnitZ),
            kTurnSpeed * Clock.Delta
        );
        bird.Rotation = Node.Rotation;
    }

    /// <summary>A way through the air. It is laid out in X and Z, which become the arena's X and Y.</summary>
    [Content]
    public sealed class FlightPath
    {
        public Vector3[] points = [];
    }
}
