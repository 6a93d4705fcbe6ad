/*
 * Builds one row per rank from the config and turns a tap on a reward into a server request, whose
 * outcome the UIFrontendRewardState on the same node presents. OnOpened has to run first, as it
 * fills m_rewardState and m_ranks. A tap travels from the row to OnCollectReward, perhaps through
 * a bundle preview, and on to CollectReward; the reply marks the row and ends in Present. One
 * machine key, null for anything but a gasha reward, chooses both how the wait starts and how it
 * ends, so StartCollecting and Present must branch alike.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The ladder of ranks, where their rewards are collected.</summary>
public sealed class RankingsPopup : UIPopup
{
    /// <summary>
    /// Keys are matched against RewardPair.first, values are the currency names sent to analytics.
    /// A reward whose key is missing here is still granted and shown, but not reported as income.
    /// </summary>
    private static readonly Dictionary<string, string> s_currencies = new()
    {
        ["bank_pearls:claws"] = "claws",
        ["gasha_premium:premium"] = "premium",
        ["gasha_standard:standard"] = "standard",
        ["bank_coins:coins"] = "coins",
    };

    [Wired]
    internal Grid m_grid = null!;

    [Wired]
    internal Node m_rewardWidgetTemplate = null!;

    [Wired]
    internal Node m_bundlePopup = null!;

    [Wired]
    internal UIGridNavigation m_scrollViewNavigation = null!;

    [Wired]
    internal UIFrontendPageOnboarding m_onboarding = null!;

    [Wired]
    internal Tweener m_backTween = null!;

    private readonly List<RankingElement> m_ranks = [];
    private UIFrontendRewardState m_rewardState = null!;

    private ScrollView View => m_scrollViewNavigation.m_scrollView!;

    public override bool AllowBack()
    {
        EndOnboarding(true);
        return true;
    }

    public override void SetupKeyNavigation()
    {
        m_scrollViewNavigation.OnEachGridElement += GetNavigationElements;
        m_scrollViewNavigation.SetupNavigation(false);
        if (m_onboarding.IsActive && m_ranks.Count > 0)
        {
            // Onboarding pins the list to its first rank. EndOnboarding enables the view again,
            // while auto-centring comes back in CollectReward.
            m_scrollViewNavigation.EnableJoyPadAutoCenter = false;
            View.ResetPosition();
            View.Enabled = false;
            StartAt(m_ranks[0]);
        }
    }

    public void OnCollectReward(int rankIndex, int rewardIndex, string rewardId, int amount)
    {
        if (BundlePopup.CanShowPopup(rewardId))
        {
            // The request waits for the preview's callback. Its Close is passed on as onSuccess,
            // so a refused request leaves the preview open.
            AddPopup<BundlePopup>(m_bundlePopup)
                ?.Setup(rewardId, amount, preview => CollectReward(rankIndex, rewardIndex, rewardId, preview.Close));
        }
        else
        {
            CollectReward(rankIndex, rewardIndex, rewardId, null);
        }
    }

    public void CollectReward(int rankIndex, int rewardIndex, string rewardId, Action? onSuccess)
    {
        EndOnboarding(true);
        m_scrollViewNavigation.EnableJoyPadAutoCenter = true;
        // Null both for an unknown reward id and for a reward that is not a gasha.
        var machine = RewardOf(rewardId) is { } reward && reward.IsType(RewardData.Type.gasha) ? reward.key : null;
        StartCollecting(machine);
        QuobbServer.instance.RankReward(
            rankIndex,
            rewardIndex,
            (ok, rewards) =>
            {
                if (ok)
                {
                    onSuccess?.Invoke();
                    MarkCollected(rankIndex, rewardIndex, rewards ?? []);
                }

                Present(machine, ok, rewards);
            }
        );
    }

    public void EndOnboarding(bool save)
    {
        // Read before the onboarding is ended, as its activity decides whether the tween comes on.
        // The |= leaves a tween that is already enabled as it is.
        m_backTween.Enabled |= m_onboarding.IsActive;
        m_onboarding.EndOnboarding(save);
        View.Enabled = true;
    }

    protected override void OnOpened()
    {
        m_rewardState = Node.Require<UIFrontendRewardState>();
        var ranks = Config.rankData;
        for (var i = 0; i < ranks.Length; i++)
        {
            var row = Ui.AddChild(m_grid.Node, m_rewardWidgetTemplate).Require<RankingElement>();
            row.Node.Name += i;
            row.Setup(i, ranks[i], ranks.RankRewards(i), Profile, i == 0, i == ranks.Length - 1, OnCollectReward);
            m_ranks.Add(row);
        }

        // The level is capped to the rows that exist: with 20 rows, level 25 gives 20. Level 3
        // selects the row at index 2 and shifts the view by three cells; level 0 selects nothing
        // and shifts nothing.
        var passed = Math.Min(Profile.rank.level, m_ranks.Count);
        if (passed > 0)
        {
            StartAt(m_ranks[passed - 1]);
        }

        View.ResetPosition();
        View.Position -= new Vector2(passed * m_grid.CellSize.X, 0f);
        View.GlideTo(View.Position);
        m_onboarding.Trigger(this);
    }

    protected override bool OnClose() => !m_rewardState.gashaInProgress;

    private static void GetNavigationElements(Node element, List<List<Focusable>> rows) =>
        element.Get<RankingElement>()?.GetKeyNavigation(rows);

    /// <summary>
    /// Needs a rank that offers at least one focusable element, since rows[0][0] throws on an empty
    /// list.
    /// </summary>
    private void StartAt(RankingElement rank)
    {
        List<List<Focusable>> rows = [];
        rank.GetKeyNavigation(rows);
        SetInitialNavigationObject(rows[0][0].Node);
    }

    private void StartCollecting(string? machine)
    {
        if (machine is null)
        {
            DispatchEvent(UIEvent.OnStartLoadingAnimation);
            return;
        }

        // Counted before the request goes out. With a limit of 2, two collected draws offer no
        // doubling and three do, and then for the budget machine alone.
        var draws = Config.rankData.NumCollectedGashaRewards(Profile.rank.obtainedRewards);
        var canDouble = draws > Config.adsData.numRankGashaForAd && machine == GashaData.GashaBudgetKey;
        m_rewardState.StartGashaSequence(machine);
        m_rewardState.EnableDoubleUp(canDouble ? AdsData.GASHA_VIDEO : "");
    }

    private void MarkCollected(int rankIndex, int rewardIndex, List<RewardPair> rewards)
    {
        m_ranks[rankIndex].RewardCollected(rewardIndex);
        m_scrollViewNavigation.SetupNavigation(true);
        SetInitialNavigationObject(m_scrollViewNavigation.FocusedElement);

        // Both indexes count from zero, so the second reward of the fifth rank becomes rank_4_1.
        // The income and progress events share this id.
        var id = $"rank_{rankIndex}_{rewardIndex}";
        foreach (var pair in rewards.Where(pair => s_currencies.ContainsKey(pair.first)))
        {
            Analytics.QueueEconomyAdd(s_currencies[pair.first], pair.second, "rank", id);
        }

        Analytics.QueueProgress(AnalyticAd_Progress.Complete, id);
    }

    private void Present(string? machine, bool ok, List<RewardPair>? rewards)
    {
        // Faded and not switched off, so that the list keeps its place.
        View.Node.Require<Widget>().Alpha = ok && rewards is { Count: > 0 } ? 0f : 1f;
        if (machine is not null)
        {
            m_rewardState.EndGashaSequence(machine, ok, rewards, OnRewardClosed);
            return;
        }

        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        // A failed reply passes null, even if it carried rewards.
        m_rewardState.ShowPlainRewards(ok ? rewards : null, OnRewardClosed);
    }

    private void OnRewardClosed(List<RewardPair> rewards)
    {
        // Undoes the fade from Present; without it the list would stay invisible after a
        // successful collection.
        View.Node.Require<Widget>().Alpha = 1f;
        m_ranks.ForEach(rank => rank.RefreshUI());
        if (FrontendOnboarding.ShowCloudOnboarding(rewards))
        {
            Close();
        }
    }
}
