namespace Quobb.Client;

/// <summary>What the two options popups share: the language buttons, and switches that stand for a setting.</summary>
public abstract class SettingsPopup : CloudSavePopup
{
    /// <summary>A language for translators, whose texts are their keys.</summary>
    private const string kHiddenLanguage = "Verbose";

    /// <summary>Holds a button for each language, named after it.</summary>
    [Wired]
    internal Node? m_languages;

    public virtual void SetLanguage(string language) => Localise.instance?.SetLanguage(language);

    protected static void Bind(Toggle? toggle, bool isOn, Action<bool> onChange)
    {
        toggle?.SetQuietly(isOn);
        toggle?.Changed.Add(() => onChange(toggle.IsOn));
    }

    protected void SetUpLanguages()
    {
        foreach (var button in m_languages?.GetAllBelow<Button>(includeInactive: true) ?? [])
        {
            var language = button.Node.Name;
            button.Node.Active = language != kHiddenLanguage;
            button.Clicked.Add(() => SetLanguage(language));
            button.Node.Get<Toggle>()?.SetQuietly(language == Localise.instance?.currentLanguage);
        }
    }
}
