/*
 * Fills in the crabs with their stats, earnings and bonus tables. Fill takes each design, finds
 * the row with its key, and adds the results under that same key to three dictionaries, which must
 * stay in step. The row decides how a crab fights and which power it has, while its rarity decides
 * prices, earnings and upgrade limits. Fill then adds the bonus tables, which crabs of one rarity
 * share. The order of the designs sets the slots.
 */
namespace Quobb.Content;

/// <summary>The crabs: how each fights, what it costs and what it earns.</summary>
internal static class CrabTable
{
    /// <summary>The upgrades that the rarest crabs can take in each stat.</summary>
    public const int MostUpgrades = 10;

    /// <summary>
    /// The three powers must stay above Rows. Static fields are set in the order they are written,
    /// so below it they would still be null when the rows take them.
    /// </summary>
    private static readonly Power Frenzy = new(
        "FRENZY",
        "Frenzy: strike twice as fast for a while.",
        "Frenesí: golpea el doble de rápido un rato."
    );
    private static readonly Power Dash = new(
        "DASH",
        "Riptide: outrun everything for a while.",
        "Resaca: corre más que nadie un rato."
    );
    private static readonly Power Harden = new(
        "HARDEN",
        "Hunker Down: shrug off blows for a while.",
        "Coraza: aguanta los golpes un rato."
    );

    // Health, attack and speed are relative to the brown crab's.
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["Brown"] = new(
            1f,
            1f,
            1f,
            Frenzy,
            "Honest, hungry and always ready for a scrap.",
            "Honrado, hambriento y siempre listo para la gresca."
        ),
        ["Ember"] = new(
            0.9f,
            1.15f,
            1f,
            Frenzy,
            "Born hot-headed and never cooled down.",
            "Nació con la cabeza caliente y nunca se enfrió."
        ),
        ["Blue"] = new(
            0.9f,
            0.95f,
            1.15f,
            Dash,
            "First to lunch, first to leave.",
            "La primera en comer y la primera en irse."
        ),
        ["Mud"] = new(
            1.2f,
            0.95f,
            0.9f,
            Harden,
            "Has not had a bath in years. It is armour now.",
            "Lleva años sin bañarse. Ya es una armadura."
        ),
        ["Fiddler"] = new(0.95f, 1.3f, 1f, Frenzy, "Only ever trains one arm.", "Solo entrena un brazo."),
        ["Hermit"] = new(
            1.35f,
            1f,
            0.9f,
            Harden,
            "Brings the whole house to every fight.",
            "Se lleva la casa a cada pelea."
        ),
        ["Mitten"] = new(1.05f, 1.05f, 1.15f, Dash, "Warm hands, cold heart.", "Manos calientes, corazón frío."),
        ["Moss"] = new(
            1.3f,
            1.1f,
            1f,
            Harden,
            "Sat still for so long that a garden moved in.",
            "Estuvo tan quieto que le salió un jardín."
        ),
        ["Stone"] = new(1.4f, 1.15f, 0.85f, Harden, "Half crab, half cliff.", "Mitad cangrejo, mitad acantilado."),
        ["Rainbow"] = new(1.05f, 1.1f, 1.25f, Dash, "Gone before the rain has stopped.", "Se va antes de que escampe."),
        ["Baron"] = new(
            1.25f,
            1.35f,
            0.95f,
            Frenzy,
            "Owns this beach, and has the spikes to prove it.",
            "La playa es suya, y sus púas lo demuestran."
        ),
        ["Frost"] = new(
            1.3f,
            1.2f,
            1.05f,
            Harden,
            "Drifted in on an iceberg, and wants it back.",
            "Llegó en un iceberg y quiere recuperarlo."
        ),
        ["Demon"] = new(
            1.15f,
            1.45f,
            1.1f,
            Frenzy,
            "Crawled out of a volcano for a snack.",
            "Salió de un volcán a por la merienda."
        ),
        ["Octo"] = new(
            1.3f,
            1.2f,
            1.2f,
            Dash,
            "Nobody has dared to ask what it really is.",
            "Nadie se atreve a preguntar qué es en realidad."
        ),
    };

    /// <summary>
    /// Depends on rarity alone: a common crab costs 60 claws and a legendary one 1400, whatever
    /// their stats.
    /// </summary>
    public static int ClawCost(Rarity rarity) => rarity.Pick(60, 150, 350, 700, 1400);

    public static void Fill(Catalogue catalogue)
    {
        var entities = catalogue.Data.entityData;
        entities.healthMultiplier = entities.attackMultiplier = entities.speedMultiplier = 1f;
        // Several crabs share a power, so its text is added once here and not in Crab, which would
        // repeat the key. A new power has to join this array, or CatalogueCheck reports its key as
        // having no text.
        foreach (var power in new[] { Frenzy, Dash, Harden })
        {
            catalogue.Text(power.Key, power.English, power.Spanish);
        }

        foreach (var design in CrabDesign.All)
        {
            var row = Rows.RowFor(nameof(CrabTable), "crab", design.Key);
            // Crab takes the number of crabs so far as the slot. It runs before Add does, so a
            // crab does not count itself and the first gets slot 0.
            entities.crabs.Add(catalogue.Title(design), Crab(catalogue, design, row));
            entities.stats.Add(design.Key, Stats(row));
            catalogue.Data.coinEarningData.Add(design.Key, Earning(design.Rarity));
        }

        foreach (var rarity in Categories.All)
        {
            foreach (var (stat, step) in new[] { ("health", 0.04f), ("attack", 0.04f), ("speed", 0.015f) })
            {
                // Rarer crabs rise by the same steps but go further. Health for a common crab has
                // six entries, 0 to 0.2, and for a legendary one eleven, 0 to 0.4.
                catalogue.AddUpgrades(entities.StatUpgrade(stat, Categories.IdOf(rarity)), step, UpgradesOf(rarity));
            }
        }
    }

    /// <summary>
    /// Sets both the length of the bonus tables and the limits in maxUpgrades, which must agree. No
    /// value may exceed MostUpgrades, because GrowthTable makes prices only up to that step.
    /// </summary>
    private static int UpgradesOf(Rarity rarity) => rarity.Pick(5, 6, 7, 8, MostUpgrades);

    /// <summary>
    /// Also records the template and the description text in the catalogue, so it should run once
    /// for each design. The upgradeCost is the price of step 0, such as 100 for a common crab.
    /// </summary>
    private static EntityData.Zazu Crab(Catalogue catalogue, CrabDesign design, Row row) =>
        new()
        {
            prefabId = catalogue.Template(design.Template),
            scaleAxis = "X",
            description = catalogue.Text($"STR_CRAB_{design.Key.ToUpperInvariant()}_DESC", row.English, row.Spanish),
            slot = catalogue.Data.crabs.Count,
            scale = 1f,
            category = Categories.IdOf(design.Rarity),
            clawCost = ClawCost(design.Rarity),
            upgradeCost = GrowthTable.UpgradePrice(design.Rarity, 0),
            maxUpgrades = new()
            {
                ["health"] = UpgradesOf(design.Rarity),
                ["attack"] = UpgradesOf(design.Rarity),
                ["speed"] = UpgradesOf(design.Rarity),
            },
            specialDescription = row.Power.Key,
            enabled = true,
            gashable = true,
        };

    /// <summary>
    /// A factor of 1 gives 100 to 500 health, 12 to 60 damage and a speed of 40 to 50. Stone, with
    /// 1.4 health and 0.85 speed, gets 140 to 700 and 34 to 42.5.
    /// </summary>
    private static EntityData.Stats Stats(Row row) =>
        new()
        {
            minHealth = 100f * row.Health,
            maxHealth = 500f * row.Health,
            minDamage = 12f * row.Attack,
            maxDamage = 60f * row.Attack,
            minSpeed = 40f * row.Speed,
            maxSpeed = 50f * row.Speed,
        };

    /// <summary>
    /// The top rate is four times the lowest, so a common crab goes from 6 to 24 coins an hour.
    /// </summary>
    private static CoinEarningData Earning(Rarity rarity)
    {
        var rate = rarity.Pick(6f, 8f, 11f, 15f, 20f);
        return new()
        {
            minCoinsPerHour = rate,
            maxCoinsPerHour = rate * 4f,
            maxHours = 8f,
        };
    }

    /// <summary>
    /// The three numbers are factors for Stats, not final values.
    /// </summary>
    private sealed record Row(float Health, float Attack, float Speed, Power Power, string English, string Spanish);

    private sealed record Power(string Name, string English, string Spanish)
    {
        /// <summary>
        /// Used both to add the text and as the crab's specialDescription, so the two cannot drift
        /// apart: "FRENZY" gives STR_SPECIAL_FRENZY.
        /// </summary>
        public string Key => $"STR_SPECIAL_{Name}";
    }
}
