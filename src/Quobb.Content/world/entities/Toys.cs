namespace Quobb.Content;

/// <summary>The materials and meshes of everything that has an outline. Colours are in the meshes, so all share one material.</summary>
internal static class Toys
{
    private const float OutlineWidth = 1.5f;

    public static Material Material => Made.Once("Toy", () => Outlined("Toy"));

    /// <summary>Paler than the usual, so that a flash shows on any colour of shell.</summary>
    public static Material Highlight =>
        Made.Once("ToyHighlight", () => Outlined("ToyHighlight").Set(Material.Highlight, Color.White.WithAlpha(0.25f)));

    public static Mesh MeshOf(string name, Action<Sculptor> model, Skeleton? skeleton = null, float detail = 1f) =>
        Made.Once($"Toy {name}", () => MeshMaker.Make(name, model, detail, skeleton));

    /// <summary>A node that draws a mesh as it was modelled, with +Y up.</summary>
    public static Node Model(Mesh mesh) =>
        Node.Template("Model").With(new ModelRenderer { Mesh = mesh, Material = Material });

    /// <summary>Stands a model in the arena.</summary>
    public static Node Upright(this Node model)
    {
        model.LocalAngles = MeshMaker.Upright;
        return model;
    }

    public static RenderVars.Skin Skin(string name, Mesh? mesh = null) =>
        new()
        {
            name = name,
            material = Material,
            highlightMaterial = Highlight,
            meshOverride = mesh,
        };

    private static Material Outlined(string name) =>
        new Material(Shader.Toon) { Name = name }.Set(Material.Outline, OutlineWidth);
}
