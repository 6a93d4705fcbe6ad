/*
 * Tells the camera code where something is, how large it is and which way it heads. OnStarted
 * finds its body, collider and render state, then registers it with the BossCamera on the main
 * GameCamera's node, unless it is to wait for a trigger. Triggers and OnDestroyed later add or
 * remove it through SetTrackObject, which does nothing with no such camera.
 */
namespace Quobb.Client;

/// <summary>Something that the camera can follow, or widen its view for.</summary>
public sealed class CameraTarget : Component, ITriggerListener
{
    [Wired]
    internal float m_maxLookAhead = 1f;

    [Wired]
    internal float m_lookAheadMultiplier = 1f;

    /// <summary>Whether the boss focus knows of it only while a trigger touches it.</summary>
    [Wired]
    internal bool m_colliderActivation;

    [Wired]
    internal bool m_focusPosition = true;

    [Wired]
    internal bool m_focusZoom = true;

    [Wired]
    internal bool m_lookOverheadOnFocus;

    [Wired]
    internal bool m_setupAsBoss;

    [Wired]
    internal float m_bossZoomModifier = 1f;

    private bool m_isBoss;
    private float m_scaleMultiplier = 1f;
    private FlatBody? m_rb;
    private Node? m_colliderTM;
    private RenderVars? m_rendervars;

    public Vector3 position => Node.Position;

    /// <summary>How large the camera takes it to be.</summary>
    public float scale => Node.LocalScale.X * m_scaleMultiplier;

    public Vector3 velocity => m_rb.OrNull()?.Velocity.WithZ(0f) ?? Vector3.Zero;

    /// <summary>A little ahead of where it is going.</summary>
    public Vector3 lookat => position + (velocity * m_lookAheadMultiplier).Limited(m_maxLookAhead);

    /// <summary>
    /// With no RenderVars it counts as alive; otherwise switched-off renderers mean dead.
    /// </summary>
    public bool IsBossAndAlive => m_isBoss && m_rendervars is not { renderersEnabled: false };

    public float bossZoomModifier => m_bossZoomModifier;

    public bool focusPosition => m_focusPosition;

    public bool focusZoom => m_focusZoom;

    public bool lookOverheadOnFocus => m_lookOverheadOnFocus;

    public bool colliderActivated => m_colliderActivation;

    /// <summary>
    /// Each factor has to be taken back through RemoveScaleMultiplier with the same value, and 0
    /// cannot be undone: times 2, then divided by 2, is 1 again.
    /// </summary>
    public float AddScaleMultiplier(float m) => m_scaleMultiplier *= m;

    public float RemoveScaleMultiplier(float m) => m_scaleMultiplier /= m;

    public void Orientation(out Vector3 forward, out Vector3 up)
    {
        var tilted = m_colliderTM.OrNull() ?? Node;
        up = -tilted.AxisZ;
        // Something with a body faces where it moves; without one it faces along its own X axis.
        forward = m_rb is null ? tilted.AxisX : velocity.Normalized();
    }

    public void SetTrackObject(bool track)
    {
        var focus = GameCamera.main?.Node.Get<BossCamera>();
        if (track)
        {
            focus?.TrackObject(this);
        }
        else
        {
            focus?.UntrackObject(this);
        }
    }

    /// <summary>
    /// An EntityInfo that says it is no boss overrules m_setupAsBoss; with no EntityInfo the
    /// setting decides.
    /// </summary>
    public void OnRemoteAwake() => m_isBoss = m_setupAsBoss && Node.Get<EntityInfo>() is not { m_isBoss: false };

    public void OnTriggerEntered(Solid other) => SetTrackObject(true);

    /// <summary>
    /// A target that does not depend on triggers stays tracked when one leaves.
    /// </summary>
    public void OnTriggerLeft(Solid other) => SetTrackObject(!m_colliderActivation);

    protected override void OnStarted()
    {
        (m_rb, m_colliderTM, m_rendervars) = (
            Node.Get<FlatBody>(),
            Node.GetBelow<Solid>()?.Node,
            Node.Get<RenderVars>()
        );
        if (!m_colliderActivation)
        {
            SetTrackObject(true);
        }
    }

    /// <summary>
    /// Otherwise BossCamera would go on reading a destroyed target.
    /// </summary>
    protected override void OnDestroyed() => SetTrackObject(false);
}
