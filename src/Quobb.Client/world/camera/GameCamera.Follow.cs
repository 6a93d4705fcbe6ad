/*
 * Moves the camera after a target at a set height and distance, and turns it to look slightly
 * ahead. Its goal is the place behind the set heading, or a blend of that with the side where the
 * camera already is.
 */
namespace Quobb.Client;

public sealed partial class GameCamera
{
    [Wired]
    internal float m_followDistance = 1.5f;

    [Wired]
    internal float m_followHeight = 2.5f;

    [Wired]
    internal float m_lookAhead = 0.25f;

    [Wired]
    internal Vector3 m_lookAtOffset = new(0f, 0f, -0.5f);

    [Wired]
    internal bool m_alwaysLookFromBehind;

    /// <summary>The pull towards the place straight behind the heading.</summary>
    [Wired]
    internal float m_testStrength = 0.05f;

    [Wired]
    internal float m_lookAheadStrength = 0.025f;

    private float m_testAngle;
    private Vector3 m_oldAhead;

    /// <summary>The heading, in degrees, behind which the follow mode stays.</summary>
    public void SetWalkAngle(float degrees) => m_testAngle = degrees;

    private void UpdateFollow(CameraTarget target)
    {
        var heading = Vector3.UnitX.Rotated(Rotations.AboutZ(m_testAngle));
        var above = target.position + (Up * m_followHeight);
        var behind = above - (heading * m_followDistance);
        var trailing = above - ((target.position - Node.Position).WithZ(0f).Normalized() * m_followDistance);
        // At 0.05 the goal is 95% trailing, so the camera drifts behind the heading only slowly.
        Place(StepTowards(m_alwaysLookFromBehind ? behind : Maths.Lerp(trailing, behind, m_testStrength)));

        // Closes 2.5% of the gap each call by default, so a sharp turn does not jerk the view.
        m_oldAhead = Maths.Lerp(m_oldAhead, heading * m_lookAhead, m_lookAheadStrength);
        Node.Face(target.position + m_lookAtOffset + m_oldAhead, Up);
    }
}
