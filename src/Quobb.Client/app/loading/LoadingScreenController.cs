/*
 * Runs the tasks of a change of scene on a state machine of its own. OnCreated reports the
 * controller to the LoadingScreen state, which calls back RunStateMachine to register the states
 * that tasks can use. LoadingScreen then hands over lists through LoadingTasks and polls isDone,
 * while RunNextTask starts a task whenever the machine is idle.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Client;

/// <summary>The loading scene's controller. It runs a list of tasks, one at a time, and shows how far they are.</summary>
public sealed partial class LoadingScreenController : SceneController
{
    [Wired]
    internal Node m_progress = null!;

    [Wired]
    internal Node m_retry = null!;

    [Wired]
    internal ProgressBar m_progressBar = null!;

    [Wired]
    internal Label m_progressPercentage = null!;

    [Wired]
    internal Image m_background = null!;

    /// <summary>Shows a checksum of the state stack, so that a picture of a stuck screen says where it stuck.</summary>
    [Wired]
    internal Label m_dbgLabel = null!;

    /// <summary>"archive:texture". The seasonal theme's name is added to the archive's.</summary>
    [Wired]
    internal string m_backgroundTexture = "";

    private string? m_loadingTextureBundle;
    private string? m_shownStateName;
    private int m_taskIndex;
    private List<LoadingTask>? m_taskList;

    /// <summary>
    /// True before a list is given, and again only when RunNextTask finds the list used up and the
    /// machine idle, so the last task has ended and not merely started.
    /// </summary>
    public bool isDone => m_taskList is null;

    private static LoadingScreen? loadingScreen =>
        App.instance.stateMachine.State(LoadingScreen.kName) as LoadingScreen;

    public void LoadingTasks(List<LoadingTask> tasks)
    {
        m_taskList = tasks;
        m_taskIndex = 0;
    }

    public void ShowProgress(float fraction)
    {
        m_progressBar.Value = fraction;
        // The cast cuts the fraction off: 2 of 3 tasks show as 66%.
        m_progressPercentage.Text = $"{(int)(fraction * 100f)}%";
    }

    public void RunStateMachine()
    {
        // Several of the states below are given the node that is shown, so the choice between
        // quests and tips comes first.
        var information = SetupBottomInfo();
        m_stateMachine = new StateMachine();
        m_stateMachine.RegisterState("LoadBundles", new LoadBundleGroupState());
        m_stateMachine.RegisterState("UnloadScene", new UnloadScene(this));
        m_stateMachine.RegisterState("LoadScene", new LoadScene(this));
        m_stateMachine.RegisterState("VersionCheck", new VersionCheckState(m_progress, m_retry, information));
        m_stateMachine.RegisterState("DownloadUserData", new DownloadUserData(m_progress, m_retry, information));
        m_stateMachine.RegisterState("DownloadDatabase", new DownloadDatabase(m_progress, m_retry, information));
        m_stateMachine.RegisterState("ConnectToGameServer", new ConnectToGameServer(information));
        m_stateMachine.RegisterState("LoadLocalGame", new LoadLocalGame());
    }

    protected override void OnCreated()
    {
        // The steps inside reach for App.instance, so without an App the scene is left as it is.
        if (App.exists)
        {
            base.OnCreated();
            loadingScreen?.SetLoadingScreenController(this);
            ChooseFirstTip();
            LoadBackground();
        }
    }

    protected override void OnFrame()
    {
        // The machine steps twice, so that a task gets its first step in the frame that starts it.
        base.OnFrame();
        RunNextTask();
        CycleTips();
        base.OnFrame();
        ShowStateChecksum();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (m_loadingTextureBundle is not null)
        {
            BundleManager.UnloadBundle(m_loadingTextureBundle, true);
        }
    }

    private void RunNextTask()
    {
        // A machine in kNone has finished the previous task. Before RunStateMachine has made a
        // machine, the comparison with null also ends here.
        if (m_taskList is not { } tasks || m_stateMachine?.currentState.name != StateMachine.kNone)
        {
            return;
        }

        if (m_taskIndex < tasks.Count)
        {
            // Counts the tasks before this one: a list of four shows 0, 25, 50 and 75%, and 100%
            // once it is used up.
            ShowProgress(m_taskIndex / (float)tasks.Count);
            // The index goes up before Execute runs, so a task that hands over a new list keeps
            // the 0 set by LoadingTasks.
            tasks[m_taskIndex++].Execute(m_stateMachine);
        }
        else
        {
            ShowProgress(1f);
            m_taskList = null;
        }
    }

    private void ShowStateChecksum()
    {
        if (m_shownStateName != currentStateName)
        {
            m_shownStateName = currentStateName;
            m_dbgLabel.Text = $"{Crc32.Crc(currentStateName):X8}";
        }
    }

    private void LoadBackground()
    {
        var (archive, texture) = SceneAddress.Parse(m_backgroundTexture);
        // For "bg:sky" this is "bg." and the season's name in lower case, and sky is then loaded
        // from that archive. If either is missing, the image keeps the texture it has.
        var themed = $"{archive}.{App.instance.gameDB.GetActiveSeason().ToString().ToLowerInvariant()}";
        m_loadingTextureBundle = themed;
        if (BundleManager.LoadBundle(themed))
        {
            m_background.Texture = BundleManager.LoadAsset<Texture>(themed, texture) ?? m_background.Texture;
        }
    }
}
