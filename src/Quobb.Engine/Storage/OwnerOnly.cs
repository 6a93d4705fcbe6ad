using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Quobb.Engine;

/// <summary>
/// The one way in which the game and its services make files and folders. Everything they write holds something of the
/// player's, so on Unix only its owner may open it; on Windows the user's own folders already keep other users out.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OthersAccess =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    /// <summary>What lets others list a folder; going through it to a known name is not enough.</summary>
    private const UnixFileMode OthersList = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const string StickyBitKeepsThem =
        "the folder's sticky bit keeps all but its owner from deleting or replacing them";

    /// <summary>
    /// Creates the folder and those that lead to it, each for the owner alone. A folder that is already there keeps its
    /// mode: it may be the player's, such as one named for the data, and what the game writes in it is the owner's
    /// alone anyway.
    /// </summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        var folder = new DirectoryInfo(path);
        if (!folder.Exists)
        {
            CreateMissing(folder);
            folder.Refresh();
        }

        return folder;
    }

    /// <summary>
    /// Creates a program's data folder, the one folder that loses others' access when it is already there: only the
    /// usual one, which is the program's own, where an older build left it open. Those that lead to it and are there
    /// keep theirs. A folder that the player named keeps its mode, which may be meant for others too, as
    /// a home folder's is.
    /// </summary>
    /// <returns>The folder, and a warning for the log when other users may look in.</returns>
    public static (DirectoryInfo Folder, string? Warning) CreateDataFolder(string path, string usualPath) =>
        CreateDataFolder(path, usualPath, IsOwn);

    /// <param name="isOwn">Whether the folder is this user's; a test stands in another owner by it.</param>
    internal static (DirectoryInfo Folder, string? Warning) CreateDataFolder(
        string path,
        string usualPath,
        Func<DirectoryInfo, bool> isOwn
    )
    {
        var folder = CreateFolder(path);
        if (IsSameFolder(path, usualPath))
        {
            RestrictFolder(folder);
        }

        folder.Refresh();
        if (OperatingSystem.IsWindows())
        {
            return (folder, null);
        }

        return (folder, isOwn(folder) ? OpenToOthers(folder) : SomebodyElses(folder));
    }

    /// <summary>
    /// Only the owner of a folder, or the administrator, may change its mode, so giving it the mode that it has tells
    /// whose it is, and changes nothing but the time of its last change. The administrator passes for the owner of
    /// every folder, and a folder on a read-only disk counts as the player's: nobody changes anything there.
    /// </summary>
    private static bool IsOwn(DirectoryInfo folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        try
        {
            folder.UnixFileMode = folder.UnixFileMode;
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool IsSameFolder(string one, string other) =>
        string.Equals(
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(one)),
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(other)),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal
        );

    /// <summary>
    /// The files that the game writes in the folder stay the owner's when others may list it or change what is in it,
    /// but their names show, and those who may change what is there may also take them away, unless the sticky bit
    /// keeps each file to its owner (and the folder's).
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static string? OpenToOthers(DirectoryInfo folder)
    {
        var mode = folder.UnixFileMode;
        if (WhatOthersMay(mode) is not { } others)
        {
            return null;
        }

        return $"Other users may {others.Verb} {folder.FullName} (mode {Octal(mode)}): {others.What}. Take their "
            + "access away from the folder, or name one of your own.";
    }

    /// <summary>
    /// The owner of a folder may give themselves any access to it, whatever its mode says, so another user's folder
    /// lets that user list the game's files and delete or replace them; reading them still takes the files' own
    /// modes, which keep them to the player. Only its owner could take others' access away.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static string SomebodyElses(DirectoryInfo folder)
    {
        var mode = folder.UnixFileMode;
        var others = WhatOthersMay(mode) is { } open ? $" Other users may {open.Verb} it too: {open.What}." : "";
        return $"{folder.FullName} (mode {Octal(mode)}) belongs to another user, who may see the names of the files "
            + $"kept there and delete or replace them whatever its mode, though not read them.{others} Name a folder "
            + "of your own.";
    }

    /// <returns>Null when the mode lets others do nothing that matters there.</returns>
    private static (string Verb, string What)? WhatOthersMay(UnixFileMode mode)
    {
        var mayList = (mode & OthersList) != 0;
        var mayChange =
            MayChange(mode, UnixFileMode.GroupWrite, UnixFileMode.GroupExecute)
            || MayChange(mode, UnixFileMode.OtherWrite, UnixFileMode.OtherExecute);
        if (!mayList && !mayChange)
        {
            return null;
        }

        var keptFrom = mayList
            ? "they cannot read the files kept there"
            : "they cannot read the files kept there nor list them";
        var mayDo = (mayList, mayChange, mode.HasFlag(UnixFileMode.StickyBit)) switch
        {
            (true, false, _) => "may see their names",
            (true, true, false) => "may see their names, add files, and delete or replace them",
            (true, true, true) => "may see their names and add files of their own, though " + StickyBitKeepsThem,
            (false, _, false) => "may add files, and delete or replace them by their names",
            (false, _, true) => "may add files of their own, though " + StickyBitKeepsThem,
        };
        return (mayList ? "look in" : "write in", $"{keptFrom}, but {mayDo}");
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);

    /// <summary>Adding, deleting or renaming an entry takes both writing to the folder and passing through it.</summary>
    private static bool MayChange(UnixFileMode mode, UnixFileMode write, UnixFileMode pass) =>
        mode.HasFlag(write) && mode.HasFlag(pass);

    /// <summary>
    /// Opens a new file for writing, in place of any that is there. It is a new file even then, so that nobody who
    /// opened the old one reads what is written.
    /// </summary>
    public static FileStream CreateFile(string path)
    {
        File.Delete(path);
        return Open(path, System.IO.FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Opens a file, which is made for the owner alone, or is taken from others when it is already there.</summary>
    public static FileStream Open(
        string path,
        FileMode mode,
        FileAccess access = FileAccess.Write,
        FileShare share = FileShare.Read
    )
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, options);
        }

        if (mode != System.IO.FileMode.Open && mode != System.IO.FileMode.Truncate)
        {
            options.UnixCreateMode = FileMode;
        }

        var stream = new FileStream(path, options);
        try
        {
            // The mode above is given only to a file that the call makes.
            Restrict(stream.SafeFileHandle);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Adds the lines to the end of the text file, making it when it is not there.</summary>
    public static void AppendLines(string path, IEnumerable<string> lines)
    {
        using var writer = new StreamWriter(Open(path, System.IO.FileMode.Append));
        foreach (var line in lines)
        {
            writer.WriteLine(line);
        }
    }

    /// <summary>Takes others' access away from a file that was made before its folder was private.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) is var mode && (mode & OthersAccess) != 0)
        {
            File.SetUnixFileMode(path, mode & ~OthersAccess);
        }
    }

    private static void Restrict(SafeFileHandle file)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(file) is var mode && (mode & OthersAccess) != 0)
        {
            File.SetUnixFileMode(file, mode & ~OthersAccess);
        }
    }

    /// <summary>The system's own call gives the mode to the last folder only.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void CreateMissing(DirectoryInfo folder)
    {
        if (folder.Parent is { Exists: false } parent)
        {
            CreateMissing(parent);
        }

        Directory.CreateDirectory(folder.FullName, FolderMode);
    }

    /// <summary>
    /// Only takes away: a folder that its owner made read-only stays so. One that belongs to somebody else, who lets
    /// this user write in it, or that lies on a read-only disk, stays as it is.
    /// </summary>
    private static void RestrictFolder(DirectoryInfo folder)
    {
        if (OperatingSystem.IsWindows() || folder.UnixFileMode is var mode && (mode & OthersAccess) == 0)
        {
            return;
        }

        try
        {
            folder.UnixFileMode = mode & ~OthersAccess;
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or IOException)
        {
            // The warning that comes with the data folder tells of it, once.
        }
    }
}
