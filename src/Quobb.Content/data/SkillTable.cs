/*
 * Turns each skill design into an entry of the catalogue's skill data. Fill goes through
 * SkillDesign.All, finds the design's row in Rows by its key, and joins the two: the design gives
 * the title and icon, the row the texts and the bonus step. The upgrades are registered with the
 * catalogue along the way, and the entry keeps the id that comes back.
 */
namespace Quobb.Content;

/// <summary>The skills. Each has a table of bonuses under its own key, by level.</summary>
internal static class SkillTable
{
    /// <summary>
    /// One price for each level. The length is also the number of upgrades registered for a skill,
    /// so a sixth price adds a sixth level to them all.
    /// </summary>
    private static readonly int[] Costs = [1, 2, 3, 5, 8];

    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["Skill_Health"] = new(
            0.03f,
            "All your crabs take more of a beating.",
            "Todos tus cangrejos aguantan más.",
            "health",
            "de salud"
        ),
        ["Skill_Attack"] = new(
            0.03f,
            "All your crabs hit harder.",
            "Todos tus cangrejos pegan más fuerte.",
            "attack",
            "de ataque"
        ),
        ["Skill_Speed"] = new(
            0.015f,
            "All your crabs scuttle faster.",
            "Todos tus cangrejos corren más.",
            "speed",
            "de velocidad"
        ),
        ["Skill_Boost"] = new(0.08f, "Your boost lasts longer.", "Tu turbo dura más.", "boost", "de turbo"),
        ["Skill_Appetite"] = new(
            0.04f,
            "Every bite makes you bigger.",
            "Cada bocado te hace más grande.",
            "growth",
            "de crecimiento"
        ),
        ["Skill_Fortune"] = new(
            0.06f,
            "The sand gives up more coins.",
            "La arena te da más monedas.",
            "coins",
            "de monedas"
        ),
    };

    public static void Fill(Catalogue catalogue)
    {
        var table = catalogue.Data.skillData;
        table.skillPointCost = 20;
        table.skillPointPurchasable = true;
        foreach (var design in SkillDesign.All)
        {
            // A design without a row stops the bake here, while a row without a design is just
            // never read.
            var row = Rows.RowFor(nameof(SkillTable), "skill", design.Key);
            // Skill_Health gives STR_SKILL_HEALTH, and so the texts STR_SKILL_HEALTH_DESC and
            // STR_SKILL_HEALTH_STAT. The doubled braces below leave {0:0.#} in the stored text, to
            // be filled in later.
            var key = $"STR_{design.Key.ToUpperInvariant()}";
            // The slot is the count before this entry goes in, so slots follow the order of the
            // designs. That holds only while no two skills share a title.
            table.skills[catalogue.Title(design)] = new()
            {
                description = catalogue.Text($"{key}_DESC", row.English, row.Spanish),
                statDescription = catalogue.Text(
                    $"{key}_STAT",
                    $"+{{0:0.#}}% {row.EnglishStat}",
                    $"+{{0:0.#}}% {row.SpanishStat}"
                ),
                icon = catalogue.Sprite(design.Icon),
                enabled = true,
                slot = table.skills.Count,
                statUpgradeId = catalogue.AddUpgrades(design.Key, row.Step, Costs.Length),
                cost = Costs,
            };
        }
    }

    private sealed record Row(float Step, string English, string Spanish, string EnglishStat, string SpanishStat);
}
