using System.Globalization;

namespace Quobb.Client;

/// <summary>Fetches the player's profile, creating the account first when the device has none.</summary>
public sealed class DownloadUserData(Node progress, Node retry, Node tips) : BackendLoadState(progress, retry, tips)
{
    protected override void SendRequest()
    {
        // After a creation whose second half failed, the backend client already holds the new id.
        if (App.instance.gameDB.userID.Length == 0 && QuobbServer.instance.userID.Length == 0)
        {
            QuobbServer.instance.CreateUserRequest(App.instance.country, OnUserData);
        }
        else
        {
            QuobbServer.instance.GetUserRequest(OnUserData);
        }
    }

    private static void IdentifyPlayer(GameDatabase database)
    {
        var (stats, player) = (database.userData.stats, database.userData.player);
        Analytics.SetUserId(database.userID);
        Analytics.SetUserProperty("IAP_Spender", stats.spender);
        SetCount("IAP_SpenderLevel", stats.spenderLevel);
        Analytics.SetUserProperty("IAP_HasPurchased", stats.numIAPPurchases > 0 ? "Spender" : "Non Spender");
        SetCount("IAP_NumOfIAP", stats.numIAPPurchases);
        SetCount("IAP_ValueUSD", stats.spenderValue);
        SetCount("IAP_Pearls", stats.IAPNum());
        SetCount("GAME_SessionStarted", player.sessionsStarted);
        Analytics.SetUserProperty("GAME_CurrentCrab_Name", player.crab);
        SetCount("GAME_CurrentCrab_TU", database.CrabTotalEarnedUpgrades(player.crab));
    }

    private static void SetCount(string property, int count) =>
        Analytics.SetUserProperty(property, count.ToString(CultureInfo.InvariantCulture));

    private void OnUserData(bool ok, string userID)
    {
        if (!ok || !isCurrentState)
        {
            return;
        }

        var database = App.instance.gameDB;
        if (database.userID != userID)
        {
            database.SetUserID(userID);
            SaveDatabase();
        }

        Users.LinkSilent(userID);
        IdentifyPlayer(database);
        App.instance.StartAds();
        Finish();
    }
}
