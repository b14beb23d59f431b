/*
 * Shows the coins and crops from the login reply's offline earnings and flies them in when the
 * player takes them. OnShow copies the amounts into the coin and vegetableIdList fields, which
 * RenderItem and both ways of taking read. Take closes the window first and flies after a delay;
 * TakeDouble flies and closes only after a video and a successful reply.
 */
using System.Globalization;
using Engine.UI;
using Game.Farm;
using Protocol.Adverts;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>
/// What the farm made while the player was away. The server has already paid the coins at the login, so taking them only
/// flies them in; the video doubles them.
/// </summary>
public sealed class WinOffLineReward : BaseFGUIWindow
{
    private const float FlyDelaySeconds = 1.2f;

    private fui_WinOffLineRewardContent view = null!;
    /// <summary>
    /// Crop ids and counts in turn: 5 of crop 3 and 2 of crop 7 are [3, 5, 7, 2]. That makes two
    /// rows, and row 1 reads places 2 and 3.
    /// </summary>
    private int[] vegetableIdList = [];
    private int coin;

    public override string UIName => "WinOffLineReward";

    public override string PackageName => "MainScene";

    protected override void OnInitialize()
    {
        view = Component<fui_WinOffLineReward>().Content;
        view.vagetableList.ItemRenderer = RenderItem;
    }

    protected override void AddEvent()
    {
        view.ButtonGet.OnClick.Add(Take);
        view.ButtonClose.OnClick.Add(Take);
        view.ButtonDoubleGet.OnClick.Add(TakeDouble);
    }

    protected override void RemoveEvent()
    {
        view.ButtonGet.OnClick.Remove(Take);
        view.ButtonClose.OnClick.Remove(Take);
        view.ButtonDoubleGet.OnClick.Remove(TakeDouble);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_offline_Define.EventName, Solvane_offline_Define.openTimes, 1);
        UserLoginNetReceiveData? login = GameMgr.Instance.LoginReply;
        // Without a login reply the window shows zero coins and no crops.
        coin = login?.offLineGoldCoin ?? 0;
        view.TextDescribe.SetVar("time", TimeUtil.GetTimeHHMM0(login?.offLineTime ?? 0, "小时", "分"));
        view.TextCoin.Text = "+" + coin.ToString(CultureInfo.InvariantCulture);
        vegetableIdList = [.. (login?.offLineBotany ?? []).SelectMany(pair => new[] { pair.Key, pair.Value })];
        if (vegetableIdList.Length > 0)
        {
            view.vagetableList.NumItems = vegetableIdList.Length / 2;
        }
    }

    private static void FlyCrops(int[] crops)
    {
        // Steps by two to take the ids and pass over the counts, so each kind of crop flies once
        // however many there are.
        for (int i = 0; i < crops.Length; i += 2)
        {
            Modules.Events.Dispatch(EventDefine.MainSceneFlyCrop, crops[i]);
        }
    }

    private void RenderItem(int index, UIObject row)
    {
        if (row is fui_OffLineRewardItem item && (2 * index) + 1 < vegetableIdList.Length)
        {
            item.iconVegetable.Url = MiscMediator.Instance.GetCropIcon(vegetableIdList[2 * index]);
            item.TextCount.Text = "+" + vegetableIdList[(2 * index) + 1].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Take()
    {
        Close();
        // Copied before the delay, since the window is closed by then and another OnShow could
        // change the fields.
        int taken = coin;
        int[] crops = vegetableIdList;
        TimeManager.Start(FlyDelaySeconds, () =>
        {
            // The total already includes these coins, so they come off before AddCoin is handed
            // the same amount: with 200 earned in a total of 1000, it drops to 800 first.
            GameMgr.Instance.RemoteData.Coin -= taken;
            GameMgr.Instance.AddCoin(new AddRewardData { Coin = taken, OnlyFly = true });
            ReportUtil.Report(Solvane_offline_Define.EventName, Solvane_offline_Define.offlineFree, taken);
            FlyCrops(crops);
            DepotMediator.Instance.RequestDepotInfo();
        });
    }

    private void TakeDouble() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.VideoOffLineReward,
        ReportEventName = Solvane_offline_Define.EventName,
        ReportEventProperty = Solvane_offline_Define.ad_isok,
        EndVideoNetCallback = (success, reply) =>
        {
            // A failed video or a server error leaves the window open, so the plain reward can
            // still be taken.
            if (!success || reply is not { error: 0 })
            {
                return;
            }

            int extra = reply.currentCoin;
            int[] crops = vegetableIdList;
            TimeManager.Start(FlyDelaySeconds, () =>
            {
                // Takes off one share and hands AddCoin two: with 200 in a total of 1000, it drops
                // to 800 and 400 fly in.
                GameMgr.Instance.RemoteData.Coin -= extra;
                GameMgr.Instance.AddCoin(new AddRewardData { Coin = 2 * extra, OnlyFly = true });
                FlyCrops(crops);
                Close();
                DepotMediator.Instance.RequestDepotInfo();
            });
        },
    });
}
