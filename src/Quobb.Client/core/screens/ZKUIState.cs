namespace Quobb.Client;

/// <summary>An application state that runs a screen's pages. Its argument may name the page to start on.</summary>
public class ZKUIState : State
{
    private UIController? m_uiController;

    public void SetUIController(UIController controller) => m_uiController = controller;

    public override void OnEnter(State previous, object?[] args)
    {
        if (args.At<string>(0) is { Length: > 0 } firstPage)
        {
            m_uiController?.SetFirstState(firstPage);
        }

        m_uiController?.RunStateMachine();
    }

    public override void OnExit(State next) => m_uiController = null;
}
