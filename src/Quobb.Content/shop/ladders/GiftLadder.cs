/*
 * Builds the popup of the day's gifts, a row of steps that scrolls sideways along a track. Make
 * lays out the frame, the scroller and the claim button, and hands each part to
 * GashaProgressPopup, which runs them. Step builds both the template for the ordinary steps and
 * the special last one, so a change there shows in both.
 */
namespace Quobb.Content;

/// <summary>The popup of the day's gifts.</summary>
internal static class GiftLadder
{
    private const float TrackY = -96f;

    private static readonly Vector2 StepSize = new(144f, 260f);

    public static Node Popup => Made.Once("GiftPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("GiftPopup", ShopTexts.Gifts, 930f, 520f, Theme.Picture("Icon_Gift"));
        var popup = frame.Scripted(
            new GashaProgressPopup
            {
                m_progressPrefab = Step(Kit.Template("GiftStep", StepSize.X, StepSize.Y), Rarity.Rare).Node,
            }
        );
        frame.Root.WithRewardState();
        popup.m_center = frame.Page.Scroller(890f, 290f, ScrollMovement.Horizontal).Pinned(Spot.Top, 0f, 6f);
        popup.m_Content = popup.m_center.Content.Cells(StepSize.X, StepSize.Y).Node;
        // Built straight into the grid, while the ordinary steps come from the template above, so
        // the content node has to exist first.
        popup.m_endReward = Step(popup.m_Content.Area("LastStep", StepSize.X, StepSize.Y), Rarity.Special);
        popup.m_timeRemaining = frame
            .Page.Text("", Lettering.Label.OnCream, 260f)
            .Named("Reset")
            .Pinned(Spot.BottomRight, 24f, 44f);

        popup.m_collectButton = frame
            .AddButtonRow()
            .BlankButton("Claim", Tone.Buy, new Vector2(280f, 72f))
            .OnClick(popup, nameof(popup.OnCollect))
            .Preferred();
        // The busy sign and the Ready node share the button's face, and under Ready the word for a
        // free gift and the video row share the middle. The popup gets all four, since they would
        // overlap if shown together.
        var face = popup.m_collectButton.Face();
        popup.m_waiting = face.Busy(44f).Node;
        popup.m_ready = face.Area("Ready").At(0f, 3f).Node;
        popup.m_buttonFree = popup.m_ready.Text("STR_UI_FREE", Lettering.Heading, 240f).Node;
        popup.m_buttonVideo = popup.m_ready.Row(gap: 10f).Node;
        popup.m_buttonVideo.Icon(Symbol.Video, 42f);
        popup.m_buttonVideo.Text(ShopTexts.Collect, Lettering.Heading, 0f).Growing();
        return frame.Root;
    }

    /// <summary>
    /// Start and Step lie in the same cell with their dots at the same point of the track, so one
    /// cell can serve as the flag at the start or as a prize.
    /// </summary>
    private static GashaProgress Step(Widget area, Rarity colour)
    {
        var start = area.Node.Area("Start").Node;
        start.Picture("Icon_FlagBlue", 110f).At(14f, -20f);
        start.Surface("Dot_Buy", 34f, 34f).At(0f, TrackY);

        var main = area.Node.Area("Step").Node;
        // The track is centred on the cell's left edge, to join this step to the one before. It is
        // 144 - 44 = 100 wide and centred at -72, so it runs from -122 to -22. That leaves 6 to
        // this step's circle, which begins at -16, and 6 to the previous one, which ends at -128.
        var track = main.Surface("Pill", StepSize.X - 44f, 14f)
            .At(StepSize.X / -2f, TrackY)
            .Tinted(Theme.Ink.WithAlpha(0.25f));
        var next = main.Surface("Round", 142f, 176f).Named("Next").At(0f, 24f).Tinted(Theme.Gold).Pulsing(1.04f).Node;
        var art = main.Card(128f, 162f).At(0f, 24f).Node.Burst(colour, 114f, 148f).Node;
        // The dim circle marks the place, and the dot on it is 2 wider, so that it covers the
        // circle when shown.
        var place = main.Surface("Circle", 32f, 32f).At(0f, TrackY).Tinted(Theme.Ink.WithAlpha(0.25f)).Node;
        return area.Node.Add(
            new GashaProgress
            {
                m_begining = start,
                m_startLbl = start.Text(ShopTexts.Start, Lettering.Figures.OnCream, 120f).At(0f, 66f).Node,
                m_main = main,
                m_active = next,
                m_ready = art.RewardPreview(124f).At(0f, 8f),
                m_amount = art.Amount(Lettering.Figures),
                m_fill = track.Node.Surface("Pill", track.Width, track.Height).Tinted(Theme.Good),
                m_dot = place.Surface("Dot_Buy", 34f, 34f).Node,
            }
        );
    }
}
