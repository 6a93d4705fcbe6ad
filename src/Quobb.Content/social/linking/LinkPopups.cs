/*
 * Builds the node trees of the three popups that link an account between devices. The start popup
 * is the way in: its script holds the code popup, the scanner and the account chooser as
 * templates, and its two card buttons call that script's click methods. The code popup is built
 * only as part of the start popup, while the scanner also has a property of its own. The builders
 * lay out nodes and hand the scripts their references; pictures and the countdown start empty, for
 * the scripts to fill at run time.
 */
namespace Quobb.Content;

/// <summary>The popups that link two devices: the start, the code and the scanner.</summary>
internal static class LinkPopups
{
    /// <summary>The popups of linking open over one another, and one size lets each cover the close button below.</summary>
    private static readonly Vector2 LinkSize = new(700f, 600f);

    public static readonly Phrase Title = new("STR_UI_LINK_DEVICES", "Link devices", "Vincular");

    private static readonly Phrase ShowTitle = new("STR_SHOW_QR", "Show code", "Mostrar código");
    private static readonly Phrase ScanTitle = new("STR_SCAN_QR", "Scan code", "Escanear código");
    private static readonly Phrase How = new(
        "STR_UI_LINK_HOW",
        "Play one account on two devices. Sign in on both, show the code on one and scan it with the other.",
        "Juega con una cuenta en dos dispositivos. Inicia sesión en ambos, muestra el código en uno y escanéalo con el otro."
    );
    private static readonly Phrase ShowHint = new(
        "STR_SHOW_QR_HINT",
        "Scan this with your other device.",
        "Escanéalo con tu otro dispositivo."
    );
    private static readonly Phrase ScanHint = new(
        "STR_SCAN_QR_HINT",
        "Hold the other device's code up to the camera.",
        "Muestra a la cámara el código del otro dispositivo."
    );
    private static readonly Phrase NoCamera = new(
        "STR_SCAN_QR_NO_CAMERA",
        "No picture from a camera. Without one, show the code on this device instead.",
        "No hay imagen de la cámara. Si no tienes una, muestra el código en este dispositivo."
    );

    /// <summary>
    /// No builder below places these texts. Each entry ties a key to its English and Spanish
    /// wording, so a key must stay spelled as its users ask for it, while the wording can change
    /// freely.
    /// </summary>
    internal static readonly Phrase[] Messages =
    [
        new("STR_UI_WARNING", "Warning", "Atención"),
        new(
            "STR_UI_CLOUD_WARNING",
            "Linked devices share one account, and the other account is left behind. Only link your own devices. Go on?",
            "Los dispositivos vinculados comparten una cuenta y la otra se abandona. Vincula solo los tuyos. ¿Continuar?"
        ),
        new(
            "STR_UI_PLEASE_ENABLE_CLOUD_SAVE",
            "Sign in first, to link this device.",
            "Inicia sesión para vincular este dispositivo."
        ),
        new("STR_ERROR_LINKING_ACC", "The accounts could not be linked.", "No se han podido vincular las cuentas."),
        new("STR_ALREADY_LINKED", "This device is already linked.", "Este dispositivo ya está vinculado."),
        new("STR_QR_PROCESS_CANCELLED", "Linking was cancelled.", "Se ha cancelado la vinculación."),
        new(
            "STR_QR_SAME_ID",
            "Both devices already use the same account.",
            "Ambos dispositivos ya usan la misma cuenta."
        ),
        new(
            "STR_SHOW_QR_ERR_NEW",
            "This code has expired. Here comes a new one.",
            "Este código ha caducado. Aquí tienes otro."
        ),
        new(
            "STR_SHOW_QR_ERR_TRY_AGAIN",
            "Something went wrong. Please try again.",
            "Algo ha fallado. Inténtalo de nuevo."
        ),
        new(
            "STR_SCAN_QR_ERROR",
            "That is not a code for linking devices.",
            "Ese código no sirve para vincular dispositivos."
        ),
        new(
            "STR_SCAN_QR_CONSUMED",
            "That code has been used, or has expired. Show a new one.",
            "Ese código ya se ha usado o ha caducado. Muestra otro."
        ),
    ];

    public static Node Start => Made.Once("AccountLinkPopup", MakeStart);

    /// <summary>
    /// Goes through Made.Once under the same name that MakeScan gives its popup, and MakeStart
    /// reads this property too, so keep the two names alike.
    /// </summary>
    public static Node Scan => Made.Once("ScanQRPopup", MakeScan);

    private static Node MakeStart()
    {
        var frame = Kit.Popup("AccountLinkPopup", Title, LinkSize.X, LinkSize.Y, Theme.Picture("Icon_Friends"));
        // The templates are handed over as the script is created. Reading Scan here asks for the
        // scanner popup as well, so making the start popup pulls in all the others.
        var popup = frame.Scripted(
            new AccountUnsupported
            {
                m_ShowQRTemplate = MakeShow(),
                m_ScanQRTemplate = Scan,
                m_AccountChoiceTemplate = AccountChooser.Template,
            }
        );
        var lines = frame.Page.Lines(gap: 20f);
        lines.Text(How, Lettering.Body, 590f, 72f);
        // Two cards of 260 and the gap of 28 make 548, which fits the 590 of the area. A wider
        // card has to come out of those 42 spare units.
        var sides = lines.Area("Sides", 590f, 200f).Node.Row(gap: 28f).Node;
        Side(sides, "ShowCode", Symbol.Link, ShowTitle).OnClick(popup, nameof(popup.OnClick_ShowQR)).Preferred();
        Side(sides, "ScanCode", Symbol.Camera, ScanTitle).OnClick(popup, nameof(popup.OnClick_ScanQR));
        lines.SignInButtons(popup, 260f);
        return frame.Root;
    }

    /// <summary>
    /// Turns a plain card button into a picture with a caption by reusing the item layout. It
    /// returns the button, so that the caller can attach the click.
    /// </summary>
    private static Button Side(Node row, string name, Symbol symbol, Phrase caption)
    {
        var button = row.CardButton(name, 260f, 200f);
        var item = button.Face().Item(rarity: Rarity.Rare);
        item.Name.m_localisationKey = caption;
        // The item's own picture is switched off because the symbol on the burst takes its place.
        item.Picture.Inactive();
        item.Burst.Node.Icon(symbol, 104f);
        return button;
    }

    private static Node MakeShow()
    {
        // The frame's root is what the start popup keeps as its template, so this popup is reached
        // through that script alone.
        var frame = Kit.Popup("ShowQRPopup", ShowTitle, LinkSize.X, LinkSize.Y);
        var popup = frame.Scripted(new ShowQRPopup());
        var lines = frame.Page.Lines();
        lines.Text(ShowHint, Lettering.Body, 500f);
        // A square of 336 in a card of 364 leaves a rim of 14 on each side. It has no sprite yet
        // and starts inactive, so that no blank square shows before there is a code.
        popup.m_QRSprite = lines
            .Card(364f, 364f)
            .Node.Surface(sprite: (Sprite?)null, 336f, 336f)
            .Named("Code")
            .Inactive();
        popup.m_Timer = lines.Text("", Lettering.Heading.OnCream, 300f).Named("Timer");
        return frame.Root;
    }

    private static Node MakeScan()
    {
        var frame = Kit.Popup("ScanQRPopup", ScanTitle, LinkSize.X, LinkSize.Y);
        var lines = frame.Page.Lines();
        lines.Text(ScanHint, Lettering.Body, 620f);
        var glass = lines.Glass(624f, 376f).Node;
        // The notice is added before the larger picture and needs no switching: it shows while the
        // picture is inactive, and the picture covers it once turned on.
        glass.Text(NoCamera, Lettering.Body.OnGlass, 440f, 100f);
        var picture = glass.Surface(sprite: (Sprite?)null, 600f, 352f).Named("Picture").Inactive();
        picture.Crops = true;
        // The camera component sits on the root, not on the picture, which starts inactive. It is
        // the only one given the picture here.
        frame.Root.Add(new DeviceCamera { m_uiImage = picture });
        frame.Scripted(new ScanQRPopup());
        return frame.Root;
    }
}
