namespace Game.Farm;

/// <summary>The inclusive id range of each kind of produce; both bounds are -1 for a kind the server does not list.</summary>
public sealed class CropTypeIndexData
{
    /// <summary>The kind of an id outside every range: rare finds, dishes.</summary>
    public const int NoKind = -1;

    /// <summary>The kind grown on plots.</summary>
    public const int Vegetable = 0;

    /// <summary>The kind raised on the pasture.</summary>
    public const int Livestock = 1;

    /// <summary>The kind raised in the pond.</summary>
    public const int Seafood = 2;

    private readonly (int Start, int End)[] ranges = [(-1, -1), (-1, -1), (-1, -1)];

    /// <summary>The first vegetable id.</summary>
    public int VegetableStartId => ranges[Vegetable].Start;

    /// <summary>The last vegetable id.</summary>
    public int VegetableEndId => ranges[Vegetable].End;

    /// <summary>The first livestock id.</summary>
    public int LivestockStartId => ranges[Livestock].Start;

    /// <summary>The last livestock id.</summary>
    public int LivestockEndId => ranges[Livestock].End;

    /// <summary>The first seafood id.</summary>
    public int SeafoodStartId => ranges[Seafood].Start;

    /// <summary>The last seafood id.</summary>
    public int SeafoodEndId => ranges[Seafood].End;

    /// <summary>Takes the ranges from the login's crop table, where each kind is one run of ids.</summary>
    public void OnInit()
    {
        foreach (var kind in GameMgr.Instance.ServerConfig.CropConfig.Values.GroupBy(crop => crop.type))
        {
            if (kind.Key is >= Vegetable and <= Seafood)
            {
                ranges[kind.Key] = (kind.Min(crop => crop.id), kind.Max(crop => crop.id));
            }
        }
    }

    /// <summary>The kind whose range holds an id, or <see cref="NoKind"/>.</summary>
    public int GetTypeByCropId(int cropId) =>
        cropId < 0 ? NoKind : Array.FindIndex(ranges, range => range.Start <= cropId && cropId <= range.End);
}
