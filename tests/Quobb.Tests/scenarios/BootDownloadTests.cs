/*
 * Checks how a boot replaces asset archives whose published version has changed. The tests publish
 * archives to the local storage, boot a client against it, and then look at the screen, the log,
 * the requests made and the files in the client's data folder. Archive packs a bundle that holds a
 * single note, and NoteIn reads that note back to tell which version the client has. FilesOf takes
 * checksums to show that a failed update left the disk as it was.
 */
namespace Quobb.Tests;

public sealed class BootDownloadTests : BootScenario
{
    private static readonly string[] Changed = ["maps_materials_ultralow", "news"];

    [Fact]
    public void ChangedArchivesAreFetchedOnceAndABadOneCostsNothing()
    {
        Array.ForEach(Changed, name => Services.Storage.Publish(name, Archive(name, "new")));
        // Three answers are held for a second each, so that the progress texts stay up long enough
        // to be seen.
        Services.Faults.Delay("Windows/", TimeSpan.FromSeconds(1), times: 3);
        var game = Boot();
        game.WaitFor("Downloading update 1/2");
        game.Look("download");
        game.WaitFor("Downloading update 2/2");
        Finish(game);
        Assert.Equal(["new", "new"], Changed.Select(name => NoteIn(game, name)));

        game = game.Restart();
        Finish(game);
        Assert.Equal(["new", "new"], Changed.Select(name => NoteIn(game, name)));
        // One request for each archive over both boots: the restart used the copies on disk.
        Assert.All(Changed, name => Assert.Equal(1, TimesAsked($"Windows/{name}")));

        game.Quit();
        var files = FilesOf(game);
        // The archive is published with a checksum of 1, which its bytes do not match, so the boot
        // stops at Retry.
        Services.Storage.Publish("news", Archive("news", "damaged"), crc: 1);
        game = Boot();
        game.Locate("Retry");
        Assert.Equal(files, FilesOf(game));

        game.Quit();
        // From a folder two levels below the data folder this name leads to db.dat, which is why
        // FilesOf includes that file.
        Services.Storage.Publish("../../db.dat", [1, 2, 3]);
        game = Boot();
        game.Locate("Retry");
        Assert.Equal(files, FilesOf(game));
        // One request from the first boot and one from the boot with the damaged archive. The last
        // boot stopped without asking for the news again.
        Assert.Equal(2, TimesAsked("Windows/news"));
    }

    [Theory]
    [InlineData("en", "Damaged Download")]
    [InlineData("es", "Descarga dañada")]
    public void ADamagedDownloadIsNamedInTheLogAndShownAsDamaged(string language, string title)
    {
        Services.Storage.Publish("news", Archive("news", "damaged"), crc: 1);
        var game = Boot(options: new ClientOptions { Language = language });
        var log = GameLog.Keep(game);
        game.WaitFor(title);
        game.Look($"a damaged download {language}");
        Assert.False(game.Sees("No Connection") || game.Sees("Sin conexión"));
        var line = Assert.Single(log(), line => line.Contains("arrived damaged", StringComparison.Ordinal));
        Assert.StartsWith("The archive news ", line, StringComparison.Ordinal);

        // A lost connection after it is told as one again.
        using (Services.Faults.Down("Windows/news"))
        {
            game.Click("Retry");
            game.WaitFor(language == "en" ? "No Connection" : "Sin conexión");
        }

        Assert.Contains(
            log(),
            line => line.StartsWith("DownloadAssetBundle could not fetch ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ArchivesThatAreOpenWhenTheyAreReplacedAreOpenedAgain()
    {
        // The same content under another hash.
        string[] held = ["global", "shared"];
        foreach (var name in held)
        {
            Services.Storage.Publish(
                name,
                File.ReadAllBytes(Path.Combine(ContentFolder, "AssetBundles", "Windows", name))
            );
        }

        // With version.json down the boot waits at Retry, which gives the test time to open the
        // old archives before the update replaces them.
        var stalled = Services.Faults.Down("version.json");
        var game = Boot();
        game.WaitFor("Retry");
        game.Run(() =>
        {
            App.LoadGlobalContent();
            BundleGroup.Load("shared");
        });
        stalled.Dispose();
        game.Click("Retry");
        Finish(game);
        game.WaitUntil(() => !PrefabManager.instance.isLoading);

        // A path inside the data folder shows that the downloaded copy is open, not the one that
        // came with the content.
        Assert.All(
            held,
            name => Assert.StartsWith(game.DataFolder, game.Ask(() => BundleManager.GetBundle(name)!.assetBundle!.Path))
        );
        // The comparison is by object: a font kept from the bundle that was closed would not equal
        // the one loaded from the reopened bundle.
        Assert.True(
            game.Ask(() =>
                Localise.instance!.Node.Require<LocaliseFonts>().Bold
                == BundleManager.LoadAsset<Font>("global", "Font_Bold")
            )
        );
    }

    private static byte[] Archive(string name, string note) =>
        ArchivePacker.PackAlone(name, new TextFile { Name = "Note", Text = note }).Bytes;

    /// <summary>
    /// An archive that does not load gives an empty text, so that the comparison in the test fails
    /// with both values shown.
    /// </summary>
    private static string NoteIn(GameClient game, string archive) =>
        game.Ask(() =>
            BundleManager.LoadBundle(archive) ? BundleManager.LoadAsset<TextFile>(archive, "Note")!.Text : ""
        );

    /// <summary>
    /// Maps each path to its checksum, so two equal results mean that no file was added, removed or
    /// changed in between.
    /// </summary>
    private static Dictionary<string, uint> FilesOf(GameClient game) =>
        Directory
            .GetFiles(Path.Combine(game.DataFolder, "AssetBundles"), "*", SearchOption.AllDirectories)
            .Append(Path.Combine(game.DataFolder, "db.dat"))
            .ToDictionary(file => file, Crc32.FileCrc);
}
