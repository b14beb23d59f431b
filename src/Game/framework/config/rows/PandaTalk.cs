namespace Game.Framework;

/// <summary>One line of a talk with the panda.</summary>
public sealed class PandaTalk : IConfig
{
    public int id;
    public string talk = "";

    /// <summary>The table positions of the lines that may follow; empty on a closing line.</summary>
    public int[] intro = [];

    /// <summary>0 for the player's line, 1 for the panda's.</summary>
    public int talkType;

    /// <summary>0 on the lines that may open a talk.</summary>
    public int first;

    /// <summary>On a closing line, the weight of a free reward.</summary>
    public float probability;

    /// <summary>On a closing line, the weight of a reward behind a video.</summary>
    public float ratio;
}
