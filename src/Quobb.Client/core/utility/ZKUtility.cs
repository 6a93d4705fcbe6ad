using System.Globalization;

namespace Quobb.Client;

/// <summary>Small helpers with no better home.</summary>
public static class ZKUtility
{
    public enum Endian
    {
        Little,
        Big,
    }

    public static void OpenURL(string url) => Host.Current.OpenAddress(url);

    /// <summary>Shares an invitation with the player's friend link.</summary>
    public static void ShareFriend()
    {
        var link = $"{ClientSettings.Current.WebsiteAddress}/app/tidecourt?friend={App.instance.gameDB.userID}";
        var message = "STR_UI_FRIENDS_MEET".Localise().Replace("{0}", link);
        NativeUtility.ShareText("STR_BOOT_TIDECOURT".Localise(), message, "STR_UI_SHARE_VIA".Localise());
    }

    /// <exception cref="FormatException">The text is neither empty nor a whole number.</exception>
    public static long StringToLong(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : long.Parse(text, CultureInfo.InvariantCulture);

    public static bool IsHostEndian(Endian order) => BitConverter.IsLittleEndian == (order == Endian.Little);

    public static T[] SubArray<T>(T[] data, int index, int length, bool reverse)
    {
        var part = data[index..(index + length)];
        if (reverse)
        {
            Array.Reverse(part);
        }

        return part;
    }
}
