namespace Quobb.Client;

public sealed partial class FrontendController
{
    /// <summary>Shows the rewards that the event table is given.</summary>
    [Wired]
    internal UIFrontendRewardState m_frontendIAP = null!;

    partial void ShowRewards(List<RewardPair> rewards) => m_frontendIAP.ShowPlainRewards(rewards);
}
