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

    /// <summary>The folder, which may be one that the player gave the services, keeps the mode that it had.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAccountsAndTheirJournalsAreTheOwnersAlsoWhenAnOlderRunLeftThemOpen(bool isThere)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        const UnixFileMode given = Folder | GroupRead | GroupExecute | OtherRead | OtherExecute;
        var folder = Path.Combine(DataFolder, "Services");
        var accounts = Path.Combine(folder, "accounts.sqlite");
        if (isThere)
        {
            Directory.CreateDirectory(folder, given);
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

        Assert.Equal(isThere ? given : Folder, ModeOf(folder));
    }

    /// <summary>
    /// An older build, or the player, made the folders and files for everybody to read. Whatever the game writes there
    /// now is the player's alone, and so are the folders that it makes; those that were there keep their modes, however
    /// often it writes in them, and a folder that its owner made read-only stays so even where the game may close it.
    /// </summary>
    [Fact]
    public void WhatTheGameWritesOrOpensInAFolderThatAnOlderBuildLeftOpenIsTheOwnersAlone()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        const UnixFileMode forAll = GroupRead | GroupExecute | OtherRead | OtherExecute;
        var above = Path.Combine(DataFolder, "above");
        var data = Path.Combine(above, "data");
        Directory.CreateDirectory(data, Folder | forAll);
        System.IO.File.SetUnixFileMode(above, Folder | forAll);
        string[] older = ["analytics.log", "in-use", "preferences.json"];
        foreach (var name in older)
        {
            System.IO.File.WriteAllText(Path.Combine(data, name), "older\n");
            System.IO.File.SetUnixFileMode(Path.Combine(data, name), File | GroupRead | OtherRead);
        }

        OwnerOnly.AppendLines(Path.Combine(data, "analytics.log"), ["newer"]);
        OwnerOnly.Open(Path.Combine(data, "in-use"), FileMode.OpenOrCreate, FileAccess.ReadWrite).Dispose();
        AtomicFile.Write(Path.Combine(data, "preferences.json"), "{}"u8);
        AtomicFile.Write(Path.Combine(data, "AssetBundles", "Windows", "list.json"), "{}"u8);
        var readOnly = Directory.CreateDirectory(Path.Combine(data, "kept"), UserRead | UserExecute | forAll);
        OwnerOnly.CreateDataFolder(readOnly.FullName, usualPath: readOnly.FullName);

        Assert.Equal(Folder | forAll, ModeOf(above));
        Assert.Equal(UserRead | UserExecute, ModeOf(readOnly.FullName));
        Assert.Equal("older\nnewer\n", System.IO.File.ReadAllText(Path.Combine(data, "analytics.log")));
        Assert.Equal(
            [(data, Folder | forAll), .. from name in older select (Path.Combine(data, name), File)],
            [
                (data, ModeOf(data)),
                .. from name in older select (Path.Combine(data, name), ModeOf(Path.Combine(data, name))),
            ]
        );
        Assert.Equal(
            (Folder, Folder, File),
            (
                ModeOf(Path.Combine(data, "AssetBundles")),
                ModeOf(Path.Combine(data, "AssetBundles", "Windows")),
                ModeOf(Path.Combine(data, "AssetBundles", "Windows", "list.json"))
            )
        );
    }

    /// <summary>
    /// The data folder that a program uses when none is named is its own, and is closed to others even where an older
    /// build left it open. One that the player named, a home folder say, keeps its mode, and the warning says when others
    /// may list it or change what is in it; passing through it to the game's files does them no good.
    /// </summary>
    [Theory]
    [InlineData("usual", "755", "700", false)]
    [InlineData("usual", "", "700", false)]
    [InlineData("named", "755", "755", true)]
    [InlineData("named", "770", "770", true)]
    [InlineData("named", "703", "703", true)]
    [InlineData("named", "711", "711", false)]
    [InlineData("named", "", "700", false)]
    public void ADataFolderIsClosedOnlyWhenItIsTheProgramsOwn(string which, string before, string after, bool isWarned)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var usual = Path.Combine(DataFolder, "usual");
        var folder = which == "usual" ? usual : Path.Combine(DataFolder, "named");
        if (before.Length > 0)
        {
            Directory.CreateDirectory(folder);
            System.IO.File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32(before, 8));
        }

        var (prepared, warning) = OwnerOnly.CreateDataFolder(folder + Path.DirectorySeparatorChar, usual);

        Assert.Equal(after, Convert.ToString((int)ModeOf(folder), 8));
        Assert.Equal(folder, Path.TrimEndingDirectorySeparator(prepared.FullName));
        Assert.Equal(isWarned, warning?.Contains(folder, StringComparison.Ordinal) ?? false);
    }

    /// <summary>
    /// The warning says what others may do there and no more: listing takes read, and adding, deleting or replacing
    /// takes write and search together, where the sticky bit keeps each file to its owner and the folder's.
    /// </summary>
    [Theory]
    [InlineData("755", "look in", "they cannot read the files kept there, but may see their names.")]
    [InlineData("1755", "look in", "they cannot read the files kept there, but may see their names.")]
    [InlineData("766", "look in", "they cannot read the files kept there, but may see their names.")]
    [InlineData(
        "777",
        "look in",
        "they cannot read the files kept there, but may see their names, add files, and delete or replace them."
    )]
    [InlineData(
        "770",
        "look in",
        "they cannot read the files kept there, but may see their names, add files, and delete or replace them."
    )]
    [InlineData(
        "1777",
        "look in",
        "they cannot read the files kept there, but may see their names and add files of their own, though the"
            + " folder's sticky bit keeps all but its owner from deleting or replacing them."
    )]
    [InlineData(
        "733",
        "write in",
        "they cannot read the files kept there nor list them, but may add files, and delete or replace them by"
            + " their names."
    )]
    [InlineData(
        "1730",
        "write in",
        "they cannot read the files kept there nor list them, but may add files of their own, though the folder's"
            + " sticky bit keeps all but its owner from deleting or replacing them."
    )]
    [InlineData("722", "", "")]
    [InlineData("1711", "", "")]
    public void TheWarningSaysOnlyWhatTheFoldersModeLetsOthersDo(string mode, string verb, string what)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var folder = Path.Combine(DataFolder, "named");
        Directory.CreateDirectory(folder);
        System.IO.File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32(mode, 8));

        var (_, warning) = OwnerOnly.CreateDataFolder(folder, Path.Combine(DataFolder, "usual"));

        var expected =
            verb.Length == 0
                ? null
                : $"Other users may {verb} {folder} (mode {mode}): {what}"
                    + " Take their access away from the folder, or name one of your own.";
        Assert.Equal(expected, warning);
    }

    /// <summary>
    /// Another user's folder is theirs to list and to empty whatever its mode says, and only they could close it; the
    /// game's files in it still keep their contents to the player. What the mode lets the rest do comes after.
    /// </summary>
    [Theory]
    [InlineData("700", "")]
    [InlineData("711", "")]
    [InlineData(
        "755",
        " Other users may look in it too: they cannot read the files kept there, but may see their names."
    )]
    [InlineData(
        "1777",
        " Other users may look in it too: they cannot read the files kept there, but may see their names and add files"
            + " of their own, though the folder's sticky bit keeps all but its owner from deleting or replacing them."
    )]
    [InlineData(
        "733",
        " Other users may write in it too: they cannot read the files kept there nor list them, but may add files, and"
            + " delete or replace them by their names."
    )]
    public void TheWarningForAnotherUsersFolderSaysThatTheyMayListAndReplaceWhatIsThere(string mode, string others)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var folder = Path.Combine(DataFolder, "theirs");
        Directory.CreateDirectory(folder);
        System.IO.File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32(mode, 8));

        var (_, warning) = OwnerOnly.CreateDataFolder(folder, Path.Combine(DataFolder, "usual"), isOwn: _ => false);

        Assert.Equal(
            $"{folder} (mode {mode}) belongs to another user, who may see the names of the files kept there and delete"
                + $" or replace them whatever its mode, though not read them.{others} Name a folder of your own.",
            warning
        );
        Assert.Equal(mode, Convert.ToString((int)ModeOf(folder), 8));
    }

    private static UnixFileMode ModeOf(string path) => System.IO.File.GetUnixFileMode(path);
}
