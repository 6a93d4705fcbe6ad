namespace Quobb.Client;

// What the page asks of the hints, the season and the shop. Each answers in a file beside its own classes.
public sealed partial class UIFrontendMain
{
    public bool IsOnboardingActive()
    {
        var isShown = false;
        AskForHint(ref isShown);
        return isShown;
    }

    partial void AskForHint(ref bool isShown);

    partial void TriggerHint();

    partial void EndHint(bool byBack);

    partial void RefreshSeasonButton(UserData data);

    partial void RefreshQuestPopup();

    partial void ShowSpecialOffer(bool show);

    partial void AskShopForGifts(ref bool hasFreeAds, ref bool hasFreeClaimable);

    /// <summary>Shows an offer once the shop's lists are fresh, and then calls <see cref="CountShownOffer"/>.</summary>
    partial void QueueOffer(UserData.Offers.Item offer);
}
