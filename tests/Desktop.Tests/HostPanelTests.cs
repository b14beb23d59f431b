/*
 * Runs the program with --sdk-test, which takes one or more comma-separated check names, and
 * judges the host's panels and cloud save by the log and the presence of a screenshot.
 */
namespace Desktop.Tests;

public sealed class HostPanelTests : IDisposable
{
    private readonly DesktopProgram program = new();

    [Theory]
    [InlineData("video", "testRewardVideo", "ShowRewardedVideoAd::callback(reward_tier5)-> start")]
    [InlineData("interstitial", "testInterstitial", "ShowInterstitialAd::callback(interstitial_a)-> start")]
    [InlineData("splash", "testSplash", "ShowSplashAd::callback(splash)-> start")]
    [InlineData("express", "testExpress", "ShowExpressAd::callback(express_a)-> start")]
    [InlineData("agreement", "testAgreement,testBanner,testClipboard", "clipboard: 丰收小镇")]
    public void PanelIsDrawnAboveTheGame(string name, string checks, string logged)
    {
        string picture = DesktopProgram.ScreenshotPath("host-" + name);
        ProgramResult result = program.Run("--fixed-step", "--frames", "30", "--sdk-test", checks, "--screenshot", picture);

        result.AssertSucceeded();
        // The expected line shows that the check reached its callback or clipboard; the two
        // refusals below catch a misspelt check and messages from DesktopHost, which a successful
        // exit code alone would not reveal.
        Assert.Contains(logged, result.Log);
        Assert.DoesNotContain("was not found", result.Log);
        Assert.DoesNotContain("DesktopHost:", result.Log);
        Assert.True(File.Exists(picture));
    }

    [Fact]
    public void TheCloudSaveCheckIsAnsweredByTheLocalServer()
    {
        // The check needs an answer from the server, so it gets 120 frames where the panels get
        // 30.
        ProgramResult result = program.Run("--headless", "--fixed-step", "--frames", "120", "--sdk-test", "testLogin");

        result.AssertSucceeded();
        Assert.Contains("UseLocal: 使用本地存档", result.Log);
        Assert.DoesNotContain("获取存档失败", result.Log);
    }

    public void Dispose() => program.Dispose();
}
