namespace Quobb.Client;

/// <summary>The menus' counters of coins and claws.</summary>
public sealed partial class UIFrontendIAPButton : Component
{
    [Wired]
    internal Label m_coinLabel = null!;

    [Wired]
    internal Label m_clawLabel = null!;

    protected override void OnStarted()
    {
        Show([]);
        App.instance.AddEventListener(ServerEvent.OnUserDataUpdated, Show);
    }

    private void Show(object?[] args)
    {
        var bank = App.instance.gameDB.userData.bank;
        (m_coinLabel.Number, m_clawLabel.Number) = (bank.coins, bank.claws);
    }
}
