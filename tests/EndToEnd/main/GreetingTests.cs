using Game.Rewards;
using Game.UI;

namespace EndToEnd;

/// <summary>The popups at the start of a run. A window that is not built shows as its log line, a built one as its opening.</summary>
public sealed class GreetingTests : MainSceneTest
{
    private const int EnoughToCashOut = 100_000;

    private static readonly string[] Popups = ["WinCashMain", "WinSignIn", "WinOffLineReward"];

    [Theory]
    [InlineData(0, EnoughToCashOut, true, "WinCashMain")]
    [InlineData(0, 0, true, "WinOffLineReward")]
    [InlineData(0, 0, false, "")]
    [InlineData(2, EnoughToCashOut, true, "WinCashMain WinSignIn WinOffLineReward")]
    [InlineData(2, 0, false, "WinSignIn")]
    public void The_popups_depend_on_the_age_of_the_account_and_end_in_the_opening_zoom(int ageInDays, int cash, bool offlineReward, string popups) =>
        Assert.Equal(popups, Greeting(ageInDays, cash, offlineReward));

    [Fact]
    public void Only_the_first_run_of_the_second_day_counts_as_a_first_day()
    {
        Assert.Equal("WinOffLineReward", Greeting(ageInDays: 1, cash: 0, offlineReward: true));
        Quit();
        Assert.Equal("WinSignIn WinOffLineReward", Greeting(ageInDays: 1, cash: 0, offlineReward: true));
    }

    // The local server never offers an offline reward, so it is written into what the game received, as is an open sign-in day.
    private string Greeting(int ageInDays, int cash, bool offlineReward)
    {
        int earlierLines = Logs.Count;
        LaunchFarm(player => (player.CreateTime, player.Cash) = (Now - (ageInDays * TimeUtil.DayMilliseconds), cash));
        List<string> opened = [];
        Modules.Events.Subscribe(EventDefine.UI_OpenWindow, (object? window) =>
        {
            opened.Add(window?.GetType().Name ?? "");

            // Sign-in waits for the player, and the popups behind it wait for sign-in.
            (window as WinSignIn)?.Close();
        });
        PlayUntil(UI.IsOpen<MainScene>);
        Settle();
        SignInMediator.Instance.DrawHistroy[0] = 0;
        (GameMgr.Instance.LoginReply!.offLineGoldCoin, GameMgr.Instance.LoginReply.offLineTime) = (offlineReward ? 1 : 0, 60);

        // The cash-out window holds the queued popups back until it closes.
        PlayUntil(() => !Screen.Touchable || UI.IsOpen<WinCashMain>() || UI.IsOpen<WinOffLineReward>(), withinSeconds: 2);
        if (UI.IsOpen<WinCashMain>())
        {
            UI.Close<WinCashMain>();
            PlayUntil(() => !Screen.Touchable || UI.IsOpen<WinOffLineReward>(), withinSeconds: 2);
        }

        Play(0.1f);
        string[] cashOut = opened.Contains("WinCashMain") ? ["WinCashMain"] : [];
        return string.Join(' ', cashOut
            .Concat(Logs.Skip(earlierLines).SelectMany(line => Popups.Where(line.Contains)))
            .Concat(opened.Where(name => name != "WinCashMain" && Popups.Contains(name))));
    }
}
