using Engine.Tweening;
using Engine.UI;
using Game.Rewards;

namespace Game.UI;

/// <summary>The thief: hurries along his path, pauses now and then, and when first seen draws a shower of coins from the counter.</summary>
public sealed class ThiefNpc : BaseNpcEntity
{
    private const float PauseChance = 0.2f;
    private const float PauseSeconds = 8;
    private const int CoinCount = 20;
    private const float CoinInterval = 0.2f;
    private const float CoinFlightSeconds = 0.5f;
    private const int CoinPage = 2;

    private static readonly Stack<fui_flyRed> CoinPool = new();

    private readonly Dictionary<fui_flyRed, Tween> flights = [];
    private bool isFirstShowInView;

    // Made once: a lambda over the view would be made on every check of the second timer.
    private Action? flyThiefCoin, flyCoin;

    static ThiefNpc() => RunScope.OnReset(CoinPool.Clear);

    /// <inheritdoc/>
    public override float Speed => 50;

    /// <inheritdoc/>
    protected override void OnInitialize()
    {
        Comp?.isThiefState.SelectedIndex = 1;
        Own(TimeManager.Start(-1, 1f, CheckThiefFirstShowInView));
    }

    /// <inheritdoc/>
    protected override void OnStepCompleted()
    {
        if (Rand.Value < PauseChance)
        {
            StopMove();
            Own(TimeManager.Start(PauseSeconds, StartMove));
        }
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        if (GameEventMediator.Instance.thiefMoney > 0)
        {
            Modules.UI.Show<WinThiefEvent>(new CatchThiefData(GameEventMediator.Instance.thiefMoney));
        }
    }

    /// <inheritdoc/>
    protected override void OnDispose()
    {
        foreach (fui_flyRed coin in flights.Keys.ToArray())
        {
            EndFlight(coin);
        }
    }

    private void CheckThiefFirstShowInView()
    {
        if (isFirstShowInView || !InScene() || Comp is null || MainView is null)
        {
            return;
        }

        if (Comp.IsInView(MainView))
        {
            isFirstShowInView = true;
            Modules.Audio.PlaySound(AudioDefine.Smile);
            Own(TimeManager.Start(1f, flyThiefCoin ??= FlyThiefCoin));
        }
    }

    // Only a show: the server has already taken the coins. The view stays while the timers run, as they end with it.
    private void FlyThiefCoin()
    {
        for (int i = 0; i < CoinCount; i++)
        {
            Own(TimeManager.Start(i * CoinInterval, flyCoin ??= FlyCoin));
        }
    }

    private void FlyCoin()
    {
        if (Comp is { } thief && MainView is { } screen)
        {
            FlyCoin(thief, screen);
        }
    }

    private void FlyCoin(fui_NPCComp thief, fui_MainScene screen)
    {
        fui_MainSceneContent map = screen.FarmContent;
        fui_flyRed coin = CoinPool.TryPop(out fui_flyRed? pooled) ? pooled : fui_flyRed.CreateInstance()!;
        coin.type.SelectedIndex = CoinPage;
        coin.SortingOrder = int.MaxValue;
        map.AddChild(coin);
        coin.Scale = new Vector2(1.2f);
        coin.Position = map.GlobalToLocal(screen.CoinComp.LocalToGlobal(Vector2.Zero)) + (map.ScrollPane?.ScrollingPosition ?? Vector2.Zero);
        flights[coin] = Tween.Sequence()
            .Insert(0, coin.TweenMove(thief.Position + (thief.Size / 2), CoinFlightSeconds))
            .Insert(0, coin.TweenScale(new Vector2(0.7f), CoinFlightSeconds))
            .OnComplete(() => EndFlight(coin));
        Modules.Audio.PlaySound(AudioDefine.FlyRed);
    }

    private void EndFlight(fui_flyRed coin)
    {
        flights.Remove(coin, out Tween flight);
        flight.Kill();
        coin.RemoveFromParent();
        CoinPool.Push(coin);
    }
}
