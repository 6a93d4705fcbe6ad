/*
 * Builds the popup that compares this device's account with the cloud save and lets the player
 * keep one. Make calls Column twice with different texts and a different handler, and stores the
 * results in the AccountPopup script, which fills in the figures. Choosing takes two steps: Keep
 * calls the column's own handler, and the hidden row with Cancel and Confirm completes or drops
 * the choice.
 */
namespace Quobb.Content;

/// <summary>Two accounts side by side, of which the player keeps one.</summary>
internal static class AccountChooser
{
    private const float ColumnWidth = 340f;

    private static readonly Phrase Title = new("STR_UI_ACCOUNT_CHOOSE", "Choose an account", "Elige una cuenta");
    private static readonly Phrase Here = new("STR_UI_ACCOUNT_HERE", "This device", "Este dispositivo");
    /// <summary>
    /// The key comes from Users.Platform instead of a literal, so the text stays tied to that
    /// constant if its value changes.
    /// </summary>
    internal static readonly Phrase Platform = new(Users.Platform, "Device", "Dispositivo");
    private static readonly Phrase Current = new("STR_UI_ACCOUNT_CURRENT", "CURRENT", "ACTUAL");
    private static readonly Phrase Other = new("STR_UI_ACCOUNT_OTHER", "OTHER", "OTRA");
    private static readonly Phrase Best = new("STR_UI_ACCOUNT_BEST", "Best score", "Mejor puntuación");
    private static readonly Phrase Kills = new("STR_UI_ACCOUNT_KILLS", "Crabs beaten", "Cangrejos vencidos");
    private static readonly Phrase Games = new("STR_UI_ACCOUNT_GAMES", "Games", "Partidas");
    private static readonly Phrase Keep = new("STR_UI_ACCOUNT_KEEP", "Keep this one", "Usar esta");
    private static readonly Phrase Confirm = new("STR_UI_ACCOUNT_CONFIRM", "Confirm", "Confirmar");
    private static readonly Phrase Warning = new(
        "STR_UI_ACCOUNT_WARNING",
        "The other account's progress will be left behind. Are you sure?",
        "El progreso de la otra cuenta se abandonará. ¿Seguro?"
    );

    public static Node Template => Made.Once("AccountPopup", Make);

    private static Node Make()
    {
        // As big as the options, below the popups of linking, so that its close button covers theirs.
        var frame = Kit.Popup("AccountPopup", Title, 920f, 650f);
        var popup = frame.Scripted(new AccountPopup(), hasCloseButton: false);
        // The frame's standard close button is declined above and this one added in its place, so
        // that closing runs through the script's BackButtonPressed.
        popup.m_BackButton = frame.AddCloseButton().OnClick(popup, nameof(popup.BackButtonPressed)).Node;
        var columns = frame.Page.Cells(ColumnWidth + 28f, 440f).Pinned(Spot.Top, 0f, 22f).Node;
        popup.m_localPlater = Column(columns, popup, Here, Current, nameof(popup.LinkCurrentAccount));
        popup.m_cloudPlater = Column(columns, popup, SignInTexts.CloudSave, Other, nameof(popup.LinkCloudAccount));
        // One warning serves both columns and starts hidden. It sits below the cards, so it can
        // appear without moving them.
        popup.m_warningText = frame
            .Page.Text(Warning, Lettering.Label.OnCream, 720f)
            .Pinned(Spot.Bottom, 0f, 18f)
            .Inactive();
        return frame.Root;
    }

    private static AccountColumn Column(Node columns, AccountPopup popup, Phrase title, Phrase mark, string choose)
    {
        // The mark doubles as the switch for the column's name, burst and sticker colour. Passing
        // a phrase other than Current gives the look of the other account.
        var isCurrent = mark == Current;
        var card = columns.Card(ColumnWidth, 440f).Named(isCurrent ? "Current" : "Other").Node;
        var burst = card.Burst(isCurrent ? Rarity.Rare : Rarity.Common, ColumnWidth - 14f, 190f)
            .Pinned(Spot.Top, 0f, 7f)
            .Node;
        var rank = burst.RankBadge(124f).At(0f, -14f);
        card.Sticker(mark, isCurrent ? Tone.Buy : Tone.Special, 104f);

        var lines = card.Column(gap: 4f).Pinned(Spot.Top, 0f, 204f).Node;
        // Hidden at first, in the same part of the card as Keep, so the two are meant to take
        // turns. Two halves of 152 and the gap of 8 make 312, within the card's 340.
        var confirmation = card.Row(gap: 8f).Pinned(Spot.Bottom, 0f, 44f).Inactive().Node;
        var half = new Vector2(152f, 56f);
        confirmation
            .Button("Cancel", CommonPopups.Cancel, Tone.Close, half)
            .OnClick(popup, nameof(popup.CancelAccountSelection));
        // Both columns call the same Cancel and Confirm methods, and nothing here tells those
        // which column was pressed. The script has to know it from the Keep handler that ran
        // before.
        confirmation.Button("Confirm", Confirm, Tone.Buy, half).OnClick(popup, nameof(popup.ConfirmAccountSelection));
        // The column borrows the badge's icon and stars to show its own account's rank, so it must
        // read them before the badge is destroyed below.
        var column = new AccountColumn
        {
            m_title = burst.Text(title, Lettering.Figures, 210f).Pinned(Spot.TopLeft, 14f, 8f).Aligned(Spot.Left),
            m_account = lines.Figure("", Lettering.Heading.OnCream, ColumnWidth - 40f).Verbatim(),
            m_highScore = Stat(lines, Best),
            m_crabCount = Stat(lines, Kills),
            m_numOfGames = Stat(lines, Games),
            m_selectBtn = card.Button("Keep", Keep, Tone.Play, half with { X = 280f })
                .Pinned(Spot.Bottom, 0f, 16f)
                .OnClick(popup, choose)
                .Node,
            m_confirmBtn = confirmation,
            currentRankIcon = rank.m_rankIcon,
            currentRankStars = rank.m_starsGrid,
        };

        // The badge would show the player's own rank in both columns.
        rank.DestroyNow();
        return card.Add(column);
    }

    private static Label Stat(Node lines, Phrase caption)
    {
        // The line is 300 wide and exactly used up: 12 + 180 for the caption and 96 + 12 for the
        // figure. The figure alone is returned, reading 0 until the script writes to it.
        var line = lines.Well(ColumnWidth - 40f, 32f).Node;
        line.Text(caption, Lettering.Body, 180f).Pinned(Spot.Left, 12f).Aligned(Spot.Left);
        return line.Figure("0", Lettering.Label.OnCream, 96f).Pinned(Spot.Right, 12f).Aligned(Spot.Right);
    }
}
