namespace Quobb.Engine;

/// <summary>
/// Folders and files that hold what identifies a player. On Unix only their owner may open them; on Windows the
/// user's own folders already keep other users out.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and those that lead to it. A folder that is already there keeps its mode.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        // The system's own call gives the mode to the last folder only.
        var folder = new DirectoryInfo(path);
        if (!folder.Exists && folder.Parent is { } parent)
        {
            CreateFolder(parent.FullName);
        }

        return Directory.CreateDirectory(folder.FullName, FolderMode);
    }

    /// <summary>
    /// Opens a new file for writing, in place of any that is there. It is a new file even then, so that nobody who
    /// opened the old one reads what is written.
    /// </summary>
    public static FileStream CreateFile(string path)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
    }

    /// <summary>Takes others' access away from a file that was made before its folder was private.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, FileMode);
        }
    }
}
