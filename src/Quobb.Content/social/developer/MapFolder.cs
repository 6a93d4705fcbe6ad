namespace Quobb.Content;

/// <summary>The folder in which the developer's launcher looks for maps. Only the names of its files count.</summary>
internal sealed class MapFolder : ContentModule
{
    private static readonly string[] Spawners = ["pvp", "pve"];

    public override void Build(Bake bake)
    {
        foreach (var level in Levels.All)
        {
            var folder = $"{PlayModeLocal.kMapFolder}/{level.Name}/{PlayModeLocal.MapConfig.kExportFolder}";
            var stem = $"{folder}/{level.Name}_{Level.Variant}";
            bake.File($"{stem}_static{PlayModeLocal.MapConfig.kSceneExtension}", []);
            foreach (var spawner in level == Levels.Onboarding ? [] : Spawners)
            {
                bake.File($"{stem}.{spawner}.json", "{}"u8.ToArray());
            }
        }
    }
}
