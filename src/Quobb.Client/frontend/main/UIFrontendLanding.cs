/*
 * Start clicks the play button, and the way back is sent on as a Cancel command. The controller's
 * iapButton is hidden on entering and shown again on leaving, so OnEnter and OnExit must stay a
 * pair.
 */
namespace Quobb.Client;

/// <summary>The title page, with nothing but a way in and a way back.</summary>
public sealed class UIFrontendLanding : UIPage
{
    [Wired]
    internal Node m_playButton = null!;

    public override void OnUIInput(UICommand command)
    {
        if (command == UICommand.Start)
        {
            Ui.Click(m_playButton);
        }
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        ShowCounter(false);
        DeviceMonitor.instance.StopRecord("Frontend");
    }

    public override void OnExit()
    {
        base.OnExit();
        ShowCounter(true);
    }

    public void OnBack() => DispatchEvent(UIEvent.OnInputButton, UICommand.Cancel);

    /// <summary>
    /// Without a controller above, or without its button, this does nothing.
    /// </summary>
    private void ShowCounter(bool show) => Node.GetAbove<FrontendController>()?.iapButton?.Node.Active = show;
}
