/*
 * Shows the prices of the budget, standard and premium machines and sends their draws to the
 * server. A press goes through RequestGasha and DoGashaRequest; the reply arrives in
 * CompleteGashaRequest, which ends the sequence and hands OnRewardClosed on as its callback. The
 * budget machine also has a limited number of uses per period: PopulateButtons locks or unlocks
 * it, and while it is locked OnFrame counts down to the reset. Free rolls earned by video finish
 * in CompleteGashaRequest as well.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

// Paying for draws. The backend rolls; the page only spares it requests that it would refuse.
public sealed partial class UIFrontendGasha
{
    [Wired]
    internal Label m_budgetCost = null!;

    [Wired]
    internal Label m_standardCost = null!;

    [Wired]
    internal Label m_premiumCost = null!;

    [Wired]
    internal Tweener m_budgetTween = null!;

    [Wired]
    internal Tweener m_standardTween = null!;

    [Wired]
    internal Tweener m_premiumTween = null!;

    /// <summary>The count of tokens, which are spent before claws.</summary>
    [Wired]
    internal Label m_standardConCost = null!;

    [Wired]
    internal Label m_premiumConCost = null!;

    [Wired]
    internal LocaliseLabel m_standardDesc = null!;

    [Wired]
    internal LocaliseLabel m_premiumDesc = null!;

    [Wired]
    internal LocaliseLabel m_budgetUseRemaining = null!;

    [Wired]
    internal LocaliseLabel m_budgetTimeRemaining = null!;

    [Wired]
    internal Button m_budgetButton = null!;

    [Wired]
    internal Node m_budgetTimer = null!;

    [Wired]
    internal Node m_oddsPopup = null!;

    /// <summary>
    /// Set by LockBudget and cleared by UnlockBudget; OnFrame does nothing while it is false.
    /// </summary>
    private bool m_budgetCountingDown;
    /// <summary>
    /// The moment the countdown runs towards, on the same clock as Database.secondsSinceEpoch.
    /// </summary>
    private int m_budgetCountingDownFrom;
    /// <summary>
    /// Time gathered since the countdown text was last written.
    /// </summary>
    private float m_budgetCountdownUpdate;

    private static GashaData Machines => Config.gashaData;

    /// <summary>
    /// With 0 tokens the budget machine is left to be paid in coins.
    /// </summary>
    public void RequestBudgetGasha() => RequestGasha(GashaData.GashaBudgetKey, tokens: 0);

    public void RequestStandardGasha() => RequestGasha(GashaData.GashaStandardKey, Profile.bank.standard);

    public void RequestPremiumGasha() => RequestGasha(GashaData.GashaPremiumKey, Profile.bank.premium);

    public void BudgetOdds() => ShowOdds(GashaData.GashaBudgetKey);

    public void StandardOdds() => ShowOdds(GashaData.GashaStandardKey);

    public void PremiumOdds() => ShowOdds(GashaData.GashaPremiumKey);

    /// <param name="state">What presents it, if not the page.</param>
    public void CompleteGashaRequest(
        string gashaType,
        bool canDouble,
        bool success,
        List<RewardPair>? rewards,
        UIFrontendRewardState? state
    )
    {
        state ??= m_rewardState;
        if (success)
        {
            // The |= can only light the alert; a later draw without a crab does not put it out,
            // OnEnter does.
            m_alert?.Active |= rewards?.Exists(pair => pair.first.Contains("crabs", StringComparison.Ordinal)) == true;
            state.EnableDoubleUp(canDouble ? AdsData.GASHA_VIDEO : "");
            ReportDraw(gashaType);
        }

        // Runs on failure too, so that a sequence once started is also ended.
        state.EndGashaSequence(gashaType, success, rewards, OnRewardClosed);
    }

    protected override void OnFrame()
    {
        // The short circuit lets time gather only while the machine is locked, and the text
        // changes about once a second.
        if (!m_budgetCountingDown || (m_budgetCountdownUpdate += Clock.Delta) < 1f)
        {
            return;
        }

        // Dropping the remainder causes no drift, because the span is worked out anew from the
        // reset time.
        m_budgetCountdownUpdate = 0f;
        var span = TimeUntil(m_budgetCountingDownFrom);
        if (span > TimeSpan.Zero)
        {
            TimeUtil.TimeString(m_budgetTimeRemaining, span);
        }
        else
        {
            // The period has run out, so the full allowance is back without waiting for a new
            // profile.
            UnlockBudget(Machines.budgetDailyMax);
        }
    }

    /// <summary>
    /// The budget machine costs coins, the others claws. A balance equal to the cost is enough.
    /// </summary>
    private static bool CanPay(string type) =>
        (type == GashaData.GashaBudgetKey ? Profile.bank.coins : Profile.bank.claws) >= Machines.Cost(type);

    private static void Beckon(Tweener tween, bool isOn)
    {
        // Back to the start of the tween first, so that one being stopped does not freeze halfway.
        tween.Sample(0f);
        tween.Enabled = isOn;
    }

    /// <summary>
    /// Shows either the price or the token count: 0 tokens show the price, 2 tokens show a 2 in its
    /// place.
    /// </summary>
    private static void PopulateMachine(
        string type,
        int tokens,
        Label cost,
        Label tokenCount,
        LocaliseLabel description
    )
    {
        (cost.Number, tokenCount.Number) = (Machines.Cost(type), tokens);
        (cost.Node.Active, tokenCount.Node.Active) = (tokens <= 0, tokens > 0);
        description.SetArgs(Machines.NumRolls(type));
    }

    private static void ReportDraw(string type)
    {
        // Holds for each draw made while the purchase count stands at exactly one, not just for
        // the first.
        if (Profile.stats.numIAPPurchases == 1)
        {
            Statistics.Event("OB_FIRST_PURCHASE_AFTER_IAP", "bundle", $"gasha_{type}", false, false);
        }

        var currency = type == GashaData.GashaBudgetKey ? "coins" : "claws";
        Analytics.QueueEconomySubstract(currency, Machines.Cost(type), "gasha", type);
    }

    private void PopulateButtons()
    {
        var bank = Profile.bank;
        m_budgetCost.Number = Machines.Cost(GashaData.GashaBudgetKey);
        PopulateMachine(GashaData.GashaStandardKey, bank.standard, m_standardCost, m_standardConCost, m_standardDesc);
        PopulateMachine(GashaData.GashaPremiumKey, bank.premium, m_premiumCost, m_premiumConCost, m_premiumDesc);
        Beckon(m_standardTween, CanPay(GashaData.GashaStandardKey));
        Beckon(m_premiumTween, CanPay(GashaData.GashaPremiumKey));

        var used = Profile.gatcha.numUsed.GetValueOrDefault(GashaData.GashaBudgetKey) ?? new();
        // A count from a period that is over no longer matters. With a maximum of 5 and 3 used, 2
        // are left while the period runs and 5 afterwards; 5 used in a running period lock the
        // machine. The second of the reset itself still belongs to the period.
        var isPeriodRunning = used.resetTime >= Database.secondsSinceEpoch;
        if (isPeriodRunning && used.count >= Machines.budgetDailyMax)
        {
            LockBudget(used.resetTime);
        }
        else
        {
            UnlockBudget(Machines.budgetDailyMax - (isPeriodRunning ? used.count : 0));
        }
    }

    private void LockBudget(int until)
    {
        (m_budgetCountingDown, m_budgetCountingDownFrom) = (true, until);
        (m_budgetButton.IsInteractive, m_budgetTimer.Active, m_budgetTween.Enabled) = (false, true, false);
        // Written at once, as OnFrame would leave the old text standing for up to a second.
        TimeUtil.TimeString(m_budgetTimeRemaining, TimeUntil(until));
        m_budgetUseRemaining.SetKey("STR_UI_VALUEREMAINING", 0, Machines.budgetDailyMax);
    }

    private void UnlockBudget(int usesLeft)
    {
        (m_budgetCountingDown, m_budgetButton.IsInteractive, m_budgetTimer.Active) = (false, true, false);
        // The button stays interactive even when the player cannot pay: the press then leads to
        // ScrollToIAP.
        Beckon(m_budgetTween, CanPay(GashaData.GashaBudgetKey));
        m_budgetUseRemaining.SetKey("STR_UI_VALUEREMAINING", usesLeft, Machines.budgetDailyMax);
    }

    private void RequestGasha(string type, int tokens)
    {
        // A single token is enough and skips the price check; the request is then marked as
        // consumable.
        if (tokens > 0 || CanPay(type))
        {
            DoGashaRequest(type, consumable: tokens > 0);
        }
        else
        {
            ScrollToIAP();
        }
    }

    private void DoGashaRequest(string type, bool consumable)
    {
        // The button can still be hit while the page fades out.
        if (m_rewardState.gashaInProgress)
        {
            return;
        }

        OnCompleteOnboarding();
        m_rewardState.StartGashaSequence(type);
        QuobbServer.instance.GashaRequest(
            type,
            consumable,
            (success, _, rewards) =>
                CompleteGashaRequest(type, type == GashaData.GashaBudgetKey, success, rewards, null)
        );
    }

    /// <summary>
    /// Null does nothing, while an empty list still refreshes the sections; an unfinished free-roll
    /// video relies on that.
    /// </summary>
    private void OnRewardClosed(List<RewardPair>? rewards)
    {
        if (rewards is not null)
        {
            RefreshSections();
            FrontendOnboarding.ShowCloudOnboarding(rewards);
        }
    }

    private void ShowOdds(string type) => AddPopup<GashaOddsPopup>(m_oddsPopup)?.Init(type);
}
