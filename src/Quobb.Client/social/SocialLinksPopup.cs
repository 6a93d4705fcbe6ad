namespace Quobb.Client;

/// <summary>A popup whose buttons can open the game's pages on the web, and hand out the player's id.</summary>
public abstract class SocialLinksPopup : UIPopup
{
    protected static GeneralData.SocialData links => App.instance.gameDB.gameData.generalData.social;

    public void OnSocialYoutube() => OpenURL(links.youtubeURL);

    public void OnSocialDiscord() => OpenURL(links.discordURL);

    public void OnSocialFacebook() => OpenURL(links.facebookURL);

    public void OpenURL(string url) => ZKUtility.OpenURL(url);

    protected static void CopyOwnID(string toastKey)
    {
        Host.Current.Clipboard = App.instance.gameDB.userID;
        NativeUtility.ShowToastInfo(toastKey.Localise(), NativeUtility.SHORT_TOAST, icon: true);
    }
}
