using Game.Farm;

namespace Game.Cash;

/// <summary>
/// When the thousand-yuan event may open: 30 checks after the first cash-out was seen, after 150 s online on the day,
/// or from the second login day on; never while the tutorial runs.
/// </summary>
public sealed class ThousandYuanOpen
{
    public const int DELAY_DRAW = 30;
    public const int DELAY_ALIVE = 150;
    public const int CNT_LOGINDAY = 2;

    private bool drawed;
    private int drawCheckCnt;

    public void Init()
    {
        drawed = false;
        drawCheckCnt = 0;
    }

    /// <summary>One check, made once a second.</summary>
    public bool CanOpen()
    {
        if (GuideMediator.Instance.IsGuide)
        {
            return false;
        }

        if (drawed)
        {
            if (drawCheckCnt >= DELAY_DRAW)
            {
                return true;
            }

            drawCheckCnt++;
        }
        else
        {
            checkDrawed();
        }

        return checkAlive() || checkLoginDay();
    }

    public static bool checkAlive() => GameMgr.Instance.Data.DailyOnLineTime > DELAY_ALIVE;

    public static bool checkLoginDay() => GameMgr.Instance.RemoteData.LoginDayCount >= CNT_LOGINDAY;

    public void checkDrawed() => drawed = CashMediator.Instance.HasDrawed;
}
