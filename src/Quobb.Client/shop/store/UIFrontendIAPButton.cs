namespace Quobb.Client;

/// <summary>The menus' counters of coins and claws.</summary>
public sealed class UIFrontendIAPButton : Component
{
    [Wired]
    internal Label m_coinLabel = null!;

    [Wired]
    internal Label m_clawLabel = null!;

    private int m_extraCoins;

    public Label coinLabel => m_coinLabel;

    public Label clawLabel => m_clawLabel;

    /// <summary>Counts in coins that the backend has not heard of yet, until it is set again.</summary>
    public void SetExtraCoins(int extraCoins)
    {
        m_extraCoins = extraCoins;
        Show(ShopData.Profile);
    }

    protected override void OnStarted()
    {
        Show(ShopData.Profile);
        App.instance.AddEventListener(ServerEvent.OnUserDataUpdated, OnUserDataUpdated);
    }

    protected override void OnDestroyed() =>
        App.ms_instance?.RemoveEventListener(ServerEvent.OnUserDataUpdated, OnUserDataUpdated);

    private void OnUserDataUpdated(object?[] args) => Show(args.At<UserData>(0) ?? ShopData.Profile);

    private void Show(UserData profile) =>
        (m_coinLabel.Number, m_clawLabel.Number) = (profile.bank.coins + m_extraCoins, profile.bank.claws);
}
