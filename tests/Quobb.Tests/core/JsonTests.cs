/*
 * Checks how JsonTokenUpdate merges a JSON change into a held record, and that JSONBuilder's text
 * can be parsed again. MergeInto returns a merged record and leaves the held one as it was, except
 * that NoMerge members named by the change become null on it. Random samples test the general
 * rule, and fixed cases test nested records, nulls and failures.
 */
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// The ranges are small so that two samples often share numbers and keys, which is where
    /// uniting and replacing differ.
    /// </summary>
    private static readonly Gen<Sample> Samples = Gen.Select(
        Gen.Int,
        Gen.Int[0, 9].HashSet[0, 5],
        Gen.Dictionary(Gen.String[Gen.Char['a', 'e'], 1, 1], Gen.Int)[0, 3],
        Gen.Int.List[0, 4],
        (coins, seen, bank, queue) =>
            new Sample
            {
                coins = coins,
                seen = [.. seen],
                bank = bank,
                queue = queue,
            }
    );

    [Fact]
    public void AMergeReplacesValuesUnitesListsAndClearsOnlyTheTargetsNoMergeMembers() =>
        Gen.Select(Samples, Samples)
            .Sample(
                (held, delta) =>
                {
                    // Taken before the merge, with the queue already null, since that is the only
                    // difference the merge may make to the held record.
                    var before = JsonConvert.SerializeObject(held with { queue = null });
                    var merged = new JsonTokenUpdate(JToken.FromObject(delta)).MergeInto(held);

                    Assert.Equal(delta.coins, merged.coins);
                    Assert.Equal(held.seen.Union(delta.seen), merged.seen);
                    // The first entry of a key wins in UnionBy, so the change comes first: {a: 1}
                    // merged into {a: 2, b: 3} gives {a: 1, b: 3}.
                    Assert.Equal(delta.bank.UnionBy(held.bank, entry => entry.Key).ToDictionary(), merged.bank);
                    Assert.Equal(delta.queue, merged.queue);
                    Assert.Equal(before, JsonConvert.SerializeObject(held));
                }
            );

    /// <summary>
    /// The last three values are the queues left on the held record, on its shelf "a" and in its
    /// first row, where null means cleared. Naming a queue clears it even if the value given is
    /// null. The shelf "b" and the second row have no counterpart on the held record, so they clear
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "queue": [3] }""", null, "[1]", "[1]")]
    [InlineData("""{ "coins": 2 }""", "[1]", "[1]", "[1]")]
    [InlineData("""{ "shelf": { "a": { "queue": [3] } } }""", "[1]", null, "[1]")]
    [InlineData("""{ "shelf": { "b": { "queue": [3] } }, "rows": [{ "queue": null }] }""", "[1]", "[1]", null)]
    [InlineData("""{ "rows": [{}, { "queue": [3] }] }""", "[1]", "[1]", "[1]")]
    public void AMergeClearsTheNoMergeMembersThatItNamesOnItsTarget(
        string delta,
        string? queue,
        string? shelved,
        string? inRow
    )
    {
        var held = new Sample
        {
            queue = [1],
            shelf = new() { ["a"] = new Sample { queue = [1] } },
            rows = [new Sample { queue = [1] }],
        };
        Merge(delta, held);

        Assert.Equal(
            (queue, shelved, inRow),
            (Text(held.queue), Text(held.shelf["a"].queue), Text(held.rows[0].queue))
        );
    }

    [Fact]
    public void NullsAndNamesInAnotherCaseChangeNothing()
    {
        var merged = Merge("""{ "coins": null, "COINS": 9 }""", new Sample { coins = 4, seen = [] });
        Assert.Equal(4, merged.coins);
        Assert.Empty(merged.seen);
    }

    [Fact]
    public void AFailedMergeLosesNothing()
    {
        var held = new Sample { queue = [1, 2] };
        // The queue comes before the value that fails, so the held queue survives only if nothing
        // is cleared until the whole change has been read.
        Assert.ThrowsAny<JsonException>(() => Merge("""{ "queue": [3], "coins": "many" }""", held));
        Assert.Equal([1, 2], held.queue);
    }

    [Fact]
    public void TheWriterEscapesNamesAndTexts()
    {
        // Holds a quote, a comma, a backslash and a line break, and serves as both name and value.
        const string awkward = "a \"b\",\\\n";
        var writer = new JSONBuilder();
        writer.BeginObject();
        writer.Write(awkward, awkward);
        writer.EndObject();
        writer.TrimComma(false);
        Assert.Equal(awkward, (string?)JObject.Parse(writer.ToString())[awkward]);
    }

    private static Sample Merge(string delta, Sample held) => new JsonTokenUpdate(JToken.Parse(delta)).MergeInto(held);

    private static string? Text(List<int>? list) => list is null ? null : JsonConvert.SerializeObject(list);

    // Shaped as the game's data records are, whose fields are named as their JSON keys.
#pragma warning disable IDE1006
    public sealed record Sample
    {
        public int coins;
        /// <summary>
        /// A new Sample starts with 99, so a merge that let this default through would show it:
        /// NullsAndNamesInAnotherCaseChangeNothing expects an empty list.
        /// </summary>
        public List<int> seen = [99];
        public Dictionary<string, int> bank = [];

        /// <summary>
        /// The merged record takes the change's list in place of the held one, where other lists
        /// are united.
        /// </summary>
        [NoMerge]
        public List<int>? queue = [];

        public Dictionary<string, Sample> shelf = [];
        public List<Sample> rows = [];
    }
#pragma warning restore IDE1006
}
