using System.Globalization;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The reward ending of the cash-progress windows: five red coins fly from the reward popup into the window's total,
/// and the total counts up from zero when the window opens. The coins are pooled for the life of the window.
/// </summary>
internal sealed class RedCoinFlight(UIComponent layer)
{
    private const int Coins = 5;
    private const int CoinLook = 3;
    private const float CountUpSeconds = 1;
    private const float CountUpDelay = 0.8f;
    private static readonly IconFlight Flight = new(RestScale: 0.8f, MinBurstScale: 1, MaxBurstScale: 1, PathSeconds: _ => 1);

    private readonly Stack<fui_flyRed> redList = new();
    private readonly CountUpTexts countUpTexts = new(Yuan);
    private Tween fuSingleSeq;
    private Tween countUp;
    private int countUpTimer = -1;

    /// <summary>Coins now in the air, for tests and the benchmark.</summary>
    public int Flying { get; private set; }

    /// <summary>Writes a whole-yuan amount as the windows show it.</summary>
    public static string Yuan(int amount) => amount.ToString(CultureInfo.InvariantCulture) + "元";

    /// <summary>Flies the coins from a point in global coordinates to a point of the layer.</summary>
    public void Fly(Vector2 globalFrom, Vector2 target)
    {
        Vector2 start = layer.GlobalToLocal(globalFrom);
        fuSingleSeq = Tween.Sequence().SetTarget(this);
        for (int i = 0; i < Coins; i++)
        {
            fui_flyRed coin = getFromRedPool();
            layer.AddChild(coin);
            Flying++;
            fuSingleSeq.InsertCallback(i * 0.12f, () => Modules.Audio.PlaySound(AudioDefine.FlyRed));
            Flight.Launch(fuSingleSeq, coin, i, start, target, () => Land(coin));
        }
    }

    /// <summary>Shows "0元", then counts up to the amount once the window has settled.</summary>
    public void CountUpAfterOpening(UIText text, int targetMoney)
    {
        StopCountUp();
        text.Text = Yuan(0);
        countUpTexts.Prepare(0, targetMoney);
        countUpTimer = TimeManager.Start(CountUpDelay, () =>
        {
            // A spent timer's id goes to the next timer, which must not be stopped in its place.
            countUpTimer = -1;
            MoneyTextAnimation(text, targetMoney);
        });
    }

    /// <summary>Counts a text from 0 to an amount in a second, at a constant speed.</summary>
    private void MoneyTextAnimation(UIText text, int targetMoney)
    {
        countUp.Kill();
        countUp = Tween.Between(0, targetMoney, CountUpSeconds, value => text.Text = countUpTexts.For((int)value))
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => text.Text = countUpTexts.For(targetMoney));
    }

    /// <summary>Shows a new total at once. A count-up still under way would end on the old total, so it stops.</summary>
    public void ShowTotal(UIText text, string total)
    {
        StopCountUp();
        text.Text = total;
    }

    private void StopCountUp()
    {
        if (countUpTimer >= 0)
        {
            TimeManager.Stop(countUpTimer);
        }

        countUpTimer = -1;
        countUp.Kill();
    }

    private fui_flyRed getFromRedPool()
    {
        if (redList.TryPop(out fui_flyRed? coin))
        {
            return coin;
        }

        coin = fui_flyRed.CreateInstance()!;
        coin.type.SelectedIndex = CoinLook;
        coin.Touchable = false;
        return coin;
    }

    private void Land(fui_flyRed coin)
    {
        layer.RemoveChild(coin);
        redList.Push(coin);
        Flying--;
    }
}
