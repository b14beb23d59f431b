using System.Text.Json;
using System.Text.Json.Serialization;

namespace Server;

/// <summary>
/// The player's state as compiled code, read and written on every message; the options are those of
/// <see cref="StateJson"/>, which falls back on reflection for anything else.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(PlayerState))]
internal sealed partial class StateJsonContext : JsonSerializerContext;
