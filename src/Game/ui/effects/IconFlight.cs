using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>How one icon of a swarm flies: it bursts out of the start point, then curves into the target.</summary>
/// <param name="RestScale">The icon's scale as it leaves and as it lands.</param>
/// <param name="MinBurstScale">The least it swells to in the burst.</param>
/// <param name="MaxBurstScale">The most it swells to in the burst.</param>
/// <param name="PathSeconds">The time from the burst to the target, given the distance between them.</param>
internal sealed record IconFlight(float RestScale, float MinBurstScale, float MaxBurstScale, Func<float, float> PathSeconds)
{
    private const float BurstSeconds = 0.5f;
    private const float SecondsBetweenIcons = 0.12f;
    private static readonly Vector2 Bend = new(-30, 30);

    /// <summary>Shows the icon at <paramref name="from"/> and adds its flight to the swarm's timeline.</summary>
    public void Launch(Tween swarm, UIObject icon, int index, Vector2 from, Vector2 target, Action onLanded)
    {
        icon.Visible = true;
        icon.Position = from;
        icon.SetScale(RestScale, RestScale);

        Vector2 burst = from + new Vector2(Rand.Range(-80f, 80f), Rand.Range(20, 80));
        float burstScale = Rand.Range(MinBurstScale, MaxBurstScale);
        float seconds = PathSeconds(Vector2.Distance(burst, target));
        Vector2 bend = ((burst + target) / 2) + (index % 2 == 0 ? Bend : -Bend);

        void Move(Vector2 position) => icon.Position = position;
        void Resize(float scale) => icon.SetScale(scale, scale);

        swarm.Insert(index * SecondsBetweenIcons, Tween.Sequence()
            .Insert(0, Tween.To(() => from, Move, burst, BurstSeconds))
            .Insert(0, Tween.Between(RestScale, burstScale, BurstSeconds, Resize))
            .Insert(BurstSeconds, Tween.Along(new CatmullRomPath([burst, bend, target]), seconds, Move).SetEase(Ease.Linear))
            .Insert(BurstSeconds, Tween.Between(burstScale, RestScale, seconds, Resize))
            .OnComplete(onLanded));
    }
}
