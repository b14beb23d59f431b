/*
 * Runs the real program through DesktopProgram with one command line after another and judges it
 * by its exit code, console output, log and the files it leaves. xUnit makes a new instance of the
 * class for each test case and disposes it afterwards, so no case sees the data folder of another.
 * Tests that need a special start, such as a file where a folder belongs or a leftover lock,
 * prepare it in program.DataDir or on program before calling Run. RefusesABadCommandLine alone
 * starts no program and calls the option parser directly.
 */
using Game.Framework;

namespace Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void RunsHeadlessWithNoDisplay() => program.Run("--headless", "--frames", "120", "--fixed-step").AssertSucceeded();

    [Fact]
    public void AClosedWindowLeavesBothSaveFilesWhole()
    {
        program.Run("--frames", "5").AssertSucceeded();

        // That the files exist would not show them to be whole, so both are read and decoded back
        // into dictionaries.
        string Saved(string file) => File.ReadAllText(Path.Combine(program.DataDir, "Save", file));
        Assert.Contains("MusicOn", SaveUtil.Decode<Dictionary<string, object>>(Saved("GameSetting.bytes"))!);
        Assert.NotNull(SaveUtil.Decode<Dictionary<string, object>>(Saved("LocalData/GameData.bytes")));
    }

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndAKilledOneFreesIt()
    {
        // The callback runs while the first game is still up. That game has no --frames, so it
        // goes on until it is killed.
        program.Run(
            first =>
            {
                string identity = Path.Combine(program.DataDir, "Host", "identity.json");
                // The second game may start only once the first has the folder, or it could win
                // the folder itself. The identity file is the sign that the first has come that
                // far.
                Assert.True(SpinWait.SpinUntil(() => File.Exists(identity), TimeSpan.FromMinutes(2)));
                AssertFolderRefused(program.Run("--headless", "--frames", "1"));
                // A killed process cannot tidy up after itself, so the run below shows that what
                // it leaves behind does not keep the folder taken.
                first.Kill();
            },
            "--headless");

        program.Run("--headless", "--frames", "1").AssertSucceeded();
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedWithoutTalkOfAnotherGame()
    {
        string file = Path.Combine(program.DataDir, "file");
        File.WriteAllText(file, "");

        // The refusal is the same as for a folder in use, so the checks below look at the reason
        // given as well.
        ProgramResult result = program.Run("--headless", "--frames", "1", "--data-dir", file);

        AssertFolderRefused(result);
        Assert.Contains("it is a file", result.Output);
        Assert.DoesNotContain("already running", result.Output);
    }

    [Fact]
    public void AFreshPlayerLeavesNoFolderBehindAndTheNextOneClearsAKilledRunsButNotAPlayingOnes()
    {
        // Makes a folder such as a --fresh run leaves when it is killed, lock file included. The
        // write time is set last because creating the lock file would bring it back to the
        // present.
        string Fresh(string name)
        {
            string folder = Directory.CreateDirectory(Path.Combine(program.DataDir, name)).FullName;
            File.WriteAllText(Path.Combine(folder, "running.lock"), "");
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddHours(-1));
            return folder;
        }

        string killed = Fresh("fresh-20240101-000000-000");
        string playing = Fresh("fresh-20240101-000000-001");
        // The open handle with FileShare.None stands for a game still playing. It is the one
        // difference between the two folders, and it must last for the whole run.
        using (new FileStream(Path.Combine(playing, "running.lock"), FileMode.Open, FileAccess.Write, FileShare.None))
        {
            program.Run("--headless", "--fresh", "--frames", "30").AssertSucceeded();
        }

        // The list must hold the playing folder and nothing else, which also shows that the run
        // removed its own fresh folder.
        Assert.Equal([playing], Directory.GetDirectories(program.DataDir, "fresh-*"));
        Assert.False(Directory.Exists(killed));
    }

    [Fact]
    public void TheSoundLibraryLooksForADeviceWithoutWritingToTheConsole()
    {
        // The tests' runs have a silent device of their own; this one looks for the machine's, which may be none.
        program.Variables["ALSOFT_DRIVERS"] = "alsa";

        ProgramResult result = program.Run("--frames", "5");

        result.AssertSucceeded();
        // The ALSA library starts the messages it prints on the error stream by itself with these
        // words.
        Assert.DoesNotContain("ALSA lib", result.Output);
    }

    [Fact]
    public void WithoutADisplayTheWindowEndsAtOnceAndSaysWhy()
    {
        program.WithoutDisplay = true;

        // So many frames would take far longer than a start that fails, so the run ends for want
        // of a display and not because its count is reached.
        ProgramResult result = program.Run("--frames", "100000");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("Without a display, use --headless", result.Output);
    }

    [Fact]
    public void ASaveFolderThatCannotBeWrittenIsLoggedAndFailsTheRun()
    {
        // A file where the save folder should be, since permissions do not stop the tests' user.
        File.WriteAllText(Path.Combine(program.DataDir, "Save"), "");

        ProgramResult result = program.Run("--headless", "--frames", "60", "--fixed-step");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("The game could not be saved", result.Output);
        Assert.Contains("存储错误", result.Log);
        Assert.DoesNotMatch("[^:]//", result.Output + result.Log);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--verbose", true)]
    public void TheConsoleHasOnlyWarningsAndErrorsUnlessVerboseButTheLogFileHasEverything(string verbose, bool requestsOnConsole)
    {
        // Splitting the empty case would give one empty argument. RemoveEmptyEntries drops it, so
        // that case adds no argument at all.
        ProgramResult result = program.Run(["--headless", "--frames", "240", "--fixed-step", .. verbose.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        result.AssertSucceeded();
        Assert.Equal(requestsOnConsole, result.Output.Contains("send->"));
        Assert.Contains("send->", result.Log);
    }

    /// <summary>
    /// In these cases code 2 goes with a command line refused as it stands, and code 1 with a page
    /// or item that is missing from a package that exists.
    /// </summary>
    [Theory]
    [InlineData("--headless --gallery A_Common/tipComp:noIknowButton=9 --frames 2", 1, "has no page '9'")]
    [InlineData("--script {folder}", 2, "is a folder")]
    [InlineData("--sdk-test testRewardVideo,testNothing", 2, "there is no check testNothing")]
    [InlineData("--help", 0, "run with no window, until stopped unless --frames or --script")]
    [InlineData("--nonsense", 2, "Usage: scripts/play [options]")]
    [InlineData("--gallery NoSuchPackage --screenshot {folder}/shot.png", 2, "--gallery: there is no package NoSuchPackage")]
    [InlineData("--gallery A_Common/Absent --screenshot {folder}/shot.png", 1, "There is no UI item 'ui://A_Common/Absent'")]
    [InlineData("--frames 30 --screenshot {folder}", 2, "is a folder")]
    [InlineData("--frames 30 --screenshot {folder}/missing/deeper/shot.png", 2, "deeper does not exist")]
    [InlineData("--frames 30 --objects 50", 2, "--objects sizes the benchmark's crowd; it needs --bench")]
    public void ItSaysWhatIsWrong(string line, int exitCode, string message)
    {
        // The line is cut at each space after {folder} is filled in, so neither an argument nor
        // the data folder's path may contain one. "--frames 30 --screenshot {folder}" becomes four
        // arguments.
        ProgramResult result = program.Run(line.Replace("{folder}", program.DataDir).Split(' '));

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(message, result.Output);

        // Refused before anything is played, drawn or made.
        Assert.False(File.Exists(Path.Combine(program.DataDir, "shot.png")));
        // The program must refuse the path under missing/deeper without creating those folders on
        // the way.
        Assert.False(Directory.Exists(Path.Combine(program.DataDir, "missing")));
        Assert.DoesNotContain("Screenshot saved", result.Output);
    }

    [Fact]
    public void SavesTheLastFrameOfTheWindow()
    {
        string file = DesktopProgram.ScreenshotPath("window");

        ProgramResult result = program.Run("--frames", "30", "--screenshot", file);

        result.AssertSucceeded();
        Assert.Contains($"Screenshot saved to {file}", result.Output);

        byte[] png = File.ReadAllBytes(file);
        // A PNG file opens with 8 bytes of signature, then 4 of length and 4 of type for its first
        // chunk. The width therefore stands at byte 16 and the height at byte 20, both big-endian.
        int Header(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
        Assert.Equal((540, 960), (Header(16), Header(20)));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames many")]
    [InlineData("--nonsense")]
    [InlineData("--server 127.0.0.1:5080")]
    [InlineData("--headless --screenshot a.png")]
    [InlineData("--bench --objects 0")]
    [InlineData("--bench --objects lots")]
    public void RefusesABadCommandLine(string line) => Assert.False(Options.TryParse(line.Split(' '), out _, out _));

    /// <summary>
    /// Holds what the two kinds of refusal share, a folder in use and a path that is a file. A
    /// caller that cares about the reason checks it separately.
    /// </summary>
    private static void AssertFolderRefused(ProgramResult result)
    {
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("Cannot use the data folder", result.Output);
    }
}
