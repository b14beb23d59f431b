namespace Game.Framework;

/// <summary>The game's data bus module.</summary>
public sealed class DataManager : BaseDataManager
{
    public override string Name => "DataManager";

    public override int Priority => 3;
}
