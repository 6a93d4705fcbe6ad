namespace Quobb.Tests.Data;

public sealed class CacheFileTests : WorldTest
{
    private const string Name = "db.dat";

    private string MainFile => Path.Combine(DataFolder, Name);

    [Fact]
    public void AFileCutOrDamagedAtAnyByteNeverCrashesOrGivesABadConfiguration()
    {
        Save("old-id", "1.0");
        Save("new-id", "2.0");
        var whole = File.ReadAllBytes(MainFile);
        const int idEnd = 4 + 1 + 6;
        for (var at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(MainFile, whole[..at]);
            Assert.Equal(at < idEnd ? ("old-id", "1.0") : ("new-id", "0.0.0.0"), Loaded());

            File.WriteAllBytes(MainFile, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            var damaged = Loaded();
            Assert.True(at is >= 4 and < idEnd || damaged == ("new-id", "0.0.0.0"), $"Byte {at} gave {damaged}");
        }
    }

    // A folder in the way of a step's file stops the save at that step.
    [Theory]
    [InlineData(".temp.new")]
    [InlineData(".temp")]
    [InlineData(".backup.new")]
    public void AStoppedSaveKeepsTheEarlierOne(string obstacle)
    {
        Save("id", "1.0");
        Directory.CreateDirectory(MainFile + obstacle);
        Assert.False(Save("other", "2.0"));
        Assert.Equal(("id", "1.0"), Loaded());

        Directory.Delete(MainFile + obstacle);
        Assert.True(Save("other", "2.0"));
        Assert.Equal(("other", "2.0"), Loaded());
        Assert.False(File.Exists(MainFile + ".temp"));
    }

    [Fact]
    public void AFirstSaveReplacesAStaleBackup()
    {
        Save("stranger", "1.0");
        File.Delete(MainFile);
        Assert.True(Save("id", "2.0"));
        Assert.Equal(File.ReadAllBytes(MainFile), File.ReadAllBytes(MainFile + ".backup"));

        GameDatabase.Delete(Name);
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

    private static (string Id, string Version) Loaded()
    {
        var database = GameDatabase.Load(Name);
        return (database.userID, database.version);
    }
}
