namespace Quobb.Engine;

/// <summary>Writes files so that a crash at any moment leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <param name="path">The file.</param>
    /// <param name="content">All that it is to hold.</param>
    /// <param name="isForAll">
    /// Whether every user of the machine may read it, as the archives that the build makes for the game to ship. What
    /// the game writes holds something of the player's, and is for the player alone (<see cref="OwnerOnly"/>).
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool isForAll = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var draft = path + ".new";
        if (isForAll)
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            OwnerOnly.CreateFolder(folder);
        }

        try
        {
            using (
                var stream = isForAll
                    ? new FileStream(draft, FileMode.Create, FileAccess.Write)
                    : OwnerOnly.CreateFile(draft)
            )
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // A full disk, or a folder where the file should be, would leave the draft behind at every try.
            Forget(draft);
            throw;
        }
    }

    private static void Forget(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // The draft is made anew by the next write, whatever it holds.
        }
    }

    /// <summary>Whether the exception is the disk's doing (full, read-only, missing) and not a fault in the code.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
