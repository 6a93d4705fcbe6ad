namespace Quobb.Client;

/// <summary>The look of one entity: its renderers, its skin and its debris.</summary>
public sealed partial class RenderVars : Component
{
    public uint gibs { get; internal set; }
    public bool updateGibMaterials { get; internal set; } = true;
    public bool isInvisible { get; set; }
    public Material? material { get; internal set; }
    public Material? highLightMaterial { get; internal set; }
    public List<Renderer> renderers { get; } = [];

    public void EnableRenderers(bool enable) => renderers.ForEach(renderer => renderer.Enabled = enable);
}
