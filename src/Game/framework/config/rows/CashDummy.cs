namespace Game.Framework;

/// <summary>A step of a displayed cash balance.</summary>
public sealed class CashDummy : IConfig
{
    public int amount;
    public double amount_up;
    public int id;
    public double money;
    public double money_up;
    public double total;
}
