using System.Runtime.Versioning;
using Quobb.LocalServices;
using static System.IO.UnixFileMode;

namespace Quobb.Tests.Data;

/// <summary>What holds a user id or a sign-in is for this machine's user alone.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : WorldTest
{
    private const UnixFileMode Folder = UserRead | UserWrite | UserExecute;
    private const UnixFileMode File = UserRead | UserWrite;

    [Fact]
    public void TheCacheFileAndItsBackupAreTheOwnersEvenOverADraftThatOthersCouldRead()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var cache = Path.Combine(DataFolder, "db.dat");
        System.IO.File.WriteAllBytes(cache + ".new", []);
        System.IO.File.SetUnixFileMode(cache + ".new", File | GroupRead | OtherRead);

        foreach (var id in (string[])["first", "second"])
        {
            Assert.True(GameDatabase.Save("db.dat", new GameDatabase { m_userID = id }));
            Assert.Equal((File, File), (ModeOf(cache), ModeOf(cache + ".backup")));
        }
    }

    [Fact]
    public void TheCloudSaveItsSignInKeyAndTheFoldersMadeForThemAreTheOwners()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var cloud = Path.Combine(DataFolder, "shared", "cloud");

        var written = new LocalCloudDatabase(cloud).Write("users/someone", "{}", 1);
        var signedIn = new LocalSignIn(null, DataFolder, cloud).SignIn(new("client"), silently: false);
        Step();

        Assert.True(written.IsCompletedSuccessfully && signedIn.IsCompletedSuccessfully);
        Assert.Equal(
            [Folder, Folder, Folder, File, File],
            [
                ModeOf(Path.GetDirectoryName(cloud)!),
                ModeOf(cloud),
                ModeOf(Path.Combine(cloud, "users")),
                ModeOf(Path.Combine(cloud, "users", "someone.json")),
                ModeOf(Path.Combine(cloud, "sign-in.key")),
            ]
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAccountsAndTheirJournalsAreTheOwnersAlsoWhenAnOlderRunLeftThemOpen(bool isThere)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var folder = Path.Combine(DataFolder, "Services");
        var accounts = Path.Combine(folder, "accounts.sqlite");
        var folderMode = Folder;
        if (isThere)
        {
            // A folder that is already there may be one that the player shares on purpose, so it is left as it is.
            folderMode = Directory.CreateDirectory(folder).UnixFileMode;
            System.IO.File.WriteAllBytes(accounts, []);
            System.IO.File.SetUnixFileMode(accounts, File | GroupRead | OtherRead);
        }

        using (var store = new AccountStore(folder))
        {
            store.Transact(open => open.Link("account", "android", "uid"));
            Assert.All(
                Directory.GetFiles(folder, "accounts.sqlite*"),
                file => Assert.Equal((file, File), (file, ModeOf(file)))
            );
        }

        Assert.Equal(folderMode, ModeOf(folder));
    }

    private static UnixFileMode ModeOf(string path) => System.IO.File.GetUnixFileMode(path);
}
