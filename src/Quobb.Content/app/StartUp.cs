namespace Quobb.Content;

/// <summary>What the first scene brings and the whole run keeps: the application, its texts and its backend client.</summary>
internal sealed class StartUp : ContentModule
{
    /// <summary>After the archive registry, and before any screen.</summary>
    private const int Early = -50;

    /// <summary>What joins the groups of three digits of a number, as each language writes it.</summary>
    internal static readonly Phrase DigitGroups = new(LocaliseNumbers.kSeparatorKey, ",", ".");

    /// <summary>What comes between the whole part of a number and its decimals.</summary>
    internal static readonly Phrase DecimalMark = new(LocaliseNumbers.kDecimalMarkKey, ".", ",");

    /// <summary>The words that a language joins to the article that begins a name, such as a boss's.</summary>
    internal static readonly Phrase Contractions = new(LocaliseContractions.kContractionsKey, "", "a el:al;de el:del");

    public override void Build(Bake bake) =>
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            Early,
            Node.Template("Localise")
                .With(new Localise { m_localisationFile = bake.BuiltInTexts }, new LocaliseFonts()),
            Node.Template("QuobbServer").With(new QuobbServer()),
            Node.Template("App").With(new App { m_androidStoreURL = new ClientSettings().WebsiteAddress })
        );
}
