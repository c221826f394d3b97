/*
 * Checks HttpConnectivityProbe against local servers that answer, redirect, stall or send garbage.
 * The probe works in the background and posts its results to the MainQueue, so no callback runs
 * until the test thread drains it; this is why callbacks may touch plain lists and counters
 * without locks. CheckOnce covers the single-check tests, while the others keep a probe of their
 * own to test the cap, the waiting room, disposal and back-off.
 */
using System.Diagnostics;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Services;

public sealed class HttpConnectivityProbeTests
{
    private readonly MainQueue main = new();
    private readonly MemoryLog log = new();

    /// <summary>
    /// Makes one check with a probe of its own and drains the queue until the answer comes. Log is
    /// a copy of the lines so far, and its last entry should be the probe's Success or Error line.
    /// </summary>
    private (bool? Result, double Seconds, string[] Log) CheckOnce(Uri url, TimeSpan timeout, bool sameHostOnly = false)
    {
        using var probe = new HttpConnectivityProbe(url, main.Post, log, timeout: timeout, sameHostOnly: sameHostOnly);
        bool? result = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var sw = Stopwatch.StartNew();
        probe.Check(ok =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            Assert.Equal(0, probe.Pending); // no longer pending once its callback runs
            result = ok;
        });
        // Holds even if the network part has already finished, since the check stays pending until
        // its callback is drained.
        Assert.Equal(1, probe.Pending);
        Assert.True(main.DrainUntil(() => result.HasValue, 15), "the probe never called back");
        return (result, sw.Elapsed.TotalSeconds, log.Lines.ToArray());
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(302, false)] // a redirect with nowhere to go proves nothing
    [InlineData(404, false)]
    [InlineData(511, false)] // "network authentication required": a captive portal
    [InlineData(500, false)]
    public void Only_a_2xx_answer_counts_as_connected(int status, bool expected)
    {
        using var server = new LoopbackServer(new Reply(status, "<html>hi</html>"));
        var (result, _, lines) = CheckOnce(new Uri(server.BaseUri, "generate_204"), TimeSpan.FromSeconds(5));
        Assert.Equal(expected, result);
        // The result line comes last, after the warning that gives the reason.
        Assert.Equal(expected ? "[net] Success" : "[net] Error", lines[^1]);
        if (!expected) Assert.Contains(lines, l => l.Contains($"HTTP {status}"));
        Assert.Equal(new[] { "/generate_204" }, server.Paths);
    }

    [Theory]
    [InlineData(true, "localhost", false)]  // the default address: a portal's sign-in page on another host
    [InlineData(true, "127.0.0.1", true)]   // a redirect on the same host still is the site asked for
    [InlineData(false, "localhost", true)]  // a custom address: any 2xx, wherever it came from
    public void A_2xx_reached_through_a_redirect_to_another_host_is_a_captive_portal(bool sameHostOnly, string to, bool expected)
    {
        using var portal = new LoopbackServer(new Reply(200, "<html>sign in</html>"));
        using var probed = new LoopbackServer(new Reply(302) { Location = $"http://{to}:{portal.Port}/login" });
        var (result, _, lines) = CheckOnce(probed.BaseUri, TimeSpan.FromSeconds(5), sameHostOnly);
        Assert.Equal(expected, result);
        // The redirect is followed even when the answer is then rejected, so the portal sees one
        // request in each case.
        Assert.Single(portal.Paths);
        if (!expected) Assert.Contains(lines, l => l.Contains("instead of 127.0.0.1"));
    }

    [Fact]
    public void The_default_address_alone_refuses_redirects_to_another_host()
    {
        Assert.True(new HttpConnectivityProbe(new Uri(HttpConnectivityProbe.DefaultUrl), main.Post, log).SameHostOnly);
        Assert.False(new HttpConnectivityProbe(new Uri("https://example.org/ping"), main.Post, log).SameHostOnly);
    }

    [Fact]
    public void A_refused_connection_or_garbage_answer_is_not_connected()
    {
        var (refused, seconds, lines) = CheckOnce(LoopbackServer.ClosedPort(), TimeSpan.FromSeconds(5));
        Assert.False(refused);
        // Below the 5 s timeout, so the answer must come from the refusal itself and not from
        // waiting it out.
        Assert.True(seconds < 4, $"a refused connection took {seconds:F2} s");
        Assert.Equal("[net] Error", lines[^1]);
        Assert.Contains(lines, l => l.Contains("WARN") && l.Contains("probe of"));

        using var garbage = new LoopbackServer(new Reply { Raw = "SSH-2.0-OpenSSH\r\n" });
        Assert.False(CheckOnce(garbage.BaseUri, TimeSpan.FromSeconds(5)).Result);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_at_the_configured_time()
    {
        using var server = new LoopbackServer(new Reply { Hang = true });
        var (result, seconds, lines) = CheckOnce(server.BaseUri, TimeSpan.FromMilliseconds(400));
        Assert.False(result);
        Assert.InRange(seconds, 0.38, 4);
        Assert.Equal("[net] Error", lines[^1]);
        Assert.Contains(lines, l => l.Contains("within 0.4 s"));
    }

    [Fact]
    public void Checks_past_the_cap_wait_their_turn_and_each_calls_back_once()
    {
        // With 150 ms per answer and two at a time, seven checks need four rounds, about 0.6 s, so
        // most of them really do wait.
        using var server = new LoopbackServer(new Reply(204) { Latency = TimeSpan.FromMilliseconds(150) });
        using var probe = new HttpConnectivityProbe(server.BaseUri, main.Post, log, maxInFlight: 2);
        var answers = new int[7];
        var results = new List<bool>();
        for (var i = 0; i < answers.Length; i++)
        {
            // The lambda needs its own copy: a for loop shares one i, which would be 7 by the time
            // the callbacks run, past the end of answers.
            var n = i;
            probe.Check(ok => { answers[n]++; results.Add(ok); });
        }
        Assert.Equal(answers.Length, probe.Pending);
        Assert.True(main.DrainUntil(() => results.Count == answers.Length, 10), $"{results.Count} of {answers.Length} answered");
        // Leaves time for a surplus callback to be posted, so that the drain would run it and the
        // counts would show it.
        Thread.Sleep(200);
        main.Drain();
        Assert.All(answers, a => Assert.Equal(1, a));
        Assert.All(results, Assert.True);
        Assert.Equal(0, probe.Pending);
        Assert.Equal(answers.Length, server.Paths.Count);
    }

    [Fact]
    public void Checks_past_the_waiting_room_are_answered_at_once_as_not_connected()
    {
        using var server = new LoopbackServer(new Reply { Hang = true });
        using var probe = new HttpConnectivityProbe(server.BaseUri, main.Post, log, maxInFlight: 1, timeout: TimeSpan.FromSeconds(30));
        var results = new List<bool>();
        // One check is in flight and MaxWaiting are queued, so of MaxWaiting + 3 exactly two find
        // no room. The 30 s timeout keeps the hanging check from adding an answer within the 5 s
        // wait.
        for (var i = 0; i < HttpConnectivityProbe.MaxWaiting + 3; i++) probe.Check(results.Add);
        Assert.True(main.DrainUntil(() => results.Count == 2, 5));
        Assert.Equal(new[] { false, false }, results);
    }

    [Fact]
    public void Dispose_reports_nothing_more()
    {
        using var server = new LoopbackServer(new Reply { Hang = true });
        var probe = new HttpConnectivityProbe(server.BaseUri, main.Post, log, maxInFlight: 2, timeout: TimeSpan.FromSeconds(30));
        var calls = 0;
        for (var i = 0; i < 3; i++) probe.Check(_ => calls++);
        Assert.True(SpinWait.SpinUntil(() => server.Paths.Count == 2, 5000), "two checks reached the server, the third waits");

        probe.Dispose();
        // A check made after Dispose must neither throw nor call back.
        probe.Check(_ => calls++);
        Thread.Sleep(300);
        main.Drain();
        Assert.Equal(0, calls);
        // Still two: the waiting third check was not sent when Dispose ended the ones ahead of it.
        Assert.Equal(2, server.Paths.Count);
        Assert.DoesNotContain(log.Lines, l => l.EndsWith("] Error") || l.EndsWith("] Success"));
    }

    [Fact]
    public void A_quickly_failing_probe_backs_off_instead_of_trying_every_frame()
    {
        var closed = LoopbackServer.ClosedPort();
        using var probe = new HttpConnectivityProbe(closed, main.Post, log);
        // a caller like the loader: keeps four checks waiting, asks again each 1/60 s frame
        var answered = 0;
        var waitingNow = 0;
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 2)
        {
            main.Drain();
            if (waitingNow < 4) { waitingNow++; probe.Check(_ => { waitingNow--; answered++; }); }
            Thread.Sleep(16);
        }
        // 0.25 + 0.5 + 1 s of back-off leave room for four or five attempts in two seconds, not 120
        Assert.InRange(answered, 1, 6);
        // The repeated failures share one warning, although each attempt fails in the same way.
        Assert.Equal(1, log.Lines.Count(l => l.Contains("WARN")));
    }

    /// <summary>
    /// The delay is 0.25 s times 2 to the power of failures - 1, capped at 5 s: five failures give
    /// 0.25 × 16 = 4 s, and six would give 8 s, so 5 s. The row with 1000 checks that a huge
    /// exponent still ends at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.5)]
    [InlineData(5, 4.0)]
    [InlineData(6, 5.0)]
    [InlineData(1000, 5.0)]
    public void The_back_off_doubles_up_to_five_seconds(int failures, double seconds)
        => Assert.Equal(seconds, HttpConnectivityProbe.BackoffAfter(failures).TotalSeconds, 3);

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
        var got = HttpConnectivityProbe.ValidateUrl(url);
        if (problem is null) Assert.Null(got);
        else Assert.Contains(problem, got);
        // The constructor must reject what ValidateUrl rejects, but it takes a Uri, so only texts
        // that parse can be tried. "/etc/passwd" parses as a file address on Unix-like systems and
        // not on Windows, so that row gets here on some platforms only.
        if (problem is not null && Uri.TryCreate(url, UriKind.Absolute, out var u))
            Assert.Throws<ArgumentException>(() => new HttpConnectivityProbe(u, main.Post, log));
    }
}
