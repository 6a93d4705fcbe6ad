using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Tests;

public sealed class JsonTests
{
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
    public void AMergeReplacesValuesUnitesListsAndLeavesItsTargetAlone() =>
        Gen.Select(Samples, Samples)
            .Sample(
                (held, delta) =>
                {
                    var before = JsonConvert.SerializeObject(held);
                    var merged = new JsonTokenUpdate(JToken.FromObject(delta)).MergeInto(held);

                    Assert.Equal(delta.coins, merged.coins);
                    Assert.Equal(held.seen.Union(delta.seen), merged.seen);
                    Assert.Equal(delta.bank.UnionBy(held.bank, entry => entry.Key).ToDictionary(), merged.bank);
                    Assert.Equal(delta.queue, merged.queue);
                    Assert.Equal(before, JsonConvert.SerializeObject(held));
                }
            );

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
        Assert.ThrowsAny<JsonException>(() => Merge("""{ "queue": [3], "coins": "many" }""", held));
        Assert.Equal([1, 2], held.queue);
    }

    [Fact]
    public void TheWriterEscapesNamesAndTexts()
    {
        const string awkward = "a \"b\",\\\n";
        var writer = new JSONBuilder();
        writer.BeginObject();
        writer.Write(awkward, awkward);
        writer.EndObject();
        writer.TrimComma(false);
        Assert.Equal(awkward, (string?)JObject.Parse(writer.ToString())[awkward]);
    }

    private static Sample Merge(string delta, Sample held) => new JsonTokenUpdate(JToken.Parse(delta)).MergeInto(held);

    public sealed class Sample
    {
        public int coins;
        public List<int> seen = [99];
        public Dictionary<string, int> bank = [];

        [NoMerge]
        public List<int> queue = [];
    }
}
