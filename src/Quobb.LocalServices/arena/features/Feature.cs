namespace Quobb.LocalServices;

/// <summary>A rule of a game, which hears of what happens in it.</summary>
public abstract class Feature(Game game)
{
    protected Game Game => game;

    internal virtual void Start() { }

    internal virtual void Step() { }

    internal virtual void OnJoined(Guest guest) { }

    internal virtual void OnDied(Crab crab, Crab? killer) { }

    /// <summary>A crab is out of play without having died: its player has left, or it waits for a lobby.</summary>
    internal virtual void OnWithdrawn(Crab crab) { }
}
