/*
 * Hands the menu world its walk particles and swaps materials on nodes found by name, once for
 * each time it is enabled. Nothing here puts the former look back on disabling.
 */
namespace Quobb.Client;

/// <summary>Dresses the world of the menus for a season, in the frame after it is enabled.</summary>
public sealed class FrontendSeasonalScene : Component
{
    [Wired]
    internal Node? m_walkParticles;

    [Wired]
    internal MaterialSwap[] m_materialSwaps = [];

    private bool m_firstUpdate = true;

    protected override void OnEnabled() => m_firstUpdate = true;

    protected override void OnFrame()
    {
        // The flag stays set while the world does not exist yet, so the dressing is tried again
        // each frame until it does.
        if (!m_firstUpdate || FrontendWorld.instance is not { } world)
        {
            return;
        }

        m_firstUpdate = false;
        world.OverrideWalkParticles(m_walkParticles);
        foreach (var swap in m_materialSwaps)
        {
            world.Node.Find(swap.gameObject, recursively: true)?.Get<ModelRenderer>()?.Material = swap.material;
        }
    }

    [Content]
    public sealed class MaterialSwap
    {
        public string gameObject = "";
        public Material material = null!;
    }
}
