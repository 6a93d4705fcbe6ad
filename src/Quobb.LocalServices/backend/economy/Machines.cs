namespace Quobb.LocalServices;

/// <summary>The prize machines' odds and rolls, and what each draw leaves in the profile.</summary>
internal sealed class Machines(UserData profile, GameData data, RewardChoices choices, Random random)
{
    /// <summary>
    /// What a machine's next roll can give, with the weights that the odds popup shows: a roll that is of no use any more
    /// counts for its replacement, or not at all.
    /// </summary>
    public List<Chance> OddsOf(string machine) =>
        [
            .. (data.gashaData.GashaRewards(machine) ?? [])
                .Select(roll => ChanceOf(machine, roll))
                .Where(chance => chance.Weight > 0f),
        ];

    /// <summary>Chooses one roll by its weight and changes nothing; null when the machine has nothing left to give.</summary>
    public Chance? Roll(string machine)
    {
        var odds = OddsOf(machine);
        var left = random.NextDouble() * odds.Sum(chance => chance.Weight);
        return odds.Find(chance => (left -= chance.Weight) < 0) ?? odds.LastOrDefault();
    }

    /// <summary>Counts a draw, and restarts the rising odds of the rolls that it gave.</summary>
    public void Record(string machine, List<Granted> rewards, HashSet<string> drawn)
    {
        var gatcha = profile.gatcha;
        gatcha.numRolls[machine] = gatcha.numRolls.GetValueOrDefault(machine) + 1;
        gatcha.last = [.. rewards.Select(given => new UserData.Gasha.RewardPair { amount = given.Amount })];
        gatcha.lastSeen[machine] = (data.gashaData.GashaRewards(machine) ?? [])
            .Where(roll => data.gashaData.IncreaseOdds(machine, roll.uid) > 0f)
            .ToDictionary(roll => roll.uid, roll => drawn.Contains(roll.uid) ? 0 : DrawsSince(machine, roll.uid) + 1);
    }

    private Chance ChanceOf(string machine, GashaData.Roll roll)
    {
        if (roll.chance > 0f && choices.IsOfUse(roll.reward))
        {
            var raise = data.gashaData.IncreaseOdds(machine, roll.uid) * DrawsSince(machine, roll.uid);
            return new Chance(roll.uid, roll.reward, roll.amount, roll.chance + raise);
        }

        var hasReplacement = !string.IsNullOrEmpty(roll.replacement);
        return new Chance(roll.uid, roll.replacement ?? "", roll.amount, hasReplacement ? roll.chance : 0f);
    }

    private int DrawsSince(string machine, string uid) =>
        profile.gatcha.lastSeen.GetValueOrDefault(machine)?.GetValueOrDefault(uid) ?? 0;
}

/// <summary>One line of a machine's odds.</summary>
public sealed record Chance(string Uid, string RewardId, int Amount, float Weight);
