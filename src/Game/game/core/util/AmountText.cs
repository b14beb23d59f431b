using System.Globalization;

namespace Game.Core;

/// <summary>Writes amounts the way the player reads them, whatever the machine's language.</summary>
public static class AmountText
{
    private const double FenPerYuan = 100;
    private const int GoldPerFen = 100;

    /// <summary>Cash in yuan without the unit: 1250 fen gives "12.5".</summary>
    public static string Number(double fen) => TwoDecimals(fen / FenPerYuan);

    /// <summary>Cash in yuan: 1250 fen gives "12.5元".</summary>
    public static string Yuan(double fen) => Number(fen) + "元";

    /// <summary>What gold ingots are worth in yuan: 906250 gives "90.63元".</summary>
    public static string Gold(double ingots) => GoldNumber(ingots) + "元";

    /// <summary>What gold ingots are worth in yuan without the unit.</summary>
    public static string GoldNumber(double ingots) => Number(GoldFen(ingots));

    /// <summary>Gold ingots in yuan with always two decimals, as a balance is written: 906250 gives "90.63".</summary>
    public static string GoldFixed(double ingots) => (GoldFen(ingots) / FenPerYuan).ToString("f2", CultureInfo.InvariantCulture);

    // Every text of ingots rounds them to whole fen the one way, half away from zero, before it writes any digit:
    // formatting 90.625 straight gives 90.62 with two fixed decimals and 90.63 with "0.##".
    private static double GoldFen(double ingots) => Math.Round(ingots / GoldPerFen, MidpointRounding.AwayFromZero);

    /// <summary>Coins as plain digits; a fraction is dropped.</summary>
    public static string Coins(double coins) => ((long)coins).ToString(CultureInfo.InvariantCulture);

    private static string TwoDecimals(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
