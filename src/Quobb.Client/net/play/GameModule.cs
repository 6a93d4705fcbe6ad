namespace Quobb.Client;

/// <summary>The module through which the local player acts in a live game.</summary>
public sealed partial class GameModule : ServerModule
{
    /// <summary>The network id of the local player's crab; 0 until the module has started.</summary>
    public uint m_playerID;

    /// <summary>The local player's object, once it has been found.</summary>
    public Node? m_player;

    /// <summary>Whether the camera jumps to its next target instead of gliding there.</summary>
    public bool m_snapCamera = true;

    /// <summary>Told when steering like a stick begins and ends.</summary>
    public Action<bool>? onDPadTriggered;

    private readonly Dictionary<int, Action> m_callbacks = [];
    private readonly Input m_input = new();
    private bool m_hasStarted;

    /// <summary>Null outside a live game.</summary>
    public static GameModule? current => GameServer.serverModuleManager?.GetModule<GameModule>();

    public uint playerID => m_playerID;

    public Node? player => m_player.OrNull();

    public static new ushort FactoryKey() => Crc16.Crc("Game");

    public override void OnStartModuleMsg(DataBuffer buffer)
    {
        m_playerID = buffer.ReadUInt();
        m_hasStarted = true;
    }

    public bool IsThePlayerObject(Node? entity) => IdOf(entity) == m_playerID;

    public bool IsTargetObject(Node? entity) => IdOf(entity) == m_input.attacktargetId;

    public Node? GetTarget() => Find(m_input.attacktargetId);

    /// <summary>Sends a one-shot command. The key is the CRC-32 of its name.</summary>
    public void Trigger(uint key) => TriggerMessage.Send(key);

    public void Trigger(uint key, int arg) => TriggerIntMessage.Send(key, arg);

    public void Trigger(uint key, string arg) => TriggerStringMessage.Send(key, arg);

    public void Trigger(uint key, float x, float y, float z) => TriggerVecMessage.Send(key, x, y, z);

    /// <summary>Sends a request. The callback runs when the server has answered.</summary>
    public void SendAction(int actionId, Action? callback = null)
    {
        int key;
        do
        {
            key = Dice.Between(1, int.MaxValue);
        } while (m_callbacks.ContainsKey(key));

        if (callback is not null)
        {
            m_callbacks[key] = callback;
        }

        var message = new ActionMsg();
        message.SetAction(actionId, key);
        GameServer.instance?.Send(message.Encode());
    }

    public void OnAction(object?[] args)
    {
        if (m_callbacks.Remove(args.At<int>(0), out var callback))
        {
            callback();
        }
    }

    private static uint? IdOf(Node? entity) => entity?.Get<RemoteObject>()?.networkID;

    private static Node? Find(uint id) => GameServer.remoteObjectManager?.FindObject(id);

    /// <summary>What the next input message will carry.</summary>
    public sealed class Input
    {
        /// <summary>The first is the direction to walk in, at any length.</summary>
        public readonly Vector2[] dpad = new Vector2[2];
        public bool triggerBoost;
        public bool cancelBoost;
        public uint attacktargetId;

        /// <summary>The target's kill count when it was chosen, which tells the server which life of it is meant.</summary>
        public int attacktargetKillCount;
    }
}
