namespace Game.Bridge;

/// <summary>One advert placement of the remote configuration.</summary>
public sealed class ConfigAdBean
{
    /// <summary>The placement code the host knows it by.</summary>
    public string? code;
}
