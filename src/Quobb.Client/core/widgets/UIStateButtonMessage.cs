/*
 * Each listener method translates its notice into a Trigger and passes it to SendOn, which lets
 * through only the configured one. SendOn then chooses the receiver: a wired state machine first,
 * then the components of a node, then the application's state machine. States are called by
 * reflection with the wired strings, while components are sent the name together with this
 * widget's node.
 */
using System.Reflection;

namespace Quobb.Client;

/// <summary>Turns one kind of notice into a call by name: on a state of a machine, or on an object's components.</summary>
public sealed class UIStateButtonMessage
    : Component,
        IClickListener,
        IDoubleClickListener,
        IHoverListener,
        IPressListener
{
    /// <summary>
    /// Non-public methods count too, so a state can keep its handlers private.
    /// </summary>
    private const BindingFlags kAnyMethod =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Wired]
    public Node? target;

    /// <summary>Whose state is called. Without it and without a target, the application's.</summary>
    [Wired]
    public StateMachineController? m_stateMachine;

    /// <summary>Empty for the current state.</summary>
    [Wired]
    public string stateName = "";

    [Wired]
    public string functionName = "";

    /// <summary>
    /// Used for states only. Their number must match the method's parameters, or Invoke throws.
    /// </summary>
    [Wired]
    public List<string> argument = [];

    [Wired]
    public Trigger trigger;

    [Wired]
    public bool includeChildren;

    /// <summary>
    /// Matters only with a state name, since an unnamed call goes to the current state anyway.
    /// </summary>
    [Wired]
    public bool allowNonActiveStates;

    /// <summary>
    /// The last hover notice, kept whatever the trigger is, for OnEnabled to check again.
    /// </summary>
    private bool mHighlighted;

    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        OnDoubleClick,
    }

    public void OnClick() => SendOn(Trigger.OnClick);

    public void OnDoubleClick() => SendOn(Trigger.OnDoubleClick);

    public void OnPress(bool isDown) => SendOn(isDown ? Trigger.OnPress : Trigger.OnRelease);

    public void OnHover(bool isOver)
    {
        SendOn(isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut);
        mHighlighted = isOver;
    }

    // The pointer may have left while the node was hidden.
    protected override void OnEnabled()
    {
        if (mHighlighted)
        {
            // Sends a notice either way: a pointer that is still here triggers OnMouseOver a
            // second time.
            OnHover(Ui.Hovered == Node || (Ui.ShowsSelection && Ui.Selected == Node));
        }
    }

    private void SendOn(Trigger happened)
    {
        if (happened != trigger || functionName.Length == 0)
        {
            return;
        }

        if (m_stateMachine is not null)
        {
            CallState(m_stateMachine.stateMachine);
        }
        else if (target is not null || stateName.Length == 0)
        {
            // With no target and no state name, the call goes to this widget's own node, not to
            // the application's state.
            SendToComponents(target ?? Node);
        }
        else
        {
            CallState(App.instance.stateMachine);
        }
    }

    private void SendToComponents(Node receiver)
    {
        // The list is complete before the first call, so a receiver that hides or moves nodes does
        // not disturb the loop. Without children, the receiver is not checked for being active.
        List<Node> receivers = includeChildren ? [.. receiver.Tree().Where(node => node.IsActiveInTree)] : [receiver];
        receivers.ForEach(node => node.Send(functionName, Node));
    }

    private void CallState(StateMachine? machine)
    {
        var state = stateName.Length == 0 ? machine?.currentState : machine?.State(stateName);
        if (state is not null && (allowNonActiveStates || state.isCurrentState))
        {
            // A name that the state lacks is skipped silently, but an overloaded one makes
            // GetMethod throw.
            state.GetType().GetMethod(functionName, kAnyMethod)?.Invoke(state, [.. argument]);
        }
    }
}
