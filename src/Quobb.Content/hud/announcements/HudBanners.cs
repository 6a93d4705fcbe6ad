/*
 * Builds the announcements that drop in at the top of the screen and the log of messages at the
 * left, and gives the HUDLeaderboardPanel a reference to each announcement. AddTo makes them
 * through Plate, Flash, Timed and Result, all inactive, so their fades start when they are shown.
 * Those that pass by themselves call Close on their own script by name when the fade ends; the
 * rest stay until other code hides them. HudScene calls Log before AddTo, on the same layer.
 */
namespace Quobb.Content;

/// <summary>The announcements of team games and of the ring, and the log of kills.</summary>
internal static class HudBanners
{
    /// <summary>
    /// Just under the clock, so that the announcements end above the player's own name, which stands a little above
    /// the middle of the screen.
    /// </summary>
    private const float FromTop = 112f;

    /// <summary>
    /// Also moves the hints, through StartBandBottom: 112 + 80 puts them below 192.
    /// </summary>
    private const float TimedHeight = 80f;
    private const float LineHeight = 22f;

    /// <summary>Where the announcements at the start of a game end, under the clock; hints go below it.</summary>
    public const float StartBandBottom = FromTop + TimedHeight;

    public static void AddTo(HUDLeaderboardPanel panel, Node layer)
    {
        panel.m_teamNewGamePopup = Timed(layer, HudTexts.NextRound, Tone.Play, FromTop);
        // Capturing, contested, captured and the ring's warning share the place 470 from the top,
        // so they would cover one another if shown together.
        panel.m_teamCapturing = Timed(layer, HudTexts.Capturing, Tone.Buy, 470f);
        // Gets a fade in but no end of its own, unlike the captured one: a contest lasts for as
        // long as it lasts.
        panel.m_teamContesting = Flash(layer, HudTexts.Contested, Theme.Bad);
        panel.m_teamContesting.Node.FadingIn();
        panel.m_teamCaptured = Flash(layer, HudTexts.Captured, Theme.Good);
        // Full from 0.15 to 2.2 of its 2.5 seconds, then closed. The field must be set before
        // this, as it is the callback's target.
        panel.m_teamCaptured.Node.Passing(2.5f).Then(panel.m_teamCaptured, nameof(HUDTeamEffect.Close));
        (panel.m_capturingSFX, panel.m_capturedSFX) = ("Notice", "Reward");
        panel.m_damageWarning = layer
            .Ribbon(HudTexts.OutsideRing, 460f)
            .Plate.Pinned(Spot.Top, 0f, 470f)
            .Pulsing()
            .Inactive()
            .Node.FadingIn();

        var joined = Plate(layer, "TeamJoined", 80f);
        panel.m_teamJoinPopup = joined.Add(
            new HUDTeamJoined
            {
                m_Outline = Rim(joined),
                m_TeamName = joined.Text(HudTexts.Joined, Lettering.Heading, 420f),
            }
        );
        joined.Passing(3f).Then(panel.m_teamJoinPopup, nameof(HUDTeamJoined.Close));

        // The ribbon's own text goes to HUDTeamSoon as its label, since the seconds have still to
        // be filled in.
        var soon = layer.Ribbon(HudTexts.Soon, 460f);
        panel.m_teamSoonPopup = soon
            .Plate.Pinned(Spot.Top, 0f, FromTop)
            .PoppingIn()
            .Inactive()
            .Node.Add(new HUDTeamSoon { m_label = soon.Text });
        soon.Plate.Node.Passing(3f).Then(panel.m_teamSoonPopup, nameof(HUDTeamSoon.Close));

        var winner = Plate(layer, "Winner", 124f);
        winner.Text(HudTexts.Winner, Lettering.Label.In(Theme.Gold), 420f).At(0f, 34f);
        panel.m_announceWinner = winner.Add(
            new HUDTeamAnnounce { m_text = winner.Figure("", Lettering.Title, 420f).At(0f, -12f).Verbatim() }
        );
        panel.m_teamResultPopup = Result(layer);
    }

    public static HUDPlayerMessages Log(Node layer)
    {
        // The line's pivot is at its bottom, so eight lines of 22 stacked upwards from here, at 76
        // + 176 = 252, reach up to 76.
        var container = layer.Area("Messages").Pinned(Spot.TopLeft, Theme.Gap, 76f + (8f * LineHeight)).Node;
        var log = container.Add(new HUDPlayerMessages { m_container = container });
        // A pattern for the log's lines. It stays inactive, so that its own fade of 7 seconds does
        // not start.
        var line = container
            .Figure("", Lettering.Small, 320f)
            .Named("BaseLabel")
            .Aligned(Spot.Left)
            .Verbatim()
            .Inactive();
        (line.Pivot, line.Height) = (Spot.BottomLeft, LineHeight);

        // A copy of the line calls the log with itself, as its references inside the line are its own.
        line.Node.Passing(7f).Then(log, nameof(log.OnFadeComplete), line);
        return log;
    }

    /// <summary>
    /// Plates share the place under the clock with the timed start and the ribbon of last seconds,
    /// so only one of these can be read at a time.
    /// </summary>
    private static Node Plate(Node layer, string name, float height) =>
        layer.Glass(460f, height).Named(name).Pinned(Spot.Top, 0f, FromTop).PoppingIn().Inactive().Node;

    /// <summary>
    /// The negative margin lets the rim show 2 units beyond the plate on each side.
    /// </summary>
    private static Image Rim(Node plate) => plate.Surface("Outline").Stretched(-2f);

    /// <summary>
    /// Leaves m_Fill unset, as it has no bar; only Timed gives one.
    /// </summary>
    private static HUDTeamEffect Flash(Node layer, Phrase text, Color color) =>
        layer
            .Text(text, Lettering.Title.In(color), 420f)
            .Named(text.English)
            .Pinned(Spot.Top, 0f, 470f)
            .PoppingIn()
            .Inactive()
            .Node.Add<HUDTeamEffect>();

    /// <summary>
    /// The fill lies 3 units inside its track of 280 by 22, so it is 274 by 16 when full.
    /// </summary>
    private static HUDTeamEffect Timed(Node layer, Phrase text, Tone tone, float fromTop)
    {
        var plate = layer
            .Glass(320f, TimedHeight)
            .Named(text.English)
            .Pinned(Spot.Top, 0f, fromTop)
            .PoppingIn()
            .Inactive()
            .Node;
        plate.FadingIn();
        plate.Text(text, Lettering.Heading, 280f).At(0f, 16f);
        return plate.Add(
            new HUDTeamEffect
            {
                m_Fill = plate.Surface("Track", 280f, 22f).At(0f, -22f).Node.Surface($"Fill_{tone}").Stretched(3f),
            }
        );
    }

    private static HUDTeamResult Result(Node layer)
    {
        var plate = Plate(layer, "TeamResult", 170f);
        // The three verdicts lie on one spot and all start active within the hidden plate, so
        // HUDTeamResult has to choose which one shows.
        Node Verdict(Phrase text, Color color) => plate.Text(text, Lettering.Title.In(color), 420f).At(0f, 44f).Node;

        var team = plate.Text(HudTexts.TeamWon, Lettering.Figures, 420f).At(0f, -2f);
        var points = plate.Counter(Theme.Picture("Icon_Trophy"), 120f);
        var result = new HUDTeamResult
        {
            m_LinkedColor = Rim(plate),
            m_TeamName = team,
            m_TitleObj = team.Node,
            m_WinningObj = Verdict(HudTexts.Victory, Theme.Gold),
            m_LosingObj = Verdict(HudTexts.Defeat, Theme.Bad),
            m_DrawObj = Verdict(HudTexts.Draw, Color.White),
            m_RankPoints = points,
            m_RankPointsObj = points.Node.Parent!.At(0f, -50f),
        };
        // The script is attached before the fade that calls its Close after 5 seconds.
        plate.With(result).Passing(5f).Then(result, nameof(result.Close));
        return result;
    }
}
