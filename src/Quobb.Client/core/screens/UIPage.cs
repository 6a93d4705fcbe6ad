namespace Quobb.Client;

/// <summary>One full view of a screen. The screen runs it as the state of its name.</summary>
public partial class UIPage : UIElement
{
    [Wired]
    internal string m_name = "";

    /// <summary>The part that shows only while the page is current.</summary>
    [Wired]
    internal Node? m_visibleGroup;

    public event Action<string, object?[]>? OnPushState;

    public event Action? OnPopState;

    public event Action<string, object?[]>? OnSwitchState;

    public string pageName => m_name;

    /// <summary>Runs once, when the screen registers the page.</summary>
    public virtual void OnCreate(object?[] args) => SetupKeyNavigation();

    /// <param name="args">The name of the page that was current before, then the transition's own arguments.</param>
    public virtual void OnEnter(object?[] args)
    {
        SetVisible(true);
        App.ms_instance?.AddEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);
        PlayPageTween(true);
    }

    /// <summary>The page was replaced, popped or covered by another.</summary>
    public virtual void OnExit()
    {
        CacheCurrentNavigationObject();
        App.ms_instance?.RemoveEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);
        PlayPageTween(false);
        StopCustomUpdates();
        SetVisible(false);
    }

    /// <param name="popup">Null when the new object is no <see cref="UIPopup"/>.</param>
    /// <param name="numActive">The open popups, this one included.</param>
    public virtual void OnPopupOpened(UIPopup? popup, int numActive) { }

    public virtual void OnPopupClosed(UIPopup popup, int numActive) { }

    /// <summary>The profile changed while the page is current.</summary>
    public virtual void RefreshUIElements(UserData userData) { }

    public void RefreshUIElements(object?[] args)
    {
        if (args.At<UserData>(0) is { } userData)
        {
            RefreshUIElements(userData);
        }
    }

    public void PushState(string name, params object?[] args) => Request(() => OnPushState?.Invoke(name, args));

    public void PopState() => Request(() => OnPopState?.Invoke());

    public void SwitchState(string name, params object?[] args) => Request(() => OnSwitchState?.Invoke(name, args));

    public void SetVisible(bool visible) => m_visibleGroup?.Active = visible;

    /// <summary>Carries out a page change. A page may put it off, to finish something first.</summary>
    protected virtual void DoStateTransition(Action onTransition) => onTransition();

    protected override void OnCreated() =>
        m_pageTween = Node.GetAll<TweenTrigger>().FindAll(trigger => trigger.Group == m_tweenGroup);

    protected override void OnStarted()
    {
        // The screen may have hidden the page before it starts, so hidden buttons count too.
        foreach (var button in Node.GetAllBelow<UITransitionButton>(includeInactive: true))
        {
            button.SetTransitionCallback(PushState, PopState, SwitchState);
        }
    }

    protected override void OnDisabled()
    {
        ReleaseTweenLock();
        StopCustomUpdates();
    }

    private void Request(Action transition)
    {
        if (s_numPagesTweening == 0)
        {
            DoStateTransition(transition);
        }
    }
}
