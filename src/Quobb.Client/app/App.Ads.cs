/*
 * Decides when interstitial ads may be shown and starts the ad providers, taking the player's
 * segment and id from the game database.
 */
using Marrowlark.Advertisement;

namespace Quobb.Client;

public sealed partial class App
{
    public bool CanShowInterstitialAds() =>
        AdManager.Instance.IsInitialised && m_gameDatabase.CanShowInterstitialAds(GetSaveTime(AdsHelper.LastAdTimeKey));

    /// <summary>Starts the ad providers for the player whose profile has arrived, where advertising is on.</summary>
    public void StartAds()
    {
        // Makes repeated calls harmless: once the manager is initialised, nothing is set again.
        if (!AdsHelper.IsPlatformEnabled() || AdManager.Instance.IsInitialised)
        {
            return;
        }

        // Needs the player's profile, since the spending figures feed the segment; consent and
        // segment are set before Init.
        var stats = m_gameDatabase.userData.stats;
        AdManager.SetConsent(Preferences.GetInt("ads.consent") == 1, m_version.ToString());
        AdManager.SetSegment(new AdSegment(null, stats.spenderLevel, 0, stats.spenderValue, stats.numIAPPurchases > 0));
        AdManager.Init(m_gameDatabase.gameData.adsData, new AdditionalPayload { UserId = m_gameDatabase.userID });
    }
}
