namespace Quobb.Client;

/// <summary>The gamepad's command button in a game: it continues after a death, closes a popup or toggles the map.</summary>
public sealed class GamepadControls : Component
{
    private const string kOptionsPopupName = "OPTIONS";

    private MiniMap? m_miniMap;
    private HUDController? m_hudController;

    public static GamepadControls? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <returns>Whether there was a popup to answer.</returns>
    public static bool TapToStart()
    {
        switch (World.Current.Scenes.Find<UIPopup>())
        {
            case ContinuePopup continuePopup:
                continuePopup.OnContinue();
                return true;
            case ResultsPopup:
                // Only its own buttons lead on from it. Closed, it would leave an empty screen.
                return true;
            case { Node.Name: not kOptionsPopupName } popup:
                if (!IsCovered(popup) && IsAnswered(popup))
                {
                    popup.Close();
                }

                return true;
            default:
                return false;
        }
    }

    public void OpenMiniMap()
    {
        m_miniMap = m_miniMap.OrNull() ?? World.Current.Scenes.Find<MiniMap>();
        m_miniMap?.ToggleByShortcut();
    }

    public void BuddyUp()
    {
        m_hudController = m_hudController.OrNull() ?? World.Current.Scenes.Find<HUDController>();
        m_hudController?.PressBuddyButton(Node);
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            DestroyNow();
            return;
        }

        Instance = this;
        Node.MakeLasting();
    }

    protected override void OnFrame()
    {
        var isPressed = Controls.WentDown(PadControl.Start) || Controls.WentDown(PadControl.Back);
        if (isPressed && UIController.current is not { isLoadingPanelUp: true } && !TapToStart())
        {
            OpenMiniMap();
        }
    }

    /// <summary>
    /// Whether another popup lies above it. That one may depend on it, as the key bindings use the options' input
    /// handler, and closing it from under them would leave them waiting on what is gone.
    /// </summary>
    private static bool IsCovered(UIPopup popup) => popup.Node.Parent is { } stack && stack.Children[^1] != popup.Node;

    /// <summary>A notice is answered as going back answers it, so that an error still leads where its button would.</summary>
    private static bool IsAnswered(UIPopup popup) => popup is not PopupMessage notice || notice.AllowBack();
}
