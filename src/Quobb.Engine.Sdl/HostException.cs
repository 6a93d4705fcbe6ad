namespace Quobb.Engine.Sdl;

/// <summary>The machine cannot show the game. The message is one line, for the player.</summary>
public sealed class HostException(string message) : Exception(message);
