using System.Globalization;

namespace Quobb.Client;

/// <summary>
/// Keeps something on its node showing the text of a key or id, through every change of language. Arguments that are
/// strings or integers are looked up as keys and ids themselves, and stay as they are when they name no text.
/// </summary>
public abstract class LocaliseBinding : Component
{
    /// <summary>Empty when it is bound by id.</summary>
    [Wired, RefersTo(NameKind.Text)]
    internal string m_localisationKey = "";

    private int m_crc;
    private object?[]? m_args;
    private Localise? m_source;

    public string key => m_localisationKey;

    public void SetKey(string? key, params object?[]? args) => Bind(key ?? "", (int)Crc32.Crc(key ?? ""), args);

    public void SetKey(int id, params object?[]? args) => Bind("", id, args);

    public void SetKey(uint id, params object?[]? args) => Bind("", (int)id, args);

    public void SetArgs(params object?[]? args)
    {
        m_args = args;
        Refresh();
    }

    protected abstract void Show(string text);

    protected override void OnCreated() => m_crc = m_crc == 0 ? (int)Crc32.Crc(m_localisationKey) : m_crc;

    protected override void OnStarted()
    {
        m_source = Localise.instance;
        m_source?.onLanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDestroyed() => m_source?.onLanguageChanged -= OnLanguageChanged;

    private static object? Translated(object? argument) =>
        argument switch
        {
            uint id => id.Localise(),
            int id => id.Localise(),
            string word => word.Localise(),
            _ => argument,
        };

    private void OnLanguageChanged(string language) => Refresh();

    private void Bind(string newKey, int id, object?[]? args)
    {
        m_localisationKey = newKey;
        m_crc = id;
        SetArgs(args);
    }

    private void Refresh()
    {
        if (m_crc != 0 && !IsTemplate && Localise.instance is { } texts)
        {
            var text = texts.Find(m_crc) ?? (m_localisationKey.Length > 0 ? m_localisationKey : texts.GetString(m_crc));
            Show(m_args is { Length: > 0 } ? Formatted(text, m_args) : text);
        }
    }

    private string Formatted(string text, object?[] args)
    {
        try
        {
            var translated = Array.ConvertAll(args, Translated);
            return LocaliseContractions.Joined(
                string.Format(CultureInfo.InvariantCulture, text, translated),
                translated
            );
        }
        catch (FormatException)
        {
            Log.Error($"ERROR: The text '{text}' of {this} does not fit its {args.Length} arguments");
            return text;
        }
    }
}
