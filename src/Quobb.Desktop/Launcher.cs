using System.Runtime.InteropServices;
using Quobb.Client;
using Quobb.Engine.Sdl;
using Quobb.LocalServices;

namespace Quobb.Desktop;

/// <summary>Puts the window, the stand-in services and the world together, and plays until the player quits.</summary>
internal static class Launcher
{
    private const string FirstScene = "Bootloader";

    private static readonly string PackageFolder = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <exception cref="HostException">The machine or the data folder will not do.</exception>
    /// <exception cref="ArchiveException">The installation is damaged.</exception>
    public static void Play(LaunchOptions options)
    {
        var (dataFolder, openToOthers) = PrepareDataFolder(options.DataFolder);
        using var claim = Claim(dataFolder);
        ClientSettings.Current = options.Settings;
        CrashReport.Install(dataFolder);
        using var log = LogFile.Open(dataFolder);
        if (openToOthers is not null)
        {
            // Said once a launch, where the player reads it.
            Log.Warning(openToOthers);
        }
        Log.Written += ShowError;

        // The services, the window and the readers of the boot's documents each take a while, so they start side by
        // side.
        using var services = new StartingServices(
            options.Services is null ? Task.Run(() => StartServices(dataFolder)) : null,
            options.Services,
            options.Settings.Domain
        );
        _ = Task.Run(BootDocuments.Prepare);
        var size = options.Size ?? WindowSize.Usual;
        using var host = new WindowHost("Quobb", size.Width, size.Height);
        if (host.IsSilent)
        {
            Console.Error.WriteLine("Quobb plays silent: there is no sound device.");
        }

        using var world = new World(
            new WorldOptions
            {
                DataFolder = dataFolder,
                PackageFolder = PackageFolder,
                ContentAssemblies = [typeof(ClientAssembly).Assembly],
                Seed = Random.Shared.Next(),
                IsAloneInProcess = true,
                Host = host,
                Network = new NetworkOptions { MapAddress = services.MapAddress },
            }
        );
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, world);
        using var onTermination = QuitOn(PosixSignal.SIGTERM, world);
        world.Scenes.Load(FirstScene, additive: false);
        services.WaitUntilUp();
        host.Run(world);
    }

    /// <summary>The first signal quits in good order, so that everything is saved. A second ends the process at once.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(
            signal,
            received =>
            {
                received.Cancel = !world.IsQuitRequested;
                world.RequestQuit();
            }
        );

    /// <returns>The folder's full path, and a warning for the log when others may look in.</returns>
    private static (string Path, string? Warning) PrepareDataFolder(string folder)
    {
        try
        {
            var (prepared, warning) = OwnerOnly.CreateDataFolder(folder, CommandLine.UsualDataFolder());
            var probe = Path.Combine(prepared.FullName, Path.GetRandomFileName());
            OwnerOnly.CreateFile(probe).Dispose();
            File.Delete(probe);
            return (prepared.FullName, warning);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostException($"The data folder '{folder}' cannot be written. Choose another with --data-dir.");
        }
    }

    /// <summary>Keeps other copies of the game out of the folder, until this one ends in any way.</summary>
    private static FileStream Claim(string dataFolder)
    {
        try
        {
            return OwnerOnly.Open(
                Path.Combine(dataFolder, "in-use"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw new HostException(
                $"Another copy is using '{dataFolder}'. Give this one its own folder with --data-dir."
            );
        }
    }

    private static ServiceHost StartServices(string dataFolder)
    {
        try
        {
            return ServiceHost.Start(
                new ServicesOptions { DataFolder = Path.Combine(dataFolder, "Services"), ContentFolder = PackageFolder }
            );
        }
        catch (IOException error)
        {
            throw new HostException($"The local services did not start: {error.Message}");
        }
    }

    private static void ShowError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
        }
    }
}

/// <summary>
/// The services inside the game, or those given. Those inside start beside the window and the boot scene, and are
/// waited for only before the first frame, whose boot makes the first request.
/// </summary>
internal sealed class StartingServices(Task<ServiceHost>? starting, Uri? given, string domain) : IDisposable
{
    private Func<Uri, Uri>? _map;

    /// <exception cref="HostException">The services inside did not start.</exception>
    public void WaitUntilUp()
    {
        var address = given ?? starting!.GetAwaiter().GetResult().Address;
        Log.Info(
            given is null
                ? $"The services inside the game are at {address}"
                : $"Playing against the services at {address}"
        );
        _map = ServiceAddresses.MapTo(address, domain);
    }

    public Uri MapAddress(Uri asked) =>
        _map is { } map
            ? map(asked)
            : throw new InvalidOperationException("Nothing is asked before the services are up.");

    public void Dispose()
    {
        try
        {
            // A launch that failed before waiting may leave them starting.
            starting?.GetAwaiter().GetResult().Dispose();
        }
        catch (HostException)
        {
            // That was reported when they were waited for, or is hidden behind what ended the launch first.
        }
    }
}
