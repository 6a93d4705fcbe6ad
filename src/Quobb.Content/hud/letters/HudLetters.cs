namespace Quobb.Content;

/// <summary>The word that letters in the arena spell.</summary>
internal static class HudLetters
{
    private const string Letters = "MEGA";
    private const float TileSize = 48f;
    private const int CompletedGroup = 7;

    public static Grid Word(Node parent)
    {
        var grid = parent.Cells(TileSize + 6f, TileSize).Named("Word");
        foreach (var letter in Letters)
        {
            var slot = grid.Node.Area($"{letter}", TileSize, TileSize).Node;
            var dot = slot.Glass(TileSize, TileSize).Node;
            dot.Figure($"{letter}", Lettering.Heading.OnGlass.In(Theme.SoftInk), TileSize);
            var tile = slot.Surface($"SmallButton_{Tone.Play}", TileSize, TileSize).Inactive().Node;
            tile.Figure($"{letter}", Lettering.Heading, TileSize).At(0f, 2f);
            slot.Add(
                new HUDLetter
                {
                    m_letter = tile,
                    m_dot = dot,
                    m_particles = slot.Sparkles(Emitters.Gold),
                    m_tween = tile.Bump(1.6f),
                    m_dupeTween = slot.Bump(1.2f),
                }
            );
        }

        return grid;
    }

    /// <summary>
    /// What a knocked-out player does not see: the offer to go on shows the word beside it, and the ribbon that says
    /// so stands where this one slides in. It is a node of its own, so that the panel's sequences go on behind it.
    /// </summary>
    public const string Shown = "Shown";

    /// <param name="parent">What holds the panel.</param>
    /// <param name="otherWord">A second display, which is kept in step.</param>
    public static HUDCollectedLetters Panel(Node parent, Grid otherWord)
    {
        var holder = parent.Area("Letters").Stretched().Node;
        var shown = holder.Area(Shown).Stretched().Node;
        var panel = shown.Area("Panel", 220f, TileSize).Pinned(Spot.Top, 0f, -2f * TileSize).Node;
        var word = Word(panel);
        word.Node.Bump(1.5f).Group = CompletedGroup;
        return holder.Add(
            new HUDCollectedLetters
            {
                m_letters =
                [
                    .. new[] { word, otherWord }.Select(grid => new HUDCollectedLetters.ListWrapper
                    {
                        list = grid.Node.GetAllBelow<HUDLetter>(),
                    }),
                ],
                m_sfx = "Reward",
                m_tween = panel.Add(
                    new ShiftTween
                    {
                        To = new Vector2(0f, -220f),
                        Easing = Theme.Overshoot,
                        Enabled = false,
                    }
                ),
                m_completedTween = word.Node.Add(new TweenTrigger { Group = CompletedGroup, Restarts = true }),
                m_completedParticles = panel.Sparkles(Emitters.Gold, 30),
                m_letterSprite = panel,
            }
        );
    }
}
