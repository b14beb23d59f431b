/*
 * Collects the ripe tutorial crop and brings the coins, depot and farm page up to date. Entry
 * picks the plot and points at it, or ends the step when there is none; a tap then goes through
 * ActionGuide to SendAction and, once accepted, to SendRefresh.
 */
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Farm;

/// <summary>Step 4: harvests the ripe tutorial crop. A refused harvest keeps the player on the step.</summary>
public sealed class GetVegetableGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : ActionGuide(mainComp, mask)
{
    private int farmlandId = -1;

    protected override bool SkipsWhenRefused => false;

    public override void OnEnter()
    {
        base.OnEnter();
        GuideMediator.Instance.SetGuideState(true);
        farmlandId = FindTargetFarmland();
        if (farmlandId < 0 || TutorialPlots.View(mainComp, farmlandId) is not { } plot)
        {
            completed = true;
            return;
        }

        CentreOnFarm(plot, zoomOut: true);
        PointAt(() => plot, playerPos: 0);
        SetTextDisplayEffect("点击收获就可以收获作物啦");
    }

    /// <summary>The plot where the tutorial crop is ripe, or -1.</summary>
    public static int FindTargetFarmland() => TutorialPlots.Find(FieldState.Ripe);

    protected override void SendAction(Action<bool> onActed)
    {
        // Runs again when a refused harvest is retried, but not when only the refresh is repeated,
        // since the base class then skips SendAction.
        ReportUtil.ReportSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_click_4, 1);
        MainMediator.Instance.RequestGetVegetable(farmlandId, (success, reply) =>
        {
            // A success without a reply still counts as harvested; only the coin effect and depot
            // request are left out.
            if (success && reply is not null)
            {
                GameMgr.Instance.AddCoin(new AddRewardData { Coin = reply.currentCoin, Money = reply.currentUMoney, OnlyFly = true });
                DepotMediator.Instance.RequestDepotInfo();
            }

            onActed(success);
        });
    }

    protected override void SendRefresh(Action<bool> onRefreshed) =>
        MainMediator.Instance.RequestFarmMainInfo((success, _) => onRefreshed(success));
}
