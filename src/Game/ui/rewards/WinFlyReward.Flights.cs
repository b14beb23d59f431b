/*
 * Flies a reward's icons to the counters, then rolls those counters up. StartFlights, called by
 * Begin, launches one swarm for each kind with an amount above zero. A completed swarm leads to
 * OnKindLanded, which starts CountUp or, for an order, finishes at once. OnKindFinished then
 * lowers textTweenOverCount and lets tryClose decide whether the reward is done. The tweens have
 * the window as their target, so that StopFlights can end them together.
 */
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

// The icons' way to the counters, and the counters' roll once they have landed.
public sealed partial class WinFlyReward
{
    private const int IconsPerKind = 5;
    private const float UnitsPerSecond = 800;
    private const float CountUpSeconds = 0.5f;
    private const int Endlessly = -1;

    private static readonly IconFlight Flight = new(RestScale: 0.8f, MinBurstScale: 0.9f, MaxBurstScale: 1.1f, PathSeconds: distance => distance / UnitsPerSecond);
    private static readonly IconFlight GoldFlight = Flight with { PathSeconds = _ => 0.8f };
    private static readonly Vector2 GoldLandingPoint = new(31, 43);

    // Offsets from the middle of the screen; the row is the number of kinds that fly.
    private static readonly Vector2[][] StartSlots =
    [
        [],
        [new(0, 0)],
        [new(-100, 0), new(100, 0)],
        [new(-100, 0), new(100, 0), new(0, 150)],
        [new(-100, 0), new(100, 0), new(-100, 150), new(100, 150)],
    ];

    /// <summary>
    /// Room for four kinds of five icons, as a starting size and not a limit. An icon is either
    /// here, idle, or in flyReds, in flight.
    /// </summary>
    private readonly Stack<fui_flyRed> flyRedPool = new(20);
    private readonly List<fui_flyRed> flyReds = [];
    private int textTweenOverCount;

    private void StartFlights(ShowFlyRewardData reward)
    {
        // In the order in which the start slots are handed out.
        (RewardType Type, float Amount, Vector2? Start)[] kinds =
        [
            (RewardType.Money, reward.AddMoney, reward.MoneyGlobalStartPos),
            (RewardType.Coin, reward.AddCoin, reward.CoinGlobalStartPos),
            (RewardType.Gold, reward.AddGold, reward.GoldGlobalStartPos),
            (RewardType.OrderWX, reward.AddOrderWX, null),
        ];
        kinds = Array.FindAll(kinds, kind => kind.Amount > 0);
        // Set before the flights start, since their ends count it down. With nothing to fly it is
        // 0, and the tryClose at the end of Begin moves on at once.
        textTweenOverCount = kinds.Length;
        if (kinds.Length > 0)
        {
            Modules.Audio.PlaySound(AudioDefine.RedpackageFly);
        }

        for (int i = 0; i < kinds.Length; i++)
        {
            (RewardType type, _, Vector2? start) = kinds[i];
            // The row depends on the kinds left after filtering: money and gold alone start 100
            // units either side of the middle. A kind with its own start point still uses up its
            // slot.
            Vector2 from = start is { } given ? view.GlobalToLocal(given) : (view.Size / 2) + StartSlots[kinds.Length][i];
            Fly(type, from, view.GlobalToLocal(LandingPoint(type)), () => OnKindLanded(type, reward));
        }
    }

    /// <summary>
    /// Gives global points, read after Begin has laid the copies over the main screen's counters;
    /// read earlier, they would send the icons to the old places.
    /// </summary>
    private Vector2 LandingPoint(RewardType type) => type switch
    {
        RewardType.Money => view.mainCashComp.png_icon.GlobalCentre(),
        RewardType.Coin => view.mainCoinComp.png_icon.GlobalCentre(),
        RewardType.Gold => view.btnGold.effect.LocalToGlobal(GoldLandingPoint),
        _ => view.orderWxBg.GlobalCentre(),
    };

    private void Fly(RewardType type, Vector2 from, Vector2 target, Action onCompleted)
    {
        Tween swarm = Tween.Sequence().SetTarget(this).OnComplete(onCompleted);
        for (int i = 0; i < IconsPerKind; i++)
        {
            fui_flyRed icon = flyRedPool.TryPop(out fui_flyRed? idle) ? idle : view.AddChild(fui_flyRed.CreateInstance()!);
            flyReds.Add(icon);
            icon.type.SelectedIndex = (int)type;
            (type == RewardType.Gold ? GoldFlight : Flight).Launch(swarm, icon, i, from, target, () => Recycle(icon));
        }
    }

    private void Recycle(fui_flyRed icon)
    {
        flyReds.Remove(icon);
        icon.Visible = false;
        flyRedPool.Push(icon);
    }

    private void OnKindLanded(RewardType type, ShowFlyRewardData reward)
    {
        if (type != RewardType.Gold)
        {
            Modules.Audio.PlaySound(AudioDefine.money);
        }

        switch (type)
        {
            case RewardType.Money:
                CountUp(reward.AddMoney, reward.TargetMoney, showCountedMoney, view.mainCashComp.t0);
                break;
            case RewardType.Coin:
                CountUp(reward.AddCoin, reward.TargetCoin, showCountedCoins, view.mainCoinComp.t0);
                break;
            case RewardType.Gold:
                CountUp(reward.AddGold, reward.TargetGold, showCountedGold, pulse: null);
                break;
            default:
                OnKindFinished();
                break;
        }
    }

    private void CountUp(float added, float target, Action<float> show, Transition? pulse)
    {
        pulse?.Play(Endlessly);
        // Adding 300 to reach 1000 counts from 700; adding 500 to reach 200 counts from 0, where
        // BalanceBefore stops. Begin has prepared the texts for the same two ends.
        Tween.Between(BalanceBefore(added, target), target, CountUpSeconds, show).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            pulse?.Stop();
            OnKindFinished();
        });
    }

    private void OnKindFinished()
    {
        textTweenOverCount--;
        tryClose();
    }

    private void StopFlights()
    {
        // Tweens end first, so that none still moves an icon that has gone back to the pool.
        Tween.KillAll(this);
        view.mainCashComp.t0.Stop();
        view.mainCoinComp.t0.Stop();
        // Recycle removes the icon from flyReds, which is what ends this loop; a foreach would
        // fail on the changed list.
        while (flyReds is [.., var icon])
        {
            Recycle(icon);
        }
    }
}
