/*
 * Models the menu's scenery in two ways. Podium, Pumpkin and Snowman add shapes to a Sculptor with
 * Y up, while Sand and Shaft write their vertices and indices directly, in the XY plane with
 * normals toward -Z. The sand and the models that stand on a floor therefore don't share an up
 * axis.
 */
namespace Quobb.Art;

/// <summary>What stands behind the menus, besides the levels' props.</summary>
public static class StageModels
{
    /// <summary>The height of the podium's top.</summary>
    public const float PodiumHeight = 0.44f;

    public static void Podium(Sculptor floor)
    {
        var stone = floor.With(Finish.Scenery with { Facet = 1f, Gloss = 0f }).WithSides(14);
        stone.Drum(1.72f, 1.62f, 0.2f, PropModels.Stone);
        // Starts where the first stone ends. Fourteen sides are 25.7 degrees wide each, so a turn
        // of 13 puts these edges over the middle of the faces below.
        stone.At(0f, 0.2f, 0f).Turned(y: 13f).Drum(1.44f, 1.36f, 0.18f, PropModels.Stone);

        var top = floor.With(Finish.Glossy with { Outline = 0f }).WithSides(40).At(0f, PodiumHeight, 0f);
        top.At(0f, -0.03f, 0f).Ring(1.38f, 0.075f, Paint.Gold);
        top.With(Finish.Scenery)
            .Lathe((1.36f, -0.02f, 0x34D4DC), (1.05f, -0.002f, 0x22BCD0), (0.7f, 0f, 0x128CB0), (0f, 0.001f, 0x107CA8));
    }

    public static void Pumpkin(Sculptor floor)
    {
        foreach (var lobe in floor.With(Finish.Scenery).At(0f, 0.6f, 0f).Around(7))
        {
            lobe.At(0.45f, 0f, 0f).Egg(0.55f, 0.64f, 0.42f, (0xFFA83C, 0xE85A14));
        }

        floor.Horn(new(0f, 1.1f, 0f), new(0f, 1.45f, 0f), new(0.2f, 1.55f, 0f), 0.13f, 0.08f, Paint.Leaf);
    }

    public static void Snowman(Sculptor floor)
    {
        var snow = floor.With(Finish.Scenery);
        snow.At(0f, 0.6f, 0f).Ball(0.75f, Paint.Snow);
        snow.At(0f, 1.55f, 0f).Ball(0.5f, Paint.Snow);
        snow.At(0f, 1.18f, 0f).Ring(0.42f, 0.11f, Paint.Red);
        // The turn points the spike along -Z, the side the eyes are on. It starts 0.05 inside the
        // head, whose radius is 0.5.
        snow.At(0f, 1.55f, -0.45f).Turned(x: -90f).Spike(0.09f, 0.4f, 0xFF8A2E);
        foreach (var side in snow.BothSides)
        {
            side.At(0.18f, 1.72f, -0.42f).Ball(0.06f, Paint.Ink);
        }
    }

    /// <summary>A flat floor that lies in the arena's plane.</summary>
    public static Mesh Sand(float reach)
    {
        const int cells = 24;
        // Goes row by row, 25 vertices to a row for 24 cells, the same layout that Terrain.Patch
        // pairs with GridIndices. Column 12 lands on 0, so the floor is centred.
        var vertices =
            from row in Enumerable.Range(0, cells + 1)
            from column in Enumerable.Range(0, cells + 1)
            let place = ((new Vector2(column, row) / cells * 2f) - Vector2.One) * reach
            let shade = Color.Lerp(Color.Hex(0xE9C78C), Color.Hex(0xF7DFA8), 0.5f + (0.6f * Terrain.Noise(11, place)))
            select new Vertex(new Vector3(place, 0f), -Vector3.UnitZ, shade, place);
        return new Mesh([.. vertices], MeshMaker.GridIndices(cells)) { Name = "MenuSand" };
    }

    /// <summary>A shaft of light that hangs one unit down from its origin, and fades to its sides and its foot.</summary>
    public static Mesh Shaft()
    {
        Vertex Corner(float x, float y, float alpha) =>
            new(new Vector3(x, y, 0f), -Vector3.UnitZ, Color.Hex(0xC8FFFF) * alpha, Vector2.Zero);

        Vertex[] corners =
        [
            Corner(-0.02f, 0f, 0f),
            Corner(0f, 0f, 0.55f),
            Corner(0.02f, 0f, 0f),
            Corner(-0.085f, -1f, 0f),
            Corner(0f, -1f, 0f),
            Corner(0.085f, -1f, 0f),
        ];
        // All four triangles share corner 1, the only lit one, so the light fades alike to both
        // sides and to the foot.
        return new Mesh(corners, [0, 1, 3, 1, 4, 3, 1, 2, 5, 1, 5, 4]) { Name = "LightShaft" };
    }
}
