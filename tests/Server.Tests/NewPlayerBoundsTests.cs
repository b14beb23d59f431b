namespace Server.Tests;

/// <summary>The players that take an install secret, and so may bind a wallet: a few an install, a few a minute.</summary>
public sealed class NewPlayerBoundsTests : ServerTest
{
    private static CashOutRules Bounds => Rules.CashOut;

    [Fact]
    public void AnInstallSecretTakesAFewPlayersAndTheServerAFewAMinute()
    {
        for (int player = 0; player < Bounds.PlayersPerInstall; player++)
        {
            Assert.Equal(0, LogInAs($"install player {player}", "one install").error);
        }

        Assert.Equal((int)ErrorCode.InstallFull, LogInAs("one too many", "one install").error);
        Assert.Null(Server.ReadPlayer("one too many"));

        // A player made without a secret cannot take one later to get past the bound.
        Assert.Equal((int)ErrorCode.InstallFull, LogInAs(OpenId, "one install").error);
        Assert.Null(Player.LoginKey);

        // The refusals took places of the minute too: a refused login is no cheaper to send.
        int left = Bounds.NewPlayersPerMinute - Bounds.PlayersPerInstall - 2;
        for (int player = 0; player < left; player++)
        {
            Assert.Equal(0, LogInAs($"new player {player}", $"install {player}").error);
        }

        Assert.Equal((int)ErrorCode.TooManyNewPlayers, LogInAs("late", "late install").error);
        Assert.Null(Server.ReadPlayer("late"));
        Assert.Equal(0, LogInAs("install player 0", "one install").error);
        Assert.Equal(0, LogInAs("without a secret", "").error);

        Wait(60);
        Assert.Equal(0, LogInAs("late", "late install").error);
    }

    private UserLoginNetReceiveData LogInAs(string openId, string secret)
    {
        HttpNetSetting.OpenID = openId;
        return LogInWith(secret);
    }
}
