namespace Quobb.Client;

/// <summary>The application state of an online game.</summary>
public sealed partial class InGame : State;
