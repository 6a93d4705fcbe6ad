namespace Quobb.Engine;

/// <summary>Which archives refer to which.</summary>
public sealed class ArchiveManifest : Asset
{
    public const string AssetName = "Manifest";

    [Wired]
    public Dictionary<string, string[]> Dependencies { get; init; } = [];

    /// <summary>The archives that this one needs, directly or through others.</summary>
    public List<string> AllDependenciesOf(string archive)
    {
        List<string> found = [archive];
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange([.. Dependencies.GetValueOrDefault(found[i], []).Except(found)]);
        }

        return found[1..];
    }
}
