/*
 * Builds the score displays for the different kinds of game and stores them in one
 * HUDLeaderboardPanel. AddTo makes the boards first, since the team scores and the domination
 * counters are hung on them afterwards. Only the main board starts active; the others, the clock
 * and the player's own rows wait for a script to switch them on. The list lines and the player's
 * own rows come from the same Row method, so a change there alters both.
 */
namespace Quobb.Content;

/// <summary>The leaderboard of each kind of game, the team scores and the clock.</summary>
internal static class HudBoards
{
    private const float Width = 232f;
    private const float RowHeight = 23f;
    private const float HeadHeight = 44f;
    private const int Rows = 11;
    private const float Margin = 14f;

    /// <summary>How far the leaderboard reaches in from the right edge of the screen.</summary>
    public const float Reach = Margin + Width;

    public static HUDLeaderboardPanel AddTo(Node owner, Node layer)
    {
        var panel = owner.Add(
            new HUDLeaderboardPanel { m_rowTemplate = Row(Kit.Template("Ranking", Width, RowHeight).Node).Node }
        );
        panel.m_mainBoard = Board(layer, "MainBoard");
        panel.m_teamBoard = Board(layer, "TeamBoard").Inactive();
        panel.m_teamBoardAlt = Board(layer, "DominationBoard").Inactive();
        // The board ends at 14 + 305 = 319 from the top and this text starts at 44 + 253 + 26 =
        // 323, just under it. A change of Rows or RowHeight moves both.
        panel.m_connectedPlayers = layer
            .Text("", Lettering.Small, Width - 16f)
            .Named("Players")
            .Aligned(Spot.Right)
            .Pinned(Spot.TopRight, 22f, HeadHeight + (Rows * RowHeight) + 26f);
        AddOwnRows(panel, layer);
        AddTeamScores(panel);
        AddDomination(panel.m_teamBoardAlt);
        AddRoyale(panel, layer);
        var clock = layer.Glass(112f, 40f).Named("Clock").Pinned(Spot.Top, 0f, 68f).Inactive().Node;
        panel.m_TimeRemaining = clock.Text("", Lettering.Figures.OnGlass, 96f);
        return panel;
    }

    /// <summary>
    /// The three boards made here take up the same corner, so two active at once would cover each
    /// other. The outer node fills the layer, which lets scores and counters be pinned to the top
    /// of the screen and still hide with their board.
    /// </summary>
    private static Node Board(Node layer, string name)
    {
        var board = layer.Area(name).Stretched().Node;
        var glass = board
            .Glass(Width, HeadHeight + (Rows * RowHeight) + 8f)
            .Named("Leaderboard_FULL")
            .Pinned(Spot.TopRight, Margin, Margin);
        glass.CatchesPointer = true;
        glass.Node.Picture("Icon_Trophy", 34f).Pinned(Spot.TopLeft, 10f, 6f);
        glass
            .Node.Text(HudTexts.Leaderboard, Lettering.Label.OnGlass.In(Theme.Sky) with { Size = 17f }, Width - 62f)
            .Aligned(Spot.Left)
            .Pinned(Spot.TopLeft, 50f, 13f);
        // The panel has no height, so the container's zero lies at the lower edge of the heading
        // and the lines count down from there.
        var container = glass.Node.Area("Panel", Width, 0f).Pinned(Spot.Top, 0f, HeadHeight).Node.AddChild("Container");
        for (var i = 0; i < Rows; i++)
        {
            // Half a row is added to reach the middle of each line: the first is at -11.5, the
            // last, with i = 10, at -241.5. The names count from 1, so that one is Pos_11.
            container.AddChild($"Pos_{i + 1}").At(0f, -(i + 0.5f) * RowHeight);
        }

        return board;
    }

    /// <summary>
    /// Offsets run from the middle of the row. The name spans -60 to 48 and the score 50 to 104, so
    /// widening either makes them meet; the crown reaches to -135, past the board's edge at -116.
    /// </summary>
    private static HUDLeaderboardElement Row(Node node)
    {
        var lettering = Lettering.Small.OnGlass;
        return node.Add(
            new HUDLeaderboardElement
            {
                // Cream, on which a team's red and blue read as well as the ink of a line without a team.
                m_playerBackground = node.Surface($"Fill_{Tone.Cream}", Width - 8f, RowHeight).Inactive().Node,
                m_playerHighLight = Theme.Ink,
                m_rank = node.Figure("", lettering.In(Theme.Sky), 24f).Named("Position").At(-98f, 0f),
                m_rankIcon = node.Picture(null, 22f).At(-74f, 0f),
                // The outline is for a team's pure red or blue, which reads on the glass only with it; a name
                // without a team drops it.
                m_nickname = node.Figure("", Lettering.Small, 108f).Named("Name").Aligned(Spot.Left).At(-6f, 0f),
                m_score = node.Figure("", lettering.In(Theme.Gold), 54f).Named("Score").Aligned(Spot.Right).At(77f, 0f),
                m_crown = node.Picture(GearDesign.All.First(gear => gear.Key == "Crown").Icon, 30f)
                    .Named("Crown")
                    .At(-120f, 2f)
                    .Inactive()
                    .Node,
            }
        );
    }

    /// <summary>
    /// The player's own line is always in the list, so these show only where there is no list or no play. The watched
    /// line sits above the watching controls, because the top of the screen belongs to the clock and the announcements.
    /// </summary>
    private static void AddOwnRows(HUDLeaderboardPanel panel, Node layer)
    {
        HUDLeaderboardElement OwnRow(Node parent) => Row(parent.Area("OwnRanking", Width, RowHeight).Inactive().Node);

        // Both the holder and the row in it are inactive, so both must be switched on before the
        // line shows.
        panel.m_localPlayer = OwnRow(layer.Area("Watched").Pinned(Spot.Bottom, 0f, 150f).Inactive().Node);
        // HudOptions moves this row out of its hidden holder into the menu, so AddTo must have run
        // before the menu is built.
        panel.m_localPlayer2 = OwnRow(layer.Area("InMenu").Inactive().Node);
    }

    private static void AddTeamScores(HUDLeaderboardPanel panel)
    {
        (Label, ParticleEmitter) Score(Tone tone, float x, Paint paint)
        {
            // The plates span 62 to 166 on either side of the middle, which leaves 6 between each
            // and the clock, 56 to either side. The tone also picks the sprite by name.
            var plate = panel.m_teamBoard.Surface($"SmallButton_{tone}", 104f, 46f).Pinned(Spot.Top, x, 66f).Node;
            return (plate.Figure("0", Lettering.Figures, 84f).At(0f, 2f), plate.Sparkles(paint));
        }

        (panel.m_RedScore, panel.m_redTeamVFX) = Score(Tone.Close, -114f, Emitters.Rose);
        (panel.m_BlueScore, panel.m_blueTeamVFX) = Score(Tone.Ordinary, 114f, Emitters.Sky);
    }

    private static void AddDomination(Node board)
    {
        var counters = board.Area("Counters").Pinned(Spot.Top, 0f, 88f).Node;
        // No reference to the tracks, fills or figures is kept here, so they can be reached only
        // through the node names and the order of children.
        foreach (var (name, tone, x) in new[] { ("RED", Tone.Close, -140f), ("BLUE", Tone.Ordinary, 140f) })
        {
            var track = counters.Surface("Track", 156f, 34f).Named(name).At(x, 0f).Node;
            track.Surface($"Fill_{tone}").Named("Sprite_Fill").Stretched(3f);
            track.Figure("0%", Lettering.Label, 120f);
        }
    }

    private static void AddRoyale(HUDLeaderboardPanel panel, Node layer)
    {
        // The two glasses below share one corner and are stored in separate lists, one for the
        // running game and one for the warm-up. The board and the wanted glass must both be
        // switched on.
        var board = panel.m_teamBoardRoyale = layer.Area("RoyaleBoard").Stretched().Inactive().Node;
        var left = board.Glass(170f, 92f).Named("Remaining").Pinned(Spot.TopRight, Margin, Margin).Inactive().Node;
        left.Text(HudTexts.CrabsLeft, Lettering.Small.OnGlass.In(Theme.Sky), 150f).At(0f, 26f);
        var figures = left.Row(gap: 2f).At(0f, -12f).Node;
        panel.m_royaleRemaining = figures.Figure("0", Lettering.Title, 0f).Growing();
        panel.m_royaleRemainingCap = figures.Figure("", Lettering.Label.OnGlass.In(Theme.Sky), 0f).Growing();
        var lobby = board.Glass(280f, 56f).Named("Lobby").Pinned(Spot.TopRight, Margin, Margin).Inactive().Node;
        lobby.Busy(32f).Pinned(Spot.Left, 12f);
        // Shifted by 20 to make room for the busy sign: the sign ends at -96 from the middle and
        // the text begins at -88.
        panel.m_royaleFindingPlayers = lobby.Text(HudTexts.Finding, Lettering.Label.OnGlass, 216f).At(20f, 0f);
        (panel.m_runningRoyaleShow, panel.m_warmupRoyaleShow) = ([left], [lobby]);
    }
}
