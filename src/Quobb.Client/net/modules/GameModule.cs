namespace Quobb.Client;

/// <summary>The module through which the local player controls their crab.</summary>
public sealed partial class GameModule : Component
{
    /// <summary>The local player's object, while there is one.</summary>
    public Node? m_player;
}
