namespace Quobb.Client;

/// <summary>Facts about the system, and sharing, which on the desktop means the clipboard.</summary>
public sealed class CorvaUtil
{
    public bool SavesPower { get; set; }

    public bool isPowerSaverOn() => SavesPower;

    public string getDeviceAPILevel() => Environment.OSVersion.Version.ToString(1);

    public string getDeviceVersionNumber() => Environment.OSVersion.Version.ToString();

    public void shareTex(string title, string message, string share)
    {
        Host.Current.Clipboard = message;
        Toast.Success("STR_UI_SHARE_COPIED".Localise(), Toast.LONG, icon: true);
    }
}
