/*
 * Checks that a friends download works from the lists as they stood when its reading was made,
 * even if they are replaced before a worker runs it. Patch changes the database as a server update
 * would, and Reply builds an answer with a record for each asker. A gate forces the order: make
 * the reading, replace the lists, then let the worker read.
 */
using Newtonsoft.Json.Linq;

namespace Quobb.Tests;

public sealed class FriendsDownloadTests : WorldTest
{
    private static readonly string[] Askers = [Id('a'), Id('b'), Id('c')];

    [Fact]
    public async Task APatchOfTheListsThatLandsWhileADownloadIsReadLeavesTheReadWhole()
    {
        var database = new GameDatabase();
        Patch(database, new JObject { ["request"] = new JArray(Askers) });
        // Made while all three askers are still requests. This is the state that the result must
        // show.
        var reading = FriendsPopup.ReadingOf(Reply(), database.userData.friends);

        // The worker is held until the answer to an accepted request has replaced the lists.
        using var gate = new ManualResetEventSlim();
        var worker = Task.Run(() =>
        {
            gate.Wait();
            return reading();
        });
        // Accepts the first asker: he moves from the requests to the friends, and the other two
        // stay. The gate opens only after this, so the reading surely runs against replaced lists.
        Patch(database, new JObject { ["request"] = new JArray(Askers[1..]), ["userID"] = new JArray(Askers[0]) });
        gate.Set();

        var download = await worker;
        // All three are listed in their old order and as requests, although the database now holds
        // only two requests.
        Assert.Equal(Askers, download.listed.ConvertAll(listed => listed.friend.userID));
        Assert.All(download.listed, listed => Assert.Equal(FriendsWidget.State.Request, listed.state));
        // Shows that the patch did land, since without it the assertions above would prove
        // nothing.
        Assert.Equal(Askers[1..], database.userData.friends.request);
    }

    /// <summary>
    /// Has the form of a user ID, 39 characters in groups of 8, 4, 4, 4, 12 and 2.
    /// </summary>
    private static string Id(char letter) => $"{new string(letter, 8)}-aaaa-aaaa-aaaa-aaaaaaaaaaaa-aa";

    private static void Patch(GameDatabase database, JObject friends) =>
        database.UpdateUserData(new JsonTokenUpdate(new JObject { ["friends"] = friends }));

    private static JObject Reply()
    {
        var records = new JArray();
        foreach (var id in Askers)
        {
            records.Add(Documents.ToTree(new FriendData { version = "1.0.0", userID = id }));
        }

        return new JObject { ["result"] = records };
    }
}
