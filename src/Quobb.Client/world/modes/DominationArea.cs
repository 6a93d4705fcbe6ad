/*
 * Mirrors a capture area from the server's blocks. OnRemoteAdd and OnRemoteUpdate read a block
 * into the fields, and UpdateTheme turns state and team into colours, a flag picture and effects.
 * Between blocks MoveFlag keeps the flag moving on its own count, and Report feeds the leaderboard
 * panel while the trigger says that the local player is inside.
 */
namespace Quobb.Client;

/// <summary>A place that a team captures by standing in it. Its colours and its flag show whose it is.</summary>
public sealed class DominationArea : Component
{
    public static readonly uint RedTeam = Crc32.Crc("RedTeam");
    public static readonly uint BlueTeam = Crc32.Crc("BlueTeam");

    private const float kReportSeconds = 0.1f;

    [Wired]
    internal Node m_outerLimits = null!;

    [Wired]
    internal SolidSphere m_collider = null!;

    [Wired]
    internal DominationAreaTrigger m_trigger = null!;

    [Wired]
    internal ParticleEmitter m_particleZone = null!;

    [Wired]
    internal ParticleEmitter m_pointsParticle = null!;

    [Wired]
    internal ParticleEmitter m_capturedParticle = null!;

    [Wired]
    internal Renderer m_flagRenderer = null!;

    [Wired]
    internal Renderer m_rendererZone = null!;

    /// <summary>In the order of <see cref="Theme"/>.</summary>
    [Wired]
    internal List<ThemedStates> m_themedStates = [];

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_capturedSFX = "";

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_pointsSFX = "";

    [Wired]
    internal Vector3 m_flagBottom;

    [Wired]
    internal Vector3 m_flagTop;

    [Wired]
    internal float m_flagSpeed = 5f;

    /// <summary>The zone's diameter, despite the name.</summary>
    private float m_radius = 1f;
    private CaptureState m_state;
    private uint m_owner;
    private uint m_contestingOwner;
    private float m_progress;
    private float m_duration = 5f;
    private uint m_captureTick;
    private bool m_entered;

    /// <summary>The flag's height, in seconds of progress.</summary>
    private float m_currentAmount = 1f;
    /// <summary>
    /// Starts full, so the panel is told on the first frame after the player first enters.
    /// </summary>
    private float m_updateTimer = kReportSeconds;

    public enum CaptureState
    {
        Idle,
        Capturing,
        Contesting,
    }

    internal enum Theme
    {
        Neutral,
        Contested,
        OwnedByBlue,
        OwnedByRed,
        FallingToBlue,
        FallingToRed,
    }

    /// <summary>An area whose template is unknown has no parts, and only reads its blocks.</summary>
    private bool isBare => m_themedStates.Count == 0;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        (var state, m_captureTick) = Read(buffer);
        // Forced because m_state already starts as Idle, and an area first seen idle would
        // otherwise never get its colours. It also keeps the captured sound quiet for an old
        // capture.
        UpdateTheme(state, force: true);
        m_currentAmount = m_progress;
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var (state, tick) = Read(buffer);
        // A new, non-zero tick in an idle area with an owner sets off the points effects. The test
        // needs the previous tick, so it comes before the field is overwritten.
        if (!isBare && tick != m_captureTick && state == CaptureState.Idle && tick != 0 && m_owner != 0)
        {
            Burst(m_pointsParticle);
            PlayEffect(m_pointsSFX);
        }

        m_captureTick = tick;
        UpdateTheme(state, force: false);
        // MoveFlag counts on by itself between blocks, and the server's progress corrects it here.
        if (state == CaptureState.Capturing)
        {
            m_currentAmount = m_progress;
        }
    }

    /// <summary>
    /// Stops the reports without telling the panel, unlike OnEntityLeft.
    /// </summary>
    public void ExitArea() => m_entered = false;

    protected override void OnCreated()
    {
        // Disabled, so that OnFrame does not reach for parts that a bare area lacks.
        if (isBare)
        {
            Enabled = false;
            return;
        }

        m_trigger.OnCollisionEnter += OnEntityEntered;
        m_trigger.OnCollisionExit += OnEntityLeft;
        HUDLeaderboardPanel.instance.OrNull()?.AddArea(this);
    }

    protected override void OnFrame()
    {
        if (m_entered && (m_updateTimer += Clock.Delta) >= kReportSeconds)
        {
            m_updateTimer = 0f;
            Report(HUDLeaderboardPanel.instance.OrNull());
        }

        MoveFlag();
    }

    protected override void OnDestroyed() => HUDLeaderboardPanel.instance.OrNull()?.RemoveArea(this);

    /// <summary>
    /// A team that is neither red nor blue, such as the 0 of an area without an owner, gives
    /// Neutral.
    /// </summary>
    private static Theme ByTeam(uint team, Theme blue, Theme red) =>
        team == RedTeam ? red
        : team == BlueTeam ? blue
        : Theme.Neutral;

    private static void Burst(ParticleEmitter root) =>
        root.Node.GetAllBelow<ParticleEmitter>().ForEach(static emitter => emitter.Play());

    /// <summary>
    /// The reads must keep this order, and a bare area makes them all too, so that the buffer moves
    /// past the block. The state is returned, not stored, because UpdateTheme has yet to compare it
    /// with the old one.
    /// </summary>
    private (CaptureState State, uint Tick) Read(DataBuffer buffer)
    {
        UpdateRadius(buffer.ReadMeasure());
        var state = (CaptureState)buffer.ReadInt();
        m_owner = buffer.ReadUInt();
        m_contestingOwner = buffer.ReadUInt();
        m_progress = buffer.ReadMeasure();
        m_duration = buffer.ReadMeasure();
        return (state, buffer.ReadUInt());
    }

    private void UpdateRadius(float radius)
    {
        // A value of 6 gives the collider a radius of 3 and the outer limits a scale of 6.
        if (!isBare && radius != m_radius)
        {
            m_radius = radius;
            m_collider.Radius = radius / 2f;
            m_outerLimits.LocalScale = new Vector3(radius, radius, 1f);
        }
    }

    private void UpdateTheme(CaptureState state, bool force)
    {
        // An undefined state is dropped here, and the area keeps its last state and look.
        if (isBare || !Enum.IsDefined(state) || (state == m_state && !force))
        {
            return;
        }

        m_state = state;
        var theme = state switch
        {
            CaptureState.Contesting => Theme.Contested,
            CaptureState.Capturing => ByTeam(m_contestingOwner, Theme.FallingToBlue, Theme.FallingToRed),
            _ => ByTeam(m_owner, Theme.OwnedByBlue, Theme.OwnedByRed),
        };
        // The theme's number is the index, so the list needs all six entries in the order of the
        // enum.
        Apply(m_themedStates[(int)theme]);
        if (state != CaptureState.Idle)
        {
            return;
        }

        // A return to Idle under an owner plays the sound. The burst below also plays for a
        // neutral area and on the first block.
        if (!force && theme != Theme.Neutral)
        {
            PlayEffect(m_capturedSFX);
        }

        Burst(m_capturedParticle);
    }

    private void Apply(ThemedStates theme)
    {
        List<Renderer> tinted = [m_particleZone, m_rendererZone];
        m_pointsParticle.Node.CollectBelow(tinted);
        m_capturedParticle.Node.CollectBelow(tinted);
        tinted.ForEach(renderer => renderer.Tint = theme.color);
        m_flagRenderer.OwnMaterial.Set(Material.TextureShift, new Vector4(theme.flagTile, 0f, 0f));
    }

    private void PlayEffect(string name)
    {
        if (name.Length > 0)
        {
            VFXManager.instance?.Allocate(name, Node);
        }
    }

    private void Report(HUDLeaderboardPanel? panel)
    {
        switch (m_state)
        {
            case CaptureState.Contesting:
                panel?.OnDominationContesting();
                break;
            case CaptureState.Capturing:
                panel?.OnDominationCapturing(m_progress, m_duration);
                break;
            default:
                panel?.OnDominationIdle(m_owner, m_progress, m_duration);
                break;
        }
    }

    private void MoveFlag()
    {
        // The amount is held at the full duration in an owned idle area, gains a second per second
        // during a capture, and otherwise sinks to 0.
        m_currentAmount = m_state switch
        {
            CaptureState.Idle when m_owner != 0 => m_duration,
            CaptureState.Capturing => MathF.Min(m_currentAmount + Clock.Delta, m_duration),
            _ => MathF.Max(m_currentAmount - Clock.Delta, 0f),
        };
        // An amount of 2 with a duration of 5 puts the flag 0.4 of the way up. An amount of 0
        // skips the division, which would give NaN if the duration were 0 as well.
        var height = m_currentAmount > 0f ? Maths.Clamp01(m_currentAmount / m_duration) : 0f;
        var (flag, target) = (m_flagRenderer.Node, Vector3.Lerp(m_flagBottom, m_flagTop, height));
        // Covers a share of the remaining way each frame. At speed 5 a frame of 0.3 s would give
        // 1.5, and the clamp stops the flag at its target.
        flag.LocalPosition = Vector3.Lerp(flag.LocalPosition, target, Maths.Clamp01(Clock.Delta * m_flagSpeed));
    }

    /// <summary>
    /// Others who enter must not clear the flag while the local player is inside, hence the |=.
    /// </summary>
    private void OnEntityEntered(EntityInfo entity) => m_entered |= entity.IsLocalPlayer;

    private void OnEntityLeft(EntityInfo entity)
    {
        if (entity.IsLocalPlayer)
        {
            m_entered = false;
            HUDLeaderboardPanel.instance.OrNull()?.OnDominationLeft();
        }
    }

    /// <summary>How the area looks in one state.</summary>
    [Content]
    public sealed class ThemedStates
    {
        public int owner;
        public Color color;
        public Vector2 poleTile;

        /// <summary>Where the flag's picture is on its texture.</summary>
        public Vector2 flagTile;
    }
}
