/*
 * Starts the program in its gallery mode and judges it from outside, by exit code, output and the
 * pixels of a screenshot.
 */
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheShowcaseAnswersToAScript()
    {
        const string Script = """
            wait 60
            shot gallery
            click plant
            wait-for progress/text:4/5
            click input
            type 小明\n
            wait-for text:你好，小明！
            click autumn
            drag 200 900 200 560
            wait-for list/text:第12块田
            wheel 630 860 1
            shot gallery-played
            """;

        program.RunScript(Script, "--gallery").AssertSucceeded();
    }

    [Fact]
    public void AWindowOfAnotherShapeIsLetterBoxedFromItsFirstFrame()
    {
        string file = DesktopProgram.ScreenshotPath("gallery-wide");

        program.Run("--gallery", "--window", "1000x640", "--frames", "1", "--fixed-step", "--screenshot", file).AssertSucceeded();

        byte[] pixels = Picture.FromBytes(file, File.ReadAllBytes(file))!.Decode();
        // Reads row 2 of a picture 1000 pixels wide with four bytes to a pixel, blue being the
        // third.
        byte Blue(int x) => pixels[(((2 * 1000) + x) * 4) + 2];
        // The picture keeps a 9:16 shape, so a height of 640 gives a width of 360 and bars of
        // (1000 - 360) / 2 = 320 on each side. Columns 320 to 679 are therefore bright, and their
        // outer neighbours are not.
        Assert.Equal([false, true, true, false], new[] { 319, 320, 679, 680 }.Select(x => Blue(x) > 200));
    }

    [Theory]
    [InlineData("A_Common", 0)]
    [InlineData("A_Common/tipComp:noIknowButton=1", 0)]
    [InlineData("A_Common/Absent", 1)]
    [InlineData("Absent", 2)] // refused with the command line, before a frame is drawn
    public void ItOpensWhatExists(string subject, int exitCode) =>
        Assert.Equal(exitCode, program.Run("--headless", "--gallery", subject, "--frames", "2").ExitCode);

    [Fact]
    public void AScriptThatGivesUpFailsTheRun()
    {
        // The short timeout makes the hopeless wait end quickly, and the output must name the
        // command that gave up.
        ProgramResult result = program.RunScript("timeout 0.1\nwait-for Absent", "--headless", "--gallery");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("wait-for Absent", result.Output);
    }
}
