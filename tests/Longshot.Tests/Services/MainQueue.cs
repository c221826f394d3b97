using System.Collections.Concurrent;
using System.Diagnostics;

namespace Longshot.Tests.Services;

/// <summary>Stands in for the runtime's main-thread queue: workers post, the test thread drains.</summary>
public sealed class MainQueue
{
    private readonly ConcurrentQueue<Action> queue = new();
    public void Post(Action a) => queue.Enqueue(a);
    public int Waiting => queue.Count;

    public int Drain()
    {
        var n = 0;
        while (queue.TryDequeue(out var a)) { a(); n++; }
        return n;
    }

    /// <summary>Drains every few milliseconds until the condition holds; false when the time runs out.</summary>
    public bool DrainUntil(Func<bool> condition, double seconds = 10)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            Drain();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        Drain();
        return condition();
    }
}
