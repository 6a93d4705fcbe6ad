namespace Quobb.Client;

/// <summary>A state that shows one panel for as long as it lasts.</summary>
public sealed class InGameState(Node m_panel) : State
{
    public override void OnEnter(State previous, object?[] args) => m_panel.Active = true;

    public override void OnExit(State next) => m_panel.Active = false;
}
