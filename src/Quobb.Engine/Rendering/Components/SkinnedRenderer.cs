namespace Quobb.Engine;

/// <summary>Draws a mesh whose vertices follow bones. Any mesh made for the same bones can be swapped in.</summary>
public sealed class SkinnedRenderer : ModelRenderer
{
    /// <summary>In the order of the mesh's bind poses.</summary>
    [Wired]
    public Node[] Bones { get; set; } = [];

    // Limbs leave the shape that was modelled.
    private protected override Bounds LocalBounds => base.LocalBounds.Grow(base.LocalBounds.Size.Length() * 0.2f);

    internal override void Submit(DrawCollector collector, Material material)
    {
        if (Mesh is null)
        {
            return;
        }

        var count = Math.Min(Math.Min(Bones.Length, Mesh.BindPoses.Length), Mesh.MaxBones);
        var poses = collector.AddSkinned(Mesh, material, new Instance(Node.WorldMatrix, Tint), count);
        for (var i = 0; i < count; i++)
        {
            poses[i] = new Pose(Mesh.BindPoses[i] * Bones[i].WorldMatrix);
        }
    }
}
