using System.Globalization;
using System.Text;

namespace Longshot.Engine.Services;

/// <summary>
/// The log file in the data folder (longshot.log): each line appended and flushed at once, from any
/// thread, optionally echoed to stderr. A line repeated back to back (the loader's probe writes
/// "Error" every frame while offline) is written once and then counted. A message of several lines is
/// kept as one entry, its later lines indented. A file over <see cref="RotateBytes"/> at start becomes
/// "name.old". Writing never throws: a failing file is reported once on stderr, and from then on the
/// lines go to stderr instead.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "longshot.log";
    public const long RotateBytes = 4 * 1024 * 1024;
    private const int RepeatFlushEvery = 1000;
    private readonly object gate = new();
    private readonly IClock clock;
    private readonly TextWriter console;
    private StreamWriter? file;
    private bool echo;
    private string? lastKey;
    private int repeats;
    private bool disposed;

    public FileLog(string path, bool echoToConsole, IClock? clock = null, TextWriter? console = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        echo = echoToConsole;
        this.clock = clock ?? new SystemClock();
        this.console = console ?? Console.Error;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > RotateBytes) File.Move(Path, Path + ".old", overwrite: true);
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole($"longshot: the log file '{Path}' cannot be written ({e.Message}); logging to stderr only");
            echo = true;
        }
    }

    /// <summary>The log file of a data folder.</summary>
    public static FileLog InFolder(string dataDir, bool echoToConsole, IClock? clock = null)
        => new(System.IO.Path.Combine(dataDir, FileName), echoToConsole, clock);

    public string Path { get; }
    /// <summary>False once the file could not be opened or written.</summary>
    public bool Writing
    {
        get { lock (gate) return file is not null; }
    }

    public void Info(string tag, string message) => Write("INFO ", tag, message);
    public void Warn(string tag, string message) => Write("WARN ", tag, message);
    public void Error(string tag, string message) => Write("ERROR", tag, message);

    private void Write(string level, string tag, string message)
    {
        lock (gate)
        {
            if (disposed) return;
            var key = string.Concat(level, tag, "\u0001", message);
            if (key == lastKey)
            {
                if (++repeats >= RepeatFlushEvery) FlushRepeats();
                return;
            }
            FlushRepeats();
            lastKey = key;
            Emit($"{Stamp()} {level} [{tag}] {OneEntry(message)}");
        }
    }

    /// <summary>Later lines indented, so every line that starts at the margin is the start of an entry.</summary>
    private static string OneEntry(string message)
    {
        if (message.AsSpan().IndexOfAny('\r', '\n') < 0) return message;
        return message.ReplaceLineEndings("\n").TrimEnd('\n').Replace("\n", "\n    ", StringComparison.Ordinal);
    }

    private void FlushRepeats()
    {
        if (repeats == 0) return;
        Emit($"{Stamp()} INFO  [log] previous line repeated {repeats} more time{(repeats == 1 ? "" : "s")}");
        repeats = 0;
    }

    private string Stamp() => clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    private void Emit(string line)
    {
        if (echo) ToConsole(line);
        if (file is null) return;
        try { file.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            ToConsole($"longshot: the log file '{Path}' cannot be written any more ({e.Message}); logging to stderr only");
            try { file.Dispose(); } catch (IOException) { }
            file = null;
            if (!echo) { echo = true; ToConsole(line); }
        }
    }

    private void ToConsole(string line)
    {
        try { console.WriteLine(line); }
        catch (IOException) { } // a closed pipe must not stop the game
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            FlushRepeats();
            disposed = true;
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
        }
    }
}
