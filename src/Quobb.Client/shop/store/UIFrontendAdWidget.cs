/*
 * Sets up a video button and the reward beside it. The overload with several ad units lets
 * DynamicRewardHandler pick one and passes its key to the other, which looks up the configured
 * reward and fills the widgets. A false result means that nothing is on offer, and the caller
 * decides what becomes of the widget.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Offers one video, with a preview of what it earns.</summary>
public sealed class UIFrontendAdWidget : Component
{
    [Wired]
    internal UIRewardContainer m_rewardContainer = null!;

    [Wired]
    internal UIAdviewButton m_adviewButton = null!;

    private readonly DynamicRewardHandler m_dailyRewardhandler = new();
    private string m_adUnit = "";
    private Action<string>? m_onPressed;

    /// <summary>Offers whichever of the videos has its turn.</summary>
    public bool Setup(string[]? adUnits, Action<string>? onPressed)
    {
        // Covers null as well as an empty array, so the handler is loaded with at least one unit.
        if (adUnits is not { Length: > 0 })
        {
            return false;
        }

        m_dailyRewardhandler.Load(AdsData.MAIN_MENU_VIDEO, adUnits);
        return Setup(m_dailyRewardhandler.RewardKey, onPressed);
    }

    /// <returns>False when that video is off or earns nothing.</returns>
    public bool Setup(string adUnit, Action<string>? onPressed)
    {
        (m_adUnit, m_onPressed) = (adUnit, onPressed);
        // A missing entry, a disabled one and one without a reward type all fail this one pattern,
        // before any widget is touched.
        if (Config.adsData.rewardData.GetValueOrDefault(adUnit) is not { enabled: true, rewardType.Length: > 0 } entry)
        {
            return false;
        }

        m_rewardContainer.SetReward(entry.rewardType);
        m_adviewButton.Enabled = true;
        m_adviewButton.SetFixedTitle(UIAdviewButton.GetCurrencyFromKey(adUnit)?.loc ?? "");
        m_adviewButton.SetPlacement(adUnit, PlacementType.RewardVideo);
        if (entry.dailyMax == 1)
        {
            m_adviewButton.m_remainingRewardMessage = "STR_UI_COLLECT";
        }

        // Comes last, so that the button is redrawn with the title, placement and message set
        // above.
        Refresh();
        return true;
    }

    public void OnCollectReward() => m_onPressed?.Invoke(m_adUnit);

    public void Refresh() => m_adviewButton.RefreshUI();
}
