namespace Quobb.Client.LocalGameMode;

/// <summary>
/// Turns touches, keys and the gamepad into what the player's crab understands: a direction, a target, a boost and a
/// special. It hands them over late in every frame.
/// </summary>
public sealed partial class InputHandler : Component
{
    /// <summary>How near to a click on the ground a thing must lie to be what the player clicked.</summary>
    private const float kClickReach = 0.25f;

    private readonly Input m_input = new();
    private CrabController? m_crab;
    private bool m_dpadMode;
    private bool m_boostEnabled = true;
    private bool m_dpadEnabled = true;
    private bool m_touchEnabled = true;
    private bool m_wasBoostHeld;
    private bool m_wasSteered;

    /// <summary>Where the player last clicked the ground, for as long as the crab walks that way.</summary>
    private Vector2? m_clickedPoint;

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
    /// Stops the crab where it got something, when that lay where the player last clicked the ground, or the player
    /// clicked no ground since the last stop. A crab that gets something on its way to a click farther on walks on to
    /// it. A finger, a stick or the keys that steer it go on giving their direction.
    /// </summary>
    public void HaltAt(Vector3 place)
    {
        var isOnTheWay = m_clickedPoint is { } clicked && Vector2.Distance(clicked, place.XY()) > kClickReach;
        if (!isOnTheWay && !m_dpadMode && !m_wasSteered)
        {
            (m_input.dpad, m_input.attacktarget, m_clickedPoint) = (Vector2.Zero, null, null);
            m_crab.OrNull()?.Halt();
        }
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
    /// after the keys would pass whatever it was steered to.
    /// </summary>
    private bool Steer(Vector2 movement)
    {
        var isSteered = m_dpadEnabled && movement != Vector2.Zero;
        if (isSteered)
        {
            (m_input.dpad, m_input.attacktarget, m_clickedPoint) = (movement, null, null);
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
