namespace Longshot.Engine.Services;

/// <summary>
/// The connectivity probe: one HTTP GET per check. Any HTTP response counts as connected (a 500 still
/// proves the network works); a transport error or no response within the timeout counts as not
/// connected. At most <see cref="MaxInFlight"/> checks are pending: a check asked for while the cap is
/// reached is skipped, with no callback (<see cref="TryCheck"/> says so by returning false). Results
/// reach the game through <c>post</c>, the runtime's main-thread queue, with the log line "Success" or
/// "Error" (tag "net") written just before the callback. After <see cref="Dispose"/> nothing is reported.
/// </summary>
public sealed class HttpConnectivityProbe : IConnectivityProbe, IDisposable
{
    private readonly Action<Action> post;
    private readonly ILog log;
    private readonly CancellationTokenSource life = new();
    private int pending;
    private volatile bool disposed;
    private string? lastLoggedError;

    public HttpConnectivityProbe(Uri url, Action<Action> post, ILog log, int maxInFlight = 4, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (ValidateUrl(url.OriginalString) is { } problem) throw new ArgumentException(problem, nameof(url));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxInFlight, 1);
        var t = timeout ?? TimeSpan.FromSeconds(5);
        if (t <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "the timeout must be positive");
        Url = url;
        this.post = post ?? throw new ArgumentNullException(nameof(post));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        MaxInFlight = maxInFlight;
        Timeout = t;
    }

    /// <summary>The address probed unless the player names another: a public endpoint made for such checks.</summary>
    public const string DefaultUrl = "https://www.gstatic.com/generate_204";

    /// <summary>Why the text cannot be the probe address (not an absolute http/https URL); null when it can.</summary>
    public static string? ValidateUrl(string text) => SharedHttp.ValidateUrl(text);

    public Uri Url { get; }
    public int MaxInFlight { get; }
    public TimeSpan Timeout { get; }
    public int Pending => Volatile.Read(ref pending);
    /// <summary>Why the latest reported check failed; null after a success. Main thread.</summary>
    public string? LastError { get; private set; }

    public void Check(Action<bool> callback) => TryCheck(callback);

    /// <summary>Starts a check unless <see cref="MaxInFlight"/> are pending or the probe is disposed.</summary>
    public bool TryCheck(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (disposed) return false;
        int seen;
        do
        {
            seen = Volatile.Read(ref pending);
            if (seen >= MaxInFlight) return false;
        } while (Interlocked.CompareExchange(ref pending, seen + 1, seen) != seen);
        _ = RunAsync(callback);
        return true;
    }

    private async Task RunAsync(Action<bool> callback)
    {
        var connected = false;
        string? error = null;
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(life.Token);
            deadline.CancelAfter(Timeout);
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, Url);
                using var response = await SharedHttp.Client
                    .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                connected = true;
            }
            catch (OperationCanceledException) when (!life.IsCancellationRequested)
            {
                error = $"no answer from {Url.Host} within {SharedHttp.Seconds(Timeout)} s";
            }
        }
        catch (Exception e) // the worker's outer edge: whatever went wrong, the caller hears of it
        {
            error = SharedHttp.Describe(e);
        }
        Report(callback, connected, error);
    }

    private void Report(Action<bool> callback, bool connected, string? error)
    {
        if (disposed) { Interlocked.Decrement(ref pending); return; }
        post(() =>
        {
            Interlocked.Decrement(ref pending);
            if (disposed) return;
            LastError = error;
            if (error is not null && error != lastLoggedError) log.Warn("net", $"probe of {Url}: {error}");
            lastLoggedError = error;
            log.Info("net", connected ? "Success" : "Error");
            callback(connected);
        });
    }

    /// <summary>Cancels the requests in flight; their callbacks never run.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        life.Cancel();
        life.Dispose();
    }
}
