using System.Text.Json.Nodes;

namespace Game.Bridge;

/// <summary>The remote SDK configuration as the host delivered it.</summary>
public interface IVLConfig
{
    /// <summary>The game id of the start-up record.</summary>
    string? GameId { get; }

    /// <summary>The last configuration that parsed; null before the first.</summary>
    JsonObject? ConfigJObject { get; }

    /// <summary>The last configuration text received; null before the first.</summary>
    string? ConfigString { get; }
}
