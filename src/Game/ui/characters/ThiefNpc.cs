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
    private readonly Dictionary<fui_flyRed, Action> landings = new(CoinsInFlight * 2);
    private bool isFirstShowInView;

    // Made with him, as he is made ahead: a method group or a lambda over the view is a new delegate each time it is passed.
    private readonly Action checkInView, walkOn, flyThiefCoin, flyCoin;

    static ThiefNpc() => RunScope.OnReset(CoinPool.Clear);

    public ThiefNpc()
    {
        (checkInView, walkOn, flyThiefCoin, flyCoin) = (CheckThiefFirstShowInView, StartMove, FlyThiefCoin, FlyCoin);

        // The landings of the coins made ahead, as his first shower may come on a settled farm.
        foreach (fui_flyRed coin in CoinPool)
        {
            NewLanding(coin);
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
            // On its page now, and its flight's getters and setters made, by a flight killed before it starts: the first turn to
            // the page, the first tween of an object and a sequence's first entry build what they need.
            coin.type.SelectedIndex = CoinPage;
            Tween.Sequence()
                .Insert(0, coin.TweenMove(coin.Position, CoinFlightSeconds))
                .Insert(0, coin.TweenScale(coin.Scale, CoinFlightSeconds))
                .Kill();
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
        int before = map.NumChildren;
        foreach (fui_flyRed coin in CoinPool)
        {
            if (coin.Parent is null)
            {
                map.AddChild(coin);
            }
        }

        while (map.NumChildren > before)
        {
            map.GetChildAt(map.NumChildren - 1).RemoveFromParent();
        }
    }

    /// <inheritdoc/>
    protected override void OnInitialize()
    {
        isFirstShowInView = false;
        Comp?.isThiefState.SelectedIndex = 1;
        Own(TimeManager.Start(-1, 1f, checkInView));
    }

    /// <inheritdoc/>
    protected override void OnStepCompleted()
    {
        if (Rand.Value < PauseChance)
        {
            StopMove();
            Own(TimeManager.Start(PauseSeconds, walkOn));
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
            Own(TimeManager.Start(1f, flyThiefCoin));
        }
    }

    // Only a show: the server has already taken the coins. The view stays while the timer runs, as it ends with it. The first
    // coin flies at once and the others one interval apart, on one timer: a timer each would be twenty to find the first time.
    private void FlyThiefCoin()
    {
        FlyCoin();
        Own(TimeManager.Start(CoinCount - 1, CoinInterval, flyCoin));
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
            .OnComplete(Landing(coin));
        Modules.Audio.PlaySound(AudioDefine.FlyRed);
    }

    // Made once a coin, apart from the finding, as the capture of a lambda is made on entering the method that declares it.
    private Action Landing(fui_flyRed coin) => landings.TryGetValue(coin, out Action? land) ? land : NewLanding(coin);

    private Action NewLanding(fui_flyRed coin)
    {
        Action land = () => EndFlight(coin);
        landings[coin] = land;
        return land;
    }

    private void EndFlight(fui_flyRed coin)
    {
        flights.Remove(coin, out Tween flight);
        flight.Kill();
        coin.RemoveFromParent();
        CoinPool.Push(coin);
    }
}
