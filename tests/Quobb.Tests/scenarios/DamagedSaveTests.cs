namespace Quobb.Tests;

/// <summary>A save file that lost its account, or an account that the backend does not know, is never a dead end.</summary>
public sealed class DamagedSaveTests : BootScenario
{
    private const string FileName = "db.dat";
    private const int IdStart = 4 + 1;

    [Fact]
    public void AnIdThatTheBackendRefusesCanBeAskedForAgainOrGiveWayToANewAccount()
    {
        const string unknown = "0f8fad5b-d9cb-469f-a165-70867728950e-7c";
        var game = Boot(() => SaveId(unknown), new ClientOptions { Language = "es" });
        game.Look("an unknown account, in Spanish");
        game.Click("TryAgain");
        // The refusal can come back within the frame of the click, so the notice need never be seen gone.
        StepUntil(() => TimesAsked("getuserdata") == 2);
        game.WaitFor("TryAgain");
        Assert.Equal(2, TimesAsked("getuserdata"));

        game.Click("NewAccount");
        var id = Finish(game);
        Assert.NotEqual(unknown, id);
        Assert.Equal(1, TimesAsked("createuser"));
        Assert.Equal((id, id), game.Ask(() => (IdIn(FileName), IdIn(FileName + ".backup"))));
    }

    [Fact]
    public void AnIdWithAChangedDigitGivesWayToTheBackupsIdWhenTheBackendRefusesIt()
    {
        var id = Services.Backend.CreateUser();
        Services.Backend.Change(id, player => player.Profile.player.name = "Keeper");
        var game = Boot(() =>
        {
            SaveId(id);
            Overwrite(IdStart, id[0] == '1' ? "2"u8.ToArray() : "1"u8.ToArray());
        });

        Assert.Equal(id, Finish(game));
        Assert.Equal("Keeper", game.Ask(() => App.instance.gameDB.userData.player.name));
        Assert.Equal((id, id), game.Ask(() => (IdIn(FileName), IdIn(FileName + ".backup"))));
        Assert.Equal(0, TimesAsked("createuser"));
    }

    [Fact]
    public void AnAccountThatCannotBeReadBackIsStartedAfreshWithAMessage()
    {
        var game = Boot(() =>
        {
            SaveId("7d444840-9dc0-11d1-b245-5ffdce74fad2-01");
            var noise = new byte[4096];
            new Random(7).NextBytes(noise);
            File.WriteAllBytes(PathOf(FileName), noise);
            File.WriteAllBytes(PathOf(FileName + ".backup"), noise);
        });
        game.Look("an account that could not be read");
        Assert.Equal(0, TimesAsked("createuser"));
        game.Click("OK");
        game.WaitUntilGone("OK");

        var id = Finish(game);
        Assert.Equal(1, TimesAsked("createuser"));
        Assert.Equal(id, game.Ask(() => IdIn(FileName)));
    }

    private static void SaveId(string id)
    {
        var database = new GameDatabase();
        database.SetUserID(id);
        GameDatabase.Save(FileName, database);
    }

    private static string PathOf(string name) => Path.Combine(GameDatabase.persistentDataPath, name);

    private static string IdIn(string name)
    {
        GameDatabase.LoadInternal(PathOf(name), out var id);
        return id;
    }

    private static void Overwrite(int at, byte[] bytes)
    {
        using var file = new FileStream(PathOf(FileName), FileMode.Open, FileAccess.Write);
        file.Position = at;
        file.Write(bytes);
    }
}
