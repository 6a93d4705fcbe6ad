/*
 * Adjusts the GameCamera's look-at point, distance and angle for large targets near the followed
 * one, through its onModifyTarget event. CameraTargets enter and leave m_targets by TrackObject
 * and UntrackObject. For each, IsInReach tests the distance, ShareOf turns the relative size into
 * a share from 0 to 1, and that share blends between m_min and m_max.
 */
namespace Quobb.Client;

/// <summary>Pulls the framing towards large entities nearby, and widens it to hold them.</summary>
public sealed class BossCamera : Component
{
    private const float kBossReach = 4f;

    [Wired]
    internal float m_focusDistanceToward = 2f;

    [Wired]
    internal float m_focusDistanceAway = 1.5f;

    /// <summary>An entity of this scale counts, however it compares with the followed one.</summary>
    [Wired]
    internal float m_absoluteMinFocusSize = 0.5f;

    [Wired]
    internal Focus m_min = new();

    [Wired]
    internal Focus m_max = new() { size = 3f };

    private readonly Dictionary<uint, CameraTarget> m_targets = [];

    public void TrackObject(CameraTarget target) => m_targets[KeyOf(target)] = target;

    public void UntrackObject(CameraTarget target) => m_targets.Remove(KeyOf(target));

    public void OnModifyTarget(ref Vector3 lookAt, ref float distance, ref float angle, CameraTarget? main)
    {
        if (main is null)
        {
            return;
        }

        main.Orientation(out var heading, out _);
        // These starting values change nothing, and as limits they let targets only lengthen the
        // distance and only lower the angle.
        var (pull, bestZoom, lowestAngle, count) = (Vector3.Zero, 1f, 0f, 0);
        foreach (var target in m_targets.Values)
        {
            if (target == main || !IsInReach(target, main, heading) || ShareOf(target, main) is not { } share)
            {
                continue;
            }

            if (target.focusPosition)
            {
                pull += (target.lookat - lookAt) * Maths.Lerp(m_min.position, m_max.position, share);
            }

            if (target.focusZoom)
            {
                var modifier = target.IsBossAndAlive ? target.bossZoomModifier : 1f;
                bestZoom = MathF.Max(bestZoom, Maths.Lerp(m_min.zoom, m_max.zoom, share) * modifier);
            }

            if (target.lookOverheadOnFocus)
            {
                lowestAngle = MathF.Min(lowestAngle, Maths.Lerp(m_min.angle, m_max.angle, share));
            }

            // Also counts targets that do not pull, which weakens the average pull; zoom and angle
            // take the strongest value instead.
            count++;
        }

        if (count > 0)
        {
            lookAt += pull / count;
            distance *= bestZoom;
            angle += lowestAngle;
        }
    }

    protected override void OnStarted() => Node.Get<GameCamera>()?.onModifyTarget += OnModifyTarget;

    protected override void OnDestroyed() => Node.Get<GameCamera>()?.onModifyTarget -= OnModifyTarget;

    /// <summary>
    /// Targets without a network id are keyed by name, so two of the same name share one entry and
    /// the later replaces the earlier.
    /// </summary>
    private static uint KeyOf(CameraTarget target) =>
        target.Node.Get<RemoteObject>()?.networkID ?? Crc32.Crc(target.Node.Name);

    private bool IsInReach(CameraTarget target, CameraTarget main, Vector3 heading)
    {
        var offset = target.position - main.position;
        // By default 2 units ahead and 1.5 behind, or 8 and 6 for a living boss.
        var reach = Vector3.Dot(offset, heading) >= 0f ? m_focusDistanceToward : m_focusDistanceAway;
        reach *= target.IsBossAndAlive ? kBossReach : 1f;
        // A target that is tracked by trigger counts at any distance.
        return target.colliderActivated || offset.LengthSquared() <= reach * reach;
    }

    /// <summary>Where a target's size lies in the band, from 0 to 1; null for one that is too small to matter.</summary>
    private float? ShareOf(CameraTarget target, CameraTarget main)
    {
        var ratio = main.scale > 0f ? target.scale / main.scale : 0f;
        // Dropped only if small by both measures. With the defaults and a followed scale of 1,
        // scale 0.4 gives null, 0.6 gives 0 and 2.125 gives 0.5.
        return ratio < m_min.size && target.scale < m_absoluteMinFocusSize
            ? null
            : Maths.Clamp01(Maths.Fraction(m_min.size, m_max.size, ratio));
    }

    /// <summary>What the camera does for an entity of a certain size, relative to the followed one.</summary>
    [Content]
    public sealed class Focus
    {
        public float size = 1.25f;
        public float zoom = 1.25f;
        public float position = 0.25f;
        public float angle;
    }
}
