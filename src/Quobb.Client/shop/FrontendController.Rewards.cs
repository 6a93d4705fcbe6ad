/*
 * Implements the controller's partial method by passing the rewards to the wired state.
 */
namespace Quobb.Client;

public sealed partial class FrontendController
{
    [Wired]
    internal UIFrontendRewardState m_rewardState = null!;

    partial void ShowRewards(List<RewardPair> rewards) => m_rewardState.ShowPlainRewards(rewards);
}
