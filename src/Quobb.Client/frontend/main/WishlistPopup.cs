/*
 * Wires its two buttons on creation: confirming records the wish with the server, without waiting
 * for a reply, then closes the popup and opens the store's page, while the other button only
 * closes.
 */
namespace Quobb.Client;

/// <summary>Asks the player to put the game on the store's wish list.</summary>
public sealed class WishlistPopup : UIPopup
{
    [Wired]
    internal Button m_ConfirmBtn = null!;

    [Wired]
    internal Button m_CloseBtn = null!;

    public void RequestWishlist()
    {
        QuobbServer.instance.SetUserInfo(new() { ["steamWishList"] = "true" }, null);
        Close();
        ZKUtility.OpenURL(App.instance.gameDB.gameData.generalData.social.steamURL);
    }

    public void RequestClose() => Close();

    protected override void OnCreated()
    {
        m_ConfirmBtn.Clicked.Add(new Callback(RequestWishlist));
        m_CloseBtn.Clicked.Add(new Callback(RequestClose));
    }
}
