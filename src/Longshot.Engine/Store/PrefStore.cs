using System.Globalization;
using Longshot.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Store;

public enum PrefType { Int = 1, Float = 2, String = 3 }

/// <summary>
/// The persistent key-value store: integers, floats and strings under case-sensitive keys. A missing
/// key, or a key holding another type, reads as 0, 0.0 or "". Reads come from an in-memory copy;
/// every changed write goes straight through to SQLite (WAL, synchronous=NORMAL), so it has reached
/// the file when the call returns and survives the process being killed. The log is folded back
/// into the database on a background thread (<see cref="WalCheckpointer"/>). Main-thread use is the
/// norm; a lock keeps a stray call from another thread from tearing the copy.
/// </summary>
public sealed class PrefStore : IDisposable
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

    private PrefStore(ILog? log) => this.log = log;

    /// <summary>A store that lives only as long as the process (tests, benchmarks).</summary>
    public static PrefStore InMemory() => new(null);

    /// <summary>
    /// Opens (or creates) the store file. A file that cannot be read is moved aside with its -wal and
    /// -shm files (see <see cref="OpenNotice"/>) and the store starts empty. Throws
    /// <see cref="StorageException"/> when the folder cannot be created or written, or the file is in use.
    /// </summary>
    public static PrefStore Open(string path, ILog log, IClock? clock = null)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder '{folder}' cannot be created: {e.Message}", e);
        }
        DataFolder.EnsureWritable(folder);

        var store = new PrefStore(log) { FilePath = full };
        var problem = store.TryConnect(full);
        if (problem is null) return store;

        var aside = SetAside(full, clock ?? new SystemClock());
        log.Error("store", $"'{full}' could not be read: {problem}; moved aside to '{aside}', starting with an empty store");
        store.OpenNotice = "Your saved progress could not be read, so the game starts with fresh progress. "
            + $"The old file was kept as '{Path.GetFileName(aside)}' in '{folder}'.";
        if (store.TryConnect(full) is { } again)
            throw new StorageException($"The progress store '{full}' cannot be created: {again}");
        return store;
    }

    /// <summary>Connects and loads; returns why the file is unreadable, or throws when it is fine but unusable (busy, disk full).</summary>
    private string? TryConnect(string full)
    {
        try
        {
            // Checked before SQLite sees the file: closing a connection to a broken file may fold or
            // delete its -wal, and that file belongs with the one we set aside.
            var problem = HeaderProblem(full);
            if (problem is null) Connect(full);
            return problem;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            CloseConnection();
            values.Clear();
            return e is SqliteException se ? $"{se.Message} (SQLite code {se.SqliteErrorCode})" : e.Message;
        }
        catch (SqliteException e)
        {
            CloseConnection();
            throw Unusable(full, e);
        }
    }

    /// <summary>The store file; null for an in-memory store.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Set when the file on disk could not be read and was set aside; the game shows it to the player.</summary>
    public string? OpenNotice { get; private set; }

    /// <summary>Set after a write that did not reach the disk (disk full, file gone); the game keeps running.</summary>
    public string? WriteNotice { get; private set; }

    /// <summary>Writes that went to SQLite (changed values only); lets tests see that equal writes cost nothing.</summary>
    public long DiskWrites { get; private set; }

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
            if (deleteAll is null) return;
            try
            {
                deleteAll.ExecuteNonQuery();
                DiskWrites++;
                checkpointer?.Wrote();
            }
            catch (SqliteException e) { WriteFailed("delete all keys", e); }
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
            if (upsert is null) return;
            pKey!.Value = key;
            pType!.Value = (int)entry.Type;
            pValue!.Value = entry.Type == PrefType.String ? entry.Text! : entry.Number;
            try
            {
                upsert.ExecuteNonQuery();
                DiskWrites++;
                checkpointer?.Wrote();
            }
            catch (SqliteException e) { WriteFailed($"write '{key}'", e); }
        }
    }

    private void WriteFailed(string what, SqliteException e)
    {
        log?.Error("store", $"could not {what}: {e.Message} (SQLite code {e.SqliteErrorCode})");
        WriteNotice ??= $"Progress could not be saved ({e.Message}). Changes made from now on may be lost when the game closes.";
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    private void Connect(string file)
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
        if (!wal) log?.Warn("store", $"WAL journal not available on this file system (journal mode '{mode}')");
        Exec("PRAGMA synchronous=NORMAL;");
        var check = Scalar("PRAGMA quick_check;") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal)) throw new InvalidDataException($"integrity check failed: {check}");
        Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        if (Convert.ToInt64(Scalar("PRAGMA user_version;"), CultureInfo.InvariantCulture) == 0) Exec("PRAGMA user_version=1;");
        Load();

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

    private void Load()
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = "SELECT key, type, value, typeof(value) FROM prefs;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            var type = r.GetInt64(1);
            var storage = r.GetString(3);
            Entry entry = (type, storage) switch
            {
                (1, "integer") or (2, "integer") when r.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => new Entry((PrefType)type, (int)r.GetInt64(2), null),
                (3, "text") => new Entry(PrefType.String, 0, r.GetString(2)),
                _ => throw new InvalidDataException($"key '{key}' holds a {storage} value under type {type}"),
            };
            values[key] = entry;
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

    // SQLite primary result codes
    private const int SqliteError = 1, SqlitePerm = 3, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteCorrupt = 11,
        SqliteCantOpen = 14, SqliteFormat = 24, SqliteNotADb = 26;

    /// <summary>Why the file cannot be an SQLite database, from its 100-byte header; null when it may be one.</summary>
    private static string? HeaderProblem(string file)
    {
        if (Directory.Exists(file)) return "a folder is in the way of the file";
        if (!File.Exists(file)) return null;
        Span<byte> h = stackalloc byte[100];
        int read;
        using (var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            read = fs.ReadAtLeast(h, h.Length, throwOnEndOfStream: false);
        if (read == 0) return null; // an empty file is an empty database
        if (read < h.Length) return "the file is too short to be a database";
        if (!h[..16].SequenceEqual("SQLite format 3\0"u8)) return "the file is not an SQLite database";
        var pageSize = (h[16] << 8) | h[17];
        var pageOk = pageSize == 1 || (pageSize >= 512 && pageSize <= 32768 && (pageSize & (pageSize - 1)) == 0);
        if (!pageOk || h[18] is < 1 or > 2 || h[19] is < 1 or > 2 || h[21] != 64 || h[22] != 32 || h[23] != 32)
            return "the database header is damaged";
        return null;
    }

    /// <summary>The file is damaged or not ours. Busy, full-disk and memory errors are not: the file may be fine.</summary>
    private static bool IsUnreadable(Exception e) => e switch
    {
        InvalidDataException or UnauthorizedAccessException => true,
        IOException and not StorageException => true,
        SqliteException s => s.SqliteErrorCode is SqliteError or SqlitePerm or SqliteReadOnly or SqliteIoErr
            or SqliteCorrupt or SqliteCantOpen or SqliteFormat or SqliteNotADb,
        _ => false,
    };

    private static StorageException Unusable(string file, SqliteException e) => e.SqliteErrorCode switch
    {
        5 or 6 => new StorageException($"The progress store '{file}' is in use by another program (is the game already running?).", e),
        13 => new StorageException($"The disk holding '{file}' is full.", e),
        _ => new StorageException($"The progress store '{file}' cannot be opened: {e.Message}", e),
    };

    /// <summary>Moves the file (or folder) and its -wal/-shm companions to one timestamped name, kept together.</summary>
    private static string SetAside(string file, IClock clock)
    {
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{file}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{file}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(file)) Directory.Move(file, aside);
            else if (File.Exists(file)) File.Move(file, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(file + suffix)) File.Move(file + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The progress store '{file}' could not be read and could not be moved aside: {e.Message}", e);
        }
        return aside;
    }
}
