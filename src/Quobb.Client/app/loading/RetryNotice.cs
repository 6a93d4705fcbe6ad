namespace Quobb.Client;

/// <summary>What the retry panel says: that the server did not answer, or that it said no for now.</summary>
public sealed class RetryNotice : Component
{
    [Wired]
    internal Node m_noAnswer = null!;

    [Wired]
    internal Node m_refused = null!;

    public void Show(bool isRefused)
    {
        m_noAnswer.Active = !isRefused;
        m_refused.Active = isRefused;
    }
}
