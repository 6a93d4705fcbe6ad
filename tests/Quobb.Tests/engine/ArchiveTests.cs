/*
 * Packs content into archives, opens them in the test's world and checks what loading gives back.
 * Sample builds a node tree whose Holder has a field for each kind of value under test, Open packs
 * the published objects and a shared archive called "common" into the data folder and opens them
 * all, and the tests then load by name. The damage tests go one level lower, with Packer and Save,
 * because they need the raw bytes before these reach the disk. Content shared between archives
 * sits in "common", so that archive has to be open before a load that needs it.
 */
using System.Runtime.InteropServices;

namespace Quobb.Tests.Engine;

public sealed class ArchiveTests : WorldTest
{
    [Fact]
    public void EveryKindOfValueSurvivesTheRoundTrip()
    {
        // The sample was published as "Crab", so this load also shows that the lookup by name
        // ignores case.
        var root = Open(("a", Sample("Crab")))["a"].Load<Node>("CRAB")!;

        var holder = root.Require<Holder>();
        var claw = root.Find("Claw")!;
        Assert.Equal((new Vector3(1f, 2f, 3f), 9, false), (claw.LocalPosition, claw.Layer, claw.Active));
        // The text has a letter outside ASCII, so a wrong encoding would show here.
        Assert.Equal(("añil", 7, null), (holder.Text, holder.Maybe, holder.Other));
        Assert.Equal([1.5f, 2.5f], holder.Numbers);
        Assert.Equal([("x", claw)], holder.Pairs);
        // The dictionary is declared with the abstract Base, so the concrete type must have been
        // stored beside the value.
        Assert.Equal(4, Assert.IsType<Derived>(holder.Records["d"]).Extra);
        // Same, not Equal: the callback points back at the component that holds it, and a load
        // that made a second holder would break that cycle.
        Assert.Same(holder, holder.Click!.Target);
        Assert.Equal([3u, Shader.Water, claw], holder.Click.Arguments);
        Assert.Equal(Mesh.Cube.Vertices.ToArray(), holder.Mesh!.Vertices.ToArray());
    }

    [Fact]
    public void WhatTwoArchivesUseIsStoredOnceAndLoadedOnce()
    {
        var (first, second) = (Sample("First"), Sample("Second"));
        // The two trees refer to each other across the archives, so loading one has to find
        // objects of the other without going round forever.
        first.Require<Holder>().Other = second.Find("Claw");
        second.Require<Holder>().Other = first;
        var archives = Open(("a", first), ("b", second));

        var fromA = archives["a"].Load<Node>("First")!.Require<Holder>();
        var fromB = archives["b"].Load<Node>("Second")!.Require<Holder>();

        // Both samples use Mesh.Cube, and a copy stored in each archive would load as two objects.
        Assert.Same(fromA.Mesh, fromB.Mesh);
        Assert.Same(fromB.Node, fromA.Other!.Parent);
        Assert.Same(fromA.Node, fromB.Other);
    }

    [Fact]
    public void TheGapsBetweenAStructsFieldsNeverReachTheBytes()
    {
        // Fills the whole array, gaps included, with one byte value, then packs it. An element is
        // 8 bytes, of which 5 are fields, so three elements have 9 gap bytes that could leak.
        byte[] Pack(byte gaps)
        {
            var items = new Gappy[3];
            MemoryMarshal.AsBytes(items.AsSpan()).Fill(gaps);
            // The fields are set one at a time, because assigning a whole new struct could
            // overwrite the gaps just filled.
            for (var i = 0; i < items.Length; i++)
            {
                (items[i].Number, items[i].Small) = (i + 1, (byte)(10 * i));
            }

            var root = Node.Template("Gaps");
            root.Add(new GapHolder { Items = items, One = items[2] });
            return Packer(("a", root)).Pack("a").Bytes;
        }

        var bytes = Pack(0xAB);
        // The field values are the same in both runs, so a difference in the bytes can come only
        // from the gaps.
        Assert.Equal(bytes, Pack(0xCD));
        var holder = World.Archives.Open(Save("a", bytes)).Load<Node>("Gaps")!.Require<GapHolder>();
        Assert.Equal([(1, 0), (2, 10), (3, 20)], holder.Items.Select(item => (item.Number, (int)item.Small)));
        Assert.Equal((3, 20), (holder.One.Number, (int)holder.One.Small));
    }

    [Fact]
    public void ALoadThatLacksAnArchiveFailsWholeAndCanBeTriedAgain()
    {
        var archives = Open(("a", Sample("First")), ("b", Sample("Second")));
        // The mesh that both samples use is in "common", so without it "First" cannot be completed
        // and the load gives null, not a tree with a hole in it.
        archives["common"].Dispose();

        Assert.Null(archives["a"].Load<Node>("First"));
        ExpectError("needs the archive 'common'");

        // Archive "a" is not reopened, so the second load succeeds only if the failed one left
        // nothing half made behind.
        World.Archives.Open(archives["common"].Path);
        Assert.NotNull(archives["a"].Load<Node>("First")!.Require<Holder>().Mesh);
    }

    [Fact]
    public void ASceneWaitsToBeActivatedAndThenReplacesTheOthers()
    {
        Open(("a", new SceneDescription("Beach", [Sample("Crab")])));
        var old = new Node("Old");
        var load = World.Scenes.LoadAsync("Beach", additive: false)!;
        // Set before the first step, while the scene cannot have opened yet.
        load.MayActivate = false;

        Step(5);
        // Progress rests at 0.9 while activation is held back, and the old scene's nodes stay
        // alive until the new one takes over.
        Assert.Equal((0.9f, false, true), (load.Progress, load.IsDone, old.IsAlive()));

        load.MayActivate = true;
        Step();
        Assert.Equal((true, false, "Beach"), (load.IsDone, old.IsAlive(), World.Scenes.Active.Name));

        var unload = World.Scenes.UnloadAsync(load.Scene!);
        Step();
        Assert.True(unload.IsDone);
        Assert.Null(World.Scenes.Find<Holder>());
    }

    [Fact]
    public void ASceneFromTheBackgroundHasItsSolidsIndexedBeforeItOpens()
    {
        var ground = Node.Template("Ground");
        ground.Add(new SolidMesh { Mesh = Mesh.Cube });
        Open(("a", new SceneDescription("Beach", [ground])));

        var load = World.Scenes.LoadAsync("Beach", additive: true)!;
        StepUntil(() => load.IsDone);

        var mesh = load.Scene!.Roots[0].Require<SolidMesh>().Mesh!;
        // Asked before the cast below, so that the cast cannot be what built the index.
        Assert.True(World.Solids.IsIndexed(mesh));
        Assert.True(SolidPhysics.Current.Cast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ), out var hit));
        // The cube has sides of 1 around the origin, so a ray from z = -5 meets its near face at
        // -0.5.
        Assert.Equal(-0.5f, hit.Point.Z, 3);
    }

    [Fact]
    public void ADamagedOrMissingFileIsAnErrorThatNamesIt()
    {
        var bytes = Packer(("a", Sample("Crab"))).Pack("a").Bytes;
        // An empty file, one cut short by a byte, and one of full length whose last byte has every
        // bit flipped.
        byte[][] damaged =
        [
            [],
            bytes[..^1],
            [.. bytes[..^1], (byte)~bytes[^1]],
        ];

        // The last path is never written, so it stands for the missing file.
        foreach (var path in damaged.Select((content, i) => Save($"bad{i}", content)).Append($"{DataFolder}/none"))
        {
            Assert.Contains(path, Assert.Throws<ArchiveException>(() => World.Archives.Open(path)).Message);
        }
    }

    [Fact]
    public void ForgedBytesWithAGoodHashNeverThrowHangOrSwell()
    {
        var sound = Packer(("a", Sample("Crab"))).Pack("a").Bytes;
        var random = new Random(Soak.Seed);
        for (var round = 0; round < Soak.Rounds(3000); round++)
        {
            var bytes = sound.ToArray();
            // Changes one to four bytes, starting no earlier than HashedFrom. The last possible
            // start is Length - 5, so even four bytes stay inside the array.
            random.NextBytes(bytes.AsSpan(random.Next(ArchiveIndex.HashedFrom, bytes.Length - 4), random.Next(1, 5)));
            // Without a renewed hash the change would be caught at once, and the code that reads
            // the content would go untested.
            ArchiveIndex.Seal(bytes);
            var path = Save("forged", bytes);
            // The counter belongs to this thread and is read after packing and saving, so it
            // measures opening and loading alone.
            var before = GC.GetAllocatedBytesForCurrentThread();

            var fault = Record.Exception(() =>
            {
                // Disposed in each round, as the next one writes and opens the same path again.
                using var archive = World.Archives.Open(path);
                archive.Load<Node>("Crab");
            });

            Assert.True(fault is null or ArchiveException, $"{fault}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
        }

        ExpectError("forged");
    }

    [Fact]
    public void ABigPictureIsReadWholeAndOnlyAnArchivesOwnMayLeaveItsPixelsToTheDriver()
    {
        var pixels = new byte[512 * 512 * 4];
        // Noise, so that lost or misplaced bytes show in the comparison.
        new Random(7).NextBytes(pixels);
        var published = new Texture
        {
            Name = "Big",
            Width = 512,
            Height = 512,
            Pixels = pixels,
        };
        var archive = Open(
            ("a", published),
            ("a", Picture("Icon", 64, hasMipmaps: true, repeats: false)),
            ("a", Picture("Pattern", 512, hasMipmaps: false, repeats: true))
        )["a"];

        var big = archive.Load<Texture>("Big")!;
        Assert.Equal(pixels, big.Pixels);
        // The big picture from the archive may drop its pixels; the small one with mipmaps, the
        // repeating one and the one made in memory may not.
        Assert.Equal(
            (true, false, false, false),
            (
                big.MayLetGoOfPixels,
                archive.Load<Texture>("Icon")!.MayLetGoOfPixels,
                archive.Load<Texture>("Pattern")!.MayLetGoOfPixels,
                published.MayLetGoOfPixels
            )
        );

        big.LetGoOfPixels();
        Assert.Equal((0, false), (big.Pixels.Length, big.MayLetGoOfPixels));
    }

    [Theory]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("System.IO.FileStream, System.Private.CoreLib")]
    [InlineData("Quobb.Engine.World")]
    [InlineData("Quobb.Engine.Node[][]")]
    public void OnlyContentTypesCanBeNamed(string name) => Assert.Null(new ContentTypes([]).Find(name));

    /// <summary>
    /// Makes a tree with a cycle: the callback's target is the holder and one of its arguments is
    /// the child. Other stays null for the tests that link two samples.
    /// </summary>
    private static Node Sample(string name)
    {
        var root = Node.Template(name);
        var claw = root.AddChild("Claw");
        (claw.LocalPosition, claw.Layer, claw.Active) = (new Vector3(1f, 2f, 3f), 9, false);
        var holder = root.Add(
            new Holder
            {
                Text = "añil",
                Maybe = 7,
                Numbers = [1.5f, 2.5f],
                Mesh = Mesh.Cube,
            }
        );
        holder.Pairs.Add(("x", claw));
        holder.Records["d"] = new Derived { Extra = 4 };
        holder.Click = new Callback(holder, "Any", 3u, Shader.Water, claw);
        return root;
    }

    private static Texture Picture(string name, int side, bool hasMipmaps, bool repeats) =>
        new()
        {
            Name = name,
            Width = side,
            Height = side,
            Pixels = new byte[side * side * 4],
            HasMipmaps = hasMipmaps,
            Repeats = repeats,
        };

    /// <summary>
    /// This assembly is passed along because the component types below are declared in it and not
    /// in the engine.
    /// </summary>
    private static ArchivePacker Packer(params (string, object)[] published) =>
        new(published, "common", [typeof(ArchiveTests).Assembly]);

    /// <summary>
    /// One packer serves all the archives, since it must see everything published to know what is
    /// shared. A name may be given several times, and Distinct then keeps ToDictionary from failing
    /// on a repeated key.
    /// </summary>
    private Dictionary<string, Archive> Open(params (string Archive, object Value)[] published)
    {
        var packer = Packer(published);
        return published
            .Select(item => item.Archive)
            .Append("common")
            .Distinct()
            .ToDictionary(name => name, name => World.Archives.Open(Save(name, packer.Pack(name).Bytes)));
    }

    /// <summary>
    /// Overwrites a file of the same name and returns the full path, which the tests look for in
    /// error messages.
    /// </summary>
    private string Save(string name, byte[] bytes)
    {
        var path = Path.Combine(DataFolder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>An int and a byte: the layout leaves three bytes unused after them.</summary>
    private struct Gappy
    {
        public int Number;
        public byte Small;
    }

    /// <summary>
    /// Holds the struct both in an array and by itself, so the gaps are tested in both forms.
    /// </summary>
    private sealed class GapHolder : Component
    {
        [Wired]
        public Gappy[] Items = [];

        [Wired]
        public Gappy One;
    }

    /// <summary>
    /// Only the base carries the attribute; Derived is stored and found again without one of its
    /// own.
    /// </summary>
    [Content]
    private abstract class Base;

    private sealed class Derived : Base
    {
        /// <summary>
        /// Has no Wired mark, unlike the components' fields, and is still expected to come back.
        /// </summary>
        public int Extra;
    }

    private sealed class Holder : Component
    {
        [Wired]
        public string Text = "";

        [Wired]
        public int? Maybe;

        /// <summary>
        /// Declared as an interface, so the loader has to choose a concrete list itself.
        /// </summary>
        [Wired]
        public IReadOnlyList<float> Numbers = [];

        [Wired]
        public List<(string, Node)> Pairs = [];

        [Wired]
        public Dictionary<string, Base> Records = [];

        [Wired]
        public Callback? Click;

        [Wired]
        public Mesh? Mesh;

        [Wired]
        public Node? Other;
    }
}
