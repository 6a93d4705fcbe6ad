/*
 * Holds the achievement state and passes reads and writes to a replaceable backend. Load filters
 * the configuration, builds the trackers for scores, quests, revenges and buddies, then subscribes
 * to the backend and loads it. The backend answers through OnStatsUpdated, which copies its stats
 * into the trackers, and from then on the game's reports raise those counts. A real backend has to
 * be set before Load, because the handler is attached to the one present at that moment.
 */
namespace Quobb.Client;

/// <summary>Works out which achievements the player has reached, and tells the backend.</summary>
public static partial class Achievements
{
    private const string kBuddy = "AVM_BUDDY";
    private const string kRevenge = "AVM_REVENGE";

    internal static IAchivemenets s_achivemenets
    {
        get => State.Backend;
        set => State.Backend = value;
    }

    private static Tables State => PerRun<Tables>.Value;

    /// <summary>Takes the configuration's achievements, once, and only for the desktop store.</summary>
    public static void Load(Dictionary<string, AchievementsData.Achievement>? achievements)
    {
        // A refused call leaves IsLoaded false, so a later call with usable data can still load.
        if (achievements is not { Count: > 0 } || State.IsLoaded || !App.instance.DesktopStoreEnabled)
        {
            return;
        }

        var enabled = achievements
            .Where(entry => entry.Value.enabled)
            .ToDictionary(
                entry => entry.Key,
                entry => new AchievementData(entry.Value.type, entry.Value.subType, entry.Value.trackValue)
            );
        var scores = Counted(enabled, "AttainScore");
        // Runs before any state is assigned, so a refusal leaves the tables as they were. Scores
        // of 100, 100 and 200 have two distinct values among three entries and are refused.
        if (scores.DistinctBy(score => score.IntRequired).Count() < scores.Count)
        {
            Log.Warning("The achievements were not loaded: two ask for the same score");
            return;
        }

        (State.All, State.Scores, State.Quests, State.IsLoaded) = (
            enabled,
            scores,
            Counted(enabled, "CompleteQuest"),
            true
        );
        // These two trackers are created with fixed keys, so only their requirement and stat name
        // come from the configuration. A missing or disabled entry gives a requirement of 0.
        foreach (var tracker in (ValidateInt[])[State.Revenges, State.Buddies])
        {
            var data = enabled.GetValueOrDefault(tracker.Achievement);
            (tracker.IntRequired, tracker.IntKey) = (data?.number ?? 0, data?.trackValue ?? "");
        }

        // Subscribes before loading, so that a backend that reports its stats during Load is
        // heard. The trackers are filled by then, which the handler needs in order to know their
        // stat names.
        s_achivemenets.OnStatsUpdated += OnStatsUpdated;
        s_achivemenets.Load(enabled);
    }

    public static bool HasAchievement(string key) => State.IsLoaded && s_achivemenets.HasAchievement(key);

    public static void SetAchievement(string key)
    {
        if (!HasAchievement(key))
        {
            s_achivemenets.SetAchievement(key);
        }
    }

    public static void SetStat(string key, int value) => State.LoadedBackend?.SetStat(key, value);

    public static void SetStat(string key, float value) => State.LoadedBackend?.SetStat(key, value);

    public static void Store() => State.LoadedBackend?.Store();

    /// <summary>The achievements of a kind that have a number, from the lowest.</summary>
    private static List<ValidateInt> Counted(Dictionary<string, AchievementData> achievements, string type) =>
        [
            .. from entry in achievements
            where entry.Value.type == type && entry.Value.number is not null
            orderby entry.Value.number
            select new ValidateInt(entry.Key)
            {
                // The filter has already dropped entries without a number, so the 0 only satisfies
                // the type.
                IntRequired = entry.Value.number ?? 0,
                IntKey = entry.Value.trackValue,
            },
        ];

    private static void OnStatsUpdated(bool result)
    {
        // A failed refresh filters out every tracker and keeps the counts as they are. Score
        // trackers are left out because UpdateScore compares the score itself and needs no count.
        foreach (var tracker in State.Quests.Append(State.Revenges).Append(State.Buddies).Where(_ => result))
        {
            tracker.IntCurrent = s_achivemenets.GetStat(tracker.IntKey, 0);
        }
    }

    /// <summary>An achievement that is reached by a count.</summary>
    private sealed class ValidateInt(string achievement)
    {
        public string Achievement => achievement;

        public int IntRequired { get; set; }

        public int IntCurrent { get; set; }

        /// <summary>The backend's stat that mirrors the count.</summary>
        public string IntKey { get; set; } = "";
    }

    private sealed class Tables
    {
        public IAchivemenets Backend { get; set; } = new DummyAchievements();

        /// <summary>
        /// Null until Load succeeds, which turns SetStat and Store into calls that do nothing.
        /// </summary>
        public IAchivemenets? LoadedBackend => IsLoaded ? Backend : null;

        public bool IsLoaded { get; set; }

        /// <summary>Scores count once in a game.</summary>
        public bool IsScoreDone { get; set; }

        public Dictionary<string, AchievementData> All { get; set; } = [];

        public List<ValidateInt> Scores { get; set; } = [];

        public List<ValidateInt> Quests { get; set; } = [];

        public ValidateInt Revenges { get; } = new(kRevenge);

        public ValidateInt Buddies { get; } = new(kBuddy);
    }
}
