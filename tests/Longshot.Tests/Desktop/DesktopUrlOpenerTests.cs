/*
 * Checks which links DesktopUrlOpener passes to the desktop, in what form, and what it logs. No
 * program runs: a launch delegate takes the place of the process start and by default stores the
 * ProcessStartInfo in a list. xunit makes a new instance for each case, so the log and the list
 * start empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using Longshot.Desktop.Hosting;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Desktop;

public sealed class DesktopUrlOpenerTests
{
    private readonly MemoryLog log = new();
    private readonly List<ProcessStartInfo> started = new();

    /// <summary>
    /// The default launch reports success; a test that needs a failure passes its own delegate, and
    /// then the list stays empty.
    /// </summary>
    private DesktopUrlOpener Opener(DesktopKind desktop = DesktopKind.Linux, Func<ProcessStartInfo, bool>? launch = null)
        => new(log, launch ?? (p => { started.Add(p); return true; }), desktop);

    /// <summary>
    /// A null second value means refused. Market links become web store links with the value
    /// decoded and encoded again: "pub:Longshot%26Co" is read as "pub:Longshot&amp;Co" and leaves
    /// as "pub%3ALongshot%26Co", while an extra parameter such as referrer is dropped.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c#top", "https://example.org/a?b=c#top")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("market://details?id=com.longshot.sniper", "https://play.google.com/store/apps/details?id=com.longshot.sniper")]
    [InlineData("market://details?id=com.other_game.v2&referrer=feed", "https://play.google.com/store/apps/details?id=com.other_game.v2")]
    [InlineData("market://dev?id=Longshot+Games", "https://play.google.com/store/apps/dev?id=Longshot%20Games")]
    [InlineData("market://search?q=pub:Longshot%26Co", "https://play.google.com/store/search?q=pub%3ALongshot%26Co")]
    [InlineData("market://details?id=a%26b%3Dc", null)] // the id must stay an id, not smuggle in parameters
    [InlineData("market://details?id=", null)]
    [InlineData("market://details", null)]
    [InlineData("market://launch?id=com.x", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/", null)]
    [InlineData("https://exa mple.org/", null)]
    [InlineData("https://example.org/\n--new-window", null)]
    [InlineData("", null)]
    [InlineData("/usr/bin/xterm", null)]
    public void Allowed_links_reach_the_opener_as_one_argument_and_the_rest_are_logged(string url, string? opened)
    {
        var ok = Opener().Open(url);

        Assert.Equal(opened is not null, ok);
        if (opened is null)
        {
            Assert.Empty(started);
            Assert.Contains(log.Lines, l => l.StartsWith("[url] WARN not opened"));
            return;
        }
        var p = Assert.Single(started);
        Assert.Equal("xdg-open", p.FileName);
        Assert.False(p.UseShellExecute);
        // One ArgumentList entry reaches the program as one argument, with no shell in between.
        // Arguments has to stay empty, as Process.Start refuses a start info that fills both.
        Assert.Equal(new[] { opened }, p.ArgumentList);
        Assert.Equal("", p.Arguments);
        Assert.Contains($"[url] opened {opened}", log.Lines);
    }

    [Theory]
    [InlineData(DesktopKind.Linux, "xdg-open")]
    [InlineData(DesktopKind.MacOS, "open")]
    [InlineData(DesktopKind.Windows, "explorer.exe")]
    public void Each_desktop_uses_its_own_opener(DesktopKind desktop, string program)
    {
        Assert.True(Opener(desktop).Open("market://details?id=com.longshot.sniper"));
        var p = Assert.Single(started);
        Assert.Equal(program, p.FileName);
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.longshot.sniper" }, p.ArgumentList);
    }

    [Fact]
    public void A_missing_or_failing_opener_is_logged_not_thrown()
    {
        // Process.Start throws this exception type when the program cannot be found.
        var missing = Opener(launch: _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(missing.Open("https://example.org/"));
        Assert.Contains(log.Lines, l => l.Contains("ERROR could not run 'xdg-open'") && l.Contains("No such file"));

        var refused = Opener(launch: _ => false);
        Assert.False(refused.Open("https://example.org/"));
        Assert.Contains(log.Lines, l => l.Contains("ERROR 'xdg-open' did not start"));
    }
}
