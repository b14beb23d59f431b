/*
 * Announces the reward of a handed-in order and credits it once. OnShow clears the credited flag,
 * fills the texts from the WinOrderCompleteContext in Data and shows a banner advert. Both buttons
 * go through Credit and then Close; OnClose takes the banner down, queues the advancement after
 * the first order and runs the context's callback last. OnClose itself credits nothing.
 */
using Game.Bridge;
using Game.Farm;

namespace Game.UI;

/// <summary>What <see cref="WinOrderComplete"/> announces; amounts in fen.</summary>
public sealed class WinOrderCompleteContext
{
    /// <summary>The cash reward.</summary>
    public int Money;

    /// <summary>The share for the order-cash pool.</summary>
    public int WeiXinMoney;

    /// <summary>The order handed in.</summary>
    public int OrderId;

    /// <summary>Runs when the popup closes.</summary>
    public Action? Callback;
}

/// <summary>The reward popup of a handed-in order.</summary>
public sealed class WinOrderComplete : BaseFGUIWindow
{
    private const int BannerSerial = 1;

    private fui_WinOrderCompleteContent view = null!;
    /// <summary>
    /// Set by the first Credit of a showing, so a second tap adds nothing; OnShow clears it for the
    /// next order.
    /// </summary>
    private bool credited;

    public override string UIName => "WinOrderComplete";

    public override string PackageName => "Order";

    protected override void OnInitialize() => view = Component<fui_WinOrderComplete>().Content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(OnCloseClick);
        view.ButtonGet.OnClick.Add(OnGetClick);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(OnCloseClick);
        view.ButtonGet.OnClick.Remove(OnGetClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        credited = false;
        RefreshUI();
        ADManager.ShowBanner(new BannerAdInfo { Serial = BannerSerial }, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseBanner();
        if (Data is WinOrderCompleteContext context)
        {
            // Ids start at zero: id 0 is the order the popup calls 1级.
            if (context.OrderId == 0)
            {
                OrderMediator.QueueAdvancement();
            }

            context.Callback?.Invoke();
        }
    }

    private void RefreshUI()
    {
        // The experiment group picks a page, held within the ones that exist: with 3 pages, group
        // 5 gives page 2 and group -1 gives page 0. At least one page is needed, or Clamp throws.
        view.orderModel.SelectedIndex = Math.Clamp(ABTestMgr.Instance.GetExperimentGroup(ABTestType.OrderCompTest), 0, view.orderModel.PageCount - 1);
        if (Data is not WinOrderCompleteContext context)
        {
            return;
        }

        view.TextDescribe.Text = $"恭喜你完成[color=#1b946b]{context.OrderId + 1}级[/color]订单";
        view.TextMoney.Text = "+" + AmountText.Yuan(context.Money);
        view.TextWeiXinMoney.Text = "+" + AmountText.Yuan(context.WeiXinMoney);
    }

    private void OnGetClick()
    {
        Credit();
        Close();
    }

    // The server has paid already, so the close button lands the amounts too, only without waiting for the player's tap.
    private void OnCloseClick()
    {
        Credit();
        Close();
    }

    private void Credit()
    {
        if (credited || Data is not WinOrderCompleteContext context)
        {
            return;
        }

        credited = true;
        GameMgr.Instance.AddCoin(new AddRewardData { Money = context.Money, OrderWX = context.WeiXinMoney, OnlyFly = true });
    }
}
