using System.Globalization;

namespace Game.Core;

/// <summary>Writes amounts the way the player reads them, whatever the machine's language.</summary>
public static class AmountText
{
    private const double FenPerYuan = 100;
    private const double GoldPerYuan = 10000;

    /// <summary>Cash in yuan without the unit: 1250 fen gives "12.5".</summary>
    public static string Number(double fen) => TwoDecimals(fen / FenPerYuan);

    /// <summary>Cash in yuan: 1250 fen gives "12.5元".</summary>
    public static string Yuan(double fen) => Number(fen) + "元";

    /// <summary>What gold ingots are worth in yuan.</summary>
    public static string Gold(double ingots) => TwoDecimals(ingots / GoldPerYuan) + "元";

    /// <summary>Coins as plain digits; a fraction is dropped.</summary>
    public static string Coins(double coins) => ((long)coins).ToString(CultureInfo.InvariantCulture);

    private static string TwoDecimals(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
