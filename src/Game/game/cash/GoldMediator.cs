using System.Globalization;
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Cash;

/// <summary>Holds the gold-ingot balance (in 1/10000 yuan) and its withdrawal tiers.</summary>
public sealed class GoldMediator : Singleton<GoldMediator>
{
    /// <summary>Whether the server has opened the gold withdrawal for this player.</summary>
    public bool isOpenGold;

    /// <summary>Ingots counted up when the window first shows the new player's ingots.</summary>
    public int FirstGoldReward = 1000000;

    /// <summary>Ingots counted up after a draw that paid an ingot bonus.</summary>
    public int DrawGoldReward = 300000;

    /// <summary>Gold granted by the latest video, waiting to be shown with the next reward.</summary>
    public int currentAddGold;

    /// <summary>The balance; every write raises <see cref="EventDefine.GoldChanged"/>.</summary>
    public int Gold
    {
        get;
        set
        {
            field = value;
            Modules.Events.Dispatch(EventDefine.GoldChanged);
        }
    }

    /// <summary>The withdrawal tiers in the server's order.</summary>
    public GoldBeanConfig[] Config { get; private set; } = [];

    /// <summary>The latest accepted home page; null before the first.</summary>
    public GoldHomeNetReceiveData? ServerData { get; private set; }

    /// <summary>Takes the withdrawal tiers of the login reply.</summary>
    public void InitGoldBeanConfig(Dictionary<int, GoldBeanConfig> wingMap) => Config = [.. wingMap.Values];

    /// <summary>Refreshes the balance and the progress towards the tiers; the callback runs on success only.</summary>
    public void RequestHome(Action? callBack = null) => Modules.Net.Send<GoldHomeNetReceiveData>(MessageType.GoldHomePage, null, result =>
    {
        if (result.IsSuccess)
        {
            Gold = result.Data.uWing;
            ServerData = result.Data;
            callBack?.Invoke();
        }
    });

    /// <summary>Withdraws the tier with this id; the callback hears whether the server accepted.</summary>
    public void RequestDrawCash(int id, Action<bool>? callback = null) => CashMediator.Instance.DrawCashFilterBindWX(() =>
        Modules.Net.Send<GoldDrawNetReceiveData>(MessageType.GoldDrawMoney, new RequestGoldDrawMoney { cash = id }, result =>
        {
            if (result.Status != NetStatus.Ok || result.Data is not { } reply)
            {
                LogUtil.LogWaring($"GoldMediator::RequestDrawCash-> the draw did not reach the server (status {result.Status})");
                NoticeMgr.Instance.Show("网络不稳定，提现未完成，请稍后再试");
                return;
            }

            if (reply.error == 0)
            {
                OnDrawSuccess(reply);
            }
            else
            {
                OnDrawError(reply.error);
            }

            callback?.Invoke(reply.error == 0);
        }));

    /// <summary>Shows gold that the balance already holds flying to its counter; the start point is not used.</summary>
    public void AddAndFlyGold(int gold, Vector2 startPos) => AddAndFlyGold(gold);

    /// <summary>Shows gold that the balance already holds flying to its counter.</summary>
    public void AddAndFlyGold(int gold)
    {
        if (gold > 0)
        {
            GameMgr.ShowFlyReward(new ShowFlyRewardData { AddGold = gold, TargetGold = Gold });
        }
    }

    /// <summary>The entry into the gold withdrawal window.</summary>
    public void ClickOpenWinGold() => Modules.UI.Show<WinGold>();

    private static void OnDrawError(int error)
    {
        string? tip = error switch
        {
            1000 => "没有这个挡位",
            1001 => "视频不够",
            1002 => "登录天数不够",
            1003 => "过关等级不够",
            1004 => "好友数不够",
            _ => null,
        };
        if (tip is not null)
        {
            Modules.UI.Show<WinTip>(new WinTipData { tips = tip });
        }
        else if (error == -1001)
        {
            NoticeMgr.Instance.Show("已提现");
        }
        else
        {
            CashMediator.Instance.RedRewardLimitDangerHandle(null);
        }
    }

    private void OnDrawSuccess(GoldDrawNetReceiveData reply)
    {
        if (reply.type == 1)
        {
            Gold = reply.uWing;
            Action? closeAction = null;
            if (Modules.UI.IsOpen<WinGold>() && Modules.UI.GetUI<WinGold>() is { Data: ShowWinGoldData shown })
            {
                // The bonus popup reopens the window, and the action belongs to that later close.
                closeAction = shown.closeCallBack;
                shown.closeCallBack = null;
            }

            Modules.UI.Close<WinGold>();
            Modules.UI.Show<WinGetGold>(new ShowWinGetGoldData { isFirst = false, GoldCallBack = closeAction });
        }
        else if (reply.type == 0)
        {
            CashMediator.Instance.ShowCashOutSuccess(reply.money, CashRecordType.Default, false);
            ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.successDraw, (reply.money / 100.0).ToString("f2", CultureInfo.InvariantCulture));
            RequestHome();
        }

        ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.firstType, reply.type == 0 ? "奖励现金" : "奖励余额");
    }
}
