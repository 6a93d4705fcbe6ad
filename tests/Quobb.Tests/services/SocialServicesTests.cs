/*
 * Checks what passes between users: friend requests, finding a friend's game, linking a platform
 * identity, and the dead-drop relay. The constructor keeps the test's own user id and creates a
 * second account. Server.SetUserID decides in whose name the next requests go, so a test that acts
 * for someone else switches there and, where it matters, back again. States that would take many
 * requests to reach are written straight into profiles through the backend.
 */
using Newtonsoft.Json.Linq;
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class SocialServicesTests : BackendTest
{
    private readonly string _me;
    private readonly string _other;

    public SocialServicesTests()
    {
        _me = Server.userID;
        _other = Services.Backend.CreateUser();
    }

    [Fact]
    public void FriendsAskAcceptAndPart()
    {
        var statuses = new List<int>();
        var changes = new List<bool>();
        // Notes whether the reply carried a change, which is null when nothing happened since.
        void Poll() => Succeeds(Server.GetFriendsRequest((_, _, changed) => changes.Add(changed is not null)));
        // An unknown user is no failed request: it succeeds with status 201, while a real one
        // gives 200.
        Succeeds(Server.AddFriendRequest("nobody", (_, status, _) => statuses.Add(status)));
        Succeeds(Server.AddFriendRequest(_other, (_, status, _) => statuses.Add(status)));
        Assert.Equal([201, 200], statuses);
        Assert.Equal([_other], Profile.friends.pending);
        // The sender cannot accept their own request; that is for the one who received it.
        IsRefused(Refusal.NotAvailable, () => Server.AcceptFriendRequest(_other, null));
        Poll();

        // Accepts in the other user's name, then switches back, so that the second poll belongs to
        // the sender and sees the change.
        Server.SetUserID(_other);
        Succeeds(Server.AcceptFriendRequest(_me, null));
        Server.SetUserID(_me);
        Poll();
        Assert.Equal([false, true], changes);
        Assert.Equal([_other], Profile.friends.userID);

        Succeeds(Server.RemoveFriendRequest(_other, null));
        Assert.Empty(Profile.friends.userID);
        // Parting has to clear the friendship on both sides, though one of them asked.
        Assert.Empty(Services.Backend.ProfileOf(_other)!.friends.userID);
    }

    [Fact]
    public void APlayerIsSentNoMoreRequestsThanTheListHoldsAndAnAddressOpensOnlySoManyAccounts()
    {
        // Fifty requests fill the list, so one more is refused until the first is removed. These
        // accounts come straight from the backend and do not use up the allowance for account
        // requests tested below.
        string[] others = [.. Enumerable.Range(0, 50).Select(_ => Services.Backend.CreateUser())];
        Services.Backend.Change(_other, player => player.Profile.friends.request = [.. others]);
        IsRefused(FriendRefusals.OtherListFull, () => Server.AddFriendRequest(_other, null));
        Services.Backend.Change(_other, player => player.Profile.friends.request.RemoveAt(0));
        Succeeds(Server.AddFriendRequest(_other, null));
        // A new request goes to the end of the list.
        Assert.Equal([_me], Services.Backend.ProfileOf(_other)!.friends.request[^1..]);

        // The account that this test uses was the first of the ten.
        var made = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            Finish(Server.CreateUserRequest("GB", (ok, _) => made.Add(ok)));
        }

        Assert.Equal([.. Enumerable.Repeat(true, 9), false], made);
        Assert.Equal([Refusal.TooMany], Refusals);
        Refusals.Clear();
        // Ten minutes are enough for the address to open an account again.
        Time.Advance(TimeSpan.FromMinutes(10));
        Succeeds(Server.CreateUserRequest("GB", (ok, _) => made.Add(ok)));
        Assert.True(made[^1]);
    }

    /// <summary>Friends and sent requests count together, as they do when a request is sent.</summary>
    [Fact]
    public void AnAcceptedRequestTakesNoListPastItsSize()
    {
        string[] others = [.. Enumerable.Range(0, 50).Select(_ => Services.Backend.CreateUser())];
        // Makes 49 friends and 1 sent request, 50 together, so the list is full although the
        // friends alone would leave room.
        Stage(player =>
            (player.Profile.friends.userID, player.Profile.friends.pending) = ([.. others[1..]], [others[0]])
        );
        // Sets the other side of each request too, so that the profiles agree with one another.
        Services.Backend.Change(others[0], player => player.Profile.friends.request = [_me]);
        Services.Backend.Change(_other, player => player.Profile.friends.pending = [_me]);
        Stage(player => player.Profile.friends.request = [_other]);

        IsRefused(FriendRefusals.ListFull, () => Server.AcceptFriendRequest(_other, null));
        IsRefused(FriendRefusals.ListFull, () => Server.AddFriendRequest(_other, null));
        // Withdrawing the sent request brings the count to 49, and the accepted friend makes it 50
        // again.
        Succeeds(Server.RemoveFriendRequest(others[0], null));
        Succeeds(Server.AcceptFriendRequest(_other, null));
        Assert.Equal(50, Profile.friends.userID.Count);
        Assert.Empty(Profile.friends.request);
    }

    [Fact]
    public void AFriendInAGameCanBeFoundAndProbed()
    {
        Services.Presence.Enter(_other, new GameAddress("open", "127.0.0.1", "[::1]", "1.0.0", 4000, 4001, 0, "pvp"));
        JObject? records = null;
        UserData? profile = null;

        // The ids are joined by semicolons. An unknown one among them must not make the request
        // fail.
        Succeeds(Server.GetFriendData($"{_other};unknown;{_me}", (_, _, reply) => records = reply));
        Succeeds(Server.GetPublicUserData(_other, (_, reply) => profile = reply));
        Database.SetFriendsData(Documents.ToRecord<FriendData[]>(records!["result"]!));

        Assert.Equal("offline", Database.friends[_me].player.server);
        Assert.Equal(Database.friends[_other].player.name, profile!.player.name);
        // The host is the second part of the server text when split at the slashes.
        var host = Database.friends[_other].player.server.Split('/')[1];
        using var probe = QuobbWebRequest.Put($"http://{host}:7682/tdcserver/isonline", $"{_me};{_other}");
        probe.SendWebRequest();
        StepUntil(() => probe.isDone);
        var answer = Documents.ParseJson(probe.text);
        // The first text has one digit for each id in the order asked: 0 for this player, who is
        // in no game, and 1 for the friend.
        Assert.Equal(
            ("01", "open", 4000),
            ((string?)answer["isonline"], (string?)answer["status"], (int?)answer["ws_port"])
        );
    }

    [Fact]
    public void AnIdentityIsLinkedOnceAndOnlyWithTheAccountsHashAndNobodyLearnsWhoseItIs()
    {
        var hash = "";
        var codes = new List<int>();
        var answers = new List<(bool, int)>();

        Succeeds(Server.LinkGenerate("mine", Users.Platform, (_, _, _, given) => hash = given));
        // Gives the codes 2, 0 and 1: the wrong hash is turned down, the right one links, and
        // using it again finds the link already made.
        foreach (var offered in (string[])["wrong", hash, hash])
        {
            Succeeds(Server.LinkPlatform("theirs", Users.Platform, _me, offered, (_, code) => codes.Add(code)));
        }

        // Whoever guesses an identity, or knows a user id, asks without saying who they are.
        Server.SetUserID("");
        // The request succeeds but returns no pairs, even for identities that are linked. The next
        // one asks the other way round, from user ids.
        Succeeds(
            Server.GetUserPlatformID(
                ["guess", "mine", "theirs"],
                Users.Platform,
                false,
                (ok, pairs) => answers.Add((ok, pairs.Count))
            )
        );
        Succeeds(
            Server.GetUserPlatformID([_me, _other], Users.Platform, true, (ok, pairs) => answers.Add((ok, pairs.Count)))
        );
        Assert.Equal([2, 0, 1], codes);
        Assert.Equal([(true, 0), (true, 0)], answers);
    }

    [Fact]
    public void TheRelayHandsOverEveryStateInTurnBetweenTwoUsers()
    {
        var (relay, drop) = ("", "");
        var results = new List<DropResult>();
        Succeeds(Server.DeadDropCreate("hash", (_, address, id) => (relay, drop) = ($"{address}:7680", $"{id}")));
        // Starts the poll without waiting for it, as the relay may hold it open until there is
        // something to tell.
        Routine Poll(int version) =>
            Server.StartRoutine(Server.DeadDrop_Poll(relay, drop, version, (_, _, result) => results.Add(result)));
        void Post(string user, string text)
        {
            // The user stays set after the post, so later calls go in that name.
            Server.SetUserID(user);
            Succeeds(
                Server.DeadDropPost(
                    $"http://{relay}/deaddrop/post?id={drop}",
                    drop,
                    text,
                    (_, result) => results.Add(result)
                )
            );
        }

        var unanswered = Poll(1);
        // Waits in real time until the relay holds the poll. Were the clock moved earlier, the 15
        // seconds would pass before the wait had begun.
        Assert.True(SpinWait.SpinUntil(() => Services.Held.Count == 1, 30_000));
        Time.Advance(TimeSpan.FromSeconds(15));
        StepUntil(() => unanswered.IsDone);
        Post(_other, "hello");
        Post(_other, "choice");
        Post("a third", "intruder");
        var late = Poll(1);
        StepUntil(() => late.IsDone);

        // In order: the held poll ends empty; each accepted post returns the state before it with
        // the new version; the third user is turned away. The late poll at version 1 gets version
        // 2, "hello", although version 3 exists, so no state is skipped.
        Assert.Equal(
            [new(0, 1, ""), new(1, 2, $"{_me}:android:hash"), new(1, 3, "hello"), new(2, 0, ""), new(1, 2, "hello")],
            results
        );
    }
}
