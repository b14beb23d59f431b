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

        string Saved(string file) => File.ReadAllText(Path.Combine(program.DataDir, "Save", file));
        Assert.Contains("MusicOn", SaveUtil.Decode<Dictionary<string, object>>(Saved("GameSetting.bytes"))!);
        Assert.NotNull(SaveUtil.Decode<Dictionary<string, object>>(Saved("LocalData/GameData.bytes")));
    }

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndAKilledOneFreesIt()
    {
        program.Run(
            first =>
            {
                string identity = Path.Combine(program.DataDir, "Host", "identity.json");
                Assert.True(SpinWait.SpinUntil(() => File.Exists(identity), TimeSpan.FromMinutes(2)));
                AssertFolderRefused(program.Run("--headless", "--frames", "1"));
                first.Kill();
            },
            "--headless");

        program.Run("--headless", "--frames", "1").AssertSucceeded();
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        string file = Path.Combine(program.DataDir, "file");
        File.WriteAllText(file, "");

        AssertFolderRefused(program.Run("--headless", "--frames", "1", "--data-dir", file));
    }

    [Fact]
    public void SavesTheLastFrameOfTheWindow()
    {
        string file = DesktopProgram.ScreenshotPath("window");

        program.Run("--frames", "30", "--screenshot", file).AssertSucceeded();

        byte[] png = File.ReadAllBytes(file);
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
    public void RefusesABadCommandLine(string line) => Assert.False(Options.TryParse(line.Split(' '), out _, out _));

    private static void AssertFolderRefused(ProgramResult result)
    {
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("Cannot use the data folder", result.Output);
    }
}
