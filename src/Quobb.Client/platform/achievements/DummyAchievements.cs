/*
 * Serves as the backend until another is set, so callers need no null check: no achievement counts
 * as held, and each stat reads as the caller's default.
 */
namespace Quobb.Client;

/// <summary>The backend that keeps nothing.</summary>
public sealed class DummyAchievements : IAchivemenets
{
    public Action<bool>? OnStatsUpdated { get; set; }

    public void Load(IReadOnlyDictionary<string, AchievementData> achievements) { }

    public int GetStat(string key, int defVal) => defVal;

    public float GetStat(string key, float defVal) => defVal;

    public void SetStat(string key, int value) { }

    public void SetStat(string key, float value) { }

    public void SetAchievement(string key) { }

    public bool HasAchievement(string key) => false;

    public void Store() { }
}
