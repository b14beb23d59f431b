using Engine.UI;
using Game.Cash;
using Game.Rewards;

namespace Game.UI;

// The badges that say something can be claimed or done.
public sealed partial class MainScene
{
    private const string FarmBuildBadge = "可升级";

    // A loop, as a predicate over the coins would be made at every change of them.
    private static bool FarmLandCanUpgrade(int coin)
    {
        if (Modules.Data.GetAccepted<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is not { } farm)
        {
            return false;
        }

        foreach (FarmFieldData plot in farm.data)
        {
            if (plot.state != FieldState.Locked && UpgradeCost(plot) is > 0 and var cost && cost <= coin)
            {
                return true;
            }
        }

        return false;
    }

    // 0 at the top level.
    private static int UpgradeCost(FarmFieldData plot) =>
        GameMgr.Instance.ServerConfig.FarmlandConfig.GetValueOrDefault(plot.id)?.gold.ElementAtOrDefault(plot.level - 1) ?? 0;

    // The building badge says the same at every coin change: written with the screen and its characters drawn ahead, it is laid
    // out before the frame in which it first lights.
    private void RedPointPartInit()
    {
        UIText badge = view.ButtonFarmBuild.TextRedPoint;
        badge.Text = FarmBuildBadge;
        badge.Expect([FarmBuildBadge]);
    }

    private void AddRedPointEvent()
    {
        whileShown.Event(EventDefine.THOUSANDYUAN_REDPOINT, UpdateThousandYuanRedPoint);
        whileShown.Event(EventDefine.FarmPrizeRedPoint, UpdateFarmPrizeRedPoint);
        whileShown.Event(EventDefine.FarmUpgradeRedPoint, UpdateFarmUpgradeRedPoint);
        whileShown.Event(EventDefine.HandBookRedPoint, UpdateHandBookRedPoint);
        whileShown.Event(EventDefine.CoinUpdate, UpdateFarmBuilderRedPoint);
        whileShown.Reply<SignHomePageReceiveData>(MessageType.SignHomePage, UpdateSignRedPoint);
        whileShown.Reply<HeartBeatReceiveData>(MessageType.HeartBeat, UpdateTask);
    }

    private void UpdateRedPoint()
    {
        UpdateThousandYuanRedPoint();
        UpdateFarmUpgradeRedPoint();
        UpdateFarmPrizeRedPoint();
        UpdateHandBookRedPoint();
        UpdateTask(ServerHeartBeatMgr.Instance.GetData());

        // The ladder is asked for while the screen is built, and a quick server answers before the screen listens.
        UpdateSignRedPoint(Modules.Data.GetAccepted<SignHomePageReceiveData>(MessageType.SignHomePage));
    }

    private void UpdateThousandYuanRedPoint() =>
        Switch(view.ButtonList.btnThousandYuan.redPoint.visibleState, ThousandYuanMgr.Instance.RedPoint > 0);

    private void UpdateFarmUpgradeRedPoint() => Switch(view.ButtonFarmUpgrade.redPointState, OmbrelMgr.Instance.FarmUpgradeRedPoint > 0);

    private void UpdateFarmPrizeRedPoint() => Switch(view.ButtonFramPrize.redPointState, OmbrelMgr.Instance.FarmPrizeRedPoint > 0);

    // The handbook's button lies inside the fold-out, so the button that opens it carries the badge too.
    private void UpdateHandBookRedPoint()
    {
        bool lit = OmbrelMgr.Instance.HandBookRedPoint > 0;
        Switch(view.morePlayComp.ButtonHandBook.redPoint.visibleState, lit);
        Switch(view.ButtonMorePlay.redPoint, lit);
    }

    private void UpdateTask(HeartBeatReceiveData? reply)
    {
        if (reply is { error: 0 })
        {
            Switch(view.ButtonTask.redPointState, reply.taskRedPoint > 0);
            view.ButtonTask.TextRedPoint.Text = "可领奖哦";
        }
    }

    private void UpdateSignRedPoint(SignHomePageReceiveData? reply)
    {
        if (reply is { error: 0 })
        {
            Switch(view.ButtonList.ButtonSignIn.redPoint.visibleState, SignInMediator.Instance.CheckCanSign());
        }
    }

    private void UpdateFarmBuilderRedPoint()
    {
        view.ButtonFarmBuild.TextRedPoint.Text = FarmBuildBadge;
        Switch(view.ButtonFarmBuild.redPointState, FarmLandCanUpgrade(Player.Coin));
    }
}
