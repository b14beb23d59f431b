using Protocol.Adverts;

namespace Server.Tests;

/// <summary>How the figures of <see cref="QuantitiesTests"/> are met: as a player would, one request after another.</summary>
public sealed partial class QuantitiesTests
{
    private const string Secret = "install secret";

    private static int Count(Func<bool> attempt)
    {
        int paid = 0;
        while (paid < 1000 && attempt())
        {
            paid++;
        }

        return paid;
    }

    // The server's calendar day, which the stored counters keep until the player's next message.
    private int Today => DateOnly.FromDateTime(Clock.GetLocalNow().DateTime).DayNumber;

    // Past the calendar day, whatever the hour.
    private void NextDay() => Clock.Advance(TimeSpan.FromDays(1));

    private bool Paid<T>(string messageType, object? request = null)
        where T : BaseNetReceiveData, new() =>
        Exchange<T>(messageType, request) is { IsSuccess: true, Data.error: 0 };

    private EndVideoNetReceiveData PlayVideo(VideoEndType purpose = VideoEndType.Default)
    {
        Do(MessageType.StartVideo);
        Wait(4.5);
        return Ask<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)purpose });
    }

    private int CountVideos(VideoEndType purpose) => Count(() =>
    {
        if (!Paid<BaseNetReceiveData>(MessageType.StartVideo))
        {
            return false;
        }

        Wait(4.5);
        return Paid<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)purpose });
    });

    private int CountCranes() => Count(() =>
        Paid<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward) && Paid<GetCraneRewardReceiveData>(MessageType.GetCraneReward));

    private int OpenFirstChest()
    {
        Arrange(player => player.Rewards.On(Today).Activity = 20);
        return Ask<DailyActiveRewardReceiveData>(MessageType.GetDailyActiveReward, new RequestAddDailyTaskCountData { id = 1 }).redCoin;
    }

    private int CountTimeOuts() => Count(() =>
    {
        if (!Paid<BaseNetReceiveData>(MessageType.StartVideo))
        {
            return false;
        }

        Wait(8);
        return Paid<TimeOutVideoNetReceiveData>(MessageType.VideoTimeOut);
    });

    private int CountDraws(string messageType, int balance = 1_000_000) => Count(() =>
    {
        Arrange(player => player.Cash = balance);
        return Exchange<MainCashOutReceiveData>(messageType).Data is { error: 0, money: > 0 };
    });

    private int CountSpins() => Count(() =>
    {
        if (Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).canplayCount == 0)
        {
            Do(MessageType.StartVideo);
            Wait(4.5);
            if (!Paid<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)VideoEndType.Spintable }))
            {
                return false;
            }
        }

        return Paid<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery);
    });

    // The wallet prize sits at the top of the wheel, where the dice stand, until the day has no more of them.
    private int CountWalletPrizes() => Count(() =>
    {
        if (Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).canplayCount == 0)
        {
            PlayVideo(VideoEndType.Spintable);
        }

        return Ask<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery).money > 0;
    });

    // Each tier in turn, with its videos watched and an hour between draws.
    private int CountGiftDraws()
    {
        int drawn = 0;
        foreach ((int tier, int videos) in new[] { (1, 2), (2, 4), (3, 6), (4, 8), (5, 10) })
        {
            WatchGiftVideos(videos);
            Wait(3600);
            if (!Paid<GiftBoxDrawReceiveData>(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = tier }))
            {
                break;
            }

            drawn++;
        }

        return drawn;
    }

    private void WatchGiftVideos(int count)
    {
        for (int video = 0; video < count; video++)
        {
            Do(MessageType.GiftBoxStartVideo);
            Wait(4.5);
            Ask<GiftBoxEndVideoReceiveData>(MessageType.GiftBoxEndVideo);
        }
    }

    // The second speed-up of a field: the tutorial gives the first.
    private int SpeedUpCost(int species)
    {
        Arrange(player => player.Coins = 10_000);
        int cost = 0;
        for (int time = 0; time < 2; time++)
        {
            int before = Ask<CultivationVegetableReceiveData>(MessageType.CultivationCrop, new { farmlandId = 1, id = species, type = 1 }).coin;
            cost = before - Ask<AcceleratedMaturityReceiveData>(MessageType.AcceleratedMaturity, new { farmlandId = 1 }).coin;
            Do(MessageType.GetCrop, new RequestGetCrop { farmlandIds = [1] });
        }

        return cost;
    }

    // The pool after the last authored order is handed in with the pool that far short of the payout.
    private int HandInTheLastOrderWithThePoolShortBy(int payout, int shortBy)
    {
        Arrange(player => player.TownLevel = 29);
        OrderItemInfo last = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config.Single(order => order.state == 1);
        Arrange(player =>
        {
            player.OrderCash = payout - shortBy - last.wxMoney;
            Array.ForEach(last.order, pair => player.Depot[pair[0]] = pair[1]);
        });
        return Ask<OrderGetRewardReceiveData>(MessageType.OrderGetReward, new { orderId = 29 }).WXMoney;
    }

    // The pots are sped up only while one of them holds a dish; a finished one still holds it until it is harvested.
    private void CookASalad() => Arrange(player => (player.Pots[1].Unlocked, player.Pots[1].Dish, player.Pots[1].CookTime) = (true, Salad, Clock.GetUtcNow().ToUnixTimeMilliseconds()));

    private void Bind()
    {
        LogInWith(Secret);
        Do(MessageType.BindWeiXin, new RequestWeiXinBindData { wxOpenId = "wx_open", unionId = "u", nickName = "农夫", avatarUrl = "", accessToken = Token(Secret, "wx_open") });
    }

    // The lowest or the highest of every range the server draws from.
    private sealed class EdgeDice(bool top) : Random
    {
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;

        public override double NextDouble() => top ? 0.999 : 0;
    }
}
