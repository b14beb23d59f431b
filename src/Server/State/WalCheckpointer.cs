using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// Copies the write-ahead log back into the database on a thread of its own. A checkpoint syncs the log and then the
/// database file, which on a busy disk takes tens of milliseconds; SQLite runs it inside the commit that filled the
/// log, and there it held every write queued behind that commit for as long. Here the copying and its syncs go on beside
/// the writer. The log starts over from its beginning only when a checkpoint has copied all of it before the next write
/// begins, which a steady stream of writes may never allow; so once the log has grown past a bound, a checkpoint is
/// finished while the writer is held, copying only what came in since the last one, and the next write starts it over.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Players written after which a checkpoint is due: about as many pages as SQLite's own would wait for.</summary>
    public const int WritesADue = 500;

    /// <summary>The log's length in pages beyond which the writer is held while a checkpoint finishes.</summary>
    public const int MostPages = 8000;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand checkpoint;
    private readonly Lock writing;
    private readonly AutoResetEvent due = new(false);
    private readonly Thread worker;
    private readonly int writesADue;
    private readonly int mostPages;
    private int writes;
    private volatile bool stopping;

    /// <summary>Checkpoints the database at <paramref name="path"/>, whose writer is held by <paramref name="writing"/>.</summary>
    public WalCheckpointer(string path, Lock writing, int writesADue = WritesADue, int mostPages = MostPages)
    {
        this.writing = writing;
        this.writesADue = writesADue;
        this.mostPages = mostPages;
        connection = PlayerStore.Connect(path);
        checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        worker = new Thread(Run) { IsBackground = true, Name = "Checkpointer" };
        worker.Start();
    }

    /// <summary>Told of each commit by the writer, with the players it wrote.</summary>
    public void Committed(int players)
    {
        if (Interlocked.Add(ref writes, players) >= writesADue)
        {
            Interlocked.Exchange(ref writes, 0);
            due.Set();
        }
    }

    /// <summary>Stops after the checkpoint under way; closing the last connection copies the rest.</summary>
    public void Dispose()
    {
        stopping = true;
        due.Set();
        worker.Join();
        checkpoint.Dispose();
        connection.Dispose();
        due.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            due.WaitOne();
            if (stopping)
            {
                return;
            }

            try
            {
                if (Checkpoint() >= mostPages)
                {
                    lock (writing)
                    {
                        Checkpoint();
                    }
                }
            }
            catch (SqliteException problem)
            {
                // The log keeps what was not copied, and the next checkpoint tries again.
                ServerLog.LogError($"PlayerStore::Checkpoint-> {problem.Message}");
            }
        }
    }

    // The pages in the log, copied or not.
    private int Checkpoint()
    {
        using SqliteDataReader result = checkpoint.ExecuteReader();
        return result.Read() ? result.GetInt32(1) : 0;
    }
}
