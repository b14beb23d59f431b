using Game.Bridge;
using Game.UI;

namespace Game.Cash;

/// <summary>Keeps the cash balance and its withdrawable part current, and binds the messaging wallet.</summary>
public sealed partial class CashMediator : Singleton<CashMediator>
{
    /// <summary>The server's refusal of a wallet that another player has bound, or of a second wallet.</summary>
    public const int WalletTaken = 153;

    /// <summary>The lowest town level of each cash-out tier.</summary>
    public static readonly int[] LevelConfig = [0, 2, 20, 30, 35, 40];

    /// <summary>The days shown as the expected time to reach each tier.</summary>
    public static readonly int[] DayConfig = [0, 1, 3, 5, 7, 10];

    /// <summary>The cash-out ratio of each tier, in percent; shown only, the server applies it.</summary>
    public static readonly float[] CashRatioConfig = [1, 1.2f, 1.5f, 5, 20, 100];

    /// <summary>Whether the player has ever cashed out.</summary>
    public bool HasDrawed { get; private set; }

    private static GameRemoteData Player => GameMgr.Instance.RemoteData;

    /// <summary>Refreshes the balances from the cash-out page; the callback runs whatever the outcome.</summary>
    public void RequestMainCashInfo(Action? callback = null) =>
        Modules.Net.Send<MainCashInfoReceiveData>(MessageType.MainCashInfo, null, _ => callback?.Invoke());

    /// <summary>Whether the withdrawable amount reaches the minimum of a cash-out.</summary>
    public bool CanCash() => Player.DrawMoney >= GameDef.MinDrawMoneyNum;

    /// <summary>The cash-out tier of the town level: the last whose lowest level it reaches, 0 below the second.</summary>
    public int GetCurConfigIndex()
    {
        int level = Player.farmUpgradeLevel;
        int index = 0;
        while (index + 1 < LevelConfig.Length && level >= LevelConfig[index + 1])
        {
            index++;
        }

        return index;
    }

    /// <summary>Runs the callback once the messaging wallet is bound, binding it first when it is not.</summary>
    public void DrawCashFilterBindWX(Action? callBack = null)
    {
        if (GameMgr.Instance.CheckIsBindWX())
        {
            callBack?.Invoke();
            return;
        }

        ReportUtil.ReportSingle(ReportDefine.unity_newPlayer_1_Define.EventName, ReportDefine.unity_newPlayer_1_Define.unity_StartWxLogin_1, 1);
        LoginByBindWX(callBack, () => Modules.UI.Show<WinTipForBindWX>(new ShowTipForBindWXData { callBack = callBack }));
    }

    /// <summary>Binds the messaging wallet through the host's platform login and the server.</summary>
    public void LoginByBindWX(Action? successCallBack, Action? failCallBack)
    {
        if (Player.IsBind)
        {
            successCallBack?.Invoke();
            return;
        }

        VL.PlatformBridge.LoginPlatform(new LoginPlatformInfo
        {
            LoginSuccess = account => OnPlatformLogin(account, successCallBack, failCallBack),
            LoginError = _ => failCallBack?.Invoke(),
        });
    }

    /// <summary>Tells the server which messaging account the player has logged in with.</summary>
    public void RequestBindWeiXin(RequestWeiXinBindData data, Action<bool> callback) =>
        Modules.Net.Send<NoDataReceiveData>(MessageType.BindWeiXin, data, result =>
        {
            if (result.Data is { error: WalletTaken })
            {
                NoticeMgr.Instance.Show("绑定失败：每个微信只能绑定一个账号，每个账号只能绑定一个微信");
            }

            callback(result.IsSuccess);
        });

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.SetPreProcessing<MainCashInfoReceiveData>(MessageType.MainCashInfo, MainCashInfoPreProcess);

    private void OnPlatformLogin(PlatformData? account, Action? successCallBack, Action? failCallBack)
    {
        ReportUtil.ReportSingle(
            ReportDefine.unity_newPlayer_1_Define.EventName,
            ReportDefine.unity_newPlayer_1_Define.unity_wx_sign_reason_1,
            account is null ? "微信登录失败" : "微信登录成功");
        if (account is null)
        {
            failCallBack?.Invoke();
            return;
        }

        HttpNetSetting.NickName = account.userInfo?.nickName ?? "";
        HttpNetSetting.IconUrl = account.userInfo?.iconUrl ?? "";
        var request = new RequestWeiXinBindData
        {
            wxOpenId = account.openId,
            unionId = account.unionId,
            nickName = HttpNetSetting.NickName,
            avatarUrl = HttpNetSetting.IconUrl,
            accessToken = account.accessToken,
        };
        RequestBindWeiXin(request, bound =>
        {
            if (!bound)
            {
                failCallBack?.Invoke();
                return;
            }

            Player.IsBind = true;
            Modules.Events.Dispatch(EventDefine.BindWXSuccess);
            successCallBack?.Invoke();
        });
    }

    private void MainCashInfoPreProcess(MainCashInfoReceiveData page)
    {
        if (page.error == 0)
        {
            Player.DrawMoney = page.drawMoney;
            Player.Money = page.uMoney;
            HasDrawed = page.mCount > 0;
            Player.DrawSum = page.drawSum;
        }
    }
}
