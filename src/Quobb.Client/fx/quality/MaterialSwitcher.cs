namespace Quobb.Client;

/// <summary>A development aid: a table of materials by quality, which the export turns into <see cref="MaterialVariants"/>.</summary>
public sealed class MaterialSwitcher : Component
{
    [Wired]
    internal List<SwitchMaterial> m_materials = [];

    public void ClearMaterialList() => m_materials.Clear();

    /// <summary>Leaves each renderer below the parent that uses a listed material with only the names.</summary>
    public void OnExportSceneObjects(Node parent)
    {
        foreach (var renderer in parent.GetAllBelow<Renderer>(includeInactive: true))
        {
            foreach (
                var entry in m_materials.FindAll(entry =>
                    entry.original is not null && entry.original == renderer.Material
                )
            )
            {
                Material?[] variants = [entry.ultralow, entry.low, entry.medium, entry.high];
                renderer
                    .Node.GetOrAdd<MaterialVariants>()
                    .AddMaterialVariant(entry.original!.Name, [.. variants.Select(variant => variant?.Name ?? "")]);
                renderer.Material = null;
            }
        }
    }

    [Content]
    public sealed class SwitchMaterial
    {
        public Material? original;
        public Material? ultralow;
        public Material? low;
        public Material? medium;
        public Material? high;
    }
}
