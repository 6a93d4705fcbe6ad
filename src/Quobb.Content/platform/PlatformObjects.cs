namespace Quobb.Content;

/// <summary>The platform services' lasting objects in the start-up scene, and their texts.</summary>
internal sealed class PlatformObjects : ContentModule
{
    private const int AboveEverything = 10_000;

    private static readonly Phrase CoinReminder = new(
        "STR_NOTIFICATION_COIN_EARNING",
        "Your crabs can't carry any more coins!",
        "¡Tus cangrejos no pueden cargar más monedas!"
    );

    internal static readonly Phrase[] Sharing =
    [
        new("STR_UI_FRIENDS_MEET", "Meet me on the seabed! {0}", "¡Nos vemos en el fondo del mar! {0}"),
        new("STR_UI_SHARE_VIA", "Share via", "Compartir con"),
        new(
            "STR_UI_SHARE_COPIED",
            "Invitation copied. Paste it to a friend!",
            "Invitación copiada. ¡Envíasela a un amigo!"
        ),
        new("STR_BOOT_TIDECOURT", "Quobb", "Quobb"),
    ];

    internal static readonly Phrase LinkNotOpened = new(
        "STR_UI_LINK_NOT_OPENED",
        "This machine could not open the link. It is {0}",
        "Este equipo no pudo abrir el enlace. Es {0}"
    );

    public override void Build(Bake bake)
    {
        Component[] services =
        [
            new RemoteCloudConfig(),
            new RemoteCloudMessaging(),
            new DeviceMonitor(),
            new SocialNetworkManager(),
            new LocalNotifications
            {
                m_notificationCol = Theme.DeepBlue,
                m_data = [new() { key = NotificationKey.CoinEarning, body = CoinReminder }],
            },
        ];
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            [.. services.Select(service => Node.Template(service.GetType().Name).With(service)), Toasts()]
        );
    }

    private static Node Toasts()
    {
        var root = Kit.Root("Toasts", AboveEverything).Node;
        // At the top, over a popup's title, where it hides none of the buttons that popups keep along their foot.
        var strip = root.Area("Strip").Pinned(Spot.Top, 0f, 46f).Tinted(Color.White.WithAlpha(0f)).Node;
        strip.Add(
            new FadeTween
            {
                To = 1f,
                Duration = 0.18f,
                Enabled = false,
            }
        );

        var plate = strip.Glass(560f, 64f).Node;
        plate.Add(
            new MoveTween
            {
                From = new Vector3(0f, 40f, 0f),
                Duration = 0.25f,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );
        (Symbol Symbol, Color Color)[] kinds =
        [
            (Symbol.Info, Theme.Sky),
            (Symbol.Tick, Theme.Good),
            (Symbol.Alert, Theme.Bad),
        ];
        var message = plate.Figure("", Lettering.Label.OnGlass, 430f, 52f);
        message.HasMarkup = false;
        return root.With(
            new ToastPanel
            {
                m_message = message,
                m_icons =
                [
                    .. kinds.Select(kind =>
                        plate.Icon(kind.Symbol, 38f).Tinted(kind.Color).Pinned(Spot.Left, Theme.Gap).Inactive().Node
                    ),
                ],
                m_entrance = strip.Add<TweenTrigger>(),
            }
        );
    }
}
