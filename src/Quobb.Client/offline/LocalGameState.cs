namespace Quobb.Client.LocalGameMode;

/// <summary>The application state of the offline arena and the tutorial. Entering it starts the game.</summary>
public sealed class LocalGameState : State
{
    public const string kName = "LocalIngame";

    private LocalGameController? m_controller;

    public void SetController(LocalGameController controller) => m_controller = controller;

    public override void OnEnter(State previous, object?[] args) => m_controller.OrNull()?.RunStateMachine();

    public override void OnExit(State next) => m_controller = null;
}
