namespace Quobb.Client;

/// <summary>Links to a mail to the support that already says who is writing.</summary>
public sealed class UIFrontendSupportMail : UIFrontendLabel
{
    private const string MailScheme = "mailto:";

    protected override string text
    {
        get
        {
            // The setting is also opened as it stands, so it may already be a mail link.
            var address = RemovePrefix(App.instance.gameDB.gameData.generalData.social.supportEmail, MailScheme);
            var body = $"%0A%0A%0AUserID={App.instance.gameDB.userID}%0AVersion={versions}%0A";
            return $"[url={MailScheme}{address}?subject=Tide%20court%20feedback&body={body}]Email: {address}[/url]";
        }
    }

    private static string RemovePrefix(string text, string prefix) =>
        text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? text[prefix.Length..] : text;
}
