namespace Quobb.Client;

/// <summary>
/// A screen: its pages are the states of its machine, its popups are the children of one container, and it is the
/// dispatcher to which they all send their events.
/// </summary>
public partial class UIController : StateMachineController, IEventDispatcher<EventId>
{
    [Wired]
    internal Node? m_rootTransform;

    [Wired]
    internal UIStateChangeListener? m_uiStateChangeListener;

    [Wired]
    internal string m_defaultState = "MAIN";

    private string m_firstState = "";
    private IEventDispatcher<EventId> m_eventDispatcher = new EventDispatcher<EventId>();

    /// <summary>The screen that was created last, until it is destroyed.</summary>
    public static UIController? current { get; private set; }

    public static Node? rootTransform => current?.m_rootTransform;

    public string defaultState => m_defaultState;

    /// <summary>What menu commands go to: the top popup or, without popups, the current page.</summary>
    public UIElement? currentElement => topPopup is { } popup ? popup.Get<UIPopup>() : currentPage;

    private UIPage? currentPage => (m_stateMachine?.currentState as UISubState)?.uiPage;

    public virtual void AddEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public virtual void RemoveEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public virtual bool HasEvent(EventId eventID) => m_eventDispatcher.HasEvent(eventID);

    public virtual void DispatchEvent(EventId eventID, params object?[] args) =>
        m_eventDispatcher.DispatchEvent(eventID, args);

    /// <summary>Listeners that were added before stay with the old dispatcher, and hear no more from this screen.</summary>
    public void SetEventDispatcher(IEventDispatcher<EventId>? dispatcher) =>
        m_eventDispatcher = dispatcher ?? new EventDispatcher<EventId>();

    public void SetStateChangeListener(UIStateChangeListener? listener)
    {
        m_uiStateChangeListener = listener;
        foreach (var element in Node.GetAllBelow<UIElement>(includeInactive: true))
        {
            element.SetStateChangeListener(listener);
        }
    }

    public T? GetStateChangeListener<T>()
        where T : UIStateChangeListener => m_uiStateChangeListener as T;

    public T? GetCurrentPage<T>()
        where T : UIPage => currentPage as T;

    public void SetFirstState(string name) => m_firstState = name;

    /// <summary>Makes a state of every active page, and shows the first. It runs once to a scene.</summary>
    public virtual void RunStateMachine()
    {
        m_stateMachine = new StateMachine();
        foreach (var page in Node.GetAllBelow<UIPage>())
        {
            Connect(page);
            m_stateMachine.RegisterState(page.pageName, new UISubState(page));
        }

        m_stateMachine.SwitchState(m_firstState);
    }

    /// <summary>Closes the top popup or, without popups, leaves the current page.</summary>
    public void OnBack()
    {
        // Going back may run a popup's own answer, which can open another popup; it is the first that closes.
        var backedOutOf = topPopup;
        if (isLoadingPanelUp || currentElement?.AllowBack() == false)
        {
            return;
        }

        if (backedOutOf is { } popup)
        {
            CloseOrDestroy(popup);
        }
        else if (m_stateMachine is not { StackCount: > 1 })
        {
            OnBackButton();
        }
        else if (currentPage is { } page)
        {
            page.PopState();
        }
        else
        {
            m_stateMachine.Pop();
        }
    }

    /// <summary>Back was pressed with nothing left to go back from.</summary>
    protected virtual void OnBackButton() { }

    protected override void OnCreated()
    {
        current = this;
        m_rootTransform ??= Node;
        m_firstState = m_defaultState;
    }

    protected override void OnStarted()
    {
        // A screen that runs its pages in the frame of its creation is already showing one.
        foreach (var page in Node.GetAllBelow<UIPage>().Where(page => page != currentPage))
        {
            page.ForcePageTweenState(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private void Connect(UIElement element)
    {
        element.OnAddPopup += AddPopup;
        element.OnShowPopup += ShowPopups;
        element.OnDispatchEvent += DispatchEvent;
        element.SetStateChangeListener(m_uiStateChangeListener);
    }
}
