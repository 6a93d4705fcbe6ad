/*
 * Takes the content from modules to finished files. Run builds the modules in parallel, lets them
 * finish, gathers what they published, checks it, and packs it into archives. Each module writes
 * to its own Bake, and the oven reads those Bakes between the parallel steps. Problems are
 * collected as faults rather than thrown, and a fault found before packing ends the run with Files
 * still empty.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quobb.Content;

/// <summary>Runs the modules, checks what they made, and packs it.</summary>
internal sealed class Oven
{
    private readonly (ContentModule Module, Bake Bake)[] _modules;
    private readonly List<string> _faults = [];

    public Oven(IEnumerable<ContentModule> modules) =>
        _modules = [.. modules.Select(module => (module, new Bake(module.GetType().Name, this)))];

    public TextTables Texts { get; } = new();

    /// <summary>What the modules offered while they were built, in the modules' order.</summary>
    public IReadOnlyList<object> Offers { get; private set; } = [];

    /// <summary>Each names its place. There are no files if there are any.</summary>
    public IReadOnlyList<string> Faults => [.. _faults.Distinct()];

    /// <summary>The content folder's files, by path.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>
    /// Keyed by the module's type name. It is concurrent because modules running side by side write
    /// to it.
    /// </summary>
    public ConcurrentDictionary<string, TimeSpan> Timings { get; } = new();

    private IEnumerable<Bake> Bakes => _modules.Select(module => module.Bake);

    /// <summary>
    /// Ordinal order by full name gives the modules a fixed order, whatever order reflection lists
    /// them in. A module needs a constructor without parameters, which may be non-public.
    /// </summary>
    public static IEnumerable<ContentModule> FindModules() =>
        typeof(Oven)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentModule)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ContentModule)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>
    /// The order matters: Finish may read the Offers of the Build step, and Gather needs what both
    /// steps published.
    /// </summary>
    public Oven Run()
    {
        RunAll((module, bake) => module.Build(bake));
        Offers = [.. Bakes.SelectMany(bake => bake.Offers)];
        RunAll((module, bake) => module.Finish(bake));
        // Finish runs even if a Build failed, so one run reports the faults of both steps.
        _faults.AddRange(Bakes.SelectMany(bake => bake.Faults));
        if (_faults.Count > 0)
        {
            return this;
        }

        var published = Gather();
        var packer = new ArchivePacker(published, Archives.Global, [typeof(ClientAssembly).Assembly]);
        Check(published, packer);
        if (_faults.Count == 0)
        {
            // The union also packs the standard archives that nothing was published to.
            Pack(packer, Archives.Standard.Union(published.Select(item => item.Archive)));
        }

        return this;
    }

    /// <summary>
    /// Serves both as wording for a fault and as the key by which Check finds twins.
    /// </summary>
    private static string Describe(object value) =>
        value switch
        {
            Node root => $"template '{root.Name}'",
            SceneDescription scene => $"scene '{scene.Name}'",
            _ => $"{value}",
        };

    /// <summary>
    /// An exception becomes a fault of its own module, so the other modules still run and report
    /// theirs.
    /// </summary>
    private void RunAll(Action<ContentModule, Bake> step) =>
        Parallel.ForEach(
            Partitioner.Create(_modules, loadBalance: true),
            entry =>
            {
                var start = Stopwatch.GetTimestamp();
                try
                {
                    step(entry.Module, entry.Bake);
                }
                catch (Exception exception)
                {
                    entry.Bake.Fail(exception.GetBaseException().ToString());
                }

                var name = entry.Bake.Module;
                // Adds up both steps: 2 s in Build and 1 s in Finish give 3 s.
                Timings[name] = Timings.GetValueOrDefault(name) + Stopwatch.GetElapsedTime(start);
            }
        );

    private List<(string Archive, object Value)> Gather()
    {
        // Several modules may add roots to one scene: roots with the same archive and scene name
        // become one description. They are sorted by Order, and equal orders keep the modules'
        // order.
        var scenes =
            from part in Bakes.SelectMany(bake => bake.SceneRoots)
            orderby part.Order
            group part.Root by (part.Archive, part.Scene) into roots
            select (roots.Key.Archive, (object)new SceneDescription(roots.Key.Scene, [.. roots]));
        var tables = Texts.Archived.Select(table => (Archives.Localisation, (object)table));
        // Distinct lets modules publish the same value to the same archive more than once. The
        // text tables go in while still empty; Check fills these same objects before Pack runs.
        return [.. scenes, .. Bakes.SelectMany(bake => bake.Published).Distinct(), .. tables];
    }

    private void Check(List<(string Archive, object Value)> published, ArchivePacker packer)
    {
        // Read afresh from the Bakes, because Offers was set before Finish and lacks what that
        // step offered.
        var offers = Bakes.SelectMany(bake => bake.Offers).ToList();
        var phrases = offers.OfType<Phrase>().ToList();
        var checks = new ContentChecks(published);
        IEnumerable<ContentName> names =
        [
            .. offers.OfType<ContentName>(),
            .. phrases.Select(phrase => new ContentName(NameKind.Text, phrase.Key)),
            .. published
                .Select(item => item.Value)
                .OfType<Node>()
                .Select(root => new ContentName(NameKind.Template, root.Name)),
            .. packer.Stored.OfType<Sprite>().Select(sprite => new ContentName(NameKind.Sprite, sprite.Name)),
        ];
        checks.Define(names);
        checks.Require(Bakes.SelectMany(bake => bake.Uses));
        foreach (var value in packer.Values)
        {
            checks.Inspect(value);
        }

        // Names are compared without case and together with their kind: templates 'Icon' and
        // 'icon' clash within an archive, but a template and a scene 'Icon' do not, nor do equal
        // names in two archives.
        var twins =
            from item in published
            group item by (item.Archive, Name: Describe(item.Value).ToLowerInvariant()) into same
            where same.Count() > 1
            select $"The archive '{same.Key.Archive}' has the {same.Key.Name} twice.";
        _faults.AddRange([.. packer.Faults, .. twins, .. TextTables.FaultsOf(phrases), .. checks.Faults]);
        Texts.Fill(phrases, checks.BuiltInTextKeys);
    }

    private void Pack(ArchivePacker packer, IEnumerable<string> names)
    {
        // AsOrdered keeps the archives in the order of their names' sequence although they are
        // packed in parallel.
        var archives = names.AsParallel().AsOrdered().Select(packer.Pack).ToList();
        foreach (var (path, bytes) in ContentFolder.FilesOf(archives).Concat(Bakes.SelectMany(bake => bake.Files)))
        {
            if (!Files.TryAdd(path, bytes))
            {
                _faults.Add($"The file {path} is written twice.");
            }
        }
    }
}
