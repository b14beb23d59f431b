using System.Text.Json.Serialization;

namespace Protocol.Framework;

/// <summary>The base of every server reply. Field names are the JSON keys.</summary>
public class BaseNetReceiveData
{
    /// <summary>The <see cref="error"/> of a reply that has nothing to say; it is never published.</summary>
    public const int NoDataError = -2;

    /// <summary>0 on success; any other value is a refusal whose meaning belongs to the call.</summary>
    [JsonPropertyOrder(-1)]
    public int error;
}
