/*
 * Setup takes the price, the limit and the callback, and starts the count at one. Each change of
 * the count goes through UpdateUnits, which keeps the amount, the total and both buttons in step.
 * Buying only hands the count to the callback; no claws are taken here.
 */
namespace Quobb.Client;

/// <summary>Asks how many points to buy for claws.</summary>
public sealed class UpgradePopup : UIPopup
{
    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal Label m_amount = null!;

    [Wired]
    internal Label m_cost = null!;

    [Wired]
    internal Button m_increment = null!;

    [Wired]
    internal Button m_decrement = null!;

    private int m_numUpgrades = 1;
    private int m_unitCost = 1;
    private int m_max = 99;
    private Action<int>? m_onBuy;

    public override bool ShowCurrency => true;

    public void Setup(string title, int unitCost, int max, Action<int>? onBuy)
    {
        (m_unitCost, m_max, m_onBuy) = (unitCost, max, onBuy);
        m_title.SetKey(title);
        UpdateUnits(1);
    }

    public void Increment() => UpdateUnits(m_numUpgrades + 1);

    public void Decrement() => UpdateUnits(m_numUpgrades - 1);

    public void OnBuy()
    {
        Close();
        m_onBuy?.Invoke(m_numUpgrades);
    }

    /// <summary>
    /// Only the upper limit is enforced here; the lower one rests on the decrement button going
    /// dead at 1. The increment button looks one unit ahead: at 5 claws each, 12 claws allow a step
    /// from 1 to 2 but not to 3.
    /// </summary>
    private void UpdateUnits(int count)
    {
        m_amount.Number = m_numUpgrades = Math.Min(count, m_max);
        m_cost.Number = m_numUpgrades * m_unitCost;
        m_increment.IsInteractive =
            m_numUpgrades < m_max && App.instance.gameDB.userData.bank.claws >= m_unitCost * (m_numUpgrades + 1);
        m_decrement.IsInteractive = m_numUpgrades > 1;
    }
}
