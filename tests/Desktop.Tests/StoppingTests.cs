using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Stopping the game the ways a system does, through the script a player starts it with.</summary>
public sealed class StoppingTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // `dotnet run` passes the group's signal on, so the game gets it twice.
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task ASignalToTheGroupOfThePlayScriptSavesAndReleasesTheFolder(string signal)
    {
        string lockFile = Path.Combine(data.Path, "running.lock");
        string identity = Path.Combine(data.Path, "Host", "identity.json");
        var start = new ProcessStartInfo("setsid", [Path.Combine(Repository.Root, "scripts", "play"), "--data-dir", data.Path, "--headless", "--verbose"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using Process play = Process.Start(start)!;
        Task<string> output = play.StandardOutput.ReadToEndAsync();
        Task<string> errors = play.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(identity), TimeSpan.FromMinutes(3)), "The game did not start.");
            Process.Start("kill", [$"-{signal}", "--", $"-{play.Id}"])!.WaitForExit();

            if (!play.WaitForExit(TimeSpan.FromMinutes(1)))
            {
                // What it last did tells where it hangs.
                Process.Start("kill", ["-KILL", "--", $"-{play.Id}"])!.WaitForExit();
                Assert.Fail($"The game did not stop:\n{await output}{await errors}");
            }

            Assert.True(SpinWait.SpinUntil(() => !File.Exists(lockFile), TimeSpan.FromSeconds(20)), $"The lock was left behind:\n{await output}{await errors}");
            Assert.NotNull(Game.Framework.SaveUtil.Decode<Dictionary<string, object>>(File.ReadAllText(Path.Combine(data.Path, "Save", "LocalData", "GameData.bytes"))));
        }
        finally
        {
            Process.Start("kill", ["-KILL", "--", $"-{play.Id}"])!.WaitForExit();
        }
    }
}
