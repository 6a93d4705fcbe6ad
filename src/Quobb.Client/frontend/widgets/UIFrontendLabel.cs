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
public sealed class UIFrontendVersion : UIFrontendLabel
{
    protected override string text => versions;
}

/// <inheritdoc/>
public sealed class UIFrontendQualitySettings : UIFrontendLabel
{
    protected override string text =>
        FormattableString.Invariant($"{App.instance.qualityName} / {App.instance.autoQualityScore}");
}
