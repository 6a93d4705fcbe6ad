/*
 * Holds the boot back until the permissions reported through onReady are granted. The constructor
 * registers this object with the native layer; the work of onReady and AskAgain is queued, and
 * OnUpdate runs it. OnUpdate then shows the panel once. Agreeing closes it, and OnScreenClosed
 * makes the native request when the tween ends. onPermissionResult either completes the step,
 * which the next OnUpdate sees, or queues another showing.
 */
namespace Quobb.Client;

/// <summary>
/// Obtains the permissions that the native layer asks for, behind a screen that explains them. It does not wait for that
/// layer: without its report by the step's first frame, the boot goes on.
/// </summary>
public sealed class CheckPermissions : BootStep, DownloaderCallback
{
    private const int kGranted = 0;
    private const int kNeverAskAgain = -2;
    private const float m_permissingDelay = 1f;

    private readonly Action onOutryFinished;
    private readonly Queue<Action> ExecuteOnMainThread = new();
    private readonly Dictionary<string, int> m_permissionResults = [];
    private readonly List<string> m_mandatoryPermissions = [];
    private bool m_showPermission;
    private bool m_permissionsComplete;
    private bool m_hasInit;
    private bool m_shownPermission;
    /// <summary>
    /// Tells OnScreenClosed that the player agreed, rather than that the step was left.
    /// </summary>
    private bool m_executeOnFinish;
    /// <summary>
    /// Stays set once a result was -2, so later refusals show the system message too.
    /// </summary>
    private bool m_permissionsDenied;
    private float m_splashDelay;

    public CheckPermissions(BootloaderController bootloader)
        : base(bootloader)
    {
        NativeUtility.SetCallback(this);
        NativeUtility.Init();
        // No permission is listed yet, so the check passes and m_hasInit becomes true. Unless
        // onReady has queued its report by then, the first OnUpdate therefore moves on.
        m_hasInit = CheckHasPermissions();
        onOutryFinished = OnScreenClosed;
    }

    private Panel m_panel => m_bootloader.m_permissionPanel;

    private Node m_defaultMsg => m_bootloader.m_defPermissionGroup;

    private Node m_systemMsg => m_bootloader.m_systemPermissionGroup;

    public override void OnEnter(State previous, object?[] args) => Statistics.Event("OB_APP_PERMISSION", false, false);

    public override void OnExit(State next) => DisablePanel();

    public override void OnUpdate()
    {
        // Runs first, since the action from onReady sets the fields that the tests below read.
        while (ExecuteOnMainThread.TryDequeue(out var action))
        {
            action();
        }

        if (!m_hasInit)
        {
            return;
        }

        if (!m_showPermission || m_permissionsComplete)
        {
            stateMachine.SwitchState(nameof(DownloadPackaged));
        }
        else if (!m_shownPermission && (m_splashDelay += Clock.Delta) >= m_permissingDelay)
        {
            // Keeps the timer from opening the panel a second time; after a refusal AskAgain opens
            // it.
            m_shownPermission = true;
            EnablePanel();
        }
    }

    /// <summary>The player may be coming back from the system's settings.</summary>
    public override void OnFocusChanged(bool focus)
    {
        if (focus && m_permissionsDenied && m_hasInit && !m_permissionsComplete)
        {
            m_permissionsComplete = CheckHasPermissions();
        }
    }

    public void OnAuthClicked() => StartBasicPermissions();

    public void StartBasicPermissions()
    {
        m_executeOnFinish = true;
        DisablePanel();
    }

    public void OnAuthSettings()
    {
        Statistics.Event("PERMISSION_SETTINGS", true, true);
        StartSystemPermissions();
    }

    public void StartSystemPermissions() => NativeUtility.RequestSystem();

    public void OnAuthQuit()
    {
        Statistics.Event("PERMISSION_QUIT", true, true);
        World.Current.RequestQuit();
    }

    public void EnablePanel()
    {
        PlayTweens(forward: true);
        m_bootloader.EnablePanel(m_panel, false);
    }

    /// <summary>The screen stays until its closing tween has ended.</summary>
    public void DisablePanel()
    {
        PlayTweens(forward: false);
        // Added after PlayTweens, which removes it from these tweens. The other way round,
        // OnScreenClosed would not run.
        m_panel.Node.GetBelow<ScaleTween>(includeInactive: true)?.Finished.Add(onOutryFinished);
    }

    public void ShowSystemMessage()
    {
        m_defaultMsg.Active = false;
        m_systemMsg.Active = true;
    }

    public bool CheckHasPermissions()
    {
        foreach (var permission in m_mandatoryPermissions)
        {
            m_permissionResults[permission] = NativeUtility.HasPermission(permission);
        }

        return HasRequiredPermissions();
    }

    /// <summary>
    /// True for an empty list. A permission without a stored result reads as 0, which counts as
    /// granted, so CheckHasPermissions fills in the results first.
    /// </summary>
    public bool HasRequiredPermissions() =>
        m_mandatoryPermissions.TrueForAll(permission => m_permissionResults.GetValueOrDefault(permission) >= kGranted);

    public void onReady(List<string> permissions) =>
        ExecuteOnMainThread.Enqueue(() =>
        {
            m_hasInit = true;
            // Lists only what is still missing. If the layer names two permissions and one already
            // gives 0, the list holds the other and the panel will show; if both give 0, the step
            // is complete.
            m_mandatoryPermissions.AddRange(
                permissions.Where(permission => NativeUtility.HasPermission(permission) != kGranted)
            );
            m_permissionsComplete |= m_mandatoryPermissions.Count == 0;
            m_showPermission = !m_permissionsComplete;
        });

    public void onPermissionResult(List<string> permissions, List<int> grantResults)
    {
        foreach (var (permission, result) in permissions.Zip(grantResults))
        {
            m_permissionResults[permission] = result;
        }

        var results = m_mandatoryPermissions.ConvertAll(permission =>
            m_permissionResults.GetValueOrDefault(permission)
        );
        // Results of 0 and -2 leave the step incomplete and set the denied flag, so AskAgain shows
        // the system message. Results of 0 and -1 leave it incomplete without setting the flag.
        m_permissionsComplete = results.TrueForAll(result => result == kGranted);
        m_permissionsDenied |= results.Contains(kNeverAskAgain);
        if (!m_permissionsComplete)
        {
            // Queued because it changes the screen, which is left to OnUpdate.
            ExecuteOnMainThread.Enqueue(AskAgain);
        }
    }

    public void onDownloaderComplete(int result) { }

    public void onDownloaderUpdateState(int newState) { }

    public void onDownloadUpdateProgress(
        long percentage,
        float speed,
        long timeRemaining,
        long overallProgress,
        long overallTotal
    ) { }

    private void AskAgain()
    {
        if (m_permissionsDenied)
        {
            ShowSystemMessage();
        }
        else
        {
            Statistics.Event("PERMISSION_ATTEMPTED_DENY", true, true);
        }

        EnablePanel();
    }

    private void PlayTweens(bool forward)
    {
        foreach (var tween in m_panel.Node.GetAllBelow<Tweener>(includeInactive: true))
        {
            if (tween is ScaleTween or MoveTween)
            {
                // Without this, a handler left from an earlier closing would run when the opening
                // tween ends, and take the panel away.
                tween.Finished.Remove(onOutryFinished);
                tween.Play(forward);
            }
        }
    }

    private void OnScreenClosed()
    {
        m_bootloader.DisablePanel(m_panel, false);
        if (!m_executeOnFinish)
        {
            return;
        }

        m_executeOnFinish = false;
        if (m_mandatoryPermissions.Count > 0)
        {
            // Asked only now, so that the panel has closed before the request is made.
            NativeUtility.Request([.. m_mandatoryPermissions]);
        }
        else
        {
            m_permissionsComplete = true;
        }
    }
}
