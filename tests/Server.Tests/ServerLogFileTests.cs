/*
 * Checks the log files in two ways: by writing through ServerLogFile with small limits, and by
 * running Server.dll as a process and reading what it left on disk. Each test gives the log a
 * temporary data folder of its own. The second depends on its order of steps: the banner gives the
 * address, the refused requests produce the lines, and the files are read only once the process
 * has ended.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Server.Tests;

public sealed class ServerLogFileTests : IDisposable
{
    private readonly TempFolder data = new();

    [Fact]
    public void ALongRunKeepsOnlyTheNewestFewFilesAndLeavesTheGamesOwnAlone()
    {
        string folder = Path.Combine(data.Path, ServerLogFile.FolderName);
        Directory.CreateDirectory(folder);
        // It shares the folder but not the "server-" prefix, so clearing out old logs must pass it
        // over.
        File.WriteAllText(Path.Combine(folder, "farm-20300101-000000-1-000.log"), "the game's own");

        const int kilobytes = 16, kept = 3;
        // The log is disposed before the files are examined, because the very last line is
        // expected on disk.
        using (var log = new ServerLogFile(data.Path, kilobytes, kept))
        {
            // The lines come to over 2 MB, while the sum allowed below is 3 * (16 + 64) KB = 240
            // KB, so old files have to be dropped on the way.
            for (int line = 0; line < 20_000; line++)
            {
                log.Write(line % 100 == 0 ? ServerLogLevel.Error : ServerLogLevel.Info, $"MessageGateway::Refuse-> line {line} {new string('x', 60)}");
            }
        }

        FileInfo[] files = new DirectoryInfo(folder).GetFiles("server-*.log");
        Assert.InRange(files.Length, 2, kept);
        // A file is closed at the first flush past its size, and the writer flushes at most 64 KB at a time.
        Assert.InRange(files.Sum(file => file.Length), 1, kept * (kilobytes + 64) * 1024);
        Assert.Equal("the game's own", File.ReadAllText(Path.Combine(folder, "farm-20300101-000000-1-000.log")));

        string last = File.ReadLines(files.OrderBy(file => file.Name).Last().FullName).Last();
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \w+ MessageGateway::Refuse-> line 19999 x+$", last);
    }

    public void Dispose() => data.Dispose();
}

/// <summary>The server run alone, as a program of its own.</summary>
public sealed class StandAloneServerTests : IDisposable
{
    private readonly TempFolder data = new();

    [Fact]
    public async Task ItLogsIntoItsDataFolderAndLeavesTheTerminalToErrors()
    {
        var start = new ProcessStartInfo("dotnet", ["Server.dll", "--port", "0", "--data-dir", data.Path])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process server = Process.Start(start)!;
        // Reading starts at once, so that a full error pipe cannot block the server, and ends when
        // the process closes it.
        Task<string> errors = server.StandardError.ReadToEndAsync();
        // Port 0 leaves the choice of port to the system, so the address is known only from the
        // first line printed.
        string banner = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) ?? "";
        string address = Regex.Match(banner, @"http://127\.0\.0\.1:\d+/").Value;
        Assert.NotEmpty(address);

        using (var http = new HttpClient())
        {
            for (int i = 0; i < 3; i++)
            {
                using HttpResponseMessage reply = await http.PostAsync($"{address}data/{MessageType.HeartBeat}?openId=stranger&parm=GARBAGE", null);
                Assert.Equal(System.Net.HttpStatusCode.Forbidden, reply.StatusCode);
            }
        }

        // As Ctrl-C or a service manager stops it, so that it writes out what it has queued.
        using (Process term = Process.Start("kill", ["-TERM", server.Id.ToString()]))
        {
            await term.WaitForExitAsync();
        }

        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        // A process that the signal simply killed would not report 0, so this shows that it shut
        // itself down.
        Assert.Equal(0, server.ExitCode);
        Assert.Equal("", await errors);
        string[] lines = [.. Directory.GetFiles(Path.Combine(data.Path, ServerLogFile.FolderName), "server-*.log").SelectMany(File.ReadLines)];
        Assert.Equal(3, lines.Count(line => line.EndsWith($"MessageGateway::Refuse-> {MessageType.HeartBeat}: WrongKey")));
    }

    public void Dispose() => data.Dispose();
}
