/*
 * Walks from the consent page to the loading page with a server address that refuses connections,
 * then inspects one of the shots pixel by pixel.
 */
namespace Desktop.Tests;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheConsentPageLeadsToTheLoadingPageWhichStaysWhileTheServerIsDown()
    {
        const string Script = """
            wait-for loadingscene/btnLogin
            shot consent
            click btnLogin
            wait 12
            shot consent-toast
            click btnSelect1
            wait 15
            shot consent-ticked
            click btnLogin
            wait-gone btnLogin
            wait 40
            wait-for loadingscene/loadingSlider
            shot loading
            wait-for text:正在重试
            """;

        // Held until the method ends, so the port keeps refusing for the whole run and the script
        // can reach the retry text 正在重试.
        using var nowhere = new RefusingPort();
        program.RunScript(Script, "--server", nowhere.Address).AssertSucceeded();

        // The toast that asks for the tick leaves the orange enter button in sight.
        string shot = Path.Combine(Repository.Root, "artifacts", "screenshots", "consent-toast.png");
        byte[] pixels = Engine.Rendering.Picture.FromBytes(shot, File.ReadAllBytes(shot))!.Decode();
        (byte Red, byte Green, byte Blue) At(int x, int y) => (pixels[((y * 540) + x) * 4], pixels[(((y * 540) + x) * 4) + 1], pixels[(((y * 540) + x) * 4) + 2]);
        // Three points on the button are sampled, because a toast could cover one and miss
        // another. Strong red, medium green and weak blue count as orange.
        Assert.All(new[] { At(150, 752), At(270, 770), At(390, 752) }, pixel => Assert.True(pixel is { Red: > 200, Green: > 100, Blue: < 120 }, $"{pixel} is no orange"));
    }
}
