/*
 * Draws a rank from a level, which comes from the profile through RefreshUIElements or straight
 * from an owner. The SetRank overloads narrow down: level and points fill the number and the bar,
 * the level alone finds the rank, and the rank fills the title, icon and stars. A caller of a
 * narrower one leaves the number and bar as they were.
 */
namespace Quobb.Client;

/// <summary>Shows a rank: its icon and stars, and perhaps its title, number and progress.</summary>
public sealed class UIRankWidget : Component
{
    [Wired]
    internal LocaliseLabel? m_rankTitle;

    [Wired]
    internal Label? m_rankProgressLabel;

    [Wired]
    internal ProgressBar? m_progress;

    [Wired]
    internal Image m_rankIcon = null!;

    [Wired]
    internal Image? m_highlight;

    [Wired]
    internal Grid m_starsGrid = null!;

    /// <summary>Its owner sets the rank, and the profile does not.</summary>
    [Wired]
    internal bool m_externalRank;

    private static RankData Ranks => App.instance.gameDB.gameData.rankData;

    public void RefreshUIElements(UserData data)
    {
        if (!m_externalRank)
        {
            SetRank(data.rank.level, data.rank.points);
        }
    }

    public void SetRank(int level, int points)
    {
        // Levels count from zero and are shown from one, so level 4 of 20 ranks reads 5/20.
        m_rankProgressLabel?.Text = $"{"STR_UI_RANK".Localise()}: {level + 1}/{Ranks.Length}";
        m_progress?.Node.Active = level < Ranks.Length - 1;
        m_progress?.Value = Maths.Fraction(0f, Nearest(level).points, points);
        SetRank(level);
    }

    public void SetRank(int level) => SetRank(Nearest(level));

    public void SetRank(RankData.Rank rank)
    {
        m_rankTitle?.SetKey(rank.name);
        m_rankTitle?.label?.Color = UIColours.GetColour(rank.icon);
        m_rankIcon.SpriteName = rank.icon;
        for (var i = 0; i < m_starsGrid.Node.Children.Count; i++)
        {
            m_starsGrid.Node.Children[i].Active = i < rank.stars;
        }
    }

    public void Highlight(bool on) => m_highlight?.Node.Active = on;

    /// <summary>
    /// Levels outside the table use its nearest end: -1 gives the first rank. An empty table
    /// throws, as the upper bound falls below the lower.
    /// </summary>
    private static RankData.Rank Nearest(int level) => Ranks[Math.Clamp(level, 0, Ranks.Length - 1)];
}
