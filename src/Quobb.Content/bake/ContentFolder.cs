/*
 * Turns packed archives into the files of the content folder, then makes a folder on disk match
 * them. FilesOf only computes: it pairs each archive's bytes with a relative path and adds a
 * manifest archive and a JSON list. Store takes such a set of paths, deletes what is not in it,
 * compares the rest and writes the differences.
 */
using System.Text;

namespace Quobb.Content;

/// <summary>The folder that is shipped beside the program.</summary>
internal static class ContentFolder
{
    private const string ListVersion = "1.0.0.0";

    /// <summary>The archives where the game looks for them, with their list and their manifest.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> FilesOf(IReadOnlyList<PackedArchive> archives)
    {
        var platform = BundleManager.GetPlatformName();
        var folder = BundleManager.ArchiveFolder;
        // The built-in archive goes to the root under its bare name, and neither the manifest nor
        // the list mentions it.
        var listed = archives.Where(archive => archive.Name != Archives.BuiltIn).ToList();
        var manifest = new ArchiveManifest
        {
            Name = ArchiveManifest.AssetName,
            Dependencies = listed.ToDictionary(archive => archive.Name, archive => archive.Dependencies),
        };
        return
        [
            .. archives.Except(listed).Select(archive => (archive.Name, archive.Bytes)),
            .. listed.Select(archive => ($"{folder}/{archive.Name}", archive.Bytes)),
            ($"{folder}/{platform}", ArchivePacker.PackAlone(platform, manifest).Bytes),
            ($"{folder}/{platform}.json", Encoding.UTF8.GetBytes(ListOf(listed).ToText())),
        ];
    }

    /// <summary>Makes the folder hold exactly these files, and touches none that is right already.</summary>
    /// <returns>How many were written.</returns>
    public static int Store(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        var root = Directory.CreateDirectory(folder).FullName;
        // Full paths are needed to compare with what GetFiles returns. Two keys that resolve to
        // one path make ToDictionary throw.
        var wanted = files.ToDictionary(file => Path.GetFullPath(file.Key, root), file => file.Value);
        // Deletes whatever the set does not name, whoever put it there, so the folder must hold
        // nothing but baked files.
        foreach (var stale in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Except(wanted.Keys))
        {
            File.Delete(stale);
        }

        // ToList ends the comparison before the first write, and its count is the result.
        var changed = wanted.AsParallel().Where(file => !Holds(file.Key, file.Value)).ToList();
        Parallel.ForEach(changed, file => AtomicFile.Write(file.Key, file.Value, isForAll: true));
        return changed.Count;
    }

    private static bool Holds(string path, byte[] bytes) =>
        File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    private static BundleManager.BundleInfo ListOf(List<PackedArchive> archives) =>
        new()
        {
            version = ListVersion,
            assetBundle =
            [
                .. archives.Select(archive => new BundleManager.BundleInfo.AssetBundle
                {
                    name = archive.Name,
                    hash = archive.Hash,
                    crc32 = Crc32.Crc(archive.Bytes),
                    dependencies = archive.Dependencies,
                }),
            ],
        };
}
