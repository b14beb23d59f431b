using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>A player as read from the database, and the text it was read from, in UTF-8.</summary>
internal sealed record StoredPlayer(PlayerState State, byte[] Text);

/// <summary>
/// The players in SQLite, one JSON document a row: a message reads and writes one whole player, so a single
/// statement makes it atomic. Safe on any thread: reads go side by side over connections of their own, and writes go
/// in groups over the one writing connection, so no write ever finds the database busy with another of ours.
/// </summary>
internal sealed class PlayerStore : IDisposable
{
    public const string FileName = "server.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA busy_timeout = 5000;
        PRAGMA wal_autocheckpoint = 0;
        CREATE TABLE IF NOT EXISTS players (open_id TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS damaged_players (open_id TEXT NOT NULL, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS payouts (
            id INTEGER PRIMARY KEY, open_id TEXT NOT NULL, time INTEGER NOT NULL,
            source TEXT NOT NULL, wallet TEXT NOT NULL, fen INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS payouts_by_player ON payouts (open_id);
        CREATE TABLE IF NOT EXISTS wallets (wallet_id TEXT PRIMARY KEY, open_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS installs (open_id TEXT PRIMARY KEY, login_key TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS installs_by_key ON installs (login_key);
        """;

    // A ledger written before payouts named their wallet gains the column; its old rows name none.
    private const string WalletColumn = "ALTER TABLE payouts ADD COLUMN wallet_id TEXT";

    private readonly Lock writing = new();
    private readonly SqliteConnection writer;
    private readonly GroupWriter group;
    private readonly WalCheckpointer checkpointer;
    private readonly PlayerReaders readers;

    /// <summary>
    /// Opens the database in a folder. A file that SQLite cannot read is kept under another name. The log is checkpointed
    /// after every <paramref name="checkpointAfter"/> players written, with the writer held once it is <paramref name="mostLogPages"/> long.
    /// </summary>
    public PlayerStore(string folder, int checkpointAfter = WalCheckpointer.WritesADue, int mostLogPages = WalCheckpointer.MostPages)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            writer = Open(path);
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            string kept = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            File.Move(path, kept);
            ServerLog.LogError($"PlayerStore::Open-> the database is unreadable ({problem.Message}); kept as {kept}");
            writer = Open(path);
        }

        // The writer's commits leave the log to the checkpointer, so that no write waits for the disk's syncs.
        checkpointer = new WalCheckpointer(path, writing, checkpointAfter, mostLogPages);
        group = new GroupWriter(writer, writing, checkpointer.Committed);

        // Each thread that reads at once needs a connection; more than the cores would only wait for each other.
        readers = new PlayerReaders(path, Math.Max(2, Environment.ProcessorCount));
    }

    /// <summary>A fresh copy of a player, or none. An unreadable row is moved to the table of damaged players.</summary>
    public StoredPlayer? Load(string openId) => readers.Select(openId) is { } text ? Parse(openId, text) : null;

    /// <summary>The stored text of a player in UTF-8, or none.</summary>
    public byte[]? LoadText(string openId) => readers.Select(openId);

    /// <summary>A player read from its stored text, or none when the text is unreadable, which is then set aside.</summary>
    public StoredPlayer? Parse(string openId, byte[] text)
    {
        try
        {
            return new StoredPlayer(StateJson.Read<PlayerState>(text.AsSpan()) ?? throw new JsonException("The state is null."), text);
        }
        catch (JsonException problem)
        {
            ServerLog.LogError($"PlayerStore::Load-> a player is unreadable ({problem.Message}); kept in damaged_players");
            SetAside(openId);
            return null;
        }
    }

    /// <summary>
    /// Stores a player with the payouts of the same message, in one transaction. Nothing is written when there is no
    /// payout and the player reads as <paramref name="storedText"/>, the text it was loaded from.
    /// </summary>
    public void Save(string openId, PlayerState player, byte[]? storedText = null, IReadOnlyList<Payout>? payouts = null) =>
        SaveAsync(openId, player, storedText, payouts).GetAwaiter().GetResult();

    /// <summary>
    /// Stores a player as <see cref="Save"/> does, together with the other players' writes waiting at that moment, and
    /// completes with the text now stored once it is committed. A claim that another player holds fails the write with
    /// a <see cref="RefusedException"/>.
    /// </summary>
    public async Task<byte[]> SaveAsync(
        string openId, PlayerState player, byte[]? storedText = null, IReadOnlyList<Payout>? payouts = null, Claims claims = default)
    {
        payouts ??= [];
        if (Changed(player, storedText, payouts.Count > 0 || claims.Any) is not { } text)
        {
            return storedText!;
        }

        // Bound as UTF-8 text, so that the column keeps holding text.
        await group.WriteAsync(openId, text, [.. payouts], claims).ConfigureAwait(false);
        return text;
    }

    /// <summary>Fills a buffer with a player's stored text in UTF-8; false when there is no such player.</summary>
    public bool LoadText(string openId, PooledBytes into) => readers.Select(openId, into);

    /// <summary>Whether a player writes out as exactly this text.</summary>
    internal static bool ReadsAs(PlayerState player, byte[] text)
    {
        using var written = new PooledBytes(text.Length + 256);
        StateJson.WritePlayer(written, player);
        return written.Written.SequenceEqual(text);
    }

    // The player's text when it must be written, or none when it reads as it was stored and nothing else is written.
    private static byte[]? Changed(PlayerState player, byte[]? storedText, bool mustWrite)
    {
        using var text = new PooledBytes(storedText?.Length + 256 ?? 4096);
        StateJson.WritePlayer(text, player);
        return !mustWrite && storedText is not null && text.Written.SequenceEqual(storedText) ? null : text.Written.ToArray();
    }

    /// <summary>Keeps the writer from starting its next group until disposed, so that writes queue up behind it.</summary>
    internal Lock.Scope HoldWrites() => writing.EnterScope();

    /// <summary>How many writes wait for the writer to take them, so that a holder of the writes can tell when they have queued.</summary>
    internal int QueuedWrites => group.Queued;

    /// <summary>A player's payouts, oldest first.</summary>
    public List<Payout> Payouts(string openId)
    {
        // Rarely asked for, so it takes the writing connection rather than a reader of its own.
        lock (writing)
        {
            using SqliteCommand select = writer.CreateCommand();
            select.CommandText = "SELECT time, source, wallet, fen, wallet_id FROM payouts WHERE open_id = $id ORDER BY id";
            select.Parameters.AddWithValue("$id", openId);
            using SqliteDataReader reader = select.ExecuteReader();
            List<Payout> payouts = [];
            while (reader.Read())
            {
                payouts.Add(new Payout(
                    reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.IsDBNull(4) ? null : reader.GetString(4)));
            }

            return payouts;
        }
    }

    public void Dispose()
    {
        readers.Dispose();
        group.Dispose();
        checkpointer.Dispose();
        lock (writing)
        {
            writer.Dispose();
        }
    }

    /// <summary>A connection of its own to the database file.</summary>
    internal static SqliteConnection Connect(string path)
    {
        // A pooled connection would keep the file open after the server has stopped.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Open(string path)
    {
        SqliteConnection opened = Connect(path);
        try
        {
            using SqliteCommand create = opened.CreateCommand();
            create.CommandText = Schema;
            create.ExecuteNonQuery();
            if (!HasColumn(opened, "payouts", "wallet_id"))
            {
                create.CommandText = WalletColumn;
                create.ExecuteNonQuery();
            }

            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private static bool HasColumn(SqliteConnection connection, string table, string column)
    {
        using SqliteCommand columns = connection.CreateCommand();
        columns.CommandText = $"SELECT 1 FROM pragma_table_info('{table}') WHERE name = $column";
        columns.Parameters.AddWithValue("$column", column);
        return columns.ExecuteScalar() is not null;
    }

    private void SetAside(string openId)
    {
        lock (writing)
        {
            using SqliteTransaction transaction = writer.BeginTransaction();
            using SqliteCommand move = writer.CreateCommand();
            move.CommandText = """
                INSERT INTO damaged_players SELECT open_id, state FROM players WHERE open_id = $id;
                DELETE FROM players WHERE open_id = $id;
                """;
            move.Parameters.AddWithValue("$id", openId);
            move.ExecuteNonQuery();
            transaction.Commit();
        }
    }
}
