namespace Quobb.Client;

/// <summary>
/// The numbers that its label shows, kept so that they are written again when the player picks another language: a
/// label written once, such as an amount in the shop, would otherwise go on grouping its digits as the last one did.
/// </summary>
/// <remarks><see cref="LabelNumbers"/> puts it on the label's node.</remarks>
public sealed class LabelFigures : Component
{
    private Label? m_label;
    private Localise? m_source;
    private string m_before = "";
    private int m_first;
    private int? m_second;
    private string m_join = "/";
    private string m_after = "";

    /// <summary>What it wrote last; the label shows something else once anything else writes to it.</summary>
    private string? m_written;

    /// <summary>
    /// Shows the number between texts of its own, or "count/total" when there is a second, joined by its own text.
    /// </summary>
    /// <remarks>Writes nothing when the label already shows them, so a counter may be set each frame.</remarks>
    internal void Show(Label label, string before, int first, int? second, string join = "/", string after = "")
    {
        (m_label, m_before, m_first, m_second, m_join, m_after) = (label, before, first, second, join, after);
        if (!Shows(label.Text))
        {
            label.Text = Written();
        }

        m_written = label.Text;
    }

    protected override void OnEnabled()
    {
        m_source = Localise.instance;
        m_source?.onLanguageChanged += OnLanguageChanged;

        // The language may have changed while it was hidden.
        RewriteIfStillShown();
    }

    protected override void OnDisabled() => m_source?.onLanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => RewriteIfStillShown();

    private void RewriteIfStillShown()
    {
        if (m_label is { } label && m_written is not null && ReferenceEquals(label.Text, m_written))
        {
            Show(label, m_before, m_first, m_second, m_join, m_after);
        }
    }

    private bool Shows(ReadOnlySpan<char> text)
    {
        if (
            !text.StartsWith(m_before, StringComparison.Ordinal)
            || !text.EndsWith(m_after, StringComparison.Ordinal)
            || text.Length < m_before.Length + m_after.Length
        )
        {
            return false;
        }

        text = text[m_before.Length..^m_after.Length];
        if (m_second is not { } second)
        {
            return LocaliseNumbers.Shows(text, m_first);
        }

        var join = text.IndexOf(m_join, StringComparison.Ordinal);
        return join >= 0
            && LocaliseNumbers.Shows(text[..join], m_first)
            && LocaliseNumbers.Shows(text[(join + m_join.Length)..], second);
    }

    private string Written() =>
        m_second is { } second ? $"{m_before}{m_first.Figures()}{m_join}{second.Figures()}{m_after}"
        : m_before.Length > 0 || m_after.Length > 0 ? $"{m_before}{m_first.Figures()}{m_after}"
        : m_first.Figures();
}
