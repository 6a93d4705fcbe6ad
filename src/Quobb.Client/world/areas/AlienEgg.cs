/*
 * Swaps the whole egg for its gibs, with an optional effect, once the AreaEffect on its node
 * reports that it is no longer alive.
 */
namespace Quobb.Client;

/// <summary>An egg that bursts when its area effect ends.</summary>
public sealed class AlienEgg : Component
{
    [Wired]
    internal Node m_eggObject = null!;

    [Wired]
    internal Node m_gibsObject = null!;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_sfx = "";

    /// <summary>
    /// Having a listener also stops AreaEffect from switching the renderers below its node itself.
    /// </summary>
    protected override void OnStarted() => Node.Require<AreaEffect>().AddStateListener(OnState);

    private void OnState(bool isAlive)
    {
        if (isAlive)
        {
            return;
        }

        m_eggObject.Active = false;
        m_gibsObject.Active = true;
        if (m_sfx.Length > 0)
        {
            VFXManager.instance?.Allocate(m_sfx, Node.Position);
        }
    }
}
