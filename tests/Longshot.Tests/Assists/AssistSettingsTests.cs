/*
 * Checks small rules of settings, records, statistics, text layout and window habits by calling
 * them with chosen values, without running a game host. Settings and records are read from
 * in-memory stores filled with missing, mistyped or out-of-range entries. MissionStats is the
 * exception to passing everything in: its counters are static, so its test resets them before and
 * after use.
 */
using Longshot.Desktop.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Stats;

namespace Longshot.Tests.Assists;

/// <summary>Stored settings and records read back sound whatever the store holds; the text size grows text only where it has room.</summary>
public sealed class AssistSettingsTests
{
    /// <summary>
    /// Only an exact match counts: 120 is not rounded to 125, and null stands for a key that was
    /// never written.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(125, 125)]
    [InlineData(150, 150)]
    [InlineData(0, 100)]
    [InlineData(120, 100)]
    [InlineData(-150, 100)]
    [InlineData(1500, 100)]
    public void ATextSizeThatIsNotOneOfTheThreeReadsAsTheDefault(int? stored, int expected)
    {
        using var store = PrefStore.InMemory();
        if (stored is { } v) store.SetInt("textsize", v);
        Assert.Equal(expected, AssistSettings.TextSize(store));
    }

    [Fact]
    public void KeysOfAnotherTypeOrValueReadAsTheDefaults()
    {
        using var store = PrefStore.InMemory();
        // Values are not converted between types: the text "150" does not become 150, and the
        // float 1 does not switch captions on.
        store.SetString("textsize", "150");
        store.SetInt("markers", 7);
        store.SetFloat("captions", 1f);
        Assert.Equal(100, AssistSettings.TextSize(store));
        Assert.Equal(MarkerMode.Standard, AssistSettings.Markers(store));
        Assert.False(AssistSettings.Captions(store));
    }

    [Fact]
    public void ADamagedMissionRecordReadsAsTheNearestSoundOne()
    {
        using var store = PrefStore.InMemory();
        // Each field is mended by itself: NaN becomes 0, 9 hits are cut to the 5 shots, and
        // negative head shots and wins become 0.
        store.SetFloat("c1m4best", float.NaN);
        store.SetInt("c1m4shots", 5);
        store.SetInt("c1m4hits", 9);
        store.SetInt("c1m4heads", -3);
        store.SetInt("c1m4wins", -1);
        Assert.Equal(new MissionRecord(0f, 5, 5, 0, 0), MissionRecord.Load(store, 1, 4));
        store.SetFloat("c1m4best", -2f);
        Assert.False(MissionRecord.Load(store, 1, 4).HasBest);
    }

    /// <summary>
    /// A best of 0 means none yet, which is why 40 seconds replaces 0 but not 30.
    /// </summary>
    [Theory]
    // best before, this attempt (null = not completed), best after, new best
    [InlineData(0f, 40f, 40f, true)]
    [InlineData(30f, 40f, 30f, false)]
    [InlineData(30f, 25f, 25f, true)]
    [InlineData(30f, null, 30f, false)]
    [InlineData(0f, null, 0f, false)]
    public void OnlyAFasterCompletionIsANewBest(float before, float? attempt, float after, bool newBest)
    {
        var r = new MissionRecord(before, 10, 6, 2, before > 0f ? 1 : 0).With(4, 3, 1, attempt, out var best);
        Assert.Equal(after, r.BestSeconds);
        Assert.Equal(newBest, best);
        // Shots, hits and head shots are added even when the attempt was not completed: 10 + 4, 6
        // + 3 and 2 + 1.
        Assert.Equal((14, 9, 3), (r.Shots, r.Hits, r.HeadShots));
        Assert.Equal((before > 0f ? 1 : 0) + (attempt is null ? 0 : 1), r.Completions);
    }

    /// <summary>
    /// Hours appear only once they are reached: 3725 s is 1 h, 2 min and 5 s.
    /// </summary>
    [Theory]
    [InlineData(65.34f, "1:05.3")]
    [InlineData(0f, "0:00.0")]
    [InlineData(3725f, "1:02:05.0")]
    public void TimesReadAsMinutesSecondsAndTenths(float seconds, string text) => Assert.Equal(text, StatsText.Time(seconds));

    [Fact]
    public void MoreHitsThanShotsAreNotCounted()
    {
        MissionStats.Reset();
        // No shot has been counted yet, so this hit and its head shot are dropped; the two shots
        // that follow leave 2 shots and 1 hit.
        MissionStats.Hit(head: true);
        MissionStats.Shot(hit: true, head: false);
        MissionStats.Shot(hit: false, head: false);
        Assert.Equal((2, 1, 0), (MissionStats.Shots, MissionStats.Hits, MissionStats.HeadShots));
        MissionStats.Reset();
    }

    [Theory]
    // font size, box width x height, text scale, drawn size
    [InlineData(24, 600f, 60f, 1.25f, 30)]
    [InlineData(24, 600f, 60f, 1.5f, 36)]
    [InlineData(18, 600f, 40f, 1.5f, 27)]
    [InlineData(24, 120f, 32f, 1.5f, 24)]
    [InlineData(24, 600f, 60f, 1f, 24)]
    public void TextGrowsAsFarAsItsBoxAllowsAndNeverShrinks(int size, float width, float height, float scale, int drawn)
    {
        var t = new Text { text = "Kill the running pickpocket", FontSize = size, Wrap = false };
        t.LayoutText(width, height, ApproximateFontMeasure.Instance, scale);
        Assert.Equal(drawn, t.DrawnFontSize);
        // The fit is checked only for text that grew, because text kept at its own size may
        // already be wider than its box, as in the 120 x 32 case.
        if (drawn > size) Assert.True(t.TextWidth <= width && t.TextHeight <= height, $"{t.TextWidth}x{t.TextHeight} in {width}x{height}");
    }

    [Fact]
    public void ScreenshotsAreDatedAndNeverOverwriteOne()
    {
        var when = new DateTime(2027, 1, 2, 19, 30, 5);
        // The set stands in for the disk: the plain name and "-2" are taken, so the next free
        // number is 3.
        var taken = new HashSet<string> { Path.Combine("/p", "longshot-2027-01-02-193005.png"), Path.Combine("/p", "longshot-2027-01-02-193005-2.png") };
        Assert.Equal(Path.Combine("/p", "longshot-2027-01-02-193005-3.png"), WindowHabits.ScreenshotPath("/p", when, taken.Contains));
        var data = Directory.CreateTempSubdirectory().FullName;
        Assert.Equal(data, WindowHabits.ScreenshotFolder(Path.Combine(data, "no-such-pictures"), data));
        Assert.Equal(data, WindowHabits.ScreenshotFolder("", data));
        Assert.Equal("~/Pictures/a.png", WindowHabits.ShortPath("/home/p/Pictures/a.png", "/home/p"));
        // "/home/pa" begins with the same letters as "/home/p" but is not inside it, so the home
        // folder must match as a whole path part.
        Assert.Equal("/home/pa/a.png", WindowHabits.ShortPath("/home/pa/a.png", "/home/p"));
    }

    /// <summary>
    /// The 200 x 100 window lies inside the screen and is still refused for its size. At x 1000 a
    /// width of 1280 ends at 2280, past 1920, while a window that fills the screen exactly is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 1280, 720, true)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(100, 80, 200, 100, false)]
    [InlineData(-900, 80, 1280, 720, false)]
    [InlineData(1000, 600, 1280, 720, false)]
    [InlineData(0, 0, 1920, 1080, true)]
    public void AKeptWindowIsRestoredOnlyWhenItFitsTheScreen(int x, int y, int w, int h, bool fits)
        => Assert.Equal(fits, new WindowGeometry(x, y, w, h).FitsOn(new WindowGeometry(0, 0, 1920, 1080)));
}
