namespace Quobb.Client.LocalGameMode;

/// <summary>The application state of the offline arena and the tutorial.</summary>
public sealed partial class LocalGameState : State;
