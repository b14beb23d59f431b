using Microsoft.Extensions.Logging;
using ZLogger;
using ZLogger.Providers;

namespace Server;

/// <summary>
/// Where the stand-alone server's log lines go: every line to rotated files in its data folder's <c>Logs</c>, of which
/// only the newest few are kept, so that a long run or a flood cannot fill the disk; errors to standard error as well.
/// It is the game's own logging library and line format, set up here because the server cannot reach the program that
/// hosts the game's; the server keeps a count of files, as its runs are long and few, where the game keeps a total size.
/// </summary>
internal sealed class ServerLogFile : IDisposable
{
    public const string FolderName = "Logs";

    private const string Prefix = "server-";

    private readonly DateTime started = DateTime.Now;
    private readonly ILoggerFactory factory;
    private readonly ILogger logger;

    public ServerLogFile(string dataFolder, int fileKilobytes = 1024, int files = 4)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(Folder);
        factory = LoggerFactory.Create(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Information);
            logging.AddZLoggerConsole(console =>
            {
                console.LogToStandardErrorThreshold = LogLevel.Error;
                console.UsePlainTextFormatter();
            });
            logging.AddFilter<ZLoggerConsoleLoggerProvider>(null, LogLevel.Error);
            logging.AddZLoggerRollingFile(file =>
            {
                file.FilePathSelector = (_, sequence) => NextFile(sequence, files);
                file.RollingInterval = RollingInterval.Day;
                file.RollingSizeKB = fileKilobytes;
                file.UsePlainTextFormatter(text => text.SetPrefixFormatter(
                    $"{0:yyyy-MM-dd HH:mm:ss.fff} {1:short} ",
                    (in MessageTemplate template, in LogInfo info) => template.Format(info.Timestamp, info.LogLevel)));
            });
        });
        logger = factory.CreateLogger("Server");
    }

    /// <summary>The folder of the log files.</summary>
    public string Folder { get; }

    public void Write(ServerLogLevel level, string message) =>
        logger.ZLog(level == ServerLogLevel.Error ? LogLevel.Error : LogLevel.Information, $"{message}");

    /// <summary>Writes out what is still queued.</summary>
    public void Dispose() => factory.Dispose();

    // Named for this run, so that no file of an earlier run is taken up again; the oldest beyond the kept number go.
    private string NextFile(int sequence, int kept)
    {
        string name = Path.Combine(Folder, $"{Prefix}{started:yyyyMMdd-HHmmss}-{Environment.ProcessId}-{sequence:000}.log");
        try
        {
            foreach (FileInfo old in new DirectoryInfo(Folder).GetFiles(Prefix + "*.log")
                .Where(file => file.FullName != name)
                .OrderByDescending(file => file.LastWriteTimeUtc)
                .ThenByDescending(file => file.Name)
                .Skip(kept - 1))
            {
                old.Delete();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An old file that cannot go costs disk space, not the line being written.
        }

        return name;
    }
}
