namespace Quobb.Client;

/// <summary>A loading state that makes one request, and shows the loading scene's retry button when it fails.</summary>
public abstract class RetryingLoadState(Node m_progress, Node m_retry, Node m_tips) : State
{
    public override void OnEnter(State previous, object?[] args) => Start();

    public override void OnPop(State previous) => Start();

    /// <summary>Counts only while the button is up, so that two quick presses never make two requests.</summary>
    public void OnRetryClicked()
    {
        if (m_retry.Active)
        {
            Start();
        }
    }

    protected abstract void SendRequest();

    /// <param name="isShown">Whether the panel shows.</param>
    /// <param name="isRefused">Whether the server answered no, rather than not at all.</param>
    protected void ShowRetry(bool isShown = true, bool isRefused = false)
    {
        m_progress.Active = !isShown;
        m_tips.Active = !isShown;
        m_retry.Active = isShown;
        m_retry.Get<RetryNotice>()?.Show(isRefused);
    }

    protected void Start()
    {
        ShowRetry(false);
        SendRequest();
    }
}
