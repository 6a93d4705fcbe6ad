/*
 * Holds one highlight effect on the node, picked by a byte in each update: zero for the ordinary
 * one, anything else for the red one.
 */
namespace Quobb.Client;

/// <summary>Lights up a weapon on the ground, in red when it is nearly worn out.</summary>
public sealed class WeaponLoot : Component
{
    private const string m_highlight = "WeaponHighlight";
    private const string m_lowHighlight = "WeaponHighlightRed";

    private string m_current = "";
    private VFXLease<VFX> m_vfx;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var wanted = buffer.ReadByte() != 0 ? m_lowHighlight : m_highlight;
        // The effect is replaced only when the choice changes, so repeated updates leave it
        // running.
        if (wanted != m_current)
        {
            m_vfx.Free();
            m_vfx = new(VFXManager.instance?.Allocate(wanted, Node, autoFree: false));
            m_current = wanted;
        }
    }

    protected override void OnDestroyed() => m_vfx.Free();
}
