using Longshot.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Store;

/// <summary>
/// Copies the write-ahead log back into the database on a thread and connection of its own. Left to
/// SQLite, the checkpoint runs inside the write that crosses its threshold, and its fsyncs took 11-15 ms
/// there: a dropped frame every thousand changed values. A passive checkpoint never blocks the game's
/// writes; the game's connection keeps a far larger automatic threshold only as a bound on the log.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Committed writes between two checkpoints; each adds a page or two to the log.</summary>
    public const int WritesPerCheckpoint = 500;
    /// <summary>Log pages at which the game's own connection checkpoints, should this thread fall behind.</summary>
    public const int BackstopPages = 4000;

    private readonly string connectionString;
    private readonly ILog? log;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool stopping;
    private int writesSince; // the writer's thread only
    private long checkpoints;

    public WalCheckpointer(string connectionString, ILog? log)
    {
        this.connectionString = connectionString;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "store checkpoints" };
        thread.Start();
    }

    /// <summary>Checkpoints completed so far.</summary>
    public long Checkpoints => Interlocked.Read(ref checkpoints);

    /// <summary>Counts one committed write; every <see cref="WritesPerCheckpoint"/> wakes the thread.</summary>
    public void Wrote()
    {
        if (++writesSince < WritesPerCheckpoint) return;
        writesSince = 0;
        wake.Set();
    }

    private void Run()
    {
        SqliteConnection? db = null;
        string? lastError = null;
        try
        {
            while (true)
            {
                wake.WaitOne();
                if (stopping) return;
                try
                {
                    if (db is null)
                    {
                        db = new SqliteConnection(connectionString);
                        db.Open();
                    }
                    using var cmd = db.CreateCommand();
                    cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                    cmd.ExecuteNonQuery();
                    Interlocked.Increment(ref checkpoints);
                    lastError = null;
                }
                catch (SqliteException e)
                {
                    // the writes themselves are safe in the log; the backstop still bounds it
                    if (e.Message != lastError) log?.Warn("store", $"background checkpoint failed: {e.Message} (SQLite code {e.SqliteErrorCode})");
                    lastError = e.Message;
                    db?.Dispose();
                    db = null;
                }
            }
        }
        finally
        {
            db?.Dispose();
        }
    }

    /// <summary>Stops the thread and closes its connection before returning, so the file is free.</summary>
    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }
}
