/*
 * Chooses at most one onboarding hint per start and records in Preferences that it was shown.
 * Setup asks WillShowOnboarding whether the start has to wait for the banner. When the banner
 * ends, ShowOnboarding picks the hint again, stores its key and shows it, and the seconds it
 * returns hold back the start button.
 */
namespace Quobb.Client;

// The hints for new players: one before each of their first games.
public sealed partial class TapToStartPopup
{
    private const string kLeaderboardHint = "OnboardingPopup_Leaderboard";
    private const string kMapHint = "OnboardingPopup_Map";
    private const string kConsumablesHint = "OnboardingPopup_Consumables";
    private const float kMapPulseSeconds = 20f;

    [Wired]
    internal Node m_onboarding = null!;

    [Wired]
    internal Node m_onboardingMap = null!;

    [Wired]
    internal Node m_onboardingLeaderboard = null!;

    [Wired]
    internal Node m_onboardingConsumables = null!;

    private static bool WillShowOnboarding(SessionStartStats stats) => DueHint(stats) is not null;

    /// <summary>
    /// The order decides: outside PvP the leaderboard hint is passed over but stays due, so the map
    /// hint can come first.
    /// </summary>
    private static string? DueHint(SessionStartStats stats) =>
        !Preferences.Has(kLeaderboardHint) && HudGame.isPvp ? kLeaderboardHint
        : !Preferences.Has(kMapHint) ? kMapHint
        : !Preferences.Has(kConsumablesHint) && CONSUMABLE_KEYS.Any(key => stats.bank.GetValueOrDefault(key) > 0)
            ? kConsumablesHint
        : null;

    /// <returns>The seconds that the hint takes to come in; 0 without one.</returns>
    private float ShowOnboarding(SessionStartStats stats)
    {
        // In the seabed event the consumables hint is left out before its key is stored, so it
        // stays due for a later game.
        if (DueHint(stats) is not { } key || (key == kConsumablesHint && HudGame.IsEvent(EventTypes.kSeabed)))
        {
            return 0f;
        }

        Preferences.SetInt(key, 1);
        Preferences.Save();
        m_onboarding.Active = true;
        m_onboardingLeaderboard.Active = key == kLeaderboardHint;
        m_onboardingMap.Active = key == kMapHint;
        m_onboardingConsumables.Active = key == kConsumablesHint;
        HUDController.instance?.PulseMap(key == kMapHint, kMapPulseSeconds);
        // The latest end, not the sum: tweens of 0.5 + 0.3 and 0.2 + 0.4 give 0.8. Without tweens
        // DefaultIfEmpty gives 0, where Max alone would throw.
        return m_onboarding.GetAllBelow<Tweener>().Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty().Max();
    }
}
