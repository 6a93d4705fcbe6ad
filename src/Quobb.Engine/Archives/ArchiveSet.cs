using System.Reflection;

namespace Quobb.Engine;

/// <summary>The open archives, among which references between archives are resolved.</summary>
public sealed class ArchiveSet(
    IEnumerable<Assembly> assemblies,
    BackgroundWork background,
    string? packageFolder = null
) : IDisposable
{
    /// <summary>The archive that is part of the program: it opens by itself, and no download replaces it.</summary>
    public const string BuiltInName = "builtin";

    private readonly Lock _gate = new();
    private readonly List<Archive> _open = [];
    private Task _lastRequest = Task.CompletedTask;
    private Archive? _builtIn;

    public int OpenCount => _open.Count;

    /// <summary>The built-in archive.</summary>
    /// <exception cref="ArchiveException">It is missing or damaged.</exception>
    public Archive BuiltIn
    {
        get
        {
            lock (_gate)
            {
                return _builtIn ??= Open(Path.Combine(packageFolder ?? "", BuiltInName));
            }
        }
    }

    internal ContentTypes Types { get; } = new(assemblies);

    /// <exception cref="ArchiveException">The file is missing or damaged.</exception>
    public Archive Open(string path)
    {
        try
        {
            var archive = new Archive(this, path);
            lock (_gate)
            {
                _open.Add(archive);
            }

            return archive;
        }
        catch (Exception fault) when (fault is InvalidDataException || AtomicFile.IsDiskFailure(fault))
        {
            throw new ArchiveException(path, fault);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _open.ForEach(archive => archive.Release());
            _open.Clear();
        }
    }

    internal Archive? HolderOfScene(string name)
    {
        lock (_gate)
        {
            return _open.Find(archive => archive.Has(name, EntryKind.Scene))
                ?? (BuiltIn.Has(name, EntryKind.Scene) ? BuiltIn : null);
        }
    }

    internal void Close(Archive archive)
    {
        lock (_gate)
        {
            _open.Remove(archive);
            archive.Release();
        }
    }

    internal AssetRequest Enqueue(Func<object?> read)
    {
        var previous = _lastRequest;
        var request = background.Run(() => previous.ContinueWith(_ => read(), TaskScheduler.Default));
        _lastRequest = request;
        return new AssetRequest(request);
    }

    internal object? Read(Archive archive, IndexEntry entry)
    {
        lock (_gate)
        {
            var reading = new Reading(this, archive);
            try
            {
                return archive.IsOpen ? reading.Complete(ByteReader.At(archive.Index.Links, entry.Link)) : null;
            }
            catch (Exception fault)
            {
                reading.Undo();
                Log.Error(new ArchiveException(reading.Current.Path, fault).Message);
                return null;
            }
            finally
            {
                reading.Dispose();
            }
        }
    }

    private Archive Named(string name) =>
        name == BuiltInName
            ? BuiltIn
            : _open.FindLast(archive => archive.Name == name)
                ?? throw new InvalidDataException($"It needs the archive '{name}', which is not open.");

    /// <summary>Reads a block and all that it leads to. Blocks wait in a list, so no chain of them deepens the stack.</summary>
    private sealed class Reading(ArchiveSet set, Archive start) : IDisposable
    {
        private readonly List<(string Key, BlockReader Reader)> _begun = [];
        private readonly List<IDisposable> _mappings = [];

        public Archive Current { get; private set; } = start;

        public object Complete(IndexLink link)
        {
            var block = Follow(link);
            for (var i = 0; i < _begun.Count; i++)
            {
                Current = _begun[i].Reader.Archive;
                _begun[i].Reader.ReadFields();
            }

            return block.Value;
        }

        public void Undo() => _begun.ForEach(begun => begun.Reader.Archive.Loaded.Remove(begun.Key));

        /// <summary>Lets go of the bytes of the blocks, which are read by now or never will be.</summary>
        public void Dispose() => _mappings.ForEach(mapping => mapping.Dispose());

        private Block Follow(IndexLink link)
        {
            var archive = link.Archive.Length == 0 ? Current : set.Named(link.Archive);
            if (archive.Loaded.TryGetValue(link.Key, out var known))
            {
                return known;
            }

            var (stored, bytes, mapping) = archive.File.ReadBlock(link.Key);
            if (mapping is not null)
            {
                _mappings.Add(mapping);
            }

            var reader = new BlockReader(archive, stored, bytes, Follow);
            _begun.Add((link.Key, reader));
            return archive.Loaded[link.Key] = reader.Block;
        }
    }
}
