namespace Quobb.Content;

/// <summary>The lasting object that opens archives, and the groups in which it opens them.</summary>
internal sealed class ArchiveRegistry : ContentModule
{
    /// <summary>Before everything else in its scene, so that every other creation hook can use archives.</summary>
    private const int First = -100;

    public static Node Describe() =>
        Node.Template("BundleManager")
            .With(
                new BundleManager { m_defaultBundles = [Archives.Global] },
                new BundleVariant(),
                new SceneBundleDependancies(),
                new BundleGroup
                {
                    m_bundleGroups =
                    [
                        Group("shared", Archives.Shared),
                        Group("frontend", Archives.Frontend, Archives.FrontendUi),
                        Group("ingame", Archives.InGame, Archives.InGameUi),
                    ],
                },
                new PrefabManager()
            );

    public override void Build(Bake bake) => bake.Scene(Archives.BuiltIn, "Bootloader", First, Describe());

    private static BundleGroup.Group Group(string name, params string[] archives) =>
        new()
        {
            name = name,
            bundles =
            [
                .. archives.Select(archive => new BundleGroup.Bundle
                {
                    name = archive,
                    registerWithPrefabManager = true,
                }),
            ],
        };
}
