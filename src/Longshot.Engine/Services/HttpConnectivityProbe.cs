using System.Diagnostics;
using System.Net;

namespace Longshot.Engine.Services;

/// <summary>
/// The connectivity probe: one HTTP GET per check, and every check calls back exactly once. A 2xx
/// answer counts as connected; for the default address only when no redirect led to another host (a
/// captive portal answers that way). Anything else, a transport error or no answer within the timeout
/// is not connected. At most <see cref="MaxInFlight"/> requests are on the wire; further checks wait
/// in a queue, and past <see cref="MaxWaiting"/> they are answered at once as not connected. After a
/// failure that came back quickly (refused, reset, a portal's answer) the next request waits, doubling
/// from <see cref="FirstBackoff"/> to <see cref="MaxBackoff"/>, and only one goes out at a time until
/// one succeeds. Results reach the game through <c>post</c>, the runtime's main-thread queue, with
/// the log line "Success" or "Error" (tag "net") just before the callback. After
/// <see cref="Dispose"/> nothing is reported.
/// </summary>
public sealed class HttpConnectivityProbe : IConnectivityProbe, IDisposable
{
    public static readonly TimeSpan FirstBackoff = TimeSpan.FromSeconds(0.25);
    public static readonly TimeSpan MaxBackoff = TimeSpan.FromSeconds(5);
    public const int MaxWaiting = 32;

    private readonly Action<Action> post;
    private readonly ILog log;
    private readonly CancellationTokenSource life = new();
    private readonly object gate = new();
    private readonly Queue<Action<bool>> waiting = new();
    private int onTheWire;
    private int failures;      // quick failures in a row
    private long nextAttempt;  // Stopwatch timestamp before which no request starts while failing
    private bool timerArmed;
    private int pending;
    private volatile bool disposed;
    private string? lastLoggedError;

    public HttpConnectivityProbe(Uri url, Action<Action> post, ILog log, int maxInFlight = 4, TimeSpan? timeout = null,
        bool? sameHostOnly = null)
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
        SameHostOnly = sameHostOnly ?? url.AbsoluteUri == DefaultUrl;
    }

    /// <summary>The address probed unless the player names another: a public endpoint made for such checks (it answers 204).</summary>
    public const string DefaultUrl = "https://www.gstatic.com/generate_204";

    /// <summary>Why the text cannot be the probe address (not an absolute http/https URL); null when it can.</summary>
    public static string? ValidateUrl(string text) => SharedHttp.ValidateUrl(text);

    public Uri Url { get; }
    public int MaxInFlight { get; }
    public TimeSpan Timeout { get; }
    /// <summary>A 2xx that arrived through a redirect to another host is not connected (on for the default address).</summary>
    public bool SameHostOnly { get; }
    public int Pending => Volatile.Read(ref pending);
    /// <summary>Why the latest reported check failed; null after a success. Main thread.</summary>
    public string? LastError { get; private set; }

    public void Check(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (disposed) return;
        Interlocked.Increment(ref pending);
        bool full;
        lock (gate)
        {
            full = waiting.Count >= MaxWaiting;
            if (!full) waiting.Enqueue(callback);
        }
        if (full) Report(callback, false, $"more than {MaxWaiting} checks waiting");
        else Pump();
    }

    /// <summary>Starts what may start now: up to the cap when healthy, one at a time after the back-off when failing.</summary>
    private void Pump()
    {
        List<Action<bool>>? start = null;
        var wait = TimeSpan.Zero;
        lock (gate)
        {
            if (disposed) return;
            while (waiting.Count > 0 && onTheWire < MaxInFlight)
            {
                if (failures > 0)
                {
                    if (onTheWire > 0) break;
                    var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), nextAttempt);
                    if (left > TimeSpan.Zero) { wait = left; break; }
                }
                onTheWire++;
                (start ??= new()).Add(waiting.Dequeue());
                if (failures > 0) break;
            }
            if (wait > TimeSpan.Zero && !timerArmed) timerArmed = true;
            else wait = TimeSpan.Zero;
        }
        if (start is not null) foreach (var cb in start) _ = Task.Run(() => RunAsync(cb));
        if (wait > TimeSpan.Zero) _ = WakeAfter(wait);
    }

    private async Task WakeAfter(TimeSpan wait)
    {
        try { await Task.Delay(wait, life.Token).ConfigureAwait(false); }
        catch (OperationCanceledException) { return; }
        catch (ObjectDisposedException) { return; }
        lock (gate) timerArmed = false;
        Pump();
    }

    private async Task RunAsync(Action<bool> callback)
    {
        var connected = false;
        var quick = true;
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
                error = AnswerProblem(response.StatusCode, response.RequestMessage?.RequestUri);
                connected = error is null;
            }
            catch (OperationCanceledException) when (!life.IsCancellationRequested)
            {
                error = $"no answer from {Url.Host} within {SharedHttp.Seconds(Timeout)} s";
                quick = false; // it already took the whole timeout
            }
        }
        catch (Exception e) // the worker's outer edge: whatever went wrong, the caller hears of it
        {
            error = SharedHttp.Describe(e);
        }
        lock (gate)
        {
            onTheWire--;
            if (connected) failures = 0;
            else if (quick)
            {
                failures++;
                nextAttempt = Stopwatch.GetTimestamp() + (long)(BackoffAfter(failures).TotalSeconds * Stopwatch.Frequency);
            }
        }
        Report(callback, connected, error);
        Pump();
    }

    /// <summary>Why an HTTP answer does not prove a connection; null when it does.</summary>
    internal string? AnswerProblem(HttpStatusCode status, Uri? finalUri)
    {
        var code = (int)status;
        if (code is < 200 or > 299) return $"{Url.Host} answered HTTP {code}, not 2xx";
        if (SameHostOnly && finalUri is not null && !string.Equals(finalUri.Host, Url.Host, StringComparison.OrdinalIgnoreCase))
            return $"the answer came from {finalUri.Host} instead of {Url.Host} (a sign-in page?)";
        return null;
    }

    /// <summary>The wait before the next request after <paramref name="failuresInARow"/> quick failures.</summary>
    public static TimeSpan BackoffAfter(int failuresInARow)
    {
        if (failuresInARow <= 0) return TimeSpan.Zero;
        var seconds = FirstBackoff.TotalSeconds * Math.Pow(2, Math.Min(failuresInARow - 1, 30));
        return TimeSpan.FromSeconds(Math.Min(seconds, MaxBackoff.TotalSeconds));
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
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            waiting.Clear();
        }
        life.Cancel();
        life.Dispose();
    }
}
