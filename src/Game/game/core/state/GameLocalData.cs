using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

/// <summary>The player's counters and flags that are saved on the device.</summary>
public sealed class GameLocalData
{
    /// <summary>How many eCPMs each of the two lists holds; every window that closes adds some.</summary>
    public const int EcpmsKept = 100;

    /// <summary>Rewarded videos counted today.</summary>
    public int DailyVideoCount;

    /// <summary>Seconds played today.</summary>
    public int DailyOnLineTime;

    /// <summary>Successful cash-outs today.</summary>
    public int dailyCashSucCount;

    /// <summary>Whether privacy consent was given.</summary>
    public bool Sign;

    /// <summary>A moment of the day the daily counters belong to, in milliseconds since the Unix epoch.</summary>
    public long loginTime;

    /// <summary>Whether the new-player red envelope was taken.</summary>
    public bool GetFreeLobbyRed;

    /// <summary>Videos ended today while signing in was possible.</summary>
    public int PushSignByVideoCount;

    /// <summary>Whether a payment-wallet draw was made today.</summary>
    public bool TodayAliDrawCNT;

    /// <summary>Payment-wallet red envelopes won today.</summary>
    public int TodayRedAliWinCNT;

    /// <summary>The last answer to the payment wallet's offer check.</summary>
    public int AliRTAResult;

    /// <summary>When the last payment-wallet cash-out was made, in milliseconds since the Unix epoch.</summary>
    public long MainAlipayCashStamp;

    /// <summary>Kept for the save format; nothing reads it.</summary>
    public bool FirstCashGuide;

    /// <summary>Whether the greeting of the account's second day has run.</summary>
    public bool HaveSecondDayFirstLogin;

    /// <summary>Crane events today.</summary>
    public int DailyCraneEvent;

    /// <summary>Thief events today.</summary>
    public int DailyThiefEvent;

    /// <summary>Panda events today.</summary>
    public int DailyPandaEvent;

    /// <summary>The eCPMs of the latest rewarded videos shown.</summary>
    [AllowNull]
    public List<double> ShowEcpmList { get => field ??= []; set; }

    /// <summary>The eCPMs of the latest express adverts loaded.</summary>
    [AllowNull]
    public List<double> LoadEcpmList { get => field ??= []; set; }

    /// <summary>Appends to one of the two eCPM lists and drops what no longer fits, oldest first.</summary>
    public static void AddEcpm(List<double> list, double ecpm)
    {
        // Room for all it keeps, and the one added before the oldest goes, at once: not a larger array every few windows.
        list.EnsureCapacity(EcpmsKept + 1);
        list.Add(ecpm);
        list.RemoveRange(0, Math.Max(list.Count - EcpmsKept, 0));
    }

    /// <summary>Clears the counters that belong to one day.</summary>
    public void ResetDailyData()
    {
        PushSignByVideoCount = 0;
        DailyPandaEvent = 0;
        TodayRedAliWinCNT = 0;
        TodayAliDrawCNT = false;
        DailyVideoCount = 0;
        DailyOnLineTime = 0;
        DailyCraneEvent = 0;
        DailyThiefEvent = 0;
        dailyCashSucCount = 0;
    }
}
