/*
 * Gathers the local player's input every late frame and sends it to the server at a lower, fixed
 * rate. Keys write their direction into m_input, the walk goal is checked after them, and
 * SendInput reads the result when the timer runs out. Presses too short to span two messages need
 * a flag or a check on each frame.
 */
namespace Quobb.Client;

public sealed partial class GameModule
{
    private const int kBoostButton = 0;
    private const int kCancelBoostButton = 1;
    private const byte kTargetKey = 0;
    private const byte kTargetKillCountKey = 2;
    private const float kArrowLead = 0.25f;

    [Wired]
    internal int m_inputFPS = 10;

    private GameInput? m_gameInput;
    private float m_inputTimer;
    /// <summary>
    /// Whether the boost key or HUD button was held at the last message, which is how
    /// SetBoostButtons notices a release.
    /// </summary>
    private bool m_buttonBoostMode;
    /// <summary>
    /// Lets the direction be cleared once when the keys are let go. Clearing it on every idle frame
    /// would wipe a walk set by other means.
    /// </summary>
    private bool m_isKeySteering;

    /// <summary>A double click can be over between two messages, and must still be heard of.</summary>
    private bool m_isBoostUnsent;

    /// <summary>Keys and the gamepad, while the game takes input at all.</summary>
    private QuobbInputHandler? keys =>
        m_gameInput is { IsRunning: true } && QuobbInputHandler.Instance is { PlayerInput: not null } handler
            ? handler
            : null;

    protected override void OnStarted() => GameServer.instance?.AddEventListener(GameServerMsg.Type.Action, OnAction);

    protected override void OnLateFrame()
    {
        if (!m_hasStarted)
        {
            return;
        }

        if (player is null)
        {
            FindPlayer();
        }

        SteerByKeys();
        StopAtTheWalkGoal();
        // Checked each frame and not in SendInput, because WentDown could come and go between two
        // messages.
        if (keys is { UseSpecial.WentDown: true })
        {
            Trigger(Crc32.Crc("special"));
        }

        m_inputTimer -= Clock.Delta;
        if (m_inputTimer < 0f)
        {
            // At 10 a second the next message is due in 0.1 seconds. The timer restarts from
            // there, so a long frame causes one message and not a burst.
            m_inputTimer = 1f / m_inputFPS;
            SendInput();
        }
    }

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;

    private void SteerByKeys()
    {
        var movement = m_dpadMode ? Vector2.Zero : keys?.Movement.Value ?? Vector2.Zero;
        var isSteering = movement != Vector2.Zero;
        if (isSteering)
        {
            // Keys take over from a target or a walk goal, so both are given up before the new
            // direction is set.
            DropTarget();
            m_walkGoal = null;
            m_input.dpad[0] = AdjustDPadForCamera(movement);
        }
        else if (m_isKeySteering && !m_dpadMode)
        {
            m_input.dpad[0] = Vector2.Zero;
        }

        m_isKeySteering = isSteering;
    }

    private void SendInput()
    {
        var message = new InputMsg();
        var walk = m_input.dpad[0];
        // The server gets only the direction; the length of the walk serves the arrow below.
        var direction = walk.Normalized();
        message.SetDPad(0, direction.X, direction.Y);
        message.SendInt(kTargetKey, m_input.attacktargetId);
        message.SendInt(kTargetKillCountKey, (uint)m_input.attacktargetKillCount);
        SetBoostButtons(message);
        HUDController.instance?.SetPlayerArrow(
            m_dpadMode || m_isKeySteering,
            AngleOf(walk) - 90f,
            walk.Length() + kArrowLead
        );
        GameServer.instance?.Send(message.Encode());
    }

    private void SetBoostButtons(InputMsg message)
    {
        var isKeyHeld = keys?.Boost.IsHeld ?? false;
        // In this mode one finger steers, so a second one on the screen means boost.
        var isTouchBoost = m_dpadMode && Controls.Touches.Count > 1;
        var wasButtonHeld = m_buttonBoostMode;
        m_buttonBoostMode = isKeyHeld || HUDController.instance is { boostButton: true };
        if (m_input.triggerBoost || m_isBoostUnsent || isTouchBoost || m_buttonBoostMode)
        {
            message.SetButton(kBoostButton);
            // Cleared only once the button is in a message, so the boost cannot be lost before
            // then.
            m_isBoostUnsent = false;
        }

        // True for the one message after the hold ends. In dpad mode the cancel is instead
        // repeated in each message without a second touch or a held key.
        var isReleased = wasButtonHeld && !m_buttonBoostMode;
        if (m_input.cancelBoost || isReleased || (m_dpadMode && !isTouchBoost && !isKeyHeld))
        {
            message.SetButton(kCancelBoostButton);
            m_input.cancelBoost = false;
        }
    }
}
