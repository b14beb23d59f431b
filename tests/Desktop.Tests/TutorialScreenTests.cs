/*
 * Plays a new player through the tutorial in the desktop program, taking a screenshot at each
 * stop, and then checks the step the server stored. One script does the tapping, ServedProgram
 * runs it, and OpenId ties the program's player to the record read at the end.
 */
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the tutorial's steps over the real farm, and the task chain's window.</summary>
public sealed class TutorialScreenTests : IDisposable
{
    private const string OpenId = "5c2a7e41b9d04f3a8e6b1d7c9f20a364";

    private readonly ServedProgram farm = new(OpenId);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheTutorialPointsAtEachTargetAndTheTaskWindowIsDrawn()
    {
        // Commands run in order, and later taps rely on earlier windows being gone, hence the
        // wait-gone lines. The waits before each shot let the picture settle.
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
        farm.RunScript(Script).AssertSucceeded();
        // Nothing here compares the pictures; the stored step shows that the taps counted. It is
        // 6, short of TutorialScript.Finished, which is 10.
        Assert.Equal(6, farm.Server.ReadPlayer(OpenId)!.Guidance.TutorialStep);
    }
}
