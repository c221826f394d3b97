/*
 * Checks how the promoted-game feed turns database records into entries of the cross-promotion
 * widget. A test fills a MemoryDatabase through Records, or points the HTTP database at a loopback
 * server, starts a headless host whose scene holds the feed, and runs it until
 * NativeAdFeed.Instance reports EntriesAdded. RecordsOf then proves that the four fields of an
 * entry belong together and gives the record numbers to compare. Where nothing is expected to
 * arrive, the tests run for a fixed time instead and look at nowLoad and the requests made. The
 * feed is reached through a static instance, so the class belongs to the "Runtime" collection,
 * whose tests xUnit runs one at a time.
 */
using System.Globalization;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

[Collection("Runtime")]
public sealed class NativeAdFeedTests
{
    /// <summary>
    /// Invariant digits keep paths and names the same under any machine culture, and RecordsOf can
    /// parse them back.
    /// </summary>
    private static string N(int k) => k.ToString(CultureInfo.InvariantCulture);

    /// <summary>A database holding the count and records 1..<paramref name="records"/>, each field naming its record.</summary>
    private static MemoryDatabase Records(string count, int records)
    {
        var db = new MemoryDatabase();
        // The count is stored as the text given and need not match the records that follow, so a
        // test can claim 6 while holding 8, or store text that is no number.
        db.Set("addtype/native", count);
        for (var k = 1; k <= records; k++)
        {
            db.Set($"native{N(k)}/name", $"Game {N(k)}");
            db.Set($"native{N(k)}/vlink", $"https://promo.invalid/g{N(k)}.png");
            db.Set($"native{N(k)}/playlink", $"market://details?id=com.test.g{N(k)}");
            db.Set($"native{N(k)}/pakage", $"com.test.g{N(k)}");
        }
        return db;
    }

    private static HeadlessHost Start(IRealtimeDatabase db, Action<CrossPromotionWidget>? before = null)
        => AdScenes.Host(s =>
        {
            // Runs before the feed is added to the scene, so a test can leave entries in the
            // widget that the feed will have to clear.
            before?.Invoke((CrossPromotionWidget)s.Runtime.Services.Promotion);
            AdSceneObjects.AddFeed(s);
        }, database: db);

    private static CrossPromotionWidget Widget(HeadlessHost host) => (CrossPromotionWidget)host.Services.Promotion;

    /// <summary>
    /// Waits for the feed to finish, not for a number of games, because a feed with nothing to draw
    /// finishes too: counts of "0", "1" and "-3" end with an empty list.
    /// </summary>
    private static void WaitForEntries(HeadlessHost host)
        => AdScenes.RunUntilReal(host, () => NativeAdFeed.Instance?.EntriesAdded == true, what: "promoted games handed to the widget");

    /// <summary>Every entry's four fields come from one record; returns the record numbers in entry order.</summary>
    private static List<int> RecordsOf(IReadOnlyList<PromotedGame> games)
    {
        var ks = new List<int>();
        foreach (var g in games)
        {
            // The number is taken from the name alone and the whole entry is rebuilt from it.
            // "Game 4" with the package of record 2 would therefore fail the comparison below.
            var k = int.Parse(g.Name["Game ".Length..], CultureInfo.InvariantCulture);
            Assert.Equal(new PromotedGame($"Game {N(k)}", $"com.test.g{N(k)}", $"market://details?id=com.test.g{N(k)}", $"https://promo.invalid/g{N(k)}.png"), g);
            ks.Add(k);
        }
        return ks;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_count_of_six_draws_five_different_records_and_never_the_last(int seed)
    {
        // Eight records exist, but a count of 6 limits the draw to 1..5. Five are wanted and five
        // can be drawn, so every seed must give the same set, in whatever order.
        var db = Records("6", 8);
        using var host = AdScenes.Host(s => AdSceneObjects.AddFeed(s), database: db, randomSeed: seed);
        WaitForEntries(host);
        var ks = RecordsOf(Widget(host).Games);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ks.Order());
        Assert.Equal(NativeAdFeed.Instance!.usedN, ks); // entries in the order drawn
        Assert.Equal(1, Widget(host).UpdatesChecked);
    }

    [Fact]
    public void Reads_finishing_in_reverse_order_keep_each_record_together()
    {
        var db = Records("40", 40);
        // A held read is answered only on Release, so the test decides in which order reads
        // finish.
        db.HoldReads = true;
        using var host = Start(db);
        // The count is read alone, because the feed can't draw record numbers before it knows the
        // count. Afterwards 5 records of 4 fields wait together, which shows that the feed asks
        // for all of them without waiting for the first answers.
        AdScenes.RunUntilReal(host, () => db.Held == 1, what: "the count read");
        db.Release();
        AdScenes.RunUntilReal(host, () => db.Held == 20, what: "five records of four fields");
        // The last field asked for is answered first. Filling entries in order of arrival would
        // mix the records, and RecordsOf would fail.
        db.Release(reverse: true);
        WaitForEntries(host);

        var ks = RecordsOf(Widget(host).Games);
        Assert.Equal(5, ks.Distinct().Count());
        // A count of 40 makes 39 the highest number that may be drawn.
        Assert.All(ks, k => Assert.InRange(k, 1, 39));
        Assert.Equal(NativeAdFeed.Instance!.usedN, ks);
    }

    [Fact]
    public void Entries_of_an_earlier_run_are_cleared_before_the_new_ones_go_in()
    {
        // The old game is listed and also shown on the tile before the feed starts, so clearing
        // the list alone would leave it on display.
        var stale = new PromotedGame("Old Game", "com.old", "market://details?id=com.old", "");
        using var host = Start(Records("6", 6), w => { w.Add(stale); w.ShowNew(); });
        WaitForEntries(host);
        Assert.DoesNotContain(stale, Widget(host).Games);
        Assert.Equal(5, Widget(host).Games.Count);
        Assert.NotEqual(stale, Widget(host).Current); // the tile moved on to a game that is in the list
    }

    [Fact]
    public void A_second_feed_from_a_reloaded_scene_removes_itself_and_the_database_is_read_once()
    {
        var db = Records("6", 6);
        using var host = Start(db);
        WaitForEntries(host);
        var first = NativeAdFeed.Instance;
        host.Runtime.SceneManager.LoadScene(1);
        // There is no event to wait for when a second feed does nothing, so this gives it time to
        // send reads if it were going to.
        AdScenes.RunForReal(host, 0.3);

        Assert.Same(first, NativeAdFeed.Instance);
        Assert.Equal(1, db.Initializations);
        Assert.Equal(1, db.Requested.Count(p => p == NativeAdFeed.CountPath));
        // Five records of four fields and one read of the count make 21 requests, the number for a
        // single feed.
        Assert.Equal(5 * 4 + 1, db.Requested.Count);
        Assert.Equal(1, Widget(host).UpdatesChecked);
    }

    // Fewer records than the feed wants: it takes what there is (1..count-1) and stops drawing.
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    [InlineData("2", 1)]
    [InlineData("3", 2)]
    [InlineData("5", 4)]
    [InlineData("-3", 0)]
    public void A_short_feed_fetches_every_record_it_can_and_finishes(string count, int expected)
    {
        // Six records are stored whatever the count says, so the count alone sets the limit: "3"
        // allows records 1 and 2, while "1" and below allow none.
        using var host = Start(Records(count, 6));
        WaitForEntries(host);
        var ks = RecordsOf(Widget(host).Games);
        Assert.Equal(Enumerable.Range(1, expected), ks.Order());
        Assert.Equal(1, Widget(host).UpdatesChecked);
    }

    [Theory]
    [InlineData("six")]
    [InlineData("6.5")]
    [InlineData(null)] // no count in the database
    public void A_count_that_is_not_a_whole_number_fetches_nothing(string? count)
    {
        var db = Records("6", 6);
        // Replaces only the count. The six records stay readable, so an empty widget can only come
        // from the count.
        db.Set("addtype/native", count);
        using var host = Start(db);
        AdScenes.RunForReal(host, 0.3);
        Assert.False(NativeAdFeed.Instance!.nowLoad);
        // The count is the sole path asked for, so no record is read on a guess.
        Assert.Equal(new[] { NativeAdFeed.CountPath }, db.Requested);
        Assert.Empty(Widget(host).Games);
    }

    [Fact]
    public void A_record_with_a_field_missing_is_left_out_and_the_rest_still_arrive()
    {
        var db = Records("6", 6);
        // A count of 6 means that records 1..5 are all drawn, so the damaged record 3 is sure to
        // be among them without fixing a seed.
        db.Set("native3/vlink", null);
        using var host = Start(db);
        WaitForEntries(host);
        Assert.Equal(new[] { 1, 2, 4, 5 }, RecordsOf(Widget(host).Games).Order());
        Assert.True(host.Log.Contains("1 promoted game(s) left out"));
    }

    [Fact]
    public void The_bundled_document_feeds_five_of_its_games_with_links_the_game_may_open()
    {
        using var host = Start(BundledFeed.CreateDatabase(new MemoryLog()));
        WaitForEntries(host);
        var games = Widget(host).Games;
        Assert.Equal(5, games.Count);
        // The order of the draw varies, so both lists are sorted by name before they are compared.
        Assert.Equal(BundledFeed.Games.Take(5).OrderBy(g => g.Name), games.OrderBy(g => g.Name));
        Assert.All(BundledFeed.Games, g => Assert.True(UrlPolicy.IsAllowed(g.StoreLink), g.StoreLink));
    }

    [Fact]
    public void A_failing_server_adds_nothing_and_breaks_nothing()
    {
        // The body alone would be a usable count of 6; the status 500 is what must keep the feed
        // from using it.
        using var server = new LoopbackServer(new Reply(500, "\"6\""));
        using var db = new HttpRealtimeDatabase(new MemoryLog());
        var host = AdScenes.Host(s => { AdSceneObjects.AddFeed(s).uri = server.BaseUri.AbsoluteUri; }, database: db);
        // Disposal runs in reverse order of declaration: first the host, then the database, then
        // the server, so no frame runs against a closed server.
        using var _ = host;
        AdScenes.RunUntilReal(host, () => server.Connections > 0, what: "the count read");
        // Leaves time for a retry or a record read to reach the server; the single path checked
        // below shows that neither came.
        AdScenes.RunForReal(host, 0.3);
        Assert.Equal(new[] { "/addtype/native.json" }, server.Paths);
        Assert.False(NativeAdFeed.Instance!.nowLoad);
        Assert.Empty(Widget(host).Games);
    }

    [Fact]
    public void A_hostile_server_gets_only_its_good_records_through()
    {
        var huge = "\"" + new string('x', 70 * 1024) + "\"";
        // Records 1..3 are answered properly. Record 4 has a null name and a 70 KiB link, and
        // record 5 has a body that is not JSON and a reply that never comes.
        using var server = new LoopbackServer(path => path switch
        {
            "/addtype/native.json" => Reply.Json("6"),
            "/native4/name.json" => Reply.Json("null"),
            "/native4/playlink.json" => Reply.Json(huge),
            "/native5/vlink.json" => Reply.Json("<html>oops</html>"),
            "/native5/pakage.json" => new Reply { Hang = true },
            _ when path.StartsWith("/native", StringComparison.Ordinal) => Reply.Json(RecordValue(path)),
            _ => new Reply(404),
        });
        // The short timeout ends the hanging read after a second; the feed can't finish while one
        // of its reads is still open.
        using var db = new HttpRealtimeDatabase(new MemoryLog(), timeout: TimeSpan.FromSeconds(1));
        var host = AdScenes.Host(s => { AdSceneObjects.AddFeed(s).uri = server.BaseUri.AbsoluteUri; }, database: db);
        using var _ = host;
        WaitForEntries(host);
        Assert.Equal(new[] { 1, 2, 3 }, RecordsOf(Widget(host).Games).Order());
        // One count and 5 times 4 fields: a bad field does not stop the other reads from being
        // sent.
        Assert.Equal(21, server.Paths.Count);
        Assert.True(host.Log.Contains("2 promoted game(s) left out"));
    }

    /// <summary>The value the test's records hold at a "/nativeK/field.json" target, as JSON.</summary>
    private static string RecordValue(string target)
    {
        // "/native2/vlink.json" splits into "native2" and "vlink", so k is "2" and the result is
        // the quoted link of record 2. The quotes make it a JSON string.
        var parts = target.Trim('/').Replace(".json", "", StringComparison.Ordinal).Split('/');
        var k = parts[0]["native".Length..];
        var value = parts[1] switch
        {
            "name" => $"Game {k}",
            "vlink" => $"https://promo.invalid/g{k}.png",
            "playlink" => $"market://details?id=com.test.g{k}",
            _ => $"com.test.g{k}",
        };
        return "\"" + value + "\"";
    }
}
