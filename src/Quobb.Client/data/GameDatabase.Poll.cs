/*
 * Requests the user's data every 15 seconds while the profile counts fewer sessions started than
 * ended, beginning when UpdateUserData merges a patch that leaves it so.
 */
namespace Quobb.Client;

public sealed partial class GameDatabase
{
    private const float m_pollInterval = 15f;

    private Routine? m_pollingForUserData;

    private bool isAwaitingSession => m_userData.player.sessionsStarted < m_userData.player.sessionsEnded;

    /// <summary>Forgets the profile, since patches could never take the last account's items out of it.</summary>
    public void ResetUserData() => m_userData = new UserData();

    private void PollIfAwaitingSession()
    {
        if (isAwaitingSession && m_pollingForUserData is null && App.exists)
        {
            m_pollingForUserData = App.instance.StartRoutine(PollForUserData());
        }
    }

    private IEnumerator<Wait> PollForUserData()
    {
        while (isAwaitingSession)
        {
            yield return Wait.Seconds(m_pollInterval);
            QuobbServer.instance.GetUserRequest(null);
            yield return Wait.Frame;
        }

        // Until this is cleared, PollIfAwaitingSession starts no second routine; left set, it
        // would block polling for later sessions.
        m_pollingForUserData = null;
    }
}
