namespace Game.UI;

/// <summary>Where each lottery outcome stands on the wheel, and how far the wheel turns to stop there.</summary>
public static class SpinTableSectors
{
    /// <summary>The number of sectors.</summary>
    public const int MaxAwardAmount = 6;

    /// <summary>The sector of the ten-fold offer.</summary>
    public const int TenFoldSector = 3;

    /// <summary>The sector of small red coins, where an unknown outcome is paid.</summary>
    public const int SmallRedCoinSector = 2;

    /// <summary>Per sector: the kind (1 red coins, 2 ten-fold, 5 cash) and size controllers, and the analytics name of its prize.</summary>
    public static readonly (int Kind, int Size, string Name)[] Sectors =
    [
        (1, 2, "海量红包币"),
        (5, 0, "微信提现"),
        (1, 0, "少量红包币"),
        (2, 0, "10倍奖励"),
        (1, 1, "大量红包币"),
        (5, 0, "微信提现"),
    ];

    /// <summary>The sector of a lottery type; the two cash sectors share type 5 and a draw above 0.5 picks the first. Null for an unknown type.</summary>
    public static int? SectorOf(int type, double random) => type switch
    {
        1 => 2,
        2 => 4,
        3 => 0,
        4 => TenFoldSector,
        5 => random > 0.5 ? 1 : 5,
        _ => null,
    };

    /// <summary>The sector to stop on and pay: an unknown type pays the red coins of the reply, whatever the draw before.</summary>
    public static int PaidSector(int type, double random) => SectorOf(type, random) ?? SmallRedCoinSector;

    /// <summary>Whether the sector pays messaging-wallet cash.</summary>
    public static bool IsCash(int sector) => Sectors[sector].Kind == 5;

    /// <summary>The rotation, in degrees, at which the last phase of a spin stops on the sector.</summary>
    public static int StopAngle(int sector) => (360 / MaxAwardAmount * sector) + 360;
}
