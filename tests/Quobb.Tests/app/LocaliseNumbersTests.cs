namespace Quobb.Tests.Shell;

public sealed class LocaliseNumbersTests : WorldTest
{
    private readonly Localise _texts;

    public LocaliseNumbersTests()
    {
        _texts = new Node("Localise").Add(
            new Localise { m_localisationFile = [Table("English", ","), Table("Spanish", "."), Table("Catalan", "")] }
        );
        Step();
    }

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
        Assert.True(LocaliseNumbers.TryReadFigures(text, out var read));
        Assert.Equal(number, read);
    }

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
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Number = 12480;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(shown, label.Text);

        _texts.SetLanguage("English");
        label.Number = 12480;
        Assert.Equal("12,480", label.Text);
    }

    private static TextFile Table(string language, string separator) =>
        new()
        {
            Name = language,
            Text = Documents.ToJson(
                new Dictionary<int, string> { [ConfigTables.Id(LocaliseNumbers.kSeparatorKey)] = separator }
            ),
        };
}
