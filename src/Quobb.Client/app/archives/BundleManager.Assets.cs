/*
 * Fetches scenes and assets from archives that have been opened beforehand. Each static method
 * forwards to the instance, whose method finds the archive through Opened; if either is missing,
 * the caller gets null, an empty array or no action. Archive names are used as given, so the
 * variant's suffix has to be in them already, except in LoadVariantAsync, which adds it.
 * BundleRequest wraps an asynchronous load for polling or waiting.
 */
namespace Quobb.Client;

// Loading out of an archive that is not open gives nothing. A template is loaded as a Node.
public sealed partial class BundleManager
{
    public const string TemplateExtension = ".prefab";

    public static void LoadScene(string archive, string scene, bool additive) =>
        instance?.InstLoadScene(archive, scene, additive);

    public static SceneLoad? LoadSceneAsync(string archive, string scene, bool additive) =>
        instance?.InstLoadSceneAsync(archive, scene, additive);

    public static T? LoadAsset<T>(string archive, string asset)
        where T : class => instance?.InstLoadAsset<T>(archive, asset);

    public static AssetRequest? LoadAssetAsync(string archive, string asset, Type type) =>
        instance?.InstLoadAssetAsync(archive, asset, type);

    /// <summary>
    /// Null when no load could be started, so a caller has to check the request itself before
    /// waiting on it.
    /// </summary>
    public static BundleRequest? LoadAssetAsync<T>(string archive, string asset)
        where T : class => LoadAssetAsync(archive, asset, typeof(T)) is { } request ? new(archive, request) : null;

    /// <summary>Requests "archive:asset" from this device's variant of the archive.</summary>
    public static BundleRequest? LoadVariantAsync<T>(string address)
        where T : class
    {
        // For "hats:crown" the suffix is added to "hats" and "crown" is requested as it stands. An
        // address without a colon leaves the archive name empty.
        var (archive, asset) = Bundle.Split(address);
        return LoadAssetAsync<T>(BundleVariant.BundleNameWithVariant(archive), asset);
    }

    /// <summary>The names of the archive's assets and templates; the latter end in <see cref="TemplateExtension"/>.</summary>
    public static string[] GetAllAssetNames(string archive) => instance?.InstGetAllAssetNames(archive) ?? [];

    /// <summary>
    /// Null both for an archive that is not registered and for one that is registered but not open.
    /// </summary>
    private Archive? Opened(string archive) => m_bundles.GetValueOrDefault(archive)?.assetBundle;

    private void InstLoadScene(string archive, string scene, bool additive)
    {
        if (Opened(archive) is { } open)
        {
            World.Current.Scenes.Load(scene, additive, open);
        }
    }

    private SceneLoad? InstLoadSceneAsync(string archive, string scene, bool additive) =>
        Opened(archive) is { } open ? World.Current.Scenes.LoadAsync(scene, additive, open) : null;

    private T? InstLoadAsset<T>(string archive, string asset)
        where T : class => Opened(archive)?.Load<T>(asset);

    private AssetRequest? InstLoadAssetAsync(string archive, string asset, Type type) =>
        Opened(archive)?.LoadAsync(asset, type);

    /// <summary>
    /// Assets come first, then templates, so a template "crab" is listed as "crab.prefab" and can
    /// be told from an asset "crab".
    /// </summary>
    private string[] InstGetAllAssetNames(string archive) =>
        Opened(archive) is { } open
            ?
            [
                .. open.NamesOf(EntryKind.Asset),
                .. open.NamesOf(EntryKind.Template).Select(name => name + TemplateExtension),
            ]
            : [];

    /// <summary>An asset on its way out of an archive. Poll it, or yield it from a routine.</summary>
    public sealed class BundleRequest : Operation
    {
        private readonly AssetRequest? m_assetBundleRequest;
        private readonly string m_bundleName;
        private readonly object? m_asset;
        private object[]? m_allAssets;

        public BundleRequest(string bundleName, AssetRequest request)
        {
            m_bundleName = bundleName;
            m_assetBundleRequest = request;
        }

        /// <summary>A request for something that is already at hand.</summary>
        public BundleRequest(string bundleName, object? asset)
        {
            m_bundleName = bundleName;
            m_asset = asset;
        }

        public override bool IsDone => isDone;

        public bool isDone => !keepWaiting;

        /// <summary>
        /// The pattern does not match null, so a request made from an asset at hand is done from
        /// the start.
        /// </summary>
        public bool keepWaiting => m_assetBundleRequest is { IsDone: false };

        /// <summary>
        /// A request that wraps a load has no m_asset, so this stays null for as long as the load
        /// has no result.
        /// </summary>
        public object? asset => m_assetBundleRequest?.Result ?? m_asset;

        /// <summary>
        /// The array is made once, when the asset is first found, and then handed out again. The
        /// empty answer before that is not kept, so asking early does no harm.
        /// </summary>
        public object[] allAssets => asset is { } loaded ? m_allAssets ??= [loaded] : [];

        public string bundleName => m_bundleName;
    }
}
