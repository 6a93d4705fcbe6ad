/*
 * Builds the "Shapes" node of a level's shared scene, made of colliders and triggers with no
 * renderer. Make lays one solid mesh over the whole ground, a hollow rim at the terrain's radius
 * and a circle for each lasting obstacle. Region is called twice with opposite tests on depth, so
 * a cell falls in track "0" or track "1" and not in both.
 */
namespace Quobb.Content;

/// <summary>What is felt and not seen in a level: its ground, what blocks the way, and the regions of its ambience.</summary>
internal static class LevelShapes
{
    private const float RegionCell = 2f;

    public static Node Make(Level level)
    {
        var terrain = level.Terrain;
        var rim = Enumerable.Range(0, 96).Select(i => Outlines.Direction(i * 360f / 96f) * terrain.Radius);
        // A breakable landmark is left out because a circle baked here would go on blocking the
        // way after it broke.
        var obstacles = level.Plantings.Where(planting => planting.Blocks && !level.IsBreakable(planting));
        return Node.Template("Shapes")
            .Holding(
                Node.Template("Ground")
                    .With(new SolidMesh { Mesh = terrain.Patch(new Vector2(-terrain.Reach), 2f * terrain.Reach) }),
                Node.Template("Rim").With(new FlatPolygon { Corners = [.. rim], IsHollow = true }, new LevelBlocker()),
                Node.Template("Obstacles").With([.. obstacles.Select(each => Obstacle(level.Footprint(each)))]),
                Region("0", terrain, place => !IsDeep(terrain, place)),
                Region("1", terrain, place => IsDeep(terrain, place))
            );
    }

    private static FlatCircle Obstacle((Vector2 Center, float Radius) footprint) =>
        new() { Offset = footprint.Center, Radius = footprint.Radius };

    /// <summary>
    /// A depth of 0.5 is deep in a level with a shore, but not in one without.
    /// </summary>
    private static bool IsDeep(Terrain terrain, Vector2 place) =>
        terrain.DepthAt(place) > (terrain.HasShore ? 0.05f : 0.75f);

    /// <summary>Tiles high above the places that belong to a track, where the ambience's ray meets them.</summary>
    private static Node Region(string track, Terrain terrain, Func<Vector2, bool> holds)
    {
        var count = (int)(2f * terrain.Reach / RegionCell);
        // Counts cells row by row and takes their centres. With a reach of 30 there are 30 cells a
        // side, so cell 31 is column 1, row 1, centred on (-27, -27).
        var centers = Enumerable
            .Range(0, count * count)
            .Select(i =>
                (new Vector2((i % count) + 0.5f, (i / count) + 0.5f) * RegionCell) - new Vector2(terrain.Reach)
            )
            .Where(holds)
            .ToList();
        var (corners, triangles) = (Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        // Copies the quad to each centre, 9 units up since up is -Z. Indices are shifted past the
        // corners of the tiles before, or all triangles would fall on the first tile.
        var tiles = new Mesh(
            [
                .. centers.SelectMany(center =>
                    corners.Select(corner =>
                        corner with
                        {
                            Position = (corner.Position * RegionCell) + center.WithZ(-9f),
                        }
                    )
                ),
            ],
            [.. centers.SelectMany((_, tile) => triangles.Select(index => index + (tile * corners.Length)))]
        )
        {
            Name = $"Region {track}",
        };
        return Node.Template(track)
            .With(
                new SolidMesh
                {
                    Mesh = tiles,
                    IsTrigger = true,
                    Meets = 0,
                }
            )
            .OnLayer(Layers.Ambience);
    }
}
