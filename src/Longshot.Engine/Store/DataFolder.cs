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
    /// Never throws: a folder that cannot be used comes back with a message for the player.
    /// </summary>
    public static DataFolderResult TryResolve(string? requested)
    {
        var raw = string.IsNullOrWhiteSpace(requested) ? Default() : ExpandHome(requested.Trim());
        string full;
        try { full = Path.GetFullPath(raw); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return DataFolderResult.Unusable($"The data folder '{Printable(raw)}' is not a valid path: {e.Message}");
        }

        if (SystemFolder(full) is { } system)
            return DataFolderResult.Unusable($"The data folder '{full}' is the system folder '{system}'; the game keeps its files in a folder of its own.");
        if (File.Exists(full))
            return DataFolderResult.Unusable($"The data folder '{full}' cannot be used: a file of that name is in the way.");
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFolderResult.Unusable($"The data folder '{full}' cannot be created: {Reason(e)}");
        }
        return WriteProblem(full) is { } problem ? DataFolderResult.Unusable(problem) : DataFolderResult.Usable(full);
    }

    // run as root, the game would write its store and log straight into these
    private static readonly string[] SystemFolders = { "/", "/etc", "/usr", "/bin", "/sbin", "/lib", "/lib64", "/boot", "/proc", "/sys", "/dev" };

    /// <summary>The system folder the path is (itself, or through a link), or null.</summary>
    internal static string? SystemFolder(string full)
    {
        if (OperatingSystem.IsWindows()) return null;
        var trimmed = full.Length > 1 ? full.TrimEnd('/') : full;
        if (trimmed.Length == 0) trimmed = "/";
        if (Array.IndexOf(SystemFolders, trimmed) >= 0) return trimmed;
        try
        {
            if (Directory.Exists(trimmed) && new DirectoryInfo(trimmed).ResolveLinkTarget(true) is { } target)
            {
                var resolved = target.FullName.Length > 1 ? target.FullName.TrimEnd('/') : target.FullName;
                if (Array.IndexOf(SystemFolders, resolved) >= 0) return resolved;
            }
        }
        catch (IOException) { }
        return null;
    }

    /// <summary>As <see cref="TryResolve"/>, throwing <see cref="StorageException"/> with the same message.</summary>
    public static string Resolve(string? requested)
    {
        var result = TryResolve(requested);
        return result.Path ?? throw new StorageException(result.Problem!);
    }

    /// <summary>Throws <see cref="StorageException"/> when the folder refuses new files.</summary>
    internal static void EnsureWritable(string folder)
    {
        if (WriteProblem(folder) is { } problem) throw new StorageException(problem);
    }

    /// <summary>Writes and removes a small file, so a read-only folder is found now and not at the first save.</summary>
    private static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using (var fs = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
                fs.WriteByte(1);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{folder}' cannot be written: {Reason(e)}";
        }
    }

    /// <summary>The system's reason, with a plainer word for the two that read oddly here.</summary>
    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => $"permission denied ({e.Message})",
        FileNotFoundException or DirectoryNotFoundException => $"the folder above it does not take new entries ({e.Message})",
        _ => e.Message,
    };

    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));

    private static string ExpandHome(string path)
    {
        if (path == "~") return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (path.StartsWith("~/", StringComparison.Ordinal) || path.StartsWith("~\\", StringComparison.Ordinal))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path[2..]);
        return path;
    }
}
