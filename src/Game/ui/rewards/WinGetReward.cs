namespace Game.UI;

/// <summary>Announces credited cash; taking it hands the reward and its callback to <see cref="WinFlyReward"/>.</summary>
public sealed class WinGetReward : BaseGetRewardWindow
{
    protected override int? AddMoney => (Data as ShowGetRewardData)?.AddMoney;

    protected override void OnClickGet()
    {
        if (Data is ShowGetRewardData reward)
        {
            GameMgr.ShowFlyReward(GameMgr.Instance.FlightOf(reward));
        }

        base.OnClickGet();
    }
}
