/*
 * Runs the coin's cycle: a refill starts in the constructor, its end selects the Ready page, and a
 * tap then starts the next refill and requests the coins. OnCollected shows the amount received
 * and passes it to AddCoin. The page index is what decides whether a tap counts.
 */
using Engine.Tweening;
using Game.Farm;

namespace Game.UI;

/// <summary>The coin over the tea house, which fills up and can then be collected.</summary>
internal sealed class TavernCoinView
{
    private const float RefillSeconds = 10;
    private const int Refilling = 0;
    private const int Ready = 1;

    private readonly fui_TavernCoinComp view;

    public TavernCoinView(fui_TavernCoinComp view)
    {
        this.view = view;
        SetTavernCoinComp();
    }

    public void OnClickTavernCoin()
    {
        if (view.state.SelectedIndex == Ready)
        {
            // Going back to Refilling before the request makes a second tap do nothing while the
            // reply is pending. A failed reply leaves this refill running.
            SetTavernCoinComp();
            TavernMediator.Instance.RequestTavernCoin(OnCollected);
        }
    }

    private void SetTavernCoinComp()
    {
        view.state.SelectedIndex = Refilling;
        view.pngBlack.FillAmount = 1;
        // FillAmount falls evenly, reaching 0.5 after 5 of the 10 seconds.
        Tween.Between(1, 0, RefillSeconds, remaining => view.pngBlack.FillAmount = remaining)
            .SetEase(Ease.Linear)
            .OnComplete(() => view.state.SelectedIndex = Ready);
    }

    private void OnCollected(bool success, TavernCoinReceiveData? reply)
    {
        if (!success || reply is null)
        {
            return;
        }

        view.g_addCoin.Visible = true;
        view.TxtCoin.Text = $"+{reply.currentCoin}";
        view.aniAddCoin.Play(() => view.g_addCoin.Visible = false);
        GameMgr.Instance.AddCoin(new AddRewardData
        {
            Coin = reply.currentCoin,
            OnlyFly = true,
            CoinGlobalStartPos = view.LocalToGlobal(new Vector2(5, 0)),
        });
    }
}
