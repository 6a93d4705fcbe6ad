namespace Quobb.Content;

/// <summary>Pieces that the account, friends and options popups share.</summary>
internal static class SocialKit
{
    /// <summary>The width of a switch and the gap before it.</summary>
    private const float SwitchRoom = 84f;

    private const float CommunityWidth = 190f;
    private const float LinkSize = 50f;
    private const float LinkGap = 10f;

    private static readonly Phrase Community = new("STR_UI_SOCIAL_COMMUNITY", "Community", "Comunidad");

    private static readonly Phrase SignIn = new("STR_UI_SIGN_IN", "Sign in", "Iniciar sesión");
    private static readonly Phrase SignOut = new("STR_UI_SIGN_OUT", "Sign out", "Cerrar sesión");

    /// <summary>A low button with a symbol before its caption.</summary>
    public static Button Action(
        this Node parent,
        string name,
        Symbol symbol,
        string key,
        float width,
        Tone tone = Tone.Ordinary
    )
    {
        var button = parent.BlankButton(name, tone, Theme.SmallButtonSize with { X = width });
        button.Face().Icon(symbol, 28f).Pinned(Spot.Left, 12f, 2f);
        button.Face().Text(key, Lettering.Label, width - 58f).Named("Caption").At(16f, 2f);
        return button;
    }

    /// <summary>The two forms of the cloud save's button, of which one shows.</summary>
    public static void SignInButtons(this Node parent, CloudSavePopup popup, float width)
    {
        const string pressed = nameof(popup.OnLoginPressed);
        popup.m_linkAccount = parent
            .Action("SignIn", Symbol.Person, SignIn, width, Tone.Buy)
            .OnClick(popup, pressed)
            .Node;
        popup.m_unlinkAccount = parent
            .Action("SignOut", Symbol.Person, SignOut, width, Tone.Special)
            .OnClick(popup, pressed)
            .Inactive()
            .Node;
    }

    /// <summary>
    /// A row of buttons to the game's community page, chat and videos. The first says what it is where the row has room
    /// for that, and else shows only its symbol, as the others do.
    /// </summary>
    public static Table LinkButtons(this Node parent, SocialLinksPopup popup, float room)
    {
        var row = parent.Row(LinkGap).Named("Links");
        var community = nameof(popup.OnSocialFacebook);
        if (room >= CommunityWidth + (2f * (LinkSize + LinkGap)))
        {
            row.Node.Action("Community", Symbol.Heart, Community, CommunityWidth, Tone.Special)
                .OnClick(popup, community);
        }
        else
        {
            row.Node.IconButton("Community", Symbol.Heart, Tone.Special, LinkSize).OnClick(popup, community);
        }

        row.Node.IconButton("Chat", Symbol.Friends, Tone.Special, LinkSize)
            .OnClick(popup, nameof(popup.OnSocialDiscord));
        row.Node.IconButton("Videos", Symbol.Video, Tone.Special, LinkSize)
            .OnClick(popup, nameof(popup.OnSocialYoutube));
        return row;
    }

    /// <summary>A line of a settings page with a switch at its right, its caption reaching to just short of it.</summary>
    public static Toggle SwitchLine(this Node parent, string name, string key, float width, bool wraps = true) =>
        parent.Setting(key, width, width - SwitchRoom, wraps).Switch(name).Pinned(Spot.Right);

    /// <summary>The column of a page's contents, from its top.</summary>
    public static Node Lines(this Node page, float gap = Theme.Gap) => page.Column(gap).Pinned(Spot.Top, 0f, 20f).Node;

    public static Focusable Link(this Component control) => control.Node.Require<Focusable>();
}
