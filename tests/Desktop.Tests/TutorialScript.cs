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
}
