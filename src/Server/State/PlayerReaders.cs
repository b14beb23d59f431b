using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// Connections that read players, lent one to a thread. In WAL mode readers neither wait for the writer nor for each
/// other, so each thread reading at once gets a connection of its own, up to a fixed number. Safe on any thread.
/// </summary>
internal sealed class PlayerReaders(string path, int limit) : IDisposable
{
    private readonly SemaphoreSlim room = new(limit, limit);
    private readonly ConcurrentBag<Reader> idle = [];
    private bool disposed;

    /// <summary>The stored text of a player in UTF-8, or none.</summary>
    public byte[]? Select(string openId)
    {
        using var text = new PooledBytes();
        return Select(openId, text) ? text.Written.ToArray() : null;
    }

    /// <summary>Fills a buffer with the stored text of a player in UTF-8; false when there is no such player.</summary>
    public bool Select(string openId, PooledBytes into)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        room.Wait();
        Reader? reader = null;
        try
        {
            reader = idle.TryTake(out Reader? kept) ? kept : new Reader(path);
            bool found = reader.Select(openId, into);
            idle.Add(reader);
            reader = null;
            return found;
        }
        finally
        {
            // A reader that failed is not lent again.
            reader?.Dispose();
            room.Release();
        }
    }

    /// <summary>Closes the connections; no read may be under way.</summary>
    public void Dispose()
    {
        disposed = true;
        while (idle.TryTake(out Reader? reader))
        {
            reader.Dispose();
        }

        room.Dispose();
    }

    /// <summary>One connection and its prepared statement.</summary>
    private sealed class Reader : IDisposable
    {
        private readonly SqliteConnection connection;
        private readonly SqliteCommand select;
        private readonly SqliteParameter id;

        public Reader(string path)
        {
            connection = PlayerStore.Connect(path);
            try
            {
                using (SqliteCommand setUp = connection.CreateCommand())
                {
                    setUp.CommandText = "PRAGMA query_only = ON; PRAGMA busy_timeout = 5000;";
                    setUp.ExecuteNonQuery();
                }

                select = connection.CreateCommand();
                select.CommandText = "SELECT state FROM players WHERE open_id = $id";
                id = select.Parameters.Add("$id", SqliteType.Text);
                select.Prepare();
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        public bool Select(string openId, PooledBytes into)
        {
            id.Value = openId;
            using SqliteDataReader row = select.ExecuteReader(CommandBehavior.SingleRow);
            if (!row.Read())
            {
                return false;
            }

            int length = checked((int)row.GetBytes(0, 0, null, 0, 0));
            row.GetBytes(0, 0, into.Restart(length), 0, length);
            return true;
        }

        public void Dispose()
        {
            select.Dispose();
            connection.Dispose();
        }
    }
}
