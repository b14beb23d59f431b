namespace Game.Framework;

/// <summary>Hands out ids in rising order; a freed id comes back only after the counter wraps, so a stale one is harmless.</summary>
public sealed class IDPool(int startID = 0)
{
    private readonly int startID = startID;
    private readonly HashSet<int> usedID = [];
    private int curID = startID;

    public string PoolName => "IDPool";

    /// <summary>The next id that is not in use.</summary>
    public int Get()
    {
        while (true)
        {
            if (curID == int.MaxValue)
            {
                curID = startID;
            }

            int candidate = curID++;
            if (usedID.Add(candidate))
            {
                return candidate;
            }
        }
    }

    /// <summary>Frees an id.</summary>
    public void Recycle(int id) => usedID.Remove(id);
}
