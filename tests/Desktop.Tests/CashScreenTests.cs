using Server;

namespace Desktop.Tests;

/// <summary>Photographs the cash-out windows, the success popups, the records and the gold-ingot window over the real farm.</summary>
public sealed class CashScreenTests : IDisposable
{
    private const string OpenId = "5b2e8f0c91d74a3e86c1f2d09a7b4e15";

    private readonly DesktopProgram program = new();
    private readonly LocalGameServer server;

    public CashScreenTests()
    {
        server = LocalGameServer.Start(new ServerOptions { DataFolder = Path.Combine(program.DataDir, "Server") });
        server.Ready.GetAwaiter().GetResult();
        server.EditPlayer(OpenId, player => player.Guidance.TutorialStep = TutorialScript.Finished);
        string host = Directory.CreateDirectory(Path.Combine(program.DataDir, "Host")).FullName;
        File.WriteAllText(Path.Combine(host, "startup.json"), $$"""{ "channelCode": 2, "deviceId": "{{OpenId}}" }""");
    }

    public void Dispose()
    {
        server.Dispose();
        program.Dispose();
    }

    [Fact]
    public void ABoundPlayerCashesOutToBothWalletsAndSeesTheRecordsAndTheIngots()
    {
        server.EditPlayer(OpenId, player =>
        {
            (player.Cash, player.TownLevel, player.Videos.Total) = (2600, 11, 1);
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
        });
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-for winGold
            wait 150
            shot gold-window
            click winGold/btnDrawGold
            wait-for winSuccessDrawCash
            wait 40
            shot gold-reward
            click winSuccessDrawCash/btn_GetCash
            wait-gone winSuccessDrawCash
            wait 30
            shot gold-window-drawn
            click winGold/btn_close
            wait-gone winGold
            # The farm opens the cash-out window by itself once the minimum is reached.
            wait-for winCashMain
            wait 60
            shot cash-main-both-wallets
            click winCashMain/btnDrawAll2
            wait-for winSuccessDrawCash
            wait 40
            shot cash-success-wx
            click winSuccessDrawCash/btn_GetCash
            wait-gone winSuccessDrawCash
            wait 70
            click winCashMain/btnDrawAllAli1
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot cash-success-alipay
            click winSuccessDrawCashAlipay/btn_GetCash
            wait-gone winSuccessDrawCashAlipay
            click winCashMain/btn_back
            wait-gone winCashMain
            click mainCashComp
            wait-for winCashMain
            wait 60
            shot cash-main-wx-only
            click winCashMain/btn_info
            wait-for winCashMainRecord
            wait 40
            shot cash-records
            """;

        program.RunScript(Script, "--server", server.Address).AssertSucceeded();
        Assert.Equal(
            [("ingots", "wx", 30), ("main", "wx", 31), ("main", "alipay", 30)],
            server.ReadPayouts(OpenId).Select(payout => (payout.Source, payout.Wallet, payout.Fen)));
    }

    [Fact]
    public void ABindingRefusedByTheServerAsksTheUnboundPlayerToBindAgain()
    {
        // A name too long for the server makes it refuse the binding.
        File.WriteAllText(Path.Combine(program.DataDir, "Host", "settings.json"), $$"""{ "nickName": "{{new string('农', 600)}}" }""");
        server.EditPlayer(OpenId, player => (player.Cash, player.TownLevel) = (2600, 11));
        SaveLocalData(onlineSeconds: 0, rtaResult: 2);
        const string Script = """
            wait-for winCashMain
            wait 40
            click winCashMain/btnDrawAll2
            wait-for winTipForBindWX
            wait 40
            shot cash-bind-tip
            click winTipForBindWX/btn_close
            wait-gone winTipForBindWX
            """;

        program.RunScript(Script, "--server", server.Address).AssertSucceeded();
        Assert.Empty(server.ReadPayouts(OpenId));
    }

    [Fact]
    public void TheOneTimeEnvelopeShowsTheServersAmountAndPaysIt()
    {
        server.EditPlayer(OpenId, player => player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app"));
        SaveLocalData(onlineSeconds: 300, rtaResult: 0);
        const string Script = """
            timeout 300
            wait-for WinAlipayRTA
            wait 90
            shot alipay-one-time-envelope
            click WinAlipayRTA
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot alipay-one-time-reward
            """;

        program.RunScript(Script, "--server", server.Address).AssertSucceeded();
        Assert.Equal([("one-time", 80)], server.ReadPayouts(OpenId).Select(payout => (payout.Source, payout.Fen)));
    }

    [Fact]
    public void TheRedEnvelopePopsUpDuringPlayAndPaysThePaymentWallet()
    {
        server.EditPlayer(OpenId, player => player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app"));
        SaveLocalData(onlineSeconds: 300, rtaResult: 2);

        const string Script = """
            # Due 40 to 89 s of play after the first of the checks that come every 10 s.
            skip 110
            wait-for WinAlipayRed
            wait 40
            shot alipay-red-envelope
            click WinAlipayRed/ButtonDrawAlipay
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot alipay-red-envelope-reward
            """;

        program.RunScript(Script, "--server", server.Address).AssertSucceeded();
        Assert.Equal("red-envelope", Assert.Single(server.ReadPayouts(OpenId)).Source);
    }

    // The device's own save: the lobby envelopes taken, and that much play today.
    private void SaveLocalData(int onlineSeconds, int rtaResult)
    {
        string folder = Directory.CreateDirectory(Path.Combine(program.DataDir, "Save", "LocalData")).FullName;
        var local = new System.Text.Json.Nodes.JsonObject
        {
            ["GetFreeLobbyRed"] = true,
            ["DailyOnLineTime"] = onlineSeconds,
            ["AliRTAResult"] = rtaResult,
            ["loginTime"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        };
        string json = new System.Text.Json.Nodes.JsonObject { ["GameLocalData"] = local }.ToJsonString();
        File.WriteAllText(Path.Combine(folder, "GameData.bytes"), Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)));
    }
}
