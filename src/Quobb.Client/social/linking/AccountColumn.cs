/*
 * Draws one account: Fill copies a profile's name, figures and rank into the wired widgets, and
 * the public Show switches the column between offering a choice and asking to confirm it. The
 * rank's icon and star count come from the running game's rank table, looked up by the profile's
 * level.
 */
namespace Quobb.Client;

/// <summary>One of the two accounts of the <see cref="AccountPopup"/>.</summary>
public sealed class AccountColumn : Component
{
    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal Label m_account = null!;

    [Wired]
    internal Label m_highScore = null!;

    [Wired]
    internal Label m_crabCount = null!;

    [Wired]
    internal Label m_numOfGames = null!;

    [Wired]
    internal Node m_selectBtn = null!;

    [Wired]
    internal Node m_confirmBtn = null!;

    [Wired]
    internal Image currentRankIcon = null!;

    [Wired]
    internal Grid currentRankStars = null!;

    /// <param name="profile">The account.</param>
    /// <param name="titleKey">Without one, the template's title stays.</param>
    public void Fill(UserData profile, string? titleKey)
    {
        if (!string.IsNullOrEmpty(titleKey))
        {
            m_title.SetKey(titleKey);
        }

        var stats = profile.stats;
        m_account.Text = profile.player.name;
        // The better of the two records counts, not their sum: 1200 and 900 show 1200.
        Show(m_highScore, Math.Max(stats.GetStat("highScorePVE", 0), stats.GetStat("highScorePVP", 0)));
        Show(m_crabCount, stats.GetStat("npcKills", 0) + stats.GetStat("playerKills", 0));
        Show(m_numOfGames, profile.player.sessionsStarted);

        // A level outside the table gives a blank rank instead of an exception.
        var rank = App.instance.gameDB.gameData.rankData.ranks.ElementAtOrDefault(profile.rank.level) ?? new();
        currentRankIcon.SpriteName = rank.icon;
        // With two stars, the children whose index is below 2 light up and the others go dark.
        foreach (var star in currentRankStars.Node.Children)
        {
            star.Active = star.SiblingIndex < rank.stars;
        }
    }

    public void Show(bool isShown, bool asksConfirmation) =>
        (Node.Active, m_selectBtn.Active, m_confirmBtn.Active) = (isShown, !asksConfirmation, asksConfirmation);

    private static void Show(Label label, int figure) => label.Number = figure;
}
