/*
 * Fills the main page's season button and connects it with the season popup. A click calls
 * OnSeasons on the main page's component and pushes the backdrop page. The labels start empty or
 * with a placeholder, and UIFrontendSeasonButton is given them along with the bar.
 */
namespace Quobb.Content;

/// <summary>The season's progress on the main page's season button, which opens the season's track.</summary>
internal static class SeasonButton
{
    public static void AddTo(Button button, UIFrontendMain main)
    {
        var face = button.OnClick(main, nameof(main.OnSeasons)).Pushes(FrontendScene.BackdropPage).Face();
        var bar = face.Bar(Tone.Play, 150f, 22f).At(30f, -25f);
        var medal = face.Rosette("1", 46f);
        medal.Plate.At(116f, -23f);
        main.m_seasonPopup = SeasonTrack.Popup;
        main.m_seasonButton = button.Node.Add(
            new UIFrontendSeasonButton
            {
                m_seasonFill = bar,
                m_seasonCounterLbl = bar.Node.Figure("", Lettering.Small, 110f),
                m_seasonMilestoneLbl = medal.Label,
                m_seasonEndLbl = face.Text("", Lettering.Note with { Size = 14f }, 150f)
                    .At(30f, -2f)
                    .Aligned(Spot.Left),
            }
        );
    }
}
