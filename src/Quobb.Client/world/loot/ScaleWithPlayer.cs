namespace Quobb.Client;

/// <summary>Grows an object with the local player, so that it stays easy to see.</summary>
public sealed class ScaleWithPlayer : Component
{
    [Wired]
    internal float m_scaleMultiplierMax = 1.5f;

    private float m_defaultScale;

    // Made once, since loot by the thousand comes and goes, each listening while it lies in the arena.
    private EventListener? m_onPlayerInfo;

    protected override void OnStarted()
    {
        m_defaultScale = Node.LocalScale.X;
        m_onPlayerInfo ??= OnPlayerInfo;
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerInfo, m_onPlayerInfo);
    }

    protected override void OnDestroyed()
    {
        if (m_onPlayerInfo is not null)
        {
            GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerInfo, m_onPlayerInfo);
        }
    }

    private void OnPlayerInfo(object?[] args)
    {
        if (args is [PlayerInfoStats { size: not float.NaN } stats, ..])
        {
            Node.LocalScale = new Vector3(m_defaultScale * Maths.Lerp(1f, m_scaleMultiplierMax, stats.size));
        }
    }
}
