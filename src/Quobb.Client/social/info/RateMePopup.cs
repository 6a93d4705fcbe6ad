namespace Quobb.Client;

/// <summary>Asks for stars. Many lead to the rating page, few to the support mail.</summary>
public sealed class RateMePopup : UIPopup
{
    private const float kStars = 5f;

    [Wired]
    internal RatingSettings m_settings = new();

    [Wired]
    internal Slider m_stars = null!;

    [Wired]
    internal Node m_rateMeButton = null!;

    [Wired]
    internal Node m_supportButton = null!;

    private bool m_rated;

    /// <param name="value">From 0 to 1. It counts in half stars.</param>
    public void StarRatingChanged(float value)
    {
        var stars = MathF.Floor(((value * kStars) + 0.25f) * 2f) * 0.5f;
        m_stars.SetQuietly(stars / kStars);
        OfferReview(stars >= m_settings.numberOfStarsToAcceptReview);
    }

    public void OnRateMe()
    {
        m_rated = true;
        ZKUtility.OpenURL(m_settings.ratingPage);
        Statistics.Event("RATE_APP", true, true);
    }

    public void OnOpenSupport() => ZKUtility.OpenURL($"mailto:{m_settings.supportMail}");

    protected override void OnCreated()
    {
        m_stars.Changed.Add(() => StarRatingChanged(m_stars.Value));
        OfferReview(true);
    }

    /// <summary>Without the key, a later game may ask again.</summary>
    protected override void OnClosing()
    {
        if (!m_rated && App.exists)
        {
            App.instance.RemoveSaveKey(SaveKey.RateMe);
        }
    }

    private void OfferReview(bool isPleased) =>
        (m_rateMeButton.Active, m_supportButton.Active) = (isPleased, !isPleased);
}
