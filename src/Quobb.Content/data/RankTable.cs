/*
 * Builds the ladder of ranks and the rewards along it. Fill counts one index from 0 to 19, five
 * leagues times four, and feeds it to both Rank and Rewards, so a rank and its rewards are linked
 * by that number. The tables must agree in length: one numeral for each rank in a league, and one
 * prize fewer than there are ranks.
 */
namespace Quobb.Content;

/// <summary>Five leagues of four ranks. Each rank has a prize at its start and two smaller ones on the way.</summary>
internal static class RankTable
{
    /// <summary>
    /// Must equal the number of Numerals, which Rank indexes by the remainder of a division by
    /// this. Raising it, or adding a league, also calls for more Prizes, or Rewards runs past the
    /// end of that array.
    /// </summary>
    private const int RanksInLeague = 4;

    private static readonly string[] Numerals = ["I", "II", "III", "IV"];

    private static readonly (string English, string Spanish)[] Leagues =
    [
        ("Sandhopper", "Saltarenas"),
        ("Rock Pooler", "Charquero"),
        ("Wave Rider", "Surcaolas"),
        ("Reef Raider", "Corsario"),
        ("Tide Lord", "Señor del mar"),
    ];

    // The first rank starts with nothing, so these begin at the second.
    private static readonly string[] Prizes =
    [
        "skill_Health",
        "hat_Sailor",
        "skill_Attack",
        "crab_Ember",
        "skill_Speed",
        "pet_Turtle",
        "skill_Appetite",
        "crab_Fiddler",
        "skill_Boost",
        "hat_Chef",
        "skill_Fortune",
        "crab_Stone",
        "shoes_Flippers",
        "pet_Puffer",
        "hat_Viking",
        "crab_Baron",
        "gasha_premium",
        "pet_Gull",
        "crab_Demon",
    ];

    public static void Fill(Catalogue catalogue)
    {
        var indices = Enumerable.Range(0, Leagues.Length * RanksInLeague);
        catalogue.Data.rankData.ranks = [.. indices.Select(index => Rank(catalogue, index))];
        catalogue.Data.rankData.rewards = [.. indices.SelectMany(Rewards)];
    }

    /// <summary>
    /// Quotient and remainder pick the league and the step in it. Index 6 gives league 1 and step
    /// 2: "Rock Pooler III", with 2 stars and 100 + 360 + 180 = 640 points. The squared term makes
    /// the gap between ranks widen as they rise.
    /// </summary>
    private static RankData.Rank Rank(Catalogue catalogue, int index)
    {
        var (english, spanish) = Leagues[index / RanksInLeague];
        var step = index % RanksInLeague;
        return new()
        {
            name = catalogue.Text($"STR_RANK_{index}", $"{english} {Numerals[step]}", $"{spanish} {Numerals[step]}"),
            icon = catalogue.Sprite(Icons.RankIcon(index)),
            iconSmall = catalogue.Sprite(Icons.RankIcon(index)),
            stars = step,
            points = 100 + (index * 60) + (index * index * 5),
        };
    }

    /// <summary>
    /// Rank 5, for example, yields Prizes[4], "skill_Speed", at the start, then 1 skill point at
    /// 0.35 and 20 claws at 0.7.
    /// </summary>
    private static IEnumerable<RankData.Reward> Rewards(int rank)
    {
        RankData.Reward At(float progress, string reward, int amount, string substitute) =>
            new()
            {
                rank = rank,
                progress = progress,
                reward = reward,
                amount = amount,
                substitute = substitute,
            };

        // Rank 0 has no prize, and without this test its index would be -1.
        if (rank > 0)
        {
            yield return At(0f, Prizes[rank - 1], 1, "gasha_standard");
        }

        // Even ranks pay coins and odd ones skill points. The integer division adds a point every
        // six ranks: 1 up to rank 5, 2 from rank 7, 3 from 13 and 4 at 19.
        yield return rank % 2 == 0
            ? At(0.35f, Catalogue.Coins, 150 + (rank * 50), Catalogue.Coins)
            : At(0.35f, "skill_point", 1 + (rank / 6), "bank_extraLives");
        // Every third rank, starting with rank 2, pays claws: 14 there, 20 at rank 5.
        yield return rank % 3 == 2
            ? At(0.7f, Catalogue.Claws, 10 + (rank * 2), Catalogue.Claws)
            : At(0.7f, "gasha_budget", 1, "bank_extraLives");
    }
}
