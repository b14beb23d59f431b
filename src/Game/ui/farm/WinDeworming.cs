/*
 * Takes the plot id from Data, and a tap on the get button sends the deworming request for it. On
 * success the reply callback closes the window, asks for a fresh farm page and hands the reply's
 * money and gold to AddCoin. On failure the window stays open, so the player can tap again.
 */
using Game.Farm;

namespace Game.UI;

/// <summary>Rids a plot of pests for a video.</summary>
public sealed class WinDeworming : BaseFGUIWindow
{
    private const int AdvertSerial = 5;

    public override string UIName => "WinDeworming";

    public override string PackageName => "MainScene";

    private fui_WinDewormingContent View => Component<fui_WinDeworming>().Content;

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonGet, OnGetClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        AddButtonLight(View.ButtonGet.effect_light.effectContent);
        AdvertPlace.ShowExpress(this, AdvertSerial);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(View.ButtonGet.effect_light.effectContent);
    }

    private void OnGetClick()
    {
        // Data has to be the bare plot id as an int; with null or a context object the tap ends
        // here and no video is requested.
        if (Data is not int farmId)
        {
            return;
        }

        MainMediator.Instance.RequestDeworming(farmId, (success, reply) =>
        {
            if (!success || reply is not { error: 0 })
            {
                // A video that would not load has been told already.
                if (reply is not null)
                {
                    NoticeMgr.Instance.Show("除虫失败");
                }

                return;
            }

            Close();
            MainMediator.Instance.RequestFarmMainInfo();
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, ShowGetRewardWindow = true });
            NoticeMgr.Instance.Show("除虫成功");
        });
    }
}
