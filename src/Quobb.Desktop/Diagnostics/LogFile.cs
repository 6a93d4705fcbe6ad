using System.Globalization;
using Serilog;
using Serilog.Events;
using Log = Quobb.Engine.Log;

namespace Quobb.Desktop;

/// <summary>Keeps the game's log in a few files of limited size in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";

    private const int LargestFile = 2 * 1024 * 1024;
    private const int FilesKept = 3;

    private readonly Serilog.Core.Logger _logger;

    private LogFile(string dataFolder)
    {
        _logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(dataFolder, FolderName, "quobb.log"),
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LargestFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept,
                shared: true
            )
            .CreateLogger();
        Log.Written += Write;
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
            _logger.Dispose();
        }
        catch (Exception fault) when (AtomicFile.IsDiskFailure(fault))
        {
            // The last lines are lost on a full disk, which must not turn a good quit into a crash.
        }
    }

    private void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _logger.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }
}
