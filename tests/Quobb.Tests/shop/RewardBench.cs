/*
 * Gives popup tests a bare screen inside a client, with a user and adverts but without the game's
 * menus. Launch is called from the test: it starts a workbench client, runs Show in it and waits
 * until a reward video is ready. Show makes the bench the current controller and the app's event
 * dispatcher, then requests a user, whose reply fills Totals and starts the ads. After that Add
 * and ShowResults open popups on the bench, and Deeds keeps what the results popup reports.
 */
using Quobb.Content;

namespace Quobb.Tests;

/// <summary>An empty screen with an account and adverts behind it, on which to open popups. It runs inside a client.</summary>
internal sealed class RewardBench : UIController
{
    /// <summary>
    /// Works only once Show has spawned the screen. While another controller is current, the cast
    /// throws.
    /// </summary>
    public static RewardBench Open => (RewardBench)current!;

    /// <summary>What the popups have reported, in order.</summary>
    public List<string> Deeds { get; } = [];

    /// <summary>
    /// Starts from the user's data only when the reply to CreateUserRequest arrives; until then it
    /// holds its initial values.
    /// </summary>
    public RunningSessionStats Totals { get; } = new();

    public Node Body => GetCurrentPage<UIPage>()!.Body();

    public static GameClient Launch(Scenario scenario, string language = "en")
    {
        var game = scenario.LaunchWorkbench(new ClientOptions { Language = language });
        game.Run(Show);
        // The ads are started in the same reply that sets the user ID, so waiting for a video also
        // waits for the account.
        game.WaitUntil(() => AdManager.IsReady(PlacementType.RewardVideo));
        return game;
    }

    public static T Add<T>(string address)
        where T : UIPopup
    {
        // The address holds an archive and an asset name, as in "ingameui:ResultsPopup".
        var (archive, name) = Bundle.Split(address);
        return Open.AddPopup<T>(BundleManager.LoadAsset<Node>(archive, name)!)!;
    }

    public static void ShowResults(SessionEndStats stats, List<int>? quests = null, float nextRound = 0f)
    {
        var popup = Add<ResultsPopup>("ingameui:ResultsPopup");
        // The handlers are attached before Setup, so a report raised during Setup would be
        // recorded too.
        popup.OnQuit += () => Open.Deeds.Add("quit");
        popup.OnRetry += () => Open.Deeds.Add("retry");
        popup.OnResume += () => Open.Deeds.Add("resume");
        popup.Setup(Open.Totals, stats, quests ?? [], instagib: false, nextRound);
    }

    private static void Show()
    {
        var screen = Screens.Screen("Bench", new RewardBench());
        screen.Page("MAIN", new UIPage()).Body().Sea();
        // Open returns this bench only after the spawn, so the lines that use it have to follow.
        screen.Node.Spawn();
        App.instance.eventDispatcher = Open;
        Open.AddEventListener(UIEvent.OnStartLoadingAnimation, _ => Open.OnShowLoading());
        Open.AddEventListener(UIEvent.OnFinishLoadingAnimation, _ => Open.OnStopLoading());
        Open.AddEventListener(UIEvent.OnInputButton, Open.OnCommand);
        Open.RunStateMachine();

        NativeUtility.Init();
        RemoteCloudConfig.instance.SetDefaults(App.instance.gameDB.gameData.generalData.defaultRemoteConfig);
        // Subscribed before the request is sent, so that an update arriving with the reply is not
        // missed.
        QuobbServer.instance.OnUserDataUpdated += App.instance.OnUserDataUpdated;
        QuobbServer.instance.CreateUserRequest(
            "GB",
            (_, id) =>
            {
                App.instance.gameDB.SetUserID(id);
                Open.Totals.StartFrom(App.instance.gameDB.userData);
                App.instance.StartAds();
            }
        );
    }

    private void OnCommand(object?[] args)
    {
        // Only Cancel is answered, by going back; other commands are ignored here.
        if (args.At<UICommand>(0) == UICommand.Cancel)
        {
            OnBack();
        }
    }
}
