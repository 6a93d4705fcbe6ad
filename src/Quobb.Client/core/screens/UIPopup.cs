namespace Quobb.Client;

/// <summary>A window above the current page. The screen opens it from a template, and is told when it is destroyed.</summary>
public class UIPopup : UIElement
{
    private bool m_closing;

    public event Action<UIPopup>? OnPopupClosed;

    public event Action<bool>? OnPlayPageTween;

    public bool Closing => m_closing;

    /// <summary>Whether the screen keeps showing the player's currencies while this is on top.</summary>
    public virtual bool ShowCurrency => false;

    /// <summary>Plays the tweens of the page beneath.</summary>
    public override void PlayPageTween(bool forward) => OnPlayPageTween?.Invoke(forward);

    /// <summary>Leaves the stack at once, and is destroyed at the end of the frame.</summary>
    public virtual void Close()
    {
        if (m_closing || !OnClose())
        {
            return;
        }

        m_closing = true;

        // Outside the interface its models would be drawn by the world's cameras.
        Enable3DObjects(false);
        Node.SetParent(null);
        Node.Destroy();
    }

    /// <summary>Runs before the first frame, after the opener has set the popup up.</summary>
    protected virtual void OnOpened() { }

    /// <returns>False to stay open.</returns>
    protected virtual bool OnClose() => true;

    /// <summary>Runs as the popup is destroyed, by whatever means, before the screen is told.</summary>
    protected virtual void OnClosing() { }

    protected override void OnStarted()
    {
        OnOpened();
        SetupKeyNavigation();
    }

    protected override void OnDestroyed()
    {
        OnClosing();
        OnPopupClosed?.Invoke(this);
    }
}
