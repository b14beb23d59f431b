namespace Game.UI;

/// <summary>
/// The one owner of the order in which a handed-in order's celebration (its full-screen effect, then its reward popup) and
/// the cash reward windows appear. The effect is drawn on the top layer, so over a reward window only that window's title
/// would show: whichever comes second waits in one line, first in, first out.
/// </summary>
/// <remarks>
/// A celebration waits for the reward windows alone and a reward window for the celebration alone, never for the popup
/// queue, whose other popups a player may leave open. What is waited for is read again every look from the open windows,
/// so a wait ends however they went: closed by the player, by a close-all, or never opened.
/// </remarks>
public static class OrderCelebration
{
    private const float LookSeconds = 0.2f;

    // A window opens a frame or more after it is asked for, and the reward popup after the effect has closed.
    private const float OpeningSeconds = 1f;

    private static readonly Queue<Entry> line = [];
    private static readonly Action LookAgainAction = LookAgain;
    private static bool celebrating;

    // When the celebration under way was last seen with a window open, and when a reward window was last asked for.
    private static double celebrationSeen;
    private static double rewardAsked = double.MinValue;
    private static int? timer;
    private static bool listening;

    static OrderCelebration()
    {
        RunScope.OnReset(() =>
        {
            line.Clear();
            celebrating = false;
            rewardAsked = double.MinValue;
            timer = null;
            listening = false;
        });
    }

    /// <summary>Runs <paramref name="celebrate"/> once no reward window is open and no celebration before it is under way.</summary>
    /// <returns>Whether it ran at once.</returns>
    public static bool Celebrate(Action celebrate)
    {
        Enter(new Entry(celebrate, IsCelebration: true));
        return line.Count == 0;
    }

    /// <summary>Runs <paramref name="show"/>, which opens a reward window, once no celebration is under way.</summary>
    public static void ShowReward(Action show) => Enter(new Entry(show, IsCelebration: false));

    /// <summary>Ends the celebration under way; what waits behind it comes next.</summary>
    public static void Finish()
    {
        celebrating = false;
        if (line.Count > 0)
        {
            Look();
        }
    }

    private static void Enter(Entry entry)
    {
        if (!listening)
        {
            // At the close itself: the popup queue looks a fifth of a second later, and would open its next popup first.
            Modules.Events.Subscribe(EventDefine.Ui_Hidewindow, OnWindowClosed);
            listening = true;
        }

        line.Enqueue(entry);
        Look();
    }

    private static void OnWindowClosed()
    {
        if (line.Count > 0)
        {
            Look();
        }
    }

    private static void Look()
    {
        while (line.Count > 0 && !IsBlocked())
        {
            Run(line.Dequeue());
        }

        if (line.Count > 0)
        {
            timer ??= TimeManager.Start(LookSeconds, LookAgainAction);
        }
    }

    private static void LookAgain()
    {
        timer = null;
        if (line.Count > 0)
        {
            Look();
        }
    }

    private static void Run(Entry entry)
    {
        if (entry.IsCelebration)
        {
            celebrating = true;
            celebrationSeen = Time.SinceStartup;
        }
        else
        {
            rewardAsked = Time.SinceStartup;
        }

        entry.Show();
    }

    // Whatever comes next waits alike: for the celebration under way, or for a reward window ahead of it.
    private static bool IsBlocked()
    {
        if (celebrating && CelebrationShows())
        {
            celebrationSeen = Time.SinceStartup;
        }
        else if (celebrating && Time.SinceStartup - celebrationSeen >= OpeningSeconds)
        {
            // Its windows have gone without its end being told, or never came.
            celebrating = false;
        }

        if (celebrating)
        {
            return true;
        }

        return RewardShows();
    }

    private static bool CelebrationShows() => Modules.UI.IsOpen<WinOrderEffect>() || Modules.UI.IsOpen<WinOrderComplete>();

    private static bool RewardShows()
    {
        // One asked for but not open yet counts too; one that never opens holds nothing up for long.
        return Modules.UI.IsOpenByPredicate(static window => window is BaseGetRewardWindow { IsOpen: true })
            || Time.SinceStartup - rewardAsked < OpeningSeconds;
    }

    private readonly record struct Entry(Action Show, bool IsCelebration);
}
