namespace Quobb.Client;

/// <summary>Keeps an effect on its node for as long as the node lives.</summary>
public sealed class Highlighter : Component
{
    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_vfx = "WeaponHighlight";

    private VFXLease<VFX> m_effect;

    protected override void OnStarted() =>
        m_effect = new(m_vfx.Length > 0 ? VFXManager.instance?.Allocate(m_vfx, Node, autoFree: false) : null);

    protected override void OnDestroyed() => m_effect.Free();
}
