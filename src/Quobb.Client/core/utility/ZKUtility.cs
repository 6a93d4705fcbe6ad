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

    /// <summary>Opens a link, or shows it to a player whose machine could not, so that it can be typed elsewhere.</summary>
    public static void OpenURL(string url)
    {
        if (!Host.Current.OpenAddress(url))
        {
            var shown = url.StartsWith("mailto:", StringComparison.Ordinal)
                ? url["mailto:".Length..].Split('?')[0]
                : url;
            Toast.Error("STR_UI_LINK_NOT_OPENED".Localise().Replace("{0}", shown), Toast.LONG, true);
        }
    }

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
