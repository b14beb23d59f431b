using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Server;

/// <summary>
/// Connections that read players, lent one to a thread. In WAL mode readers neither wait for the writer nor for each
/// other, so each thread reading at once gets a connection of its own and never waits for one; no more than a fixed
/// number are kept for the next reads. Safe on any thread.
/// </summary>
internal sealed class PlayerReaders(string path, int limit) : IDisposable
{
    private readonly ConcurrentBag<Reader> idle = [];
    private int kept;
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
        Reader? reader = null;
        try
        {
            if (idle.TryTake(out Reader? waiting))
            {
                Interlocked.Decrement(ref kept);
                reader = waiting;
            }
            else
            {
                reader = new Reader(path);
            }

            bool found = reader.Select(openId, into);

            // Reads are rare once players are kept in memory, so a burst's extra connections are closed after it.
            if (Interlocked.Increment(ref kept) <= limit)
            {
                idle.Add(reader);
                reader = null;
            }
            else
            {
                Interlocked.Decrement(ref kept);
            }

            return found;
        }
        finally
        {
            // A reader that failed, or one too many, is not lent again.
            reader?.Dispose();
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
    }

    /// <summary>
    /// One connection and its prepared statement, stepped through SQLite's own calls: the reader of the library copies
    /// a row's text into an array of its own and wraps it in a stream before it can be copied out, for every message.
    /// </summary>
    private sealed class Reader : IDisposable
    {
        private readonly SqliteConnection connection;
        private readonly sqlite3_stmt select;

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

                SqliteException.ThrowExceptionForRC(
                    raw.sqlite3_prepare_v2(connection.Handle, "SELECT state FROM players WHERE open_id = ?1", out select), connection.Handle);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        public bool Select(string openId, PooledBytes into)
        {
            try
            {
                SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text16(select, 1, openId), connection.Handle);
                int step = raw.sqlite3_step(select);
                if (step == raw.SQLITE_DONE)
                {
                    return false;
                }

                if (step != raw.SQLITE_ROW)
                {
                    SqliteException.ThrowExceptionForRC(step, connection.Handle);
                }

                ReadOnlySpan<byte> text = raw.sqlite3_column_blob(select, 0);
                text.CopyTo(into.Restart(text.Length));
                return true;
            }
            finally
            {
                raw.sqlite3_reset(select);
                raw.sqlite3_clear_bindings(select);
            }
        }

        public void Dispose()
        {
            select.Dispose();
            connection.Dispose();
        }
    }
}
