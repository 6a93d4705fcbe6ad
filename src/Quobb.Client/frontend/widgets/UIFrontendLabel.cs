namespace Quobb.Client;

/// <summary>A label that says something about this installation, written once.</summary>
public abstract class UIFrontendLabel : Component
{
    [Wired]
    internal Label? m_label;

    /// <summary>The client's version, the region and the two protocols' versions.</summary>
    protected static string versions =>
        $"{App.instance.version}/{App.instance.region}/{Dotted(App.instance.quobbServerVersion)}/{Dotted(App.instance.TDCServerVersion)}";

    protected abstract string text { get; }

    protected override void OnStarted() => m_label?.Text = text;

    private static string Dotted(string version) => version.Replace('x', '.');
}

/// <inheritdoc/>
public sealed class UIFrontendUserID : UIFrontendLabel
{
    protected override string text => App.instance.gameDB.userID;
}

/// <inheritdoc/>
public sealed class UIFrontendVersion : UIFrontendLabel
{
    protected override string text => versions;
}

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

/// <inheritdoc/>
public sealed class UIFrontendQualitySettings : UIFrontendLabel
{
    protected override string text =>
        FormattableString.Invariant($"{App.instance.qualityName} / {App.instance.autoQualityScore}");
}
