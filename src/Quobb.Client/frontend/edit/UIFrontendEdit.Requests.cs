/*
 * Sends the noted edits before the page is left or play modes open, and sends purchases as they
 * are made. Every way out goes through SendChangesToServer, which queues what is to happen next
 * and lets only one request run at a time; FinishChanges then empties the queue. Purchases skip
 * that queue: points are first asked for in a popup, skills are requested directly, and both end
 * in OnPurchased.
 */
namespace Quobb.Client;

// What the page sends: the edits when it is left, and purchases at once.
public sealed partial class UIFrontendEdit
{
    [Wired]
    internal Node m_playModePopup = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_purchaseSFX = "UpgradeUp";

    /// <summary>What waits for the edits to be sent.</summary>
    private readonly Queue<Action> m_actions = new();
    private bool m_InProgress;

    public void OnPlayMode() => SendChangesToServer(OpenPlayModes);

    protected override void DoStateTransition(Action onTransition) => SendChangesToServer(onTransition);

    /// <summary>The request also makes the shown crab the player's own choice, if it is owned.</summary>
    private void SendChangesToServer(Action onComplete)
    {
        // Queued before the check below, so a call made during a running request is not lost: its
        // action runs when that request ends.
        m_actions.Enqueue(onComplete);
        if (m_InProgress)
        {
            return;
        }

        m_InProgress = true;
        var profile = Database.userData;
        // An unowned crab cannot become the player's choice, so the present one is sent instead.
        var crab = profile.OwnedCrab(shownCrab) is null ? profile.player.crab : shownCrab;
        // With the same crab and no edits there is nothing to send, and the queue runs at once
        // without a loading animation.
        if (crab == profile.player.crab && !m_edits.HasChanges)
        {
            FinishChanges();
            return;
        }

        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        m_edits.Send(crab, _ => OnChangesSent());
    }

    /// <summary>Accepted or refused, the edits stay: what was refused is sent again when the page is next left.</summary>
    private void OnChangesSent()
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        m_edits.RefreshCosts();
        m_iapButtons?.SetExtraCoins(0);
        FinishChanges();
    }

    private void FinishChanges()
    {
        // The flag stays set while the queue empties, so an action that asks to send again only
        // adds to the queue, and this same loop runs it.
        while (m_actions.TryDequeue(out var action))
        {
            action();
        }

        m_InProgress = false;
    }

    private void OpenPlayModes() => this.ChoosePlayMode(m_playModePopup);

    private void OnBuySkillPoint(int cost, int numAvailable) =>
        AskForAmount(
            "Skill Points",
            cost,
            numAvailable,
            amount => QuobbServer.instance.BuySkillPointRequest(amount, OnPurchased)
        );

    private void OnBuyUpgrade()
    {
        if (Database.gameData.crabs.TryGetValue(shownCrab, out var crab))
        {
            // The key is copied because the purchase is confirmed later, when shownCrab may have
            // changed. A maximum of 20 with 15 earned leaves room for 5.
            var (key, room) = (shownCrab, crab.maxTotalUpgrades - Database.CrabTotalEarnedUpgrades(shownCrab));
            AskForAmount(
                "Upgrade Points",
                crab.upgradeCost,
                room,
                amount => QuobbServer.instance.BuyStatUpgradeRequest(key, amount, OnPurchased)
            );
        }
    }

    private void AskForAmount(string title, int unitCost, int maximum, Action<int> buy)
    {
        Action<int> showLoading = _ => DispatchEvent(UIEvent.OnStartLoadingAnimation);
        // Joined delegates run in order with the same amount: first the loading animation starts,
        // then the request goes out. OnPurchased ends the animation.
        DispatchEvent(UIEvent.OnUpgradeConfirmationPopup, title, unitCost, maximum, showLoading + buy);
    }

    private void OnUpgradeSkill(string skillName)
    {
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        // Asks for the level after the present one; a skill not yet in the record counts as 0, so
        // level 1 is asked for.
        QuobbServer.instance.GainSkillRequest(
            skillName,
            Database.userData.skills.GetValueOrDefault(skillName) + 1,
            success =>
            {
                OnPurchased(success);
                if (success)
                {
                    Stage?.OnCrabCelebrate();
                }
            }
        );
    }

    private void OnPurchased(bool success)
    {
        if (success)
        {
            DispatchEvent(UIEvent.OnSFX, m_purchaseSFX);
        }

        // Outside the test, so that a refused purchase also ends the loading animation.
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
    }
}
