/*
 * Checks that the saved database survives damage to its file. A save writes a main file and a
 * backup; a load takes the main file if its id is usable and otherwise turns to the backup,
 * setting aside what it could not read. The tests save through GameDatabase, spoil the bytes on
 * disk and load again. Most of them rest on the layout given by IdStart and IdEnd, so a change of
 * the file format must be followed there.
 */
using System.Runtime.Versioning;

namespace Quobb.Tests.Data;

public sealed class CacheFileTests : WorldTest
{
    private const string Name = "db.dat";
    private const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e-7c";
    private const string OtherId = "7d444840-9dc0-11d1-b245-5ffdce74fad2-01";

    // The checksum, the id's length and the id.
    private const int IdStart = 4 + 1;
    /// <summary>
    /// Both ids are 39 characters long, so the id fills bytes 5 to 43 and the configuration starts
    /// at 44.
    /// </summary>
    private const int IdEnd = IdStart + 39;

    private string MainFile => Path.Combine(DataFolder, Name);

    private string BackupFile => MainFile + ".backup";

    /// <summary>An id of the backend's form, which the "digit" damage leaves in the file.</summary>
    private static string ChangedId => "1" + Id[1..];

    public static TheoryData<string> Damages => ["cut", "random", "digit", "letters", "huge"];

    [Fact]
    public void AFileCutOrDamagedAtAnyByteNeverCrashesOrGivesABadConfiguration()
    {
        Save(OtherId, "1.0");
        // The id differs from the one saved before, so the backup takes the new save too. That is
        // why a fallback below gives version 2.0 and not 1.0.
        Save(Id, "2.0");
        var whole = File.ReadAllBytes(MainFile);
        for (var at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(MainFile, whole[..at]);
            Assert.Equal(at < IdEnd ? (Id, "2.0") : (Id, "0.0.0.0"), Loaded());

            // The complement changes every bit of one byte, so an ASCII character of the id
            // becomes a value above 127, which no id can hold.
            File.WriteAllBytes(MainFile, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            var damaged = Loaded();
            // Here the length byte at 4 counts with the id, since a wrong length spoils it: 39
            // becomes 216. Damage to the checksum in bytes 0 to 3 leaves the id usable and costs
            // only the configuration.
            Assert.True(
                damaged == (Id, at is >= IdStart - 1 and < IdEnd ? "2.0" : "0.0.0.0"),
                $"Byte {at} gave {damaged}"
            );
        }
    }

    // The ways in which a file was found damaged, after a first launch that made an account.
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileFallsBackToItsBackupOrSaysTheAccountIsLost(string damage)
    {
        Save("", "1.0");
        Save(Id, "1.0");
        Damage(damage);

        // The counter covers only this thread, so tests that run beside this one do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var database = GameDatabase.Load(Name);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // With both files random no id is left and the account is reported lost. A changed digit
        // still makes a well-formed id, so the main file wins and the backup's differing id is
        // handed over beside it.
        var expected = damage switch
        {
            "random" => ("", true, ""),
            "digit" => (ChangedId, false, Id),
            _ => (Id, false, ""),
        };
        Assert.Equal(expected, (database.userID, database.accountLost, database.backupUserID));
        // The limit is 4 MiB, far below the 300 MiB of the huge file, so a load that read the
        // whole file would fail here.
        Assert.InRange(allocated, 0, 4 << 20);
    }

    /// <summary>
    /// What cannot be read is kept aside under a name that says so, and the next start neither reads it nor warns
    /// again. A later damage takes the place of the copy kept before, so that copies never pile up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideWithOneWarningAndTheNextStartIsQuiet(string damage)
    {
        // The changed digit leaves an id of the right form, so that file is not treated as damaged
        // and nothing is set aside.
        var isDamaged = damage != "digit";
        var warnings = new List<string>();
        void Hear(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Hear;
        try
        {
            // The second round damages the files again while a copy from the first is still there.
            foreach (var round in (string[])["first", "again"])
            {
                Save("", "1.0");
                Save(Id, "1.0");
                Damage(damage);
                // The length must be taken before the load, which moves the damaged file away.
                var damagedLength = new FileInfo(MainFile).Length;
                var loaded = GameDatabase.Load(Name).userID;
                // One warning is expected even for "random", where both files are unreadable.
                Assert.Equal(isDamaged ? 1 : 0, warnings.Count);
                Assert.Equal(loaded, GameDatabase.Load(Name).userID);
                Assert.Equal(isDamaged ? 1 : 0, warnings.Count);
                // The round stands on both sides only so that a failure shows which round it was
                // in.
                Assert.Equal(
                    (round, isDamaged ? damagedLength : 0),
                    (round, File.Exists(MainFile + ".damaged") ? new FileInfo(MainFile + ".damaged").Length : 0)
                );
                Assert.True(
                    !isDamaged || OperatingSystem.IsWindows() || IsPrivate(MainFile + ".damaged"),
                    "What is kept aside is the player's alone."
                );
                warnings.Clear();
            }
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler during later
            // tests.
            Log.Written -= Hear;
        }

        // A load does not rebuild the main file: after a fallback only the backup and the copy set
        // aside remain.
        string[] left = damage switch
        {
            "random" => ["db.dat.backup.damaged", "db.dat.damaged"],
            "digit" => ["db.dat", "db.dat.backup"],
            _ => ["db.dat.backup", "db.dat.damaged"],
        };
        Assert.Equal(left, Directory.GetFiles(DataFolder, "db.dat*").Select(Path.GetFileName).Order());
        // Deleting the database must take the copies set aside with it, not just the two live
        // files.
        GameDatabase.Delete(Name);
        Assert.Empty(Directory.GetFiles(DataFolder, "db.dat*"));
    }

    [Fact]
    public void ASaveNeverLetsAGoodIdInTheBackupGiveWayToAnEmptyOrDamagedOne()
    {
        Save("", "1.0");
        Save(Id, "1.0");
        Assert.Equal(Id, IdIn(BackupFile));

        Overwrite(IdStart, [.. Enumerable.Repeat((byte)'z', 39)]);
        // The save itself succeeds, yet the load gives the backup's id and version, because an
        // empty id in the main file yields to a good one in the backup.
        Assert.True(Save("", "2.0"));
        Assert.Equal((Id, "1.0"), Loaded());

        Overwrite(IdStart, [.. Enumerable.Repeat((byte)'z', 39)]);
        Assert.True(Save(Id, "3.0"));
        Assert.Equal((Id, Id), (IdIn(MainFile), IdIn(BackupFile)));

        // With the id unchanged and the main file sound, the former main file becomes the backup,
        // so the backup is one save behind.
        Assert.True(Save(Id, "4.0"));
        Assert.Equal(("4.0", "3.0"), (VersionIn(MainFile), VersionIn(BackupFile)));
    }

    // A folder in the way of a step's file stops the save at that step.
    [Theory]
    [InlineData(".temp.new")]
    [InlineData(".temp")]
    [InlineData(".backup.new")]
    public void AStoppedSaveKeepsTheEarlierOne(string obstacle)
    {
        Save(Id, "1.0");
        Directory.CreateDirectory(MainFile + obstacle);
        // The failure is reported by the return value and not by an exception, and the earlier
        // save can still be loaded.
        Assert.False(Save(OtherId, "2.0"));
        Assert.Equal((Id, "1.0"), Loaded());

        Directory.Delete(MainFile + obstacle);
        Assert.True(Save(OtherId, "2.0"));
        Assert.Equal((OtherId, "2.0"), Loaded());
        // After the retry no temporary file may be left behind.
        Assert.False(File.Exists(MainFile + ".temp"));
    }

    [Fact]
    public void AFirstSaveReplacesAStaleBackup()
    {
        Save(OtherId, "1.0");
        // With the main file gone, the backup still holds the other account's id, which the next
        // save must not leave there.
        File.Delete(MainFile);
        Assert.True(Save(Id, "2.0"));
        Assert.Equal(File.ReadAllBytes(MainFile), File.ReadAllBytes(BackupFile));

        GameDatabase.Delete(Name);
        // Had Delete left the backup, this load would have found the id in it.
        Assert.Equal(("", "0.0.0.0"), Loaded());
    }

    private static bool Save(string id, string version) =>
        GameDatabase.Save(
            Name,
            new GameDatabase
            {
                m_userID = id,
                m_gameData = new() { version = version, crc = uint.MaxValue },
            }
        );

    /// <summary>
    /// Loading is not a pure read: it may rename a damaged file, so a test has to write the damage
    /// afresh before each call.
    /// </summary>
    private static (string Id, string Version) Loaded()
    {
        var database = GameDatabase.Load(Name);
        return (database.userID, database.version);
    }

    /// <summary>
    /// The mode must be exactly read and write for the owner; one more permission bit fails the
    /// test. The caller rules out Windows first, where this call is not supported.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static bool IsPrivate(string path) =>
        File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite);

    private static string IdIn(string path)
    {
        GameDatabase.LoadInternal(path, out var id);
        return id;
    }

    /// <summary>
    /// A file whose configuration cannot be read gives an empty version.
    /// </summary>
    private static string VersionIn(string path) => GameDatabase.LoadInternal(path, out _)?.version ?? "";

    /// <summary>
    /// The seed is fixed, so a failing run can be repeated with the same bytes.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Damages the files of a first launch that made an account, in one of the ways that were found.</summary>
    private void Damage(string damage)
    {
        // Random files get the length of a real one, so their length alone does not give them
        // away.
        var size = (int)new FileInfo(BackupFile).Length;
        switch (damage)
        {
            case "cut":
                // Twenty bytes end inside the id: 15 of its 39 characters remain.
                File.WriteAllBytes(MainFile, File.ReadAllBytes(BackupFile)[..20]);
                break;
            case "random":
                File.WriteAllBytes(MainFile, RandomBytes(size, seed: 1));
                File.WriteAllBytes(BackupFile, RandomBytes(size, seed: 2));
                break;
            case "digit":
                // Only the first character changes, from 0 to 1, and the rest of the file stays as
                // saved.
                Overwrite(IdStart, System.Text.Encoding.ASCII.GetBytes(ChangedId[..1]));
                break;
            case "letters":
                Overwrite(IdStart, [.. Enumerable.Repeat((byte)'z', 39)]);
                break;
            case "huge":
                WriteHugeFile(300L << 20);
                break;
        }
    }

    private void Overwrite(int at, byte[] bytes)
    {
        // FileMode.Open keeps the other bytes and throws if there is no main file, so a save must
        // come first.
        using var file = new FileStream(MainFile, FileMode.Open, FileAccess.Write);
        file.Position = at;
        file.Write(bytes);
    }

    /// <summary>Random bytes at the start, where a reader would look, and the rest left sparse so that it costs no disk.</summary>
    private void WriteHugeFile(long length)
    {
        using var file = new FileStream(MainFile, FileMode.Create, FileAccess.Write);
        file.Write(RandomBytes(1 << 16, seed: 3));
        file.SetLength(length);
    }
}
