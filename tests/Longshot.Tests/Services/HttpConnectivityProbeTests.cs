/*
 * Tests the HTTP connectivity probe against loopback servers that answer, refuse, send garbage or
 * hang. The probe works in the background and posts its result to a main queue, so callbacks run
 * only while the test drains that queue. CheckOnce wraps one complete check, while the cap and
 * dispose tests drive the probe by hand. A finished check logs Success or Error as its last line,
 * and a skipped or disposed one reports nothing.
 */
using System.Diagnostics;
using Longshot.Engine.Services;

namespace Longshot.Tests.Services;

public sealed class HttpConnectivityProbeTests
{
    private readonly MainQueue main = new();
    private readonly MemoryLog log = new();

    private (bool? Result, double Seconds, string[] Log) CheckOnce(Uri url, TimeSpan timeout)
    {
        using var probe = new HttpConnectivityProbe(url, main.Post, log, timeout: timeout);
        bool? result = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var sw = Stopwatch.StartNew();
        Assert.True(probe.TryCheck(ok =>
        {
            // Running on the draining thread shows that the result went through the queue and was
            // not delivered straight from a worker.
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            Assert.Equal(0, probe.Pending); // no longer pending once its callback runs
            result = ok;
        }));
        // An answer may already be in, but nothing has drained the queue yet, so the check must
        // still count as pending.
        Assert.Equal(1, probe.Pending);
        Assert.True(main.DrainUntil(() => result.HasValue, 15), "the probe never called back");
        return (result, sw.Elapsed.TotalSeconds, log.Lines.ToArray());
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(404, true)]
    [InlineData(500, true)] // an error page still proves the network is up
    public void Any_http_answer_counts_as_connected(int status, bool expected)
    {
        using var server = new LoopbackServer(new Reply(status, "<html>hi</html>"));
        var (result, _, lines) = CheckOnce(new Uri(server.BaseUri, "generate_204"), TimeSpan.FromSeconds(5));
        Assert.Equal(expected, result);
        // Looks at the last line, since details of a failure may be logged before the verdict.
        Assert.Equal("[net] Success", lines[^1]);
        Assert.Equal(new[] { "/generate_204" }, server.Paths);
    }

    [Fact]
    public void A_refused_connection_or_garbage_answer_is_not_connected()
    {
        var (refused, seconds, lines) = CheckOnce(LoopbackServer.ClosedPort(), TimeSpan.FromSeconds(5));
        Assert.False(refused);
        // Staying under the 5 s timeout shows that the refusal itself was reported, not the
        // timeout.
        Assert.True(seconds < 4, $"a refused connection took {seconds:F2} s");
        Assert.Equal("[net] Error", lines[^1]);
        Assert.Contains(lines, l => l.Contains("WARN") && l.Contains("probe of"));

        // Accepts the connection but sends no HTTP status line: reaching a port is not enough to
        // count as connected.
        using var garbage = new LoopbackServer(new Reply { Raw = "SSH-2.0-OpenSSH\r\n" });
        Assert.False(CheckOnce(garbage.BaseUri, TimeSpan.FromSeconds(5)).Result);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_at_the_configured_time()
    {
        using var server = new LoopbackServer(new Reply { Hang = true });
        var (result, seconds, lines) = CheckOnce(server.BaseUri, TimeSpan.FromMilliseconds(400));
        Assert.False(result);
        // The lower bound leaves a little room for timer rounding below 0.4 s; the upper one shows
        // that the check really stopped waiting.
        Assert.InRange(seconds, 0.38, 4);
        Assert.Equal("[net] Error", lines[^1]);
        Assert.Contains(lines, l => l.Contains("within 0.4 s"));
    }

    [Fact]
    public void At_most_max_in_flight_checks_are_pending_and_dispose_reports_nothing()
    {
        using var server = new LoopbackServer(new Reply { Hang = true });
        // A hanging server and a 30 s timeout keep both checks open for the whole test, so nothing
        // frees a slot by accident.
        var probe = new HttpConnectivityProbe(server.BaseUri, main.Post, log, maxInFlight: 2, timeout: TimeSpan.FromSeconds(30));
        var calls = 0;
        Assert.True(probe.TryCheck(_ => calls++));
        Assert.True(probe.TryCheck(_ => calls++));
        Assert.False(probe.TryCheck(_ => calls++)); // the cap: skipped, never called back
        probe.Check(_ => calls++);                  // Check skips the same way
        Assert.Equal(2, probe.Pending);
        // Waits until both requests are under way, so Dispose has to abandon live ones; the later
        // count of 2 also shows that skipped checks sent nothing.
        Assert.True(SpinWait.SpinUntil(() => server.Paths.Count == 2, 5000), "the two checks reached the server");

        probe.Dispose();
        Assert.False(probe.TryCheck(_ => calls++));
        // Leaves time for an abandoned request to post a late result, which the drain would then
        // run and count.
        Thread.Sleep(300);
        main.Drain();
        Assert.Equal(0, calls);
        Assert.Equal(2, server.Paths.Count);
        Assert.DoesNotContain(log.Lines, l => l.EndsWith("] Error") || l.EndsWith("] Success"));
    }

    [Fact]
    public void A_finished_check_frees_its_slot()
    {
        using var server = new LoopbackServer(new Reply(200));
        // With a single slot, the second and third rounds can start only if the previous check
        // gave its slot back.
        using var probe = new HttpConnectivityProbe(server.BaseUri, main.Post, log, maxInFlight: 1);
        var results = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(probe.TryCheck(results.Add), $"check {i}");
            Assert.True(main.DrainUntil(() => results.Count == i + 1), $"check {i} answered");
        }
        Assert.Equal(new[] { true, true, true }, results);
    }

    [Theory]
    [InlineData(HttpConnectivityProbe.DefaultUrl, null)]
    [InlineData("https://example.org/", null)]
    [InlineData("http://127.0.0.1:8080/ping", null)]
    [InlineData("", "empty")]
    [InlineData("example.org", "not an absolute URL")]
    [InlineData("/etc/passwd", "not an absolute URL")]
    [InlineData("ftp://example.org/", "'ftp' scheme")]
    [InlineData("file:///etc/passwd", "'file' scheme")]
    [InlineData("javascript:alert(1)", "'javascript' scheme")]
    public void Only_absolute_http_urls_are_accepted(string url, string? problem)
    {
        // Null means the address is accepted; otherwise the result is a message naming the
        // problem.
        var got = HttpConnectivityProbe.ValidateUrl(url);
        if (problem is null) Assert.Null(got);
        else Assert.Contains(problem, got);
        // The constructor must apply the same rule, but it takes a Uri, so text that does not
        // parse as absolute is left out. On Unix "/etc/passwd" parses as a file address, and so it
        // is tried there too.
        if (problem is not null && Uri.TryCreate(url, UriKind.Absolute, out var u))
            Assert.Throws<ArgumentException>(() => new HttpConnectivityProbe(u, main.Post, log));
    }
}
