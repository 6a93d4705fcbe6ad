/*
 * Three lists depend on one another: choosing a map refills the variants, and choosing a variant
 * refills the spawners. OnStarted scans the map folder and starts this chain. The lists' captions
 * are the only record of the choice, and OnPlay hands the three names to the loading screen, which
 * swaps the frontend scenes for the arena's.
 */
namespace Quobb.Client;

/// <summary>A developer's panel that starts the offline arena on any map of the map folder.</summary>
public sealed partial class PlayModeLocal : Component
{
    public const string kMapFolder = "Assets/Scenes/Maps";

    private const string kNothing = "-";
    private const string kTutorialMap = "Onboarding";

    /// <summary>Within the shipped content.</summary>
    [Wired]
    internal string m_mapPath = kMapFolder;

    [Wired]
    internal DropDown m_mapList = null!;

    [Wired]
    internal DropDown m_variantList = null!;

    [Wired]
    internal DropDown m_spawnerList = null!;

    private List<MapConfig> m_mapConfig = [];

    public string currentMap => m_mapList.Caption.Text;

    public string currentVariant => m_variantList.Caption.Text;

    public string currentSpawner => m_spawnerList.Caption.Text;

    private MapConfig? map => m_mapConfig.Find(each => each.name == currentMap);

    public void OnPlay()
    {
        // A spawner is not required, so "-" may be passed on as its name.
        if (currentMap == kNothing || currentVariant == kNothing)
        {
            return;
        }

        string[] scenes =
            currentMap == kTutorialMap
                ? ["ingame:OnboardingIngame", "ingameui:OnboardingHud"]
                : ["ingame:LocalIngame", "ingameui:LocalHud"];
        LoadingScreen.SwitchTo(
            "LocalIngame",
            null,
            [
                new SceneUnloadingTask("frontend:FrontendWorld", "frontendui:Frontend"),
                new SceneUnloadingTask(App.instance.levelSceneNames),
            ],
            [
                new BundleLoadingTask("ingame", true, "frontend", false),
                new SceneLoadingTask(0, scenes),
                new StateLoadingTask("LoadLocalGame", "maps", currentMap, currentVariant, currentSpawner),
            ]
        );
    }

    protected override void OnStarted()
    {
        m_mapConfig = MapConfig.Scan(Path.Combine(World.Current.Options.PackageFolder, m_mapPath));
        m_mapList.Changed.Add(OfferVariants);
        m_variantList.Changed.Add(OfferSpawners);
        Offer(m_mapList, m_mapConfig.Select(each => each.name));
        OfferVariants();
    }

    /// <summary>
    /// Leaves nothing selected and the caption at "-", so that a choice from the previous items
    /// cannot carry over.
    /// </summary>
    private static void Offer(DropDown list, IEnumerable<string> items)
    {
        list.Items.Clear();
        list.Items.AddRange(items);
        list.SetQuietly(-1);
        list.Caption.Text = kNothing;
    }

    private void OfferVariants()
    {
        Offer(m_variantList, map?.variants.Select(variant => variant.name) ?? []);
        // Offer has just reset the variant's caption, so the spawners of the old variant must go
        // too.
        OfferSpawners();
    }

    /// <summary>
    /// Without a map the list is empty; with a map but no matching variant it holds only "-".
    /// </summary>
    private void OfferSpawners() =>
        Offer(m_spawnerList, map is null ? [] : [.. map.Variant(currentVariant)?.spawners ?? [], kNothing]);
}
