namespace Quobb.LocalServices;

/// <summary>What a player earns between a start and the results, continues included.</summary>
public sealed class Session
{
    /// <summary>The score below which a place earns no rank points; the ranks' page tells players so.</summary>
    internal const int ScoreForPlacePoints = 200;

    private static readonly int[] PointsByPlace = [40, 30, 25, 20, 18, 16, 14, 12, 10, 8];

    private readonly List<RunningQuest> _quests = [];
    private readonly Action<byte[]> _send;
    private float _coins;

    internal Session(UserData profile, GameData data, Action<byte[]> send)
    {
        _send = send;
        BankedLives = profile.bank.extraLives;
        foreach (var (index, slot) in profile.quest.info.Index())
        {
            var isForThisCrab = slot.crabID.Length == 0 || slot.crabID == profile.player.crab;
            if (isForThisCrab && slot.progress < slot.max && data.quests.TryGetValue(slot.uid, out var quest))
            {
                _quests.Add(new RunningQuest(index, quest, slot.max) { Progress = quest.multiRun ? slot.progress : 0 });
            }
        }
    }

    public int Coins => (int)_coins;

    public int Lives => BankedLives + LivesFound;

    public int Continues { get; internal set; }

    /// <summary>It has been counted as started, so it is credited when it ends.</summary>
    internal bool HasBegun { get; set; }

    internal int BankedLives { get; set; }

    internal int LivesFound { get; set; }

    internal int NpcKills { get; set; }

    internal int KillPoints { get; private set; }

    /// <summary>For winning a round.</summary>
    internal int BonusPoints { get; set; }

    /// <summary>Set where the order of dying counts, and not the board.</summary>
    internal int? FinalPlace { get; set; }

    /// <summary>The place the crab held when it died, which crabs still playing cannot take from it.</summary>
    internal int? PlaceAtDeath { get; set; }

    /// <summary>The boosts that are switched on, and whether a video has paid for each.</summary>
    public Dictionary<string, bool> Boosts { get; } = [];

    /// <summary>Advances the quests of a type and target.</summary>
    public void Count(string type, string target, int amount = 1, string weapon = "")
    {
        foreach (var running in _quests)
        {
            var fits = running.Quest.target == target && running.Quest.secondaryTarget == weapon;
            if (fits && running.Quest.type == ConfigTables.Id(type) && running.Progress < running.Goal)
            {
                running.Progress = Math.Min(running.Goal, running.Progress + amount);
                _send(Messages.QuestProgress(running.Slot, running.Progress));
            }
        }
    }

    internal void AddCoins(float amount) => _coins += amount;

    /// <summary>A bigger victim is worth more.</summary>
    internal void CountKill(Crab victim) => KillPoints += 2 + (int)(victim.Size * 6f);

    internal SessionEndStats Results(Crab crab)
    {
        var place = HasBegun ? FinalPlace ?? PlaceAtDeath ?? crab.Place : 0;

        // Sitting alone at the top of the board earns nothing.
        var placePoints =
            BonusPoints
            + (crab.Score >= ScoreForPlacePoints && place > 0 ? PointsByPlace.ElementAtOrDefault(place - 1) + 3 : 0);
        return new SessionEndStats
        {
            xp = crab.Score / 12 * (Boosts.ContainsKey("xpBoost") ? 2 : 1),
            activeConsumables = [.. Boosts.Keys.Select(boost => Crc32.Crc(boost))],
            position = place,
            positionPoints = placePoints,
            npcKills = NpcKills,
            playerKills = crab.Kills,
            playerKillPoints = KillPoints,
            totalPoints = placePoints + KillPoints,
            score = crab.Score,
            coins = Coins,
            seasonPoints = Math.Min(crab.Score / 250, 20),
        };
    }

    internal SessionCredit Credit(SessionEndStats results, string species, string record) =>
        new()
        {
            Crab = species,
            Coins = results.coins,
            ExtraLives = LivesFound,
            Xp = results.xp,
            RankPoints = results.totalPoints,
            SeasonPoints = results.seasonPoints,
            Counts = new() { ["npcKills"] = results.npcKills, ["playerKills"] = results.playerKills },
            Records = new() { [record] = results.score },
            QuestProgress = _quests.ToDictionary(running => running.Quest.uid, running => running.Progress),
        };

    private sealed record RunningQuest(int Slot, QuestData.Quest Quest, int Goal)
    {
        public int Progress { get; set; }
    }
}
