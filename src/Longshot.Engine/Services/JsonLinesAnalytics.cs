using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Longshot.Engine.Services;

/// <summary>
/// Analytics events appended to a JSON-lines file (analytics.jsonl in the data folder), one object a
/// line: {"time": local ISO time, "event": name, "values": {name: integer ...}}. Each line is flushed
/// as written. A failing file is logged and retried on the next event; nothing is ever thrown at the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    private readonly object gate = new();
    private readonly ILog log;
    private readonly IClock clock;
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private FileStream? stream;
    private bool failing, disposed;

    public JsonLinesAnalytics(string path, ILog log, IClock? clock = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.clock = clock ?? new SystemClock();
    }

    /// <summary>The analytics file of a data folder.</summary>
    public static JsonLinesAnalytics InFolder(string dataDir, ILog log, IClock? clock = null)
        => new(System.IO.Path.Combine(dataDir, FileName), log, clock);

    public string Path { get; }
    public long EventsWritten { get; private set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, int> values)
    {
        if (string.IsNullOrEmpty(name)) { log.Warn("analytics", "event without a name ignored"); return; }
        lock (gate)
        {
            if (disposed) return;
            buffer.Clear();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffK", CultureInfo.InvariantCulture));
                w.WriteString("event", WellFormed(name));
                w.WriteStartObject("values");
                if (values is not null)
                    foreach (var (k, v) in values) w.WriteNumber(WellFormed(k ?? ""), v);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            buffer.Write("\n"u8);
            try
            {
                stream ??= Open();
                stream.Write(buffer.WrittenSpan);
                stream.Flush();
                EventsWritten++;
                if (failing) log.Info("analytics", $"writing to '{Path}' again");
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failing) log.Error("analytics", $"event '{name}' not written to '{Path}': {e.Message}");
                failing = true;
                stream?.Dispose();
                stream = null;
            }
        }
    }

    /// <summary>
    /// Opens for appending. A last line cut short (the process killed mid-write) is ended first, so it
    /// spoils only itself and not the next event too.
    /// </summary>
    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var fs = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            if (fs.Length > 0)
            {
                fs.Seek(-1, SeekOrigin.End);
                if (fs.ReadByte() != '\n') fs.WriteByte((byte)'\n');
            }
            fs.Seek(0, SeekOrigin.End);
            return fs;
        }
        catch
        {
            fs.Dispose();
            throw;
        }
    }

    /// <summary>A lone surrogate cannot be written as JSON; it becomes U+FFFD instead of losing the event.</summary>
    private static string WellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)); // the encoder's replacement is U+FFFD
        }
        return text;
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            stream?.Dispose();
            stream = null;
        }
    }
}
