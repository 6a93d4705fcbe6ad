/*
 * Bakes a small scene for Halloween and one for Christmas, and returns the entries by which the
 * world finds them. A dressing holds two ornaments and a component that swaps the sand's material;
 * the sand itself belongs to the main scene.
 */
namespace Quobb.Content;

/// <summary>The dressings of the menus' world, each a scene in an archive of its own.</summary>
internal static class MenuSeasons
{
    public static FrontendWorld.SeasonalScenes[] Publish(Bake bake) =>
        [
            Dress(bake, GeneralData.Seasonal.Type.Halloween, StageModels.Pumpkin, Color.Hex(0xC8A8F0)),
            Dress(bake, GeneralData.Seasonal.Type.Christmas, StageModels.Snowman, new Color(1.02f, 1.14f, 1.55f)),
        ];

    private static FrontendWorld.SeasonalScenes Dress(
        Bake bake,
        GeneralData.Seasonal.Type season,
        Action<Sculptor> ornament,
        Color sand
    )
    {
        // Halloween gives the scene "FrontendHalloween" and a bundle name in lower case that ends
        // in "_halloween".
        var entry = new FrontendWorld.SeasonalScenes
        {
            season = season,
            bundle = $"{Archives.Frontend}_{season}".ToLowerInvariant(),
            scene = $"Frontend{season}",
        };
        var ground = new Material(Shader.Ground) { Name = $"MenuSand{season}", Color = sand };
        var set = Node.Template(entry.scene)
            .Upright()
            .With(
                new FrontendSeasonalScene
                {
                    m_materialSwaps = [new() { gameObject = MenuScenery.SandName, material = ground }],
                }
            );
        var mesh = MeshMaker.Make($"{season}", ornament);
        MenuScenery.Put(set, mesh, -2.3f, 0.9f, 0.42f);
        MenuScenery.Put(set, mesh, 2.35f, 0.6f, 0.48f);
        // The scene is baked under the names stored in the entry, so that the entry leads to it.
        bake.Scene(entry.bundle, entry.scene, set);
        return entry;
    }
}
