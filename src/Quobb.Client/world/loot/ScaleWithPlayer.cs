namespace Quobb.Client;

/// <summary>Grows an object with the local player, so that it stays easy to see.</summary>
public sealed class ScaleWithPlayer : Component
{
    [Wired]
    internal float m_scaleMultiplierMax = 1.5f;

    private float m_defaultScale;

    protected override void OnStarted()
    {
        m_defaultScale = Node.LocalScale.X;
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerInfo, OnPlayerInfo);
    }

    protected override void OnDestroyed() =>
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerInfo, OnPlayerInfo);

    private void OnPlayerInfo(object?[] args)
    {
        if (args is [PlayerInfoStats { size: not float.NaN } stats, ..])
        {
            Node.LocalScale = new Vector3(m_defaultScale * Maths.Lerp(1f, m_scaleMultiplierMax, stats.size));
        }
    }
}
