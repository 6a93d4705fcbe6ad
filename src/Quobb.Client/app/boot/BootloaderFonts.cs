namespace Quobb.Client;

/// <summary>Lets the boot screen speak the player's language before the archives' fonts are loaded.</summary>
public sealed class BootloaderFonts : Component
{
    [Wired]
    internal Font m_font = null!;

    [Wired]
    internal Font m_EFIGSFont = null!;

    [Wired]
    internal Font m_CJKFont = null!;

    protected override void OnStarted()
    {
        var texts = Localise.instance!;
        var needsCJK = texts.Node.Require<LocaliseFonts>().ShouldLanguageUseCFJKFont(texts.currentLanguage);
        m_font.Replacement = needsCJK ? m_CJKFont : m_EFIGSFont;
    }

    protected override void OnDestroyed() => m_font.Replacement = m_EFIGSFont;
}
