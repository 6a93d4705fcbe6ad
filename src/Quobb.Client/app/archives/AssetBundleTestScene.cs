/*
 * Waits for a key in OnFrame and starts a routine that unloads the scene, closes its archives and
 * then runs the action it was given. For S and H that action is OpenSet with the variant's name; R
 * passes none.
 */
namespace Quobb.Client;

/// <summary>A developer's aid: S and H open the menus' world in either variant, and R unloads it.</summary>
public sealed class AssetBundleTestScene : Component
{
    private const string kScene = "FrontendWorld";

    /// <summary>
    /// The reverse of the order in which OpenSet opens them. Both variants are listed because
    /// Unload is not told which one is open.
    /// </summary>
    private static readonly string[] s_archives =
    [
        "frontend",
        "varianttest.hd",
        "maps_variant.hd",
        "varianttest.sd",
        "maps_variant.sd",
        "maps_materials",
        "shared",
    ];

    protected override void OnFrame()
    {
        if (Controls.WentDown(Key.S))
        {
            StartRoutine(Unload(static () => OpenSet("sd")));
        }
        else if (Controls.WentDown(Key.H))
        {
            StartRoutine(Unload(static () => OpenSet("hd")));
        }
        else if (Controls.WentDown(Key.R))
        {
            StartRoutine(Unload(null));
        }
    }

    private static IEnumerator<Wait> Unload(Action? then)
    {
        if (World.Current.Scenes.Named(kScene) is { } scene)
        {
            // The routine resumes once the scene is gone, and only then closes the archives it
            // came from.
            yield return World.Current.Scenes.UnloadAsync(scene);
            Array.ForEach(s_archives, archive => BundleManager.UnloadBundle(archive, true));
        }

        then?.Invoke();
    }

    private static void OpenSet(string variant)
    {
        // Set before the first load, since the list below names each archive in the order it is to
        // be opened. Nothing here sets it back.
        BundleManager.instance.manualDependancyLoading = true;
        string[] archives =
        [
            "shared",
            "maps_materials",
            $"maps_variant.{variant}",
            $"varianttest.{variant}",
            "frontend",
        ];
        Array.ForEach(archives, archive => BundleManager.LoadBundle(archive));
        BundleManager.LoadScene("frontend", kScene, additive: true);
    }
}
