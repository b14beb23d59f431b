/*
 * Presents an evolved species and collects it through the server. OnShow clears the outcome and
 * fills in the name and pictures, OnGetClick sends the request, and a good reply records success,
 * flies the reward and closes. OnClose then reports the outcome to the opener, so closing without
 * collecting reports false.
 */
using Game.Farm;

namespace Game.UI;

/// <summary>Offers the rare species a ripe field evolved; its opener learns on close whether it was collected.</summary>
public sealed class WinRareCrop : BaseFGUIWindow
{
    private const int PlotFarmType = 1;
    private static readonly Vector2 CoinSpread = new(15, 0);

    private bool success;

    public override string UIName => "RareCrop";

    public override string PackageName => "Crop";

    private fui_RareCropContent View => Component<fui_RareCrop>().Content;

    protected override void OnInitialize() => View.TextDescribe.MarkupEnabled = true;

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonGet, OnGetClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Reset at each show, or a previous collection would be reported for this one.
        success = false;
        if (Data is WinRareCropContext context)
        {
            View.TextDescribe.Text = "恭喜你进化了稀有物种:[color=#d3322d]" + MiscMediator.Instance.GetCropName(context.Id) + "[/color]";
            View.IconTiltle.Url = $"ui://Crop/RareCrop_Name_{context.Id}";
            View.IconCrop.Url = MiscMediator.Instance.GetCropIcon(context.Id);
        }

        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        // Taken before the base closes, so nothing done to Data there can lose it, and run after,
        // when the base has finished.
        var callback = (Data as WinRareCropContext)?.Callback;
        base.OnClose();
        callback?.Invoke(success);
    }

    private void OnGetClick()
    {
        if (Data is not WinRareCropContext context)
        {
            return;
        }

        // A species without a config row is requested as a plot's.
        int farmType = GameMgr.Instance.ServerConfig.RareConfig.TryGetValue(context.Id, out RareConfig? rare) ? rare.type : PlotFarmType;
        MainMediator.Instance.RequestRareCropGet(context.FarmlandId, farmType, (collected, reply) =>
        {
            // A reply that comes after closing is dropped: the opener has already been told the
            // outcome.
            if (!collected || reply is not { error: 0 } || !IsOpen)
            {
                return;
            }

            success = true;
            // The flights start around half the opener's position: (200, 400) gives (100, 200),
            // with money from (85, 200) and coins from (115, 200).
            Vector2 start = context.FromGlobalPos * 0.5f;
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney,
                Coin = reply.currentCoin,
                OnlyFly = true,
                MoneyGlobalStartPos = start - CoinSpread,
                CoinGlobalStartPos = start + CoinSpread,
            });
            Close();
        });
    }
}
