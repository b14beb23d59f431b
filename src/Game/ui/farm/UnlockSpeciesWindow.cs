using System.Globalization;
using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>
/// Offers one locked species for coins or a video. The price shown is the species' own and the server charges it; the
/// reward announced is the reply's.
/// </summary>
public abstract class UnlockSpeciesWindow : BaseFGUIWindow
{
    private bool requestUnderWay;

    public override string PackageName => "Crop";

    /// <summary>The controls the three designs share.</summary>
    protected abstract Content View { get; }

    /// <summary>The analytics event the window reports under, and the advert manager reports the video under.</summary>
    protected abstract string EventName { get; }

    protected abstract string AdIsOkKey { get; }

    protected abstract string CoinPriceKey { get; }

    protected abstract string CoinNameKey { get; }

    protected abstract string VideoNameKey { get; }

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonCoin, OnCoinClick);
        WhileShown.Click(View.ButtonVideo, OnVideoClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        requestUnderWay = false;
        ReportUtil.Report(EventName, "openTimes", 1);
        RefreshUI();
        AddButtonLight(View.ButtonVideo.effect_light.effectContent);
        ShowAdvert();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(View.ButtonVideo.effect_light.effectContent);
    }

    /// <summary>The vegetable window shows an express advert below its video button; the others a banner.</summary>
    protected virtual void ShowAdvert() => ADManager.ShowBanner(null, shortScreenForceCancel: true);

    protected void ShowExpressBelowButtons() => AdvertPlace.ShowExpress(this);

    /// <summary>What a coin shortfall reports besides opening the coin window.</summary>
    protected virtual void OnCoinShortfall()
    {
    }

    private void RefreshUI()
    {
        if (Data is not WinUnlockContext context)
        {
            return;
        }

        View.IconVegetable.Url = MainMediator.Instance.GetCropIcon(context.Id);
        if (!GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(context.Id, out CropConfig? row))
        {
            return;
        }

        View.TextName.Text = row.name;
        View.TextDescribe.Text = row.text;
        View.TextMaturitTime.Text = string.Format(CultureInfo.InvariantCulture, "{0}秒", row.growTime);
        View.TextMatureReward.Text = Number(row.goldEcpm.FirstOrDefault());
        View.TextMatureMoneyReward.Text = Number(row.redEcpm.FirstOrDefault());
        View.ButtonCoin.TextCoin.Text = Number(row.unlockPrice);
    }

    private void OnCoinClick()
    {
        // The species' row is needed for its price; without one there is nothing to buy.
        if (Data is not WinUnlockContext context || requestUnderWay
            || !GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(context.Id, out CropConfig? row))
        {
            return;
        }

        if (GameMgr.Instance.RemoteData.Coin < row.unlockPrice)
        {
            Modules.UI.Show<WinGetCoin>();
            OnCoinShortfall();
            return;
        }

        requestUnderWay = true;
        MainMediator.Instance.RequestCropUnlock(context.Id, (success, reply) =>
        {
            requestUnderWay = false;
            Close();
            if (!success || reply is not { error: 0 })
            {
                NoticeMgr.Instance.Show("解锁失败");
                return;
            }

            GameMgr.Instance.RemoteData.Coin = reply.coin;
            OnUnlockSuccess(reply.currentUMoney, row);
            ReportUtil.Report(EventName, CoinPriceKey, row.unlockPrice);
            ReportUtil.Report(EventName, CoinNameKey, row.name);
            MainMediator.Instance.RequestUnlockInfo();
        });
    }

    private void OnVideoClick()
    {
        // The advert manager itself lets one video start at a time.
        if (Data is not WinUnlockContext context)
        {
            return;
        }

        MainMediator.Instance.RequestCropUnlockByVideo(context.Id, (success, reply) =>
        {
            if (!success || reply is not { error: 0 })
            {
                // A video that would not load has been told already.
                if (reply is not null)
                {
                    NoticeMgr.Instance.Show("解锁失败");
                }

                return;
            }

            Close();
            GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(context.Id, out CropConfig? row);
            OnUnlockSuccess(reply.currentUMoney, row ?? new CropConfig { id = context.Id });
            ReportUtil.Report(EventName, VideoNameKey, row?.name ?? "");
            MainMediator.Instance.RequestUnlockInfo();
        }, EventName, AdIsOkKey);
    }

    private static void OnUnlockSuccess(int money, CropConfig row) =>
        Modules.UI.Show<WinUnlockSuccess>(new WinUnlockSuccessContext
        {
            Describe = "恭喜你成功解锁" + row.name + "，获得奖励",
            Url = MainMediator.Instance.GetCropIcon(row.id),
            Money = money,
        });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The named children of an unlock window's design.</summary>
    protected sealed record Content(
        UILoader IconVegetable,
        UIText TextName,
        UIText TextDescribe,
        UIText TextMaturitTime,
        UIText TextMatureReward,
        UIText TextMatureMoneyReward,
        fui_ButtonCommonVideo ButtonVideo,
        fui_ButtonRedClose ButtonClose,
        fui_ButtonCoinUnlock ButtonCoin);
}
