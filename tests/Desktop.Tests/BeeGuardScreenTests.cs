namespace Desktop.Tests;

/// <summary>Photographs the bee-guard mini-game entered from the farm: its lobby, a level under attack, and both result windows.</summary>
public sealed class BeeGuardScreenTests : IDisposable
{
    private readonly ServedProgram farm = new ServedProgram("bee-guard-player", consented: false).PastTheTutorial();

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheLobbyLeadsToALevelWhoseResultWindowsOfferTheNextLevelOrARetry()
    {
        // A dome from the ground over the dog and down into the ground takes the bees; a dash in the sky saves nobody.
        const string Script = """
            click btnSelect1
            click btnLogin
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            click ButtonBeeGuard
            wait-for btn_start
            wait 40
            shot beeguard-lobby
            click btn_start
            wait-for levelView
            wait 10
            stroke 280 954 280 830 440 830 440 990
            wait 150
            shot beeguard-play
            wait-for btn_next
            wait 40
            shot beeguard-win
            click btn_next
            wait-for levelView
            drag 40 200 160 200
            wait-for btn_retry
            wait 40
            shot beeguard-fail
            """;

        farm.RunScript(Script).AssertSucceeded();
    }
}
