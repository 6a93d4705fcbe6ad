namespace Quobb.Client;

/// <summary>Wipes all that this device knows of the player, and starts again as a new one.</summary>
public sealed class DeleteDataPopup : UIPopup
{
    private bool m_InProgress;

    public void Confirm()
    {
        if (m_InProgress)
        {
            return;
        }

        m_InProgress = true;
        Preferences.DeleteAll();
        Preferences.Save();
        GameDatabase.Delete(App.instance.gameDBFileName);
        App.instance.gameDB.SetUserID("");
        QuobbServer.instance.SetUserID("");
        if (Users.LoginAvailable() && Users.IsAuthenticated())
        {
            Users.SetValue(Users.SID_KEY, "");
            Users.Store(null);
        }

        App.instance.DispatchEvent(ClientEvent.OnRequestRestart, "the player deleted the game's data");
    }
}
