namespace Quobb.Client;

/// <summary>
/// The event types that a game server announces and that the client acts on. The client picks an event out by a word
/// that its event type contains, so that a variant of a mode behaves as the mode does.
/// </summary>
public static class EventTypes
{
    public const string kPvp = "pvp";
    public const string kPve = "pve";
    public const string kOnboarding = "onboarding";
    public const string kDeathmatch = "deathmatch";
    public const string kQueen = "queen";
    public const string kDomination = "domination";
    public const string kRoyale = "royale";
    public const string kPirateBoss = "pirateboss";
    public const string kSeabed = "seabed";
}
