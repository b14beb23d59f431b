/*
 * Copies server replies into the game's shared state: RemoteData, ServerConfig, HttpNetSetting and
 * the gold and payment managers. SubscribeReplies binds a handler to each message type, and a
 * reply with a non-zero error changes nothing. The login reply sets nearly all the player values
 * handled here, while the end-of-video reply merges into them, keeping a stored value where the
 * reply leaves its counter out.
 */
using Game.Cash;

namespace Game.Core;

public sealed partial class GameMgr
{
    /// <summary>
    /// A debug host makes LoginState send the login as UserDebugLogin, so both login messages lead
    /// to the same handler.
    /// </summary>
    private void SubscribeReplies()
    {
        Modules.Data.Subscribe<UserLoginNetReceiveData>(MessageType.UserLogin, OnUserLoginReceive);
        Modules.Data.Subscribe<UserLoginNetReceiveData>(MessageType.UserDebugLogin, OnUserLoginReceive);
        Modules.Data.Subscribe<EndVideoNetReceiveData>(MessageType.EndVideo, OnEndVideoReceive);
        Modules.Data.Subscribe<OrderMainInfoReceiveData>(MessageType.OrderMainInfo, OnOrderMainInfoReceive);
        Modules.Data.Subscribe<OrderGetRewardReceiveData>(MessageType.OrderGetReward, OnOrderGetRewardReceive);
    }

    private void OnUserLoginReceive(UserLoginNetReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        loginRealTime = Time.RealtimeSinceStartup;
        ApplyPlayerState(reply);

        ServerConfig.CropConfig = reply.farmlandConfigMap;
        ServerConfig.FarmlandConfig = reply.farmlandBuildMap;
        ServerConfig.FoodConfig = reply.foodConfigMap;
        ServerConfig.RareConfig = reply.rarecropsConfigMap;

        // Both the flag and the record are needed; without them the name and icon set earlier
        // stay.
        if (reply is { isBind: true, userBindInfo: { } bound })
        {
            HttpNetSetting.NickName = bound.nickName;
            HttpNetSetting.IconUrl = bound.avatarUrl;
        }

        AlipayMgr.Instance.drawAliSuccCNT = reply.drawAliSuccCNT;
        AlipayMgr.Instance.drawAliSuccMax = reply.drawAliSuccMAX;

        GoldMediator gold = GoldMediator.Instance;
        // Only a firstState of 1 sets the flag; any other value clears it.
        gold.isOpenGold = reply.firstState == 1;
        gold.InitGoldBeanConfig(reply.wingMap);
        gold.Gold = reply.uWing;
    }

    /// <summary>
    /// Overwrites the stored values with the reply's, apart from VideoCount, which survives a reply
    /// that lacks it.
    /// </summary>
    private void ApplyPlayerState(UserLoginNetReceiveData reply)
    {
        GameRemoteData player = RemoteData;
        player.Money = reply.uMoney;
        player.LoginDayCount = reply.LoginDayCount;
        player.LoginTime = reply.nowTime;
        player.CreateTime = reply.CreateTime;
        player.IsBind = reply.isBind;
        player.roi = reply.roi;
        player.userNearestEcpm20 = reply.userNearestEcpm20;
        player.videoRevenue = reply.videoRevenue;
        player.DrawSum = reply.drawSum;
        player.ThousandYuanCurrent = reply.ThousandYuanCurrent;
        player.ThousandYuanMax = reply.ThousandYuanMax;
        player.ThousandYuanOpenType = reply.ThousandYuanOpenType;
        player.farmUpgradeLevel = reply.farmUpgradeLevel;
        player.Coin = reply.coin;
        player.VideoCount = PresentOr(reply.videoCount, player.VideoCount);
        player.allVideoCount = reply.allVideoCount;
        // Needs the CreateTime assigned above. An account one hour old gives true and one exactly
        // a day old gives false, as the comparison is strict.
        player.Is24HoursPlayer = NowTime - player.CreateTime < TimeUtil.DayMilliseconds;
    }

    private void OnEndVideoReceive(EndVideoNetReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        GameRemoteData player = RemoteData;
        player.roi = PresentOr(reply.roi, player.roi);
        player.userNearestEcpm20 = PresentOr(reply.userNearestEcpm20, player.userNearestEcpm20);
        // With 12 videos stored, a received -1 leaves 12, while a received 0 is a real value and
        // replaces it.
        player.VideoCount = PresentOr(reply.VideoCount, player.VideoCount);
        player.videoRevenue = PresentOr(reply.videoRevenue, player.videoRevenue);

        // Copied as received, without the fallback used above.
        GoldMediator.Instance.Gold = reply.uWing;
        GoldMediator.Instance.currentAddGold = reply.currentWing;
        ShareCashMgr.Instance.UpdateShareMoneyData();
    }

    private void OnOrderMainInfoReceive(OrderMainInfoReceiveData reply)
    {
        if (reply.error == 0)
        {
            RemoteData.WeiXinMoney = reply.WXMoney;
        }
    }

    /// <summary>
    /// Writes the same balance as OnOrderMainInfoReceive, so whichever accepted reply is handled
    /// last decides it.
    /// </summary>
    private void OnOrderGetRewardReceive(OrderGetRewardReceiveData reply)
    {
        if (reply.error == 0)
        {
            RemoteData.WeiXinMoney = reply.WXMoney;
        }
    }

    // A counter that a reply leaves out keeps its negative default.
    private static T PresentOr<T>(T received, T current)
        where T : INumber<T> => received >= T.Zero ? received : current;
}
