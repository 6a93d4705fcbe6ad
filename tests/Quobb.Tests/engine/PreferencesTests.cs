/*
 * Stores preferences, restarts the world and reads them back, and also feeds it broken files
 * written straight to FilePath. Restart makes the values come from disk rather than from memory. A
 * file that cannot be used must act as if it held nothing.
 */
namespace Quobb.Tests.Engine;

public sealed class PreferencesTests : WorldTest
{
    private string FilePath => Path.Combine(DataFolder, PreferenceFile.Name);

    [Fact]
    public void ValuesKeepTheirKindAcrossARestart()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 1f);
        Preferences.SetString("name", "Крабик \"1\"");
        Restart();

        Assert.Equal(3, Preferences.GetInt("count"));
        Assert.Equal(1f, Preferences.GetFloat("volume"));
        // The kind is part of the value: 1 stored as a float is not found as an integer, so the
        // default of -1 comes back.
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.Equal("Крабик \"1\"", Preferences.GetString("name"));
    }

    [Fact]
    public void SavingReachesTheDiskWithoutQuitting()
    {
        Preferences.SetInt("count", 3);
        Preferences.Save();
        // The file is polled, as the write may finish after Save has returned.
        Assert.True(SpinWait.SpinUntil(() => PreferenceFile.Read(FilePath).ContainsKey("count"), 30_000));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"integers\":{\"count\":")]
    [InlineData("{\"integers\":7}")]
    [InlineData("{\"integers\":{\"count\":1e99},\"floats\":{\"count\":1e999}}")]
    public void ADamagedFileGivesTheDefaults(string content)
    {
        File.WriteAllText(FilePath, content);
        Restart();
        Assert.False(Preferences.Has("count"));
    }

    [Fact]
    public void AFileFarLargerThanTheGameWritesCountsAsDamagedAndIsNotReadWhole()
    {
        // The filler alone is as long as the limit, so the JSON around it takes the file over.
        var filler = new string('x', (int)PreferenceFile.LargestFile);
        File.WriteAllText(FilePath, $"{{\"strings\":{{\"name\":\"{filler}\"}}}}");
        List<string> warnings = [];
        void Record(LogEntry entry) => warnings.Add(entry.ToString());
        Log.Written += Record;
        try
        {
            var allocated = Allocations.Of(() => Assert.Empty(PreferenceFile.Read(FilePath)));
            // Allocating under a sixteenth of the limit shows that the file was refused before its
            // text was loaded.
            Assert.InRange(allocated, 0, PreferenceFile.LargestFile / 16);
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Contains(warnings, warning => warning.Contains("The preferences are unreadable"));
        Restart();
        Preferences.SetInt("count", 3);
        // An unreadable file must not block later saves: the new value replaces it, and the file
        // shrinks to under 1 KB.
        Restart();
        Assert.Equal(3, Preferences.GetInt("count"));
        Assert.InRange(new FileInfo(FilePath).Length, 1, 1024);
    }
}
