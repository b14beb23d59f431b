using Game.Bridge;
using Game.Farm;
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Cash;

/// <summary>Binds the payment wallet, keeps the day's payment-wallet cash-out state, and runs its two red envelopes.</summary>
public sealed class AlipayMgr : Singleton<AlipayMgr>
{
    /// <summary>Seconds of play a day before any payment-wallet offer.</summary>
    public const int MinOnlineSeconds = 120;

    /// <summary>Red envelopes that may pop up in one day.</summary>
    public const int MaxRedBagsPerDay = 3;

    private const float RTACheckSeconds = 30;
    private const float RedBagCheckSeconds = 10;
    private const int MinRedBagDelay = 40;
    private const int MaxRedBagDelay = 89;

    // They come of their own accord, so they wait for the popup in front to close rather than open over its buttons; made
    // once, so that the queue knows one already waiting.
    private static readonly Action ShowRedBag = () => Modules.UI.Show<WinAlipayRed>();
    private static readonly Action ShowOffer = () => Modules.UI.Show<WinAlipayRTA>();

    /// <summary>Successful payment-wallet withdrawals so far.</summary>
    public int drawAliSuccCNT;

    /// <summary>The most payment-wallet withdrawals the server allows.</summary>
    public int drawAliSuccMax;

    /// <summary>The id of the offer check's timer.</summary>
    public int checkTimerId = -1;

    /// <summary>The day's online second at which the next red envelope is due; 0 when none is scheduled.</summary>
    public int nextRedBagJumpTime;

    private int redBagTimerId = -1;

    /// <summary>Draws the random moments of the red envelopes; tests replace it.</summary>
    public Func<int, int, int> NextRandom { get; set; } = Random.Shared.Next;

    /// <summary>Whether a payment-wallet cash-out was attempted or made today.</summary>
    public bool IsDrawAliToday
    {
        get => GameMgr.Instance.Data.TodayAliDrawCNT;
        set => GameMgr.Instance.Data.TodayAliDrawCNT = value;
    }

    /// <summary>Red-envelope popups shown today.</summary>
    public int TodayRedAliCNT
    {
        get => GameMgr.Instance.Data.TodayRedAliWinCNT;
        set => GameMgr.Instance.Data.TodayRedAliWinCNT = value;
    }

    private static GameLocalData Local => GameMgr.Instance.Data;

    private static bool IsGuide => GuideMediator.Instance.IsGuide;

    /// <summary>Starts the offer check and the red-envelope schedule; called once as play begins.</summary>
    public void Init()
    {
        checkTimerId = TimeManager.Start(-1, RTACheckSeconds, checkRTA);
        redBagTimerId = TimeManager.Start(-1, RedBagCheckSeconds, CheckAlipayRedBagOpen);
        Modules.Events.Subscribe(EventDefine.Ui_Hidewindow, onWindowHide);
    }

    /// <summary>Whether the payment-wallet features are switched on.</summary>
    public bool CheckAlipayUMSOpen() => RemoteConfig.Int("alipay_fornewuser_open") is not (null or 0);

    /// <summary>Hears true once the wallet is bound, false when binding failed.</summary>
    public void DrawCashFilterBindAlipay(Action<bool>? callBack)
    {
        if (GameMgr.Instance.CheckIsBindAlipay())
        {
            callBack?.Invoke(true);
            return;
        }

        LoginByBindAlipay(() => callBack?.Invoke(true), () => callBack?.Invoke(false));
    }

    /// <summary>Binds the wallet through the host's platform login.</summary>
    public void LoginByBindAlipay(Action? successCallBack, Action? failCallBack)
    {
        GameRemoteData player = GameMgr.Instance.RemoteData;
        if (player.IsBindAlipay)
        {
            successCallBack?.Invoke();
            return;
        }

        VL.PlatformBridge.LoginPlatform(new LoginPlatformInfo
        {
            PlatformType = "alipay",
            LoginSuccess = account =>
            {
                if (account is null)
                {
                    failCallBack?.Invoke();
                    return;
                }

                player.IsBindAlipay = true;
                Modules.Events.Dispatch(EventDefine.BindAlipaySuccess);
                successCallBack?.Invoke();
            },
            LoginError = _ => failCallBack?.Invoke(),
        });
    }

    /// <summary>Draws the payment-wallet red envelope.</summary>
    public void CommonRedAlipayGet(Action<bool, DrawRedAlipayNetReceiveData?> callBack) => Draw<DrawRedAlipayNetReceiveData>(
        MessageType.DrawRedAlipay,
        result =>
        {
            if (result.IsSuccess)
            {
                Paid();
                callBack(true, result.Data);
                ReportUtil.Report(alipay_red_Define.EventName, alipay_red_Define.drawSuccess, AmountText.Number(result.Data.addMoney));
            }
            else
            {
                callBack(false, null);
            }
        },
        () => callBack(false, null));

    /// <summary>Draws the one-time offer's red envelope.</summary>
    public void AlipayDrawRTA(Action<bool, DrawAlipayRTANetReceiveData?> callBack) => Draw<DrawAlipayRTANetReceiveData>(
        MessageType.DrawAlipayRTA,
        result =>
        {
            if (result.IsSuccess)
            {
                Local.AliRTAResult = 1;
                Paid();
                callBack(true, result.Data);
            }
            else
            {
                callBack(false, result.Data);
            }
        },
        () => callBack(false, null));

    /// <summary>Asks whether the one-time offer stands for this player.</summary>
    public void RequestAlipayRTAState(Action<bool, AlipayRTAStateNetReceiveData?> callBack) =>
        Modules.Net.Send<AlipayRTAStateNetReceiveData>(
            MessageType.GetAliPayRTAState,
            new RequestAlipayRTAStateData { OAID = VL.GlobalData?.oaid ?? "" },
            result => callBack(result.IsSuccess, result.IsSuccess ? result.Data : null));

    /// <summary>The offer check: asks at most once a run, and never again once the server has answered for good.</summary>
    public void checkRTA()
    {
        if (IsGuide || !CheckAlipayUMSOpen() || Local.DailyOnLineTime < MinOnlineSeconds)
        {
            return;
        }

        if (Local.AliRTAResult is 0 or 3)
        {
            RequestAlipayRTAState(OnRTAState);
        }

        TimeManager.Stop(checkTimerId);
    }

    /// <summary>The red-envelope schedule, run every ten seconds.</summary>
    public void CheckAlipayRedBagOpen()
    {
        if (IsGuide || Local.DailyOnLineTime < MinOnlineSeconds)
        {
            return;
        }

        if (Modules.UI.IsOpen<WinAlipayRed>() || !CheckAlipayUMSOpen() || IsDrawAliToday || TodayRedAliCNT >= MaxRedBagsPerDay)
        {
            return;
        }

        if (nextRedBagJumpTime == 0)
        {
            nextRedBagJumpTime = Local.DailyOnLineTime + NextRandom(MinRedBagDelay, MaxRedBagDelay + 1);
        }
        else if (Local.DailyOnLineTime > nextRedBagJumpTime)
        {
            nextRedBagJumpTime = 0;
            TodayRedAliCNT++;
            ViewUtil.ShowWindowByQueue(ShowRedBag);
        }
    }

    private static void OnRTAState(bool success, AlipayRTAStateNetReceiveData? reply)
    {
        if (IsGuide || !success || reply is null)
        {
            return;
        }

        Local.AliRTAResult = reply.RTAState;
        if (reply.RTAState == 0)
        {
            ViewUtil.ShowWindowByQueue(ShowOffer);
        }
    }

    private void onWindowHide(object? window)
    {
        if (window is WinAlipayRed)
        {
            nextRedBagJumpTime = 0;
        }
    }

    private void Paid()
    {
        Local.MainAlipayCashStamp = GameMgr.NowTime;
        drawAliSuccCNT++;
    }

    // The server pays the envelopes only to a player whose login it has recorded, so a guest is asked to log in first; a
    // login that fails leaves the ask-again window, whose binding goes on with this draw, so the offer is kept. Binding
    // failure ends the draw before any request and leaves the day's flag as it was.
    private void Draw<TReply>(string messageType, Action<NetResult<TReply>> onReply, Action onUnbound)
        where TReply : BaseNetReceiveData, new() => CashMediator.Instance.DrawCashFilterBindWX(() => DrawCashFilterBindAlipay(bound =>
        {
            if (!bound)
            {
                onUnbound();
                return;
            }

            Modules.Net.Send<TReply>(messageType, null, result =>
            {
                onReply(result);
                IsDrawAliToday = true;
            });
        }));
}
