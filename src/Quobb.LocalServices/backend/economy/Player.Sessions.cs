namespace Quobb.LocalServices;

// What a game server reports, through Backend.Change.
public sealed partial class Player
{
    public void BeginSession() => Profile.player.sessionsStarted++;

    /// <summary>Pays out a session, with the rewards of its level-ups and quests that the results screen adds by itself.</summary>
    public void EndSession(SessionCredit credit)
    {
        var player = Profile.player;
        player.sessionsEnded++;

        // The client polls for as long as more sessions have ended than started.
        player.sessionsStarted = Math.Max(player.sessionsStarted, player.sessionsEnded);
        Deposit("coins", credit.Coins);
        Deposit("claws", credit.Claws);
        Deposit("extraLives", credit.ExtraLives);
        AddXp(credit.Crab, credit.Xp);
        AddRankPoints(credit.RankPoints);
        AddSeasonPoints(credit.SeasonPoints);
        Quests.AdvanceQuests(credit.QuestProgress);

        var counters = Profile.stats.global;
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
        var (crab, category, levels) = (Crabs.OwnedCrab(key), Data.crabs.Named(key).category, Data.levelData);
        crab.xp += xp;
        while (crab.level < levels.Length - 1 && crab.xp >= levels[crab.level].XP(category))
        {
            crab.xp -= levels[crab.level].XP(category);
            var reward = levels[++crab.level].reward;
            Deposit("coins", reward.coins);
            Deposit("claws", reward.claws);
            Deposit("extraLives", reward.extraLives);
            AddRankPoints(reward.rankPoints);
        }

        crab.xp = crab.level < levels.Length - 1 ? crab.xp : 0;
    }
}
