using System.Globalization;
using System.Text;
using Serilog;
using Serilog.Events;
using Serilog.Parsing;
using Serilog.Sinks.File;
using Log = Quobb.Engine.Log;

namespace Quobb.Desktop;

/// <summary>Keeps the game's log in a few files of limited size in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";

    private const int LargestFile = 2 * 1024 * 1024;
    private const int FilesKept = 3;

    /// <summary>A line is written as it was given.</summary>
    private static readonly MessageTemplate AsGiven = new MessageTemplateParser().Parse("{Text:l}");

    private readonly Lock _gate = new();
    private readonly Task _opening;
    private Serilog.Core.Logger? _logger;
    private List<LogEvent>? _early = [];

    private LogFile(string dataFolder)
    {
        Log.Written += Write;

        // The library takes a while to open its first file, which the launch spends on other things meanwhile. What
        // is written until then waits, with the time at which it was written.
        _opening = Task.Run(() => Start(dataFolder));
    }

    public static LogFile Open(string dataFolder)
    {
        var file = new LogFile(dataFolder);
        Log.Info($"{CrashReport.Build} started on {CrashReport.Platform}");
        return file;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            _opening.GetAwaiter().GetResult();
            _logger?.Dispose();
        }
        catch (Exception fault) when (AtomicFile.IsDiskFailure(fault))
        {
            // The last lines are lost on a full disk, which must not turn a good quit into a crash.
        }
    }

    private static LogEventLevel LevelOf(LogLevel level) =>
        level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };

    private void Start(string dataFolder)
    {
        Serilog.Core.Logger? logger = null;
        try
        {
            // The library makes the folder and the files itself, with the modes that the system gives by default.
            var folder = OwnerOnly.CreateFolder(Path.Combine(dataFolder, FolderName));
            logger = new LoggerConfiguration()
                .WriteTo.File(
                    Path.Combine(folder.FullName, "quobb.log"),
                    formatProvider: CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: LargestFile,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FilesKept,
                    hooks: new PrivateFiles()
                )
                .CreateLogger();
        }
        finally
        {
            lock (_gate)
            {
                foreach (var early in _early!)
                {
                    logger?.Write(early);
                }

                (_logger, _early) = (logger, null);
            }
        }
    }

    private void Write(LogEntry entry)
    {
        var line = new LogEvent(
            DateTimeOffset.Now,
            LevelOf(entry.Level),
            entry.Exception,
            AsGiven,
            [new LogEventProperty("Text", new ScalarValue(entry.Message))]
        );
        lock (_gate)
        {
            if (_logger is not null)
            {
                _logger.Write(line);
            }
            else
            {
                _early?.Add(line);
            }
        }
    }

    /// <summary>
    /// Takes each file from others as soon as it is opened, before anything is written, so the first launch and
    /// every new file that a full one rolls over to are the player's alone. The library offers this only to a log that
    /// one process writes, which the claim on the data folder makes sure of.
    /// </summary>
    private sealed class PrivateFiles : FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding)
        {
            OwnerOnly.Restrict(path);
            return underlyingStream;
        }
    }
}
