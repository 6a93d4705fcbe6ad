/*
 * Turns a list of quest rows into the catalogue's quest data, with one super quest kept apart from
 * the rest. Fill numbers the rows by their position, and Quest uses that number both as the uid
 * and in the keys of the two texts it registers. Position in the list is therefore part of a
 * quest's identity: a row put in the middle renumbers all those after it, while one added at the
 * end disturbs nothing. The rows hold no amounts, just the {0} where one goes.
 */
namespace Quobb.Content;

/// <summary>The quests. The backend decides how much each asks for and pays, by its type.</summary>
internal static class QuestTable
{
    /// <summary>
    /// This and RankPoints are reward ids and must match the ids in RewardTable's goods letter for
    /// letter.
    /// </summary>
    private const string Stars = "season_points";
    private const string RankPoints = "rank_points";

    // A description is given the amount as {0} and the target's name as {1}.
    private static readonly Row[] Rows =
    [
        new(
            "eat",
            "Banana",
            Catalogue.Coins,
            true,
            "Going Bananas",
            "Eat {0} bananas",
            "Platanomanía",
            "Come {0} plátanos"
        ),
        new("eat", "Donut", Stars, true, "Sweet Tooth", "Eat {0} doughnuts", "Goloso", "Come {0} rosquillas"),
        new(
            "eat",
            "Shrimp",
            Stars,
            false,
            "Shrimp Cocktail",
            "Eat {0} shrimps in one game",
            "Cóctel de gambas",
            "Come {0} gambas en una partida"
        ),
        new(
            "eat",
            "Pineapple",
            RankPoints,
            true,
            "Prickly Lunch",
            "Eat {0} pineapples",
            "Almuerzo con pinchos",
            "Come {0} piñas"
        ),
        new("collect", "Coin", Stars, true, "Loose Change", "Pick up {0} coins", "Calderilla", "Recoge {0} monedas"),
        new(
            "collect",
            "Coin",
            RankPoints,
            false,
            "Treasure Hunt",
            "Pick up {0} coins in one game",
            "Caza del tesoro",
            "Recoge {0} monedas en una partida"
        ),
        new(
            "smash",
            "Crate",
            Catalogue.Coins,
            true,
            "Special Delivery",
            "Smash {0} crates",
            "Entrega especial",
            "Rompe {0} cajas"
        ),
        new(
            "kill",
            "Brown",
            Stars,
            true,
            "Shell Cracker",
            "Defeat {0} crabs",
            "Cascanueces",
            "Derrota a {0} cangrejos"
        ),
        new(
            "kill",
            "Brown",
            RankPoints,
            false,
            "On a Roll",
            "Defeat {0} crabs in one game",
            "En racha",
            "Derrota a {0} cangrejos en una partida"
        ),
        new(
            "killArmed",
            "Brown",
            Stars,
            true,
            "Out of the Frying Pan",
            "Defeat {0} crabs with the pan",
            "Sartenazo",
            "Derrota a {0} cangrejos con la sartén",
            "WeaponPan"
        ),
        new(
            "killArmed",
            "Brown",
            Catalogue.Coins,
            true,
            "Sandcastle Guard",
            "Defeat {0} crabs with the spade",
            "Guardia del castillo",
            "Derrota a {0} cangrejos con la pala",
            "WeaponSpade"
        ),
        new("killRevenge", "", Stars, false, "Served Cold", "Take your revenge", "Plato frío", "Cóbrate una venganza"),
        new(
            "score",
            "Score",
            Catalogue.Coins,
            false,
            "Big Shot",
            "Score {0} in one game",
            "Pez gordo",
            "Logra {0} puntos en una partida"
        ),
        new(
            "letters",
            "Roruruzaz",
            Stars,
            false,
            "Spell It Out",
            "Find the four letters",
            "Letra por letra",
            "Encuentra las cuatro letras"
        ),
        new(
            "king",
            "Crown",
            RankPoints,
            false,
            "Heavy Is the Head",
            "Take the crown",
            "El peso de la corona",
            "Hazte con la corona"
        ),
    ];

    /// <summary>
    /// Has the same type, target, reward and AddsUp as the "Shell Cracker" row and differs in
    /// wording alone. That difference matters, because Quest recognises the super quest by
    /// comparing rows by value.
    /// </summary>
    private static readonly Row Super = new(
        "kill",
        "Brown",
        Stars,
        true,
        "Terror of the Tides",
        "Defeat {0} crabs",
        "Terror de las mareas",
        "Derrota a {0} cangrejos"
    );

    /// <summary>
    /// Ordinary quests count from 1, so the 15 rows take uids 1 to 15. The super quest sits at 101,
    /// out of their way until the list reaches 101 rows; from then on the two would share a uid and
    /// text keys. The reward for finishing five is an id that must exist in RewardTable.
    /// </summary>
    public static void Fill(Catalogue catalogue) =>
        catalogue.Data.questData = new()
        {
            quests = [.. Rows.Select((row, index) => Quest(catalogue, row, index + 1))],
            superQuests = [Quest(catalogue, Super, 101)],
            numQuestsForReward = 5,
            reward = "gasha_standard",
        };

    /// <summary>
    /// The row's type word becomes a number through ConfigTables.Id, while target and weapon stay
    /// as text. For the first row the result has uid 1, target "Banana" and the texts STR_QUEST_1
    /// and STR_QUEST_1_DESC. The incentive is claws for the super quest and coins for the others;
    /// as records compare by their values, a row equal to Super in every field would get claws too.
    /// </summary>
    private static QuestData.Quest Quest(Catalogue catalogue, Row row, int uid) =>
        new()
        {
            uid = uid,
            type = ConfigTables.Id(row.Type),
            target = row.Target,
            secondaryTarget = row.Weapon,
            rewardType = row.Reward,
            title = catalogue.Text($"STR_QUEST_{uid}", row.EnglishTitle, row.SpanishTitle),
            description = catalogue.Text($"STR_QUEST_{uid}_DESC", row.EnglishTask, row.SpanishTask),
            multiRun = row.AddsUp,
            anyCrab = true,
            incentiveType = row == Super ? Catalogue.Claws : Catalogue.Coins,
        };

    /// <summary>
    /// AddsUp becomes multiRun: the rows whose text says "in one game" have it false, so change the
    /// wording and the flag together. The four texts run title then task, English then Spanish, and
    /// a mix-up between them would still compile. Weapon is filled in by the two killArmed rows and
    /// left empty elsewhere.
    /// </summary>
    private sealed record Row(
        string Type,
        string Target,
        string Reward,
        bool AddsUp,
        string EnglishTitle,
        string EnglishTask,
        string SpanishTitle,
        string SpanishTask,
        string Weapon = ""
    );
}
