/*
 * Checks how a bake reports mistakes and how little is redone when it runs again. The fault and
 * text tests run an Oven on the private Module, which turns a lambda into a content module;
 * Mistakes pairs each lambda with the text that its fault must contain. The two tests of repeated
 * work use a TempFolder and build a new oven or cache each time, so that only the files stored
 * there link one run to the next.
 */
using Quobb.Art;
using Quobb.Content;

namespace Quobb.Tests.Content;

public sealed class BakeTests
{
    private static readonly Dictionary<string, Action<Bake>> Mistakes = new()
    {
        ["Label on 'Popup', Label.Font is not wired"] = bake => Popup(bake).Add(new Label()),
        ["Button.Clicked calls Shut"] = bake =>
            Popup(bake).Add(new Button { Clicked = [new(Popup(bake, "Other").Add<Widget>(), "Shut")] }),
        ["Button.Clicked has an empty slot"] = bake => Popup(bake).Add(new Button { Clicked = [null!] }),
        ["which is in no tree"] = bake => Popup(bake).Add(new Button { Clicked = [new(new Widget(), "Destroy")] }),
        ["has the template 'popup' twice"] = bake => _ = (Popup(bake), Popup(bake, "POPUP")),
        ["Title: there is no text 'STR_NONE'"] = bake => bake.Require(NameKind.Text, "STR_NONE", "Title"),
        ["One text is given twice"] = bake => _ = (bake.Text("STR_A", "a", "a"), bake.Text("STR_A", "a", "b")),
        ["STR_A have different placeholders"] = bake => bake.Text("STR_A", "{0} of {1}", "{0}"),
        ["Module: System.FormatException"] = _ => throw new FormatException(),
        ["HatTable has no row for the hat \"Hat_Lost\""] = _ =>
            new Dictionary<string, int>().RowFor("HatTable", "hat", "Hat_Lost"),
    };

    /// <summary>
    /// Only the keys go to xUnit; the test looks the lambda up again by its text.
    /// </summary>
    public static TheoryData<string> Faults => [.. Mistakes.Keys];

    [Theory, MemberData(nameof(Faults))]
    public void AMistakeFailsTheBakeAndNamesItsPlace(string fault)
    {
        var oven = new Oven([new Module(Mistakes[fault])]).Run();

        Assert.Contains(fault, Assert.Single(oven.Faults));
        // One mistake is enough to keep the bake from giving files.
        Assert.Empty(oven.Files);
    }

    [Fact]
    public void BakingAgainWritesOnlyWhatChanged()
    {
        using var folder = new TempFolder();
        int Store(string text) =>
            ContentFolder.Store(
                folder.Path,
                new Oven([new ArchiveRegistry(), new Module(bake => bake.Text("STR_A", text, text))]).Run().Files
            );

        Store("one");

        Assert.Equal(0, Store("one"));
        Assert.Equal(2, Store("two"));
    }

    [Fact]
    public void ArtIsMadeAgainOnlyWhenASourceThatItLeadsToChanges()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("Hat.cs"), "class Hat { object Make() => Brim.New().Bent(); }");
        File.WriteAllText(folder.File("Brim.cs"), "class Brim;");
        // Hat.cs never names Bending; it leads there only through the extension method Bent.
        File.WriteAllText(folder.File("Bending.cs"), "class Bending { object Bent(this object x) => x; }");
        File.WriteAllText(folder.File("Song.cs"), "class Song;");
        bool IsMadeAfterChanging(string file)
        {
            File.AppendAllText(folder.File(file), " ");
            var cache = new ArtCache(folder.File("cache"), new SourceHashes(folder.Path, []));
            // A cube has 12 triangles, so 36 indices; this must hold whether the mesh was just
            // made or came from the cache.
            Assert.Equal(36, cache.Get("Hat", folder.File("Hat.cs"), () => Mesh.Cube).Indices.Length);
            return cache.MadeCount > 0;
        }

        string[] changes = ["Song.cs", "Song.cs", "Brim.cs", "Bending.cs", "Hat.cs"];
        // The first entry is true because the cache is still empty; the second changes the same
        // file, to which Hat does not lead, and is false.
        Assert.Equal([true, false, true, true, true], changes.Select(IsMadeAfterChanging));
    }

    private static Node Popup(Bake bake, string name = "Popup") =>
        bake.Template(Archives.FrontendUi, Node.Template(name));

    private sealed class Module(Action<Bake> build) : ContentModule
    {
        public override void Build(Bake bake) => build(bake);
    }
}
