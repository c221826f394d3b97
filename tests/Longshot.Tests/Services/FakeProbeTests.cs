/*
 * Checks that FakeProbe defers its answer to the MainQueue: Check only queues it, and Drain then
 * writes the log line and runs the callback, in that order.
 */
using Longshot.Engine.Testing;

namespace Longshot.Tests.Services;

public sealed class FakeProbeTests
{
    [Theory]
    [InlineData(true, "[net] Success")]
    [InlineData(false, "[net] Error")]
    public void The_fake_answers_on_the_queue_with_the_real_probes_log_line_first(bool connected, string line)
    {
        var main = new MainQueue();
        var log = new MemoryLog();
        var probe = new FakeProbe(main.Post, connected, log);
        var seen = new List<(bool Ok, string[] LogThen)>();

        // Copies the log inside the callback, so a line written after the callback would be
        // missing from the copy.
        probe.Check(ok => seen.Add((ok, log.Lines.ToArray())));
        probe.Connected = !connected; // the answer is the one set when the check started
        Assert.Equal(1, probe.Pending);
        Assert.Empty(log.Lines);

        main.Drain();
        var (ok, logThen) = Assert.Single(seen);
        Assert.Equal(connected, ok);
        Assert.Equal(new[] { line }, logThen);
        Assert.Equal(0, probe.Pending);
    }
}
