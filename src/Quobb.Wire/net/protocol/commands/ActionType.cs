namespace Quobb.Client;

/// <summary>What an action that the game's module sends asks for; the server reads the number.</summary>
public enum ActionType
{
    None = 0,
    NetworkTimeoutExtend = 1,
    NetworkTimeoutReset = 2,
}
