namespace Quobb.Client;

/// <summary>The module through which the local player controls their crab.</summary>
public sealed partial class GameModule : Component
{
    /// <summary>The local player's object, while there is one.</summary>
    public Node? m_player;

    /// <summary>The network id of the local player's crab.</summary>
    public uint playerID { get; internal set; }

    public bool IsThePlayerObject(Node? entity) => entity?.Get<RemoteObject>()?.id == playerID;
}
