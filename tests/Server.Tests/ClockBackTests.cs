/*
 * Takes a daily payout until the server refuses it, then moves the clock back and forth and
 * expects the same refusal until the clock stands on a later day than the one already used up.
 */
namespace Server.Tests;

/// <summary>A clock set back renews no daily allowance: the player's day is the latest it has been seen on.</summary>
public sealed class ClockBackTests : ServerTest
{
    private const string Secret = "install secret";

    public static TheoryData<string, int> DailyPayouts => new()
    {
        { MessageType.MoreGameBoxReward, (int)ErrorCode.LimitReached },
        { MessageType.SignDrawByDay, (int)ErrorCode.LimitReached },
        { MessageType.DrawRedAlipay, (int)CashOut.DailyLimit },
        { MessageType.MainCashOutAlipay, (int)CashOut.DailyLimit },
    };

    [Theory]
    [MemberData(nameof(DailyPayouts))]
    public void ADailyPayoutTakenTodayIsNotPaidAgainOnAnEarlierDayNorUntilTheNextOne(string messageType, int usedUp)
    {
        LogInWith(Secret);
        Do(MessageType.BindWeiXin, new RequestWeiXinBindData { wxOpenId = "wx", nickName = "农夫", accessToken = Token(Secret, "wx") });
        Arrange(player => player.Cash = 100);
        int Take() => Exchange<BaseNetReceiveData>(messageType).Data!.error;
        // Cash is topped up after each paid take, so the loop ends on the daily limit and not on
        // an empty balance.
        while (Take() == 0)
        {
            Arrange(player => player.Cash = 100);
        }

        Assert.Equal(usedUp, Take());
        // The moves add up: -1, then -31, then +0.25 days from the start, still the used-up day;
        // one more day makes 1.25.
        foreach (double days in new[] { -1, -30, 31.25 })
        {
            Wait(TimeSpan.FromDays(days).TotalSeconds);
            Assert.Equal(usedUp, Take());
        }

        Wait(TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(0, Take());
    }
}
