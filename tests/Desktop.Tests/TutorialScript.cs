using Server;

namespace Desktop.Tests;

/// <summary>The taps that take a new player through the tutorial's first steps to the free farm, after the lobby envelopes.</summary>
internal static class TutorialScript
{
    /// <summary>The stored step of a player who has been through the tutorial.</summary>
    public const int Finished = 10;

    public const string PlayedToTheFreeFarm = """
        wait-for MaskComp2
        click MaskComp2/BlackMask
        wait 60
        click MaskComp2/Trigger
        wait 60
        click MaskComp2/Trigger
        wait 60
        click MaskComp2/Trigger
        wait 60
        click MaskComp2/Trigger
        wait-gone MaskComp2
        click winFirstGetRed/btn_noCash
        wait-gone winFirstGetRed

        """;

    /// <summary>Starts a server on which the program's player has been through the tutorial already.</summary>
    public static LocalGameServer StartPastTheTutorial(DesktopProgram program, string openId)
    {
        LocalGameServer server = LocalGameServer.Start(new ServerOptions { DataFolder = Path.Combine(program.DataDir, "Server") });
        server.Ready.GetAwaiter().GetResult();
        server.EditPlayer(openId, player => player.Guidance.TutorialStep = Finished);
        string host = Directory.CreateDirectory(Path.Combine(program.DataDir, "Host")).FullName;
        File.WriteAllText(Path.Combine(host, "startup.json"), $$"""{ "deviceId": "{{openId}}" }""");
        return server;
    }
}
