/*
 * Sends the cached version and CRC to the backend, and takes the reply in OnDatabase. TryAdopt
 * reads and saves new data, an empty reply keeps the cached configuration, and unreadable data
 * brings up the retry button.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Brings the cached game configuration up to date.</summary>
public sealed class DownloadDatabase(Node progress, Node retry, Node tips) : BackendLoadState(progress, retry, tips)
{
    protected override void SendRequest() =>
        QuobbServer.instance.GetDatabaseRequest(App.instance.gameDB.version, App.instance.gameDB.Crc, OnDatabase);

    private static bool TryAdopt(byte[] data)
    {
        var database = App.instance.gameDB;
        try
        {
            database.LoadGameData(data);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The game configuration could not be read: {exception.Message}");
            return false;
        }

        // Comes after the parse, so unreadable data is not saved here.
        SaveDatabase();
        RemoteCloudConfig.instance.SetDefaults(database.gameData.generalData.defaultRemoteConfig);
        Achievements.Load(database.gameData.achievementsData.achievements);
        return true;
    }

    private void OnDatabase(bool ok, byte[] data)
    {
        // A failed request needs nothing here: the event listeners of BackendLoadState show the
        // button.
        if (!ok || !isCurrentState)
        {
            return;
        }

        if (data.Length == 0 || TryAdopt(data))
        {
            Finish();
        }
        else
        {
            ShowRetry();
        }
    }
}
