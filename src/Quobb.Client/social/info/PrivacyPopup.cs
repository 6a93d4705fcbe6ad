namespace Quobb.Client;

/// <summary>Asks whether personal data may be used for advertising, and stores the answer.</summary>
public sealed class PrivacyPopup : SocialLinksPopup
{
    public void Accept() => StoreConsent(1);

    public void Decline() => StoreConsent(0);

    public void ShowPrivacyURL() => OpenURL(links.privacyURL);

    private static void StoreConsent(int answer)
    {
        Preferences.SetInt("ads.consent", answer);
        Preferences.Save();
        Statistics.Event("PRIVACY_CONSENT", "accept", answer, true, true);
    }
}
