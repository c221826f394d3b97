/*
 * Runs the option parser and the AdArt text helpers on literal inputs, with no window or game
 * host. The option test hands OptionParser.Parse a whole command line and reads the exit code and
 * options from the outcome and the message from a string writer. The name test gives one feed name
 * to DisplayName and Monogram in turn.
 */
using Longshot.Desktop.CommandLine;
using Longshot.Desktop.Rendering;

namespace Longshot.Tests.Ads;

/// <summary>The desktop's advertisement pieces that need no window: the --show-ad option and the texts drawn for a feed's game.</summary>
public sealed class AdOverlayTests
{
    [Theory]
    [InlineData("--show-ad interstitial", ShowAdKind.Interstitial, 0)]
    [InlineData("--show-ad rewarded", ShowAdKind.Rewarded, 0)]
    [InlineData("--show-ad banner", ShowAdKind.Banner, 0)]
    [InlineData("--show-ad promo --ads none", ShowAdKind.Promo, 0)] // the tile is not an advertisement of the service
    [InlineData("--show-ad rewarded --ads none", null, 2)]
    [InlineData("--show-ad video", null, 2)]
    [InlineData("", null, 0)]
    public void Show_ad_names_one_overlay_and_needs_advertisements_on(string line, ShowAdKind? kind, int exit)
    {
        var err = new StringWriter();
        // The empty line needs its own case, because "".Split(' ') yields one empty string, which
        // the parser would receive as an argument.
        var outcome = OptionParser.Parse(line.Length == 0 ? [] : line.Split(' '), new StringWriter(), err);
        Assert.Equal(exit, outcome.ExitCode);
        Assert.Equal(exit == 0, outcome.ShouldRun);
        if (exit == 0) Assert.Equal(kind, outcome.Options!.ShowAd);
        else Assert.Contains("longshot:", err.ToString());
    }

    /// <summary>
    /// The long name is cut to 28 characters, ellipsis included. The monogram skips punctuation, so
    /// "&lt;color=red&gt;" gives C and R.
    /// </summary>
    [Theory]
    [InlineData("Harbour Heist", "Harbour Heist", "HH")]
    [InlineData("orbit miner 2", "orbit miner 2", "OM")]
    [InlineData("<color=red>Free gold</color>", "‹color=red>Free gold‹/color>", "CR")]
    [InlineData("Line\nbreak\tand\u0007bell", "Line break and bell", "LB")]
    [InlineData("A very long promoted game name that goes on", "A very long promoted game n…", "AV")]
    [InlineData("   ", "?", "?")]
    [InlineData("!!!", "!!!", "?")]
    public void A_feed_name_is_drawn_on_one_line_as_written_and_gets_a_monogram(string name, string shown, string monogram)
    {
        Assert.Equal(shown, AdArt.DisplayName(name));
        Assert.Equal(monogram, AdArt.Monogram(name));
    }
}
