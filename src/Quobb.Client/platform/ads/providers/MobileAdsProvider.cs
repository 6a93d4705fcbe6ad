/*
 * Keeps at most one loaded advert per unit and takes it through loading, showing and reloading.
 * OnInit starts the client, whose callback queues the first loads; Load stores each advert that
 * arrives and ties its events to OnOpened, OnClosed and OnFailed. Show accepts only a stored
 * advert whose state is Ready. An interstitial ends in its event handlers, while the closing of a
 * rewarded one just sets a flag that OnUpdate acts on, so OnUpdate has to be called regularly for
 * rewards to complete.
 */
using Marrowlark.Advertisement;

namespace Quobb.Client;

/// <summary>Loads and shows the <see cref="AdClient"/>'s adverts. A rewarded one that has started always completes with true.</summary>
public sealed class MobileAdsProvider : Provider
{
    private const float m_RewardMaxTimeOut = 25f;

    private readonly Dictionary<string, LoadedAd> m_loaded = [];
    private string m_WaitForReward = "";
    private PlacementType m_PendingVideo;
    private float m_RewardWaitTimeout;
    private bool m_RewardHasDismissed;
    private bool m_SDKReady;

    public override bool IsSDKReady => m_SDKReady;

    /// <summary>
    /// True means that the start was asked for, not that it has finished: IsSDKReady turns true in
    /// the callback, and OnUpdate does nothing until then.
    /// </summary>
    public override bool OnInit(AdManager manager, NetworkData networkData, PlacementData[] placements)
    {
        if (!base.OnInit(manager, networkData, placements))
        {
            return false;
        }

        AdClient.Current.MaxContentRating = "T";
        AdClient.Current.Initialise(() =>
        {
            manager.IsInitialised = m_SDKReady = true;
            InterstitialUnits.ForEach(unit => LoadSoon(PlacementType.Interstitial, unit));
            RewardVideoUnits.ForEach(unit => LoadSoon(PlacementType.RewardVideo, unit));
            RewardedInterstialUnits.ForEach(unit => LoadSoon(PlacementType.RewardInterstitial, unit));
        });
        return true;
    }

    public override bool IsReady(PlacementType type) =>
        GetPlacementData(type) is { } placement && GetState(placement.key, AdState.Failed) == AdState.Ready;

    public override bool Show(PlacementType type, Action<bool>? complete, Action? shown)
    {
        // The stored state alone is not enough, as the advert itself can refuse through CanShow. A
        // false return leaves the callbacks and any running wait untouched.
        if (!IsReady(type) || !m_loaded.TryGetValue(GetPlacementData(type)!.key, out var ad) || !ad.CanShow)
        {
            return false;
        }

        (OnClientCB_Complete, OnClientCB_Shown, m_WaitForReward) = (complete, shown, GetPlacementData(type)!.key);
        if (type != PlacementType.Interstitial)
        {
            // An advert that outlasted its wait reports its closing late, which must not end the next one.
            (m_PendingVideo, m_RewardWaitTimeout, m_RewardHasDismissed) = (type, 0f, false);
        }

        ad.Show();
        return true;
    }

    public override void SetConsent(bool consent, string version) => AdClient.Current.Consent = (consent, version);

    public override void OnUpdate(float delta)
    {
        if (!m_SDKReady || m_WaitForReward.Length == 0 || m_PendingVideo == PlacementType.None)
        {
            return;
        }

        m_RewardWaitTimeout += delta;
        // The wait is counted in summed deltas from Show, not from the opening. With no closing
        // event, 24.9 seconds still returns here and 25 goes on to complete.
        if (!m_RewardHasDismissed && m_RewardWaitTimeout < m_RewardMaxTimeOut)
        {
            return;
        }

        // Unit and type are copied out because the fields are cleared before ReportComplete. A
        // Show made while that runs can then set up its own wait, which nothing below overwrites.
        var (unit, type) = (m_WaitForReward, m_PendingVideo);
        ChangeState(unit, AdState.Complete);
        (m_RewardHasDismissed, m_RewardWaitTimeout, m_WaitForReward, m_PendingVideo) = (
            false,
            0f,
            "",
            PlacementType.None
        );
        ReportComplete(true);
        Load(type, unit);
    }

    private void LoadSoon(PlacementType type, string unit) => NativeUtility.ExecuteInNextUpdate(() => Load(type, unit));

    /// <summary>Nothing retries a load that fails.</summary>
    private void Load(PlacementType type, string unit)
    {
        // The old advert goes before a new one is asked for, so Show finds nothing for this unit
        // until the callback stores a fresh one.
        m_loaded.Remove(unit);
        if (type == PlacementType.RewardInterstitial)
        {
            ChangeState(unit, AdState.Loading);
        }

        AdClient.Current.Load(ad =>
        {
            ChangeState(unit, ad is null ? AdState.Failed : AdState.Ready);
            if (ad is not null)
            {
                m_loaded[unit] = ad;
                ad.Opened += () => OnOpened(type, unit);
                ad.Closed += () => OnClosed(type, unit);
                ad.Failed += () => OnFailed(type, unit);
            }
        });
    }

    private void OnOpened(PlacementType type, string unit)
    {
        if (type != PlacementType.RewardInterstitial)
        {
            ChangeState(unit, AdState.Showing);
        }

        if (type == PlacementType.Interstitial)
        {
            NativeUtility.ExecuteInNextUpdate(ReportShown);
        }
        else
        {
            ReportShown();
        }
    }

    private void OnClosed(PlacementType type, string unit)
    {
        if (type != PlacementType.Interstitial)
        {
            // Completion is left to OnUpdate, which also handles the timeout, so both ways out
            // share one reset, one report and one reload.
            m_RewardHasDismissed = true;
            return;
        }

        ChangeState(unit, AdState.Loading);
        NativeUtility.ExecuteInNextUpdate(() => ReportComplete(true));
        LoadSoon(type, unit);
    }

    private void OnFailed(PlacementType type, string unit)
    {
        ChangeState(unit, AdState.Failed);
        // A failed reward video takes the same path as a closed one and so completes with true
        // from OnUpdate, whereas a failed interstitial reports false.
        switch (type)
        {
            case PlacementType.RewardVideo:
                m_RewardHasDismissed = true;
                break;
            case PlacementType.RewardInterstitial:
                ReportComplete(true);
                LoadSoon(type, unit);
                break;
            case PlacementType.Interstitial when OnClientCB_Complete is not null:
                NativeUtility.ExecuteInNextUpdate(() => ReportComplete(false));
                LoadSoon(type, unit);
                break;
        }
    }
}
