/*
 * Plays the effects of one piece of gear and holds those that last. Equipment calls OnSpawn right
 * after attaching the model, UpdateDurability with slot updates, and OnDespawn only when the slot
 * is emptied. OnStarted enlarges the camera target above the model, and OnDestroyed takes that
 * back and frees the held effects.
 */
namespace Quobb.Client;

/// <summary>The effects of a held or worn model, and the room that it asks of the camera.</summary>
public sealed class Equippable : Component
{
    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_spawnEffect = "";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_despawnEffect = "";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_lowDurabilityEffect = "";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_spawnSFX = "";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_buffedEffect = "";

    [Wired]
    internal float m_cameraTargetScaleMultiplier = 1f;

    /// <summary>
    /// Both effects are allocated without autoFree, so they last until this component frees them.
    /// </summary>
    private VFXLease<VFX> m_buffedVFX;
    private VFXLease<VFX> m_highlightVFX;

    /// <summary>The target that has been given the multiplier. A model that was never shown has none.</summary>
    private CameraTarget? m_enlargedTarget;

    public void OnSpawn(uint equipmentID)
    {
        PlayHere(m_spawnEffect)?.scale = Node.Scale.X;
        PlayHere(m_spawnSFX);
        // The chain gives null when a part of it is missing, and comparing with true counts that
        // as no upgrade.
        if (
            equipmentID != 0
            && Node.GetAbove<AttachmentPoint>()?.Node.Get<CrabStats>()?.HasUpgrade(equipmentID) == true
        )
        {
            m_buffedVFX = Hold(m_buffedEffect);
        }
    }

    /// <summary>
    /// The effect is given a position, not the node, since Equipment destroys the model straight
    /// afterwards.
    /// </summary>
    public void OnDespawn() => PlayHere(m_despawnEffect)?.scale = Node.Scale.X;

    public void UpdateDurability(bool low)
    {
        // Called again with every slot update, so the highlight is started only if none is held.
        if (!low)
        {
            m_highlightVFX.Free();
        }
        else if (m_highlightVFX.effect is null)
        {
            m_highlightVFX = Hold(m_lowDurabilityEffect);
        }
    }

    protected override void OnStarted()
    {
        Node.GetAllBelow<Trail>(includeInactive: true).ForEach(trail => trail.Node.Active = true);
        // The target is remembered so that the multiplier is later taken from the same one that
        // received it.
        m_enlargedTarget = Node.GetAbove<CameraTarget>();
        m_enlargedTarget?.AddScaleMultiplier(m_cameraTargetScaleMultiplier);
    }

    protected override void OnDestroyed()
    {
        m_highlightVFX.Free();
        m_buffedVFX.Free();
        m_enlargedTarget?.RemoveScaleMultiplier(m_cameraTargetScaleMultiplier);
    }

    /// <summary>
    /// An empty name means that the model has no such effect, and gives null.
    /// </summary>
    private VFX? PlayHere(string effect) =>
        effect.Length > 0 ? VFXManager.instance?.Allocate(effect, Node.Position) : null;

    /// <summary>
    /// Unlike PlayHere, this ties the effect to the node. The lease may be empty, when the name is
    /// empty or there is no manager.
    /// </summary>
    private VFXLease<VFX> Hold(string effect) =>
        new(effect.Length > 0 ? VFXManager.instance?.Allocate(effect, Node, autoFree: false) : null);
}
