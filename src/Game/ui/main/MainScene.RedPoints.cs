using Engine.UI;
using Game.Cash;
using Game.Rewards;

namespace Game.UI;

// The badges that say something can be claimed or done.
public sealed partial class MainScene
{
    private const string FarmBuildBadge = "可升级";
    private const string TaskBadge = "可领奖哦";
    private const string TavernReady = "可领取";
    private const string TavernIdle = "可制作";
    private const string TavernCooking = "制作中";
    private const string FoldOutBadge = "badge";

    private static readonly string[] TavernBadges = [TavernReady, TavernIdle, TavernCooking];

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

    // The building and task badges say the same at every change, and the tavern's one of three: written or expected with the
    // screen and their characters drawn ahead, they are laid out before the frame in which they first light or change. Every
    // badge is drawn ahead while it waits unlit, so that the heartbeat or reply that lights it prepares nothing for its drawing.
    private void RedPointPartInit()
    {
        UIText badge = view.ButtonFarmBuild.TextRedPoint;
        badge.Text = FarmBuildBadge;
        badge.Expect([FarmBuildBadge]);
        view.ButtonTask.TextRedPoint.Text = TaskBadge;
        view.ButtonTask.TextRedPoint.Expect([TaskBadge]);
        view.ButtonTavern.TextRedPoint.Expect(TavernBadges);
        UIGroup[] unlit =
        [
            view.ButtonTavern.g_redPoint, view.ButtonFarmBuild.g_redPoint, view.ButtonFarmUpgrade.g_redPoint, view.ButtonTask.g_redPoint,
            view.ButtonFramPrize.g_redPoint, view.ButtonList.btnThousandYuan.redPoint.g_redPoint, view.ButtonList.ButtonSignIn.redPoint.g_redPoint,
            view.morePlayComp.ButtonHandBook.redPoint.g_redPoint,
        ];
        foreach (UIGroup group in unlit)
        {
            DrawAheadWhileUnlit(group);
        }

        view.ButtonMorePlay.GetChild(FoldOutBadge)?.DrawAheadWhileHidden();

        // The thousand-yuan button waits hidden until the event opens.
        view.ButtonList.btnThousandYuan.DrawAheadWhileHidden();
    }

    private static void DrawAheadWhileUnlit(UIGroup badge)
    {
        UIComponent button = badge.Parent!;
        for (int i = 0; i < button.NumChildren; i++)
        {
            if (button.GetChildAt(i).Group == badge)
            {
                button.GetChildAt(i).DrawAheadWhileHidden();
            }
        }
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
            view.ButtonTask.TextRedPoint.Text = TaskBadge;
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
