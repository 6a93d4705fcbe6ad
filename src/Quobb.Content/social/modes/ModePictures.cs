/*
 * Draws one small picture for each game mode by merging the mode's props into a single mesh and
 * rasterising it. All walks the table and caches each picture under the mode's name.
 */
namespace Quobb.Content;

/// <summary>The strip of scenery behind a mode's name.</summary>
internal static class ModePictures
{
    private static readonly Dictionary<string, Prop[]> Scenes = new()
    {
        ["onboarding"] = [Prop.Ball, Prop.Parasol],
        ["pvp"] = [Prop.Sandcastle, Prop.Palm],
        ["pve"] = [Prop.Flowers, Prop.Parasol],
        ["deathmatch"] = [Prop.Buoy, Prop.Pennant],
        ["queen"] = [Prop.PinkBranch, Prop.Sandcastle],
        ["domination"] = [Prop.Boulder, Prop.Pennant],
        ["royale"] = [Prop.Crag, Prop.Lighthouse],
        ["pirateboss"] = [Prop.Anchor, Prop.Palm],
        ["seabed"] = [Prop.Column, Prop.Kelp],
    };

    public static List<Texture> All =>
        [.. Scenes.Select(scene => Made.Cached($"Mode_{scene.Key}", () => Draw(scene.Key, scene.Value)))];

    private static Texture Draw(string mode, Prop[] props)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var (place, prop) in props.Index())
        {
            // The vertex count is taken before this prop's vertices are appended, as its indices
            // must start there: after a prop of 100 vertices, index 0 becomes 100.
            var (mesh, first) = (PropModels.MeshOf(prop), vertices.Count);
            // Dividing by the top of the bounds gives the first prop a height of 1 and the second
            // 1.5, moved 1.1 along negative X.
            var (scale, shift) = ((1f + (0.5f * place)) / mesh.Bounds.Max.Y, new Vector3(place * -1.1f, 0f, 0f));
            vertices.AddRange(
                mesh.Vertices.ToArray().Select(vertex => vertex with { Position = (vertex.Position * scale) + shift })
            );
            indices.AddRange(mesh.Indices.ToArray().Select(index => first + index));
        }

        var picture = Rasteriser.Draw(
            new Mesh([.. vertices], [.. indices]),
            new Shot(192, 128) { Outline = 0f, Border = 0f }
        );
        picture.Name = $"Mode_{mode}";
        return picture;
    }
}
