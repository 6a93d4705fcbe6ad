/*
 * Builds the quad and the cube from one square face, which Faces pushes out along -Z and then
 * turns once for each rotation it is given. Mesh keeps the results in its static fields.
 */
namespace Quobb.Engine;

/// <summary>The two shapes that the engine itself needs, each one unit across.</summary>
internal static class BasicMeshes
{
    /// <summary>Lies in X-Y and faces -Z.</summary>
    public static Mesh Quad() => Faces(nameof(Quad), 0f, Quaternion.Identity);

    public static Mesh Cube() =>
        Faces(
            nameof(Cube),
            0.5f,
            Quaternion.Identity,
            Rotations.FromAngles(0f, 90f, 0f),
            Rotations.FromAngles(0f, 180f, 0f),
            Rotations.FromAngles(0f, 270f, 0f),
            Rotations.FromAngles(90f, 0f, 0f),
            Rotations.FromAngles(270f, 0f, 0f)
        );

    /// <summary>
    /// Faces share no vertices, because their normals differ at the corners: six turns give 24
    /// vertices and 36 indices.
    /// </summary>
    private static Mesh Faces(string name, float distance, params Quaternion[] turns)
    {
        // From the top left, clockwise as seen from -Z, which is the winding that Mesh expects.
        Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        var vertices =
            from turn in turns
            from uv in corners
            let position = new Vector3(uv.X - 0.5f, 0.5f - uv.Y, -distance)
            select new Vertex(position.Rotated(turn), (-Vector3.UnitZ).Rotated(turn), Color.White, uv);
        // Vertices come out four to a turn, so face 2 uses 8, 9, 10 and 8, 10, 11.
        var indices = turns.SelectMany((_, face) => triangles.Select(index => (face * corners.Length) + index));
        return new Mesh([.. vertices], [.. indices]) { Name = name };
    }
}
