/*
 * Shows the particles of a shot and of its place on the ground while the AreaEffect on its node is
 * alive. OnRemoteAwake has to run first: it adds the listener and turns on the nodes that
 * DisableOnTweenEnd turns off.
 */
namespace Quobb.Client;

/// <summary>A shot that falls on a marked place.</summary>
public sealed class MissileDrop : Component
{
    [Wired]
    internal ParticleEmitter? m_missileParticles;

    [Wired]
    internal Node? m_groundParticles;

    [Wired]
    internal List<Node> m_disableOnTweenEnd = [];

    public void OnRemoteAwake()
    {
        Node.Require<AreaEffect>().AddStateListener(OnState);
        m_disableOnTweenEnd.ForEach(static node => node.Active = true);
    }

    public void DisableOnTweenEnd() => m_disableOnTweenEnd.ForEach(static node => node.Active = false);

    private void OnState(bool isAlive)
    {
        m_groundParticles?.Active = isAlive;
        m_missileParticles?.Node.Active = isAlive;
        if (!isAlive || m_missileParticles is null)
        {
            return;
        }

        // Stopping and clearing first makes each emitter start afresh, with no particles left from
        // an earlier run.
        foreach (var emitter in m_missileParticles.Node.GetAllBelow<ParticleEmitter>())
        {
            emitter.Stop();
            emitter.Clear();
            emitter.Play();
        }
    }
}
