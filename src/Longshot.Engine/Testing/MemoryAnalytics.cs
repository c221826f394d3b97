/*
 * Appends each logged event to a list, readable in call order through Events.
 */
using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

/// <summary>Events kept in memory.</summary>
public sealed class MemoryAnalytics : IAnalyticsSink
{
    private readonly List<(string Name, Dictionary<string, int> Values)> events = new();
    public IReadOnlyList<(string Name, Dictionary<string, int> Values)> Events => events;
    /// <summary>
    /// The values are copied, so a caller reusing its dictionary leaves recorded events unchanged.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, int> values) => events.Add((name, new Dictionary<string, int>(values)));
}
