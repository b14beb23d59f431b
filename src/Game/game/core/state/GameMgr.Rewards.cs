using Game.Cash;
using Game.UI;

namespace Game.Core;

public sealed partial class GameMgr
{
    /// <summary>Adds a reward the server has granted to the balances and shows it; gold and order cash are only shown.</summary>
    public void AddCoin(AddRewardData rewardData)
    {
        GoldMediator goldMediator = GoldMediator.Instance;
        int gold = rewardData.Gold > 0 ? rewardData.Gold : goldMediator.currentAddGold;
        goldMediator.currentAddGold = 0;

        if (rewardData.Coin > 0)
        {
            RemoteData.Coin += rewardData.Coin;
        }

        if (rewardData.Money > 0)
        {
            RemoteData.Money += rewardData.Money;
        }

        bool showsOrderCash = rewardData.OrderWX > 0 && ABTestMgr.Instance.GetExperimentGroup(ABTestType.OrderCompTest) <= 0;
        var reward = new ShowGetRewardData
        {
            AddMoney = rewardData.Money,
            AddGold = gold,
            AddCoin = rewardData.Coin,
            OrderWX = showsOrderCash ? rewardData.OrderWX : 0,
            Callback = rewardData.Callback,
        };
        if (reward is { AddMoney: <= 0, AddGold: <= 0, AddCoin: <= 0, OrderWX: <= 0 })
        {
            reward.Callback?.Invoke();
            return;
        }

        CashMediator.Instance.RequestMainCashInfo();
        Present(reward, rewardData);
    }

    /// <summary>The flight of a reward's cash, gold and coins to the current balances, from the default start points.</summary>
    public ShowFlyRewardData FlightOf(ShowGetRewardData reward) => new()
    {
        AddMoney = reward.AddMoney,
        TargetMoney = RemoteData.Money,
        AddGold = reward.AddGold,
        TargetGold = GoldMediator.Instance.Gold,
        AddCoin = reward.AddCoin,
        TargetCoin = RemoteData.Coin,
        Callback = reward.Callback,
    };

    /// <summary>Opens the fly-reward window above the screens and below every popup, whose text and buttons it must not cover; no balance changes.</summary>
    public static void ShowFlyReward(ShowFlyRewardData flight) => Modules.UI.Show<WinFlyReward>(flight, 0, UILayer.Normal);

    private void Present(ShowGetRewardData reward, AddRewardData options)
    {
        if (options.OnlyFly)
        {
            ShowFlyRewardData flight = FlightOf(reward);
            flight.AddOrderWX = reward.OrderWX;
            flight.TargetOrderWX = RemoteData.WeiXinMoney;
            flight.MoneyGlobalStartPos = options.MoneyGlobalStartPos;
            flight.CoinGlobalStartPos = options.CoinGlobalStartPos;
            flight.GoldGlobalStartPos = options.GoldGlobalStartPos;
            ShowFlyReward(flight);
        }
        else if (!options.ShowGetRewardWindow)
        {
            reward.Callback?.Invoke();
        }
        else if (reward.AddMoney > 0)
        {
            // A handed-in order's celebration in front would cover it.
            OrderCelebration.ShowReward(() => Modules.UI.Show<WinGetReward>(reward));
        }
        else
        {
            ShowFlyReward(FlightOf(reward));
        }
    }
}
