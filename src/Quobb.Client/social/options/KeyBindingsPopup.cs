namespace Quobb.Client;

/// <summary>Lets the player bind the game's actions to other keys and buttons.</summary>
public sealed class KeyBindingsPopup : UIPopup
{
    /// <summary>Asks for a press while a capture runs.</summary>
    [Wired]
    internal Node m_capturePrompt = null!;

    private QuobbInputHandler m_Input = null!;

    public void StartKeyBinding(string actionName) => m_Input.StartKeyBinding(actionName);

    protected override void OnCreated() => m_Input = QuobbInputHandler.Instance ?? Node.Add<QuobbInputHandler>();

    protected override void OnEnabled()
    {
        m_Input.Reattach();
        if (m_Input.PlayerInput.Capturing == m_Input.Boost)
        {
            EndCapture();
        }
    }

    protected override void OnFrame() => m_capturePrompt.Active = m_Input.PlayerInput.Capturing is not null;

    /// <summary>The pointer can close the popup during a capture, which must not go on blocking the menus.</summary>
    protected override bool OnClose()
    {
        EndCapture();
        return true;
    }

    private void EndCapture()
    {
        if (m_Input.PlayerInput.Capturing is { } action)
        {
            m_Input.PlayerInput.StopCapture();
            m_Input.BindingFinished(action);
        }
    }
}
