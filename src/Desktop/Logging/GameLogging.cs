using Microsoft.Extensions.Logging;
using ZLogger;
using EngineLevel = Engine.LogLevel;

namespace Desktop.Logging;

/// <summary>
/// Where the engine's log lines go once the data folder is known: warnings and errors to the console (everything with
/// --verbose), and every line to a rotated file in the data folder, so that a long run cannot fill the disk.
/// </summary>
internal sealed class GameLogging : IDisposable
{
    public const string FolderName = "Logs";

    private static readonly DateTime RunStarted = DateTime.Now;

    private readonly ILoggerFactory factory;
    private readonly ILogger logger;

    public GameLogging(string? dataFolder, bool verbose, int fileKilobytes = 1024, int keptKilobytes = 8 * 1024)
    {
        string? folder = dataFolder is null ? null : Path.Combine(dataFolder, FolderName);
        factory = LoggerFactory.Create(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Trace);
            logging.AddZLoggerConsole(console =>
            {
                console.LogToStandardErrorThreshold = LogLevel.Warning;
                console.UsePlainTextFormatter();
            });
            logging.AddFilter<ZLogger.Providers.ZLoggerConsoleLoggerProvider>(null, verbose ? LogLevel.Trace : LogLevel.Warning);
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
                logging.AddZLoggerRollingFile(file =>
                {
                    file.FilePathSelector = (_, sequence) => NextFile(folder, sequence, fileKilobytes * 1024L, keptKilobytes * 1024L);
                    file.RollingInterval = ZLogger.Providers.RollingInterval.Day;
                    file.RollingSizeKB = fileKilobytes;
                    file.UsePlainTextFormatter(text => text.SetPrefixFormatter(
                        $"{0:yyyy-MM-dd HH:mm:ss.fff} {1:short} ",
                        (in MessageTemplate template, in LogInfo info) => template.Format(info.Timestamp, info.LogLevel)));
                });
            }
        });
        logger = factory.CreateLogger("Farm");
        Folder = folder;
    }

    /// <summary>The folder of the log files; null when nothing is written to disk.</summary>
    public string? Folder { get; }

    public void Write(EngineLevel level, string message)
    {
        LogLevel translated = level switch
        {
            EngineLevel.Error => LogLevel.Error,
            EngineLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Information,
        };
        logger.ZLog(translated, $"{message}");
    }

    /// <summary>Writes out what is still queued.</summary>
    public void Dispose() => factory.Dispose();

    /// <summary>Names the next file and removes the oldest beyond the kept size, which bounds the folder's.</summary>
    private static string NextFile(string folder, int sequence, long fileBytes, long keptBytes)
    {
        // Named for this run, so that no file of an earlier run is ever taken up again.
        string name = Path.Combine(folder, $"farm-{RunStarted:yyyyMMdd-HHmmss}-{Environment.ProcessId}-{sequence:000}.log");
        LogRetention.Prune(folder, "farm-*.log", name, fileBytes, keptBytes);
        return name;
    }
}
