using System.Runtime.InteropServices;

namespace Quobb.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so that no console opens beside it; one started from a terminal writes
/// its messages there all the same.
/// </summary>
internal static class ParentConsole
{
    private const int ParentProcess = -1;
    private const int StandardError = -12;
    private const int UnknownFileType = 0;

    public static void Attach()
    {
        // Messages that already go to a file or a pipe reach it without a console.
        if (!OperatingSystem.IsWindows() || GetFileType(GetStdHandle(StandardError)) != UnknownFileType)
        {
            return;
        }

        if (AttachConsole(ParentProcess))
        {
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);

    [DllImport("kernel32.dll")]
    private static extern nint GetStdHandle(int which);

    [DllImport("kernel32.dll")]
    private static extern int GetFileType(nint handle);
}
