namespace Engine;

/// <summary>Lets one process run the game more than once: every holder of static state says here how to forget it.</summary>
public static class RunScope
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers, for the life of the process, how one class returns to its initial state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Returns every registered class to its initial state.</summary>
    public static void Reset()
    {
        lock (Resets)
        {
            // By index: a reset may be the first use of another class, which then registers its own.
            for (int i = 0; i < Resets.Count; i++)
            {
                Resets[i]();
            }
        }
    }
}
