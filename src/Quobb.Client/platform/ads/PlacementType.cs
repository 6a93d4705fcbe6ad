namespace Quobb.Client;

/// <summary>The kinds of advert.</summary>
public enum PlacementType
{
    None = 0,
    Interstitial = 1,
    RewardVideo = 2,
    Native = 3,
    RewardInterstitial = 4,
}

/// <summary>Where one ad unit stands. Only <see cref="Ready"/> can be shown.</summary>
public enum AdState
{
    Idle = 0,
    Loading = 1,
    Showing = 2,
    Ready = 3,
    Complete = 4,
    Failed = 5,
}

/// <summary>Describes the player to the providers.</summary>
public readonly record struct AdSegment(
    string? segmentName,
    int level,
    long creationDate,
    double iap_total,
    bool payingUser
);
