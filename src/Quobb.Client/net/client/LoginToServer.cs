/*
 * Takes the player from the login to a level that is ready to play. The login goes out on entry,
 * and the GameInfoMsg that answers it starts the unloading of stale scenes, followed by the
 * loading of the new ones. OnLateFrame polls both, then dresses the level, starts the clock,
 * reports ready and switches to ConnectedToServer. The stored answer steers all of this: while it
 * is null only the timeout runs, and OnExit clears it with the rest.
 */
namespace Quobb.Client;

/// <summary>Logs in, loads the level that the server names, and reports ready.</summary>
public sealed class LoginToServer(GameServer owner) : GameServerState(owner)
{
    public const string kName = "LoginToServer";

    /// <summary>
    /// Added to the quality to get the number of layers: quality 0 takes static and ultralow, and
    /// quality 3 takes all five.
    /// </summary>
    private const int kLayersAtLowestQuality = 2;

    /// <summary>
    /// The order counts, lowest first, because LevelScenes takes layers from the front.
    /// </summary>
    private static readonly string[] s_layers = ["static", "ultralow", "low", "medium", "high"];

    private readonly List<Operation> m_sceneUnloaders = [];
    private readonly List<SceneLoad> m_sceneLoaders = [];
    private GameInfoMsg? m_gameInfoMessage;
    private string[] m_levelNames = [];
    private bool m_isLevelMissing;

    /// <summary>A level's scenes at the current quality, which includes the layers of every lower one.</summary>
    public static string[] LevelScenes(string baseName, string variant) =>
        [
            $"{baseName}_shared",
            .. s_layers
                .Take(App.instance.quality + kLayersAtLowestQuality)
                .Select(layer => $"{baseName}_{variant}_{layer}"),
        ];

    public override void OnEnter(State previous, object?[] args) =>
        server.Send(
            new LoginMsg { loginKey = App.instance.gameDB.userID, platform = BundleManager.GetPlatformName() }.Encode()
        );

    /// <summary>Only the answer is waited for: loading the level it names is the game's own work.</summary>
    public override void OnUpdate()
    {
        if (m_gameInfoMessage is null)
        {
            WaitForAnswer("the server did not answer the login");
        }
    }

    public override void OnExit(State next)
    {
        // A connection that is lost half way must not leave loads held for ever.
        m_sceneLoaders.ForEach(load => load.MayActivate = true);
        // The state starts empty when it is entered again, so that an old answer cannot block a
        // new one in OnMessage.
        m_sceneLoaders.Clear();
        m_sceneUnloaders.Clear();
        m_gameInfoMessage = null;
        m_levelNames = [];
        m_isLevelMissing = false;
    }

    public override void OnMessage(byte[] data)
    {
        // Only the first usable answer is taken, so a repeated GameInfoMsg cannot start a second
        // load over the first.
        if (m_gameInfoMessage is not null || GameServerMsg.Create<GameInfoMsg>(data[0]) is not { } info)
        {
            return;
        }

        info.Parse(data);
        // Later steps read the first bundle by index as the level's own, so an answer without
        // bundles ends the connection before it is stored.
        if (info.m_bundles.Count == 0)
        {
            server.Disconnect();
            return;
        }

        m_gameInfoMessage = info;
        m_levelNames = LevelScenes(info.m_levelName, info.m_variant);
        // With nothing to unload, loading starts here. Otherwise FinishUnloads starts it once the
        // old scenes are gone.
        if (StartLevelSceneUnload(m_levelNames) == 0)
        {
            StartLevelSceneLoad(info);
        }

        App.instance.DispatchEvent(InGameEvent.OnMapObtained, info.m_levelName);
    }

    public override void OnLateFrame()
    {
        // The order of these tests matters. FinishUnloads may be what fills the list of loads, and
        // FinishLoads takes an empty list as finished, so it must not be asked first.
        if (m_gameInfoMessage is { } info && !m_isLevelMissing && FinishUnloads(info) && FinishLoads())
        {
            DressLevel();
            server.clock.Start();
            server.Send(new ReadyMsg().Encode());
            stateMachine.SwitchState(ConnectedToServer.kName);
        }
    }

    /// <summary>
    /// Searches the scenes for components, so it has to run after the loads are done, or it would
    /// miss those of a scene still on its way.
    /// </summary>
    private static void DressLevel()
    {
        foreach (var variants in World.Current.Scenes.FindAll<MaterialVariants>())
        {
            variants.SetMaterial(App.instance.levelMaterialBundle, App.instance.quality);
        }

        World.Current.Scenes.FindAll<LevelFader>().ForEach(fader => fader.Register());
    }

    private static void LoadArchives(GameInfoMsg info)
    {
        // Everything is added under the level's name, which lets FinishUnloads remove the whole
        // group by that name later.
        var level = info.m_levelName;
        foreach (var bundle in info.m_bundles)
        {
            BundleGroup.Add(level, bundle.name, bundle.prefabs);
        }

        BundleGroup.Add(level, App.instance.levelMaterialBundle, info.m_bundles[0].prefabs);
        BundleGroup.Add(level, App.levelShared, false);
        BundleGroup.Load(level);
    }

    private int StartLevelSceneUnload(string[] newLevelNames)
    {
        var scenes = World.Current.Scenes;
        // Scenes that both levels share stay loaded, and names with no loaded scene drop out. If
        // the quality falls from 2 to 1 on the same level and variant, only the medium layer is
        // unloaded.
        var stale = (App.instance.levelSceneNames ?? []).Except(newLevelNames).Select(scenes.Named).OfType<Scene>();
        m_sceneUnloaders.AddRange(stale.Select(scenes.UnloadAsync));
        return m_sceneUnloaders.Count;
    }

    private void StartLevelSceneLoad(GameInfoMsg info)
    {
        var app = App.instance;
        BundleGroup.Remove("frontend", app.frontendMaterialBundle);
        (app.levelBundle, app.levelSceneNames, app.levelName) = (
            info.m_bundles[0].name,
            m_levelNames,
            info.m_levelName
        );
        BundleGroup.Add("frontend", app.frontendMaterialBundle, false);
        LoadArchives(info);
        foreach (var sceneName in m_levelNames)
        {
            // A scene kept from before is not loaded again; its roots are only switched on.
            if (World.Current.Scenes.Named(sceneName) is { } loaded)
            {
                SceneAddress.SetRootsActive(loaded, true);
            }
            else if (BundleManager.LoadSceneAsync(app.levelBundle, sceneName, additive: true) is { } load)
            {
                // Held back until FinishLoads releases it, which is what keeps the scenes in
                // order.
                load.MayActivate = false;
                m_sceneLoaders.Add(load);
            }
            else
            {
                // Played on, it would be an empty arena, and the server is never told that the player is ready.
                m_isLevelMissing = true;
                MissingContentNotice.Show(app.levelBundle, $"scene {sceneName} of the level {info.m_levelName}");
                return;
            }
        }
    }

    private bool FinishUnloads(GameInfoMsg info)
    {
        // TrueForAll is true for an empty list, so without the count the level would start loading
        // again every frame.
        if (m_sceneUnloaders.Count > 0 && m_sceneUnloaders.TrueForAll(static unload => unload.IsDone))
        {
            m_sceneUnloaders.Clear();
            // The old group goes only after its scenes are unloaded, and before
            // StartLevelSceneLoad overwrites the names that identify it. If the new level has the
            // same first bundle, the group stays.
            if (App.instance.levelBundle != info.m_bundles[0].name)
            {
                BundleGroup.Remove(App.instance.levelName);
            }

            StartLevelSceneLoad(info);
        }

        return m_sceneUnloaders.Count == 0;
    }

    /// <summary>Lets the scenes in one at a time, in their order.</summary>
    private bool FinishLoads()
    {
        foreach (var load in m_sceneLoaders)
        {
            // Permission once given is kept. The return below leaves later loads held until this
            // one is done.
            load.MayActivate |= load.Progress >= SceneLoad.ReadyProgress;
            if (!load.IsDone)
            {
                return false;
            }
        }

        return true;
    }
}
