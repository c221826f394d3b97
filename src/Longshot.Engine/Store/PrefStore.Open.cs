using Longshot.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Store;

/// <summary>Opening the store file: what counts as unreadable, what is kept, and recovering from the kept copy.</summary>
public sealed partial class PrefStore
{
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
        // Checked before SQLite sees the file; past that, a copy is what keeps the -wal as it was.
        var problem = StoreFiles.HeaderProblem(full);
        string? snapshot = null;
        if (problem is null)
        {
            snapshot = StoreFiles.Snapshot(full, log);
            try { problem = store.TryConnect(full); }
            catch { StoreFiles.Discard(snapshot); throw; }
        }
        if (problem is null)
        {
            StoreFiles.Discard(snapshot);
            return store;
        }

        var aside = StoreFiles.SetAside(full, snapshot, clock ?? new SystemClock());
        log.Error("store", $"'{full}' could not be read: {problem}; kept as '{aside}'");
        var recovered = Recover(aside, log);
        if (store.TryConnect(full) is { } again)
            throw new StorageException($"The progress store '{full}' cannot be created: {again}");
        var kept = $"The old file was kept as '{Path.GetFileName(aside)}' in '{folder}'.";
        if (recovered is not null)
        {
            foreach (var (key, entry) in recovered) store.Set(key, entry);
            log.Info("store", $"recovered {recovered.Count} keys from the copy kept as '{aside}'");
            store.OpenNotice = "Your saved progress could not be opened in place, but a copy of it could be read: "
                + $"the game goes on from that copy. {kept}";
        }
        else
        {
            log.Error("store", "the kept copy cannot be read either; starting with an empty store");
            store.OpenNotice = $"Your saved progress could not be read, so the game starts with fresh progress. {kept}";
        }
        return store;
    }

    /// <summary>Connects and loads; returns why the file is unreadable, or throws when it is fine but unusable (busy, disk full).</summary>
    private string? TryConnect(string full)
    {
        try
        {
            Connect(full, load: true);
            return null;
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

    /// <summary>
    /// The keys of a kept set, read through a read-only connection to a scratch copy of it, when it
    /// passes an integrity check; null when it does not or cannot be opened.
    /// </summary>
    private static Dictionary<string, Entry>? Recover(string aside, ILog log)
    {
        var scratch = Directory.CreateTempSubdirectory("longshot-recover-").FullName;
        try
        {
            var copy = StoreFiles.ScratchCopy(aside, scratch);
            if (!File.Exists(copy) || StoreFiles.HeaderProblem(copy) is not null) return null;
            var cs = new SqliteConnectionStringBuilder { DataSource = copy, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
            using var c = new SqliteConnection(cs);
            c.Open();
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA integrity_check;";
                if (check.ExecuteScalar() as string != "ok") return null;
            }
            var rows = new Dictionary<string, Entry>(StringComparer.Ordinal);
            ReadRows(c, rows, log);
            return rows;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warn("store", $"the copy kept as '{aside}' cannot be read: {e.Message}");
            return null;
        }
        finally
        {
            try { Directory.Delete(scratch, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // SQLite primary result codes
    private const int SqliteError = 1, SqlitePerm = 3, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteCorrupt = 11,
        SqliteCantOpen = 14, SqliteFormat = 24, SqliteNotADb = 26;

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
}
