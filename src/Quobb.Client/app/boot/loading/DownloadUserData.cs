using System.Globalization;

namespace Quobb.Client;

/// <summary>Fetches the player's profile, creating the account first when the device has none.</summary>
public sealed class DownloadUserData(Node progress, Node retry, Node tips) : BackendLoadState(progress, retry, tips)
{
    private bool m_isFetching;
    private bool m_wasRefused;

    protected override void SendRequest()
    {
        m_wasRefused = false;

        // After a creation whose second half failed, the backend client already holds the new id.
        m_isFetching = App.instance.gameDB.userID.Length > 0 || QuobbServer.instance.userID.Length > 0;
        if (m_isFetching)
        {
            QuobbServer.instance.GetUserRequest(OnUserData);
        }
        else if (App.instance.gameDB.accountLost)
        {
            // A cloud save that names an account may hold the one that was lost, and signing in again offers it. The
            // player hears of a sign-in lost to a cloud that names none once the new account is made.
            var isInCloud = Users.lostSignIn is { Length: > 0 };
            if (isInCloud)
            {
                Users.ForgetLostSignIn();
            }

            AccountNotice.ShowLost(isInCloud, WhenCurrent(StartAfterLoss));
        }
        else
        {
            QuobbServer.instance.CreateUserRequest(App.instance.country, OnUserData);
        }
    }

    /// <summary>
    /// The profile request carries only the id, so a reply that says no refuses the id. One that refuses a new account
    /// says that the player may try again later.
    /// </summary>
    protected override void OnServerError(object?[] args)
    {
        var saysNo = args is [long status, ..] && QuobbServer.IsRefusal(status);
        ShowRetry(isRefused: saysNo && !m_isFetching);
        m_wasRefused = m_isFetching && saysNo;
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
        if (!isCurrentState)
        {
            return;
        }

        if (!ok)
        {
            if (m_wasRefused)
            {
                OnRefused();
            }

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
        if (Users.lostSignIn is { } cloudAccount)
        {
            Users.ForgetLostSignIn();
            AccountNotice.ShowSignedOut(cloudAccount.Length > 0 && cloudAccount != userID, WhenCurrent(Finish));
            return;
        }

        Finish();
    }

    /// <summary>Tries the backup's id once, and then lets the player choose, so that a refused id is never a dead end.</summary>
    private void OnRefused()
    {
        var (database, backend) = (App.instance.gameDB, QuobbServer.instance);
        ShowRetry(false);
        if (database.backupUserID.Length > 0 && database.backupUserID != backend.userID)
        {
            Log.Warning("The backend does not know the user id in the cache file, so the one in its backup is tried.");
            backend.SetUserID(database.backupUserID);
            database.m_backupUserID = "";
            SendRequest();
            return;
        }

        Log.Warning("The backend does not know the stored user id; the player may try again or start a new account.");
        AccountNotice.ShowRefused(WhenCurrent(Start), WhenCurrent(StartNewAccount));
    }

    private void StartAfterLoss()
    {
        App.instance.gameDB.accountLost = false;
        Start();
    }

    private void StartNewAccount()
    {
        Log.Warning("The player starts a new account in place of the one that the backend does not know.");
        App.instance.gameDB.SetUserID("");
        QuobbServer.instance.SetUserID("");
        Start();
    }

    private Action WhenCurrent(Action action) =>
        () =>
        {
            if (isCurrentState)
            {
                action();
            }
        };
}
