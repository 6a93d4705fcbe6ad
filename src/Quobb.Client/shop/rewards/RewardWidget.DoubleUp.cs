/*
 * Lets a filled card offer a video that adds to its reward. EnableDoubleUp shows the button if the
 * reward can grow and adverts are enabled; a press plays the video, OnVideoEnded asks the server
 * for the extra, and DoubleReward updates the card and tells its owner. m_doubledAvailable is true
 * from the offer until the first result. PreviewReward has to run first, since the checks read the
 * reward that it stores.
 */
namespace Quobb.Client;

// A card is doubled at most once.
public sealed partial class RewardWidget
{
    [Wired]
    internal UIAdviewButton? m_adView;

    /// <summary>The doubled total. Its parent is shown with it.</summary>
    [Wired]
    internal Label? m_multiplierLarge;

    /// <summary>Says that the player can hold no more of this.</summary>
    [Wired]
    internal Node? m_maxUp;

    private bool m_doubledAvailable;

    public void EnableDoubleUp(string adKey)
    {
        if (
            m_adView is not null
            && CanDoubleUp()
            && AdsHelper.IsPlatformEnabled()
            && AdsHelper.IsPlacementEnabled(PlacementType.RewardVideo)
        )
        {
            m_doubledAvailable = m_adView.Node.Active = true;
            m_adView.SetPlacement(adKey, PlacementType.RewardVideo);
        }
    }

    public void RefreshDoubleUpState()
    {
        if (m_doubledAvailable)
        {
            m_adView?.RefreshUI();
        }

        m_rewardWidget.RefreshUI();
    }

    public void OnRewardButtonPressed()
    {
        // DoubleReward ends this animation, and OnVideoEnded leads there whether or not the video
        // was completed.
        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        AdsHelper.AwardAdvert(m_adView!.key, PlacementType.RewardVideo, OnVideoEnded, monitor: false);
    }

    protected override void OnCreated()
    {
        m_adView?.OverrideOnReadyMsg("STR_UI_DOUBLEUPAD");
        m_adView?.Node.Active = false;
    }

    private bool CanDoubleUp() =>
        m_reward?.type switch
        {
            "bank" => true,
            "upgrade" => CanEarnUpgrades(),
            "skillPoint" => Database.gameData.skillData.UsablePoints(Database.userData) > 0,
            _ => false,
        };

    private bool CanEarnUpgrades()
    {
        var (crabs, profile) = (Database.gameData.crabs, Database.userData);
        // Both limits must leave room: the total over all crabs, and this crab's own maximum. A
        // crab missing from the profile counts as 0 upgrades; one missing from the catalogue has a
        // null maximum, which makes the comparison false.
        return Database.CrabTotalEarnedUpgrades("")
                < profile.bank.wildcardUpgrade + crabs.Values.Sum(crab => crab.maxTotalUpgrades)
            && (profile.crabs.GetValueOrDefault(m_rewardKey)?.upgrades ?? 0)
                < crabs.GetValueOrDefault(m_rewardKey)?.maxTotalUpgrades;
    }

    private void OnVideoEnded(bool completed)
    {
        if (completed)
        {
            QuobbServer.instance.AdsGetDoubleReward(m_adView!.key, m_rewardId, m_rewardIndex, DoubleReward);
        }
        else
        {
            DoubleReward(false, null);
        }
    }

    private void DoubleReward(bool success, List<RewardPair>? rewards)
    {
        // Comes before the early return, so the animation ends even if the card has gone.
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (!m_doubledAvailable || !this.IsAlive())
        {
            return;
        }

        // A failed result ends the offer too.
        m_doubledAvailable = m_adView!.Node.Active = false;
        if (success && rewards is [{ second: var gained }, ..])
        {
            m_onDoubledReward?.Invoke(m_rewardIndex, gained);
            m_multiplier.Node.Active = false;
            // m_rewardCount stays at the first amount, so 50 with 50 gained shows 100.
            m_multiplierLarge?.ShowFigures("x", m_rewardCount + gained);
            m_multiplierLarge?.Node.Parent!.Active = true;
            m_maxUp?.Active = !CanDoubleUp();
        }
    }
}
