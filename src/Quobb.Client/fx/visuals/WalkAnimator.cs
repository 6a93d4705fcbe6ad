/*
 * Drives a puppet's walk parameters from its body's speed and leases a trail effect. OnFrame
 * measures the speed, sets the stride unless PlayWalkAnim has just done so, and keeps the former
 * speed as the previous one. StopWalking only raises a flag, which OnFrame answers by fading WalkX
 * over several frames. The trail is given back when it is switched off or the component is
 * destroyed.
 */
namespace Quobb.Client;

/// <summary>Keeps a crab's legs in step with its speed, and gives it a trail.</summary>
public sealed class WalkAnimator : Component
{
    private const float SlowestSpeed = 0.01f;
    private const float TurningWalkX = 0.3f;
    private const float SettlingRate = 7f;

    private static readonly NameId WalkX = "WalkX";
    private static readonly NameId WalkSpeed = "WalkSpeed";

    [Wired]
    internal Puppet? m_animator;

    [Wired]
    internal bool m_playWalkSfx;

    /// <summary>The speed at which a crab of scale 1 plays its stride at the clip's own rate.</summary>
    [Wired]
    internal float m_walkSpeed = 0.66f;

    [Wired]
    internal bool m_useTrailFx = true;

    private FlatBody? m_body;
    private VFXLease<ParticleEffectTrail> m_walkParticles;
    private bool m_enableVFX = true;
    private bool m_showVFX;
    /// <summary>
    /// Set by PlayWalkAnim and cleared by each OnFrame, so a caller must repeat the call every
    /// frame to hold its stride.
    /// </summary>
    private bool m_override;
    private bool m_stopWalking;
    private float m_speed;
    private float m_previousSpeed;

    public float Speed => m_speed;
    public float PreviousSpeed => m_previousSpeed;

    public void EnableTrailEffect(bool enable)
    {
        m_enableVFX = enable;
        // Turning the trail off frees it at once; turning it on only lifts the block in
        // ShowWalkVFX.
        if (!enable)
        {
            m_walkParticles.Free();
        }
    }

    /// <summary>Walks on the spot for this frame, whatever the body does.</summary>
    public void PlayWalkAnim(float speed)
    {
        (m_override, m_stopWalking) = (true, false);
        SetWalkX(TurningWalkX);
        SetStrideFor(speed);
    }

    public void SetWalkX(float amount) => m_animator?.SetFloat(WalkX, amount);

    public void StopWalking() => m_stopWalking = true;

    public void PlaySpawnAnim() => m_animator?.Play("Bury");

    public void ShowWalkVFX(bool show)
    {
        if (VFXManager.instance is not { } effects || !m_enableVFX)
        {
            return;
        }

        // Stored only past the check above, so OnFrame still sees a difference and asks again
        // while the effects manager is absent or the trail is blocked.
        m_showVFX = show;
        if (!show)
        {
            m_walkParticles.Free();
        }
        else if (m_walkParticles.effect is null && App.exists && App.instance.quality > 1)
        {
            var name = LevelMovementTrail.Instance?.MovementVFX ?? LevelMovementTrail.UsualTrail;
            m_walkParticles = new(effects.Allocate<ParticleEffectTrail>(name, Node, autoFree: false));
            m_walkParticles.effect?.PlayAudio(m_playWalkSfx);
        }
    }

    protected override void OnStarted() => m_animator ??= Node.GetBelow<Puppet>();

    protected override void OnFrame()
    {
        m_body = m_body.OrNull() ?? Node.GetBelow<FlatBody>();
        // Without a body the speed counts as 1.
        var speed = MathF.Max(m_body?.Velocity.Length() ?? 1f, SlowestSpeed);
        if (!m_override)
        {
            SetStrideFor(speed);
        }

        (m_override, m_previousSpeed, m_speed) = (false, m_speed, speed);
        if (m_showVFX != m_useTrailFx)
        {
            ShowWalkVFX(m_useTrailFx);
        }

        if (m_stopWalking && m_animator is not null)
        {
            // Each frame takes off a share of 7 times the frame time: at 0.02 seconds that is 14%,
            // so 0.3 becomes 0.258. From a seventh of a second upwards the clamp brings it
            // straight to 0.
            var left = m_animator.GetFloat(WalkX) * (1f - Maths.Clamp01(Clock.Delta * SettlingRate));
            m_animator.SetFloat(WalkX, left);
            // Comes after SetStrideFor, so that 0 replaces the stride set earlier in this frame.
            m_animator.SetFloat(WalkSpeed, 0f);
            m_stopWalking = MathF.Abs(left) >= 8f * float.Epsilon;
        }
    }

    protected override void OnDestroyed() => m_walkParticles.Free();

    /// <summary>
    /// A larger crab strides more slowly at the same speed: with the default, 1.32 gives 2 at scale
    /// 1 and 1 at scale 2. Neither divisor may be 0.
    /// </summary>
    private void SetStrideFor(float speed) => m_animator?.SetFloat(WalkSpeed, speed / m_walkSpeed / Node.LocalScale.X);
}
