/*
 * Fills one tile in one of three ways: Setup for an item of the vault, SetupAsBundle for an offer,
 * SetupAsTimer for a wait. The last two go through Init, which starts the countdown and keeps the
 * callback that OnFrame invokes when time is up; a vault item never starts it. A press hands the
 * item to the onBuy callback, so the tile itself buys nothing. Click handlers are added rather
 * than replaced, so a second setup would leave the earlier one in place.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>A tile of the shop: an offer, an item of the vault, or the wait for the next offer. It is set up once.</summary>
public sealed class IAPWidget : Component
{
    [Wired]
    internal OfferCountdown m_countdown = new();

    /// <summary>The amount of a vault's item.</summary>
    [Wired]
    internal Label? m_value;

    [Wired]
    internal LocaliseLabel? m_description;

    [Wired]
    internal LocaliseLabel? m_subText;

    [Wired]
    internal LocaliseLabel? m_specialHeading;

    [Wired]
    internal Label m_price = null!;

    [Wired]
    internal Image m_priceIcon = null!;

    [Wired]
    internal Image m_sprite = null!;

    [Wired]
    internal Button m_button = null!;

    /// <summary>Takes the price button's place when the offer is free.</summary>
    [Wired]
    internal Button? m_buttonTxt;

    [Wired]
    internal BGPair[] m_Backgrounds = [];

    /// <summary>Its parent is the rosette.</summary>
    [Wired]
    internal LocaliseLabel? m_xDiscountValue;

    [Wired]
    internal LocaliseLabel? m_discountLabel;

    [Wired]
    internal UIRewardContainer? m_rewardWidget;

    [Wired]
    internal Label? m_multiplier;

    /// <summary>A label for each reward. Its parent is its line.</summary>
    [Wired]
    internal LocaliseLabel[] m_rewardList = [];

    [Wired]
    internal Node? m_offerObj;

    [Wired]
    internal Node? m_noOfferObj;

    /// <summary>
    /// Holds the last id that SetBackground could match, and is empty until then. It travels to the
    /// popup so that both can share a background.
    /// </summary>
    private string m_backgroundInUse = "";
    private Action? m_onRefresh;

    public int SortOrder { get; set; }

    /// <summary>As an item of the vault: so much of something, for that price.</summary>
    public void Setup(
        string id,
        string description,
        string icon,
        string valueType,
        int value,
        int price,
        Action<string, Action?> onBuy
    )
    {
        SetupPriceIcon(valueType);
        m_value?.Number = value;
        m_description?.SetKey(description);
        m_sprite.SpriteName = icon;
        m_price.Number = price;
        m_button.Clicked.Add(new Callback(() => onBuy(id, null)));
    }

    /// <param name="bundleItem">An offer that the configuration knows.</param>
    /// <param name="onBuy">Is given the offer, the tile's background and a presentation.</param>
    /// <param name="onRefresh">Called when the offer runs out.</param>
    public void SetupAsBundle(
        UserData.Offers.Item bundleItem,
        Action<UserData.Offers.Item, string, string> onBuy,
        Action? onRefresh
    )
    {
        // The lookup must succeed, because the result is used without a null check. Callers filter
        // out unknown offers first, as AddOfferTiles does.
        var offer = Database.GetBundleOffer(bundleItem.id)!;
        Init(bundleItem.expiration, onRefresh);
        BundleSetup(offer);
        AddDiscountX(offer.discountValue);
        SetupPriceIcon(offer.valueType);
        m_price.Number = bundleItem.price;

        // A free offer uses m_buttonTxt if the layout has one, else the price button. At price 0
        // with both present, m_buttonTxt is shown and m_button hidden; at price 50 it is the
        // reverse. Only the visible one gets the handler.
        var button = bundleItem.price == 0 ? m_buttonTxt ?? m_button : m_button;
        m_buttonTxt?.Node.Active = button == m_buttonTxt;
        m_button.Node.Active = button == m_button;
        // The background is read when the button is pressed, not now, so SetBackground may be
        // called after this method. The empty presentation selects the popup for a single reward.
        button.Clicked.Add(new Callback(() => onBuy(bundleItem, m_backgroundInUse, "")));
    }

    public void SetupAsTimer(int expiration, Action? onRefresh)
    {
        m_offerObj?.Active = false;
        m_noOfferObj?.Active = true;
        Init(expiration, onRefresh);
    }

    /// <summary>
    /// An unknown id changes neither the picture nor the remembered id, which keeps the two in
    /// step.
    /// </summary>
    public void SetBackground(string id)
    {
        if (BGPair.Choose(m_Backgrounds, id))
        {
            m_backgroundInUse = id;
        }
    }

    protected override void OnFrame()
    {
        // Tick is true for one frame only, so the refresh is requested once per countdown.
        if (m_countdown.Tick())
        {
            m_onRefresh?.Invoke();
        }
    }

    private void Init(int expiration, Action? onRefreshRequest)
    {
        m_countdown.Start(expiration);
        m_onRefresh = onRefreshRequest;
    }

    private void BundleSetup(BundleData.BundleOffer offer)
    {
        // Without an icon the sprite is hidden and its name left alone, so no empty name is ever
        // looked up.
        m_sprite.Node.Active = offer.bundleIcon.Length > 0;
        if (m_sprite.Node.Active)
        {
            m_sprite.SpriteName = offer.bundleIcon;
        }

        m_specialHeading?.SetKey(offer.locBundleName.Length > 0 ? offer.locBundleName : "STR_UI_SPECIALOFFER");
        // Matches exactly one item. With several, a single amount would be ambiguous, so the
        // multiplier and the discount label keep the state they have in the layout.
        if (offer.items is [var only])
        {
            m_multiplier?.Number = only.amount;
            m_multiplier?.Node.Active = only.amount > 1;
            m_discountLabel?.SetKey(offer.locDiscount);
        }

        ShowRewards(offer.items);
        ShowQuality(Node.Find("OFFER") ?? Node, offer.quality);
    }

    private void ShowRewards(List<BundleData.Item> items)
    {
        // Lines beyond the rewards are hidden: with 2 items and 4 labels, the first two lines show
        // and the last two don't.
        foreach (var (i, label) in m_rewardList.Index())
        {
            label.Node.Parent!.Active = i < items.Count;
        }

        m_rewardWidget?.Buying(false);
        // An item beyond the end of m_rewardList gets a null label instead of an exception. The
        // description goes to the first reward only, while m_subText is passed with each one.
        m_rewardWidget?.SetReward(
            items.Select(
                (item, i) =>
                    new RewardDestination(
                        item.reward,
                        m_rewardList.ElementAtOrDefault(i),
                        m_subText,
                        i == 0 ? m_description : null
                    )
            )
        );
    }

    private void AddDiscountX(int discountValue)
    {
        // A value of 1 or less is no multiple worth showing, so the rosette hides; 2 gives "2x".
        m_xDiscountValue?.Node.Parent!.Active = discountValue > 1;
        if (discountValue > 1)
        {
            m_xDiscountValue?.SetKey($"{discountValue}x");
        }
    }

    private void SetupPriceIcon(string valueType)
    {
        // Any other currency leaves the icon as it is in the layout.
        if (IsClaws(valueType) || IsCoins(valueType))
        {
            m_priceIcon.SpriteName = IsClaws(valueType) ? ClawIcon : CoinIcon;
        }
    }
}
