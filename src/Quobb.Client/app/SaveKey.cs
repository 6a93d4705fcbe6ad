namespace Quobb.Client;

/// <summary>One-shot flags. Each is stored in the preferences under its own name.</summary>
public enum SaveKey
{
    OnboardingCoinEarning = 0,
    OnboardingCloudSave = 1,
    AlertSkill = 3,
    AlertHat = 4,
    RateMe = 5,
    BetaMessage = 6,
    OnboardingNewRankReward = 7,
    AlertMainEdit = 8,
    AlertSkin = 20,
    AlertNewCrab = 21,
    AlertPet = 22,

    /// <summary>The tutorial has been finished.</summary>
    OnboardingFirstTime = 1000,
    OnboardingFrontendGasha = 1001,
    OnboardingFrontendGashaUsed = 1002,
    OnboardingFrontendUpgrade = 1003,
    OnboardingBuddyButton = 1004,
    OnboardingRoruruzaz = 1005,
    OnboardingFrontendAds = 1006,
    PrivacyPolicy = 2000,
    KWQPromo = 2001,
    None = 32768,
}
