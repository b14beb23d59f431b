using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The cloud saves, one versioned text a game and device, in a table of the server's database of its own. It keeps
/// its own connection and lock, so cloud saves never wait for a player's message. Safe on any thread.
/// </summary>
internal sealed class CloudSaveStore : IDisposable
{
    /// <summary>What became of an upload.</summary>
    public enum Outcome
    {
        Stored,

        /// <summary>The version is not above the stored one.</summary>
        Stale,

        /// <summary>The version is further above the stored one than any honest upload goes.</summary>
        TooFarAhead,

        /// <summary>The device would hold more saves, or more text, than it may.</summary>
        OverQuota,
    }

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS cloud_saves (
            game_id TEXT NOT NULL, device_id TEXT NOT NULL, version INTEGER NOT NULL, data TEXT NOT NULL,
            PRIMARY KEY (game_id, device_id));
        CREATE INDEX IF NOT EXISTS cloud_saves_by_device ON cloud_saves (device_id);
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public CloudSaveStore(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, PlayerStore.FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using SqliteCommand create = connection.CreateCommand();
            create.CommandText = "PRAGMA busy_timeout = 5000;" + Schema;
            create.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The stored save and its version; version 0 and no text when there is none.</summary>
    public (int Version, string Data) Read(string gameId, string deviceId)
    {
        lock (gate)
        {
            using SqliteCommand select = Command("SELECT version, data FROM cloud_saves WHERE game_id = $game AND device_id = $device", gameId, deviceId);
            using SqliteDataReader row = select.ExecuteReader();
            return row.Read() ? (row.GetInt32(0), row.GetString(1)) : (0, "");
        }
    }

    /// <summary>
    /// Stores a save when its version is above the stored one by at most <paramref name="limits"/>' step, and the device's
    /// saves together stay within its bounds. The checks and the write are one step under the store's lock, so two uploads
    /// at once cannot both slip under a bound.
    /// </summary>
    public Outcome Write(string gameId, string deviceId, int version, string data, Limits limits)
    {
        lock (gate)
        {
            int stored = Read(gameId, deviceId).Version;
            if (version <= stored)
            {
                return Outcome.Stale;
            }

            if ((long)version - stored > limits.VersionStep)
            {
                return Outcome.TooFarAhead;
            }

            using (SqliteCommand others = Command(
                "SELECT count(*), coalesce(sum(length(data)), 0) FROM cloud_saves WHERE device_id = $device AND game_id <> $game", gameId, deviceId))
            using (SqliteDataReader row = others.ExecuteReader())
            {
                row.Read();
                if (row.GetInt32(0) >= limits.Saves || row.GetInt64(1) + data.Length > limits.Characters)
                {
                    return Outcome.OverQuota;
                }
            }

            using SqliteCommand upsert = Command(
                """
                INSERT INTO cloud_saves (game_id, device_id, version, data) VALUES ($game, $device, $version, $data)
                ON CONFLICT (game_id, device_id) DO UPDATE SET version = excluded.version, data = excluded.data
                """,
                gameId,
                deviceId);
            upsert.Parameters.AddWithValue("$version", version);
            upsert.Parameters.AddWithValue("$data", data);
            upsert.ExecuteNonQuery();
            return Outcome.Stored;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    /// <summary>What one device may keep: how far a version may jump, and how many saves of how many characters together.</summary>
    public readonly record struct Limits(int VersionStep, int Saves, long Characters);

    private SqliteCommand Command(string sql, string gameId, string deviceId)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$game", gameId);
        command.Parameters.AddWithValue("$device", deviceId);
        return command;
    }
}
