/*
 * Runs three database readers through their completion callbacks: the HTTP one against a local
 * LoopbackServer, the one over a bundled JSON text, and the in-memory one. Most tests go through
 * ReadBlocking, which turns the callback into a return value and checks the thread it ran on. The
 * HTTP tests give the server a canned reply, pass its address to Initialize, read, then compare
 * the result, the paths the server saw and the log. xUnit builds a new instance for each case, so
 * the log holds the lines of one case alone.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Services;

public sealed class DatabaseTests
{
    private readonly MemoryLog log = new();

    /// <summary>Reads one path and blocks the calling thread until the completion, which must come from another thread.</summary>
    private static (DatabaseRead Read, double Seconds) ReadBlocking(IRealtimeDatabase db, string path)
    {
        // Carries the result from the completing thread to the waiting one, along with the thread
        // id, which can only be taken inside the callback.
        var done = new BlockingCollection<(DatabaseRead, int)>();
        var caller = Environment.CurrentManagedThreadId;
        var sw = Stopwatch.StartNew();
        db.ReadAsync(path, r => done.Add((r, Environment.CurrentManagedThreadId)));
        Assert.True(done.TryTake(out var got, TimeSpan.FromSeconds(15)), $"no completion for '{path}'");
        // A completion run inside ReadAsync itself would already be in the collection and pass the
        // wait above, so only comparing the ids catches it.
        Assert.NotEqual(caller, got.Item2);
        return (got.Item1, sw.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// The two quotes count towards the limit: 65,534 letters plus 2 quotes make a body of exactly
    /// 65,536 bytes, and OverLimit has one byte more.
    /// </summary>
    private static readonly string AtLimit = "\"" + new string('a', 64 * 1024 - 2) + "\"";
    private static readonly string OverLimit = "\"" + new string('a', 64 * 1024 - 1) + "\"";

    /// <summary>
    /// Each row is a label for the failure message, the server's reply and the text expected, where
    /// null means the read must fail. Numbers come back normalised, so 6.0 reads as "6" and 1e3 as
    /// "1000". The oversized reply is also sent without a length, so a check of the declared length
    /// alone would not pass.
    /// </summary>
    public static TheoryData<string, Reply, string?> HttpCases => new()
    {
        { "string", Reply.Json("\"Sky Raid\""), "Sky Raid" },
        { "escaped string", Reply.Json("\"A\\u00e9\\n\\\"x\\\"\""), "Aé\n\"x\"" },
        { "integer", Reply.Json("6"), "6" },
        { "integral decimal", Reply.Json("6.0"), "6" },
        { "exponent", Reply.Json("1e3"), "1000" },
        { "fraction", Reply.Json("2.5"), "2.5" },
        { "bool", Reply.Json("true"), "true" },
        { "null (missing path)", Reply.Json("null"), null },
        { "object", Reply.Json("{\"name\":\"x\"}"), null },
        { "array", Reply.Json("[1,2]"), null },
        { "not JSON", Reply.Json("<html>maintenance</html>"), null },
        { "empty body", Reply.Json(""), null },
        { "http error", new Reply(404, "\"x\""), null },
        { "server error", new Reply(500, "\"x\""), null },
        { "exactly the limit", Reply.Json(AtLimit), AtLimit[1..^1] },
        { "over the limit", Reply.Json(OverLimit), null },
        { "over the limit, no length", new Reply(200, OverLimit) { NoLength = true }, null },
        { "garbage", new Reply { Raw = "HELLO\r\n\r\n" }, null },
    };

    [Theory]
    [MemberData(nameof(HttpCases))]
    public void Http_reads_turn_the_answer_into_text_or_fail(string what, Reply reply, string? expected)
    {
        using var server = new LoopbackServer(reply);
        using var db = new HttpRealtimeDatabase(log);
        db.Initialize(server.BaseUri.ToString());
        var (read, _) = ReadBlocking(db, "native3/name");
        Assert.Equal("native3/name", read.Path);
        // The pattern binds tighter than ==, so this compares "a value is expected" with
        // Succeeded.
        Assert.True(expected is not null == read.Succeeded, what);
        Assert.Equal(expected, read.Value);
        // The whole list is compared, so a second request made before the completion would fail
        // the test, also for the error replies.
        Assert.Equal(new[] { "/native3/name.json" }, server.Paths);
        if (expected is null) Assert.Contains(log.Lines, l => l.Contains("[db] WARN read of 'native3/name' failed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slow_server_times_out_at_the_configured_time(bool stallAfterHeaders)
    {
        // One case stalls before any header, the other after the headers, so the timeout has to
        // cover reading the body as well as waiting for the answer.
        using var server = new LoopbackServer(new Reply(200, "\"x\"") { Hang = !stallAfterHeaders, HangAfterHeaders = stallAfterHeaders });
        using var db = new HttpRealtimeDatabase(log, timeout: TimeSpan.FromMilliseconds(400));
        db.Initialize(server.BaseUri.ToString());
        var (read, seconds) = ReadBlocking(db, "addtype/native");
        Assert.False(read.Succeeded);
        // The lower bound sits just under the 0.4 s timeout to allow for timer granularity; the
        // upper one leaves room for a slow machine.
        Assert.InRange(seconds, 0.38, 5);
        Assert.Contains(log.Lines, l => l.Contains("within 0.4 s"));
    }

    [Fact]
    public void The_base_address_keeps_its_own_path_and_query()
    {
        using var server = new LoopbackServer(Reply.Json("5"));
        using var db = new HttpRealtimeDatabase(log);
        // The read path goes between the base path and the query: "games/" plus "addtype/native"
        // plus ".json", then "?auth=k3y". The slashes around the requested path are dropped.
        db.Initialize(new Uri(server.BaseUri, "games/?auth=k3y").ToString());
        Assert.Equal("5", ReadBlocking(db, "/addtype/native/").Read.Value);
        Assert.Equal(new[] { "/games/addtype/native.json?auth=k3y" }, server.Paths);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("native3/../../etc")]
    [InlineData("a//b")]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("native 3/name")]
    [InlineData("native3?print=pretty")]
    [InlineData("native3#x")]
    [InlineData("na%2e%2e")]
    [InlineData("nätive")]
    [InlineData("a\r\nHost: evil")]
    [InlineData("a.json")]
    public void A_bad_path_is_refused_without_a_request(string path)
    {
        // The reply is a valid string, so a path that slipped through would read successfully and
        // fail the test. A refused read still has to complete from another thread, as ReadBlocking
        // demands.
        using var server = new LoopbackServer(Reply.Json("\"x\""));
        using var db = new HttpRealtimeDatabase(log);
        db.Initialize(server.BaseUri.ToString());
        var (read, _) = ReadBlocking(db, path);
        Assert.False(read.Succeeded);
        Assert.Null(read.Value);
        Assert.Equal(0, server.Connections);
        Assert.Contains(log.Lines, l => l.Contains("refused"));
    }

    [Fact]
    public void Without_a_usable_address_every_read_fails()
    {
        using var db = new HttpRealtimeDatabase(log);
        Assert.False(ReadBlocking(db, "addtype/native").Read.Succeeded); // before Initialize
        db.Initialize("file:///etc/");
        // A refused address is logged rather than thrown and leaves no base address, so the next
        // read fails just as it did before Initialize.
        Assert.Null(db.BaseUri);
        Assert.Contains(log.Lines, l => l.Contains("ERROR") && l.Contains("'file' scheme"));
        Assert.False(ReadBlocking(db, "addtype/native").Read.Succeeded);
    }

    [Fact]
    public void Concurrent_reads_complete_on_workers_and_a_throwing_completion_is_contained()
    {
        // "/native7/name.json" splits into "", "native7" and "name.json", so each answer names its
        // own path and mixed-up results would show.
        using var server = new LoopbackServer(path => Reply.Json($"\"{path.Split('/')[1]}\""));
        using var db = new HttpRealtimeDatabase(log);
        db.Initialize(server.BaseUri.ToString());
        var got = new ConcurrentDictionary<string, string?>();
        // Started ahead of the other reads, so they would suffer if its exception stopped more
        // than this one completion.
        db.ReadAsync("boom", _ => throw new InvalidOperationException("completion bug"));
        for (var k = 1; k <= 20; k++) db.ReadAsync($"native{k}/name", r => got[r.Path] = r.Value);
        Assert.True(SpinWait.SpinUntil(() => got.Count == 20, 15000));
        for (var k = 1; k <= 20; k++) Assert.Equal($"native{k}", got[$"native{k}/name"]);
        // Waited for separately, because the throwing completion may run after the twenty others
        // have finished.
        Assert.True(SpinWait.SpinUntil(() => log.Contains("completion bug"), 5000));
    }

    /// <summary>
    /// "bad key!" is present with a string value, so its failed read comes from the path being
    /// refused and not from a missing key.
    /// </summary>
    private const string Doc = """
        {
          "addtype": { "native": 6 },
          "native1": { "name": "Sky Raid", "vlink": "https://example.org/sky.png", "playlink": "market://details?id=com.longshot.skyraid", "pakage": "com.longshot.skyraid" },
          "native2": { "name": null, "vlink": 3.5 },
          "list": [1, 2],
          "bad key!": "x"
        }
        """;

    [Theory]
    [InlineData("addtype/native", "6")]
    [InlineData("native1/name", "Sky Raid")]
    [InlineData("/native1/pakage/", "com.longshot.skyraid")]
    [InlineData("native1/playlink", "market://details?id=com.longshot.skyraid")]
    [InlineData("native2/vlink", "3.5")]
    [InlineData("native1", null)]       // an object
    [InlineData("native2/name", null)]  // null
    [InlineData("native9/name", null)]  // absent
    [InlineData("Native1/name", null)]  // case matters
    [InlineData("list", null)]
    [InlineData("bad key!", null)]
    [InlineData("native1/../addtype", null)]
    public void The_bundled_document_answers_like_the_hosted_one(string path, string? expected)
    {
        var db = new BundledDatabase(Doc, log);
        Assert.True(db.IsValid);
        var (read, _) = ReadBlocking(db, path);
        Assert.Equal(expected is not null, read.Succeeded);
        Assert.Equal(expected, read.Value);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_broken_bundled_document_fails_every_read(string json)
    {
        // Neither malformed text nor a root that is not an object makes the constructor throw; the
        // fault shows in IsValid, in the log and in each read.
        var db = new BundledDatabase(json, log);
        Assert.False(db.IsValid);
        Assert.False(ReadBlocking(db, "addtype/native").Read.Succeeded);
        Assert.Contains(log.Lines, l => l.Contains("[db] ERROR"));
    }

    [Fact]
    public void Held_memory_reads_complete_in_the_order_released()
    {
        var db = new MemoryDatabase(new Dictionary<string, string> { ["native1/name"] = "a", ["native2/name"] = "b" }) { HoldReads = true };
        var order = new ConcurrentQueue<string?>();
        db.ReadAsync("native1/name", r => order.Enqueue(r.Value));
        db.ReadAsync("native2/name", r => order.Enqueue(r.Value));
        db.ReadAsync("native3/name", r => order.Enqueue(r.Succeeded ? r.Value : "failed"));
        // Gives a read that was wrongly not held the time to complete, without which the empty
        // check would prove little.
        Thread.Sleep(50);
        Assert.Empty(order);
        Assert.Equal(3, db.Held);
        db.Release(reverse: true);
        Assert.True(SpinWait.SpinUntil(() => order.Count == 3, 5000));
        // Requested as 1, 2, 3 and released in reverse, they complete as 3, 2, 1. The read of the
        // missing "native3/name" is held and ordered like the others.
        Assert.Equal(new[] { "failed", "b", "a" }, order);
    }
}
