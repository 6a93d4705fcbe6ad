/*
 * Ties each rarity to its configuration name, its id and its words, so that the other tables can
 * set values by rarity.
 */
namespace Quobb.Content;

/// <summary>The rarities, as the configuration names them.</summary>
internal static class Categories
{
    /// <summary>
    /// The order must match the values of Rarity, which index this array directly; a new rarity
    /// also needs a row here and an argument in Pick.
    /// </summary>
    private static readonly (string Name, string English, string Spanish)[] Rows =
    [
        ("common", "Common", "Común"),
        ("rare", "Rare", "Raro"),
        ("superRare", "Super Rare", "Superraro"),
        ("megaRare", "Mega Rare", "Megarraro"),
        ("special", "Legendary", "Legendario"),
    ];

    public static IEnumerable<Rarity> All => Enum.GetValues<Rarity>();

    public static string NameOf(Rarity rarity) => Rows[(int)rarity].Name;

    public static (string English, string Spanish) WordsFor(Rarity rarity) =>
        (Rows[(int)rarity].English, Rows[(int)rarity].Spanish);

    public static int IdOf(Rarity rarity) => ConfigTables.Id(NameOf(rarity));

    /// <summary>One of five values, from common to legendary.</summary>
    public static T Pick<T>(this Rarity rarity, T common, T rare, T superRare, T megaRare, T special) =>
        new[] { common, rare, superRare, megaRare, special }[(int)rarity];

    /// <summary>
    /// Keys are names, not ids: upgrade prices for step 0 give "common" 100.
    /// </summary>
    public static Dictionary<string, int> ForEach(Func<Rarity, int> value) => All.ToDictionary(NameOf, value);

    public static void Name(Catalogue catalogue)
    {
        foreach (var (name, english, spanish) in Rows)
        {
            catalogue.Text(name, english, spanish);
        }
    }
}
