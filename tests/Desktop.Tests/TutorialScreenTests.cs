using Server;

namespace Desktop.Tests;

/// <summary>Photographs the tutorial's steps over the real farm, and the task chain's window.</summary>
public sealed class TutorialScreenTests : IDisposable
{
    private const string OpenId = "5c2a7e41b9d04f3a8e6b1d7c9f20a364";

    private readonly DesktopProgram program = new();
    private readonly LocalGameServer server;

    public TutorialScreenTests()
    {
        server = LocalGameServer.Start(new ServerOptions { DataFolder = Path.Combine(program.DataDir, "Server") });
        server.Ready.GetAwaiter().GetResult();
        string host = Directory.CreateDirectory(Path.Combine(program.DataDir, "Host")).FullName;
        File.WriteAllText(Path.Combine(host, "startup.json"), $$"""{ "channelCode": 2, "deviceId": "{{OpenId}}" }""");
    }

    public void Dispose()
    {
        server.Dispose();
        program.Dispose();
    }

    [Fact]
    public void TheTutorialPointsAtEachTargetAndTheTaskWindowIsDrawn()
    {
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait-for MaskComp2
            wait 150
            shot tutorial-welcome
            click MaskComp2/BlackMask
            wait 180
            shot tutorial-plot
            click MaskComp2/Trigger
            wait 180
            shot tutorial-plant
            click MaskComp2/Trigger
            wait 200
            shot tutorial-speed-up
            click MaskComp2/Trigger
            wait 150
            shot tutorial-harvest
            click MaskComp2/Trigger
            wait-gone MaskComp2
            click winFirstGetRed/btn_noCash
            wait-gone winFirstGetRed
            wait 120
            click TaskGuideComp/ButtonGoto
            wait-for WinTaskGuide
            wait 60
            shot task-guide
            """;
        program.RunScript(Script, "--server", server.Address).AssertSucceeded();
        Assert.Equal(6, server.ReadPlayer(OpenId)!.Guidance.TutorialStep);
    }
}
