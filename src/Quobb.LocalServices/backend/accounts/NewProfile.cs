/*
 * Builds the starting state of a player, and of a single crab, from the catalogue's data.
 * Crabs.Settle calls Crab for each design that a profile lacks, and FirstCrab ties the two
 * together: the crab that Make selects is the one that Crab marks as owned.
 */
namespace Quobb.LocalServices;

/// <summary>What a new player starts with. Crabs, quests, offers and the season follow when the profile is settled.</summary>
internal static class NewProfile
{
    public const string FirstCrab = "Brown";
    public const int EmoteSlots = 4;

    private const string RecordVersion = "1.0.0";

    /// <summary>
    /// Takes the first unlocked emotes in table order, up to the limit that Crabs.ChooseEmotes
    /// enforces, or fewer if fewer are unlocked.
    /// </summary>
    public static UserData Make(GameData data, string name, string clientVersion) =>
        new()
        {
            version = RecordVersion,
            originalVersion = clientVersion,
            player =
            {
                name = name,
                crab = FirstCrab,
                emotes =
                [
                    .. data
                        .emoteData.emotes.Where(emote => emote.Value.unlocked)
                        .Select(emote => emote.Key)
                        .Take(EmoteSlots),
                ],
            },
            bank =
            {
                coins = 100,
                claws = 10,
                extraLives = 2,
            },
            claimable = new(),
            stats =
            {
                spender = "generic",
                global = [],
                iap = new() { bank = [] },
            },
            gatcha =
            {
                last = [],
                numUsed = [],
                numRolls = [],
                lastSeen = [],
            },
        };

    /// <summary>
    /// Each stat that the design can raise gets an entry at 0, which Crabs.RaiseStats reads as the
    /// level to count from.
    /// </summary>
    public static UserData.Zazu Crab(string key, EntityData.Zazu design) =>
        new()
        {
            owned = key == FirstCrab,
            hat = "",
            skin = "",
            shoes = "",
            pets = ["", ""],
            statUpgrades = design.maxUpgrades.Keys.ToDictionary(stat => stat, _ => 0),
        };
}
