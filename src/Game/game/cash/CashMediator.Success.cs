using Game.UI;

namespace Game.Cash;

/// <summary>What every cash feature shares at its end: the success popup with the local record, and the daily-limit tip.</summary>
public sealed partial class CashMediator
{
    private const float LimitTipDelay = 0.1f;

    /// <summary>The local record of successful cash-outs, loaded on first use and saved with the local data.</summary>
    public static CashRecordData Records => Modules.Data.LoadRecord<CashRecordData>(LocalDataKey.CashRecord);

    /// <summary>Announces and records a payout of <paramref name="money"/> fen to the chosen wallet.</summary>
    public void ShowCashOutSuccess(int money, CashRecordType cashType, bool isAlipay)
    {
        GameLocalData local = GameMgr.Instance.Data;
        local.dailyCashSucCount++;
        float yuan = money / 100f;
        if (isAlipay)
        {
            AlipayMgr alipay = AlipayMgr.Instance;
            alipay.IsDrawAliToday = true;
            alipay.drawAliSuccCNT++;
            local.MainAlipayCashStamp = GameMgr.NowTime;
            Modules.UI.Show<WinSuccessDrawCashAlipay>(new ShowSuccessDrawCashAlipayData { money = yuan });
        }
        else
        {
            Modules.UI.Show<WinSuccessDrawCash>(new ShowSuccessDrawCashData { money = yuan });
        }

        Records.Append(cashType, new CashLogVO { time = GameMgr.NowTime, money = yuan });
    }

    /// <summary>The refusal a feature does not name: the promotion list, then the daily-limit tip.</summary>
    public void RedRewardLimitDangerHandle(object? serverData)
    {
        Modules.UI.Show<WinDownloadNewGame>();
        TimeManager.Start(LimitTipDelay, () => ShowTip(
            "今日提现次数已用尽，请明日再来；或尝试观看一次视频再提现（如有疑问，添加客服群：" + CustomerServiceGroup + "）"));
    }
}
