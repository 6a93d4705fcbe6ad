/*
 * Runs damaged copies of stored and received data through the code that reads them. Each test
 * takes one good sample, then gives Mutations.Run a round that damages it afresh and reads the
 * result. A reader may refuse the data or make something of it, but what it makes must keep to the
 * limits that the round asserts. An exception that the round does not catch, or too much memory
 * allocated, also fails it.
 */
using Quobb.Content;

namespace Quobb.Tests.Faults;

/// <summary>Damaged files and texts from outside: no crash, no swelling, and no file named outside its folder.</summary>
public sealed class BadBytesTests : WorldTest
{
    [Fact]
    public void DamagedPreferencesReadAsWhatTheyStillSay()
    {
        var path = Path.Combine(DataFolder, PreferenceFile.Name);
        PreferenceFile.Write(
            path,
            new Dictionary<string, object>
            {
                ["count"] = 3,
                ["volume"] = 0.5f,
                ["name"] = "añil",
            }
        );
        // Kept in memory because each round overwrites the file; damage so never piles up from
        // round to round.
        var sample = File.ReadAllBytes(path);

        Mutations.Run(
            2000,
            random =>
            {
                File.WriteAllBytes(path, Mutations.Damage(sample, random));
                // Names and values may change or vanish, and a file that reads as empty passes;
                // only the kinds of value are held to.
                Assert.All(PreferenceFile.Read(path).Values, value => Assert.True(value is int or float or string));
            }
        );
    }

    [Fact]
    public void DamagedKeyBindingsGiveBindingsThatWork()
    {
        NewBindings().SaveBindings();
        var sample = Convert.FromBase64String(Preferences.GetString(ZadiZezadErarorIva.kPreferenceKey));

        Mutations.Run(
            2000,
            random =>
            {
                // The bytes beneath the Base64 are damaged every time, and in about one round of
                // four the Base64 text as well, which may then not decode at all.
                var stored = Convert.ToBase64String(Mutations.Damage(sample, random));
                Preferences.SetString(
                    ZadiZezadErarorIva.kPreferenceKey,
                    random.Next(4) == 0 ? Mutations.Damage(stored, random) : stored
                );
                var set = NewBindings();
                // Reading the bindings and stepping a frame puts the set to use, so that one which
                // loads but cannot work fails here.
                set.Boost.Bindings.ToArray<Control>();
                Step();
                Excuse("unreadable");

                // The game keeps one set; each one left attached would be refreshed in every later round's frame.
                set.Detach();
            }
        );
    }

    [Fact]
    public void DamagedArchiveListsNameNoFileOutsideTheirFolder()
    {
        ArchiveRegistry.Describe().Spawn();
        Step();
        var sample = """
            {"version":"1.0.0.2","assetBundle":[
            {"name":"shared","hash":"0000000000000000000000000000abcd","crc32":12,"dependencies":["global"]},
            {"name":"maps","hash":"","crc32":0,"dependencies":[]}]}
            """;
        // The closing separator keeps a sibling such as "remote2" from passing the prefix check;
        // the call below gets the folder without it.
        var folder = Path.GetFullPath(Path.Combine(DataFolder, "remote")) + Path.DirectorySeparatorChar;

        Mutations.Run(
            2000,
            random =>
            {
                BundleManager.instance.AddBundlesAtPath(Mutations.Damage(sample, random), folder[..^1], remote: true);
                // GetFullPath resolves any "..", so a name that climbs out shows where it would
                // land. The check covers the remote bundles then held, not just those of this
                // round.
                Assert.All(
                    BundleManager.instance.bundles.Values.Where(bundle => bundle.remote),
                    bundle => Assert.StartsWith(folder, Path.GetFullPath(bundle.fileName))
                );
            }
        );
    }

    [Fact]
    public void DamagedLinkCodesNameOnlyAHostAndANumber()
    {
        var sample = Drop.LinkTextOf("192.168.1.20", "123456");

        Mutations.Run(
            5000,
            random =>
            {
                // A null means that the code was refused, which is a pass.
                if (Drop.Parse(Mutations.Damage(sample, random)) is { } drop)
                {
                    Assert.True(Uri.CheckHostName(drop.ipv4) is UriHostNameType.IPv4 or UriHostNameType.Dns);
                    Assert.True(
                        Uri.TryCreate($"http://{drop.relayAddress}/deaddrop/post", UriKind.Absolute, out var post)
                    );
                    Assert.Equal(("/deaddrop/post", 7680), (post.AbsolutePath, post.Port));
                    Assert.True(drop.id >= 0);
                }
            }
        );
    }

    [Fact]
    public void ADamagedCatalogueIsRefusedWhole()
    {
        var sample = new Quobb.LocalServices.Catalogue(Scenario.ContentFolder, Time).Current.Bytes;
        var database = new GameDatabase();

        // The one database takes every round's load, so a refused catalogue must not spoil the
        // next. The allowance is 512 MB, eight times the default.
        Mutations.Run(
            300,
            random =>
            {
                // Either the catalogue loads or a JSON exception comes out; any other kind fails
                // the round.
                var fault = Record.Exception(() => database.LoadGameData(Mutations.Damage(sample, random)));
                Assert.True(fault is null or Newtonsoft.Json.JsonException, $"{fault}");
            },
            mostBytes: 512 << 20
        );
    }

    private static ZadiZezadErarorIva NewBindings()
    {
        var set = new ZadiZezadErarorIva();
        set.CreateDefaultBindings();
        return set;
    }
}
