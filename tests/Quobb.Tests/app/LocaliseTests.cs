/*
 * Tests looking up texts by key or id and filling in their arguments, on a single English table.
 * The constructor stores the table under hashed ids and prepares one label that the argument tests
 * reuse.
 */
namespace Quobb.Tests.Shell;

public sealed class LocaliseTests : WorldTest
{
    private readonly LocaliseLabel _label;

    public LocaliseTests()
    {
        var texts = new Dictionary<string, string>
        {
            ["SCORE"] = "100",
            ["CRAB"] = "Crab",
            ["PAIR"] = "{0} and {1:0.#}",
        };
        var table = new TextFile
        {
            Name = "English",
            Text = Documents.ToJson(texts.ToDictionary(text => ConfigTables.Id(text.Key), text => text.Value)),
        };
        new Node("Localise").Add(new Localise { m_localisationFile = [table] });
        var node = new Node("Label");
        node.Add<Label>();
        _label = node.Add<LocaliseLabel>();
        Step();
    }

    [Fact]
    public void OnlyAMissingTextComesBackAsItsKeyOrId()
    {
        Assert.Equal(["100", "100"], ["SCORE".Localise(), Crc32.Crc("SCORE").Localise()]);
        // The type decides how a missing id is written: uint.MaxValue and -1 have the same bits
        // but come back differently.
        Assert.Equal(["LOST", "4294967295", "-1"], ["LOST".Localise(), uint.MaxValue.Localise(), (-1).Localise()]);
    }

    [Theory]
    [InlineData("PAIR", "CRAB", 2.54f, "Crab and 2.5")]
    [InlineData("PAIR", "Pinchy", 12, "Pinchy and 12")]
    [InlineData("{0}/{1}", 3u, "SCORE", "3/100")]
    public void ArgumentsAreTranslatedToo(string key, object first, object second, string expected)
    {
        // "{0}/{1}" is no key, so it serves as the format itself, while the argument "SCORE" is
        // looked up and becomes 100. "Pinchy" has no text and stays as it is.
        _label.SetKey(key, first, second);
        Assert.Equal(expected, _label.text);
    }

    [Fact]
    public void TooFewArgumentsShowTheBareText()
    {
        _label.SetKey("PAIR", 1);
        // The format asks for a second argument that is not given. The logged error must be
        // claimed here, or Dispose would fail the test.
        ExpectError("does not fit");
        Assert.Equal("{0} and {1:0.#}", _label.text);
    }
}
