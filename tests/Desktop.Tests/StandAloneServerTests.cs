/*
 * Runs Server.dll as a process of its own and checks how it starts, refuses to start and stops.
 * Start launches a server and records it, and Finish collects the output and exit code of one that
 * is expected to end by itself. A server that should keep running is instead followed through its
 * first line of output. Dispose kills whatever was started and then deletes the shared data
 * folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Desktop.Tests;

/// <summary>The server program run alone, as docs/server.md tells.</summary>
public sealed class StandAloneServerTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly List<Process> started = [];

    public void Dispose()
    {
        // A test that failed midway may leave a server running in the folder, so the servers go
        // before the folder does. Kill does nothing to one that has already ended.
        foreach (Process server in started)
        {
            server.Kill();
            server.Dispose();
        }

        data.Dispose();
    }

    [Fact]
    public void ADataFolderServesOneServerAtATimeAndIsFreedWhenItStops()
    {
        // Port 0 lets the system pick a free port, so the test cannot clash with another server.
        Process first = Start("--port", "0", "--data-dir", data.Path);
        // ReadLine blocks until the server reports that it is listening, so the first has the
        // folder before the second is started.
        Assert.StartsWith("Listening on http://127.0.0.1:", first.StandardOutput.ReadLine());

        (int exitCode, string output) = Finish(Start("--port", "0", "--data-dir", data.Path));
        Assert.Equal(1, exitCode);
        Assert.Contains($"another server is using the data folder {data.Path}", output);

        // The same check that keeps a second server out keeps out a game that would start its own.
        var game = new DesktopProgram();
        Assert.Contains("Cannot start the game's server", game.Run("--headless", "--frames", "1", "--data-dir", data.Path).Output);
        game.Dispose();

        // Process.Kill would end the server without letting it clean up. TERM asks it to stop,
        // which is what the exit code and the removed lock file below depend on.
        Process.Start("kill", ["-TERM", first.Id.ToString()])!.WaitForExit();
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, first.ExitCode);
        Assert.False(File.Exists(Path.Combine(data.Path, "server.lock")));
    }

    [Fact]
    public void ATakenPortIsNamed()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        // The listener also asked for port 0, so the real number is known only after Start.
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;

        (int exitCode, string output) = Finish(Start("--port", port.ToString(), "--data-dir", data.Path));

        Assert.Equal(1, exitCode);
        Assert.Contains($"port {port} of 127.0.0.1 is taken", output);
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--port many", 2, "--port needs a number from 0 to 65535, not many")]
    [InlineData("--port", 2, "--port needs a value")]
    public void ItExplainsItsOptions(string line, int exitCode, string message)
    {
        (int code, string output) = Finish(Start(line.Split(' ')));

        Assert.Equal(exitCode, code);
        Assert.Contains(message, output);
    }

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Server.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server = Process.Start(start)!;
        // Recorded at once, so that Dispose finds the server even if the next assertion fails.
        started.Add(server);
        return server;
    }

    private static (int ExitCode, string Output) Finish(Process server)
    {
        // The error stream is read alongside the output. Read one after the other, a full error
        // pipe could block the server while the test waited for its output to end.
        Task<string> errors = server.StandardError.ReadToEndAsync();
        string output = server.StandardOutput.ReadToEnd();
        Assert.True(server.WaitForExit(TimeSpan.FromMinutes(1)));
        return (server.ExitCode, output + errors.GetAwaiter().GetResult());
    }
}
