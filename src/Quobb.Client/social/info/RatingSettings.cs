namespace Quobb.Client;

/// <summary>Which ratings lead to a public review, and where reviews and complaints go.</summary>
[Content]
public sealed class RatingSettings
{
    public float numberOfStarsToAcceptReview = 4f;
    public string ratingPage = "";
    public string supportMail = "";
}
