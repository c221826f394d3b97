/*
 * Each call queues one formatted line, then passes the raw tag and message to the optional second
 * log, which does its own formatting.
 */
using System.Collections.Concurrent;
using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

/// <summary>Keeps log lines in memory (tests read them back) and can forward them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ILog? forward;

    public MemoryLog(ILog? forward = null) => this.forward = forward;

    /// <summary>
    /// Copies the queue on every read, so a list already fetched never gains later lines.
    /// </summary>
    public IReadOnlyList<string> Lines => lines.ToArray();
    public bool Contains(string text) => lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Info(string tag, string message) { lines.Enqueue($"[{tag}] {message}"); forward?.Info(tag, message); }
    /// <summary>
    /// Warn("Net", "slow") stores "[Net] WARN slow"; Info lines carry no level word.
    /// </summary>
    public void Warn(string tag, string message) { lines.Enqueue($"[{tag}] WARN {message}"); forward?.Warn(tag, message); }
    public void Error(string tag, string message) { lines.Enqueue($"[{tag}] ERROR {message}"); forward?.Error(tag, message); }
}
