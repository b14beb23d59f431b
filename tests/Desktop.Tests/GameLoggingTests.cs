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
        const int Kilobytes = 128, KeptKilobytes = 384, BufferKilobytes = 64;
        string line = new('x', 1000);
        using (var logging = new GameLogging(data.Path, verbose: false, Kilobytes, KeptKilobytes))
        {
            for (int i = 0; i < 2000; i++)
            {
                logging.Write(Engine.LogLevel.Info, $"{i:0000} {line}");
            }
        }

        FileInfo[] files = new DirectoryInfo(Path.Combine(data.Path, GameLogging.FolderName)).GetFiles();
        Assert.InRange(files.Sum(file => file.Length), Kilobytes * 1024, (KeptKilobytes + (KeptKilobytes / Kilobytes * BufferKilobytes)) * 1024);
        Assert.Contains(files, file => File.ReadAllText(file.FullName).Contains("1999 x"));
    }

    [Theory]
    [InlineData("5 5 5 5 5 5 600", 7)] // a failed run's long log outlives many short runs after it
    [InlineData("400 400 400", 2)]
    [InlineData("1000 10", 0)] // only the newest stay: a small old file does not outlast a larger newer one
    [InlineData("", 0)]
    public void KeepsTheNewestFilesThatLeaveTheStartingOneRoomWithinTheTotal(string newestFirstKilobytes, int kept)
    {
        int[] sizes = [.. newestFirstKilobytes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        string[] names = [.. sizes.Select((size, age) => Path.Combine(data.Path, $"farm-{age:00}.log"))];
        for (int age = 0; age < sizes.Length; age++)
        {
            File.WriteAllBytes(names[age], new byte[sizes[age] * 1024]);
            File.SetLastWriteTimeUtc(names[age], DateTime.UtcNow.AddMinutes(-age));
        }

        File.WriteAllText(Path.Combine(data.Path, "server-00.log"), "");
        string starting = Path.Combine(data.Path, "farm-new.log");

        LogRetention.Prune(data.Path, "farm-*.log", starting, startingBytes: 100 * 1024, keptBytes: 1024 * 1024);

        Assert.Equal(names.Take(kept), Directory.GetFiles(data.Path, "farm-*.log").Order());
        Assert.True(File.Exists(Path.Combine(data.Path, "server-00.log")));
    }
}
