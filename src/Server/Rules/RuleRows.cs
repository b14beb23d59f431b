namespace Server;

/// <summary>One order of the chain: [item, count] pairs, the cash reward in yuan and the order cash in fen.</summary>
internal sealed record OrderRule(int Id, int[][] Order, int Money, int WxMoney);

/// <summary>One goal of the new-player task chain: [item, count] or [count], and its coin reward.</summary>
internal sealed record TaskRule(int Id, Deed Type, int[] TaskConditions, int Reward);

/// <summary>The values of <see cref="CropConfig.type"/>.</summary>
internal enum SpeciesKind
{
    Crop = 0,
    Livestock = 1,
    Aquatic = 2,
}

/// <summary>The values of <see cref="BuildConfig.type"/>.</summary>
internal enum BuildingKind
{
    Plot = 1,
    Pond = 2,
    Pasture = 3,
}
