/*
 * Builds the rewards shown for a rank and marks those that the tally passes. CreateRankRewards
 * empties both anchors, puts the next rank's prize on one and the current rank's smaller rewards
 * on the other, and lists the latter in m_currentRewards. PassRewards compares the points of each
 * listed widget with the count before and after a step, so the list has to be rebuilt when the
 * shown rank changes, which ShowRanks does.
 */
namespace Quobb.Client;

// The rewards along the bar, and the next rank's own.
public sealed partial class ResultsRankPanel
{
    private const float kMiniRewardScale = 0.8f;
    private const float kShrinkSeconds = 0.2f;

    private static readonly Vector3 s_particleOffset = new(0f, 44f, 0f);

    /// <summary>Says that a reward waits on the ladder.</summary>
    [Wired]
    internal Node m_rankRewardAlert = null!;

    [Wired]
    internal Node m_mainRewardPrefab = null!;

    [Wired]
    internal Tweener m_mainRewardAnchor = null!;

    [Wired]
    internal Node m_miniRewardPrefab = null!;

    [Wired]
    internal Tweener m_miniRewardAnchor = null!;

    [Wired]
    internal Node m_collectedRewardsParticles = null!;

    private readonly List<UIRankRewardMiniWidget> m_currentRewards = [];

    /// <summary>
    /// A reward that is missing from the data gives null here, which also differs from true, so it
    /// falls back to the substitute just like one that the player cannot receive.
    /// </summary>
    private static string GetRewardId(RankData.Reward reward, UserData userData, out bool usingSubstitute)
    {
        usingSubstitute = Data.rewardData.rewards.GetValueOrDefault(reward.reward)?.CanReceiveReward(userData) != true;
        return usingSubstitute ? reward.substitute : reward.reward;
    }

    private static void ResetReward(Tweener anchor)
    {
        anchor.Node.DestroyChildren();
        anchor.Play();
    }

    private static UIRewardContainer PreviewOf(Node widget) =>
        widget.GetBelow<UIRewardContainer>(includeInactive: true)!;

    private void CreateRankRewards(int current, int next, UserData userData)
    {
        ResetReward(m_mainRewardAnchor);
        ResetReward(m_miniRewardAnchor);
        if (Ranks.RankReward(next, 0) is { } prize)
        {
            var widget = Ui.AddChild(m_mainRewardAnchor.Node, m_mainRewardPrefab);
            PreviewOf(widget).SetReward(GetRewardId(prize, userData, out _), widget.GetBelow<LocaliseLabel>());
        }

        m_currentRewards.Clear();
        // The index is taken before the filter, so each bit keeps its place in the full list: if
        // the first entry has no progress and is skipped, the second is still tested with 1 << 1 =
        // 2.
        foreach (var (index, reward) in Ranks.RankRewards(current).Index().Where(entry => entry.Item.progress != 0f))
        {
            AddMiniReward(reward, userData, userData.rank.HasObtained(current, 1 << index));
        }
    }

    private void AddMiniReward(RankData.Reward reward, UserData userData, bool isCollected)
    {
        var widget = Ui.AddChild(m_miniRewardAnchor.Node, m_miniRewardPrefab).Require<UIRankRewardMiniWidget>();
        // Measured from the bar's middle: on a bar 400 wide, progress 0.75 lands at 400 * 0.25 =
        // 100, and 0.5 at 0.
        widget.Node.LocalPosition = new Vector3(
            m_rankProgress.Node.Require<Widget>().Width * (reward.progress - 0.5f),
            0f,
            0f
        );
        widget.Node.LocalScale = new Vector3(kMiniRewardScale);
        widget.SetPoints((int)(reward.progress * Ranks[reward.rank].points));
        m_currentRewards.Add(widget);
        if (isCollected)
        {
            PreviewOf(widget.Node).SetAsCollected();
            return;
        }

        PreviewOf(widget.Node).SetReward(GetRewardId(reward, userData, out var usingSubstitute));
        if (!usingSubstitute && reward.amount > 1)
        {
            widget.SetAmount(reward.amount);
        }
    }

    /// <summary>
    /// Open below and closed above, so a reward at 125 is passed by the step from 100 to 125 and
    /// not again by the one that starts at 125.
    /// </summary>
    private void PassRewards(int before, int now)
    {
        foreach (var widget in m_currentRewards)
        {
            if (before < widget.points && widget.points <= now)
            {
                m_rankRewardAlert.Active = true;
                Ui.AddChild(widget.Node, m_collectedRewardsParticles).LocalPosition = s_particleOffset;
                widget.HideAmount();
                widget.HidePoints();
                PreviewOf(widget.Node).Node.Add(new ScaleTween { From = Vector3.One, Duration = kShrinkSeconds });
            }
        }
    }
}
