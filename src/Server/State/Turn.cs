using System.Diagnostics.CodeAnalysis;

namespace Server;

/// <summary>One message's view of the world: a private copy of the player, the rules, and one reading of the clock.</summary>
internal sealed class Turn(PlayerState player, GameRules rules, DateTimeOffset localNow, Random random)
{
    public PlayerState Player { get; } = player;

    public GameRules Rules { get; } = rules;

    public Economy Economy => Rules.Economy;

    public Random Random { get; } = random;

    /// <summary>The payouts of this message, written to the ledger with the player or not at all.</summary>
    public List<Payout> Payouts { get; } = [];

    /// <summary>The time in Unix milliseconds.</summary>
    public long Now { get; } = localNow.ToUnixTimeMilliseconds();

    /// <summary>The player's calendar day as a day number: the local clock's, never earlier than a day the player was seen on.</summary>
    public int Day { get; } = Calendar.Today(player, localNow);

    /// <summary>Counts the players that take an install secret, so that accounts cannot be made in bulk; none in bare tests.</summary>
    public NewPlayerGate? NewPlayers { get; init; }

    /// <summary>What this message claims alongside the player: its wallet, its install's place. Stored with it or not at all.</summary>
    public Claims Claims { get; set; }

    /// <summary>
    /// Whether this message changed the player where even a read-only message may: bringing the player up to date, or
    /// storing what a page shows for the first time. A read-only message that changed nothing else is not stored.
    /// </summary>
    public bool Touched { get; private set; }

    /// <summary>Notes a change that a read-only message may make, so that the player is stored.</summary>
    public void Touch() => Touched = true;

    /// <summary>Whether counts kept for <paramref name="counted"/> are of an earlier day than this message's and start again.</summary>
    public bool IsNewDay(int counted) => Calendar.IsNewDay(Day, counted);

    /// <summary>Refuses the message, undoing all it has done, unless a condition holds.</summary>
    public static void Require([DoesNotReturnIf(false)] bool condition, ErrorCode otherwise)
    {
        if (!condition)
        {
            throw new RefusedException(otherwise);
        }
    }

    public void SpendCoins(int amount)
    {
        Require(Player.Coins >= amount, ErrorCode.NotEnoughCoins);
        Player.Coins -= amount;
    }

    /// <summary>Credits coins and returns how many fitted in the balance.</summary>
    public int PayCoins(long amount)
    {
        int paid = Fit(amount, Player.Coins);
        Player.Coins += paid;
        return paid;
    }

    /// <summary>Credits cash and returns how much fitted in the balance.</summary>
    public int PayCash(long amount)
    {
        int paid = Fit(amount, Player.Cash);
        Player.Cash += paid;
        return paid;
    }

    /// <summary>Credits ingots and returns how many fitted in the balance.</summary>
    public int PayIngots(long amount)
    {
        int paid = Fit(amount, Player.Ingots);
        Player.Ingots += paid;
        return paid;
    }

    // Balances travel as 32-bit numbers, so they stop at the top instead of wrapping below zero.
    private static int Fit(long amount, int balance) => (int)Math.Min(amount, (long)int.MaxValue - balance);
}
