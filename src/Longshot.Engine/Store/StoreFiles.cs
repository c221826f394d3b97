using System.Globalization;
using Longshot.Engine.Services;

namespace Longshot.Engine.Store;

/// <summary>
/// The store file and its -wal and -shm companions as files: the header check made before SQLite
/// sees them, the copy taken before a connection that might fold the log, and setting them aside.
/// </summary>
internal static class StoreFiles
{
    public static readonly string[] Companions = { "", "-wal", "-shm" };
    private const string SnapshotSuffix = ".opening";

    /// <summary>Why the file cannot be an SQLite database, from its 100-byte header; null when it may be one.</summary>
    public static string? HeaderProblem(string file)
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

    /// <summary>
    /// Copies the files as they are on disk, before SQLite opens them: closing a connection to a
    /// damaged file folds its -wal into it and deletes it, and the copy is then the only faithful one.
    /// </summary>
    public static string? Snapshot(string file, ILog? log)
    {
        if (!Companions.Any(c => File.Exists(file + c))) return null;
        var snap = file + SnapshotSuffix;
        try
        {
            foreach (var c in Companions)
            {
                if (File.Exists(snap + c)) File.Delete(snap + c); // left by a start that was killed
                if (File.Exists(file + c)) CopyLength(file + c, snap + c);
            }
            return snap;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the store still opens; only a damaged file would then be kept less faithfully
            log?.Warn("store", $"could not copy '{file}' before opening it: {e.Message}");
            Discard(snap);
            return null;
        }
    }

    /// <summary>Copies as many bytes as the file says it holds: a device in a file's place holds none.</summary>
    private static void CopyLength(string from, string to)
    {
        using var src = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var dst = new FileStream(to, FileMode.CreateNew, FileAccess.Write);
        var left = src.Length;
        var buffer = new byte[81920];
        while (left > 0)
        {
            var n = src.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (n == 0) break;
            dst.Write(buffer, 0, n);
            left -= n;
        }
    }

    public static void Discard(string? snap)
    {
        if (snap is null) return;
        foreach (var c in Companions)
        {
            try { File.Delete(snap + c); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>A free timestamped name beside the file for a damaged set.</summary>
    public static string AsideName(string file, IClock clock)
    {
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{file}.corrupt-{stamp}";
        for (var n = 2; Companions.Any(c => File.Exists(aside + c) || Directory.Exists(aside + c)); n++) aside = $"{file}.corrupt-{stamp}-{n}";
        return aside;
    }

    /// <summary>
    /// Keeps the damaged set under one timestamped name and clears the way for a fresh file. With a
    /// snapshot, the snapshot is what is kept (it is what was on disk) and the live files are removed;
    /// without one, the live files are moved as they are.
    /// </summary>
    public static string SetAside(string file, string? snapshot, IClock clock)
    {
        var aside = AsideName(file, clock);
        try
        {
            foreach (var c in Companions)
            {
                var live = file + c;
                if (snapshot is not null && File.Exists(snapshot + c))
                {
                    File.Move(snapshot + c, aside + c);
                    if (File.Exists(live)) File.Delete(live);
                }
                else if (Directory.Exists(live)) Directory.Move(live, aside + c);
                else if (File.Exists(live)) File.Move(live, aside + c);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The progress store '{file}' could not be read and could not be moved aside: {e.Message}", e);
        }
        return aside;
    }

    /// <summary>A scratch copy of a kept set in a folder of its own, so reading it changes nothing kept.</summary>
    public static string ScratchCopy(string aside, string folder)
    {
        var copy = Path.Combine(folder, "prefs.db");
        foreach (var c in new[] { "", "-wal" })
            if (File.Exists(aside + c)) CopyLength(aside + c, copy + c);
        return copy;
    }
}
