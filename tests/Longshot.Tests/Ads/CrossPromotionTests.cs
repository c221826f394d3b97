/*
 * Exercises the cross-promotion tile without starting a real process: the opener's launch callback
 * records each ProcessStartInfo and reports success. Tests add games, move the tile with ShowNew,
 * and check which game is current or what would have been launched. The opener is told it runs on
 * Linux, so the expected command is the same on every machine.
 */
using System.Diagnostics;
using Longshot.Desktop.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Ads;

public sealed class CrossPromotionTests
{
    /// <summary>
    /// An empty link is replaced by a market link built from the lower-cased name, so "Alpha"
    /// points at com.test.alpha.
    /// </summary>
    private static PromotedGame Game(string name, string link = "") =>
        new(name, "com.test." + name.ToLowerInvariant(), link.Length > 0 ? link : $"market://details?id=com.test.{name.ToLowerInvariant()}", "");

    private static (CrossPromotionWidget Widget, List<ProcessStartInfo> Launched, MemoryLog Log) Widget()
    {
        var launched = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        var opener = new DesktopUrlOpener(log, psi => { launched.Add(psi); return true; }, DesktopKind.Linux);
        return (new CrossPromotionWidget(opener, log), launched, log);
    }

    [Fact]
    public void Show_new_takes_the_games_in_turn_and_close_and_clear_take_the_tile_away()
    {
        var (w, _, _) = Widget();
        w.ShowNew();
        Assert.False(w.IsShowing); // nothing to show yet
        foreach (var n in new[] { "Alpha", "Bravo", "Charlie" }) w.Add(Game(n));
        var shown = new List<string>();
        // Four shows over three games make the turn wrap round to the first.
        for (var i = 0; i < 4; i++) { w.ShowNew(); shown.Add(w.Current!.Name); }
        Assert.Equal(new[] { "Alpha", "Bravo", "Charlie", "Alpha" }, shown);
        w.Close();
        Assert.False(w.IsShowing);

        w.ShowNew();
        w.Clear();
        // No ShowNew follows the Clear, so Delta has to reach the tile without one by the time
        // CheckForUpdates returns.
        w.Add(Game("Delta"));
        w.CheckForUpdates(); // the game on show left the list: the tile moves on
        Assert.True(w.IsShowing);
        Assert.Equal("Delta", w.Current!.Name);
        Assert.Equal(1, w.UpdatesChecked);
    }

    /// <summary>
    /// Pairs a game's link with the address that must be opened, or null when it must be refused. A
    /// market link becomes the store's web page and web links pass unchanged; other schemes, ids
    /// with shell characters and an empty link are refused.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "market://details?id=com.test.alpha", "https://play.google.com/store/apps/details?id=com.test.alpha" },
        { "https://example.com/alpha?ref=tile", "https://example.com/alpha?ref=tile" },
        { "http://example.com/", "http://example.com/" },
        { "javascript:alert(1)", null },
        { "file:///etc/passwd", null },
        { "market://details?id=com.x;rm -rf ~", null },
        { "market://details?id=$(reboot)", null },
        { "ftp://example.com/x", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_tile_opens_only_allowed_store_links_as_one_argument(string link, string? opened)
    {
        var (w, launched, log) = Widget();
        w.Add(new PromotedGame("Alpha", "com.test.alpha", link, ""));
        w.OpenCurrent();
        Assert.Empty(launched); // not on show: the button is not there
        w.ShowNew();
        w.OpenCurrent();

        if (opened is null)
        {
            Assert.Empty(launched);
            Assert.True(log.Contains("refused to open"), string.Join("\n", log.Lines));
            return;
        }
        var psi = Assert.Single(launched);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // The whole address must be one entry of the argument list, which no shell splits or
        // expands.
        Assert.Equal(new[] { opened }, psi.ArgumentList);
        Assert.Equal(1, w.Opened);
    }

    [Fact]
    public void Entries_added_from_worker_threads_all_arrive()
    {
        var (w, _, _) = Widget();
        // Adds, shows and reads overlap here; an exception in any iteration comes out of
        // Parallel.For and fails the test, as does a lost entry.
        Parallel.For(0, 200, i => { w.Add(Game("G" + i)); if (i % 10 == 0) w.ShowNew(); _ = w.Current; });
        Assert.Equal(200, w.Games.Count);
    }
}
