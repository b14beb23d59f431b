using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Server;

/// <summary>
/// The one writing connection's writes. Every write waiting when the writer comes round goes into one transaction, each
/// write under a savepoint of its own, so a commit's cost is shared by the group and a write that fails undoes only
/// itself. A write's task completes once its transaction is committed, so no reply tells of a change not yet stored.
/// Whoever writes while no one else is writing commits on its own thread, so a quiet server takes no extra thread hop;
/// once its own write is in, a crowd still waiting is left to a pool thread.
/// </summary>
internal sealed class GroupWriter : IDisposable
{
    /// <summary>The most writes one transaction takes, so that none waits long behind a crowd.</summary>
    public const int MostAGroup = 256;

    private readonly SqliteConnection connection;
    private readonly Lock writing;
    private readonly ConcurrentQueue<Write> pending = new();
    // Stepped through SQLite's own calls, so that the player's UTF-8 text is bound as it is, with no copy in UTF-16.
    private readonly sqlite3_stmt upsert;
    private readonly SqliteCommand insertPayout;
    private readonly SqliteCommand walletOwner;
    private readonly SqliteCommand claimWallet;
    private readonly SqliteCommand installPlayers;
    private readonly SqliteCommand claimInstall;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly SqliteCommand savepoint;
    private readonly SqliteCommand release;
    private readonly SqliteCommand undo;
    private readonly Action<int> committed;
    private int leading;
    private int disposed;

    /// <summary>
    /// Writes over a connection that only this writer and holders of <paramref name="writing"/> use, and tells
    /// <paramref name="committed"/> how many players each commit wrote.
    /// </summary>
    public GroupWriter(SqliteConnection connection, Lock writing, Action<int> committed)
    {
        this.connection = connection;
        this.writing = writing;
        this.committed = committed;
        SqliteException.ThrowExceptionForRC(
            raw.sqlite3_prepare_v2(
                connection.Handle,
                """
                INSERT INTO players (open_id, state) VALUES (?1, ?2)
                ON CONFLICT (open_id) DO UPDATE SET state = excluded.state WHERE state <> excluded.state
                """,
                out upsert),
            connection.Handle);
        insertPayout = Prepare(
            "INSERT INTO payouts (open_id, time, source, wallet, fen, wallet_id) VALUES ($id, $time, $source, $wallet, $fen, $walletId)",
            ("$id", SqliteType.Text),
            ("$time", SqliteType.Integer),
            ("$source", SqliteType.Text),
            ("$wallet", SqliteType.Text),
            ("$fen", SqliteType.Integer),
            ("$walletId", SqliteType.Text));
        walletOwner = Prepare("SELECT open_id FROM wallets WHERE wallet_id = $wallet", ("$wallet", SqliteType.Text));
        claimWallet = Prepare("INSERT INTO wallets (wallet_id, open_id) VALUES ($wallet, $id)", ("$wallet", SqliteType.Text), ("$id", SqliteType.Text));
        installPlayers = Prepare(
            "SELECT count(*) FROM installs WHERE login_key = $key AND open_id <> $id", ("$key", SqliteType.Text), ("$id", SqliteType.Text));
        claimInstall = Prepare(
            "INSERT INTO installs (open_id, login_key) VALUES ($id, $key) ON CONFLICT (open_id) DO UPDATE SET login_key = excluded.login_key",
            ("$id", SqliteType.Text),
            ("$key", SqliteType.Text));
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        savepoint = Prepare("SAVEPOINT one");
        release = Prepare("RELEASE one");
        undo = Prepare("ROLLBACK TO one");
    }

    /// <summary>Queues a player's text and the payouts of the same message; completes when they are committed.</summary>
    public Task WriteAsync(string openId, byte[] state, IReadOnlyList<Payout> payouts, Claims claims = default)
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref disposed) != 0, this);
        var write = new Write(openId, state, payouts, claims);
        pending.Enqueue(write);
        if (Interlocked.CompareExchange(ref leading, 1, 0) == 0)
        {
            Lead(write);
        }

        return write.Done.Task;
    }

    /// <summary>How many writes are queued and not yet taken into a group; any thread.</summary>
    public int Queued => pending.Count;

    /// <summary>Waits for the writes under way; the connection stays open for its owner to close.</summary>
    public void Dispose()
    {
        Interlocked.Exchange(ref disposed, 1);
        var wait = new SpinWait();
        while (Volatile.Read(ref leading) != 0)
        {
            wait.SpinOnce();
        }

        upsert.Dispose();
        foreach (SqliteCommand command in new[] { insertPayout, walletOwner, claimWallet, installPlayers, claimInstall, begin, commit, rollback, savepoint, release, undo })
        {
            command.Dispose();
        }
    }

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, SqliteType type) in parameters)
        {
            command.Parameters.Add(name, type);
        }

        command.Prepare();
        return command;
    }

    // Writes groups while any wait, holding the lead; hands the lead on once the leader's own write is stored.
    private void Lead(Write? own)
    {
        var group = new List<Write>();
        while (true)
        {
            while (!pending.IsEmpty)
            {
                if (own is { Done.Task.IsCompleted: true })
                {
                    ThreadPool.UnsafeQueueUserWorkItem(_ => Lead(null), null);
                    return;
                }

                lock (writing)
                {
                    // Whatever queued while the lock was taken joins the group too.
                    while (group.Count < MostAGroup && pending.TryDequeue(out Write? next))
                    {
                        group.Add(next);
                    }

                    WriteGroup(group);
                }

                foreach (Write write in group)
                {
                    write.Finish();
                }

                group.Clear();
            }

            // A write queued just before the lead was let go would otherwise wait for the next writer.
            Volatile.Write(ref leading, 0);
            if (pending.IsEmpty || Interlocked.CompareExchange(ref leading, 1, 0) != 0)
            {
                return;
            }
        }
    }

    private void WriteGroup(List<Write> group)
    {
        try
        {
            begin.ExecuteNonQuery();
        }
        catch (Exception problem)
        {
            FailAll(group, problem);
            return;
        }

        foreach (Write write in group)
        {
            try
            {
                savepoint.ExecuteNonQuery();
                Store(write);
                release.ExecuteNonQuery();
            }
            catch (Exception problem)
            {
                write.Failure = problem;
                if (problem is not RefusedException)
                {
                    ServerLog.LogError($"PlayerStore::Save-> a player could not be stored ({problem.Message})");
                }

                try
                {
                    undo.ExecuteNonQuery();
                    release.ExecuteNonQuery();
                }
                catch (Exception undoing)
                {
                    // Without its savepoint the group can no longer tell its writes apart.
                    Rollback();
                    FailAll(group, undoing);
                    return;
                }
            }
        }

        try
        {
            commit.ExecuteNonQuery();
        }
        catch (Exception problem)
        {
            Rollback();
            FailAll(group, problem);
            return;
        }

        committed(group.Count);
    }

    private void Store(Write write)
    {
        Claim(write.OpenId, write.Claims);
        try
        {
            Check(raw.sqlite3_bind_text16(upsert, 1, write.OpenId));
            Check(raw.sqlite3_bind_text(upsert, 2, write.State));
            int step = raw.sqlite3_step(upsert);
            if (step != raw.SQLITE_DONE)
            {
                Check(step);
            }
        }
        finally
        {
            raw.sqlite3_reset(upsert);
            raw.sqlite3_clear_bindings(upsert);
        }
        foreach (Payout payout in write.Payouts)
        {
            insertPayout.Parameters["$id"].Value = write.OpenId;
            insertPayout.Parameters["$time"].Value = payout.Time;
            insertPayout.Parameters["$source"].Value = (object?)payout.Source ?? DBNull.Value;
            insertPayout.Parameters["$wallet"].Value = (object?)payout.Wallet ?? DBNull.Value;
            insertPayout.Parameters["$fen"].Value = payout.Fen;
            insertPayout.Parameters["$walletId"].Value = (object?)payout.WalletId ?? DBNull.Value;
            insertPayout.ExecuteNonQuery();
        }
    }

    // Checked here, by the one writer, so that of two players claiming one wallet at once only the first has it.
    private void Claim(string openId, Claims claims)
    {
        if (claims.Wallet is { } wallet)
        {
            walletOwner.Parameters["$wallet"].Value = wallet;
            switch (walletOwner.ExecuteScalar())
            {
                case null:
                    claimWallet.Parameters["$wallet"].Value = wallet;
                    claimWallet.Parameters["$id"].Value = openId;
                    claimWallet.ExecuteNonQuery();
                    break;
                case string owner when owner != openId:
                    ServerLog.Log("PlayerStore::Save-> refused: the messaging wallet is bound to another player");
                    throw new RefusedException(ErrorCode.WalletTaken);
            }
        }

        if (claims.Install is { } install)
        {
            installPlayers.Parameters["$key"].Value = install;
            installPlayers.Parameters["$id"].Value = openId;
            if (Convert.ToInt64(installPlayers.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) >= claims.PlayersPerInstall)
            {
                ServerLog.Log($"PlayerStore::Save-> refused: the install secret already belongs to {claims.PlayersPerInstall} players");
                throw new RefusedException(ErrorCode.InstallFull);
            }

            claimInstall.Parameters["$id"].Value = openId;
            claimInstall.Parameters["$key"].Value = install;
            claimInstall.ExecuteNonQuery();
        }
    }

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, connection.Handle);

    private void Rollback()
    {
        try
        {
            if (!connection.Handle!.IsInvalid && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                rollback.ExecuteNonQuery();
            }
        }
        catch (SqliteException problem)
        {
            ServerLog.LogError($"PlayerStore::Save-> the rollback failed ({problem.Message})");
        }
    }

    private static void FailAll(List<Write> group, Exception problem)
    {
        ServerLog.LogError($"PlayerStore::Save-> {group.Count} players could not be stored ({problem.Message})");
        foreach (Write write in group)
        {
            write.Failure ??= problem;
        }
    }

    private sealed class Write(string openId, byte[] state, IReadOnlyList<Payout> payouts, Claims claims)
    {
        public string OpenId { get; } = openId;

        public byte[] State { get; } = state;

        public IReadOnlyList<Payout> Payouts { get; } = payouts;

        public Claims Claims { get; } = claims;

        public Exception? Failure { get; set; }

        // The waiting request goes on on a thread of its own, not on the writer's.
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Finish()
        {
            if (Failure is null)
            {
                Done.SetResult();
            }
            else
            {
                Done.SetException(Failure);
            }
        }
    }
}
