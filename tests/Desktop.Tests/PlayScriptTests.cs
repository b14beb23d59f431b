using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The script a player starts the game with, which publishes the program compiled ahead of time.</summary>
public sealed class PlayScriptTests
{
    [Fact]
    public async Task StartsAtOnceTakeTurnsAndALaterStartKeepsTheProgramPublishedFromTheSameSources()
    {
        // After a change to the sources, as in a fresh clone, both find the program out of date, and one publishes it.
        Task<(int ExitCode, string Output)>[] together = [Task.Run(Help), Task.Run(Help)];
        foreach ((int exitCode, string output) in await Task.WhenAll(together))
        {
            Assert.True(exitCode == 0 && output.Contains("--headless", StringComparison.Ordinal), $"Exit code {exitCode}:\n{output}");
        }

        // A publish would put a new folder in its place.
        string mark = Path.Combine(Repository.Root, "artifacts", "desktop", $"kept-{Guid.NewGuid():N}");
        File.WriteAllText(mark, "");
        try
        {
            Assert.Equal(0, Help().ExitCode);
            Assert.True(File.Exists(mark), "The program was published again from the same sources.");
        }
        finally
        {
            File.Delete(mark);
        }
    }

    private static (int ExitCode, string Output) Help()
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "scripts", "play"), ["--help"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process play = Process.Start(start)!;
        Task<string> errors = play.StandardError.ReadToEndAsync();
        string output = play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        return (play.ExitCode, output + errors.Result);
    }
}
