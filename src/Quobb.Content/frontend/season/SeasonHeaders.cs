namespace Quobb.Content;

/// <summary>The parts that <see cref="UISeasonRank.UpdateProgress"/> fills. Place them by the root.</summary>
internal sealed record SeasonHeader(Widget Root, Label Counter, Label Milestone, LocaliseLabel Date, ProgressBar Fill);

/// <summary>The season's stars, next level and date, wherever they are shown.</summary>
internal static class SeasonHeaders
{
    public static readonly Phrase Number = new("STR_UI_SEASONNUMBER", "Season {0}", "Temporada {0}");

    internal static readonly Phrase Finished = new("STR_UI_SEASON_FINISHED", "Season over", "Temporada terminada");

    private const float BarY = -11f;
    private const float BarHeight = 26f;

    /// <summary>The date's line stands clear of the bar, with a small gap, at the top of the header.</summary>
    private const float DateY = BarY + (BarHeight / 2f) + 18f;

    /// <summary>For a coloured ground. It is 64 high.</summary>
    public static SeasonHeader SeasonHeader(this Node parent, float width)
    {
        var root = parent.Area("SeasonHeader", width, 64f);
        var bar = root.Node.Bar(Tone.Play, width - 70f, BarHeight).At(0f, BarY);
        root.Node.Picture("Icon_Star", 52f).Pinned(Spot.Left, 0f, -8f);
        var medal = root.Node.Rosette("1", 54f);
        medal.Plate.Pinned(Spot.Right, 0f, -9f);
        return new SeasonHeader(
            root,
            bar.Node.Figure("", Lettering.Small, width - 110f).Named("Stars"),
            medal.Label,
            root.Node.Text("", Lettering.Small, width - 100f).Named("Date").At(0f, DateY),
            bar
        );
    }
}
