namespace Game.Framework;

/// <summary>The reward of one sign-in day.</summary>
public sealed class CashSign : IConfig
{
    public int id;
    public Reward_contentItem[] reward_content = [];
    public int reward_type;
    public string text = "";
}

/// <summary>One possible amount of a sign-in day, with its weight.</summary>
public sealed class Reward_contentItem
{
    public double num;
    public int rate;
}
