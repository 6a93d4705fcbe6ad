/*
 * Makes the button that offers a video, together with the script that keeps its texts up to date,
 * and holds the phrases for its states and for the rewards. VideoButton nests a clickable button
 * in a plain area and puts the script on the area; the caller places the returned component and
 * wires the click itself.
 */
namespace Quobb.Content;

/// <summary>The violet button that offers a video, and its texts.</summary>
internal static class VideoButtons
{
    /// <summary>
    /// The places {0} and {1} are filled in when the text is shown, so a translation has to keep
    /// both, in whatever order its grammar wants.
    /// </summary>
    internal static readonly Phrase[] States =
    [
        new("STR_UI_LOADING_ELIPSES", "Loading...", "Cargando..."),
        new("STR_UI_FREE", "Free", "Gratis"),
        new("STR_UI_VALUEREMAINING", "{0} of {1} left", "Quedan {0} de {1}"),
        new("STR_UI_DOUBLEUPAD", "Double it!", "¡Duplícalo!"),
    ];

    /// <summary>
    /// Names and descriptions stand in one list, each under its own key. The key does not always
    /// tell which it is: STR_UI_IAP2 holds a description without ending in _DESC.
    /// </summary>
    internal static readonly Phrase[] Currencies =
    [
        new("STR_UI_IAP_COIN1", "Coins", "Monedas"),
        new("STR_UI_IAP1", "Claws", "Pinzas"),
        new("STR_UI_IAP2", "Pay for the finest things on the beach.", "Pagan lo mejor de la playa."),
        new("STR_UI_IAP_SKILLS1", "Skill Points", "Puntos de habilidad"),
        new("STR_UI_SKILLS_DESC", "Raise a skill for all your crabs.", "Mejora una habilidad de todos tus cangrejos."),
        new("STR_UI_IAP_LIVES1", "Extra Life", "Vida extra"),
        new("STR_UI_IAP_LIVES1_DESC", "Get back up and carry on.", "Levántate y sigue jugando."),
        new("STR_UI_IAP_MAGNET1", "Magnet", "Imán"),
        new(
            "STR_UI_IAP_MAGNET1_DESC",
            "Draw in food and coins for one game.",
            "Atrae comida y monedas durante una partida."
        ),
        new("STR_UI_IAP_GROWTH1", "Growth Boost", "Más crecimiento"),
        new("STR_UI_IAP_GROWTH1_DESC", "Helps your crab to grow.", "Ayuda a crecer a tu cangrejo."),
        new("STR_UI_IAP_XP1", "XP Boost", "Más experiencia"),
        new("STR_UI_IAP_XP1_DESC", "More experience for one game.", "Más experiencia durante una partida."),
        new("STR_UI_IAP_COINS", "Coin Boost", "Más monedas"),
        new("STR_UI_IAP_COINS_DESC", "More coins for one game.", "Más monedas durante una partida."),
    ];

    /// <summary>Place it by the component, and give its <see cref="UIAdviewButton.button"/> the click.</summary>
    /// <param name="parent">What holds it.</param>
    /// <param name="name">The name of its clickable part.</param>
    /// <param name="size">At least 150 by 52.</param>
    /// <param name="showsAmount">Whether a ready video is titled with what it gives, beside that currency's icon.</param>
    public static UIAdviewButton VideoButton(
        this Node parent,
        string name,
        Vector2? size = null,
        bool showsAmount = false
    )
    {
        var area = size ?? Theme.ButtonSize;
        var root = parent.Area($"{name}Offer", area.X, area.Y).Node;
        var button = root.BlankButton(name, Tone.Special, area);
        // The symbol takes 58% of the height and the texts share what is left beside it. For 194
        // by 64 the symbol is about 37, the room 194 - 37 - 30 = 127, and the texts' centre moves
        // right by 37 / 2 + 2, about 20.6.
        var (face, symbol) = (button.Face(), area.Y * 0.58f);
        var (room, middle) = (area.X - symbol - 30f, (symbol / 2f) + 2f);
        face.Icon(Symbol.Video, symbol).Pinned(Spot.Left, 12f, 2f);

        var titleY = (area.Y * 0.15f) + 2f;
        // The script is on the outer area and m_enabledObj is the button inside it, so hiding the
        // button leaves the script's own node active.
        var video = root.Add(
            new UIAdviewButton
            {
                m_enabledObj = button.Node,
                m_mainTitleLabel = face.Text("", Lettering.Label, room).Named("Title").At(middle, titleY),
                m_mainTextLabel = face.Text("", Lettering.Small.OnGlass with { Size = 14f }, room)
                    .Named("Views")
                    .At(middle, titleY - 21f),
                m_displayValue = showsAmount,
            }
        );
        // The row lies exactly where the title does, and m_displayValue tells the script which is
        // wanted. The coin is only the first picture. Without showsAmount, m_Icon and
        // m_mainTitleLabelText stay unset, so a caller that changes the icon must ask for the
        // amount.
        if (showsAmount)
        {
            var row = face.Row(gap: 4f).At(middle, titleY).Node;
            video.m_Icon = row.Picture(Theme.Coin.Name, 28f);
            video.m_mainTitleLabelText = row.Text("", Lettering.Figures, 0f).Named("Amount").Growing();
        }

        return video;
    }
}
