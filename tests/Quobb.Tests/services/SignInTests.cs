/*
 * Checks signing in with a platform account, the cloud record that links it to a user id, and what
 * is reported when that fails. UsersPlatform runs on local services with an in-memory Cloud, whose
 * record a test can damage or make unwritable. Callbacks add to one list of results, so their
 * order shows which call ended how. Step has to run before results are read, because the sign-in
 * completes over later steps. A second UsersPlatform on the same folder and cloud plays the next
 * run of the game.
 */
namespace Quobb.Tests;

public sealed class SignInTests : WorldTest
{
    /// <summary>
    /// Outlives a single UsersPlatform, so a later one finds the record that an earlier one wrote.
    /// </summary>
    private readonly Cloud _cloud = new();
    private readonly List<TaskResult> _results = [];
    private readonly UsersPlatform _users;

    public SignInTests()
    {
        _users = new UsersPlatform(
            new AccountServices(new LocalSignIn("someone", DataFolder, DataFolder), new LocalAuthentication(), _cloud)
        );
        _users.Init(DeviceStorage.Instance);
    }

    /// <summary>A silent sign-in that has to sign out loses one that the player asked for, and the game is told once.</summary>
    [Theory]
    [InlineData("me", false, TaskResult.Success, null)]
    [InlineData("another", false, TaskResult.Failed, "me")]
    [InlineData("", false, TaskResult.Failed, "me")]
    [InlineData("me", true, TaskResult.Failed, "")]
    public void ASilentSignInNeedsAnEarlierOneAndTheSameAccountAndTellsWhatItLost(
        string storedId,
        bool isKeyDamaged,
        TaskResult expected,
        string? lost
    )
    {
        // Nobody has signed in yet, so the silent attempt fails; the login after it succeeds.
        // These are the first two results expected below.
        _users.LoginSilent("me", _results.Add);
        Step(5);
        _users.Login("me", _results.Add);
        Step(5);
        Assert.Equal("""{"m_values":{"sid":"me"}}""", _cloud.Record);
        if (isKeyDamaged)
        {
            // The new key is somebody else, whose record the cloud would not have.
            File.WriteAllText(Path.Combine(DataFolder, "sign-in.key"), "not a key");
            _cloud.Record = null;
        }

        // Shares only the folder and the cloud with the first instance, so whatever it knows was
        // stored there.
        var nextRun = new UsersPlatform(
            new AccountServices(new LocalSignIn("someone", DataFolder, DataFolder), new LocalAuthentication(), _cloud)
        );
        nextRun.Init(DeviceStorage.Instance);
        nextRun.LoginSilent(storedId, _results.Add);
        Step(5);

        // With "another" stored, the cloud still names "me": the sign-in fails and "me" is
        // reported as lost. With "me" stored the two agree, and nothing is lost.
        Assert.Equal([TaskResult.Failed, TaskResult.Success, expected], _results);
        Assert.Equal(expected == TaskResult.Success, nextRun.IsAuthenticated());
        Assert.Equal(lost, nextRun.lostSignIn);
        // The loss stays readable until it is forgotten, which lets the game tell it once.
        nextRun.ForgetLostSignIn();
        Assert.Null(nextRun.lostSignIn);
    }

    [Fact]
    public void AFailedSignInThatThePlayerAskedForLosesNothingToTell()
    {
        // Cut-off JSON makes the login fail. Unlike a silent sign-in, this one was asked for, so
        // its failure is no loss to report.
        _cloud.Record = "{";
        _users.Login("me", _results.Add);
        Step(5);

        Assert.Equal([TaskResult.Failed], _results);
        Assert.Null(_users.lostSignIn);
    }

    [Fact]
    public void AKeyInTheWayOfAFolderFailsTheSignInWithAWordAndLeavesNoDraft()
    {
        var key = Path.Combine(DataFolder, "sign-in.key");
        // A folder with the name of the key file makes it impossible to read or write the key
        // there.
        Directory.CreateDirectory(key);
        List<string> warnings = [];
        void Record(LogEntry entry) => warnings.Add(entry.ToString());
        Log.Written += Record;
        try
        {
            _users.Login("me", _results.Add);
            Step(5);
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting entries from
            // other tests.
            Log.Written -= Record;
        }

        Assert.Equal([TaskResult.Failed], _results);
        Assert.Contains(warnings, warning => warning.Contains("sign-in.key"));
        // The pattern also matches names that continue after the key's, so a leftover draft would
        // show up beside the folder.
        Assert.Equal([key], Directory.GetFileSystemEntries(DataFolder, "sign-in.key*"));
    }

    [Fact]
    public void TheIdentityIsTheCloudsOwnSecretWithTheNameGivenAndNeverWhatAGuessGives()
    {
        using var cloud = new TempFolder();
        var first = Uid(null, DataFolder, cloud.Path);
        var named = Uid("shared", DataFolder, cloud.Path);

        Assert.Equal(first, Uid(null, DataFolder, cloud.Path));
        // Another data folder with the same cloud and name gives the same identity, so a named
        // account does not depend on the install.
        Assert.Equal(named, Uid("shared", Path.Combine(DataFolder, "another install"), cloud.Path));
        Assert.NotEqual(named, Uid("other", DataFolder, cloud.Path));
        // Neither the name nor a folder path may be enough to work out an identity, so signing in
        // with those texts directly must give other ids.
        Assert.DoesNotContain(Token("shared"), (string[])[first, named]);
        Assert.DoesNotContain(Token(cloud.Path), (string[])[first, named]);
        Assert.DoesNotContain(Token(DataFolder), (string[])[first, named]);

        // A new install in the same place is somebody else.
        Directory.Delete(cloud.Path, recursive: true);
        Assert.NotEqual(first, Uid(null, DataFolder, cloud.Path));
    }

    [Fact]
    public void AValueCanBeEmptiedAndSetAgainAndAFailedWriteIsRepeated()
    {
        // Passes no callback, so the results hold just the three stores.
        _users.Login("me", null);
        Step(5);

        _users.SetString("sid", "");
        _cloud.IsFailing = true;
        Store();
        _cloud.IsFailing = false;
        // No value is set between the two stores, so the second writes only if the failed change
        // is still held as unsaved.
        Store();
        Assert.Equal("""{"m_values":{"sid":""}}""", _cloud.Record);
        _users.SetString("sid", "other");
        Store();

        Assert.Equal([TaskResult.Failed, TaskResult.Success, TaskResult.Success], _results);
        Assert.Contains("other", _cloud.Record);
    }

    [Fact]
    public void AnUnreadableRecordFailsTheSignInAndIsLeftAlone()
    {
        _cloud.Record = "{";

        _users.Login("me", _results.Add);
        Step(5);

        Assert.Equal([TaskResult.Failed], _results);
        // The damaged record must not be overwritten, and no user id may be taken from it.
        Assert.Equal(("{", ""), (_cloud.Record, _users.UID));
    }

    /// <summary>The player is told that the sign-in failed; the log says what failed, and never the linked user id.</summary>
    [Theory]
    [InlineData("{\"m_values\":{\"sid\":\"user-42\"", false, "The cloud record of the signed-in account is damaged")]
    [InlineData(null, true, "The cloud sign-in could not write the account's record: The disk is full.")]
    public void AFailedSignInSaysWhatFailedInTheLog(string? record, bool isFailing, string said)
    {
        (_cloud.Record, _cloud.IsFailing) = (record, isFailing);
        // In the first case the broken record itself holds the user id, so a message that quoted
        // it would give the id away. In the second there is no record yet, and writing it fails.
        var lines = GameLog.During(() =>
        {
            _users.Login("user-42", _results.Add);
            Step(5);
        });

        Assert.Equal([TaskResult.Failed], _results);
        Assert.StartsWith(said, Assert.Single(lines), StringComparison.Ordinal);
        Assert.DoesNotContain("user-42", lines[0], StringComparison.Ordinal);
    }

    private static string Token(string idToken) => new LocalAuthentication().SignIn(idToken).Result.Uid;

    /// <summary>
    /// Signs in as an install with these folders would, and turns the token into a user id. Step
    /// lets the task finish before its result is read.
    /// </summary>
    private string Uid(string? account, string dataFolder, string cloudFolder)
    {
        var token = new LocalSignIn(account, dataFolder, cloudFolder).SignIn(new("client"), silently: false);
        Step();
        return Token(token.Result!);
    }

    private void Store()
    {
        _users.Store(_results.Add);
        Step();
    }

    /// <summary>
    /// Holds one record whatever the node. While failing, a write leaves the record as it was, and
    /// reads go on working.
    /// </summary>
    private sealed class Cloud : IHostedDatabase
    {
        public string? Record { get; set; }

        public bool IsFailing { get; set; }

        public Task<string?> Read(string node) => Task.FromResult(Record);

        public Task Write(string node, string json, int priority) =>
            IsFailing ? Task.FromException(new IOException("The disk is full.")) : Task.FromResult(Record = json);
    }
}
