namespace Quobb.Client;

/// <summary>The tab of the skins, each made for one crab, and of the shoes, which fit all.</summary>
public sealed class UIFrontendEditSkins : UIFrontendEditPanel
{
    [Wired]
    internal UIFrontendRewardState m_rewardState = null!;

    [Wired]
    internal Node m_skinPrefab = null!;

    [Wired]
    internal Node m_shoesPrefab = null!;

    [Wired]
    internal ScrollView m_scrollview = null!;

    /// <summary>The buttons that switch the list between the skins and the shoes.</summary>
    [Wired]
    internal Node m_skinNavigation = null!;

    [Wired]
    internal Node m_shoeNavigation = null!;

    /// <summary>Says that this crab has no skins.</summary>
    [Wired]
    internal Node m_noSkins = null!;

    private readonly Dictionary<string, UIFrontendEditSkinWidget> m_skinButtons = [];
    private readonly Dictionary<string, UIFrontendEditShoeWidget> m_shoeButtons = [];
    private Func<int> m_pledgedCoins = () => 0;
    private Action<string>? m_onSkinSelected;
    private Action<string>? m_onShoeSelected;
    private bool m_skinTabActive = true;
    private (string Crab, string Skin, string Shoes) m_shown = ("", "", "");

    /// <param name="pledgedCoins">Gives the coins that are promised to stats, and so cannot buy anything here.</param>
    /// <param name="onSkinSelected">Gets the skin, or an empty id for none.</param>
    /// <param name="onShoeSelected">Gets the shoes, or an empty id for none.</param>
    public void SetupMenu(Func<int> pledgedCoins, Action<string> onSkinSelected, Action<string> onShoeSelected) =>
        (m_pledgedCoins, m_onSkinSelected, m_onShoeSelected) = (pledgedCoins, onSkinSelected, onShoeSelected);

    public void Refresh(string crabId, string skinId, string shoeId) => Show(crabId, skinId, shoeId, focusLast: false);

    public void OnSubMenuToggle(bool isSkinTab)
    {
        m_skinTabActive = isSkinTab;
        Refresh(m_shown.Crab, m_shown.Skin, m_shown.Shoes);
        m_scrollview.ResetPosition();
    }

    /// <summary>
    /// Walks the open list a row at a time, as the other tabs do, but between the tab and the list stands the button of
    /// the open list: the tab leads down to it, and it to the first row.
    /// </summary>
    public override void SetupNavigation(bool focusLast)
    {
        if (!active || m_gridNavigation is null)
        {
            return;
        }

        var open = m_skinTabActive ? m_skinNavigation : m_shoeNavigation;
        m_gridNavigation.UpperExtremity = open;
        base.SetupNavigation(focusLast);
        m_tab.Node.Require<Focusable>().Down = open;
        m_skinNavigation.Require<Focusable>().Up = m_tab.Node;
        m_shoeNavigation.Require<Focusable>().Up = m_tab.Node;
    }

    /// <param name="focusLast">Whether the selection goes back to the row that the player last stood on.</param>
    private void Show(string crabId, string skinId, string shoeId, bool focusLast)
    {
        var isAnotherCrab = crabId != m_shown.Crab;
        m_shown = (crabId, skinId, shoeId);
        GenerateSkins();
        GenerateShoes();
        m_noSkins.Active = m_skinTabActive && !m_skinButtons.Values.Any(row => row.Node.Active);
        if (isAnotherCrab)
        {
            m_scrollview.ResetPosition();
        }

        SetupNavigation(focusLast);
    }

    private void GenerateSkins()
    {
        foreach (var (id, skin) in Data.skinData.orderedSkins.Where(entry => entry.Value.enabled))
        {
            var goods = new UIFrontendEditGoodsRow.Goods(
                skin.icon,
                skin.category,
                skin.canPurchase,
                skin.currency,
                skin.price
            );
            var row = RowOf(
                m_skinButtons,
                id,
                m_skinPrefab,
                made => made.Setup(id, goods, OnSkinSelected, () => OnBuyCrabItem_Skin(skin.crab, id, goods))
            );
            row.Node.Active = m_skinTabActive && skin.crab == m_shown.Crab;
            row.Refresh(Profile.skins.ContainsKey(id), id == m_shown.Skin, Profile.bank, m_pledgedCoins());
        }
    }

    private void GenerateShoes()
    {
        foreach (var (id, shoe) in Data.shoeData.orderedShoes.Where(entry => entry.Value.enabled))
        {
            var goods = new UIFrontendEditGoodsRow.Goods(
                shoe.icon,
                shoe.category,
                shoe.canPurchase,
                shoe.currency,
                shoe.price
            );
            var row = RowOf(
                m_shoeButtons,
                id,
                m_shoesPrefab,
                made => made.Setup(id, goods, OnShoeSelected, () => OnBuyCrabItem_Shoe(id, goods))
            );
            row.Node.Active = !m_skinTabActive;
            row.Refresh(Profile.shoes.ContainsKey(id), id == m_shown.Shoes, Profile.bank, m_pledgedCoins());
        }
    }

    private void OnSkinSelected(string skin)
    {
        Show(m_shown.Crab, skin, m_shown.Shoes, focusLast: true);
        m_onSkinSelected?.Invoke(skin);
    }

    private void OnShoeSelected(string shoes)
    {
        Show(m_shown.Crab, m_shown.Skin, shoes, focusLast: true);
        m_onShoeSelected?.Invoke(shoes);
    }

    /// <summary>No more than the buttons allow: a skin not yet owned, of a crab that the player has, that the bank pays for.</summary>
    private void OnBuyCrabItem_Skin(string crab, string skin, UIFrontendEditGoodsRow.Goods goods)
    {
        if (
            Profile.crabs.ContainsKey(crab)
            && !Profile.skins.ContainsKey(skin)
            && UIFrontendEditGoodsRow.CanPay(goods, Profile.bank, m_pledgedCoins())
        )
        {
            Buy("skin", crab, skin);
        }
    }

    private void OnBuyCrabItem_Shoe(string shoes, UIFrontendEditGoodsRow.Goods goods)
    {
        if (!Profile.shoes.ContainsKey(shoes) && UIFrontendEditGoodsRow.CanPay(goods, Profile.bank, m_pledgedCoins()))
        {
            Buy("shoe", "", shoes);
        }
    }

    private void Buy(string type, string crab, string id)
    {
        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.BuyCrabItem(type, crab, id, ShowReward);
    }

    private void ShowReward(bool success, List<RewardPair>? items)
    {
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (success)
        {
            m_rewardState.ShowPlainRewards(items);
        }
    }
}
