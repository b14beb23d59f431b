using Desktop.Logging;

namespace Desktop.Tests;

public sealed class GameLoggingTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void TheLogFilesKeepTheNewestLinesWithinTheirBound()
    {
        // A file is closed at the first flush past its size, so it may run over by one write buffer.
        const int Kilobytes = 128, Files = 3, BufferKilobytes = 64;
        string line = new('x', 1000);
        using (var logging = new GameLogging(data.Path, verbose: false, Kilobytes, Files))
        {
            for (int i = 0; i < 2000; i++)
            {
                logging.Write(Engine.LogLevel.Info, $"{i:0000} {line}");
            }
        }

        FileInfo[] files = new DirectoryInfo(Path.Combine(data.Path, GameLogging.FolderName)).GetFiles();
        Assert.Equal(Files, files.Length);
        Assert.InRange(files.Sum(file => file.Length), Kilobytes * 1024, Files * (Kilobytes + BufferKilobytes) * 1024);
        Assert.Contains(files, file => File.ReadAllText(file.FullName).Contains("1999 x"));
    }
}
