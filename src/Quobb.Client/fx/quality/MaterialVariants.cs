namespace Quobb.Client;

/// <summary>Names a level object's material at each quality level. The materials lie in an archive of their own.</summary>
public sealed class MaterialVariants : Component
{
    [Wired]
    internal List<MaterialSwap> m_materials = [];

    public void AddMaterialVariant(string defaultMat, string[] variants) =>
        m_materials.Add(new MaterialSwap { defaultMat = defaultMat, variants = variants });

    public void SetMaterial(string archive, int quality)
    {
        // A renderer has one material, so only the first slot counts.
        if (m_materials is [var swap, ..] && Node.Get<Renderer>() is { } renderer)
        {
            var variant = swap.variants.ElementAtOrDefault(Math.Min(quality, swap.variants.Length - 1));
            renderer.Material = BundleManager.LoadAsset<Material>(
                archive,
                string.IsNullOrEmpty(variant) ? swap.defaultMat : variant
            );
        }
    }

    [Content]
    public sealed class MaterialSwap
    {
        public string defaultMat = "";

        /// <summary>By quality level; empty where the default serves.</summary>
        public string[] variants = [];
    }
}
