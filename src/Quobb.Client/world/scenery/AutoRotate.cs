namespace Quobb.Client;

/// <summary>Keeps its node turning.</summary>
public sealed partial class AutoRotate : Component
{
    [Wired]
    internal Vector3 rotationsPerSecond = new(0f, 0.1f, 0f);

    [Wired]
    internal bool ignoreTimeScale;

    protected override void OnFrame() =>
        Node.LocalRotation *= Rotations.FromAngles(
            rotationsPerSecond * 360f * (ignoreTimeScale ? Clock.UnscaledDelta : Clock.Delta)
        );
}
