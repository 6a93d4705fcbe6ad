/*
 * Tests how numbers are written, read back and rewritten on a change of language, and how Spanish
 * joins a preposition to an article. The constructor loads three tables with different marks:
 * English groups with a comma, Spanish with a point, and Catalan not at all. Table builds each
 * one, adding the texts that the languages share. Formatting takes no language argument and
 * follows the one last given to SetLanguage, so most tests set it first.
 */
namespace Quobb.Tests.Shell;

public sealed class LocaliseNumbersTests : WorldTest
{
    private readonly Localise _texts;

    /// <summary>
    /// Score and Share are in each table, while Defeat and Boss are given only to English and
    /// Spanish.
    /// </summary>
    private const string Score = "STR_TEST_SCORE";
    private const string Share = "STR_TEST_SHARE";
    private const string Defeat = "STR_TEST_DEFEAT";
    private const string Boss = "STR_TEST_BOSS";

    public LocaliseNumbersTests()
    {
        _texts = new Node("Localise").Add(
            new Localise
            {
                m_localisationFile =
                [
                    Table("English", ",", ".", new() { [Defeat] = "{0} defeated {1}!", [Boss] = "Captain Barnacle" }),
                    Table(
                        "Spanish",
                        ".",
                        ",",
                        new()
                        {
                            [Defeat] = "¡{0} ha vencido a {1}!",
                            [Boss] = "El Capitán Percebe",
                            [LocaliseContractions.kContractionsKey] = "a el:al;de el:del",
                        }
                    ),
                    Table("Catalan", "", ","),
                ],
            }
        );
        // Runs a frame so that the new component has started before a test asks it for text.
        Step();
    }

    /// <summary>
    /// The cases sit at the edges of grouping: 999 takes no separator and 1000 the first, and -100
    /// must not become "-.100". int.MinValue has no positive counterpart in an int, so negating it
    /// before writing the digits would go wrong.
    /// </summary>
    [Theory]
    [InlineData("English", 0, "0")]
    [InlineData("English", 999, "999")]
    [InlineData("English", 1000, "1,000")]
    [InlineData("English", 3883, "3,883")]
    [InlineData("English", -1234567, "-1,234,567")]
    [InlineData("English", int.MinValue, "-2,147,483,648")]
    [InlineData("Spanish", 11550, "11.550")]
    [InlineData("Spanish", int.MaxValue, "2.147.483.647")]
    [InlineData("Spanish", -100, "-100")]
    [InlineData("Catalan", 6000, "6000")]
    public void ANumberIsWrittenInGroupsAsTheLanguageWritesItAndReadBack(string language, int number, string text)
    {
        _texts.SetLanguage(language);
        Assert.Equal(text, number.Figures());
        // Reading uses the current language too, so "11.550" is eleven thousand and not a decimal.
        Assert.True(LocaliseNumbers.TryReadFigures(text, out var read));
        Assert.Equal(number, read);
    }

    /// <summary>
    /// Refused are text without digits, a separator with no digit before it, and stray characters.
    /// The last case is grouped correctly but is one above int.MaxValue, so it must fail and not
    /// wrap round.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData(",100")]
    [InlineData("x3")]
    [InlineData("12%")]
    [InlineData("2,147,483,648")]
    public void OnlyAWholeNumberIsReadBack(string text) => Assert.False(LocaliseNumbers.TryReadFigures(text, out _));

    [Fact]
    public void ALabelShowsItsNumberInTheLanguageAndWritesNothingWhenItIsUnchanged()
    {
        _texts.SetLanguage("Spanish");
        var label = new Node("Counter").Add<Label>();
        label.Number = 12480;
        Assert.Equal(("12.480", 12480), (label.Text, label.Number));

        var shown = label.Text;
        // The second reading is taken while the assertion's arguments are evaluated, so only the
        // assignment between the two is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Number = 12480;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // An equal string would not be enough: the very same instance must still be there.
        Assert.Same(shown, label.Text);

        // The number is unchanged but its spelling is not, so the label may not skip the write by
        // comparing numbers alone.
        _texts.SetLanguage("English");
        label.Number = 12480;
        Assert.Equal("12,480", label.Text);
    }

    [Theory]
    [InlineData("English", 0.1, "0.1")]
    [InlineData("English", 17.2149, "17.21")]
    [InlineData("English", 12.5, "12.5")]
    [InlineData("English", 20.0, "20")]
    [InlineData("English", 33.3333, "33.33")]
    [InlineData("English", 1234.567, "1,234.57")]
    [InlineData("English", -0.25, "-0.25")]
    [InlineData("Spanish", 0.1, "0,1")]
    [InlineData("Spanish", 17.21, "17,21")]
    [InlineData("Spanish", 100.0, "100")]
    [InlineData("Spanish", 1234.5, "1.234,5")]
    [InlineData("Catalan", 6000.75, "6000,75")]
    public void ANumberWithDecimalsTakesTheLanguagesDecimalMark(string language, double number, string text)
    {
        // The limit is a maximum: 17.2149 is cut to 17.21, 12.5 keeps its one decimal, and 20.0
        // loses the mark altogether. 1234.567 rounds up to 1,234.57 and is grouped as well.
        _texts.SetLanguage(language);
        Assert.Equal(text, number.Figures(mostDecimals: 2));
    }

    /// <summary>A figure is written when the text is made, so a switch writes it again as the new language does.</summary>
    [Theory]
    [InlineData("whole", "1,500 pts", "1.500 pts")]
    [InlineData("decimal", "0.1 %", "0,1 %")]
    [InlineData("the quest's score", "11,550 pts", "11.550 pts")]
    public void AFigureInABoundTextIsWrittenAgainWhenTheLanguageChanges(string figure, string english, string spanish)
    {
        _texts.SetLanguage("English");
        var card = new Node("Card");
        var label = card.AddChild("Text").Add<Label>();
        // A figure reaches the label by three routes: a whole number argument, a decimal argument,
        // and a quest target that fills the label itself.
        switch (figure)
        {
            case "whole":
                label.Node.Add<LocaliseLabel>().SetKey(Score, new Figure(1500));
                break;
            case "decimal":
                label.Node.Add<LocaliseLabel>().SetKey(Share, new DecimalFigure(0.1f, MostDecimals: 2));
                break;
            default:
                var target = card.Add(
                    new QuestTarget
                    {
                        m_text = label,
                        m_sprite = card.AddChild("Sprite").Add<Image>(),
                        m_modelAnchor = card.AddChild("Anchor"),
                        m_displayOverrides = { ["score"] = QuestTarget.DisplayTargetOverrideType.Score },
                    }
                );
                target.DisplayTarget(0, "Score", "", 11550);
                break;
        }

        Step();
        Assert.Equal(english, label.Text);
        // No frame runs between the switch and the check, so SetLanguage itself must rewrite the
        // bound text.
        _texts.SetLanguage("Spanish");
        Assert.Equal(spanish, label.Text);
        // Switching back shows that the label still holds the number, and did not keep only the
        // Spanish spelling.
        _texts.SetLanguage("English");
        Assert.Equal(english, label.Text);
    }

    [Fact]
    public void TwoNumbersWithAUnitAreGroupedAndWrittenAgainWhenTheLanguageChanges()
    {
        _texts.SetLanguage("Spanish");
        var label = new Node("Downloaded").Add<Label>();
        label.ShowProgress(12, 1340, " / ", " MB");
        Step();
        Assert.Equal("12 / 1.340 MB", label.Text);

        var shown = label.Text;
        label.ShowProgress(12, 1340, " / ", " MB");
        // Showing the same progress again must leave the existing string in place.
        Assert.Same(shown, label.Text);

        // ShowProgress is not called again, so the label has to remember both numbers and the
        // words around them.
        _texts.SetLanguage("English");
        Assert.Equal("12 / 1,340 MB", label.Text);
    }

    /// <summary>Spanish joins "a" and "de" to the "El" that begins a name given to the text, and nothing else.</summary>
    [Theory]
    [InlineData("Spanish", "¡{0} ha vencido a {1}!", "Shelldon", Boss, "¡Shelldon ha vencido al Capitán Percebe!")]
    [InlineData("Spanish", "La concha de {1}", "", "El Acechador", "La concha del Acechador")]
    [InlineData(
        "Spanish",
        "¡{0} ha vencido a {1}!",
        "El Viejo Peñasco",
        "Lola",
        "¡El Viejo Peñasco ha vencido a Lola!"
    )]
    [InlineData("Spanish", "¡{0} ha vencido a {1}!", "Shelldon", "Elena", "¡Shelldon ha vencido a Elena!")]
    [InlineData("Spanish", "¡{0} ha vencido a {1}!", "Shelldon", "el pirata", "¡Shelldon ha vencido al pirata!")]
    [InlineData("Spanish", "Para {1}", "", "El Acechador", "Para El Acechador")]
    [InlineData("English", "{0} defeated {1}!", "Shelldon", Boss, "Shelldon defeated Captain Barnacle!")]
    [InlineData("English", "Ask a {1}", "", "El Acechador", "Ask a El Acechador")]
    public void ALanguageJoinsItsWordsToTheArticleOfANameGivenToIt(
        string language,
        string text,
        string first,
        string second,
        string shown
    )
    {
        // Boss is a key, so it is translated to "El Capitán Percebe" first, and "a El" then
        // becomes "al". The other cases guard the limits: "Elena" only starts with the letters,
        // "Para" only ends in "a", and "El Viejo Peñasco" has no preposition before it. English
        // has no contractions entry, so "a El" stays.
        _texts.SetLanguage(language);
        var label = new Node("News").Add<Label>();
        label.Node.Add<LocaliseLabel>().SetKey(text, first, second);
        Step();
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// Makes a language file in the form Localise reads: JSON that maps the id of each key to its
    /// text.
    /// </summary>
    private static TextFile Table(
        string language,
        string separator,
        string decimalMark,
        Dictionary<string, string>? texts = null
    )
    {
        var table = new Dictionary<int, string>
        {
            [ConfigTables.Id(LocaliseNumbers.kSeparatorKey)] = separator,
            [ConfigTables.Id(LocaliseNumbers.kDecimalMarkKey)] = decimalMark,
            [ConfigTables.Id(Score)] = "{0} pts",
            [ConfigTables.Id(Share)] = "{0} %",
            [ConfigTables.Id(QuestTarget.STR_QUEST_SCORE_TARGET)] = "{0} pts",
        };
        // These come after the shared texts, and the indexer overwrites, so a language may replace
        // a shared text without a duplicate key error.
        foreach (var (key, text) in texts ?? [])
        {
            table[ConfigTables.Id(key)] = text;
        }

        return new() { Name = language, Text = Documents.ToJson(table) };
    }
}
