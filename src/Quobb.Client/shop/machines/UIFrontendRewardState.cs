/*
 * Runs a prize draw on the page or popup it sits on, and shows rewards in a popup.
 * StartGashaSequence hides the page, starts the machine in the world and holds input, and
 * EndGashaSequence then takes the backend's answer. A success with rewards goes through
 * StopGashaSequence, which sorts them and opens the popup by way of Reveal; anything else goes
 * straight to OnComplete. OnComplete undoes what the start did, either at once or when the popup's
 * rewards are accepted. The state shared between these steps is the saved alpha, the input hold,
 * the double-up key and gashaInProgress.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Presents what the page or popup on its node grants: a draw at the machine, and the rewards one by one.</summary>
public sealed class UIFrontendRewardState : Component
{
    /// <summary>
    /// Added to an upgrade's sort value when its crab is in the same list. It puts the upgrade
    /// behind the crab as long as the configured orders differ by less than 100.
    /// </summary>
    private const int kAfterItsCrab = 100;
    /// <summary>
    /// Larger than kAfterItsCrab, so that skins land behind the upgrades of the same crab.
    /// </summary>
    private const int kAfterItsUpgrades = 200;

    [Wired]
    internal Node m_rewardPrefab = null!;

    /// <summary>Hidden while a reward popup is open.</summary>
    [Wired]
    internal Node? m_adParticles;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_gashaStartSfx = "GashaStart";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_gashaEndSfx = "GashaEnd";

    /// <summary>
    /// Stopped at the first reveal and then set to null, so later reveals leave it alone.
    /// </summary>
    [Wired]
    internal Speaker? m_audioSource;

    private UIElement m_uiElement = null!;
    /// <summary>
    /// Read by ShowRewardPopup each time it opens a popup. It stays set until EnableDoubleUp
    /// replaces it or ShowPlainRewards clears it.
    /// </summary>
    private string m_doubleUpKey = "";
    /// <summary>
    /// The popup's alpha from before the draw, written by StartGashaSequence and put back by
    /// OnComplete.
    /// </summary>
    private float m_popupAlphaValue = 1f;
    private bool m_isHoldingInput;

    /// <summary>
    /// True from StartGashaSequence until the end of OnComplete, so also while the reward popup is
    /// open. QuestPopup refuses to close during that time.
    /// </summary>
    public bool gashaInProgress { get; private set; }

    /// <summary>Puts a crab before its upgrades, and those before its skins.</summary>
    public static void SortGashaRewards(string gashaType, List<RewardPair> rewards)
    {
        // Keyed by the pair's contents, so equal rewards share one value and TryAdd keeps the
        // first order found for them.
        var values = new Dictionary<(string, int), int>();
        foreach (var pair in rewards)
        {
            var order = Config.gashaData.RewardSortOrder(gashaType, pair.rewardId, pair.second);
            values.TryAdd((pair.first, pair.second), order);
        }

        // Each crab in the list pushes back its own upgrades and skins. With configured orders of
        // crab 5, upgrade 3 and skin 2, the values become 5, 103 and 202, which sorts them as
        // crab, upgrade, skin. Without the crab they would stay 3 and 2, and the skin would come
        // first.
        foreach (var crab in rewards.Where(pair => RewardOf(pair.rewardId)?.IsType(RewardData.Type.crab) == true))
        {
            rewards.ForEach(pair => values[(pair.first, pair.second)] += DelayBehind(ItemOf(crab), pair));
        }

        // Sorts the caller's list in place. List.Sort is not stable, so rewards with equal values
        // may come out in either order.
        rewards.Sort((a, b) => values[(a.first, a.second)].CompareTo(values[(b.first, b.second)]));
    }

    /// <param name="adKey">The video that doubles a card of the next reveal; empty for none.</param>
    public void EnableDoubleUp(string adKey) => m_doubleUpKey = adKey;

    /// <summary>Must be followed by <see cref="StopGashaSequence"/> or <see cref="ResetGashaSequence"/>.</summary>
    public void StartGashaSequence(string gashaType)
    {
        // The page and its 3D objects go out of view before the machine starts, and OnComplete
        // brings both back.
        m_uiElement.PlayPageTween(false);
        m_uiElement.Enable3DObjects(false);
        if (m_uiElement is UIPopup)
        {
            // The right side of the swap is evaluated first, so the old alpha is saved before the
            // panel goes to 0.
            var panel = Node.Require<Widget>();
            (m_popupAlphaValue, panel.Alpha) = (panel.Alpha, 0f);
        }

        FrontendWorld.instance?.StartGashaMachine(gashaType == GashaData.GashaPremiumKey);
        // Turned on again by OnComplete, or by OnDestroyed if the node goes away in mid-draw.
        App.instance.dispatchUserUpdate = false;
        gashaInProgress = true;
        m_uiElement.DispatchEvent(UIEvent.OnSFX, m_gashaStartSfx);
        HoldInput(true);
    }

    /// <summary>
    /// Sorts the caller's list, then reveals it. With a world present the reveal waits for the
    /// world to call back; without one it happens at once, so a draw also finishes where there is
    /// no machine to show.
    /// </summary>
    public void StopGashaSequence(string gashaType, List<RewardPair> rewards, Action<List<RewardPair>>? onRewardClosed)
    {
        SortGashaRewards(gashaType, rewards);
        if (FrontendWorld.instance is { } world)
        {
            world.TriggerGashaReward(() => Reveal(gashaType, rewards, onRewardClosed));
        }
        else
        {
            Reveal(gashaType, rewards, onRewardClosed);
        }
    }

    /// <summary>
    /// Ends a draw that has nothing to reveal: the page returns and no popup opens.
    /// </summary>
    public void ResetGashaSequence() => OnComplete();

    /// <summary>Ends a draw as the backend's answer demands.</summary>
    public void EndGashaSequence(
        string gashaType,
        bool success,
        List<RewardPair>? rewards,
        Action<List<RewardPair>>? onRewardClosed
    )
    {
        // A success with a null or empty list counts as nothing to show, and resets like a
        // failure.
        if (success && rewards is { Count: > 0 })
        {
            StopGashaSequence(gashaType, rewards, onRewardClosed);
        }
        else
        {
            ResetGashaSequence();
        }
    }

    /// <summary>
    /// Opens the popup over this element and hides the ad particles until the rewards are accepted.
    /// The caller's callback is subscribed first, so it runs before the particles return and before
    /// the OnComplete that Reveal adds afterwards.
    /// </summary>
    public RewardPopup ShowRewardPopup(List<RewardPair> rewards, Action<List<RewardPair>>? onRewardClosed)
    {
        var popup = m_uiElement.AddPopup<RewardPopup>(m_rewardPrefab)!;
        popup.SetRewards(rewards);
        popup.OnRewardsAccepted += onRewardClosed;
        if (m_doubleUpKey.Length > 0)
        {
            popup.EnableDoubleUp(m_doubleUpKey);
        }

        m_adParticles?.Active = false;
        popup.OnRewardsAccepted += _ => m_adParticles?.Active = true;
        return popup;
    }

    /// <summary>Reveals rewards that cannot be doubled. Without any, it goes straight on to the callback.</summary>
    public void ShowPlainRewards(List<RewardPair>? rewards, Action<List<RewardPair>>? onRewardClosed = null)
    {
        // Cleared before the popup opens, because ShowRewardPopup would otherwise offer the key of
        // an earlier EnableDoubleUp.
        m_doubleUpKey = "";
        if (rewards is { Count: > 0 })
        {
            ShowRewardPopup(rewards, onRewardClosed);
        }
        else
        {
            onRewardClosed?.Invoke([]);
        }
    }

    protected override void OnCreated() => m_uiElement = Node.Require<UIElement>();

    protected override void OnStarted() => App.instance.AddEventListener(ServerEvent.OnNetworkError, OnNetworkError);

    protected override void OnDestroyed()
    {
        if (!App.exists)
        {
            return;
        }

        App.instance.RemoveEventListener(ServerEvent.OnNetworkError, OnNetworkError);
        // The popup that would have led to OnComplete may never be accepted now, so the app-wide
        // flag is given back here.
        if (gashaInProgress)
        {
            App.instance.dispatchUserUpdate = true;
        }
    }

    /// <summary>
    /// The pair's own item key wins over the key of its reward. Null when the pair has no item key
    /// and the reward is unknown.
    /// </summary>
    private static string? ItemOf(RewardPair pair) => pair.itemKey ?? RewardOf(pair.rewardId)?.key;

    /// <summary>
    /// An upgrade belongs to the crab when its item key equals the crab's, a skin when its
    /// configuration names that crab. Everything else, the crab itself included, is not moved.
    /// </summary>
    private static int DelayBehind(string? crab, RewardPair pair) =>
        RewardOf(pair.rewardId)?.type switch
        {
            nameof(RewardData.Type.upgrade) when ItemOf(pair) == crab => kAfterItsCrab,
            nameof(RewardData.Type.skin) when Config.skinData.skins.GetValueOrDefault(ItemOf(pair)!)?.crab == crab =>
                kAfterItsUpgrades,
            _ => 0,
        };

    private void Reveal(string gashaType, List<RewardPair> rewards, Action<List<RewardPair>>? onRewardClosed)
    {
        m_audioSource?.Stop();
        m_audioSource = null;
        if (gashaType == GashaData.GashaPremiumKey)
        {
            m_uiElement.DispatchEvent(UIEvent.OnSFX, m_gashaEndSfx);
        }

        // OnComplete is added last, so the caller's callback still sees the draw in progress.
        // Input is released only once the popup is there to receive it.
        ShowRewardPopup(rewards, onRewardClosed).OnRewardsAccepted += _ => OnComplete();
        HoldInput(false);
    }

    private void OnComplete()
    {
        m_uiElement.PlayPageTween(true);
        m_uiElement.Enable3DObjects(true);
        if (m_uiElement is UIPopup)
        {
            Node.Require<Widget>().Alpha = m_popupAlphaValue;
        }

        FrontendWorld.instance?.StopGashaMachine();
        App.instance.dispatchUserUpdate = true;
        // Sent by hand after the draw, so that listeners such as the quest popup's season display
        // catch up with the new profile. It goes out before gashaInProgress falls.
        App.instance.DispatchEvent(ServerEvent.OnUserDataUpdated, Profile);
        gashaInProgress = false;
        HoldInput(false);
    }

    // The draw will never be answered, and the keys must reach the popup that says so.
    private void OnNetworkError(object?[] args) => HoldInput(false);

    private void HoldInput(bool hold)
    {
        // Sends an event only on a change, so repeated releases are harmless. In a normal draw the
        // start sends false, Reveal sends true, and the release in OnComplete sends nothing.
        if (hold != m_isHoldingInput)
        {
            m_isHoldingInput = hold;
            m_uiElement.DispatchEvent(UIEvent.OnInputEnabled, !hold);
        }
    }
}
