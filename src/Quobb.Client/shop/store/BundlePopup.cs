/*
 * Fills the popup in one of two modes, chosen by the Setup overload. The preview keeps
 * m_bundleItem null, shows a single reward and leaves the countdown idle. The offer mode stores
 * the item, starts the countdown, picks the button by price and then hands the configured offer to
 * ShowContents, which a subclass can override to lay out several rewards. OnFrame closes the popup
 * when the countdown ends. Nullable widgets may be absent from a layout, so they are reached
 * through null checks.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Shows one offer and sells it. It also previews a reward before that is collected.</summary>
public partial class BundlePopup : UIPopup
{
    private static readonly RewardData.Type[] s_previewed =
    [
        RewardData.Type.hat,
        RewardData.Type.pet,
        RewardData.Type.crab,
        RewardData.Type.skin,
        RewardData.Type.shoes,
        RewardData.Type.wildcardUpgrade,
    ];

    [Wired]
    internal LocaliseLabel m_Title = null!;

    [Wired]
    internal Label m_Price = null!;

    [Wired]
    internal Label? m_Multiplier;

    [Wired]
    internal OfferCountdown m_countdown = new();

    [Wired]
    internal LocaliseLabel? m_MainText;

    [Wired]
    internal LocaliseLabel? m_SubText;

    [Wired]
    internal LocaliseLabel? m_SubDesc;

    [Wired]
    internal UIRewardContainer? m_rewardWidget;

    [Wired]
    internal LocaliseLabel? m_discountText;

    [Wired]
    internal Node? m_rosette;

    [Wired]
    internal Image? m_PriceIcon;

    [Wired]
    internal Node m_buyNormalBtn = null!;

    [Wired]
    internal Node m_buyFreeBtn = null!;

    [Wired]
    internal Node m_buyCollectBtn = null!;

    [Wired]
    internal Focusable m_buttonBack = null!;

    [Wired]
    internal LocaliseLabel? m_xDiscountValue;

    [Wired]
    internal Node? m_BGScreenNormal;

    /// <summary>Darkens the main menu further.</summary>
    [Wired]
    internal Node? m_BGScreenBlack;

    /// <summary>The parent of the backgrounds of the qualities.</summary>
    [Wired]
    internal Node? m_backgroundTransform;

    [Wired]
    internal BGPair[] m_backgrounds = [];

    /// <summary>
    /// Follows the mode: true once an offer is set, false for a preview, which costs nothing here.
    /// </summary>
    public override bool ShowCurrency => m_bundleItem is not null;

    /// <summary>Whether the reward deserves a look before it is collected.</summary>
    public static bool CanShowPopup(string rewardId) =>
        RewardOf(rewardId) is { } reward && s_previewed.Any(reward.IsType);

    /// <summary>As the preview of a reward. The caller collects it, and closes the popup.</summary>
    public void Setup(string reward, int amount, Action<BundlePopup>? onPurchase)
    {
        // With m_bundleItem null, ConfirmPurchase does nothing but invoke this callback.
        m_OnPurchase = onPurchase;
        ShowReward(reward, amount);
        // Hides the mark only. As the countdown was not started, Tick returns false and OnFrame
        // leaves the preview open.
        m_countdown.ShowExpiration(false);
        Offer(m_buyCollectBtn);
    }

    /// <param name="page">Where the vault is, and what presents the rewards.</param>
    /// <param name="item">The offer.</param>
    /// <param name="location">Where it was opened from.</param>
    public void Setup(UIFrontendGasha page, UserData.Offers.Item item, string location)
    {
        (m_frontend, m_bundleItem, m_Price.Number) = (page, item, item.price);
        m_countdown.Start(item.expiration);
        // Set before the lookup below, so an offer that the configuration lacks still has its
        // price, countdown and button, though no title or contents.
        Offer(item.price == 0 ? m_buyFreeBtn : m_buyNormalBtn);
        if (Database.GetBundleOffer(item.id) is not { } offer)
        {
            return;
        }

        m_costType = offer.valueType;
        m_Title.SetKey(offer.locBundleName.Length > 0 ? offer.locBundleName : "STR_UI_SPECIALOFFER");
        if (IsClaws(m_costType) || IsCoins(m_costType))
        {
            m_PriceIcon?.SpriteName = IsClaws(m_costType) ? ClawIcon : CoinIcon;
        }

        ShowContents(item.id, offer);
    }

    public void Background(string background) => BGPair.Choose(m_backgrounds, background);

    /// <summary>
    /// Shows the first reward only; further items of the offer are ignored, and an empty list
    /// leaves the reward widgets as they were.
    /// </summary>
    protected virtual void ShowContents(string id, BundleData.BundleOffer offer)
    {
        m_rewardWidget?.Buying(true);
        if (offer.items is [var first, ..])
        {
            ShowReward(first.reward, first.amount);
        }

        AddDiscountX(offer);
        ShowQuality(m_backgroundTransform ?? Node, offer.quality);
    }

    /// <summary>
    /// The rosette appears for either kind of discount, and each text is set only from its own
    /// value. With an empty locDiscount and a discountValue of 3, the rosette shows and the value
    /// reads "3x", while m_discountText is left alone.
    /// </summary>
    protected void AddDiscountX(BundleData.BundleOffer offer)
    {
        m_rosette?.Active = offer.locDiscount.Length > 0 || offer.discountValue > 0;
        if (offer.locDiscount.Length > 0)
        {
            m_discountText?.Node.Active = true;
            m_discountText?.SetKey(offer.locDiscount);
        }

        if (offer.discountValue > 0)
        {
            m_xDiscountValue?.SetKey($"{offer.discountValue}x");
        }
    }

    protected override void OnFrame()
    {
        if (m_countdown.Tick())
        {
            Close();
        }
    }

    private void ShowReward(string id, int amount)
    {
        m_rewardWidget?.SetReward([new RewardDestination(id, m_MainText, m_SubText, m_SubDesc)]);
        m_Multiplier?.Number = amount;
        // An amount of 1 needs no multiplier, so its label is hidden.
        m_Multiplier?.Node.Active = amount > 1;
    }

    private void Offer(Node button)
    {
        // All three go off before the chosen one goes on, so exactly one is active. The back
        // button's right neighbour and the initial selection follow it, since navigation must not
        // lead to a hidden button.
        m_buyNormalBtn.Active = m_buyFreeBtn.Active = m_buyCollectBtn.Active = false;
        (button.Active, m_buttonBack.Right) = (true, button);
        SetInitialNavigationObject(button);
    }
}
