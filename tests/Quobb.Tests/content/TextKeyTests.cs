using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Quobb.Content;

namespace Quobb.Tests.Content;

public sealed partial class TextKeyTests
{
    /// <summary>One that ends in an underscore is completed while the game runs.</summary>
    [GeneratedRegex("^STR_[A-Z0-9_]*[A-Z0-9]$")]
    private static partial Regex WholeKey { get; }

    // The bake sees the keys in content, but not those in the client's code or the wire's.
    [Fact]
    public void EveryKeyInTheClientsCodeHasAText()
    {
        using var archives = new ArchiveSet(
            [typeof(ClientAssembly).Assembly],
            new BackgroundWork(),
            Scenario.ContentFolder
        );
        var boot = archives.BuiltIn.Load<SceneDescription>("Bootloader")!;
        var builtIn = boot
            .Roots.Select(root => root.GetBelow<Localise>())
            .OfType<Localise>()
            .Single()
            .m_localisationFile[0];
        var archived = archives
            .Open($"{Scenario.ContentFolder}/{BundleManager.ArchiveFolder}/{Archives.Localisation}")
            .Load<TextFile>("English")!;
        var table = JObject.Parse(builtIn.Text);
        table.Merge(JObject.Parse(archived.Text));

        var missing = Literals().Where(key => WholeKey.IsMatch(key) && !HasText(key) && !HasText($"{key}1")).ToList();

        Assert.True(missing.Count == 0, $"No text for {string.Join(", ", missing)}");

        bool HasText(string key) => table.ContainsKey($"{(int)Crc32.Crc(key)}");
    }

    /// <summary>The client's own and those of the wire, whose records name some texts too.</summary>
    private static IEnumerable<string> Literals() =>
        LiteralsOf(typeof(ClientAssembly).Assembly).Concat(LiteralsOf(typeof(GameData).Assembly));

    private static IEnumerable<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
        {
            yield return metadata.GetUserString(next);
        }
    }
}
