/*
 * Holds six pairs of bias and score, numbered 1 to 6, beside a description and the level's id; the
 * fields are matched to the JSON by name.
 */
namespace Game.Framework;

/// <summary>The difficulty bands of a level.</summary>
public sealed class DynamicLevel : IConfig
{
    public int difficulty1Bias;
    public int difficulty1Score;
    public int difficulty2Bias;
    public int difficulty2Score;
    public int difficulty3Bias;
    public int difficulty3Score;
    public int difficulty4Bias;
    public int difficulty4Score;
    public int difficulty5Bias;
    public int difficulty5Score;
    public int difficulty6Bias;
    public int difficulty6Score;
    public string difficultyDesc = "";
    public int levelID;
}
