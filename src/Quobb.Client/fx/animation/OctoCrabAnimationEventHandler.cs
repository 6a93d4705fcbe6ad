/*
 * Hooks three animation events of the model below: spawning resets the spin and plays the effect,
 * and the special's start and end switch the rotation on and off.
 */
namespace Quobb.Client;

/// <summary>The octocrab's arrival, and its spin during its special power.</summary>
public sealed class OctoCrabAnimationEventHandler : SpawnEffectHandler
{
    [Wired]
    internal AutoRotate m_autoRotate = null!;

    /// <summary>Turns a second about each axis.</summary>
    [Wired]
    internal Vector3 m_rotateSpeed = new(0f, 2f, 0f);

    private Quaternion m_startRotation = Quaternion.Identity;

    public void OnRemoteAwake()
    {
        // Read before the listeners are added, since StopSpinning returns the node to this pose.
        m_startRotation = m_autoRotate.Node.LocalRotation;
        ListenBelow(OnSpawned);
        m_animationEventHandler?.AddListener("SpecialStart", () => m_autoRotate.rotationsPerSecond = m_rotateSpeed);
        m_animationEventHandler?.AddListener("SpecialEnd", StopSpinning);
    }

    private void OnSpawned()
    {
        StopSpinning();
        PlayEffect();
    }

    /// <summary>
    /// Zero speed alone would leave the node at whatever angle it had reached.
    /// </summary>
    private void StopSpinning() =>
        (m_autoRotate.rotationsPerSecond, m_autoRotate.Node.LocalRotation) = (Vector3.Zero, m_startRotation);
}
