/*
 * Holds the help page's texts in English and Spanish, as plain data without logic. Questions and
 * answers alternate, and a pair is joined by the number in its keys: FAQ_Q_3 belongs to FAQ_A_3.
 */
namespace Quobb.Content;

/// <summary>The help page's questions and answers. The remote setting "numOfQA" says how many show.</summary>
internal static class Questions
{
    /// <summary>
    /// The numbers run from 1 to 6 without a gap, so a new pair takes 7 for both its keys, and the
    /// remote count has to cover it before it shows. The answer's label in InfoPopups is 570 by 50
    /// units, so keep answers short in both languages. Several answers describe other screens, such
    /// as copying the ID, linking devices or pressing Apply on the graphics page, and must be
    /// reworded when those change.
    /// </summary>
    public static readonly Phrase[] All =
    [
        new("FAQ_Q_1", "How do I grow?", "¿Cómo crezco?"),
        new(
            "FAQ_A_1",
            "Eat food and beat other crabs. Bigger crabs hit harder and last longer, so pick your fights.",
            "Come y vence a otros cangrejos. Los grandes pegan más fuerte y aguantan más, así que elige bien tus peleas."
        ),
        new("FAQ_Q_2", "How do I get a weapon?", "¿Cómo consigo un arma?"),
        new(
            "FAQ_A_2",
            "Weapons and shields lie about the arena. Walk up to one to take it, but mind that they wear out.",
            "Hay armas y escudos por toda la arena. Acércate para cogerlos, pero recuerda que se desgastan."
        ),
        new("FAQ_Q_3", "How do I get more crabs?", "¿Cómo consigo más cangrejos?"),
        new(
            "FAQ_A_3",
            "Try the shop's prize machines, climb the ranks and follow the season's track.",
            "Prueba las máquinas de premios de la tienda, sube de rango y avanza en la temporada."
        ),
        new("FAQ_Q_4", "How do I play with a friend?", "¿Cómo juego con un amigo?"),
        new(
            "FAQ_A_4",
            "Copy your ID here and send it to them. Once they have added you, either of you can join the other's game from the friends list.",
            "Copia aquí tu ID y envíaselo. Cuando te haya añadido, podréis uniros a la partida del otro desde la lista de amigos."
        ),
        new("FAQ_Q_5", "Can I keep my crabs on another device?", "¿Puedo tener mis cangrejos en otro dispositivo?"),
        new(
            "FAQ_A_5",
            "Yes. Sign in on both and choose Link devices in the options: one shows a code, and the other scans it.",
            "Sí. Inicia sesión en ambos y elige Vincular en las opciones: uno muestra un código y el otro lo escanea."
        ),
        new("FAQ_Q_6", "The game is slow. What can I do?", "El juego va lento. ¿Qué puedo hacer?"),
        new(
            "FAQ_A_6",
            "Choose a lower quality or resolution on the options' graphics page, and press Apply.",
            "Elige una calidad o resolución menor en los gráficos de las opciones y pulsa Aplicar."
        ),
    ];
}
