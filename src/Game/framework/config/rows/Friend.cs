/*
 * Ties the range from ecpmmin to ecpmmax to six rewards, each held as text that stays empty when
 * omitted.
 */
namespace Game.Framework;

/// <summary>The invitation rewards of an advert-value band.</summary>
public sealed class Friend : IConfig
{
    public int id;
    public int ecpmmin;
    public int ecpmmax;
    public string reward_0 = "";
    public string reward_10 = "";
    public string reward_20 = "";
    public string reward_30 = "";
    public string reward_50 = "";
    public string reward_100 = "";
}
