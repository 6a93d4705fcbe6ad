namespace Quobb.Engine;

/// <summary>Writes files so that a crash at any moment leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <param name="path">The file.</param>
    /// <param name="content">All that it is to hold.</param>
    /// <param name="ownerOnly">Whether only this machine's user may read it, and the folders made for it.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var draft = path + ".new";
        if (ownerOnly)
        {
            OwnerOnly.CreateFolder(folder);
        }
        else
        {
            Directory.CreateDirectory(folder);
        }

        using (
            var stream = ownerOnly
                ? OwnerOnly.CreateFile(draft)
                : new FileStream(draft, FileMode.Create, FileAccess.Write)
        )
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether the exception is the disk's doing (full, read-only, missing) and not a fault in the code.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
