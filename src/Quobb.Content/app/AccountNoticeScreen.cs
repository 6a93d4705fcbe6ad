/*
 * Bakes the Bootloader scene with three popups: for an account that was lost, one that the server
 * refused and a cloud save that was signed out of. Build makes the root and its AccountNotice
 * first, as the popups' buttons call that component, and then gives it the panels to show and the
 * labels whose text it may change. BuildNotice and BuildRefused both start from WithMessage, which
 * lays out the title and message.
 */
namespace Quobb.Content;

/// <summary>What became of the account kept on this machine. It lies over everything, even the fade.</summary>
internal sealed class AccountNoticeScreen : ContentModule
{
    private static readonly Phrase LostTitle = new(
        "STR_BOOT_ACCOUNT_LOST_TITLE",
        "Your account could not be read",
        "No se pudo leer tu cuenta"
    );
    /// <summary>
    /// The key is a constant of AccountNotice, so that this text and the client's code name the
    /// same phrase.
    /// </summary>
    private static readonly Phrase Lost = new(
        AccountNotice.kLostKey,
        "Your account could not be read back from this computer: its save file and the copy beside it are damaged or missing. A new account will be made for you.",
        "No se pudo recuperar tu cuenta de este ordenador: su archivo de guardado y la copia que lo acompaña están dañados o faltan. Se creará una cuenta nueva para ti."
    );

    /// <summary>Shown in place of the above when the cloud save, whose sign-in was lost on the way in, names an account.</summary>
    internal static readonly Phrase LostButInCloud = new(
        AccountNotice.kLostButInCloudKey,
        "Your account could not be read back from this computer: its save file and the copy beside it are damaged or missing. A new account will be made for you, but your cloud save still names an account: to get it back, sign in again under Cloud Save in the options, and choose it.",
        "No se pudo recuperar tu cuenta de este ordenador: su archivo de guardado y la copia que lo acompaña están dañados o faltan. Se creará una cuenta nueva para ti, pero tu guardado en la nube aún indica una cuenta: para recuperarla, vuelve a iniciar sesión en «Guardado en la nube», en las opciones, y elígela."
    );
    private static readonly Phrase SignedOutTitle = new(
        "STR_BOOT_SIGNED_OUT_TITLE",
        "Signed out of the cloud save",
        "Sesión cerrada en la nube"
    );
    /// <summary>
    /// The message that the signed-out popup is baked with; SignedOutForAnother must fit the same
    /// label.
    /// </summary>
    private static readonly Phrase SignedOut = new(
        AccountNotice.kSignedOutKey,
        "This computer was signed out of your cloud save as it started, because the two did not name the same account. Sign in again under Cloud Save in the options to keep this computer's account in the cloud again.",
        "Este ordenador cerró la sesión de tu guardado en la nube al empezar, porque los dos no indicaban la misma cuenta. Vuelve a iniciar sesión en «Guardado en la nube», en las opciones, para volver a guardar en la nube la cuenta de este ordenador."
    );

    /// <summary>Shown in place of the above when the cloud save names another account than the one now played here.</summary>
    internal static readonly Phrase SignedOutForAnother = new(
        AccountNotice.kSignedOutForAnotherKey,
        "Your cloud save names another account than the one on this computer, so this computer was signed out of it as it started. To play that account here, sign in again under Cloud Save in the options, and choose it.",
        "Tu guardado en la nube indica otra cuenta que la de este ordenador, así que este ordenador cerró su sesión al empezar. Para jugar aquí con esa cuenta, vuelve a iniciar sesión en «Guardado en la nube», en las opciones, y elígela."
    );
    private static readonly Phrase RefusedTitle = new(
        "STR_BOOT_ACCOUNT_REFUSED_TITLE",
        "Account not found",
        "Cuenta no encontrada"
    );
    /// <summary>
    /// This message stays as baked: BuildRefused gives AccountNotice no label to change.
    /// </summary>
    private static readonly Phrase Refused = new(
        "STR_BOOT_ACCOUNT_REFUSED",
        "The server does not know the account kept on this computer. Try again, or start a new account.",
        "El servidor no conoce la cuenta guardada en este ordenador. Vuelve a intentarlo o empieza una cuenta nueva."
    );
    private static readonly Phrase TryAgain = new("STR_BOOT_ACCOUNT_RETRY", "Try again", "Reintentar");
    private static readonly Phrase NewAccount = new("STR_BOOT_ACCOUNT_NEW", "New account", "Cuenta nueva");

    public override void Build(Bake bake)
    {
        // One above the fader's depth, since at that depth or below it the fade could cover the
        // notice.
        var root = Kit.Root("AccountNotice", AutoFader.kDepth + 1).Node;
        var notice = root.Add(new AccountNotice());
        (notice.m_lostPanel, notice.m_lostMessage) = BuildNotice(notice, "Lost", LostTitle, Lost);
        notice.m_refusedPanel = BuildRefused(notice);
        (notice.m_signedOutPanel, notice.m_signedOutMessage) = BuildNotice(
            notice,
            "SignedOut",
            SignedOutTitle,
            SignedOut
        );
        // The fields above only point to the panels; Holding is what puts them into the scene.
        // They are baked inactive, so that nothing shows until one is turned on.
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            root.Holding(
                notice.m_lostPanel.Inactive(),
                notice.m_refusedPanel.Inactive(),
                notice.m_signedOutPanel.Inactive()
            )
        );
    }

    /// <summary>A notice that the player reads and closes, whose message the client may change.</summary>
    private static (Node, LocaliseLabel) BuildNotice(AccountNotice notice, string name, Phrase title, Phrase message)
    {
        var (popup, label) = WithMessage(name, title, message);
        // Both notices close through the same handler. It is bound by name, so it must remain a
        // method of AccountNotice; nameof lets the compiler catch a rename.
        popup
            .Page.Button("OK", CommonPopups.Ok)
            .Pinned(Spot.Bottom, 0f, Theme.Gap)
            .Preferred()
            .OnClick(notice, nameof(AccountNotice.OnOkClicked));
        // The label goes back with the root, so that another message can be put into it without a
        // second popup.
        return (popup.Root, label);
    }

    /// <summary>
    /// Has no OK button: the player must pick one of two ways on.
    /// </summary>
    private static Node BuildRefused(AccountNotice notice)
    {
        var (popup, _) = WithMessage("Refused", RefusedTitle, Refused);
        var buttons = popup.AddButtonRow("Choice");
        buttons.Button("NewAccount", NewAccount).OnClick(notice, nameof(AccountNotice.OnNewAccountClicked));
        // The preferred button is the one that does not give up the account.
        buttons
            .Button("TryAgain", TryAgain, Tone.Play)
            .Preferred()
            .OnClick(notice, nameof(AccountNotice.OnRetryClicked));
        return popup.Root;
    }

    private static (PopupFrame, LocaliseLabel) WithMessage(string name, Phrase title, Phrase message)
    {
        var popup = Kit.Popup(name, title, 780f, 400f);
        // The popup is 780 wide and the text 700, which leaves 80 for both sides together.
        // Messages swapped in later must fit this box of 700 by 180 too, in both languages.
        var label = popup.Page.Text(message, Lettering.Body, 700f, 180f);
        label.Named("Message").Pinned(Spot.Top, 0f, Theme.Gap);
        return (popup, label);
    }
}
