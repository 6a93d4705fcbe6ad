/*
 * Shrinks a ring over time and warns the local player who is outside it. OnRemoteUpdate stores the
 * sizes and timing it receives, OnFrame works out the present diameter from them, and UpdateRadius
 * passes that to the collider, the outer limits and the minimap. Warnings need both m_eventActive,
 * set by OnSessionStart, and m_hasSpawned, set by OnPlayerSpawned; a death clears both.
 * m_isWithinZone remembers the last known side, so that UpdateWarning can notice a crossing.
 */
namespace Quobb.Client;

/// <summary>The royale's shrinking ring, which warns the player who is outside it. Every "radius" here is a diameter.</summary>
public sealed partial class TerminationArea : Component
{
    private const float kShrinkInterval = 0.1f;
    private const float kLobbyEdge = 42f;
    private const float kMapDelay = 5f;

    [Wired]
    internal Node? m_outerLimits;

    [Wired]
    internal SolidSphere? m_collider;

    [Wired]
    internal DominationAreaTrigger? m_trigger;

    [Wired]
    internal float m_height = 5f;

    [Wired]
    internal float m_repeatWarningSeconds = 5f;

    private float m_currentRadius;
    private float m_targetRadius = 1f;
    private float m_maxRadius;
    private float m_durationTarget;
    private long m_durationStart;
    private float m_updateDelay;
    private float m_lastTimeNotified;
    private bool m_hasSpawned;
    private bool m_eventActive;
    private bool m_isWithinZone;

    private static Node? Player => GameModule.current?.player.OrNull();

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) => OnRemoteUpdate(buffer, frameOffset);

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // These reads must keep their order, as each takes the next value from the buffer.
        m_targetRadius = buffer.ReadMeasure();
        m_maxRadius = buffer.ReadMeasure();
        m_durationTarget = buffer.ReadMeasure();
        m_durationStart = buffer.ReadInt();
        // Without a duration the target size applies at once, since OnFrame interpolates for
        // positive durations alone.
        if (m_durationTarget == 0f)
        {
            UpdateRadius(m_targetRadius);
        }
    }

    protected override void OnCreated()
    {
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerStartSession, OnSessionStart);
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerState, OnPlayerState);
        GameServer.instance?.AddEventListener(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
    }

    protected override void OnFrame()
    {
        // IsDue stands first because it also advances the timer, which would otherwise stop while
        // no shrink is set.
        if (IsDue(ref m_updateDelay, kShrinkInterval) && m_durationTarget > 0f)
        {
            // Subtracting whole numbers keeps the seconds exact, which a float of Unix time would
            // lose. Going from 100 to 20 over 40 seconds, 10 elapsed seconds give 100 - 80 * 0.25
            // = 80. The clamp holds the maximum before the start and the target after the end.
            var elapsed = (long)Clock.UnixSeconds - m_durationStart;
            UpdateRadius(float.Lerp(m_maxRadius, m_targetRadius, Maths.Clamp01(elapsed / m_durationTarget)));
        }

        if (m_hasSpawned && m_eventActive)
        {
            UpdateWarning();
        }

        UpdateEffects();
    }

    protected override void OnDestroyed()
    {
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerStartSession, OnSessionStart);
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerState, OnPlayerState);
        GameServer.instance?.RemoveEventListener(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
    }

    /// <summary>
    /// Call it once a frame for each timer, because it adds the frame's time as well as testing it.
    /// Resetting to zero drops any overshoot.
    /// </summary>
    private static bool IsDue(ref float timer, float interval)
    {
        timer += Clock.Delta;
        if (timer < interval)
        {
            return false;
        }

        timer = 0f;
        return true;
    }

    /// <summary>
    /// Covers two corners, both at high Y: (50, 50) and (-50, 50) are in it, (50, -50) is not.
    /// </summary>
    private static bool IsInLobby(Vector3 point) => point.Y > kLobbyEdge && MathF.Abs(point.X) > kLobbyEdge;

    private static void ShowWarning(bool show)
    {
        if (show)
        {
            HUDLeaderboardPanel.instance.OrNull()?.OnDamageZoneExited();
        }
        else
        {
            HUDLeaderboardPanel.instance.OrNull()?.OnDamageZoneEntered();
        }

        HUDController.instance?.EnableScreenOverlay(show);
    }

    private static IEnumerator<Wait> ShowMapSoon()
    {
        yield return Wait.Seconds(kMapDelay);
        HUDController.instance?.HideMap(false);
    }

    /// <summary>
    /// Height is ignored, and a point right on the rim counts as inside.
    /// </summary>
    private bool Contains(Vector3 point) => Vector2.Distance(point.XY(), Node.Position.XY()) <= m_currentRadius / 2f;

    private void UpdateRadius(float radius)
    {
        if (radius == m_currentRadius)
        {
            return;
        }

        m_currentRadius = radius;
        // The collider takes a true radius, hence the half; the limits and the minimap get the
        // full diameter.
        m_collider?.Radius = radius / 2f;
        m_outerLimits?.LocalScale = new Vector3(radius, radius, m_height);
        var center = Node.Position;
        MiniMap.instance?.SetRoyaleRing(center.X, center.Y, center.Z, radius);
    }

    private void UpdateWarning()
    {
        m_lastTimeNotified += Clock.Delta;
        if (Player is not { } player)
        {
            return;
        }

        var isInside = Contains(player.Position);
        // Reacts to a crossing in either direction, and again when the player has stayed outside
        // longer than the repeat time. Both restart the count.
        if (isInside != m_isWithinZone || (!isInside && m_lastTimeNotified > m_repeatWarningSeconds))
        {
            (m_isWithinZone, m_lastTimeNotified) = (isInside, 0f);
            ShowWarning(!isInside);
        }
    }

    private void OnSessionStart(object?[] args)
    {
        DeviceMonitor.instance.StopRecord("Ingame");
        m_eventActive = args is [SessionStartStats { eventActive: true }, ..];
    }

    private void OnPlayerSpawned(object?[] args)
    {
        m_hasSpawned = true;
        var player = Player;
        if (player is not null && m_eventActive)
        {
            // Records the starting side, so that UpdateWarning doesn't take it for a crossing on
            // the next frame.
            m_isWithinZone = Contains(player.Position);
            if (!m_isWithinZone)
            {
                ShowWarning(true);
            }
        }

        if (player is not null && IsInLobby(player.Position))
        {
            HUDController.instance?.HideMap(true);
        }
        else
        {
            StartRoutine(ShowMapSoon());
        }
    }

    private void OnPlayerState(object?[] args)
    {
        if (args is [PlayerStateMsg.State.Dead, ..])
        {
            (m_hasSpawned, m_eventActive) = (false, false);
            ShowWarning(false);
            HUDController.instance?.HideMap(true);
        }
    }
}
