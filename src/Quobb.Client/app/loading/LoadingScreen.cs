/*
 * Works through a fixed list of steps, from the fade to black until the next state takes over.
 * OnUpdate calls the current step's method until it returns true, then pops the next step from a
 * stack. The tasks are run by LoadingScreenController, which reports itself through
 * SetLoadingScreenController when its scene opens; HandleTasks gives it a list and waits for
 * isDone. Leave switches to the next state, or pops when none was named.
 */
namespace Quobb.Client;

/// <summary>
/// The application state that every change of scene passes through. Its arguments are the next state's name, that
/// state's arguments, the tasks to run behind black and the tasks to run behind the loading scene.
/// </summary>
public sealed class LoadingScreen : State
{
    public const string kName = "LoadingScreen";

    private const float kFadeTime = 0.5f;
    private const string m_assetBundle = "loadingscreen";
    private const string m_stateName = "LoadingScreen";

    /// <summary>
    /// In the order they run. OnEnter reverses them, because a stack gives back first what was put
    /// in last. Exit must stay at the end: it never counts as finished, so the emptied stack is not
    /// popped again.
    /// </summary>
    private static readonly CurrentState[] s_steps =
    [
        CurrentState.FadeOut,
        CurrentState.LoadScene,
        CurrentState.HandlePreFadeTasks,
        CurrentState.UnloadUnusedResources,
        CurrentState.FadeIn,
        CurrentState.HandleTasks,
        CurrentState.FadeOut,
        CurrentState.UnloadScene,
        CurrentState.UnloadUnusedResources,
        CurrentState.FadeIn,
        CurrentState.Exit,
    ];

    private Stack<CurrentState> m_stateStack = [];
    private CurrentState m_currentState;
    private LoadingScreenController? m_loadingScreenController;
    private string m_nextState = "";
    private object?[] m_nextArgs = [];
    private List<LoadingTask>? m_prefadeTaskList;
    private List<LoadingTask>? m_taskList;
    /// <summary>
    /// The scene load or unload under way. Both steps use this field, so the load must leave it
    /// null for UnloadOwnScene to start its own.
    /// </summary>
    private Operation? m_asyncOp;
    private bool m_additiveLoadScene = true;

    public enum CurrentState
    {
        FadeOut = 0,
        FadeIn = 1,
        LoadScene = 2,
        HandlePreFadeTasks = 3,
        UnloadUnusedResources = 4,
        HandleTasks = 5,
        UnloadScene = 7,
        Exit = 8,

        /// <summary>The loading scene did not open, and the player has been told.</summary>
        Failed = 9,
    }

    public string nextState => m_nextState;

    private static SceneAddress address => new(m_assetBundle, m_stateName);

    /// <summary>Starts a change of scene.</summary>
    public static void SwitchTo(
        string next,
        object?[]? nextArgs,
        List<LoadingTask>? prefadeTasks,
        List<LoadingTask>? tasks
    ) => App.instance.stateMachine.SwitchState(kName, next, nextArgs, prefadeTasks, tasks);

    /// <summary>Gives up the tasks that are left, and ends in another state after these instead.</summary>
    public void Redirect(string next, List<LoadingTask> tasks)
    {
        m_nextState = next;
        m_nextArgs = [];
        // The new list replaces the rest of the old one and starts from its first task. A task
        // already under way is not stopped; the controller waits for it.
        m_loadingScreenController!.LoadingTasks(tasks);
    }

    public void SetLoadingScreenController(LoadingScreenController controller)
    {
        m_loadingScreenController = controller;
        controller.RunStateMachine();
    }

    public override void OnEnter(State previous, object?[] args)
    {
        m_stateStack = new(s_steps.Reverse());
        m_currentState = m_stateStack.Pop();
        m_nextState = args.At<string>(0) ?? "";
        m_nextArgs = args.At<object?[]>(1) ?? [];
        m_prefadeTaskList = args.At<List<LoadingTask>>(2);
        m_taskList = args.At<List<LoadingTask>>(3);

        // Once false this stays false, so after one yes from ShouldUnloadFrontend later loads
        // replace the other scenes too.
        m_additiveLoadScene &= !DeviceUtil.ShouldUnloadFrontend();
        if (!m_additiveLoadScene)
        {
            // The loading scene will replace every other.
            m_prefadeTaskList = m_prefadeTaskList?.FindAll(task => task is not SceneUnloadingTask);
        }
    }

    public override void OnExit(State next)
    {
        m_loadingScreenController = null;
        m_nextArgs = [];
        m_prefadeTaskList = null;
        m_taskList = null;
        m_asyncOp = null;
        m_nextState = "";
    }

    public override void OnUpdate()
    {
        // Exit and Failed have no method and give false. Exit is dealt with below, whereas Failed
        // does nothing more and keeps the state where it is.
        var isFinished = m_currentState switch
        {
            CurrentState.FadeOut => FadeOut(),
            CurrentState.FadeIn => FadeIn(),
            CurrentState.LoadScene => LoadOwnScene(),
            CurrentState.HandlePreFadeTasks => HandleTasks(ref m_prefadeTaskList) && PrepareToBeSeen(),
            CurrentState.UnloadUnusedResources => ReleaseUnusedAssets(),
            CurrentState.HandleTasks => HandleTasks(ref m_taskList),
            CurrentState.UnloadScene => UnloadOwnScene(),
            _ => false,
        };
        if (isFinished)
        {
            m_currentState = m_stateStack.Pop();
        }
        else if (m_currentState == CurrentState.Exit)
        {
            Leave();
        }
    }

    private static bool FadeOut()
    {
        AutoFader.StartFadeOut(Color.Black, kFadeTime);
        return AutoFader.isFullyFaded;
    }

    private static bool FadeIn()
    {
        if (!AutoFader.isFadingIn)
        {
            AutoFader.StartFadeIn(kFadeTime);
        }

        return !AutoFader.isFading;
    }

    private bool PrepareToBeSeen()
    {
        // The tasks behind black have filled the bar, which must not be seen to run backwards.
        m_loadingScreenController!.ShowProgress(0f);
        World.Current.Scenes.Active = address.Find() ?? World.Current.Scenes.Active;
        return true;
    }

    /// <summary>Assets go when nothing refers to them, and behind black is where a collection hurts least.</summary>
    private static bool ReleaseUnusedAssets()
    {
        World.Current.ReleaseUnusedMemory();
        return true;
    }

    private bool LoadOwnScene()
    {
        // Starts the load on the first call and keeps it for the later ones. When the archive does
        // not open or lacks the scene this stays null, and the method goes straight on to the test
        // for a controller.
        m_asyncOp ??= BundleManager.LoadBundle(m_assetBundle) ? address.StartLoading(m_additiveLoadScene) : null;
        if (m_asyncOp is { IsDone: false })
        {
            return false;
        }

        m_asyncOp = null;
        // A finished load does not prove that the scene works; a controller that has reported
        // itself does. The later steps use the controller without a null check, so they must not
        // be reached without it.
        if (m_loadingScreenController is null)
        {
            m_currentState = CurrentState.Failed;
            MissingContentNotice.Show(m_assetBundle);
        }

        return m_loadingScreenController is not null;
    }

    private bool HandleTasks(ref List<LoadingTask>? tasks)
    {
        // The list is handed over once: clearing it through the ref parameter empties the caller's
        // field, and later calls only ask isDone. With no list the step ends at once if the
        // controller is idle.
        if (tasks is not null)
        {
            m_loadingScreenController!.LoadingTasks(tasks);
            tasks = null;
        }

        return m_loadingScreenController!.isDone;
    }

    private bool UnloadOwnScene()
    {
        // A scene that is no longer found has been unloaded, and only then is its archive
        // released. Before that, the first call hides the scene's roots and starts the unloading,
        // and the later ones wait.
        if (address.Find() is not { } scene)
        {
            m_asyncOp = null;
            BundleManager.UnloadBundle(m_assetBundle, true);
            return true;
        }

        if (m_asyncOp is null)
        {
            SceneAddress.SetRootsActive(scene, false);
            m_asyncOp = World.Current.Scenes.UnloadAsync(scene);
        }

        return false;
    }

    private void Leave()
    {
        if (m_nextState.Length > 0)
        {
            stateMachine.SwitchState(m_nextState, m_nextArgs);
        }
        else
        {
            stateMachine.Pop();
        }
    }
}
