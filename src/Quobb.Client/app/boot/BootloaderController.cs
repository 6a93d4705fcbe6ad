/*
 * Drives the boot as a state machine whose steps receive this controller and share its panels,
 * labels and archive path. OnCreated records how the scene set up its panels and hands the
 * controller to the Bootloader state, so it must run before that state is entered and calls
 * RunStateMachine. That method registers the steps and enters the first one. Meanwhile OnFrame
 * shows a code for the current step.
 */
using System.Globalization;

namespace Quobb.Client;

/// <summary>Runs the boot steps on a machine of its own, and holds the panels that they share.</summary>
public sealed partial class BootloaderController : SceneController
{
    private const float kSignInWait = 3f;

    [Wired]
    internal UiRoot? m_UIRoot;

    [Wired]
    internal Panel m_upgradePanel = null!;

    [Wired]
    internal Panel m_retryPanel = null!;

    [Wired]
    internal Panel m_downloadPanel = null!;

    [Wired]
    internal LocaliseLabel m_downloadLabel = null!;

    [Wired]
    internal Button m_upgradeBtn = null!;

    [Wired]
    internal ProgressBar m_downloadProgressBar = null!;

    [Wired]
    internal Label m_downloadProgress = null!;

    [Wired]
    internal Panel m_permissionPanel = null!;

    [Wired]
    internal Node m_defPermissionGroup = null!;

    [Wired]
    internal Node m_systemPermissionGroup = null!;

    [Wired]
    internal Label m_dbgLabel = null!;

    [Wired]
    internal Node? m_curdwellLogo;

    /// <summary>
    /// Whether a panel was active when the scene was created; EnablePanel restores these values and
    /// they are not updated later.
    /// </summary>
    private readonly Dictionary<Panel, bool> m_panelEnabled = [];
    private string m_assetBundlePath = "";
    private string? m_codedStateName;

    /// <summary>The storage's folder of archives for this client version and platform.</summary>
    public string assetBundlePath
    {
        get => m_assetBundlePath;
        set => m_assetBundlePath = value;
    }

    /// <summary>
    /// Builds a new machine and new steps on each call, so a second run keeps no state from the
    /// steps of the first.
    /// </summary>
    public void RunStateMachine()
    {
        var machine = m_stateMachine = new StateMachine();
        State[] steps =
        [
            new DownloadMinVersion(this),
            new InitialiseSDK(this),
            new CheckPermissions(this),
            new DownloadPackaged(this),
            new DownloadCfg(this),
            new DownloadAssetBundleCfg(this),
            new DownloadAssetBundle(this),
            new UpdateGame(this),
            new RetryDownload(this),
            new GetLocation(this),
            new InitialiseUser(this, kSignInWait),
            new BootloaderDone(this),
        ];
        foreach (var step in steps)
        {
            // The key is the type's name, so a switch by nameof finds the step and survives a
            // rename of the class.
            machine.RegisterState(step.GetType().Name, step);
        }

        // Entered only after the whole list is registered, so that a step can switch to any other
        // by name.
        machine.SwitchState(nameof(DownloadMinVersion));
    }

    /// <summary>Shows a panel. Unless additive, the others go back to how the scene had them.</summary>
    public void EnablePanel(Panel? panel, bool additive)
    {
        foreach (var (other, wasActive) in m_panelEnabled)
        {
            // If the scene had the upgrade panel hidden and a step showed it, enabling the retry
            // panel without additive hides it again. A null panel without additive restores the
            // whole recorded layout.
            if (!additive && other != panel)
            {
                other.Node.Active = wasActive;
            }
        }

        panel?.Node.Active = true;
    }

    public void DisablePanel(Panel? panel, bool additive) => panel?.Node.Active = false;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Inactive panels are included because those that start hidden must be recorded too, or
        // EnablePanel would not hide them again. Without a UI root the record stays empty and
        // nothing is restored.
        foreach (var panel in m_UIRoot is null ? [] : Node.GetAllBelow<Panel>(includeInactive: true))
        {
            m_panelEnabled[panel] = panel.Node.Active;
        }

        (App.instance.stateMachine.State(Bootloader.kName) as Bootloader)?.SetBootloaderController(this);
        m_curdwellLogo?.Active = false;
        m_curdwellLogo?.GetAbove<Grid>()?.Enabled = true;
    }

    protected override void OnStarted() => DeviceMonitor.instance.StopRecord(Bootloader.kName);

    protected override void OnFrame()
    {
        base.OnFrame();

        // A short code that tells support where a boot has stopped.
        if (m_codedStateName != currentStateName)
        {
            m_codedStateName = currentStateName;
            // X8 pads to eight hexadecimal digits, so a checksum of 0x1A2B would read 00001A2B. It
            // is worked out only when the state's name changes, not in every frame.
            m_dbgLabel.Text = Crc32.Crc(currentStateName).ToString("X8", CultureInfo.InvariantCulture);
        }
    }
}
