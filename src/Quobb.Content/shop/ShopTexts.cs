/*
 * Holds the words of the shop, the quests, the ranks and the gifts, each a Phrase of a text key,
 * an English wording and a Spanish one. The builders of the popups and cards, such as GiftLadder,
 * RankLadder, MachineCards and OddsPopup, take them by field. Numbers in braces are places for
 * values filled in later, so both wordings of a phrase must keep the same ones.
 */
namespace Quobb.Content;

/// <summary>The words of the shop, the quest list and the ladders.</summary>
internal static class ShopTexts
{
    public static readonly Phrase Title = new("STR_SHOP_TITLE", "Reef Shop", "Tienda del arrecife");
    public static readonly Phrase Machines = new("STR_SHOP_MACHINES", "Prize Draws", "Sorteos");
    public static readonly Phrase Promotions = new("STR_SHOP_PROMOTIONS", "Featured", "Destacados");
    public static readonly Phrase Deals = new("STR_SHOP_DEALS", "Daily Deals", "Ofertas del día");
    public static readonly Phrase FreeStuff = new("STR_SHOP_FREE", "Free Stuff", "Regalos");
    public static readonly Phrase Vault = new("STR_SHOP_VAULT", "Coin Vault", "Caja fuerte");
    /// <summary>
    /// MachineCards puts this on each machine's card as its first description, and the page gets
    /// hold of those labels to fill or change them.
    /// </summary>
    public static readonly Phrase Prizes = new("STR_SHOP_PRIZES", "{0} prizes in every draw", "{0} premios por sorteo");
    public static readonly Phrase DailyGift = new("STR_SHOP_DAILY_GIFT", "Daily Gift", "Regalo diario");
    public static readonly Phrase Surprise = new("STR_SHOP_SURPRISE", "Pick of the Tide", "Sorpresa de la marea");
    public static readonly Phrase NextOffer = new("STR_SHOP_NEXT_OFFER", "New offers in", "Nuevas ofertas en");
    public static readonly Phrase Collect = new("STR_UI_COLLECT", "Collect", "Recoger");
    public static readonly Phrase SpecialOffer = new("STR_UI_SPECIALOFFER", "Special Offer", "Oferta especial");
    public static readonly Phrase YourPrize = new("STR_SHOP_YOUR_PRIZE", "Your Prize", "Tu premio");
    public static readonly Phrase AllInOne = new(
        "STR_SHOP_ALL_IN_ONE",
        "All of this, for one price!",
        "¡Todo esto por un solo precio!"
    );
    public static readonly Phrase Odds = new("STR_SHOP_ODDS", "Your Chances", "Tus probabilidades");
    /// <summary>
    /// The number comes from the second value passed, {1}, so whoever fills this in must pass two.
    /// With 12 as the second, English reads 12% and Spanish 12 %, with a space.
    /// </summary>
    public static readonly Phrase Percentage = new("STR_SHOP_PERCENTAGE", "{1}%", "{1} %");
    public static readonly Phrase Quests = new("STR_QUESTS_TITLE", "Quests", "Misiones");
    public static readonly Phrase QuestHint = new(
        "STR_QUESTS_HINT",
        "Play to finish them and earn a draw!",
        "¡Complétalas y gana un sorteo!"
    );
    public static readonly Phrase FreeHint = new(
        "STR_SHOP_FREE_HINT",
        "There are free gifts here every day!",
        "¡Aquí hay regalos cada día!"
    );
    public static readonly Phrase CollectHint = new(
        "STR_RANKS_COLLECT_HINT",
        "You have earned a prize. Collect it!",
        "Has ganado un premio. ¡Recógelo!"
    );
    public static readonly Phrase Ranks = new("STR_RANKS_TITLE", "Ranks", "Rangos");
    /// <summary>
    /// The 200 is written out in both wordings, with no place to fill in, so it does not follow a
    /// change of the score that the game asks for.
    /// </summary>
    public static readonly Phrase RankHint = new(
        "STR_RANKS_HINT",
        "Score 200 points in a game, or knock out crabs, to earn rank points.",
        "Haz 200 puntos en una partida o noquea cangrejos para ganar puntos de rango."
    );
    public static readonly Phrase Unlocks = new("STR_RANKS_UNLOCKS", "Unlocks", "Desbloquea");
    public static readonly Phrase Gifts = new("STR_GIFTS_TITLE", "Today's Gifts", "Regalos de hoy");
    public static readonly Phrase Start = new("STR_GIFTS_START", "Start", "Salida");

    /// <summary>
    /// These have no field of their own, so code has to reach them by key. Range takes a start and
    /// a count: it gives ten phrases, 1x to 10x, each with the same text as key, English and
    /// Spanish. For 3 the key is 3x and it reads 3x; a count of 11x would need a longer range.
    /// </summary>
    internal static readonly Phrase[] AskedForByCode =
    [
        new("STR_UI_GASHAAFTEROFFER", "only from offers.", "solo en ofertas."),
        new("description", "Coins", "Monedas"),
        .. Enumerable.Range(1, 10).Select(times => new Phrase($"{times}x", $"{times}x", $"{times}x")),
    ];
}
