/*
 * Holds the words of the tutorial as Phrase values, each made of a text key, an English wording
 * and a Spanish one. The fields are single phrases that code can take by name, while Messages
 * yields the instructions as one sequence, told apart by their keys. A colour code such as
 * [FFE070] and its closing [-] stand around the word to stress, so a changed wording must keep the
 * pair together in both languages.
 */
namespace Quobb.Content;

/// <summary>What the tutorial and the offline HUD say.</summary>
internal static class TutorialTexts
{
    public static readonly Phrase Completed = new("STR_ONBO_COMPLETED", "Ready for the arena!", "¡A por la arena!");
    public static readonly Phrase Or = new("STR_ONBO_OR", "or", "o");
    public static readonly Phrase Space = new("STR_ONBO_SPACE", "Space", "Espacio");
    public static readonly Phrase Skip = new("STR_ONBO_SKIP", "Skip tutorial", "Saltar tutorial");

    /// <summary>
    /// The getter builds a new sequence of new phrases at each read, unlike the fields above, which
    /// are made once. Find a message by its key and not by its place, since a step added in the
    /// middle shifts those after it.
    /// </summary>
    public static IEnumerable<Phrase> Messages =>
        [
            new(
                "STR_ONBO_WELCOME",
                "Something stirs under the sand. Wake it up!",
                "Algo se mueve bajo la arena. ¡Despiértalo!"
            ),
            new(
                "STR_ONBO_MOVE_DPAD",
                "Scuttle to the [FFE070]star[-]! Drag, click or steer.",
                "¡Corre a la [FFE070]estrella[-]! Arrastra, haz clic o usa los controles."
            ),
            new("STR_ONBO_MOVE_POINT", "Click the sand to walk that way.", "Haz clic en la arena para ir hacia allí."),
            new(
                "STR_ONBO_MOVE_BOOST",
                "[FFE070]Boost[-] for a burst of speed! Double-click, or hold the boost key.",
                "¡Usa el [FFE070]turbo[-]! Haz doble clic o mantén su tecla."
            ),
            new(
                "STR_ONBO_FOOD",
                "[FFE070]Eat[-] everything to heal and grow!",
                "¡[FFE070]Cómetelo[-] todo para curarte y crecer!"
            ),
            new(
                "STR_ONBO_ATTACK",
                "Rivals! Click one or walk into it to [FFE070]attack[-].",
                "¡Rivales! Haz clic en uno o acércate para [FFE070]atacar[-]."
            ),
            new("STR_ONBO_CRATES", "A [FFE070]crate[-]! Smash it open.", "¡Una [FFE070]caja[-]! Rómpela."),
            new(
                "STR_ONBO_WEAPONS",
                "Grab the [FFE070]sword[-] and the [FFE070]shield[-]!",
                "¡Coge la [FFE070]espada[-] y el [FFE070]escudo[-]!"
            ),
            new(
                "STR_ONBO_PLAYERS",
                "Crabs with names are other players. Beat them for [FFE070]rank points[-]!",
                "Los cangrejos con nombre son jugadores. ¡Véncelos y gana [FFE070]puntos de rango[-]!"
            ),
        ];
}
