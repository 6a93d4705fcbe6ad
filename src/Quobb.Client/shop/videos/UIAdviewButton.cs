/*
 * Tracks whether the video of one ad key can be watched and keeps its button up to date.
 * SetPlacement gives the key and triggers RefreshUI, which caches the reward data, checks views
 * and loaded adverts, and passes the result to the label methods. After that OnLateFrame checks
 * about once a second, counting down while no views are left or polling while no advert is loaded.
 * With neither needed it does nothing until the owner refreshes. An owner may also replace the
 * database's view count with its own.
 */
namespace Quobb.Client;

/// <summary>
/// Offers the rewarded video of one ad key: whether it can be watched, how many views are left, or how long until there
/// are more. Its owner plays the video when it is clicked.
/// </summary>
public sealed partial class UIAdviewButton : Component
{
    private const float kCheckInterval = 1f;

    private static readonly CurrencyProperties[] s_currencies =
    [
        new("coins", "GUI_Icon_IAP_1", "STR_UI_IAP_COIN1", "STR_UI_IAP_GROWTH1_DESC"),
        new("claws", "GUI_Icon_IAP_2", "STR_UI_IAP1", "STR_UI_IAP2"),
        new("skills", "GUI_Icon_SkillPlus", "STR_UI_IAP_SKILLS1", "STR_UI_SKILLS_DESC"),
        new("extraLives", "GUI_Icon_Upgrade_Health", "STR_UI_IAP_LIVES1", "STR_UI_IAP_LIVES1_DESC"),
        new("magnetBoost", "GUI_Icon_Cons_Magnet", "STR_UI_IAP_MAGNET1", "STR_UI_IAP_MAGNET1_DESC"),
        new("growthBoost", "GUI_Icon_Cons_Growth", "STR_UI_IAP_GROWTH1", "STR_UI_IAP_GROWTH1_DESC"),
        new("xpBoost", "GUI_Icon_Cons_XP", "STR_UI_IAP_XP1", "STR_UI_IAP_XP1_DESC"),
        new("coinBoost", "GUI_Icon_Cons_Coins", "STR_UI_IAP_COINS", "STR_UI_IAP_COINS_DESC"),
    ];

    /// <summary>The look that carries the clickable button.</summary>
    [Wired]
    internal Node m_enabledObj = null!;

    [Wired]
    internal Node? m_disabledObj;

    [Wired]
    internal bool m_hideIfNotReady;

    /// <summary>
    /// Either the owner's count, once OverrideUsercount was called, or the one that CacheRewardData
    /// works out.
    /// </summary>
    private int m_availableViewCount;
    private int m_dailyAdMax;
    private int m_rewardAmount;
    private float m_videoTimeRemaining;
    /// <summary>
    /// Starts at the full interval, so the first frame that needs a check makes it without a
    /// second's wait.
    /// </summary>
    private float m_updateInterval = kCheckInterval;
    /// <summary>
    /// Set while the day's views are used up. It and m_pollActive are never both true: one waits
    /// for views, the other for an advert.
    /// </summary>
    private bool m_timerActive;
    private bool m_pollActive;
    private bool m_visible = true;
    /// <summary>
    /// Once false, refreshes and frame checks stop early, and only SetPlacement can set it to true
    /// again.
    /// </summary>
    private bool m_enabled = true;
    private bool m_overrideUserCount;
    private bool m_init;
    private string m_key = "";
    private PlacementType m_placement;

    public string key => m_key;

    /// <summary>Whether the day's views allowed one at the last check.</summary>
    public bool canShow { get; private set; }

    /// <summary>Whether a video was loaded at the last check.</summary>
    public bool hasAds { get; private set; }

    public Button button => m_enabledObj.Require<Button>();

    /// <summary>
    /// Asks afresh at each call, whereas canShow and hasAds keep the answers of the last check.
    /// </summary>
    public bool IsVideoReady => HasViewsLeft && AdManager.IsReady(m_placement);

    /// <summary>
    /// Says nothing about a loaded advert, only that the button is on and views remain.
    /// </summary>
    public bool WillShowAds => m_enabled && m_availableViewCount > 0 && Database.CanShowRewardAds(m_key, false);

    private static GameDatabase Database => App.instance.gameDB;

    private bool HasViewsLeft =>
        m_overrideUserCount ? m_availableViewCount > 0 : Database.CanShowRewardAds(m_key, false);

    private AdsData.RewardData? Entry => Database.gameData.adsData.rewardData.GetValueOrDefault(m_key);

    public static CurrencyProperties? GetCurrency(string? currencyKey) =>
        Array.Find(s_currencies, currency => currency.key == currencyKey);

    public static CurrencyProperties? GetCurrencyFromKey(string adKey) =>
        CurrencyOfReward(Database.gameData.adsData.rewardData.GetValueOrDefault(adKey)?.rewardType ?? "");

    /// <summary>
    /// Starts over for a new key: a button that was switched off can come back, and an old
    /// countdown is dropped before the refresh decides anew.
    /// </summary>
    public void SetPlacement(string adKey, PlacementType placement)
    {
        (m_key, m_placement, m_enabled, m_timerActive) = (adKey, placement, Database.CanRunGameAds(), false);
        Visible(m_enabled);
        RefreshUI();
    }

    public void RefreshUI()
    {
        Initialise();
        // A key that has no entry, or a disabled one, switches the button off and hides it.
        if (m_enabled && Entry is not { enabled: true })
        {
            Visible(m_enabled = false);
        }

        if (!m_enabled)
        {
            return;
        }

        // Comes first because the texts below use the cached amount, maximum and remaining time.
        CacheRewardData();
        (canShow, hasAds) = (HasViewsLeft, AdManager.IsReady(m_placement));
        (m_timerActive, m_pollActive) = (!canShow, canShow && !hasAds);
        ShowReadiness(canShow && hasAds);
        if (m_timerActive)
        {
            ShowCountdown();
        }
    }

    /// <summary>
    /// The two looks are opposites; without a disabled look, hiding leaves nothing in its place.
    /// </summary>
    public void Visible(bool visible)
    {
        m_enabledObj.Active = m_visible = visible;
        m_disabledObj?.Active = !visible;
    }

    /// <summary>From now on its owner counts the views that are left.</summary>
    public void OverrideUsercount(int count) => (m_overrideUserCount, m_availableViewCount) = (true, count);

    protected override void OnCreated() => Initialise();

    protected override void OnLateFrame()
    {
        if (!m_enabled || !(m_timerActive || m_pollActive))
        {
            return;
        }

        m_updateInterval += Clock.Delta;
        if (m_updateInterval <= kCheckInterval)
        {
            return;
        }

        m_updateInterval = 0f;
        if (m_timerActive)
        {
            UpdateCountdown();
        }
        else
        {
            // Repeats the whole refresh until an advert is loaded, which clears m_pollActive and
            // ends the polling.
            RefreshUI();
        }
    }

    private static CurrencyProperties? CurrencyOfReward(string rewardId) =>
        GetCurrency(Database.gameData.rewardData.rewards.GetValueOrDefault(rewardId)?.key);

    private void Initialise()
    {
        // Checked on the first call only, from OnCreated or an earlier refresh, and skipped if the
        // app does not exist by then.
        if (!m_init && App.exists && !Database.CanRunGameAds())
        {
            Visible(m_enabled = false);
        }

        m_init = true;
    }

    private void CacheRewardData()
    {
        var entry = Entry ?? new();
        (m_dailyAdMax, m_rewardAmount) = (entry.dailyMax, entry.AmountFor(Database.userData));
        m_videoTimeRemaining = Database.AdRewardTimeRemaining(m_key);
        if (!m_overrideUserCount)
        {
            var left = entry.dailyMax - (Database.userData.ads.GetValueOrDefault(m_key)?.count ?? 0);
            // With a maximum of 5 and 2 views used, 3 are left. After 5 views, or when the
            // remaining time is below zero, the count returns to 5; whether a view is allowed is
            // then up to CanShowRewardAds.
            m_availableViewCount = left == 0 || m_videoTimeRemaining < 0f ? entry.dailyMax : left;
        }
    }

    private void UpdateCountdown()
    {
        CacheRewardData();
        // The button stays in its countdown until the freshly read time reaches zero.
        m_timerActive = m_videoTimeRemaining > 0f;
        if (m_timerActive)
        {
            ShowCountdown();
        }
        else if (m_overrideUserCount)
        {
            // CacheRewardData leaves an owner's count alone, so the refill to the daily maximum
            // happens here.
            m_availableViewCount = m_dailyAdMax;
            SetTitle(m_overrideReadyMessage, onMain: true);
            ShowViewsLeft();
        }
        else
        {
            (canShow, hasAds) = (HasViewsLeft, AdManager.IsReady(m_placement));
            // Views are back but an advert may not be loaded yet, in which case polling takes over
            // from the countdown.
            m_pollActive = canShow && !hasAds;
            ShowReadiness(canShow && hasAds);
        }
    }
}
