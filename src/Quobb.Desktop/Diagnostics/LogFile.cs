using System.Globalization;
using Serilog;
using Serilog.Events;
using Serilog.Parsing;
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
            logger = new LoggerConfiguration()
                .WriteTo.File(
                    Path.Combine(dataFolder, FolderName, "quobb.log"),
                    formatProvider: CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: LargestFile,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FilesKept,
                    shared: true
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
}
