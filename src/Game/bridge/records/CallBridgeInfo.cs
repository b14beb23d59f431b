namespace Game.Bridge;

/// <summary>A generic command for the host.</summary>
public sealed class CallBridgeInfo
{
    /// <summary>The command.</summary>
    public string? cmd;

    /// <summary>Its argument.</summary>
    public string? param;

    /// <summary>The running number that ties the reply to this call.</summary>
    public int index;

    /// <summary>Receives the reply's parameter.</summary>
    public Action<string>? Success;
}
