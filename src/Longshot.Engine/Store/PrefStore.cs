using System.Globalization;
using Longshot.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Store;

/// <summary>
/// The persistent key-value store: integers, floats and strings under case-sensitive keys. A missing
/// key, or a key holding another type, reads as 0, 0.0 or "". Reads come from an in-memory copy;
/// every changed write goes straight through to SQLite (WAL, synchronous=NORMAL), so it has reached
/// the file when the call returns and survives the process being killed. A row the store could not
/// have written reads as absent. A write that fails leaves the value in memory, sets
/// <see cref="WriteNotice"/> and is retried at the next change. The log is folded back
/// into the database on a background thread (<see cref="WalCheckpointer"/>). Main-thread use is the
/// norm; a lock keeps a stray call from another thread from tearing the copy.
/// </summary>
public sealed partial class PrefStore : IDisposable
{
    // Floats are kept as their 32-bit pattern: SQLite turns NaN into NULL and may fold -0.0 into 0.
    private readonly record struct Entry(PrefType Type, int Number, string? Text);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly ILog? log;
    private SqliteConnection? db;
    private SqliteCommand? upsert, deleteAll;
    private SqliteParameter? pKey, pType, pValue;
    private WalCheckpointer? checkpointer;
    private bool disposed;
    // keys changed in memory whose write failed, and a wipe that did not reach the file
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private bool unsavedWipe;
    private string? lastWriteError;

    private PrefStore(ILog? log) => this.log = log;

    /// <summary>A store that lives only as long as the process (tests, benchmarks).</summary>
    public static PrefStore InMemory() => new(null);

    /// <summary>The store file; null for an in-memory store.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Set when the file on disk could not be read and was set aside; the game shows it to the player.</summary>
    public string? OpenNotice { get; private set; }

    /// <summary>
    /// Set while changes do not reach the disk (read-only file, disk full), saying where and why; the
    /// game shows it and keeps running from memory. Cleared once a retry at a later change succeeds.
    /// </summary>
    public string? WriteNotice { get; private set; }

    /// <summary>Writes that went to SQLite (changed values only); lets tests see that equal writes cost nothing.</summary>
    public long DiskWrites { get; private set; }

    /// <summary>Times every key was removed, so what a reader derived from the store can tell it is stale.</summary>
    public int Wipes { get; private set; }

    /// <summary>Background checkpoints of the write-ahead log completed so far.</summary>
    internal long Checkpoints => checkpointer?.Checkpoints ?? 0;

    public int GetInt(string key)
    {
        lock (gate) return values.TryGetValue(key, out var e) && e.Type == PrefType.Int ? e.Number : 0;
    }

    public float GetFloat(string key)
    {
        lock (gate) return values.TryGetValue(key, out var e) && e.Type == PrefType.Float ? BitConverter.Int32BitsToSingle(e.Number) : 0f;
    }

    public string GetString(string key)
    {
        lock (gate) return values.TryGetValue(key, out var e) && e.Type == PrefType.String ? e.Text! : "";
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The type a key holds, or null when it is absent.</summary>
    public PrefType? TypeOf(string key)
    {
        lock (gate) return values.TryGetValue(key, out var e) ? e.Type : null;
    }

    public int Count
    {
        get { lock (gate) return values.Count; }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(PrefType.Int, value, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(PrefType.Float, BitConverter.SingleToInt32Bits(value), null));
    public void SetString(string key, string value) => Set(key, new Entry(PrefType.String, 0, value ?? ""));

    /// <summary>Removes every key. Rows are deleted; the file stays, since removing a live file without its -wal corrupts it.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            if (values.Count == 0) return;
            values.Clear();
            Wipes++;
            if (FilePath is null) return;
            unsaved.Clear(); // the wipe covers them
            if (WriteNotice is not null) { unsavedWipe = true; Retry(); return; }
            try
            {
                deleteAll!.ExecuteNonQuery();
                DiskWrites++;
                checkpointer?.Wrote();
            }
            catch (SqliteException e)
            {
                unsavedWipe = true;
                WriteFailed(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            CloseConnection();
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            if (values.TryGetValue(key, out var old) && old == entry) return; // record equality: same type, bits and text
            values[key] = entry;
            if (FilePath is null) return;
            if (WriteNotice is not null) { unsaved.Add(key); Retry(); return; }
            try
            {
                Upsert(key, entry);
                checkpointer?.Wrote();
            }
            catch (SqliteException e)
            {
                unsaved.Add(key);
                WriteFailed(e);
            }
        }
    }

    private void Upsert(string key, Entry entry)
    {
        pKey!.Value = key;
        pType!.Value = (int)entry.Type;
        pValue!.Value = entry.Type == PrefType.String ? entry.Text! : entry.Number;
        upsert!.ExecuteNonQuery();
        DiskWrites++;
    }

    /// <summary>
    /// After a failed write: on a fresh connection (the old one may have opened the file read-only),
    /// writes everything not yet saved in one transaction. The game plays on from memory meanwhile.
    /// </summary>
    private void Retry()
    {
        SqliteTransaction? tx = null;
        try
        {
            CloseConnection();
            Connect(FilePath!, load: false);
            tx = db!.BeginTransaction();
            upsert!.Transaction = tx;
            deleteAll!.Transaction = tx;
            if (unsavedWipe) deleteAll.ExecuteNonQuery();
            foreach (var key in unsaved)
                if (values.TryGetValue(key, out var e)) Upsert(key, e);
            tx.Commit();
            DiskWrites++;
            log?.Info("store", $"progress is saved again ({unsaved.Count} changed keys written)");
            unsaved.Clear();
            unsavedWipe = false;
            WriteNotice = null;
            lastWriteError = null;
        }
        catch (SqliteException e)
        {
            if (e.Message != lastWriteError) log?.Warn("store", $"progress still cannot be saved: {e.Message} (SQLite code {e.SqliteErrorCode})");
            lastWriteError = e.Message;
            WriteNotice = Notice(e);
        }
        finally
        {
            if (upsert is not null) upsert.Transaction = null;
            if (deleteAll is not null) deleteAll.Transaction = null;
            tx?.Dispose();
        }
    }

    private void WriteFailed(Exception e)
    {
        // logged once: the game goes on writing every change, and each would fail the same way
        log?.Error("store", $"could not save progress to '{FilePath}': {e.Message}"
            + (e is SqliteException s ? $" (SQLite code {s.SqliteErrorCode})" : "") + "; playing on from memory, retrying at the next change");
        lastWriteError = e.Message;
        WriteNotice = Notice(e);
    }

    /// <summary>What the player reads: the file and the reason in plain words.</summary>
    private string Notice(Exception e)
    {
        var reason = e is SqliteException s ? (s.SqliteErrorCode & 0xFF) switch
        {
            SqliteReadOnly => "the file is read-only",
            13 => "the disk is full",
            5 or 6 => "the file is in use by another program",
            SqliteIoErr => $"the disk reported an error ({s.Message})",
            _ => s.Message,
        } : e.Message;
        return $"Progress cannot be saved: '{FilePath}': {reason}. You can play on, but what changes now is lost when the game closes unless the file can be written again.";
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    private void Connect(string file, bool load)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // Dispose must really close the file (moving it aside, deleting test folders)
            DefaultTimeout = 5,
        }.ToString();
        db = new SqliteConnection(cs);
        db.Open();

        var mode = Scalar("PRAGMA journal_mode=WAL;") as string;
        var wal = string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase);
        if (!wal && load) log?.Warn("store", $"WAL journal not available on this file system (journal mode '{mode}')");
        Exec("PRAGMA synchronous=NORMAL;");
        if (load)
        {
            var check = Scalar("PRAGMA quick_check;") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal)) throw new InvalidDataException($"integrity check failed: {check}");
            Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value) WITHOUT ROWID;");
            if (Convert.ToInt64(Scalar("PRAGMA user_version;"), CultureInfo.InvariantCulture) == 0) Exec("PRAGMA user_version=1;");
            ReadRows(db, values, log);
        }

        upsert = db.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
        pKey = upsert.Parameters.Add("$key", SqliteType.Text);
        pType = upsert.Parameters.Add("$type", SqliteType.Integer);
        // no declared type: the value binds as INTEGER or TEXT by its own type, into a column without affinity
        pValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        pKey.Value = ""; pType.Value = 0; pValue.Value = 0;
        upsert.Prepare();
        deleteAll = db.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs;";
        deleteAll.Prepare();
        if (wal)
        {
            Exec($"PRAGMA wal_autocheckpoint={WalCheckpointer.BackstopPages};");
            checkpointer = new WalCheckpointer(cs, log);
        }
    }

    /// <summary>
    /// Reads every row into <paramref name="into"/>. A row the store could not have written (a real, a
    /// blob, text under an int key, an unknown type) reads as absent and is logged; the rest stand.
    /// </summary>
    private static void ReadRows(SqliteConnection db, Dictionary<string, Entry> into, ILog? log)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, type, value, typeof(key), typeof(type), typeof(value) FROM prefs;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.GetString(3) != "text" || r.GetString(4) != "integer")
            {
                log?.Warn("store", $"a row with a {r.GetString(3)} key and a {r.GetString(4)} type was skipped");
                continue;
            }
            var key = r.GetString(0);
            var type = r.GetInt64(1);
            var storage = r.GetString(5);
            Entry? entry = (type, storage) switch
            {
                (1, "integer") or (2, "integer") when r.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => new Entry((PrefType)type, (int)r.GetInt64(2), null),
                (3, "text") => new Entry(PrefType.String, 0, r.GetString(2)),
                _ => null,
            };
            if (entry is { } e) into[key] = e;
            else log?.Warn("store", $"key '{key}' holds a {storage} value under type {type}; it reads as absent");
        }
    }

    private object? Scalar(string sql)
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private void Exec(string sql)
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void CloseConnection()
    {
        checkpointer?.Dispose(); checkpointer = null; // its connection closes first, so ours is the last and cleans up the log
        upsert?.Dispose(); upsert = null;
        deleteAll?.Dispose(); deleteAll = null;
        pKey = pType = pValue = null;
        db?.Dispose(); db = null;
    }
}
