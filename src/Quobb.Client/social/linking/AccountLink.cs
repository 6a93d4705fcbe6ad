using System.Globalization;

namespace Quobb.Client;

/// <summary>What the side that shows a code and the side that scans it have in common.</summary>
internal static class AccountLink
{
    public const string kCancelled = "cancelled";
    public const string kDuplicate = "duplicate";
    public const int kLinked = 0;

    private const string kHashKey = "qr.hash";
    private const int kAlreadyLinked = 1;

    /// <summary>What lets another device link itself to this account.</summary>
    public static string hash
    {
        get => Preferences.GetString(kHashKey);
        set
        {
            Preferences.SetString(kHashKey, value);
            Preferences.Save();
        }
    }

    public static string ownUserID => App.instance.gameDB.userID;

    public static string TextOf(int code) => code.ToString(CultureInfo.InvariantCulture);

    /// <returns>Null for a text that is no number.</returns>
    public static int? CodeIn(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : null;

    public static string FailureKey(int? code) =>
        code == kAlreadyLinked ? "STR_ALREADY_LINKED" : "STR_ERROR_LINKING_ACC";

    /// <summary>Names an account in the cloud record, and goes on whether or not that could be stored.</summary>
    public static void Record(string userID, Action then)
    {
        Users.SetValue(Users.SID_KEY, userID);
        Users.Store(_ => then());
    }

    public static void RestartAs(string userID)
    {
        QuobbServer.instance.SetUserID(userID);
        App.instance.DispatchEvent(ClientEvent.OnRequestRestart, "the player chose another account");
    }

    public static void Restart() =>
        App.instance.DispatchEvent(ClientEvent.OnRequestRestart, "the account's link has changed");
}
