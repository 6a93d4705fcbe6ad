namespace Quobb.Content;

/// <summary>What a knocked-out player sees. They leave the arena clear, so that it can be watched and clicked.</summary>
internal static class DeathPopups
{
    private const float OpeningSeconds = 0.7f;

    private const float LettersRoom = 80f;

    private static readonly Vector2 ChoiceSize = new(170f, 64f);

    /// <summary>
    /// In the bottom right corner, away from the middle where a knocked-out player goes on clicking to steer, so that
    /// no such click spends a life.
    /// </summary>
    private static readonly Vector2 OfferSize = new(440f, 176f);

    /// <summary>
    /// How far up the right edge "End game" stands: above the offer to go on and the letters over it, and below the
    /// leaderboard. It stays there once the offer has run out, when the panel to watch by takes the bottom middle.
    /// </summary>
    private static readonly float EndGameLift = (2f * Theme.Gap) + OfferSize.Y + LettersRoom;

    public static Node Continue => Made.Once("ContinuePopup", BuildContinue);

    public static Node Spectate => Made.Once("SpectatePopup", BuildSpectate);

    private static T Frame<T>(T popup)
        where T : EndDeathPopup
    {
        var root = Kit.Template(typeof(T).Name)
            .FullScreen()
            .Node.With(popup, new FocusFence(), new PlayAudioOnShow { m_sfx = "Defeat" });
        root.FadingIn(OpeningSeconds).Then(popup, nameof(popup.FadedIn));
        var panel = popup.m_deathPanel = root.Glass(200f, 96f)
            .Named("Out")
            .Pinned(Spot.Bottom, 0f, 2f * Theme.Gap)
            .PoppingIn()
            .Inactive()
            .Node;
        var row = panel.Row().Node;
        row.IconButton("Previous", Symbol.Left).OnClick(popup, nameof(popup.Prev));
        popup.m_spectateNextButton = row.IconButton("Next", Symbol.Right)
            .OnClick(popup, nameof(popup.Next))
            .Node.Require<Focusable>();
        // Away from the panel: a player who goes on clicking to steer after a knock-out must not end the game.
        popup.m_endGameButton = root.Button("EndGame", HudTexts.EndGame, Tone.Close, ChoiceSize)
            .Pinned(Spot.BottomRight, Theme.Gap, EndGameLift)
            .PoppingIn()
            .OnClick(popup, nameof(popup.EndGame_Close))
            .Node.Require<Focusable>();
        return popup;
    }

    private static Node Finished(EndDeathPopup popup)
    {
        popup.m_buttons = [.. popup.Node.GetAllBelow<Button>(includeInactive: true)];
        return popup.Node;
    }

    private static Node BuildSpectate()
    {
        var popup = Frame(new SpectatePopup());
        var place = popup.Node.Ribbon(HudTexts.FinalPlace);
        (popup.m_finalPositionObject, popup.m_finalRank) = (
            place.Plate.Pinned(Spot.Top, 0f, 110f).PoppingIn().Node,
            place.Text
        );
        return Finished(popup);
    }

    private static Node BuildContinue()
    {
        var popup = Frame(new ContinuePopup());
        var heart = Theme.Picture("GUI_Icon_Upgrade_Health");
        popup.Node.Ribbon(HudTexts.KnockedOut).Plate.Pinned(Spot.Top, 0f, 110f).PoppingIn(from: 0.2f).Node.Passing(4f);
        var glass = popup
            .Node.Glass(OfferSize.X, OfferSize.Y)
            .Named("Offer")
            .Pinned(Spot.BottomRight, Theme.Gap, 2f * Theme.Gap)
            .PoppingIn();
        glass.CatchesPointer = true;
        var offer = popup.m_mobileContinue = glass.Node;
        offer.Text(HudTexts.Continue, Lettering.Heading, 180f).Pinned(Spot.Top, -24f, 22f);
        var clock = offer.Rosette("0", 76f);
        clock.Plate.Pinned(Spot.TopLeft, 16f, -10f).Pulsing();
        popup.m_mobileTimeOutLabel = clock.Label.Named("Seconds");
        popup.m_numLivesLabel = offer.Counter(heart, 110f);
        popup.m_numLivesObject = popup
            .m_numLivesLabel.Node.Parent!.Require<Widget>()
            .Pinned(Spot.TopRight, 16f, 20f)
            .Node;
        popup.m_freeContinueMessage = offer
            .Text(HudTexts.OnTheHouse, Lettering.Label.In(Theme.Gold), 136f, 48f)
            .Pinned(Spot.TopRight, 16f, 16f)
            .Node;
        AddChoices(popup, offer.Row().Pinned(Spot.BottomRight, 20f, 52f).Node, heart);
        popup.m_letters =
        [
            .. HudLetters.Word(offer).Pinned(Spot.Top, 0f, 12f - LettersRoom).Node.GetAllBelow<HUDLetter>(),
        ];
        return Finished(popup);
    }

    private static void AddChoices(ContinuePopup popup, Node row, Sprite heart)
    {
        popup.m_rewardButton = row.VideoButton("Video");
        popup.m_rewardButton.button.OnClick(popup, nameof(popup.OnRewardVideo));

        var (pay, cost, _) = row.PriceButton("Continue", heart, ChoiceSize);
        (popup.m_mobileContinueButton, popup.m_mobileContinueCost) = (
            pay.OnClick(popup, nameof(popup.OnContinue)).Preferred().Node,
            cost
        );
        popup.m_mobileContinueFree = cost
            .Node.Parent!.Text(HudTexts.Free, Lettering.Figures, 0f)
            .Growing()
            .Node.Require<Label>();
    }
}
