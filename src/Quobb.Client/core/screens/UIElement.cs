namespace Quobb.Client;

/// <summary>What pages and popups share. They reach their screen only through the hooks that it fills.</summary>
public abstract class UIElement : Component
{
    private Node? m_initialNavigationObject;
    private UIStateChangeListener? m_uiStateChangeListener;

    public delegate void UIEventDispatcher(EventId eventID, object?[] args);

    public event Func<Node, Node>? OnAddPopup;

    public event Action<bool>? OnShowPopup;

    public event UIEventDispatcher? OnDispatchEvent;

    /// <summary>The control that key navigation starts from.</summary>
    public Node? initialNavigationObject => m_initialNavigationObject;

    /// <summary>Plays the page's entrance, or its exit.</summary>
    public abstract void PlayPageTween(bool forward);

    /// <summary>Whether the back command may act on this element.</summary>
    public virtual bool AllowBack() => true;

    public virtual void SetupKeyNavigation() { }

    /// <summary>A menu command, while this is the screen's current element.</summary>
    public virtual void OnUIInput(UICommand command) { }

    public Node? AddPopup(Node template) => OnAddPopup?.Invoke(template);

    public T? AddPopup<T>(Node template)
        where T : class => AddPopup(template)?.Get<T>();

    public void ShowPopups(bool show) => OnShowPopup?.Invoke(show);

    public void DispatchEvent<TEnum>(TEnum eventID, params object?[] args)
        where TEnum : struct, Enum => OnDispatchEvent?.Invoke(EventId.Of(eventID), args);

    public UIStateChangeListener? GetStateChangeListener() => m_uiStateChangeListener;

    public T? GetStateChangeListener<T>()
        where T : UIStateChangeListener => m_uiStateChangeListener as T;

    public void SetStateChangeListener(UIStateChangeListener? listener) => m_uiStateChangeListener = listener;

    /// <summary>Shows or hides the models among its widgets.</summary>
    public void Enable3DObjects(bool enable)
    {
        foreach (var renderer in Node.GetAllBelow<Renderer>(includeInactive: true))
        {
            if (renderer is SkinnedRenderer or ModelRenderer)
            {
                renderer.Enabled = enable;
            }
        }
    }

    public void SetInitialNavigationObject(Node? control)
    {
        m_initialNavigationObject.OrNull()?.Get<Focusable>()?.IsPreferred = false;
        m_initialNavigationObject = control;
        control?.Get<Focusable>()?.IsPreferred = true;
    }

    public void CacheCurrentNavigationObject()
    {
        if (IsHandlingNavigation())
        {
            SetInitialNavigationObject(Ui.Selected);
        }
    }

    /// <summary>Whether the selection is on one of its own controls.</summary>
    public bool IsHandlingNavigation() => Ui.Selected.OrNull()?.GetAbove<UIElement>() == this;

    /// <summary>Does nothing: the kit itself returns the selection to where it last was.</summary>
    public void SelectNavigationObject() { }
}
