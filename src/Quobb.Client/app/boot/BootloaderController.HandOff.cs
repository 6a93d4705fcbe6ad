/*
 * Picks where the boot leads and queues the loading for it. OnDone checks the tutorial first, then
 * a missing user id or a live event from a deep link, and falls back to the menus. EnterGame and
 * EnterMenus differ in their archives, scenes and closing tasks, and both finish through Leave,
 * which puts the shared tasks in front.
 */
namespace Quobb.Client;

public sealed partial class BootloaderController
{
    /// <summary>Hands over to the loading screen: into a game for a new player or a live event, else to the menus.</summary>
    public void OnDone()
    {
        // When the global content does not load, nothing is switched and the boot state stays
        // current.
        if (!App.LoadGlobalContent())
        {
            return;
        }

        var liveEvent = App.instance.DeepLinkEvent();
        if (App.instance.needsTutorial)
        {
            // Only a player who has just deleted their data gets this far without it.
            App.LaunchTutorial();
        }
        else if (App.instance.gameDB.userID.Length == 0 || liveEvent.Length > 0)
        {
            // The event name may be empty here, as a player without a user id comes this way too.
            EnterGame(liveEvent);
        }
        else
        {
            EnterMenus();
        }
    }

    private static void EnterGame(string liveEvent)
    {
        if (liveEvent.Length > 0)
        {
            Analytics.QueueEvent("live_event_" + liveEvent, false);
        }

        DeviceMonitor.instance.StartRecord(Bootloader.kName, "Ingame", "");
        Leave(
            "InGame",
            null,
            new BundleLoadingTask("shared", true, "ingame", true),
            new SceneLoadingTask(0, "ingame:InGame", "ingameui:Hud"),
            new StateLoadingTask("ConnectToGameServer", QuobbServer.instance.overrideGameURL, liveEvent, null)
        );
    }

    private static void EnterMenus()
    {
        DeviceMonitor.instance.StartRecord(Bootloader.kName, "Frontend", "");
        // Has to come before Leave, whose tasks load the "frontend" group.
        BundleGroup.Add("frontend", App.instance.frontendMaterialBundle, false);
        Leave(
            "Frontend",
            ["MAIN"],
            new BundleLoadingTask("shared", true, "frontend", true),
            new SceneLoadingTask(1, "frontend:FrontendWorld", "frontendui:Frontend")
        );
    }

    private static void Leave(string nextState, object?[]? nextArgs, params LoadingTask[] lastTasks)
    {
        // The boot scene is unloaded in the tasks before the fade; the database and user data then
        // come ahead of the caller's own tasks.
        List<LoadingTask> preFadeTasks = [new SceneUnloadingTask(Bootloader.kName)];
        List<LoadingTask> tasks =
        [
            new StateLoadingTask("DownloadDatabase"),
            new StateLoadingTask("DownloadUserData"),
            .. lastTasks,
        ];
        LoadingScreen.SwitchTo(nextState, nextArgs, preFadeTasks, tasks);
    }
}
