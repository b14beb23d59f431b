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

    // Reserves: more coins than are in flight at once, even on slow frames, and their tweens, a move and a scale in a sequence each.
    private const int CoinsInFlight = 5;
    private const int CoinTweens = CoinsInFlight * 3;

    private readonly Dictionary<fui_flyRed, Tween> flights = new(CoinsInFlight * 2);
    private readonly KeyedCallbacks<fui_flyRed> landings;
    private readonly TimerSlot watching, pause, showerStart, shower;
    private bool isFirstShowInView;

    static ThiefNpc() => RunScope.OnReset(CoinPool.Clear);

    public ThiefNpc()
    {
        (watching, pause) = (NewTimer(CheckThiefFirstShowInView), NewTimer(StartMove));
        (showerStart, shower) = (NewTimer(FlyThiefCoin), NewTimer(FlyCoin));
        landings = new KeyedCallbacks<fui_flyRed>(EndFlight);

        // The landings of the coins made ahead, as his first shower may come on a settled farm.
        foreach (fui_flyRed coin in CoinPool)
        {
            landings.Prepare(coin);
        }
    }

    /// <inheritdoc/>
    public override float Speed => 50;

    /// <summary>Loads his sounds and makes his coins ahead, as he may turn up on a settled farm.</summary>
    public static void PrepareShow()
    {
        Modules.Audio.PreloadSound(AudioDefine.Smile);
        Modules.Audio.PreloadSound(AudioDefine.FlyRed);
        while (CoinPool.Count < CoinsInFlight && fui_flyRed.CreateInstance() is { } coin)
        {
            // On its page now, as the first turn to a page builds what it needs.
            coin.type.SelectedIndex = CoinPage;
            coin.PrepareMoveAndScale();
            CoinPool.Push(coin);
        }

        Tween.Reserve(CoinTweens);
    }

    /// <summary>
    /// Makes room among the map's children for the coins made ahead, as his first shower would grow the map's lists. They are
    /// put on and taken off within the frame, so nothing of it is drawn.
    /// </summary>
    public static void MakeRoomForCoins(UIComponent map)
    {
        using ChildRoom room = map.MakeRoom();
        foreach (fui_flyRed coin in CoinPool)
        {
            room.Add(coin);
        }
    }

    /// <inheritdoc/>
    protected override void OnInitialize()
    {
        isFirstShowInView = false;
        Comp?.isThiefState.SelectedIndex = 1;
        watching.Every(1f);
    }

    /// <inheritdoc/>
    protected override void OnStepCompleted()
    {
        if (Rand.Value < PauseChance)
        {
            StopMove();
            pause.After(PauseSeconds);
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
        // One at a time, as ending a flight changes the table; copying the keys would allocate.
        while (flights.Count > 0)
        {
            foreach (fui_flyRed coin in flights.Keys)
            {
                EndFlight(coin);
                break;
            }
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
            showerStart.After(1f);
        }
    }

    // Only a show: the server has already taken the coins. The view stays while the timer runs, as it ends with it. The first
    // coin flies at once and the others one interval apart, on one timer: a timer each would be twenty to find the first time.
    private void FlyThiefCoin()
    {
        FlyCoin();
        shower.Every(CoinInterval, CoinCount - 1);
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
            .OnComplete(landings.For(coin));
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
