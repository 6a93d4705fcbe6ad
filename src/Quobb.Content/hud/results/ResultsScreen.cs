/*
 * Bakes the template of the results popup into the in-game UI archive. Make builds the frame, then
 * the crab card and the figures, whose nodes carry the boost icons, then the season, the rank, the
 * quests and the buttons, filling the popup script's fields on the way. The quest area shares its
 * place with the figures, and the next round's notice shares its place with the buttons; both
 * start hidden. Passing supplies the pop-up-and-fade used for short-lived pieces.
 */
namespace Quobb.Content;

/// <summary>The popup at the end of a game: the crab on the left, and the figures, the rank and the season beside it.</summary>
internal sealed partial class ResultsScreen : ContentModule
{
    /// <summary>
    /// With ColumnWidth this puts the column between -124 and 430, which leaves 16 beside the crab
    /// card and 30 to the edge of the 920 wide window.
    /// </summary>
    private const float ColumnX = 153f;
    private const float ColumnWidth = 554f;
    /// <summary>
    /// Ties the button row's tween to the trigger that starts it, so both must use the same number.
    /// </summary>
    private const int ButtonTweenGroup = 2;

    private static readonly Phrase Title = new("STR_RESULTS_TITLE", "Results", "Resultados");
    private static readonly Phrase Home = new("STR_RESULTS_HOME", "Home", "Inicio");
    private static readonly Phrase Retry = new("STR_RESULTS_RETRY", "Play again", "Otra vez");
    private static readonly Phrase Bonus = new("STR_RESULTS_BONUS", "Bonus", "Premio");
    private static readonly Phrase NextRound = new("STR_RESULTS_NEXT_ROUND", "Next round", "Siguiente ronda");

    /// <summary>The template of a <see cref="ResultsPopup"/>.</summary>
    public static Node Template => Made.Once("ResultsPopup", Make);

    public override void Build(Bake bake) => bake.Template(Archives.InGameUi, Template);

    private static Node Make()
    {
        var frame = Kit.Popup("ResultsPopup", Title, 920f, 560f, Theme.Picture("Icon_Trophy"));
        // Raised to leave room for the buttons: 560 high and centred on 40, the window ends at
        // -240, and the button row begins at -256.
        frame.Window.At(0f, 40f);
        var popup = frame.Scripted(new ResultsPopup(), hasCloseButton: false);
        (popup.m_musicSource, popup.m_audioClip) = (
            frame.Root.Add(new Speaker { Loops = true }),
            SoundGroups.ResultsMusic
        );
        popup.m_promoPopupPrefab = PromoOffer.Popup;

        var crab = AddCrab(frame.Page);
        var figures = AddFigures(frame.Page);
        popup.m_consumables =
        [
            Boost(crab, "xpBoost", "GUI_Icon_Cons_XP", new Vector2(112f, -140f), 44f),
            // Under the coins, where the other tiles keep their second line, and inside the tile.
            Boost(figures.m_coins.Node.Parent!, "coinBoost", "GUI_Icon_Cons_Coins", new Vector2(0f, -54f), 30f),
        ];
        AddSeason(frame.Page);
        AddRank(frame.Page, frame.Root);
        AddQuests(frame.Page);
        AddButtons(popup);
        return frame.Root;
    }

    /// <summary>
    /// The key serves both as the script's handle for the boost and as the node's name. The icon
    /// starts hidden, so a boost that was not used leaves no trace.
    /// </summary>
    private static ResultsPopup.Consumable Boost(Node parent, string key, string icon, Vector2 place, float size) =>
        new() { key = key, obj = parent.Picture(icon, size).Named(key).At(place.X, place.Y).Pulsing().Inactive().Node };

    private static void AddButtons(ResultsPopup popup)
    {
        var row = popup.Node.Row(gap: 24f).Named("Buttons").At(0f, -292f).Node;
        var size = new Vector2(240f, 72f);
        // Handlers are given by name, and nameof lets the compiler catch a renamed or removed
        // method.
        popup.m_promoButton = row.Button("Bonus", Bonus, Tone.Special, size)
            .OnClick(popup, nameof(ResultsPopup.ShowPromos));
        popup.m_promoButton.Face().Icon(Symbol.Video, 48f).Pinned(Spot.TopLeft, -12f, -14f);
        popup.m_homeButton = row.Button("Home", Home, Tone.Ordinary, size).OnClick(popup, nameof(ResultsPopup.Home));
        popup.m_retryButton = row.Button("Retry", Retry, Tone.Play, size).OnClick(popup, nameof(ResultsPopup.Retry));

        // The row waits a little smaller while the tallies run.
        row.Scaled(0.85f)
            .Add(
                new ScaleTween
                {
                    From = new Vector3(0.85f),
                    To = Vector3.One,
                    Easing = Theme.Overshoot,
                    Group = ButtonTweenGroup,
                    Enabled = false,
                }
            );
        popup.m_buttonTweenIn = row.Add(new TweenTrigger { Group = ButtonTweenGroup });
        // This tween belongs to the Home button alone and has no group set, apart from the row's
        // own tween, so the button can be made to stand out by itself.
        popup.m_continueTween = popup.m_homeButton.Node.Add(
            new ScaleTween
            {
                From = new Vector3(0.9f),
                To = Vector3.One,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );

        // Stands on the very spot of the button row, so only one of the two should be showing at a
        // time.
        popup.m_nextGame = popup.Node.Glass(340f, 72f).Named("NextRound").At(0f, -292f).Inactive().Node;
        // The dial covers -160 to -104 of the glass and the text, 250 wide at 32, begins at -93,
        // so a wider text would run into the dial.
        var dial = popup.m_nextGame.Dial(56f, Theme.Gold);
        dial.Bed.Pinned(Spot.Left, 10f);
        popup.m_fillNextGame = dial.Filling;
        popup.m_nextGame.Text(NextRound, Lettering.Figures.OnGlass, 250f).At(32f, 0f);
    }

    private static void AddQuests(Node page)
    {
        // Lies over the row of figures, 4 wider on either side and 6 higher and lower, so that it
        // hides the tiles fully apart from its slight transparency.
        var area = page.Surface("Round", ColumnWidth + 8f, 166f)
            .Named("Quests")
            .At(ColumnX, 136f)
            .Tinted(Theme.DeepBlue.WithAlpha(0.9f))
            .Inactive()
            .Node;
        // The script and the stars go on the page, as the quest area itself starts inactive and
        // would hold them back with it.
        page.Add(
            new ResultsQuestPanel
            {
                m_questAnchor = area.Add(new FadeTween { To = 1f, Duration = 0.2f }),
                m_questPrefab = QuestCards.Ordinary,
                m_superQuestPrefab = QuestCards.Super,
                m_questDelay = 2f,
                m_questCompleteSFX = page.Stars(130f).At(ColumnX, 136f),
            }
        );
    }

    /// <summary>Pops up, stays for a while and fades, each time that its tweens are restarted.</summary>
    private static Node Passing(Node node, float seconds) =>
        node.Inactive()
            .With(
                new ScaleTween
                {
                    From = new Vector3(0.3f),
                    To = Vector3.One,
                    Easing = Theme.Overshoot,
                },
                new FadeTween
                {
                    From = 1f,
                    Delay = seconds,
                    Duration = 0.25f,
                }
            );
}
