namespace Quobb.Content;

/// <summary>Buttons that speak to a state machine rather than to a component.</summary>
internal static class StateButtons
{
    /// <summary>Has a click on the button call the named method on the machine's current state.</summary>
    public static Button Sends(this Button button, StateMachineController machine, string method)
    {
        button.Node.Add(new UIStateButtonMessage { m_stateMachine = machine, functionName = method });
        return button;
    }
}
