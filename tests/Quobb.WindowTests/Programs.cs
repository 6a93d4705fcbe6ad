using System.Diagnostics;

namespace Quobb.Tests;

/// <summary>Starts the game and the tool that plays at its window.</summary>
internal static class Programs
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static ProcessStartInfo Game(params string[] arguments)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(
            configuration.Parent!.Parent!.FullName,
            "Quobb.Desktop",
            configuration.Name,
            "Quobb.Desktop"
        );
        return new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
    }

    /// <summary>Runs xdotool to its end.</summary>
    public static void Drive(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true })!;
        Assert.Equal(0, ExitCodeOf(tool));
    }

    public static int ExitCodeOf(Process process)
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            Assert.Fail($"{process.StartInfo.FileName} did not end.");
        }

        return process.ExitCode;
    }
}
