using System.Text.Json;

namespace Longshot.Engine.Services;

/// <summary>
/// The hosted real-time database over HTTP: a read of "a/b" is GET {base}/a/b.json. Only paths of
/// letters, digits, '_' and '-' are requested. A read succeeds with a JSON string's contents or a
/// number's text; null, objects, arrays, non-JSON, a body over <c>maxBytes</c>, an HTTP error status,
/// a transport error or no full answer within the timeout complete with Succeeded=false. Completions
/// always run on worker threads, never on the caller's, in whatever order the answers come.
/// </summary>
public sealed class HttpRealtimeDatabase : IRealtimeDatabase, IDisposable
{
    private readonly ILog log;
    private readonly CancellationTokenSource life = new();
    private volatile bool disposed;
    private Uri? baseUri;

    public HttpRealtimeDatabase(ILog log, TimeSpan? timeout = null, int maxBytes = 64 * 1024)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        if (Timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "the timeout must be positive");
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        MaxBytes = maxBytes;
    }

    public TimeSpan Timeout { get; }
    public int MaxBytes { get; }
    public Uri? BaseUri => baseUri;

    /// <summary>Why the text cannot be a database address; null when it can.</summary>
    public static string? ValidateUrl(string text) => SharedHttp.ValidateUrl(text);

    /// <summary>Sets the database address. One that is not http/https is logged and refused; reads then fail.</summary>
    public void Initialize(string uri)
    {
        if (SharedHttp.ValidateUrl(uri) is { } problem)
        {
            log.Error("db", $"database address refused: {problem}");
            baseUri = null;
            return;
        }
        baseUri = new Uri(uri, UriKind.Absolute);
    }

    public void ReadAsync(string path, Action<DatabaseRead> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var normal = DatabaseText.NormalizePath(path);
        var root = baseUri;
        if (normal is null || root is null || disposed)
        {
            var why = disposed ? "the client is closed" : normal is null ? "only letters, digits, '_' and '-' between slashes are allowed" : "no database address set";
            log.Warn("db", $"read of '{DatabaseText.Printable(path)}' refused: {why}");
            Complete(completion, new DatabaseRead(path, false, null));
            return;
        }
        _ = Task.Run(() => FetchAsync(root, path, normal, completion));
    }

    /// <summary>The address a path is read from: the base's path with "/{path}.json" appended, its query kept.</summary>
    public static Uri AddressOf(Uri root, string normalPath)
    {
        var b = new UriBuilder(root) { Fragment = "" };
        b.Path = b.Path.TrimEnd('/') + "/" + normalPath + ".json";
        return b.Uri;
    }

    private async Task FetchAsync(Uri root, string path, string normal, Action<DatabaseRead> completion)
    {
        string? value = null;
        string? failure;
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(life.Token);
            deadline.CancelAfter(Timeout);
            try
            {
                failure = null;
                using var request = new HttpRequestMessage(HttpMethod.Get, AddressOf(root, normal));
                using var response = await SharedHttp.Client
                    .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) failure = $"HTTP {(int)response.StatusCode}";
                else if (response.Content.Headers.ContentLength > MaxBytes) failure = $"answer of {response.Content.Headers.ContentLength} bytes is over {MaxBytes}";
                else
                {
                    var body = await ReadCapped(response, deadline.Token).ConfigureAwait(false);
                    if (body is null) failure = $"answer is over {MaxBytes} bytes";
                    else value = Parse(body, out failure);
                }
            }
            catch (OperationCanceledException) when (!life.IsCancellationRequested)
            {
                failure = $"no full answer within {SharedHttp.Seconds(Timeout)} s";
            }
        }
        catch (Exception e) // the worker's outer edge: whatever went wrong, the caller hears of it
        {
            failure = SharedHttp.Describe(e);
        }

        if (disposed) return;
        if (failure is not null) log.Warn("db", $"read of '{path}' failed: {failure}");
        Complete(completion, new DatabaseRead(path, failure is null, failure is null ? value : null));
    }

    /// <summary>The body, or null as soon as it passes the limit (a hostile server cannot fill memory).</summary>
    private async Task<byte[]?> ReadCapped(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[Math.Min(MaxBytes + 1, 16 * 1024)];
        using var collected = new MemoryStream();
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (collected.Length + n > MaxBytes) return null;
            collected.Write(buffer, 0, n);
        }
        return collected.ToArray();
    }

    private static string? Parse(byte[] body, out string? failure)
    {
        try
        {
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 32 });
            if (DatabaseText.TryText(doc.RootElement, out var text, out var reason)) { failure = null; return text; }
            failure = reason;
            return null;
        }
        catch (JsonException)
        {
            failure = "the answer is not JSON";
            return null;
        }
    }

    private void Complete(Action<DatabaseRead> completion, DatabaseRead read)
    {
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var (self, done, r) = state;
            if (self.disposed) return;
            try { done(r); }
            catch (Exception e) { self.log.Error("db", $"completion of '{r.Path}' threw: {e}"); }
        }, (this, completion, read), preferLocal: false);
    }

    /// <summary>Cancels the reads in flight; their completions never run.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        life.Cancel();
        life.Dispose();
    }
}
