using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Shows an offer's rewards side by side.</summary>
public sealed class BundleMultiPopup : BundlePopup
{
    [Wired]
    internal UIRewardContainer[] m_rewardWidgets = [];

    /// <summary>One for each reward widget. Its parent is the card that both are on.</summary>
    [Wired]
    internal LocaliseLabel[] m_labelWidgets = [];

    [Wired]
    internal Label[] m_amountWidgets = [];

    [Wired]
    internal LocaliseLabel m_BundleDesc = null!;

    /// <summary>Texts for the offers that have their own.</summary>
    [Wired]
    internal List<LocData> m_locData = [];

    protected override void ShowContents(string id, BundleData.BundleOffer offer)
    {
        var items = offer.items.FindAll(item => RewardOf(item.reward) is not null);
        foreach (var (i, item) in items.Take(m_rewardWidgets.Length).Index())
        {
            m_labelWidgets[i].Node.Parent!.Active = true;
            m_rewardWidgets[i].SetReward(item.reward, m_labelWidgets[i]);
            (m_amountWidgets[i].Number, m_amountWidgets[i].Node.Active) = (item.amount, item.amount > 1);
        }

        AddDiscountX(offer);
        if (m_locData.Find(texts => texts.bundle == id) is { } texts)
        {
            m_Title.SetKey(texts.title);
            m_BundleDesc.SetKey(texts.desc);
        }
    }

    [Content]
    public sealed class LocData
    {
        public string bundle = "";
        public string title = "";
        public string desc = "";
    }
}
