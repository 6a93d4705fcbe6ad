namespace Quobb.Engine;

/// <summary>
/// An open file of assets, templates and scenes. Names ignore case, and each thing is read once, when it is first
/// asked for. What cannot be read is logged and comes back as null.
/// </summary>
public sealed class Archive : IDisposable
{
    private readonly ArchiveSet _owner;
    private readonly ILookup<string, IndexEntry> _entries;
    private readonly Dictionary<IndexType, Type> _types = [];

    internal Archive(ArchiveSet owner, string path)
    {
        _owner = owner;
        Path = path;
        File = new ArchiveFile(path);
        _entries = Index.Entries.ToLookup(entry => entry.Name, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The name that it was baked under, by which other archives refer to it.</summary>
    public string Name => Index.Name;

    public string Path { get; }

    public bool IsOpen { get; private set; } = true;

    internal ArchiveFile File { get; }

    internal ArchiveIndex Index => File.Index;

    internal Dictionary<string, Block> Loaded { get; } = [];

    public IEnumerable<string> NamesOf(EntryKind kind) =>
        Index.Entries.Where(entry => entry.Kind == kind).Select(entry => entry.Name);

    public bool Has(string name, EntryKind kind) => _entries[name].Any(entry => entry.Kind == kind);

    /// <summary>An asset, a template's root <see cref="Node"/> or a <see cref="SceneDescription"/>.</summary>
    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type) =>
        _entries[name].Select(entry => _owner.Read(this, entry)).FirstOrDefault(type.IsInstanceOfType);

    /// <summary>Loads off the frame's path. Requests finish in the order in which they were made.</summary>
    public AssetRequest LoadAsync(string name, Type type) => _owner.Enqueue(() => Load(name, type));

    /// <summary>Closes the file. What was loaded lives on for as long as something uses it.</summary>
    public void Dispose() => _owner.Close(this);

    public override string ToString() => Name;

    internal void Release()
    {
        IsOpen = false;
        Loaded.Clear();
        File.Dispose();
    }

    internal Type TypeOf(IndexType stored)
    {
        if (!_types.TryGetValue(stored, out var type))
        {
            type = _owner.Types.Find(stored.Name) ?? throw new InvalidDataException($"{stored.Name} is not content.");
            var isCurrent = ContentTypes.FingerprintOf(type) == stored.Fingerprint;
            ByteReader.Require(isCurrent, $"It was made for another version of {type.Name}.");
            _types.Add(stored, type);
        }

        return type;
    }
}
