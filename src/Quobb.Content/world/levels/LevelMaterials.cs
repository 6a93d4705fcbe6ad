namespace Quobb.Content;

/// <summary>The levels' materials. From medium quality on, the sand has a grain.</summary>
internal sealed class LevelMaterials : ContentModule
{
    public static Material Scenery =>
        Made.Once(nameof(Scenery), () => new Material(Shader.Toon) { Name = nameof(Scenery) });

    /// <summary>Drawn after the ground, which shows through it while it fades.</summary>
    public static Material Roof =>
        Made.Once(
            nameof(Roof),
            () => new Material(Shader.Toon) { Name = nameof(Roof), RenderQueue = Material.BlendedQueue - 100 }
        );

    /// <summary>A palm's, which fades with the roofs and so must not be shared with the rest of the scenery.</summary>
    public static Material Canopy =>
        Made.Once(
            nameof(Canopy),
            () => new Material(Shader.Toon) { Name = nameof(Canopy), RenderQueue = Material.BlendedQueue - 100 }
        );

    public static Material Sand(bool hasShore, bool hasGrain = false)
    {
        var name = (hasShore ? "Sand_Shore" : "Sand_Seabed") + (hasGrain ? "_Grain" : "");
        return Made.Once(
            name,
            () =>
                new Material(Shader.Ground)
                {
                    Name = name,
                    Texture = hasGrain ? Made.Cached("SandGrain", LevelPictures.Grain) : null,
                }.Set(Material.Shore, hasShore ? Terrain.DeepWater : Color.Clear)
        );
    }

    public static MaterialVariants SandVariants(bool hasShore)
    {
        var (variants, grained) = (new MaterialVariants(), Sand(hasShore, hasGrain: true).Name);
        variants.AddMaterialVariant(Sand(hasShore).Name, ["", "", grained, grained]);
        return variants;
    }

    public override void Build(Bake bake)
    {
        foreach (var hasShore in new[] { true, false })
        {
            bake.Asset(Archives.MapMaterialsUltraLow, Sand(hasShore).Clone());
            bake.Asset(Archives.MapMaterials, Sand(hasShore));
            bake.Asset(Archives.MapMaterials, Sand(hasShore, hasGrain: true));
        }
    }
}
