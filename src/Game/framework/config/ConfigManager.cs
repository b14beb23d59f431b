/*
 * Supplies the module's name and priority; loading and lookups come from BaseConfigManager.
 */
namespace Game.Framework;

/// <summary>The game's configuration module.</summary>
public sealed class ConfigManager : BaseConfigManager
{
    public override string Name => "ConfigManager";

    public override int Priority => 7;
}
