using Game.Cash;

namespace Game.UI;

/// <summary>
/// The selected tier's description, written on a worker when the balance changes, so that a show with a new balance writes
/// none; asked for what it was not prepared for, it writes the text on the spot.
/// </summary>
internal sealed class TierDescription : WorkerJob
{
    private readonly object gate = new();
    private Facts asked;
    private volatile Written? written;

    /// <summary>Starts writing the description of <paramref name="tier"/> as things stand.</summary>
    public void Prepare(GoldBeanConfig tier, int gold, int townLevel, GoldHomeNetReceiveData page)
    {
        var facts = Facts.Of(tier, gold, townLevel, page);
        if (written?.Facts == facts)
        {
            return;
        }

        lock (gate)
        {
            asked = facts;
        }

        Worker.Queue(this);
    }

    /// <summary>What <see cref="GoldTierText.Describe"/> says, the prepared text where the facts are those prepared.</summary>
    public string Describe(GoldBeanConfig tier, int gold, int townLevel, GoldHomeNetReceiveData page, out bool drawn)
    {
        if (written is { } ready && ready.Facts == Facts.Of(tier, gold, townLevel, page))
        {
            drawn = ready.Drawn;
            return ready.Text;
        }

        return GoldTierText.Describe(tier, gold, townLevel, page, out drawn);
    }

    protected override void Run()
    {
        Facts facts;
        lock (gate)
        {
            facts = asked;
        }

        if (facts.Tier is not { } tier || facts.Page is not { } page)
        {
            return;
        }

        string text = GoldTierText.Describe(tier, facts.Gold, facts.TownLevel, page, out bool drawn);
        lock (gate)
        {
            if (asked == facts)
            {
                written = new Written(facts, text, drawn);
            }
        }
    }

    // The page's counts are taken with it: a text is only as good as the numbers it was written from.
    private readonly record struct Facts(GoldBeanConfig? Tier, int Gold, int TownLevel, GoldHomeNetReceiveData? Page, int Video, int Login, int Friend, int IsDraw)
    {
        public static Facts Of(GoldBeanConfig tier, int gold, int townLevel, GoldHomeNetReceiveData page) =>
            new(tier, gold, townLevel, page, page.videoCount, page.loginCount, page.friendCount, page.isDraw);
    }

    private sealed record Written(Facts Facts, string Text, bool Drawn);
}
