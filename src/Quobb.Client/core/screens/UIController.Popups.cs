namespace Quobb.Client;

// The stack of popups, and the loading panel, which is one of them.
public partial class UIController
{
    [Wired]
    internal Node m_popupContainer = null!;

    [Wired]
    internal Node m_loadingPrefab = null!;

    private const int kErrorDepth = 9999;
    private const string kOkKey = "STR_UI_OK";

    private int m_loadingCounter;
    private Node? m_loadingPanelInstance;

    public int numActivePopups => m_popupContainer.Children.Count;

    public bool hasLoadingAnimation => m_loadingCounter > 0;

    public bool isLoadingPanelUp => m_loadingPanelInstance.IsAlive();

    /// <summary>A popup that opened over the loading panel, such as a network error. It must stay answerable.</summary>
    public Node? popupAboveLoading => isLoadingPanelUp && topPopup != m_loadingPanelInstance ? topPopup : null;

    private Node? topPopup => numActivePopups > 0 ? m_popupContainer.Children[^1] : null;

    public virtual Node AddPopup(Node template)
    {
        currentElement?.CacheCurrentNavigationObject();
        var added = Ui.AddChild(m_popupContainer, template);
        var popup = added.Get<UIPopup>();
        if (popup is not null)
        {
            Connect(popup);
            popup.OnPopupClosed += OnPopupClosed;
            popup.OnPlayPageTween += forward => currentPage?.PlayPageTween(forward);
        }

        currentPage?.OnPopupOpened(popup, numActivePopups);
        return added;
    }

    public T? AddPopup<T>(Node template)
        where T : class => AddPopup(template).Get<T>();

    /// <summary>A notice of a request that failed, with its code, above every other popup.</summary>
    /// <param name="template">A <see cref="PopupMessage"/>'s.</param>
    /// <param name="titleKey">Its title.</param>
    /// <param name="messageKey">Its text, which is given the code.</param>
    /// <param name="code">The status, or 0 without a reply.</param>
    /// <param name="onOk">What its one button does besides closing it.</param>
    public PopupMessage AddErrorNotice(Node template, string titleKey, string messageKey, long code, Action? onOk)
    {
        var notice = AddPopup(template).Require<PopupMessage>();
        notice.Node.GetOrAdd<Panel>().Depth = kErrorDepth;
        notice.Setup(titleKey, messageKey, kOkKey, onOk);
        notice.SetMessageArgs(code);
        return notice;
    }

    public T? GetCurrentPopup<T>()
        where T : class => topPopup?.Get<T>();

    public void ShowPopups(bool show) => m_popupContainer.Active = show;

    /// <summary>A popup is being destroyed.</summary>
    protected virtual void OnPopupClosed(UIPopup popup)
    {
        currentPage.OrNull()?.OnPopupClosed(popup, numActivePopups);
        currentElement?.SelectNavigationObject();
    }

    /// <summary>Asks for the loading panel. Every call must be paired with one of <see cref="OnStopLoading"/>.</summary>
    protected void OnShowLoading()
    {
        if (m_loadingCounter == 0)
        {
            m_loadingPanelInstance = AddPopup(m_loadingPrefab);
        }

        m_loadingCounter++;
        this.DispatchEvent(UIEvent.OnInputEnabled, false);
    }

    protected void OnStopLoading()
    {
        // Its request may have gone to the screen before this one, as a reward claimed at the results that is
        // answered in the menus. Counted here, it would block the keys of this screen for good.
        if (m_loadingCounter == 0)
        {
            return;
        }

        m_loadingCounter--;
        this.DispatchEvent(UIEvent.OnInputEnabled, true);
        if (m_loadingCounter == 0 && m_loadingPanelInstance.IsAlive())
        {
            CloseOrDestroy(m_loadingPanelInstance);
            m_loadingPanelInstance = null;
        }
    }

    /// <summary>
    /// Takes the loading panel down, whatever still holds it up: after a request that failed outright, whose callback
    /// never comes, it would stay for good.
    /// </summary>
    protected void DropLoading()
    {
        if (m_loadingCounter > 0)
        {
            m_loadingCounter = 1;
            OnStopLoading();
        }
    }

    private static void CloseOrDestroy(Node child)
    {
        if (child.Get<UIPopup>() is { } popup)
        {
            popup.Close();
        }
        else
        {
            child.Destroy();
        }
    }
}
