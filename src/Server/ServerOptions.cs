namespace Server;

/// <summary>How a <see cref="LocalGameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// Whether a <see cref="Port"/> that another program has taken gives way to a free one rather than failing the start,
    /// as for a server started anew whose clients then read its <see cref="LocalGameServer.Address"/> again.
    /// </summary>
    public bool AnotherPortWhenTaken { get; init; }

    /// <summary>Whether the debug login and the debug window's messages are answered.</summary>
    public bool Debug { get; init; }

    /// <summary>The folder of the game's tables.</summary>
    public string RulesFolder { get; init; } = Path.Combine(ServerPaths.Assets, "server");

    /// <summary>The clock by which things grow and days change.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The bytes that the messages under way may need together; a message beyond it is refused as busy.</summary>
    public long WorkBudget { get; init; } = Server.WorkBudget.DefaultCapacity;

    /// <summary>Told of each step of the start-up, with its begin and end as <see cref="System.Diagnostics.Stopwatch"/> time stamps.</summary>
    public Action<string, long, long>? StartupStep { get; init; }

    /// <summary>The source of pests and rare species.</summary>
    public Random Random { get; init; } = Random.Shared;
}
