/*
 * Runs four advert buttons whose places in m_widgets and m_ids match. Setup gives the first three
 * fixed keys, and Refresh fills the fourth through Rotate whenever its id is empty and a reload is
 * asked for. A click goes to OnWidgetButton, which starts the owner's collect routine for the gift
 * and its video routine for the others.
 */
namespace Quobb.Client;

/// <summary>The free section's buttons: the daily gift, two videos that stay, and one whose reward changes.</summary>
public sealed class UIFrontendIAPAdsWidgets : Component
{
    private const int kDaily = 0;
    private const int kFirstVideo = 1;
    private const int kRotating = 3;

    [Wired]
    internal List<AdWidget> m_widgets = [];

    private readonly DynamicRewardHandler m_dynamicHandler = new();
    /// <summary>
    /// The ad key behind each button. An empty one makes a click do nothing and, in the rotating
    /// place, asks for a new reward.
    /// </summary>
    private readonly string[] m_ids = ["", "", "", ""];
    private string[] m_consumables = [];
    private Func<string, IEnumerator<Wait>> m_onButtonPressed = null!;
    private Func<string, IEnumerator<Wait>> m_onCollectPressed = null!;

    public void Setup(
        string ad1,
        string ad2,
        string[] consumables,
        Func<string, IEnumerator<Wait>> onWatchAd,
        Func<string, IEnumerator<Wait>> onCollectFree
    )
    {
        (m_consumables, m_onButtonPressed, m_onCollectPressed) = (consumables, onWatchAd, onCollectFree);
        // Fills places 0 to 2 only. Place 3 is still empty on a first setup, so the Refresh(true)
        // below rotates a reward into it.
        foreach (var (index, key) in new[] { "MainMenuDaily", ad1, ad2 }.Index())
        {
            Assign(index, key);
        }

        Refresh(true);
    }

    public void Refresh(bool reload)
    {
        if (reload && m_ids[kRotating].Length == 0)
        {
            Rotate();
        }

        m_widgets.ForEach(widget => widget.obj.RefreshUI());
        // The gift and the first video take turns: while the gift can be shown the video is
        // hidden, and the other way round.
        var hasGift = m_widgets[kDaily].obj.canShow;
        (m_widgets[kDaily].obj.Node.Active, m_widgets[kFirstVideo].obj.Node.Active) = (hasGift, !hasGift);
    }

    public bool HasFreeAds() => m_widgets[kDaily].obj is { canShow: true, hasAds: true };

    /// <param name="index">The place of the clicked button among the four.</param>
    public void OnWidgetButton(int index)
    {
        var id = m_ids[index];
        if (id.Length == 0)
        {
            return;
        }

        // The rotating reward is used up by the click. Its key was read into id beforehand, and
        // further clicks are ignored until a Refresh(true) assigns another.
        if (index == kRotating)
        {
            m_ids[index] = "";
        }

        StartRoutine(index == kDaily ? m_onCollectPressed(id) : m_onButtonPressed(id));
    }

    private void Assign(int index, string key)
    {
        m_ids[index] = key;
        m_widgets[index].obj.SetPlacement(key, PlacementType.RewardVideo);
    }

    private void Rotate()
    {
        m_dynamicHandler.Load(AdsData.MAIN_MENU_VIDEO, m_consumables);
        Assign(kRotating, m_dynamicHandler.RewardKey);
        m_widgets[kRotating].rewardContainer?.SetReward(m_dynamicHandler.CurrentData.rewardType);
        m_widgets[kRotating].obj.SetIcon(m_dynamicHandler.CurrentData.rewardType);
        // A key without a known currency leaves the title as it is.
        if (UIAdviewButton.GetCurrencyFromKey(m_dynamicHandler.RewardKey) is { } currency)
        {
            m_widgets[kRotating].obj.SetFixedTitle(currency.loc);
        }
    }

    [Content]
    public sealed class AdWidget
    {
        public UIAdviewButton obj = null!;
        public UIRewardContainer? rewardContainer;
    }
}
