/*
 * Starts play through the scene's controller and monitors the connection while the state lasts;
 * SetInGameController must run before OnEnter, or only the monitoring starts.
 */
namespace Quobb.Client;

/// <summary>The application state of an online game.</summary>
public sealed class InGame : State
{
    public const string kName = "InGame";

    private InGameController? m_inGameController;

    public void SetInGameController(InGameController controller) => m_inGameController = controller;

    public override void OnEnter(State previous, object?[] args)
    {
        m_inGameController?.RunStateMachine();
        ConnectionStatus.instance?.EnableMonitoring();
    }

    public override void OnExit(State next)
    {
        // The next entry needs a controller set anew.
        m_inGameController = null;
        ConnectionStatus.instance?.DisableMonitoring();
    }
}
