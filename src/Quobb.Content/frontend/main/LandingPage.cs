namespace Quobb.Content;

/// <summary>The title page: the logo, the start button, and the version and quality at the foot.</summary>
internal static class LandingPage
{
    public static void AddTo(FrontendController screen)
    {
        var page = screen.Page("LANDING", new UIFrontendLanding());
        var (head, foot) = (page.Sliding("Head", 0f, 240f), page.Sliding("Foot", 0f, -200f));
        Logo(head, 560f).Pinned(Spot.Top, 0f, 30f).Pulsing(1.03f);
        page.m_playButton = foot.Button("Start", MenuTexts.Play, Tone.Play, Theme.BigButtonSize)
            .Pinned(Spot.Bottom, 0f, 30f)
            .Pops()
            .Preferred()
            .Node;
        page.Body()
            .IconButton("Back", Symbol.Back, Tone.Close)
            .Pinned(Spot.TopLeft, Theme.Gap, Theme.Gap)
            .OnClick(page, nameof(page.OnBack));

        var version = foot.Figure("", Lettering.Small, 280f)
            .Named("Version")
            .Pinned(Spot.BottomRight, Theme.Gap, 10f)
            .Aligned(Spot.Right);
        version.Node.Add(new UIFrontendVersion { m_label = version });
        var quality = foot.Figure("", Lettering.Small, 280f)
            .Named("Quality")
            .Pinned(Spot.BottomLeft, Theme.Gap, 10f)
            .Aligned(Spot.Left);
        quality.Node.Add(new UIFrontendQualitySettings { m_label = quality });
    }

    /// <summary>The game's logo, as tall as its picture at that width; the main page's title shows it too.</summary>
    public static Image Logo(Node parent, float width)
    {
        var logo = parent.Picture("Logo", width).Named("Logo");
        logo.Height = width * logo.Sprite!.Size.Y / logo.Sprite.Size.X;
        return logo;
    }
}
