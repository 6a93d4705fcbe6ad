namespace Quobb.Client.LocalGameMode;

/// <summary>The loading state that loads an offline level.</summary>
public sealed partial class LoadLocalGame : State;
