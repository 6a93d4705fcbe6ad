namespace Quobb.Client;

/// <summary>
/// The empty page that the menus push before a popup that pops it again when it closes. A player who comes back to it
/// with no popup left, after a page that was opened from such a popup, would find nothing on it, so it goes back on.
/// </summary>
public sealed class UIFrontendBackdrop : UIPage
{
    /// <summary>
    /// Leaves the backdrop for the page that pushed it, if the player is still on it. The push may have been dropped
    /// by the tween lock while its popup opened all the same, and then there is nothing to leave.
    /// </summary>
    public static void Leave(UIPage opener) => opener.PopStateOnceUnlocked(IsShowing);

    private static bool IsShowing() => UIController.current?.GetCurrentPage<UIFrontendBackdrop>() is not null;

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        if (IsReturnedTo(args))
        {
            StartRoutine(LeaveIfEmpty());
        }
    }

    /// <summary>
    /// Its last popup has gone. That popup may not be the one it was pushed for: a reward that a video or a request
    /// brought after its own page had gone, or a popup that asked for another page on its way out and was refused by
    /// the tween lock. Nothing else would take the player off the empty page then.
    /// </summary>
    public override void OnPopupClosed(UIPopup popup, int numActive)
    {
        if (numActive == 0 && IsInMenus())
        {
            StartRoutine(LeaveIfEmpty());
        }
    }

    // A popup that starts a game closes as the menus go, and the backdrop stays behind the loading screen.
    private static bool IsInMenus() => App.instance.stateMachine.currentState is ZKUIState;

    /// <summary>The page that was current before has left the stack: it was popped, and this page is under it.</summary>
    private static bool IsReturnedTo(object?[] args) =>
        UIController.current?.stateMachine is { } machine
        && args.At<string>(0) is { } previous
        && machine.State(previous) is { } left
        && !machine.IsStateOnStack(left);

    // A frame later, outside the page change that is still running.
    private IEnumerator<Wait> LeaveIfEmpty()
    {
        yield return Wait.Frame;
        if (
            UIController.current is { numActivePopups: 0 } screen
            && screen.GetCurrentPage<UIPage>() == this
            && IsInMenus()
        )
        {
            PopStateOnceUnlocked(IsShowing);
        }
    }
}
