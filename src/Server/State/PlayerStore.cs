using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The players in SQLite, one JSON document a row: a message reads and writes one whole player, so a single
/// statement makes it atomic. Not thread-safe.
/// </summary>
internal sealed class PlayerStore : IDisposable
{
    public const string FileName = "server.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players (open_id TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS damaged_players (open_id TEXT NOT NULL, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS payouts (
            id INTEGER PRIMARY KEY, open_id TEXT NOT NULL, time INTEGER NOT NULL,
            source TEXT NOT NULL, wallet TEXT NOT NULL, fen INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS payouts_by_player ON payouts (open_id);
        """;

    private readonly SqliteConnection connection;

    /// <summary>Opens the database in a folder. A file that SQLite cannot read is kept under another name.</summary>
    public PlayerStore(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            connection = Open(path);
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            string kept = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            File.Move(path, kept);
            ServerLog.LogError($"PlayerStore::Open-> the database is unreadable ({problem.Message}); kept as {kept}");
            connection = Open(path);
        }
    }

    /// <summary>A fresh copy of a player, or none. An unreadable row is moved to the table of damaged players.</summary>
    public PlayerState? Load(string openId)
    {
        using SqliteCommand select = Command("SELECT state FROM players WHERE open_id = $id", openId);
        if (select.ExecuteScalar() is not string text)
        {
            return null;
        }

        try
        {
            return StateJson.Read<PlayerState>(text) ?? throw new JsonException("The state is null.");
        }
        catch (JsonException problem)
        {
            ServerLog.LogError($"PlayerStore::Load-> a player is unreadable ({problem.Message}); kept in damaged_players");
            SetAside(openId);
            return null;
        }
    }

    /// <summary>Stores a player with the payouts of the same message, in one transaction.</summary>
    public void Save(string openId, PlayerState player, IReadOnlyList<Payout> payouts)
    {
        if (payouts.Count == 0)
        {
            Save(openId, player);
            return;
        }

        using SqliteTransaction transaction = connection.BeginTransaction();
        Save(openId, player);
        foreach (Payout payout in payouts)
        {
            using SqliteCommand insert = Command(
                "INSERT INTO payouts (open_id, time, source, wallet, fen) VALUES ($id, $time, $source, $wallet, $fen)", openId);
            insert.Parameters.AddWithValue("$time", payout.Time);
            insert.Parameters.AddWithValue("$source", payout.Source);
            insert.Parameters.AddWithValue("$wallet", payout.Wallet);
            insert.Parameters.AddWithValue("$fen", payout.Fen);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>A player's payouts, oldest first.</summary>
    public List<Payout> Payouts(string openId)
    {
        using SqliteCommand select = Command("SELECT time, source, wallet, fen FROM payouts WHERE open_id = $id ORDER BY id", openId);
        using SqliteDataReader reader = select.ExecuteReader();
        List<Payout> payouts = [];
        while (reader.Read())
        {
            payouts.Add(new Payout(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3)));
        }

        return payouts;
    }

    /// <summary>Stores a player; nothing is written when nothing has changed.</summary>
    public void Save(string openId, PlayerState player)
    {
        using SqliteCommand upsert = Command(
            """
            INSERT INTO players (open_id, state) VALUES ($id, $state)
            ON CONFLICT (open_id) DO UPDATE SET state = excluded.state WHERE state <> excluded.state
            """,
            openId);
        upsert.Parameters.AddWithValue("$state", StateJson.Write(player));
        upsert.ExecuteNonQuery();
    }

    public void Dispose() => connection.Dispose();

    private static SqliteConnection Open(string path)
    {
        // A pooled connection would keep the file open after the server has stopped.
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using SqliteCommand create = opened.CreateCommand();
            create.CommandText = Schema;
            create.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void SetAside(string openId)
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        using SqliteCommand move = Command(
            """
            INSERT INTO damaged_players SELECT open_id, state FROM players WHERE open_id = $id;
            DELETE FROM players WHERE open_id = $id;
            """,
            openId);
        move.ExecuteNonQuery();
        transaction.Commit();
    }

    private SqliteCommand Command(string sql, string openId)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", openId);
        return command;
    }
}
