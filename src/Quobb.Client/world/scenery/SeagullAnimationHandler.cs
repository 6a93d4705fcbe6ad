namespace Quobb.Client;

/// <summary>Brings a seagull down from the sky when it spawns, and lets it cry now and then.</summary>
public sealed class SeagullAnimationHandler : Component
{
    /// <summary>The model that comes down.</summary>
    [Wired]
    internal Node m_transfrom = null!;

    [Wired]
    internal float m_startHeight = 3f;

    [Wired]
    internal float m_duration = 0.5f;

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_landVFX = "SeagullLand";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_attackVFX = "SeagullSfx";

    [Wired]
    internal float m_sfxDelayMin = 10f;

    [Wired]
    internal float m_sfxDelayMax = 10f;

    private AnimationEventHandler? m_animationEventHandler;
    private SnapToGround? m_snapToGround;

    /// <summary>What is left of the landing, from 1 to 0.</summary>
    private float m_timer;

    /// <summary>The server time of the next cry.</summary>
    private double m_lastAttackTime;

    public void OnRemoteAwake()
    {
        m_snapToGround = Node.Get<SnapToGround>();
        m_animationEventHandler = Node.GetBelow<AnimationEventHandler>();
        m_animationEventHandler?.AddListener(AnimationEventHandler.Spawned, () => m_timer = 1f);
    }

    protected override void OnFrame()
    {
        if (m_timer > 0f)
        {
            Descend();
        }

        if (
            GameServer.instance?.clock.serverTime is { } now
            && VFXManager.instance is { } effects
            && m_lastAttackTime < now
        )
        {
            m_lastAttackTime = now + Dice.Between(m_sfxDelayMin, m_sfxDelayMax);
            effects.Allocate(m_attackVFX, Node.Position);
        }
    }

    private void Descend()
    {
        m_timer = MathF.Max(m_timer - (Clock.Delta / m_duration), 0f);
        m_transfrom.LocalPosition = m_transfrom.LocalPosition.WithZ(m_startHeight * m_timer);
        m_snapToGround?.Enabled = m_timer == 0f;
        if (m_timer == 0f)
        {
            VFXManager.instance?.Allocate(m_landVFX, Node.Position);
        }
    }
}
