/*
 * Opens the scenes of a level and, if a spawner is named, fetches its spawn counts at the same
 * time. OnEnter starts both; the scenes load but are held back from activating. OnLateFrame then
 * lets them open one after another, and once they are open and m_loadingSpawnCount is down it sets
 * the materials and pops the state. LoadSpawnConfig runs as a routine of the controller and hands
 * it the merged counts.
 */
using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>
/// The loading state that loads an offline level. Its arguments are the archive, the map, the variant and, for a crowd,
/// the name of a file of spawn counts.
/// </summary>
public sealed class LoadLocalGame : State
{
    private const string kBaseSpawner = "pvp";
    private const string kCountSection = "Level::SpawnConfig";

    private readonly List<SceneLoad> m_sceneLoaders = [];
    private bool m_loadingSpawnCount;

    public static HttpTransfer SpawnCountRequest(string spawner)
    {
        var key = $"prod/tdc/{ClientSettings.Current.Version}/SharedData/{spawner}/SpawnCount.json";
        var request = AWS.CreateS3WebRequest("tidecourt", key);
        // Asks caches on the way for a fresh copy, so that changed counts take effect at the next
        // load.
        request.Headers["Cache-Control"] = "max-age=0, no-cache, no-store";
        request.Headers["Pragma"] = "no-cache";
        return request;
    }

    public override void OnEnter(State previous, object?[] args)
    {
        var (bundle, map) = (args.At(0, "")!, args.At(1, "")!);
        var levelScenes = LoginToServer.LevelScenes(map, args.At(2, "")!);
        var controller = World.Current.Scenes.Find<LocalGameController>()!;
        if (args.At<string>(3) is { Length: > 0 } spawner)
        {
            controller.StartRoutine(LoadSpawnConfig(controller, spawner));
        }

        controller.SetLevelScenes(map, bundle, levelScenes);
        // A scene for which no load comes back is left out and not waited for.
        m_sceneLoaders.AddRange(
            levelScenes.Select(scene => BundleManager.LoadSceneAsync(bundle, scene, true)).OfType<SceneLoad>()
        );
        m_sceneLoaders.ForEach(load => load.MayActivate = false);
    }

    public override void OnLateFrame()
    {
        // ActivateInOrder has to stand on the left: it does work, and behind the flag it would not
        // run until the counts had arrived.
        if (!ActivateInOrder() || m_loadingSpawnCount)
        {
            return;
        }

        // Waits until the scenes are open, because their objects cannot be found before that.
        foreach (var variants in World.Current.Scenes.FindAll<MaterialVariants>())
        {
            variants.SetMaterial(App.instance.levelMaterialBundle, App.instance.quality);
        }

        stateMachine.Pop();
    }

    /// <summary>A file that cannot be had or read leaves the counts as they were, and the game starts without it.</summary>
    private static Counts Merged(Counts counts, HttpTransfer reply)
    {
        if (!reply.Succeeded)
        {
            Log.Warning($"The spawn counts did not arrive: {reply.Error}");
            return counts;
        }

        try
        {
            return new JsonTokenUpdate(Documents.ParseJson(reply.Text)).MergeInto(counts);
        }
        catch (JsonException fault)
        {
            Log.Warning($"The spawn counts cannot be read: {fault.Message}");
            return counts;
        }
    }

    /// <summary>Tells whether all the scenes are open.</summary>
    private bool ActivateInOrder()
    {
        foreach (var load in m_sceneLoaders)
        {
            // Once given, the permission stays. The loop stops at the first scene that is not
            // done, so a second scene that is ready early is still held until the first has
            // opened.
            load.MayActivate |= load.Progress >= SceneLoad.ReadyProgress;
            if (!load.IsDone)
            {
                return false;
            }
        }

        // While the counts are still on their way, later calls find an empty list and return true
        // at once.
        m_sceneLoaders.Clear();
        return true;
    }

    private IEnumerator<Wait> LoadSpawnConfig(LocalGameController controller, string spawner)
    {
        m_loadingSpawnCount = true;
        var counts = new Counts();
        // The base file comes first, so that the named spawner's file is merged over it. For the
        // base itself or "default" the one file is enough.
        string[] files = spawner is kBaseSpawner or "default" ? [kBaseSpawner] : [kBaseSpawner, spawner];
        foreach (var file in files)
        {
            using var request = SpawnCountRequest(file);
            yield return request.Send();
            // A failed file gives back the counts so far, so the other file still counts.
            counts = Merged(counts, request);
        }

        // An entry that is null in the file becomes a count of 0.
        controller.SetSpawnConfig(
            "",
            counts.entities.ToDictionary(entry => entry.Key, entry => entry.Value?.count ?? 0)
        );
        // Lowered only after the controller has its counts, since the state may pop in the next
        // late frame.
        m_loadingSpawnCount = false;
    }

    public sealed class SpawnCountData
    {
        public int count;
    }

    /// <summary>The one section of a file of spawn counts that the arena reads.</summary>
    public sealed class Counts
    {
        [JsonProperty(kCountSection)]
        public Dictionary<string, SpawnCountData?> entities = [];
    }
}
