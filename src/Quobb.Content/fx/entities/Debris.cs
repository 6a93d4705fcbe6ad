/*
 * Assembles a debris template: a root with the Gibs component, and under it a "Pieces" node whose
 * children are physical bodies set in a ring. The pieces share one material.
 */
namespace Quobb.Content;

/// <summary>Builds the templates that entities name as their debris.</summary>
internal static class Debris
{
    private const float PieceMass = 0.04f;

    private static Material Material =>
        Made.Once("Debris", () => new Material(Shader.Toon) { Name = "Debris" }.Set(Material.Outline, 2f));

    public static Node Model(Mesh mesh) =>
        Node.Template(mesh.Name).With(new ModelRenderer { Mesh = mesh, Material = Material });

    /// <summary>Pieces in a ring, which fly apart with a cloud of the given effect.</summary>
    public static Node Of(string name, string cloud, params Mesh[] meshes)
    {
        // Equal steps round the circle: 12 meshes stand 30 degrees apart, 5 stand 72 apart.
        var pieces = Node.Template("Pieces")
            .Holding(meshes.Select((mesh, index) => Piece(mesh, 360f * index / meshes.Length)));
        var gibs = new Gibs
        {
            m_root = pieces,
            m_torgueMultiplier = 0.02f,
            m_playCustomParticles = true,
            m_cusomParticles = cloud,
        };
        return Node.Template(name).With(gibs).Holding(pieces).OnLayer(Layers.Debris);
    }

    /// <summary>
    /// One angle both places the piece, 0.27 from the centre and raised by 0.15 since -Z is up, and
    /// turns it about Z.
    /// </summary>
    private static Node Piece(Mesh mesh, float degrees) =>
        Model(mesh)
            .At((Outlines.Direction(degrees) * 0.27f).WithZ(-0.15f))
            .Turned(0f, 0f, degrees)
            .With(
                new SolidSphere { Radius = 0.07f, Meets = 1 << (int)Layers.Default },
                new FreeBody { Mass = PieceMass, Drag = 0.6f }
            );
}
