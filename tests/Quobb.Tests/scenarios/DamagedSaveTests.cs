/*
 * Starts the game on save files that are unknown to the backend, changed or unreadable, and
 * follows the player to a working account. The damage is done in the action given to Boot, ahead
 * of the client's own loading. Finish then takes the game on and gives the id it ended with, which
 * is held against the files and against the number of requests the backend received. The cloud
 * test runs several phases on the same stored files, so each phase depends on what the one before
 * it left behind.
 */
namespace Quobb.Tests;

/// <summary>A save file that lost its account, or an account that the backend does not know, is never a dead end.</summary>
public sealed class DamagedSaveTests : BootScenario
{
    /// <summary>
    /// The main save file; its backup has the same name with ".backup" after it.
    /// </summary>
    private const string FileName = "db.dat";
    /// <summary>
    /// The offset of the id's first character in the save file. Overwrite changes the byte here, so
    /// this has to follow the layout that GameDatabase.Save writes.
    /// </summary>
    private const int IdStart = 4 + 1;

    [Fact]
    public void AnIdThatTheBackendRefusesCanBeAskedForAgainOrGiveWayToANewAccount()
    {
        // Shaped like an id, but never created on this test's backend, which therefore refuses it.
        const string unknown = "0f8fad5b-d9cb-469f-a165-70867728950e-7c";
        var game = Boot(() => SaveId(unknown), new ClientOptions { Language = "es" });
        game.Look("an unknown account, in Spanish");
        game.Click("TryAgain");
        // The refusal can come back within the frame of the click, so the notice need never be seen gone.
        StepUntil(() => TimesAsked("getuserdata") == 2);
        game.WaitFor("TryAgain");
        // Still two after the notice is back: the game asks again only when the player does.
        Assert.Equal(2, TimesAsked("getuserdata"));

        game.Click("NewAccount");
        var id = Finish(game);
        Assert.NotEqual(unknown, id);
        Assert.Equal(1, TimesAsked("createuser"));
        // The new id must be in the backup as well, or a later fallback to it would bring the
        // refused id back.
        Assert.Equal((id, id), game.Ask(() => (IdIn(FileName), IdIn(FileName + ".backup"))));
    }

    [Fact]
    public void AnIdWithAChangedDigitGivesWayToTheBackupsIdWhenTheBackendRefusesIt()
    {
        var id = Services.Backend.CreateUser();
        // The name marks the account, so the test can tell that its data came back and not only
        // its id.
        Services.Backend.Change(id, player => player.Profile.player.name = "Keeper");
        var game = Boot(() =>
        {
            // The order matters: SaveId writes a good save first, and Overwrite then spoils the
            // main file alone, leaving the backup with the right id.
            SaveId(id);
            // Picks a digit that is sure to differ: an id starting with 1 gets a 2, and one
            // starting with anything else gets a 1. Only one byte changes, so the file stays
            // readable and just names another account.
            Overwrite(IdStart, id[0] == '1' ? "2"u8.ToArray() : "1"u8.ToArray());
        });

        Assert.Equal(id, Finish(game));
        Assert.Equal("Keeper", game.Ask(() => App.instance.gameDB.userData.player.name));
        Assert.Equal((id, id), game.Ask(() => (IdIn(FileName), IdIn(FileName + ".backup"))));
        // The user made directly on the backend is not counted here, only requests from the
        // client.
        Assert.Equal(0, TimesAsked("createuser"));
    }

    [Fact]
    public void AnAccountThatCannotBeReadBackIsStartedAfreshWithAMessage()
    {
        var game = Boot(() =>
        {
            SaveId("7d444840-9dc0-11d1-b245-5ffdce74fad2-01");
            var noise = new byte[4096];
            // The fixed seed gives the same bytes on every run. Both files get them, so the backup
            // cannot help either.
            new Random(7).NextBytes(noise);
            File.WriteAllBytes(PathOf(FileName), noise);
            File.WriteAllBytes(PathOf(FileName + ".backup"), noise);
        });
        game.Look("an account that could not be read");
        // No account may be made until the player has answered the message.
        Assert.Equal(0, TimesAsked("createuser"));
        game.Click("OK");
        game.WaitUntilGone("OK");

        var id = Finish(game);
        Assert.Equal(1, TimesAsked("createuser"));
        Assert.Equal(id, game.Ask(() => IdIn(FileName)));
    }

    /// <summary>
    /// Damaging what this computer keeps signs it out of the cloud save on the way in. The player hears so once, with
    /// the way back, and signing in again finds the account that the cloud save still names.
    /// </summary>
    [Fact]
    public void ALostCloudSignInIsToldOnceWithTheWayBack()
    {
        // This first run leaves an account on disk and a cloud save that names it, which the
        // phases below start from.
        var game = Boot();
        var id = Finish(game);
        SignIn(game, id);
        game.Quit();

        Phase(
            "a damaged key",
            () =>
            {
                game = Boot(
                    () =>
                    {
                        File.WriteAllText(PathOf("cloud/sign-in.key"), "damaged");
                        // The language that the first run kept would stand over the system's.
                        Preferences.Delete("Language");
                    },
                    Spanish
                );
                game.WaitFor("SignedOut/Page/OK");
                // The key of the message is compared, which holds in whatever language the text is
                // shown.
                Assert.Equal(
                    AccountNotice.kSignedOutKey,
                    game.Ask(() => AccountNotice.instance.m_signedOutMessage.key)
                );
                game.Look("signed out by a damaged key, in Spanish");
                game.Click("SignedOut/Page/OK");
                Assert.Equal(id, Finish(game));
                // A second start on the same files must go through without the notice, which is
                // what being told once means.
                game = game.Restart();
                Assert.Equal(id, Finish(game));
                // Gives a notice the time to come up, so that finding none is not just a matter of
                // looking too early.
                StepSeconds(1f);
                Assert.False(game.Ask(() => AccountNotice.isShown));
                // Signed in again, so that the next phase begins with a cloud save that names this
                // account.
                SignIn(game, id);
                game.Quit();
            }
        );

        Phase(
            "both save files damaged",
            () =>
            {
                game = Boot(() =>
                {
                    var noise = new byte[4096];
                    new Random(7).NextBytes(noise);
                    File.WriteAllBytes(PathOf(FileName), noise);
                    File.WriteAllBytes(PathOf(FileName + ".backup"), noise);
                    Preferences.Delete("Language");
                });
                game.WaitFor("Lost/Page/OK");
                Assert.Equal(
                    AccountNotice.kLostButInCloudKey,
                    game.Ask(() => AccountNotice.instance.m_lostMessage.key)
                );
                game.Look("an account that could not be read, but that the cloud save names");
                game.Click("Lost/Page/OK");
                // With both files lost the player goes on with a fresh account, while the cloud
                // save keeps the old id.
                var newId = Finish(game);
                Assert.NotEqual(id, newId);
                StepSeconds(1f);
                Assert.False(game.Ask(() => AccountNotice.isShown));

                game.Run(() => Users.Login(App.instance.gameDB.userID, null));
                game.WaitUntil(() => Users.IsAuthenticated());
                // Logging in passes the new account's id, yet the value read back is still the old
                // one: the login must not write over what the cloud save holds.
                Assert.Equal(id, game.Ask(() => Users.GetValue(Users.SID_KEY)));
                game.Quit();
            }
        );

        Phase(
            "a cloud save that names another account",
            () =>
            {
                // Nothing is damaged this time. The files hold the new id and the cloud save the
                // old one, as the last phase left them, and that mismatch alone signs the player
                // out.
                game = Boot();
                game.WaitFor("SignedOut/Page/OK");
                Assert.Equal(
                    AccountNotice.kSignedOutForAnotherKey,
                    game.Ask(() => AccountNotice.instance.m_signedOutMessage.key)
                );
                game.Look("signed out of a cloud save that names another account");
            }
        );
    }

    private static ClientOptions Spanish => new() { Language = "es" };

    /// <summary>
    /// Waits for the cloud value and then for the user's file on disk, so that a test may quit
    /// straight afterwards and still find the sign-in's data at the next boot.
    /// </summary>
    private static void SignIn(GameClient game, string id)
    {
        game.Run(() => Users.Login(App.instance.gameDB.userID, null));
        game.WaitUntil(() => Users.GetValue(Users.SID_KEY) == id);
        game.WaitUntil(() => File.Exists(PathOf("cloud/users/" + Users.UID + ".json")));
    }

    private static void SaveId(string id)
    {
        var database = new GameDatabase();
        database.SetUserID(id);
        GameDatabase.Save(FileName, database);
    }

    /// <summary>
    /// Depends on the client's own static path, so it is called inside the client, through Boot's
    /// action, Ask or WaitUntil.
    /// </summary>
    private static string PathOf(string name) => Path.Combine(GameDatabase.persistentDataPath, name);

    /// <summary>
    /// Reads the id straight from the file, so the tests see what was stored and not what the game
    /// has in memory.
    /// </summary>
    private static string IdIn(string name)
    {
        GameDatabase.LoadInternal(PathOf(name), out var id);
        return id;
    }

    private static void Overwrite(int at, byte[] bytes)
    {
        // FileMode.Open keeps the other bytes and the length, and throws if there is no file, so a
        // save has to come first.
        using var file = new FileStream(PathOf(FileName), FileMode.Open, FileAccess.Write);
        file.Position = at;
        file.Write(bytes);
    }
}
