using System.Net;
using Game.Cash;
using Game.Farm;

namespace Game.Core;

/// <summary>
/// Brings the game back in step with a server that was away. No request is ever repeated, so without this one lost
/// reply could leave an order that is already paid on the screen for the rest of the run.
/// </summary>
internal sealed class OutageRecovery
{
    private int repairedCount = LostCount;

    private static int LostCount => App.Module<HttpNetManager>()?.LostCount ?? 0;

    /// <summary>Takes the status of each heartbeat, which tells whether the server is there and still knows the key.</summary>
    public void OnHeartBeat(int status)
    {
        if (status == HttpStatusCode.Forbidden.ToInt())
        {
            LogUtil.LogWaring("OutageRecovery::OnHeartBeat-> the server no longer accepts the key; logging in again");
            LoginState.SendLogin(login =>
            {
                if (login.IsSuccess)
                {
                    FetchHomePages();
                }
            });
        }
        else if (status == NetStatus.Ok && LostCount > repairedCount)
        {
            FetchHomePages();
        }
    }

    private void FetchHomePages()
    {
        repairedCount = LostCount;
        MainMediator.Instance.EnterMainScene();
        OrderMediator.Instance.RequestMainInfo();
        DepotMediator.Instance.RequestDepotInfo();
        TavernMediator.Instance.RequestTavernInfo();
        CashMediator.Instance.RequestMainCashInfo();
        TaskGuideMediator.Instance.SettleLostClaim();
    }
}
