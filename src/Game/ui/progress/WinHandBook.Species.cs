namespace Game.UI;

public sealed partial class WinHandBook
{
    /// <summary>One species cell of the handbook; pooled.</summary>
    public sealed class HandBookConfig : IPoolObject
    {
        public string Name = "";
        public int Id = -1;
        public int rare;

        public void Reset()
        {
            Name = "";
            Id = -1;
            rare = 0;
        }
    }

    /// <summary>
    /// The species of a tab's kind: the collected crops, the collected rare ones, then the locked crops and the locked
    /// rare ones, each in its table's order.
    /// </summary>
    public static List<(string Name, int Id, int Rare)> SpeciesOrder(
        Dictionary<int, CropConfig> crops, Dictionary<int, RareConfig> rares, List<int> unlocked, int page)
    {
        int kind = KindOfPage(page);
        var owned = unlocked.ToHashSet();
        IEnumerable<(string, int, int)> Crops(bool have) =>
            crops.Values.Where(row => row.type == kind && owned.Contains(row.id) == have).Select(row => (row.name, row.id, 0));
        IEnumerable<(string, int, int)> Rares(bool have) =>
            rares.Where(row => row.Value.type == kind + 1 && owned.Contains(row.Key) == have).Select(row => (row.Value.name, row.Key, 1));
        return [.. Crops(true), .. Rares(true), .. Crops(false), .. Rares(false)];
    }

    /// <summary>Collected and total species of the crops, the livestock and the aquatic kinds, in that order.</summary>
    public static (int Unlocked, int Total)[] TabCounts(Dictionary<int, CropConfig> crops, Dictionary<int, RareConfig> rares, List<int> unlocked)
    {
        var owned = unlocked.ToHashSet();
        var counts = new (int Unlocked, int Total)[3];
        void Count(int kind, int id)
        {
            if (kind is >= 0 and < 3)
            {
                counts[kind] = (counts[kind].Unlocked + (owned.Contains(id) ? 1 : 0), counts[kind].Total + 1);
            }
        }

        foreach (CropConfig row in crops.Values)
        {
            Count(row.type, row.id);
        }

        foreach ((int id, RareConfig row) in rares)
        {
            Count(row.type - 1, id);
        }

        return counts;
    }

    // Tab 0 is the livestock, tab 2 the aquatic kind; any other page shows the crops.
    private static int KindOfPage(int page) => page switch
    {
        0 => 1,
        2 => 2,
        _ => 0,
    };
}
