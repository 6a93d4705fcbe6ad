/*
 * Fetches the configuration for this client's version, stores its two protocol versions in App
 * with an x for each dot, and goes on to DownloadAssetBundleCfg.
 */
namespace Quobb.Client;

/// <summary>Reads which protocol versions this client version must speak.</summary>
public sealed class DownloadCfg(BootloaderController bootloader) : StorageStep(bootloader)
{
    protected override HttpTransfer CreateRequest() => HttpTransfer.Get(StoragePaths.Configuration);

    protected override bool Take(HttpTransfer download)
    {
        var config = Documents.FromJson<GameConfig>(download.Text);
        // Both are tested before either is stored, so a refusal changes neither.
        if (!IsDotted(config.quobbserver) || !IsDotted(config.tdcserver))
        {
            return Refuse("The configuration names a protocol version that is not a dotted version.");
        }

        // For example, "1.2.3" becomes "1x2x3".
        App.instance.quobbServerVersion = config.quobbserver.Replace('.', 'x');
        App.instance.TDCServerVersion = config.tdcserver.Replace('.', 'x');
        return true;
    }

    protected override void MoveOn() => stateMachine.SwitchState(nameof(DownloadAssetBundleCfg));

    /// <summary>The versions become part of addresses.</summary>
    private static bool IsDotted(string? version) =>
        version is not null && version.All(character => character == '.' || char.IsAsciiLetterOrDigit(character));

    public sealed class GameConfig
    {
        /// <summary>
        /// A version absent from the file keeps this default, which passes the test and is stored
        /// as "0x0x0x0".
        /// </summary>
        public string tdcserver = "0.0.0.0";
        public string quobbserver = "0.0.0.0";
    }
}
