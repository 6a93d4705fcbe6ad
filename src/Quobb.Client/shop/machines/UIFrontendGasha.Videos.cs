/*
 * Runs two flows that start from videos or free gifts. FreeRoll waits for a video, asks the server
 * for a draw on the standard machine and passes the reply to CompleteGashaRequest.
 * PlayDailyRewardVideo claims a gift after a completed video and CollectFreeReward claims one
 * without a video; both claims end in OnClaimed. The flows are iterators, so nothing happens until
 * they are run as routines, and each path has to finish the loading animation it started.
 */
namespace Quobb.Client;

// What videos earn: a free draw, and the gifts of the free section.
public sealed partial class UIFrontendGasha
{
    private const string kVideoTiming = "AD_WATCH_VIDEO";
    private const float kVideoPause = 1f;

    [Wired]
    internal UIAdviewButton m_freeRollButton = null!;

    public void OnFreeRoll() => RequestFreeRollVideo(m_rewardState, _ => m_freeRollButton.RefreshUI());

    /// <param name="state">What presents the draw.</param>
    /// <param name="cb">Learns whether there was a draw.</param>
    public void RequestFreeRollVideo(UIFrontendRewardState state, Action<bool>? cb) =>
        StartRoutine(FreeRoll(state, cb));

    public IEnumerator<Wait> PlayDailyRewardVideo(string adKey)
    {
        yield return Wait.EndOfFrame;
        DeviceMonitor.instance.StartRecord(kVideoTiming);
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        // The routine ends here; the claim and the clean-up happen in the callbacks.
        AdsHelper.AwardAdvert(adKey, PlacementType.RewardVideo, OnVideoEnded, false);

        void OnVideoEnded(bool completed)
        {
            if (completed)
            {
                QuobbServer.instance.AdsClaimReward(adKey, OnClaimed);
            }
            else
            {
                EndRewardCallback();
            }
        }
    }

    public IEnumerator<Wait> CollectFreeReward(string adKey)
    {
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        var request = QuobbServer.instance.AdsClaimReward(adKey, OnClaimed);
        // Only keeps the routine alive until the request is done; OnClaimed handles the result.
        yield return Wait.Until(() => request.isDone);
    }

    private IEnumerator<Wait> FreeRoll(UIFrontendRewardState state, Action<bool>? cb)
    {
        var canDouble = RemoteCloudConfig.instance.GetBool("doubleUpFreeRoll");
        // Null means that the video has not reported yet. Either answer, true or false, ends the
        // wait below.
        bool? completed = null;
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        yield return Wait.Seconds(kVideoPause);
        AdsHelper.AwardAdvert(AdsData.ROLL_VIDEO, PlacementType.RewardVideo, result => completed = result, false);
        yield return Wait.Until(() => completed is not null);

        if (completed == false)
        {
            cb?.Invoke(false);
            DispatchEvent(UIEvent.OnFinishLoadingAnimation);
            yield return Wait.Seconds(kVideoPause);
            // An empty list and not null, since OnRewardClosed ignores null and the sections would
            // not be refreshed.
            OnRewardClosed([]);
            yield break;
        }

        yield return Wait.Seconds(kVideoPause);
        // The loading animation has to end before the machine's own sequence takes over the
        // screen.
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        state.StartGashaSequence(GashaData.GashaStandardKey);
        QuobbServer.instance.OfferGashaFreeRoll(
            AdsData.ROLL_VIDEO,
            (success, _, rewards) =>
            {
                CompleteGashaRequest(GashaData.GashaStandardKey, canDouble, success, rewards, state);
                Statistics.Event("AD_FREE_GASHA", "gashaType", GashaData.GashaStandardKey, true, true);
                // Reports the server's answer, so a video watched to the end can still yield
                // false.
                cb?.Invoke(success);
            }
        );
    }

    private void OnClaimed(bool success, List<RewardPair>? rewards)
    {
        if (success)
        {
            m_rewardState.ShowPlainRewards(rewards);
        }

        EndRewardCallback();
    }

    /// <summary>
    /// The common end of the gift flows, reached after a claim, granted or refused, and after a
    /// video that was not completed.
    /// </summary>
    private void EndRewardCallback()
    {
        m_adsWidget.RefreshAds(true);
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        DeviceMonitor.instance.StopRecord(kVideoTiming);
    }
}
