namespace Quobb.Client;

/// <summary>The text lookups, as calls on a key or an id.</summary>
public static class LocaliseExtensions
{
    public static string Localise(this string key) => Client.Localise.instance?.GetString(key) ?? key;

    public static string Localise(this uint id) => Client.Localise.instance?.GetString(id) ?? $"{id}";

    public static string Localise(this int id) => Client.Localise.instance?.GetString(id) ?? $"{id}";
}
