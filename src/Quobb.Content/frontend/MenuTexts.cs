/*
 * Keeps the menus' words as phrases, each a text key with its English and Spanish. Words that page
 * code places itself, such as captions and hints, have a field each, and some serve more than one
 * page. The messages are gathered in one array without names, since they are told apart by their
 * keys. Numbers in braces are filled in when a text is shown, so both languages must keep them.
 */
namespace Quobb.Content;

/// <summary>The words of the main page, and of the messages that the menus show.</summary>
internal static class MenuTexts
{
    /// <summary>
    /// Used on the main page's play button and on the editor's, so a longer word has to fit both;
    /// the main page allows it a width of 200.
    /// </summary>
    public static readonly Phrase Play = new("STR_MAIN_PLAY", "PLAY", "JUGAR");
    public static readonly Phrase Shop = new("STR_MAIN_SHOP", "Shop", "Tienda");
    public static readonly Phrase Crabs = new("STR_MAIN_CRABS", "Crabs", "Cangrejos");
    /// <summary>
    /// The key and the field say edit, but the player reads Upgrade. The tile leads to the page
    /// where a crab is edited.
    /// </summary>
    public static readonly Phrase Edit = new("STR_MAIN_EDIT", "Upgrade", "Mejorar");
    public static readonly Phrase Quests = new("STR_MAIN_QUESTS", "Quests", "Misiones");
    public static readonly Phrase Friends = new("STR_MAIN_FRIENDS", "Friends", "Amigos");
    public static readonly Phrase Gifts = new("STR_MAIN_GIFTS", "Gifts", "Regalos");
    public static readonly Phrase Season = new("STR_MAIN_SEASON", "Season", "Temporada");
    /// <summary>
    /// Takes the rank as {0}. The text has a width of 92 beside the progress bar, so the word
    /// before the number must stay short.
    /// </summary>
    public static readonly Phrase Rank = new("STR_MAIN_RANK", "Rank {0}", "Rango {0}");
    /// <summary>
    /// Goes on stickers, both on the crabs tile, where it is 62 wide, and on the overlay of a crab
    /// in the collection.
    /// </summary>
    public static readonly Phrase New = new("STR_MAIN_NEW", "New", "Nuevo");
    /// <summary>
    /// Stands on the small plate at the foot of the crabs tile's coin, made with a width of 44,
    /// which leaves room for a very short word only.
    /// </summary>
    public static readonly Phrase Full = new("STR_MAIN_FULL", "MAX", "MÁX");

    /// <summary>The hint on the main page's crabs tile and on the collection's button that takes all coins.</summary>
    public static readonly Phrase CoinHint = new(
        "STR_HINT_COINS",
        "Your crabs dug up coins! Collect them here.",
        "¡Tus cangrejos han sacado monedas! Recógelas aquí."
    );

    /// <summary>The hint on the main page's upgrade tile and on the editor's first upgrade.</summary>
    public static readonly Phrase UpgradeHint = new(
        "STR_HINT_UPGRADE",
        "Spend your upgrade here to get stronger!",
        "¡Gasta aquí tu mejora para hacerte más fuerte!"
    );

    /// <summary>
    /// In the server and data errors {0} is the error's code, and in the purchase question it is
    /// the price in claws. The data and version errors have only a description here, while the
    /// others from STR_UI_SERVER_ERROR to STR_BETA_THANKS come as a title with its text.
    /// </summary>
    public static readonly Phrase[] Messages =
    [
        new("STR_UI_SERVER_ERROR_TITLE", "Rough seas", "Mar revuelto"),
        new(
            "STR_UI_SERVER_ERROR_DESC",
            "The server could not be reached (code {0}). Check your connection, and the game will start again.",
            "No se pudo conectar con el servidor (código {0}). Revisa tu conexión y el juego volverá a empezar."
        ),
        new(
            "STR_UI_DATA_ERROR_DESC",
            "The server could not do that (code {0}). Please try again.",
            "El servidor no pudo hacerlo (código {0}). Inténtalo de nuevo."
        ),
        new(
            "STR_UI_VERSION_ERROR_DESC",
            "The game's version could not be checked.",
            "No se pudo comprobar la versión del juego."
        ),
        new("STR_UI_QUIT_TITLE", "Leaving already?", "¿Ya te vas?"),
        new("STR_UI_QUIT_DESC", "Do you want to quit the game?", "¿Quieres salir del juego?"),
        new("STR_UI_PURCHASE_TITLE", "Buy it?", "¿Lo compras?"),
        new("STR_UI_PURCHASE_DESC", "This costs {0} claws.", "Cuesta {0} pinzas."),
        new("STR_UI_CANT_AFFORD_TITLE", "Not enough", "No te alcanza"),
        new("STR_UI_CANT_AFFORD_DESC", "You need more claws for that.", "Necesitas más pinzas para eso."),
        new("STR_BETA_THANKS_TITLE", "Thank you!", "¡Gracias!"),
        new(
            "STR_BETA_THANKS_TEXT",
            "You were here before the tide came in. Thanks for helping us test the game.",
            "Llegaste antes que la marea. Gracias por ayudarnos a probar el juego."
        ),
        // Told once to those who began on an earlier version; a later release brings a key of its own.
        new(
            "STR_UI_UPDATECHANGES_1_0_0",
            "Quobb 1.0 is here: nine arena modes, a season track full of rewards, quests, ranks, and a shop of crabs to collect and dress.",
            "Llega Quobb 1.0: nueve modos de arena, una temporada llena de premios, misiones, rangos y una tienda de cangrejos para coleccionar y vestir."
        ),
    ];
}
