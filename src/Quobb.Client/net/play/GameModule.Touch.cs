namespace Quobb.Client;

// A quick tap walks or attacks, a second one boosts while it is held, and a long touch steers like a stick.
public sealed partial class GameModule
{
    private const int kTappableLayers = (1 << (int)Layers.Default) | (1 << (int)Layers.InputCollider);

    /// <summary>How far the stick must be pushed to steer at once, by the seconds that the touch has lasted.</summary>
    [Wired]
    internal Curve triggerDPad = Curve.Through((0f, 0.6f), (0.25f, 0.2f));

    [Wired]
    internal float m_doubleTapTime = 0.5f;

    private bool m_dpadMode;
    private float m_previousTapTime = float.NegativeInfinity;
    private Vector2 m_walkDir = Vector2.UnitY;
    private uint m_targetBeforeTouch;

    /// <summary>Where the player last tapped the ground, until the crab gets there or is steered otherwise.</summary>
    private Vector2? m_walkGoal;

    public enum InputCtrlID
    {
        LeftStick = 1,
    }

    private float timeSinceTap => Clock.RealTime - m_previousTapTime;

    public void ActivateDPad(bool isOn)
    {
        if (isOn != m_dpadMode)
        {
            onDPadTriggered?.Invoke(isOn);
            m_dpadMode = isOn;
        }
    }

    /// <summary>Gives up the attack. The crab keeps walking the way it was going.</summary>
    public void ClearTarget()
    {
        if (GetTarget() is { } target && !m_dpadMode)
        {
            WalkTowards(target.Position);
        }

        DropTarget();
    }

    protected override void OnCreated()
    {
        m_gameInput = Node.Get<GameInput>();
        if (m_gameInput is { } input)
        {
            input.stickStarted += OnStickStarted;
            input.stickMoved += OnStickMoved;
            input.stickEnded += OnStickEnded;
            input.filterInput += FilterInput;
        }
    }

    private static bool FilterInput(Vector2 screenPosition) => Ui.HitTest(screenPosition) is null;

    private void OnStickStarted(int controlID, Vector2 start, Vector2 position)
    {
        if (controlID != (int)InputCtrlID.LeftStick)
        {
            return;
        }

        ActivateDPad(false);
        m_walkGoal = null;
        m_targetBeforeTouch = m_input.attacktargetId;
        DropTarget();
        m_input.triggerBoost = m_isBoostUnsent = timeSinceTap < m_doubleTapTime;
        m_input.cancelBoost |= !m_input.triggerBoost;
        m_previousTapTime = Clock.RealTime;
    }

    private void OnStickMoved(int controlID, Vector2 direction, float length, Vector2 position)
    {
        var stick = Controls.LeftStick;
        var isSteering =
            m_dpadMode || stick.Length() >= triggerDPad.At(timeSinceTap) || timeSinceTap >= m_doubleTapTime;
        if (controlID == (int)InputCtrlID.LeftStick && isSteering)
        {
            ActivateDPad(true);
            m_walkGoal = null;
            m_input.dpad[0] = AdjustDPadForCamera(stick);
        }
    }

    private void OnStickEnded(int controlID, Vector2 endPosition)
    {
        if (controlID != (int)InputCtrlID.LeftStick)
        {
            return;
        }

        ClearTarget();
        if (!m_dpadMode)
        {
            Tap(endPosition);
        }

        m_input.triggerBoost = false;
        ActivateDPad(false);
    }

    private void Tap(Vector2 viewportPoint)
    {
        if (player is null || Camera.Main is not { } camera)
        {
            return;
        }

        if (!SolidPhysics.Current.Cast(camera.ViewportRay(viewportPoint), out var hit, kTappableLayers))
        {
            return;
        }

        var (id, attackable) = FindAttackable(hit.Node);
        if (attackable is null)
        {
            WalkTowards(hit.Point);
            m_walkGoal = hit.Point.XY();
            VFXManager.instance?.Allocate("Click", hit.Point);
        }
        else if (id != m_playerID)
        {
            Attack(id, attackable);
            return;
        }

        m_input.cancelBoost |= timeSinceTap > m_doubleTapTime;
    }

    private static (uint id, Attackable? attackable) FindAttackable(Node tapped) =>
        tapped.Layer == (int)Layers.InputCollider && tapped.GetAbove<RemoteObject>() is { } remote
            ? (remote.networkID, tapped.GetAbove<Attackable>())
            : default;

    private void Attack(uint id, Attackable target)
    {
        (m_input.attacktargetId, m_input.attacktargetKillCount) = (id, target.killCount);
        target.Node.Get<EntityInfo>()?.SetAsTarget(true);
        VFXManager.instance?.Allocate("TargetObjectHighlight", target.Node);
        if (id != m_targetBeforeTouch)
        {
            VFXManager.instance?.Allocate("TargetObjectText", target.Node);
        }
    }

    private void DropTarget()
    {
        GetTarget()?.Get<EntityInfo>()?.SetAsTarget(false);
        m_input.attacktargetId = 0;
    }

    /// <summary>
    /// A tap on the ground walks the crab to that point, where it stops, as in the tutorial: a crab that walked on in
    /// the tapped direction went on to the edge of the world unless the player steered it again.
    /// </summary>
    private void StopAtTheWalkGoal()
    {
        if (
            m_walkGoal is { } goal
            && player is { } crab
            && Vector2.Dot(goal - crab.Position.XY(), m_input.dpad[0]) <= 0f
        )
        {
            m_walkGoal = null;
            m_input.dpad[0] = Vector2.Zero;
        }
    }

    private void WalkTowards(Vector3 point)
    {
        if (player is { } crab)
        {
            m_input.dpad[0] = (point - crab.Position).XY().Normalized();
        }
    }
}
