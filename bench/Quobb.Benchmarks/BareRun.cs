using System.Diagnostics;

namespace Quobb.Benchmarks;

/// <summary>The bare program, started beside the benchmark for what only a process of its own shows.</summary>
internal static class BareRun
{
    /// <summary>Its resident memory once its first frame is shown, in megabytes.</summary>
    public static double ResidentMegabytes()
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quobb.BareWindow"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var bare = Process.Start(start)!;
        try
        {
            bare.StandardOutput.ReadLine();
            bare.Refresh();
            return bare.WorkingSet64 / 1e6;
        }
        finally
        {
            bare.StandardInput.Close();
            bare.WaitForExit();
        }
    }
}
