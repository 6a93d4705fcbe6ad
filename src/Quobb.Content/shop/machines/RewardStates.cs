namespace Quobb.Content;

/// <summary>What lets a page or popup grant rewards.</summary>
internal static class RewardStates
{
    /// <summary>Lets the page or popup on that node reveal rewards and run the machine.</summary>
    public static UIFrontendRewardState WithRewardState(this Node host) =>
        host.Add(new UIFrontendRewardState { m_rewardPrefab = RewardPopups.Reveal });
}
