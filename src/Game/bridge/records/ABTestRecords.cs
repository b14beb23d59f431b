namespace Game.Bridge;

/// <summary>The host's configuration of one experiment.</summary>
public sealed class ABTestConfigBean
{
    /// <summary>The game's experiment type.</summary>
    public int id;

    /// <summary>The type's configuration text.</summary>
    public string? txt;

    /// <summary>The id the game server knows the experiment by.</summary>
    public string? experimentId;

    /// <summary>JSON object from user tag to the configuration of group 0.</summary>
    public string? test_A;

    /// <summary>The same for every other group.</summary>
    public string? test_B;
}

/// <summary>A request for all experiment configurations.</summary>
public sealed class ABTestConfigInfo
{
    /// <summary>Receives them.</summary>
    public Action<List<ABTestConfigBean>>? Success;
}

/// <summary>A request for the player's group in one experiment.</summary>
public sealed class ABTestGroupInfo
{
    /// <summary>The experiment.</summary>
    public string? experimentId;

    /// <summary>For the caller's own use.</summary>
    public int index;

    /// <summary>Receives the group.</summary>
    public Action<int>? Success;
}
