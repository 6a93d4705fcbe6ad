namespace Quobb.Content;

/// <summary>The pieces with which any screen shows a rank: its badge, and a reward on the way to it.</summary>
internal static class RankPieces
{
    /// <summary>A rank's medal with its stars and, given a width, its title below.</summary>
    public static UIRankWidget RankBadge(this Node parent, float size, float titleWidth = 0f)
    {
        var root = parent.Area("Rank", size, size).Node;
        var highlight = root.Rays(size * 1.7f, Theme.Gold).Inactive();
        var icon = root.Picture(Icons.RankIcon(0), size);
        var stars = root.Cells(size * 0.22f, size * 0.22f).Named("Stars").At(0f, size * -0.42f);
        for (var i = 0; i < 3; i++)
        {
            stars.Node.Icon(Symbol.Star, size * 0.28f).Tinted(Theme.Gold);
        }

        var title =
            titleWidth > 0f
                ? root.Text("", size < 100f ? Lettering.Small : Lettering.Heading, titleWidth)
                    .Named("Title")
                    .At(0f, size * -0.72f)
                : null;
        return root.Add(
            new UIRankWidget
            {
                m_rankIcon = icon,
                m_highlight = highlight,
                m_starsGrid = stars,
                m_rankTitle = title,
            }
        );
    }

    /// <summary>A reward above the point of a bar at which it is reached.</summary>
    public static Node RankMarker => Made.Once("RankRewardMarker", MakeRankMarker);

    private static Node MakeRankMarker()
    {
        var root = Kit.Template("RankRewardMarker", 80f, 140f).Node;
        var pin = root.Surface("Pill", 5f, 26f).Named("Pin").Tinted(Theme.Ink.WithAlpha(0.5f));
        root.RewardPreview(72f).At(0f, 54f);
        return root.With(
            new UIRankRewardMiniWidget
            {
                m_pointsSprite = pin.Node,
                m_pointsLabel = root.Figure("", Lettering.Label.OnCream, 76f).Named("Points").At(0f, -33f).Inactive(),
                m_amountLabel = root.AddChild("Amount").At(16f, 32f).Figure("", Lettering.Label, 70f).Inactive(),
            }
        );
    }
}
