using System.Security.Cryptography;
using System.Text;

namespace Quobb.Client;

/// <summary>Facts about the system, and sharing, which on the desktop means the clipboard.</summary>
public sealed class CorvaUtil
{
    public bool SavesPower { get; set; }

    public bool isPowerSaverOn() => SavesPower;

    public string getDeviceAPILevel() => Environment.OSVersion.Version.ToString(1);

    public string getDeviceVersionNumber() => Environment.OSVersion.Version.ToString();

    /// <summary>Tells installations apart; it is no secret.</summary>
    public string generateMD5() =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(World.Current.Options.DataFolder)));

    /// <summary>The local plug-in has no texts of its own: it uses the game's.</summary>
    public void changeLanguage(string name) { }

    public string getResourceString(string id) => id.Localise();

    public void shareTex(string title, string message, string share)
    {
        Host.Current.Clipboard = message;
        Toast.Success("STR_UI_SHARE_COPIED".Localise(), Toast.LONG, icon: true);
    }
}
