namespace Quobb.Client;

/// <summary>Floats over one crab of the collection, with its rarity, level, alerts and idle coins.</summary>
public sealed class UIFrontendCrabSelectOverlay : Component, IHoverListener
{
    private const int kMostParticles = 3;
    private const float kParticleGap = 0.1f;
    private const float kParticleVolume = 0.33f;

    [Wired]
    internal Node m_locked = null!;

    [Wired]
    internal Node m_levels = null!;

    [Wired]
    internal LocaliseLabel m_category = null!;

    [Wired]
    internal Label m_levelLabel = null!;

    [Wired]
    internal ProgressBar m_levelProgress = null!;

    /// <summary>It has upgrades to spend.</summary>
    [Wired]
    internal Node m_alert = null!;

    [Wired]
    internal Node m_newCrabAlert = null!;

    /// <summary>The bubble that holds <see cref="m_coinsLabel"/>.</summary>
    [Wired]
    internal Node m_coinsEarned = null!;

    [Wired]
    internal Label m_coinsLabel = null!;

    [Wired]
    internal Node m_coinsMaxed = null!;

    [Wired]
    internal Node m_coinsParticlePrefab = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_coinSFX = "CoinCollect";

    private readonly List<Node> m_coinParticles = [];

    /// <summary>Tapped, and not yet gone from the profile.</summary>
    private int m_countsPendingCollection;
    private Action<string, bool>? m_onButtonPressed;
    private Action<string>? m_onHoverOver;

    public string crabKey { get; private set; } = "";

    internal static Label? CoinCounter => (UIController.current as FrontendController)?.iapButton?.m_coinLabel;

    /// <param name="key">The crab.</param>
    /// <param name="model">Where it stands.</param>
    /// <param name="onButtonPressed">Gets the key, and whether the tap collects coins.</param>
    /// <param name="onHoverOver">Gets the key when keys or a gamepad come to it.</param>
    public void Follow(string key, Node model, Action<string, bool> onButtonPressed, Action<string> onHoverOver)
    {
        (crabKey, Node.Name, m_onButtonPressed, m_onHoverOver) = (key, key, onButtonPressed, onHoverOver);
        Node.Require<WorldAnchor>().Target = model;
    }

    public void Setup(UserData profile)
    {
        var (database, record) = (App.instance.gameDB, profile.OwnedCrab(crabKey));
        var category = database.gameData.entityData.GetGrabCategory(crabKey);
        UIColours.ShowCategory(m_category, category);
        (m_locked.Active, m_levels.Active) = (record is null, record is not null);
        m_levelLabel.Number = record?.level ?? 0;
        m_levelProgress.Value = record?.LevelProgress(database.gameData, category) ?? 0f;
        m_alert.Active = record is not null && database.CrabUnspentUpgrades(crabKey) > 0;
        m_newCrabAlert.Active = record is not null && App.instance.HasSetSaveKey(crabKey);
        UpdateCoinState();
    }

    /// <returns>Whether it shows coins.</returns>
    public bool UpdateCoinState()
    {
        var isFull = App.instance.gameDB.CoinsEarnedByCrab(crabKey, out var coins);
        m_coinsLabel.Number = coins - m_countsPendingCollection;
        m_coinsMaxed.Active = isFull && m_countsPendingCollection == 0;
        return m_coinsEarned.Active = m_levels.Active && coins > m_countsPendingCollection;
    }

    public void OnButtonPressed()
    {
        if (m_coinsEarned.Active)
        {
            OnCollectCoins();
        }
        else
        {
            m_onButtonPressed?.Invoke(crabKey, false);
        }
    }

    public void OnCollectCoins()
    {
        if (m_coinsEarned.Active)
        {
            m_countsPendingCollection += m_coinsLabel.Number;
            StartRoutine(PlayParticles(m_coinsLabel.Number));
            m_onButtonPressed?.Invoke(crabKey, true);
        }
    }

    /// <summary>
    /// The crabs slide to bring a selected crab into view, as a list scrolls, and else stay: the page comes back to the
    /// crab that it remembers, and would otherwise slide away from where the player left the crabs.
    /// </summary>
    public void OnHover(bool isOver)
    {
        if (isOver && Ui.ShowsSelection && !IsWhollyOnScreen())
        {
            m_onHoverOver?.Invoke(crabKey);
        }
    }

    public void ClearCoinParticle()
    {
        m_coinParticles.ForEach(particle => particle.Destroy());
        m_coinParticles.Clear();
        StopAllRoutines();
    }

    public void ResetPendingCoins() => m_countsPendingCollection = 0;

    private bool IsWhollyOnScreen()
    {
        var box = Node.Require<Widget>().ScreenRect;
        return box.Min.X >= 0f && box.Max.X <= Host.Current.ScreenSize.X;
    }

    private IEnumerator<Wait> PlayParticles(int count)
    {
        var flights = Math.Min(count, kMostParticles);
        for (var i = 0; i < flights && CoinCounter is { } counter; i++)
        {
            var share = (count * (i + 1) / flights) - (count * i / flights);
            var particle = Ui.AddChild(Node, m_coinsParticlePrefab);
            particle.Position = m_coinsEarned.Position;
            m_coinParticles.Add(particle);

            var flight = particle.Require<CustomTweenTransform>();
            flight.to = counter.Node;
            flight.Finished.Add(() =>
            {
                counter.Number += share;
                m_coinParticles.Remove(particle);
                particle.Destroy();
            });
            App.instance.DispatchEvent(UIEvent.OnSFX, m_coinSFX, -1, kParticleVolume);
            yield return Wait.Seconds(kParticleGap);
        }
    }
}
