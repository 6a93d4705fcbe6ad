/*
 * Submits one instance of a mesh at its node's transform, and keeps the world box that culling
 * asks for until the mesh, its version or the transform changes.
 */
namespace Quobb.Engine;

/// <summary>Draws a mesh. All that share a mesh and a material are drawn in one call.</summary>
public class ModelRenderer : Renderer
{
    private (Mesh? Mesh, int MeshVersion, uint TransformVersion) _boundsSource;
    private Bounds _bounds;

    [Wired]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var source = (Mesh, Mesh?.Version ?? 0, Node.TransformVersion);
            if (source != _boundsSource)
            {
                _boundsSource = source;
                _bounds = LocalBounds.Transform(Node.WorldMatrix);
            }

            return _bounds;
        }
    }

    /// <summary>
    /// An override may depend only on the mesh, as a change in other state would not refresh the
    /// cached box.
    /// </summary>
    private protected virtual Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override void Submit(DrawCollector collector, Material material)
    {
        if (Mesh is not null)
        {
            collector.Add(Mesh, material, new Instance(Node.WorldMatrix, Tint));
        }
    }
}
