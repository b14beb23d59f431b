/*
 * Carries a character's texts, sound and skin number; dialog stays an empty array when the JSON
 * omits it.
 */
namespace Game.Framework;

/// <summary>A companion character.</summary>
public sealed class Wife : IConfig
{
    public int id;
    public string name = "";
    public string intro = "";
    public string LiteraryQuotation = "";
    public string talk = "";
    public string[] dialog = [];
    public string sound = "";
    public int skin;
}
