/*
 * Collects the season's rewards: one that the player taps, everything due at once, or a crab that
 * the season hands over. Each way sends a request to the server, whose answer goes to Present,
 * which shows the rewards or backs out. OnRewardClosed then frees collectInProgress, which admits
 * one request at a time, and OfferUncollected works out afresh what is due and may collect the
 * next crab.
 */
using System.Globalization;

namespace Quobb.Client;

// Collecting one reward, all that are due, and the crabs that the season hands over by itself.
public sealed partial class SeasonPopup
{
    /// <summary>Names a reward of the track in the analytics: its kind, then its rank.</summary>
    private const string kAnalyticsId = "season_{0}_{1}";

    /// <summary>
    /// From reward id to the currency's name in the analytics. The two can differ, as with
    /// bank_pearls and claws, and a reward that is missing here is not reported as currency.
    /// </summary>
    private static readonly Dictionary<string, string> s_currencies = new()
    {
        ["bank_pearls"] = "claws",
        ["gasha_premium"] = "premium",
        ["gasha_standard"] = "standard",
        ["bank_coins"] = "coins",
    };

    /// <summary>The button that collects everything.</summary>
    [Wired]
    internal Node m_pendingUncollected = null!;

    /// <summary>The template of a reward's preview.</summary>
    [Wired]
    internal Node m_bundlePopup = null!;

    [Wired]
    internal UIFrontendRewardState RewardState = null!;

    /// <summary>By season: what has been reached and not collected. It holds the current season at most.</summary>
    private Dictionary<int, UncollectedSeason> m_uncollected = [];

    /// <summary>From a request until its rewards have been shown.</summary>
    private bool collectInProgress;
    /// <summary>
    /// Set by a failed request, and stops the crabs from being collected by themselves. Without it
    /// a failure would lead through OnRewardClosed and OfferUncollected straight back to the same
    /// request, over and over.
    /// </summary>
    private bool m_hasCollectFailed;

    private static GameDatabase Database => App.instance.gameDB;

    public void OnCollectReward(UISeasonReward cell, int index, bool premium)
    {
        if (!BundlePopup.CanShowPopup(cell.RewardId))
        {
            CollectReward(cell, index, premium, null);
        }
        else if (AddPopup<BundlePopup>(m_bundlePopup) is { } preview)
        {
            // The preview's Close is handed on as the success action, so the preview stays open
            // until the server has agreed.
            preview.Setup(cell.RewardId, cell.RewardAmount, _ => CollectReward(cell, index, premium, preview.Close));

            // Backing out of the preview sends nothing, and the cell must take the next tap.
            preview.OnPopupClosed += _ => cell.OrNull()?.OnComplete();
        }
        else
        {
            cell.OnComplete();
        }
    }

    public void CollectUncollected()
    {
        if (m_uncollected.Count == 0 || collectInProgress)
        {
            return;
        }

        collectInProgress = true;
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.SeasonUncollected(m_uncollected, (success, rewards) => Present(null, success, rewards));
    }

    /// <summary>What is due in the current season; empty when nothing is, and always in the very first.</summary>
    private static Dictionary<int, UncollectedSeason> HasUncollectedPreviousSeason()
    {
        var (record, count) = (Record, Seasons.currentSeasonData.rewards.Count);
        if (Seasons.currentSeason <= 0 || !Database.userData.season.ContainsKey(Seasons.currentSeason))
        {
            return [];
        }

        // The last tier is left out and covered by collectEnd. With 10 rewards, level 3 gives
        // tiers 0 to 3, and level 12 gives tiers 0 to 8 with collectEnd set. A level of -1 gives
        // none.
        var reached = Enumerable.Range(0, Math.Max(Math.Min(count - 1, record.level + 1), 0));
        var due = new UncollectedSeason
        {
            standard = [.. reached.Where(tier => !record.HasObtained(tier, SeasonData.kStandardCollected))],
            premium = [.. reached.Where(tier => OwnsPass && !record.HasObtained(tier, SeasonData.kPremiumCollected))],
            collectEnd = record.level >= count - 1,
        };
        // Without anything due there is no entry at all, since the callers go by the dictionary's
        // Count.
        return due is { standard: [], premium: [], collectEnd: false } ? [] : new() { [Seasons.currentSeason] = due };
    }

    private static RewardData.Reward? RewardOf(UISeasonReward cell) =>
        Database.gameData.rewardData.rewards.GetValueOrDefault(cell.RewardId);

    /// <summary>
    /// The comparison with true turns an unknown reward, whose type is null, into a no.
    /// </summary>
    private static bool ShouldCollectCrab(UISeasonReward cell) =>
        cell.canCollect && RewardOf(cell)?.IsType(RewardData.Type.crab) == true;

    private static void Report(List<RewardPair> rewards, string source)
    {
        foreach (var reward in rewards.Where(reward => s_currencies.ContainsKey(reward.rewardId)))
        {
            Analytics.QueueEconomyAdd(s_currencies[reward.rewardId], reward.second, "season", source);
        }

        // Sent once for each collected reward, even when it held no currency.
        Analytics.QueueProgress(AnalyticAd_Progress.Complete, source);
    }

    private void OfferUncollected()
    {
        m_uncollected = HasUncollectedPreviousSeason();
        m_pendingUncollected.Active = m_uncollected.Count > 0;
        if (!m_hasCollectFailed)
        {
            CollectRequired();
        }
    }

    /// <summary>Takes the first such crab. The next follows once that one has been shown.</summary>
    private void CollectRequired()
    {
        // An index outside the track gives a null row and is passed over.
        foreach (var index in Seasons.currentMeta.requiredRewardHint)
        {
            if (
                m_seasonRanks.ElementAtOrDefault(index) is { } row
                && (ShouldCollectCrab(row.Premium) || ShouldCollectCrab(row.Regular))
            )
            {
                // If both crabs of a row are due, the premium one goes first. The regular one is
                // found on the next round, after OnRewardClosed.
                var premium = ShouldCollectCrab(row.Premium);
                CollectReward(premium ? row.Premium : row.Regular, index, premium, null);
                return;
            }
        }
    }

    private void CollectReward(UISeasonReward cell, int index, bool premium, Action? onSuccess)
    {
        if (collectInProgress)
        {
            // The cell is released though nothing was sent, so that it can be tapped again later.
            cell.OnComplete();
            return;
        }

        collectInProgress = true;
        // Null for anything but a draw. This value decides, here and in Present, between the
        // machine's show and the loading animation.
        var machine = RewardOf(cell) is { } reward && reward.IsType(RewardData.Type.gasha) ? reward.key : null;
        // Started before the request, so that it fills the wait and is under way when Present ends
        // it.
        BeginPresenting(machine);
        QuobbServer.instance.SeasonReward(
            index,
            premium ? 1 : 0,
            (success, rewards) =>
            {
                // Runs on failure as well, so that the reward can be tried again. The cell may be
                // gone by the time the answer comes.
                cell.OrNull()?.OnComplete();
                if (success)
                {
                    onSuccess?.Invoke();
                    cell.OrNull()?.OnVFX();
                    // The premium reward at index 4 is reported as season_premium_4.
                    Report(
                        rewards ?? [],
                        string.Format(
                            CultureInfo.InvariantCulture,
                            kAnalyticsId,
                            premium ? "premium" : "standard",
                            index
                        )
                    );
                }

                Present(machine, success, rewards);
            }
        );
    }

    /// <param name="machine">The prize machine that gives the reward, if one does.</param>
    private void BeginPresenting(string? machine)
    {
        var drawsTaken = Database.gameData.rankData.NumCollectedGashaRewards(Database.userData.rank.obtainedRewards);
        // Only the budget machine offers to double, and only once more draws have been collected
        // than the limit: with a limit of 3, from the fourth on.
        var offersDouble =
            machine == GashaData.GashaBudgetKey && Database.gameData.adsData.numRankGashaForAd < drawsTaken;
        RewardState.EnableDoubleUp(offersDouble ? AdsData.GASHA_VIDEO : "");
        if (machine is null)
        {
            DispatchEvent(UIEvent.OnStartLoadingAnimation);
        }
        else
        {
            RewardState.StartGashaSequence(machine);
        }
    }

    private void Present(string? machine, bool success, List<RewardPair>? rewards)
    {
        if (machine is null)
        {
            // Ends the animation begun by BeginPresenting or CollectUncollected. The machine must
            // be the same as at the start, or the wrong one would be ended.
            DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        }

        if (!success)
        {
            m_hasCollectFailed = true;
            if (machine is not null)
            {
                RewardState.ResetGashaSequence();
            }

            // No popup opens to report its closing, so this is called directly. Otherwise
            // collectInProgress would stay set and block each later request.
            OnRewardClosed([]);
        }
        else if (machine is null)
        {
            RewardState.ShowRewardPopup(rewards ?? [], OnRewardClosed);
        }
        else
        {
            RewardState.StopGashaSequence(machine, rewards ?? [], OnRewardClosed);
        }
    }

    private void OnRewardClosed(List<RewardPair> rewards)
    {
        // Must be cleared first, because OfferUncollected may call CollectReward, which turns away
        // while this is set.
        collectInProgress = false;
        OfferUncollected();
    }
}
