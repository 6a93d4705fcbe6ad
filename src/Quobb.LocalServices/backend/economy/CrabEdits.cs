namespace Quobb.LocalServices;

// Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
/// <summary>What the edit page changed, by crab. The last two say how many of a stat's new levels were paid that way.</summary>
internal sealed record CrabEdits(
    Dictionary<string, Dictionary<string, int>?>? upgrades,
    Dictionary<string, string?>? skins,
    Dictionary<string, string?>? hats,
    Dictionary<string, string?[]?>? pets,
    Dictionary<string, string?>? shoes,
    Dictionary<string, Dictionary<string, int>?>? wildcards,
    Dictionary<string, Dictionary<string, int>?>? purchases
);
#pragma warning restore IDE1006
