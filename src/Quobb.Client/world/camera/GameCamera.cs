namespace Quobb.Client;

/// <summary>Follows one entity from above, or from behind, and fades the roofs that hide it.</summary>
public sealed partial class GameCamera : Component
{
    /// <summary>The sky is towards -Z.</summary>
    public static readonly Vector3 Up = -Vector3.UnitZ;

    private static GameCamera? ms_main;

    /// <summary>Lets others pull the framing; the handlers run in order.</summary>
    public ModifyTarget? onModifyTarget;

    /// <summary>From the remaining distance, in thirds of a unit up to 1, to the rate of movement.</summary>
    [Wired]
    internal Curve m_animationCurve = Curve.Constant(0.1f);

    /// <summary>The highest Z and the lowest, which are the lowest camera and the highest.</summary>
    [Wired]
    internal Vector2 m_heightLimit = new(-0.4f, -5.3f);

    [Wired]
    internal float m_minFarClippingPlane;

    [Wired]
    internal float m_shakeMagnitude = 0.7f;

    [Wired]
    internal bool m_followCam;

    internal bool m_useUnscaledTime;
    internal float m_timeScale = 1f;

    private Camera? m_camera;
    private CameraTarget? m_target;
    private bool m_snap;
    private float m_shakeDuration;
    private float m_shakeModifier = 1f;

    public delegate void ModifyTarget(ref Vector3 lookAt, ref float distance, ref float angle, CameraTarget mainTarget);

    public static GameCamera? main => ms_main.OrNull();

    public Camera? camera => m_camera;

    public bool followCam
    {
        get => m_followCam;
        set => m_followCam = value;
    }

    public float deltaTime => (m_useUnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * m_timeScale;

    /// <summary>An empty range gives its own start.</summary>
    public static float ConvertRange(float min, float max, float value, float newMin, float newMax, bool clamp)
    {
        if (min == max)
        {
            return min;
        }

        var converted = ((value - min) / (max - min) * (newMax - newMin)) + newMin;
        return clamp ? Maths.Clamp(converted, newMin, newMax) : converted;
    }

    public void SetMainTarget(CameraTarget? target, bool snap)
    {
        (m_target, m_snap) = (target, snap);
        m_currentLookAngle = snap ? m_shallowAngle : m_currentLookAngle;
        if (target?.Node.Get<SnapToGround>() is { } ground)
        {
            ground.OnFirstSnap -= OnTargetFirstSnap;
            ground.OnFirstSnap += OnTargetFirstSnap;
        }
    }

    public void UseUnscaledTime(bool use) => m_useUnscaledTime = use;

    public void TimeScale(float scale) => m_timeScale = scale;

    public void SetMinFarClippingPlane(float distance) => m_minFarClippingPlane = distance;

    /// <summary>Takes two values of Z, so <paramref name="min"/> is the larger.</summary>
    public void SetHeightLimit(float min, float max)
    {
        m_heightLimit = new Vector2(min, max);
        Node.Position = WithinHeights(Node.Position);
    }

    /// <summary>Takes the seconds and the strength. A new shake replaces the running one.</summary>
    public void OnCameraShake(object?[] args) =>
        (m_shakeDuration, m_shakeModifier) = (args.At<float>(0), args.At<float>(1));

    protected override void OnCreated()
    {
        m_camera = Node.Get<Camera>();
        GameServer.instance?.AddEventListener(InGameEvent.OnCameraShake, OnCameraShake);
        main?.Node.Destroy();
        ms_main = this;
    }

    protected override void OnLateFrame()
    {
        if (!m_target.IsAlive())
        {
            return;
        }

        if (m_followCam)
        {
            UpdateFollow(m_target);
        }
        else
        {
            UpdateOverhead(m_target);
        }

        LevelFader.Update(m_target.position, Node.Position);
        m_camera?.Effects.FocusDistance = Node.ToLocal(m_target.position).Z;
    }

    protected override void OnDestroyed()
    {
        ms_main = ms_main == this ? null : ms_main;
        GameServer.instance?.RemoveEventListener(InGameEvent.OnCameraShake, OnCameraShake);
    }

    /// <summary>Turns and stretches one vector from the origin towards another.</summary>
    private static Vector3 Swing(Vector3 from, Vector3 to, float fraction)
    {
        // Far from the origin the turn is too small for single precision, and as good as straight.
        if (from.AngleTo(to) < 1f || from == Vector3.Zero || to == Vector3.Zero)
        {
            return Maths.Lerp(from, to, fraction);
        }

        var turn = Rotations.Blend(Quaternion.Identity, Rotations.Between(from, to), fraction);
        return from.Normalized().Rotated(turn) * Maths.Lerp(from.Length(), to.Length(), fraction);
    }

    private void OnTargetFirstSnap(Vector3 position) => m_snap = true;

    private Vector3 WithinHeights(Vector3 position) =>
        position.WithZ(Maths.Clamp(position.Z, m_heightLimit.Y, m_heightLimit.X));

    private Vector3 StepTowards(Vector3 goal)
    {
        var rate = m_animationCurve.At(MathF.Min(Vector3.Distance(Node.Position, goal) / 3f, 1f));
        return Swing(Node.Position, goal, rate * deltaTime * 50f);
    }

    private void Place(Vector3 position)
    {
        var isShaking = m_shakeDuration > 0f;
        Node.Position = isShaking ? position + (Dice.InSphere() * m_shakeMagnitude * m_shakeModifier) : position;
        m_shakeDuration = isShaking ? m_shakeDuration - deltaTime : 0f;
    }
}
