/*
 * Translates the stick events of GameInput into m_input and the walk goal, which OnLateFrame hands
 * to the crab. The start of a touch decides about a boost, its movement may turn it into a stick,
 * and its end counts as a tap if it never became one. All three share m_previousTapTime, set when
 * a touch starts: before that, secondsSinceTap is the gap between two touches, and afterwards the
 * time that the current one has lasted.
 */
namespace Quobb.Client.LocalGameMode;

// A tap walks or attacks, a double tap boosts, and a touch that is held or dragged becomes a stick.
public sealed partial class InputHandler
{
    /// <summary>Also the length of a long press.</summary>
    private const float m_doubleTapTime = 0.5f;
    private const int kTapLayers = (1 << (int)Layers.Default) | (1 << (int)Layers.InputCollider);

    /// <summary>The tilt at which a touch becomes a stick, by the seconds since it began.</summary>
    [Wired]
    internal Curve m_triggerDPad = new();

    /// <summary>
    /// So far back that the first touch can't pass for the second half of a double tap.
    /// </summary>
    private float m_previousTapTime = float.MinValue;

    public enum InputCtrlID
    {
        LeftStick = 1,
    }

    private float secondsSinceTap => Clock.RealTime - m_previousTapTime;

    protected override void OnCreated()
    {
        if (Node.Get<GameInput>() is { } touches)
        {
            touches.stickStarted += OnStickStarted;
            touches.stickMoved += OnStickMoved;
            touches.stickEnded += OnStickEnded;
            touches.filterInput += FilterInput;
        }
    }

    /// <summary>
    /// True only where the point hits no interface element.
    /// </summary>
    private static bool FilterInput(Vector2 position) => Ui.HitTest(position) is null;

    private static bool IsStick(int controlID) => controlID == (int)InputCtrlID.LeftStick;

    private void OnStickStarted(int controlID, Vector2 start, Vector2 position)
    {
        if (!IsStick(controlID))
        {
            return;
        }

        ActivateDPad(false);
        m_input.attacktarget = null;
        if (m_touchEnabled)
        {
            // Must be read before the time is overwritten below. A touch that starts 0.3 seconds
            // after the last one started boosts; after 0.8 seconds it cancels the boost instead.
            m_input.triggerBoost = secondsSinceTap < m_doubleTapTime;
            m_input.cancelBoost |= !m_input.triggerBoost;
        }

        m_previousTapTime = Clock.RealTime;
    }

    private void OnStickMoved(int controlID, Vector2 direction, float length, Vector2 position)
    {
        var (tilt, held) = (Controls.LeftStick, secondsSinceTap);
        // Once a stick, a touch stays one until it ends. Before that it needs enough tilt for its
        // age, or an age of 0.5 seconds with any tilt.
        var isStick = m_dpadMode || tilt.Length() >= m_triggerDPad.At(held) || held >= m_doubleTapTime;
        if (IsStick(controlID) && m_dpadEnabled && isStick)
        {
            ActivateDPad(true);
            (m_input.dpad, m_walkGoal) = (tilt, null);
        }
    }

    private void OnStickEnded(int controlID, Vector2 end)
    {
        if (!IsStick(controlID))
        {
            return;
        }

        var previous = m_input.attacktarget;
        ClearTarget();
        if (!m_dpadMode && m_touchEnabled)
        {
            Tap(end, previous);
        }

        // A quick second click goes down and up in one frame, and its boost has not been handed over yet.
        m_input.triggerBoost &= Controls.WentDown(MouseButton.Left);
        // Comes last, because ClearTarget and the tap test above still need to know whether this
        // touch was a stick.
        ActivateDPad(false);
    }

    private void Tap(Vector2 point, Node? previousTarget)
    {
        var tapped = FindTargetable(point, out var hitCollision, out var hitPoint)?.Node;
        // Only a hit that yields no target becomes a goal; tapping an entity or hitting nothing
        // drops the old one.
        m_walkGoal = tapped is null && hitCollision ? hitPoint.XY() : null;
        // A tap on the player's own crab sets neither a target nor a walk.
        if (tapped is not null && tapped != m_player)
        {
            m_input.attacktarget = tapped;
            if (tapped != previousTarget)
            {
                VFXManager.instance?.Allocate("TargetObjectText", tapped);
            }

            VFXManager.instance?.Allocate("TargetObjectHighlight", tapped);
            return;
        }

        if (tapped is null && hitCollision)
        {
            WalkTowards(hitPoint);
            VFXManager.instance?.Allocate("Click", hitPoint);
        }

        // The time here is how long this touch was held, so a press of over 0.5 seconds that did
        // not become a stick ends the boost.
        m_input.cancelBoost |= hitCollision && secondsSinceTap > m_doubleTapTime;
    }

    private POI? FindTargetable(Vector2 viewportPosition, out bool hitCollision, out Vector3 hitPoint)
    {
        // Given a value up front because the cast is skipped without a player or a camera, and the
        // hit point is read regardless.
        var hit = default(SolidHit);
        hitCollision =
            m_player is not null
            && Camera.Main is { } camera
            && SolidPhysics.Current.Cast(camera.ViewportRay(viewportPosition), out hit, kTapLayers);
        hitPoint = hit.Point;

        // Only the shape that the ray reports counts, so an entity hidden behind something on the
        // default layer is not picked.
        var isEntity = hitCollision && hit.Node.Layer == (int)Layers.InputCollider;
        return isEntity && hit.Node.GetAbove<POI>() is { isTargetable: true } target ? target : null;
    }
}
