namespace Quobb.Client.LocalGameMode;

/// <summary>
/// Turns touches, keys and the gamepad into what the player's crab understands: a direction, a target, a boost and a
/// special. It hands them over late in every frame.
/// </summary>
public sealed partial class InputHandler : Component
{
    private readonly Input m_input = new();
    private CrabController? m_crab;
    private bool m_dpadMode;
    private bool m_boostEnabled = true;
    private bool m_dpadEnabled = true;
    private bool m_touchEnabled = true;
    private bool m_wasBoostHeld;
    private bool m_wasSteered;

    /// <summary>Where the player last clicked the ground, until the crab gets there or is steered otherwise.</summary>
    private Vector2? m_walkGoal;

    public event Action<bool>? onDPadTriggered;

    /// <summary>Raised every frame, with whether a stick or the keys steer, and the direction.</summary>
    public event Action<bool, Vector2>? onUpdateInputInfo;

    public bool boostEnabled => m_boostEnabled;

    private Node? m_player => m_crab.OrNull()?.Node;

    public void SetPlayer(Node target)
    {
        m_crab = target.Require<CrabController>();
        target.Add<LocalPlayer>();
        GameCamera.main?.SetMainTarget(target.GetOrAdd<CameraTarget>(), true);
    }

    /// <summary>Drops the target, and has the crab walk on towards where it is.</summary>
    public void ClearTarget()
    {
        if (m_input.attacktarget.IsAlive() && !m_dpadMode)
        {
            WalkTowards(m_input.attacktarget.Position);
        }

        m_input.attacktarget = null;
    }

    /// <summary>
    /// After a kill: when the crab has beaten what the player sent it to, it stops there; otherwise it walks on towards
    /// its target, as <see cref="ClearTarget"/> has it. Walking on past a beaten rival left the crab wandering off while
    /// the player looked for the next.
    /// </summary>
    public void HaltAtBeatenTarget()
    {
        if (m_input.attacktarget is { } target && !IsStanding(target))
        {
            m_input.attacktarget = null;
            Halt();
            return;
        }

        ClearTarget();
    }

    public void EnableBoost(bool enable)
    {
        m_boostEnabled = enable;
        if (!enable)
        {
            m_input.EndBoost();
        }
    }

    public void EnableDPad(bool enable)
    {
        m_dpadEnabled = enable;
        LetGoUnless(enable);
    }

    public void EnableTouch(bool enable)
    {
        m_touchEnabled = enable;
        LetGoUnless(enable);
    }

    public void ActivateDPad(bool activate)
    {
        if (activate != m_dpadMode)
        {
            onDPadTriggered?.Invoke(activate);
        }

        m_dpadMode = activate;
    }

    protected override void OnLateFrame()
    {
        StopAtTheWalkGoal();
        var keys = QuobbInputHandler.Instance;
        var isSpecial = Controls.WentDown(PadControl.South) || keys?.UseSpecial.WentDown == true;
        var isSteered = Steer(keys?.Movement.Value ?? Vector2.Zero);
        var isMultiTouch = !isSpecial && m_dpadMode && Controls.Touches.Count > 1;
        var (trigger, cancel) = TakeBoost(isMultiTouch, keys?.Boost.IsHeld == true);

        if (m_crab.IsAlive())
        {
            if (isSpecial)
            {
                m_crab.OnSpecial();
            }

            m_crab.OnInputDirection(m_input.dpad);
            m_crab.SetTarget(m_input.attacktarget);
            if (m_boostEnabled)
            {
                m_crab.OnBoost(trigger, cancel);
            }
        }

        onUpdateInputInfo?.Invoke(m_dpadMode || isSteered, m_input.dpad);
    }

    /// <summary>
    /// Keys and the gamepad steer as the on-screen stick does, with no touch held. Let go, they stop the crab, as in the
    /// arena's games: only a finger that lets go of the on-screen stick leaves it walking on. A crab that walked on
    /// after the keys would pass whatever it was steered to, as one that walked on after a click did.
    /// </summary>
    private bool Steer(Vector2 movement)
    {
        var isSteered = m_dpadEnabled && movement != Vector2.Zero;
        if (isSteered)
        {
            (m_input.dpad, m_input.attacktarget, m_walkGoal) = (movement, null, null);
        }
        else if (m_wasSteered)
        {
            m_input.dpad = Vector2.Zero;
            m_crab.OrNull()?.Halt();
        }

        m_wasSteered = isSteered;
        return isSteered;
    }

    private (bool Trigger, bool Cancel) TakeBoost(bool isMultiTouch, bool isKeyHeld)
    {
        var trigger = m_input.triggerBoost || isMultiTouch || isKeyHeld;
        var cancel = !isKeyHeld && (m_input.cancelBoost || m_wasBoostHeld || (m_dpadMode && !isMultiTouch));
        (m_input.triggerBoost, m_input.cancelBoost, m_wasBoostHeld) = (false, false, isKeyHeld);
        return (trigger, cancel);
    }

    private void LetGoUnless(bool isEnabled)
    {
        if (!isEnabled)
        {
            ActivateDPad(false);
            m_input.attacktarget = null;
            m_input.EndBoost();
        }
    }

    /// <summary>
    /// A click on the ground walks the crab to that point, where it stops: a crab that walked on past it, round the
    /// small cove, went out of sight of what the player had clicked, and came to rest at the rim far from it.
    /// </summary>
    private void StopAtTheWalkGoal()
    {
        if (
            m_walkGoal is { } goal
            && m_player is { } player
            && Vector2.Dot(goal - player.Position.XY(), m_input.dpad) <= 0f
        )
        {
            Halt();
        }
    }

    /// <summary>Stops the crab where it stands, unless a finger on the stick or the keys steer it.</summary>
    private void Halt()
    {
        m_walkGoal = null;
        if (!m_dpadMode && !m_wasSteered)
        {
            m_input.dpad = Vector2.Zero;
            m_crab.OrNull()?.Halt();
        }
    }

    private static bool IsStanding(Node target) => target.IsAlive() && target.Get<POI>() is not { isTargetable: false };

    private void WalkTowards(Vector3 point)
    {
        if (m_player is { } player)
        {
            m_input.dpad = (point - player.Position).XY().Normalized();
        }
    }

    /// <summary>What has been asked for since the last hand-over.</summary>
    private sealed class Input
    {
        public Vector2 dpad;
        public bool triggerBoost;
        public bool cancelBoost;
        public Node? attacktarget;

        public void EndBoost() => (triggerBoost, cancelBoost) = (false, true);
    }
}
