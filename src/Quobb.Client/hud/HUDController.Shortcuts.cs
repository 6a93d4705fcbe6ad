namespace Quobb.Client;

/// <summary>The screen over a live game.</summary>
public partial class HUDController : UIController
{
    [Wired]
    internal Node buddyButton = null!;

    /// <summary>Does what a tap on whichever buddy button is showing would do.</summary>
    public void PressBuddyButton(Node sender)
    {
        foreach (var message in buddyButton.GetAllBelow<ClickMessage>().Where(message => message.Node.IsActiveInTree))
        {
            Node.Send(message.Method, sender);
        }
    }
}
