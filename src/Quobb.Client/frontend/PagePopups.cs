namespace Quobb.Client;

/// <summary>For popups that open over the empty backdrop page.</summary>
internal static class PagePopups
{
    /// <summary>Starts a game of the mode that the player picks, or goes back if they pick none.</summary>
    public static void ChoosePlayMode(this UIPage page, Node template)
    {
        if (page.AddPopup<PlayModePopup>(template) is not { } popup)
        {
            return;
        }

        popup.OnPopupClosed += page.LeaveBackdrop;
        popup.OnPlayMode += eventType =>
        {
            popup.OnPopupClosed -= page.LeaveBackdrop;
            page.DispatchEvent(UIEvent.OnPlay, eventType);
        };
    }

    /// <summary>A popup also closes when the whole scene goes, and then there is no page to go back to.</summary>
    public static void LeaveBackdrop(this UIPage page, UIPopup closed)
    {
        if (closed.Closing && page.IsRunning)
        {
            UIFrontendBackdrop.Leave(page);
        }
    }
}
