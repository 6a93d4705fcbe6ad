/*
 * Bakes the platform services into the built-in Bootloader scene, each on a node of its own, with
 * the toast strip after them. Build makes the components first and then wraps them in nodes, so a
 * further service needs just one more entry in the array.
 */
namespace Quobb.Content;

/// <summary>The platform services' lasting objects in the start-up scene, and their texts.</summary>
internal sealed class PlatformObjects : ContentModule
{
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

    /// <summary>
    /// The sentence ends with the link itself, at {0}, so that a player can still read it when the
    /// machine cannot open it.
    /// </summary>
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
        // Each node is named after the runtime type of its service, so the DeviceMonitor sits on a
        // node called DeviceMonitor, and renaming a class renames its node in the scene too.
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            [.. services.Select(service => Node.Template(service.GetType().Name).With(service)), ToastStrip.Make()]
        );
    }
}
