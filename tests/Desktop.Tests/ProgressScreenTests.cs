/*
 * Opens the progress windows one after another in the real program, against a game server run in
 * the test's process. Each test first edits the player on the server, then hands RunScript a
 * script that clicks, waits, checks texts and saves pictures. The edit has to come first, since
 * the script's run logs the player in and shows what the server holds. The C# code only asserts
 * that the run succeeded; the checks on what is shown are the script's own expect and wait steps.
 */
using System.Globalization;
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the farm prize, the town upgrade, the handbook, the video dividend with its ranking and the thousand-yuan windows over the real farm.</summary>
public sealed class ProgressScreenTests : IDisposable
{
    /// <summary>
    /// ServedProgram uses this id both as the device id in the startup file and as the key of the
    /// player it edits, so the edited player is the one that logs in.
    /// </summary>
    private const string OpenId = "7c4e1a9b20d54f88a3b61e0c95d27f40";

    private readonly ServedProgram farm = new(OpenId);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void EveryProgressWindowShowsTheServersRowsAndAClaimFliesItsCoins()
    {
        // A returning player who watched enough videos yesterday for a dividend, with farm work enough for a prize stage.
        int today = farm.Today;
        // These values fix the texts that the script expects. A total of 12 videos passes the
        // stage at 10, and the 60 videos carry yesterday's day number so that they count for the
        // dividend. A plan opened today with today as its only day played shows as day 1.
        farm.EditPlayer(player =>
        {
            (player.Cash, player.TownLevel, player.Videos.Total, player.LoginDays) = (300, 11, 12, 2);
            player.Guidance.TutorialStep = TutorialScript.Finished;
            player.Today = new DailyCounters { Day = today - 1, Videos = 60 };
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
            player.Progress.ThousandYuan = new ThousandYuanState { OpenType = 1, OpenDay = today, DaysPlayed = [today] };
        });
        // A share's worth is drawn for each day, so yesterday's is taken from the server's own rule.
        string rules = Path.Combine(ServerPaths.Assets, "server");
        // The script looks for the exact text, so the amount is written with two decimals and the
        // invariant culture, which gives a point whatever the machine's language: 1.5 becomes
        // "1.50".
        string yesterdayShare = Dividend.Yuan(Dividend.ShareYuan(new GameRules(rules).Progress.Dividend, today - 1)).ToString("f2", CultureInfo.InvariantCulture);
        // Each window is waited away before the next button is clicked, since those buttons lie on
        // the farm behind it. The short wait of 12 after btn_Get catches the coins in flight, and
        // the wait of 90 lets them land before the claimed row is checked.
        string script = $$"""
            timeout 240
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-gone WinNewPlayerRed2
            click winGold/btn_close
            wait-gone winGold
            wait 60
            shot progress-farm
            click ButtonFramPrize
            wait-for WinFarmPrize
            wait 40
            expect WinFarmPrize/text:累计观看10次视频
            shot progress-farm-prize
            click WinFarmPrize/text:领取
            wait 50
            shot progress-farm-prize-reward
            click btn_Get
            wait 12
            shot progress-farm-prize-flight
            wait 90
            expect WinFarmPrize/text:1/173
            shot progress-farm-prize-claimed
            click WinFarmPrize/btn_close
            wait-gone WinFarmPrize
            click ButtonFarmUpgrade
            wait-for WinFarmUpgrade
            wait 40
            expect WinFarmUpgrade/text:4级小镇
            shot progress-farm-upgrade
            click WinFarmUpgrade/btn_close
            wait-gone WinFarmUpgrade
            click ButtonMorePlay
            click ButtonHandBook
            wait-for WinHandBook
            wait 40
            expect WinHandBook/text:集齐5种农产品
            shot progress-handbook
            click WinHandBook/btn_close
            wait-gone WinHandBook
            click ButtonMorePlay
            click ButtonShareCash
            wait-for winShareCash
            wait 60
            expect winShareCash/text:{{yesterdayShare}}元
            expect winShareCash/text:150次视频
            shot progress-dividend
            click winShareCash/btn_shareMoneyRank
            wait-for winShareCashRank
            wait 60
            expect winShareCashRank/text:1/3
            shot progress-dividend-ranking
            click winShareCashRank/btn_Close
            wait-gone winShareCashRank
            click winShareCash/btn_Close
            wait-gone winShareCash
            click btnThousandYuan
            wait-for WinThousandYuanTask
            wait 60
            expect WinThousandYuanTask/text:第1天
            shot progress-thousand-task
            """;

        farm.RunScript(script).AssertSucceeded();
    }

    [Fact]
    public void TheThousandYuanOpeningShowsOnASecondLoginDay()
    {
        int today = farm.Today;
        // Unlike the test above, this one sets no thousand-yuan state, so the plan is still
        // unopened. The counters carry yesterday's day number, which makes this login fall on a
        // new day.
        farm.EditPlayer(player =>
        {
            (player.TownLevel, player.LoginDays, player.Today) = (11, 2, new DailyCounters { Day = today - 1 });
            player.Guidance.TutorialStep = TutorialScript.Finished;
        });
        // The script clicks nothing: the window has to come up by itself.
        const string Script = """
            wait-for WinThousandYuanOpen
            wait 120
            shot progress-thousand-open
            """;

        farm.RunScript(Script).AssertSucceeded();
    }
}
