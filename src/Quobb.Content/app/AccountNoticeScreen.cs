namespace Quobb.Content;

/// <summary>What became of the account kept on this machine. It lies over everything, even the fade.</summary>
internal sealed class AccountNoticeScreen : ContentModule
{
    private static readonly Phrase LostTitle = new(
        "STR_BOOT_ACCOUNT_LOST_TITLE",
        "Your account could not be read",
        "No se pudo leer tu cuenta"
    );
    private static readonly Phrase Lost = new(
        "STR_BOOT_ACCOUNT_LOST",
        "The file that keeps your account on this computer is damaged, and no copy of it holds the account. A new account will be made for you.",
        "El archivo que guarda tu cuenta en este ordenador está dañado, y ninguna copia guarda la cuenta. Se creará una cuenta nueva para ti."
    );
    private static readonly Phrase RefusedTitle = new(
        "STR_BOOT_ACCOUNT_REFUSED_TITLE",
        "Account not found",
        "Cuenta no encontrada"
    );
    private static readonly Phrase Refused = new(
        "STR_BOOT_ACCOUNT_REFUSED",
        "The server does not know the account kept on this computer. Try again, or start a new account.",
        "El servidor no conoce la cuenta guardada en este ordenador. Vuelve a intentarlo o empieza una cuenta nueva."
    );
    private static readonly Phrase TryAgain = new("STR_BOOT_ACCOUNT_RETRY", "Try again", "Reintentar");
    private static readonly Phrase NewAccount = new("STR_BOOT_ACCOUNT_NEW", "New account", "Cuenta nueva");

    public override void Build(Bake bake)
    {
        var root = Kit.Root("AccountNotice", AutoFader.kDepth + 1).Node;
        var notice = root.Add(new AccountNotice());
        notice.m_lostPanel = BuildLost(notice);
        notice.m_refusedPanel = BuildRefused(notice);
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            root.Holding(notice.m_lostPanel.Inactive(), notice.m_refusedPanel.Inactive())
        );
    }

    private static Node BuildLost(AccountNotice notice)
    {
        var popup = WithMessage("Lost", LostTitle, Lost);
        popup
            .Page.Button("OK", CommonPopups.Ok)
            .Pinned(Spot.Bottom, 0f, Theme.Gap)
            .Preferred()
            .OnClick(notice, nameof(AccountNotice.OnOkClicked));
        return popup.Root;
    }

    private static Node BuildRefused(AccountNotice notice)
    {
        var popup = WithMessage("Refused", RefusedTitle, Refused);
        var buttons = popup.AddButtonRow("Choice");
        buttons.Button("NewAccount", NewAccount).OnClick(notice, nameof(AccountNotice.OnNewAccountClicked));
        buttons
            .Button("TryAgain", TryAgain, Tone.Play)
            .Preferred()
            .OnClick(notice, nameof(AccountNotice.OnRetryClicked));
        return popup.Root;
    }

    private static PopupFrame WithMessage(string name, Phrase title, Phrase message)
    {
        var popup = Kit.Popup(name, title, 780f, 400f);
        popup.Page.Text(message, Lettering.Body, 700f, 180f).Named("Message").Pinned(Spot.Top, 0f, Theme.Gap);
        return popup;
    }
}
