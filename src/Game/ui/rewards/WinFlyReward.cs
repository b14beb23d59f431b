using Engine.UI;
using Game.Cash;
using Game.Farm;

namespace Game.UI;

/// <summary>
/// Flies a reward's icons to copies of the top-bar counters, rolls the counters up, then runs the reward's callback.
/// It owns no balances. A reward that arrives during a flight waits its turn.
/// </summary>
public sealed partial class WinFlyReward : BaseFGUIWindow, INonBlockingWindow
{
    private readonly Queue<ShowFlyRewardData> waiting = new();
    private fui_flyRedCoin view = null!;
    private UIText? coveredOrderLabel;
    private ShowFlyRewardData? flying;
    private CountUpTexts goldTexts = null!, moneyTexts = null!, coinTexts = null!;
    private Action<float> showCountedGold = null!, showCountedMoney = null!, showCountedCoins = null!;

    /// <summary>What flies; the value is the page of the icon's picture.</summary>
    public enum RewardType
    {
        Money,
        Gold,
        Coin,
        OrderWX,
        Max,
    }

    public override string UIName => "flyRedCoin";

    public override string PackageName => "A_Common";

    protected override void OnInitialize()
    {
        view = Component<fui_flyRedCoin>();
        goldTexts = new CountUpTexts(static ingots => AmountText.Gold(ingots));
        showCountedGold = ingots => view.btnGold.t_gold.Text = goldTexts.For((int)ingots);

        // Cash is shown to the fen, so a count between two fen reads as the nearer one; coins drop their fraction.
        moneyTexts = new CountUpTexts(static fen => AmountText.Yuan(fen));
        showCountedMoney = fen => view.mainCashComp.t_cash.Text = moneyTexts.For(Fen(fen));
        coinTexts = new CountUpTexts(static coins => AmountText.Coins(coins));
        showCountedCoins = coins => view.mainCoinComp.TextCoin.Text = coinTexts.For((int)coins);
        ShowMask = false;

        // On the container, because every close makes the component itself touchable again.
        GetContainer().Touchable = false;
        SpineUtil.CreateSpine(view.btnGold.effect.effectContent, AssetBundleDefine.Gold, SpineAnimationDefine.FX_WXDK)
            .PlaySpineOnInitialized("idle", loop: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is ShowFlyRewardData reward)
        {
            Begin(reward);
        }
        else
        {
            Close();
        }
    }

    protected override void OnShowAgain()
    {
        if (Data is ShowFlyRewardData reward)
        {
            waiting.Enqueue(reward);
        }
    }

    /// <summary>After a close from outside nothing more flies, but whoever waits for a reward still hears of it.</summary>
    protected override void OnClose()
    {
        base.OnClose();
        coveredOrderLabel?.Alpha = 1;
        coveredOrderLabel = null;
        StopFlights();
        ShowFlyRewardData?[] owed = [flying, .. waiting];
        flying = null;
        waiting.Clear();
        foreach (ShowFlyRewardData? reward in owed)
        {
            reward?.Callback?.Invoke();
        }
    }

    // A flight that credits nothing may name more than the balance holds.
    private static float BalanceBefore(float added, float target) => Math.Max(target - added, 0);

    private static int Fen(float fen) => (int)MathF.Round(fen, MidpointRounding.AwayFromZero);

    private void Begin(ShowFlyRewardData reward)
    {
        flying = reward;
        // Written while the icons fly, so that the counts write none.
        if (reward.AddGold > 0)
        {
            goldTexts.Prepare((int)BalanceBefore(reward.AddGold, reward.TargetGold), (int)reward.TargetGold);
        }

        if (reward.AddMoney > 0)
        {
            moneyTexts.Prepare(Fen(BalanceBefore(reward.AddMoney, reward.TargetMoney)), Fen(reward.TargetMoney));
        }

        if (reward.AddCoin > 0)
        {
            coinTexts.Prepare((int)BalanceBefore(reward.AddCoin, reward.TargetCoin), (int)reward.TargetCoin);
        }

        RefreshUI(reward);
        CoverMainScreenCounters();
        StartFlights(reward);
        tryClose();
    }

    private void RefreshUI(ShowFlyRewardData reward)
    {
        view.mainCashComp.Visible = reward.AddMoney > 0;
        view.btnGold.Visible = reward.AddGold > 0;
        view.mainCoinComp.Visible = reward.AddCoin > 0;
        view.g_Order.Visible = reward.AddOrderWX > 0;

        GameRemoteData player = GameMgr.Instance.RemoteData;
        ShowMoney(reward.AddMoney > 0 ? BalanceBefore(reward.AddMoney, reward.TargetMoney) : player.Money);
        ShowCoins(reward.AddCoin > 0 ? BalanceBefore(reward.AddCoin, reward.TargetCoin) : player.Coin);
        view.btnGold.t_gold.Text = " " + AmountText.Gold(reward.AddGold > 0 ? BalanceBefore(reward.AddGold, reward.TargetGold) : GoldMediator.Instance.Gold);
        if (reward.AddOrderWX > 0)
        {
            view.TextWeiXinMoney.Text = OrderMediator.Instance.GetCurrentOrder() is { } order ? AmountText.Yuan(order.wxMoney) : "元";
        }
    }

    private void CoverMainScreenCounters()
    {
        if (Modules.UI.GetUI<MainScene>()?.View is not { } main)
        {
            return;
        }

        // By their middles, which stay put while a pressed button dips.
        static Vector2 Gap(UIObject copy, UIObject original) => original.GlobalCentre() - copy.GlobalCentre();

        view.mainCashComp.Position += Gap(view.mainCashComp, main.mainCashComp);
        view.btnGold.Position += Gap(view.btnGold, main.btnGold);
        view.mainCoinComp.Position += Gap(view.mainCoinComp, main.CoinComp);
        view.g_Order.Position += Gap(view.TextWeiXinMoney, main.OrderComp.TextWeiXinMoney);
        view.mainCashComp.cashTipState.SelectedIndex = main.mainCashComp.cashTipState.SelectedIndex;

        // The order's amount is a bare label on the panel: the copy rolls in its place while the original steps aside.
        coveredOrderLabel?.Alpha = 1;
        coveredOrderLabel = view.g_Order.Visible ? main.OrderComp.TextWeiXinMoney : null;
        coveredOrderLabel?.Alpha = 0;
    }

    private void ShowMoney(float fen) => view.mainCashComp.t_cash.Text = AmountText.Yuan(fen);

    private void ShowCoins(float coins) => view.mainCoinComp.TextCoin.Text = AmountText.Coins(coins);

    private void tryClose()
    {
        if (textTweenOverCount > 0)
        {
            return;
        }

        if (waiting.Count == 0)
        {
            Close();
            return;
        }

        ShowFlyRewardData? finished = flying;
        flying = null;
        finished?.Callback?.Invoke();

        // The callback may have closed the window, which empties the queue.
        if (waiting.TryDequeue(out ShowFlyRewardData? next))
        {
            Begin(next);
        }
    }
}
