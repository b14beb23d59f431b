namespace Protocol.Net;

/// <summary>The farmland.</summary>
public sealed class FarmingFieldMainInfoReceiveData : BaseNetReceiveData
{
    public FarmFieldData[] data = [];

    /// <summary>All-fields speed-ups left today.</summary>
    public int count;
}

/// <summary>One farmland plot.</summary>
public sealed class FarmFieldData : IComparable<FarmFieldData>
{
    public int id;

    /// <summary>The crop growing here; negative when none.</summary>
    public int vegeId;

    public int level;

    /// <summary>Milliseconds since the epoch, on the server clock.</summary>
    public long plantTime;

    /// <summary>When pests appear; 0 or less for never.</summary>
    public long bugTime;

    /// <summary>A <see cref="FieldState"/> value.</summary>
    public short state;

    public int rareId;
    public float buff;

    /// <summary>The town level from which a video unlocks the plot; 0 for any.</summary>
    public int unlockLevel;

    /// <summary>Orders plots by ascending id.</summary>
    public int CompareTo(FarmFieldData? other) => other is null ? 1 : id.CompareTo(other.id);
}

/// <summary>The pasture, as the first element.</summary>
public sealed class AnimalMainInfoReceiveData : BaseNetReceiveData
{
    public AnimalFieldData[] data = [];
    public int count;
}

/// <summary>The pond, as the first element.</summary>
public sealed class FishMainInfoReceiveData : BaseNetReceiveData
{
    public FishFieldData[] data = [];
}

/// <summary>What the pasture and the pond have in common.</summary>
public abstract class EnclosureFieldData
{
    public int id;

    /// <summary>A <see cref="FieldState"/> value.</summary>
    public int state;

    public int level;

    /// <summary>The animal or fish growing here; negative when none.</summary>
    public int vegeId;

    /// <summary>Milliseconds since the epoch, on the server clock.</summary>
    public long plantTime;

    public int rareId;
}

/// <summary>The pasture.</summary>
public sealed class AnimalFieldData : EnclosureFieldData;

/// <summary>The pond.</summary>
public sealed class FishFieldData : EnclosureFieldData;

/// <summary>Which crops, animals and fish are unlocked.</summary>
public sealed class GetUnlockInfoReceiveData : BaseNetReceiveData
{
    /// <summary>Id to lock flag; 0 means unlocked.</summary>
    public Dictionary<int, int> data = [];
}
