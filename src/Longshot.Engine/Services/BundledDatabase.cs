using System.Text.Json;

namespace Longshot.Engine.Services;

/// <summary>
/// The real-time database answered from a JSON document shipped with the game ("addtype/native",
/// "native3/name" ...). The same paths and values as the HTTP client are accepted, and completions run
/// on worker threads too, so the feed behaves the same whichever source it reads.
/// </summary>
public sealed class BundledDatabase : IRealtimeDatabase
{
    private const int MaxDepth = 32;
    private readonly ILog log;
    // Flattened once: every path to a value with text. A dictionary read from many threads is safe.
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);

    public BundledDatabase(string json, ILog log)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        try
        {
            using var doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { MaxDepth = MaxDepth, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not a JSON object");
            Flatten(doc.RootElement, "");
            IsValid = true;
        }
        catch (JsonException e)
        {
            log.Error("db", $"bundled database is not usable JSON: {e.Message}");
        }
    }

    /// <summary>False when the document could not be parsed; every read then fails.</summary>
    public bool IsValid { get; }
    public string Uri { get; private set; } = "";

    /// <summary>The address is only recorded: the data is already here.</summary>
    public void Initialize(string uri) => Uri = uri ?? "";

    public void ReadAsync(string path, Action<DatabaseRead> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var normal = DatabaseText.NormalizePath(path);
        string? value = null;
        if (normal is null) log.Warn("db", $"read of '{DatabaseText.Printable(path)}' refused: only letters, digits, '_' and '-' between slashes are allowed");
        else if (!texts.TryGetValue(normal, out value))
            log.Warn("db", $"read of '{path}' failed: {(failures.TryGetValue(normal, out var why) ? why : "no value at this path")}");
        var read = new DatabaseRead(path, value is not null, value);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var (self, done, r) = state;
            try { done(r); }
            catch (Exception e) { self.log.Error("db", $"completion of '{r.Path}' threw: {e}"); }
        }, (this, completion, read), preferLocal: false);
    }

    private void Flatten(JsonElement e, string path)
    {
        if (path.Length > 0)
        {
            if (DatabaseText.TryText(e, out var text, out var reason)) texts[path] = text;
            else failures[path] = reason;
        }
        if (e.ValueKind != JsonValueKind.Object) return;
        foreach (var p in e.EnumerateObject())
        {
            var child = path.Length == 0 ? p.Name : path + "/" + p.Name;
            if (DatabaseText.NormalizePath(child) == child) Flatten(p.Value, child); // names that no read could ask for are left out
        }
    }
}
