/*
 * Tests how archives are registered, counted, replaced and spawned from, using a small package
 * baked for each test. The constructor stores a Beach marked "old" in the package folder, then
 * Boot restarts the world and spawns the registry. Beach uses its version as a node name inside
 * the crab template, so LoadCrabVersion can tell which archive a template came from. Boot also
 * turns manual dependency loading on, and a test that wants the other mode must set it itself.
 */
using Quobb.Content;

namespace Quobb.Tests.Shell;

public sealed class BundleTests : WorldTest
{
    public BundleTests()
    {
        // The package must be written before Boot, because the registry spawned there is to find
        // it.
        ContentFolder.Store(World.Options.PackageFolder, new Oven([new Beach("old")]).Run().Files);
        Boot();
    }

    private static BundleManager Registry => BundleManager.instance;

    private static Node? Crab => PrefabManager.instance.GetPrefab(Crc32.Crc("crab"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstHolderOpensAndTheLastCloses(bool isManual)
    {
        // Closes what booting opened, so the counts below start from nothing.
        BundleManager.UnloadDefaultBundles();
        Registry.manualDependancyLoading = isManual;

        Assert.True(BundleManager.LoadBundle("shared") && BundleManager.LoadBundle("shared"));
        Assert.Equal(!isManual, BundleManager.IsBundleLoaded("global"));
        BundleManager.UnloadBundle("shared", true);
        // Two loads and one unload leave one holder, so the contents must still be listed.
        Assert.Equal(["Crab.prefab"], BundleManager.GetAllAssetNames("shared"));
        BundleManager.UnloadBundle("shared", true);
        // One unload more than there were loads: the count must stop at zero and not turn
        // negative.
        BundleManager.UnloadBundle("shared", true);

        Assert.Empty(BundleManager.GetAllAssetNames("shared"));
        // Checking each entry also covers "global", which the automatic mode opened along with
        // "shared" and must have let go again.
        Assert.All(Registry.bundles.Values, bundle => Assert.Equal((0, null), (bundle.refCount, bundle.assetBundle)));
    }

    [Fact]
    public void AnArchiveThatDoesNotOpenFailsEveryTime()
    {
        File.WriteAllText(BundleManager.FileOf("shared"), "sand");

        // Both loads must return false, so the first failure may not leave the entry looking open
        // to the second.
        Assert.False(BundleManager.LoadBundle("shared") || BundleManager.LoadBundle("shared"));
        ExpectError(BundleManager.FileOf("shared"));
    }

    [Theory]
    [InlineData("""{"version":"2.0","assetBundle":[{"name":"fine"},{"name":"../prefs"}]}""")]
    [InlineData("""{"version":"2.0","assetBundle":[{"name":"Windows.json"}]}""")]
    [InlineData("""{"version":"2.0","assetBundle":[{"name":"fine","hash":"xyz"}]}""")]
    [InlineData("""{"version":"2.0","assetBundle":[{"name":"fine","crc32":-1}]}""")]
    [InlineData("""{"version":"two","assetBundle":[{"name":"fine"}]}""")]
    [InlineData("""{"version":"2.0","assetBundle":[null]}""")]
    [InlineData("""{"version":""")]
    [InlineData("[]")]
    public void ABadListRegistersNothing(string list)
    {
        // Several lists hold a good entry, "fine", before or beside the bad part. An unchanged
        // count shows that a list is taken whole or not at all.
        var before = Registry.bundles.Count;

        Assert.False(Registry.AddBundlesAtPath(list, "remote", remote: true));
        Assert.Equal(before, Registry.bundles.Count);
    }

    [Theory]
    [InlineData("0.9", false, false)]
    [InlineData("2.0", true, false)]
    [InlineData("1.0.0.0", false, true)]
    public void OnlyOtherContentThatIsNotOlderReplacesAnEntry(string version, bool isSameHash, bool isReplaced)
    {
        // The value 1 differs from the baked hash and so means other content. Version 2.0 with the
        // same hash is refused for having nothing new, and 0.9 with another hash for being older.
        var hash = isSameHash ? BundleManager.GetBundle("global")!.hash : 1;
        var list = $$"""{"version":"{{version}}","assetBundle":[{"name":"global","hash":"{{hash:x32}}"}]}""";

        Registry.AddBundlesAtPath(list, "remote", remote: true);

        var entry = BundleManager.GetBundle("global")!;
        // The count stays 1 either way: a replaced entry keeps its holder but has no open archive
        // until it is reopened.
        Assert.Equal((isReplaced, isReplaced, 1), (entry.remote, entry.assetBundle is null, entry.refCount));
    }

    [Fact]
    public void ADownloadReplacesHeldTemplatesAndIsKeptUntilItIsDamaged()
    {
        Assert.Equal("old", LoadCrabVersion());
        var files = new Oven([new Beach("new")]).Run().Files;
        var list = System.Text.Encoding.UTF8.GetString(files["AssetBundles/Windows/Windows.json"]);
        Registry.AddBundlesAtPath(list, "remote", remote: true);
        // The two bakes differ only in the crab's archive, so exactly one entry turns remote. The
        // test then does the download's work by hand, pointing the entry at the local folder
        // before writing the file there.
        var entry = Assert.Single(Registry.bundles.Values, bundle => bundle.remote);
        (entry.remote, entry.fileName) = (false, $"{BundleManager.LocalFolder}/shared");
        File.WriteAllBytes(entry.fileName, files["AssetBundles/Windows/shared"]);

        Registry.WriteLocalAssetBundleConfig(new Version(1, 0, 0, 1));
        // The crab is still held from the first load, so the held archive has to be reopened for
        // its template to change.
        Registry.ReopenHeldBundles();
        Assert.Equal("new", LoadCrabVersion());

        // A restart loses the registry's memory, so "new" can now come only from the stored list
        // and file.
        Boot();
        Assert.Equal("new", LoadCrabVersion());

        // Extra bytes damage the download, and the next boot must fall back to the packaged
        // archive.
        File.AppendAllText(entry.fileName, "sand");
        Boot();
        Assert.Equal("old", LoadCrabVersion());
    }

    [Fact]
    public void AGroupLeavesOpenWhatASceneOrAnotherGroupNeeds()
    {
        BundleGroup.Add("level", "shared", registerWithPrefabManager: true);
        BundleGroup.Add("level", "maps", registerWithPrefabManager: false);
        BundleGroup.Load("level");
        // No group named "shared" is added here, yet loading that name is expected to hold the
        // archive of the same name.
        BundleGroup.Load("shared");
        var load = BundleManager.LoadSceneAsync("maps", "Beach", additive: true)!;
        StepUntil(() => load.IsDone);

        // The open scene still needs "maps" and the other group still needs "shared", so both
        // outlive this unload.
        BundleGroup.Unload("level");
        Assert.True(BundleManager.IsBundleLoaded("maps"));
        Assert.NotNull(Crab);

        World.Scenes.Close(load.Scene!);
        // The roles are swapped: "level" holds "shared" again before the other group lets go, so
        // removing "level" releases the last holder.
        BundleGroup.Load("level");
        BundleGroup.Unload("shared");
        BundleGroup.Remove("level");
        Assert.Null(Crab);
        // Only "global" stays open, held since boot.
        Assert.Equal(["global"], Registry.bundles.Keys.Where(BundleManager.IsBundleLoaded));
    }

    [Fact]
    public void ASecondRegistryDiesBeforeItDoesAnything()
    {
        // Taken before the second spawn, so that a changed instance or one more opened archive
        // would show.
        var (first, open) = (Registry, World.Archives.OpenCount);

        ArchiveRegistry.Describe().Spawn();

        Assert.Equal((first, open), (Registry, World.Archives.OpenCount));
        Assert.Same(first.Node, PrefabManager.instance.Node);
        Assert.Equal(1, BundleManager.GetBundle("global")!.refCount);
    }

    [Fact]
    public void ASpawnerPlacesAndPosesItsTemplateOnceTheArchiveIsOpen()
    {
        SpawnAssetBundlePrefab Spawner() =>
            new Node("Spot").Add(
                new SpawnAssetBundlePrefab
                {
                    m_assetBundlePrefabs = "shared:Crab",
                    m_layer = 9,
                    m_shouldResetPosition = true,
                    m_resetRosition = Vector3.One,
                }
            );
        // This spawner runs while the archive is closed and must stay empty even after the archive
        // opens; the second one starts with it open.
        var tooEarly = Spawner();
        Step(3);
        BundleManager.LoadBundle("shared");
        var spawner = Spawner();
        Node? announced = null;
        spawner.OnInstanceCreated(instance => announced = instance);

        Step(5);

        var model = announced!.Find("Snap/old")!;
        Assert.Null(tooEarly.inst);
        // The layer is read from a node deep in the crab, so it has to reach descendants and not
        // just the root.
        Assert.Equal((9, Vector3.One), (model.Layer, spawner.inst!.LocalPosition));
        // Beach bakes the crab without a turn, so a Y axis along negative Z comes from placing it.
        Assert.Equal(-1f, model.AxisY.Z, 0.001f);
    }

    [Theory]
    [InlineData("Snap/old", "old", 4f)]
    [InlineData("Shell", "Crab", 0f)]
    public void APlaceholderKeepsTheNamedChildWhereItStood(string childName, string kept, float y)
    {
        BundleManager.LoadBundle("shared");
        var place = new Node("Place")
            .Scaled(2f)
            .With(new LevelAssetBundleEntity { m_asset = "shared:Crab", m_childName = childName });

        Step(5);

        // "Snap/old" stands 2 up in the crab, and the place's scale of 2 makes that 4 in the
        // world. "Shell" names no child of the crab, so the whole crab is kept at height 0.
        var child = Assert.Single<Node>([.. place.Children]);
        Assert.Equal((kept, y, 2f), (child.Name, child.Position.Y, child.Scale.X));
    }

    /// <summary>
    /// Keeps the package inside the test's temporary folder, where it survives Restart and is
    /// deleted with the rest.
    /// </summary>
    protected override WorldOptions Configure(WorldOptions options) =>
        options with
        {
            PackageFolder = $"{options.DataFolder}/package",
        };

    /// <summary>
    /// Starts over on the same data folder, so a test can call it again to see what outlasts
    /// quitting.
    /// </summary>
    private void Boot()
    {
        Restart();
        ArchiveRegistry.Describe().Spawn();
        Registry.manualDependancyLoading = true;
        Step();
    }

    /// <summary>
    /// Waits for the prefab manager to finish before looking, then reads the version from the name
    /// of the node under "Snap".
    /// </summary>
    private string LoadCrabVersion()
    {
        BundleGroup.Load("shared");
        StepUntil(() => !PrefabManager.instance.isLoading);
        return Crab!.Find("Snap")!.Children[0].Name;
    }

    private sealed class Beach(string version) : ContentModule
    {
        /// <summary>
        /// Only the crab depends on the version. The "Beach" scene is the same in each bake, so its
        /// archive does not count as changed.
        /// </summary>
        public override void Build(Bake bake)
        {
            var crab = Node.Template("Crab").With(new ModelRenderer { Mesh = Mesh.Cube });
            crab.AddChild("Snap").At(0f, 2f).AddChild(version);
            bake.Template(Archives.Shared, crab);
            bake.Scene(Archives.Maps, "Beach", Node.Template("Rock").With(new ModelRenderer { Mesh = Mesh.Cube }));
        }
    }
}
