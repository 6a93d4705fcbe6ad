/*
 * Turns a level into a plan in UTF-8 JSON, which LevelScenes bakes as a file beside the level's
 * scenes. PlanOf samples the ground's depth and lists a circle for each planting that blocks.
 * SpawnPointsOf lets the SpawnPoint component write its own JSON and reads that back as plan
 * points.
 */
using System.Text;

namespace Quobb.Content;

/// <summary>Writes what a server needs to know of a level.</summary>
internal static class LevelExport
{
    /// <summary>Spawn points name no other component, and write no id of their own.</summary>
    private static readonly Dictionary<Component, Guid> NoIds = [];

    public static byte[] PlanOf(Level level)
    {
        var (terrain, reach) = (level.Terrain, (int)level.Terrain.Reach);
        // Depths run row by row with x fastest, so (x, y) is at (y + reach) * (2 * reach + 1) + x
        // + reach. A reach of 30 gives 61 * 61 = 3721.
        var lines = Enumerable.Range(-reach, (2 * reach) + 1).ToList();
        var plan = new LevelPlan
        {
            radius = terrain.Radius,
            reach = reach,
            depths = [.. from y in lines from x in lines select MathF.Round(terrain.DepthAt(new Vector2(x, y)), 2)],
            obstacles =
            [
                .. from each in level.Plantings
                where each.Blocks
                let footprint = level.Footprint(each)
                select new LevelPlan.Circle
                {
                    // The footprint's centre can lie north of the planting's place, where the prop
                    // hides ground.
                    x = footprint.Center.X,
                    y = footprint.Center.Y,
                    radius = footprint.Radius,
                    name = level.BreakableName(each),
                },
            ],
            spawnpoints = SpawnPointsOf(level),
        };
        return Encoding.UTF8.GetBytes(Documents.ToJson(plan));
    }

    private static LevelPlan.Point[] SpawnPointsOf(Level level)
    {
        var json = new JSONBuilder();
        json.BeginArray();
        foreach (var (type, place, radius) in level.Spawns)
        {
            Node.Template($"{type}")
                .At(level.Terrain.PointAt(place))
                .Add(new SpawnPoint { m_type = type, m_radius = radius })
                .OnExportJSON(json, Guid.Empty, NoIds);
        }

        json.EndArray();
        json.RemoveLast();
        return Documents.FromJson<LevelPlan.Point[]>(json.ToString());
    }
}
