namespace Quobb.Art;

/// <summary>Slow art on disk, under a hash of the sources that made it, so that every checkout can share the folder.</summary>
public sealed class ArtCache(string folder, SourceHashes sources)
{
    private static readonly TimeSpan ShelfLife = TimeSpan.FromDays(7);

    private int _madeCount;

    /// <summary>How many assets were not there and had to be made.</summary>
    public int MadeCount => _madeCount;

    public T Get<T>(string name, string sourceFile, Func<T> make)
        where T : Asset
    {
        var path = Path.Combine(folder, sources.KeyOf(sourceFile, $"{typeof(T)}/{name}"));
        if (Recall<T>(path) is { } kept)
        {
            return kept;
        }

        Interlocked.Increment(ref _madeCount);
        var made = make();
        Keep(path, made);

        // Read back, so that a first bake and a later one give the same bytes.
        return Recall<T>(path) ?? made;
    }

    /// <summary>Deletes what no bake has used for a while.</summary>
    public void Prune()
    {
        var files = Directory.CreateDirectory(folder).EnumerateFiles();
        foreach (var file in files.Where(file => DateTime.UtcNow - file.LastWriteTimeUtc > ShelfLife))
        {
            file.Delete();
        }
    }

    private static T? Recall<T>(string path)
        where T : Asset
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            using var archives = new ArchiveSet([], new BackgroundWork());
            var archive = archives.Open(path);
            return archive.Load<T>(archive.NamesOf(EntryKind.Asset).Single());
        }
        catch (Exception fault) when (fault is ArchiveException or IOException)
        {
            return null;
        }
    }

    // Another bake may be writing the same asset, so each has a draft of its own.
    private void Keep(string path, Asset asset)
    {
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(draft, ArchivePacker.PackAlone("art", asset).Bytes);
        File.Move(draft, path, overwrite: true);
    }
}
