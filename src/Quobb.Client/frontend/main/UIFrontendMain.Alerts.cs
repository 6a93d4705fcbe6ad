/*
 * UpdateAlert works out the badges afresh from the profile, the game data and the save keys, with
 * the crabs and the shop in methods of their own. Alert switches a badge together with its
 * button's highlight, which may be missing. A badge changes here only when UpdateAlert runs, so it
 * has to be called again once something has been collected, spent or seen.
 */
namespace Quobb.Client;

// The badges that say where something is waiting.
public sealed partial class UIFrontendMain
{
    [Wired]
    internal Node m_editAlert = null!;

    /// <summary>It carries the tween that pulses when the crabs can hold no more.</summary>
    [Wired]
    internal Node m_coinAlert = null!;

    [Wired]
    internal Node m_newCrabAlert = null!;

    [Wired]
    internal Node m_coinMaxText = null!;

    [Wired]
    internal Node m_gashaAlert = null!;

    [Wired]
    internal Node m_gashaAlertExtra = null!;

    [Wired]
    internal Node m_gashaNoAlertExtra = null!;

    [Wired]
    internal Node m_premiumGashaAlert = null!;

    [Wired]
    internal Node m_claimableAlert = null!;

    [Wired]
    internal Node m_friendAlert = null!;

    [Wired]
    internal Node m_seasonAlert = null!;

    [Wired]
    internal Node m_questAlert = null!;

    [Wired]
    internal Node m_rankAlert = null!;

    [Wired]
    internal Node? m_crabYellowHighlight;

    [Wired]
    internal Node? m_shopYellowHighlight;

    [Wired]
    internal Node? m_rankYellowHighlight;

    [Wired]
    internal Node? m_questYellowHighlight;

    [Wired]
    internal Node? m_seasonYellowHighlight;

    public static void SetButtonColour(Node? highlight, bool active) => highlight?.Active = active;

    public void UpdateAlert()
    {
        UpdateCrabAlerts();
        UpdateShopAlerts();
        var (rank, friends) = (profile.rank, profile.friends);
        var hasRankReward = database.gameData.rankData.HasUncollectedRewards(
            rank.level,
            rank.points,
            rank.obtainedRewards
        );
        Alert(m_rankAlert, m_rankYellowHighlight, hasRankReward);
        Alert(m_questAlert, m_questYellowHighlight, database.IsNewQuestAvailable());
        Alert(m_seasonAlert, m_seasonYellowHighlight, database.HasUncollectedSeasonRewards());
        // Suggested friends light the badge as well as requests.
        m_friendAlert.Active = friends.request.Count > 0 || friends.suggest.Count > 0;
        m_newsButton.Active = NewsNotification.HasNews();
        m_friendInviteButton.Active = true;
        UpdateQuestActivation(false);
    }

    private static void Alert(Node badge, Node? highlight, bool active)
    {
        badge.Active = active;
        SetButtonColour(highlight, active);
    }

    private void UpdateCrabAlerts()
    {
        database.CoinEarningProgress(out var current, out var max);
        // Lights from half full: with a maximum of 100, at 50 but not at 49. A maximum of zero
        // never lights it, and the long factor keeps the doubling from overflowing an int.
        Alert(m_coinAlert, m_crabYellowHighlight, max > 0 && current * 2L >= max);
        m_coinMaxText.Active = current == max;
        // Only a pulse that is not running is touched, so frequent updates do not start it over.
        // The scale goes back to one first, in case the tween left it elsewhere.
        if (m_coinAlert.Get<ScaleTween>() is { Enabled: false } pulse)
        {
            m_coinAlert.LocalScale = Vector3.One;
            if (current == max)
            {
                pulse.Restart();
            }
        }

        m_editAlert.Active = App.instance.HasSetSaveKey(SaveKey.AlertMainEdit);
        m_newCrabAlert.Active = App.instance.HasSetSaveKey(SaveKey.AlertNewCrab);
        // This tween sits on the badge's node or above it and runs only while the badge can really
        // be seen. Once off, it is put back to its starting pose rather than left halfway.
        if (m_editAlert.GetAbove<ScaleTween>() is { } beckon)
        {
            beckon.Enabled = m_editAlert.IsActiveInTree;
            if (!beckon.Enabled)
            {
                beckon.Sample(0f);
            }
        }
    }

    private void UpdateShopAlerts()
    {
        var (machines, bank) = (database.gameData.gashaData, profile.bank);
        // The cheaper machine decides: at costs of 50 and 30, 30 claws light the badge.
        var cheapest = Math.Min(machines.Cost(GashaData.GashaPremiumKey), machines.Cost(GashaData.GashaStandardKey));
        // The hook reports by reference, so whatever it leaves untouched counts as no gift.
        var (hasFreeAds, hasFreeClaimable) = (false, false);
        AskShopForGifts(ref hasFreeAds, ref hasFreeClaimable);
        Alert(m_gashaAlert, m_shopYellowHighlight, bank.claws >= cheapest || hasFreeAds);
        // These two are opposites and follow what is visible, not just the flag, so the badge must
        // be set before them. If a parent hides the badge, the second one shows.
        m_gashaAlertExtra.Active = m_gashaAlert.IsActiveInTree;
        m_gashaNoAlertExtra.Active = !m_gashaAlert.IsActiveInTree;
        m_premiumGashaAlert.Active = bank.premium > 0;
        m_claimableAlert.Active = hasFreeClaimable;
    }
}
