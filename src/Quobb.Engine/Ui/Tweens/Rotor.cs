namespace Quobb.Engine;

/// <summary>Turns its node steadily.</summary>
public sealed class Rotor : Component
{
    /// <summary>About the node's own axes.</summary>
    [Wired]
    public Vector3 TurnsPerSecond { get; set; } = new(0f, 0f, -0.1f);

    [Wired]
    public bool UsesGameTime { get; set; }

    /// <summary>Turns as far as it would in so many seconds.</summary>
    public void Advance(float seconds) =>
        Node.LocalRotation = Quaternion.Normalize(
            Node.LocalRotation * Rotations.FromAngles(TurnsPerSecond * 360f * seconds)
        );

    protected override void OnFrame() => Advance(UsesGameTime ? Clock.Delta : Clock.UnscaledDelta);
}
