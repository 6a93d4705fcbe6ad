/*
 * Adds a small turn to the node's own rotation at each step. OnStarted looks for a body, and by
 * that OnFrame and OnPhysicsStep hand Turn opposite answers, so that only one of them turns the
 * node.
 */
namespace Quobb.Client;

/// <summary>Turns its node steadily: each frame or, with a body, each physics step.</summary>
public sealed class AutoRotate : Component
{
    [Wired]
    internal Vector3 rotationsPerSecond = new(0f, 0.1f, 0f);

    [Wired]
    internal bool ignoreTimeScale;

    private FreeBody? mRb;

    protected override void OnStarted() => mRb = Node.Get<FreeBody>();

    protected override void OnFrame() => Turn(mRb is null);

    protected override void OnPhysicsStep() => Turn(mRb is not null);

    private void Turn(bool isDue)
    {
        if (isDue)
        {
            // At 0.1 rotations a second this is 36 degrees a second, a full turn in 10 s.
            var turn = Rotations.FromAngles(
                rotationsPerSecond * 360f * (ignoreTimeScale ? Clock.UnscaledDelta : Clock.Delta)
            );
            // Normalised, as rounding errors would otherwise pile up over many steps.
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
        }
    }
}
