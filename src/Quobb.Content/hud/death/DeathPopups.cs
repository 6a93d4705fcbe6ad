namespace Quobb.Content;

/// <summary>What a knocked-out player sees. They leave the arena clear, so that it can be watched and clicked.</summary>
internal static class DeathPopups
{
    private const float OpeningSeconds = 0.7f;

    private static readonly Vector2 ChoiceSize = new(170f, 64f);

    /// <summary>
    /// How far up the right edge "End game" stands: above the offer to go on and the panel, which take the bottom
    /// middle where the player clicks to steer, and below the leaderboard.
    /// </summary>
    private const float EndGameLift = 240f;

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
        var glass = popup.Node.Glass(660f, 176f).Named("Offer").Pinned(Spot.Bottom, 0f, 2f * Theme.Gap).PoppingIn();
        glass.CatchesPointer = true;
        var offer = popup.m_mobileContinue = glass.Node;
        offer.Text(HudTexts.Continue, Lettering.Title, 260f).Pinned(Spot.Top, 0f, 14f);
        var clock = offer.Rosette("0", 84f);
        clock.Plate.Pinned(Spot.TopLeft, 20f, -10f).Pulsing();
        popup.m_mobileTimeOutLabel = clock.Label.Named("Seconds");
        popup.m_numLivesLabel = offer.Counter(heart, 110f);
        popup.m_numLivesObject = popup
            .m_numLivesLabel.Node.Parent!.Require<Widget>()
            .Pinned(Spot.TopRight, 20f, 20f)
            .Node;
        popup.m_freeContinueMessage = offer
            .Text(HudTexts.OnTheHouse, Lettering.Label.In(Theme.Gold), 136f, 48f)
            .Pinned(Spot.TopRight, 16f, 16f)
            .Node;
        AddChoices(popup, offer.Row().Pinned(Spot.Bottom, 0f, 52f).Node, heart);
        popup.m_letters = [.. HudLetters.Word(offer).Pinned(Spot.Top, 0f, -64f).Node.GetAllBelow<HUDLetter>()];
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
