namespace Quobb.Client;

/// <summary>The daily gift and what videos earn.</summary>
public sealed class UIFrontendGashaFreeStuff : UIFrontendGashaBundleMenu
{
    private static readonly string[] s_rotating =
    [
        "MainMenuXPBoost",
        "MainMenuGrowth",
        "MainMenuSkills",
        "MainMenuExtraLives",
        "MainMenuMagnet",
        "MainMenuCoins",
    ];

    private bool m_usingAds;
    private UIFrontendIAPAdsWidgets? m_adWidget;

    public override void SetupMenu(UIFrontendGasha page, Action? onMenuRefreshed, Action? onMenuRefreshing)
    {
        base.SetupMenu(page, onMenuRefreshed, onMenuRefreshing);
        m_usingAds = AdsHelper.IsPlatformEnabled() && AdsHelper.IsPlacementEnabled(PlacementType.RewardVideo);
        if (m_usingAds && !DeviceUtil.IsLowMemoryDevice())
        {
            m_adWidget = Ui.AddChild(m_bundlesGrid!.Node, m_widgetPrefab!).Require<UIFrontendIAPAdsWidgets>();
            m_adWidget.Setup(
                "MainMenu",
                "MainMenuPearls",
                s_rotating,
                page.PlayDailyRewardVideo,
                page.CollectFreeReward
            );
        }

        SectionVisible(m_adWidget is not null);
    }

    public override void Refresh()
    {
        // First, so that the keys are linked to the buttons as they now stand.
        RefreshAds(false);
        base.Refresh();
    }

    public bool HasFreeAds() => m_usingAds && m_adWidget?.HasFreeAds() == true;

    /// <param name="reload">Whether a rotating video that was used gives way to another.</param>
    public void RefreshAds(bool reload) => m_adWidget.OrNull()?.Refresh(reload);
}
