namespace Game.Core;

/// <summary>Marks a way into a feature that this edition does not have.</summary>
public static class NotBuilt
{
    private static readonly HashSet<string> Logged = [];

    static NotBuilt() => RunScope.OnReset(Logged.Clear);

    /// <summary>Says, once per name, that the call did nothing.</summary>
    public static void Log(string feature)
    {
        if (Logged.Add(feature))
        {
            LogUtil.Log($"{feature} is not built; nothing was done");
        }
    }
}
