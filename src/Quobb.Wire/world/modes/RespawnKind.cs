namespace Quobb.Client;

/// <summary>What a player asks for with the "respawn" trigger, after a death or after the results.</summary>
public enum RespawnKind
{
    /// <summary>Ends the session; once it has ended, starts another.</summary>
    GameOver = 0,

    /// <summary>Goes on, paying with extra lives.</summary>
    Resurrect = 1,

    /// <summary>Goes on, paid for by a video.</summary>
    Video = 2,

    /// <summary>Gives up the continue and starts another session.</summary>
    None = 3,
}
