using Game.Cash;
using Game.UI;

namespace Game.Rewards;

/// <summary>The optional argument of <see cref="WinSignIn"/>.</summary>
public sealed class ShowSignInData
{
    /// <summary>Whether the window opens without its interstitial advert.</summary>
    public bool isHideInterstitial;
}

/// <summary>Keeps the seven-day sign-in ladder, signs today and pushes the sign-in window at chosen moments.</summary>
public sealed class SignInMediator : Singleton<SignInMediator>
{
    private const int FirstVideoPush = 5;
    private const int SecondVideoPush = 10;
    private const float VideoPushDelay = 0.5f;

    /// <summary>The amount of each day, in fen.</summary>
    public int[] ShowList { get; private set; } = [200, 200, 300, 500, 800, 1000, 8800];

    /// <summary>The state of each day: below 0 still to come, 0 open today, above 0 signed.</summary>
    public int[] DrawHistroy { get; private set; } = [-1, -1, -1, -1, -1, -1, -1];

    /// <summary>Fetches the ladder and keeps it current from then on.</summary>
    public void Init()
    {
        Modules.Data.SetPreProcessing<SignHomePageReceiveData>(MessageType.SignHomePage, OnPreSignHomePageReceiveData);
        RequestSignInHomeData();
    }

    /// <summary>Fetches the ladder.</summary>
    public void RequestSignInHomeData(Action<bool, SignHomePageReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.SignHomePage, null, callback);

    /// <summary>Signs today once the payment wallet is bound; the callback gets whether it paid, and the reply.</summary>
    public void Sign(Action<bool, SignDrawByDayReceiveData?>? callBack) => AlipayMgr.Instance.DrawCashFilterBindAlipay(bound =>
    {
        if (!bound)
        {
            callBack?.Invoke(false, null);
            return;
        }

        Modules.Net.Send<SignDrawByDayReceiveData>(MessageType.SignDrawByDay, null, result =>
        {
            if (!result.IsSuccess)
            {
                callBack?.Invoke(false, result.Data);
                return;
            }

            AlipayMgr.Instance.IsDrawAliToday = true;
            GameMgr.Instance.Data.MainAlipayCashStamp = GameMgr.NowTime;
            callBack?.Invoke(true, result.Data);
            RequestSignInHomeData();
        });
    });

    /// <summary>Whether today's day is open.</summary>
    public bool CheckCanSign() => AlipayMgr.Instance.CheckAlipayUMSOpen() && DrawHistroy is { } days && days.Contains(0);

    /// <summary>Whether nothing is left to sign, which includes the feature being switched off.</summary>
    public bool CheckIsSignAll() => !AlipayMgr.Instance.CheckAlipayUMSOpen() || DrawHistroy is not { } days || days.All(day => day >= 1);

    /// <summary>Counts an ended video while today is open, and pushes the window at the fifth and the tenth.</summary>
    public bool CheckPushSignByVideo()
    {
        if (!CheckCanSign())
        {
            return false;
        }

        int count = ++GameMgr.Instance.Data.PushSignByVideoCount;
        if (count is not (FirstVideoPush or SecondVideoPush))
        {
            return false;
        }

        TimeManager.Start(VideoPushDelay, () => ViewUtil.ShowWindowByQueue(OpenSignIn));
        return true;
    }

    /// <summary>Pushes the window after a messaging-wallet cash-out, while today is open.</summary>
    public bool CheckPushSignByDrawCash()
    {
        if (!CheckCanSign())
        {
            return false;
        }

        ViewUtil.ShowWindowByQueue(OpenSignIn);
        return true;
    }

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.Subscribe<EndVideoNetReceiveData>(MessageType.EndVideo, _ => CheckPushSignByVideo());

    // One shared action, so that a push still waiting in the queue is not queued twice.
    private static void OpenSignIn() => Modules.UI.Show<WinSignIn>();

    private void OnPreSignHomePageReceiveData(SignHomePageReceiveData page)
    {
        if (page.error == 0)
        {
            ShowList = page.showList;
            DrawHistroy = page.drawHistroy;
        }
    }
}
