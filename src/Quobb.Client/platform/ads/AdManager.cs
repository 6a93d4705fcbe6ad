/*
 * Creates the ad providers from the settings and spreads calls over them. Init builds one provider
 * per enabled network through AddProvider, and falls back to a DummyProvider when none could be
 * kept. Showing, readiness, refreshing and verifying wait for IsInitialised, while consent and
 * pause changes reach the providers regardless. The single instance is made on first use, and it
 * passes the frame updates on to the providers.
 */
using Marrowlark.Advertisement;

namespace Quobb.Client;

/// <summary>Keeps one provider for each configured ad network. The game shows adverts through <see cref="AdsHelper"/>.</summary>
public sealed class AdManager : Component
{
    /// <summary>The name under which the settings list what this client gets, on every platform.</summary>
    public const string PlatformName = "Android";

    private static readonly Dictionary<SupportedNetworks, Func<BaseAdvertiser>> installedProviders = new()
    {
        [SupportedNetworks.AdMob] = () => new MobileAdsProvider(),
        [SupportedNetworks.DummyProvider] = () => new DummyProvider(),
    };

    private static AdManager? s_instance;

    /// <summary>
    /// Keeps the order in which Init added the networks, which is the order in which they are
    /// asked.
    /// </summary>
    private readonly OrderedDictionary<SupportedNetworks, BaseAdvertiser> providers = [];
    /// <summary>
    /// Null until the player has chosen, so that AddProvider can tell no choice from a refusal.
    /// </summary>
    private (bool IsGiven, string Version)? m_consent;
    private bool m_IsPaused;

    /// <summary>The keys of the settings' networks. Any other key is skipped.</summary>
    public enum SupportedNetworks
    {
        CorvaAds = 0,
        AdMob = 2,
        DummyProvider = 5,
    }

    public static AdManager Instance => s_instance.OrNull() ?? Create();

    /// <summary>Whether a provider's client has started, or it is settled that there is none.</summary>
    public bool IsInitialised { get; internal set; }

    public AdditionalPayload? Payload { get; private set; }

    public AdSegment Segment { get; private set; }

    public static void Init(BaseAdvertisementSettings settings, AdditionalPayload payload)
    {
        var manager = Instance;
        // Until a client has started, Init may run again; AddProvider then skips the networks that
        // it already holds.
        if (manager.IsInitialised)
        {
            return;
        }

        manager.Payload = payload;
        foreach (var (name, network) in settings.networks.Where(entry => entry.Value.enabledAndroid))
        {
            manager.AddProvider(name, network, settings);
        }

        // With no provider, no client will ever report that it started, so the flag is set here.
        // Otherwise it stays false at this point, unless a provider set it during its own start.
        if (manager.providers.Count == 0)
        {
            manager.providers.Add(SupportedNetworks.DummyProvider, new DummyProvider());
            manager.IsInitialised = true;
        }
    }

    public static void SetSegment(AdSegment segment) => Instance.Segment = segment;

    /// <summary>The choice also reaches providers that start later.</summary>
    public static void SetConsent(bool consent, string version)
    {
        Instance.m_consent = (consent, version);
        foreach (var provider in Instance.providers.Values)
        {
            provider.SetConsent(consent, version);
        }
    }

    public static bool IsReady(PlacementType type)
    {
        foreach (var (_, provider) in Instance.providers)
        {
            // Nothing counts as ready before initialisation, even if a provider would say so.
            if (Instance.IsInitialised && provider.IsReady(type))
            {
                return true;
            }
        }

        return false;
    }

    /// <returns>Whether an advert started. If none did, neither callback runs.</returns>
    public static bool Show(PlacementType type, Action<bool>? complete, Action? shown) =>
        Instance.IsInitialised && Instance.providers.Values.Count(provider => provider.Show(type, complete, shown)) > 0;

    public static void RefreshAds(PlacementType type)
    {
        foreach (var provider in Instance.providers.Values.Where(_ => Instance.IsInitialised))
        {
            provider.Refresh(type);
        }
    }

    public static void VerifyProvider(SupportedNetworks network)
    {
        if (Instance.IsInitialised)
        {
            Instance.providers.GetValueOrDefault(network)?.OnVerifySDK();
        }
    }

    public static NativeAdHolder GetNativeContents() => new();

    protected override void OnPauseChanged(bool isPaused)
    {
        m_IsPaused = isPaused;
        foreach (var provider in providers.Values)
        {
            provider.OnPauseChanged(isPaused);
        }
    }

    /// <summary>
    /// A pause stops these updates; the providers hear of it through OnPauseChanged.
    /// </summary>
    protected override void OnLateFrame()
    {
        for (var i = 0; i < providers.Count && !m_IsPaused; i++)
        {
            providers.GetAt(i).Value.OnUpdate(Clock.Delta);
        }
    }

    private static AdManager Create()
    {
        s_instance = new Node("AdManager (singleton)").Add<AdManager>();
        s_instance.Node.MakeLasting();
        return s_instance;
    }

    private void AddProvider(string name, NetworkData network, BaseAdvertisementSettings settings)
    {
        // The name must match the enum's spelling exactly, case included. CorvaAds is a known key
        // but has no entry in installedProviders, so make comes back null and the network is
        // skipped.
        var (id, make) = installedProviders.FirstOrDefault(installed => installed.Key.ToString() == name);
        if (make is null || providers.ContainsKey(id))
        {
            return;
        }

        var provider = make();
        var placements = Array.FindAll(
            settings.placements,
            placement => placement.network == name && BaseAdvertiser.IsForThisPlatform(placement)
        );
        // A provider that reports nothing to start with is dropped and never enters the list,
        // which is what lets Init notice that none is left.
        if (!provider.OnInit(this, network, placements))
        {
            return;
        }

        providers.Add(id, provider);
        // SetConsent reached only the providers present at the time, so an earlier choice is
        // repeated for this one.
        if (m_consent is var (isGiven, version))
        {
            provider.SetConsent(isGiven, version);
        }
    }
}
