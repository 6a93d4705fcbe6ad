namespace Quobb.Client;

/// <summary>Where achievements and their counts are kept.</summary>
public interface IAchivemenets
{
    /// <summary>Called with whether a refresh of the counts succeeded.</summary>
    Action<bool>? OnStatsUpdated { get; set; }

    void Load(IReadOnlyDictionary<string, AchievementData> achievements);

    int GetStat(string key, int defVal);

    float GetStat(string key, float defVal);

    void SetStat(string key, int value);

    void SetStat(string key, float value);

    void SetAchievement(string key);

    bool HasAchievement(string key);

    /// <summary>Writes what has changed through to the store.</summary>
    void Store();
}

/// <summary>An enabled achievement.</summary>
/// <param name="type">Its kind.</param>
/// <param name="subType">The kind's argument: a number or a crab's key.</param>
/// <param name="trackValue">The stat that counts towards it.</param>
public sealed record AchievementData(string type, string subType, string trackValue)
{
    public int? number =>
        int.TryParse(subType, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;
}
