/*
 * Plays the friends popup against local services: adding, accepting, declining, removing and
 * joining, and moving through long lists by wheel and keys. Other players are either second
 * clients or users made directly in the backend, with StageAskers supplying whole queues of
 * requests. Friends and sent requests together may number 50, and received requests may number 50
 * as well, and several tests stand right at those limits. Where two clients are open, UserId and
 * Profile belong to the one opened last, so the first one's ID is saved in time.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class FriendsScenarios : MenuScenario
{
    private const string FriendsButton = "Frame/Friends";

    [Fact]
    public void AFriendIsAddedFromTheClipboardAcceptsAndIsRemoved()
    {
        var b = OpenMenus(player => player.Profile.player.name = "Bo", new ClientOptions { Name = "b" });
        // Must be read before the second client opens, because UserId then becomes Ada's.
        var idOfB = UserId;
        var a = OpenMenus(player => player.Profile.player.name = "Ada");
        a.Click(FriendsButton);
        a.Locate("AddFriend");
        a.Look("no friends");

        // The player's own ID is offered first; the popup opens but nothing is sent.
        Paste(a, UserId);
        a.WaitFor("STR_UI_FRIENDS_ID");
        a.Press(Key.Escape);
        // Has the right form but belongs to nobody, so it can be sent and is refused only by the
        // service.
        Paste(a, $"{Guid.Empty}-zz");
        a.Look("adding a friend");
        a.Click("Send");
        a.WaitFor("STR_UI_FRIEND_NOT_FOUND");
        // One Escape for the message and one for the popup beneath it, so that the tile can be
        // clicked again.
        a.Press(Key.Escape, Key.Escape);
        Paste(a, idOfB);
        a.Click("Send");
        a.WaitFor("STR_UI_FRIENDS_PENDING");

        b.Click(FriendsButton);
        b.Click("Request/Accept");
        b.WaitFor("STR_UI_FRIENDS_OFFLINE");
        // Moves the clock on so that Ada's client asks again and learns that her request was
        // accepted.
        Skip(TimeSpan.FromSeconds(15));
        a.WaitFor("STR_UI_FRIENDS_OFFLINE");

        // Escape and Cancel must both leave the friend in place; only the third try, with Yes,
        // removes him.
        a.Click("Remove");
        a.Press(Key.Escape);
        a.WaitUntilGone("STR_UI_FRIENDS_REMOVE_TITLE");
        Assert.Equal([idOfB], Profile.friends.userID);
        a.Click("Remove");
        a.Click("STR_UI_CANCEL");
        Assert.Equal([idOfB], Profile.friends.userID);
        a.Click("Remove");
        a.Click("STR_UI_YES");
        a.WaitUntilGone("Bo");
        Assert.Empty(Profile.friends.userID);
    }

    [Fact]
    public void TheListIsOrderedAndShowsWhoCanBeJoinedAlsoAfterABadAnswerOrBeingHidden()
    {
        // Written in the order the list should have. The levels fall with the index, 9, 7, 5, 3
        // and 1, while the friends are stored the other way round, so the stored order cannot pass
        // by luck.
        string[] names = ["Stranger", "Asker", "Full", "Open", "Old"];
        var ids = Array.ConvertAll(names, _ => Services.Backend.CreateUser());
        foreach (var (index, id) in ids.Index())
        {
            Services.Backend.Change(
                id,
                player => (player.Profile.player.name, player.Profile.rank.level) = (names[index], 9 - (2 * index))
            );
        }

        var version = Storage.ProtocolVersion;
        // Three friends are in games: one full, one open, and one open under another protocol
        // version. Only the second can be joined, so Join belongs to it.
        Services.Presence.Enter(ids[2], Game("full", version, 1));
        Services.Presence.Enter(ids[3], Game("open", version, 2));
        Services.Presence.Enter(ids[4], Game("open", "0.0.1", 3));
        var game = OpenMenus(player =>
            player.Profile.friends = new()
            {
                userID = [ids[4], ids[3], ids[2]],
                request = [ids[1]],
                suggest = [ids[0]],
            }
        );
        game.Click(FriendsButton);
        game.WaitFor("STR_UI_FRIENDS_FULL");
        game.WaitFor("STR_UI_FRIENDS_CANT_JOIN");
        game.Locate("Join");
        game.Look("friends");
        // Filtering the texts on screen by the names keeps their order, so this compares the order
        // of the entries.
        Assert.Equal(names, game.Texts.Where(names.Contains));

        // Unreadable answers must take the Join button away instead of leaving a stale one.
        Services.Faults.Answer("isonline", ServiceReply.Text("{ nonsense"), times: 3);
        game.WaitUntilGone("Join");
        Services.Presence.Enter(ids[3], Game("full", version, 2));
        game.Run(() => UIController.current!.ShowPopups(false));
        Step(2);
        game.Run(() => UIController.current!.ShowPopups(true));
        // The limit of 2 seconds asks for a fresh answer soon after the popup is shown again.
        game.WaitFor("STR_UI_FRIENDS_FULL", seconds: 2f);
    }

    [Fact]
    public void AListOfHundredsOpensWithEntriesOnlyForWhatShowsAndScrollsToItsEnd()
    {
        const int askers = 150;
        var ids = StageAskers(askers);
        var game = OpenMenus(player => player.Profile.friends = new() { request = ids });
        game.Click(FriendsButton);
        game.WaitFor("Asker 0");
        // At most 30 entries may exist for 150 people, so entries are made for what shows and
        // reused while scrolling.
        Assert.InRange(game.Ask(() => World.Current.Scenes.FindAll<FriendsWidget>().Count), 1, 30);

        // The pointer is put on an entry first, so that the wheel turns the list.
        game.MovePointer(game.Locate("Asker 1"));
        game.Scroll(-200f);
        game.WaitFor($"Asker {askers - 1}");
        game.Look("the end of a long list");
        Assert.DoesNotContain("Asker 0", game.Texts);
        Assert.InRange(game.Ask(() => World.Current.Scenes.FindAll<FriendsWidget>().Count), 1, 30);
        // Accepting at the end shows that a reused entry acts for the person it now displays.
        game.Click("Request/Accept");
        game.WaitFor("STR_UI_FRIENDS_OFFLINE");
    }

    [Fact]
    public void TheKeysStartOnTheFirstEntryAndMoveAlongTheWholeList()
    {
        const int askers = 50;
        var ids = StageAskers(askers);
        var game = OpenMenus(player => player.Profile.friends = new() { request = ids });
        game.Click(FriendsButton);
        game.WaitFor("Asker 0");
        // Gives the name on the entry that holds the selection, or the selected node's own name
        // outside an entry, as for the AddFriend tile.
        string? Chosen() => game.Ask(() => Ui.Selected?.GetAbove<FriendsWidget>()?.m_name.Text ?? Ui.Selected?.Name);
        game.Press(Key.Down);
        Assert.Equal(("Asker 0", "Accept"), (Chosen(), game.Selection));

        // Received requests take no room in the list, so the tile that adds a friend ends it.
        game.Press(Key.End);
        Assert.Equal("AddFriend", Chosen());
        game.Press(Key.Up);
        Assert.Equal($"Asker {askers - 1}", Chosen());
        game.Look("the end of fifty requests");
        game.Press(Key.Home);
        Assert.Equal("Asker 0", Chosen());

        game.Press(Key.PageDown);
        // The paging starts at Asker 0, so the number in the name is the length of a page. If the
        // first press reaches Asker 6, the second must reach Asker 12.
        var paged = int.Parse(Chosen()!.Split(' ')[1]);
        Assert.InRange(paged, 3, 10);
        game.Press(Key.PageDown);
        Assert.Equal($"Asker {2 * paged}", Chosen());
        game.Press(Key.PageUp, Key.PageUp);
        Assert.Equal("Asker 0", Chosen());
        Assert.InRange(game.Ask(() => World.Current.Scenes.FindAll<FriendsWidget>().Count), 1, 30);
    }

    [Fact]
    public void AnAnsweredRequestLeavesTheSelectionInItsPlaceOnTheNext()
    {
        var ids = StageAskers(50);
        var game = OpenMenus(player => player.Profile.friends = new() { request = ids });
        game.Click(FriendsButton);
        game.WaitFor("Asker 0");
        string? Chosen() => game.Ask(() => Ui.Selected?.GetAbove<FriendsWidget>()?.m_name.Text);
        float Scrolled() => game.Ask(() => World.Current.Scenes.Find<FriendsPopup>()!.m_scrollView.Position.Y);
        int Waiting() => game.Ask(() => App.instance.gameDB.userData.friends.request.Count);
        game.Press(Key.Down);
        // Lets the list settle, so that the position kept as the reference is not one taken in
        // mid-scroll.
        Step(30);
        var top = Scrolled();

        // The answered one's entry is handed on to somebody further down, out of view, but the highlight stays.
        foreach (
            var (keys, next, button) in new[]
            {
                (new Control[] { Key.Return }, "Asker 1", "Accept"),
                ([Key.Return], "Asker 2", "Accept"),
                ([Key.Right, Key.Return], "Asker 3", "Decline"),
            }
        )
        {
            // Counted before the keys are pressed, so the wait below sees exactly one request go.
            var waiting = Waiting();
            game.Press(keys);
            game.WaitUntil(() => App.instance.gameDB.userData.friends.request.Count == waiting - 1);
            Step(30);
            Assert.Equal((next, button), (Chosen(), game.Selection));
            Assert.InRange(Scrolled(), top - 1f, top + 1f);
        }

        // After a click the keys start again from the answered one's place too.
        game.Click("Request/Decline");
        // Of 50 requests three were answered by keys and one by this click, which leaves 46.
        game.WaitUntil(() => App.instance.gameDB.userData.friends.request.Count == 46);
        game.Press(Key.Down);
        Step(30);
        // The press of Down only brings the highlight back to the answered one's place, now Asker
        // 4, and does not move past it.
        Assert.Equal(("Asker 4", "Decline"), (Chosen(), game.Selection));
        Assert.InRange(Scrolled(), top - 1f, top + 1f);
    }

    /// <summary>
    /// 49 friends leave one place, while 25 + 25 and 0 + 50 both fill the 50. The received request
    /// is not counted, or the first case would be full as well.
    /// </summary>
    [Theory]
    [InlineData(49, 0, true)]
    [InlineData(25, 25, false)]
    [InlineData(0, 50, false)]
    public void TheAddTileShowsWhileFriendsAndSentRequestsLeaveRoom(int friends, int asked, bool hasTile)
    {
        // These IDs have the right form but no user behind them, since only their number matters
        // here.
        List<string> Strangers(int count) => [.. Enumerable.Range(0, count).Select(_ => $"{Guid.NewGuid()}-aa")];
        var asker = Services.Backend.CreateUser();
        var game = OpenMenus(player =>
            player.Profile.friends = new()
            {
                userID = Strangers(friends),
                pending = Strangers(asked),
                request = [asker],
            }
        );
        game.Click(FriendsButton);
        // The one real request shows that the list has loaded. Without this wait a missing tile
        // could just mean that nothing was there yet.
        game.WaitFor("STR_UI_FRIENDS_REQUEST");
        Assert.Equal(hasTile, game.Sees("AddFriend"));
    }

    [Fact]
    public void ARequestToAPlayerWhoHasBeenAskedByTooManyIsRefused()
    {
        var target = Services.Backend.CreateUser();
        string[] askers = [.. Enumerable.Range(0, 50).Select(_ => Services.Backend.CreateUser())];
        // Fills the target's received requests to the limit of 50, so one more must be refused.
        Services.Backend.Change(target, player => player.Profile.friends.request = [.. askers]);
        var game = OpenMenus();
        game.Click(FriendsButton);
        Paste(game, target);
        game.Click("Send");
        game.WaitFor("STR_UI_FRIENDS_LIST_FULL_TITLE");
        Assert.Contains("50 friend requests are already waiting for that player, as many as a list holds.", game.Texts);
        game.Look("a request to a full list");
        // A refusal leaves no trace on either side: nothing pending for the sender, and the same
        // 50 askers for the target.
        Assert.Empty(Profile.friends.pending);
        Assert.Equal(askers, Services.Backend.ProfileOf(target)!.friends.request);
    }

    [Fact]
    public void AcceptingWithAFullListIsRefusedAndTheRequestStays()
    {
        var asker = Services.Backend.CreateUser();
        string[] friends = [.. Enumerable.Range(0, 50).Select(_ => Services.Backend.CreateUser())];
        var game = OpenMenus(player => player.Profile.friends = new() { userID = [.. friends], request = [asker] });
        // Gives the asker the matching sent request. It comes after OpenMenus because UserId has
        // to be this client's.
        Services.Backend.Change(
            asker,
            player => (player.Profile.player.name, player.Profile.friends.pending) = ("Asker", [UserId])
        );
        game.Click(FriendsButton);
        game.WaitFor("Asker");
        game.Click("Request/Accept");
        game.WaitFor("STR_UI_FRIENDS_LIST_FULL_TITLE");
        Assert.Contains(
            "Your friends and the players you have asked number 50, as many as a list holds. Remove one to make room.",
            game.Texts
        );
        // Switched while the message is open, so the look shows it in Spanish.
        game.Run(() => Localise.instance!.SetLanguage("Spanish"));
        game.Look("an accept with a full list in Spanish");
        // The request is kept, so it can still be accepted once a friend has been removed.
        Assert.Equal([asker], Profile.friends.request);
        Assert.Equal(friends, Profile.friends.userID);
    }

    [Fact]
    public void ALinkSendsTheRequestAndTheFriendsGameIsJoined()
    {
        var b = OpenMenus(options: new ClientOptions { Name = "b" });
        // Takes b's ID before the other client opens and changes UserId. The link hands it over as
        // a launch parameter, and the request goes out without a click.
        var link = new Dictionary<string, string> { ["friend"] = UserId };
        var a = OpenMenus(options: new ClientOptions { Settings = new ClientSettings { LaunchParameters = link } });
        a.WaitFor("STR_UI_FRIEND_SUCCESS_ADDED");
        a.Click("Info/OK");
        b.Click(FriendsButton);
        b.Click("Request/Accept");
        b.WaitFor("STR_UI_FRIENDS_OFFLINE");

        // The pool would not send anybody to this mode unasked.
        b.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "deathmatch"));
        b.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        // The button appears only when a's list has learnt that b is in a game, hence the long
        // limit.
        a.Click("Join", seconds: 40f);
        a.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        // Two guests in the arena mean that a joined b's game and did not start one of its own.
        Assert.Equal(2, Services.Arena.Ask(game => game.Guests.Count()));
    }

    [Fact]
    public void ATypedIdSaysWhyItCannotBeSentAndReturnSendsOneThatCan()
    {
        var game = OpenMenus();
        game.Click(FriendsButton);
        // An empty clipboard leaves the field to be filled by typing.
        Paste(game, "");
        game.Press(Key.Down);
        game.Type("abc");
        Step(2);
        game.Look("a short id typed");
        Assert.Equal("An ID has 39 characters, and this has 3.", game.TextOf("Problem"));

        // Return on an ID that cannot be sent must not end the editing; the "d" typed next has to
        // bring the count from 3 to 4.
        game.Press(Key.Return);
        Step(2);
        Assert.True(game.Ask(() => World.Current.Scenes.Find<TextField>()!.IsEditing), "The field still takes keys.");
        game.Type("d");
        Step(2);
        Assert.Equal("An ID has 39 characters, and this has 4.", game.TextOf("Problem"));

        // Four presses remove "abcd", so that the whole ID fits the expected length.
        game.Press(Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace);
        game.Type(UserId);
        Step(2);
        Assert.Equal("That is your own ID.", game.TextOf("Problem"));

        game.Run(() => World.Current.Scenes.Find<TextField>()!.Text = "");
        game.Type($"{Guid.Empty}-zz");
        Step(2);
        // The form is right, so no problem is shown while typing. That nobody has this ID comes
        // out only after Return.
        Assert.False(game.Sees("Problem"));
        game.Press(Key.Return);
        game.WaitFor("STR_UI_FRIEND_NOT_FOUND");
    }

    /// <summary>
    /// The accepted form is 8-4-4-4-12-2, 39 characters in all. The next two are one short and one
    /// too long, and the last has 39 characters but lacks the final hyphen. The letters need not be
    /// hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx-xx", true)]
    [InlineData("xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx-x", false)]
    [InlineData("xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx-xxx", false)]
    [InlineData("xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxxxxx", false)]
    public void AnIdIsKnownByItsLengthAndHyphens(string text, bool isId) =>
        Assert.Equal(isId, FriendsInputUserID.IsGUID(text));

    /// <summary>
    /// The one port fills both port places, and the addresses are loopback, so a game made here
    /// serves only as an entry in the presence service.
    /// </summary>
    private static GameAddress Game(string status, string version, int port) =>
        new(status, "127.0.0.1", "::1", version, port, port, 0, "");

    private static void Paste(GameClient game, string text)
    {
        // The clipboard is filled before the tile is clicked, because the popup takes its text
        // from there. The friends popup must already be open.
        game.Run(() => Host.Current.Clipboard = text);
        game.Click("AddFriend");
        game.Locate("FriendID");
    }

    /// <summary>Players named "Asker 0" and on, who rank lower the later they come.</summary>
    /// <summary>
    /// A download whose read fails, as one that runs out of memory would, ends as a failed one: the panel comes down, the
    /// log has one warning, and the next poll downloads again.
    /// </summary>
    [Fact]
    public void AReadThatFailsEndsItsDownloadLowersThePanelAndWarnsOnce()
    {
        var ids = StageAskers(1);
        var game = OpenMenus(player => player.Profile.friends = new() { request = ids });
        game.Click(FriendsButton);
        game.WaitFor("Asker 0");
        // Kept only from here on, so warnings from the start-up do not count.
        var warnings = GameLog.Keep(game, LogLevel.Warning);
        string[] FriendsWarnings() => [.. warnings().Where(line => line.Contains("friends", StringComparison.Ordinal))];

        game.Run(() =>
        {
            var popup = World.Current.Scenes.Find<FriendsPopup>()!;
            // Puts the popup in the state of a download under way, flag set and panel raised, so
            // that the failed task handed to TakeReading has something to clean up.
            popup.m_isDownloadingFriendsData = true;
            popup.RaiseLoadingPanel();
            popup.TakeReading(Task.FromException<FriendsPopup.Download>(new OutOfMemoryException()), showsPanel: true);
        });
        Step();
        Assert.False(game.Ask(() => World.Current.Scenes.All.Any(scene => scene.Name.Contains("Popup_Loading"))));
        Assert.Equal(["The friends could not be listed (OutOfMemoryException)."], FriendsWarnings());

        // The new name can reach the list only through another download, so seeing it proves that
        // the failure did not block the next poll.
        Services.Backend.Change(ids[0], player => player.Profile.player.name = "Renamed");
        Skip(TimeSpan.FromSeconds(30));
        game.WaitFor("Renamed", seconds: 2f);
        Assert.Single(FriendsWarnings());
    }

    /// <summary>
    /// Levels run from the number of askers down to 1, so the list shows them in the order of their
    /// numbers. With 50 askers, Asker 0 has level 50 and Asker 49 level 1.
    /// </summary>
    private List<string> StageAskers(int askers)
    {
        var ids = new List<string>();
        for (var i = 0; i < askers; i++)
        {
            var id = Services.Backend.CreateUser();
            // The callback reads i, which the loop goes on changing, so it relies on Change
            // running it before the next pass.
            Services.Backend.Change(
                id,
                player => (player.Profile.player.name, player.Profile.rank.level) = ($"Asker {i}", askers - i)
            );
            ids.Add(id);
        }

        return ids;
    }
}
