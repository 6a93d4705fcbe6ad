/*
 * Fills the catalogue's reward dictionary and registers the entities that preview rewards. Fill
 * runs three steps: AddGoods for the fixed list of currencies, boosts and draws, AddItems for
 * everything that comes from a design, and AddModels for previews that have no reward of their own
 * to hang on. IdOf, UpgradeFor and AnyOf build the ids, and other tables call the first two
 * instead of spelling ids out where they work from a design. Ids written by hand elsewhere, in the
 * rank, quest, season and shop tables, have to match what is registered here.
 */
using Type = Quobb.Client.RewardData.Type;

namespace Quobb.Content;

/// <summary>
/// Every reward id, and the models that preview them. An item's id is its kind and its name: "crab_Brown", "hat_Top",
/// "upgrade_point_Brown". The shop sorts offers into its sections by those beginnings.
/// </summary>
internal static class RewardTable
{
    /// <summary>
    /// Id is the key in the reward dictionary, while Key goes into the reward itself, its
    /// description's text key and, unless Model is given, its preview. Skill points are the one
    /// entry with a Model, since their key, "skills", differs from the entity's name. Boosts need
    /// the id "bank_" plus their key, because the shop puts the id together that way.
    /// </summary>
    private static readonly Good[] Goods =
    [
        new(
            Catalogue.Coins,
            Type.bank,
            "coins",
            "Coins",
            "Monedas",
            "Pay for upgrades and prize draws.",
            "Pagan mejoras y sorteos."
        ),
        new(
            Catalogue.Claws,
            Type.bank,
            "claws",
            "Claws",
            "Pinzas",
            "Pay for the finest things on the beach.",
            "Pagan lo mejor de la playa."
        ),
        new(
            "bank_extraLives",
            Type.bank,
            "extraLives",
            "Extra Life",
            "Vida extra",
            "Get back up and carry on.",
            "Levántate y sigue jugando."
        ),
        new(
            "bank_xpBoost",
            Type.bank,
            "xpBoost",
            "XP Boost",
            "Más experiencia",
            "More experience for one game.",
            "Más experiencia durante una partida."
        ),
        new(
            "bank_coinBoost",
            Type.bank,
            "coinBoost",
            "Coin Boost",
            "Más monedas",
            "More coins for one game.",
            "Más monedas durante una partida."
        ),
        new(
            "bank_growthBoost",
            Type.bank,
            "growthBoost",
            "Growth Boost",
            "Más crecimiento",
            "Grow faster for one game.",
            "Crece más rápido durante una partida."
        ),
        new(
            "bank_magnetBoost",
            Type.bank,
            "magnetBoost",
            "Magnet",
            "Imán",
            "Draw in food and coins for one game.",
            "Atrae comida y monedas durante una partida."
        ),
        new(
            "rank_points",
            Type.rank,
            "rankPoints",
            "Rank Points",
            "Puntos de rango",
            "Climb the rank ladder.",
            "Sube por la escala de rangos."
        ),
        new(
            "season_points",
            Type.season,
            "seasonPoints",
            "Season Stars",
            "Estrellas",
            "Move along the season's track.",
            "Avanza por la temporada."
        ),
        new(
            "season_battlePass",
            Type.season,
            "battlePass",
            "Season Pass",
            "Pase de temporada",
            "Opens this season's premium rewards.",
            "Abre los premios especiales de esta temporada."
        ),
        new(
            "gasha_budget",
            Type.gasha,
            "budget",
            "Bucket Draw",
            "Sorteo del cubo",
            "One prize from the machine.",
            "Un premio de la máquina."
        ),
        new(
            "gasha_standard",
            Type.gasha,
            "standard",
            "Silver Draw",
            "Sorteo de plata",
            "Three prizes from the machine.",
            "Tres premios de la máquina."
        ),
        new(
            "gasha_premium",
            Type.gasha,
            "premium",
            "Golden Draw",
            "Sorteo de oro",
            "Five prizes, at the best odds.",
            "Cinco premios con las mejores opciones."
        ),
        new(
            "skill_point",
            Type.skillPoint,
            "skills",
            "Skill Points",
            "Puntos de habilidad",
            "Raise a skill for all your crabs.",
            "Mejora una habilidad de todos tus cangrejos.",
            "skillPoint"
        ),
        new(
            "wildcard_upgrade",
            Type.wildcardUpgrade,
            "wildcardUpgrade",
            "Wild Upgrade",
            "Mejora comodín",
            "An upgrade for any crab.",
            "Una mejora para cualquier cangrejo."
        ),
    ];

    /// <summary>The kinds of item that machines draw by rarity, where there is any of that rarity.</summary>
    public static IEnumerable<(Type Type, Rarity Rarity)> Drawable =>
        HatDesign
            .All.Select(hat => (Type.hat, hat.Rarity))
            .Concat(SkinDesign.All.Select(skin => (Type.skin, skin.Rarity)).Order())
            .Concat(CrabDesign.All.Select(crab => (Type.crab, crab.Rarity)))
            .Distinct();

    /// <summary>The id of the reward that grants an item.</summary>
    public static string IdOf(Design design) =>
        design is CrabDesign ? $"crab_{design.Key}" : char.ToLowerInvariant(design.Key[0]) + design.Key[1..];

    /// <summary>The id of the reward that grants one crab, hat or skin of a rarity.</summary>
    public static string AnyOf(Type type, Rarity rarity) => $"{type}_{Categories.NameOf(rarity)}";

    /// <summary>
    /// The shop calls this for both the offer's key and the item inside it, so a change of pattern
    /// here carries over to both.
    /// </summary>
    public static string UpgradeFor(CrabDesign crab) => $"upgrade_point_{crab.Key}";

    /// <summary>
    /// Goods go in by index, which would overwrite an earlier entry without a word. Items follow
    /// with Add, which throws on an id already taken, so a design that clashes with a good or with
    /// another design stops the build of the catalogue instead of replacing something.
    /// </summary>
    public static void Fill(Catalogue catalogue)
    {
        AddGoods(catalogue);
        AddItems(catalogue.Data.rewardData.rewards);
        AddModels(catalogue);
    }

    private static void AddGoods(Catalogue catalogue)
    {
        foreach (var good in Goods)
        {
            // The returned value names the entity and also completes its template, so a good's
            // title and its preview model hang on the same name.
            var model = catalogue.Text(good.Model ?? good.Key, good.English, good.Spanish);
            catalogue.AddEntity(model, $"Reward_{model}");
            // Keys lose their case in the text key: "extraLives" gives STR_REWARD_EXTRALIVES_DESC.
            // Two goods whose keys differ in case alone would end up with the same description
            // key. Category flag, sound and sort order are left unset here, unlike for items.
            catalogue.Data.rewardData.rewards[good.Id] = new()
            {
                type = good.Type.ToString(),
                key = good.Key,
                description = catalogue.Text(
                    $"STR_REWARD_{good.Key.ToUpperInvariant()}_DESC",
                    good.EnglishUse,
                    good.SpanishUse
                ),
            };
        }

        // Ordinary and special upgrades have titles of their own but share one model.
        catalogue.AddEntity(catalogue.Text("upgrade", "Upgrade", "Mejora"), "Reward_upgrade");
        catalogue.AddEntity(catalogue.Text("specialUpgrade", "Special Upgrade", "Mejora especial"), "Reward_upgrade");
    }

    private static void AddItems(Dictionary<string, RewardData.Reward> rewards)
    {
        // Takes the rarity as a function because T is known just as a Design, which is enough for
        // the id and the key but is not relied on for a rarity.
        void Add<T>(Type type, IEnumerable<T> designs, Func<T, Rarity> rarity)
            where T : Design
        {
            foreach (var design in designs)
            {
                // Id and key can differ. For designs other than crabs the id is the key with its
                // first letter in lower case, so "Hat_Top" would be filed under "hat_Top" while
                // the reward keeps "Hat_Top" as its key. Crabs get "crab_" put in front instead.
                rewards.Add(IdOf(design), Item(type, design.Key, rarity(design)));
            }
        }

        Add(Type.crab, CrabDesign.All, crab => crab.Rarity);
        Add(Type.hat, HatDesign.All, hat => hat.Rarity);
        Add(Type.skin, SkinDesign.All, skin => skin.Rarity);
        Add(Type.shoes, ShoeDesign.All, shoes => shoes.Rarity);
        Add(Type.pet, PetDesign.All, pet => pet.Rarity);
        // Skills are given one fixed rarity, which decides their sound and sort order like any
        // other item's.
        Add(Type.skill, SkillDesign.All, _ => Rarity.Rare);
        foreach (var crab in CrabDesign.All)
        {
            // One upgrade for each crab, Common however rare the crab is, with the crab's own key
            // so that the reward says whom it upgrades.
            rewards.Add(UpgradeFor(crab), Item(Type.upgrade, crab.Key, Rarity.Common));
        }

        // Adds the rewards that stand for any item of a type and rarity. Drawable removes repeats,
        // and has to: two hats of one rarity would otherwise give the same id twice and Add would
        // throw. Pairs that no design has are absent, so an id from AnyOf exists just for rarities
        // in use. An item must not be named after a rarity either, or its id would clash with one
        // of these.
        foreach (var (type, rarity) in Drawable)
        {
            rewards.Add(AnyOf(type, rarity), Item(type, Categories.NameOf(rarity), rarity, isCategory: true));
        }
    }

    /// <summary>What skill previews and quest cards show.</summary>
    private static void AddModels(Catalogue catalogue)
    {
        foreach (var skill in SkillDesign.All)
        {
            catalogue.AddEntity(skill.Key, $"Reward_{skill.Key}");
        }

        // The type argument is spelled out because gear and food are different types that meet in
        // Design. These entities take their template from the design and not from the "Reward_"
        // pattern.
        foreach (var design in GearDesign.All.Concat<Design>(FoodDesign.All))
        {
            catalogue.AddEntity(catalogue.Title(design), design.Template);
        }

        // Coins, crates and letters are no designs, so the loops above don't reach them. "Coin"
        // and "Crate" are spelled as in the targets of the quest rows.
        catalogue.AddEntity(catalogue.Text("Coin", "Coin", "Moneda"), "Coin");
        catalogue.AddEntity(catalogue.Text("Crate", "Crate", "Caja"), "Crate");
        catalogue.AddEntity(catalogue.Text("RoruruzazLetter", "Letter", "Letra"), "RoruruzazLetter");
    }

    /// <summary>
    /// The type is stored by its enum name, so renaming a member of that enum changes the data
    /// written, as well as the ids that AnyOf builds. Pick is given five sounds, one per rarity,
    /// with neighbours sharing some. Sort is the rarity's number plus one, so a rarity numbered 0
    /// gets 1.
    /// </summary>
    private static RewardData.Reward Item(Type type, string key, Rarity rarity, bool isCategory = false) =>
        new()
        {
            type = type.ToString(),
            key = key,
            isCategory = isCategory,
            sfx = rarity.Pick(0, 1, 1, 2, 2),
            sort = (int)rarity + 1,
        };

    /// <param name="Model">The entity that previews it, where that is not its key.</param>
    private sealed record Good(
        string Id,
        Type Type,
        string Key,
        string English,
        string Spanish,
        string EnglishUse,
        string SpanishUse,
        string? Model = null
    );
}
