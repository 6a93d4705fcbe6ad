/*
 * Runs several clients side by side to test linking devices by a scanned code, signing in to a
 * shared cloud save, and the parsing and decoding beneath them. Every client made by OptionsOf
 * gets the same temporary folder, which holds both the cloud saves and the picture that serves as
 * camera image. ShowCode takes the code from one client's screen and writes it to that picture,
 * after which another client can scan it. There is a single picture, so a new code replaces the
 * last, and ShowCode must run before the ScanCode click meant to read it.
 */
using Quobb.Art;
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class LinkScenarios : MenuScenario
{
    private readonly TempFolder _shared = new();

    private string Screenshot => Path.Combine(_shared.Path, "code.png");

    [Fact]
    public void BothDevicesRestartAsTheChosenAccountAfterACancelledTry()
    {
        var (a, idOfA) = OpenLink("a", player => player.Profile.player.name = "Ada");
        var (b, _) = OpenLink("b", player => player.Profile.hats["OnlyB"] = 1);
        b.Look("linking");

        ShowCode(a);
        a.Look("showing a code");
        b.Click("ScanCode");
        b.WaitFor("Picture");
        Step(20);
        b.Look("scanning a code");
        // Finding the choice without clicking it leaves the link half done, so that Escape cancels
        // it. Both devices must then report the cancellation, not just the one where the key was
        // pressed.
        b.Locate("Other/Keep");
        StepSeconds(0.3f);
        b.Look("choosing an account");
        b.Press(Key.Escape);
        Dismiss(a, "STR_QR_PROCESS_CANCELLED");
        Dismiss(b, "STR_QR_PROCESS_CANCELLED");

        // The picture still holds the code of the cancelled try, so scanning it again must report
        // it as consumed. A fresh ShowCode is needed before the next try can succeed.
        b.Click("Link");
        b.Click("ScanCode");
        Dismiss(b, "STR_SCAN_QR_CONSUMED");

        ShowCode(a);
        b.Click("ScanCode");
        b.Click("Other/Keep");
        b.Look("confirming an account");
        b.Click("Confirm");
        a.WaitForScene("Bootloader");
        b.WaitUntil(() => App.instance.gameDB.userData.player.name == "Ada", 60f);
        WaitForMainPage(a);
        WaitForMainPage(b);
        // Keeping the other account moves b onto a's id, so b's own hat must be gone, while a
        // restarts with the id it had.
        Assert.All([a, b], game => Assert.Equal(idOfA, game.Ask(() => App.instance.gameDB.userID)));
        Assert.All([a, b], game => Assert.False(game.Sees("STR_QR_PROCESS_CANCELLED")));
        Assert.False(b.Ask(() => App.instance.gameDB.userData.hats.ContainsKey("OnlyB")));

        // Both devices now share one account, so a further scan has nothing to link and both sides
        // must say so.
        foreach (var game in new[] { a, b })
        {
            game.Click("Head/Frame/Options");
            game.Click("Link");
        }

        ShowCode(a);
        b.Click("ScanCode");
        b.WaitFor("STR_QR_SAME_ID");
        a.WaitFor("STR_QR_SAME_ID");
    }

    [Fact]
    public void APeerCannotNameAThirdAccount()
    {
        var (a, idOfA) = OpenLink("a");
        var link = ShowCode(a);
        var peer = OpenMenus(options: new ClientOptions { Name = "peer" });
        // UserId is read right after the peer's menus open and stands for the peer here; a's id
        // was saved earlier by OpenLink.
        var (peerId, thirdId) = (UserId, Services.Backend.CreateUser());
        peer.Run(() =>
        {
            var drop = Drop.Parse(link)!;
            // The peer first posts its own id, as an honest device would, and names the third
            // account only in the callback of that post. Device a must refuse the change of id and
            // keep its own account.
            drop.Post($"{peerId}:android", (_, _) => drop.Post($"{thirdId}:android:hash"));
        });
        a.WaitFor("STR_SHOW_QR_ERR_TRY_AGAIN");
        Assert.Equal(idOfA, a.Ask(() => App.instance.gameDB.userID));
    }

    [Fact]
    public void SigningInToACloudSaveOfAnotherAccountForcesAChoice()
    {
        var (first, firstId) = OpenLink("first", account: "same");
        first.Quit();
        // This client names the same cloud account as the first but has not signed in, so asking
        // for a code first brings up the request to enable cloud saves.
        var game = OpenMenus(options: OptionsOf("second", "same"));
        game.Click("Head/Frame/Options");
        game.Click("Link");
        game.Click("ShowCode");
        Dismiss(game, "STR_UI_PLEASE_ENABLE_CLOUD_SAVE");
        game.Click("SignIn");
        game.Locate("Other/Keep");
        StepSeconds(3.5f);
        // The choice cannot be left with Escape: the buttons clicked next must still be there
        // after the key press.
        game.Press(Key.Escape);
        game.Look("choosing between device and cloud");
        game.Click("Other/Keep");
        game.Click("Confirm");
        game.WaitUntil(() => App.instance.gameDB.userID == firstId);
    }

    /// <summary>
    /// Installs that name the same account but play against services of their own share a cloud save whose account only
    /// one of them knows. Signing in on the other says so, and only that, and leaves the cloud save as it was.
    /// </summary>
    [Fact]
    public void SigningInToACloudSaveOfAnAccountThatTheServicesDoNotKnowSaysOnlyThat()
    {
        const string elsewhere = "0f8fad5b-d9cb-469f-a165-70867728950e-7c";
        var (first, _) = OpenLink("first", account: "same");
        // The file name comes from the running client's UID, so it is asked for before Quit, and
        // the record is replaced once that client is gone.
        var record = Path.Combine(_shared.Path, "users", first.Ask(() => Users.UID) + ".json");
        first.Quit();
        // With three dollar signs a value needs three braces, so the JSON's own single and double
        // braces stay literal.
        File.WriteAllText(record, $$$"""{"m_values":{"sid":"{{{elsewhere}}}"}}""");

        var game = OpenMenus(options: OptionsOf("second", "same") with { Language = "es" });
        game.Click("Head/Frame/Options");
        game.Click("SignIn");
        game.WaitFor("STR_UI_CLOUD_ACCOUNT_UNKNOWN");
        StepSeconds(3.5f);
        game.Look("a cloud save whose account the services do not know, in Spanish");
        Assert.False(game.Sees("STR_UI_DATA_ERROR_DESC"));
        Assert.False(game.Sees("Other/Keep"));

        game.Click("Info/OK");
        game.Locate("SignIn");
        Assert.False(game.Ask(() => Users.IsAuthenticated()));
        Assert.Contains(elsewhere, File.ReadAllText(record));
    }

    /// <summary>
    /// The parameters' names do not matter, as a and b work like server and id, and a third one is
    /// ignored. Port 7680 is added to the host, so a host that brings its own port is refused, as
    /// are a path, a user name, a missing value and an id with a letter in it.
    /// </summary>
    [Theory]
    [InlineData("https://any.example/x?server=10.0.0.7&id=42", "10.0.0.7:7680")]
    [InlineData("https://any.example/x?a=relay.example&b=4?2&c=1", "relay.example:7680")]
    [InlineData("https://any.example/x?server=10.0.0.7", null)]
    [InlineData("https://any.example/x?server&id=42", null)]
    [InlineData("https://any.example/x?server=evil.example/steal&id=42", null)]
    [InlineData("https://any.example/x?server=me@evil.example&id=42", null)]
    [InlineData("https://any.example/x?server=host:80&id=42", null)]
    [InlineData("https://any.example/x?server=host&id=4x", null)]
    [InlineData("server=host&id=42", null)]
    [InlineData("", null)]
    public void OnlyABareHostAndANumberNameADrop(string code, string? relay) =>
        Assert.Equal(relay, Drop.Parse(code)?.relayAddress);

    [Fact]
    public void ACodeIsReadFromAPictureFileAndADamagedFileGivesNothing()
    {
        PngFile.Save(Screenshot, CorvaBarcoder.Encode("pinch"));
        var file = File.ReadAllBytes(Screenshot);
        Assert.Equal("pinch", CorvaBarcoder.Decode(file));
        // Cuts the file short at multiples of 19 bytes, starting with no bytes at all. A file of
        // 1000 bytes gives parts 0 to 49, so the longest cut is 931 bytes and the whole file is
        // never among them.
        Assert.All(
            Enumerable.Range(0, file.Length / 20),
            part => Assert.Equal("", CorvaBarcoder.Decode(file[..(part * 19)]))
        );
    }

    /// <summary>
    /// The base class is disposed of first and the folder last, because the clients' options point
    /// into that folder.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _shared.Dispose();
    }

    private static void Dismiss(GameClient game, string message)
    {
        game.WaitFor(message);
        game.Click("Info/OK");
    }

    /// <summary>
    /// The name tells installs apart, while the account decides which cloud save they use. Two
    /// names with one account therefore meet in the same save.
    /// </summary>
    private ClientOptions OptionsOf(string name, string account) =>
        new()
        {
            Name = name,
            Settings = new ClientSettings
            {
                CameraImage = Screenshot,
                SignInAccount = account,
                CloudFolder = _shared.Path,
            },
        };

    /// <summary>
    /// Without an account the name is used, so clients with different names do not share a cloud
    /// save. The id is returned with the client because UserId is read again for clients opened
    /// later.
    /// </summary>
    private (GameClient Game, string Id) OpenLink(string name, Action<Player>? change = null, string? account = null)
    {
        var game = OpenMenus(change, OptionsOf(name, account ?? name));
        game.Click("Head/Frame/Options");
        game.Click("Link");
        game.Click("SignIn");
        game.Locate("SignOut");
        return (game, UserId);
    }

    /// <summary>Shows a code, puts it before the camera, and gives its text.</summary>
    private string ShowCode(GameClient game)
    {
        game.Click("ShowCode");
        game.Click("STR_UI_YES");
        game.WaitFor("Code");
        Step(20);
        // The code is decoded from the texture on screen and then encoded afresh into the picture
        // file. The test thus checks that the shown code is readable, and the scanner gets a clean
        // image of the same text.
        var link = game.Ask(() =>
            CorvaBarcoder.Decode(World.Current.Scenes.Find<ShowQRPopup>()!.m_QRSprite.Sprite!.Texture)
        );
        PngFile.Save(Screenshot, CorvaBarcoder.Encode(link));
        return link;
    }
}
