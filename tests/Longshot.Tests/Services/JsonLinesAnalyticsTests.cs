/*
 * Checks that JsonLinesAnalytics appends each event to a file as one line of JSON, using a
 * temporary folder and a fixed clock. The tests log events through a sink from Open, then read the
 * file back with ReadLines and parse it, often while the sink is still open. They also cover
 * awkward names, a line cut short and a file that cannot be written.
 */
using System.Text.Json;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly MemoryLog log = new();
    private readonly FakeClock clock = new(new DateTime(2026, 12, 23, 9, 5, 7, 250));
    public void Dispose() => dir.Dispose();

    private string FilePath => dir.File(JsonLinesAnalytics.FileName);
    private JsonLinesAnalytics Open() => JsonLinesAnalytics.InFolder(dir.Path, log, clock);

    private static string[] ReadLines(string path)
    {
        // shared read while the sink may still hold the file
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // A finished file ends in a line break, so Split leaves an empty last piece, which is
        // dropped. An unfinished last line would be dropped the same way.
        return new StreamReader(fs).ReadToEnd().Split('\n')[..^1];
    }

    /// <summary>
    /// An empty third value means both names read back unchanged; otherwise it holds the two
    /// expected names, separated by "|". A lone surrogate is not valid Unicode and comes back as
    /// U+FFFD.
    /// </summary>
    public static TheoryData<string, string, string> Awkward => new()
    {
        // event name, value name, what each reads back as
        { "LevelComplete", "levelNumber_v_21", "" },
        { "quote \" and back\\slash", "line\nbreak\ttab", "" },
        { "</script><b>", "Ünïcødé ✓ 🎯", "" },
        { "", "", "" }, // an event without a name is dropped
        { "lone \ud800 surrogate", "x\udc00", "lone \ufffd surrogate|x\ufffd" },
    };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void Each_event_is_one_json_line_that_reads_back_as_written(string name, string valueName, string cleaned)
    {
        using var sink = Open();
        sink.LogEvent(name, new Dictionary<string, int> { [valueName] = int.MinValue, ["deaths"] = 3 });
        if (name.Length == 0)
        {
            // Opening the sink does not create the file, so a dropped event leaves none behind.
            Assert.False(File.Exists(FilePath));
            Assert.Contains(log.Lines, l => l.Contains("without a name"));
            return;
        }

        var line = Assert.Single(ReadLines(FilePath)); // flushed at once, and no raw line break inside
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        var (wantName, wantValue) = cleaned.Length == 0 ? (name, valueName) : (cleaned.Split('|')[0], cleaned.Split('|')[1]);
        Assert.Equal("2026-12-23T09:05:07.250", root.GetProperty("time").GetString());
        Assert.Equal(wantName, root.GetProperty("event").GetString());
        var values = root.GetProperty("values").EnumerateObject().Select(p => (p.Name, p.Value.GetInt32())).ToArray();
        // EnumerateObject keeps the order of the document, so this checks the order of the values
        // too.
        Assert.Equal(new[] { (wantValue, int.MinValue), ("deaths", 3) }, values);
    }

    [Fact]
    public void Events_append_across_reopening_and_a_line_cut_short_spoils_only_itself()
    {
        using (var sink = Open())
        {
            sink.LogEvent("LevelComplete", new Dictionary<string, int> { ["levelNumber_v_21"] = 1, ["deaths"] = 0 });
            sink.LogEvent("LevelComplete", new Dictionary<string, int> { ["levelNumber_v_21"] = 2, ["deaths"] = 4 });
        }
        File.AppendAllText(FilePath, "{\"time\":\"2026-12-23T09:"); // the process died mid-line
        // The cut line has no line break, so the reopened sink must end it before writing;
        // otherwise the third event would be glued to it and lost too.
        using (var sink = Open())
            sink.LogEvent("LevelComplete", new Dictionary<string, int> { ["levelNumber_v_21"] = 3, ["deaths"] = 1 });

        var lines = ReadLines(FilePath);
        // Two whole events, the cut line at index 2 and the event written after reopening.
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"time\":\"2026-12-23T09:", lines[2]);
        var levels = lines.Where((_, i) => i != 2)
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("values").GetProperty("levelNumber_v_21").GetInt32());
        Assert.Equal(new[] { 1, 2, 3 }, levels);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_retried_on_the_next_event()
    {
        Directory.CreateDirectory(FilePath); // a folder in the way of the file
        using var sink = Open();
        var values = new Dictionary<string, int> { ["deaths"] = 1 };
        sink.LogEvent("LevelComplete", values);
        sink.LogEvent("LevelComplete", values);
        Assert.Equal(0, sink.EventsWritten);
        // Two events failed but only one error is logged.
        Assert.Single(log.Lines, l => l.Contains("ERROR") && l.Contains("not written"));

        Directory.Delete(FilePath);
        // The same sink is used, so it must try the file again by itself. The two failed events
        // are not written later: the file ends up with one line.
        sink.LogEvent("LevelComplete", values);
        Assert.Equal(1, sink.EventsWritten);
        Assert.Single(ReadLines(FilePath));
        Assert.Contains(log.Lines, l => l.Contains("again"));
    }
}
