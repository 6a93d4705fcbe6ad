/*
 * Sorts a network's ad units by kind and tracks the state of each, as the base for the ad
 * providers. OnInit has to run first: it fills the unit lists, the placement lookup and the
 * states, and picks the starting unit. A subclass then moves units along with ChangeState, and
 * ends a show through ReportShown and ReportComplete, which call back the game. The virtual
 * methods default to doing nothing or answering false, so a subclass overrides what its network
 * supports.
 */
using Marrowlark.Advertisement;

namespace Quobb.Client;

/// <summary>What every ad provider shares: its units by kind, and the state of each.</summary>
public abstract class BaseAdvertiser
{
    /// <summary>
    /// Register creates a list and adds to it in one go, so no list here is empty and
    /// GetPlacementData can take the first item.
    /// </summary>
    private readonly Dictionary<PlacementType, List<PlacementData>> m_PlacementKeys = [];

    public NetworkData? NetworkData { get; private set; }

    /// <summary>The unit with which the network's client is started.</summary>
    public string InitAdUnit { get; private set; } = "";

    public virtual bool IsSDKReady => false;

    protected Action? OnClientCB_Shown { get; set; }

    protected Action<bool>? OnClientCB_Complete { get; set; }

    protected List<string> BannerUnits { get; } = [];

    protected List<string> RewardVideoUnits { get; } = [];

    protected List<string> InterstitialUnits { get; } = [];

    protected List<string> NativeUnits { get; } = [];

    protected List<string> RewardedInterstialUnits { get; } = [];

    private Dictionary<string, AdState> PlacementStates { get; } = [];

    public static bool IsForThisPlatform(PlacementData placement) =>
        placement is { enabled: true, platform: "All" or AdManager.PlatformName };

    /// <returns>Whether it has any unit to start with.</returns>
    public virtual bool OnInit(AdManager manager, NetworkData networkData, PlacementData[] placements)
    {
        NetworkData = networkData;
        foreach (var placement in placements.Where(IsForThisPlatform))
        {
            // Phone units are always asked for here, so a placement for "Tablet" alone is left
            // out. An unknown type has no list and is skipped as well.
            if (UnitsOf(placement.type) is { } units && TryAddPlacement(tablet: false, placement, units))
            {
                Register(placement);
            }
        }

        // The order sets the preference: with one reward video and one interstitial, the reward
        // video's unit is chosen. Native units aren't considered, so a network with nothing else
        // returns false.
        InitAdUnit = BannerUnits
            .Concat(RewardedInterstialUnits)
            .Concat(RewardVideoUnits)
            .Concat(InterstitialUnits)
            .FirstOrDefault("");
        return InitAdUnit.Length > 0;
    }

    public virtual bool IsReady(PlacementType type) => false;

    public virtual bool Show(PlacementType type, Action<bool>? complete, Action? shown) => false;

    public virtual bool Show(PlacementType type, string instanceId, Action<bool>? complete, Action? shown) => false;

    public virtual void OnPauseChanged(bool isPaused) { }

    public virtual void SetConsent(bool consent, string version) { }

    public virtual void SetSegments(AdSegment segment) { }

    public virtual bool LoadStatic() => false;

    public virtual void OnVerifySDK() { }

    public virtual void Refresh(PlacementType type) { }

    public virtual void OnUpdate(float delta) { }

    /// <summary>Only the first unit of a kind is ever shown.</summary>
    public PlacementData? GetPlacementData(PlacementType type) => m_PlacementKeys.GetValueOrDefault(type)?[0];

    public AdState GetState(string unit, AdState fallback) => PlacementStates.GetValueOrDefault(unit, fallback);

    protected void ChangeState(string unit, AdState state)
    {
        // Only units accepted by OnInit have a state; a change to any other is logged and dropped.
        if (PlacementStates.ContainsKey(unit))
        {
            PlacementStates[unit] = state;
        }
        else
        {
            Log.Warning("ChangeState does not exist for " + unit);
        }
    }

    /// <summary>
    /// The callback is cleared before it runs, so it fires at most once, and a new show started
    /// from inside it can set its own callback without losing it.
    /// </summary>
    protected void ReportShown()
    {
        (var shown, OnClientCB_Shown) = (OnClientCB_Shown, null);
        shown?.Invoke();
    }

    protected void ReportComplete(bool result)
    {
        (var complete, OnClientCB_Complete) = (OnClientCB_Complete, null);
        complete?.Invoke(result);
    }

    /// <summary>A unit that is listed twice counts once.</summary>
    private bool TryAddPlacement(bool tablet, PlacementData placement, List<string> units)
    {
        var fits = placement.device == "All" || placement.device == (tablet ? "Tablet" : "Phone");
        // The device is tested first, so a placement for another device doesn't reserve its key,
        // and a later one with the same key can still be added.
        if (!fits || !PlacementStates.TryAdd(placement.key, AdState.Idle))
        {
            return false;
        }

        units.Add(placement.key);
        return true;
    }

    private void Register(PlacementData placement)
    {
        // PlacementType has no Banner, so banner units get a state and can start the client but
        // have no placement data.
        if (Enum.TryParse<PlacementType>(placement.type, ignoreCase: true, out var type))
        {
            m_PlacementKeys.TryAdd(type, []);
            m_PlacementKeys[type].Add(placement);
        }
    }

    /// <summary>
    /// Matches the exact spelling, so the case-insensitive parse in Register only sees names that
    /// passed here.
    /// </summary>
    private List<string>? UnitsOf(string type) =>
        type switch
        {
            "RewardVideo" => RewardVideoUnits,
            "RewardInterstitial" => RewardedInterstialUnits,
            "Interstitial" => InterstitialUnits,
            "Native" => NativeUnits,
            "Banner" => BannerUnits,
            _ => null,
        };
}

/// <summary>A provider that serves one network's own adverts.</summary>
public abstract class Provider : BaseAdvertiser;

/// <summary>The provider that never has an advert.</summary>
public sealed class DummyProvider : Provider
{
    public override bool IsSDKReady => true;

    /// <summary>
    /// Skips the base's work and accepts having no units, so AddProvider keeps it although IsReady
    /// and Show stay false.
    /// </summary>
    public override bool OnInit(AdManager manager, NetworkData networkData, PlacementData[] placements) => true;
}
