namespace Game.Framework;

/// <summary>The game's asset module.</summary>
public sealed class AssetManager : BaseAssetManager
{
    public override string Name => "AssetManager";

    public override int Priority => 2;
}
