namespace Quobb.Art;

/// <summary>Everything that the game can be heard to do.</summary>
public static class Sounds
{
    public static IEnumerable<SoundDesign> All =>
        [.. InterfaceSounds.All, .. ArenaSounds.All, .. Ambiences.All, .. Music.All];

    public static SoundDesign Named(string name) => All.Single(design => design.Name == name);

    /// <summary>Called from here, the cache notices a change to any of the tables above.</summary>
    internal static SoundClip Keep(string name, Func<SoundClip> record) => Made.Cached(name, record);
}
