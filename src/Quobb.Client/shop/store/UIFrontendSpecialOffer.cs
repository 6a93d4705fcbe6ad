/*
 * Shows one randomly picked crab or skin offer with its reward and remaining time. Refresh runs at
 * the start and on each user data update, picks an offer and lets ShowTimeLeft decide whether the
 * window is active. While it is, OnFrame renews the time about once a second, and a click opens
 * the offer's popup. Show and Hide switch only the reward's model.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The main page's window onto one of the crabs or skins on offer.</summary>
public sealed class UIFrontendSpecialOffer : Component
{
    [Wired]
    internal LocaliseLabel m_TimerLbl = null!;

    [Wired]
    internal UIRewardContainer m_Reward = null!;

    /// <summary>Active while there is an offer.</summary>
    [Wired]
    internal Node m_Obj = null!;

    [Wired]
    internal Node m_bundleMultiPopup = null!;

    [Wired]
    internal Node m_bundlePopup = null!;

    [Wired]
    internal UIFrontendMain m_frontend = null!;

    [Wired]
    internal UIFrontendGasha m_gasha = null!;

    private UserData.Offers.Item? m_bundle;
    private float m_updateInterval;
    /// <summary>
    /// True while the picked offer has time left. ShowTimeLeft sets it together with m_Obj, and the
    /// timer, Show and Hide depend on it.
    /// </summary>
    private bool m_useTimer;

    /// <summary>Shows the reward's model again, after a popup.</summary>
    public void Show()
    {
        if (m_useTimer)
        {
            m_Reward.Node.Active = true;
            m_Reward.RefreshUI();
        }
    }

    /// <summary>
    /// Without a running offer the node keeps its present state; with one it is switched off.
    /// </summary>
    public void Hide() => m_Reward.Node.Active &= !m_useTimer;

    public void OnOfferClick()
    {
        if (m_bundle is { } offer)
        {
            var popup = m_frontend.AddPopup<BundlePopup>(
                offer.presentation.Length == 0 ? m_bundlePopup : m_bundleMultiPopup
            );
            popup?.IsMainMenu(() => m_frontend.PushState(UIFrontendGasha.kPageName));
            popup?.Setup(m_gasha, offer, "window");
        }
    }

    protected override void OnStarted()
    {
        App.instance.AddEventListener(ServerEvent.OnUserDataUpdated, Refresh);
        Refresh([]);
    }

    protected override void OnDestroyed() =>
        App.ms_instance?.RemoveEventListener(ServerEvent.OnUserDataUpdated, Refresh);

    protected override void OnFrame()
    {
        // Time adds up only while an offer runs, so an expired one stops the updates until Refresh
        // finds a different offer.
        if (m_useTimer && (m_updateInterval += Clock.Delta) > 1f)
        {
            m_updateInterval = 0f;
            ShowTimeLeft();
        }
    }

    private static UserData.Offers.Item? Pick(string prefix)
    {
        var offers = Profile.offers;
        // Of the specials only those presented on the main menu take part; bundles,
        // recommendations and personal offers join without that condition.
        var specials = offers.specials.Where(offer => offer.presentation == UIFrontendGashaBundleMenu.kMainMenu);
        var candidates = UIFrontendGashaBundleMenu.GetItemTypes(
            [.. specials, .. offers.bundles, .. offers.recommendations, .. offers.personalise],
            [prefix]
        );
        return candidates.Count > 0 ? Dice.Pick(candidates) : null;
    }

    private void Refresh(object?[] args)
    {
        // Skins are considered only when no crab is on offer.
        var pick = Pick("crab_") ?? Pick("skin_");
        // The pick is random, so drawing the offer already shown must leave its model and timer
        // alone. A null pick goes on, which lets ShowTimeLeft hide the window.
        if (pick is not null && pick.id == m_bundle?.id)
        {
            return;
        }

        m_bundle = pick;
        ShowTimeLeft();
        if (m_useTimer)
        {
            m_Reward.Node.Active = true;
            // A running timer implies a pick, because without one the expiration counts as 0 and
            // no time is left.
            m_Reward.SetReward(Database.GetBundleOffer(pick!.id)!.items[0].reward);
        }
    }

    private void ShowTimeLeft()
    {
        var seconds = (m_bundle?.expiration ?? 0) - (long)Clock.UnixSeconds;
        m_Obj.Active = m_useTimer = seconds > 0;
        if (m_useTimer)
        {
            TimeUtil.TimeString(m_TimerLbl, TimeSpan.FromSeconds(seconds));
        }
    }
}
