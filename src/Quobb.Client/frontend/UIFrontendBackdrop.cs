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
        if (UIController.current is { numActivePopups: 0 } screen && screen.GetCurrentPage<UIPage>() == this)
        {
            PopStateOnceUnlocked(IsShowing);
        }
    }
}
