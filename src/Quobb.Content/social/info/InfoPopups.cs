/*
 * Builds three separate popups: help, consent to personalised adverts, and rating. Each is offered
 * by a property that passes its maker to Made.Once, and each maker lays out a frame, attaches the
 * script and ties the buttons to the script's methods. Help is the largest: a scrolling list at
 * the left, whose entries follow the template from Answer, and a column of contact buttons and
 * small print at the right. Title, CopyID and Copied are public, and the friends screen uses the
 * last two, so rewording them changes both places.
 */
namespace Quobb.Content;

/// <summary>The help page, the question about advertising, and the request for a rating.</summary>
internal static class InfoPopups
{
    public static readonly Phrase Title = new("STR_UI_INFO", "Help", "Ayuda");
    public static readonly Phrase CopyID = new("STR_UI_COPY_ID", "Copy my ID", "Copiar mi ID");
    public static readonly Phrase Copied = new("STR_UI_ID_COPIED", "Your ID has been copied.", "Se ha copiado tu ID.");

    /// <summary>
    /// The two widths share one page: the list takes AnswerWidth + 54 = 624 and the side column
    /// 220, besides the gaps at the edges. Widening one means checking the other against the
    /// popup's 920.
    /// </summary>
    private const float SideWidth = 220f;
    private const float AnswerWidth = 570f;

    private static readonly Phrase Chat = new("STR_UI_INFO_CHAT", "Players' chat", "Chat");
    private static readonly Phrase Mail = new("STR_UI_INFO_MAIL", "Write to us", "Escríbenos");
    private static readonly Phrase Delete = new("STR_UI_INFO_DELETE", "Delete my data", "Borrar mis datos");
    private static readonly Phrase PrivacyTitle = new("STR_UI_PRIVACY", "Privacy", "Privacidad");
    private static readonly Phrase Policy = new("STR_UI_PRIVACY_POLICY", "Privacy policy", "Política de privacidad");
    private static readonly Phrase Accept = new("STR_UI_PRIVACY_ACCEPT", "Accept", "Aceptar");
    private static readonly Phrase Decline = new("STR_UI_PRIVACY_DECLINE", "Decline", "Rechazar");
    private static readonly Phrase Consent = new(
        "STR_UI_PRIVACY_QUESTION",
        "May your personal data be used to choose the adverts that you see? The game is the same either way.",
        "¿Podemos usar tus datos personales para elegir los anuncios que ves? El juego es el mismo en ambos casos."
    );
    private static readonly Phrase RateTitle = new("STR_UI_RATE_TITLE", "Having fun?", "¿Te diviertes?");
    private static readonly Phrase RateQuestion = new(
        "STR_UI_RATE_QUESTION",
        "How many stars does Quobb deserve?",
        "¿Cuántas estrellas merece Quobb?"
    );
    private static readonly Phrase Rate = new("STR_UI_RATE", "Rate it", "Valorar");

    public static Node Information => Made.Once("GameInfoPopup", MakeInformation);

    public static Node Privacy => Made.Once("PrivacyPopup", MakePrivacy);

    public static Node RateMe => Made.Once("RateMePopup", MakeRateMe);

    private static Node MakeInformation()
    {
        // As big as the options, over which it opens, so that its close button covers theirs.
        var frame = Kit.Popup("GameInfoPopup", Title, 920f, 650f, Theme.Picture("Icon_Scroll"));
        // The list is still empty here. The script receives the template for a question with its
        // answer, and further down the column into which entries go.
        var popup = frame.Scripted(new GameInfoPopup { m_successCopyText = Copied, m_qaPrefab = Answer() });
        var size = new Vector2(AnswerWidth + 54f, frame.PageSize.Y - (2f * Theme.Gap));
        var well = frame.Page.Well(size.X, size.Y).Pinned(Spot.Left, Theme.Gap).Node;
        popup.m_helpGrid = well.Scroller(size.X, size.Y).Content.Column(gap: 8f);

        var side = frame.Page.Area("Side", SideWidth, size.Y).Pinned(Spot.Right, Theme.Gap).Node;
        var buttons = side.Column(gap: 10f).Pinned(Spot.Top).Node;
        buttons
            .Action("CopyID", Symbol.Copy, CopyID, SideWidth, Tone.Buy)
            .OnClick(popup, nameof(popup.CopyUserID))
            .Preferred();
        buttons.Action("Mail", Symbol.Edit, Mail, SideWidth).OnClick(popup, nameof(popup.OnHelpEmail));
        buttons.Action("PlayersChat", Symbol.Friends, Chat, SideWidth).OnClick(popup, nameof(popup.OnSocialDiscord));
        var policy = buttons
            .Action("Policy", Symbol.Eye, PrivacyTitle, SideWidth)
            .OnClick(popup, nameof(popup.OpenPrivacy));
        buttons.Picture("Icon_Crab", 84f);

        // What the support asks for: who is writing, and with which game. The id is read out or typed, so it comes in
        // two even halves, broken at a hyphen, at the size of an aside.
        var userId = buttons.Figure("", Lettering.Note, SideWidth, 42f).Named("UserID").Verbatim();
        userId.Balances = true;
        userId.Node.Add(new UIFrontendUserID { m_label = userId });
        var version = buttons.Figure("", Lettering.Note with { Size = 13f }, SideWidth).Named("Version").Verbatim();
        version.Node.Add(new UIFrontendVersion { m_label = version });
        var link = buttons.Pressable("SupportMail", new Vector2(SideWidth, 26f), surface: null);
        link.Node.Add(new LinkOpener());
        var mail = link.Face().Figure("", Lettering.Note.In(Theme.DeepBlue) with { Size = 13f }, SideWidth);
        mail.Node.Add(new UIFrontendSupportMail { m_label = mail });
        // Made hidden and without text, so it stays out of sight until something fills it and
        // switches it on.
        popup.m_cloudId = buttons.Figure("", Lettering.Note, SideWidth).Verbatim().Inactive();
        // Pinned to the bottom of the side area instead of joining the column, which keeps it away
        // from the everyday buttons above.
        popup.m_deleteData = side.Action("DeleteData", Symbol.Trash, Delete, SideWidth, Tone.Close)
            .Opens(ProfilePopups.DeleteData)
            .Pinned(Spot.Bottom)
            .Node;
        // The order of the arguments is the order on screen from top to bottom. A control added
        // between these has to be put in the same place here, or moving down will pass it by.
        LinkDownwards(policy.Node, link.Node, popup.m_deleteData);
        return frame.Root;
    }

    /// <summary>The picture and the notes between them leave a gap that the nearest control below would jump.</summary>
    private static void LinkDownwards(params Node[] controls)
    {
        // Starts at 1 because each step joins a control to the one before it. With policy, link
        // and delete, step 1 joins policy and link, and step 2 joins link and delete, in both
        // directions. The Up of the first and the Down of the last are left as they were, and a
        // single control changes nothing.
        for (var i = 1; i < controls.Length; i++)
        {
            (controls[i - 1].Require<Focusable>().Down, controls[i].Require<Focusable>().Up) = (
                controls[i],
                controls[i - 1]
            );
        }
    }

    /// <summary>It can be selected, so that keys and the gamepad scroll the list.</summary>
    private static Node Answer()
    {
        // At 602 wide, the card leaves 22 of the list's 624 free.
        var size = new Vector2(AnswerWidth + 32f, 100f);
        var entry = Kit.Template("Answer", size.X, size.Y).Node;
        var card = entry.CardButton("Card", size.X, size.Y);
        // A scale of 1 means no growth under the pointer, as the card is there to be read and
        // nothing is attached to its click here.
        card.Node.Require<ButtonLook>().HoverScale = 1f;
        // No field keeps the two labels, so the names Label_Q and Label_A are what tells the
        // question from the answer. Treat them as part of the template.
        card.Face()
            .Text("", Lettering.Label.In(Theme.DeepBlue) with { IsOutlined = false }, AnswerWidth)
            .Named("Label_Q")
            .Pinned(Spot.Top, 0f, 12f)
            .Aligned(Spot.Left);
        card.Face()
            .Text("", Lettering.Body with { Size = 17f }, AnswerWidth, 50f)
            .Named("Label_A")
            .Pinned(Spot.Top, 0f, 40f)
            .Aligned(Spot.TopLeft);
        return entry;
    }

    private static Node MakePrivacy()
    {
        var frame = Kit.Popup("PrivacyPopup", PrivacyTitle, 660f, 420f, Theme.Picture("Icon_Lock"));
        // Without a corner button, the two answers are the buttons that close the popup. The
        // policy button leaves it open, so the player can read and then decide.
        var popup = frame.Scripted(new PrivacyPopup(), hasCloseButton: false);
        var lines = frame.Page.Lines();
        lines.Text(Consent, Lettering.Body with { Size = 23f }, 560f, 110f);
        lines.Action("Policy", Symbol.Eye, Policy, 300f).OnClick(popup, nameof(popup.ShowPrivacyURL)).Preferred();
        var buttons = frame.AddButtonRow();
        buttons.Button("Decline", Decline, Tone.Close).OnClick(popup, nameof(popup.Decline)).Closes(popup);
        buttons.Button("Accept", Accept, Tone.Buy).OnClick(popup, nameof(popup.Accept)).Closes(popup);
        return frame.Root;
    }

    private static Node MakeRateMe()
    {
        // The rating page and the support address are both derived from the client settings, so
        // they follow the site when its domain changes.
        var site = new ClientSettings();
        var frame = Kit.Popup("RateMePopup", RateTitle, 620f, 420f, Theme.Picture("Icon_Crab"));
        var popup = frame.Scripted(new RateMePopup());
        popup.m_settings = new() { ratingPage = $"{site.WebsiteAddress}/rate", supportMail = $"help@{site.Domain}" };
        var lines = frame.Page.Lines(gap: 24f);
        lines.Text(RateQuestion, Lettering.Figures.OnCream, 540f);
        popup.m_stars = Stars(lines).Preferred();
        var buttons = frame.AddButtonRow();
        popup.m_rateMeButton = buttons
            .Button("Rate", Rate, Tone.Buy)
            .OnClick(popup, nameof(popup.OnRateMe))
            .Closes(popup)
            .Node;
        popup.m_supportButton = buttons
            .Button("Support", Mail)
            .OnClick(popup, nameof(popup.OnOpenSupport))
            .Closes(popup)
            .Node;
        return frame.Root;
    }

    /// <summary>A slider whose filling is a window onto five golden stars.</summary>
    private static Slider Stars(Node parent)
    {
        // The distance from one star to the next, so five make a row of 440. The stars are 84 wide
        // with a margin of 2 on either side: the third, at i = 2, begins at 178 and ends at 262.
        const float pitch = 88f;
        var stars = parent.Pressable("Stars", new Vector2(5f * pitch, pitch + 8f), surface: null);
        var gold = new Panel { Size = new Vector2(5f * pitch, pitch), Clips = true };
        stars.Face().AddChild("Gold").Add(gold);
        for (var i = 0; i < 5; i++)
        {
            // Both the grey and the golden star of a pair use this margin. They must coincide, or
            // the grey one would peep out from behind the gold.
            var margin = (i * pitch) + 2f;
            stars
                .Face()
                .Icon(Symbol.Star, pitch - 4f)
                .Pinned(Spot.Left, margin)
                .Tinted(Theme.SoftInk)
                .Node.SiblingIndex = 0;
            // A child of the clipping panel, so it is cut where the panel ends. The grey star is
            // moved to the front of the sibling order instead, which puts it before the gold and
            // so beneath it.
            gold.Node.Icon(Symbol.Star, pitch - 4f).Pinned(Spot.Left, margin).Tinted(Theme.Gold);
        }

        // A key step of 0.1 is 44 of the 440 units, or half a star. A value of 0.7 therefore
        // stands for three and a half stars. Square ends keep the cut through a star straight.
        var slider = stars.Node.Add(
            new Slider
            {
                Filling = gold,
                KeyStep = 0.1f,
                HasRoundEnds = false,
            }
        );
        // The row opens with five full stars, and the value is set before the slider is handed
        // back to the popup.
        slider.SetQuietly(1f);
        return slider;
    }
}
