namespace Quobb.Client;

/// <summary>The kind of advert that an analytics event is about.</summary>
public enum AnalyticAd_Type
{
    RewardedVideo = 2,
    Interstitial = 4,
    RewardedInterstitial = 6,
}

/// <summary>What happened with an advert.</summary>
public enum AnalyticAd_Action
{
    RewardReceived,
    Shown,
}

/// <summary>The end of a progression step that an event is about.</summary>
public enum AnalyticAd_Progress
{
    Start,
    Complete,
}
