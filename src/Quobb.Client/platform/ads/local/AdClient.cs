namespace Quobb.Client;

/// <summary>Stands in for an ad network's client: every advert is the <see cref="PlaceholderAd"/>. It answers a frame later.</summary>
public sealed class AdClient
{
    public static AdClient Current => PerRun<AdClient>.Value;

    /// <summary>For tests: no advert arrives.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>For tests: an advert that has arrived cannot be presented.</summary>
    public bool FailsToShow { get; set; }

    public string MaxContentRating { get; set; } = "";

    /// <summary>The player's choice, and the client version under which it was made.</summary>
    public (bool IsGiven, string Version)? Consent { get; set; }

    public void Initialise(Action onDone) => NativeUtility.ExecuteInNextUpdate(onDone);

    /// <param name="onDone">Gets null when there is no advert.</param>
    public void Load(Action<LoadedAd?> onDone) =>
        NativeUtility.ExecuteInNextUpdate(() => onDone(FailsToLoad ? null : new LoadedAd()));
}

/// <summary>An advert that can be shown once.</summary>
public sealed class LoadedAd
{
    public event Action? Opened;

    public event Action? Closed;

    public event Action? Failed;

    public bool CanShow { get; private set; } = true;

    public void Show()
    {
        CanShow = false;
        NativeUtility.ExecuteInNextUpdate(() =>
        {
            var isUp =
                !AdClient.Current.FailsToShow
                && PlaceholderAd.exists
                && PlaceholderAd.instance.Open(() => Closed?.Invoke());
            (isUp ? Opened : Failed)?.Invoke();
        });
    }
}
