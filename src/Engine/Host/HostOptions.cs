using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Host;

/// <summary>
/// What the desktop host tells the game. Each file of <c>assets/host</c> is read first, then the keys of the
/// file of the same name in the data folder's <c>Host</c> replace its own; the result may be edited further.
/// </summary>
public sealed class HostOptions
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>Reads the host's files; <paramref name="serverUrl"/> is the game server's address, with or without "/data/".</summary>
    public HostOptions(string serverUrl)
    {
        Folder = Path.Combine(Paths.PersistentData, "Host");

        // Often the serializer's first use in the process, and the longest of the host's start: the files are read beside it.
        Task<InstallIdentity> made = Task.Run(() => InstallIdentity.LoadOrCreate(Folder));
        Record = Read("startup.json");
        SdkConfig = Read("sdk-config.json");
        Experiments = Read("experiments.json");
        Pages = Read("pages.json");
        Settings = ToSettings(Read("settings.json"));
        InstallIdentity identity = made.GetAwaiter().GetResult();
        Record.TryAdd("deviceId", identity.DeviceId);
        Record.TryAdd("userId", identity.UserId);
        Record.TryAdd("installSecret", identity.Secret);
        Record["gameserverurl"] = DataAddress(serverUrl);
    }

    /// <summary>The host's own folder in the data folder.</summary>
    public string Folder { get; }

    /// <summary>The start-up record.</summary>
    public JsonObject Record { get; }

    /// <summary>The remote SDK configuration.</summary>
    public JsonObject SdkConfig { get; }

    /// <summary>The A/B configurations, by a name of no meaning to the game.</summary>
    public JsonObject Experiments { get; }

    /// <summary>The text pages, each with a title and its paragraphs.</summary>
    public JsonObject Pages { get; }

    /// <summary>Timing and advert behaviour.</summary>
    public HostSettings Settings { get; }

    /// <summary>The clipboard; a private one unless the program has a window.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>A game server's address in the form the game appends message types to.</summary>
    public static string DataAddress(string serverUrl)
    {
        var address = serverUrl.TrimEnd('/');
        return address.EndsWith("/data", StringComparison.Ordinal) ? address + "/" : address + "/data/";
    }

    private static HostSettings ToSettings(JsonObject values)
    {
        try
        {
            var settings = values.Deserialize<HostSettings>(Json.Options) ?? new HostSettings();
            settings.NoFillCodes ??= [];
            return settings;
        }
        catch (JsonException e)
        {
            Log.Error($"DesktopHost: settings.json is ignored: {e.Message}");
            return new HostSettings();
        }
    }

    private static JsonObject ReadFile(string path)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: HandWritten) as JsonObject
                ?? throw new JsonException("not a JSON object");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"DesktopHost: {path} is ignored: {e.Message}");
            return [];
        }
    }

    private JsonObject Read(string fileName)
    {
        var values = ReadFile(Path.Combine(Paths.Assets, "host", fileName));
        var overrides = Path.Combine(Folder, fileName);
        if (File.Exists(overrides))
        {
            foreach (var (key, value) in ReadFile(overrides))
            {
                values[key] = value?.DeepClone();
            }
        }

        return values;
    }
}
