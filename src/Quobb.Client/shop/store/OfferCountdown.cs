/*
 * Turns an expiry time into labels and a single end signal. The owner calls Start once and then
 * Tick every frame; Tick gathers frame time and looks at the clock about once a second. Stop
 * silences it without touching the labels.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Counts an offer down by the server's clock. Its mark shows only in the offer's last week.</summary>
[Content]
public sealed class OfferCountdown
{
    private static readonly TimeSpan s_HideExpiration = TimeSpan.FromDays(7);

    public Node? m_expirationObj;
    public LocaliseLabel[] m_labels = [];

    private int m_expiration;
    private bool m_useExpiration;
    private float m_expirationIntervalDelta;

    public void Start(int expiration)
    {
        (m_expiration, m_useExpiration) = (expiration, true);
        Show(TimeUntil(expiration));
    }

    public void Stop() => m_useExpiration = false;

    public void ShowExpiration(bool show) => m_expirationObj?.Active = show;

    /// <returns>True, once, when the time is up.</returns>
    public bool Tick()
    {
        if (!m_useExpiration || (m_expirationIntervalDelta += Clock.Delta) < 1f)
        {
            return false;
        }

        // Keeps the remainder, so 1.25 seconds gathered leaves 0.25 for the next round. The time
        // left is computed afresh from the expiry, so errors in the gathering don't add up.
        m_expirationIntervalDelta -= 1f;
        var left = TimeUntil(m_expiration);
        m_useExpiration = left > TimeSpan.Zero;
        if (m_useExpiration)
        {
            Show(left);
        }

        return !m_useExpiration;
    }

    private void Show(TimeSpan left)
    {
        // The comparison is strict: exactly seven days left still hides the mark.
        ShowExpiration(left < s_HideExpiration);
        foreach (var label in m_labels)
        {
            TimeUtil.TimeString(label, left);
        }
    }
}
