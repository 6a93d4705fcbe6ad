/*
 * Runs the static Achievements class against a recording backend and checks which achievement keys
 * it reports. The constructor installs the recorder and turns the desktop store on before each
 * test. A test then edits the achievement table where it needs to, loads it, changes some progress
 * and compares what the recorder collected.
 */
namespace Quobb.Tests;

public sealed class AchievementTests : BackendTest
{
    private readonly Recorder _backend = new();

    public AchievementTests() => (Achievements.s_achivemenets, App.instance.m_enableDesktopStore) = (_backend, true);

    private Dictionary<string, AchievementsData.Achievement> Table => Data.achievementsData.achievements;

    [Fact]
    public void QuestsCountOnFromTheStoredStatTowardsOneAchievementAtATime()
    {
        Achievements.Load(Table);
        _backend.Stats["STAT_QUESTS_1"] = 4;
        // The 4 was stored after Load, so this callback is what announces it. The first quest then
        // makes 5 and reaches AVM_QUESTS_1, and the second counts as 1 under STAT_QUESTS_2.
        _backend.OnStatsUpdated!(true);

        Achievements.QuestComplete();
        Achievements.QuestComplete();

        Assert.Equal(["AVM_QUESTS_1"], _backend.Reached);
        Assert.Equal((5, 1), (_backend.Stats["STAT_QUESTS_1"], _backend.Stats["STAT_QUESTS_2"]));
    }

    [Fact]
    public void TheLastLevelReachesOnlyTheAchievementForIt()
    {
        // Gives an unlock achievement the crab's key as its subtype, so that matching on the
        // subtype alone would report it too.
        Table["AVM_UNLOCK_OCTO"].subType = "Brown";
        Achievements.Load(Table);

        Achievements.UpdateCrab("Brown", Data.levelData.Length - 2);
        Assert.Empty(_backend.Reached);
        Achievements.UpdateCrab("Brown", Data.levelData.Length - 1);
        Assert.Equal(["AVM_MAX_BROWN"], _backend.Reached);
    }

    [Fact]
    public void TheProfileReachesCollectionsUnlocksAndRanks()
    {
        Achievements.Load(Table);
        Data.CrabKeyByCategory(ConfigTables.Id("rare")).ForEach(crab => Profile.crabs[crab].owned = true);
        (Profile.crabs["Octo"].owned, Profile.rank.level) = (true, 8);

        Achievements.UpdateStaticAchievements();

        Assert.Equal(["AVM_UA_RARE", "AVM_UNLOCK_OCTO", "AVM_RANK_1"], _backend.Reached);
    }

    [Fact]
    public void ARepeatedScoreLeavesNothingLoaded()
    {
        // Two score entries now share one subtype. The update below concerns rank, not score, and
        // still must reach nothing.
        Table["AVM_SCORE_2"].subType = Table["AVM_SCORE_1"].subType;
        Achievements.Load(Table);

        Achievements.UpdateRank(19);

        Assert.Empty(_backend.Reached);
    }

    private sealed class Recorder : IAchivemenets
    {
        /// <summary>
        /// A list keeps repeats and order, so a key reported twice fails the equality checks.
        /// </summary>
        public List<string> Reached { get; } = [];

        public Dictionary<string, int> Stats { get; } = [];

        public Action<bool>? OnStatsUpdated { get; set; }

        public void Load(IReadOnlyDictionary<string, AchievementData> achievements) { }

        public int GetStat(string key, int defVal) => Stats.GetValueOrDefault(key, defVal);

        public float GetStat(string key, float defVal) => defVal;

        public void SetStat(string key, int value) => Stats[key] = value;

        public void SetStat(string key, float value) { }

        public void SetAchievement(string key) => Reached.Add(key);

        public bool HasAchievement(string key) => Reached.Contains(key);

        public void Store() { }
    }
}
