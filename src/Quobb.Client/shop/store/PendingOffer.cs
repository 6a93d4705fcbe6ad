namespace Quobb.Client;

/// <summary>Remembers the offer that the player could not afford, to show it again after a visit to the vault.</summary>
internal static class PendingOffer
{
    private const string kId = "showFE.id";
    private const string kType = "showFE.type";
    private const string kPresentation = "showFE.presentation";

    public static void Remember(UserData.Offers.Item offer) => Store(offer.id, offer.type, offer.presentation);

    public static void Forget() => Store("", "", "");

    /// <summary>Forgets it, and returns it if it is still on offer.</summary>
    public static (UserData.Offers.Item? Offer, string Presentation) Take(UserData.Offers offers)
    {
        var (id, type) = (Preferences.GetString(kId), Preferences.GetString(kType));
        if (id.Length == 0 || type.Length == 0)
        {
            return (null, "");
        }

        var presentation = Preferences.GetString(kPresentation);
        Forget();
        List<UserData.Offers.Item> all =
        [
            .. offers.bundles,
            .. offers.consumable,
            .. offers.accessory,
            .. offers.specials,
            .. offers.recommendations,
            .. offers.personalise,
        ];
        return (all.Find(offer => offer.id == id && offer.type == type), presentation);
    }

    private static void Store(string id, string type, string presentation)
    {
        Preferences.SetString(kId, id);
        Preferences.SetString(kType, type);
        Preferences.SetString(kPresentation, presentation);
        Preferences.Save();
    }
}
