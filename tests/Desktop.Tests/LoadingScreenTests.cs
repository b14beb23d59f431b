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

        program.RunScript(Script, "--server", $"http://127.0.0.1:{Server.LocalGameServer.FindFreePort()}/").AssertSucceeded();
    }
}
