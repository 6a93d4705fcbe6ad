/*
 * Holds a regular and a bold font and sets each one's Replacement to the variant that suits the
 * current language. LoadFontFromBundle takes both fonts from an archive, and SetLanguage records
 * the language at each change. Both go on to Refresh, which picks a suffix, and UseSet, which
 * loads the variant from the same archive. Replacements change only while the fonts came from an
 * archive and that archive is loaded.
 */
namespace Quobb.Client;

/// <summary>Swaps the interface's fonts between the Latin set and the Chinese, Japanese and Korean one.</summary>
public sealed class LocaliseFonts : Component
{
    [Wired]
    internal string m_regularFontName = "Font_Regular";

    [Wired]
    internal string m_boldFontName = "Font_Bold";

    [Wired]
    internal string m_EFIGSSuffix = "_EFIGS";

    [Wired]
    internal string m_CJKSuffix = "_CJK";

    [Wired]
    internal string[] m_CJKLanguages = ["ChineseSimplified", "ChineseTraditional", "Japanese", "Korean"];

    [Wired]
    internal Font? m_regularFont;

    [Wired]
    internal Font? m_boldFont;

    private string m_language = "";
    private bool m_loadedFromBundle;
    private string m_bundleName = "";

    public Font? Regular => m_regularFont;

    public Font? Bold => m_boldFont;

    public bool ShouldLanguageUseCFJKFont(string language) => m_CJKLanguages.Contains(language);

    /// <summary>Takes the fonts from an open archive, which also holds what replaces them.</summary>
    public void LoadFontFromBundle(string archive)
    {
        if ((m_loadedFromBundle && archive == m_bundleName) || !BundleManager.IsBundleLoaded(archive))
        {
            return;
        }

        m_bundleName = archive;
        m_loadedFromBundle = true;
        m_regularFont = BundleManager.LoadAsset<Font>(archive, m_regularFontName);
        m_boldFont = BundleManager.LoadAsset<Font>(archive, m_boldFontName);
        Refresh();
    }

    /// <summary>Takes the fonts again, after their archive has been replaced.</summary>
    public void Reload()
    {
        if (m_loadedFromBundle)
        {
            // Cleared first, because LoadFontFromBundle returns at once for an archive whose fonts
            // it already holds.
            m_loadedFromBundle = false;
            LoadFontFromBundle(m_bundleName);
        }
    }

    public void SetLanguage(string language)
    {
        if (language != m_language)
        {
            m_language = language;
            Refresh();
        }
    }

    public void SetFonts(Font regular, Font bold)
    {
        m_regularFont = regular;
        m_boldFont = bold;
        // Fonts given directly have no archive to search, so UseSet leaves them alone until
        // LoadFontFromBundle succeeds.
        m_loadedFromBundle = false;
    }

    protected override void OnStarted() => Localise.instance?.onLanguageChanged += SetLanguage;

    protected override void OnDestroyed()
    {
        Localise.instance?.onLanguageChanged -= SetLanguage;
        // Replacement is set on the Font itself, not on this component, so it is put back to this
        // set whatever the language.
        UseSet(m_EFIGSSuffix);
    }

    private void Refresh() => UseSet(ShouldLanguageUseCFJKFont(m_language) ? m_CJKSuffix : m_EFIGSSuffix);

    /// <summary>A set that the archive lacks leaves the fonts with their own letters.</summary>
    private void UseSet(string suffix)
    {
        if (m_loadedFromBundle && BundleManager.IsBundleLoaded(m_bundleName))
        {
            // The asset's name is the font's name plus the suffix: with the default names,
            // Japanese gives "Font_Regular_CJK".
            m_regularFont?.Replacement = BundleManager.LoadAsset<Font>(m_bundleName, m_regularFontName + suffix);
            m_boldFont?.Replacement = BundleManager.LoadAsset<Font>(m_bundleName, m_boldFontName + suffix);
        }
    }
}
