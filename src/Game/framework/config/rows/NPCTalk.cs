/*
 * Holds one talk row; unlike in PandaTalk, intro is a single string here, not an array of table
 * positions.
 */
namespace Game.Framework;

/// <summary>One line of a character's talk.</summary>
public sealed class NPCTalk : IConfig
{
    public int id;
    public string talk = "";
    public string intro = "";
    public int talk_type;
    public int reward;
    public int video;
    public int first;
    public string text = "";
    public string free_cash = "";
    public float probability;
    public float ratio;
}
