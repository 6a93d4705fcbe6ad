namespace Quobb.Client;

/// <summary>The loading state that finds a game server and joins it.</summary>
public sealed partial class ConnectToGameServer(Node information) : State
{
    public override void OnEnter(State previous, object?[] args) => information.Active = true;
}
