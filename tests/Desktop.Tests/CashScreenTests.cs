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
            (player.Cash, player.TownLevel) = (2600, 11);
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
        });
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-for winGold
            wait 150
            shot gold-window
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
        Assert.Equal([("wx", 31), ("alipay", 30)], server.ReadPayouts(OpenId).Select(payout => (payout.Wallet, payout.Fen)));
    }
}
