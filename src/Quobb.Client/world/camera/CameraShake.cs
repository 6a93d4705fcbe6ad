namespace Quobb.Client;

/// <summary>Shakes the camera shortly after each time that it is enabled, if it is on screen.</summary>
public sealed class CameraShake : Component
{
    private const float kLeastDelay = 0.1f;

    [Wired]
    internal float m_shakeDuration = 0.5f;

    [Wired]
    internal float m_shakeModifier = 1f;

    [Wired]
    internal float m_delay = kLeastDelay;

    protected override void OnEnabled() => StartRoutine(ShakeIfSeen());

    private IEnumerator<Wait> ShakeIfSeen()
    {
        yield return Wait.Seconds(MathF.Max(m_delay, kLeastDelay));
        if (Camera.Main?.WorldToViewport(Node.Position) is { X: > 0f and < 1f, Y: > 0f and < 1f })
        {
            GameServer.instance?.DispatchEvent(InGameEvent.OnCameraShake, m_shakeDuration, m_shakeModifier);
        }
    }
}
