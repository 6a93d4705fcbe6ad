/*
 * Turns the message that the player is dead into a camera shake event, with its duration and
 * strength taken from the wired fields.
 */
namespace Quobb.Client;

/// <summary>Shakes the camera when the player dies.</summary>
public sealed class PlayerDeathCameraShake : Component
{
    [Wired]
    internal float m_shakeDuration = 0.5f;

    [Wired]
    internal float m_shakeModifier = 1f;

    public void OnPlayerState(object?[] args)
    {
        if (args is [PlayerStateMsg.State.Dead, ..])
        {
            // GameCamera.OnCameraShake reads these by position, as floats: first the seconds, then
            // the strength.
            GameServer.instance?.DispatchEvent(InGameEvent.OnCameraShake, m_shakeDuration, m_shakeModifier);
        }
    }

    protected override void OnEnabled()
    {
        // Removing first keeps the handler registered once, however often the component is
        // enabled.
        StopListening();
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerState, OnPlayerState);
    }

    protected override void OnDestroyed() => StopListening();

    private void StopListening() =>
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerState, OnPlayerState);
}
