namespace Quobb.LocalServices;

/// <summary>What a game server reports of a player's sessions.</summary>
internal sealed class Sessions(
    UserData profile,
    GameData data,
    Wallet wallet,
    Ladders ladders,
    Crabs crabs,
    Quests quests
)
{
    public void Begin() => profile.player.sessionsStarted++;

    /// <summary>Pays out a session, with the rewards of its level-ups and quests that the results screen adds by itself.</summary>
    public void End(SessionCredit credit)
    {
        var player = profile.player;
        player.sessionsEnded++;

        // The client polls for as long as more sessions have ended than started.
        player.sessionsStarted = Math.Max(player.sessionsStarted, player.sessionsEnded);
        wallet.Deposit("coins", credit.Coins);
        wallet.Deposit("claws", credit.Claws);
        wallet.Deposit("extraLives", credit.ExtraLives);
        AddXp(credit.Crab, credit.Xp);
        ladders.AddRankPoints(credit.RankPoints);
        ladders.AddSeasonPoints(credit.SeasonPoints);
        quests.AdvanceQuests(credit.QuestProgress);

        var counters = profile.stats.global;
        foreach (var (name, count) in credit.Counts)
        {
            counters[name] = counters.GetValueOrDefault(name) + count;
        }

        foreach (var (name, score) in credit.Records)
        {
            counters[name] = Math.Max(counters.GetValueOrDefault(name), score);
        }
    }

    private void AddXp(string key, int xp)
    {
        var (crab, category, levels) = (crabs.OwnedCrab(key), data.crabs.Named(key).category, data.levelData);
        crab.xp += xp;
        while (crab.level < levels.Length - 1 && crab.xp >= levels[crab.level].XP(category))
        {
            crab.xp -= levels[crab.level].XP(category);
            var reward = levels[++crab.level].reward;
            wallet.Deposit("coins", reward.coins);
            wallet.Deposit("claws", reward.claws);
            wallet.Deposit("extraLives", reward.extraLives);
            ladders.AddRankPoints(reward.rankPoints);
        }

        crab.xp = crab.level < levels.Length - 1 ? crab.xp : 0;
    }
}
