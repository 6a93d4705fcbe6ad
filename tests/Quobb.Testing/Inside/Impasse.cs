namespace Quobb.Testing;

/// <summary>Tells the states that a player can do nothing in. Each is in order for a moment, and a fault if it stays.</summary>
internal static class Impasse
{
    /// <summary>What keeps the player from going on; empty when nothing does.</summary>
    public static string Reason() =>
        UIController.current switch
        {
            _ when App.instance.stateMachine.currentState is LoadingScreen or Bootloader && !WaitsForThePlayer() =>
                "the game is loading",
            _ when QuobbInputHandler.Instance?.PlayerInput.Capturing is not null => "",
            { isLoadingPanelUp: true, popupAboveLoading: null } => "the loading panel is up",
            { popupAboveLoading: null } when UIInputHandler.IsBlocked => "the keys are blocked",
            FrontendController { currentElement: null or UIPage { pageName: "BACKDROP" } } => "the page is blank",
            _ when Targets().Length == 0 => $"nothing can be clicked on {UIController.current?.currentElement}",
            _ => "",
        };

    /// <summary>
    /// A boot or loading step that failed waits for the player to try again, and one that tells what became of the
    /// account waits for the player's answer.
    /// </summary>
    private static bool WaitsForThePlayer() =>
        AccountNotice.isShown
        || Array.Exists(Targets(), target => target.Name.StartsWith("Retry", StringComparison.Ordinal));

    /// <summary>The names and places of all that a click can reach.</summary>
    public static (string Name, Vector2 Point)[] Targets() =>
        [
            .. from widget in Sight.Visible
            where
                widget.CatchesPointer
                && widget.Node.Get<IClickListener>() is not (null or Button { IsInteractive: false })
            let point = Sight.PointOn(widget)
            where point is not null
            select (widget.Node.Name, point.Value),
        ];
}
