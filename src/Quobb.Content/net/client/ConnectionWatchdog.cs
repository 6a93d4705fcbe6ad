namespace Quobb.Content;

/// <summary>The signs of a poor connection: a warning while the server is silent, and a badge while the ping is high.</summary>
internal static class ConnectionWatchdog
{
    private static readonly Phrase WaitingForServer = new(
        "STR_UI_CONNECTION_WAITING",
        "Waiting for the server…",
        "Esperando al servidor…"
    );

    public static Node Make()
    {
        var root = Kit.Root("ConnectionStatus", InGameScene.AboveTheHud).Node;
        var warning = root.Glass(400f, 64f).Named("LostConnection").Pinned(Spot.Top, 0f, 150f).Inactive();
        warning.Node.Icon(Symbol.Signal, 40f).Tinted(Theme.Bad).At(-160f, 0f).Pulsing(1.2f);
        warning.Node.Text(WaitingForServer, Lettering.Figures, 310f).At(28f, 0f);
        // In the corner, where neither the HUD nor the results put a button: it shows over both.
        var badPing = root.Icon(Symbol.Signal, 32f).Named("BadPing").Pinned(Spot.BottomRight, 8f, 8f).Inactive();
        return root.With(
            new ConnectionStatus
            {
                m_lostConnection = warning.Node,
                m_badPing = badPing.Node,
                m_badPingSprite = badPing,
                m_pingBand = [new() { ping = 0.25f, color = Theme.Gold }, new() { ping = 0.5f, color = Theme.Bad }],
            }
        );
    }
}
