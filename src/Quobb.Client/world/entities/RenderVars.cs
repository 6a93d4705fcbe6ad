/*
 * Keeps the list of an entity's model renderers and applies skin, visibility and shadows to it.
 * OnCreated builds that list and indexes the skins by the CRC-32 of their names; OnStarted then
 * finds the equipment and follows its changes. OnFrame watches one puppet layer and shows or hides
 * model, gear and extra nodes together through EnableRenderers. Changing the skin or the renderer
 * list ends in KeepGhostly, so that an invisible entity stays so.
 */
namespace Quobb.Client;

/// <summary>The look of one entity: its renderers, its skin, its ghost and its debris.</summary>
public sealed partial class RenderVars : Component
{
    public const string DefaultSkinName = "Skin_Default";

    private const string HatBone = "Hat";
    private const string SecondHatBone = "Hat2";

    private static readonly uint s_defaultSkin = Crc32.Crc(DefaultSkinName);
    private static readonly NameId s_hibernate = "Hibernate";
    /// <summary>
    /// These states keep a hidden model hidden, but only the first of them hides one that is
    /// showing.
    /// </summary>
    private static readonly NameId[] s_hiddenStates = [s_hibernate, "Gib", "Dead", "Sink", "Open"];

    [Wired]
    internal List<Skin> m_skins = [];

    /// <summary>The name of its debris.</summary>
    [Wired]
    internal string m_gibs = "";

    [Wired]
    internal bool m_updateGibMaterials = true;

    /// <summary>The puppet's layer whose states hide the model; below 0, none.</summary>
    [Wired]
    internal int m_animLayer = -1;

    [Wired]
    internal List<Renderer> m_ignoreRenderers = [];

    [Wired]
    internal List<Node> m_hideObjectsOnDisable = [];

    [Wired]
    internal TeamMarker? m_teamMarker;

    [Wired]
    internal Mesh? m_defaultMesh;

    [Wired]
    internal SkinnedRenderer? m_defaultMaterialRenderer;

    private readonly List<Renderer> m_renderers = [];
    private readonly Dictionary<uint, Skin> m_skinsDictionary = [];
    private uint m_gibsCrc;
    /// <summary>
    /// Starts as the default skin, though no material has been assigned by then. Asking for skin 0
    /// at first therefore returns false and leaves the model as it was built.
    /// </summary>
    private uint m_currentSkin = s_defaultSkin;
    private bool m_renderersEnabled = true;
    private Puppet? m_animator;
    private Equipment? m_equipment;
    private AttachmentPoint? m_attachPoints;

    public uint gibs => m_gibsCrc;
    public bool updateGibMaterials => m_updateGibMaterials;
    public List<Renderer> renderers => m_renderers;
    public bool renderersEnabled => m_renderersEnabled;
    /// <summary>
    /// Null while the current skin's id is not among the listed skins.
    /// </summary>
    public Material? material => m_skinsDictionary.GetValueOrDefault(m_currentSkin)?.material;
    public Material? highLightMaterial => m_skinsDictionary.GetValueOrDefault(m_currentSkin)?.highlightMaterial;

    /// <summary>Puts on the skin whose name has this CRC-32; 0 is the default skin.</summary>
    /// <returns>False when it is unknown or already worn.</returns>
    public bool SetSkinMaterials(uint skin)
    {
        var id = skin == 0 ? s_defaultSkin : skin;
        if (id == m_currentSkin || !m_skinsDictionary.TryGetValue(id, out var chosen))
        {
            return false;
        }

        m_currentSkin = id;
        // The records belong to the old material. They must be cleared before KeepGhostly, which
        // records the new shaders; clearing afterwards would lose the way back from the ghost.
        m_rendererShaders.Clear();
        m_renderers.ForEach(renderer => renderer.Material = chosen.material);
        if (m_defaultMesh is not null && m_defaultMaterialRenderer is not null)
        {
            // A skin without a mesh of its own brings back the default one, which undoes the
            // override of the skin before it.
            m_defaultMaterialRenderer.Mesh = chosen.meshOverride ?? m_defaultMesh;
            UpdateHatAttachment(chosen.hatOverride);
        }

        KeepGhostly();
        return true;
    }

    public void EnableRenderers(bool enable)
    {
        // Remembered because OnFrame compares it with the puppet's state, and TeamMarker reads it
        // to follow the model.
        m_renderersEnabled = enable;
        foreach (var renderer in m_renderers)
        {
            renderer.OrNull()?.Enabled = enable;
        }

        m_equipment?.ForEachEquipment(model =>
            model.Node.GetAllBelow<Renderer>().ForEach(renderer => renderer.Enabled = enable)
        );
        foreach (var node in m_hideObjectsOnDisable)
        {
            node.OrNull()?.Active = enable;
        }
    }

    /// <summary>Lists the model's renderers again, the skinned ones first.</summary>
    public void CacheRenderers()
    {
        m_renderers.Clear();
        // Except keeps the order of its first sequence, so the skinned renderers remain in front.
        m_renderers.AddRange(ModelsBelow(Node).Except(m_ignoreRenderers));
        // The shaders of those that stay are kept: while they are ghosts there is no other record of them.
        ForgetDestroyed(m_rendererShaders);
        KeepGhostly();
    }

    /// <summary>Leaves the models below a node out of the next <see cref="CacheRenderers"/>.</summary>
    public void IgnoreMaterials(Node node) =>
        m_ignoreRenderers.AddRange(ModelsBelow(node).Where(renderer => renderer is not SkinnedRenderer));

    public void ShowAllShadows(bool enable)
    {
        foreach (var renderer in m_renderers)
        {
            (renderer as SkinnedRenderer)?.CastsShadows = enable;
        }
    }

    /// <summary>
    /// False sorts before true, which puts skinned renderers first; the sort is stable, so the rest
    /// keep their order.
    /// </summary>
    internal static IEnumerable<Renderer> ModelsBelow(Node node) =>
        node.GetAllBelow<ModelRenderer>().OrderBy(renderer => renderer is not SkinnedRenderer);

    protected override void OnCreated()
    {
        m_gibsCrc = Crc32.Crc(m_gibs);
        // The equipment is not known yet at this point, so this first pass covers the model alone.
        CacheRenderers();
        m_animator = Node.GetBelow<Puppet>();
        m_attachPoints = Node.Get<AttachmentPoint>();
        // Of two skins with the same name, the first in the list is kept.
        m_skins.ForEach(skin => m_skinsDictionary.TryAdd(Crc32.Crc(skin.name), skin));
    }

    protected override void OnStarted()
    {
        m_equipment = Node.Get<Equipment>();
        m_equipment?.onEquipmentChanged += OnEquipmentChanged;
    }

    protected override void OnFrame()
    {
        if (m_animator is null || m_animLayer < 0)
        {
            return;
        }

        var state = m_animator.StateOf(m_animLayer).Id;
        // Showing and hiding have different conditions. A visible model that enters "Dead" stays
        // visible; one hidden by "Hibernate" that moves on to "Open" stays hidden, and shows again
        // only in a state outside the list. EnableRenderers is called just on a change, not every
        // frame.
        if (m_renderersEnabled ? state == s_hibernate : !s_hiddenStates.AsSpan().Contains(state))
        {
            EnableRenderers(!m_renderersEnabled);
        }
    }

    private void UpdateHatAttachment(bool hatOverride)
    {
        // With the override a hat moves from "Hat" to "Hat2", without it the other way.
        var (from, to) = hatOverride ? (HatBone, SecondHatBone) : (SecondHatBone, HatBone);
        // Hats put on later ask for "Hat" and are led to the chosen bone; without the override
        // "Hat" is mapped to itself.
        m_attachPoints?.SetBoneOverride(HatBone, to);
        // A hat already worn has to be moved by hand. That needs a second hat bone on the model
        // and something on the bone being left; only its first child is moved.
        if (
            m_attachPoints?.GetBonePoint(SecondHatBone) is not null
            && m_attachPoints.GetBonePoint(from) is { Children.Count: > 0 } worn
        )
        {
            m_attachPoints.UpdateAttach(to, worn.Children[0]);
        }
    }

    /// <summary>One look of the model.</summary>
    [Content]
    public sealed class Skin
    {
        public string name = "";
        public Material material = null!;
        public Material highlightMaterial = null!;
        public Mesh? meshOverride;

        /// <summary>Whether hats sit on the second hat bone.</summary>
        public bool hatOverride;
    }
}
