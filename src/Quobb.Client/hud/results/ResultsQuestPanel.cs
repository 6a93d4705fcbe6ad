/*
 * Presents a card for each quest slot that the game completed and adds its reward to the running
 * totals. The popup calls AddCompletedQuests after initialising the panels and before the
 * animations, and AnimatePanel then creates, pays, fades and destroys the cards strictly one after
 * another. Rank and season points are handed to their own panels, whose animations run inside this
 * one.
 */
namespace Quobb.Client;

/// <summary>Shows the quests that the game completed, one at a time, and pays each into its tally.</summary>
public sealed class ResultsQuestPanel : ResultsPanel
{
    /// <summary>Fades the area that holds the cards.</summary>
    [Wired]
    internal FadeTween m_questAnchor = null!;

    [Wired]
    internal Node m_questPrefab = null!;

    [Wired]
    internal Node m_superQuestPrefab = null!;

    [Wired]
    internal float m_questDelay = 3f;

    [Wired]
    internal ParticleEmitter? m_questCompleteSFX;

    private readonly List<int> m_completedQuests = [];

    /// <summary>
    /// Places this panel after those that keep the default of 0, such as the crab's.
    /// </summary>
    public override int sortOrder => 2;

    public void AddCompletedQuests(List<int> completedQuests) => m_completedQuests.AddRange(completedQuests);

    public override IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    )
    {
        m_questAnchor.Node.Active = m_completedQuests.Count > 0;
        foreach (var index in m_completedQuests)
        {
            var card = Ui.AddChild(
                    m_questAnchor.Node,
                    index == QuestData.kSuperQuestIndex ? m_superQuestPrefab : m_questPrefab
                )
                .Require<QuestWidget>();
            // A missing slot or a failed Setup skips the presentation and the reward, but the card
            // is still closed and destroyed below.
            if (
                Profile.quest.info.ElementAtOrDefault(index) is { } slot
                && card.Setup(index, slot, forceCompleteBanner: true)
            )
            {
                var fade = Present(card);
                yield return Wait.For(Pay(slot, runningTotals, sessionStats, animDelay));
                // Counted from the end of the payment: with the default 3 seconds and a fade of
                // 0.5, the card stays for another 3.5 before it fades out.
                yield return Wait.Seconds(m_questDelay + fade.Duration);
                fade.Play(forward: false);
                yield return Wait.Seconds(fade.Duration);
                runningTotals.completedQuests.Add(index);
            }

            card.OnClose();
            card.Node.Destroy();
        }

        m_questAnchor.Play(forward: false);
        // Waits for the longer of the two, so the area is not switched off mid-fade and the pause
        // is never shorter than animDelay. This also runs when no quest was completed.
        yield return Wait.Seconds(MathF.Max(m_questAnchor.Duration, animDelay));
        m_questAnchor.Node.Active = false;
    }

    private FadeTween Present(QuestWidget card)
    {
        card.EnableSkip(false);
        card.Node.GetAll<Tweener>().ForEach(tween => tween.Restart());
        m_questCompleteSFX?.Play();
        return card.Node.Require<FadeTween>();
    }

    private IEnumerator<Wait> Pay(
        UserData.Quest.Info slot,
        RunningSessionStats totals,
        SessionEndStats stats,
        float animDelay
    )
    {
        // The slot's quest must be in the configuration, because the indexer throws on an unknown
        // key. A reward type not listed here changes no totals.
        switch (Data.quests[slot.uid].rewardType)
        {
            case "bank_coins":
                totals.coins += slot.reward;
                break;
            case "rank_points":
                // Points go in before the panel's animation starts, so that this run tallies them;
                // the season points below follow the same order. Coins are added directly and need
                // no wait.
                GetPanel<ResultsRankPanel>().AddRankPoints(slot.reward);
                yield return Wait.For(GetPanel<ResultsRankPanel>().AnimatePanel(totals, stats, animDelay));
                break;
            case "season_points":
                GetPanel<ResultsSeasonPanel>().AddSeasonPoints(slot.reward);
                yield return Wait.For(GetPanel<ResultsSeasonPanel>().AnimatePanel(totals, stats, animDelay));
                break;
        }
    }
}
