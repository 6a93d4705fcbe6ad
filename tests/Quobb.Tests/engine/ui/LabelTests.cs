namespace Quobb.Tests.Engine;

public sealed class LabelTests : WidgetTest
{
    /// <summary>
    /// Grow keeps "abcd efgh ijkl" on one line of 14 * 10 = 140, while GrowDown wraps it to "abcd
    /// efgh" (90) and "ijkl". A word too long for the width is split. A carriage return takes no
    /// room, and broken markup counts as plain letters: 13 * 10 = 130.
    /// </summary>
    [Theory]
    [InlineData("abcd efgh ijkl", TextFit.GrowDown, 90f, 48f)]
    [InlineData("abcd efgh ijkl", TextFit.Grow, 140f, 24f)]
    [InlineData("ab\r\nc", TextFit.Grow, 20f, 48f)]
    [InlineData("abcdefghijkl", TextFit.GrowDown, 100f, 48f)]
    [InlineData("[FF0000]a[-]b", TextFit.Grow, 20f, 24f)]
    [InlineData("[url=mailto:a@b.c]ab[/url]", TextFit.Grow, 20f, 24f)]
    [InlineData("[ZZ0000][url=", TextFit.Grow, 130f, 24f)]
    [InlineData("", TextFit.Grow, 0f, 0f)]
    public void TextTakesTheRoomOfItsLettersAndNoneForMarkup(string text, TextFit fit, float width, float height)
    {
        var size = Add(text, fit).TextSize;

        Assert.Equal(width, size.X, 0.01f);
        Assert.Equal(height, size.Y, 0.01f);
    }

    [Fact]
    public void TextShrinksRatherThanSplitAWordAndGrowsBackInANarrowerFace()
    {
        var label = Add("abcdefghijklmnopqrst", TextFit.Shrink);
        // Twenty letters share a width of 100, so each gets 5, which is size 10 in this font.
        Assert.InRange(label.ShownFontSize, 9.4f, 10f);

        label.Font.Replacement = EvenFont(advance: 0.2f);
        // At 0.2 of the size per letter, the text needs 20 * 0.2 * 20 = 80 and fits at full size
        // again.
        Assert.Equal(20f, label.ShownFontSize);
    }

    [Fact]
    public void ALongIdBreaksAfterAHyphenRatherThanShrink()
    {
        // It breaks into "abcd-efgh-", exactly 100 wide, and "ijkl".
        Assert.Equal(20f, Add("abcd-efgh-ijkl", TextFit.Shrink).ShownFontSize);
        Assert.InRange(Add("abcdefghijklmn", TextFit.Shrink).ShownFontSize, 0f, 19f);
    }

    /// <summary>
    /// Balancing never adds a line. The first text goes from 100 and 40 wide to "abcd-" over
    /// "efgh-ijkl", 50 and 90. The third fits on one line and so stays whole.
    /// </summary>
    [Theory]
    [InlineData("abcd-efgh-ijkl", false, 100f, 48f)]
    [InlineData("abcd-efgh-ijkl", true, 90f, 48f)]
    [InlineData("ab cd-ef", true, 80f, 24f)]
    [InlineData("abcd efgh ijkl mnop qrst", true, 90f, 72f)]
    public void ABalancedLabelKeepsItsLinesButBreaksThemEvenly(string text, bool balances, float width, float height)
    {
        var label = Add(text, TextFit.GrowDown);
        label.Balances = balances;

        Assert.Equal(width, label.TextSize.X, 0.01f);
        Assert.Equal(height, label.TextSize.Y, 0.01f);
    }

    [Fact]
    public void EvenLabelsShowAtTheSizeOfTheLongestAndGrowBackWithIt()
    {
        var row = new Node("Row", Screen);
        var even = row.Add(new EvenLettering { FontSize = 20f });
        var (brief, longest) = (Add("abc", TextFit.Shrink, row), Add("abcdefghijklmnopqrst", TextFit.Shrink, row));
        var badge = Add("abc", TextFit.Shrink, row);
        // A size other than the row's 20 keeps the badge out of the evening.
        badge.FontSize = 30f;

        even.Arrange();
        Assert.InRange(brief.ShownFontSize, 9.4f, 10f);
        Assert.Equal(longest.ShownFontSize, brief.ShownFontSize);
        Assert.Equal(30f, badge.ShownFontSize);

        longest.Text = "abcd";
        // Even sizes are worked out in Arrange, so it is called again after the text has changed.
        even.Arrange();
        Assert.Equal(20f, brief.ShownFontSize);
    }

    [Theory]
    [InlineData(true, "mailto:help@example.org")]
    [InlineData(false, null)]
    public void ALinkOpensOnlyWhereMarkupCounts(bool hasMarkup, string? opened)
    {
        var label = Add("[FF0000][url=mailto:help@example.org]Write[/url]", TextFit.Shrink);
        (label.HasMarkup, label.CatchesPointer) = (hasMarkup, true);
        label.Node.Add<LinkOpener>();
        ClickAt(0f, 0f);

        Assert.Equal(opened, Host.Current.LastOpenedAddress?.ToString());
    }

    private Label Add(string text, TextFit fit, Node? parent = null) =>
        Place(
            new Label
            {
                Text = text,
                Font = EvenFont(),
                FontSize = 20f,
                Fit = fit,
            },
            parent ?? Screen
        );
}
