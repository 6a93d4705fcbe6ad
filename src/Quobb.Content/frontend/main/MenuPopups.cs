/*
 * Builds the two small menu popups on the shared popup frame. The static properties hand their
 * builders to Made.Once under the popup's own name, and both builders place the running text with
 * AddMessage before adding a row of buttons. The notice's text is left for its script to fill,
 * while the plea's is fixed here.
 */
namespace Quobb.Content;

/// <summary>The update notice and the plea for the wish list.</summary>
internal static class MenuPopups
{
    private static readonly Phrase NoticeTitle = new("STR_NOTICE_TITLE", "What's new", "Novedades");
    private static readonly Phrase WishTitle = new("STR_WISHLIST_TITLE", "Wish list", "Lista de deseos");
    private static readonly Phrase WishText = new(
        "STR_WISHLIST_TEXT",
        "Enjoying Quobb? Put it on your wish list, and never miss a tide.",
        "¿Te gusta Quobb? Añádelo a tu lista de deseos y no te pierdas ninguna marea."
    );
    private static readonly Phrase WishYes = new("STR_WISHLIST_ADD", "Add it", "Añadir");

    public static Node Notice => Made.Once("PF_Popup_Notice", MakeNotice);

    public static Node Wishlist => Made.Once("PF_Popup_Wishlist", MakeWishlist);

    /// <summary>The running text of a popup that has only that and a row of buttons.</summary>
    public static LocaliseLabel AddMessage(this PopupFrame frame, string key) =>
        frame
            .Page.Text(key, Lettering.Body with { Size = 22f }, frame.PageSize.X - 64f, frame.PageSize.Y - 124f)
            .Named("Message")
            .Pinned(Spot.Top, 0f, Theme.Gap);

    private static Node MakeNotice()
    {
        var frame = Kit.Popup("PF_Popup_Notice", NoticeTitle, 700f, 500f, Theme.Picture("Icon_News"));
        // The label starts with an empty key and is handed to NoticePopup, so the script holds the
        // text it has yet to fill.
        frame.Scripted(new NoticePopup { m_message = frame.AddMessage("") });
        frame.AddButtonRow().Button("OK", CommonPopups.Ok).Preferred().Node.Add(new CloseUIPopupOnClick());
        return frame.Root;
    }

    private static Node MakeWishlist()
    {
        var frame = Kit.Popup("PF_Popup_Wishlist", WishTitle, 620f, 360f, Theme.Picture("Icon_Star"));
        frame.AddMessage(WishText);
        // Unlike the notice's OK, these buttons get no closing component here; the script is given
        // both of them instead.
        frame.Root.Add(
            new WishlistPopup
            {
                m_CloseBtn = frame.AddCloseButton(),
                m_ConfirmBtn = frame.AddButtonRow().Button("Add", WishYes, Tone.Buy).Preferred(),
            }
        );
        return frame.Root;
    }
}
