/*
 * Frames the target from above in each late frame while the follow view is off. UpdateOverhead
 * takes a distance from the target's scale and an angle from its orientation, lets onModifyTarget
 * change them, eases the angle, moves the node and refits the far plane. Aim turns the node and
 * IsObstructed then casts along its axis, so the two must keep that order. m_currentLookAngle
 * carries the eased angle from frame to frame, and m_snap asks for one jump in place of a glide.
 */
namespace Quobb.Client;

// Angles are degrees from straight down.
public sealed partial class GameCamera
{
    [Wired]
    internal float m_shallowAngle = 30f;

    [Wired]
    internal float m_steepAngle = 8f;

    [Wired]
    internal float m_overheadAngle = 2f;

    /// <summary>From how level the ground is to a blend between the steep and the shallow angle.</summary>
    [Wired]
    internal Curve m_cameraAngleInterpolation = Curve.Linear();

    [Wired]
    internal float m_cameraAngleSpeed = 1f;

    /// <summary>The cosine that parts shallow ground from steep.</summary>
    [Wired]
    internal float m_steepTerrainAngle = 0.707f;

    [Wired]
    internal float m_minZoom = 1f;

    [Wired]
    internal float m_maxZoom = 2f;

    /// <summary>How much further away the camera is at the overhead angle.</summary>
    [Wired]
    internal float m_steepZoomMax = 1.8f;

    [Wired]
    internal LookAtDistance m_lookatDistanceMin = new();

    [Wired]
    internal LookAtDistance m_lookatDistanceMax = new();

    [Wired]
    internal float m_levelsDeepestPoint;

    [Wired]
    internal float m_maxFarClippingPlane;

    private float m_currentLookAngle;
    private bool m_overrideDistance;
    private float m_overriddenTargetDistance = 1f;
    private bool m_onShallowTerrain;

    public void OverrideDistance(bool isOn) => m_overrideDistance = isOn;

    public void OverriddenDistance(float distance) => m_overriddenTargetDistance = distance;

    private void UpdateOverhead(CameraTarget target)
    {
        var (lookAt, distance, angle) = (target.lookat, DistanceFor(target.scale), AngleFor(target));
        if (onModifyTarget is not null)
        {
            onModifyTarget(ref lookAt, ref distance, ref angle, target);
            angle = Maths.Clamp(angle, m_overheadAngle, m_shallowAngle);
        }

        // The override comes after the handlers and the zoom clamp, so it beats both and may lie
        // outside m_minZoom to m_maxZoom.
        distance = m_overrideDistance ? m_overriddenTargetDistance : distance;
        // Turning slows with distance: with m_minZoom at 1, a distance of 2 halves the speed.
        var ease = deltaTime * m_minZoom / distance;
        m_currentLookAngle = Maths.Lerp(m_currentLookAngle, angle, m_cameraAngleSpeed * ease);
        var goal = Aim(lookAt, distance);
        if (IsObstructed())
        {
            m_currentLookAngle = Maths.Lerp(m_currentLookAngle, m_steepAngle, 2f * ease);
            // Rotation and goal both follow from the angle, so they are worked out again after it
            // changes.
            goal = Aim(lookAt, distance);
        }

        Place(WithinHeights(m_snap ? goal : StepTowards(goal)));
        m_snap = false;
        FitFarPlane();
    }

    /// <summary>
    /// Sizes beyond the two points carry on along the same line, and only the zoom limits stop
    /// them.
    /// </summary>
    private float DistanceFor(float scale)
    {
        var (near, far) = (m_lookatDistanceMin, m_lookatDistanceMax);
        return Maths.Clamp(
            ConvertRange(near.size, far.size, scale, near.distance, far.distance, false),
            m_minZoom,
            m_maxZoom
        );
    }

    private float AngleFor(CameraTarget target)
    {
        target.Orientation(out var forward, out var up);
        var level = Vector3.Dot(up, Up);
        m_onShallowTerrain = level >= m_steepTerrainAngle;
        if (!m_onShallowTerrain)
        {
            return m_overheadAngle;
        }

        // With the default angles and a linear curve, a level of 0.707 gives 0 and 8 degrees,
        // 0.8535 gives 0.5 and 19, and flat ground gives 1 and 30. A limit of exactly 1 leaves no
        // range to divide by.
        var flatness = m_steepTerrainAngle == 1f ? 1f : Maths.Fraction(m_steepTerrainAngle, 1f, level);
        var headsDownTheScreen = -forward.Y > m_steepTerrainAngle;
        var blend = m_cameraAngleInterpolation.At(headsDownTheScreen ? 1f - flatness : flatness);
        return m_steepAngle + (blend * (m_shallowAngle - m_steepAngle));
    }

    /// <summary>Turns to the present angle, and gives the place from which the point is seen so.</summary>
    private Vector3 Aim(Vector3 lookAt, float distance)
    {
        Node.Rotation = Rotations.About(Vector3.UnitX, -m_currentLookAngle);
        // With the defaults the factor is 1 at 30 degrees, 1.4 at 16 and 1.8 at 2.
        var factor = ConvertRange(m_shallowAngle, m_overheadAngle, m_currentLookAngle, 1f, m_steepZoomMax, true);
        return lookAt - (Node.AxisZ * distance * factor);
    }

    private bool IsObstructed()
    {
        if (m_camera is null)
        {
            return false;
        }

        var halfHeight = m_camera.Near * MathF.Tan(m_camera.FieldOfView / 2f * Maths.DegreesToRadians);
        // Half the near plane's diagonal, so the sphere reaches its corners. The cast starts where
        // the last frame left the node, but along the new axis.
        var radius = new Vector2(halfHeight * m_camera.Aspect, halfHeight).Length();
        return SolidPhysics.Current.CastSphere(
            new Ray(Node.Position, Node.AxisZ),
            radius,
            out _,
            Ground.Mask,
            m_camera.Near
        );
    }

    private void FitFarPlane()
    {
        if (m_camera is not null)
        {
            // The far edge of the view leans by the look angle plus half the field of view, which
            // must stay under 90 degrees together. At 30 and 60 degrees, a camera 2 above zero and
            // a deepest point of 1 give 3 / 0.5 = 6.
            var slant = MathF.Cos((m_currentLookAngle + (m_camera.FieldOfView / 2f)) * Maths.DegreesToRadians);
            var reach = (m_levelsDeepestPoint + MathF.Abs(Node.Position.Z)) / slant;
            m_camera.Far = Maths.Clamp(reach, m_minFarClippingPlane, m_maxFarClippingPlane);
        }
    }

    /// <summary>A point of the line that gives the distance for a target's size.</summary>
    [Content]
    public sealed class LookAtDistance
    {
        public float size = 0.25f;
        public float distance = 1f;
    }
}
