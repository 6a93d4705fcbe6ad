/*
 * Builds the list of maps from folder and file names alone, without opening the files. Scan takes
 * the sub-folders that have an export folder; Read collects a map's variants from its scenes, then
 * adds the spawners that the layout files name. NamesIn supplies both with sorted names, the map's
 * prefix cut off.
 */
namespace Quobb.Client;

public sealed partial class PlayModeLocal
{
    /// <summary>A map, as the names of the files in its folder describe it.</summary>
    public sealed record MapConfig(string name, List<MapConfig.VariantConfig> variants)
    {
        public const string kExportFolder = "export";
        public const string kSceneExtension = ".scene";

        /// <summary>The maps among a folder's sub-folders; none when it does not exist.</summary>
        public static List<MapConfig> Scan(string mapPath) =>
            [
                .. (Directory.Exists(mapPath) ? Directory.GetDirectories(mapPath) : [])
                    .Order(StringComparer.Ordinal)
                    .Where(folder => Directory.Exists(Path.Combine(folder, kExportFolder)))
                    .Select(Read),
            ];

        public VariantConfig? Variant(string variant) => variants.Find(each => each.name == variant);

        private static MapConfig Read(string folder)
        {
            var map = new MapConfig(Path.GetFileName(folder), []);
            foreach (var scene in map.NamesIn(folder, kSceneExtension))
            {
                // In the folder "Beach", "Beach_Night_01.scene" leaves "Night_01" and gives the
                // variant "Night". A name without a second part gives none, and further scenes of
                // a known variant add nothing.
                if (scene.Split('_') is [{ Length: > 0 } variant, _, ..] && map.Variant(variant) is null)
                {
                    map.variants.Add(new VariantConfig(variant, []));
                }
            }

            // Runs after the scenes, since a layout whose variant is not yet listed is dropped.
            foreach (var layout in map.NamesIn(folder, ".json").Distinct())
            {
                // "Beach_Night.Easy.json" adds the spawner "Easy" to "Night"; names with more or
                // fewer dots are passed over.
                if (layout.Split('.') is [var variant, var spawner])
                {
                    map.Variant(variant)?.spawners.Add(spawner);
                }
            }

            return map;
        }

        private IEnumerable<string> NamesIn(string folder, string extension) =>
            Directory
                .GetFiles(Path.Combine(folder, kExportFolder), "*" + extension)
                .Order(StringComparer.Ordinal)
                .Select(file => Path.GetFileNameWithoutExtension(file).Replace(name + "_", ""));

        public sealed record VariantConfig(string name, List<string> spawners);
    }
}
