using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Client;

// Asks the backend, again and again, for the people on the lists and for changes to the lists.
public sealed partial class FriendsPopup
{
    [Wired]
    internal float m_pollFriendsTime = 30f;

    [Wired]
    internal float m_pollFriendsUpdateTime = 15f;

    private bool m_pollForFriendsASAP;
    internal bool m_isDownloadingFriendsData;
    private bool m_showLoadingIndiciatorForFriendsData;
    private bool m_isDownloadingFriendsUpdate;

    /// <summary>Has the next download start as soon as it may.</summary>
    public void GetNewFriendsData(bool showLoadingIndicator)
    {
        m_showLoadingIndiciatorForFriendsData |= showLoadingIndicator;
        m_pollForFriendsASAP = true;
    }

    public void DownloadFriendsData()
    {
        if (m_isDownloadingFriendsData)
        {
            return;
        }

        var lists = database.userData.friends;
        var ids = string.Join(';', [.. lists.userID, .. lists.pending, .. lists.request, .. lists.suggest]);
        if (ids.Length == 0)
        {
            TakeFriendsData(ReadFriends(null, lists, lists));
            return;
        }

        var showsPanel = m_showLoadingIndiciatorForFriendsData;
        (m_isDownloadingFriendsData, m_showLoadingIndiciatorForFriendsData) = (true, false);
        if (showsPanel)
        {
            this.RaiseLoadingPanel();
        }

        QuobbServer.instance.GetFriendData(ids, OnReply);

        // There may be thousands of records, which are read, put in a table and listed in order away from the frame.
        void OnReply(bool ok, int status, JObject? reply)
        {
            var background = World.Current.Background;
            var reading = background.Run(ReadingOf(ok ? reply : null, database.userData.friends));
            background.PostAfter(reading, () => TakeReading(reading, showsPanel));
        }
    }

    /// <summary>A read that fails still ends the download, or no poll would start another.</summary>
    /// <param name="showsPanel">Whether the download raised the loading panel, which comes down however it ends.</param>
    internal void TakeReading(Task<Download> reading, bool showsPanel)
    {
        if (reading.IsCompletedSuccessfully)
        {
            TakeFriendsData(reading.Result);
        }
        else
        {
            m_isDownloadingFriendsData = false;
            Log.Warning($"The friends could not be listed ({reading.Exception?.GetBaseException().GetType().Name}).");
        }

        if (showsPanel)
        {
            this.LowerLoadingPanel();
        }
    }

    /// <summary>Hiding the popup stops its routines, so each showing starts them all.</summary>
    protected override void OnEnabled()
    {
        m_showLoadingIndiciatorForFriendsData = true;
        StartRoutine(PollFriendsData());
        StartRoutine(PollUserDataForFriendChanges());
        foreach (var server in m_TDCServers.Values)
        {
            StartRoutine(PollTDCServer(server));
        }
    }

    protected override void OnDisabled() => StopAllRoutines();

    /// <returns>Null for what does not fit the record.</returns>
    private static T? TryRead<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The work of reading a download on a worker thread, given what it reads. The lists are copied here, on the main
    /// thread, since a patch of the profile may replace them while the worker reads, and it empties the lists that it
    /// replaces. The reply is the download's own, which nothing else reads.
    /// </summary>
    internal static Func<Download> ReadingOf(JObject? reply, UserData.Friends lists)
    {
        var copy = new UserData.Friends
        {
            userID = [.. lists.userID],
            pending = [.. lists.pending],
            request = [.. lists.request],
            suggest = [.. lists.suggest],
        };
        return () => ReadFriends(reply, copy, lists);
    }

    /// <param name="reply">The download, or null for a failed one.</param>
    /// <param name="lists">The lists to list everybody from.</param>
    /// <param name="listsRecord">The profile's record of the lists, which the result is shown for.</param>
    /// <returns>The records that fit, none for a failed download, and everybody whom the lists name among them.</returns>
    private static Download ReadFriends(JObject? reply, UserData.Friends lists, UserData.Friends listsRecord)
    {
        var records = reply?["result"] as JArray ?? [];
        var table = GameDatabase.TableOfFriends(
            records.Select(record => TryRead(() => Documents.ToRecord<FriendData>(record))).OfType<FriendData>()
        );
        var listed = new List<Listed>();
        ListEveryone(listed, [], table, lists);
        return new Download(table, listsRecord, listed);
    }

    private void TakeFriendsData(Download download)
    {
        database.SetFriendsTable(download.table);
        m_isDownloadingFriendsData = false;
        Populate(download);
    }

    private IEnumerator<Wait> PollFriendsData()
    {
        var timer = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            timer = m_pollForFriendsASAP ? 0f : timer - Clock.UnscaledDelta;
            m_pollForFriendsASAP = false;
            if (timer <= 0f && !hasChildPopup && !m_isDownloadingFriendsData)
            {
                DownloadFriendsData();
                timer = m_pollFriendsTime;
            }
        }
    }

    private IEnumerator<Wait> PollUserDataForFriendChanges()
    {
        var timer = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            timer -= Clock.UnscaledDelta;
            if (timer <= 0f && !hasChildPopup && !m_isDownloadingFriendsUpdate)
            {
                m_isDownloadingFriendsUpdate = true;
                QuobbServer.instance.GetFriendsRequest(OnReply);
            }
        }

        void OnReply(bool ok, int status, JObject? changedLists)
        {
            (m_isDownloadingFriendsUpdate, timer) = (false, m_pollFriendsUpdateTime);
            if (changedLists is not null)
            {
                GetNewFriendsData(showLoadingIndicator: false);
            }
        }
    }
}
