using System.Diagnostics;

namespace Quobb.Tests;

/// <summary>A small disk of its own over a folder, which can fill up or turn read-only. It needs the right to mount.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _folder;

    private SmallDisk(string folder) => _folder = folder;

    public static SmallDisk Mount(string folder)
    {
        if (Run($"mount -t tmpfs -o size=96m quobb-test {folder}") != 0)
        {
            Assert.Skip("This machine gives no right to mount a disk.");
        }

        return new SmallDisk(folder);
    }

    /// <summary>Writes until the disk refuses, so that not even a byte more fits.</summary>
    public void Fill()
    {
        using var filler = new FileStream(
            Path.Combine(_folder, "filler"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            0
        );
        var block = new byte[1 << 16];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            for (var size = block.Length / 2; size > 0; size /= 2)
            {
                try
                {
                    filler.Write(block, 0, size);
                }
                catch (IOException) { }
            }
        }
    }

    public void MakeReadOnly() => Assert.Equal(0, Run($"mount -o remount,ro {_folder}"));

    public void MakeWritable() => Assert.Equal(0, Run($"mount -o remount,rw {_folder}"));

    public void Dispose() => Run($"umount -l {_folder}");

    private static int Run(string command)
    {
        var words = command.Split(' ');
        var start = new ProcessStartInfo(words[0], words[1..]) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
