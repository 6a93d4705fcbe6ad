/*
 * Turns events into popups, scene changes and sounds for the menus. OnCreated calls
 * ListenToEvents, which ties each event to a handler; a handler gets an untyped array and reads it
 * by position through At, so the order and types that a sender uses must match what the handler
 * reads. Most handlers add a popup from a prefab and then set it up with text keys and callbacks.
 * Purchases and upgrades first compare the local balance with the price, and show the can't-afford
 * message when it is too low.
 */
namespace Quobb.Client;

// The event table, and the popups that it opens.
public sealed partial class FrontendController
{
    private const string STR_UI_SERVER_ERROR_TITLE = "STR_UI_SERVER_ERROR_TITLE";
    private const string STR_UI_SERVER_ERROR_DESC = "STR_UI_SERVER_ERROR_DESC";
    private const string STR_UI_DATA_ERROR_DESC = "STR_UI_DATA_ERROR_DESC";
    private const string STR_UI_VERSION_ERROR_DESC = "STR_UI_VERSION_ERROR_DESC";
    private const string STR_UI_FRIENDS_LIST_FULL_TITLE = "STR_UI_FRIENDS_LIST_FULL_TITLE";
    private const string STR_UI_FRIENDS_LIST_FULL_DESC = "STR_UI_FRIENDS_LIST_FULL_DESC";
    private const string STR_UI_FRIENDS_OTHER_FULL_DESC = "STR_UI_FRIENDS_OTHER_FULL_DESC";
    private const string STR_UI_QUIT_TITLE = "STR_UI_QUIT_TITLE";
    private const string STR_UI_QUIT_DESC = "STR_UI_QUIT_DESC";
    private const string STR_UI_PURCHASE_TITLE = "STR_UI_PURCHASE_TITLE";
    private const string STR_UI_PURCHASE_DESC = "STR_UI_PURCHASE_DESC";
    private const string STR_UI_CANT_AFFORD_TITLE = "STR_UI_CANT_AFFORD_TITLE";
    private const string STR_UI_CANT_AFFORD_DESC = "STR_UI_CANT_AFFORD_DESC";
    private const string STR_UI_YES = "STR_UI_YES";
    private const string STR_UI_NO = "STR_UI_NO";
    private const string STR_UI_OK = "STR_UI_OK";

    [Wired]
    internal Node m_messagePopupPrefab = null!;

    [Wired]
    internal Node m_updateNoticePopupPrefab = null!;

    [Wired]
    internal Node? m_friendPopupPrefab;

    [Wired]
    internal Node? m_accountPopupPrefab;

    [Wired]
    internal Node? m_optionsPopupPrefab;

    [Wired]
    internal Node? m_accountLinkPopupPrefab;

    [Wired]
    internal List<PrefabHolder> m_popupPrefabs = [];

    private void ListenToEvents()
    {
        this.AddEventListener(ServerEvent.OnNetworkError, OnNetworkError);
        this.AddEventListener(ServerEvent.OnInternalServerError, OnInternalServerError);
        this.AddEventListener(UIEvent.OnStartLoadingAnimation, _ => OnShowLoading());
        this.AddEventListener(UIEvent.OnFinishLoadingAnimation, _ => OnStopLoading());
        this.AddEventListener(UIEvent.OnPlay, OnPlayGame);
        this.AddEventListener(UIEvent.OnPurchaseConfirmationPopup, OnPurchaseConfirmation);
        this.AddEventListener(UIEvent.OnUpgradeConfirmationPopup, OnUpgradeConfirmationPopup);
        // Wrapped in a lambda because a partial method without a body cannot become a delegate,
        // whereas a call to one is simply left out by the language.
        this.AddEventListener(UIEvent.OnAccountPopup, args => OnAccountPopup(args));
        this.AddEventListener(UIEvent.OnMessagePopup, OnMessagePopup);
        this.AddEventListener(UIEvent.OnUpdateNotice, OnUpdateNotice);
        this.AddEventListener(UIEvent.OnOptionsPopup, _ => Open(m_optionsPopupPrefab));
        this.AddEventListener(UIEvent.OnAccountLinkPopup, args => OnAccountLinkPopup(args));
        this.AddEventListener(UIEvent.OnNewsPopup, OnNewsPopup);
        this.AddEventListener(UIEvent.OnFriendPopup, _ => Open(m_friendPopupPrefab));
        this.AddEventListener(UIEvent.OnQuit, OnQuitPopup);
        this.AddEventListener(UIEvent.OnRewardPopup, OnRewardPopup);
        this.AddEventListener(UIEvent.OnSFX, OnSFX);
        this.AddEventListener(UIEvent.OnInputButton, OnInput);
        this.AddEventListener(UIEvent.OnQualitySettingChanged, OnQualitySettingChanged);
        // Argument 0 is the reason that goes to the log; the fallback stands in when the sender
        // gives none.
        this.AddEventListener(
            ClientEvent.OnRequestRestart,
            args => GoToBootloader(args.At<string>(0) ?? "a screen asked for a fresh start")
        );
        this.AddEventListener(ServerEvent.OnUserDataUpdated, _ => Achievements.UpdateStaticAchievements());
    }

    /// <summary>
    /// A null template opens nothing, which covers both an optional prefab that is not wired and an
    /// id that OnNewsPopup does not find.
    /// </summary>
    private void Open(Node? template)
    {
        if (template is not null)
        {
            AddPopup(template);
        }
    }

    private PopupMessage AddMessage() => AddPopup(m_messagePopupPrefab).Require<PopupMessage>();

    /// <summary>
    /// Argument 0 is the status code, as a long. Confirming this error leaves for the bootloader,
    /// whereas OnInternalServerError passes no action and so keeps the player in the menus.
    /// </summary>
    private void OnNetworkError(object?[] args)
    {
        DropLoading();
        var code = args.At<long>(0);
        ShowError(
            STR_UI_SERVER_ERROR_TITLE,
            STR_UI_SERVER_ERROR_DESC,
            code,
            () => GoToBootloader($"the server could not be reached (code {code})")
        );
    }

    /// <summary>A full friends list is named as such, since asking again cannot help.</summary>
    private void OnInternalServerError(object?[] args)
    {
        var code = args.At<long>(0);
        // Both friends refusals share a title, and the description tells whose list is full. Any
        // other code gets the general data error.
        var (titleKey, messageKey) = code switch
        {
            FriendRefusals.ListFull => (STR_UI_FRIENDS_LIST_FULL_TITLE, STR_UI_FRIENDS_LIST_FULL_DESC),
            FriendRefusals.OtherListFull => (STR_UI_FRIENDS_LIST_FULL_TITLE, STR_UI_FRIENDS_OTHER_FULL_DESC),
            _ => (STR_UI_SERVER_ERROR_TITLE, STR_UI_DATA_ERROR_DESC),
        };
        ShowError(titleKey, messageKey, code, null);
    }

    private void ShowError(string titleKey, string messageKey, long code, Action? onOk) =>
        AddErrorNotice(m_messagePopupPrefab, titleKey, messageKey, code, onOk);

    private void OnPlayGame(object?[] args)
    {
        var eventType = args.At<string>(0) ?? "";
        Statistics.ScreenVisited?.Invoke("OB_PLAY_BTN_PRESSED", false, false);
        // Matches only a count of 1 or 2 and binds it to games, so a count of 0, or of 3 and
        // above, sends no first-play event. With 2 the name ends in _2.
        if (database.userData.player.sessionsStarted is (1 or 2) and var games)
        {
            var name = games == 1 ? "OB_FIRST_PLAY_PRESSED_1" : "OB_FIRST_PLAY_PRESSED_2";
            Statistics.Event(name, "type", eventType, multiplePerSession: false, multiplePerLife: false);
        }

        // GoToInGame does nothing once a change of scene has begun, so a second press still runs
        // the statistics above but starts no second change.
        GoToInGame(eventType, args.At<ConnectToGameServer.ServerInfo>(1));
    }

    /// <summary>Going back once more quits, as the only answer that does anything; the keys start on staying.</summary>
    private void OnQuitPopup(object?[] args)
    {
        // The arguments are not read, which lets OnBackButton call this with an empty array.
        var popup = AddMessage();
        popup.Setup(STR_UI_QUIT_TITLE, STR_UI_QUIT_DESC, STR_UI_YES, STR_UI_NO, World.Current.RequestQuit, null);
        popup.PreferSecond();
    }

    private void OnPurchaseConfirmation(object?[] args)
    {
        var cost = args.At<int>(0);
        // An exact match is enough: at a cost of 50, a balance of 50 goes on to the question and
        // 49 gets the can't-afford message.
        if (database.userData.bank.claws < cost)
        {
            NotEnoughPearls();
            return;
        }

        var popup = AddMessage();
        var buy = args.At<Action>(1);
        // No gets a callback too. As OnQuitPopup shows, going back takes the only answer that does
        // anything, which with a null here would be the purchase.
        popup.Setup(STR_UI_PURCHASE_TITLE, STR_UI_PURCHASE_DESC, STR_UI_YES, STR_UI_NO, buy, PopupMessage.Decline);
        popup.SetMessageArgs(new Figure(cost));
    }

    /// <summary>
    /// Reads the title key, the unit price, the maximum and a callback that takes a number.
    /// </summary>
    private void OnUpgradeConfirmationPopup(object?[] args)
    {
        var unitCost = args.At<int>(1);
        // Tests the price of one unit only; the maximum plays no part. With a balance of 30 and a
        // unit price of 20 the popup opens, even for a maximum of 5.
        if (database.userData.bank.claws < unitCost)
        {
            NotEnoughPearls();
            return;
        }

        ShowUpgradePopup(args.At<string>(0) ?? "", unitCost, args.At<int>(2), args.At<Action<int>>(3));
    }

    /// <summary>
    /// One button with no callback, so the message only informs and the purchase ends here.
    /// </summary>
    private void NotEnoughPearls() =>
        AddMessage().Setup(STR_UI_CANT_AFFORD_TITLE, STR_UI_CANT_AFFORD_DESC, STR_UI_OK, null);

    private void OnMessagePopup(object?[] args)
    {
        string Key(int index) => args.At<string>(index) ?? "";

        var popup = AddMessage();
        // The number of arguments picks the form, so senders must pass exactly 4 or 6. Four are
        // title, message, button and its callback; six are title, message, two buttons and then
        // their two callbacks in the same order.
        if (args.Length == 4)
        {
            popup.Setup(Key(0), Key(1), Key(2), args.At<Action>(3));
        }
        else if (args.Length == 6)
        {
            popup.Setup(Key(0), Key(1), Key(2), Key(3), args.At<Action>(4), args.At<Action>(5));
        }
    }

    private void OnUpdateNotice(object?[] args) =>
        AddPopup<NoticePopup>(m_updateNoticePopupPrefab)?.Setup(args.At<string>(0) ?? "");

    /// <summary>
    /// Find gives null when no holder has this exact id, and Open then does nothing.
    /// </summary>
    private void OnNewsPopup(object?[] args) =>
        Open(m_popupPrefabs.Find(holder => holder.id == "PF_Popup_Wishlist")?.prefab);

    private void OnRewardPopup(object?[] args)
    {
        // The pattern also rejects null and an empty list, so the reward screen is never opened
        // with nothing to show.
        if (args.At<List<RewardPair>>(0) is { Count: > 0 } rewards)
        {
            ShowRewards(rewards);
        }
    }

    private void OnInput(object?[] args)
    {
        var command = args.At<UICommand>(0);
        // The controller handles Cancel itself through OnBack; other commands go to the current
        // element, and are dropped when there is none.
        if (command == UICommand.Cancel)
        {
            OnBack();
        }
        else
        {
            currentElement?.OnUIInput(command);
        }
    }

    /// <summary>A popup's template that is looked up by id.</summary>
    [Content]
    public sealed class PrefabHolder
    {
        public string id = "";
        public Node prefab = null!;
    }
}
