/*
 * Fills in the hats and the bonus tables that they raise. Fill first adds each bonus as a text and
 * a table, then matches each hat design to its row of bonuses by key. A bonus key therefore serves
 * as text key and table name at once.
 */
namespace Quobb.Content;

/// <summary>The hats. Each raises one or two stats, by more the rarer it is and the higher its level.</summary>
internal static class HatTable
{
    private const int LevelCount = 3;
    /// <summary>
    /// Gives tables of eleven entries, 0 to 10, which leaves room above the highest starting level,
    /// 5.
    /// </summary>
    private const int BonusSteps = 10;

    /// <summary>
    /// The bonuses must stay above Rows, since static fields are set in written order and the rows
    /// would otherwise hold nulls.
    /// </summary>
    private static readonly Bonus Health = new("Hat_Health", 0.02f, "Health", "Salud");
    private static readonly Bonus Attack = new("Hat_Attack", 0.02f, "Attack", "Ataque");
    private static readonly Bonus Speed = new("Hat_Speed", 0.01f, "Speed", "Velocidad");
    private static readonly Bonus Boost = new("Hat_Boost", 0.05f, "Boost", "Turbo");
    private static readonly Bonus Growth = new("Hat_Appetite", 0.03f, "Growth", "Crecimiento");
    private static readonly Bonus Fortune = new("Hat_Fortune", 0.04f, "Coins", "Monedas");

    /// <summary>
    /// A hat can have one or two bonuses, because only STR_HAT_DESC_1 and STR_HAT_DESC_2 are added
    /// as texts; a third would need its own sentence.
    /// </summary>
    private static readonly Dictionary<string, Bonus[]> Rows = new()
    {
        ["Hat_Sailor"] = [Speed],
        ["Hat_Party"] = [Fortune],
        ["Hat_Straw"] = [Growth],
        ["Hat_Bucket"] = [Health],
        ["Hat_Chef"] = [Growth],
        ["Hat_Propeller"] = [Boost],
        ["Hat_Nightcap"] = [Health],
        ["Hat_Top"] = [Fortune],
        ["Hat_Pirate"] = [Attack],
        ["Hat_Viking"] = [Attack, Health],
        ["Hat_Wizard"] = [Speed, Boost],
        ["Hat_Halo"] = [Health, Growth],
    };

    public static int ClawCost(Rarity rarity) => rarity.Pick(25, 50, 100, 200, 400);

    public static void Fill(Catalogue catalogue)
    {
        // Hats share bonuses, and adding a table under a key already in use would throw, so each
        // is taken once.
        foreach (var bonus in Rows.Values.SelectMany(bonuses => bonuses).Distinct())
        {
            catalogue.AddUpgrades(catalogue.Text(bonus.Key, bonus.English, bonus.Spanish), bonus.Step, BonusSteps);
        }

        catalogue.Text("STR_HAT_DESC_1", "Raises {0}.", "Mejora: {0}.");
        catalogue.Text("STR_HAT_DESC_2", "Raises {0} and {1}.", "Mejora: {0} y {1}.");
        foreach (var design in HatDesign.All)
        {
            catalogue.Data.hatData.hats.Add(
                catalogue.Title(design),
                Hat(catalogue, design, Rows.RowFor(nameof(HatTable), "hat", design.Key))
            );
        }
    }

    /// <summary>
    /// The lists of stat names, tables and starting levels follow the order of the bonuses, so one
    /// index means the same stat in each, as in StatLine. Each look has an icon, but variant
    /// templates are listed only for a hat with more than one look.
    /// </summary>
    private static HatData.Hat Hat(Catalogue catalogue, HatDesign design, Bonus[] bonuses)
    {
        var looks = Enumerable.Range(0, design.Looks);
        return new()
        {
            category = Categories.IdOf(design.Rarity),
            description = $"STR_HAT_DESC_{bonuses.Length}",
            statDescName = [.. bonuses.Select(bonus => bonus.Key)],
            statDescription = catalogue.Text(
                $"STR_{design.Key.ToUpperInvariant()}_STAT",
                StatLine(bonuses.Select(bonus => bonus.English)),
                StatLine(bonuses.Select(bonus => bonus.Spanish))
            ),
            icon = [.. looks.Select(design.IconAt).Select(catalogue.Sprite)],
            equippablePrefabId = catalogue.Template(design.Template),
            equippableAttachPoint = ConfigTables.Id("Hat"),
            equippableVariantId =
                design.Looks > 1 ? [.. looks.Select(design.TemplateAt).Select(catalogue.Template)] : [],
            slot = catalogue.Data.hatData.hats.Count,
            clawCost = ClawCost(design.Rarity),
            statUpgradeId = [.. bonuses.Select(bonus => bonus.Key)],
            statBaseLevel = [.. bonuses.Select(_ => design.Rarity.Pick(1, 2, 3, 3, 5))],
            numLevels = LevelCount,
            enabled = true,
        };
    }

    /// <summary>
    /// Makes a format string to be filled in later. The doubled braces come out as single ones, so
    /// Hat_Viking gives "Attack +{0:0.#}%, Health +{1:0.#}%".
    /// </summary>
    private static string StatLine(IEnumerable<string> stats) =>
        string.Join(", ", stats.Select((stat, index) => $"{stat} +{{{index}:0.#}}%"));

    private sealed record Bonus(string Key, float Step, string English, string Spanish);
}
