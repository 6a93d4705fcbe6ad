namespace Quobb.Client;

/// <summary>A skin or a pair of shoes: something to wear that may be for sale.</summary>
public abstract class UIFrontendEditGoodsRow : UIFrontendEditWearable
{
    /// <summary>Items with this currency are paid in claws; all others in coins.</summary>
    public const string kClaws = "bank_pearls";

    [Wired]
    internal Button m_Purchase = null!;

    [Wired]
    internal Label m_Price = null!;

    [Wired]
    internal Image m_Currency = null!;

    private Goods m_goods = new("", 0, false, "", 0);

    /// <summary>Whether the bank, less the coins that are promised to stats, pays for it.</summary>
    public static bool CanPay(Goods goods, UserData.Bank bank, int pledgedCoins) =>
        goods.Price <= (goods.Currency == kClaws ? bank.claws : bank.coins - pledgedCoins);

    public void Setup(string id, Goods goods, Action<string> onSelected, Action onBuy)
    {
        m_goods = goods;
        Describe(id, goods.Icon, goods.Category);
        Listen(onSelected);
        m_Price.Number = goods.Price;
        m_Currency.SpriteName = goods.Currency == kClaws ? "GUI_Icon_IAP_2" : "GUI_Icon_IAP_1";
        m_Purchase.Clicked.Add(onBuy);
    }

    /// <param name="owned">Whether the player has it.</param>
    /// <param name="equipped">Whether the crab wears it.</param>
    /// <param name="bank">What the player has.</param>
    /// <param name="pledgedCoins">What of that is promised to stats.</param>
    public void Refresh(bool owned, bool equipped, UserData.Bank bank, int pledgedCoins)
    {
        ShowEquipped(owned, equipped);
        m_locked.Active = !owned;
        Describe(owned);
        RefreshCosts(owned, bank, pledgedCoins);
    }

    /// <summary>The buy button, which the coins promised to stats can take away.</summary>
    public void RefreshCosts(bool owned, UserData.Bank bank, int pledgedCoins)
    {
        m_Purchase.Node.Active = !owned && m_goods.CanPurchase;
        m_Purchase.IsInteractive = CanPay(m_goods, bank, pledgedCoins);
    }

    protected abstract void Describe(bool owned);

    /// <summary>What the configuration says of skins and shoes alike.</summary>
    public sealed record Goods(string Icon, int Category, bool CanPurchase, string Currency, int Price);
}
