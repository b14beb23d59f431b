using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The engine's types read as the program starts, as compiled code; the options are those of <see cref="Json"/>, which
/// keeps reflection for everything else.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(Host.HostSettings))]
[JsonSerializable(typeof(Host.InstallIdentity))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
