/*
 * Opens interface packages and single components by name in the gallery, and checks that known
 * ones are drawn and an unknown one fails.
 */
namespace Desktop.Tests;

public sealed class PackageGalleryTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// A bare package name opens the package; "package/component" opens one component of it.
    /// </summary>
    [Theory]
    [InlineData("A_Common", "package-common")]
    [InlineData("Guide/MaskComp2", "package-tutorial-mask")]
    [InlineData("Tavern/winTavern", "package-tavern")]
    [InlineData("CashMain/winAdvancement", "package-cash-advancement")]
    [InlineData("CashMain/winDrawCashRule", "package-cash-rule")]
    [InlineData("CashMain/winCashMainNotice", "package-cash-notice")]
    [InlineData("Gold/winGetGold", "package-gold-bonus")]
    public void OpensAPackageOrAComponentByName(string subject, string picture)
    {
        string file = DesktopProgram.ScreenshotPath(picture);

        // Thirty fixed steps let the component settle into the same moment on each run before the
        // picture is taken.
        program.Run("--gallery", subject, "--frames", "30", "--fixed-step", "--screenshot", file).AssertSucceeded();

        // A frame of bare backdrop packs into a few kilobytes.
        Assert.True(new FileInfo(file).Length > 15_000, $"{file} shows nothing");
    }

    /// <summary>
    /// Any nonzero exit code will do here, and no picture is needed, so the run is headless and one
    /// frame long.
    /// </summary>
    [Fact]
    public void FailsOnAComponentThatDoesNotExist() =>
        Assert.NotEqual(0, program.Run("--headless", "--gallery", "Tavern/NoSuchThing", "--frames", "1").ExitCode);
}
