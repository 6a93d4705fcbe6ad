namespace Quobb.Client;

/// <summary>The collection: a tap on a crab collects its idle coins, or else opens it. The taps of a few seconds make one request.</summary>
public sealed class UIFrontendCrabs : UIPage, IWheelListener, ILeapListener
{
    private const float m_coinCollectDelay = 5f;
    private const float m_crabScrollMultiplier = 1.75f;
    private const float kRefreshSeconds = 10f;

    /// <summary>How far a notch of the wheel or a press of an arrow slides the crabs, in units of a 720-high screen.</summary>
    private const float kScrollStep = 240f;

    [Wired]
    internal Node m_overlayPrefab = null!;

    [Wired]
    internal Node m_overlayContainer = null!;

    [Wired]
    internal Node m_gashaAlert = null!;

    /// <summary>Brings in the line that says to tap for coins.</summary>
    [Wired]
    internal Tweener m_collectCoinText = null!;

    [Wired]
    internal UIFrontendPageOnboarding m_onboarding = null!;

    [Wired]
    internal LocaliseLabel m_ownedCrabsLbl = null!;

    [Wired]
    internal Node m_collectAllButton = null!;

    /// <summary>The arrows at the sides, each shown while crabs stand beyond that edge.</summary>
    [Wired]
    internal MoreMarks m_moreCrabs = null!;

    private readonly List<UIFrontendCrabSelectOverlay> m_overlayWidgets = [];
    private readonly List<string> m_pendingCollections = [];
    private float m_coinCollectTimer = -1f;

    private static GameDatabase Database => App.instance.gameDB;

    private FrontendWorld? Scenery => GetStateChangeListener<FrontendWorld>();

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        StartRoutine(SpawnCrabs());
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        Ui.Dragged += Drag;
        Ui.DragEnded += DragEnd;
        m_pendingCollections.Clear();
        RefreshUIElements(Database.userData);
        Statistics.Event("OB_CRABS_SCREEN", false, false);
        StartCustomUpdate(0, UpdateCrabCoinState, kRefreshSeconds, kForever, callImmediately: false);
        m_onboarding.Trigger(this);
        Scenery?.RefreshCrabCollectHats();
    }

    public override void OnExit()
    {
        base.OnExit();
        Ui.Dragged -= Drag;
        Ui.DragEnded -= DragEnd;
        m_collectCoinText.Play(forward: false);
        m_onboarding.EndOnboarding(save: false);
    }

    public override void RefreshUIElements(UserData userData)
    {
        m_overlayWidgets.ForEach(overlay => overlay.Setup(userData));
        UpdateCrabCoinState();
        m_ownedCrabsLbl.SetArgs(
            userData.crabs.Values.Count(crab => crab.owned),
            Database.gameData.crabs.Values.Count(crab => crab.enabled)
        );

        var machines = Database.gameData.gashaData;
        m_gashaAlert.Active =
            userData.bank.claws
            >= Math.Min(machines.Cost(GashaData.GashaStandardKey), machines.Cost(GashaData.GashaPremiumKey));
    }

    public void OnButton_CollectAllCoins() => m_overlayWidgets.ForEach(overlay => overlay.OnCollectCoins());

    /// <summary>Brings in the crabs beyond the left edge.</summary>
    public void OnButton_ScrollLeft() => Slide(-1f);

    /// <summary>Brings in the crabs beyond the right edge.</summary>
    public void OnButton_ScrollRight() => Slide(1f);

    /// <summary>The wheel slides the crabs as it does any other list: down brings in those on the right.</summary>
    void IWheelListener.OnWheel(float notches) => Slide(-notches);

    /// <summary>
    /// The crabs stand in the world, where the keys' lists cannot measure them: End and Home go to the last and the first
    /// crab, and Page Down and Up by the columns on screen, each in the selection's row.
    /// </summary>
    Node? ILeapListener.LeapFrom(Node from, float pages)
    {
        var index = m_overlayWidgets.FindIndex(overlay => from.IsWithin(overlay.Node));
        if (index < 0)
        {
            return null;
        }

        var last = m_overlayWidgets.Count - 1;
        var target = float.IsInfinity(pages)
            ? (pages < 0f ? 0 : last)
            : index + ((int)pages * 2 * Math.Max(1, ColumnsOnScreen()));
        return m_overlayWidgets[Math.Clamp(target, 0, last)].Node;
    }

    protected override void DoStateTransition(Action onTransition)
    {
        if (m_pendingCollections.Count == 0)
        {
            onTransition();
            return;
        }

        m_overlayWidgets.ForEach(overlay => overlay.ClearCoinParticle());
        CollectCoinRequest(onTransition);
    }

    protected override void OnFrame()
    {
        ShowMoreMarks();
        if (m_pendingCollections.Count > 0 && (m_coinCollectTimer -= Clock.Delta) <= 0f)
        {
            CollectCoinRequest(null);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Ui.Dragged -= Drag;
        Ui.DragEnded -= DragEnd;
    }

    /// <summary>One a frame, so that entering the menus does not stall.</summary>
    private IEnumerator<Wait> SpawnCrabs()
    {
        yield return Wait.Frame;
        foreach (var (key, crab) in Database.gameData.orderedCrabs.Where(entry => entry.Value.enabled))
        {
            if (Scenery?.SpawnCrabCollection(key, crab.prefab, m_overlayWidgets.Count, crab.scale) is { } model)
            {
                var overlay = Ui.AddChild(m_overlayContainer, m_overlayPrefab).Require<UIFrontendCrabSelectOverlay>();
                overlay.Follow(key, model, CrabSelected, Scenery.CentreOnCrab);
                overlay.Setup(Database.userData);
                Link(overlay.Node);
                m_overlayWidgets.Add(overlay);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Keys and the gamepad walk along each row, and between the two crabs of a column.</summary>
    private void Link(Node added)
    {
        if (m_overlayWidgets is [.., var left, _])
        {
            (left.Node.Require<Focusable>().Right, added.Require<Focusable>().Left) = (added, left.Node);
        }

        // The crabs of odd slots stand in the front row.
        if (m_overlayWidgets.Count % 2 == 1 && m_overlayWidgets[^1].Node is var back)
        {
            (back.Require<Focusable>().Down, added.Require<Focusable>().Up) = (added, back);
        }
    }

    private void Drag(Node? dragged, Vector2 delta)
    {
        if (UIController.current?.currentElement == this)
        {
            Scenery?.ScrollCrabs(-delta.X, m_crabScrollMultiplier);
        }
    }

    /// <summary>The crabs stop where the finger left them.</summary>
    private void DragEnd(Node? dragged) => Scenery?.ScrollCrabs(0f, 0f);

    private void Slide(float steps)
    {
        if (UIController.current?.currentElement == this)
        {
            Scenery?.MoveCrabs(steps * kScrollStep * Host.Current.ScreenSize.Y / 720f, pixelUnits: true);
        }
    }

    /// <summary>The crabs stand in the world, so what lies beyond the screen's edges is read from their overlays.</summary>
    private void ShowMoreMarks()
    {
        var (left, right, width) = (false, false, Host.Current.ScreenSize.X);
        foreach (var overlay in m_overlayWidgets)
        {
            var box = overlay.Node.Require<Widget>().ScreenRect;
            left |= box.Min.X < 0f;
            right |= box.Max.X > width;
        }

        m_moreCrabs.Show(left, right);
    }

    private int ColumnsOnScreen()
    {
        var (shown, width) = (0, Host.Current.ScreenSize.X);
        foreach (var overlay in m_overlayWidgets)
        {
            var box = overlay.Node.Require<Widget>().ScreenRect;
            shown += box.Min.X >= 0f && box.Max.X <= width ? 1 : 0;
        }

        return shown / 2;
    }

    private void CrabSelected(string crab, bool collectCoins)
    {
        if (!collectCoins)
        {
            SwitchState("EDIT", crab);
            return;
        }

        if (!m_pendingCollections.Contains(crab))
        {
            m_pendingCollections.Add(crab);
        }

        m_coinCollectTimer = m_coinCollectDelay;
        m_onboarding.EndOnboarding(save: true);
        UpdateCrabCoinState();
    }

    private void UpdateCrabCoinState()
    {
        var showsCoins = m_overlayWidgets.Count(overlay => overlay.UpdateCoinState()) > 0;
        m_collectAllButton.Active = showsCoins;
        m_collectCoinText.Play(showsCoins);
    }

    private void CollectCoinRequest(Action? onComplete)
    {
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.CoinCollectRequest(
            [.. m_pendingCollections],
            _ =>
            {
                // The menus may have gone meanwhile, and with them the page that was to follow; the profile has the
                // coins all the same.
                if (!this.IsAlive())
                {
                    return;
                }

                DispatchEvent(UIEvent.OnFinishLoadingAnimation);
                m_overlayWidgets.ForEach(overlay => overlay.ResetPendingCoins());
                UpdateCrabCoinState();

                // The coins that flew in were only promised.
                UIFrontendCrabSelectOverlay.CoinCounter?.Number = Database.userData.bank.coins;
                onComplete?.Invoke();
            }
        );
        m_pendingCollections.Clear();
    }
}
