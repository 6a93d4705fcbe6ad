namespace Quobb.Client;

/// <summary>The moments of a game's mode that the server names in a mode event.</summary>
public static class ModeEvents
{
    /// <summary>The player is back in play after a death or the end of a round. The wire spells it so.</summary>
    public const string kResurrect = "ressurect";

    /// <summary>A player who only watches has been placed in the arena.</summary>
    public const string kSpectateSpawn = "spectate_spawn";

    /// <summary>The session has started without a tap, as in a game without continues.</summary>
    public const string kSessionStart = "session_start";
}
