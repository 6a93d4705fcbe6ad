namespace Quobb.Client;

/// <summary>
/// The event types that a game server announces and that the client acts on. The client picks an event out by a word
/// that its event type contains, so that a variant of a mode behaves as the mode does.
/// </summary>
public static class EventTypes
{
    public const string Pvp = "pvp";
    public const string Pve = "pve";
    public const string Onboarding = "onboarding";
    public const string Deathmatch = "deathmatch";
    public const string Queen = "queen";
    public const string Domination = "domination";
    public const string Royale = "royale";
    public const string PirateBoss = "pirateboss";
    public const string Seabed = "seabed";
}
