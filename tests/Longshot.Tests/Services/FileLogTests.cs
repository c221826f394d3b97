/*
 * Checks FileLog against real files in a temporary folder, with a fixed clock so that the time
 * stamps are known, and ConsoleLog once against a dead writer. The tests write through a log, then
 * read the file back and compare its lines with the stamps cut off by Body. They cover counting of
 * repeated lines, reopening, fallback to the console and moving an oversized file aside.
 */
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Services;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly FakeClock clock = new(new DateTime(2026, 12, 23, 9, 5, 7, 250));
    public void Dispose() => dir.Dispose();

    /// <summary>The lines without their time stamp; indented continuation lines as they are.</summary>
    private static string[] Body(string path) => Unstamped(File.ReadAllLines(path));
    /// <summary>
    /// The stamp "2026-12-23 09:05:07.250" is 23 characters and a space follows, hence 24.
    /// Continuation lines start with a space and carry no stamp, so cutting them would lose text.
    /// </summary>
    private static string[] Unstamped(IEnumerable<string> lines) => lines.Select(l => l.StartsWith(' ') ? l : l[24..]).ToArray();

    [Fact]
    public void Lines_append_across_reopening_with_repeats_counted_and_long_messages_kept_together()
    {
        var path = dir.File(FileLog.FileName);
        var echo = new StringWriter();
        using (var log = new FileLog(path, echoToConsole: true, clock, echo))
        {
            // The first of the five is written at once and the other four are only counted; the
            // count comes out when the differing warning arrives.
            for (var i = 0; i < 5; i++) log.Info("net", "Error");
            log.Warn("net", "probe of http://x/: refused\r\nat line two\n");
            log.Info("net", "Error");
            Assert.StartsWith("2026-12-23 09:05:07.250 INFO  [net] Error", File.ReadAllLines(path)[0]); // flushed, not held until close
        }
        using (var log = new FileLog(path, echoToConsole: false, clock, echo))
        {
            log.Error("store", "boom");
            log.Info("net", "Error");
            log.Info("net", "Error"); // a repeat still pending at close is counted too
        }

        var expected = new[]
        {
            "INFO  [net] Error",
            "INFO  [log] previous line repeated 4 more times",
            "WARN  [net] probe of http://x/: refused",
            "    at line two",
            "INFO  [net] Error",
            "ERROR [store] boom",
            "INFO  [net] Error",
            "INFO  [log] previous line repeated 1 more time",
        };
        Assert.Equal(expected, Body(path));
        // the echo saw only what the first, echoing log wrote
        Assert.Equal(expected[..5], Unstamped(echo.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n')));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_sends_the_lines_to_the_console_and_never_throws()
    {
        // An ordinary file stands where the log's folder should be, so no file can be opened below
        // it.
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "x");
        var console = new StringWriter();
        // Echo is off, yet the lines must reach this writer, because the file cannot take them.
        using var log = new FileLog(Path.Combine(blocker, FileLog.FileName), echoToConsole: false, clock, console);
        log.Error("store", "could not write");
        Assert.False(log.Writing);
        var text = console.ToString();
        Assert.Contains("cannot be written", text);
        Assert.Contains("ERROR [store] could not write", text);
    }

    [Fact]
    public void A_console_that_is_gone_stops_neither_log()
    {
        var gone = new StreamWriter(new MemoryStream());
        gone.Dispose(); // like stderr on a closed pipe: every write throws

        new ConsoleLog(gone).Error("net", "probe failed");
        var path = dir.File(FileLog.FileName);
        using (var log = new FileLog(path, echoToConsole: true, clock, gone)) log.Warn("store", "kept in the file");
        Assert.Equal(new[] { "WARN  [store] kept in the file" }, Body(path));
    }

    [Fact]
    public void A_log_past_the_size_limit_is_moved_aside_at_start()
    {
        var path = dir.File(FileLog.FileName);
        // Each "x" is one byte in UTF-8, so the file is exactly one byte past the limit.
        File.WriteAllText(path, new string('x', (int)FileLog.RotateBytes + 1));
        // An earlier ".old" is already there, so the move has to replace it; the length checked
        // below shows which file ended up under that name.
        File.WriteAllText(path + ".old", "older still");
        using (var log = new FileLog(path, echoToConsole: false, clock)) log.Info("runtime", "started");
        Assert.Equal(FileLog.RotateBytes + 1, new FileInfo(path + ".old").Length);
        Assert.Equal(new[] { "INFO  [runtime] started" }, Body(path));
    }
}
