using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quobb.Engine.Sdl;

namespace Quobb.Desktop;

/// <summary>Reads the options, and turns whatever stops the launch into one line and an exit code.</summary>
internal static class CommandLine
{
    private const int Failed = 1;
    private const int BadOption = 2;
    private const int LargestSide = 8192;

    public static int Run(string[] arguments, Action<LaunchOptions> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where settings, accounts and logs are kept",
            HelpName = "FOLDER",
            DefaultValueFactory = _ => UsualDataFolder(),
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "The window's size, such as 1280x720",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Quobb, the crab arena game.") { dataFolder, size };
        command.SetAction(given =>
            Attempt(play, new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(size)))
        );

        var parsed = command.Parse(arguments);
        return parsed.Errors is [var first, ..]
            ? Refuse($"{first.Message} See --help.", BadOption)
            : parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
    }

    private static int Attempt(Action<LaunchOptions> play, LaunchOptions options)
    {
        try
        {
            play(options);
            return 0;
        }
        catch (Exception error) when (error is HostException or ArchiveException)
        {
            return Refuse(error.Message, Failed);
        }
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"Quobb cannot start. {reason}");
        return exitCode;
    }

    private static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Quobb"
        );

    private static WindowSize? ParseSize(ArgumentResult given)
    {
        if (
            given.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && SideOf(across, GlWindow.MinWidth) is { } width
            && SideOf(down, GlWindow.MinHeight) is { } height
        )
        {
            return new WindowSize(width, height);
        }

        given.AddError(
            $"--size takes WxH, from {GlWindow.MinWidth}x{GlWindow.MinHeight} to {LargestSide}x{LargestSide}."
        );
        return null;
    }

    private static int? SideOf(string text, int least) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side >= least && side <= LargestSide
            ? side
            : null;
}
