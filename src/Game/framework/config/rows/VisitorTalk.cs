/*
 * Has the fields of NPCTalk plus npc_type; the class name selects the table, so each of the two
 * loads its own.
 */
namespace Game.Framework;

/// <summary>One line of a visitor's talk.</summary>
public sealed class VisitorTalk : IConfig
{
    public int id;
    public string talk = "";
    public string intro = "";
    public int talk_type;
    public int npc_type;
    public int reward;
    public int video;
    public int first;
    public string text = "";
    public string free_cash = "";
    public float probability;
    public float ratio;
}
