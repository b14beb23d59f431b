using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The cloud saves, one versioned text a game and device, in a table of the server's database of its own. It keeps
/// its own connection and lock, so cloud saves never wait for a player's message. Safe on any thread.
/// </summary>
internal sealed class CloudSaveStore : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS cloud_saves (
            game_id TEXT NOT NULL, device_id TEXT NOT NULL, version INTEGER NOT NULL, data TEXT NOT NULL,
            PRIMARY KEY (game_id, device_id));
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

    /// <summary>Stores a save when its version is newer than the stored one, in one statement; false when it is not.</summary>
    public bool Write(string gameId, string deviceId, int version, string data)
    {
        lock (gate)
        {
            using SqliteCommand upsert = Command(
                """
                INSERT INTO cloud_saves (game_id, device_id, version, data) VALUES ($game, $device, $version, $data)
                ON CONFLICT (game_id, device_id) DO UPDATE SET version = excluded.version, data = excluded.data
                WHERE excluded.version > cloud_saves.version
                """,
                gameId,
                deviceId);
            upsert.Parameters.AddWithValue("$version", version);
            upsert.Parameters.AddWithValue("$data", data);
            return upsert.ExecuteNonQuery() == 1;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private SqliteCommand Command(string sql, string gameId, string deviceId)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$game", gameId);
        command.Parameters.AddWithValue("$device", deviceId);
        return command;
    }
}
