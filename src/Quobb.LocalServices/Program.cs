/*
 * Parses the command line, starts the services in this process and keeps them up until the run is
 * cancelled. Main only binds the four options to RunAsync, whose return value becomes the exit
 * code. RunAsync checks address, port and content folder before it touches the data folder or
 * opens a socket, so a mistyped option leaves nothing behind. Expected failures end in Fail, with
 * one line on the error stream and exit code 1; a cancelled run ends with 0.
 */
using System.CommandLine;
using System.Net;
using Quobb.Engine;

namespace Quobb.LocalServices;

/// <summary>Runs the stand-ins alone, so that several games can share them.</summary>
internal static class Program
{
    private static readonly Option<int> Port = new("--port")
    {
        Description = "The port to listen on; 0 takes a free one.",
        DefaultValueFactory = _ => 7600,
    };

    private static readonly Option<string> Listen = new("--listen")
    {
        Description = "The IP address to listen on. Read the README before you choose any other.",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Where the accounts are kept.",
        DefaultValueFactory = _ => UsualDataFolder,
    };

    /// <summary>
    /// DoNotVerify returns the path even where the system's folder does not exist yet. Without it
    /// the result could be empty, and the combined path would be relative to the working directory.
    /// </summary>
    private static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "QuobbServices"
        );

    /// <summary>
    /// The default is worked out only when the option is absent, and may name a folder that does
    /// not exist; RunAsync checks it like a given one.
    /// </summary>
    private static readonly Option<string> ContentFolder = new("--content")
    {
        Description = "The baked content.",
        DefaultValueFactory = _ => FindContent(),
    };

    private static Task<int> Main(string[] arguments)
    {
        var command = new RootCommand("Quobb's local services.") { Port, Listen, DataFolder, ContentFolder };
        command.SetAction(RunAsync);
        return command.Parse(arguments).InvokeAsync();
    }

    /// <summary>Beside the program when it is shipped with the game, and else where the build bakes it.</summary>
    private static string FindContent() =>
        Path.Combine(AppContext.BaseDirectory, "Content") is var shipped && Directory.Exists(shipped)
            ? shipped
            : Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    private static async Task<int> RunAsync(ParseResult given, CancellationToken stop)
    {
        var port = given.GetValue(Port);
        var content = given.GetRequiredValue(ContentFolder);
        // Both ends of the range are allowed: 0 and 65535 pass, -1 and 65536 fail.
        if (!IPAddress.TryParse(given.GetValue(Listen), out var address) || port is < 0 or > IPEndPoint.MaxPort)
        {
            return Fail("--listen takes an IP address, and --port a number from 0 to 65535.");
        }

        if (!Directory.Exists(content))
        {
            return Fail($"There is no baked content in '{content}'. Name its folder with --content.");
        }

        try
        {
            var (dataFolder, openToOthers) = OwnerOnly.CreateDataFolder(
                given.GetRequiredValue(DataFolder),
                UsualDataFolder
            );
            // A message here does not stop the start; it goes to the error stream, apart from the
            // address on standard output.
            if (openToOthers is not null)
            {
                Console.Error.WriteLine(openToOthers);
            }

            using var host = ServiceHost.Start(
                new ServicesOptions
                {
                    DataFolder = dataFolder.FullName,
                    ContentFolder = content,
                    ListenOn = address,
                    Port = port,
                    OnError = (message, exception) => Console.Error.WriteLine($"{message}: {exception}"),
                }
            );
            // The address is read from the running host, because port 0 names no number that could
            // be printed.
            Console.WriteLine($"Listening. Start the game with --services {host.Address}");
            // Cancellation ends this wait without an exception, so control reaches the return and
            // the host is disposed on the way out.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (IOException exception)
            when (exception.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException)
        {
            // This case must stay ahead of the next one, which also takes any IOException and
            // would hide the advice about the port.
            return Fail($"Port {port} is taken. Choose another with --port.");
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            return Fail($"The services could not start: {exception.Message}");
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
