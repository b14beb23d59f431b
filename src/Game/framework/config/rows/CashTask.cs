namespace Game.Framework;

/// <summary>A task towards a cash-out.</summary>
public sealed class CashTask : IConfig
{
    public int id;
    public string des = "";
    public int condition;
    public int order;
    public int addPrgress;
}
