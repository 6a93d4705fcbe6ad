/*
 * Declares the options, checks their values and starts the game through the play callback. Run
 * parses first; the custom parsers report bad values with AddError, and any error ends the launch
 * before play is called. Otherwise the command's action packs the values into LaunchOptions and
 * hands them to Attempt. Both kinds of refusal go through Refuse, which writes the reason to the
 * error stream and passes the exit code back.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quobb.Client;
using Quobb.Engine.Sdl;
using Quobb.LocalServices;

namespace Quobb.Desktop;

/// <summary>Reads the options, and turns whatever stops the launch into one line and an exit code.</summary>
internal static class CommandLine
{
    private const int Failed = 1;
    private const int BadOption = 2;
    private const int LargestSide = 8192;

    /// <summary>The parameter of a link that names the mode to go straight into.</summary>
    private const string LiveEventKey = "event";

    /// <summary>
    /// Returns 0 once play has come back, Failed when the host or an archive stops it, and
    /// BadOption when the arguments do not parse. Other exceptions pass through to the caller.
    /// </summary>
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
        var services = new Option<Uri?>("--services")
        {
            Description = "Services to play against, in place of those inside the game",
            HelpName = "ADDRESS",
            CustomParser = ParseAddress,
        };
        var account = new Option<string?>("--account")
        {
            Description =
                "The account that signing in uses; installs that name the same one share its cloud save, so the name acts as its password",
            HelpName = "NAME",
        };
        // The option may be repeated, and its parser then sees the values of all the repeats
        // together as tokens of one result.
        var launch = new Option<Dictionary<string, string>>("--launch")
        {
            Description = "A parameter of a link that starts the game, such as friend=ID; may be repeated",
            HelpName = "KEY=VALUE",
            Arity = ArgumentArity.OneOrMore,
            CustomParser = ParseLaunchParameters,
        };
        var camera = new Option<string?>("--camera-image")
        {
            Description = "A PNG picture that the code scanner looks at, in place of the camera",
            HelpName = "FILE",
            CustomParser = ParsePicture,
        };
        var developer = new Option<bool>("--developer") { Description = "Shows the developer panels" };
        var command = new RootCommand("Quobb, the crab arena game.")
        {
            dataFolder,
            size,
            services,
            account,
            launch,
            camera,
            developer,
        };
        // Runs only when the parsed command is invoked, so the values have passed their parsers by
        // then. The cloud folder is set only when an account is named. It lies under the usual
        // data folder even if --data-dir points elsewhere, so that installs with separate data
        // folders can share one cloud save.
        command.SetAction(given =>
            Attempt(
                play,
                new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(size))
                {
                    Services = given.GetValue(services),
                    Settings = new ClientSettings
                    {
                        LaunchParameters = given.GetValue(launch) ?? [],
                        CameraImage = given.GetValue(camera),
                        IsDeveloper = given.GetValue(developer),
                        IsWindowSizeGiven = given.GetValue(size) is not null,
                        SignInAccount = given.GetValue(account),
                        CloudFolder = given.GetValue(account) is null ? null : Path.Combine(UsualDataFolder(), "cloud"),
                    },
                }
            )
        );

        var parsed = command.Parse(arguments);
        // Only the first error is shown, to keep the refusal to one line. Asking for help is not
        // an error, so it goes on to Invoke. The library's own exception handler is off so that
        // unexpected exceptions leave Run, and the null timeout keeps the library from handling
        // Ctrl+C and other requests to end the process.
        return parsed.Errors is [var first, ..]
            ? Refuse($"{first.Message} See --help.", BadOption)
            : parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
    }

    /// <summary>
    /// Catches only the two kinds of exception whose message is fit to be shown as the reason.
    /// Anything else keeps its stack trace.
    /// </summary>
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

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet. Without it the result
    /// would be empty in that case, and the data would land in a Quobb folder relative to the
    /// working directory.
    /// </summary>
    internal static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Quobb"
        );

    private static WindowSize? ParseSize(ArgumentResult given)
    {
        // The pattern needs exactly two parts: 1280x720 gives 1280 and 720, while 1280 alone or
        // 1280x720x2 is refused. Each side then has to pass its own least size.
        if (
            given.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && SideOf(across, GlWindow.MinWidth) is { } width
            && SideOf(down, GlWindow.MinHeight) is { } height
        )
        {
            return new WindowSize(width, height);
        }

        // Null also means that the option was not given, so it is the added error that makes Run
        // refuse the launch.
        given.AddError(
            $"--size takes WxH, from {GlWindow.MinWidth}x{GlWindow.MinHeight} to {LargestSide}x{LargestSide}."
        );
        return null;
    }

    /// <summary>
    /// Only the scheme, host and port are used, so an address with more is refused rather than cut. Without a scheme
    /// nothing says which port is meant, so the port must be given.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        var hasScheme = text.Contains("://");
        if (
            Uri.TryCreate(hasScheme ? text : "http://" + text, UriKind.Absolute, out var address)
            && address is { Scheme: "http" or "https", AbsolutePath: "/", Query: "", Fragment: "", UserInfo: "" }
            && (hasScheme || text.TrimEnd('/').EndsWith($":{address.Port}", StringComparison.Ordinal))
        )
        {
            return address;
        }

        given.AddError("--services takes an address and its port, such as 127.0.0.1:7600 or http://127.0.0.1:7600.");
        return null;
    }

    private static string? ParsePicture(ArgumentResult given)
    {
        var file = given.Tokens[0].Value;
        // File.Exists is false for a folder as well, so that is refused too. The picture itself is
        // not opened here.
        if (File.Exists(file))
        {
            return file;
        }

        given.AddError($"--camera-image takes a PNG file, and there is none at '{file}'.");
        return null;
    }

    private static Dictionary<string, string> ParseLaunchParameters(ArgumentResult given)
    {
        Dictionary<string, string> parameters = [];
        foreach (var token in given.Tokens)
        {
            // Splits at the first equals sign only, so friend=a=b gives the value a=b. An empty
            // value is kept, but an empty key is an error. When a key is repeated, the last value
            // wins.
            if (token.Value.Split('=', 2) is [{ Length: > 0 } key, var value])
            {
                parameters[key] = value;
            }
            else
            {
                given.AddError("--launch takes KEY=VALUE.");
            }
        }

        // The services would play a mode that they do not have as a free-for-all, and say nothing of it.
        if (parameters.TryGetValue(LiveEventKey, out var mode) && !Mode.IsKnown(mode))
        {
            given.AddError(
                $"--launch {LiveEventKey}= takes one of the modes {string.Join(", ", Mode.EventTypesPlayed)}, not '{mode}'."
            );
        }

        return parameters;
    }

    /// <summary>
    /// Null stands for text that is not a whole number, that overflows an int or that is out of
    /// range. Both ends are allowed: 8192 passes and 8193 does not.
    /// </summary>
    private static int? SideOf(string text, int least) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side >= least && side <= LargestSide
            ? side
            : null;
}
