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
    private bool m_isDownloadingFriendsData;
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
            TakeFriendsData(ReadFriends(null, lists));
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
            var listsNow = database.userData.friends;
            var background = World.Current.Background;
            var reading = background.Run(() => ReadFriends(ok ? reply : null, listsNow));
            background.PostAfter(reading, () => OnRead(reading.Result));
        }

        void OnRead(Download download)
        {
            TakeFriendsData(download);
            if (showsPanel)
            {
                this.LowerLoadingPanel();
            }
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

    /// <returns>The records that fit, none for a failed download, and everybody whom the lists name among them.</returns>
    private static Download ReadFriends(JObject? reply, UserData.Friends lists)
    {
        var records = reply?["result"] as JArray ?? [];
        var table = GameDatabase.TableOfFriends(
            records.Select(record => TryRead(() => Documents.ToRecord<FriendData>(record))).OfType<FriendData>()
        );
        var listed = new List<Listed>();
        ListEveryone(listed, [], table, lists);
        return new Download(table, lists, listed);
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
