/*
 * Holds the texts of the tips in English and Spanish, each under its own key. LoadingScene copies
 * the keys of All into the controller in the order of the array, so a tip added there reaches the
 * screen with no other change.
 */
namespace Quobb.Content;

/// <summary>What the loading screen has to say. A new player sees the first tip first.</summary>
internal static class LoadingTips
{
    /// <summary>
    /// This stands apart from All because it fits only while power saving is on. LoadingScene
    /// passes it to a separate field, m_powerSavingTip, so it does not turn up among the ordinary
    /// tips.
    /// </summary>
    public static readonly Phrase PowerSaving = new(
        "STR_TIPS_POWERSAVING",
        "Power saving is on, which can make the game stutter.",
        "El ahorro de energía está activado y el juego puede ir a tirones."
    );

    /// <summary>
    /// The order matters at the top: a tip placed before STR_TIPS_EAT would take its place as the
    /// first. Keys must differ, since the key is all that the loading screen receives to tell one
    /// tip from another.
    /// </summary>
    public static readonly Phrase[] All =
    [
        new(
            "STR_TIPS_EAT",
            "Eat to grow. The bigger you are, the harder you hit.",
            "Come para crecer. Cuanto más grande seas, más fuerte pegarás."
        ),
        new(
            "STR_TIPS_SIZE",
            "Pick on crabs smaller than you, and run from the rest.",
            "Ataca a los cangrejos más pequeños y huye del resto."
        ),
        new(
            "STR_TIPS_CRATES",
            "Smash crates to find weapons and shields.",
            "Rompe cajas para encontrar armas y escudos."
        ),
        new("STR_TIPS_BOOST", "Save some boost for getting away.", "Guarda algo de turbo para escapar."),
        new(
            "STR_TIPS_CROWN",
            "The leader wears the crown, and everybody wants it.",
            "El líder lleva la corona, y todos la quieren."
        ),
        new(
            "STR_TIPS_LETTERS",
            "Find the four letters to turn into a giant.",
            "Encuentra las cuatro letras para volverte gigante."
        ),
        new(
            "STR_TIPS_HATS",
            "Hats are not just for show: each one raises a stat.",
            "Los sombreros no son solo un adorno: cada uno mejora un atributo."
        ),
        new(
            "STR_TIPS_IDLE",
            "Your crabs dig up coins while you are away.",
            "Tus cangrejos desentierran monedas mientras no estás."
        ),
        new(
            "STR_TIPS_SKILLS",
            "Skills make every one of your crabs better.",
            "Las habilidades mejoran a todos tus cangrejos."
        ),
        new(
            "STR_TIPS_QUESTS",
            "Quests pay coins, rank points and season stars.",
            "Las misiones dan monedas, puntos de rango y estrellas."
        ),
    ];
}
