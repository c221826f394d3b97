namespace Longshot.Engine.Store;

/// <summary>Where the store, the analytics file and the log live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "longshot";

    /// <summary>The per-user data folder of this platform (not created).</summary>
    public static string Default()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Longshot");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Longshot");
        return DefaultForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The freedesktop rule: $XDG_DATA_HOME when it is an absolute path, else ~/.local/share.</summary>
    internal static string DefaultForXdg(string? xdgDataHome, string home)
    {
        var root = !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>
    /// The folder asked for (or the default when none), created if needed and checked to be writable.
    /// Throws <see cref="StorageException"/> with a message for the player when it cannot be used.
    /// </summary>
    public static string Resolve(string? requested)
    {
        var raw = string.IsNullOrWhiteSpace(requested) ? Default() : ExpandHome(requested.Trim());
        string full;
        try { full = Path.GetFullPath(raw); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StorageException($"The data folder '{raw}' is not a valid path: {e.Message}", e);
        }

        if (File.Exists(full))
            throw new StorageException($"The data folder '{full}' cannot be used: a file of that name is in the way.");
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder '{full}' cannot be created: {e.Message}", e);
        }
        EnsureWritable(full);
        return full;
    }

    /// <summary>Writes and removes a small file, so a read-only folder is found now and not at the first save.</summary>
    internal static void EnsureWritable(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using (var fs = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
                fs.WriteByte(1);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder '{folder}' cannot be written: {e.Message}", e);
        }
    }

    private static string ExpandHome(string path)
    {
        if (path == "~") return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (path.StartsWith("~/", StringComparison.Ordinal) || path.StartsWith("~\\", StringComparison.Ordinal))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path[2..]);
        return path;
    }
}
