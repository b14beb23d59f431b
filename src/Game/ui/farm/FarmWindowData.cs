namespace Game.UI;

/// <summary>Which plot <see cref="WinVegetable"/> plants on.</summary>
public sealed class WinVegetableContext
{
    public int FarmId;
}

/// <summary>The species an unlock window offers.</summary>
public sealed class WinUnlockContext
{
    public int Id;
}

/// <summary>What <see cref="WinUnlockSuccess"/> announces and credits when it closes.</summary>
public sealed class WinUnlockSuccessContext
{
    /// <summary>The reward in fen.</summary>
    public int Money;

    public string Url = "";

    public string Describe = "";
}

/// <summary>The building <see cref="WinFarmFieldDetails"/> shows.</summary>
public sealed class WinFarmFieldDetailsContext
{
    public int id;
}

/// <summary>An upgrade's outcome, credited when <see cref="WinFarmFieldSuccess"/> closes.</summary>
public sealed class WinFarmFieldSuccessContext
{
    public int Level;

    public int Id;

    /// <summary>The reward in fen.</summary>
    public int Money;
}

/// <summary>Tells the opener of <see cref="WinFarmAllSpeedUp"/> whether the fields were sped up.</summary>
public sealed class WinFarmAllSpeedUpData
{
    public Action<bool>? CallBack;
}

/// <summary>Tells the opener of <see cref="WinGetCoin"/> whether coins were granted.</summary>
public sealed class WinGetCoinData
{
    public Action<bool>? CallBack;
}

/// <summary>The rare species a ripe field offers, and who learns whether it was collected.</summary>
public sealed class WinRareCropContext
{
    public int Id;

    /// <summary>The plot, or the pasture's or pond's building id.</summary>
    public int FarmlandId;

    /// <summary>The field's centre in global UI coordinates.</summary>
    public Vector2 FromGlobalPos;

    public Action<bool>? Callback;
}
