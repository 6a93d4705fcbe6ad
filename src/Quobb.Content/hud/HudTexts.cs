/*
 * Holds the wording of the HUD and its popups, each phrase as a key, its English and its Spanish.
 * Builders such as HudBanners, HudControls and HudScene pass the named phrases straight to the
 * labels they make, while those in Others are looked up by key and so have no field of their own.
 * Numbered places such as {0} are filled in while the game runs. Both languages must use the same
 * numbers for the same things, though they may put them in another order: the line for a toppled
 * king names {0} first in English and {1} first in Spanish.
 */
namespace Quobb.Content;

/// <summary>What the HUD says.</summary>
internal static class HudTexts
{
    /// <summary>
    /// The capitals are part of the wording, as in CrabsLeft, so a new translation needs them too.
    /// </summary>
    public static readonly Phrase Leaderboard = new("STR_HUD_LEADERBOARD", "LEADERBOARD", "CLASIFICACIÓN");
    public static readonly Phrase Boost = new("STR_HUD_BOOST", "Boost", "Turbo");
    public static readonly Phrase Start = new(
        "STR_HUD_START",
        "Click or press Enter to start",
        "Haz clic o pulsa Intro para empezar"
    );
    public static readonly Phrase Boosts = new(
        "STR_HUD_BOOSTS",
        "Use a boost in this game?",
        "¿Usar una mejora en esta partida?"
    );
    public static readonly Phrase NoLives = new("STR_HUD_NO_LIVES", "One life only!", "¡Solo una vida!");

    /// <summary>A request that failed during a game, which goes on; the way home asks the server again.</summary>
    public static readonly Phrase ServerError = new(
        "STR_UI_SERVER_ERROR_INGAME_DESC",
        "The server could not be reached (code {0}), so that was not done. Check your connection.",
        "No se pudo conectar con el servidor (código {0}), así que no se hizo. Revisa tu conexión."
    );

    /// <summary>It comes before the second game, whatever its mode, so it promises only what every map shows.</summary>
    public static readonly Phrase MapHint = new(
        "STR_HUD_HINT_MAP",
        "Open the map to see the whole arena.",
        "Abre el mapa para ver toda la arena."
    );

    /// <summary>
    /// It comes before the first game against others, whatever its mode: only some modes crown a king, and a royale
    /// counts the crabs left in place of a board.
    /// </summary>
    public static readonly Phrase BoardHint = new(
        "STR_HUD_HINT_BOARD",
        "Eat and fight your way to the top!",
        "¡Come y lucha para llegar a lo más alto!"
    );
    public static readonly Phrase BoostHint = new(
        "STR_HUD_HINT_BOOSTS",
        "A boost lasts for one whole game.",
        "Una mejora dura una partida entera."
    );
    /// <summary>
    /// HudControls puts this in a bubble made 280 by 52, so a longer wording has to fit there in
    /// both languages.
    /// </summary>
    public static readonly Phrase SwapHint = new(
        "STR_HUD_HINT_SWAP",
        "Click a weapon to swap!",
        "¡Pulsa un arma para cambiar!"
    );
    /// <summary>
    /// Its bubble is made only 170 wide but 68 tall, against 280 by 52 for the swap hint, so this
    /// text has less width to run in.
    /// </summary>
    public static readonly Phrase SpecialHint = new(
        "STR_HUD_HINT_SPECIAL",
        "Your special is ready!",
        "¡Tu especial está listo!"
    );
    public static readonly Phrase Menu = new("STR_HUD_MENU", "Menu", "Menú");
    /// <summary>
    /// Tells the player that opening the menu does not pause the game.
    /// </summary>
    public static readonly Phrase StillRunning = new(
        "STR_HUD_STILL_RUNNING",
        "The game goes on while you look!",
        "¡La partida sigue mientras miras!"
    );
    public static readonly Phrase Resume = new("STR_HUD_RESUME", "Keep playing", "Seguir jugando");
    public static readonly Phrase EndGame = new("STR_HUD_END_GAME", "End game", "Terminar");
    public static readonly Phrase KnockedOut = new("STR_HUD_KNOCKED_OUT", "Knocked out!", "¡Fuera de combate!");
    public static readonly Phrase Continue = new("STR_HUD_CONTINUE", "Continue?", "¿Continuar?");
    public static readonly Phrase Free = new("STR_HUD_FREE", "Free", "Gratis");
    public static readonly Phrase OnTheHouse = new("STR_HUD_FREE_CONTINUE", "This one is on us!", "¡A esta invitamos!");
    /// <summary>
    /// Takes the bare number, as each language dresses it in its own way: 3 gives "You finished #3"
    /// and "Puesto final: 3". An ordinal such as "3rd" would not fit either.
    /// </summary>
    public static readonly Phrase FinalPlace = new("STR_HUD_FINAL_PLACE", "You finished #{0}", "Puesto final: {0}");
    /// <summary>
    /// The title of the popup that HudScene.AddCovers builds, with ConnectionLost as its body.
    /// </summary>
    public static readonly Phrase Disconnected = new("STR_HUD_DISCONNECTED", "Disconnected", "Sin conexión");
    /// <summary>
    /// Set in a space made 470 by 100, at size 23, above the row with the button that leaves the
    /// game.
    /// </summary>
    public static readonly Phrase ConnectionLost = new(
        "STR_HUD_CONNECTION_LOST",
        "The connection to the arena was lost.",
        "Se ha perdido la conexión con la arena."
    );
    /// <summary>
    /// The Spanish says only "left", so it needs the number of crabs beside it to make sense.
    /// </summary>
    public static readonly Phrase CrabsLeft = new("STR_HUD_CRABS_LEFT", "CRABS LEFT", "QUEDAN");
    /// <summary>
    /// The players found come first and the number wanted second: 3 and 10 give "Finding players
    /// 3/10".
    /// </summary>
    public static readonly Phrase Finding = new(
        "STR_HUD_FINDING_PLAYERS",
        "Finding players {0}/{1}",
        "Buscando jugadores {0}/{1}"
    );
    /// <summary>
    /// The name of a team goes in after an article, which is why Others has "equipo rojo" in small
    /// letters: the Spanish becomes "¡Estás en el equipo rojo!" and the English "You are on the Red
    /// Team!". A team's name in Spanish must be masculine to agree with "el".
    /// </summary>
    public static readonly Phrase Joined = new("STR_HUD_TEAM_JOINED", "You are on the {0}!", "¡Estás en el {0}!");
    /// <summary>
    /// Takes a team's name after the article, under the same rule as Joined: "The Blue Team wins",
    /// "Gana el equipo azul".
    /// </summary>
    public static readonly Phrase TeamWon = new("STR_HUD_TEAM_WON", "The {0} wins", "Gana el {0}");
    /// <summary>
    /// Victory, Defeat and Draw are laid on the same spot of the result plate, so each has to fit
    /// its width of 420 alone.
    /// </summary>
    public static readonly Phrase Victory = new("STR_HUD_VICTORY", "Victory!", "¡Victoria!");
    public static readonly Phrase Defeat = new("STR_HUD_DEFEAT", "Defeat", "Derrota");
    public static readonly Phrase Draw = new("STR_HUD_DRAW", "Draw", "Empate");
    /// <summary>
    /// HudBanners also names the announcement's node after the English text, as it does for
    /// Capturing, Contested and Captured. A change to the English of these renames the node, and
    /// anything that finds it by name must follow.
    /// </summary>
    public static readonly Phrase NextRound = new("STR_HUD_NEXT_ROUND", "Get ready!", "¡Prepárate!");
    /// <summary>
    /// With 30 it reads "30 seconds left!" and "¡Quedan 30 segundos!". Both are worded for more
    /// than one second.
    /// </summary>
    public static readonly Phrase Soon = new("STR_HUD_ENDING_SOON", "{0} seconds left!", "¡Quedan {0} segundos!");
    /// <summary>
    /// Stands as a small gold line above the winner's name, so it does not hold the name itself.
    /// </summary>
    public static readonly Phrase Winner = new("STR_HUD_WINNER", "Last crab standing", "Último cangrejo en pie");
    public static readonly Phrase Capturing = new("STR_HUD_CAPTURING", "Capturing...", "Capturando...");
    public static readonly Phrase Contested = new("STR_HUD_CONTESTED", "Contested!", "¡En disputa!");
    public static readonly Phrase Captured = new("STR_HUD_CAPTURED", "Captured!", "¡Capturada!");
    /// <summary>
    /// Shown on a pulsing ribbon as the damage warning, so it says what to do and not what is
    /// wrong.
    /// </summary>
    public static readonly Phrase OutsideRing = new(
        "STR_HUD_OUTSIDE_RING",
        "Get inside the ring!",
        "¡Entra en el círculo!"
    );
    /// <summary>
    /// The heading only; QuestDoneLine gives the quest and its count.
    /// </summary>
    public static readonly Phrase QuestDone = new("STR_HUD_QUEST_DONE", "Quest complete!", "¡Misión cumplida!");

    /// <summary>
    /// The banner of a finished quest asks for its line by this key: the quest's title, its task and its count. The
    /// title takes a line of its own, so that it does not run into the task.
    /// </summary>
    internal static readonly Phrase QuestDoneLine = new("{0} {1} {2}/{2}", "{0}\n{1} {2}/{2}", "{0}\n{1} {2}/{2}");

    /// <summary>Those that the game asks for by key.</summary>
    public static readonly Phrase[] Others =
    [
        new("RedTeam", "Red Team", "equipo rojo"),
        new("BlueTeam", "Blue Team", "equipo azul"),
        new("STR_UI_MORE_TOMORROW", "More tomorrow", "Más mañana"),
        new("STR_UI_PLAYERCOUNT", "Crabs: {0}", "Cangrejos: {0}"),
        new("STR_UI_PLAYERCOUNT_TEAM", "{0} against {1}", "{0} contra {1}"),
        new("STR_UI_SERVER_RESTART", "The server restarts in {0}", "El servidor se reinicia en {0}"),
        new("STR_VFX_PVP", "{0} knocked out {1}", "{0} noqueó a {1}"),
        new("STR_VFX_PLAYER_DIED", "{0} is out", "{0} ha caído"),
        new("STR_VFX_FRIEND_JOINED", "Your friend {0} joined", "Tu amigo {0} se ha unido"),
        new("STR_VFX_FRIEND_LEFT", "Your friend {0} left", "Tu amigo {0} se ha ido"),
        new("STR_VFX_KING_DIED_LOG", "King {0} has fallen", "El rey {0} ha caído"),
        new("STR_VFX_QUEEN_DIED_LOG", "Queen {0} has fallen", "La reina {0} ha caído"),
        new("STR_VFX_KILL_KING", "King {0} was toppled by {1}", "{1} destronó al rey {0}"),
        new("STR_VFX_KILL_QUEEN", "Queen {0} was toppled by {1}", "{1} destronó a la reina {0}"),
        new("STR_VFX_BECOME_KING", "{0} is the new king", "{0} es el nuevo rey"),
        new("STR_VFX_BECOME_QUEEN", "{0} is the new queen", "{0} es la nueva reina"),
        new("STR_VFX_PLAYER_STREAK_N", "{0} is on a streak", "{0} está en racha"),
        new("STR_VFX_PLAYER_STREAK_R", "{0} is on a rampage", "{0} está arrasando"),
        new("STR_VFX_PLAYER_STREAK_M", "{0} is unstoppable", "{0} es imparable"),
        new("STR_VFX_KEY_USED", "{0} opened the chest", "{0} abrió el cofre"),
        new("STR_VFX_KEY_PICKED_UP", "{0} has the key", "{0} tiene la llave"),
        new("STR_VFX_KEY_DROPPED", "{0} dropped the key", "{0} soltó la llave"),
    ];
}
