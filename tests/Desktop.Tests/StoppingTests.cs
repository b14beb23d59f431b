/*
 * Starts the game through the play script, waits until it is logged in, signals the whole process
 * group and checks that the game saved and gave up its data folder. Console output is gathered all
 * along in one buffer, which serves both to notice the login and to explain a failure. Whatever
 * happens, the group is killed at the end.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Stopping the game the ways a system does, through the script a player starts it with.</summary>
public sealed class StoppingTests : IDisposable
{
    /// <summary>
    /// Looked for in the console output, which is why the game is started with --verbose.
    /// </summary>
    private const string LoggedIn = "OnPrepareCompleted-> 4";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // `dotnet run` passes the group's signal on, so the game gets it twice.
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalToTheGroupOfThePlayScriptSavesAndReleasesTheFolder(string signal)
    {
        string lockFile = Path.Combine(data.Path, "running.lock");
        string identity = Path.Combine(data.Path, "Host", "identity.json");
        // setsid gives the script a session and process group of its own, whose id is play.Id. The
        // signals below therefore do not reach the test run itself.
        var start = new ProcessStartInfo("setsid", [Path.Combine(Repository.Root, "scripts", "play"), "--data-dir", data.Path, "--headless", "--verbose"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var said = new System.Text.StringBuilder();
        using Process play = new() { StartInfo = start };
        // The two handlers may run at the same time on different threads, and StringBuilder does
        // not allow that, so writers and reader share one lock.
        play.OutputDataReceived += (_, line) => { lock (said) { said.AppendLine(line.Data); } };
        play.ErrorDataReceived += (_, line) => { lock (said) { said.AppendLine(line.Data); } };
        play.Start();
        play.BeginOutputReadLine();
        play.BeginErrorReadLine();
        string Said() { lock (said) { return said.ToString(); } }
        try
        {
            // Signalled once it plays: logged in, with its modules running.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(identity) && Said().Contains(LoggedIn, StringComparison.Ordinal), TimeSpan.FromMinutes(3)), $"The game did not start:\n{Said()}");
            // A negative id means the whole group, and "--" keeps kill from taking it for an
            // option.
            Process.Start("kill", [$"-{signal}", "--", $"-{play.Id}"])!.WaitForExit();

            if (!play.WaitForExit(TimeSpan.FromMinutes(1)))
            {
                // What it last did tells where it hangs.
                Process.Start("kill", ["-KILL", "--", $"-{play.Id}"])!.WaitForExit();
                Assert.Fail($"The game did not stop:\n{Said()}");
            }

            // The script may end shortly before the game does, so the lock gets some more time to
            // vanish.
            Assert.True(SpinWait.SpinUntil(() => !File.Exists(lockFile), TimeSpan.FromSeconds(20)), $"The lock was left behind:\n{Said()}");
            Assert.NotNull(Game.Framework.SaveUtil.Decode<Dictionary<string, object>>(File.ReadAllText(Path.Combine(data.Path, "Save", "LocalData", "GameData.bytes"))));
        }
        finally
        {
            // Also clears up after a failed assertion. If the group is already gone, kill merely
            // fails, and its exit code is not looked at.
            Process.Start("kill", ["-KILL", "--", $"-{play.Id}"])!.WaitForExit();
        }
    }
}
