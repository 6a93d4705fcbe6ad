using System.Diagnostics;

namespace Quobb.Tests;

/// <summary>Starts the game and the tool that plays at its window.</summary>
internal static class Programs
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static ProcessStartInfo Game(params string[] arguments) =>
        new(PathOf("Quobb.Desktop"), arguments) { RedirectStandardError = true };

    public static ProcessStartInfo Services(params string[] arguments) =>
        new(PathOf("Quobb.LocalServices"), arguments) { RedirectStandardOutput = true };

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

    /// <summary>The published program when QUOBB_PUBLISHED names its folder, and otherwise the one that was built.</summary>
    private static string PathOf(string program)
    {
        if (Environment.GetEnvironmentVariable("QUOBB_PUBLISHED") is { Length: > 0 } folder)
        {
            return Path.Combine(folder, program);
        }

        var configuration = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(configuration.Parent!.Parent!.FullName, program, configuration.Name, program);
    }
}
