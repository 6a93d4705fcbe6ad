namespace Quobb.Client;

// The backend's failures during a game, told as the menus tell them, but without leaving the game.
public sealed partial class HUDController
{
    private const string STR_UI_SERVER_ERROR_TITLE = "STR_UI_SERVER_ERROR_TITLE";
    private const string STR_UI_SERVER_ERROR_INGAME_DESC = "STR_UI_SERVER_ERROR_INGAME_DESC";
    private const string STR_UI_DATA_ERROR_DESC = "STR_UI_DATA_ERROR_DESC";

    [Wired]
    internal Node m_messagePopupPrefab = null!;

    private PopupMessage? m_serverError;

    /// <summary>Whether a notice of a failed request waits for the player's answer.</summary>
    private bool isServerErrorShown => m_serverError.IsAlive();

    private void ListenToBackend()
    {
        this.AddEventListener(
            ServerEvent.OnNetworkError,
            args => ShowServerError(STR_UI_SERVER_ERROR_INGAME_DESC, args)
        );
        this.AddEventListener(ServerEvent.OnInternalServerError, args => ShowServerError(STR_UI_DATA_ERROR_DESC, args));
    }

    /// <summary>
    /// The game goes on: its server is not the backend, and the way home asks the backend again. Several requests that
    /// fail together give one notice.
    /// </summary>
    private void ShowServerError(string messageKey, object?[] args)
    {
        if (isServerErrorShown)
        {
            return;
        }

        m_serverError = AddErrorNotice(
            m_messagePopupPrefab,
            STR_UI_SERVER_ERROR_TITLE,
            messageKey,
            args.At<long>(0),
            null
        );
    }
}
