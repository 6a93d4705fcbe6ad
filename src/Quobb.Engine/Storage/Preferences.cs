namespace Quobb.Engine;

/// <summary>The player's settings and counters. A key that is missing or holds another kind gives the fallback.</summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.PreferenceStore;

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) => Store.Find(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.Clear();

    /// <summary>Has the changes written in the background; cheap enough to call often. Quitting saves too.</summary>
    public static void Save() => Store.Save();
}
